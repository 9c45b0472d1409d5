#!/usr/bin/env bash
# Watches the bot gatherers at work in a window under Xvfb, with real input events, and saves screenshots:
#
#   scripts/play-window-bots.sh [OUTPUT_DIR] [DISPLAY_NUMBER]     (default: /tmp/campfire-bots, display 75)
#
# A first launch is played through its language and name screens, then the game is launched again the way a person
# starts it (dotnet run). The player stays by the fire and turns the view by dragging on the right half; the two
# villagers wander in the camp, walk out to a young tree, chop it down and carry its logs into the fire, whose gauge
# rises. A screenshot is taken every few seconds while they work. The forest is fixed with --seed; easy mode is off,
# so the player takes nothing by itself. Needs Xvfb, xdotool and ImageMagick's import.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-bots}")"
display_number="${2:-75}"
seed=1

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    CAMPFIRE_PLAY_INNER=1 exec xvfb-run -n "$display_number" -s "-screen 0 1280x1024x24" "$0" "$out" "$display_number"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
mkdir -p "$save"
printf '{ "control_mode": 1 }\n' > "$out/remote-config.json"
args=(--data-dir "$save" --consent accept --remote-config "$out/remote-config.json" --seed "$seed")
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"
click() {
    # shellcheck disable=SC2046
    xdotool mousemove $(at "$1" "$2") click 1
}

drag() {
    local rx="$1" ry="$2" dx="$3" steps=16
    # shellcheck disable=SC2046
    xdotool mousemove $(at "$rx" "$ry") mousedown 1
    sleep 0.4
    for _ in $(seq "$steps"); do
        xdotool mousemove_relative -- $((dx / steps)) 0
        sleep 0.05
    done
    sleep 0.4
    xdotool mouseup 1
}

cd "$root"
echo "First launch: the language screen, then the name screen"
start_game "$out/first-launch.log" dotnet "src/Desktop/bin/Release/net10.0/Campfire.dll" "${args[@]}"
sleep 16
close_ad
click 360 1120
sleep 2
click 360 830
sleep 2
stop_game

echo "Second launch, as a person starts the game"
start_game "$out/second-launch.log" dotnet run --project src/Desktop -c Release --no-build -- "${args[@]}"
sleep 15
close_ad
sleep 4
shot 00-play-starts-bots-in-the-camp

# The villagers work on their own; the view is turned now and then to keep the camp's edge in sight.
for step in $(seq -w 1 "${CAMPFIRE_BOT_SHOTS:-24}"); do
    sleep "${CAMPFIRE_BOT_PAUSE:-4}"
    shot "$step-bots-at-work"
    if [ -n "${CAMPFIRE_BOT_TURN:-}" ] && [ $((10#$step % 6)) -eq 0 ]; then drag 500 600 "$CAMPFIRE_BOT_TURN"; fi
done

stop_game
echo "Screenshots in $out"
