"""Sky, weather and mountains."""

import math

from shapes import poly, regular, seg


def sun(p):
    style = p.style({"rays": 5, "pointed": 1.5, "corner": 1, "filled": 1})
    if style == "corner":  # a quarter sun in the corner of the sheet
        strokes = [p.arc(-1, -1, 0.9, 0.9, 0, math.pi / 2)]
        for i in range(p.ri(3, 6)):
            a = (i + 0.5) * (math.pi / 2) / 5 + p.u(-0.05, 0.05)
            strokes.append(seg((-1 + 1.05 * math.cos(a), -1 + 1.05 * math.sin(a)), (-1 + 1.55 * math.cos(a), -1 + 1.55 * math.sin(a))))
        return strokes
    r = p.u(0.4, 0.6)
    strokes = p.circle(0, 0, r)
    if style == "filled":
        strokes += p.scribble(strokes[0], spacing=r * p.u(0.2, 0.35))
    n = p.ri(6, 12)
    if style == "pointed":  # a ring of triangles or a zigzag round the sun
        pts = []
        a0 = p.u(0, 6.3)
        for i in range(n):
            a, b = a0 + 2 * math.pi * i / n, a0 + 2 * math.pi * (i + 0.5) / n
            pts += [(r * 1.12 * math.cos(a), r * 1.12 * math.sin(a)), (math.cos(b), math.sin(b))]
        strokes.append(poly(pts + pts[:1]))
    else:
        strokes += p.rays(0, 0, r * p.u(1.15, 1.4), 1, n)
    if p.chance(0.2):  # smiling sun
        strokes += p.dot(-r * 0.35, -r * 0.25) + p.dot(r * 0.35, -r * 0.25)
        strokes.append(p.arc(0, r * 0.05, r * 0.45, r * 0.4, 0.4, math.pi - 0.4))
    return strokes


def moon(p):
    style = p.style({"crescent": 8, "full": 1.2, "face": 0.8})
    if style == "full":
        strokes = p.circle(0, 0, 1)
        for i in range(p.ri(2, 4)):
            a, d = p.u(0, 6.3), p.u(0, 0.6)
            strokes += p.circle(d * math.cos(a), d * math.sin(a), p.u(0.1, 0.22))
        return strokes
    # a crescent: an outer arc and an inner arc sharing the tips
    span = p.u(2.0, 2.9)
    mid = math.pi + p.u(-0.5, 0.5)
    a0, a1 = mid - span / 2, mid + span / 2
    outer = p.arc(0, 0, 1, 1, a0, a1)
    tip0, tip1 = outer[0], outer[-1]
    bulge = p.u(0.1, 0.65) if style == "crescent" else p.u(0.4, 0.65)
    ctrl = (math.cos(mid) * bulge, math.sin(mid) * bulge)
    inner = p.curve(tip1, (ctrl[0] * 2 - (tip0[0] + tip1[0]) / 2, ctrl[1] * 2 - (tip0[1] + tip1[1]) / 2), tip0)
    strokes = [outer + inner[1:]] if p.chance(0.7) else [outer, inner]
    if style == "face":
        ex, ey = math.cos(mid) * (bulge + 1) / 2, -0.2
        strokes += p.dot(ex, ey, 0.05)
        strokes.append(p.arc(ex + 0.1, 0.15, 0.15, 0.1, math.pi * 0.5, math.pi * 1.1))
    if p.chance(0.2):
        for i in range(p.ri(1, 3)):
            strokes += _small_star(p, p.u(0.3, 1.0), p.u(-0.9, 0.9), p.u(0.08, 0.15))
    return strokes


def cloud(p):
    style = p.style({"puffs": 5, "flat": 2, "circles": 1.5})
    if style == "circles":  # a few overlapping rounds
        strokes = []
        for i, (x, r) in enumerate(((-0.5, 0.35), (0.0, 0.5), (0.5, 0.38))):
            strokes += p.circle(x + p.u(-0.05, 0.05), -0.05 + (0.5 - r) * 0.6, r)
        return strokes
    h = p.u(0.4, 0.55)
    pts = p.cloud(0, 0, 0.8, h)
    if style == "flat":  # bumps over a flat bottom line
        top = [q for q in pts if q[1] < h * 0.3]
        top.sort(key=lambda q: q[0])
        n = p.ri(3, 5)
        bumps = []
        for i in range(n):
            x0, x1 = -0.9 + 1.8 * i / n, -0.9 + 1.8 * (i + 1) / n
            part = p.arc((x0 + x1) / 2, h * 0.3, (x1 - x0) / 2, p.u(0.25, 0.5) * (1.2 if 0 < i < n - 1 else 0.8), math.pi, 2 * math.pi)
            bumps += part if not bumps else part[1:]
        pts = bumps + seg(bumps[-1], bumps[0])[1:]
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
        strokes.append(p.cloud(0, -0.55, 0.85, 0.35))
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
        strokes.append(p.cloud(-1, 0.55, 0.25, 0.15))
        strokes.append(p.cloud(1, 0.55, 0.25, 0.15))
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


def mountain(p):
    # a range is wider than it is high; a single peak has a broad base, unlike a drawn triangle
    k = p.pick([1, 2, 2, 3, 3])
    base = 0.8
    pts = [(-1, base)]
    xs = sorted(p.u(-0.7, 0.7) for _ in range(k)) if k > 1 else [p.u(-0.3, 0.3)]
    for i, x in enumerate(xs):
        pts.append((x, p.u(-0.55, -0.1) if k > 1 else p.u(-0.5, -0.2)))
        if i < k - 1:
            pts.append(((x + xs[i + 1]) / 2, p.u(0.1, 0.45)))
    pts.append((1, base))
    pts = [p.jit(q, 0.03) for q in pts]
    if p.chance(0.25):  # rounded ridges
        strokes = [p.spline(pts)]
    else:
        strokes = [poly(pts)]
    if p.chance(0.25):
        strokes.append(seg((-1, base), (1, base)))
    if p.chance(0.45 if k > 1 else 0.7):  # snow cap on the highest peak
        top = min(pts[1:-1], key=lambda q: q[1])
        d = 0.22
        strokes.append(poly([(top[0] - d, top[1] + d * 1.1), (top[0] - d / 3, top[1] + d * 0.8), (top[0], top[1] + d * 1.2),
                             (top[0] + d / 3, top[1] + d * 0.8), (top[0] + d, top[1] + d * 1.1)]))
    if p.chance(0.15):  # the sun behind it
        strokes += p.circle(p.u(-0.6, 0.6), -0.85, 0.15)
    return strokes


def _small_star(p, cx, cy, r):
    if p.chance(0.4):
        return [seg((cx - r, cy), (cx + r, cy)), seg((cx, cy - r), (cx, cy + r))]
    outer = [(cx + x, cy + y) for x, y in regular(5, r, r, -math.pi / 2 + p.u(-0.2, 0.2))]
    return [poly([outer[i] for i in (0, 2, 4, 1, 3, 0)])] if p.chance(0.5) else \
        p.closed([(cx + x, cy + y) for x, y in _star_points(r, -math.pi / 2)], 0.01, pieces=1)


def _star_points(r, rot):
    out = []
    for i in range(10):
        rr = r if i % 2 == 0 else r * 0.45
        a = rot + math.pi * i / 5
        out.append((rr * math.cos(a), rr * math.sin(a)))
    return out


RECIPES = {
    "sun": sun,
    "moon": moon,
    "cloud": cloud,
    "lightning": lightning,
    "rain": rain,
    "rainbow": rainbow,
    "snowflake": snowflake,
    "mountain": mountain,
}
