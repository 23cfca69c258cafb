"""Faces and eyes."""

import math

from shapes import seg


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


RECIPES = {
    "smiley face": smiley_face,
    "eye": eye,
}
