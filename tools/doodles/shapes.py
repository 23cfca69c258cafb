"""Stroke recipes, one function per class key.

Every recipe draws into a nominal box of about [-1, 1] on both axes, x to the right and y downward
(the pointer's own orientation), and returns a list of strokes, each a list of (x, y) points in
drawing order. The recipes decide what is drawn and in which pieces; doodles.py then adds the
person: size, placement, slant, wobble, stroke order and the per-frame pointer positions.
"""

import math


def lerp(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def seg(a, b, n=None):
    d = math.hypot(b[0] - a[0], b[1] - a[1])
    n = n or max(2, int(d / 0.04) + 2)
    return [lerp(a, b, i / (n - 1)) for i in range(n)]


def poly(points):
    out = []
    for i in range(len(points) - 1):
        s = seg(points[i], points[i + 1])
        out.extend(s if not out else s[1:])
    return out


class Pen:
    """Random helpers shared by the recipes (closure, direction, corner jitter)."""

    def __init__(self, rng):
        self.r = rng

    def u(self, a, b):
        return self.r.uniform(a, b)

    def chance(self, p):
        return self.r.random() < p

    def pick(self, seq):
        return self.r.choice(seq)

    def ri(self, a, b):
        return self.r.randint(a, b)

    def jit(self, p, s=0.04):
        return (p[0] + self.r.gauss(0, s), p[1] + self.r.gauss(0, s))

    def closure(self):
        # people rarely close a loop exactly: a small gap or an overshoot
        return self.r.choice([self.u(-0.07, 0.0), self.u(0.0, 0.12), self.u(-0.02, 0.04)])

    def ellipse(self, cx, cy, rx, ry, a0=None, sweep=None, cw=None, tilt=0.0):
        a0 = self.u(0, 2 * math.pi) if a0 is None else a0
        if sweep is None:
            sweep = 2 * math.pi * (1 + self.closure())
        if cw is None:
            cw = self.chance(0.5)
        sgn = 1 if cw else -1
        rmax = max(abs(rx), abs(ry))
        n = max(8, int(abs(sweep) * rmax / 0.035) + 2)
        ct, st = math.cos(tilt), math.sin(tilt)
        pts = []
        for i in range(n):
            a = a0 + sgn * sweep * i / (n - 1)
            x, y = rx * math.cos(a), ry * math.sin(a)
            pts.append((cx + x * ct - y * st, cy + x * st + y * ct))
        return pts

    def arc(self, cx, cy, rx, ry, a_from, a_to):
        """Arc from angle a_from to a_to (radians, y downward so positive angles go clockwise on screen)."""
        rmax = max(abs(rx), abs(ry))
        n = max(6, int(abs(a_to - a_from) * rmax / 0.035) + 2)
        return [(cx + rx * math.cos(a_from + (a_to - a_from) * i / (n - 1)),
                 cy + ry * math.sin(a_from + (a_to - a_from) * i / (n - 1))) for i in range(n)]

    def closed(self, corners, jitter=0.03, pieces=None):
        """A closed polygon as one stroke from a random corner, or as several strokes."""
        c = [self.jit(p, jitter) for p in corners]
        k = len(c)
        s = self.ri(0, k - 1)
        c = c[s:] + c[:s]
        if self.chance(0.5):
            c = [c[0]] + c[1:][::-1]
        if pieces is None:
            pieces = 1 if self.chance(0.65) else self.pick([2, k])
        ring = c + [c[0]]
        if pieces == 1:
            pts = poly(ring)
            extra = self.closure()
            if extra > 0:
                pts += seg(ring[0], lerp(ring[0], ring[1], min(extra * 3, 0.4)))[1:]
            elif extra < 0:
                cut = int(len(pts) * (1 + extra * 0.5))
                pts = pts[:max(2, cut)]
            return [pts]
        if pieces == 2:
            h = k // 2
            return [poly(ring[:h + 1]), poly(ring[h:])]
        return [seg(ring[i], ring[i + 1]) for i in range(k)]

    def rect(self, x0, y0, x1, y1, jitter=0.025, pieces=None):
        return self.closed([(x0, y0), (x1, y0), (x1, y1), (x0, y1)], jitter, pieces)

    def circle(self, cx, cy, r, ry=None):
        return [self.ellipse(cx, cy, r, r if ry is None else ry)]

    def dot(self, cx, cy, r=0.03):
        if self.chance(0.5):
            return [[(cx, cy), (cx + self.u(-0.01, 0.01), cy + self.u(-0.01, 0.01))]]
        return [self.ellipse(cx, cy, r, r, sweep=2 * math.pi * 1.1)]

    def wave(self, x0, x1, y, amp, periods, phase=0.0):
        n = max(10, int(abs(x1 - x0) / 0.02))
        return [(x0 + (x1 - x0) * i / (n - 1),
                 y + amp * math.sin(phase + 2 * math.pi * periods * i / (n - 1))) for i in range(n)]

    def curve(self, p0, p1, p2, n=None):
        """Quadratic Bezier."""
        d = math.hypot(p2[0] - p0[0], p2[1] - p0[1]) + math.hypot(p1[0] - p0[0], p1[1] - p0[1])
        n = n or max(6, int(d / 0.03))
        out = []
        for i in range(n):
            t = i / (n - 1)
            a, b, c = (1 - t) ** 2, 2 * (1 - t) * t, t * t
            out.append((a * p0[0] + b * p1[0] + c * p2[0], a * p0[1] + b * p1[1] + c * p2[1]))
        return out


def regular(k, rx, ry, rot):
    return [(rx * math.cos(rot + 2 * math.pi * i / k), ry * math.sin(rot + 2 * math.pi * i / k)) for i in range(k)]


# ----------------------------------------------------------------- recipes

def line(p):
    kind = p.r.random()
    if kind < 0.5:
        a = p.u(-0.25, 0.25)
    elif kind < 0.7:
        a = math.pi / 2 + p.u(-0.25, 0.25)
    else:
        a = p.pick([1, -1]) * p.u(0.4, 1.2)
    dx, dy = math.cos(a), math.sin(a)
    bend = p.u(-0.06, 0.06)
    a0, a1 = (-dx, -dy), (dx, dy)
    mid = (-dy * bend, dx * bend)
    return [p.curve(a0, mid, a1, n=40)]


def circle(p):
    ry = p.u(0.8, 1.2)
    strokes = [p.ellipse(0, 0, 1, ry)]
    if p.chance(0.12):
        strokes = [p.ellipse(0, 0, 1, ry, sweep=2 * math.pi * p.u(1.6, 2.1))]
    if p.chance(0.1):  # two half circles
        a0 = p.u(0, 6.3)
        strokes = [p.ellipse(0, 0, 1, ry, a0=a0, sweep=math.pi * 1.05, cw=True),
                   p.ellipse(0, 0, 1, ry, a0=a0, sweep=math.pi * 1.05, cw=False)]
    return strokes


def square(p):
    h = p.u(0.85, 1.15)
    return p.rect(-1, -h, 1, h, jitter=0.035)


def squiggle(p):
    style = p.r.random()
    if style < 0.5:
        periods = p.u(1.5, 4.5)
        amp = p.u(0.2, 0.6)
        return [p.wave(-1, 1, 0, amp, periods, p.u(0, 6.3))]
    if style < 0.8:  # loops like a telephone cord
        n = p.ri(3, 6)
        pts = []
        rr = p.u(0.25, 0.45)
        for i in range(int(n * 40)):
            t = i / 40.0
            pts.append((-1 + 2 * t / n - rr * 0.9 * math.sin(2 * math.pi * t), -rr * math.cos(2 * math.pi * t)))
        return [pts]
    # free smooth scribble
    pts = []
    x, y = -1.0, p.u(-0.3, 0.3)
    ctrl = [(x, y)]
    for i in range(p.ri(4, 7)):
        x += p.u(0.25, 0.5)
        y = p.u(-0.8, 0.8)
        ctrl.append((x, y))
    for i in range(len(ctrl) - 2):
        a = lerp(ctrl[i], ctrl[i + 1], 0.5)
        b = lerp(ctrl[i + 1], ctrl[i + 2], 0.5)
        pts.extend(p.curve(a, ctrl[i + 1], b))
    return [pts]


def triangle(p):
    apex = p.u(-0.3, 0.3) if p.chance(0.8) else p.pick([-1, 1])
    return p.closed([(apex, -1), (1, 0.9), (-1, 0.9)], 0.04)


def hexagon(p):
    return p.closed(regular(6, 1, p.u(0.85, 1.05), p.pick([0, math.pi / 6]) + p.u(-0.1, 0.1)), 0.03)


def octagon(p):
    pts = p.closed(regular(8, 1, p.u(0.9, 1.05), math.pi / 8 + p.u(-0.1, 0.1)), 0.025)
    if p.chance(0.15):  # stop sign style text bar
        pts += [seg((-0.5, 0), (0.5, 0))]
    return pts


def star(p):
    rot = -math.pi / 2 + p.u(-0.15, 0.15)
    if p.chance(0.45):
        # one-stroke pentagram
        outer = regular(5, 1, 1, rot)
        order = [0, 2, 4, 1, 3, 0]
        pts = [p.jit(outer[i], 0.04) for i in order]
        if p.chance(0.5):
            pts = pts[::-1]
        return [poly(pts)]
    inner = p.u(0.35, 0.5)
    v = []
    for i in range(10):
        r = 1 if i % 2 == 0 else inner
        a = rot + math.pi * i / 5
        v.append((r * math.cos(a), r * math.sin(a)))
    return p.closed(v, 0.025, pieces=1 if p.chance(0.85) else 2)


def zigzag(p):
    n = p.ri(4, 9)
    amp = p.u(0.25, 0.8)
    pts = []
    for i in range(n + 1):
        pts.append(p.jit((-1 + 2 * i / n, amp * (1 if i % 2 else -1)), 0.03))
    if p.chance(0.5):
        pts = pts[::-1]
    return [poly(pts)]


def diamond(p):
    w = p.u(0.55, 0.85)
    if p.chance(0.25):  # gem
        t = p.u(-0.55, -0.35)
        strokes = p.closed([(-0.55 * w / 0.7, t), (-0.3, -0.9), (0.3, -0.9), (0.55 * w / 0.7, t), (0, 1)], 0.02)
        strokes.append(seg((-0.55 * w / 0.7, t), (0.55 * w / 0.7, t)))
        return strokes
    return p.closed([(0, -1), (w, p.u(-0.1, 0.1)), (0, 1), (-w, p.u(-0.1, 0.1))], 0.03)


def _rays(p, cx, cy, r0, r1, n, a0=None):
    a0 = p.u(0, 6.3) if a0 is None else a0
    out = []
    for i in range(n):
        a = a0 + 2 * math.pi * i / n + p.u(-0.08, 0.08)
        l1 = r1 * p.u(0.85, 1.1)
        s = seg((cx + r0 * math.cos(a), cy + r0 * math.sin(a)), (cx + l1 * math.cos(a), cy + l1 * math.sin(a)))
        out.append(s if p.chance(0.7) else s[::-1])
    return out


def sun(p):
    r = p.u(0.4, 0.55)
    strokes = p.circle(0, 0, r)
    n = p.ri(6, 12)
    strokes += _rays(p, 0, 0, r * p.u(1.15, 1.4), 1, n)
    if p.chance(0.2):  # smiling sun
        strokes += p.dot(-r * 0.35, -r * 0.25) + p.dot(r * 0.35, -r * 0.25)
        strokes.append(p.arc(0, r * 0.05, r * 0.45, r * 0.4, 0.4, math.pi - 0.4))
    return strokes


def moon(p):
    # crescent: an outer arc and an inner arc sharing the tips
    span = p.u(2.2, 2.8)
    mid = math.pi + p.u(-0.3, 0.3)
    a0, a1 = mid - span / 2, mid + span / 2
    outer = p.arc(0, 0, 1, 1, a0, a1)
    tip0, tip1 = outer[0], outer[-1]
    bulge = p.u(0.2, 0.6)
    ctrl = (math.cos(mid) * bulge, math.sin(mid) * bulge)
    inner = p.curve(tip1, (ctrl[0] * 2 - (tip0[0] + tip1[0]) / 2, ctrl[1] * 2 - (tip0[1] + tip1[1]) / 2), tip0)
    if p.chance(0.7):
        return [outer + inner[1:]]
    return [outer, inner]


def _cloud(p, cx, cy, w, h):
    n = p.ri(4, 7)
    pts = []
    flat = p.chance(0.5)
    start = p.u(0, 6.3)
    for i in range(n):
        a0 = start + 2 * math.pi * i / n
        a1 = start + 2 * math.pi * (i + 1) / n
        c0 = (cx + w * math.cos(a0), cy + h * math.sin(a0))
        c1 = (cx + w * math.cos(a1), cy + h * math.sin(a1))
        am = (a0 + a1) / 2
        lower = math.sin(am) > 0.5
        bump = 0.05 if (flat and lower) else p.u(0.35, 0.7) * (w * 2 * math.pi / n)
        ctrl = (cx + (w + bump) * math.cos(am), cy + (h + bump) * math.sin(am))
        part = p.curve(c0, ctrl, c1)
        pts.extend(part if not pts else part[1:])
    return pts


def cloud(p):
    pts = _cloud(p, 0, 0, 0.8, p.u(0.4, 0.55))
    return [pts if p.chance(0.5) else pts[::-1]]


def lightning(p):
    if p.chance(0.55):
        # zig line, top right to bottom left
        pts = [(0.5, -1), (-0.35, -0.05), (0.35, 0.05), (-0.5, 1)]
        if p.chance(0.4):
            pts = [(0.4, -1), (-0.3, -0.25), (0.25, -0.15), (-0.2, 0.45), (0.1, 0.45), (-0.45, 1)]
        pts = [p.jit(q, 0.04) for q in pts]
        return [poly(pts if p.chance(0.8) else pts[::-1])]
    # closed bolt outline
    v = [(0.2, -1), (0.7, -1), (0.25, -0.2), (0.6, -0.2), (-0.4, 1), (-0.05, 0.1), (-0.4, 0.1)]
    return p.closed(v, 0.025, pieces=1)


def rain(p):
    strokes = []
    top = -1.0
    if p.chance(0.6):
        strokes.append(_cloud(p, 0, -0.55, 0.85, 0.35))
        top = -0.1
    n = p.ri(4, 12)
    slant = p.u(-0.15, 0.15)
    drops = p.chance(0.3)
    for i in range(n):
        x = p.u(-0.9, 0.9)
        y = p.u(top, 0.85)
        ln = p.u(0.1, 0.25)
        if drops:
            strokes.append(p.ellipse(x, y + ln * 0.6, ln * 0.3, ln * 0.35, sweep=2 * math.pi))
        else:
            strokes.append(seg((x, y), (x + slant, y + ln)))
    return strokes


def rainbow(p):
    n = p.ri(2, 5)
    strokes = []
    r0 = p.u(0.3, 0.55)
    for i in range(n):
        r = 1 - (1 - r0) * i / max(1, n - 1)
        a = p.arc(0, 0.5, r, r * p.u(0.9, 1.2), math.pi + p.u(-0.1, 0.05), 2 * math.pi + p.u(-0.05, 0.1))
        strokes.append(a if p.chance(0.7) else a[::-1])
    if p.chance(0.25):
        strokes.append(_cloud(p, -1, 0.55, 0.25, 0.15))
        strokes.append(_cloud(p, 1, 0.55, 0.25, 0.15))
    return strokes


def mountain(p):
    k = p.pick([1, 2, 2, 3])
    pts = [(-1, 0.8)]
    xs = sorted(p.u(-0.7, 0.7) for _ in range(k)) if k > 1 else [p.u(-0.3, 0.3)]
    for i, x in enumerate(xs):
        pts.append((x, p.u(-1, -0.3)))
        if i < k - 1:
            pts.append(((x + xs[i + 1]) / 2, p.u(-0.1, 0.4)))
    pts.append((1, 0.8))
    pts = [p.jit(q, 0.03) for q in pts]
    strokes = [poly(pts)]
    if p.chance(0.35):
        strokes.append(seg((-1, 0.8), (1, 0.8)))
    if p.chance(0.35):  # snow cap on the highest peak
        top = min(pts[1:-1], key=lambda q: q[1])
        d = 0.25
        strokes.append(poly([(top[0] - d, top[1] + d * 1.3), (top[0] - d / 3, top[1] + d), (top[0], top[1] + d * 1.4),
                             (top[0] + d / 3, top[1] + d), (top[0] + d, top[1] + d * 1.3)]))
    return strokes


def tree(p):
    style = p.r.random()
    tw = p.u(0.1, 0.2)
    if style < 0.45:  # trunk and round crown
        strokes = [seg((-tw, 1), (-tw, 0.2)), seg((tw, 1), (tw, 0.2))]
        if p.chance(0.5):
            strokes = [poly([(-tw, 1), (-tw, 0.2)]), poly([(tw, 0.2), (tw, 1)])]
        crown = _cloud(p, 0, -0.35, p.u(0.55, 0.8), p.u(0.5, 0.65)) if p.chance(0.6) else p.ellipse(0, -0.35, 0.7, 0.6)
        strokes.append(crown)
        if p.chance(0.3):
            strokes.append(seg((-tw, 1), (tw, 1)))
        return strokes
    if style < 0.8:  # pine
        k = p.ri(1, 3) if p.chance(0.3) else p.ri(2, 3)
        strokes = []
        for i in range(k):
            y0 = -1 + i * 1.4 / k
            y1 = y0 + 1.5 / k + 0.25
            w = 0.35 + 0.55 * (i + 1) / k
            strokes += p.closed([(0, y0), (w, y1), (-w, y1)], 0.025, pieces=1)
        strokes += p.closed([(-tw, 0.65), (tw, 0.65), (tw, 1), (-tw, 1)], 0.02, pieces=1) if p.chance(0.6) else \
            [seg((0, 0.65), (0, 1))]
        return strokes
    # bare stick tree with branches
    strokes = [seg((0, 1), (0, -0.9))]
    for i in range(p.ri(3, 6)):
        y = p.u(-0.7, 0.4)
        side = p.pick([-1, 1])
        strokes.append(seg((0, y), (side * p.u(0.4, 0.8), y - p.u(0.2, 0.5))))
    return strokes


def flower(p):
    stem = p.chance(0.75)
    cy = -0.35 if stem else 0
    rc = p.u(0.12, 0.22)
    strokes = p.circle(0, cy, rc)
    n = p.ri(5, 8)
    pl = p.u(0.35, 0.55)
    a0 = p.u(0, 6.3)
    loops = p.chance(0.6)
    if loops:
        for i in range(n):
            a = a0 + 2 * math.pi * i / n
            c = (math.cos(a) * (rc + pl / 2), cy + math.sin(a) * (rc + pl / 2))
            strokes.append(p.ellipse(c[0], c[1], pl / 2, pl / 4, a0=a + math.pi, sweep=2 * math.pi * 1.02, tilt=a))
    else:  # one scalloped stroke around the centre
        pts = []
        for i in range(n):
            a = a0 + 2 * math.pi * i / n
            b = a0 + 2 * math.pi * (i + 1) / n
            q0 = (math.cos(a) * rc * 1.1, cy + math.sin(a) * rc * 1.1)
            q1 = (math.cos(b) * rc * 1.1, cy + math.sin(b) * rc * 1.1)
            m = ((a + b) / 2)
            ctrl = (math.cos(m) * (rc + pl * 1.6), cy + math.sin(m) * (rc + pl * 1.6))
            part = p.curve(q0, ctrl, q1)
            pts.extend(part if not pts else part[1:])
        strokes.append(pts)
    if stem:
        strokes.append(p.curve((0, cy + rc + pl), (p.u(-0.15, 0.15), 0.4), (p.u(-0.05, 0.05), 1)))
        for side in ([1, -1] if p.chance(0.4) else [p.pick([1, -1])]) if p.chance(0.7) else []:
            y = p.u(0.35, 0.7)
            tip = (side * 0.4, y - 0.2)
            strokes.append(p.curve((0, y), (side * 0.25, y + 0.05), tip) + p.curve(tip, (side * 0.1, y - 0.25), (0, y))[1:])
    return strokes


def snowflake(p):
    k = p.pick([3, 3, 4])
    a0 = p.u(0, math.pi)
    strokes = []
    branches = p.chance(0.7)
    for i in range(k):
        a = a0 + math.pi * i / k
        e0 = (math.cos(a), math.sin(a))
        strokes.append(seg((-e0[0], -e0[1]), e0))
    if branches:
        for i in range(2 * k):
            a = a0 + math.pi * i / k
            for t in ([0.6] if p.chance(0.6) else [0.45, 0.75]):
                c = (math.cos(a) * t, math.sin(a) * t)
                b = 0.25
                l = (math.cos(a) * (t + b) + math.cos(a + 1.57) * b, math.sin(a) * (t + b) + math.sin(a + 1.57) * b)
                r = (math.cos(a) * (t + b) + math.cos(a - 1.57) * b, math.sin(a) * (t + b) + math.sin(a - 1.57) * b)
                strokes.append(poly([l, c, r]))
    return strokes


def house(p):
    w = p.u(0.7, 0.95)
    top = p.u(-0.15, 0.1)
    strokes = p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 4]))
    over = p.u(0, 0.15)
    roof = poly([p.jit((-w - over, top), 0.02), p.jit((p.u(-0.1, 0.1), -1), 0.03), p.jit((w + over, top), 0.02)])
    strokes.append(roof if p.chance(0.5) else roof[::-1])
    if p.chance(0.7):
        dx = p.u(-0.3, 0.3)
        strokes.append(poly([(dx - 0.15, 1), (dx - 0.15, 0.5), (dx + 0.15, 0.5), (dx + 0.15, 1)]))
    if p.chance(0.6):
        x = p.pick([-1, 1]) * w * 0.55
        strokes += p.rect(x - 0.15, top + 0.2, x + 0.15, top + 0.5, pieces=1)
        if p.chance(0.4):
            strokes += [seg((x, top + 0.2), (x, top + 0.5)), seg((x - 0.15, top + 0.35), (x + 0.15, top + 0.35))]
    if p.chance(0.3):
        cx = w * 0.5
        strokes.append(poly([(cx - 0.1, -0.55), (cx - 0.1, -0.8), (cx + 0.1, -0.8), (cx + 0.1, -0.45)]))
    return strokes


