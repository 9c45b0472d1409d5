#!/usr/bin/env bash
# Plays the rewarded boosts of the HUD in a window under Xvfb with real input events and the local test ads
# (--ads fill), saving a screenshot after each step:
#
#   scripts/play-window-boosts.sh [OUTPUT_DIR]     (default: /tmp/campfire-boosts)
#
# A first launch is played through its language and name screens; the save is then marked as past the tutorial
# (so the strong button shows) and the game is launched again: the boost buttons with their "AD" badges, the
# sprint button clicked and its test ad watched and closed, a sprint forward with W, Left Shift back to walking,
# the strong and clock offers bought the same way, then, three minutes of game time after the start, the
# double-wood offer sliding in and bought. Interstitials and ad breaks are switched off in the remote
# configuration so that only the rewarded ads show. Runs on its own X display (BOOSTS_DISPLAY, default 73).
# Needs Xvfb, xdotool, ImageMagick's import and sqlite3.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-boosts}")"
display="${BOOSTS_DISPLAY:-73}"

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    CAMPFIRE_PLAY_INNER=1 exec xvfb-run -n "$display" -s "-screen 0 1280x1024x24" "$0" "$out"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
mkdir -p "$save"
printf '{ "control_mode": 1, "inter_ad_on_off": false, "inter_ad_break_on_off": false }\n' > "$out/remote-config.json"
args=(--data-dir "$save" --consent accept --remote-config "$out/remote-config.json" --seed 1 --ads fill)
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"

# Where the boosts sit on the 720 x 1280 reference (origin top-left). The test banner across the top moves the
# HUD's top edge down by its height (90), so the pieces placed from the top sit that much lower.
banner=90
sprint=(610 571)
strong=(76 $((305 + banner)))
clock=(360 $((160 + banner)))
wood=(76 $((445 + banner)))
# A point on the gold "AD" badge of the double-wood offer, clear of its letters: gold there means the offer is in.
wood_badge=(129 $((371 + banner)))

# The colour "r,g,b" of a point of the reference in the window's last frame.
colour_at() {
    local x y
    read -r x y < <(at "$1" "$2")
    import -window "$window" -crop "1x1+$((x - X))+$((y - Y))" -depth 8 txt:- | tail -n 1 | sed -E 's/.*\(([0-9]+),([0-9]+),([0-9]+).*/\1,\2,\3/'
}

is_gold() {
    local r g b
    IFS=, read -r r g b <<< "$(colour_at "$1" "$2")"
    [ "$r" -gt 220 ] && [ "$g" -gt 170 ] && [ "$g" -lt 235 ] && [ "$b" -lt 130 ]
}

# A rewarded test ad runs six seconds before Escape may close it.
watch_ad() {
    sleep 7
    close_ad
    sleep 0.5
}

cd "$root"
first_launch "$out/first-launch.log"

# The tutorial is behind this player: the strong button shows from the start.
mark_tutorial_done

echo "Second launch with the test ads"
launch "$out/second-launch.log"
sleep 15
close_ad
sleep 6
shot 00-boost-buttons

click "${sprint[@]}"
sleep 2
shot 01-sprint-test-ad
watch_ad
shot 02-sprint-boost-running

xdotool keydown w
sleep 1.5
shot 03-sprinting
sleep 0.5
xdotool keyup w

xdotool key shift
sleep 0.6
shot 04-left-shift-walks
xdotool key shift

click "${strong[@]}"
watch_ad
shot 05-strong-boost-running

click "${clock[@]}"
watch_ad
shot 06-day-clock-unlocked

echo "Waiting for the double-wood offer"
for _ in $(seq 240); do
    if is_gold "${wood_badge[@]}"; then break; fi
    xdotool key ctrl   # keeps the screen from dimming
    sleep 1
done
sleep 1.5
shot 07-double-wood-offer
click "${wood[@]}"
watch_ad
shot 08-double-wood-running
sleep 5
shot 09-countdowns-later
stop_game
echo "Logs: $out/first-launch.log $out/second-launch.log"
