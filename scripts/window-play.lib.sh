# Shared by the window scripts (sourced, not run): starting and stopping the game under the current X display,
# placing points of the interface's 720 x 1280 reference canvas on the screen, clicking them and saving
# screenshots. A script may define its own click after sourcing this file.
# The sourcing script sets "out" (where screenshots go) before calling shot.

game_pid=""

stop_game() {
    if [ -n "$game_pid" ]; then
        kill -TERM -- "-$game_pid" 2>/dev/null || true
        wait "$game_pid" 2>/dev/null || true
        game_pid=""
    fi
}
trap stop_game EXIT

# start_game LOG COMMAND...: runs the game in its own process group and waits for its window.
start_game() {
    local log="$1"
    shift
    setsid "$@" > "$log" 2>&1 &
    game_pid=$!
    window=$(xdotool search --sync --onlyvisible --name '^Campfire$' | head -n 1)
    xdotool windowfocus --sync "$window" || true
    eval "$(xdotool getwindowgeometry --shell "$window")"
    # The interface is laid out on a 720 x 1280 reference scaled to the window's height.
    scale=$(echo "$HEIGHT / 1280" | bc -l)
}

# launch LOG [OPTION...]: the built game with the sourcing script's "args" ("root" its checkout) and these options.
launch() {
    local log="$1"
    shift
    start_game "$log" dotnet "$root/src/Desktop/bin/Release/net10.0/Campfire.dll" "${args[@]}" "$@"
}

# A point of the 720 x 1280 reference (origin top-left) on the screen.
at() {
    local rx="$1" ry="$2"
    printf '%d %d' "$(echo "$X + $WIDTH / 2 + ($rx - 360) * $scale" | bc -l | cut -d. -f1)" \
        "$(echo "$Y + $ry * $scale" | bc -l | cut -d. -f1)"
}

# click RX RY: a left click at a point of the reference.
click() {
    # shellcheck disable=SC2046
    xdotool mousemove $(at "$1" "$2") click 1
}

# drag RX RY DX: a left-button drag from a point of the reference, DX screen pixels to the side.
drag() {
    local rx="$1" ry="$2" dx="$3" steps=16
    # The press, the moves and the release come in separate frames even on a slow display: a drag's moves in the
    # frame of its release do not turn the view, and the first move only starts the drag.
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

# The local test ad network fills the app-open ad of every launch; Escape closes a test ad that has run its time.
close_ad() {
    xdotool key Escape
    sleep 1
}

shot() {
    sleep 0.3
    import -window "$window" "$out/$1.png"
    echo "Saved $out/$1.png"
}

# first_launch LOG: a first launch answered the way a person does: the language screen's OK, then the name screen's.
first_launch() {
    echo "First launch: the language screen, then the name screen"
    launch "$1"
    sleep 16
    close_ad
    click 360 1120
    sleep 2
    click 360 830
    sleep 2
    stop_game
}

# mark_tutorial_done: the save becomes a returning player's, past the tutorial (scripts/play-window-tutorial.sh plays it).
mark_tutorial_done() {
    sqlite3 "$save/progress.db" "insert or replace into entries values('user_tutorial',0,9);"
}
