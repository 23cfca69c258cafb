"""Pieces shared by the nature, places, food and vehicle recipes: free curves, lumpy outlines,
scribbled fills, water, wheels and a few transforms of whole drawings."""

import math

from shapes import lerp, poly, seg

TAU = 2 * math.pi


def bez(p0, p1, p2, n=None):
    """Quadratic Bezier from p0 to p2 pulled towards p1 (for pieces built without a Pen at hand)."""
    n = n or max(6, int((math.dist(p0, p1) + math.dist(p1, p2)) / 0.03))
    return [lerp(lerp(p0, p1, i / (n - 1)), lerp(p1, p2, i / (n - 1)), i / (n - 1)) for i in range(n)]


def join(*parts):
    """Pieces of one stroke, each starting where the last ended."""
    out = []
    for part in parts:
        out.extend(part if not out else part[1:])
    return out


def smooth(ctrl, closed=False):
    """A rounded curve led by the control points (through the first and last of an open one)."""
    k = len(ctrl)
    if k < 3:
        return poly(ctrl)
    if closed:
        mids = [lerp(ctrl[i], ctrl[(i + 1) % k], 0.5) for i in range(k)]
        return join(*[bez(mids[i - 1], ctrl[i], mids[i]) for i in range(k)], [mids[-1]])
    pts = [ctrl[0]]
    pieces = []
    for i in range(1, k - 1):
        a = ctrl[0] if i == 1 else lerp(ctrl[i - 1], ctrl[i], 0.5)
        b = ctrl[-1] if i == k - 2 else lerp(ctrl[i], ctrl[i + 1], 0.5)
        pieces.append(bez(a, ctrl[i], b))
    return join(pts, *pieces) if pieces else poly(ctrl)


def loose(p, pts):
    """A closed loop drawn by hand: a small gap or overshoot where it meets itself, either direction."""
    extra = p.closure()
    if extra > 0:
        pts = pts + pts[1:max(2, int(len(pts) * extra))]
    elif extra < 0:
        pts = pts[:max(2, int(len(pts) * (1 + extra)))]
    return pts if p.chance(0.5) else pts[::-1]


def blob(p, cx, cy, rx, ry, k=8, rough=0.15, a0=None):
    """A lumpy closed outline (potato, pond, bush patch, camouflage spot)."""
    a0 = p.u(0, TAU) if a0 is None else a0
    ctrl = []
    for i in range(k):
        a = a0 + TAU * i / k
        r = 1 + p.u(-rough, rough)
        ctrl.append((cx + rx * r * math.cos(a), cy + ry * r * math.sin(a)))
    pts = smooth(ctrl, closed=True)
    s = p.ri(0, len(pts) - 2)
    return loose(p, pts[s:] + pts[1:s + 1])


def bumps(p, cx, cy, rx, ry, n, depth=0.5, a0=None, flat_bottom=False, sweep=TAU):
    """A scalloped outline, bumps bulging outwards (cloud, bush, broccoli, scoops)."""
    a0 = p.u(0, TAU) if a0 is None else a0
    out = []
    for i in range(n):
        a = a0 + sweep * i / n
        b = a0 + sweep * (i + 1) / n
        q0 = (cx + rx * math.cos(a), cy + ry * math.sin(a))
        q1 = (cx + rx * math.cos(b), cy + ry * math.sin(b))
        m = (a + b) / 2
        bump = depth * p.u(0.6, 1.2) * (rx + ry) * math.pi / n
        if flat_bottom and math.sin(m) > 0.55:
            bump = 0.02
        out.append(bez(q0, (cx + (rx + bump) * math.cos(m), cy + (ry + bump) * math.sin(m)), q1))
    return join(*out)


def scribble(p, inside, box, step=None, angle=None):
    """Back-and-forth hatching that fills a region as one stroke, the way people colour a shape in.

    inside(x, y) says whether a point belongs to the region; box = (x0, y0, x1, y1) bounds it."""
    x0, y0, x1, y1 = box
    step = step or max(0.05, min(x1 - x0, y1 - y0) / p.u(5, 9))
    angle = p.u(-0.9, 0.9) if angle is None else angle
    ca, sa = math.cos(angle), math.sin(angle)
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    reach = math.hypot(x1 - x0, y1 - y0) / 2 + step
    pts = []
    flip = False
    t = -reach
    while t <= reach:
        inner = []
        s = -reach
        while s <= reach:
            x, y = cx + s * ca - t * sa, cy + s * sa + t * ca
            if x0 <= x <= x1 and y0 <= y <= y1 and inside(x, y):
                inner.append((x, y))
            s += 0.02
        if len(inner) >= 2:
            a, b = inner[0], inner[-1]
            if flip:
                a, b = b, a
            pts.append(p.jit(a, step * 0.12))
            pts.append(p.jit(b, step * 0.12))
            flip = not flip
        t += step * p.u(0.8, 1.2)
    return poly(pts) if len(pts) >= 2 else []


