"""Wheels, boats and fish."""

import math

from shapes import poly, seg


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
    if p.chance(0.3):  # fins on the back and the belly
        strokes.append(poly([(-0.1, -H * 0.92), (0.05, -H * 1.45), (0.25, -H * 0.95)]))
        if p.chance(0.5):
            strokes.append(poly([(0.0, H * 0.92), (0.1, H * 1.3), (0.22, H * 0.95)]))
    if p.chance(0.2):  # scales
        for i in range(p.ri(3, 6)):
            x, y = p.u(-0.3, 0.3), p.u(-H * 0.4, H * 0.4)
            strokes.append(p.arc(x, y, 0.08, 0.08, -math.pi / 2, math.pi / 2))
    if p.chance(0.2):  # bubbles
        for i in range(p.ri(1, 3)):
            strokes += p.circle(0.95 + i * 0.08, -0.25 - i * 0.25, 0.05 + i * 0.02)
    if flip < 0:
        strokes = [[(-x, y) for x, y in s] for s in strokes]
    return strokes


RECIPES = {
    "wheel": wheel,
    "bicycle": bicycle,
    "sailboat": sailboat,
    "fish": fish,
}
