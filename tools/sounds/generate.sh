#!/usr/bin/env bash
# Builds every sound clip of the game from clips.tsv, using only espeak-ng (speech)
# and sox (music and effects). Nothing is sampled: every sound is synthesised here.
#
# Usage: tools/sounds/generate.sh
# Output: src/Content/assets/sounds/<field>.ogg (mono, 22050 Hz, Ogg Vorbis)
set -euo pipefail

HERE="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
ROOT="$(cd "$HERE/../.." && pwd)"
TABLE="$HERE/clips.tsv"
OUT="$ROOT/src/Content/assets/sounds"

RATE=22050
VORBIS_QUALITY=3      # modest: keeps the whole folder at a few megabytes

# Peak levels (dBFS). Voices sit on top; music stays below so it never masks them.
PEAK_SPEECH=-3
PEAK_MUSIC=-6
PEAK_FX=-3
# Exceptions, by clip.
declare -A PEAK_OF=(
  [ac_YouThinkPad]=-9        # the quiz loop plays under the spoken problems
  [ac_Firstprize_Motor]=-10  # a steady hum, dense for its peak: kept below the voices
  [ac_Gorvo_Screech]=-1      # loud on purpose, yet never at full scale
)

# ---------------------------------------------------------------------------
# Tools

need() {
  if ! command -v "$1" >/dev/null 2>&1; then
    echo "error: '$1' is not installed." >&2
    echo "Install the tools with:  apt-get install espeak-ng sox libsox-fmt-all  (as root or with sudo)" >&2
    exit 1
  fi
}
need espeak-ng
need sox
need soxi
if ! sox -h 2>/dev/null | grep -qw vorbis; then
  echo "error: this sox cannot write Ogg Vorbis." >&2
  echo "Install the format handlers with:  apt-get install libsox-fmt-all  (as root or with sudo)" >&2
  exit 1
fi

WORK="$(mktemp -d)"
# KEEP=1 leaves the intermediate files in place to look at.
trap '[[ -n "${KEEP:-}" ]] && echo "kept $WORK" >&2 || rm -rf "$WORK"' EXIT

# -R makes sox repeatable: its random generator (noise, pluck, dither, the Ogg
# stream serial) gets a fixed seed, so reruns give the same bytes.
# sox can report FAIL from inside an effect and still exit 0, so its messages are checked too.
sx() {
  local log
  log="$(sox -R -V2 "$@" 2>&1)" || { echo "$log" >&2; return 1; }
  [[ -z "$log" ]] || echo "$log" >&2
  [[ "$log" != *FAIL* ]]
}

# Intermediate files are 32-bit float WAV so mixing stages add no rounding noise.
FMT=(-r "$RATE" -c 1 -b 32 -e floating-point)
# The null input gets the same rate, so synth lengths in samples are output samples;
# it takes one channel per synth tone, which the recipes then remix to mono.
NUL=(-r "$RATE" -n)

# Silence of N samples.
rest() { sx "${NUL[@]}" "${FMT[@]}" "$1" trim 0 "$2s"; }

# ---------------------------------------------------------------------------
# Voices: one espeak-ng setting plus one sox colouring per character.

declare -A TTS POST
# Stern, slow and low; a small room echo keeps him close and a little wrong.
TTS[teacher]="-v en-gb+m6 -p 25 -s 130"
POST[teacher]="bass +3 lowpass 6500 reverb 15 60 30"
# Strict and clipped, heard like the school intercom.
TTS[principal]="-v en-us+edward -p 45 -s 150"
POST[principal]="highpass 280 lowpass 3600 overdrive 3 echo 0.9 0.6 28 0.18"
# Sweet small child: the highest pitch of a light female voice, a brighter top.
TTS[girl]="-v en-us+f5 -p 99 -s 150"
POST[girl]="treble +3"
# Hugging robot: a mechanical voice with a metallic flutter and a short comb echo.
TTS[robot]="-v en-us+robosoft -p 50 -s 135"
POST[robot]="tremolo 70 30 echo 0.8 0.6 7 0.35"
# Bully: quick, low and gruff.
TTS[bully]="-v en-us+iven -p 20 -s 170"
POST[bully]="overdrive 2 lowpass 5000"
# Sweeper: raspy busy worker.
TTS[sweeper]="-v en-us+croak -p 45 -s 165"
POST[sweeper]="tremolo 11 25 highpass 150 lowpass 6000"
# Sock puppet: squeaky, nasal and muffled, as if talking through cloth.
TTS[sock]="-v en-us+klatt -p 75 -s 185"
POST[sock]="lowpass 3000 equalizer 1200 1q 6"

# A gentle compressor (about 2.5:1 above -30 dB) evens the characters' loudness,
# which peak normalisation alone leaves several decibels apart. It works on one
# channel, so the voices are folded back to mono first (sox's reverb widens to two).
LEVEL_SPEECH=(compand 0.005,0.15 6:-70,-70,-30,-18,0,-6 0 -90 0.01)

# Removes leading and trailing silence.
TRIM=(silence 1 0.005 0.1% reverse silence 1 0.005 0.1% reverse)

