#!/usr/bin/env bash
# Plays the real window with the virtual pad alone, as a new player with only a gamepad would, and grabs the
# screen at every step: the menu and the shop, a story run on examples/short-run.map (walking
# by stick, half and full, turning, running, a notebook taken with A and its quiz typed on the keypad by
# d-pad and A, looking back, slots, the pause and the settings pages, the pad pulled out mid-run and plugged
# back), an item taken and used, the loadout before a run, and a run begun without a pad that gets one plugged in.
#
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/virtual-pad/pad-session.sh SHOTS [DATA]
#
# Needs gcc, python3, xdotool and xwd (and the built game: dotnet build src/Desktop). F3, the debug overlay
# with the player's place and heading, is the one key pressed: it measures the walks, it does not play.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
PT_SHOTS="$(mkdir -p "$1" && cd "$1" && pwd)"
data_root="${2:-$(mktemp -d)}"
work="$(mktemp -d)"
trap 'pt_stop; rm -rf "$work"' EXIT
# shellcheck source=tools/playtest/drive.sh
source "$here/../playtest/drive.sh"

gcc -O2 -shared -fPIC -o "$work/virtual-pad.so" "$here/virtual-pad.c" -ldl -lpthread
export VPAD_DIR="$work/pad"
pad() { "$here/vpad" "$@"; }
say() { echo "[$(date +%T)] $*"; }
shot() { pt_shot "$1" >/dev/null; say "$1"; }

# start NAME PLUGGED [GAME OPTIONS...]: the game with the virtual pad (plugged in or not), silent, in a fresh data folder.
start() {
    local name="$1" plugged="$2"
    shift 2
    rm -rf "$VPAD_DIR" "$data_root/$name"
    mkdir -p "$data_root/$name"
    PT_LOG_DIR="$data_root/$name"
    # A store to begin with (things owned), or a new player's nothing.
    [ -z "${STORE:-}" ] || cp "$STORE" "$PT_LOG_DIR/store.json"
    PT_LOG="$PT_LOG_DIR/stdout.txt"
    LD_PRELOAD="$work/virtual-pad.so" VPAD_PLUGGED="$plugged" PULSE_SERVER="unix:$PT_LOG_DIR/no-sound-server" \
        "$PT_GAME" --data-dir "$PT_LOG_DIR" "$@" >"$PT_LOG" 2>&1 &
    PT_PID=$!
    local i
    for i in $(seq 1 200); do
        # Up once the window is open and the library holds the pad (a pad left out: once it has looked for one).
        if [ -p "$VPAD_DIR/control" ] && { [ "$plugged" = 0 ] || [ -e "$VPAD_DIR/opened" ]; } \
            && xdotool search --pid "$PT_PID" >/dev/null 2>&1; then
            sleep 1
            return 0
        fi
        pt_alive || { echo "the game ended before its window opened:" >&2; cat "$PT_LOG" >&2; return 1; }
        sleep 0.3
    done
    echo "no window, or the window library never looked for pads (no control FIFO in $VPAD_DIR)" >&2
    return 1
}

# tap BUTTON [TIMES]: presses a button that many times, a fifth of a second apart.
tap() {
    local i
    for ((i = 0; i < ${2:-1}; i++)); do
        pad tap "$1" 0.1
        sleep 0.2
    done
}

# walk X Y SECONDS: the left stick held at (X, Y) for that long, then let go.
walk() { pad stick left "$1" "$2"; sleep "$3"; pad stick left 0 0; sleep 0.3; }
turn() { pad stick right "$1" 0; sleep "$2"; pad stick right 0 0; sleep 0.3; }

# wait_for TEXT: until the game's log holds that line (a scene loaded, a quiz done), at most 20 s.
wait_for() {
    local i
    for i in $(seq 1 100); do
        grep -q "$1" "$PT_LOG_DIR/gorvoschool.log" 2>/dev/null && return 0
        sleep 0.2
    done
    echo "no '$1' in the game's log" >&2
    return 1
}

