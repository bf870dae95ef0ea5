#!/usr/bin/python3
"""Writes the game's music to assets/music/*.qoa (mono, 22.05 kHz, QOA: see qoa.py).

The voices are the sound effects' own (the silk string, the bronze bell, the war drum and the
woodblock, from make_sounds.py) with three of the music's: a bamboo flute, the zither's
tremolo and a low drone of a fifth. Every piece keeps to the pentatonic scale the effects use:

  title       calm, for the start and the creation screens (loops)
  board       the journey on the board, 100 s before it repeats (loops)
  board_boss  the same road once the boss waits on it: the yu mode, drums under it (loops)
  battle      drums and a driving string for the battle panels (loops)
  victory     the boss has fallen (plays once)
  defeat      a battle lost (plays once)

A looping piece is mixed round a circle: what sounds past its end is added to its start, so
the end joins the start with no click and no gap; it is then turned to begin just before its
first beat, at its quietest moment there. Every piece is brought to one loudness,
below the effects'. Deterministic: each piece draws its noise and its choices from its own
seed, so the pieces can be made side by side in any order.
Re-run: /usr/bin/python3 art/make_music.py
"""

import functools
import math
import multiprocessing
import pathlib
import random
import sys

import make_sounds as voices
import qoa

RATE = 22050
voices.RATE = RATE
# An optional folder argument writes there instead (used to check the committed files).
OUT = pathlib.Path(sys.argv[1]) if len(sys.argv) > 1 else pathlib.Path(__file__).resolve().parent.parent / "assets" / "music"
TARGET_RMS = 0.1
PEAK_LIMIT = 0.85
note = voices.note


def shaped(samples):
    """A note eased in over 2 ms and out over 15 ms, as the effects' voices are, so that neither
    its start nor its end clicks."""
    n = len(samples)
    rise, fall = int(0.002 * RATE), int(0.015 * RATE)
    return tuple(v * min(1.0, (i + 1) / rise, (n - i) / fall) for i, v in enumerate(samples))


@functools.lru_cache(maxsize=None)
def pluck(degree, seconds, bright=0.55):
    return shaped(voices.pluck(note(degree), seconds, bright))


@functools.lru_cache(maxsize=None)
def bell(degree, seconds):
    return shaped(voices.bell(note(degree), seconds))


@functools.lru_cache(maxsize=None)
def drum(pitch, seconds=0.5):
    return shaped(voices.drum(seconds, pitch))


@functools.lru_cache(maxsize=None)
def block(freq, seconds=0.1):
    return shaped(voices.woodblock(freq, seconds))


