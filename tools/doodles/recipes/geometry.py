"""Plain shapes and lines."""

import math

from shapes import lerp, poly, regular, seg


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
    if p.chance(0.4):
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
    strokes = p.closed(v, 0.025, pieces=1 if p.chance(0.85) else 2)
    if p.chance(0.12):  # coloured in
        strokes += p.scribble(v, spacing=p.u(0.12, 0.2))
    elif p.chance(0.1):  # a shooting star's trail
        for d in (-0.15, 0.0, 0.15):
            strokes.append(seg((-0.7 + d, 0.7 - d), (-1.3 + d, 1.3 - d)))
    return strokes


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


RECIPES = {
    "line": line,
    "circle": circle,
    "square": square,
    "squiggle": squiggle,
    "triangle": triangle,
    "hexagon": hexagon,
    "octagon": octagon,
    "star": star,
    "zigzag": zigzag,
    "diamond": diamond,
}
