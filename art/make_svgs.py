#!/usr/bin/python3
"""Writes the SVG source of every sprite of the game under art/sprites/<resource path>.svg.
Then art/render_sprites.sh turns them into the PNGs the game loads.
Re-run: /usr/bin/python3 art/make_svgs.py && art/render_sprites.sh"""

import pathlib
import sys

sys.path.insert(0, str(pathlib.Path(__file__).resolve().parent / "svg"))

import chrome  # noqa: E402
import figures  # noqa: E402
import icons  # noqa: E402
import scenery  # noqa: E402
from kit import PAL, Svg, circle, group, path, rrect  # noqa: E402

# An optional folder argument writes there instead (used to check the committed files).
OUT = pathlib.Path(sys.argv[1]) if len(sys.argv) > 1 else pathlib.Path(__file__).resolve().parent / "sprites"

ROLES = ["scion", "knight", "warrior", "dragon"]
STANCES = ["拥汉", "辅汉", "中庸", "篡汉", "乱舞"]
BACKGROUNDS = ["孤儿", "农户之家", "商贾之家", "名仕之家", "官宦之家", "皇亲国戚"]
TALENTS = [("武力", icons.halberd), ("智力", icons.bamboo), ("魅力", icons.blossom),
           ("统帅", icons.banner), ("政治", icons.seal), ("杂艺", icons.qin)]
SKILLS = [icons.sword, icons.scroll, icons.fan, icons.banner, icons.seal]
ABILITIES = [icons.jade_disc, icons.moon_clouds, icons.lamp, icons.vajra]


def token(kind):
    s = Svg(110, 110)
    clip = chrome.medallion(s, 55, 53, 50, "#FBF1D6", "#D9C08A")
    s.add(f'<g clip-path="{clip}">{group(figures.bust(kind), 55 - 100 * 0.56, 56 - 100 * 0.56, 0.56)}</g>',
          circle(55, 53, 44, "none", PAL["cinnabar"], 1.5))
    return s


def portrait(kind, ground=("#FBF1D6", "#D9C08A"), sun=PAL["cinnabar"]):
    s = Svg(220, 220)
    inner = rrect(14, 14, 192, 192, 10, "#000")
    clip = s.clip(inner)
    s.add(rrect(2, 5, 216, 214, 18, "#000", extra=' opacity="0.3"'),
          rrect(2, 2, 216, 214, 18, s.linear([(0, PAL["gold_lt"]), (0.5, PAL["bronze"]), (1, PAL["bronze_dk"])]),
                PAL["ink"], 2),
          rrect(14, 14, 192, 192, 10, s.linear([(0, ground[0]), (1, ground[1])]), PAL["bronze_dk"], 1.5),
          f'<g clip-path="{clip}">' + circle(150, 70, 44, sun, extra=' opacity="0.35"')
          + group(figures.bust(kind), 14, 22, 0.96) + "</g>",
          rrect(14, 14, 192, 192, 10, "none", PAL["ink"], 2),
          chrome.corner_hooks(220, 220, 9, 14, PAL["cinnabar"], 2))
    return s


def boss():
    s = Svg(250, 250)
    aura = s.radial([(0, "#F2C25A", 0.9), (0.6, "#D0503F", 0.6), (1, "#7A1E18", 0)])
    spikes = "".join(
        f'<path d="M125 6 L133 30 L117 30 Z" fill="{PAL["gold"]}" stroke="{PAL["ink"]}" stroke-width="1.2" '
        f'transform="rotate({a} 125 125)"/>' for a in range(0, 360, 30))
    s.add(circle(125, 125, 124, aura), spikes)
    clip = chrome.medallion(s, 125, 125, 96, "#5A2A1E", "#1C110C", PAL["cinnabar"])
    s.add(f'<g clip-path="{clip}">{group(figures.bust("warlord"), 125 - 100 * 0.98, 128 - 100 * 0.98, 0.98)}</g>',
          circle(125, 125, 84, "none", PAL["gold"], 2))
    return s


