#!/usr/bin/env bash
# Runs the story scene in a virtual 1280x720 window without the frame cap and prints the game's own --stats line
# of JSON: frame time median, 95th and 99th percentile, the logic step's, draw calls and allocations (the debug
# overlay's apart). In the story scene every character is woken and the teacher chases for ever (--awake);
# AWAKE=0 measures the scene as it starts.
# Usage: bench/window-stats.sh [FRAMES] [SCENE]
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1200}"
scene="${2:-Game}"
awake=()
if [[ "${AWAKE:-1}" != 0 && ( "$scene" == Game || "$scene" == Game_Endless ) ]]; then
  awake=(--awake)
fi
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet build -c Release src/Desktop -v quiet -nologo >/dev/null
xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet run -c Release --no-build --project src/Desktop -- --stats "${awake[@]}" --frames "$frames" --scene "$scene" --data-dir "$data" \
  | grep '^{"frames"'
