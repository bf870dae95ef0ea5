"""Objects of the late Han drawn in a 100 x 100 box: chest, coins, clouds, blades, scroll, fan,
banner, seal, padlock, zither, plum blossom and the emblems of the special abilities."""

import math

from kit import PAL, circle, path, rrect

INK = PAL["ink"]


def chest(s):
    wood = s.linear([(0, "#9A4A2A"), (1, "#5E2A18")])
    lid = s.linear([(0, "#B5603A"), (1, "#7A3A22")])
    return "".join([
        f'<ellipse cx="50" cy="50" rx="44" ry="34" fill="{s.radial([(0, PAL["gold_lt"], 0.85), (1, PAL["gold_lt"], 0)])}"/>',
        rrect(16, 48, 68, 36, 4, wood, INK, 2.5),
        path("M14 50 C14 28 86 28 86 50 Z", lid, INK, 2.5),
        path("M30 34 L30 84 M70 34 L70 84", stroke=PAL["gold"], sw=5),
        path("M30 34 L30 84 M70 34 L70 84", stroke=PAL["bronze_dk"], sw=1, extra=' opacity="0.6"'),
        path("M14 50 L86 50", stroke=PAL["gold"], sw=4),
        rrect(43, 46, 14, 16, 3, PAL["gold"], INK, 1.8), circle(50, 53, 2.2, INK),
        path("M22 40 L26 37 M78 40 L74 37", stroke=PAL["gold_lt"], sw=2),
        _sparkle(16, 22, 5), _sparkle(84, 26, 4), _sparkle(66, 16, 3),
    ])


def _sparkle(x, y, r):
    return path(f"M{x} {y - r} L{x + r * 0.3} {y - r * 0.3} L{x + r} {y} L{x + r * 0.3} {y + r * 0.3} "
                f"L{x} {y + r} L{x - r * 0.3} {y + r * 0.3} L{x - r} {y} L{x - r * 0.3} {y - r * 0.3} Z",
                PAL["gold_lt"], PAL["bronze"], 0.8)


def coin(s, cx=50, cy=50, r=26):
    face = s.radial([(0, "#F6DE97"), (0.7, PAL["gold"]), (1, PAL["bronze"])], cx=0.4, cy=0.35, r=0.7)
    h = r * 0.3
    return "".join([
        circle(cx, cy, r, face, PAL["bronze_dk"], 2.2),
        circle(cx, cy, r * 0.8, "none", PAL["bronze_dk"], 1.2, ' opacity="0.7"'),
        rrect(cx - h, cy - h, 2 * h, 2 * h, 1, "#5E4416", PAL["bronze_dk"], 1.5),
        path(f"M{cx - h - 3} {cy - h - 3} h{2 * h + 6} v{2 * h + 6} h-{2 * h + 6} Z",
             stroke=PAL["bronze_dk"], sw=1.2, extra=' opacity="0.7"'),
        path(f"M{cx - r * 0.6} {cy - r * 0.45} A{r * 0.75} {r * 0.75} 0 0 1 {cx - r * 0.1} {cy - r * 0.74}",
             stroke="#FFF6D6", sw=2.2, extra=' opacity="0.8"'),
    ])


def cloud(cx, cy, k, fill, stroke):
    d = (f"M{cx - 30 * k} {cy + 8 * k} C{cx - 40 * k} {cy + 8 * k} {cx - 40 * k} {cy - 8 * k} {cx - 28 * k} {cy - 8 * k} "
         f"C{cx - 26 * k} {cy - 22 * k} {cx - 6 * k} {cy - 24 * k} {cx} {cy - 12 * k} "
         f"C{cx + 6 * k} {cy - 26 * k} {cx + 30 * k} {cy - 22 * k} {cx + 28 * k} {cy - 6 * k} "
         f"C{cx + 42 * k} {cy - 6 * k} {cx + 42 * k} {cy + 8 * k} {cx + 30 * k} {cy + 8 * k} Z")
    curl = (f"M{cx - 18 * k} {cy - 2 * k} c{4 * k} {-6 * k} {12 * k} {-4 * k} {10 * k} {3 * k} "
            f"M{cx + 8 * k} {cy - 4 * k} c{4 * k} {-6 * k} {12 * k} {-4 * k} {10 * k} {3 * k}")
    return path(d, fill, stroke, 2) + path(curl, stroke=stroke, sw=1.6)