def role_card(kind):
    s = Svg(150, 190)
    clip = s.clip(rrect(12, 12, 126, 140, 8, "#000"))
    s.add(rrect(2, 5, 146, 184, 14, "#000", extra=' opacity="0.3"'),
          rrect(2, 2, 146, 184, 14, s.linear([(0, PAL["gold_lt"]), (0.5, PAL["bronze"]), (1, PAL["bronze_dk"])]),
                PAL["ink"], 2),
          rrect(12, 12, 126, 140, 8, s.linear([(0, "#FBF1D6"), (1, "#DCC494")]), PAL["bronze_dk"], 1.5),
          f'<g clip-path="{clip}">' + circle(112, 50, 30, PAL["cinnabar"], extra=' opacity="0.3"')
          + group(figures.bust(kind), 75 - 100 * 0.68, 88 - 100 * 0.68 + 2, 0.68) + "</g>",
          rrect(12, 12, 126, 140, 8, "none", PAL["ink"], 1.5),
          rrect(12, 156, 126, 24, 6, s.linear([(0, PAL["cin_lt"]), (1, PAL["cin_dk"])]), PAL["ink"], 1.5),
          # The plate's ornament: a gold rule from stud to stud with a lozenge at its middle.
          path("M38 168 H67 M83 168 H112", stroke=PAL["gold_lt"], sw=1.5),
          path("M75 162 L81 168 L75 174 L69 168 Z", PAL["gold"], PAL["gold_lt"], 1),
          circle(30, 168, 4, PAL["gold"]), circle(120, 168, 4, PAL["gold"]))
    return s


def lock_mark():
    """The mark a locked role or stance wears: a padlock on a dark medallion with a gold rim."""
    s = Svg(60, 60)
    s.add(circle(30, 32, 27, "#000", extra=' opacity="0.3"'),
          circle(30, 30, 27, s.radial([(0, "#5A4A3A"), (1, PAL["ink"])]), PAL["gold"], 2),
          group(icons.padlock(s), 30 - 50 * 0.52, 30 - 50 * 0.52, 0.52))
    return s


def cell(icon=None, face=("#FBF1D6", "#E8D3A4"), rim=PAL["bronze"], accent=PAL["cinnabar"], halo=None):
    s = Svg(150, 150)
    chrome.tile(s, 150, face[0], face[1], rim, accent)
    if icon is None:
        s.add(icons.cloud(75, 78, 0.9, "none", PAL["bronze"]).replace("<path", '<path opacity="0.3"'))
    else:
        if halo:
            s.add(circle(75, 72, 50, s.radial([(0, halo, 0.55), (1, halo, 0)])))
        s.add(group(icon(s), 75 - 55, 70 - 55, 1.1))
    return s


def start_flag(s):
    cloth = s.linear([(0, PAL["cin_lt"]), (1, PAL["cin_dk"])], x2=1, y2=0)
    return "".join([
        f'<ellipse cx="50" cy="88" rx="30" ry="7" fill="{PAL["bronze_dk"]}" opacity="0.35"/>',
        path("M34 88 L34 10", stroke=PAL["bronze_dk"], sw=5), circle(34, 9, 4.5, PAL["gold"], PAL["ink"], 1.5),
        path("M36 14 C52 8 64 22 82 14 L76 34 L84 50 C66 58 52 44 36 50 Z", cloth, PAL["ink"], 2),
        path("M44 24 L60 24 M52 18 L52 44 M44 36 L60 36", stroke=PAL["gold_lt"], sw=3),
        path("M22 88 H62 L56 80 H28 Z", PAL["bronze"], PAL["ink"], 1.5),
    ])


def sage(s):
    return group(figures.bust("sage"), 0, 0, 0.5) + "".join([
        path("M76 28 L88 96", stroke="#6E4F1A", sw=4),
        path("M70 24 C76 14 90 16 88 28 C86 36 76 34 76 28", stroke="#6E4F1A", sw=3.5),
        circle(84, 40, 5, "#C9A23F", PAL["ink"], 1.2),
        icons.cloud(28, 92, 0.55, "#FFFFFF", PAL["jade"]),
    ])


