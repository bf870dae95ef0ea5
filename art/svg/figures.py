"""Busts of the game's people, drawn in a 200 x 200 box (head centre at 100, 92).
Each person is a few choices: skin, robe, headwear, eyes, beard and what they hold."""

from kit import PAL, circle, path

INK = PAL["ink"]

PEOPLE = {
    # fallen imperial scion: kind face, long ears, black scholar's cap, yellow-brown robe
    "scion": dict(skin=PAL["skin"], robe="#B8903A", trim="#F3E6C4", hat="futou", eyes="calm",
                  beard="whiskers", ears=1.35),
    # red-faced knight: green kerchief and robe, long black beard
    "knight": dict(skin="#B5463A", robe="#3E6B5A", trim="#D8B25A", hat="kerchief", eyes="phoenix",
                   beard="long", ears=1.0),
    # fierce warrior: dark face, round eyes, bristling beard, armour
    "warrior": dict(skin="#9A6A48", robe="#3B3A46", trim="#A67C2E", hat="band", eyes="round",
                    beard="bristle", ears=1.0, armour=True),
    # the strategist: silk turban, pale robe, feather fan
    "dragon": dict(skin=PAL["skin"], robe="#E4E6DC", trim="#3E6B5A", hat="guanjin", eyes="calm",
                   beard="goatee", ears=1.0, fan=True),
    # the wandering master: white topknot and long white beard
    "sage": dict(skin="#EDCCA6", robe="#6E8F86", trim="#F3E6C4", hat="topknot", eyes="closed",
                 beard="white", ears=1.1, hair="#F4F1EA"),
    # an enemy general: bronze helmet with red plume
    "enemy": dict(skin="#C99770", robe="#7A1E18", trim="#D8B25A", hat="helmet", eyes="round",
                  beard="stubble", ears=1.0, armour=True),
    # the warlord: heavy face, golden crown-helmet, black and gold armour
    "warlord": dict(skin="#C08A66", robe="#231A18", trim="#D8B25A", hat="crown", eyes="fierce",
                    beard="bristle", ears=1.0, armour=True, heavy=True),
}


def bust(kind):
    p = PEOPLE[kind]
    out = [_robe(p), _neck(p)]
    if p.get("hat") in ("futou", "guanjin", "helmet", "crown"):
        out.append(_hat_back(p))
    out += [_ears(p), _face(p), _eyes(p), _mouth(p), _beard(p), _hat(p)]
    if p.get("fan"):
        out.append(_fan())
    return "".join(out)


