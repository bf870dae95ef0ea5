#!/usr/bin/python3
"""Writes the game's sound effects to assets/sounds/*.wav (16-bit mono, 44.1 kHz).

The voices are a plucked silk string (a guqin-like Karplus-Strong pluck), a bronze bell
with inharmonic partials, a war drum and a woodblock; melodies keep to the pentatonic
gong-shang-jue-zhi-yu scale. Every effect is brought to one loudness, and starts and ends
on a short fade so nothing clicks. Deterministic: the noise comes from a fixed seed.
Re-run: /usr/bin/python3 art/make_sounds.py
"""

import math
import pathlib
import random
import struct
import sys
import wave

RATE = 44100
# An optional folder argument writes there instead (used to check the committed files).
OUT = pathlib.Path(sys.argv[1]) if len(sys.argv) > 1 else pathlib.Path(__file__).resolve().parent.parent / "assets" / "sounds"
TARGET_RMS = 0.14
PEAK_LIMIT = 0.89

# D pentatonic in Hz: gong D, shang E, jue F#, zhi A, yu B, over three octaves
SCALE = [146.83, 164.81, 185.00, 220.00, 246.94]
rng = random.Random(1984)


def note(degree):
    octave, step = divmod(degree, 5)
    return SCALE[step] * 2 ** octave


def silence(seconds):
    return [0.0] * int(seconds * RATE)


def pluck(freq, seconds, bright=0.5, slide=0.0):
    """A plucked string: a burst of noise circulating in a damped delay line."""
    n = int(seconds * RATE)
    period = RATE / freq
    size = int(period) + 2
    line = [rng.uniform(-1, 1) for _ in range(size)]
    # soften the burst so the attack is a pluck of silk, not of steel
    for _ in range(2):
        line = [(line[i] + line[i - 1]) / 2 for i in range(size)]
    out, pos, last = [], 0.0, 0.0
    decay = 0.996 - 0.004 * (1 - bright)
    for i in range(n):
        p = period * (1 - slide * min(1.0, i / (0.25 * RATE)))
        idx = int(pos) % size
        nxt = (idx + 1) % size
        sample = line[idx]
        value = decay * (bright * sample + (1 - bright) * (sample + line[nxt]) / 2)
        value = (value + last) / 2 if bright < 0.5 else value
        last = value
        line[idx] = value
        out.append(sample * math.exp(-3.0 * i / RATE))
        pos += size / p
        if pos >= size:
            pos -= size
    return out


def bell(freq, seconds, level=1.0):
    """A bronze bell: partials at the ratios of a struck bronze, each fading at its own rate."""
    partials = [(1.0, 1.0, 1.6), (2.76, 0.5, 3.0), (5.4, 0.25, 5.0), (8.9, 0.12, 8.0), (0.5, 0.35, 1.0)]
    out = []
    for i in range(int(seconds * RATE)):
        t = i / RATE
        out.append(level * sum(a * math.exp(-d * t) * math.sin(2 * math.pi * freq * r * t) for r, a, d in partials))
    return out


def drum(seconds=0.5, pitch=70.0, level=1.0):
    """A war drum: a falling low tone with a thud of noise on the skin."""
    out, phase = [], 0.0
    for i in range(int(seconds * RATE)):
        t = i / RATE
        f = pitch * (1 + 1.5 * math.exp(-t * 30))
        phase += 2 * math.pi * f / RATE
        body = math.sin(phase) * math.exp(-t * 7)
        skin = rng.uniform(-1, 1) * math.exp(-t * 60) * 0.35
        out.append(level * (body + skin))
    return out


def woodblock(freq=900.0, seconds=0.12, level=1.0):
    out = []
    for i in range(int(seconds * RATE)):
        t = i / RATE
        env = math.exp(-t * 45)
        out.append(level * env * (math.sin(2 * math.pi * freq * t) + 0.4 * math.sin(2 * math.pi * freq * 2.7 * t)))
    return out


def breath(seconds, rise=True):
    """Soft filtered noise that swells in or fades out, like a silk curtain drawn."""
    out, low = [], 0.0
    n = int(seconds * RATE)
    for i in range(n):
        low += 0.06 * (rng.uniform(-1, 1) - low)
        x = i / n
        env = math.sin(math.pi * x) ** 2 if rise else (1 - x) ** 2
        out.append(low * env * 2.5)
    return out