def door(p):
    w = p.u(0.4, 0.55)
    strokes = p.rect(-w, -1, w, 1) if p.chance(0.6) else [poly([(-w, 1), (-w, -1), (w, -1), (w, 1)])]
    kx = p.pick([1, -1]) * w * 0.7
    strokes += p.dot(kx, 0.05, 0.05)
    if p.chance(0.4):
        strokes += p.rect(-w * 0.65, -0.8, w * 0.65, -0.2, pieces=1)
        if p.chance(0.6):
            strokes += p.rect(-w * 0.65, 0.25, w * 0.65, 0.8, pieces=1)
    return strokes


def ladder(p):
    w = p.u(0.3, 0.5)
    strokes = [seg((-w, -1), (-w, 1)), seg((w, -1), (w, 1))]
    if p.chance(0.3):
        strokes[1] = strokes[1][::-1]
    n = p.ri(3, 8)
    for i in range(n):
        y = -0.85 + 1.7 * (i + 0.5) / n
        s = seg((-w, y), (w, y + p.u(-0.03, 0.03)))
        strokes.append(s if p.chance(0.8) else s[::-1])
    return strokes


def fence(p):
    n = p.ri(3, 7)
    strokes = []
    pointed = p.chance(0.6)
    for i in range(n):
        x = -1 + 2 * i / (n - 1)
        pw = p.u(0.06, 0.1) if pointed else 0
        if pointed:
            strokes.append(poly([(x - pw, 1), (x - pw, -0.7), (x, -1), (x + pw, -0.7), (x + pw, 1)]))
        else:
            strokes.append(seg((x, -1), (x, 1)))
    y1, y2 = p.u(-0.5, -0.3), p.u(0.3, 0.55)
    strokes.append(seg((-1.05, y1), (1.05, y1)))
    strokes.append(seg((-1.05, y2), (1.05, y2)))
    if p.chance(0.3):
        strokes = strokes[-2:] + strokes[:-2]
    return strokes