@functools.lru_cache(maxsize=None)
def flute(degree, seconds):
    """A bamboo flute: a breathy tone that swells in, a vibrato that comes in late, a soft end."""
    freq = note(degree)
    n = int(seconds * RATE)
    attack, release = int(0.07 * RATE), min(int(0.15 * RATE), n // 3)
    out, phase, low = [], 0.0, 0.0
    for i in range(n):
        t = i / RATE
        vib = 1 + 0.005 * min(1.0, max(0.0, t - 0.25) * 3) * math.sin(2 * math.pi * 5.2 * t)
        phase += 2 * math.pi * freq * vib / RATE
        low += 0.1 * (voices.rng.uniform(-1, 1) - low)
        env = min(1.0, i / attack, (n - i) / release)
        tone = math.sin(phase) + 0.3 * math.sin(2 * phase) + 0.1 * math.sin(3 * phase)
        out.append(env * (tone + low * 0.35 * (0.4 + 0.6 * math.exp(-t * 6))))
    return tuple(out)


@functools.lru_cache(maxsize=None)
def tremolo(degree, seconds, rate=11.0):
    """The zither's tremolo: the same string plucked fast and evenly, fading as it goes."""
    step = 1 / rate
    count = max(1, int(seconds / step))
    parts = [(k * step, pluck(degree, min(0.5, seconds - k * step + 0.25), 0.7), 0.55 * (1 - 0.5 * k / count))
             for k in range(count)]
    return tuple(mix_once(seconds + 0.25, parts))


def drone(degrees, seconds, level=1.0):
    """A low drone of a root and its fifth, breathing slowly; every partial and its swell fit
    whole cycles into the length, so the drone repeats with no seam."""
    n = int(seconds * RATE)
    parts = []
    for k, degree in enumerate(degrees):
        cycles = round(note(degree) * seconds)
        parts.append((2 * math.pi * cycles / n, 1.0 / (k + 1), 2 * math.pi * (k + 1) / n))
    return [level * sum(a * (0.7 + 0.3 * math.sin(s * i)) * math.sin(w * i) for w, a, s in parts) for i in range(n)]


def mix_once(seconds, parts):
    track = [0.0] * int(seconds * RATE)
    for start, samples, gain in parts:
        place(track, int(start * RATE), samples, gain, loop=False)
    return track


def place(track, at, samples, gain, loop):
    """Adds a voice into the track; in a looping track what runs past the end comes round to the start."""
    n = len(track)
    pos = 0
    while pos < len(samples):
        at %= n
        room = min(n - at, len(samples) - pos)
        chunk = samples[pos:pos + room]
        track[at:at + room] = [a + gain * b for a, b in zip(track[at:at + room], chunk)]
        pos += room
        at += room
        if not loop:
            return


class Score:
    """A piece being written: beats at a tempo, voices placed on beats."""

    def __init__(self, bpm, bars, loop, tail=0.0):
        self.beat = 60.0 / bpm
        self.loop = loop
        self.track = [0.0] * int((bars * 4 * self.beat + tail) * RATE)

    def add(self, beat, samples, gain):
        place(self.track, int(round(beat * self.beat * RATE)), samples, gain, self.loop)

    def seconds(self, beats):
        return beats * self.beat


def melody(rng, bars, low, high, start, ends, rhythms):
    """A line of (degree, beats): a bar's rhythm at a time, moving mostly by step, each phrase of
    two bars closing on the next of its ending notes."""
    line, degree = [], start
    for bar in range(bars):
        rhythm = rng.choice(rhythms)
        for k, beats in enumerate(rhythm):
            last = bar % 2 == 1 and k == len(rhythm) - 1
            if last:
                degree = ends[(bar // 2) % len(ends)]
            else:
                degree = max(low, min(high, degree + rng.choice([-2, -1, -1, 0, 1, 1, 2])))
            line.append((degree, beats))
    return line


def play_line(score, beat, line, voice, gain):
    for degree, beats in line:
        score.add(beat, voice(degree, beats), gain)
        beat += beats
    return beat


def title():
    """Calm: a flute over slow zither arpeggios and a drone on gong, a bell at each four bars."""
    score = Score(66, 16, loop=True)
    tune = [(7, 2), (8, 1), (7, 1), (5, 3), (4, 1), (3, 1), (4, 1), (5, 2), (4, 2), (3, 2),
            (5, 2), (7, 2), (8, 3), (9, 1), (8, 1), (7, 1), (5, 2), (7, 4),
            (7, 2), (8, 1), (9, 1), (10, 3), (9, 1), (8, 2), (7, 1), (5, 1), (3, 4),
            (4, 2), (5, 2), (3, 2), (2, 2), (1, 2), (2, 1), (3, 1), (0, 4)]
    play_line(score, 0, tune, lambda d, b: flute(d + 5, score.seconds(b) * 0.95), 0.32)
    roots = [0, 0, 3, 3, 0, 4, 3, 0, 0, 0, 3, 4, 3, 1, 3, 0]
    for bar, root in enumerate(roots):
        for k, step in enumerate([0, 3, 5, 3, 6, 3, 5, 3]):
            score.add(bar * 4 + k * 0.5, pluck(root + step, 1.2, 0.5), 0.3 if k else 0.42)
        if bar % 4 == 0:
            score.add(bar * 4, bell(root, 2.5), 0.18)
    tile(score, drone([-5, -2], score.seconds(16)), 0.2)
    return score.track


def road(rng, score, bars, mode, drums):
    """The travelling music's own pattern: a string tune, a bass on the bar's root, the woodblock
    on the off-beats and, in the boss's variation, the drum under it."""
    tonic = {"gong": 0, "yu": 4}[mode]
    rhythms = [[1, 1, 2], [0.5, 0.5, 1, 2], [1, 0.5, 0.5, 1, 1], [2, 1, 1], [1.5, 0.5, 2], [0.5, 0.5, 0.5, 0.5, 2]]
    sections = []
    for s in range(bars // 8):
        ends = [tonic + 7, tonic + 5] if s % 2 == 0 else [tonic + 8, tonic + 5]
        sections.append(melody(rng, 8, tonic + 3, tonic + 10, tonic + 5, ends, rhythms))
    beat = 0
    for s, line in enumerate(sections):
        voice = (lambda d, b: pluck(d, max(0.6, score.seconds(b) + 0.3), 0.6)) if s % 3 != 2 else \
            (lambda d, b: flute(d, score.seconds(b) * 0.92))
        beat = play_line(score, beat, line, voice, 0.5 if s % 3 != 2 else 0.22)
        # a held note of the zither under the middle section
        if s % 3 == 1:
            for bar in range(0, 8, 2):
                score.add(s * 32 + bar * 4, tremolo(tonic + 3 + (bar // 2) % 2, score.seconds(4)), 0.22)
    roots = [tonic, tonic + 3, tonic + 1, tonic]
    for bar in range(bars):
        root = roots[(bar // 2) % len(roots)] - 5
        score.add(bar * 4, pluck(root, score.seconds(2) + 0.4, 0.4), 0.55)
        score.add(bar * 4 + 2.5, pluck(root + 3, score.seconds(1.5) + 0.3, 0.4), 0.35)
        for k in (1, 3):
            score.add(bar * 4 + k, block(900 if k == 1 else 760), 0.12)
        if drums:
            score.add(bar * 4, drum(68), 0.45)
            score.add(bar * 4 + 2, drum(74, 0.35), 0.28)
            score.add(bar * 4 + 3.5, drum(80, 0.3), 0.2)
        if bar % 8 == 0:
            score.add(bar * 4, bell(tonic + 5, 3.0), 0.14)


def board():
    score = Score(96, 40, loop=True)
    road(random.Random(2), score, 40, "gong", drums=False)
    tile(score, drone([-5, -2], score.seconds(8)), 0.15)
    return score.track


def board_boss():
    score = Score(96, 40, loop=True)
    road(random.Random(3), score, 40, "yu", drums=True)
    tile(score, drone([-1, 2], score.seconds(8)), 0.22)
    return score.track


def battle():
    """Drums lead: the big drum on the beat, a higher one answering, a string riff driving under
    short calls of the flute, a bell at every fourth bar."""
    score = Score(138, 24, loop=True)
    riff = [(-5, 0.5), (-5, 0.5), (-2, 0.5), (-5, 0.5), (-1, 0.5), (-2, 0.5), (-5, 0.5), (-4, 0.5)]
    rng = random.Random(4)
    for bar in range(24):
        score.add(bar * 4, drum(60, 0.6), 0.8)
        score.add(bar * 4 + 1.5, drum(60, 0.4), 0.5)
        score.add(bar * 4 + 2, drum(62, 0.5), 0.65)
        for k in range(8):
            score.add(bar * 4 + k * 0.5 + 0.25, drum(96, 0.2), 0.16)
            score.add(bar * 4 + k * 0.5, block(1200, 0.06), 0.07 if k % 2 else 0.12)
        lift = [0, 0, 1, 0][(bar // 4) % 4]
        play_line(score, bar * 4, [(d + lift, b) for d, b in riff], lambda d, b: pluck(d, 0.4, 0.5), 0.5)
        if bar % 4 == 0:
            score.add(bar * 4, bell(0, 2.0), 0.2)
        if bar % 2 == 0 and bar >= 4:
            call = melody(rng, 1, 6, 11, 8, [7], [[1, 0.5, 0.5, 2], [0.5, 0.5, 1, 2]])
            play_line(score, bar * 4, call, lambda d, b: flute(d, score.seconds(b) * 0.9), 0.28)
    return score.track


def victory():
    """A drum roll into a rising run of the string, a chord of bells under a held flute, and the
    chord again to close."""
    score = Score(100, 3, loop=False, tail=3.0)
    for k in range(8):
        score.add(k * 0.25, drum(70 + k * 3, 0.4), 0.3 + 0.05 * k)
    play_line(score, 2, [(5, 0.5), (6, 0.5), (7, 0.5), (8, 0.5), (10, 2)], lambda d, b: pluck(d, 1.2, 0.6), 0.55)
    score.add(4, drum(66, 0.8), 0.9)
    for k, degree in enumerate((5, 7, 10)):
        score.add(4 + k * 0.15, bell(degree, 5.0), 0.3)
    score.add(4, flute(10, score.seconds(8.2)), 0.3)
    play_line(score, 8, [(8, 1), (10, 1), (12, 2)], lambda d, b: pluck(d, 1.5, 0.6), 0.45)
    score.add(12, drum(62, 0.8), 0.8)
    for k, degree in enumerate((5, 7, 10)):
        score.add(12 + k * 0.1, bell(degree, 3.0), 0.32)
    score.add(12, pluck(15, 2.0, 0.6), 0.4)
    score.add(12, flute(5, 2.8), 0.3)
    return fade_end(score.track, 1.2)


def defeat():
    """A falling flute over a low bell and one soft drum."""
    score = Score(60, 1, loop=False, tail=0.6)
    score.add(0, bell(-5, 4.6), 0.45)
    score.add(0, drum(55, 0.8), 0.4)
    play_line(score, 0.2, [(4, 0.6), (3, 0.6), (2, 0.8), (0, 2.2)], lambda d, b: flute(d + 5, b + 0.12), 0.4)
    return fade_end(score.track, 0.9)


def tile(score, pattern, gain):
    """Lays a pattern end to end under the whole of a looping piece."""
    for start in range(0, len(score.track), len(pattern)):
        place(score.track, start, pattern, gain, loop=False)


def fade_end(track, seconds):
    n = int(seconds * RATE)
    for i in range(n):
        track[-1 - i] *= i / n
    return track


def quiet_start(track):
    """A loop turned round its circle to begin at the quietest 5 ms of its last quarter second, so
    that its join falls between notes rather than on the first beat's attacks."""
    window, reach = int(0.005 * RATE), int(0.25 * RATE)
    n = len(track)
    loud = [abs(v) for v in track[n - reach - window:]]
    best, at = None, n - reach
    total = sum(loud[:window])
    for k in range(reach):
        if best is None or total < best:
            best, at = total, n - reach + k
        total += loud[k + window] - loud[k]
    return track[at:] + track[:at]


def finish(samples, loop):
    """One loudness for every piece; a piece that plays once also starts on a short fade."""
    if loop:
        samples = quiet_start(samples)
    peak = max(abs(v) for v in samples) or 1.0
    rms = math.sqrt(math.fsum(v * v for v in samples) / len(samples))
    gain = min(TARGET_RMS / rms, PEAK_LIMIT / peak)
    out = [v * gain for v in samples]
    # what is left of the voices' own offset is taken out, so the speaker sits at rest
    mean = math.fsum(out) / len(out)
    out = [v - mean for v in out]
    if not loop:
        edge = int(0.005 * RATE)
        for i in range(edge):
            out[i] *= i / edge
            out[-1 - i] *= i / edge
    return [int(max(-1.0, min(1.0, v)) * 32767) for v in out]


PIECES = {
    "title": (title, True),
    "board": (board, True),
    "board_boss": (board_boss, True),
    "battle": (battle, True),
    "victory": (victory, False),
    "defeat": (defeat, False),
}


def make(name):
    """One piece, from a fresh state of its own: its seed, and no voices kept from another piece."""
    compose, loop = PIECES[name]
    voices.rng = random.Random(sum(map(ord, name)))
    for cached in (pluck, bell, drum, block, flute, tremolo):
        cached.cache_clear()
    samples = finish(compose(), loop)
    OUT.mkdir(parents=True, exist_ok=True)
    (OUT / f"{name}.qoa").write_bytes(qoa.encode(samples, RATE))


def main():
    with multiprocessing.Pool(len(PIECES)) as pool:
        pool.map(make, PIECES, chunksize=1)


if __name__ == "__main__":
    main()
