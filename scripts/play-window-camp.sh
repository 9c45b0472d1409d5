#!/usr/bin/env bash
# Plays the camp at night in a window under Xvfb with real input events and saves a screenshot after each step:
#
#   scripts/play-window-camp.sh [OUTPUT_DIR]     (default: /tmp/campfire-camp)
#
# Runs scripts/play-window.sh first (first launch, second launch, a tree chopped, its wood in the bag), then
# launches the game again on that save with --cheats: F1 opens the developer tools and "Next phase" brings the
# night; the wood is taken from the bar and carried into the camp, which feeds the fire. Last, the save is given
# an empty stomach on day 2 and the game is launched once more: the player starves and the revive offer opens.
# Needs Xvfb, xdotool, ImageMagick's import and sqlite3.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-camp}")"

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    "$root/scripts/play-window.sh" "$out/chop"
    CAMPFIRE_PLAY_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$out"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
cp -r "$out/chop/save" "$save"
args=(--data-dir "$save" --consent accept --remote-config "$out/chop/remote-config.json" --seed 1 --cheats)
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"


echo "Night in the camp"
launch "$out/night.log"
sleep 12
close_ad
sleep 6
xdotool key F1
sleep 1
shot 00-developer-tools
click 200 866   # "Next phase"
sleep 0.5
xdotool key F1
sleep 7
shot 01-night-camp-lit-by-the-fire
click 181 1202  # the wood's slot, second on the bar
sleep 0.8
shot 02-log-in-hand
xdotool keydown w
sleep 1.2
xdotool keyup w
sleep 1.5
shot 03-fire-fed
stop_game

echo "An empty stomach on day 2"
sqlite3 "$save/progress.db" "insert or replace into entries values('user_hungry',0,0);
    insert or replace into entries values('user_day_log',0,1); insert or replace into entries values('user_day',0,1);"
# Without ads here: a test interstitial coming up while the player starves would hold the clock.
launch "$out/starving.log" --ads none
sleep 12
close_ad
sleep 6
shot 04-starving
for _ in $(seq 10); do
    sleep 12
    xdotool key ctrl    # keeps the screen from dimming (Left Shift would press the sprint button)
done
sleep 1
# An interstitial may have come up over the offer while the player starved; its close leaves the offer.
close_ad
shot 05-revive-offer
stop_game
