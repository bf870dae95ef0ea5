"""The large grounds: the menu's silk with ink-wash hills, the lacquered table of the board
scene, the board itself and the title."""

from icons import cloud
from kit import PAL, Svg, circle, path, rrect


def bg_menu():
    s = Svg(720, 1280)
    ground = s.linear([(0, "#F6EBCD"), (0.6, "#EEDDB4"), (1, "#E2CB98")])
    s.add(f'<rect width="720" height="1280" fill="{ground}" filter="{s.grain(0.07, 0.6, 11)}"/>',
          circle(540, 760, 110, s.radial([(0, "#D0503F", 0.5), (0.8, "#D0503F", 0.28), (1, "#D0503F", 0)])))
    # ink-wash ranges, far to near, each fading into mist at its foot
    ranges = [("#6E8F86", 0.30, 880, [(60, 150), (210, 90), (330, 170), (520, 110), (660, 160)]),
              ("#3E5B52", 0.36, 980, [(0, 120), (150, 210), (300, 120), (430, 190), (610, 240), (720, 140)]),
              ("#2B2118", 0.42, 1100, [(90, 190), (250, 120), (400, 230), (560, 150), (700, 200)])]
    for colour, op, base, peaks in ranges:
        wash = s.linear([(0, colour, op), (0.55, colour, op * 0.5), (1, colour, 0)])
        d = f"M0 1280 L0 {base} "
        x0 = 0
        for px, height in peaks:
            top = base - height
            d += f"C{(x0 + px) / 2} {base - height * 0.2} {px - 24} {top + 30} {px} {top} "
            x0 = px
            d += f"C{px + 20} {top + 26} {px + 50} {base - height * 0.35} {px + 80} {base - height * 0.3} "
            x0 = px + 80
        d += f"L720 {base} L720 1280 Z"
        s.add(path(d, wash))
    s.add(cloud(150, 300, 1.6, "#FFFFFF", PAL["bronze"]).replace("<path", '<path opacity="0.35"'),
          cloud(600, 620, 1.2, "#FFFFFF", PAL["bronze"]).replace("<path", '<path opacity="0.3"'),
          path("M420 420 q10 -8 20 0 q10 -8 20 0 M470 450 q7 -6 14 0 q7 -6 14 0", stroke=PAL["ink_soft"], sw=2,
               extra=' opacity="0.35"'),
          rrect(14, 14, 692, 1252, 10, "none", PAL["bronze"], 2, ' opacity="0.55"'),
          rrect(22, 22, 676, 1236, 6, "none", PAL["cinnabar"], 1, ' opacity="0.4"'))
    return s


def bg_game():
    s = Svg(720, 1280)
    ground = s.radial([(0, "#4A2E22"), (0.7, "#2E1D16"), (1, "#1C110C")], cy=0.45, r=0.75)
    motif = "".join(cloud(x + (y // 160 % 2) * 90, y, 0.55, "none", PAL["gold"])
                    for y in range(80, 1281, 160) for x in range(0, 721, 180))
    s.add(f'<rect width="720" height="1280" fill="{ground}" filter="{s.grain(0.10, 0.7, 5)}"/>',
          f'<g opacity="0.07">{motif}</g>',
          rrect(10, 10, 700, 1260, 8, "none", PAL["gold"], 2, ' opacity="0.35"'),
          rrect(18, 18, 684, 1244, 5, "none", PAL["cinnabar"], 1.5, ' opacity="0.35"'))
    return s


def board():
    n = 692
    s = Svg(n, n)
    face = s.radial([(0, "#F6EACB"), (1, "#E4CD9C")], r=0.7)
    c = n / 2
    track = f"M{c - 246} {c - 246} H{c + 246} V{c + 246} H{c - 246} Z"
    rays = "".join(path(f"M{c} {c} L{c + 150 * dx} {c + 150 * dy}", stroke=PAL["bronze"], sw=1)
                   for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1), (0.7, 0.7), (-0.7, 0.7), (0.7, -0.7), (-0.7, -0.7)))
    s.add(rrect(2, 4, n - 4, n - 4, 20, "#000", extra=' opacity="0.4"'),
          rrect(2, 2, n - 4, n - 6, 20, s.linear([(0, PAL["gold_lt"]), (0.5, PAL["bronze"]), (1, PAL["bronze_dk"])]),
                PAL["ink"], 2.5),
          rrect(10, 10, n - 20, n - 22, 14, face, PAL["bronze_dk"], 1.5, f' filter="{s.grain(0.08, 0.8, 9)}"'),
          path(track, stroke=PAL["cinnabar"], sw=10, extra=' opacity="0.22"'),
          path(track, stroke=PAL["cinnabar"], sw=2, extra=' stroke-dasharray="10 8" opacity="0.55"'),
          f'<g opacity="0.25">{rays}</g>',
          circle(c, c, 150, "none", PAL["bronze"], 2, ' opacity="0.35"'),
          circle(c, c, 136, "none", PAL["cinnabar"], 1.2, ' opacity="0.35" stroke-dasharray="3 5"'),
          path(f"M{c - 160} {c + 60} C{c - 90} {c + 10} {c - 40} {c + 90} {c + 20} {c + 40} S{c + 120} {c - 40} {c + 165} {c - 20}",
               stroke="#5D7D8A", sw=3, extra=' opacity="0.3"'))
    return s


def title():
    s = Svg(600, 220)
    s.add(circle(455, 92, 70, s.radial([(0, "#D0503F", 0.85), (0.85, "#B2332A", 0.7), (1, "#B2332A", 0)])),
          path("M40 178 C160 160 380 196 560 170 C400 186 200 176 40 184 Z", PAL["cinnabar"], extra=' opacity="0.85"'),
          s.text("汉末风云", 302, 104, 132, "#000", spacing=0.02).replace("<path", '<path opacity="0.25"')
          .replace("translate(0 104)", "translate(4 110)"),
          s.text("汉末风云", 300, 100, 132, PAL["gold_lt"], PAL["gold_lt"], 14, spacing=0.02),
          s.text("汉末风云", 300, 100, 132, PAL["ink"], PAL["ink"], 4, spacing=0.02),
          rrect(520, 148, 50, 50, 6, PAL["cinnabar"], PAL["cin_dk"], 2),
          rrect(525, 153, 40, 40, 3, "none", PAL["on_dark"], 1.5),
          s.text("汉", 545, 173, 34, PAL["on_dark"]))
    return s
