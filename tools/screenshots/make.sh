#!/usr/bin/env bash
# Makes the README's pictures with the game's own --screenshot option, in a virtual window, then halves them
# so the repository stays small. Needs xvfb-run (apt-get install xvfb xauth) and python3.
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

dotnet build "$root/src/Desktop" -nologo -v quiet

# name  scene  frames: each picture starts its scene afresh, with a data folder of its own and no ads
shots=(
    "menu Menu 60"
    "school Game 60"
    "quiz HudPreview 200"
    "character Secret 60"
)

for shot in "${shots[@]}"; do
    read -r name scene frames <<<"$shot"
    mkdir -p "$work/$name"
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project "$root/src/Desktop" -- \
        --screenshot "$work/$name.png" --frames "$frames" --scene "$scene" \
        --data-dir "$work/$name" --seed 1 --ads nofill >/dev/null
    python3 "$root/tools/screenshots/shrink.py" "$work/$name.png" "$out/$name.png"
    echo "docs/screenshots/$name.png"
done
