#!/usr/bin/python3
"""Builds the game's two fonts as subsets of Debian's CJK fonts.

Writes assets/fonts/hanmo-sans.otf (body text, from Noto Sans CJK SC) and
assets/fonts/hanmo-brush.ttf (titles, from AR PL UKai CN), their licences, and
assets/fonts/charset.txt: every character that both fonts carry.

The character set is every non-ASCII character in the game's C# sources and data
tables, ASCII, the full-width punctuation of Chinese text, and the 3500 common
characters of GB2312 level 1, so strings added later are very likely covered.
Re-run after adding text: /usr/bin/python3 art/build_fonts.py
"""

import gzip
import pathlib
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parent.parent
OUT = ROOT / "assets" / "fonts"

NOTO = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")
NOTO_COPYRIGHT = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")
UKAI = pathlib.Path("/usr/share/fonts/truetype/arphic/ukai.ttc")
UKAI_LICENCE = pathlib.Path("/usr/share/doc/fonts-arphic-ukai/license/english/ARPHICPL.TXT.gz")

PUNCTUATION = "，。！？、；：“”‘’（）《》「」『』【】…—·％＋－／～×０１２３４５６７８９"


def literal_characters(source):
    """The characters inside the string and char literals of a C# source (comments skipped)."""
    chars = set()
    i, n = 0, len(source)
    while i < n:
        if source.startswith("//", i):
            i = source.find("\n", i)
            i = n if i < 0 else i
        elif source.startswith("/*", i):
            j = source.find("*/", i + 2)
            i = n if j < 0 else j + 2
        elif source.startswith('"""', i):
            q = 3
            while source.startswith('"', i + q):
                q += 1
            j = source.find('"' * q, i + q)
            j = n if j < 0 else j
            chars.update(source[i + q:j])
            i = j + q
        elif source[i] in "\"'":
            quote = source[i]
            verbatim = quote == '"' and "@" in source[max(0, i - 2):i]
            j = i + 1
            while j < n and (verbatim or source[j] != "\n"):
                if source[j] == "\\" and not verbatim:
                    j += 2
                    continue
                if source[j] == quote:
                    if verbatim and source.startswith('""', j):
                        j += 2
                        continue
                    break
                j += 1
            chars.update(source[i + 1:j])
            i = j + 1
        else:
            i += 1
    return chars


def game_characters():
    """Every non-ASCII character the game's C# literals and csv data tables can show."""
    chars = set()
    for f in (ROOT / "src").rglob("*.cs"):
        chars.update(literal_characters(f.read_text(encoding="utf-8-sig")))
    for f in (ROOT / "assets" / "GameData" / "xml").glob("*.csv"):
        chars.update(f.read_text(encoding="utf-8-sig"))
    return {c for c in chars if ord(c) > 0x7E}


def gb2312_level1():
    """The 3755 characters of GB2312 rows 16-55, in code order."""
    chars = []
    for hi in range(0xB0, 0xD8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.append(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # row 55 ends early
    return chars


def wanted_characters():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars.update(PUNCTUATION)
    chars.update(gb2312_level1())
    chars.update(game_characters())
    chars.discard("\ufeff")
    return {c for c in chars if c.isprintable() or c == " "}


def face(collection_path, family):
    for font in TTCollection(str(collection_path)).fonts:
        if font["name"].getDebugName(1) == family:
            return font
    sys.exit(f"{family} not found in {collection_path}")


def rename(font, family, postscript):
    """Gives the subset its own family name, as the fonts' licences ask of modified versions."""
    name = font["name"]
    copyright_text = name.getDebugName(0) or ""
    name.names = [r for r in name.names if r.nameID in (0, 13, 14)]
    for name_id, value in ((1, family), (2, "Regular"), (3, f"{postscript};subset"),
                           (4, family), (5, "Version 1.000"), (6, postscript)):
        name.setName(value, name_id, 3, 1, 0x409)
        name.setName(value, name_id, 1, 0, 0)
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames = [postscript]
        top = cff.topDictIndex[0]
        top.FullName = family
        top.FamilyName = family
        if hasattr(top, "Notice"):
            del top.Notice
    return copyright_text


def build(collection_path, family_in, family_out, postscript, path, chars):
    font = face(collection_path, family_in)
    options = subset.Options()
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.layout_features = ["*"]
    options.notdef_outline = True
    options.drop_tables += ["FFTM", "VORG", "vhea", "vmtx", "BASE"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars])
    subsetter.subset(font)
    copyright_text = rename(font, family_out, postscript)
    font.save(str(path))
    return {chr(u) for u in font.getBestCmap()}, copyright_text


def ofl_text():
    """The OFL as the Debian package quotes it, with the debian/copyright markup removed."""
    lines = NOTO_COPYRIGHT.read_text(encoding="utf-8").splitlines()
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1)
    body = []
    for line in lines[start + 1:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    return "\n".join(body).strip() + "\n"


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    chars = wanted_characters()

    sans, sans_copy = build(NOTO, "Noto Sans CJK SC", "Hanmo Sans", "HanmoSans-Regular",
                            OUT / "hanmo-sans.otf", chars)
    (OUT / "LICENSE-hanmo-sans.txt").write_text(
        "Hanmo Sans is a subset of Noto Sans CJK SC, renamed as the licence asks.\n"
        f"{sans_copy}\nCopyright 2010-2012 Google Corporation.\n\n" + ofl_text(),
        encoding="utf-8")

    brush, brush_copy = build(UKAI, "AR PL UKai CN", "Hanmo Brush", "HanmoBrush-Regular",
                              OUT / "hanmo-brush.ttf", chars)
    with gzip.open(UKAI_LICENCE, "rt", encoding="utf-8", errors="replace") as f:
        arphic = f.read()
    (OUT / "LICENSE-hanmo-brush.txt").write_text(
        "Hanmo Brush is a subset of AR PL UKai CN (Debian package fonts-arphic-ukai),\n"
        "made with fontTools by art/build_fonts.py from the unmodified original, which is\n"
        "available from the Debian archive and https://www.freedesktop.org/wiki/Software/CJKUnifonts\n"
        f"{brush_copy}\n\n" + arphic,
        encoding="utf-8")

    shown = sans & brush
    missing = sorted(chars - shown)
    if missing:
        print("not in both fonts:", "".join(missing), file=sys.stderr)
    game_missing = sorted(game_characters() - sans)
    if game_missing:
        sys.exit("game text the body font cannot show: " + "".join(game_missing))
    (OUT / "charset.txt").write_text("".join(sorted(shown)) + "\n", encoding="utf-8")
    print(f"{len(shown)} characters; sans {len(sans)}, brush {len(brush)}")


if __name__ == "__main__":
    main()
