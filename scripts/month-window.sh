#!/usr/bin/env bash
# The month run in the window: the scripted player plays the real game under its own Xvfb display with real input
# events (the X server's test extension, as xdotool sends them) from a first launch on a fresh save folder, saving
# a picture of the window at each named moment; then the game is launched again on that folder and what the save
# reads back is compared. Prints what was done, the pools, the readback and every failed check; exits 1 when one
# failed. Pictures and logs go to $CAMPFIRE_MONTH_OUT (default /tmp/campfire-month-window).
#
#   scripts/month-window.sh [DAYS] [SPEED] [DISPLAY]     (defaults: 3 days, 8 game frames a drawing, display 81)
#
# The game steps 1/60 s frames as the headless run does, whatever the speed: SPEED is how many it runs for each
# one the window draws, so the run goes faster than real time without longer frames.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
days="${1:-3}"
speed="${2:-8}"
display="${3:-81}"
out="$(realpath -m "${CAMPFIRE_MONTH_OUT:-/tmp/campfire-month-window}")"
game="$root/src/Desktop/bin/Release/net10.0/Campfire.dll"

dotnet build "$root/src/Desktop" -c Release -v quiet -nologo

if [ -e "/tmp/.X11-unix/X$display" ]; then
    echo "Display :$display is taken; give another as the third argument" >&2
    exit 2
fi
Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp > "$out.xvfb.log" 2>&1 &
xvfb_pid=$!
trap 'kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true' EXIT
export DISPLAY=":$display"
for _ in $(seq 100); do
    xdpyinfo > /dev/null 2>&1 && break
    sleep 0.1
done

rm -rf "$out"
mkdir -p "$out"
args=(--data-dir "$out/save" --consent accept --seed 5 --speed "$speed" --month-shots "$out/moments")
started=$(date +%s)
status=0
echo "Playing $days days and nights, $speed game frames a drawing, on display :$display"
dotnet "$game" "${args[@]}" --month-play "$days" 2>&1 | tee "$out/play.log" || status=1
echo "Launching again on the same save"
dotnet "$game" "${args[@]}" --month-play readback 2>&1 | tee "$out/readback.log" || status=1
echo "Took $(($(date +%s) - started)) s; pictures in $out/moments"
ls "$out/moments"
echo "Summary:"
grep -hE '^(Done|Saved|Read back|  pool|FAIL|All checks|[0-9]+ checks)' "$out/play.log" "$out/readback.log" || true
exit "$status"
