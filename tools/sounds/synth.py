#!/usr/bin/env python3
"""The game's music and menu, footstep and spirit sounds, made from nothing but numbers.

Standard library only (sox does the reverb and the OGG encoding). Every piece is rendered into a
buffer exactly one loop long: a note that rings past the end wraps round to the start, so a
looping piece has no seam. The reverb is then run over two copies and the second kept, so that
its tail wraps round as well.

Each chapter's two exploration themes share tempo, key, length and chord under every bar: both play at once
in the game and only their volumes move, so a crossfade between them never jars.

    python3 tools/sounds/synth.py            # writes content/sounds/...
"""
import array
import math
import os
import random
import subprocess
import sys
import tempfile
import wave

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "sounds")
RATE = 44100
FX_RATE = 22050

TEMPO = 90.0
BEAT = 60.0 / TEMPO
BAR = 4 * BEAT

# D dorian, the scale of the old songs: semitones above D.
DORIAN = [0, 2, 3, 5, 7, 9, 10]
D3 = 146.83

# Chord under each bar of the exploration themes (scale degrees of D dorian, 0 = D), 24 bars: 64 s.
PROGRESSION = [0, 0, 6, 6, 0, 0, 4, 4, 2, 2, 6, 6, 0, 3, 6, 4, 0, 0, 6, 6, 3, 3, 4, 0]


def degree_freq(degree, octave=0):
    """Frequency of a scale degree of D dorian, any number of steps above or below D3."""
    o, d = divmod(degree, 7)
    return D3 * 2.0 ** (octave + o + DORIAN[d] / 12.0)


def loop_freq(freq, seconds):
    """The nearest frequency with a whole number of cycles in the loop, so sustained tones join."""
    return max(1, round(freq * seconds)) / seconds


class Buffer:
    """A mono loop: adding past the end wraps round to the start."""

    def __init__(self, seconds, rate=RATE, wrap=True):
        self.rate = rate
        self.n = int(round(seconds * rate))
        self.data = array.array("d", bytes(8 * self.n))
        self.wrap = wrap

    def add(self, start_seconds, samples, gain=1.0):
        d, n = self.data, self.n
        i = int(round(start_seconds * self.rate))
        for s in samples:
            if self.wrap:
                d[i % n] += s * gain
            elif 0 <= i < n:
                d[i] += s * gain
            i += 1

    def peak(self):
        return max(abs(x) for x in self.data) or 1.0


def pluck(freq, seconds, rate=RATE, brightness=0.5, decay=0.996, seed=0):
    """A plucked string (Karplus-Strong): a burst of noise circulating in a damped delay line."""
    rnd = random.Random(seed)
    period = max(2, int(rate / freq))
    line = [rnd.uniform(-1, 1) for _ in range(period)]
    # Softer plucks start from smoother noise.
    for _ in range(int((1 - brightness) * 4)):
        line = [(line[i] + line[i - 1]) * 0.5 for i in range(period)]
    out = []
    append = out.append
    k = 0
    last = 0.0
    total = int(seconds * rate)
    attack = int(0.002 * rate)
    for j in range(total):
        a = line[k]
        b = line[k + 1 - period] if k + 1 >= period else line[k + 1]
        v = decay * 0.5 * (a + b)
        line[k] = v
        k = k + 1 if k + 1 < period else 0
        # A touch of one-pole smoothing takes the wire's edge off.
        last = last + 0.6 * (a - last)
        append(last * (j / attack if j < attack else 1.0))
    fade = int(0.05 * rate)
    for j in range(fade):
        out[-1 - j] *= j / fade
    return out


def bell(freq, seconds, rate=RATE, attack=0.08):
    """A glassy bell of the spirit world: inharmonic partials with a soft swell."""
    partials = [(1.0, 1.0, 1.2), (2.76, 0.45, 2.0), (5.4, 0.22, 3.5), (2.0, 0.3, 1.6)]
    total = int(seconds * rate)
    out = [0.0] * total
    for ratio, amp, damp in partials:
        w = 2 * math.pi * freq * ratio / rate
        for j in range(total):
            t = j / rate
            env = (t / attack if t < attack else 1.0) * math.exp(-damp * t)
            out[j] += amp * env * math.sin(w * j)
    return out


