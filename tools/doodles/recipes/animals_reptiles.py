"""Frogs, reptiles and the dragon: frog, crocodile, snake, dragon."""

import math

from shapes import lerp, poly, seg

from ._animal_parts import eye, wings_pair


def frog(p):
    style = p.style({"front": 4, "side": 2.5})
    if style == "front":
        # a wide head with two bulging eyes on top, a wide smile, bent legs splayed at the sides
        w, h = p.u(0.6, 0.75), p.u(0.35, 0.45)
        cy = -0.1
        strokes = [p.ellipse(0, cy, w, h)] if p.chance(0.6) else [p.blob(0, cy, w, h, lump=0.06)]
        for side in (-1, 1):
            ex = side * w * 0.5
            strokes += p.circle(ex, cy - h * 0.85, w * 0.25)
            strokes += p.dot(ex, cy - h * 0.85, w * 0.08) if p.chance(0.6) else p.circle(ex, cy - h * 0.85, w * 0.1)
        strokes.append(p.arc(0, cy, w * 0.6, h * 0.5, 0.25, math.pi - 0.25))
        if p.chance(0.7):  # the body and legs below the head
            strokes.append(p.ellipse(0, cy + h + 0.25, w * 0.7, 0.35))
            for side in (-1, 1):
                strokes.append(poly([(side * w * 0.5, cy + h + 0.45), (side * (w + 0.2), cy + h + 0.2), (side * (w + 0.3), cy + h + 0.6),
                                     (side * (w + 0.05), cy + h + 0.65)]))
                for t in (-0.08, 0.0, 0.08):
                    strokes.append(seg((side * (w + 0.05), cy + h + 0.65), (side * (w + 0.12) + t, cy + h + 0.78)))
        if p.chance(0.3):  # spots
            for i in range(p.ri(2, 4)):
                strokes += p.circle(p.u(-w * 0.5, w * 0.5), cy + p.u(-h * 0.2, h * 0.2), 0.05)
        return strokes
    # sitting, side view: a hunched body, a big eye on top, the folded back leg
    strokes = [p.spline([(0.6, -0.1), (0.3, -0.35), (-0.3, -0.3), (-0.65, 0.1), (-0.5, 0.4), (0.1, 0.4), (0.55, 0.2)], closed=True)]
    strokes += p.circle(0.3, -0.38, 0.12)
    strokes += p.dot(0.32, -0.4, 0.04)
    strokes.append(p.curve((0.6, 0.0), (0.45, 0.08), (0.25, 0.05)))
    strokes.append(p.spline([(-0.1, 0.1), (-0.55, -0.05), (-0.75, 0.35), (-0.3, 0.45), (0.1, 0.45)]))
    strokes.append(poly([(0.3, 0.35), (0.35, 0.5), (0.5, 0.5)]))
    if p.chance(0.3):  # on a lily pad
        strokes.append(p.ellipse(0, 0.55, 0.9, 0.15))
    return strokes


def crocodile(p):
    # a long flat body: the long snout with a toothy jaw line, bumps along the back, short legs, a long tail
    L = 1.0
    h = p.u(0.12, 0.18)
    upper = p.curve((-L, 0.05), (-0.3, -h * 1.5), (0.35, -h)) + seg((0.35, -h), (L, -h * 0.4))[1:]
    lower = seg((L, h * 0.3), (0.35, h * 0.7)) + p.curve((0.35, h * 0.7), (-0.3, h * 1.3), (-L, 0.1))[1:]
    strokes = [upper + seg((L, -h * 0.4), (L, h * 0.3))[1:] + lower[1:]] if p.chance(0.6) else [upper, lower]
    if p.chance(0.75):  # teeth along the jaw line
        strokes.append(p.zig((0.5, -h * 0.05), (L * 0.97, -h * 0.05), p.ri(4, 7), -p.u(0.06, 0.1)))
    else:
        strokes.append(seg((0.45, 0.0), (L * 0.97, -0.02)))
    strokes += eye(p, 0.42, -h * 1.25, 0.04)
    strokes.append(p.arc(0.42, -h * 1.0, 0.08, 0.08, math.pi, 2 * math.pi))
    if p.chance(0.7):  # the ridge of bumps on the back
        strokes.append(p.zig((-0.85, -h * 0.6), (0.2, -h * 1.25), p.ri(5, 9), p.u(0.06, 0.1)))
    for x in (-0.2, 0.2):
        strokes.append(poly([(x - 0.05, h * 0.9), (x - 0.08, h + 0.25), (x + 0.1, h + 0.25), (x + 0.06, h * 0.9)]))
    if p.chance(0.3):
        strokes.append(p.wave(-1.1, 1.1, h + 0.35, 0.03, 5))
    return strokes


