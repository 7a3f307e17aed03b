#!/usr/bin/env bash
# Speaks lines.tsv into client/content/sounds/voices. Needs espeak-ng and sox; run it only after changing a line or a voice.
# The game picks lines by their number (see the voice tables of LC), so a line must fit every use of its number.
set -euo pipefail
cd "$(dirname "$0")"
out=../../client/content/sounds/voices
loudness=-15 # dB of the loudest tenth of a second

# Voice variant, pitch (0-99) and words a minute.
declare -A characters=(
  [worker]="m2 62 175" [tank]="m1 28 155" [marine]="m3 42 180" [helicopter]="m6 52 175"
  [lynx]="f4 62 190" [hawk]="m7 48 185" [devastator]="m4 10 145" [titan]="klatt 5 135"
  [wave]="f2 48 165" [balloon]="m8 45 150" [baza]="f3 45 160"
)
declare -A accents=([en]=en-us [ru]=ru)

take=$(mktemp --suffix .wav)
trap 'rm -f "$take"' EXIT

speak() {
  local language=$1 speaker=$2 number=$3 text=$4 variant pitch speed gain
  read -r variant pitch speed <<<"${characters[$speaker]}"
  # A radio's narrow band and grit, with the silence cut from both ends.
  espeak-ng -v "${accents[$language]}+$variant" -p "$pitch" -s "$speed" --stdout "$text" |
    sox -R -V1 -t wav - -b 32 "$take" gain -6 highpass 300 lowpass 3200 norm -6 overdrive 8 lowpass 5000 norm -3 \
      silence 1 0.005 0.5% reverse silence 1 0.005 0.5% fade 0.02 reverse fade 0.005 pad 0.02 0.03
  gain=$(sox "$take" -n stats -w 0.1 2>&1 | awk -v want=$loudness '/RMS Pk/ { print (want - $4 > 0 ? 0 : want - $4) }')
  sox -R "$take" -C 0 "$out/${language}_${speaker}_$number.ogg" gain "$gain"
}

mkdir -p "$out"
rm -f "$out"/*.ogg
tail -n +2 lines.tsv | while IFS=$'\t' read -r speaker number en ru; do
  speak en "$speaker" "$number" "$en"
  speak ru "$speaker" "$number" "$ru"
done