def stairs(p):
    n = p.ri(3, 6)
    pts = [(-1, 1)]
    for i in range(n):
        x = -1 + 2 * i / n
        y = 1 - 2 * (i + 1) / n
        pts.append((x, y))
        pts.append((x + 2 / n, y))
    pts = [p.jit(q, 0.02) for q in pts]
    if p.chance(0.5):
        pts = pts[::-1]
    strokes = [poly(pts)]
    if p.chance(0.5):
        strokes.append(poly([(1, -1), (1, 1), (-1, 1)]))
    return strokes


def table(p):
    top = p.u(-0.5, -0.2)
    strokes = []
    if p.chance(0.35):  # perspective top
        d = p.u(0.2, 0.35)
        strokes += p.closed([(-1, top), (-1 + d, top - d), (1, top - d), (1 - d, top)], 0.02, pieces=1)
    elif p.chance(0.5):
        strokes += p.rect(-1, top - 0.12, 1, top, pieces=1)
    else:
        strokes.append(seg((-1, top), (1, top)))
    inset = p.u(0.05, 0.2)
    strokes.append(seg((-1 + inset, top), (-1 + inset, 1)))
    strokes.append(seg((1 - inset, top), (1 - inset, 1)))
    if p.chance(0.3):
        strokes.append(seg((-0.6, top), (-0.6, 0.75)))
        strokes.append(seg((0.6, top), (0.6, 0.75)))
    return strokes