def skill_badge(icon, locked=False):
    s = Svg(120, 120)
    ground = ("#D6CFC0", "#A89F90") if locked else ("#FBF1D6", "#E0C890")
    rim = "#8A8175" if locked else PAL["bronze"]
    s.add(rrect(4, 7, 112, 110, 18, "#000", extra=' opacity="0.3"'),
          rrect(4, 4, 112, 110, 18, s.linear([(0, PAL["gold_lt"] if not locked else "#C9C1B1"), (1, rim)]),
                PAL["ink"], 2),
          rrect(11, 11, 98, 96, 12, s.radial([(0, ground[0]), (1, ground[1])], cy=0.4), rim, 1.5))
    if locked:
        s.add(group(icon(s), 14, 12, 0.92))
    else:
        s.add(group(icon(s), 12, 10, 0.96))
    return s


def mastered_seal():
    s = Svg(64, 64)
    s.add(rrect(4, 5, 56, 56, 8, "#000", extra=' opacity="0.25"'),
          rrect(4, 3, 56, 56, 8, s.linear([(0, PAL["cin_lt"]), (1, PAL["cin_dk"])]), PAL["cin_dk"], 2),
          rrect(9, 8, 46, 46, 4, "none", PAL["on_dark"], 2),
          s.text("精", 32, 31, 38, PAL["on_dark"]))
    return s


def app_icon():
    """The game's own icon: a cinnabar seal with the brush-written 汉 in a gold frame, drawn at 256 px
    and scaled for every size the systems ask for (the release folder's icons are rendered from it)."""
    s = Svg(256, 256)
    s.add(rrect(8, 12, 240, 240, 46, "#000", extra=' opacity="0.3"'),
          rrect(8, 8, 240, 240, 46, s.linear([(0, PAL["gold_lt"]), (0.5, PAL["gold"]), (1, PAL["bronze_dk"])]),
                PAL["ink"], 3),
          rrect(24, 24, 208, 208, 32, s.radial([(0, PAL["cin_lt"]), (1, PAL["cin_dk"])], cy=0.35, r=0.75),
                PAL["cin_dk"], 2),
          rrect(38, 38, 180, 180, 20, "none", PAL["gold_lt"], 4, ' opacity="0.9"'),
          chrome.corner_hooks(256, 256, 50, 26, PAL["gold_lt"], 4),
          s.text("汉", 131, 135, 150, "#000").replace("<path", '<path opacity="0.3"'),
          s.text("汉", 128, 130, 150, PAL["on_dark"], PAL["cin_dk"], 6))
    return s


def money():
    s = Svg(120, 120)
    s.add(f'<ellipse cx="60" cy="104" rx="42" ry="8" fill="#000" opacity="0.25"/>',
          icons.coin(s, 42, 70, 30), icons.coin(s, 70, 50, 36))
    return s


def ribbon(w, h, top, bottom, text, size, fill, stroke, tail):
    s = Svg(w, h)
    band = s.linear([(0, top), (1, bottom)])
    m, t = h * 0.08, h * 0.22
    s.add(path(f"M{tail} {m + t} L{tail * 2.2} {m + t} L{tail * 2.2} {h - m + 6} L0 {h - m + 6} L{tail * 0.9} {(m + t + h - m + 6) / 2} L0 {m + t} Z",
               bottom, PAL["ink"], 2, ' opacity="0.95"'),
          path(f"M{w - tail} {m + t} L{w - tail * 2.2} {m + t} L{w - tail * 2.2} {h - m + 6} L{w} {h - m + 6} L{w - tail * 0.9} {(m + t + h - m + 6) / 2} L{w} {m + t} Z",
               bottom, PAL["ink"], 2, ' opacity="0.95"'),
          rrect(tail * 1.6, m, w - tail * 3.2, h - 2 * m, 10, band, PAL["ink"], 2.5),
          rrect(tail * 1.6 + 7, m + 7, w - tail * 3.2 - 14, h - 2 * m - 14, 6, "none", PAL["gold_lt"], 1.6,
                ' opacity="0.9"'),
          s.text(text, w / 2 + 2, h / 2 + 4, size, "#000").replace("<path", '<path opacity="0.3"'),
          s.text(text, w / 2, h / 2, size, fill, stroke, size * 0.06))
    return s


