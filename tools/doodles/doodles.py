#!/usr/bin/env python3
"""Doodle generator: drawings of every class as a person makes them with a mouse.

Output: one JSON file per class key in the sample-drawing format
    {"images": [{"image": [[[x0, x1, ...], [y0, y1, ...]], ...]}, ...]}
whose points are pointer positions, one per frame, in pixels of a drawing area
(default 500 x 400, x to the right, y downward, origin top-left).

    python3 tools/doodles/doodles.py --seed 1 --count 100 --out tools/doodles/data/train
    python3 tools/doodles/doodles.py --seed 9 --count 8 --out assets/samples --gallery
    python3 tools/doodles/doodles.py --seed 3 --count 12 --preview /tmp/doodles.png

--gallery mirrors x (x' = width - x) so that the gallery, which turns each picture by
180 degrees, shows the samples upright.
"""

import argparse
import json
import math
import os
import random
import struct
import sys
import zlib
from multiprocessing import Pool

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import shapes  # noqa: E402
from recipes import all_recipes  # noqa: E402

RECIPES = all_recipes()

AREA_W, AREA_H = 500, 400


def _arclen(pts):
    out = [0.0]
    for i in range(1, len(pts)):
        out.append(out[-1] + math.hypot(pts[i][0] - pts[i - 1][0], pts[i][1] - pts[i - 1][1]))
    return out


def _interp(pts, cum, s):
    lo, hi = 0, len(cum) - 1
    while lo < hi - 1:
        mid = (lo + hi) // 2
        if cum[mid] <= s:
            lo = mid
        else:
            hi = mid
    seg = cum[hi] - cum[lo]
    t = 0.0 if seg <= 0 else (s - cum[lo]) / seg
    return (pts[lo][0] + (pts[hi][0] - pts[lo][0]) * t, pts[lo][1] + (pts[hi][1] - pts[lo][1]) * t)


def humanize(rng, strokes, area_w, area_h):
    strokes = [s for s in strokes if len(s) >= 1]
    # stroke order and direction vary between people
    if rng.random() < 0.3 and len(strokes) > 1:
        for _ in range(rng.randint(1, 3)):
            i, j = rng.randrange(len(strokes)), rng.randrange(len(strokes))
            strokes[i], strokes[j] = strokes[j], strokes[i]
    strokes = [s[::-1] if rng.random() < 0.12 else s for s in strokes]

    # slant, aspect and a smooth warp of the whole drawing
    th = max(-0.3, min(0.3, rng.gauss(0, 0.11)))
    sy = math.exp(rng.gauss(0, 0.13))
    sh = rng.gauss(0, 0.05)
    ct, st = math.cos(th), math.sin(th)
    wa = rng.uniform(0, 0.05)
    wk = (rng.uniform(1.5, 4), rng.uniform(1.5, 4))
    wp = (rng.uniform(0, 6.3), rng.uniform(0, 6.3))

    def tf(p):
        x, y = p[0] + sh * p[1], p[1] * sy
        x, y = x * ct - y * st, x * st + y * ct
        x += wa * math.sin(wk[0] * y + wp[0])
        y += wa * math.sin(wk[1] * x + wp[1])
        return (x, y)

    out = []
    for s in strokes:
        pts = [tf(p) for p in s]
        # a hand that wobbles along the stroke
        cum = _arclen(pts)
        amp = rng.uniform(0, 0.025)
        f1, f2 = rng.uniform(2, 6), rng.uniform(8, 15)
        ph1, ph2 = rng.uniform(0, 6.3), rng.uniform(0, 6.3)
        wob = []
        for i, p in enumerate(pts):
            j0, j1 = max(0, i - 1), min(len(pts) - 1, i + 1)
            dx, dy = pts[j1][0] - pts[j0][0], pts[j1][1] - pts[j0][1]
            d = math.hypot(dx, dy) or 1.0
            n = (-dy / d, dx / d)
            o = amp * (math.sin(f1 * cum[i] + ph1) + 0.4 * math.sin(f2 * cum[i] + ph2))
            wob.append((p[0] + n[0] * o, p[1] + n[1] * o))
        out.append(wob)

    # size and placement in the drawing area
    xs = [p[0] for s in out for p in s]
    ys = [p[1] for s in out for p in s]
    x0, x1, y0, y1 = min(xs), max(xs), min(ys), max(ys)
    bw, bh = max(x1 - x0, 1e-3), max(y1 - y0, 1e-3)
    size = rng.uniform(0.22, 0.95) * min(area_w, area_h) * rng.choice([1.0, 1.0, 1.2])
    k = min(size / max(bw, bh), area_w * 0.97 / bw, area_h * 0.97 / bh)
    ox = rng.uniform(2, max(2.0, area_w - 2 - bw * k))
    oy = rng.uniform(2, max(2.0, area_h - 2 - bh * k))
    placed = [[((p[0] - x0) * k + ox, (p[1] - y0) * k + oy) for p in s] for s in out]

    # pointer positions, one per frame, with a mouse's speed profile
    speed = rng.uniform(3.5, 14.0)
    frames = []
    for s in placed:
        cum = _arclen(s)
        total = cum[-1]
        pos = [s[0]]
        d = 0.0
        while total > 0 and d < total:
            t = d / total
            ease = 0.35 + 0.65 * min(1.0, t / 0.12, (1 - t) / 0.12 + 0.2)
            d = min(total, d + max(0.8, speed * ease * rng.uniform(0.7, 1.3)))
            pos.append(_interp(s, cum, d))
        pts = []
        for p in pos:
            q = (int(round(min(area_w - 1, max(0, p[0] + rng.gauss(0, 0.3))))),
                 int(round(min(area_h - 1, max(0, p[1] + rng.gauss(0, 0.3))))))
            if not pts or pts[-1] != q:
                pts.append(q)
        frames.append(pts)
    return frames