def envelope(p):
    h = p.u(0.55, 0.75)
    strokes = p.rect(-1, -h, 1, h)
    tip = p.u(-0.1, 0.25)
    strokes.append(poly([(-1, -h), (0, tip), (1, -h)]))
    if p.chance(0.3):
        strokes.append(seg((-1, h), (-0.25, tip * 0.5 + 0.05)))
        strokes.append(seg((1, h), (0.25, tip * 0.5 + 0.05)))
    return strokes


def clock(p):
    strokes = p.circle(0, 0, 1)
    a1 = p.u(0, 6.3)
    a2 = a1 + p.u(1.0, 4.5)
    hands = [seg((0, 0), (0.5 * math.cos(a1), 0.5 * math.sin(a1))), seg((0, 0), (0.75 * math.cos(a2), 0.75 * math.sin(a2)))]
    if p.chance(0.4):
        hands = [hands[0][::-1] + hands[1][1:]]
    strokes += hands
    if p.chance(0.5):
        k = p.pick([4, 12])
        for i in range(k):
            a = 2 * math.pi * i / k
            strokes.append(seg((0.8 * math.cos(a), 0.8 * math.sin(a)), (0.92 * math.cos(a), 0.92 * math.sin(a))))
    if p.chance(0.15):
        strokes += p.dot(0, 0, 0.05)
    return strokes