def luck(s):
    return "".join([
        f'<ellipse cx="50" cy="50" rx="42" ry="38" fill="{s.radial([(0, "#FFF3C8", 0.9), (1, "#FFF3C8", 0)])}"/>',
        cloud(30, 70, 0.7, "#FFFFFF", PAL["jade"]),
        coin(s, 56, 42, 27),
        cloud(68, 78, 0.8, "#FBF5E8", PAL["jade"]),
    ])


def blade(s, angle, color):
    steel = s.linear([(0, "#F4F1E8"), (0.5, "#B9BFC2"), (1, "#7E868A")], x2=1, y2=0)
    body = "".join([
        path("M47 6 L53 6 L54 66 L50 74 L46 66 Z", steel, INK, 1.8),
        path("M50 10 L50 66", stroke="#FFFFFF", sw=1, extra=' opacity="0.7"'),
        rrect(36, 66, 28, 6, 3, PAL["gold"], INK, 1.5),
        rrect(46.5, 72, 7, 16, 2, color, INK, 1.5),
        circle(50, 91, 4.5, PAL["gold"], INK, 1.5),
    ])
    return f'<g transform="rotate({angle} 50 50)">{body}</g>'


def crossed_blades(s):
    return "".join([
        f'<circle cx="50" cy="50" r="40" fill="{s.radial([(0, "#E8806F", 0.7), (1, "#E8806F", 0)])}"/>',
        blade(s, -40, PAL["cinnabar"]), blade(s, 40, PAL["jade"]),
        _sparkle(50, 28, 7),
    ])


def sword(s):
    return blade(s, 45, PAL["cinnabar"])


def scroll(s):
    paper = s.linear([(0, PAL["parch_lt"]), (1, PAL["silk"])])
    lines = "".join(path(f"M{x} 30 L{x} 70", stroke=INK, sw=2.2, extra=' stroke-dasharray="6 3"')
                    for x in (36, 46, 56, 66))
    return "".join([
        rrect(22, 24, 56, 52, 2, paper, INK, 2), lines,
        rrect(14, 20, 10, 60, 4, "#7A3A22", INK, 2), rrect(76, 20, 10, 60, 4, "#7A3A22", INK, 2),
        rrect(16, 14, 6, 8, 2, PAL["gold"], INK, 1.2), rrect(16, 78, 6, 8, 2, PAL["gold"], INK, 1.2),
        rrect(78, 14, 6, 8, 2, PAL["gold"], INK, 1.2), rrect(78, 78, 6, 8, 2, PAL["gold"], INK, 1.2),
        path("M50 76 L46 92 L50 88 L54 92 Z", PAL["cinnabar"], INK, 1),
    ])


def fan(s):
    ribs = "".join(path(f"M50 86 L{50 + 42 * math.cos(a)} {86 - 42 * math.sin(a)}", stroke=PAL["bronze_dk"], sw=1.2)
                   for a in [math.radians(d) for d in range(20, 161, 20)])
    face = s.linear([(0, PAL["white"]), (1, PAL["parch"])])
    return "".join([
        path("M50 86 L10.5 71.6 A42 42 0 0 1 89.5 71.6 Z", face, INK, 2), ribs,
        path("M26 74 A26 26 0 0 1 74 74", stroke=PAL["cinnabar"], sw=3),
        path("M22 56 Q34 44 46 52 Q58 40 70 50", stroke=PAL["jade"], sw=2.5),
        circle(50, 86, 5, PAL["gold"], INK, 1.5),
        path("M50 90 Q46 96 50 99 Q54 96 50 90", PAL["cinnabar"]),
    ])


def banner(s, color=None):
    cloth = s.linear([(0, PAL["cin_lt"]), (1, PAL["cin_dk"])], x2=1, y2=0)
    return "".join([
        path("M26 8 L26 94", stroke=PAL["bronze_dk"], sw=5),
        circle(26, 8, 4, PAL["gold"], INK, 1.5),
        path("M28 14 C48 10 62 20 82 14 L82 58 C62 64 48 54 28 58 Z", color or cloth, INK, 2),
        path("M28 58 L36 70 L44 58 L52 70 L60 58 L68 70 L76 58", PAL["gold"], INK, 1.5),
        circle(55, 36, 11, "none", PAL["gold_lt"], 2.5),
        path("M55 27 L55 45 M46 36 L64 36", stroke=PAL["gold_lt"], sw=2.5),
    ])


