#!/usr/bin/env bash
# Renders the interface test canvas (a label in each of the 16 languages, a filled bar, a radial gauge and a
# button) over the 3D view in a real window under Xvfb, and saves it as a PNG.
#
#   scripts/ui-screenshot.sh [OUTPUT.png]      (default: /tmp/campfire-ui.png)
#
# Needs xvfb (xvfb-run) and Mesa's GL. The picture is for looking at; it is not committed.
set -euo pipefail

out="$(realpath -m "${1:-/tmp/campfire-ui.png}")"
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"

dotnet build src/Desktop -c Release -v quiet -nologo
# A screen a little taller than the window lets the window open at its full 720 x 1280.
xvfb-run -a -s "-screen 0 1600x1500x24" \
    dotnet "src/Desktop/bin/Release/net10.0/Campfire.dll" --screenshot "$out" --frames 5 --ui-test
echo "Saved $out"