def cup(p):
    w0, w1 = p.u(0.45, 0.65), p.u(0.35, 0.55)
    strokes = []
    if p.chance(0.5):
        strokes.append(poly([(-w0, -0.7), (-w1, 0.8), (w1, 0.8), (w0, -0.7)]))
        if p.chance(0.6):
            strokes.append(p.ellipse(0, -0.7, w0, 0.12))
        else:
            strokes.append(seg((-w0, -0.7), (w0, -0.7)))
    else:
        strokes += p.closed([(-w0, -0.7), (w0, -0.7), (w1, 0.8), (-w1, 0.8)], 0.02)
    hx = (w0 + w1) / 2
    strokes.append(p.arc(hx, 0.0, p.u(0.3, 0.45), p.u(0.3, 0.4), -math.pi / 2 - 0.2, math.pi / 2 + 0.2))
    if p.chance(0.25):  # steam
        for x in (-0.2, 0.15):
            strokes.append([(x + 0.07 * math.sin(t * 0.6), -0.85 - t * 0.04) for t in range(8)])
    if p.chance(0.2):  # saucer
        strokes.append(p.ellipse(0, 0.85, 0.95, 0.15))
    return strokes


def umbrella(p):
    r = 1.0
    canopy = p.arc(0, -0.2, r, p.u(0.6, 0.85), math.pi, 2 * math.pi)
    n = p.ri(3, 5)
    edge = []
    for i in range(n):
        x0 = r - 2 * r * i / n
        x1 = r - 2 * r * (i + 1) / n
        part = p.curve((x0, -0.2), ((x0 + x1) / 2, -0.2 - 0.25), (x1, -0.2))
        edge.extend(part if not edge else part[1:])
    if p.chance(0.3):
        edge = seg((r, -0.2), (-r, -0.2))
    strokes = [canopy + edge[1:]] if p.chance(0.6) else [canopy, edge]
    hook = p.u(0.15, 0.25)
    shaft = seg((0, -0.2 - 0.75 * p.u(0.9, 1.0)), (0, 0.8))
    shaft += p.arc(-hook, 0.8, hook, hook * 0.9, 0, math.pi)[1:]
    strokes.append(shaft)
    return strokes


def key(p):
    r = p.u(0.25, 0.4)
    strokes = p.circle(-1 + r, 0, r)
    if p.chance(0.3):
        strokes += p.circle(-1 + r, 0, r * 0.35)
    strokes.append(seg((-1 + 2 * r, 0), (1, 0)))
    teeth = p.ri(1, 3)
    for i in range(teeth):
        x = 0.9 - i * 0.25
        strokes.append(poly([(x, 0), (x, 0.3), (x - 0.12, 0.3), (x - 0.12, 0)]))
    return strokes


def hourglass(p):
    w = p.u(0.5, 0.75)
    neck = p.u(0.03, 0.12)
    pts = [(-w, -1), (w, -1), (neck, 0), (w, 1), (-w, 1), (-neck, 0)]
    strokes = p.closed(pts, 0.02, pieces=p.pick([1, 1, 2]))
    if p.chance(0.5):
        strokes.append(seg((-w - 0.15, -1.1), (w + 0.15, -1.1)))
        strokes.append(seg((-w - 0.15, 1.1), (w + 0.15, 1.1)))
    if p.chance(0.4):  # sand heap
        strokes.append(poly([(-w * 0.6, 0.95), (0, 0.55), (w * 0.6, 0.95)]))
    return strokes


