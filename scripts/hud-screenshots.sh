#!/usr/bin/env bash
# Plays the scripted minute of the HUD scene (walk to a tree, take the axe, chop it down, gather the wood, six
# times) in a real window under Xvfb and saves a screenshot at each of the given frames.
#
#   scripts/hud-screenshots.sh [OUTPUT_DIR] [FRAME...]    (default: /tmp/campfire-hud, frames 150 340 440 530 640 3590)
#
# Each picture is a fresh run from a fresh save in OUTPUT_DIR/save, stepped at exact 1/60 s frames, so the same
# frame always shows the same moment. Needs xvfb (xvfb-run) and Mesa's GL. The pictures are not committed.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-hud}")"
shift || true
frames=("$@")
[ ${#frames[@]} -gt 0 ] || frames=(150 340 440 530 640 3590)
cd "$root"
mkdir -p "$out"

dotnet build src/Desktop -c Release -v quiet -nologo
for frame in "${frames[@]}"; do
    rm -rf "$out/save"
    xvfb-run -a -s "-screen 0 1600x1500x24" \
        dotnet "src/Desktop/bin/Release/net10.0/Campfire.dll" --data-dir "$out/save" --scene hud \
        --screenshot "$out/hud-$frame.png" --frames "$frame" > "$out/hud-$frame.log" 2>&1
    echo "Saved $out/hud-$frame.png"
done
rm -rf "$out/save"
