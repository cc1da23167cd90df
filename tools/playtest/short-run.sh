#!/usr/bin/env bash
# Plays a whole story run of examples/short-run.map in the real window, with the keyboard and the mouse
# only, from the menu's STORY button to the ending and back to the menu, grabbing the screen at every step.
#
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/playtest/short-run.sh SHOTS DATA [options]
#
#   --ask N          the first N problems of the run are asked of the player: the problem's grab is saved as
#                    SHOTS/problem-K.png and the answer is read from the pipe SHOTS/answers (echo 7 > SHOTS/answers);
#                    every later problem gets 99, which no problem has as its answer (default 0: the secret ending)
#   --leave HOW      how the ending's button is pressed: click, enter, space or esc, or none (the secret
#                    ending goes back by itself; default click)
#   --boost          starts the run with the immortality boost switched on in the menu (it must be owned)
#   --seed N         the game's seed (default 1)
#
# The route: the two classrooms south of the hall, then the five north of the corridor from the middle one
# out, then the four exits at the corridor's west end, north to south. Walking is timed: a key held t
# seconds carries the player about 4.5 t + 0.7 units, and 750 pixels of mouse turn him 90 degrees; the
# walls of each classroom put him back on his route.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
PT_SHOTS="$1"
data="$2"
shift 2
ask=0 leave=click boost=0 seed=1
while [ $# -gt 0 ]; do
    case "$1" in
        --ask) ask="$2"; shift 2 ;;
        --leave) leave="$2"; shift 2 ;;
        --boost) boost=1; shift ;;
        --seed) seed="$2"; shift 2 ;;
        *) echo "unknown option $1" >&2; exit 2 ;;
    esac
done
# shellcheck source=tools/playtest/drive.sh
source "$here/drive.sh"
mkdir -p "$PT_SHOTS"
answers="$PT_SHOTS/answers"
[ -p "$answers" ] || mkfifo "$answers"
problem=0

say() { echo "[$(date +%T)] $*"; }

# Units to seconds of a held key (see the note at the top).
hold_for() { awk -v d="$1" 'BEGIN { t = (d - 0.7) / 4.5; if (t < 0.08) t = 0.08; printf "%.2f", t }'; }
walk() { pt_hold "$1" "$(hold_for "$2")"; sleep 0.3; }

answer_quiz() {
    local n="$1" k value
    sleep 0.6
    pt_shot "notebook-$n-quiz" >/dev/null
    for k in 1 2 3; do
        problem=$((problem + 1))
        if [ "$problem" -le "$ask" ]; then
            pt_shot "problem-$problem" 370,280,260,90 >/dev/null
            say "problem $problem waits for its answer in $answers"
            read -r value <"$answers"
        else
            value=99
        fi
        pt_type "$value"
        [ "$k" -lt 3 ] || pt_shot "notebook-$n-answer-3" >/dev/null
        pt_tap Return
        sleep 0.7
    done
    pt_shot "notebook-$n-remark" >/dev/null
    sleep 3.4
    pt_shot "notebook-$n-after" >/dev/null
    say "notebook $n: pointer $(pt_caught)"
}

# Takes the notebook ahead; if no quiz opens (a loaded machine keeps worse time), steps back and tries again.
take() {
    local try
    pt_shot "notebook-$1-aim" >/dev/null
    for try in 1 2 3 4; do
        pt_tap e
        sleep 0.6
        pt_quiz_open && break
        say "notebook $1 not in reach, a step back"
        pt_hold s 0.15
        sleep 0.3
    done
    answer_quiz "$1"
}

pt_start "$data" --map "$PT_ROOT/examples/short-run.map" --seed "$seed" --ads nofill
sleep 5
pt_shot menu >/dev/null
if [ "$boost" = 1 ]; then
    pt_click 1060 428   # the immortality row of the menu's boosts
    sleep 0.5
    pt_shot menu-boost >/dev/null
fi
pt_click 640 268        # STORY
sleep 4
pt_tap F3
sleep 0.6
pt_shot school-start >/dev/null
say "school: pointer $(pt_caught)"

# Timed walks drift on a loaded machine, so every classroom sets the place afresh: the player walks into its
# back wall and then its west wall, and steps from there to the notebook. Facing south the west is on the right.
# classroom WEST_KEY EAST_KEY: ahead to the back wall, then to the west wall, then 2.6 units east (the
# classroom's middle column) and 4 units back from the wall, the notebook (in the middle row) a step ahead.
classroom() {
    pt_hold w "$(hold_for 14)"
    sleep 0.2
    pt_hold "$1" "$(hold_for 4)"
    sleep 0.2
    walk "$2" 2.6
    walk s 4
}

# The hall faces the start doors (north); the first two classrooms lie behind, 8 units west and east.
pt_turn 1500
walk d 8
classroom d a
take 1
walk s 7
walk a 16
classroom d a
take 2
# Doors open: north through the start door and the corridor into the classroom straight ahead.
pt_turn -1500
pt_hold w "$(hold_for 28)"
classroom a d
take 3
n_taken=0
for step in "d 8" "a 16" "a 8" "a 8"; do
    walk s 6.5
    walk $step
    classroom a d
    take $((++n_taken + 3))
done
pt_shot ending >/dev/null
# Back into the corridor's north row, then west into each exit, a row further south each time.
walk s 5
for exit in 1 2 3 4; do
    [ "$exit" = 1 ] || walk s 2
    walk a 5
    sleep 0.4
    pt_shot "exit-$exit" >/dev/null
done
sleep 1.5
pt_shot ending-screen >/dev/null
say "ending: pointer $(pt_caught), log: $(grep -c 'exit . passed' "$data/gorvoschool.log") exits, $(grep "Loaded scene" "$data/gorvoschool.log" | tail -1)"
case "$leave" in
    click) pt_click 640 610 ;;
    enter) pt_tap Return ;;
    space) pt_tap space ;;
    esc) pt_tap Escape ;;
    none) ;;
esac
sleep 3
pt_shot after-ending >/dev/null
say "after the ending: pointer $(pt_caught), $(grep "Loaded scene" "$data/gorvoschool.log" | tail -1)"
pt_stop