def light_bulb(p):
    r = p.u(0.5, 0.65)
    cy = -0.35
    bw = p.u(0.2, 0.3)
    a = math.asin(min(0.99, bw / r))
    bulb = p.arc(0, cy, r, r, math.pi / 2 + a + 0.25, 2 * math.pi + math.pi / 2 - a - 0.25)
    left = bulb[0]
    right = bulb[-1]
    body = [(-bw, 0.45)] + seg((-bw, 0.45), left)[1:-1] + bulb + seg(right, (bw, 0.45))[1:]
    if p.chance(0.5):
        body = body[::-1]
    strokes = [body]
    strokes += p.rect(-bw, 0.45, bw, 0.85, pieces=1)
    for y in (0.58, 0.72):
        if p.chance(0.6):
            strokes.append(seg((-bw, y), (bw, y)))
    if p.chance(0.4):  # filament
        strokes.append(poly([(-0.12, 0.4), (-0.1, cy), (-0.05, cy - 0.1), (0, cy), (0.05, cy - 0.1), (0.1, cy), (0.12, 0.4)]))
    if p.chance(0.25):
        strokes += _rays(p, 0, cy, r * 1.25, r * 1.6, p.ri(3, 6), a0=-math.pi)
    return strokes


def candle(p):
    w = p.u(0.2, 0.35)
    top = p.u(-0.35, -0.15)
    strokes = p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 2]))
    strokes.append(seg((0, top), (0, top - 0.12)))
    fy = top - 0.15
    fh = p.u(0.4, 0.7)
    flame = p.curve((0, fy), (0.3, fy - fh * 0.3), (0, fy - fh)) + p.curve((0, fy - fh), (-0.3, fy - fh * 0.3), (0, fy))[1:]
    strokes.append(flame)
    if p.chance(0.3):
        strokes.append(p.ellipse(0, 1, w + 0.3, 0.1))
    if p.chance(0.25):
        strokes.append(poly([(-w, top + 0.05), (-w * 0.5, top + 0.25), (0, top + 0.05)]))
    return strokes


def pencil(p):
    h = p.u(0.1, 0.16)
    body = p.u(0.45, 0.65)
    strokes = [poly([(-1, -h), (body, -h)]), poly([(-1, h), (body, h)])]
    if p.chance(0.6):
        strokes = p.rect(-1, -h, body, h, pieces=1)
    strokes.append(poly([(body, -h), (1, 0), (body, h)]))
    if p.chance(0.6):
        tip = body + (1 - body) * 0.6
        strokes.append(seg((tip, -h * 0.4), (tip, h * 0.4)))
    if p.chance(0.6):
        e = -1 + p.u(0.12, 0.25)
        strokes.append(seg((e, -h), (e, h)))
    if p.chance(0.3):
        strokes.append(seg((-1, -h), (-1, h)))
    return strokes


def book(p):
    if p.chance(0.5):  # open book
        d = p.u(0.1, 0.25)
        left = p.curve((0, -0.6 + d), (-0.5, -0.8), (-1, -0.6)) + seg((-1, -0.6), (-1, 0.7))[1:] + \
            p.curve((-1, 0.7), (-0.5, 0.55), (0, 0.8))[1:]
        right = p.curve((0, -0.6 + d), (0.5, -0.8), (1, -0.6)) + seg((1, -0.6), (1, 0.7))[1:] + \
            p.curve((1, 0.7), (0.5, 0.55), (0, 0.8))[1:]
        strokes = [left, right, seg((0, -0.6 + d), (0, 0.8))]
        if p.chance(0.5):
            for y in (-0.3, 0.0, 0.3):
                strokes.append(seg((-0.8, y), (-0.2, y + 0.05)))
        return strokes
    w = p.u(0.6, 0.8)
    strokes = p.rect(-w, -1, w, 1)
    sp = -w + p.u(0.12, 0.22)
    strokes.append(seg((sp, -1), (sp, 1)))
    if p.chance(0.5):
        strokes += p.rect(-0.1, -0.6, w * 0.7, -0.2, pieces=1)
    if p.chance(0.3):  # page thickness
        strokes.append(poly([(w, -1), (w + 0.12, -0.9), (w + 0.12, 1.05), (-w + 0.1, 1.05)]))
    return strokes


def wheel(p):
    strokes = p.circle(0, 0, 1)
    if p.chance(0.6):
        strokes += p.circle(0, 0, p.u(0.75, 0.88))
    hub = p.u(0.1, 0.2)
    if p.chance(0.7):
        strokes += p.circle(0, 0, hub)
    n = p.ri(4, 8)
    a0 = p.u(0, 6.3)
    for i in range(n):
        a = a0 + 2 * math.pi * i / n
        strokes.append(seg((hub * math.cos(a), hub * math.sin(a)), (0.85 * math.cos(a), 0.85 * math.sin(a))))
    return strokes


def bicycle(p):
    r = p.u(0.35, 0.45)
    cx1, cx2, cy = -1 + r, 1 - r, 0.6 - r + 0.4
    strokes = p.circle(cx1, cy, r) + p.circle(cx2, cy, r)
    pedal = (p.u(-0.15, 0.05), cy)
    seat = (p.u(-0.35, -0.2), cy - 0.75)
    head = (cx2 - p.u(0.15, 0.3), cy - 0.8)
    frame = poly([(cx1, cy), pedal, seat, (cx1, cy)]) if p.chance(0.5) else poly([(cx1, cy), seat, pedal, (cx1, cy)])
    strokes.append(frame)
    strokes.append(poly([seat, head]) if p.chance(0.5) else poly([pedal, head]))
    strokes.append(seg(head, (cx2, cy)))
    if p.chance(0.5):
        strokes.append(seg(pedal, head))
    strokes.append(seg((seat[0] - 0.15, seat[1] - 0.05), (seat[0] + 0.15, seat[1] - 0.05)))
    strokes.append(poly([(head[0] - 0.15, head[1] - 0.1), head, (head[0] + 0.1, head[1] - 0.2)]))
    return strokes


