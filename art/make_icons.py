#!/usr/bin/python3
"""Writes the icon files of the release builds from the game's icon drawing art/sprites/ui/icon.svg:
tools/release/icons/hanmo-48.png, -128.png and -256.png (the Linux desktop's sizes), hanmo.ico
(Windows: 16 to 256 px) and hanmo.icns (macOS: 16 to 1024 px). Every size is rendered from the
drawing itself, so small icons stay sharp. The files are committed; only an artist who changes
the icon needs rsvg-convert. Re-run: /usr/bin/python3 art/make_icons.py"""

import pathlib
import struct
import subprocess
import sys
import tempfile

ROOT = pathlib.Path(__file__).resolve().parent.parent
SOURCE = ROOT / "art" / "sprites" / "ui" / "icon.svg"
OUT = pathlib.Path(sys.argv[1]) if len(sys.argv) > 1 else ROOT / "tools" / "release" / "icons"

DESKTOP_SIZES = [48, 128, 256]
ICO_SIZES = [16, 24, 32, 48, 64, 128, 256]
# the four-letter kind of each PNG entry of an icon set, by pixel size
ICNS_KINDS = [(b"icp4", 16), (b"icp5", 32), (b"ic11", 32), (b"icp6", 64), (b"ic07", 128), (b"ic12", 64),
              (b"ic08", 256), (b"ic13", 256), (b"ic09", 512), (b"ic14", 512), (b"ic10", 1024)]


def render(size, folder):
    out = folder / f"{size}.png"
    if not out.exists():
        subprocess.run(["rsvg-convert", "--format=png", f"--width={size}", f"--height={size}",
                        f"--output={out}", str(SOURCE)], check=True)
    return out.read_bytes()


def ico(pngs):
    """An icon file whose entries are PNG images (read by every Windows since Vista)."""
    head = struct.pack("<HHH", 0, 1, len(pngs))
    offset = 6 + 16 * len(pngs)
    entries, blobs = b"", b""
    for size, data in pngs:
        side = 0 if size >= 256 else size
        entries += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(data), offset)
        offset += len(data)
        blobs += data
    return head + entries + blobs


def icns(entries):
    body = b"".join(kind + struct.pack(">I", 8 + len(data)) + data for kind, data in entries)
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        folder = pathlib.Path(tmp)
        for size in DESKTOP_SIZES:
            (OUT / f"hanmo-{size}.png").write_bytes(render(size, folder))
        (OUT / "hanmo.ico").write_bytes(ico([(size, render(size, folder)) for size in ICO_SIZES]))
        (OUT / "hanmo.icns").write_bytes(icns([(kind, render(size, folder)) for kind, size in ICNS_KINDS]))


if __name__ == "__main__":
    main()