def lettered_button(w, h, text, size, colours, text_fill, text_stroke, glow=False):
    s = Svg(w, h)
    if glow:
        s.add(rrect(1, 1, w - 2, h - 2, 16, "none", PAL["gold_lt"], 3, ' opacity="0.7"'))
    chrome.plaque(s, w, h, *colours)
    s.add(s.text(text, w / 2, h / 2 - 2, size, text_fill, text_stroke, size * 0.05))
    return s


def choice(text, chosen):
    if chosen:
        return lettered_button(300, 84, text, 46, ("#CF4A3D", "#8E251E", PAL["gold_lt"], PAL["gold"]),
                               PAL["on_dark"], PAL["cin_dk"], glow=True)
    return lettered_button(300, 84, text, 46, ("#FBF1D6", "#E2CB98", PAL["bronze"], PAL["bronze"]),
                           PAL["ink"], None)


def talent(name, icon, opened):
    s = Svg(160, 160)
    if opened:
        ground, rim, text_fill = ("#FFF8E4", "#E8CF8E"), PAL["gold"], PAL["cin_dk"]
        s.add(rrect(2, 2, 156, 156, 20, "none", PAL["gold_lt"], 3, ' opacity="0.8"'))
    else:
        ground, rim, text_fill = ("#E6DDCB", "#C7BBA2"), "#9C958A", PAL["ink_soft"]
    s.add(rrect(6, 9, 148, 146, 18, "#000", extra=' opacity="0.28"'),
          rrect(6, 6, 148, 146, 18, s.linear([(0, ground[0]), (1, ground[1])]), rim, 3),
          rrect(13, 13, 134, 132, 12, "none", rim, 1.2, ' opacity="0.7"'))
    art = group(icon(s), 40, 14, 0.8)
    if not opened:
        grey = s.uid("gy")
        s.defs.append(f'<filter id="{grey}"><feColorMatrix type="saturate" values="0.15"/></filter>')
        art = f'<g filter="url(#{grey})" opacity="0.75">{art}</g>'
    s.add(art, path("M36 106 H124", stroke=rim, sw=1.2), s.text(name, 80, 127, 34, text_fill))
    return s


def emblem(icon):
    s = Svg(200, 200)
    halo = s.radial([(0, "#FFF0B8", 0.8), (1, "#FFF0B8", 0)])
    s.add(circle(100, 100, 99, halo))
    clip = chrome.medallion(s, 100, 100, 86, "#FFF8E4", "#D9C08A")
    s.add(f'<g clip-path="{clip}">{group(icon(s), 100 - 62, 100 - 62, 1.24)}</g>',
          circle(100, 100, 70, "none", PAL["cinnabar"], 1.5, ' stroke-dasharray="4 4"'))
    return s