def drum(seconds=0.6, rate=RATE, pitch=95.0, low=52.0, slap=0.35, seed=0):
    """A frame drum: a falling low tone of the skin and a short slap of noise."""
    rnd = random.Random(seed)
    total = int(seconds * rate)
    out = []
    phase = 0.0
    noise = 0.0
    for j in range(total):
        t = j / rate
        f = low + (pitch - low) * math.exp(-t * 18)
        phase += 2 * math.pi * f / rate
        body = math.sin(phase) * math.exp(-t * 7)
        noise += 0.25 * (rnd.uniform(-1, 1) - noise)
        out.append(body + slap * noise * math.exp(-t * 45))
    return out


def tone(freq, seconds, rate=RATE, harmonics=((1, 1.0),), vibrato=0.0, vib_rate=0.0):
    """A steady tone from a few harmonics, for drones and hums (the caller makes it loop)."""
    total = int(round(seconds * rate))
    out = [0.0] * total
    for h, amp in harmonics:
        w = 2 * math.pi * freq * h / rate
        vw = 2 * math.pi * vib_rate / rate
        for j in range(total):
            out[j] += amp * math.sin(w * j + vibrato * math.sin(vw * j))
    return out


def swell(samples, seconds, rate, cycles, depth):
    """A slow breathing of the level, a whole number of times per loop."""
    w = 2 * math.pi * cycles / (seconds * rate)
    return [s * (1 - depth * 0.5 * (1 - math.cos(w * j))) for j, s in enumerate(samples)]


def noise_breath(seconds, rate, cutoff=0.02, seed=0):
    """Soft filtered noise, the air in a drone."""
    rnd = random.Random(seed)
    out = []
    v = 0.0
    for _ in range(int(round(seconds * rate))):
        v += cutoff * (rnd.uniform(-1, 1) - v)
        out.append(v)
    return out


def drone(buf, seconds, root, fifth=True, spirit=False):
    """The drone under a theme: the root and its fifth, as a hurdy-gurdy holds them."""
    f1 = loop_freq(root, seconds)
    harmonics = ((1, 1.0), (2, 0.5), (3, 0.3), (4, 0.15), (5, 0.08))
    buf.add(0, swell(tone(f1, seconds, buf.rate, harmonics), seconds, buf.rate, 4, 0.35), 0.18)
    if fifth:
        f5 = loop_freq(root * 1.5, seconds)
        buf.add(0, swell(tone(f5, seconds, buf.rate, harmonics[:3]), seconds, buf.rate, 3, 0.5), 0.08)
    if spirit:
        # A slow chorus an octave up: two tones a hair apart beat against each other.
        for detune in (0.0, 1.0 / seconds * 3):
            f = loop_freq(root * 2, seconds) + detune
            buf.add(0, swell(tone(f, seconds, buf.rate, ((1, 1.0), (2, 0.2))), seconds, buf.rate, 2, 0.7), 0.07)
        buf.add(0, noise_breath(seconds, buf.rate, 0.01, seed=3), 0.5)


def melody_notes(rnd, bars, chords, beat=BEAT):
    """A walking tune over the chords: eighths that lean on chord tones, with rests to breathe."""
    notes = []
    degree = 7
    for bar in range(bars):
        chord = chords[bar % len(chords)]
        tones = [chord, chord + 2, chord + 4]
        rest_bar = bar % 4 == 3
        for eighth in range(8):
            if rest_bar and eighth >= 4:
                break
            if eighth % 2 == 1 and rnd.random() < 0.45:
                continue
            if eighth % 4 == 0:
                choices = [t + 7 for t in tones] + tones
                degree = min(choices, key=lambda t: abs(t - degree) + rnd.random() * 2)
            else:
                degree += rnd.choice([-1, -1, 1, 1, 2, -2])
            degree = max(3, min(13, degree))
            length = 2 if eighth % 4 == 2 and rnd.random() < 0.5 else 1
            notes.append((bar * 4 * beat + eighth * beat / 2, degree, length * beat / 2))
    return notes


def arpeggio_notes(bars, chords, pattern=(0, 4, 7, 4, 9, 4, 7, 4), beat=BEAT):
    """The gusli's running accompaniment: the chord broken in eighths."""
    notes = []
    for bar in range(bars):
        chord = chords[bar % len(chords)]
        for eighth, step in enumerate(pattern):
            degree = chord + {0: 0, 4: 2, 7: 4, 9: 7}[step] - 7
            notes.append((bar * 4 * beat + eighth * beat / 2, degree))
    return notes


