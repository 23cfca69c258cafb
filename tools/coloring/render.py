#!/usr/bin/env python3
"""Renders the colouring pictures (tools/coloring/pictures/<Id>.svg) to the game's line-art PNGs.

    python3 tools/coloring/render.py [--only GoodBoy,SweetCat] [--preview DIR]

Needs rsvg-convert (apt-get install librsvg2-bin). Each SVG is drawn on white, with white fills that hide
what lies behind a shape; the result becomes ink (#2B2D42) whose alpha is how dark the pixel was, on a
transparent ground: assets/coloring/<Id>.png, 1000 x 800, the free-drawing canvas's size.

The canvas counts a pixel with alpha of 100 or more as line art that the fill never crosses. The script
checks every picture the way the fill will see it: it labels the four-connected regions between the lines,
inks over specks of paper that a sharp corner leaves, fails when a region is still a sliver too small to
colour, and prints the regions. With --preview it writes each
picture with every region in a colour of its own (DIR/<Id>-regions.png) to look at.
"""

import argparse
import os
import random
import struct
import subprocess
import sys
import zlib

WIDTH, HEIGHT = 1000, 800
INK = (43, 45, 66)
LINE_ALPHA = 100          # the canvas's threshold: alpha below this is paper
SMALLEST_REGION = 40      # pixels; a closed area smaller than this is a slip of the pen, not a detail
SPECK = 16                # pixels; a speck of paper this small (a star's tip) is inked over
HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
PICTURES = ["GoodBoy", "FriendlyWitch", "SweetCat", "CuteGhost", "RocketRabit", "CuteEquinox", "StylishGirl"]


def rasterise(svg_path):
    png = subprocess.run(["rsvg-convert", "-w", str(WIDTH), "-h", str(HEIGHT), "-b", "white", svg_path],
                         check=True, capture_output=True).stdout
    return read_png(png)


def read_png(data):
    """Decodes an 8-bit RGB or RGBA PNG into rows of (r, g, b) tuples."""
    assert data[:8] == b"\x89PNG\r\n\x1a\n"
    pos, idat, width = 8, b"", 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            assert depth == 8 and colour in (2, 6), "8-bit RGB or RGBA only"
            channels = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev = [], bytearray(stride)
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        if f == 1:
            for i in range(channels, stride):
                line[i] = (line[i] + line[i - channels]) & 255
        elif f == 2:
            for i in range(stride):
                line[i] = (line[i] + prev[i]) & 255
        elif f == 3:
            for i in range(stride):
                left = line[i - channels] if i >= channels else 0
                line[i] = (line[i] + ((left + prev[i]) >> 1)) & 255
        elif f == 4:
            for i in range(stride):
                a = line[i - channels] if i >= channels else 0
                b = prev[i]
                c = prev[i - channels] if i >= channels else 0
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return [[(r[x * channels], r[x * channels + 1], r[x * channels + 2]) for x in range(width)] for r in rows]


def to_alpha(rgb_rows):
    """Darkness on white becomes the ink's alpha: full ink is opaque, paper is transparent."""
    ink_l = 0.299 * INK[0] + 0.587 * INK[1] + 0.114 * INK[2]
    out = []
    for row in rgb_rows:
        a_row = bytearray(len(row))
        for x, (r, g, b) in enumerate(row):
            lum = 0.299 * r + 0.587 * g + 0.114 * b
            cover = (255.0 - lum) / (255.0 - ink_l)
            a_row[x] = 0 if cover <= 0.02 else 255 if cover >= 1 else int(round(cover * 255))
        out.append(a_row)
    return out


def write_png(path, width, height, pixel_rows):
    """pixel_rows: rows of RGBA bytes, top row first."""
    raw = b"".join(b"\x00" + bytes(r) for r in pixel_rows)

    def chunk(kind, body):
        c = struct.pack(">I", len(body)) + kind + body
        return c + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)

    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(data)


def regions(alpha_rows):
    """Four-connected regions of paper (alpha below the line threshold): a label per pixel and region sizes."""
    h, w = len(alpha_rows), len(alpha_rows[0])
    wall = bytearray(1 if alpha_rows[y][x] >= LINE_ALPHA else 0 for y in range(h) for x in range(w))
    label = [-1] * (w * h)
    sizes = []
    for start in range(w * h):
        if wall[start] or label[start] >= 0:
            continue
        n = len(sizes)
        label[start] = n
        stack, size = [start], 0
        while stack:
            i = stack.pop()
            size += 1
            x = i % w
            for j in (i + 1 if x + 1 < w else -1, i - 1 if x > 0 else -1, i + w if i + w < w * h else -1, i - w):
                if j >= 0 and not wall[j] and label[j] < 0:
                    label[j] = n
                    stack.append(j)
        sizes.append(size)
    return label, sizes


def render(name, preview):
    rgb = rasterise(os.path.join(HERE, "pictures", name + ".svg"))
    alpha = to_alpha(rgb)
    label, sizes = regions(alpha)
    for i, l in enumerate(label):
        if l >= 0 and sizes[l] <= SPECK:
            alpha[i // WIDTH][i % WIDTH] = 255
    rows = [bytes(b for a in r for b in (INK[0], INK[1], INK[2], a)) for r in alpha]
    out = os.path.join(ROOT, "assets", "coloring", name + ".png")
    os.makedirs(os.path.dirname(out), exist_ok=True)
    write_png(out, WIDTH, HEIGHT, rows)

    label, sizes = regions(alpha)
    background = label[0]
    small = [s for s in sizes if s < SMALLEST_REGION]
    print(f"{name}: {len(sizes)} regions, background {100 * sizes[background] / (WIDTH * HEIGHT):.0f} %, "
          f"largest inside {max((s for i, s in enumerate(sizes) if i != background), default=0)} px, "
          f"smallest {min(sizes)} px, {os.path.getsize(out) // 1024} KB")
    for n, size in enumerate(sizes):
        if size < SMALLEST_REGION:
            where = [i for i, l in enumerate(label) if l == n]
            print(f"  region of {size} px near ({where[0] % WIDTH}, {where[0] // WIDTH}) (x right, y down)")
    if preview:
        rng = random.Random(name)
        colours = [(rng.randint(90, 255), rng.randint(90, 255), rng.randint(90, 255)) for _ in sizes]
        colours[background] = (235, 245, 255)
        prow = []
        for y in range(HEIGHT):
            line = bytearray()
            for x in range(WIDTH):
                i = x + y * WIDTH
                line += bytes((*INK, 255)) if label[i] < 0 else bytes((*colours[label[i]], 255))
            prow.append(line)
        os.makedirs(preview, exist_ok=True)
        write_png(os.path.join(preview, name + "-regions.png"), WIDTH, HEIGHT, prow)
    return not small


def main():
    ap = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    ap.add_argument("--only", help="comma-separated picture ids (default: all seven)")
    ap.add_argument("--preview", help="folder for pictures with each region coloured")
    a = ap.parse_args()
    names = a.only.split(",") if a.only else PICTURES
    ok = all([render(n, a.preview) for n in names])
    if not ok:
        sys.exit(f"a picture has a region smaller than {SMALLEST_REGION} pixels: close it or open it up")


if __name__ == "__main__":
    main()
