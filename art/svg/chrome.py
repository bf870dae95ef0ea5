"""The shared frames of the game: panel, buttons, highlight, badge, divider, tiles and plaques.
Frames that are stretched keep their ornament inside the corners and plain bands on the edges."""

from kit import PAL, Svg, circle, path, rrect


def corner_hooks(w, h, inset, size, color, sw=2.2):
    """Angular cloud-hook ornaments, one per corner, each inside a size x size square."""
    out = []
    for sx, sy in ((1, 1), (-1, 1), (1, -1), (-1, -1)):
        ox = inset if sx > 0 else w - inset
        oy = inset if sy > 0 else h - inset
        a, b, c = size, size * 0.62, size * 0.3
        d = (f"M{ox} {oy + sy * a} L{ox} {oy} L{ox + sx * a} {oy} "
             f"M{ox + sx * c} {oy + sy * b} L{ox + sx * c} {oy + sy * c} L{ox + sx * b} {oy + sy * c} "
             f"L{ox + sx * b} {oy + sy * (c + b) / 2}")
        out.append(path(d, stroke=color, sw=sw))
    return "".join(out)


def panel(w=240, h=240):
    s = Svg(w, h)
    edge = s.linear([(0, PAL["gold_lt"]), (0.5, PAL["bronze"]), (1, PAL["bronze_dk"])])
    face = s.linear([(0, PAL["parch_lt"]), (1, PAL["parch"])])
    s.add(rrect(1, 1, w - 2, h - 2, 16, edge, PAL["ink"], 2),
          rrect(8, 8, w - 16, h - 16, 10, face, PAL["bronze_dk"], 1.5),
          rrect(13, 13, w - 26, h - 26, 7, "none", PAL["cinnabar"], 1.2),
          corner_hooks(w, h, 18, 17, PAL["cinnabar"], 2))
    return s


BUTTON_STATES = {
    # state: (top, bottom, border, highlight)
    "": ("#FBF1D6", "#E6CF9C", PAL["bronze"], "#FFFaEA"),
    "_hover": ("#FFF8E4", "#F0DCAA", PAL["gold"], "#FFFFFF"),
    "_pressed": ("#D6BC86", "#E8D4A6", PAL["bronze_dk"], "#C9AD78"),
    "_disabled": ("#DDD6C7", "#CEC6B5", "#9C958A", "#E8E2D6"),
}
PRIMARY_STATES = {
    "": ("#CF4A3D", "#962820", PAL["gold"], "#E8806F"),
    "_hover": ("#DE5A4A", "#A83328", PAL["gold_lt"], "#F39A88"),
    "_pressed": ("#8E251E", "#B2392E", PAL["bronze"], "#7A1E18"),
    "_disabled": ("#9C7D76", "#86675F", "#A89B8A", "#AE928A"),
}


def button(colours, w=200, h=80):
    top, bottom, border, hi = colours
    s = Svg(w, h)
    fill = s.linear([(0, top), (1, bottom)])
    s.add(rrect(1.5, 3, w - 3, h - 4.5, 12, "#000000", extra=' opacity="0.22"'),
          rrect(1.5, 1.5, w - 3, h - 5, 12, fill, border, 3),
          path(f"M14 6.5 H{w - 14}", stroke=hi, sw=2, extra=' opacity="0.9"'),
          rrect(6, 6, w - 12, h - 15, 8, "none", border, 1, ' opacity="0.55"'))
    return s


def select(w=120, h=120):
    s = Svg(w, h)
    s.add(rrect(3, 3, w - 6, h - 6, 12, "none", PAL["gold"], 5, ' opacity="0.45"'),
          rrect(4, 4, w - 8, h - 8, 11, "none", PAL["gold_lt"], 2.5),
          rrect(9, 9, w - 18, h - 18, 7, "none", PAL["cinnabar"], 2),
          corner_hooks(w, h, 4, 18, PAL["cinnabar"], 4))
    return s


def badge():
    s = Svg(64, 64)
    fill = s.radial([(0, PAL["cin_lt"]), (1, PAL["cin_dk"])], cy=0.35, r=0.7)
    s.add(circle(32, 33, 29, "#000000", extra=' opacity="0.25"'),
          circle(32, 31, 29, PAL["gold"], PAL["bronze_dk"], 2),
          circle(32, 31, 23, fill, PAL["gold_lt"], 1.5))
    return s


def divider():
    s = Svg(400, 16)
    ink = s.linear([(0, PAL["ink"], 0), (0.3, PAL["ink_soft"], 1), (0.7, PAL["ink_soft"], 1),
                    (1, PAL["ink"], 0)], x2=1, y2=0)
    s.add(path("M8 8 Q100 5.5 190 7 L210 7 Q300 5.5 392 8 Q300 10.5 210 9 L190 9 Q100 10.5 8 8 Z", ink),
          path("M200 1 L207 8 L200 15 L193 8 Z", PAL["cinnabar"], PAL["gold"], 1),
          circle(178, 8, 2.2, PAL["gold"]), circle(222, 8, 2.2, PAL["gold"]))
    return s


def tile(s, size, face_top, face_bottom, rim, accent):
    """A raised board tile of parchment with an inner line, used for every board cell."""
    face = s.linear([(0, face_top), (1, face_bottom)])
    s.add(rrect(4, 7, size - 8, size - 9, 14, "#000000", extra=' opacity="0.28"'),
          rrect(4, 3, size - 8, size - 9, 14, face, rim, 3, f' filter="{s.grain(0.08, 0.9, 7)}"'),
          rrect(11, 10, size - 22, size - 23, 8, "none", accent, 1.4, ' opacity="0.8"'))


def plaque(s, w, h, fill_top, fill_bottom, border, inner, radius=14):
    """A filled rectangular plaque with a bright rim: the ground of every lettered button."""
    fill = s.linear([(0, fill_top), (1, fill_bottom)])
    s.add(rrect(2, 4, w - 4, h - 5, radius, "#000000", extra=' opacity="0.25"'),
          rrect(2, 2, w - 4, h - 6, radius, fill, border, 3),
          rrect(8, 7.5, w - 16, h - 17, radius - 5, "none", inner, 1.3),
          path(f"M22 {h / 2 - 2} l7 -7 l7 7 l-7 7 Z M{w - 22} {h / 2 - 2} l-7 -7 l-7 7 l7 7 Z", inner))


def medallion(s, cx, cy, r, ground_top, ground_bottom, ring=None):
    """A round gold-rimmed medallion; returns the clip shape of its face."""
    ground = s.radial([(0, ground_top), (1, ground_bottom)], cy=0.4, r=0.6)
    ring = ring or PAL["gold"]
    s.add(circle(cx, cy + 3, r, "#000000", extra=' opacity="0.3"'),
          circle(cx, cy, r, s.linear([(0, PAL["gold_lt"]), (0.5, ring), (1, PAL["bronze_dk"])]),
                 PAL["ink"], 1.5),
          circle(cx, cy, r * 0.88, ground, PAL["bronze_dk"], 1.5))
    return s.clip(circle(cx, cy, r * 0.88, "#000"))