def generate(key, seed, index, area_w=AREA_W, area_h=AREA_H):
    rng = random.Random(f"{seed}/{key}/{index}")
    strokes = RECIPES[key](shapes.Pen(rng))
    return humanize(rng, strokes, area_w, area_h)


def to_json_image(drawing, mirror_width=None):
    image = []
    for s in drawing:
        xs = [p[0] if mirror_width is None else mirror_width - p[0] for p in s]
        image.append([xs, [p[1] for p in s]])
    return {"image": image}


def _one_class(args):
    key, seed, count, out, gallery, area_w, area_h = args
    images = [to_json_image(generate(key, seed, i, area_w, area_h), area_w if gallery else None) for i in range(count)]
    with open(os.path.join(out, key + ".json"), "w") as f:
        json.dump({"images": images}, f, separators=(",", ":"))
    return key


# ----------------------------------------------------------------- preview

def _png(path, w, h, rows):
    raw = b"".join(b"\x00" + bytes(r) for r in rows)

    def chunk(t, d):
        c = struct.pack(">I", len(d)) + t + d
        return c + struct.pack(">I", zlib.crc32(t + d) & 0xFFFFFFFF)

    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 0, 0, 0, 0)) +
                chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b""))


def preview(keys, seed, count, path, cell=100):
    w, h = cell * count, cell * len(keys)
    img = [[255] * w for _ in range(h)]
    sc = cell / AREA_W
    for r, key in enumerate(keys):
        for c in range(count):
            for s in generate(key, seed, c):
                prev = None
                for p in s:
                    q = (c * cell + p[0] * sc, r * cell + p[1] * sc)
                    a = prev or q
                    n = int(max(abs(q[0] - a[0]), abs(q[1] - a[1]))) + 1
                    for i in range(n + 1):
                        x = int(a[0] + (q[0] - a[0]) * i / n)
                        y = int(a[1] + (q[1] - a[1]) * i / n)
                        if 0 <= x < w and 0 <= y < h:
                            img[y][x] = 0
                    prev = q
            for y in range(r * cell, r * cell + cell):
                img[y][c * cell] = 180
        for x in range(w):
            img[r * cell][x] = 180
    _png(path, w, h, img)


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--seed", type=int, required=True)
    ap.add_argument("--count", type=int, default=100, help="drawings per class")
    ap.add_argument("--out", help="folder for one JSON file per class")
    ap.add_argument("--gallery", action="store_true", help="mirror x for the gallery's 180-degree turn")
    ap.add_argument("--classes", help="comma-separated keys (default: all)")
    ap.add_argument("--preview", help="write a PNG grid instead")
    ap.add_argument("--area", default=f"{AREA_W}x{AREA_H}")
    a = ap.parse_args()
    keys = a.classes.split(",") if a.classes else list(RECIPES)
    area_w, area_h = (int(v) for v in a.area.lower().split("x"))
    if a.preview:
        preview(keys, a.seed, a.count, a.preview)
        return
    os.makedirs(a.out, exist_ok=True)
    with Pool(min(15, os.cpu_count() or 1)) as pool:
        for key in pool.imap_unordered(_one_class, [(k, a.seed, a.count, a.out, a.gallery, area_w, area_h) for k in keys]):
            pass
    print(f"{len(keys)} classes x {a.count} drawings -> {a.out}")


if __name__ == "__main__":
    main()
