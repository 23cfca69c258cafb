#!/usr/bin/env python3
"""Doodle generator: drawings of every class as a person makes them with a mouse.

Output: one JSON file per class key in the sample-drawing format
    {"images": [{"image": [[[x0, x1, ...], [y0, y1, ...]], ...]}, ...]}
whose points are pointer positions, one per frame, in pixels of a drawing area
(default 500 x 400, x to the right, y downward, origin top-left).

    python3 tools/doodles/doodles.py --seed 1 --count 100 --out tools/doodles/data/train
    python3 tools/doodles/doodles.py --seed 9 --count 8 --out assets/samples --gallery
    python3 tools/doodles/doodles.py --seed 3 --count 12 --preview /tmp/doodles.png
    python3 tools/doodles/doodles.py --seed 4 --count 1 --fixture tests/.../fresh-generated.json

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


class Hand:
    """How one person draws one doodle: steadiness, speed and habits.

    About a third are newcomers with the mouse: lumpy loops, kinks, curves drawn as runs of straight
    pieces, parts placed loosely, strokes broken off and started again. Most are casual; a few are neat.
    """

    def __init__(self, rng):
        kind = rng.random()
        if kind < 0.32:
            self.shaky = rng.uniform(0.5, 1.0)
        elif kind < 0.85:
            self.shaky = rng.uniform(0.12, 0.5)
        else:
            self.shaky = rng.uniform(0.0, 0.12)
        s = self.shaky
        self.lump = rng.uniform(0.2, 1.0) * (0.008 + 0.055 * s)     # low-frequency bumps, of a stroke's size
        self.chords = rng.random() < 0.05 + 0.4 * s                   # curves as runs of short straight pieces
        self.kinks = rng.uniform(0, 0.008 + 0.02 * s)                 # small random turns along a stroke
        self.loose = rng.uniform(0.005, 0.015 + 0.05 * s)             # parts placed a little off
        self.sketch = 0.45 if rng.random() < 0.07 else 0.02           # going over a line twice
        self.split = 0.03 + 0.12 * s                                  # a long stroke broken into two
        self.overshoot = rng.uniform(0.1, 0.5)
        # pointer speed a frame, as a share of the drawing's size: slow careful drawers to quick flicks
        self.pace = math.exp(rng.uniform(math.log(0.012), math.log(0.09)))
        self.lag = rng.uniform(0.55, 1.0) if rng.random() < 0.6 else 1.0   # the pointer trailing the hand
        self.corners = rng.random() < 0.7                             # slowing down into sharp corners
        self.tremor = rng.uniform(0.0, 0.25 + 1.1 * s * s)            # area pixels of jitter per frame


def _extent(pts):
    xs = [p[0] for p in pts]
    ys = [p[1] for p in pts]
    return max(max(xs) - min(xs), max(ys) - min(ys)) / 2, ((max(xs) + min(xs)) / 2, (max(ys) + min(ys)) / 2)


def _normals_offset(pts, offsets):
    out = []
    n = len(pts)
    for i, p in enumerate(pts):
        a, b = pts[max(0, i - 1)], pts[min(n - 1, i + 1)]
        dx, dy = b[0] - a[0], b[1] - a[1]
        d = math.hypot(dx, dy) or 1.0
        o = offsets[i]
        out.append((p[0] - dy / d * o, p[1] + dx / d * o))
    return out


def _chords(rng, pts, ext):
    """The stroke as a run of short straight pieces, the way a stiff wrist draws a curve; the stroke's own
    corners stay where they are."""
    if len(pts) < 4:
        return pts
    cum = shapes.arclen(pts)
    total = cum[-1]
    step = max(ext, 0.1) * rng.uniform(0.2, 0.5)
    if total < step * 2.5:
        return pts
    keep = _corner_lengths(pts, cum, total * 0.01) + [total]
    out = [pts[0]]
    s = 0.0
    for c in keep:
        while s + step * 1.3 < c:
            s += step * rng.uniform(0.7, 1.3)
            q = shapes.at_length(pts, cum, s)
            out.append((q[0] + rng.gauss(0, step * 0.08), q[1] + rng.gauss(0, step * 0.08)))
        s = c
        out.append(shapes.at_length(pts, cum, c))
    return shapes.poly(out)


def _lumps(rng, pts, ext, amp):
    """Low-frequency bumps along a stroke: a shaky circle is lumpy, not round."""
    cum = shapes.arclen(pts)
    e = max(ext, 0.12)
    a = amp * min(1.0, e) ** 0.5
    k1, k2 = rng.uniform(1.5, 4.5) / e, rng.uniform(5, 11) / e
    p1, p2 = rng.uniform(0, 6.3), rng.uniform(0, 6.3)
    w2 = rng.uniform(0.2, 0.6)
    return _normals_offset(pts, [a * (math.sin(k1 * c + p1) + w2 * math.sin(k2 * c + p2)) for c in cum])


def _overshoot(rng, pts, ext):
    """The hand runs a little past the end of a stroke, or hooks in at its start."""
    if len(pts) < 3:
        return pts
    a, b = pts[-3], pts[-1]
    d = math.hypot(b[0] - a[0], b[1] - a[1])
    if d > 1e-6:
        ln = max(ext, 0.2) * rng.uniform(0.03, 0.12)
        pts = pts + [(b[0] + (b[0] - a[0]) / d * ln, b[1] + (b[1] - a[1]) / d * ln)]
    if rng.random() < 0.15:
        a, b = pts[2], pts[0]
        d = math.hypot(b[0] - a[0], b[1] - a[1])
        if d > 1e-6:
            ln = max(ext, 0.2) * rng.uniform(0.03, 0.08)
            side = rng.choice([-1, 1])
            hook = (b[0] + (b[0] - a[0]) / d * ln * 0.5 - side * (b[1] - a[1]) / d * ln,
                    b[1] + (b[1] - a[1]) / d * ln * 0.5 + side * (b[0] - a[0]) / d * ln)
            pts = [hook] + pts
    return pts


def _split(rng, pts):
    """A stroke broken off and started again: a small gap or a small overlap."""
    n = len(pts)
    i = rng.randint(n // 4, 3 * n // 4)
    back = rng.randint(-2, 3)
    j = max(1, min(n - 2, i + back))
    return [pts[:i + 1], pts[j:]]


def _corner_lengths(pts, cum, gap):
    """Lengths along a stroke where it turns sharply (gap: the least distance between two corners)."""
    out = []
    for i in range(2, len(pts) - 2):
        ax, ay = pts[i][0] - pts[i - 2][0], pts[i][1] - pts[i - 2][1]
        bx, by = pts[i + 2][0] - pts[i][0], pts[i + 2][1] - pts[i][1]
        na, nb = math.hypot(ax, ay), math.hypot(bx, by)
        if na > 0 and nb > 0 and (ax * bx + ay * by) / (na * nb) < 0.8:
            if not out or cum[i] - out[-1] > gap:
                out.append(cum[i])
    return out


def humanize(rng, strokes, area_w, area_h, mirror=True):
    hand = Hand(rng)
    strokes = [list(s) for s in strokes if len(s) >= 1]
    if not strokes:
        return []
    # people leave a detail out now and then (a small part, never the outline)
    if len(strokes) >= 5 and rng.random() < 0.06:
        whole = max(_extent([q for s in strokes for q in s])[0], 1e-6)
        small = [i for i in range(1, len(strokes)) if _extent(strokes[i])[0] < 0.4 * whole]
        if small:
            del strokes[rng.choice(small)]
    # stroke order and direction vary between people
    if rng.random() < 0.35 and len(strokes) > 1:
        for _ in range(rng.randint(1, 3)):
            i, j = rng.randrange(len(strokes)), rng.randrange(len(strokes))
            strokes[i], strokes[j] = strokes[j], strokes[i]
    strokes = [s[::-1] if rng.random() < 0.15 else s for s in strokes]

    # parts placed a little off their place
    if len(strokes) > 1:
        moved = []
        for s in strokes:
            ext, c = _extent(s)
            k = math.exp(rng.gauss(0, hand.loose * 1.5))
            dx, dy = rng.gauss(0, hand.loose), rng.gauss(0, hand.loose)
            moved.append([(c[0] + (x - c[0]) * k + dx, c[1] + (y - c[1]) * k + dy) for x, y in s])
        strokes = moved

    # facing either way, slant, aspect and a smooth warp of the whole drawing
    mx = -1.0 if mirror and rng.random() < 0.5 else 1.0
    th = max(-0.35, min(0.35, rng.gauss(0, 0.12)))
    sy = math.exp(rng.gauss(0, 0.12 + 0.06 * hand.shaky))
    sh = rng.gauss(0, 0.05)
    ct, st = math.cos(th), math.sin(th)
    wa = rng.uniform(0, 0.03 + 0.05 * hand.shaky)
    wk = (rng.uniform(1.5, 4), rng.uniform(1.5, 4))
    wp = (rng.uniform(0, 6.3), rng.uniform(0, 6.3))

    def tf(p):
        x, y = p[0] * mx + sh * p[1], p[1] * sy
        x, y = x * ct - y * st, x * st + y * ct
        x += wa * math.sin(wk[0] * y + wp[0])
        y += wa * math.sin(wk[1] * x + wp[1])
        return (x, y)

    out = []
    for s in strokes:
        pts = [tf(p) for p in s]
        if len(pts) < 2:
            out.append(pts)
            continue
        ext, _ = _extent(pts)
        if hand.chords and rng.random() < 0.8:
            pts = _chords(rng, pts, ext)
        pts = _lumps(rng, pts, ext, hand.lump)
        if hand.kinks > 0.002:
            pts = _normals_offset(pts, _walk(rng, len(pts), hand.kinks * max(0.3, min(1.0, ext))))
        if rng.random() < hand.overshoot:
            pts = _overshoot(rng, pts, ext)
        pieces = _split(rng, pts) if len(pts) > 12 and ext > 0.3 and rng.random() < hand.split else [pts]
        for piece in pieces:
            if rng.random() < hand.sketch and len(piece) > 3:
                off = max(ext, 0.2) * 0.04
                again = _lumps(rng, [(x + rng.gauss(0, off), y + rng.gauss(0, off)) for x, y in piece], ext, hand.lump + 0.01)
                out += [piece, again[rng.randint(0, len(again) // 6):]]
            else:
                out.append(piece)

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
    return [_pointer(rng, hand, s, max(bw, bh) * k, area_w, area_h) for s in placed]


def _walk(rng, n, amp):
    out, v = [], 0.0
    for _ in range(n):
        v = 0.85 * v + rng.gauss(0, amp * 0.55)
        out.append(v)
    return out


def _pointer(rng, hand, s, size, area_w, area_h):
    """Pointer positions, one per frame: a mouse's speed profile, slowing into corners, the pointer
    trailing the hand a little, and a tremor."""
    cum = shapes.arclen(s)
    total = cum[-1]
    corners = _corner_lengths(s, cum, 3.0) if hand.corners else []
    ci = 0
    speed = max(1.0, hand.pace * size * rng.uniform(0.75, 1.3))
    pos = [s[0]]
    d = 0.0
    while total > 0 and d < total:
        t = d / total
        ease = 0.35 + 0.65 * min(1.0, t / 0.12, (1 - t) / 0.12 + 0.2)
        step = max(0.8, speed * ease * rng.uniform(0.7, 1.3))
        while ci < len(corners) and corners[ci] <= d:
            ci += 1
        if ci < len(corners) and corners[ci] < d + step:
            d = corners[ci]
            ci += 1
        else:
            d = min(total, d + step)
        pos.append(shapes.at_length(s, cum, d))
    if hand.lag < 1.0 and len(pos) > 2:
        lagged = [pos[0]]
        for q in pos[1:]:
            a = lagged[-1]
            lagged.append((a[0] + (q[0] - a[0]) * hand.lag, a[1] + (q[1] - a[1]) * hand.lag))
        if rng.random() < 0.7:  # most hands come to rest on the end point before letting go
            lagged.append(pos[-1])
        pos = lagged
    pts = []
    tx = ty = 0.0
    tremor = hand.tremor * min(1.0, speed / 6.0)  # jitter shows where the hand moves, not where it creeps
    for p in pos:
        tx = 0.7 * tx + rng.gauss(0, tremor)
        ty = 0.7 * ty + rng.gauss(0, tremor)
        q = (int(round(min(area_w - 1, max(0, p[0] + tx + rng.gauss(0, 0.3))))),
             int(round(min(area_h - 1, max(0, p[1] + ty + rng.gauss(0, 0.3))))))
        if not pts or pts[-1] != q:
            pts.append(q)
    return pts


def _check(key, strokes):
    """A recipe's result must be a list of strokes of (x, y) points: say which class broke the rule."""
    if not isinstance(strokes, list) or not strokes:
        raise ValueError(f"{key}: the recipe returned {type(strokes).__name__}, not a list of strokes")
    for i, s in enumerate(strokes):
        if not isinstance(s, list) or not all(isinstance(q, (tuple, list)) and len(q) == 2 and all(isinstance(v, (int, float)) for v in q) for q in s):
            raise ValueError(f"{key}: stroke {i} is not a list of (x, y) points: {str(s)[:80]}")


