#!/usr/bin/env bash
# Plays the camp's stands in a window under Xvfb with real input events and saves a screenshot after each step:
#
#   scripts/play-window-stands.sh [OUTPUT_DIR] [DISPLAY_NUMBER]     (default: /tmp/campfire-stands, 87)
#
# A first launch is played through its language and name screens; the save is then given every tool at its top
# level but a missing saw and a level-1 pistol, so every tool stand offers the saw for 5 rewarded ads. The game
# is launched again with the local test ads filling (--ads fill) and only rewarded ads switched on: the player
# walks east and then north against the tool stand north of the fire, clicks its prompt and watches the test
# ads (each closed with Escape once it has run), the count going 1/5, 2/5 ... until the saw is handed over and
# the stands offer the pistol. Then the player walks west to the skin stand beside it, buys its skin with one
# ad and clicks again to swap back. Needs Xvfb, xdotool, ImageMagick's import and sqlite3.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-stands}")"
display_number="${2:-87}"

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    CAMPFIRE_PLAY_INNER=1 exec xvfb-run -n "$display_number" -s "-screen 0 1280x1024x24" "$0" "$out" "$display_number"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
mkdir -p "$save"
printf '{ "control_mode": 1, "open_ad_on_off": false, "inter_ad_on_off": false, "inter_ad_break_on_off": false, "banner_ad_on_off": false, "mrec_ad_on_off": false }\n' \
    > "$out/remote-config.json"
args=(--data-dir "$save" --consent accept --remote-config "$out/remote-config.json" --seed 1)
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"

launch() {
    local log="$1"
    shift
    start_game "$log" dotnet "$root/src/Desktop/bin/Release/net10.0/Campfire.dll" "${args[@]}" "$@"
}
click() {
    # shellcheck disable=SC2046
    xdotool mousemove $(at "$1" "$2") mousedown 1
    sleep 0.25
    xdotool mouseup 1
}
hold() {
    xdotool keydown "$1"
    sleep "$2"
    xdotool keyup "$1"
    sleep 0.4
}
# A rewarded test ad runs 6 s; Escape closes it once it has run and the reward is earned.
watch_ad() {
    sleep 7
    xdotool key Escape
    sleep 2
}

first_launch "$out/first-launch.log"

mark_tutorial_done

echo "Every tool at its top level but a missing saw and a level-1 pistol"
tools="Axe Fishing Flashlight Saw Spear Crossbow Pistol Kar M4 Shotgun"
for tool in $tools; do
    level=2
    case "$tool" in Fishing | Flashlight) level=0 ;; Saw) level=-1 ;; Pistol) level=1 ;; esac
    sqlite3 "$save/progress.db" "insert or replace into entries values('user_tool_$tool',0,$level);"
done

echo "Second launch with the test ads"
launch "$out/stands.log" --ads fill
sleep 26
xdotool key ctrl   # wakes the idle screen dimmer (Shift is the sprint key)
sleep 1
shot 00-stands-north-of-the-fire

# The view looks north: D walks east, W north. East 1.5 m to the stand's line, then north until the stand stops
# the player.
hold d 0.4
hold w 5
sleep 1
shot 01-at-the-tool-stand

# The saw's prompt over the stand; each click asks for a rewarded test ad.
for ad in 1 2 3 4 5; do
    click 350 367   # where the prompt shows with the player against the stand
    if [ "$ad" = 1 ]; then
        sleep 3
        shot 02-rewarded-test-ad
        sleep 4
        xdotool key Escape
        sleep 2
    else
        watch_ad
    fi
    if [ "$ad" = 2 ]; then shot 03-two-of-five; fi
done
sleep 1
shot 04-saw-handed-over-pistol-offered

# West off the stand, back south, east to the hunter's skin stand and a step north into its reach.
hold a 0.3
hold s 0.9
hold d 1.25
hold w 0.3
sleep 1
shot 05-at-the-skin-stand
click "${SKIN_PROMPT_X:-309}" "${SKIN_PROMPT_Y:-268}"
watch_ad
shot 06-wearing-the-hunter-skin
# The prompt comes back while the player stays: a click swaps back without an ad, another swaps again.
click "${SKIN_PROMPT_X:-309}" "${SKIN_PROMPT_Y:-268}"
sleep 1.5
shot 07-swapped-back-without-an-ad
click "${SKIN_PROMPT_X:-309}" "${SKIN_PROMPT_Y:-268}"
sleep 1.5
shot 08-hunter-skin-again
hold s 0.5
sleep 0.5
shot 09-walking-in-the-skin
stop_game
echo "Log: $out/stands.log"
