#!/usr/bin/env bash
# Makes the sandbox scene's sounds (content/sounds/sandbox_*.wav) with sox.
set -euo pipefail
cd "$(dirname "$0")/../content/sounds"
# A soft trembling hum that loops without a click: 4 s, faded in and out by 50 ms.
sox -n -r 22050 -c 1 -b 16 sandbox_hum.wav synth 4 sine 110 tremolo 0.5 40 vol 0.25 fade q 0.05 4 0.05
# A short tick for the menu buttons.
sox -n -r 22050 -c 1 -b 16 sandbox_click.wav synth 0.08 sine 880 fade q 0.005 0.08 0.06 vol 0.5
echo "wrote $(pwd)/sandbox_hum.wav and sandbox_click.wav"