def television(p):
    h = p.u(0.55, 0.75)
    strokes = p.rect(-1, -h, 1, h)
    if p.chance(0.7):
        m = p.u(0.1, 0.2)
        right = 1 - m if p.chance(0.5) else 0.55
        strokes += p.rect(-1 + m, -h + m, right, h - m, pieces=1)
        if right < 0.6 and p.chance(0.8):
            strokes += p.dot(0.78, -0.2, 0.06) + p.dot(0.78, 0.2, 0.06)
    if p.chance(0.6):
        strokes.append(poly([(-0.4, -h - 0.5), (0, -h), (0.4, -h - 0.5)]))
    if p.chance(0.5):
        strokes.append(seg((-0.6, h), (-0.7, h + 0.25)))
        strokes.append(seg((0.6, h), (0.7, h + 0.25)))
    return strokes


def traffic_light(p):
    w = p.u(0.35, 0.5)
    strokes = p.rect(-w, -1, w, 0.55 if p.chance(0.4) else 1)
    bottom = strokes
    r = w * p.u(0.55, 0.75)
    ys = (-0.68, -0.2, 0.28) if p.chance(0.4) else (-0.67, 0, 0.67)
    if ys[2] > 0.3:
        pass
    else:
        strokes.append(seg((0, 0.55), (0, 1)))
    for y in ys:
        strokes += p.circle(0, y, r * (0.9 if ys[2] < 0.3 else 1))
    return strokes


def donut(p):
    ry = p.u(0.8, 1.0)
    strokes = p.circle(0, 0, 1, ry)
    ri = p.u(0.25, 0.45)
    strokes += p.circle(p.u(-0.05, 0.05), p.u(-0.05, 0.05), ri, ri * ry)
    if p.chance(0.35):  # icing
        strokes.append([(0.72 * math.cos(t / 30 * 2 * math.pi) + 0.05 * math.sin(t), 0.72 * ry * math.sin(t / 30 * 2 * math.pi))
                        for t in range(31)])
    if p.chance(0.5):
        for i in range(p.ri(4, 9)):
            a = p.u(0, 6.3)
            rr = p.u(ri + 0.15, 0.85)
            c = (rr * math.cos(a), rr * ry * math.sin(a))
            b = p.u(0, 3.1)
            strokes.append(seg((c[0] - 0.06 * math.cos(b), c[1] - 0.06 * math.sin(b)), (c[0] + 0.06 * math.cos(b), c[1] + 0.06 * math.sin(b))))
    return strokes


def smiley_face(p):
    strokes = p.circle(0, 0, 1, p.u(0.9, 1.1))
    ex, ey = p.u(0.28, 0.4), p.u(-0.45, -0.25)
    if p.chance(0.6):
        strokes += p.dot(-ex, ey, 0.06) + p.dot(ex, ey, 0.06)
    elif p.chance(0.5):
        strokes += [seg((-ex, ey - 0.12), (-ex, ey + 0.12)), seg((ex, ey - 0.12), (ex, ey + 0.12))]
    else:
        strokes += p.circle(-ex, ey, 0.1) + p.circle(ex, ey, 0.1)
    sw = p.u(0.4, 0.6)
    smile = p.arc(0, 0.05, sw, p.u(0.3, 0.5), p.u(0.2, 0.5), math.pi - p.u(0.2, 0.5))
    strokes.append(smile if p.chance(0.5) else smile[::-1])
    return strokes


def eye(p):
    h = p.u(0.4, 0.6)
    top = p.curve((-1, 0), (0, -h * 2), (1, 0))
    bot = p.curve((1, 0), (0, h * 2), (-1, 0))
    strokes = [top + bot[1:]] if p.chance(0.6) else [top, bot[::-1]]
    r = p.u(0.3, 0.45)
    strokes += p.circle(0, 0, r)
    if p.chance(0.7):
        strokes += p.dot(0, 0, r * 0.4) if p.chance(0.5) else p.circle(0, 0, r * 0.4)
    if p.chance(0.3):
        for x in (-0.5, -0.2, 0.1, 0.4):
            y = -h * 2 * 0.5 * (1 - x * x) * 1.0
            strokes.append(seg((x, y), (x * 1.2, y - 0.25)))
    return strokes


def fish(p):
    flip = p.pick([1, -1])
    L = p.u(0.6, 0.75)
    H = p.u(0.35, 0.55)
    if p.chance(0.45):  # one stroke: tail, belly, nose, back, crossing at the tail
        top = p.curve((-0.45, 0), (0.1, -H * 2.0), (0.75, 0))
        bottom = p.curve((0.75, 0), (0.1, H * 2.0), (-0.45, 0))
        pts = seg((-1, -0.45), (-0.45, 0)) + bottom[::-1][1:] + top[::-1][1:] + seg((-0.45, 0), (-1, 0.45))[1:]
        strokes = [pts if p.chance(0.6) else pts[::-1]]
        if p.chance(0.4):
            strokes.append(seg((-1, -0.45), (-1, 0.45)))
        headx = 0.4
    else:
        body = p.ellipse(0.15, 0, 0.85 * L / 0.7, H, a0=math.pi, sweep=2 * math.pi * (1 + p.closure()))
        strokes = [body]
        bx = 0.15 - 0.85 * L / 0.7
        strokes.append(poly([(bx + 0.05, 0), (-1, -0.45), (-1, 0.45), (bx + 0.05, 0)]))
        headx = 0.55
    if p.chance(0.7):
        strokes += p.dot(headx, -H * 0.3, 0.05)
    if p.chance(0.3):
        strokes.append(p.curve((headx - 0.2, -H * 0.6), (headx - 0.1, 0), (headx - 0.2, H * 0.6)))
    if flip < 0:
        strokes = [[(-x, y) for x, y in s] for s in strokes]
    return strokes


def apple(p):
    w = p.u(0.85, 1.0)
    pts = p.curve((0, -0.5), (0.6, -1.0), (w, -0.2)) + p.curve((w, -0.2), (w, 0.9), (0.1, 0.85))[1:] + \
        p.curve((0.1, 0.85), (0, 0.75), (-0.1, 0.85))[1:] + p.curve((-0.1, 0.85), (-w, 0.9), (-w, -0.2))[1:] + \
        p.curve((-w, -0.2), (-0.6, -1.0), (0, -0.5))[1:]
    if p.chance(0.5):
        pts = pts[::-1]
    strokes = [pts, p.curve((0, -0.5), (0.05, -0.8), (p.u(0.0, 0.2), -1.0))]
    if p.chance(0.6):
        s = (0.05, -0.75)
        tip = (p.u(0.35, 0.5), p.u(-1.0, -0.85))
        strokes.append(p.curve(s, (0.2, -1.0), tip) + p.curve(tip, (0.3, -0.65), s)[1:])
    return strokes