def snake(p):
    style = p.style({"wave": 5, "coil": 1, "s": 2})
    strokes = []
    w = p.u(0.06, 0.1)
    if style == "coil":
        strokes.append(p.spiral(0, 0.2, 0.7, turns=p.u(2, 3), a0=0, cw=True)[::-1])
        hx, hy = 0.7, 0.2
        head_dir = 1
        strokes.append(p.curve((hx, hy), (0.85, -0.3), (0.7, -0.6)))
        hx, hy = 0.7, -0.65
    else:
        periods = p.u(1.2, 2.2) if style == "wave" else 0.75
        amp = p.u(0.25, 0.5)
        n = 60
        mid = [(-1 + 1.8 * i / (n - 1), amp * math.sin(2 * math.pi * periods * i / (n - 1))) for i in range(n)]
        if style == "s":
            mid = [(y * 1.2, x * 0.9) for x, y in mid]
        if p.chance(0.55):  # a body with two outlines narrowing to the tail
            up, down = [], []
            for i in range(n):
                a, b = mid[max(0, i - 1)], mid[min(n - 1, i + 1)]
                dx, dy = b[0] - a[0], b[1] - a[1]
                d = math.hypot(dx, dy) or 1.0
                ww = w * min(1.0, (i + 2) / (n * 0.4))
                up.append((mid[i][0] - dy / d * ww, mid[i][1] + dx / d * ww))
                down.append((mid[i][0] + dy / d * ww, mid[i][1] - dx / d * ww))
            strokes += [up, down]
        else:
            strokes.append(mid)
        hx, hy = mid[-1]
        head_dir = 1
    hr = p.u(0.1, 0.16)
    strokes.append(p.ellipse(hx + hr * 0.6 * head_dir, hy, hr * 1.2, hr * 0.8))
    strokes += eye(p, hx + hr * 0.8, hy - hr * 0.3, 0.03)
    if p.chance(0.7):  # the forked tongue
        t0 = (hx + hr * 1.8, hy + 0.02)
        t1 = (t0[0] + 0.15, t0[1])
        strokes.append(seg(t0, t1))
        strokes.append(poly([(t1[0] + 0.07, t1[1] - 0.05), t1, (t1[0] + 0.07, t1[1] + 0.05)]))
    if p.chance(0.3) and style != "coil":  # a pattern of bands
        for i in range(p.ri(3, 6)):
            x = -0.8 + i * 0.3
            y = p.u(-0.1, 0.1)
            strokes.append(seg((x, y - 0.1), (x + 0.05, y + 0.1)))
    return strokes


def dragon(p):
    style = p.style({"side": 4, "flying": 2})
    if style == "flying":
        strokes = wings_pair(p, 0, -0.1, 1.0, p.u(0.5, 0.7), scallop=True)
        strokes.append(p.ellipse(0, 0.15, 0.16, 0.4))
        strokes += p.circle(0, -0.35, 0.14)
        for side in (-1, 1):
            strokes.append(seg((side * 0.06, -0.46), (side * 0.14, -0.65)))
        strokes.append(p.curve((0, 0.55), (0.3, 0.85), (0.1, 1.0)))
        strokes.append(poly([(0.02, 0.95), (0.1, 1.1), (0.2, 0.97)]))
        return strokes
    # side view: a long neck and a horned head, a wing raised from the back, spikes, a long tail ending in a spade
    strokes = [p.ellipse(0, 0.15, 0.45, 0.25)]
    strokes.append(p.curve((0.3, -0.05), (0.5, -0.3), (0.5, -0.6)))
    strokes.append(p.curve((0.45, 0.1), (0.68, -0.3), (0.68, -0.55)))
    hx, hy = 0.68, -0.68
    strokes.append(p.spline([(hx - 0.15, hy + 0.1), (hx - 0.1, hy - 0.12), (hx + 0.15, hy - 0.1), (hx + 0.35, hy), (hx + 0.3, hy + 0.1), (hx, hy + 0.15)],
                            closed=True))
    strokes += eye(p, hx + 0.05, hy - 0.04, 0.03)
    strokes.append(poly([(hx - 0.08, hy - 0.1), (hx - 0.2, hy - 0.3), (hx - 0.02, hy - 0.12)]))
    if p.chance(0.5):  # breathing fire
        fx = hx + 0.38
        strokes.append(p.curve((fx, hy), (fx + 0.3, hy - 0.2), (fx + 0.5, hy - 0.05)) + p.curve((fx + 0.5, hy - 0.05), (fx + 0.3, hy + 0.05), (fx + 0.5, hy + 0.15))[1:] +
                       p.curve((fx + 0.5, hy + 0.15), (fx + 0.3, hy + 0.15), (fx, hy + 0.05))[1:])
    # the wing: a few points fanning up from the back with a scalloped edge
    w0 = (-0.05, -0.08)
    tips = [(-0.45, -0.85), (-0.1, -1.0), (0.25, -0.75)]
    pts = [w0, tips[0]]
    for a, b in zip(tips, tips[1:]):
        m = lerp(a, b, 0.5)
        pts += [(m[0], m[1] + 0.15), b]
    pts.append((0.25, -0.1))
    strokes.append(poly(pts))
    # tail with a spade tip, spikes along the back
    tail_end = (-1.0, p.u(0.0, 0.4))
    strokes.append(p.curve((-0.4, 0.1), (-0.75, 0.45), tail_end))
    strokes += (p.closed([tail_end, (tail_end[0] - 0.1, tail_end[1] - 0.12), (tail_end[0] - 0.15, tail_end[1] + 0.05)], 0.005, pieces=1))
    if p.chance(0.7):
        strokes.append(p.zig((-0.4, -0.02), (0.1, -0.1), p.ri(3, 5), 0.1))
    for x in (-0.2, 0.25):
        strokes.append(poly([(x, 0.35), (x, 0.6), (x + 0.12, 0.6)]))
    return strokes


RECIPES = {"frog": frog, "crocodile": crocodile, "snake": snake, "dragon": dragon}
