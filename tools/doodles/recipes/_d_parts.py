"""Pieces shared by the tools, tech, music, sports, stationery and odds-and-ends recipes: long things
laid at an angle, sticks and handles as two edges, rows and grids of keys, lettering with the few
letters and the digits the block capitals of the other subjects lack."""

import math

from shapes import poly, seg, transform
from recipes._b_parts import TAU, join, lettering


def lie(p, strokes, turn=0.15, diagonal=0.4, spin=0.25):
    """A long thin thing as drawn, turned a quarter (share turn) or laid corner to corner (share
    diagonal), always a little off straight."""
    k = p.r.random()
    if k < turn:
        rot = -math.pi / 2
    elif k < turn + diagonal:
        rot = p.pick([-1, 1]) * math.pi / 4
    else:
        rot = 0.0
    return transform(strokes, rot=rot + p.u(-spin, spin))


def bar(p, a, b, w0, w1=None, ends=(True, True), pieces=None):
    """A stick from a to b, w0 wide at a and w1 at b, as its outline (ends closed or left open)."""
    w1 = w0 if w1 is None else w1
    dx, dy = b[0] - a[0], b[1] - a[1]
    d = math.hypot(dx, dy) or 1.0
    nx, ny = -dy / d, dx / d
    a0, a1 = (a[0] + nx * w0 / 2, a[1] + ny * w0 / 2), (a[0] - nx * w0 / 2, a[1] - ny * w0 / 2)
    b0, b1 = (b[0] + nx * w1 / 2, b[1] + ny * w1 / 2), (b[0] - nx * w1 / 2, b[1] - ny * w1 / 2)
    if ends[0] and ends[1]:
        return p.closed([a0, b0, b1, a1], jitter=min(w0, w1) * 0.08, pieces=pieces)
    if ends[1]:
        return [poly([a0, b0, b1, a1])]
    if ends[0]:
        return [poly([b0, a0, a1, b1])]
    return [seg(a0, b0), seg(a1, b1)]


def handle(p, x0, x1, y, h, grip=None):
    """A tool's handle lying along x from x0 to x1, h thick: a plain bar, a rounded grip, or a grip
    with ridges across it."""
    grip = grip or p.pick(["plain", "round", "ridged"])
    if grip == "plain":
        out = p.rect(x0, y - h / 2, x1, y + h / 2, jitter=h * 0.06, pieces=1)
    else:
        r = h / 2
        out = [join(seg((x0 + r, y - r), (x1 - r, y - r)), p.arc(x1 - r, y, r, r, -math.pi / 2, math.pi / 2),
                    seg((x1 - r, y + r), (x0 + r, y + r)), p.arc(x0 + r, y, r, r, math.pi / 2, math.pi * 1.5))]
    if grip == "ridged":
        n = p.ri(3, 5)
        for i in range(n):
            x = x0 + (x1 - x0) * (0.2 + 0.6 * i / max(1, n - 1))
            out.append(seg((x, y - h * 0.45), (x, y + h * 0.45)))
    return out


def grid(p, x0, y0, x1, y1, cols, rows, gap=0.0, kind="cells", jitter=0.006):
    """Rows and columns inside a box: as separate little keys (gap > 0) or as ruled lines across."""
    out = []
    if kind == "lines":
        for i in range(1, cols):
            x = x0 + (x1 - x0) * i / cols
            out.append(seg((x, y0), (x + p.u(-0.01, 0.01), y1)))
        for j in range(1, rows):
            y = y0 + (y1 - y0) * j / rows
            out.append(seg((x0, y), (x1, y + p.u(-0.01, 0.01))))
        return out
    cw = (x1 - x0 - gap * (cols - 1)) / cols
    rh = (y1 - y0 - gap * (rows - 1)) / rows
    for j in range(rows):
        for i in range(cols):
            a, b = x0 + i * (cw + gap), y0 + j * (rh + gap)
            if kind == "dots":
                out += p.dot(a + cw / 2, b + rh / 2, min(cw, rh) * 0.3)
            elif kind == "circles":
                out += p.circle(a + cw / 2, b + rh / 2, min(cw, rh) * 0.42)
            else:
                out += p.rect(a, b, a + cw, b + rh, jitter=jitter, pieces=1)
    return out


def scrawl(p, x0, x1, y, h=0.04):
    """A line of handwriting: a small wave or loops, not letters."""
    if p.chance(0.5):
        return p.wave(x0, x1, y, h, max(2, (x1 - x0) / 0.09), p.u(0, TAU))
    n = max(3, int((x1 - x0) / 0.07))
    pts = []
    for i in range(n * 12 + 1):
        t = i / 12
        pts.append((x0 + (x1 - x0) * t / n - h * 0.8 * math.sin(TAU * t), y - h * math.cos(TAU * t) + h * 0.3))
    return pts


