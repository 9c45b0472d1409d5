#!/usr/bin/env bash
# Goes through the shop, the settings, the language list, the name field and the offline popup of the real game
# in a window under Xvfb with real input events (xdotool through the X server's test extension) and saves a
# screenshot after each step:
#
#   scripts/screens-window.sh [OUTPUT_DIR]     (default: /tmp/campfire-screens)
#
# A first launch picks two languages on the language screen, keeps English, types a name (with a Backspace) and
# plays; then it opens the settings, the language list over them, the shop on both tabs and tries to buy. A
# second launch with --offline shows the no-internet popup and taps its Wi-Fi button. Needs Xvfb, xdotool and
# ImageMagick's import.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-/tmp/campfire-screens}")"

if [ -z "${CAMPFIRE_SCREENS_INNER:-}" ]; then
    mkdir -p "$out"
    (cd "$root" && dotnet build src/Desktop -c Release -v quiet -nologo)
    CAMPFIRE_SCREENS_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$out"
fi

save="$out/save"
rm -rf "$save" "$out"/*.png
mkdir -p "$save"
args=(--data-dir "$save" --consent accept)
# shellcheck source=scripts/window-play.lib.sh
source "$root/scripts/window-play.lib.sh"
click() {
    # shellcheck disable=SC2046
    xdotool mousemove $(at "$1" "$2") click 1
    sleep "${3:-1}"
}


# Places on the reference canvas: the language grid's cells are 300 x 88, ten apart, two to a row from the top.
language() { local i="$1"; click $((205 + 310 * (i % 2))) $((287 + 98 * (i / 2))); }
language_ok="360 1120"
name_ok="360 830"
hud_settings="639 70"
# The help popup that a fresh run opens a second into play (its close button).
help_close="644 246"
hud_shop="639 170"
settings_language="360 830"
settings_close="644 186"
settings_music="555 340"
shop_coins="205 400"
shop_first_buy="191 958"
shop_close="664 176"
wifi="360 830"

cd "$root"
echo "First launch"
start_game "$out/first-launch.log" dotnet run --project src/Desktop -c Release --no-build -- "${args[@]}"
sleep 16
shot 00-language-first-launch
language 9
shot 01-language-german-picked
language 5
shot 02-language-japanese-picked
language 0
click $language_ok 2
shot 03-name-empty
xdotool type --delay 120 "Mirax"
xdotool key BackSpace
sleep 0.5
shot 04-name-typed
click $name_ok 3
shot 05-play
click $help_close 2
click $hud_settings
shot 06-settings
click $settings_music 0.5
shot 07-settings-music-off
click $settings_language
shot 08-language-over-settings
language 12
shot 09-language-spanish-live
click $language_ok
click $settings_close 2
click $hud_shop
shot 10-shop-ads-tab
click $shop_first_buy 0.5
shot 11-shop-ad-not-ready
click $shop_coins
shot 12-shop-coins-tab
click $shop_first_buy 0.5
shot 13-shop-not-enough-coins
click $shop_close 2
stop_game

echo "Second launch, offline"
start_game "$out/offline.log" dotnet run --project src/Desktop -c Release --no-build -- "${args[@]}" --offline
sleep 16
shot 14-no-internet
click $wifi
shot 15-no-internet-after-wifi
stop_game
echo "Logs: $out/first-launch.log $out/offline.log"