def in_ellipse(cx, cy, rx, ry):
    return lambda x, y: ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1


def in_poly(corners):
    def inside(x, y):
        hit = False
        k = len(corners)
        for i in range(k):
            (ax, ay), (bx, by) = corners[i], corners[(i + 1) % k]
            if (ay > y) != (by > y) and x < ax + (y - ay) * (bx - ax) / (by - ay):
                hit = not hit
        return hit
    return inside


def fill_ellipse(p, cx, cy, rx, ry):
    return scribble(p, in_ellipse(cx, cy, rx * 0.92, ry * 0.92), (cx - rx, cy - ry, cx + rx, cy + ry))


def wavy(p, x0, x1, y, amp, periods, kind=None):
    """A line of water: a sine, a row of humps, or a row of little cups."""
    kind = kind or p.pick(["sine", "sine", "humps", "cups"])
    if kind == "sine":
        return p.wave(x0, x1, y, amp, periods, p.u(0, TAU))
    n = max(1, int(round(periods)))
    sgn = -1 if kind == "humps" else 1
    parts = []
    for i in range(n):
        a = x0 + (x1 - x0) * i / n
        b = x0 + (x1 - x0) * (i + 1) / n
        parts.append(bez((a, y), ((a + b) / 2, y + sgn * amp * 2.2), (b, y)))
    return join(*parts)


def ripple(p, cx, cy, w, amp=None):
    """A short wave mark on water."""
    amp = amp or w * p.u(0.07, 0.13)
    return p.wave(cx - w / 2, cx + w / 2, cy, amp, p.pick([1, 1.5, 2]), p.u(0, TAU))


def wheel(p, cx, cy, r, hub=None):
    strokes = p.circle(cx, cy, r)
    if hub is None:
        hub = p.chance(0.55)
    if hub:
        strokes += p.circle(cx, cy, r * p.u(0.3, 0.5))
    return strokes


def tuft(p, x, y, h, blades=None):
    """A clump of grass blades standing on (x, y)."""
    blades = blades or p.ri(2, 4)
    out = []
    pts = []
    for i in range(blades):
        tip = (x + (i - (blades - 1) / 2) * h * 0.35 + p.u(-0.04, 0.04), y - h * p.u(0.7, 1.15))
        base = (x + (i - (blades - 1) / 2) * h * 0.1, y)
        if pts:
            pts += seg(pts[-1], tip)[1:] + seg(tip, base)[1:]
        else:
            pts = seg(base, tip) + seg(tip, base)[1:]
    out.append(pts)
    return out


def spiral(p, cx, cy, r0, r1, turns, a0=None, cw=True, ry=1.0):
    a0 = p.u(0, TAU) if a0 is None else a0
    sgn = 1 if cw else -1
    n = max(20, int(turns * 60))
    out = []
    for i in range(n):
        t = i / (n - 1)
        r = r0 + (r1 - r0) * t
        a = a0 + sgn * TAU * turns * t
        out.append((cx + r * math.cos(a), cy + ry * r * math.sin(a)))
    return out


def sun(p, cx, cy, r, rays=None):
    strokes = p.circle(cx, cy, r)
    rays = p.ri(5, 9) if rays is None else rays
    a0 = p.u(0, TAU)
    for i in range(rays):
        a = a0 + TAU * i / rays
        s = seg((cx + r * 1.35 * math.cos(a), cy + r * 1.35 * math.sin(a)),
                (cx + r * 1.9 * math.cos(a), cy + r * 1.9 * math.sin(a)))
        strokes.append(s)
    return strokes


def cross(p, cx, cy, s, pieces=None):
    """A plus-shaped cross: two bars, or its outline."""
    if pieces is None:
        pieces = 2 if p.chance(0.6) else 1
    if pieces == 2:
        return [seg((cx - s, cy), (cx + s, cy)), seg((cx, cy - s), (cx, cy + s))]
    t = s * 0.35
    return p.closed([(cx - t, cy - s), (cx + t, cy - s), (cx + t, cy - t), (cx + s, cy - t), (cx + s, cy + t),
                     (cx + t, cy + t), (cx + t, cy + s), (cx - t, cy + s), (cx - t, cy + t), (cx - s, cy + t),
                     (cx - s, cy - t), (cx - t, cy - t)], 0.008, pieces=1)


def mirror(strokes, x=0.0):
    return [[(2 * x - a, b) for a, b in s] for s in strokes]


def flip_maybe(p, strokes, prob=0.5):
    return mirror(strokes) if p.chance(prob) else strokes


def moved(strokes, dx=0.0, dy=0.0, k=1.0):
    return [[(a * k + dx, b * k + dy) for a, b in s] for s in strokes]