def sound_arcs(p, cx, cy, r, n=None, a=0.0, spread=0.6):
    """Curved lines of sound coming out towards angle a: ))) ."""
    n = n or p.ri(2, 3)
    out = []
    for i in range(n):
        rr = r * (1 + 0.45 * i)
        out.append(p.arc(cx, cy, rr, rr, a - spread, a + spread))
    return out


# the letters and digits missing from the block capitals, in the same cell (0.6 wide, 1 high)
_MORE = {
    "D": [[(0, 0), (0, 1), (0.35, 1), (0.55, 0.75), (0.55, 0.25), (0.35, 0), (0, 0)]],
    "F": [[(0.55, 0), (0, 0), (0, 1)], [(0, 0.5), (0.4, 0.5)]],
    "G": [[(0.55, 0.15), (0.4, 0), (0.15, 0), (0, 0.2), (0, 0.8), (0.15, 1), (0.45, 1), (0.55, 0.8), (0.55, 0.55), (0.3, 0.55)]],
    "M": [[(0, 1), (0, 0), (0.3, 0.55), (0.6, 0), (0.6, 1)]],
    "N": [[(0, 1), (0, 0), (0.55, 1), (0.55, 0)]],
    "R": [[(0, 1), (0, 0), (0.4, 0), (0.55, 0.15), (0.55, 0.35), (0.4, 0.5), (0, 0.5)], [(0.25, 0.5), (0.55, 1)]],
    "W": [[(0, 0), (0.12, 1), (0.3, 0.45), (0.48, 1), (0.6, 0)]],
    "Y": [[(0, 0), (0.3, 0.5), (0.6, 0)], [(0.3, 0.5), (0.3, 1)]],
    "0": [[(0.28, 0), (0.05, 0.15), (0, 0.5), (0.05, 0.85), (0.28, 1), (0.5, 0.85), (0.55, 0.5), (0.5, 0.15), (0.28, 0)]],
    "1": [[(0.1, 0.2), (0.3, 0), (0.3, 1)]],
    "2": [[(0, 0.2), (0.15, 0), (0.4, 0), (0.55, 0.2), (0.5, 0.45), (0, 1), (0.55, 1)]],
    "3": [[(0, 0.1), (0.2, 0), (0.45, 0.05), (0.5, 0.25), (0.25, 0.48), (0.5, 0.65), (0.5, 0.9), (0.3, 1), (0, 0.9)]],
    "4": [[(0.4, 1), (0.4, 0), (0, 0.65), (0.6, 0.65)]],
    "5": [[(0.55, 0), (0.05, 0), (0, 0.45), (0.35, 0.4), (0.55, 0.6), (0.5, 0.9), (0.3, 1), (0, 0.9)]],
    "6": [[(0.5, 0.05), (0.2, 0.1), (0, 0.5), (0.05, 0.9), (0.3, 1), (0.5, 0.85), (0.5, 0.6), (0.3, 0.5), (0.05, 0.6)]],
    "7": [[(0, 0), (0.55, 0), (0.2, 1)]],
    "8": [[(0.28, 0.5), (0.05, 0.3), (0.1, 0.05), (0.28, 0), (0.45, 0.05), (0.5, 0.3), (0.28, 0.5), (0.02, 0.72), (0.08, 0.95),
           (0.28, 1), (0.5, 0.95), (0.55, 0.72), (0.28, 0.5)]],
    "9": [[(0.5, 0.4), (0.3, 0.5), (0.05, 0.4), (0.05, 0.1), (0.28, 0), (0.5, 0.1), (0.5, 0.5), (0.4, 0.9), (0.1, 1)]],
    "+": [[(0, 0.5), (0.5, 0.5)], [(0.25, 0.25), (0.25, 0.75)]],
    "-": [[(0.05, 0.5), (0.5, 0.5)]],
    "=": [[(0.05, 0.35), (0.5, 0.35)], [(0.05, 0.65), (0.5, 0.65)]],
}


def letters(p, text, cx, cy, h):
    """Quick block capitals and digits centred on (cx, cy), h high (spaces leave a gap)."""
    w = h * 0.8
    x = cx - w * len(text) / 2
    out = []
    for ch in text:
        if ch in _MORE:
            for stroke in _MORE[ch]:
                out.append(poly([p.jit((x + a * h, cy - h / 2 + b * h), h * 0.04) for a, b in stroke]))
        elif ch != " ":
            out += lettering(p, ch, x + w / 2, cy, h)
        x += w
    return out


def lens(p, cx, cy, r, rings=None):
    """A round lens or speaker: one ring, two rings, or rings with a dot or a glint."""
    rings = rings or p.pick([1, 2, 2, 3])
    out = p.circle(cx, cy, r)
    for i in range(1, rings):
        out += p.circle(cx, cy, r * (1 - 0.35 * i))
    if p.chance(0.25):
        out.append(p.arc(cx, cy, r * 0.55, r * 0.55, math.pi * 1.1, math.pi * 1.45))
    return out
