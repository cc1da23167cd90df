#!/bin/sh
# Puts GorvoSchool in the desktop's application menu for this user, started from this folder wherever it was
# unpacked. Run it again after moving the folder; "--remove" takes the entry and the icon out again.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/gorvoschool.desktop"
icon_dir="$data/icons/hicolor/256x256/apps"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon_dir/gorvoschool.png"
  echo "GorvoSchool is out of the application menu."
  exit 0
fi
if [ $# -gt 0 ]; then
  echo "usage: $0 [--remove]" >&2
  exit 2
fi
if [ ! -x "$here/GorvoSchool" ]; then
  echo "$here/GorvoSchool is missing: run this script from the unpacked game folder." >&2
  exit 1
fi

# A desktop entry's Exec takes a quoted path with \ " ` $ escaped, and each backslash escaped once more as a
# string value; % starts a field code, so it doubles.
quoted=$(printf '%s' "$here/GorvoSchool" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')

mkdir -p "$data/applications" "$icon_dir"
cp "$here/assets/textures/app/icon_256.png" "$icon_dir/gorvoschool.png"
tmp="$entry.tmp.$$"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/gorvoschool.desktop" > "$tmp"
mv "$tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "GorvoSchool is in the application menu ($entry)."
