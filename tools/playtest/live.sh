#!/usr/bin/env bash
# Plays the real window step by step from a second shell: starts the game silent and runs each line written to
# a pipe as a command of drive.sh (pt_hold, pt_turn, pt_tap, pt_click, pt_shot, walk ...), so a run can be steered
# from what the last grab shows.
#
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/playtest/live.sh SHOTS DATA [GAME OPTIONS...] &
#   echo 'walk w 4; pt_tap e; pt_shot taken' > SHOTS/commands     # then look at SHOTS/taken.png
#   echo quit > SHOTS/commands
#
# SHOTS/done gets a line for each command run. DATA/store.json, if written before the start, is the store the game
# opens (for example {"version":1,"values":{"Shop : Gorvok":{"int":500}}} for paid skips).
set -u
here="$(cd "$(dirname "$0")" && pwd)"
PT_SHOTS="$1"
data="$2"
shift 2
# shellcheck source=tools/playtest/drive.sh
source "$here/drive.sh"
mkdir -p "$PT_SHOTS"
# Units to seconds of a held key: a key held t seconds carries the player about 4.5 t + 0.7 units.
hold_for() { awk -v d="$1" 'BEGIN { t = (d - 0.7) / 4.5; if (t < 0.08) t = 0.08; printf "%.2f", t }'; }
walk() { pt_hold "$1" "$(hold_for "$2")"; sleep 0.3; }
commands="$PT_SHOTS/commands"
rm -f "$commands"
mkfifo "$commands"
pt_start "$data" "$@" || exit 1
: >"$PT_SHOTS/done"
while pt_alive; do
    if read -r line <"$commands"; then
        [ "$line" = quit ] && break
        eval "$line"
        echo "$line" >>"$PT_SHOTS/done"
    fi
done
pt_stop
rm -f "$commands"