def seal(s):
    """An official's seal: a jade block with a crouching-beast knob, and its red imprint."""
    stone = s.linear([(0, "#8FB9A2"), (1, PAL["jade_dk"])], x2=1, y2=0)
    return "".join([
        rrect(52, 52, 40, 40, 3, "none", PAL["cinnabar"], 3.5, ' opacity="0.85"'),
        path("M60 60 H84 V84 H60 Z M72 60 V84 M60 72 H84", stroke=PAL["cinnabar"], sw=3, extra=' opacity="0.85"'),
        path("M10 56 L48 56 L48 72 L10 72 Z", stone, INK, 2),
        path("M8 72 L50 72 L50 80 L8 80 Z", PAL["cinnabar"], INK, 2),
        path("M16 56 C14 40 22 30 30 30 C40 30 46 40 42 56 Z", stone, INK, 2),
        path("M22 40 Q30 32 38 40 M24 48 Q30 44 36 48", stroke="#DDEEE2", sw=1.6),
        path("M36 22 Q44 16 46 26", stroke=PAL["gold"], sw=2.5),
    ])


def padlock(s):
    body = s.linear([(0, "#D9C08A"), (1, PAL["bronze_dk"])])
    return "".join([
        path("M34 48 L34 34 C34 14 66 14 66 34 L66 48", stroke=INK, sw=11),
        path("M34 48 L34 34 C34 14 66 14 66 34 L66 48", stroke="#B9B2A4", sw=6),
        rrect(24, 46, 52, 40, 7, body, INK, 2.5),
        circle(50, 61, 6, INK), path("M50 62 L50 75", stroke=INK, sw=5),
        path("M30 52 H70", stroke=PAL["gold_lt"], sw=1.5, extra=' opacity="0.7"'),
    ])


def qin(s):
    wood = s.linear([(0, "#7A3A22"), (1, "#3E1C10")], x2=1, y2=0)
    strings = "".join(path(f"M12 {44 + i * 3} L90 {36 + i * 3}", stroke=PAL["gold_lt"], sw=0.9) for i in range(7))
    dots = "".join(circle(20 + i * 10, 64 - i * 1.2, 1.6, PAL["white"]) for i in range(7))
    return "".join([
        path("M8 52 C8 40 20 38 40 36 L90 30 C96 30 96 44 90 46 L40 58 C20 62 8 62 8 52 Z", wood, INK, 2),
        strings, dots, path("M84 32 L86 46", stroke=PAL["gold"], sw=3),
        path("M30 72 Q38 64 46 72 Q54 80 62 72", stroke=PAL["jade"], sw=2, extra=' opacity="0.8"'),
    ])


def blossom(s):
    petals = "".join(
        circle(50 + 16 * math.cos(math.radians(a)), 46 + 16 * math.sin(math.radians(a)), 13, "#F2B8B0", PAL["cin_dk"], 1.5)
        for a in range(-90, 270, 72))
    return "".join([
        path("M14 92 C30 74 38 70 50 60 M38 72 C30 64 24 64 16 66", stroke="#4A2E22", sw=5),
        petals, circle(50, 46, 8, PAL["gold"], PAL["cin_dk"], 1.2),
        "".join(path(f"M50 46 L{50 + 11 * math.cos(math.radians(a))} {46 + 11 * math.sin(math.radians(a))}",
                     stroke=PAL["cin_dk"], sw=1) for a in range(0, 360, 45)),
        circle(78, 76, 7, "#F2B8B0", PAL["cin_dk"], 1.2),
    ])


def halberd(s):
    return "".join([
        path("M30 92 L72 12", stroke="#5E2A18", sw=5),
        path("M64 20 L84 6 L78 28 Z", "#C9CED0", INK, 1.8),
        path("M60 34 C48 26 40 30 34 22 C46 20 58 22 66 26 Z", "#C9CED0", INK, 1.8),
        path("M60 36 L70 40", stroke=PAL["cinnabar"], sw=5),
        path("M64 40 Q66 52 60 58 M68 40 Q74 50 72 58", stroke=PAL["cinnabar"], sw=2.5),
    ])


def bamboo(s):
    slips = "".join(rrect(18 + i * 13, 20 + (i % 2) * 3, 11, 62, 2, "#D9C48A", INK, 1.5) for i in range(5))
    chars = "".join(path(f"M{23.5 + i * 13} 30 L{23.5 + i * 13} 72", stroke=INK, sw=2, extra=' stroke-dasharray="4 4"')
                    for i in range(5))
    return slips + chars + path("M14 36 H86 M14 66 H86", stroke=PAL["cinnabar"], sw=2)


