#!/usr/bin/env bash
# Plays the missing children in a window under Xvfb with real input events and saves a screenshot after each step:
#
#   scripts/play-window-rescue.sh [OUTPUT_DIR] [DISPLAY_NUMBER]     (default: /tmp/campfire-rescue, 71)
#
# Easy mode (the remote default), the tutorial over, the forest fixed with --seed 1. Three launches:
#   1. The campfire at level 1: the green house east of the camp is guarded. The player takes the axe, turns east
#      and walks the clear lane toward it; its guards come out to meet the player. (Killing them for the key is
#      played headless, in tests/Game.Tests/children/RescueInGameTests.cs.)
#   2. The campfire at level 0 with the key in the bag (the guards sleep), easy mode off and the map's edge switched
#      off from the developer tools (F1): the player walks the lane to the green house's door, takes the key from
#      the bar and throws it into the lock (the context button); the lock drops, the door opens, the child comes
#      out, and a click on its "Rescue" prompt rescues it.
#   3. Back at the camp: the information board's prompt opens the location view with the green child found.
# Needs Xvfb, xdotool, ImageMagick's import and python3.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-rescue}")"
display="${2:-71}"

if [ -z "${CAMPFIRE_PLAY_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    CAMPFIRE_PLAY_INNER=1 exec xvfb-run -n "$display" -s "-screen 0 1280x1024x24" "$0" "$out" "$display"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
# Easy mode is the remote default; the rescue itself is played without it, so the child waits for its prompt.
printf '{}\n' > "$out/easy.json"
printf '{ "control_mode": 1 }\n' > "$out/normal.json"
remote="$out/easy.json"
args=(--data-dir "$save" --consent accept --seed 1)
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"

launch() {
    local log="$1"
    shift
    start_game "$log" dotnet "$root/src/Desktop/bin/Release/net10.0/Campfire.dll" "${args[@]}" --remote-config "$remote" "$@"
    sleep 12
    close_ad
    sleep 6
}
click() {
    # shellcheck disable=SC2046
    xdotool mousemove $(at "$1" "$2") mousedown 1
    sleep 0.25
    xdotool mouseup 1
}
# drag PIXELS [UP]: turns the view right by PIXELS (0.3 degrees a pixel) with a drag on the right half, in frames
# apart; UP pixels of the same drag tilt it upward.
drag() {
    local dx="$1" dy="${2:-0}" steps=16 moved=0 rose=0 step lift
    # shellcheck disable=SC2046
    xdotool mousemove $(at 500 600) mousedown 1
    sleep 0.4
    for i in $(seq "$steps"); do
        step=$(( dx * i / steps - moved ))
        moved=$(( moved + step ))
        lift=$(( dy * i / steps - rose ))
        rose=$(( rose + lift ))
        xdotool mousemove_relative -- "$step" "$(( -lift ))"
        sleep 0.05
    done
    sleep 0.4
    xdotool mouseup 1
    sleep 0.3
}
# click_prompt SHOT: clicks the world prompt seen in a screenshot, the way a person clicks what they see: a prompt
# follows its object, so its place is read off the screen. Its label is a wide cream pill (rows of at least 40
# cream pixels above the bar) to the right of the round button, whose middle holds a small cream dot: the click
# goes to that dot.
click_prompt() {
    local point
    point=$(convert "$out/$1.png" txt:- | python3 -c '
import re, sys
from collections import defaultdict
height = int(sys.argv[1])
cream = (232, 225, 201)
rows = defaultdict(list)
for line in sys.stdin:
    m = re.match(r"(\d+),(\d+): \((\d+),(\d+),(\d+)", line)
    if not m:
        continue
    x, y, r, g, b = map(int, m.groups())
    if 0.08 * height < y < 0.85 * height and all(abs(c - k) <= 18 for c, k in zip((r, g, b), cream)):
        rows[y].append(x)
def longest_run(xs):
    best, start, last = (0, 0), None, None
    for x in sorted(xs):
        start = x if last is None or x != last + 1 else start
        last = x
        best = max(best, (x - start + 1, -start))
    return best[0], -best[1]
runs = {y: longest_run(xs) for y, xs in rows.items()}
wide = {y: start for y, (length, start) in runs.items() if length >= 40}
if wide:
    left = sorted(wide.values())[len(wide) // 2]
    dot = [(x, y) for y in range(min(wide), max(wide) + 1) for x in rows.get(y, []) if left - 90 < x < left - 3]
    if dot:
        print(sum(x for x, _ in dot) // len(dot), sum(y for _, y in dot) // len(dot))
' "$HEIGHT")
    if [ -z "$point" ]; then
        echo "No prompt on $1"
        return 1
    fi
    read -r px py <<< "$point"
    xdotool mousemove "$((X + px))" "$((Y + py))" mousedown 1
    sleep 0.25
    xdotool mouseup 1
}
walk() {
    xdotool keydown w
    sleep "$1"
    xdotool keyup w
    sleep 0.3
}

echo "1. The green house's guards"
python3 "$root/scripts/prepare-rescue-save.py" "$save" --level 1
# Without ads here: a test interstitial coming up during the fight would hold the clock.
launch "$out/guards.log" --ads none
shot 00-camp-at-level-1
click 85 1204       # the axe, first on the bar
drag 211            # toward the lane east of the camp
walk 4.0
drag 89             # straight down the lane, east
shot 01-the-lane-to-the-green-house
walk 5.0
sleep 4
shot 02-guards-come
sleep 8
xdotool key ctrl   # keeps the screen from dimming (Shift is the sprint key)
shot 03-guards-attack
stop_game

echo "2. The key into the lock, the child rescued"
python3 "$root/scripts/prepare-rescue-save.py" "$save" --level 0 --key
remote="$out/normal.json"
launch "$out/rescue.log" --cheats
xdotool key F1
sleep 1
click 520 742       # the map's edge: off
sleep 0.5
shot 05-developer-tools-map-edge-off
xdotool key F1
sleep 1
drag 211
walk 4.0
drag 104            # toward the green house's lock
walk 7.3
shot 06-at-the-green-door
click 182 1204      # the key, second on the bar
sleep 0.8
shot 07-key-in-hand
click 590 1020      # throw
sleep 2
drag 40             # the child beside the player, its prompt clear of the screen's edge
sleep 0.5
shot 08-lock-open-child-out
click_prompt 08-lock-open-child-out   # the child's "Rescue" prompt
sleep 1
shot 09-child-rescued
stop_game

echo "3. The information board's location view"
launch "$out/board.log"
drag 140            # toward the information board
walk 3.1
drag 0 150          # look up: the board's prompt rides above it
sleep 1
shot 10-information-board
click_prompt 10-information-board     # "View location"
sleep 2.5
shot 11-location-view
click 634 176       # close
sleep 1
shot 12-view-closed
stop_game
