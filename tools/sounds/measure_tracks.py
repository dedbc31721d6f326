#!/usr/bin/env python3
"""How loud each of two looping music tracks plays in a recording of the game's sound.

The game plays the exploration theme and its spirit twin together and moves only their volumes,
so a recording is (nearly) a * explore + b * spirit + the effects. This finds where the tracks
start in the recording (their onset, refined by cross-correlation and followed window by window,
since a busy machine may drop bits of a stream) and then, in each window, the a and b that best
explain it (least squares): the volume each track was playing at.

    python3 tools/sounds/measure_tracks.py recording.wav explore.ogg spirit.ogg [window_seconds]

A recording may start before the music (the whole run) or in the middle of it (a cut).

Prints one line per window: seconds into the recording, the explore level, the spirit level.
The desktop backend plays a centred sound at 0.6875 of its volume (raylib's pan law), so a
track at volume 0.7 measures about 0.48.
Standard library and sox only.
"""
import array
import cmath
import subprocess
import sys

RATE = 8000


def load(path, rate=RATE):
    raw = subprocess.run(["sox", path, "-t", "raw", "-r", str(rate), "-c", "1", "-b", "16", "-e", "signed", "-"],
                         check=True, capture_output=True).stdout
    data = array.array("h")
    data.frombytes(raw)
    return [x / 32768.0 for x in data]


def fft(values, invert=False):
    n = len(values)
    a = list(values)
    j = 0
    for i in range(1, n):
        bit = n >> 1
        while j & bit:
            j ^= bit
            bit >>= 1
        j |= bit
        if i < j:
            a[i], a[j] = a[j], a[i]
    size = 2
    while size <= n:
        w = cmath.exp((2j if invert else -2j) * cmath.pi / size)
        half = size // 2
        for start in range(0, n, size):
            wk = 1
            for k in range(half):
                u = a[start + k]
                v = a[start + k + half] * wk
                a[start + k] = u + v
                a[start + k + half] = u - v
                wk *= w
        size *= 2
    if invert:
        a = [x / n for x in a]
    return a


def local_lag(recording, reference_at, start, w, lag, search):
    """The lag near the last one at which the expected mix best matches this window of the recording."""
    s = int(search * RATE)
    seg = recording[start:start + w]
    ref = [reference_at(start - lag - s + i) for i in range(w + 2 * s)]
    n = 1
    while n < len(ref) + w:
        n *= 2
    corr = fft([x * y.conjugate() for x, y in zip(fft(ref + [0.0] * (n - len(ref))), fft(seg + [0.0] * (n - len(seg))))], invert=True)
    best = max(range(2 * s + 1), key=lambda i: corr[i].real)
    return lag + s - best


def levels(recording, explore, spirit, lag, window, search=0.12):
    """Per window: the lag, re-found near the last (a busy machine drops bits of the streams), then the fit."""
    w = int(window * RATE)
    out = []
    a_prev, b_prev = 1.0, 0.0
    for start in range(max(lag, 0), len(recording) - w, w):
        def mix(i, a=a_prev, b=b_prev):
            return a * explore[i % len(explore)] + b * spirit[i % len(spirit)] if i >= 0 else 0.0
        if abs(a_prev) + abs(b_prev) > 0.02:
            lag = local_lag(recording, mix, start, w, lag, search)
        lag_e = lag_s = lag
        see = sss = ses = sre = srs = 0.0
        for i in range(start, start + w):
            e = explore[(i - lag_e) % len(explore)] if i >= lag_e else 0.0
            s = spirit[(i - lag_s) % len(spirit)] if i >= lag_s else 0.0
            r = recording[i]
            see += e * e
            sss += s * s
            ses += e * s
            sre += r * e
            srs += r * s
        det = see * sss - ses * ses
        if det <= 1e-12:
            out.append((start / RATE, 0.0, 0.0))
            continue
        a = (sre * sss - srs * ses) / det
        b = (srs * see - sre * ses) / det
        a_prev, b_prev = a, b
        out.append((start / RATE, a, b))
    return out


def place_in_track(recording_path, explore_path, seconds=6.0, rate=2000):
    """Where in the exploration track a recording that starts with the music already playing begins
    (seconds into the track): its first seconds matched against the whole loop, coarsely."""
    rec = load(recording_path, rate)[:int(seconds * rate)]
    track = load(explore_path, rate)
    w = len(rec)
    ref = track + track[:w]
    n = 1
    while n < len(ref) + w:
        n *= 2
    corr = fft([x * y.conjugate() for x, y in zip(fft(ref + [0.0] * (n - len(ref))), fft(rec + [0.0] * (n - w)))], invert=True)
    return max(range(len(track)), key=lambda k: corr[k].real) / rate


def main():
    recording, explore_path, spirit_path = sys.argv[1:4]
    window = float(sys.argv[4]) if len(sys.argv) > 4 else 1.0
    rec = load(recording)
    explore = load(explore_path)
    spirit = load(spirit_path)
    track_at = lambda i: explore[i % len(explore)] if i >= 0 else 0.0
    if max(abs(x) for x in rec[:RATE // 20]) > 0.01:
        # Cut from a longer recording: the music already plays, so find where in the loop it starts.
        guess = -int(place_in_track(recording, explore_path) * RATE)
        lag = local_lag(rec, track_at, RATE, 4 * RATE, guess, 0.01)
        print(f"# the recording starts {-lag / RATE:.3f} s into the tracks")
    else:
        # The music starts with the scene, before any other sound: its onset is a first guess, refined by correlation.
        onset = next(i for i, x in enumerate(rec) if abs(x) > 0.01)
        lag = local_lag(rec, track_at, onset + RATE, 4 * RATE, onset, 0.1) if len(rec) > onset + 6 * RATE else onset
        print(f"# tracks start {lag / RATE:.3f} s into the recording")
    for t, a, b in levels(rec, explore, spirit, lag, window):
        print(f"{t:8.2f} {a:7.3f} {b:7.3f}")


if __name__ == "__main__":
    main()
