"""Trees, flowers and fruit."""

import math

from shapes import poly, seg


def tree(p):
    style = p.r.random()
    tw = p.u(0.1, 0.2)
    if style < 0.45:  # trunk and round crown
        strokes = [seg((-tw, 1), (-tw, 0.2)), seg((tw, 1), (tw, 0.2))]
        if p.chance(0.5):
            strokes = [poly([(-tw, 1), (-tw, 0.2)]), poly([(tw, 0.2), (tw, 1)])]
        crown = p.cloud(0, -0.35, p.u(0.55, 0.8), p.u(0.5, 0.65)) if p.chance(0.6) else p.ellipse(0, -0.35, 0.7, 0.6)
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
    "tree": tree,
    "flower": flower,
    "apple": apple,
    "grapes": grapes,
}