def generate(key, seed, index, area_w=AREA_W, area_h=AREA_H):
    rng = random.Random(f"{seed}/{key}/{index}")
    fn = RECIPES[key]
    strokes = fn(shapes.Pen(rng))
    _check(key, strokes)
    return humanize(rng, strokes, area_w, area_h, mirror=not getattr(fn, "no_mirror", False))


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
    ap.add_argument("--classes-from", help="a label file: one key a line")
    ap.add_argument("--fixture", help="write one JSON file of every class's drawings with their labels instead")
    ap.add_argument("--preview", help="write a PNG grid instead")
    ap.add_argument("--area", default=f"{AREA_W}x{AREA_H}")
    a = ap.parse_args()
    keys = a.classes.split(",") if a.classes else list(RECIPES)
    if a.classes_from:
        with open(a.classes_from, encoding="utf-8") as f:
            keys = [k.replace("\r", "") for k in f.read().split("\n") if k.replace("\r", "")]
    unknown = [k for k in keys if k not in RECIPES]
    if unknown:
        raise SystemExit(f"no recipe for {', '.join(unknown)}")
    area_w, area_h = (int(v) for v in a.area.lower().split("x"))
    if a.preview:
        preview(keys, a.seed, a.count, a.preview)
        return
    if a.fixture:
        labels = [k for k in keys for _ in range(a.count)]
        images = [to_json_image(generate(k, a.seed, i, area_w, area_h)) for k in keys for i in range(a.count)]
        with open(a.fixture, "w") as f:
            json.dump({"labels": labels, "images": images}, f, separators=(",", ":"))
        print(f"{len(images)} drawings of {len(keys)} classes -> {a.fixture}")
        return
    os.makedirs(a.out, exist_ok=True)
    with Pool(min(15, os.cpu_count() or 1)) as pool:
        for key in pool.imap_unordered(_one_class, [(k, a.seed, a.count, a.out, a.gallery, area_w, area_h) for k in keys]):
            pass
    print(f"{len(keys)} classes x {a.count} drawings -> {a.out}")


if __name__ == "__main__":
    main()
