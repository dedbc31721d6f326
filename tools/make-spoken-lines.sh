#!/usr/bin/env bash
# Makes the shrine's spoken line in each language (content/sounds/shrine_voice_<code>.wav) with
# sox: stand-ins until the voices are recorded, a murmur of syllables whose rhythm and pitch differ
# by language, so that a player hears which one is playing.
set -euo pipefail
cd "$(dirname "$0")/../content/sounds"
line() { # code, base pitch in Hz, syllables, seconds per syllable
  local code=$1 pitch=$2 count=$3 step=$4 parts=()
  for i in $(seq 0 $((count - 1))); do
    local f=$(( pitch + (i * 37 % 5) * 12 ))
    sox -n -r 22050 -c 1 -b 16 "/tmp/syllable_$i.wav" synth "$step" sawtooth "$f" \
      bandpass 700 400 tremolo 6 30 fade q 0.02 "$step" 0.05 vol 0.6
    parts+=("/tmp/syllable_$i.wav")
  done
  sox "${parts[@]}" "shrine_voice_$code.wav" reverb 30 norm -3
  rm -f "${parts[@]}"
}
line en-EN 120 7 0.22
line fr-FR 135 9 0.18
line de-DE 110 8 0.21
line ru-RU 125 8 0.2
echo "wrote $(pwd)/shrine_voice_*.wav"
