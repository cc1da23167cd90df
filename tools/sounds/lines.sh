#!/usr/bin/env bash
# Writes the game's table of clips (group, speaker and spoken words) from clips.tsv, the same table that
# makes the sounds, so captions and volumes never disagree with what is heard. Rerun after editing clips.tsv.
set -euo pipefail
HERE="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
TABLE="$HERE/clips.tsv"
OUT="$HERE/../../src/Content/Audio/ClipLines.cs"

awk -F '\t' '
function speaker(voice) {
    if (voice == "teacher") return "Gorvo"
    if (voice == "principal") return "Principal"
    if (voice == "girl") return "Jump-rope girl"
    if (voice == "robot") return "Robot"
    if (voice == "bully") return "Bully"
    if (voice == "sock") return "Sock puppet"
    if (voice == "sweeper") return "Sweeper"
    printf "unknown voice \"%s\" in row %d\n", voice, NR > "/dev/stderr"
    exit 1
}
function quoted(text) { gsub(/\\/, "\\\\", text); gsub(/"/, "\\\"", text); return "\"" text "\"" }
BEGIN {
    print "// Made by tools/sounds/lines.sh from tools/sounds/clips.tsv: edit the table and rerun, never this file."
    print "using GorvoSchool.Engine;"
    print ""
    print "namespace GorvoSchool.Content.Audio;"
    print ""
    print "/// <summary>Every clip field with its volume group, and for speech the speaker and the words spoken.</summary>"
    print "public static class ClipLines"
    print "{"
    print "    public static readonly ClipLine[] All ="
    print "    ["
}
/^#/ || NF == 0 || $1 == "field" { next }
{
    group = $3 == "speech" ? "Voices" : ($3 == "music" ? "Music" : "Effects")
    if ($3 == "speech")
        printf "        new(%s, AudioGroup.%s, %s, %s),\n", quoted($1), group, quoted(speaker($4)), quoted($5)
    else
        printf "        new(%s, AudioGroup.%s, null, null),\n", quoted($1), group
}
END {
    print "    ];"
    print "}"
}
' "$TABLE" > "$OUT.tmp"
mv "$OUT.tmp" "$OUT"
echo "wrote $(grep -c 'new(' "$OUT") clips to $OUT"