# speak OUT VOICE TEXT TAIL_SECONDS
speak() {
  local out="$1" voice="$2" text="$3" tail="$4"
  [[ -n "${TTS[$voice]:-}" ]] || { echo "error: unknown voice '$voice'" >&2; exit 1; }
  # shellcheck disable=SC2086  # the voice settings are word lists on purpose
  espeak-ng ${TTS[$voice]} -w "$WORK/raw.wav" -- "$text"
  # 6 dB down first: the colouring (bass boost, reverb) needs headroom.
  sx "$WORK/raw.wav" "${FMT[@]}" "$WORK/dry.wav" "${TRIM[@]}" gain -6 pad 0 0.4
  # shellcheck disable=SC2086
  sx "$WORK/dry.wav" "$WORK/wet.wav" ${POST[$voice]} channels 1 "${LEVEL_SPEECH[@]}"
  # Trim again after the colouring, then short fades so no clip starts or ends on a click.
  sx "$WORK/wet.wav" "$WORK/cut.wav" "${TRIM[@]}"
  sx "$WORK/cut.wav" "$out" fade q 0.004 -0 0.012 pad 0 "$tail"
}

# ---------------------------------------------------------------------------
# Music building blocks. Pitches are semitones from A4 (440 Hz): 0 = A4, 3 = C5, -12 = A3.
# Lengths are in steps (sixteenth notes); STEP is the samples of one step, chosen per
# piece so that every beat is a whole number of samples and loops are sample exact.

STEP=4725
NOTE_N=0

# inst_<name> OUT PITCH SAMPLES : one note whose envelope starts and ends at silence.
inst_pad() {
  local a=$(( $3 / 4 < 6000 ? $3 / 4 : 6000 )) r=$(( $3 / 3 < 9000 ? $3 / 3 : 9000 ))
  sx "${NUL[@]}" "${FMT[@]}" "$1" synth "$3s" sine "%$2" triangle "%$2.12" sine "%$(( $2 - 12 )).05" \
     remix 1v0.12,2v0.06,3v0.08 lowpass 2500 fade q "${a}s" "$3s" "${r}s"
}
inst_bell() {
  # Music-box tine: fundamental plus a quiet partial two octaves up, fast decay.
  sx "${NUL[@]}" "${FMT[@]}" "$1" synth "$3s" sine "%$2" sine "%$(( $2 + 24 ))" sine "%$(( $2 + 31 )).3" \
     remix 1v0.2,2v0.05,3v0.02 fade l 40s "$3s" "$(( $3 - 40 ))s"
}
inst_pluck() {
  # sox plucks only at 44.1 kHz and up: twice the samples, resampled on output.
  sx -r 44100 -n "${FMT[@]}" "$1" synth "$(( 2 * $3 ))s" pluck "%$2" lowpass 1800 gain -12 fade t 40s "$(( 2 * $3 ))s" 1200s
}
inst_bass() {
  local r=$(( $3 / 3 ))
  sx "${NUL[@]}" "${FMT[@]}" "$1" synth "$3s" triangle "%$2" sine "%$2" remix 1v0.1,2v0.13 \
     lowpass 500 fade q 300s "$3s" "${r}s"
}
inst_lead() {
  local r=$(( $3 / 4 ))
  sx "${NUL[@]}" "${FMT[@]}" "$1" synth "$3s" square "%$2" triangle "%$2.08" remix 1v0.04,2v0.14 \
     lowpass 2200 fade q 250s "$3s" "${r}s"
}
inst_brass() {
  local r=$(( $3 / 3 ))
  sx "${NUL[@]}" "${FMT[@]}" "$1" synth "$3s" sawtooth "%$2" sawtooth "%$2.15" remix 1v0.12,2v0.12 \
     lowpass 900 fade q 800s "$3s" "${r}s"
}
inst_tick() {
  # A clock tick: 40 ms of high tone, then silence for the rest of the step.
  local t=880
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/tick.wav" synth "${t}s" sine "%$2" sine "%$(( $2 + 7 ))" \
     remix 1v0.12,2v0.06 fade l 10s "${t}s" "$(( t - 10 ))s"
  sx "$WORK/tick.wav" "$1" pad 0 "$(( $3 - t ))s"
}

