# Helpers for playing the real window with xdotool, as a player would: keys held for a time, the mouse
# moved and clicked, and grabs of the screen. Source this from a run script that runs under a virtual X
# server (xvfb-run -a -s "-screen 0 1280x720x24" bash RUN.sh), or with DISPLAY set to one.
#
#   PT_SHOTS   folder the grabs go to (made if missing)
#   PT_GAME    the game to start (default: the built Desktop project beside this folder)

PT_DIR="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
PT_ROOT="$(cd "$PT_DIR/../.." && pwd)"
PT_GAME="${PT_GAME:-$PT_ROOT/src/Desktop/bin/Debug/net10.0/GorvoSchool}"
PT_SHOTS="${PT_SHOTS:-$PWD/playtest-shots}"
PT_PID=""
PT_LOG=""

# pt_start DATA_DIR [GAME OPTIONS...]: starts the game silent, waits for its window.
pt_start() {
    local data="$1"
    shift
    mkdir -p "$data" "$PT_SHOTS"
    PT_LOG="$data/stdout.txt"
    # A sound server that is not there: the game runs silent.
    PULSE_SERVER="unix:$data/no-sound-server" "$PT_GAME" --data-dir "$data" "$@" >"$PT_LOG" 2>&1 &
    PT_PID=$!
    local i
    for i in $(seq 1 120); do
        if xdotool search --pid "$PT_PID" >/dev/null 2>&1; then
            sleep 1
            return 0
        fi
        pt_alive || { echo "the game ended before its window opened:" >&2; cat "$PT_LOG" >&2; return 1; }
        sleep 0.5
    done
    echo "no window after a minute" >&2
    return 1
}

pt_alive() { [ -n "$PT_PID" ] && kill -0 "$PT_PID" 2>/dev/null; }

# pt_stop: closes the game started by pt_start (by its own id) and waits for it.
pt_stop() {
    if pt_alive; then
        kill "$PT_PID" 2>/dev/null
        wait "$PT_PID" 2>/dev/null
    fi
    PT_PID=""
}

# pt_shot NAME [X,Y,W,H]: a grab of the whole screen (or of that box) as PT_SHOTS/NAME.png.
pt_shot() {
    local raw="$PT_SHOTS/.$1.xwd"
    xwd -root -silent >"$raw" && python3 "$PT_DIR/xwd2png.py" "$raw" "$PT_SHOTS/$1.png" ${2:+"$2"} && rm -f "$raw"
    echo "$PT_SHOTS/$1.png"
}

# pt_hold KEY SECONDS: holds a key (xdotool's key names: w, a, Shift_L, Return, ...).
pt_hold() {
    xdotool keydown "$1"
    sleep "$2"
    xdotool keyup "$1"
}

# pt_tap KEY...: presses and lets go of each key in turn, each held for a few frames.
pt_tap() {
    local k
    for k in "$@"; do
        pt_hold "$k" 0.08
        sleep 0.08
    done
}

# pt_type TEXT: types digits and the minus sign one key at a time.
pt_type() {
    local text="$1" i c
    for ((i = 0; i < ${#text}; i++)); do
        c="${text:i:1}"
        case "$c" in
            -) pt_tap minus ;;
            *) pt_tap "$c" ;;
        esac
    done
}

# pt_click X Y: moves the pointer there and clicks, the button held for longer than a frame.
pt_click() {
    xdotool mousemove "$1" "$2"
    sleep 0.1
    xdotool mousedown 1
    sleep 0.1
    xdotool mouseup 1
    sleep 0.1
}

# pt_turn PIXELS: moves the (caught) pointer sideways; at the default sensitivity 0.12 degrees a pixel.
pt_turn() {
    local left="$1" chunk
    while [ "$left" -ne 0 ]; do
        if [ "$left" -gt 0 ]; then chunk=$((left > 40 ? 40 : left)); else chunk=$((left < -40 ? -40 : left)); fi
        xdotool mousemove_relative -- "$chunk" 0
        left=$((left - chunk))
        sleep 0.03
    done
}

# pt_pointer: prints the pointer's place, as "X Y".
# pt_pixel X Y: prints the screen's colour there, as "R G B".
pt_pixel() {
    local raw
    raw="$(mktemp)"
    xwd -root -silent >"$raw" && python3 "$PT_DIR/xwd2png.py" "$raw" --pixel "$1,$2"
    rm -f "$raw"
}

pt_caught() { python3 "$PT_DIR/pointer-caught.py"; }

# pt_quiz_open: whether a quiz is open, read from its paper, nearly white where the school behind it is not
# (in a 1280x720 window).
pt_quiz_open() {
    local y r g b
    for y in 236 248; do
        read -r r g b < <(pt_pixel 700 "$y")
        if [ "$r" -gt 225 ] && [ "$g" -gt 225 ] && [ "$b" -gt 210 ]; then return 0; fi
    done
    return 1
}

# pt_held: whether a hold has the player now, read from the paid skip button's gold at its place in a
# 1280x720 window (the button shows for every hold a skip can end, while the shop is there).
pt_held() {
    local r g b
    read -r r g b < <(pt_pixel 800 517)
    [ "$r" -gt 200 ] && [ "$g" -gt 140 ] && [ "$b" -lt 90 ]
}

# pt_wait_held SECONDS: waits until a hold has the player (true) or the time is up (false).
pt_wait_held() {
    local until=$((SECONDS + $1))
    while [ "$SECONDS" -lt "$until" ]; do
        pt_held && return 0
        sleep 0.05
    done
    return 1
}

pt_pointer() {
    eval "$(xdotool getmouselocation --shell)"
    echo "$X $Y"
}
