"""Writes 16-bit mono samples as a QOA file ("Quite OK Audio", a small lossy format of about
3.2 bits a sample), written from the format's public description.

The file: "qoaf" and the sample count (big-endian); then frames of up to 5120 samples, each a
header (channels, rate, samples, bytes), the predictor's state (four history samples and four
weights, 16 bits each) and 256 slices of 64 bits: a 4-bit scale and twenty 3-bit residuals.
A sample is predicted from the four before it; the residual is stored as one of eight steps
of the slice's scale, and the weights learn from what was stored. Integers throughout, so the
same samples always give the same bytes.
"""

import struct

SLICE = 20
FRAME = 256 * SLICE
SCALES = [round((s + 1) ** 2.75) for s in range(16)]
STEPS = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7]


def _away(v):
    """Rounds half away from zero, as the format's table of steps is made."""
    return int(v + 0.5) if v >= 0 else -int(-v + 0.5)


DEQUANT = [[_away(scale * step) for step in STEPS] for scale in SCALES]
# residual divided by the scale, clamped to -8..8, to the step that is nearest
QUANT = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6]


def _clamp16(v):
    return -32768 if v < -32768 else 32767 if v > 32767 else v


def _try(samples, start, end, scale, history, weights):
    """Codes one slice at one scale: its squared error, residual codes and the state after it."""
    h0, h1, h2, h3 = history
    w0, w1, w2, w3 = weights
    table = DEQUANT[scale]
    size = SCALES[scale]
    error = 0
    codes = []
    for i in range(start, end):
        s = samples[i]
        p = (h0 * w0 + h1 * w1 + h2 * w2 + h3 * w3) >> 13
        r = s - p
        q = r / size
        q = int(q + 0.5) if q >= 0 else -int(0.5 - q)
        q = QUANT[(-8 if q < -8 else 8 if q > 8 else q) + 8]
        d = table[q]
        out = _clamp16(p + d)
        e = s - out
        error += e * e
        codes.append(q)
        delta = d >> 4
        w0 += -delta if h0 < 0 else delta
        w1 += -delta if h1 < 0 else delta
        w2 += -delta if h2 < 0 else delta
        w3 += -delta if h3 < 0 else delta
        h0, h1, h2, h3 = h1, h2, h3, out
    return error, codes, (h0, h1, h2, h3), (w0, w1, w2, w3)


def _first_guess(samples, start, end, history, weights):
    """The scale whose largest step covers the slice's largest residual under the current weights."""
    h = list(history)
    w0, w1, w2, w3 = weights
    worst = 0
    for i in range(start, end):
        p = (h[-4] * w0 + h[-3] * w1 + h[-2] * w2 + h[-1] * w3) >> 13
        worst = max(worst, abs(samples[i] - p))
        h.append(samples[i])
    for s, size in enumerate(SCALES):
        if size * 7 >= worst:
            return s
    return 15


def encode(samples, rate):
    """The whole file for 16-bit mono samples (a list of ints) at a rate in hertz."""
    out = bytearray(b"qoaf" + struct.pack(">I", len(samples)))
    history, weights = (0, 0, 0, 0), (0, 0, 0, 0)
    # the usual starting weights of a predictor that repeats the last sample
    weights = (0, 0, -(1 << 13), 1 << 14)
    last_scale = 0
    for frame_start in range(0, len(samples), FRAME):
        frame_len = min(FRAME, len(samples) - frame_start)
        slices = (frame_len + SLICE - 1) // SLICE
        size = 8 + 16 + 8 * slices
        # the state is written in 16 bits: weights that grew past that are held to it, on both sides
        weights = tuple(max(-32768, min(32767, w)) for w in weights)
        out += struct.pack(">BBHHH", 1, rate >> 16, rate & 0xFFFF, frame_len, size)
        out += struct.pack(">4h4h", *history, *weights)
        for n in range(slices):
            start = frame_start + n * SLICE
            end = min(start + SLICE, frame_start + frame_len)
            guess = _first_guess(samples, start, end, history, weights)
            best = None
            for scale in sorted({max(0, guess - 1), guess, min(15, guess + 1), last_scale}):
                tried = _try(samples, start, end, scale, history, weights)
                if best is None or tried[0] < best[1][0]:
                    best = (scale, tried)
            scale, (_, codes, history, weights) = best
            last_scale = scale
            word = scale
            for q in codes + [0] * (SLICE - len(codes)):
                word = (word << 3) | q
            out += struct.pack(">Q", word)
    return bytes(out)