# line OUT INSTRUMENT "pitch:steps ..." : a melody; "r:steps" is a rest and
# "p1,p2,p3:steps" sounds several pitches together.
line() {
  local out="$1" inst="$2" tok pitches samples files=() p parts each f
  # Tunes repeat their notes, and sox -R gives the same bytes for the same note every
  # time, so each distinct note of the line is made once and its file used again.
  local -A made=()
  mkdir -p "$WORK/notes"
  for tok in $3; do
    pitches="${tok%%:*}" samples=$(( ${tok##*:} * STEP ))
    f="${made[$pitches:$samples]:-}"
    if [[ -z "$f" ]]; then
      NOTE_N=$(( NOTE_N + 1 ))
      f="$WORK/notes/n$NOTE_N.wav"
      if [[ "$pitches" == r ]]; then
        rest "$f" "$samples"
      elif [[ "$pitches" == *,* ]]; then
        parts=()
        each="$(awk -v n="$(( $(tr -cd , <<<"$pitches" | wc -c) + 1 ))" 'BEGIN { printf "%.4f", 1 / sqrt(n) }')"
        for p in ${pitches//,/ }; do
          "inst_$inst" "$WORK/notes/c$p.wav" "$p" "$samples"
          parts+=(-v "$each" "$WORK/notes/c$p.wav")
        done
        sx -m "${parts[@]}" "$f"
      else
        "inst_$inst" "$f" "$pitches" "$samples"
      fi
      made[$pitches:$samples]="$f"
    fi
    files+=("$f")
  done
  sx "${files[@]}" "$out"
}

# Repeats a string of notes N times.
repeat_notes() { local s="" i; for (( i = 0; i < $1; i++ )); do s+="$2 "; done; echo "$s"; }

# mix OUT IN1 VOL1 IN2 VOL2 ...
mix() {
  local out="$1" args=(); shift
  while (( $# )); do args+=(-v "$2" "$1"); shift 2; done
  sx -m "${args[@]}" "$out"
}

# fold_loop IN OUT SAMPLES : whatever rings past the loop end (reverb, release) is
# added back onto the start, which is exactly what the loop sounds like in steady
# state, so the end joins the start without a seam.
fold_loop() {
  sx "$1" "$WORK/fold_head.wav" trim 0 "$3s"
  # The last second of the tail is faded so the cut-off reverb leaves no step.
  sx "$1" "$WORK/fold_tail.wav" trim "$3s" reverse fade q 1 reverse
  mix "$2" "$WORK/fold_head.wav" 1 "$WORK/fold_tail.wav" 1
}

# rotate IN OUT SAMPLES : moves the first SAMPLES to the end, so a loop that opens on a
# sharp note onset has its seam inside a sustained sound instead, where lossy coding
# leaves no trace.
rotate() {
  sx "$1" "$WORK/rot_a.wav" trim 0 "$3s"
  sx "$1" "$WORK/rot_b.wav" trim "$3s"
  sx "$WORK/rot_b.wav" "$WORK/rot_a.wav" "$2"
}

# xfade_loop IN OUT SAMPLES FADE_SAMPLES : for sources that are not periodic (noise).
# The FADE samples that follow the loop end are faded out over the faded-in start.
xfade_loop() {
  sx "$1" "$WORK/xf_a.wav" trim 0 "$3s" fade q "$4s"
  sx "$1" "$WORK/xf_b.wav" trim "$3s" "$4s" fade q 0 "$4s" "$4s"
  mix "$2" "$WORK/xf_a.wav" 1 "$WORK/xf_b.wav" 1
}

# Seeded noise: sox -R fixes the seed, so this is the same noise on every run.
# It starts 12 dB down so that filters downstream have headroom.
noise() { sx "${NUL[@]}" "${FMT[@]}" "$1" synth "$2" "${3:-whitenoise}" gain -12; }

# ---------------------------------------------------------------------------
# Music recipes. Each writes $1 at full scale; the caller sets the final level.

# Calm but eerie school ambience: slow minor pads, a lonely music-box line,
# a low bass. 70 bpm, 8 bars of 4 beats = 27.4 s.
recipe_school_loop() {
  STEP=4725
  local L=$(( 128 * STEP ))
  line "$WORK/s_pad.wav" pad "-12,-9,-5:16 -16,-12,-9:16 -19,-16,-12:16 -17,-13,-10:16 \
       -12,-9,-5:16 -11,-7,-4:16 -16,-12,-7:16 -17,-13,-7:16"
  line "$WORK/s_bass.wav" bass "-24:16 -28:16 -31:16 -29:16 -24:16 -23:16 -28:16 -29:16"
  line "$WORK/s_bell.wav" bell "r:4 7:2 12:2 15:8  14:4 12:4 8:8  r:4 5:2 8:2 12:8  11:6 7:2 8:8 \
       r:4 7:2 12:2 15:8  13:4 10:4 5:8  8:4 5:4 3:8  2:4 -1:4 r:8"
  mix "$WORK/s_mix.wav" "$WORK/s_pad.wav" 0.5 "$WORK/s_bass.wav" 0.45 "$WORK/s_bell.wav" 0.35
  sx "$WORK/s_mix.wav" "$WORK/s_wet.wav" pad 0 4 reverb 70 50 90 gain -3
  fold_loop "$WORK/s_wet.wav" "$1" "$L"
}

# Menu music: a ticking clock, a plucked walking bass and a thin minor tune.
# 90 bpm, 12 bars of 4 beats = 32 s.
recipe_menu_loop() {
  STEP=3675
  local L=$(( 192 * STEP ))
  local dm="-16,-12,-7:16" bb="-16,-11,-7:16" gm="-14,-11,-7:16" a="-12,-8,-5:16"
  local a7="-14,-8,-5:16" f="-16,-12,-9:16" c="-14,-9,-5:16"
  line "$WORK/m_pad.wav" pad "$dm $bb $gm $a $dm $bb $gm $a7 $f $c $gm $a"
  local bassline="" root
  for root in -31 -23 -26 -24 -31 -23 -26 -24 -28 -21 -26 -24; do
    bassline+="$root:4 $(( root + 12 )):4 $root:4 $(( root + 7 )):4 "
  done
  line "$WORK/m_bass.wav" pluck "$bassline"
  line "$WORK/m_lead.wav" lead "5:4 8:4 12:6 10:2  8:4 5:4 1:8  3:4 5:4 8:4 10:4  7:8 4:8 \
       5:4 8:4 12:6 13:2  12:4 8:4 5:8  10:4 8:4 7:4 5:4  4:12 r:4 \
       12:4 10:4 8:8  7:4 8:4 10:8  8:4 7:4 5:4 3:4  4:8 r:8"
  line "$WORK/m_tick.wav" tick "$(repeat_notes 24 '27:4 22:4')"
  mix "$WORK/m_mix.wav" "$WORK/m_pad.wav" 0.4 "$WORK/m_bass.wav" 0.5 \
      "$WORK/m_lead.wav" 0.4 "$WORK/m_tick.wav" 0.25
  sx "$WORK/m_mix.wav" "$WORK/m_wet.wav" pad 0 3 reverb 45 50 70 gain -3
  fold_loop "$WORK/m_wet.wav" "$1" "$L"
}

# Quiz music: soft thinking arpeggios over a tick-tock. 105 bpm, 8 bars = 18.3 s.
recipe_quiz_loop() {
  STEP=3150
  local L=$(( 128 * STEP ))
  local am="0:2 3:2 7:2 12:2 7:2 3:2 0:2 3:2" f="-4:2 0:2 3:2 8:2 3:2 0:2 -4:2 0:2"
  local dm="-7:2 -4:2 0:2 5:2 0:2 -4:2 -7:2 -4:2" e="-5:2 -1:2 2:2 7:2 2:2 -1:2 -5:2 -1:2"
  line "$WORK/q_arp.wav" bell "$am $am $f $f $dm $dm $e $e"
  line "$WORK/q_pad.wav" pad "-12,-9,-5:32 -16,-12,-9:32 -19,-16,-12:32 -17,-13,-10:32"
  line "$WORK/q_tick.wav" tick "$(repeat_notes 16 '24:4 19:4')"
  mix "$WORK/q_mix.wav" "$WORK/q_arp.wav" 0.35 "$WORK/q_pad.wav" 0.35 "$WORK/q_tick.wav" 0.3
  sx "$WORK/q_mix.wav" "$WORK/q_wet.wav" pad 0 3 reverb 40 60 60 gain -3
  fold_loop "$WORK/q_wet.wav" "$1" "$L"
}

# The jump-rope girl's music box: a skipping-rhyme tune on tines. 126 bpm, 8 bars = 15.2 s.
recipe_music_box_loop() {
  STEP=2625
  local L=$(( 128 * STEP ))
  local b1="10:2 10:2 7:2 12:2 10:2 10:2 7:4" b2="10:2 10:2 7:2 12:2 10:4 7:4"
  line "$WORK/p_mel.wav" bell "$b1 $b2 8:2 8:2 5:2 8:2 7:2 7:2 3:4 5:2 7:2 5:2 2:2 3:8 \
       $b1 $b2 12:2 12:2 10:2 8:2 7:2 5:2 3:4 5:4 2:4 3:8"
  local cb="-9:4 -14:4 -9:4 -14:4" fb="-16:4 -9:4 -16:4 -9:4" gb="-14:4 -7:4 -14:4 -7:4"
  line "$WORK/p_bass.wav" bell "$cb $cb $fb $gb $cb $cb $fb -14:4 -7:4 -9:8"
  mix "$WORK/p_mix.wav" "$WORK/p_mel.wav" 0.5 "$WORK/p_bass.wav" 0.3
  sx "$WORK/p_mix.wav" "$WORK/p_wet.wav" pad 0 2 reverb 30 40 40 gain -3
  fold_loop "$WORK/p_wet.wav" "$WORK/p_loop.wav" "$L"
  rotate "$WORK/p_loop.wav" "$1" "$(( STEP / 2 ))"
}

# Win jingle: a rising arpeggio that lands on a ringing major chord. 6 s.
recipe_win_jingle() {
  STEP=2450   # 16th notes at 135 bpm
  line "$WORK/w_arp.wav" bell "3:2 7:2 10:2 15:2 10:2 15:2 19:4 22:22 r:40"
  line "$WORK/w_lead.wav" lead "r:16 15,19,22:24 r:34"
  line "$WORK/w_pad.wav" pad "r:12 -9,-5,-2,3:52 r:10"
  line "$WORK/w_bass.wav" bass "r:16 -21:44 r:14"
  mix "$WORK/w_mix.wav" "$WORK/w_arp.wav" 0.5 "$WORK/w_lead.wav" 0.3 \
      "$WORK/w_pad.wav" 0.35 "$WORK/w_bass.wav" 0.4
  sx "$WORK/w_mix.wav" "$WORK/fin.wav" pad 0 6 reverb 50 50 70
  sx "$WORK/fin.wav" "$1" fade q 0 6 1.2
}

# Wrong answer: a dark, sinking brass figure over a low tritone. 3 s.
recipe_error_jingle() {
  STEP=2205   # 0.1 s
  line "$WORK/e_brass.wav" brass "-17:4 -18:4 -19:4 -20:16 r:2"
  line "$WORK/e_low.wav" brass "r:12 -32,-26:16 r:2"
  mix "$WORK/e_mix.wav" "$WORK/e_brass.wav" 0.6 "$WORK/e_low.wav" 0.5
  sx "$WORK/e_mix.wav" "$WORK/fin.wav" pad 0 3 tremolo 6 30 reverb 40 50 60
  sx "$WORK/fin.wav" "$1" fade q 0 3 0.8
}

# The principal whistling a little tune as he walks his rounds. 2.5 s.
recipe_whistled_tune() {
  local notes=("15 0.28" "22 0.28" "19 0.18" "15 0.18" "17 0.3" "14 0.3" "15 0.6") i=0 p d
  local files=()
  for n in "${notes[@]}"; do
    read -r p d <<<"$n"
    i=$(( i + 1 ))
    # Each note glides up a little into its pitch, wavers and carries some breath.
    sx "${NUL[@]}" "${FMT[@]}" "$WORK/wh_t$i.wav" synth "$d" sine "%$(( p - 1 )).6:%$p" \
       gain -10 tremolo 5.5 15
    noise "$WORK/wh_n$i.wav" "$d"
    sx "$WORK/wh_n$i.wav" "$WORK/wh_b$i.wav" sinc 1000-2600 gain -30
    mix "$WORK/wh_m$i.wav" "$WORK/wh_t$i.wav" 1 "$WORK/wh_b$i.wav" 1
    sx "$WORK/wh_m$i.wav" "$WORK/wh_$i.wav" fade q 0.03 -0 0.05
    files+=("$WORK/wh_$i.wav")
  done
  sx "${files[@]}" "$WORK/wh_all.wav"
  sx "$WORK/wh_all.wav" "$1" pad 0.05 0.3 reverb 25 50 40
}

# Robot motor: a 2 s hum whose every tone has a whole number of cycles in 2 s,
# plus a cross-faded servo hiss, so it repeats without a seam.
recipe_motor_hum() {
  local L=$(( 2 * RATE ))
  # Rendered three times over and the middle period kept, so the filter's start-up is cut away.
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/mo_hum3.wav" synth "$(( 3 * L ))s" sine 55 sine 110 sawtooth 27.5 sine 880.5 \
     remix 1v0.5,2v0.3,3v0.2,4v0.03 lowpass 1500 tremolo 2 20
  sx "$WORK/mo_hum3.wav" "$WORK/mo_hum.wav" trim "${L}s" "${L}s"
  noise "$WORK/mo_noise.wav" 2.5 brownnoise
  sx "$WORK/mo_noise.wav" "$WORK/mo_hiss.wav" sinc 300-1200 gain -20
  xfade_loop "$WORK/mo_hiss.wav" "$WORK/mo_hissl.wav" "$L" 8820
  mix "$1" "$WORK/mo_hum.wav" 1 "$WORK/mo_hissl.wav" 1
}

# Alarm at the second exit: a rising and falling siren over a pulsing buzzer. 8 s.
recipe_alarm_siren() {
  local bends="" i
  for (( i = 0; i < 4; i++ )); do bends+="0,1100,1 0,-1100,1 "; done
  # shellcheck disable=SC2086
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/al_siren.wav" synth 8.5 sawtooth 380 sawtooth 383 remix 1v0.3,2v0.3 \
     gain -6 bend $bends lowpass 3500
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/al_buzz.wav" synth 8.5 square 180 square 254 remix 1v0.15,2v0.15 \
     lowpass 2000 tremolo 4 90
  mix "$WORK/al_mix.wav" "$WORK/al_siren.wav" 0.7 "$WORK/al_buzz.wav" 0.5
  sx "$WORK/al_mix.wav" "$WORK/fin.wav" pad 0 8 overdrive 6 reverb 30 50 60
  sx "$WORK/fin.wav" "$1" fade q 0.2 8 0.8
}

# ---------------------------------------------------------------------------
# Effect recipes.

# Ruler on a desk: a bright crack with a woody knock, 0.25 s, so it sits well
# inside the teacher's shortest step rhythm.
recipe_ruler_slap() {
  noise "$WORK/sl_n.wav" 0.25
  sx "$WORK/sl_n.wav" "$WORK/sl_crack.wav" highpass 1200 lowpass 9000 fade l 0 0.25 0.245
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/sl_body.wav" synth 0.12 sine 260:150 fade l 0 0.12 0.115 pad 0 0.13
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/sl_tick.wav" synth 0.006 square 2800 pad 0 0.244
  mix "$WORK/sl_mix.wav" "$WORK/sl_crack.wav" 0.5 "$WORK/sl_body.wav" 0.3 "$WORK/sl_tick.wav" 0.15
  sx "$WORK/sl_mix.wav" "$WORK/fin.wav" pad 0 0.25 reverb 10 50 20
  sx "$WORK/fin.wav" "$1" fade q 0 0.25 0.05
}

# A latch: a tiny bright knock.
latch() {
  noise "$WORK/la_n.wav" 0.04
  sx "$WORK/la_n.wav" "$WORK/la_a.wav" sinc 1500-5000 fade l 0 0.04 0.038
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/la_b.wav" synth 0.04 sine 1400 fade l 0 0.04 0.038
  mix "$1" "$WORK/la_a.wav" 0.7 "$WORK/la_b.wav" 0.3
}

# A creaking hinge: a slow, uneven pulse train through a resonance.
creak() {
  local dur="$1" from="$2" to="$3"
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/cr_a.wav" synth "$dur" square "$from:$to" square "$(( from + 3 )):$(( to - 4 ))" \
     remix 1v0.5,2v0.5 sinc 700-2400 tremolo 13 60 gain -6 fade q 0.08 "$dur" 0.3
  sx "$WORK/cr_a.wav" "$4" equalizer 1300 0.7q 6 gain -3
}

# A wooden thud of a door in its frame.
thud() {
  noise "$WORK/th_n.wav" 0.35 brownnoise
  sx "$WORK/th_n.wav" "$WORK/th_a.wav" lowpass 400 fade l 0 0.35 0.34
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/th_b.wav" synth 0.3 sine 95:55 fade l 0 0.3 0.29 pad 0 0.05
  mix "$1" "$WORK/th_a.wav" 0.8 "$WORK/th_b.wav" 0.7
}

recipe_door_open() {
  latch "$WORK/do_latch.wav"
  creak 1.0 38 62 "$WORK/do_creak.wav"
  sx "$WORK/do_creak.wav" "$WORK/do_creak2.wav" pad 0.05
  mix "$WORK/do_mix.wav" "$WORK/do_latch.wav" 0.8 "$WORK/do_creak2.wav" 0.7
  sx "$WORK/do_mix.wav" "$WORK/fin.wav" pad 0 1.2 reverb 20 50 40
  sx "$WORK/fin.wav" "$1" fade q 0 1.2 0.15
}

recipe_door_close() {
  noise "$WORK/dc_w.wav" 0.25 pinknoise
  sx "$WORK/dc_w.wav" "$WORK/dc_whoosh.wav" sinc 200-1500 fade q 0.2 0.25 0.05 gain -8
  thud "$WORK/dc_thud.wav"
  latch "$WORK/dc_latch.wav"
  sx "$WORK/dc_thud.wav" "$WORK/dc_thud2.wav" pad 0.22
  sx "$WORK/dc_latch.wav" "$WORK/dc_latch2.wav" pad 0.24
  mix "$WORK/dc_mix.wav" "$WORK/dc_whoosh.wav" 0.6 "$WORK/dc_thud2.wav" 0.9 "$WORK/dc_latch2.wav" 0.6
  sx "$WORK/dc_mix.wav" "$WORK/fin.wav" pad 0 0.8 reverb 25 50 40
  sx "$WORK/fin.wav" "$1" fade q 0 0.8 0.2
}

# Swinging double doors: a push, a rattly swing and two softer flaps back.
recipe_swing_doors_open() {
  thud "$WORK/sw_t.wav"
  sx "$WORK/sw_t.wav" "$WORK/sw_t1.wav" gain -4
  sx "$WORK/sw_t.wav" "$WORK/sw_t2.wav" gain -12 pad 0.42
  sx "$WORK/sw_t.wav" "$WORK/sw_t3.wav" gain -18 pad 0.7
  creak 0.6 70 95 "$WORK/sw_cr.wav"
  sx "$WORK/sw_cr.wav" "$WORK/sw_cr2.wav" gain -6 pad 0.08
  noise "$WORK/sw_w.wav" 0.4 pinknoise
  sx "$WORK/sw_w.wav" "$WORK/sw_whoosh.wav" sinc 300-2000 fade q 0.05 0.4 0.3 gain -10
  mix "$WORK/sw_mix.wav" "$WORK/sw_t1.wav" 0.8 "$WORK/sw_t2.wav" 0.8 "$WORK/sw_t3.wav" 0.8 \
      "$WORK/sw_cr2.wav" 0.6 "$WORK/sw_whoosh.wav" 0.6
  sx "$WORK/sw_mix.wav" "$WORK/fin.wav" pad 0 1.1 reverb 25 50 40
  sx "$WORK/fin.wav" "$1" fade q 0 1.1 0.2
}

# Alarm clock ringing: a hammer striking the bells twenty times a second. 3.7 s.
recipe_alarm_bell() {
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/ab_hit.wav" synth 1102s sine 2350 sine 3170 sine 4410 sine 1180 \
     remix 1v0.4,2v0.3,3v0.15,4v0.2 fade l 10s 1102s 1092s
  # 1102 samples x 70 strikes = 3.5 s of ringing.
  sx "$WORK/ab_hit.wav" "$WORK/ab_ring.wav" repeat 69
  sx "$WORK/ab_ring.wav" "$WORK/fin.wav" pad 0 3.7 reverb 30 50 40
  sx "$WORK/fin.wav" "$1" fade q 0 3.7 0.4
}

# Tick-tock: a seamless 2 s loop of four ticks, every half second. It opens on a
# short silence so the loop point never falls on a tick.
recipe_clock_tick() {
  STEP=2205
  line "$WORK/ct.wav" tick "r:1 34:5 29:5 34:5 29:4"
  sx "$WORK/ct.wav" "$1" lowpass 6000
}

# Soda spray: a can's hiss and a fizzing jet that fades away. 1.6 s.
recipe_soda_spray() {
  noise "$WORK/so_n.wav" 1.6
  sx "$WORK/so_n.wav" "$WORK/so_psst.wav" highpass 2500 fade l 0.005 0.3 0.28
  sx "$WORK/so_n.wav" "$WORK/so_jet.wav" sinc 1500-8000 tremolo 31 35 fade q 0.06 1.6 0.9
  mix "$WORK/so_mix.wav" "$WORK/so_psst.wav" 0.8 "$WORK/so_jet.wav" 0.6
  sx "$WORK/so_mix.wav" "$WORK/fin.wav" pad 0 1.6 reverb 15 50 30
  sx "$WORK/fin.wav" "$1" fade q 0 1.6 0.05
}

# Door oil: three short aerosol squirts. 1.1 s.
recipe_oil_squirts() {
  local i files=()
  noise "$WORK/oi_n.wav" 0.3
  for i in 1 2 3; do
    sx "$WORK/oi_n.wav" "$WORK/oi_$i.wav" highpass 3500 trim 0 "0.$(( 10 + i * 5 ))" \
       fade q 0.01 -0 0.06 pad 0 0.1
    files+=("$WORK/oi_$i.wav")
  done
  sx "${files[@]}" "$WORK/oi_all.wav"
  sx "$WORK/oi_all.wav" "$WORK/fin.wav" pad 0 1.1 reverb 15 50 30
  sx "$WORK/fin.wav" "$1" fade q 0 1.1 0.1
}

# The tape player blasting a tinny, wobbling jingle with hiss for the 30 s it works.
recipe_blaring_tape() {
  STEP=2100   # 16th notes at 157.5 bpm
  line "$WORK/bt_mel.wav" lead "$(repeat_notes 2 '7:2 10:2 12:2 15:2 12:2 10:2 7:4 5:2 7:2 10:4 7:4 3:4 5:4 3:4 r:8') \
       3,7,10:8 5,8,12:8 7,10,14:8 r:8"
  line "$WORK/bt_bass.wav" pluck "$(repeat_notes 8 '-21:4 -9:4 -14:4 -9:4')"
  mix "$WORK/bt_mix.wav" "$WORK/bt_mel.wav" 0.8 "$WORK/bt_bass.wav" 0.5
  # 128 steps x 2100 samples = 12.2 s a round; three rounds cover the 30 s.
  sx "$WORK/bt_mix.wav" "$WORK/bt_long.wav" repeat 2
  sx "$WORK/bt_long.wav" "$WORK/bt_tinny.wav" chorus 0.6 0.9 55 0.4 0.35 2 -s \
     sinc 350-3200 overdrive 8 trim 0 30
  noise "$WORK/bt_hiss.wav" 30
  sx "$WORK/bt_hiss.wav" "$WORK/bt_hiss2.wav" highpass 3000 gain -32
  mix "$WORK/bt_all.wav" "$WORK/bt_tinny.wav" 0.8 "$WORK/bt_hiss2.wav" 1
  sx "$WORK/bt_all.wav" "$1" fade q 0.05 30 1.2
}

# Game-over screech: three climbing, fluttering voices and a burst of breath.
# Loud, but compressed, low-passed and capped so it startles without hurting. 2 s.
# The quiz also speaks it in place of the impossible number of its third problem.
recipe_screech() {
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/sc_v.wav" synth 2 sawtooth 520:1250 sawtooth 690:1530 square 310:700 \
     remix 1v0.3,2v0.25,3v0.12 tremolo 23 55 overdrive 12 gain -6 lowpass 5500
  noise "$WORK/sc_n.wav" 2
  sx "$WORK/sc_n.wav" "$WORK/sc_b.wav" sinc 1200-4500 tremolo 17 40 gain -8
  mix "$WORK/sc_mix.wav" "$WORK/sc_v.wav" 0.7 "$WORK/sc_b.wav" 0.5
  sx "$WORK/sc_mix.wav" "$WORK/fin.wav" pad 0 2 highpass 160 \
     compand 0.01,0.25 -60,-60,-20,-14,0,-10 0 -90 0.01 gain -3 reverb 30 50 50
  sx "$WORK/fin.wav" "$1" fade q 0.015 2 0.6
}

# Splash-screen key press: a short typewriter tick well under 0.2 s.
recipe_key_click() {
  noise "$WORK/kc_n.wav" 0.08
  sx "$WORK/kc_n.wav" "$WORK/kc_a.wav" sinc 1800-7000 fade l 0 0.08 0.075
  sx "${NUL[@]}" "${FMT[@]}" "$WORK/kc_b.wav" synth 0.012 square 1900 fade l 0 0.012 0.01 pad 0 0.068
  mix "$WORK/kc_mix.wav" "$WORK/kc_a.wav" 0.7 "$WORK/kc_b.wav" 0.4
  sx "$WORK/kc_mix.wav" "$WORK/fin.wav" pad 0 0.1 reverb 8 50 15
  sx "$WORK/fin.wav" "$1" fade q 0 0.1 0.02
}

# ---------------------------------------------------------------------------
# Encoding.

# Peak of a file in dBFS, as a decoder will play it.
peak_db() { sox "$1" -n stats 2>&1 | awk '/^Pk lev dB/ { print $4 }'; }

# encode WAV PEAK OGG : normalise to PEAK dBFS and encode. Lossy coding of noisy,
# bright sounds can overshoot the peak by a few decibels, so the decoded peak is
# measured and, while it is high, the clip is encoded again that much lower.
encode() {
  local level="$2" over try
  for try in 1 2 3; do
    sx "$1" "$WORK/enc.wav" gain -n "$level"
    sx "$WORK/enc.wav" -C "$VORBIS_QUALITY" "$3"
    over="$(awk -v got="$(peak_db "$3")" -v want="$2" 'BEGIN { d = got - want; print (d > 0.2 ? d : 0) }')"
    [[ "$over" == 0 ]] && break
    level="$(awk -v l="$level" -v d="$over" 'BEGIN { print l - d - 0.1 }')"
  done
}

# ---------------------------------------------------------------------------
# Table check: every enumeration value exactly once.

declare -A SEEN
ROWS=()
while IFS=$'\t' read -r field enum kind voice content; do
  [[ -z "$field" || "$field" == \#* || "$field" == field ]] && continue
  [[ -n "$content" ]] || { echo "error: row '$field' has too few columns" >&2; exit 1; }
  [[ -z "${SEEN[$enum]:-}" ]] || { echo "error: $enum used by $field and ${SEEN[$enum]}" >&2; exit 1; }
  SEEN[$enum]="$field"
  ROWS+=("$field"$'\t'"$enum"$'\t'"$kind"$'\t'"$voice"$'\t'"$content")
done <"$TABLE"
for (( v = 1; v <= 73; v++ )); do [[ -n "${SEEN[2D:$v]:-}" ]] || { echo "error: 2D:$v missing" >&2; exit 1; }; done
for (( v = 1; v <= 26; v++ )); do [[ -n "${SEEN[3D:$v]:-}" ]] || { echo "error: 3D:$v missing" >&2; exit 1; }; done
[[ -n "${SEEN[splash]:-}" ]] || { echo "error: splash key click missing" >&2; exit 1; }

# ---------------------------------------------------------------------------
# Build.

# The words the quiz strings together into a spoken problem.
QUIZ_WORD='^ac_Gorvo_Math([0-9]|Plus|Minus|Times|Divided|Equals)$'

mkdir -p "$OUT"
for row in "${ROWS[@]}"; do
  IFS=$'\t' read -r field enum kind voice content <<<"$row"
  # ONLY=<field> rebuilds a single clip while tuning it.
  [[ -n "${ONLY:-}" && "$field" != "$ONLY" ]] && continue
  echo "building $field" >&2
  case "$kind" in
    speech)
      tail=0.12
      # Quiz words are queued back to back: keep them tight with only a breath after.
      [[ "$field" =~ $QUIZ_WORD ]] && tail=0.06
      speak "$WORK/raw_$field.wav" "$voice" "$content" "$tail"
      peak=$PEAK_SPEECH
      ;;
    music|fx)
      declare -F "recipe_$content" >/dev/null || { echo "error: no recipe '$content' for $field" >&2; exit 1; }
      "recipe_$content" "$WORK/raw_$field.wav"
      peak=$PEAK_FX
      [[ "$kind" == music ]] && peak=$PEAK_MUSIC
      peak="${PEAK_OF[$field]:-$peak}"
      ;;
    *) echo "error: unknown kind '$kind' for $field" >&2; exit 1 ;;
  esac
  encode "$WORK/raw_$field.wav" "$peak" "$OUT/$field.ogg"
  rm -rf "$WORK/notes"
done

# Quiz words must stay under one second each.
for row in "${ROWS[@]}"; do
  field="${row%%$'\t'*}"
  [[ "$field" =~ $QUIZ_WORD && -f "$OUT/$field.ogg" ]] || continue
  awk -v d="$(soxi -D "$OUT/$field.ogg")" -v n="$field" \
    'BEGIN { if (d >= 1.0) { print "error: " n " lasts " d " s; quiz words must be under 1 s" > "/dev/stderr"; exit 1 } }'
done

# ---------------------------------------------------------------------------
# Report.

echo
printf '%-32s %-7s %-7s %8s\n' field enum kind seconds
for row in "${ROWS[@]}"; do
  IFS=$'\t' read -r field enum kind voice content <<<"$row"
  [[ -n "${ONLY:-}" && "$field" != "$ONLY" ]] && continue
  printf '%-32s %-7s %-7s %8.3f\n' "$field" "$enum" "$kind" "$(soxi -D "$OUT/$field.ogg")"
done
echo
echo "${#ROWS[@]} clips, $(du -ch "$OUT"/*.ogg | tail -n 1 | cut -f1) in total, in ${OUT#"$ROOT"/}"
