#!/usr/bin/env bash
# Makes the game's placeholder sounds with sox (Debian: sox). Each is a few synthesised layers,
# so that a later sound designer replaces files in content/sounds, not code.
set -euo pipefail
out="$(cd "$(dirname "$0")/../.." && pwd)/content/sounds"
mkdir -p "$out"
command -v sox >/dev/null || { echo "sox is needed: apt-get install sox" >&2; exit 1; }

# The step between the worlds: a rising shimmer over a soft low swell.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.9 sine 220-880 fade q 0.05 0.9 0.5 vol 0.35
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.9 sine 330-1320 tremolo 18 60 fade q 0.1 0.9 0.6 vol 0.25
sox -R -n -r 44100 -c 1 /tmp/hollek_c.wav synth 0.9 pinknoise fade q 0.2 0.9 0.5 lowpass 900 vol 0.2
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav /tmp/hollek_c.wav -b 16 "$out/world_switch.wav" reverb 40 norm -3

# Back to the human world: the same, falling.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.8 sine 880-220 fade q 0.02 0.8 0.5 vol 0.35
sox -R -n -r 44100 -c 1 /tmp/hollek_c.wav synth 0.8 brownnoise fade q 0.05 0.8 0.5 lowpass 600 vol 0.25
sox -R -m /tmp/hollek_a.wav /tmp/hollek_c.wav -b 16 "$out/world_return.wav" reverb 30 norm -3

# Footsteps on forest ground: short filtered thumps, a little different each.
for i in 0 1 2 3; do
  f=$((140 + i * 25))
  sox -R -n -r 44100 -c 1 -b 16 "$out/step_forest_$i.wav" synth 0.12 brownnoise lowpass $((700 + i * 90)) \
    synth 0.12 sine amod $f fade q 0.005 0.12 0.09 norm -8
done

# The checkpoint flame catching: a breathy rise.
sox -R -n -r 44100 -c 1 -b 16 "$out/checkpoint.wav" synth 1.2 pinknoise bandpass 1200 800 fade q 0.3 1.2 0.7 tremolo 9 40 norm -6

# Death: a dull low knock with a fading hiss.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.6 sine 90-40 fade q 0.005 0.6 0.5 vol 0.8
sox -R -n -r 44100 -c 1 /tmp/hollek_c.wav synth 0.6 whitenoise vol 0.15 highpass 2000 fade q 0.01 0.6 0.55
sox -R -m /tmp/hollek_a.wav /tmp/hollek_c.wav -b 16 "$out/death.wav" norm -3

# The force field rising: a bright swell with a shimmer on top.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.5 sine 300-600 fade q 0.02 0.5 0.3 vol 0.4
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.5 sine 1200-1800 tremolo 30 50 fade q 0.05 0.5 0.35 vol 0.15
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/field_up.wav" reverb 30 norm -4

# A blow on the field: a crackle and a thud.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.35 whitenoise vol 0.3 bandpass 2500 1500 fade q 0.002 0.35 0.3
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.35 sine 140-60 fade q 0.002 0.35 0.3 vol 0.8
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/field_hit.wav" norm -3

# Something found: two bright bell tones.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.9 pluck 880 fade q 0.002 0.9 0.8 vol 0.5
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.9 pluck 1320 fade q 0.002 0.9 0.8 vol 0.4 pad 0.12
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/collect.wav" reverb 50 norm -4

# A secret place: a low breath and a soft chime.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 1.4 pinknoise lowpass 500 fade q 0.3 1.4 0.8 vol 0.3
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 1.4 sine 660 fade q 0.01 1.4 1.2 vol 0.25 pad 0.3
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/secret.wav" reverb 60 norm -5

# A pressure plate sinking or rising: a short stone knock.
sox -R -n -r 44100 -c 1 -b 16 "$out/plate_click.wav" synth 0.15 brownnoise lowpass 900 synth 0.15 sine amod 180 fade q 0.002 0.15 0.12 norm -6

# The plate door lifting: a long grinding rumble.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 2 brownnoise lowpass 300 tremolo 11 70 fade q 0.2 2 0.5 vol 0.7
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 2 sine 55-48 fade q 0.2 2 0.6 vol 0.5
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/door_grind.wav" norm -3

# A puzzle done wrong: two falling dull tones.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.25 square 220 lowpass 800 fade q 0.01 0.25 0.1 vol 0.4
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.35 square 165 lowpass 700 fade q 0.01 0.35 0.2 vol 0.4
sox -R /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/puzzle_wrong.wav" norm -5

# A pattern stone lighting up: a struck stone bell, each stone its own pitch.
for i in 0 1 2; do
  sox -R -n -r 44100 -c 1 -b 16 "$out/stone_chime_$i.wav" synth 1.0 pluck $((330 + i * 110)) fade q 0.002 1.0 0.8 reverb 40 norm -6
done

# The river spirit's voice: watery murmurs to go with her words.
for i in 0 1 2; do
  sox -R -n -r 44100 -c 1 -b 16 "$out/river_voice_$i.wav" synth 0.35 sine $((300 + i * 45))-$((260 + i * 40)) tremolo 7 40 \
    fade q 0.03 0.35 0.15 reverb 50 norm -8
done

# The cave's spider. The lunge: a swish of air through a falling whine.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.4 pinknoise bandpass 1200 900 fade q 0.05 0.4 0.25 vol 0.5
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.4 sine 900-300 fade q 0.05 0.4 0.3 vol 0.15
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/spider_swoosh.wav" norm -4

