"""Faces and eyes."""

import math

from shapes import seg


def smiley_face(p):
    strokes = p.circle(0, 0, 1, p.u(0.9, 1.1))
    ex, ey = p.u(0.28, 0.4), p.u(-0.45, -0.25)
    eyes = p.style({"dots": 6, "lines": 2, "circles": 2, "wink": 1})
    if eyes == "dots":
        strokes += p.dot(-ex, ey, 0.06) + p.dot(ex, ey, 0.06)
    elif eyes == "lines":
        strokes += [seg((-ex, ey - 0.12), (-ex, ey + 0.12)), seg((ex, ey - 0.12), (ex, ey + 0.12))]
    elif eyes == "circles":
        strokes += p.circle(-ex, ey, 0.1) + p.circle(ex, ey, 0.1)
    else:
        strokes += p.dot(-ex, ey, 0.06) + [p.arc(ex, ey + 0.05, 0.12, 0.08, math.pi * 1.1, math.pi * 1.9)]
    sw = p.u(0.4, 0.6)
    mouth = p.style({"smile": 7, "open": 2, "tongue": 1})
    smile = p.arc(0, 0.05, sw, p.u(0.3, 0.5), p.u(0.2, 0.5), math.pi - p.u(0.2, 0.5))
    if mouth == "open":  # a laughing 'D' mouth
        y = 0.2
        smile = seg((-sw, y), (sw, y)) + p.arc(0, y, sw, p.u(0.3, 0.45), 0, math.pi)[1:]
    strokes.append(smile if p.chance(0.5) else smile[::-1])
    if mouth == "tongue":
        strokes.append(p.arc(sw * 0.2, 0.05 + 0.4, 0.13, 0.15, 0, math.pi))
    if p.chance(0.15):  # rosy cheeks
        strokes += p.circle(-0.6, 0.15, 0.08) + p.circle(0.6, 0.15, 0.08)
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