def t_shirt(p):
    sw = p.u(0.25, 0.4)
    bw = p.u(0.5, 0.65)
    v = [(-0.25, -1), (-bw - 0.05, -0.9), (-1, -0.45), (-1 + sw * 0.7, -0.1), (-bw, -0.35), (-bw, 1), (bw, 1),
         (bw, -0.35), (1 - sw * 0.7, -0.1), (1, -0.45), (bw + 0.05, -0.9), (0.25, -1)]
    v = [p.jit(q, 0.02) for q in v]
    neck = p.curve(v[-1], (0, p.u(-0.55, -0.75)), v[0])
    pts = neck + poly(v)[1:]
    strokes = [pts if p.chance(0.5) else pts[::-1]]
    if p.chance(0.25):
        strokes.append(seg((-bw, -0.35), (-bw + 0.02, -0.8)))
        strokes.append(seg((bw, -0.35), (bw - 0.02, -0.8)))
    return strokes


def sailboat(p):
    hw = p.u(0.8, 1.0)
    hull = p.closed([(-hw, 0.45), (hw, 0.45), (hw * 0.65, 0.85), (-hw * 0.65, 0.85)], 0.02, pieces=1)
    mx = p.u(-0.15, 0.15)
    strokes = hull + [seg((mx, 0.45), (mx, -1))]
    strokes.append(poly([(mx, -0.95), (mx + p.u(0.5, 0.8), 0.3), (mx, 0.3)]))
    if p.chance(0.5):
        strokes.append(poly([(mx, -0.75), (mx - p.u(0.4, 0.6), 0.3), (mx, 0.3)]))
    if p.chance(0.3):
        strokes.append(p.wave(-1, 1, 0.98, 0.05, 3))
    if p.chance(0.2):
        strokes.append(poly([(mx, -1), (mx + 0.25, -0.93), (mx, -0.86)]))
    return strokes


def tent(p):
    w = p.u(0.85, 1.0)
    apex = (p.u(-0.1, 0.1), -1)
    strokes = p.closed([apex, (w, 0.8), (-w, 0.8)], 0.025, pieces=p.pick([1, 2]))
    if p.chance(0.7):
        dw = p.u(0.2, 0.35)
        strokes.append(poly([(-dw, 0.8), (apex[0], p.u(-0.2, 0.2)), (dw, 0.8)]))
    elif p.chance(0.5):
        strokes.append(seg(apex, (apex[0], 0.8)))
    if p.chance(0.3):
        strokes.append(seg(apex, (apex[0] - 0.1, -1.2)))
        strokes.append(seg(apex, (apex[0] + 0.1, -1.2)))
    if p.chance(0.3):
        strokes.append(seg((-1.1, 0.85), (1.1, 0.85)))
    return strokes


def eyeglasses(p):
    r = p.u(0.3, 0.38)
    gap = p.u(0.12, 0.22)
    c1, c2 = -gap / 2 - r, gap / 2 + r
    roundish = p.chance(0.65)
    if roundish:
        strokes = p.circle(c1, 0, r, r * p.u(0.8, 1.0)) + p.circle(c2, 0, r, r * p.u(0.8, 1.0))
    else:
        strokes = p.rect(c1 - r, -r * 0.75, c1 + r, r * 0.75, pieces=1) + p.rect(c2 - r, -r * 0.75, c2 + r, r * 0.75, pieces=1)
    strokes.append(p.curve((c1 + r, -0.05), (0, -0.2), (c2 - r, -0.05)))
    if p.chance(0.75):
        ext = p.u(0.15, 0.3)
        strokes.append(poly([(c1 - r, -0.1), (c1 - r - ext, -0.3), (c1 - r - ext - 0.1, -0.1)]))
        strokes.append(poly([(c2 + r, -0.1), (c2 + r + ext, -0.3), (c2 + r + ext + 0.1, -0.1)]))
    return strokes


def grapes(p):
    rows = p.ri(3, 5)
    r = 0.8 / rows
    strokes = []
    y = -0.6
    for i in range(rows):
        n = rows - i
        for j in range(n):
            x = (j - (n - 1) / 2) * r * 2 * p.u(0.9, 1.05)
            strokes += p.circle(x + p.u(-0.03, 0.03), y + p.u(-0.03, 0.03), r * p.u(0.85, 1.05))
        y += r * 1.7
    strokes.append(p.curve((0, -0.6 - r), (0.05, -0.85), (p.u(-0.1, 0.2), -1.05)))
    if p.chance(0.5):
        s = (0.02, -0.85)
        tip = (p.u(0.4, 0.6), -1.0)
        strokes.append(p.curve(s, (0.25, -1.1), tip) + p.curve(tip, (0.3, -0.75), s)[1:])
    return strokes


RECIPES = {
    "line": line, "circle": circle, "square": square, "squiggle": squiggle, "triangle": triangle,
    "hexagon": hexagon, "octagon": octagon, "star": star, "zigzag": zigzag, "diamond": diamond,
    "sun": sun, "moon": moon, "cloud": cloud, "lightning": lightning, "rain": rain, "rainbow": rainbow,
    "mountain": mountain, "tree": tree, "flower": flower, "snowflake": snowflake, "house": house,
    "door": door, "ladder": ladder, "fence": fence, "stairs": stairs, "table": table,
    "envelope": envelope, "clock": clock, "cup": cup, "umbrella": umbrella, "key": key,
    "hourglass": hourglass, "light bulb": light_bulb, "candle": candle, "pencil": pencil, "book": book,
    "wheel": wheel, "bicycle": bicycle, "television": television, "traffic light": traffic_light,
    "donut": donut, "smiley face": smiley_face, "eye": eye, "fish": fish, "apple": apple,
    "t-shirt": t_shirt, "sailboat": sailboat, "tent": tent, "eyeglasses": eyeglasses, "grapes": grapes,
}