# The claw landing: a heavy knock on stone and a scatter of grit.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.7 sine 70-35 fade q 0.002 0.7 0.6 vol 0.9
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.7 brownnoise lowpass 1500 fade q 0.002 0.7 0.65 vol 0.5
sox -R -n -r 44100 -c 1 /tmp/hollek_c.wav synth 0.7 whitenoise highpass 3000 fade q 0.01 0.5 0.45 vol 0.08 pad 0.05
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav /tmp/hollek_c.wav -b 16 "$out/spider_impact.wav" reverb 40 norm -3

# The leg pulling out of the ground: a dry scrape.
sox -R -n -r 44100 -c 1 -b 16 "$out/spider_up.wav" synth 0.35 brownnoise bandpass 700 400 tremolo 40 60 fade q 0.03 0.35 0.2 norm -8

# A leg drawn back to strike: a rising creak of chitin with a hiss over it, as long as the wind-up.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.7 sawtooth 90-160 tremolo 28 70 lowpass 1400 fade q 0.08 0.7 0.15 vol 0.35
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.7 pinknoise highpass 2500 fade q 0.3 0.7 0.1 vol 0.2
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/spider_windup.wav" norm -5

# Its coming: a rising rumble, a bang, a quake, and the rustle of it showing itself.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 2.5 brownnoise lowpass 300 fade q 2 2.5 0.3 vol 0.6
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 2.5 sine 40-80 fade q 2 2.5 0.3 vol 0.5
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/spider_buildup.wav" reverb 60 norm -3
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.9 sine 55-30 fade q 0.001 0.9 0.85 vol 1
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.9 whitenoise lowpass 2500 fade q 0.001 0.9 0.8 vol 0.4
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/spider_bang.wav" reverb 70 norm -2
sox -R -n -r 44100 -c 1 -b 16 "$out/spider_quake.wav" synth 2 brownnoise lowpass 200 tremolo 7 80 fade q 0.2 2 1.2 reverb 50 norm -3
sox -R -n -r 44100 -c 1 -b 16 "$out/spider_appear.wav" synth 1.6 pinknoise bandpass 3000 2000 tremolo 23 90 fade q 0.4 1.6 0.8 reverb 40 norm -8

# Its fight: a pulsing low drone with a hard beat, made to loop.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 4 sine 55 sine 82.4 tremolo 2 70 vol 0.5
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 4 brownnoise lowpass 400 tremolo 1 90 vol 0.4
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/spider_attack_music.wav" norm -4

# Its death: a long falling groan over the rumble.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 3 sawtooth 120-40 lowpass 600 fade q 0.1 3 2 vol 0.4
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 3 brownnoise lowpass 250 fade q 0.3 3 2 vol 0.6
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/spider_dies.wav" reverb 80 norm -3

# The cave. A drop landing in a puddle: a quick falling plink in a wet room.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.18 sine 1900-700 fade q 0.002 0.18 0.15 vol 0.6
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.18 pinknoise highpass 2500 fade q 0.001 0.06 0.05 vol 0.1
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/water_drop.wav" pad 0 0.6 reverb 70 50 100 norm -8

# A stalactite breaking loose and shattering: a crack, a heavy knock and rattling shards.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.8 whitenoise bandpass 3000 2000 fade q 0.001 0.8 0.7 vol 0.4
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.8 sine 110-45 fade q 0.002 0.8 0.6 vol 0.8
sox -R -n -r 44100 -c 1 /tmp/hollek_c.wav synth 0.8 brownnoise lowpass 2000 tremolo 31 80 fade q 0.05 0.8 0.5 vol 0.4 pad 0.08
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav /tmp/hollek_c.wav -b 16 "$out/stalactite_break.wav" reverb 50 norm -3

# A carving's guardian eating: a wet gnaw under a thin glassy screech.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.6 brownnoise bandpass 900 500 tremolo 14 90 fade q 0.02 0.6 0.3 vol 0.5
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.6 sine 2400-1700 tremolo 9 40 fade q 0.05 0.6 0.4 vol 0.15
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/carving_spirit.wav" reverb 40 norm -6

# The secret below the cave. A bird scared off its roost: two quick rising chirps and a flutter.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 0.09 sine 2600-3900 fade q 0.005 0.09 0.04 pad 0 0.05 vol 0.5
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 0.09 sine 2900-4300 fade q 0.005 0.09 0.04 pad 0.14 0 vol 0.45
sox -R -n -r 44100 -c 1 /tmp/hollek_c.wav synth 0.5 pinknoise bandpass 1500 900 tremolo 24 95 fade q 0.02 0.5 0.3 vol 0.35
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav /tmp/hollek_c.wav -b 16 "$out/bird_chirp.wav" reverb 30 norm -6

# Mangoth stirring on the bottom: a slow heave of the ground under a deep groan.
sox -R -n -r 44100 -c 1 /tmp/hollek_a.wav synth 2.4 sawtooth 46-62 lowpass 300 fade q 0.4 2.4 1.2 vol 0.5
sox -R -n -r 44100 -c 1 /tmp/hollek_b.wav synth 2.4 brownnoise lowpass 180 tremolo 3 70 fade q 0.2 2.4 1.4 vol 0.7
sox -R -m /tmp/hollek_a.wav /tmp/hollek_b.wav -b 16 "$out/mangoth_stir.wav" reverb 70 norm -3

rm -f /tmp/hollek_a.wav /tmp/hollek_b.wav /tmp/hollek_c.wav
echo "sounds written to $out"
