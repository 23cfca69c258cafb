"""The Pen and the shared drawing helpers of the stroke recipes.

A recipe (tools/doodles/recipes/<subject>.py) draws one class key into a nominal box of about [-1, 1] on
both axes, x to the right and y downward (the pointer's own orientation), and returns a list of strokes,
each a list of (x, y) points in drawing order. The recipe decides what is drawn and in which pieces;
doodles.py then adds the person: size, placement, slant, shaky or fast hands, wobble, gaps, overshoot,
stroke order and the per-frame pointer positions.

All randomness goes through the Pen (p.r and its helpers), so a drawing depends only on its seed.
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


def regular(k, rx, ry, rot):
    return [(rx * math.cos(rot + 2 * math.pi * i / k), ry * math.sin(rot + 2 * math.pi * i / k)) for i in range(k)]


def arclen(pts):
    """Cumulative length along a point list (first value 0)."""
    out = [0.0]
    for i in range(1, len(pts)):
        out.append(out[-1] + math.hypot(pts[i][0] - pts[i - 1][0], pts[i][1] - pts[i - 1][1]))
    return out


def at_length(pts, cum, s):
    """The point at length s along pts (cum from arclen)."""
    lo, hi = 0, len(cum) - 1
    if hi <= 0:
        return pts[0]
    while lo < hi - 1:
        mid = (lo + hi) // 2
        if cum[mid] <= s:
            lo = mid
        else:
            hi = mid
    d = cum[hi] - cum[lo]
    t = 0.0 if d <= 0 else min(1.0, max(0.0, (s - cum[lo]) / d))
    return lerp(pts[lo], pts[hi], t)


def resample(pts, step):
    """The same path with points about `step` apart (ends kept)."""
    if len(pts) < 2:
        return list(pts)
    cum = arclen(pts)
    n = max(2, int(cum[-1] / step) + 1)
    return [at_length(pts, cum, cum[-1] * i / (n - 1)) for i in range(n)]


def spline(ctrl, closed=False, step=0.03):
    """A smooth curve through the control points (Catmull-Rom); closed repeats the first point at the end."""
    c = list(ctrl)
    if len(c) < 3:
        return poly(c)
    if closed:
        c = [c[-1]] + c + [c[0], c[1]]
    else:
        c = [c[0]] + c + [c[-1]]
    out = []
    for i in range(1, len(c) - 2):
        p0, p1, p2, p3 = c[i - 1], c[i], c[i + 1], c[i + 2]
        d = math.hypot(p2[0] - p1[0], p2[1] - p1[1])
        n = max(3, int(d / step) + 2)
        for j in range(0 if not out else 1, n):
            t = j / (n - 1)
            t2, t3 = t * t, t * t * t
            out.append(tuple(0.5 * (2 * p1[k] + (p2[k] - p0[k]) * t + (2 * p0[k] - 5 * p1[k] + 4 * p2[k] - p3[k]) * t2 +
                                    (3 * p1[k] - p0[k] - 3 * p2[k] + p3[k]) * t3) for k in (0, 1)))
    return out


def bounds(strokes):
    xs = [q[0] for s in strokes for q in s]
    ys = [q[1] for s in strokes for q in s]
    return min(xs), min(ys), max(xs), max(ys)


def transform(strokes, dx=0.0, dy=0.0, sx=1.0, sy=None, rot=0.0, about=(0.0, 0.0)):
    """Strokes scaled, turned (radians, clockwise on screen) about a point, then moved."""
    sy = sx if sy is None else sy
    c, s = math.cos(rot), math.sin(rot)
    ax, ay = about
    out = []
    for st in strokes:
        pts = []
        for x, y in st:
            x, y = (x - ax) * sx, (y - ay) * sy
            pts.append((ax + x * c - y * s + dx, ay + x * s + y * c + dy))
        out.append(pts)
    return out


def mirror(strokes):
    return [[(-x, y) for x, y in s] for s in strokes]


def inside(poly_pts, x, y):
    hit = False
    j = len(poly_pts) - 1
    for i in range(len(poly_pts)):
        xi, yi = poly_pts[i]
        xj, yj = poly_pts[j]
        if (yi > y) != (yj > y) and x < xi + (y - yi) * (xj - xi) / (yj - yi):
            hit = not hit
        j = i
    return hit


def scanline(poly_pts, y):
    """The x where the horizontal line at y crosses the polygon, sorted."""
    xs = []
    j = len(poly_pts) - 1
    for i in range(len(poly_pts)):
        xi, yi = poly_pts[i]
        xj, yj = poly_pts[j]
        if (yi > y) != (yj > y):
            xs.append(xi + (y - yi) * (xj - xi) / (yj - yi))
        j = i
    return sorted(xs)


class Pen:
    """Random helpers shared by the recipes (closure, direction, corner jitter, fills, fluff)."""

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

    def style(self, weights):
        """One of several styles by weight: style({"outline": 3, "filled": 1}) -> "outline" three times in four."""
        total = sum(weights.values())
        x = self.r.random() * total
        for k, w in weights.items():
            x -= w
            if x < 0:
                return k
        return k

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

    # -------------------------------------------------------- organic and hand-made strokes

    def spline(self, ctrl, closed=False):
        """A smooth stroke through control points; closed loops get the Pen's usual gap or overshoot."""
        if not closed:
            return spline(ctrl)
        pts = spline(ctrl, closed=True)
        extra = self.closure()
        if extra < 0:
            pts = pts[:max(2, int(len(pts) * (1 + extra * 0.5)))]
        elif extra > 0:
            pts += pts[1:max(2, int(len(pts) * extra * 0.5))]
        return pts

    def blob(self, cx, cy, rx, ry, lump=0.12, k=None, a0=None, cw=None):
        """An irregular closed loop around an ellipse: bodies, bushes, rocks, puddles."""
        k = k or self.ri(6, 9)
        a0 = self.u(0, 2 * math.pi) if a0 is None else a0
        sgn = 1 if (self.chance(0.5) if cw is None else cw) else -1
        ctrl = []
        for i in range(k):
            a = a0 + sgn * 2 * math.pi * (i + self.u(-0.2, 0.2)) / k
            f = 1 + self.u(-lump, lump)
            ctrl.append((cx + rx * f * math.cos(a), cy + ry * f * math.sin(a)))
        return self.spline(ctrl, closed=True)

    def shaky(self, pts, amp=0.02):
        """A stroke redrawn by an unsteady hand: small random kinks along it."""
        out = []
        ox = oy = 0.0
        for x, y in pts:
            ox = 0.6 * ox + self.r.gauss(0, amp)
            oy = 0.6 * oy + self.r.gauss(0, amp)
            out.append((x + ox, y + oy))
        return out

    def sketchy(self, pts, off=0.03):
        """A line gone over twice, the second pass a little off and not quite the whole length."""
        n = len(pts)
        if n < 3:
            return [pts]
        i0 = self.ri(0, n // 5)
        i1 = n - self.ri(0, n // 5)
        dx, dy = self.r.gauss(0, off), self.r.gauss(0, off)
        second = [(x + dx, y + dy) for x, y in pts[i0:i1]]
        return [pts, second if self.chance(0.5) else second[::-1]]

    def zig(self, a, b, n, amp, sharp=True):
        """A zigzag of n teeth from a to b, sticking out to the left of the direction a -> b (y downward)."""
        dx, dy = b[0] - a[0], b[1] - a[1]
        d = math.hypot(dx, dy) or 1.0
        nx, ny = dy / d, -dx / d
        ctrl = []
        for i in range(2 * n + 1):
            t = i / (2 * n)
            o = amp if i % 2 else 0.0
            ctrl.append((a[0] + dx * t + nx * o, a[1] + dy * t + ny * o))
        return poly(ctrl) if sharp else spline(ctrl)

    def curls(self, path, r=0.08, k=None):
        """Small loops rolled along a path, bulging to its left (outwards on a clockwise loop, as the
        ellipse helper draws with cw=True): fluff, wool, foliage, curly hair."""
        path = resample(path, r * 0.5)
        cum = arclen(path)
        total = cum[-1]
        if total <= 0 or len(path) < 2:
            return list(path)
        area = sum(path[i][0] * path[i + 1][1] - path[i + 1][0] * path[i][1] for i in range(len(path) - 1))
        closed = math.hypot(path[0][0] - path[-1][0], path[0][1] - path[-1][1]) < total * 0.1
        sgn = -1.0 if closed and area < 0 else 1.0
        k = k or max(2, int(total / (r * self.u(1.2, 1.8))))
        out = []
        n = k * 14
        for i in range(n + 1):
            t = i / n
            s = total * t
            c = at_length(path, cum, s)
            d = at_length(path, cum, min(total, s + r * 0.3))
            b = at_length(path, cum, max(0.0, s - r * 0.3))
            tx, ty = d[0] - b[0], d[1] - b[1]
            ln = math.hypot(tx, ty) or 1.0
            tx, ty = tx / ln, ty / ln
            nx, ny = ty * sgn, -tx * sgn
            a = 2 * math.pi * k * t
            out.append((c[0] - tx * r * math.sin(a) * 0.8 + nx * r * (1 - math.cos(a)) * 0.9,
                        c[1] - ty * r * math.sin(a) * 0.8 + ny * r * (1 - math.cos(a)) * 0.9))
        return out

    def spiral(self, cx, cy, r, turns=2.5, a0=None, cw=None):
        a0 = self.u(0, 2 * math.pi) if a0 is None else a0
        sgn = 1 if (self.chance(0.5) if cw is None else cw) else -1
        n = max(20, int(turns * 2 * math.pi * r / 0.03))
        return [(cx + r * (i / (n - 1)) * math.cos(a0 + sgn * turns * 2 * math.pi * i / (n - 1)),
                 cy + r * (i / (n - 1)) * math.sin(a0 + sgn * turns * 2 * math.pi * i / (n - 1))) for i in range(n)]

    def scribble(self, outline, spacing=None, angle=None, loose=0.3):
        """Fill a closed outline the way people colour in with a mouse: one back-and-forth zigzag stroke."""
        x0, y0, x1, y1 = bounds([outline])
        size = max(x1 - x0, y1 - y0, 1e-3)
        spacing = spacing or size * self.u(0.07, 0.14)
        angle = self.u(-0.9, 0.9) if angle is None else angle
        c, s = math.cos(-angle), math.sin(-angle)
        mx, my = (x0 + x1) / 2, (y0 + y1) / 2
        rot = [((x - mx) * c - (y - my) * s, (x - mx) * s + (y - my) * c) for x, y in outline]
        ry0 = min(q[1] for q in rot)
        ry1 = max(q[1] for q in rot)
        pts = []
        y = ry0 + spacing * 0.5
        flip = False
        while y < ry1:
            xs = scanline(rot, y)
            if len(xs) >= 2:
                a, b = xs[0], xs[-1]
                inset = (b - a) * self.u(0, loose * 0.3)
                a, b = a + inset, b - inset * self.u(0, 1)
                row = [(a, y), (b, y)] if not flip else [(b, y), (a, y)]
                pts.extend(row)
                flip = not flip
            y += spacing * self.u(0.8, 1.2)
        if len(pts) < 2:
            return [list(outline)]
        c2, s2 = math.cos(angle), math.sin(angle)
        back = [(mx + x * c2 - y * s2, my + x * s2 + y * c2) for x, y in pts]
        return [poly(back)]

    def fill_ellipse(self, cx, cy, rx, ry):
        """A filled spot: scribbled in, or a small spiral, or a dot for very small ones."""
        if max(rx, ry) < 0.05:
            return self.dot(cx, cy, max(rx, ry))
        if self.chance(0.3):
            return [self.spiral(cx, cy, max(rx, ry), turns=self.u(1.5, 3))]
        return self.scribble(self.ellipse(cx, cy, rx, ry, sweep=2 * math.pi), spacing=max(rx, ry) * self.u(0.3, 0.5))

    def cloud(self, cx, cy, w, h):
        """A puffy closed outline of bumps around an ellipse (one stroke)."""
        n = self.ri(4, 7)
        pts = []
        flat = self.chance(0.5)
        start = self.u(0, 6.3)
        for i in range(n):
            a0 = start + 2 * math.pi * i / n
            a1 = start + 2 * math.pi * (i + 1) / n
            c0 = (cx + w * math.cos(a0), cy + h * math.sin(a0))
            c1 = (cx + w * math.cos(a1), cy + h * math.sin(a1))
            am = (a0 + a1) / 2
            lower = math.sin(am) > 0.5
            bump = 0.05 if (flat and lower) else self.u(0.35, 0.7) * (w * 2 * math.pi / n)
            ctrl = (cx + (w + bump) * math.cos(am), cy + (h + bump) * math.sin(am))
            part = self.curve(c0, ctrl, c1)
            pts.extend(part if not pts else part[1:])
        return pts

    def rays(self, cx, cy, r0, r1, n, a0=None):
        """n straight rays from radius r0 out to about r1 around a centre."""
        a0 = self.u(0, 6.3) if a0 is None else a0
        out = []
        for i in range(n):
            a = a0 + 2 * math.pi * i / n + self.u(-0.08, 0.08)
            l1 = r1 * self.u(0.85, 1.1)
            s = seg((cx + r0 * math.cos(a), cy + r0 * math.sin(a)), (cx + l1 * math.cos(a), cy + l1 * math.sin(a)))
            out.append(s if self.chance(0.7) else s[::-1])
        return out
