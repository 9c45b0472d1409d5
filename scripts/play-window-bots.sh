#!/usr/bin/env bash
# Watches the bot gatherers at work in a window under Xvfb, with real input events, and saves screenshots:
#
#   scripts/play-window-bots.sh [OUTPUT_DIR] [DISPLAY_NUMBER]     (default: /tmp/campfire-bots, display 75)
#
# A first launch is played through its language and name screens, then the game is launched again the way a person
# starts it (dotnet run). The player stays at the spawn and turns the view by dragging on the right half, toward
# where each villager works: they wander in the camp, walk out to a young tree, chop it down and carry its logs into
# the fire, whose gauge rises until the fire levels up. The forest and the villagers' draws are fixed with --seed;
# easy mode is off, so the player takes nothing by itself. Needs Xvfb, xdotool, ImageMagick's import and sqlite3.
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
# Waits until the sky shows on the left of the view: the loading screen has lifted and the launch's test ad, which
# Escape closes once it has run its time, has gone.
wait_for_play() {
    local x y light
    x=$(echo "$WIDTH / 2 + (100 - 360) * $scale" | bc -l | cut -d. -f1)
    y=$(echo "300 * $scale" | bc -l | cut -d. -f1)
    for _ in $(seq 120); do
        sleep 0.5
        xdotool key Escape
        light=$(import -window "$window" -crop "1x1+$x+$y" -format '%[fx:int(100*luminance)]' info: 2>/dev/null || echo 0)
        if [ "${light:-0}" -gt 55 ]; then return 0; fi
    done
    echo "The play view never showed" >&2
    return 1
}

cd "$root"
first_launch "$out/first-launch.log"

mark_tutorial_done

echo "Second launch, as a person starts the game"
start_game "$out/second-launch.log" dotnet run --project src/Desktop -c Release --no-build -- "${args[@]}"
wait_for_play
shot 00-play-starts-villagers-by-the-fire

# watch NAME COUNT: COUNT screenshots 1.5 s apart. Escape between them keeps the idle dimmer off and closes the
# test ad that follows the fire's level-up once it may be closed; nothing else in play listens to it.
shots=0
watch() {
    local name="$1" count="$2"
    for _ in $(seq "$count"); do
        sleep 1.2
        xdotool key Escape
        shots=$((shots + 1))
        shot "$(printf '%02d' "$shots")-$name"
    done
}

# With seed 1 the villagers' first trees stand at the clearing's edge west and south of the player (which ones they
# take shifts a little with the window's frame times): 300 pixels of drag turn the view a quarter (0.3 degrees a
# pixel). The day's limit is one tree each, so the felling happens in the first minute.
drag 500 600 -300
watch west-the-camps-edge 10
drag 500 600 300
watch north-the-fire 6
drag 500 600 600
watch south-a-villager-fells-a-tree-and-takes-its-log 8
drag 500 600 -600
watch north-the-log-carried-into-the-fire 8

stop_game
echo "Screenshots in $out"