# The keypad: 7 8 9 / 4 5 6 / 1 2 3 / - 0 C, its mark on 5 as a quiz opens; the d-pad walks it, A presses.
key_row=1 key_col=1
cell_of() {
    case "$1" in
        7) echo "0 0" ;; 8) echo "0 1" ;; 9) echo "0 2" ;;
        4) echo "1 0" ;; 5) echo "1 1" ;; 6) echo "1 2" ;;
        1) echo "2 0" ;; 2) echo "2 1" ;; 3) echo "2 2" ;;
        -) echo "3 0" ;; 0) echo "3 1" ;; C) echo "3 2" ;;
    esac
}
press_key() {
    local row col
    read -r row col < <(cell_of "$1")
    while [ "$key_row" -lt "$row" ]; do tap down; key_row=$((key_row + 1)); done
    while [ "$key_row" -gt "$row" ]; do tap up; key_row=$((key_row - 1)); done
    while [ "$key_col" -lt "$col" ]; do tap right; key_col=$((key_col + 1)); done
    while [ "$key_col" -gt "$col" ]; do tap left; key_col=$((key_col - 1)); done
    tap a
}
# answer TEXT NAME: types the answer on the keypad, grabs it, and gives it with Y.
answer() {
    local i
    for ((i = 0; i < ${#1}; i++)); do press_key "${1:i:1}"; done
    shot "$2"
    tap y
    sleep 0.8
}

overlay() { pt_shot "$1" 0,590,480,130 >/dev/null; say "$1 (the debug overlay: place and heading)"; }

# --- 1. A story run from the first screen, with the pad alone ---
start story 1 --map "$PT_ROOT/examples/short-run.map" --seed 1
sleep 1
tap a
wait_for "Loaded scene 'Menu'"
sleep 1
shot 01-menu
tap down
pad "press down; sleep 0.45; release down"
sleep 0.3
shot 02-menu-dpad-held-to-shop
tap a
sleep 0.8
shot 03-shop
tap right 2
tap a
sleep 0.8
shot 04-shop-items
tap b
sleep 0.5
shot 05-menu-again
tap a
wait_for "Loaded scene 'Game'"
sleep 2.5
shot 06-school-pad-hints
xdotool key F3
sleep 0.3
# From the start (21, 13) facing north: the right stick turns 150 degrees a second at full push and the default
# sensitivity, so 1.2 s faces south; then 7.8 units east on the left stick, before the second notebook's door.
pad "stick right 1 0; sleep 1.2; stick right 0 0"
sleep 0.5
overlay 07-after-turning-1.2s
pad "stick left -1 0; sleep 1.62; stick left 0 0"
sleep 0.5
overlay 08-before-the-classroom-door
# Through the door into the back wall, running on the trigger, then back to the notebook's row.
pad "trigger right 1; stick left 0 1; sleep 1.2"
shot 09-running-on-the-trigger
pad "sleep 1.0; stick left 0 0; trigger right 0"
sleep 0.5
pad "stick left 0 -1; sleep 0.62; stick left 0 0"
sleep 0.6
shot 10-notebook-ahead
# A loaded machine keeps worse time: if no quiz opens, a step back and A again.
for try in 1 2 3 4; do
    tap a
    sleep 0.8
    pt_quiz_open && break
    say "the notebook is not in reach, a step back"
    pad "stick left 0 -1; sleep 0.15; stick left 0 0"
    sleep 0.4
done
shot 11-quiz-open
# The seed's three problems; a wrong answer would still show the keypad at work.
key_row=1 key_col=1
answer 10 12-keypad-typed-10
answer 3 13-keypad-typed-3
pad "press up; sleep 0.47; release up"
key_row=$((key_row - 2))
sleep 0.3
shot 14-keypad-dpad-held-up-two-rows
answer 4 15-keypad-typed-4
sleep 1.5
shot 16-after-the-quiz
pad press b
sleep 0.5
shot 17-b-held-looks-back
pad release b
sleep 0.3
tap rb
shot 18-rb-second-slot
tap lb 2
shot 19-lb-twice-third-slot
tap start
sleep 0.5
shot 22-start-pauses
tap down
tap a
sleep 0.5
shot 23-settings-by-pad
tap down 2
pad "press left; sleep 0.65; release left"
sleep 0.3
shot 24-settings-voices-held-left
tap b
sleep 0.4
shot 25-settings-b-backs-out
tap b
sleep 0.5
shot 26-b-resumes
pad unplug
sleep 1
shot 27-pad-pulled-out-pauses
pad plug
sleep 1.5
tap start
sleep 0.6
shot 28-plugged-back-start-resumes
pt_stop

# --- 2. An item taken with A and used with X, on the item-trial school ---
start item 1 --scene Game --map "$PT_ROOT/examples/item-trial.map" --seed 1
wait_for "Loaded scene 'Game'"
sleep 2
pad "stick right 1 0; sleep 0.6; stick right 0 0"
sleep 0.3
pad "stick left 0 1; sleep 1.0; stick left 0 0"
sleep 0.3
pad "stick right -0.6 0; sleep 0.88; stick right 0 0"
sleep 0.3
pad "stick left 0 1; sleep 0.3; stick left 0 0"
sleep 0.6
shot 29-prompt-names-a
tap a
sleep 0.5
shot 30-a-took-the-soda
tap x
sleep 0.4
shot 31-x-sprays-it
pt_stop

# --- 3. The loadout before a run, for a player owning two alarm clocks: a slot, the clock, PLAY, and X rings it ---
printf '{\n  "version": 1,\n  "values": {\n    "Goods : Item_Alarm": { "int": 2 }\n  }\n}\n' >"$work/owned.json"
STORE="$work/owned.json" start loadout 1 --scene Menu --map "$PT_ROOT/examples/short-run.map" --seed 1
wait_for "Loaded scene 'Menu'"
sleep 1.5
tap down
tap a
sleep 3
shot 32-loadout
tap down
tap a
tap down 7
tap a
sleep 0.3
shot 33-loadout-clock-in-the-first-slot
# On down to PLAY: its mark is the cyan frame at its left edge.
for i in $(seq 1 20); do
    read -r r g b < <(pt_pixel 955 630)
    [ "$r" -lt 160 ] && [ "$g" -gt 200 ] && [ "$b" -gt 200 ] && break
    tap down
done
shot 34-loadout-play-marked
tap a
sleep 1.5
shot 35-run-with-the-clock
tap x
sleep 0.5
shot 36-x-rings-the-clock
pt_stop

# --- 4. A run begun without a pad, which is plugged in mid-game ---
start plug 0 --scene Game --map "$PT_ROOT/examples/short-run.map" --seed 1
wait_for "Loaded scene 'Game'"
sleep 3
shot 37-no-pad-key-hints
pad plug
sleep 1
pad "stick left 0 -1; sleep 0.5; stick left 0 0"
sleep 0.5
shot 38-plugged-in-walks-pad-hints
# Walks measured on the overlay, in the open hall: a full push, then a half push (0.6 raw, 0.5 past the dead
# zone) twice as long, which comes back about as far.
xdotool key F3
sleep 0.3
overlay 39-before-the-walks
pad "stick left 1 0; sleep 1.0; stick left 0 0"
sleep 0.6
overlay 40-after-a-full-push-1s
pad "stick left -0.6 0; sleep 1.0; stick left 0 0"
sleep 0.6
overlay 41-after-a-half-push-1s
pad "stick left -0.6 0; sleep 1.0; stick left 0 0"
sleep 0.6
overlay 42-after-a-second-half-push-1s
pt_stop
say "done: $PT_SHOTS"