def mix(length, *parts):
    """Adds (start seconds, samples, gain) parts into one track of the given length."""
    track = [0.0] * int(length * RATE)
    edge = int(0.015 * RATE)
    for start, samples, gain in parts:
        offset = int(start * RATE)
        n = len(samples)
        for i, v in enumerate(samples):
            if offset + i < len(track):
                # each voice fades in and out on its own, so a cut voice never clicks
                ramp = min(1.0, (i + 1) / 88, (n - i) / edge)
                track[offset + i] += v * gain * ramp
    return track


def finish(samples):
    """One loudness for every effect, then fades at both ends so nothing clicks."""
    loud = [abs(v) for v in samples]
    peak = max(loud) or 1.0
    active = [v for v in samples if abs(v) > peak * 0.01]
    rms = math.sqrt(sum(v * v for v in active) / len(active))
    gain = min(TARGET_RMS / rms, PEAK_LIMIT / peak)
    out = [v * gain for v in samples]
    fade_in, fade_out = int(0.004 * RATE), int(0.03 * RATE)
    for i in range(fade_in):
        out[i] *= i / fade_in
    for i in range(fade_out):
        out[-1 - i] *= i / fade_out
    return out


def write(name, samples):
    OUT.mkdir(parents=True, exist_ok=True)
    with wave.open(str(OUT / f"{name}.wav"), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, v)) * 32767)) for v in samples))


def effects():
    return {
        # a light tap of silk for every button
        "btn": mix(0.14, (0, pluck(note(12), 0.14, 0.7), 1.0), (0, woodblock(1400, 0.05), 0.15)),
        # the token steps onto the next cell: a woodblock knock
        "move": mix(0.16, (0, woodblock(760, 0.16), 1.0), (0, woodblock(1150, 0.08), 0.3)),
        # rising run of four notes and a bell: a skill grows stronger
        "lvup": mix(0.95, *[(i * 0.09, pluck(note(8 + i), 0.6, 0.6), 0.8) for i in range(4)],
                    (0.36, bell(note(12), 0.59), 0.5)),
        # mastered: a chord of bells, the sound of a finished study
        "read": mix(1.3, (0, bell(note(5), 1.3), 0.6), (0.08, bell(note(7), 1.2), 0.45),
                    (0.16, bell(note(10), 1.1), 0.4)),
        # a lap is complete: two drum beats then a bright bell
        "next": mix(1.0, (0, drum(0.4, 80), 0.8), (0.16, drum(0.4, 90), 0.7), (0.34, bell(note(10), 0.66), 0.6),
                    (0.34, pluck(note(12), 0.6, 0.6), 0.5)),
        # a reward: an upward leap on the string with a bell's glint
        "get": mix(0.7, (0, pluck(note(7), 0.5, 0.6), 0.8), (0.1, pluck(note(11), 0.6, 0.6), 0.8),
                   (0.12, bell(note(14), 0.58), 0.25)),
        # a master speaks: one low note with the guqin's slide
        "say": mix(0.6, (0, pluck(note(3), 0.6, 0.4, slide=0.06), 1.0), (0.18, pluck(note(5), 0.42, 0.4), 0.4)),
        # nothing gained: a falling step to the yu note
        "get_no": mix(0.6, (0, pluck(note(6), 0.35, 0.5), 0.8), (0.16, pluck(note(4), 0.44, 0.4, slide=-0.03), 0.8)),
        # a panel unrolls: a breath of silk and a soft pluck
        "show": mix(0.42, (0, breath(0.3), 0.6), (0.14, pluck(note(9), 0.28, 0.6), 0.6)),
        # to battle: three war drum beats
        "battle": mix(1.1, (0, drum(0.5, 65), 1.0), (0.22, drum(0.5, 65), 0.8), (0.44, drum(0.66, 58), 1.1),
                      (0.44, bell(note(0), 0.66), 0.2)),
        # victory: drum and a rising triad of bells
        "win": mix(1.45, (0, drum(0.5, 70), 0.8), (0.1, pluck(note(5), 0.6, 0.6), 0.6), (0.22, pluck(note(7), 0.6, 0.6), 0.6),
                   (0.34, pluck(note(10), 1.1, 0.6), 0.6), (0.34, bell(note(10), 1.11), 0.45)),
        # defeat: a low falling string over a distant bell
        "lose": mix(1.45, (0, bell(note(0) / 2, 1.45), 0.6), (0.05, pluck(note(4), 0.6, 0.35), 0.6),
                    (0.35, pluck(note(2), 0.6, 0.35), 0.6), (0.7, pluck(note(0), 0.75, 0.3, slide=-0.04), 0.7)),
    }


def main():
    for name, samples in effects().items():
        write(name, finish(samples))


if __name__ == "__main__":
    main()