def spirit_voices(buf, arp, tune, freq, bar_seconds, bars, quiet=(16, 4), arp_ring=2.5, tune_octave=1,
                  tune_attack=0.15, tune_gain=0.16, heartbeat=(0.8, 70, 45, 0.05)):
    """The same chords and tune, heard from the other side: bells an octave up, half as many notes,
    and a slow heartbeat in place of the drum. The tune rests for the first `quiet[1]` bars of every
    `quiet[0]`, as it does in the human world."""
    for i, (t, d) in enumerate(arp):
        if i % 2:
            continue
        buf.add(t, bell(freq(d, 1), arp_ring), 0.07)
    every, resting = quiet
    for i, (t, d, _) in enumerate(tune):
        if (t // bar_seconds) % every < resting or i % 3 == 2:
            continue
        buf.add(t, bell(freq(d, tune_octave), 3.5, attack=tune_attack), tune_gain)
    ring, pitch, low, slap = heartbeat
    for bar in range(bars):
        buf.add(bar * bar_seconds, drum(ring, pitch=pitch, low=low, slap=slap, seed=bar), 0.35)


def exploration(spirit):
    seconds = len(PROGRESSION) * BAR
    buf = Buffer(seconds)
    drone(buf, seconds, D3 / 2, spirit=spirit)
    tune = melody_notes(random.Random(13), len(PROGRESSION), PROGRESSION)
    arp = arpeggio_notes(len(PROGRESSION), PROGRESSION)
    if not spirit:
        for i, (t, d) in enumerate(arp):
            if (t // BAR) % 8 < 2 and i % 2:
                continue
            buf.add(t, pluck(degree_freq(d), 1.6, brightness=0.3, decay=0.994, seed=i), 0.22)
        for i, (t, d, _) in enumerate(tune):
            if (t // BAR) % 16 < 4:
                continue
            buf.add(t, pluck(degree_freq(d), 2.4, brightness=0.7, decay=0.997, seed=1000 + i), 0.38)
        for bar in range(len(PROGRESSION)):
            t0 = bar * BAR
            buf.add(t0, drum(seed=bar), 0.5)
            buf.add(t0 + 2 * BEAT, drum(pitch=110, low=60, seed=100 + bar), 0.35)
            buf.add(t0 + 3.5 * BEAT, drum(0.3, pitch=160, low=90, slap=0.8, seed=200 + bar), 0.15)
            if bar % 2:
                buf.add(t0 + 1.5 * BEAT, drum(0.3, pitch=150, low=85, slap=0.8, seed=300 + bar), 0.12)
    else:
        spirit_voices(buf, arp, tune, degree_freq, BAR, len(PROGRESSION))
    return buf, seconds

# The river chapter: A aeolian, slower, a hamlet at dusk by the water. Semitones above A.
AEOLIAN = [0, 2, 3, 5, 7, 8, 10]
A2 = 110.0
RIVER_BEAT = 60.0 / 72.0
RIVER_BAR = 4 * RIVER_BEAT
# 20 bars, about 67 s: i, VI, III, VII, the lament's old turn, twice with a change at the end.
RIVER_PROGRESSION = [0, 0, 5, 5, 2, 2, 6, 6, 0, 0, 3, 3, 5, 5, 4, 4, 5, 6, 0, 0]


def river_freq(degree, octave=0):
    """Frequency of a scale degree of A aeolian, any number of steps above or below A2."""
    o, d = divmod(degree, 7)
    return A2 * 2.0 ** (octave + o + AEOLIAN[d] / 12.0)


def flute(freq, seconds, rate=RATE, attack=0.12, breath=0.08, seed=0):
    """A shepherd's pipe: a soft tone that swells in, wavers a little late in the note, and breathes."""
    rnd = random.Random(seed)
    total = int(seconds * rate)
    out = []
    phase = 0.0
    air = 0.0
    release = min(0.25, seconds * 0.4)
    for j in range(total):
        t = j / rate
        vib = 0.004 * min(1.0, t / 0.6) * math.sin(2 * math.pi * 5.2 * t)
        phase += 2 * math.pi * freq * (1 + vib) / rate
        env = min(1.0, t / attack) * min(1.0, (seconds - t) / release)
        air += 0.05 * (rnd.uniform(-1, 1) - air)
        out.append(env * (math.sin(phase) + 0.25 * math.sin(2 * phase) + 0.08 * math.sin(3 * phase)
                          + breath * air * 6))
    return out


def water(seconds, rate, seed, depth=0.6):
    """The river along the bank: darkened noise that laps a whole number of times per loop."""
    rnd = random.Random(seed)
    out = []
    lp = lp2 = 0.0
    for j in range(int(round(seconds * rate))):
        lp += 0.04 * (rnd.uniform(-1, 1) - lp)
        lp2 += 0.3 * (lp - lp2)
        out.append(lp - lp2 * 0.5)
    return swell(out, seconds, rate, 11, depth)


def river_exploration(spirit):
    """The river's theme and its spirit twin: the same chords and tune, only voiced apart."""
    bars = len(RIVER_PROGRESSION)
    seconds = bars * RIVER_BAR
    buf = Buffer(seconds)
    drone(buf, seconds, A2 / 2, spirit=spirit)
    buf.add(0, water(seconds, buf.rate, seed=21), 0.9 if spirit else 0.6)
    tune = melody_notes(random.Random(29), bars, RIVER_PROGRESSION, beat=RIVER_BEAT)
    # A rolling figure, low to high and back, as the water turns over.
    arp = arpeggio_notes(bars, RIVER_PROGRESSION, pattern=(0, 4, 7, 9, 7, 4, 7, 4), beat=RIVER_BEAT)
    if not spirit:
        for i, (t, d) in enumerate(arp):
            if (t // RIVER_BAR) % 4 == 3 and i % 2:
                continue
            buf.add(t, pluck(river_freq(d), 1.8, brightness=0.25, decay=0.995, seed=i), 0.2)
        for i, (t, d, length) in enumerate(tune):
            if (t // RIVER_BAR) % 8 < 2:
                continue
            buf.add(t, flute(river_freq(d, 1), length + 0.35, seed=2000 + i), 0.16)
        for bar in range(bars):
            # Only the heavy beat: the hamlet is asleep.
            buf.add(bar * RIVER_BAR, drum(0.7, pitch=80, low=48, slap=0.2, seed=400 + bar), 0.4)
            if bar % 2:
                buf.add(bar * RIVER_BAR + 2.5 * RIVER_BEAT, drum(0.4, pitch=120, low=70, slap=0.3, seed=500 + bar), 0.15)
    else:
        spirit_voices(buf, arp, tune, river_freq, RIVER_BAR, bars, quiet=(8, 2), arp_ring=2.8, tune_octave=2,
                      tune_attack=0.2, tune_gain=0.12, heartbeat=(0.9, 62, 40, 0.03))
    return buf, seconds


# Chord under each bar of the cave's themes, 16 bars: darker turns round the root, resting on the
# sixth degree (B flat) where the forest's themes rest on C.
CAVE_PROGRESSION = [0, 0, 5, 5, 3, 3, 4, 4, 0, 0, 5, 5, 2, 3, 4, 0]


def cave_theme(spirit):
    """The cave: a low drone, a slow tune of long plucked notes and drips high above it, a far drum
    every other bar. Its spirit twin keeps the chords and the tune as bells over a shimmering drone
    and a heartbeat; both are one loop long, so that they play together in step."""
    bars = len(CAVE_PROGRESSION)
    seconds = bars * BAR
    buf = Buffer(seconds)
    drone(buf, seconds, D3 / 4 * 2, fifth=not spirit, spirit=spirit)
    rnd = random.Random(23)
    tune = [(t, d, n) for t, d, n in melody_notes(rnd, bars, CAVE_PROGRESSION)][::3]
    drips = [(bar * BAR + rnd.choice([0.5, 1.5, 2.5, 3.25]) * BEAT, rnd.choice([11, 12, 14, 16])) for bar in range(bars)]
    if not spirit:
        for i, (t, d, _) in enumerate(tune):
            buf.add(t, pluck(degree_freq(d - 7), 3.0, brightness=0.25, decay=0.998, seed=2000 + i), 0.35)
        for i, (t, d) in enumerate(drips):
            buf.add(t, pluck(degree_freq(d), 0.8, brightness=0.9, decay=0.985, seed=3000 + i), 0.12)
        for bar in range(0, bars, 2):
            buf.add(bar * BAR, drum(1.0, pitch=70, low=40, slap=0.1, seed=400 + bar), 0.4)
    else:
        for i, (t, d, _) in enumerate(tune):
            buf.add(t, bell(degree_freq(d), 4.0, attack=0.2), 0.14)
        for i, (t, d) in enumerate(drips):
            buf.add(t, bell(degree_freq(d, 1), 1.5, attack=0.02), 0.05)
        for bar in range(bars):
            buf.add(bar * BAR, drum(0.8, pitch=60, low=40, slap=0.05, seed=500 + bar), 0.3)
    return buf, seconds


def title_theme():
    chords = [0, 0, 6, 6, 3, 3, 4, 4, 0, 6, 4, 0]
    seconds = len(chords) * BAR
    buf = Buffer(seconds)
    drone(buf, seconds, D3 / 2)
    for i, (t, d) in enumerate(arpeggio_notes(len(chords), chords, pattern=(0, 7, 4, 9, 7, 4, 0, 4))):
        buf.add(t, pluck(degree_freq(d), 2.0, brightness=0.25, decay=0.995, seed=i), 0.2)
    for i, (t, d, _) in enumerate(melody_notes(random.Random(5), len(chords), chords)):
        if i % 2 or (t // BAR) < 2:
            continue
        buf.add(t, pluck(degree_freq(d), 3.0, brightness=0.6, decay=0.998, seed=500 + i), 0.35)
    return buf, seconds


def chapter_end_sting():
    seconds = 6.0
    buf = Buffer(seconds, wrap=False)
    buf.add(0, drum(1.2, pitch=85, low=45), 0.7)
    for i, d in enumerate([0, 4, 7, 9, 11, 14]):
        buf.add(i * BEAT / 3, pluck(degree_freq(d), 4.0, brightness=0.6, decay=0.998, seed=i), 0.35)
    # It lands on D major: the third raised, the road opening.
    for k, f in enumerate([D3, D3 * 2 ** (4 / 12), D3 * 1.5, D3 * 2]):
        buf.add(2 * BEAT, bell(f, 3.8, attack=0.3), 0.12)
        buf.add(2 * BEAT + k * 0.04, pluck(f * 2, 3.5, brightness=0.4, seed=20 + k), 0.2)
    d = buf.data
    fade = int(1.5 * RATE)
    for j in range(fade):
        d[buf.n - 1 - j] *= j / fade
    return buf, seconds


def footstep(kind, i):
    rnd = random.Random(f"{kind}{i}")
    seconds = 0.22
    total = int(seconds * FX_RATE)
    out = []
    lp = 0.0
    lp2 = 0.0
    ph1 = ph2 = 0.0
    for j in range(total):
        t = j / FX_RATE
        n = rnd.uniform(-1, 1)
        if kind == "grass":
            # Leaves and stems crushed: two soft bursts of darkened noise.
            env = math.exp(-t * 30) + 0.6 * math.exp(-max(0.0, t - 0.03) * 40) * (t > 0.03)
            lp += 0.35 * (n - lp)
            lp2 += 0.5 * (lp - lp2)
            out.append((lp - lp2 * 0.6) * env * 1.6)
        elif kind == "wood":
            # A hollow plank: a knock and the ring of its boards.
            f1 = 180 + i * 12
            f2 = 430 + i * 20
            ph1 += 2 * math.pi * f1 / FX_RATE
            ph2 += 2 * math.pi * f2 / FX_RATE
            lp += 0.3 * (n - lp)
            out.append(0.9 * math.sin(ph1) * math.exp(-t * 28) + 0.4 * math.sin(ph2) * math.exp(-t * 45)
                       + lp * math.exp(-t * 90))
        else:
            # Stone: a hard click and a little grit.
            lp += 0.7 * (n - lp)
            grit = n * math.exp(-max(0.0, t - 0.02) * 60) * (0.35 if t > 0.02 else 0)
            out.append(lp * math.exp(-t * 120) + grit)
    fade = int(0.02 * FX_RATE)
    for j in range(fade):
        out[-1 - j] *= j / fade
    return out


def menu_sound(kind):
    if kind == "select":
        buf = Buffer(0.35, FX_RATE, wrap=False)
        buf.add(0, pluck(degree_freq(11), 0.35, FX_RATE, brightness=0.5, decay=0.99), 0.6)
    elif kind == "confirm":
        buf = Buffer(0.6, FX_RATE, wrap=False)
        buf.add(0, pluck(degree_freq(7), 0.6, FX_RATE, brightness=0.6, decay=0.993), 0.5)
        buf.add(0.09, pluck(degree_freq(11), 0.5, FX_RATE, brightness=0.6, decay=0.993, seed=1), 0.5)
    else:
        buf = Buffer(0.5, FX_RATE, wrap=False)
        buf.add(0, pluck(degree_freq(9), 0.5, FX_RATE, brightness=0.3, decay=0.99), 0.45)
        buf.add(0.08, pluck(degree_freq(5), 0.42, FX_RATE, brightness=0.3, decay=0.99, seed=1), 0.45)
    return buf


def spirit_hum():
    seconds = 8.0
    buf = Buffer(seconds, FX_RATE)
    for f, amp in ((110, 0.5), (165, 0.3), (220.5, 0.2)):
        fl = loop_freq(f, seconds)
        buf.add(0, swell(tone(fl, seconds, FX_RATE, ((1, 1), (2, 0.3)), vibrato=0.4, vib_rate=1 / seconds * 5),
                         seconds, FX_RATE, 2, 0.6), amp)
    buf.add(0, noise_breath(seconds, FX_RATE, 0.03, seed=9), 1.2)
    return buf


def water_noise(seconds, rate, cutoff, seed, wrap=False):
    """Darkened noise with slow gurgling swells: water moving."""
    rnd = random.Random(seed)
    out = []
    lp = lp2 = 0.0
    for j in range(int(seconds * rate)):
        t = j / rate
        lp += cutoff * (rnd.uniform(-1, 1) - lp)
        lp2 += cutoff * (lp - lp2)
        gurgle = 0.6 + 0.4 * math.sin(2 * math.pi * t * (3 if wrap else 5)) * math.sin(2 * math.pi * t * 0.5)
        out.append(lp2 * gurgle * 4)
    return out


def vakul_sound(kind):
    """The water spirit: a swim loop, and the moments his animations and his lunge sound."""
    if kind == "swim":
        seconds = 4.0
        buf = Buffer(seconds, FX_RATE)
        buf.add(0, water_noise(seconds, FX_RATE, 0.05, 31, wrap=True), 1.0)
        buf.add(0, swell(tone(loop_freq(55, seconds), seconds, FX_RATE, ((1, 1), (2, 0.4))), seconds, FX_RATE, 2, 0.7),
                0.15)
        return buf
    if kind == "spotted":
        # A wet roar that rises as he lunges: a falling growl under a splash.
        seconds = 1.0
        buf = Buffer(seconds, FX_RATE, wrap=False)
        n = int(seconds * FX_RATE)
        growl = []
        ph = 0.0
        for j in range(n):
            t = j / FX_RATE
            ph += 2 * math.pi * (140 - 70 * t) / FX_RATE
            growl.append(math.sin(ph) * (1 + 0.5 * math.sin(ph * 0.5)) * math.sin(math.pi * min(1.0, t * 1.2)) * 0.6)
        buf.add(0, growl)
        splash = water_noise(0.5, FX_RATE, 0.4, 7)
        buf.add(0, [x * math.exp(-j / FX_RATE * 8) for j, x in enumerate(splash)], 1.2)
        return buf
    if kind == "wake":
        seconds = 1.4
        buf = Buffer(seconds, FX_RATE, wrap=False)
        rise = water_noise(seconds, FX_RATE, 0.12, 11)
        buf.add(0, [x * math.sin(math.pi * j / len(rise)) for j, x in enumerate(rise)], 1.0)
        buf.add(0.2, bell(degree_freq(-4), 1.2, FX_RATE, attack=0.3), 0.3)
        return buf
    if kind == "blink":
        buf = Buffer(0.25, FX_RATE, wrap=False)
        buf.add(0, pluck(degree_freq(14), 0.25, FX_RATE, brightness=0.2, decay=0.97), 0.4)
        return buf
    if kind == "breath":
        seconds = 1.1
        buf = Buffer(seconds, FX_RATE, wrap=False)
        air = noise_breath(seconds, FX_RATE, 0.08, seed=5)
        buf.add(0, [x * math.sin(math.pi * j / len(air)) ** 2 for j, x in enumerate(air)], 1.0)
        return buf
    buf = Buffer(0.7, FX_RATE, wrap=False)
    churn = water_noise(0.7, FX_RATE, 0.2, 19)
    buf.add(0, [x * math.sin(math.pi * j / len(churn)) for j, x in enumerate(churn)], 1.0)
    return buf


def write_wav(path, buf, peak=0.5):
    scale = peak / buf.peak()
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(buf.rate)
        w.writeframes(array.array("h", (int(max(-32767, min(32767, x * scale * 32767))) for x in buf.data)).tobytes())


def sox(*args):
    subprocess.run(["sox", "-R", *map(str, args)], check=True)


def finish_loop(buf, seconds, target, reverb, level=-3):
    """Reverb over two copies, keep the second: the tail of the end rings into the start."""
    with tempfile.TemporaryDirectory() as tmp:
        dry = os.path.join(tmp, "dry.wav")
        write_wav(dry, buf)
        sox(dry, dry, "-C", "4", "-c", "2", target, "remix", "1", "1", "reverb", *reverb,
            "trim", f"{buf.n}s", f"{buf.n}s", "norm", level)


def finish_once(buf, target, reverb, level=-3):
    with tempfile.TemporaryDirectory() as tmp:
        dry = os.path.join(tmp, "dry.wav")
        write_wav(dry, buf)
        sox(dry, "-C", "4", "-c", "2", target, "remix", "1", "1", "reverb", *reverb, "norm", level)


# The looping tracks: what plays them, the file and the room they ring in (sox reverb), how loud.
MUSIC_LOOPS = [
    ("explore", lambda: exploration(spirit=False), "chapter1_explore.ogg", ["35", "50", "70", "100", "15"], -4),
    ("explore_spirit", lambda: exploration(spirit=True), "chapter1_explore_spirit.ogg", ["70", "50", "100", "100", "30"], -4),
    ("river", lambda: river_exploration(spirit=False), "chapter2_river.ogg", ["45", "50", "80", "100", "20"], -4),
    ("river_spirit", lambda: river_exploration(spirit=True), "chapter2_river_spirit.ogg", ["75", "50", "100", "100", "30"], -4),
    ("cave", lambda: cave_theme(spirit=False), "chapter3_cave.ogg", ["60", "50", "100", "100", "25"], -5),
    ("cave_spirit", lambda: cave_theme(spirit=True), "chapter3_cave_spirit.ogg", ["80", "50", "100", "100", "35"], -5),
    ("title", title_theme, "title.ogg", ["50", "50", "90", "100", "20"], -4),
]


def main():
    os.makedirs(OUT, exist_ok=True)
    music = os.path.join(OUT, "music")
    os.makedirs(music, exist_ok=True)
    which = set(sys.argv[1:])

    def wanted(name):
        return not which or name in which

    for name, compose, filename, reverb, level in MUSIC_LOOPS:
        if wanted(name):
            buf, seconds = compose()
            finish_loop(buf, seconds, os.path.join(music, filename), reverb, level)
    if wanted("sting"):
        buf, _ = chapter_end_sting()
        finish_once(buf, os.path.join(music, "chapter_end.ogg"), ["50", "50", "90", "100", "10"], -3)
    if wanted("steps"):
        for kind in ("grass", "wood", "stone"):
            for i in range(4):
                b = Buffer(0.22, FX_RATE, wrap=False)
                b.add(0, footstep(kind, i))
                write_wav(os.path.join(OUT, f"step_{kind}_{i}.wav"), b, 0.7)
    if wanted("menu"):
        for kind in ("select", "confirm", "back"):
            write_wav(os.path.join(OUT, f"menu_{kind}.wav"), menu_sound(kind), 0.6)
    if wanted("hum"):
        write_wav(os.path.join(OUT, "spirit_hum.wav"), spirit_hum(), 0.5)
    if wanted("vakul"):
        for kind in ("swim", "spotted", "wake", "blink", "breath", "turn"):
            write_wav(os.path.join(OUT, f"vakul_{kind}.wav"), vakul_sound(kind), 0.6)
    print("sounds written to", OUT)


if __name__ == "__main__":
    main()
