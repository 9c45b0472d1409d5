#!/usr/bin/env bash
# Plays the real game in a window under Xvfb with real input events (xdotool through the X server's test
# extension, as a mouse and a keyboard make them) and saves a screenshot after each step:
#
#   scripts/play-window.sh [OUTPUT_DIR]     (default: /tmp/campfire-play)
#
# A first launch is played through its language and name screens, then the game is launched again the way a
# person starts it (dotnet run), on the same save: the loading screen, W held for two seconds, the view turned
# by dragging with the left button held on the right half, a walk to the nearest tree, the axe taken from the bar
# and the tree chopped down by clicking it, then a walk with the joystick (a drag held on the left half). The forest is fixed with --seed so the walk meets the same tree every
# time, and easy mode is off so that only clicks swing the axe. Needs Xvfb, xdotool and ImageMagick's import.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-play}")"
seed=1
# With seed 1 the nearest tree stands 14.1 m behind the spawn, 171.9 degrees to the right of the first view: three
# drags of 192 pixels (0.3 degrees a pixel) turn the view toward it, and 3.3 s of walking at 4 m/s reach it.
drag_pixels=192

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    CAMPFIRE_PLAY_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$out"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
mkdir -p "$save"
printf '{ "control_mode": 1 }\n' > "$out/remote-config.json"
args=(--data-dir "$save" --consent accept --remote-config "$out/remote-config.json" --seed "$seed")
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"


cd "$root"
echo "First launch: the language screen, then the name screen"
start_game "$out/first-launch.log" dotnet "src/Desktop/bin/Release/net10.0/Campfire.dll" "${args[@]}"
sleep 16
close_ad
shot 00-first-launch-language
click 360 1120
sleep 2
shot 01-first-launch-name
click 360 830
sleep 2
stop_game
# This script plays a returning player.
mark_tutorial_done

echo "Second launch, as a person starts the game"
start_game "$out/second-launch.log" dotnet run --project src/Desktop -c Release --no-build -- "${args[@]}"
sleep 3
shot 02-loading
sleep 12
close_ad
sleep 6
shot 03-play-starts

# Three drags pressed on the right half of the view, each in moves of 12 pixels: past the 10 pixels after
# which a press becomes a drag, so no move is lost.
for _ in 1 2 3; do
    drag 500 600 "$drag_pixels"
    sleep 0.3
done
shot 04-view-turned-toward-the-tree

xdotool keydown w
sleep 2
xdotool keyup w
sleep 0.5
shot 05-after-w-two-seconds

# On up to the tree; the trunk stops the player if the walk runs a little long.
xdotool keydown w
sleep 1.6
xdotool keyup w
sleep 0.5
shot 06-at-the-tree

# The axe's slot, first on the bar along the bottom.
click 70 1200
sleep 0.8
shot 07-axe-in-hand

for swing in $(seq 1 12); do
    click 360 560
    sleep 0.8
    if [ "$swing" = 2 ]; then shot 08-chopping; fi
done
sleep 1
shot 09-tree-felled
sleep 3
shot 10-wood-in-the-bag

# The joystick: pressed on the left half, pushed up and held; its ring shows under the pointer.
# shellcheck disable=SC2046
xdotool mousemove $(at 180 760) mousedown 1
sleep 0.4
for _ in $(seq 8); do
    xdotool mousemove_relative -- 0 -10
    sleep 0.05
done
sleep 1
shot 11-walking-with-the-joystick
xdotool mouseup 1
sleep 0.5
shot 12-joystick-let-go
stop_game
echo "Logs: $out/first-launch.log $out/second-launch.log"
