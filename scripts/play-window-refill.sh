#!/usr/bin/env bash
# Plays a gauge's refill in a window under Xvfb with real input events and the local test ads (--ads fill),
# saving a screenshot after each step:
#
#   scripts/play-window-refill.sh [OUTPUT_DIR] [DISPLAY_NUMBER]     (default: /tmp/campfire-refill, 74)
#
# A first launch is played through its language and name screens; the save is then given a returning player past
# the tutorial with hunger at 20, and the game is launched again: the hunger gauge's "+" is clicked, the offer's
# Yes watches a rewarded test ad to its end, and the gauge, now at 70, still offers its "+" for the next refill.
# Interstitials and ad breaks are off in the remote configuration so that only the rewarded ad shows.
# Needs Xvfb, xdotool, ImageMagick's import and sqlite3.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-refill}")"
display="${2:-74}"

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    CAMPFIRE_PLAY_INNER=1 exec xvfb-run -n "$display" -s "-screen 0 1280x1024x24" "$0" "$out" "$display"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
mkdir -p "$save"
printf '{ "control_mode": 1, "inter_ad_on_off": false, "inter_ad_break_on_off": false }\n' > "$out/remote-config.json"
args=(--data-dir "$save" --consent accept --remote-config "$out/remote-config.json" --seed 1 --ads fill)
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"

# On the 720 x 1280 reference (origin top-left), below the test banner (90): the hunger gauge's "+" (the second
# gauge, its "+" a gap right of the track), and the offer's Yes once the two buttons have parted.
banner=90
hunger_plus=(237 $((82 + banner)))
offer_yes=(460 820)

cd "$root"
first_launch "$out/first-launch.log"
mark_tutorial_done
sqlite3 "$save/progress.db" "insert or replace into entries values('user_hungry',0,20);"

echo "Second launch, hungry, with the test ads"
launch "$out/second-launch.log"
sleep 15
close_ad
sleep 6
shot 00-hungry-gauge-offers-a-refill

click "${hunger_plus[@]}"
sleep 3
shot 01-refill-offer
click "${offer_yes[@]}"
sleep 2
shot 02-rewarded-test-ad
# A rewarded test ad runs six seconds before Escape may close it.
sleep 7
close_ad
sleep 2
shot 03-refilled-and-the-plus-still-offered
stop_game