def jade_disc(s):
    jade = s.radial([(0, "#BFE0CC"), (1, PAL["jade"])], cy=0.4)
    knobs = "".join(circle(50 + 25 * math.cos(math.radians(a)), 50 + 25 * math.sin(math.radians(a)), 2.4,
                           "#2F5A4A") for a in range(0, 360, 30))
    return (circle(50, 50, 36, jade, INK, 2) + circle(50, 50, 12, "#FFFFFF", INK, 2)
            + knobs + circle(50, 50, 31, "none", "#E6F3EA", 1.2) + circle(50, 50, 18, "none", "#E6F3EA", 1.2))


def moon_clouds(s):
    mask = s.clip(path("M0 0 H100 V100 H0 Z M72 38 m-30 0 a30 30 0 1 0 60 0 a30 30 0 1 0 -60 0", "#000",
                       extra=' clip-rule="evenodd"'))
    return (f'<g clip-path="{mask}">{circle(52, 44, 30, "#FBF1C8", PAL["bronze"], 2)}</g>'
            + cloud(40, 74, 0.8, "#E8EEF0", "#5D7D8A") + cloud(70, 86, 0.55, "#E8EEF0", "#5D7D8A")
            + _sparkle(80, 20, 5) + _sparkle(24, 24, 3.5))


def lamp(s):
    flame = s.radial([(0, "#FFFBE0"), (0.6, "#F2C25A"), (1, "#D0503F")], cy=0.6)
    halo = s.radial([(0, "#FFF0B8", 0.9), (1, "#FFF0B8", 0)])
    return "".join([
        circle(50, 36, 30, halo),
        path("M50 14 C60 28 60 40 50 46 C40 40 40 28 50 14 Z", flame, PAL["cin_dk"], 1.2),
        path("M28 50 Q50 62 72 50 L66 58 Q50 66 34 58 Z", PAL["gold"], INK, 2),
        path("M46 64 L44 84 L56 84 L54 64 Z", PAL["bronze"], INK, 1.8),
        rrect(30, 84, 40, 8, 3, PAL["bronze_dk"], INK, 1.8),
    ])


def vajra(s):
    metal = s.linear([(0, PAL["gold_lt"]), (1, PAL["bronze"])], x2=1, y2=0)
    prongs = ("M50 8 C62 20 62 34 54 42 L46 42 C38 34 38 20 50 8 Z "
              "M30 16 C28 30 36 40 46 44 L44 38 C38 32 36 24 30 16 Z M70 16 C72 30 64 40 54 44 L56 38 C62 32 64 24 70 16 Z")
    low = ' transform="rotate(180 50 50)"'
    return (path(prongs, metal, INK, 1.8) + f'<g{low}>{path(prongs, metal, INK, 1.8)}</g>'
            + rrect(40, 42, 20, 16, 4, PAL["cinnabar"], INK, 2) + circle(50, 50, 4, PAL["gold_lt"]))


def dice_face(s, n, size):
    """An ivory die seen from above; as on dice of old, the one and the four are red."""
    ivory = s.linear([(0, "#FFFDF4"), (1, "#E9DDBF")])
    pos = {1: [(0, 0)], 2: [(-1, -1), (1, 1)], 3: [(-1, -1), (0, 0), (1, 1)],
           4: [(-1, -1), (1, -1), (-1, 1), (1, 1)], 5: [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
           6: [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)]}[n]
    red = n in (1, 4)
    c, step = size / 2, size * 0.24
    r = size * (0.13 if n == 1 else 0.075)
    pip = s.radial([(0, PAL["cin_lt"] if red else "#4A3A2E"), (1, PAL["cin_dk"] if red else INK)], cx=0.4, cy=0.35)
    pips = "".join(circle(c + dx * step, c + dy * step, r, pip) for dx, dy in pos)
    return "".join([
        rrect(size * 0.06, size * 0.09, size * 0.88, size * 0.88, size * 0.18, "#000", extra=' opacity="0.3"'),
        rrect(size * 0.06, size * 0.05, size * 0.88, size * 0.88, size * 0.18, ivory, "#8A7A5E", 2.5),
        rrect(size * 0.11, size * 0.09, size * 0.78, size * 0.76, size * 0.14, "none", "#FFFFFF", 2, ' opacity="0.8"'),
        pips,
    ])
