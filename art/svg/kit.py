"""The drawing kit of the game's art: palette, an SVG document, gradients, paper grain and
brush lettering turned into outlines, so every sprite renders the same on any machine."""

import pathlib

from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTFont

ROOT = pathlib.Path(__file__).resolve().parents[2]

PAL = {
    "parch": "#F3E6C4", "parch_lt": "#FBF3DC", "silk": "#E9D6A8", "parch_dk": "#D3B885",
    "ink": "#2B2118", "ink_soft": "#5A4A3A", "cinnabar": "#B2332A", "cin_lt": "#D0503F",
    "cin_dk": "#7A1E18", "bronze": "#A67C2E", "bronze_dk": "#6E4F1A", "gold": "#D8B25A",
    "gold_lt": "#F2DA96", "jade": "#3E6B5A", "jade_lt": "#7FA58F", "jade_dk": "#24453A",
    "lacquer": "#2A1A14", "lacquer_lt": "#4A2E22", "on_dark": "#F7EBCF", "grey": "#8A8175",
    "grey_lt": "#C9C1B1", "skin": "#EBC69C", "skin_dk": "#C99A6E", "white": "#FFFDF6",
    "sky": "#8FB3B8",
}

_font = None


def brush_font():
    global _font
    if _font is None:
        _font = TTFont(str(ROOT / "assets" / "fonts" / "hanmo-brush.ttf"))
    return _font


class Svg:
    """One sprite: definitions plus drawing, written out as a standalone SVG file."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs, self.body, self._n = [], [], 0

    def uid(self, prefix):
        self._n += 1
        return f"{prefix}{self._n}"

    def add(self, *parts):
        self.body.extend(parts)

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1):
        gid = self.uid("lg")
        s = "".join(f'<stop offset="{o}" stop-color="{c}"{_op(a)}/>' for o, c, *a in stops)
        self.defs.append(f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>')
        return f"url(#{gid})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5):
        gid = self.uid("rg")
        s = "".join(f'<stop offset="{o}" stop-color="{c}"{_op(a)}/>' for o, c, *a in stops)
        self.defs.append(f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}">{s}</radialGradient>')
        return f"url(#{gid})"

    def grain(self, strength=0.10, freq=0.8, seed=3):
        """A filter that lays fibres of paper over what it is applied to."""
        fid = self.uid("gr")
        self.defs.append(
            f'<filter id="{fid}" x="0" y="0" width="100%" height="100%">'
            f'<feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="3" seed="{seed}" result="n"/>'
            f'<feColorMatrix in="n" type="matrix" values="0 0 0 0 0.25  0 0 0 0 0.17  0 0 0 0 0.08  0 0 0 {strength * 4} -{strength}" result="g"/>'
            f'<feComposite in="g" in2="SourceGraphic" operator="in" result="gi"/>'
            f'<feMerge><feMergeNode in="SourceGraphic"/><feMergeNode in="gi"/></feMerge></filter>')
        return f"url(#{fid})"

    def shadow(self, dy=3, blur=3, opacity=0.45):
        fid = self.uid("sh")
        self.defs.append(
            f'<filter id="{fid}" x="-20%" y="-20%" width="140%" height="150%">'
            f'<feGaussianBlur in="SourceAlpha" stdDeviation="{blur}"/><feOffset dy="{dy}" result="b"/>'
            f'<feComponentTransfer><feFuncA type="linear" slope="{opacity}"/></feComponentTransfer>'
            f'<feMerge><feMergeNode/><feMergeNode in="SourceGraphic"/></feMerge></filter>')
        return f"url(#{fid})"

    def glow(self, blur=6, color="#F2DA96", opacity=0.9):
        fid = self.uid("gl")
        self.defs.append(
            f'<filter id="{fid}" x="-30%" y="-30%" width="160%" height="160%">'
            f'<feGaussianBlur in="SourceAlpha" stdDeviation="{blur}" result="b"/>'
            f'<feFlood flood-color="{color}" flood-opacity="{opacity}"/><feComposite in2="b" operator="in"/>'
            f'<feMerge><feMergeNode/><feMergeNode in="SourceGraphic"/></feMerge></filter>')
        return f"url(#{fid})"

    def clip(self, shape):
        cid = self.uid("cp")
        self.defs.append(f'<clipPath id="{cid}">{shape}</clipPath>')
        return f"url(#{cid})"

    def text(self, s, cx, cy, size, fill, stroke=None, sw=0, spacing=0.06):
        """Brush lettering centred on (cx, cy), as outlines of the game's brush font."""
        font = brush_font()
        glyphs, cmap, hmtx = font.getGlyphSet(), font.getBestCmap(), font["hmtx"]
        upm = font["head"].unitsPerEm
        scale = size / upm
        names = [cmap[ord(c)] for c in s]
        gap = spacing * upm
        width = sum(hmtx[n][0] for n in names) + gap * (len(names) - 1)
        glyf = font["glyf"]
        tops = [glyf[n].yMax for n in names if hasattr(glyf[n], "yMax")]
        bottoms = [glyf[n].yMin for n in names if hasattr(glyf[n], "yMin")]
        mid = (max(tops) + min(bottoms)) / 2
        x = cx / scale - width / 2
        paths = []
        for n in names:
            pen = SVGPathPen(glyphs)
            glyphs[n].draw(TransformPen(pen, (1, 0, 0, -1, x, mid)))
            paths.append(pen.getCommands())
            x += hmtx[n][0] + gap
        d = " ".join(paths)
        st = f' stroke="{stroke}" stroke-width="{sw / scale:.1f}" stroke-linejoin="round" paint-order="stroke"' if stroke else ""
        return (f'<path transform="translate(0 {cy}) scale({scale:.5f})" d="{d}" fill="{fill}"{st}/>')

    def render(self):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}">\n<defs>{"".join(self.defs)}</defs>\n'
                + "\n".join(self.body) + "\n</svg>\n")


def _op(a):
    return f' stop-opacity="{a[0]}"' if a else ""


def group(content, tx=0, ty=0, s=1, extra=""):
    return f'<g transform="translate({tx} {ty}) scale({s})"{extra}>{content}</g>'


def rrect(x, y, w, h, r, fill, stroke=None, sw=0, extra=""):
    st = f' stroke="{stroke}" stroke-width="{sw}"' if stroke else ""
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{fill}"{st}{extra}/>'


def circle(cx, cy, r, fill, stroke=None, sw=0, extra=""):
    st = f' stroke="{stroke}" stroke-width="{sw}"' if stroke else ""
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}"{st}{extra}/>'


def path(d, fill="none", stroke=None, sw=0, extra=""):
    st = f' stroke="{stroke}" stroke-width="{sw}" stroke-linecap="round" stroke-linejoin="round"' if stroke else ""
    return f'<path d="{d}" fill="{fill}"{st}{extra}/>'