def turned(strokes, angle, cx=0.0, cy=0.0):
    ca, sa = math.cos(angle), math.sin(angle)
    return [[(cx + (a - cx) * ca - (b - cy) * sa, cy + (a - cx) * sa + (b - cy) * ca) for a, b in s] for s in strokes]


def retrace(p, strokes, prob=0.15, off=0.025):
    """Now and then a line gone over twice, slightly off the first."""
    out = []
    for s in strokes:
        out.append(s)
        if len(s) >= 2 and p.chance(prob):
            dx, dy = p.u(-off, off), p.u(-off, off)
            out.append([(a + dx, b + dy) for a, b in s[::-1]])
    return out


def shaky(p, strokes, s=0.012):
    """A trembling hand: small jitter on every point."""
    return [[p.jit(q, s) for q in st] for st in strokes]


def rounded_rect(p, x0, y0, x1, y1, r):
    """A rectangle with rounded corners as one loop."""
    r = min(r, (x1 - x0) / 2, (y1 - y0) / 2)
    pts = join(seg((x0 + r, y0), (x1 - r, y0)), p.arc(x1 - r, y0 + r, r, r, -math.pi / 2, 0),
               seg((x1, y0 + r), (x1, y1 - r)), p.arc(x1 - r, y1 - r, r, r, 0, math.pi / 2),
               seg((x1 - r, y1), (x0 + r, y1)), p.arc(x0 + r, y1 - r, r, r, math.pi / 2, math.pi),
               seg((x0, y1 - r), (x0, y0 + r)), p.arc(x0 + r, y0 + r, r, r, math.pi, 1.5 * math.pi))
    return loose(p, pts)


# block capitals in a cell 0.6 wide and 1 high, for the words people letter on signs and sides
_GLYPHS = {
    "A": [[(0, 1), (0.3, 0), (0.6, 1)], [(0.12, 0.6), (0.48, 0.6)]],
    "B": [[(0, 1), (0, 0), (0.4, 0), (0.5, 0.12), (0.5, 0.38), (0.4, 0.5), (0, 0.5)],
          [(0.4, 0.5), (0.55, 0.62), (0.55, 0.88), (0.42, 1), (0, 1)]],
    "C": [[(0.55, 0.15), (0.4, 0), (0.15, 0), (0, 0.2), (0, 0.8), (0.15, 1), (0.4, 1), (0.55, 0.85)]],
    "E": [[(0.55, 0), (0, 0), (0, 1), (0.55, 1)], [(0, 0.5), (0.4, 0.5)]],
    "H": [[(0, 0), (0, 1)], [(0.55, 0), (0.55, 1)], [(0, 0.5), (0.55, 0.5)]],
    "I": [[(0.25, 0), (0.25, 1)]],
    "J": [[(0.5, 0), (0.5, 0.8), (0.35, 1), (0.15, 1), (0, 0.8)]],
    "L": [[(0, 0), (0, 1), (0.5, 1)]],
    "O": [[(0.3, 0), (0.05, 0.15), (0, 0.5), (0.05, 0.85), (0.3, 1), (0.55, 0.85), (0.6, 0.5), (0.55, 0.15), (0.3, 0)]],
    "P": [[(0, 1), (0, 0), (0.4, 0), (0.55, 0.15), (0.55, 0.35), (0.4, 0.5), (0, 0.5)]],
    "S": [[(0.55, 0.1), (0.4, 0), (0.12, 0), (0, 0.15), (0, 0.35), (0.55, 0.65), (0.55, 0.85), (0.4, 1), (0.12, 1),
           (0, 0.9)]],
    "U": [[(0, 0), (0, 0.8), (0.15, 1), (0.4, 1), (0.55, 0.8), (0.55, 0)]],
    "T": [[(0, 0), (0.6, 0)], [(0.3, 0), (0.3, 1)]],
    "X": [[(0, 0), (0.6, 1)], [(0.6, 0), (0, 1)]],
}


def lettering(p, word, cx, cy, h):
    """A word in quick block capitals centred on (cx, cy), h high."""
    w = h * 0.8
    x = cx - w * len(word) / 2
    out = []
    for ch in word:
        for stroke in _GLYPHS.get(ch, []):
            out.append(poly([p.jit((x + a * h, cy - h / 2 + b * h), h * 0.04) for a, b in stroke]))
        x += w
    return out


def chaikin(pts, closed=False, iters=1):
    """Corners cut round, as a hand rounds them without thinking."""
    for _ in range(iters):
        out = [] if closed else [pts[0]]
        k = len(pts)
        rng = range(k) if closed else range(k - 1)
        for i in rng:
            a, b = pts[i], pts[(i + 1) % k]
            out += [lerp(a, b, 0.25), lerp(a, b, 0.75)]
        if not closed:
            out.append(pts[-1])
        else:
            out.append(out[0])
        pts = out
    return pts
