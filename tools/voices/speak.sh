#!/usr/bin/env bash
# Speaks lines.tsv into client/content/sounds/voices. Needs espeak-ng and sox; run it only after changing a line or a voice.
# The game picks lines by their number (see the voice tables of LC), so a line must fit every use of its number.
set -euo pipefail
cd "$(dirname "$0")"
out=../../client/content/sounds/voices
loudness=-15 # dB of the loudest tenth of a second, like the effects

# Voice variant, pitch (0-99) and words a minute.
declare -A characters=(
  [worker]="m2 62 175" [tank]="m1 28 155" [marine]="m3 42 180" [helicopter]="m6 52 175"
  [lynx]="f4 62 190" [hawk]="m7 48 185" [devastator]="m4 10 145" [titan]="klatt 5 135"
  [wave]="f2 48 165" [balloon]="m8 45 150" [baza]="f3 45 160"
)
declare -A accents=([en]=en-us [ru]=ru)

take=$(mktemp --suffix .wav)
trap 'rm -f "$take"' EXIT

# The gain in dB that brings a take to the loudness without letting its peak, now at -3 dB, come near clipping.
gain_for() {
  sox "$1" -t dat - | awk -v want=$loudness -v window=$(($(soxi -r "$1") / 10)) '
    !/^;/ { power[NR] = $2 * $2; sum += power[NR] - power[NR - window]; if (sum > most) most = sum }
    END { gain = want - 10 * log(most / window) / log(10); print (gain > 1 ? 1 : gain) }'
}

speak() {
  local language=$1 speaker=$2 number=$3 text=$4 variant pitch speed gain
  read -r variant pitch speed <<<"${characters[$speaker]}"
  # A radio's narrow band and grit, with the silence cut from both ends.
  espeak-ng -v "${accents[$language]}+$variant" -p "$pitch" -s "$speed" --stdout "$text" |
    sox -R -V1 -t wav - -b 32 "$take" gain -6 highpass 300 lowpass 3200 norm -1 overdrive 8 gain -3 lowpass 5000 norm -3 \
      silence 1 0.005 0.5% reverse silence 1 0.005 0.5% fade 0.02 reverse fade 0.005 pad 0.02 0.03
  gain=$(gain_for "$take")
  sox -R "$take" -C 0 "$out/${language}_${speaker}_$number.ogg" gain "$gain"
}

mkdir -p "$out"
rm -f "$out"/*.ogg
tail -n +2 lines.tsv | while IFS=$'\t' read -r speaker number en ru; do
  speak en "$speaker" "$number" "$en"
  speak ru "$speaker" "$number" "$ru"
done