def catalogue():
    sprites = {}
    for i, kind in enumerate(ROLES):
        sprites[f"game/img_r{i}"] = token(kind)
        sprites[f"game/b_head{i}"] = portrait(kind)
        sprites[f"ui_role{i}"] = role_card(kind)
    sprites["game/b_head_en0"] = portrait("enemy", ("#6A3A2C", "#2E1D16"), PAL["gold"])
    sprites["game/b_head_boss"] = portrait("warlord", ("#7A2A1E", "#1C110C"), PAL["gold_lt"])
    sprites["game/boss"] = boss()
    sprites["game/cell_plain"] = cell()
    sprites["game/cell_start"] = cell(start_flag, ("#FFF4D8", "#EBCB84"), PAL["cinnabar"], PAL["gold"], "#F2DA96")
    sprites["game/img_p10"] = cell(icons.chest, ("#FFF4D8", "#E9CD8E"), PAL["bronze"], PAL["gold"], "#F2DA96")
    sprites["game/img_p11"] = cell(sage, ("#F1F1E0", "#CFDCC8"), PAL["jade"], PAL["jade"], "#FFFFFF")
    sprites["game/img_p12"] = cell(icons.luck, ("#F6F4E2", "#D6E2D6"), PAL["jade"], PAL["gold"])
    sprites["game/img_p13"] = cell(icons.crossed_blades, ("#F8E2D2", "#E3B49C"), PAL["cin_dk"], PAL["cinnabar"])
    for i, icon in enumerate(SKILLS):
        sprites[f"game/img_skill{i}"] = skill_badge(icon)
    sprites["game/img_skill_no"] = skill_badge(icons.padlock, locked=True)
    sprites["game/img_read"] = mastered_seal()
    sprites["game/icon_money"] = money()
    sprites["game/img_win"] = ribbon(420, 160, PAL["cin_lt"], PAL["cin_dk"], "大捷", 116, PAL["gold_lt"], PAL["cin_dk"], 30)
    sprites["game/img_lose"] = ribbon(420, 160, "#6A625A", "#2E2824", "败北", 116, "#E4DED2", PAL["ink"], 30)
    sprites["game/lap_banner"] = ribbon(480, 160, PAL["gold_lt"], PAL["bronze"], "新回合", 104, PAL["cinnabar"],
                                        PAL["on_dark"], 34)
    sprites["game/img_boss_ts"] = ribbon(240, 64, "#4A2E22", PAL["lacquer"], "首领现身", 42, "#F05A46", PAL["gold_lt"], 14)
    sprites["game/btn_lvup"] = lettered_button(240, 84, "升级", 44, ("#CF4A3D", "#8E251E", PAL["gold"], PAL["gold_lt"]),
                                               PAL["on_dark"], PAL["cin_dk"])
    sprites["game/btn_read"] = lettered_button(240, 84, "精通", 44, ("#5E8F78", PAL["jade_dk"], PAL["gold"], PAL["gold_lt"]),
                                               PAL["on_dark"], PAL["jade_dk"])
    for n in range(1, 7):
        s = Svg(160, 160)
        s.add(icons.dice_face(s, n, 160))
        sprites[f"game/dice{n}"] = s
    for i, name in enumerate(STANCES):
        sprites[f"ui_xg{i}"] = choice(name, False)
        sprites[f"ui_xg{i}_s"] = choice(name, True)
    for i, name in enumerate(BACKGROUNDS):
        sprites[f"ui_bj{i}"] = choice(name, False)
        sprites[f"ui_bj{i}_s"] = choice(name, True)
    for i, (name, icon) in enumerate(TALENTS):
        sprites[f"ui_tf{i}"] = talent(name, icon, False)
        sprites[f"ui_tf{i}_s"] = talent(name, icon, True)
    for i, icon in enumerate(ABILITIES):
        sprites[f"ui_yn{i}_s"] = emblem(icon)
    sprites["ui/panel"] = chrome.panel()
    for state, colours in chrome.BUTTON_STATES.items():
        sprites[f"ui/button{state}"] = chrome.button(colours)
    for state, colours in chrome.PRIMARY_STATES.items():
        sprites[f"ui/button_primary{state}"] = chrome.button(colours)
    sprites["ui/select"] = chrome.select()
    sprites["ui/lock"] = lock_mark()
    sprites["ui/badge"] = chrome.badge()
    sprites["ui/divider"] = chrome.divider()
    sprites["ui/bg_menu"] = scenery.bg_menu()
    sprites["ui/bg_game"] = scenery.bg_game()
    sprites["ui/board"] = scenery.board()
    sprites["ui/title"] = scenery.title()
    sprites["ui/icon"] = app_icon()
    return sprites


def main():
    for name, svg in catalogue().items():
        target = OUT / f"{name}.svg"
        target.parent.mkdir(parents=True, exist_ok=True)
        target.write_text(svg.render(), encoding="utf-8")


if __name__ == "__main__":
    main()