def _robe(p):
    robe, trim = p["robe"], p["trim"]
    out = [path("M8 200 C14 160 40 142 78 134 L122 134 C160 142 186 160 192 200 Z", robe, INK, 2.5)]
    if p.get("armour"):
        scales = "".join(
            path(f"M{x} {y} q8 8 16 0", stroke=trim, sw=1.6, extra=' opacity="0.8"')
            for y in range(158, 200, 10) for x in range(30 + (y // 10 % 2) * 8, 172, 16))
        out.append(f'<g clip-path="none">{scales}</g>')
        out.append(path("M40 150 C60 140 80 138 100 150 C120 138 140 140 160 150 L160 160 C140 150 120 150 100 162 "
                        "C80 150 60 150 40 160 Z", trim, INK, 1.5))
    else:
        out.append(path("M78 134 L100 176 L122 134", stroke=trim, sw=7))
        out.append(path("M78 134 L100 176 L122 134", stroke=INK, sw=1.5))
        out.append(path("M100 176 L100 200", stroke=INK, sw=1.5, extra=' opacity="0.5"'))
    return "".join(out)


def _neck(p):
    return path("M86 118 L86 140 Q100 148 114 140 L114 118 Z", p["skin"], INK, 1.5)


def _ears(p):
    k = p["ears"]
    return (f'<ellipse cx="68" cy="{96 + 4 * (k - 1)}" rx="7" ry="{11 * k}" fill="{p["skin"]}" stroke="{INK}" stroke-width="1.5"/>'
            f'<ellipse cx="132" cy="{96 + 4 * (k - 1)}" rx="7" ry="{11 * k}" fill="{p["skin"]}" stroke="{INK}" stroke-width="1.5"/>')


def _face(p):
    w = 35 if p.get("heavy") else 31
    shade = f'<ellipse cx="100" cy="112" rx="{w - 6}" ry="10" fill="#000" opacity="0.06"/>'
    return (f'<path d="M{100 - w} 88 C{100 - w} 60 {100 + w} 60 {100 + w} 88 C{100 + w} 116 116 130 100 130 '
            f'C84 130 {100 - w} 116 {100 - w} 88 Z" fill="{p["skin"]}" stroke="{INK}" stroke-width="2"/>' + shade)


def _eyes(p):
    e = p["eyes"]
    out = []
    for sx in (-1, 1):
        x = 100 + sx * 13
        if e == "closed":
            out.append(path(f"M{x - 7} 94 Q{x} 98 {x + 7} 94", stroke=INK, sw=2.2))
            out.append(path(f"M{x - 9} 84 Q{x} 80 {x + 9} 85", stroke=p.get("hair", INK), sw=3.5))
            continue
        if e == "round":
            out.append(circle(x, 93, 5.5, PAL["white"], INK, 1.8) + circle(x + sx * -1, 93, 2.6, INK))
        elif e == "fierce":
            out.append(path(f"M{x - 7} 93 Q{x} 87 {x + 7} 93 Q{x} 97 {x - 7} 93 Z", PAL["white"], INK, 1.8)
                       + circle(x, 92.5, 2.6, INK))
        else:
            lift = 3 if e == "phoenix" else 1
            out.append(path(f"M{x - 8} 94 Q{x} {89 - lift} {x + 8} {94 - lift * sx * 0}", stroke=INK, sw=2.4)
                       + circle(x, 93, 2.2, INK))
        if e in ("round", "fierce"):
            brow = f"M{x - sx * 11} 80 L{x + sx * 9} 86"
            out.append(path(brow, stroke=INK, sw=5))
        elif e == "phoenix":
            out.append(path(f"M{x - sx * 9} 86 Q{x} 80 {x + sx * 11} 81", stroke=INK, sw=4.5))
        else:
            out.append(path(f"M{x - 9} 85 Q{x} 81 {x + 9} 85", stroke=INK, sw=3.5))
    out.append(path("M100 96 L98 107 L103 108", stroke=INK, sw=1.6, extra=' opacity="0.7"'))
    return "".join(out)


def _mouth(p):
    if p["beard"] in ("long", "bristle", "white"):
        return ""
    return path("M93 116 Q100 119 107 116", stroke=PAL["cin_dk"], sw=2)


def _beard(p):
    b = p["beard"]
    hair = p.get("hair", INK)
    if b == "whiskers":
        return path("M88 112 Q94 108 99 112 M101 112 Q106 108 112 112", stroke=INK, sw=2.5)
    if b == "goatee":
        return (path("M89 112 Q95 108 99 111 M101 111 Q105 108 111 112", stroke=INK, sw=2)
                + path("M97 124 Q100 136 103 124", INK))
    if b == "stubble":
        return path("M80 110 Q100 134 120 110", stroke=INK, sw=1.5, extra=' stroke-dasharray="2 3" opacity="0.7"')
    if b == "long":
        return (path("M84 108 Q92 104 100 110 Q108 104 116 108 Q118 122 112 128 "
                     "C116 150 110 172 100 188 C90 172 84 150 88 128 Q82 122 84 108 Z", INK)
                + path("M96 140 Q100 160 98 180 M104 140 Q102 160 103 176", stroke="#55463A", sw=1.2))
    if b == "bristle":
        spikes = "M74 100 L70 116 L78 114 L74 130 L84 124 L84 140 L92 130 L96 146 L100 134 L104 146 " \
                 "L108 130 L116 140 L116 124 L126 130 L122 114 L130 116 L126 100 Q112 118 100 112 Q88 118 74 100 Z"
        return path(spikes, INK) + path("M92 116 Q100 120 108 116", stroke=PAL["cin_dk"], sw=2)
    if b == "white":
        return (path("M80 104 Q90 112 100 108 Q110 112 120 104 Q124 126 112 134 "
                     "C114 158 106 180 100 192 C94 180 86 158 88 134 Q76 126 80 104 Z", hair, INK, 1.5)
                + path("M95 130 Q98 158 97 180 M105 130 Q103 158 103 176", stroke="#C9C3B6", sw=1.2))
    return ""


def _hat_back(p):
    h = p["hat"]
    if h == "futou":
        return path("M62 74 C50 80 40 86 30 84 M138 74 C150 80 160 86 170 84", stroke=INK, sw=6)
    if h == "guanjin":
        return path("M66 76 C60 110 56 130 62 150 L74 148 C70 128 72 106 76 80 Z", "#5D7D8A", INK, 1.5)
    if h == "helmet":
        return path("M62 80 C58 110 60 126 70 134 L130 134 C140 126 142 110 138 80 Z", PAL["bronze"], INK, 2)
    if h == "crown":
        return path("M58 80 C52 112 56 132 70 138 L130 138 C144 132 148 112 142 80 Z", "#3A2A20", INK, 2)
    return ""


def _hat(p):
    h = p["hat"]
    if h == "futou":
        return (path("M66 76 C64 52 80 40 100 40 C120 40 136 52 134 76 C120 70 80 70 66 76 Z", INK)
                + path("M84 44 C86 30 114 30 116 44", INK) + path("M68 73 Q100 66 132 73", stroke="#4A3A2E", sw=1.5))
    if h == "kerchief":
        return (path("M64 82 C60 50 80 38 102 38 C124 38 142 52 136 82 C124 70 78 70 64 82 Z", PAL["jade"], INK, 2)
                + path("M100 40 C94 30 106 26 108 34 C116 26 122 36 112 40 Z", PAL["jade_dk"], INK, 1.5)
                + path("M70 74 Q100 64 130 74", stroke=PAL["jade_lt"], sw=2))
    if h == "band":
        hair = "M66 82 L60 60 L72 66 L74 46 L86 58 L92 38 L100 54 L110 38 L114 58 L126 46 L128 66 L140 60 L134 82 " \
               "C124 72 76 72 66 82 Z"
        return path(hair, INK) + path("M66 80 Q100 68 134 80", stroke=PAL["cinnabar"], sw=6)
    if h == "guanjin":
        return (path("M66 80 C62 56 70 32 100 30 C130 32 138 56 134 80 C120 70 80 70 66 80 Z", "#5D7D8A", INK, 2)
                + path("M80 36 L80 74 M100 30 L100 70 M120 36 L120 74", stroke="#3E5B66", sw=1.5)
                + path("M68 76 Q100 66 132 76", stroke="#C9D6D6", sw=3))
    if h == "topknot":
        hair = p.get("hair", INK)
        return (path("M68 82 C64 58 80 48 100 48 C120 48 136 58 132 82 C122 68 78 68 68 82 Z", hair, INK, 1.5)
                + circle(100, 40, 12, hair, INK, 1.5) + path("M80 40 L122 34", stroke=PAL["bronze"], sw=3))
    if h == "helmet":
        return (path("M62 82 C58 48 78 34 100 34 C122 34 142 48 138 82 L128 82 C124 66 76 66 72 82 Z",
                     PAL["bronze"], INK, 2)
                + path("M100 34 L100 70", stroke=PAL["gold_lt"], sw=2.5)
                + path("M100 34 C90 20 96 6 106 2 C104 14 114 16 108 30 Z", PAL["cinnabar"], INK, 1.5)
                + path("M64 80 Q100 72 136 80", stroke=PAL["gold"], sw=3))
    if h == "crown":
        return (path("M60 82 C56 54 72 40 100 40 C128 40 144 54 140 82 C126 70 74 70 60 82 Z", PAL["gold"], INK, 2)
                + path("M66 56 L58 22 L80 44 L100 14 L120 44 L142 22 L134 56 Z", PAL["gold"], INK, 2)
                + circle(100, 50, 6, PAL["cinnabar"], INK, 1.5)
                + path("M64 78 Q100 66 136 78", stroke=PAL["bronze_dk"], sw=3))
    return ""


def _fan():
    ribs = "".join(path(f"M132 196 L{x} {y}", stroke="#C9C1B1", sw=1) for x, y in
                   ((112, 136), (124, 128), (138, 126), (152, 130), (162, 140)))
    return (path("M132 196 L108 140 C112 120 160 118 166 144 Z", PAL["white"], INK, 2) + ribs
            + path("M128 196 L136 196 L134 178 L130 178 Z", PAL["bronze"], INK, 1.2))
