#!/usr/bin/env python3
"""Writes assets/sounds/pencil.wav: the soft scratch of a pencil on paper, a seamless two-second loop.

Band-limited noise (a pencil's hiss sits between about 1.5 and 7 kHz) whose loudness wanders with the grain of
the paper, quiet enough to sit under the speech. Fixed seed: rerunning gives the same file.
"""
import math
import os
import random
import struct
import wave

RATE = 22050
SECONDS = 2.0
FADE = 0.25  # the loop's seam: the tail is crossfaded into the head
PEAK = 0.22


def one_pole(samples, cutoff, high):
    a = math.exp(-2 * math.pi * cutoff / RATE)
    out, low = [], 0.0
    for s in samples:
        low = (1 - a) * s + a * low
        out.append(s - low if high else low)
    return out


def main():
    rng = random.Random(20261227)
    n = int(RATE * (SECONDS + FADE))
    noise = [rng.uniform(-1, 1) for _ in range(n)]
    band = one_pole(one_pole(one_pole(noise, 1500, True), 1500, True), 7000, False)
    band = one_pole(band, 7000, False)
    # the grain: a slow random walk of loudness, smoothed, between half and full strength
    grain, level, target = [], 0.75, 0.75
    for i in range(n):
        if i % int(RATE / 24) == 0:
            target = rng.uniform(0.5, 1.0)
        level += (target - level) * 0.004
        grain.append(level)
    signal = [b * g for b, g in zip(band, grain)]
    loop = int(RATE * SECONDS)
    fade = n - loop
    for i in range(fade):
        t = i / fade
        signal[i] = signal[i] * t + signal[loop + i] * (1 - t)
    signal = signal[:loop]
    peak = max(abs(s) for s in signal)
    frames = b"".join(struct.pack("<h", int(s / peak * PEAK * 32767)) for s in signal)
    path = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "sounds", "pencil.wav")
    with wave.open(os.path.normpath(path), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(frames)
    print(f"wrote {os.path.normpath(path)}: {loop} samples at {RATE} Hz")


if __name__ == "__main__":
    main()
