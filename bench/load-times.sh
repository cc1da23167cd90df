#!/usr/bin/env bash
# Starts the game in a virtual 1280x720 window on the menu, presses STORY with the mouse and prints the game's own
# --stats line of JSON, whose "firstFrameMs" is the start-up (process start to the first frame on screen) and whose
# "loads" time the press to the first frame of "Game" (with the frames in between, the step of the frame that built it and the drawing of its first frame).
# Usage: bench/load-times.sh [EXECUTABLE] [RUNS] [START]   (default: the Release build of src/Desktop, built first; 5 runs)
# START "menu" (the default) starts on the menu itself; "default" starts as a player does, the splash first, and its
# firstFrameMs is the splash's first frame.
set -euo pipefail
cd "$(dirname "$0")/.."
exe="${1:-}"
runs="${2:-5}"
start="${3:-menu}"
case "$start" in
  menu) scene=(--scene Menu) ;;
  default) scene=() ;;
  *) echo "START is menu or default, not '$start'" >&2; exit 2 ;;
esac
if [[ -z "$exe" ]]; then
  dotnet build -c Release src/Desktop -v quiet -nologo >/dev/null
  exe="src/Desktop/bin/Release/net10.0/GorvoSchool"
fi
export PULSE_SERVER="${PULSE_SERVER:-unix:/nonexistent}"
for ((i = 0; i < runs; i++)); do
  data="$(mktemp -d)"
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    exe="$1"; data="$2"; shift 2
    "$exe" --stats "$@" --data-dir "$data" --ads nofill >"$data/out.txt" 2>&1 &
    game=$!
    # The menu is up once its scene is in the log; a second more lets its first frames settle.
    for _ in $(seq 200); do grep -q "Loaded scene .Menu." "$data/gorvoschool.log" 2>/dev/null && break; sleep 0.05; done
    sleep 1
    xdotool mousemove 640 268 mousedown 1; sleep 0.1; xdotool mouseup 1
    for _ in $(seq 200); do grep -q "Loaded scene .Game." "$data/gorvoschool.log" 2>/dev/null && break; sleep 0.05; done
    sleep 1
    kill -TERM "$game"; wait "$game" || true
    grep "^{\"frames\"" "$data/out.txt"
  ' _ "$exe" "$data" "${scene[@]}"
  rm -rf "$data"
done
