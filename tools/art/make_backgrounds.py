#!/usr/bin/env python3
"""Writes the table backgrounds: felt colours with a soft vignette and a fine grain, landscape and portrait.

Run from the repository root: python3 tools/art/make_backgrounds.py
Only the standard library is used, so the art can be made again on any machine.
"""
import math
import random
import struct
import zlib
from pathlib import Path

OUT = Path("assets/backgrounds")

# centre colour, edge colour (r, g, b)
THEMES = [
    ((38, 84, 140), (14, 34, 66)),    # night blue
    ((44, 128, 76), (16, 58, 34)),    # green felt
    ((132, 38, 52), (58, 14, 24)),    # burgundy
    ((78, 86, 96), (30, 34, 40)),     # slate
]


def png(path, width, height, rows):
    raw = b"".join(b"\x00" + bytes(row) for row in rows)

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)
    path.write_bytes(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def felt(width, height, centre, edge, seed):
    rnd = random.Random(seed)
    cx, cy = width / 2, height * 0.42
    reach = math.hypot(width / 2, height / 2)
    rows = []
    for y in range(height):
        row = bytearray()
        for x in range(width):
            d = math.hypot(x - cx, y - cy) / reach
            t = min(1.0, max(0.0, (d - 0.15) / 0.95)) ** 1.6
            grain = rnd.uniform(-3.0, 3.0)
            for c0, c1 in zip(centre, edge):
                v = c0 + (c1 - c0) * t + grain
                row.append(max(0, min(255, int(round(v)))))
        rows.append(row)
    return rows


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for i, (centre, edge) in enumerate(THEMES, start=1):
        png(OUT / f"background{i}.png", 960, 540, felt(960, 540, centre, edge, seed=i))
        png(OUT / f"background{i}_portrait.png", 540, 960, felt(540, 960, centre, edge, seed=100 + i))
        print("background", i)


if __name__ == "__main__":
    main()
