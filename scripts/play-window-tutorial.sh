#!/usr/bin/env bash
# Plays the first minutes of a fresh install in a window under Xvfb with real input events (xdotool through the X
# server's test extension) and saves a screenshot at each step of the tutorial:
#
#   scripts/play-window-tutorial.sh [OUTPUT_DIR]     (default: /tmp/campfire-tutorial)
#
# The first launch's language and name screens, the help pages (a page turned with the right arrow, then closed),
# the hints on both halves of the view until the joystick is touched, the guide line on the ground to the marked
# tree, the axe taken from the bar where the pointer shows, the tree chopped by easy mode and its wood taken, the
# line back to the campfire, the wood taken from the bar and thrown into the fire, and play after the tutorial.
# The forest is fixed with --seed so the marked tree stands where the walk expects it. Needs Xvfb, xdotool and
# ImageMagick's import. DISPLAY_NUMBER picks the X display (default 72).
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-tutorial}")"
display="${DISPLAY_NUMBER:-72}"
seed=1
# With seed 1 the marked tree nearest the camp stands at (-18, 0, -5) and the player spawns at (0, 0, -5) looking
# north: the tree is 90 degrees to the left, 18 m away. A drag turns the view 0.3 degrees a pixel (in moves of 16
# pixels, so the counts are multiples of 16) and the player walks 4 m/s.
to_tree_pixels=-304
to_tree_seconds=4.4
# From the trunk the campfire (the origin) lies about 164 degrees to the right and 17.5 m away.
to_fire_pixels=544
to_fire_seconds=3.9

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp &
    xvfb_pid=$!
    trap 'kill "$xvfb_pid" 2>/dev/null || true' EXIT
    sleep 1
    DISPLAY=":$display" CAMPFIRE_PLAY_INNER=1 "$0" "$out"
    exit $?
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
mkdir -p "$save"
args=(--data-dir "$save" --consent accept --seed "$seed")
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"

# wait_log PATTERN SECONDS: waits until the game's log holds PATTERN (a slow machine takes longer to boot).
wait_log() {
    local waited=0
    until grep -q "$1" "$out/tutorial.log"; do
        sleep 1
        waited=$((waited + 1))
        if [ "$waited" -ge "$2" ]; then echo "Gave up waiting for: $1" >&2; return 1; fi
    done
}

walk() {
    xdotool keydown w
    sleep "$1"
    xdotool keyup w
    sleep 0.5
}

cd "$root"
echo "A fresh install: the first launch"
start_game "$out/tutorial.log" dotnet "src/Desktop/bin/Release/net10.0/Campfire.dll" "${args[@]}"
wait_log "APPOPEN ad on screen" 90
sleep 6
close_ad
sleep 2
shot 00-language
click 360 1120
sleep 3
shot 01-name
click 360 830

# Step 0: the help popup opens a second into play; the right arrow under the pages turns one.
sleep 2.5
shot 02-help-first-page
click 592 964
sleep 1
shot 03-help-second-page
click 644 246

# Step 1: the hints on both halves; a touch of the joystick ends the step.
sleep 1.5
shot 04-touch-hints
# shellcheck disable=SC2046
xdotool mousemove $(at 180 760) mousedown 1
sleep 0.3
xdotool mouseup 1
sleep 1

# Step 2: the guide line on the ground to the marked tree, with the instruction above the bar.
shot 05-guide-line-to-the-tree
drag 500 600 "$to_tree_pixels"
sleep 0.5
shot 06-facing-along-the-line
walk "$to_tree_seconds"

# Step 3: at the tree the pointer shows the axe on the bar.
shot 07-pointer-on-the-axe
click 70 1200

# Step 4 and 5: easy mode swings the held axe; the felled tree's wood flies into the bag by itself.
sleep 2
shot 08-chopping
# Soon after: a few more seconds without input and the idle dimmer darkens the screen.
sleep 5
shot 09-wood-taken-line-to-the-fire

# Step 6: the line leads back to the campfire.
drag 500 600 "$to_fire_pixels"
sleep 0.5
shot 10-facing-the-fire
walk "$to_fire_seconds"

# Step 7: the pointer shows the wood on the bar.
shot 11-pointer-on-the-wood
click 181 1202
sleep 0.2

# Step 8: the throw button (the big context button); the fire also takes a log held close to it.
shot 12-throw-the-wood
click 590 1020
sleep 2
shot 13-tutorial-done
sleep 4
shot 14-play-after-the-tutorial
stop_game
echo "Log: $out/tutorial.log; analytics: $save/analytics.jsonl"
grep -o '"event":"[a-z_]*tutor"[^}]*}[^}]*}' "$save/analytics.jsonl" || true
