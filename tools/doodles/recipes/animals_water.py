"""Animals of the sea, and the mermaid: whale, shark, dolphin, octopus, crab, lobster, sea turtle, mermaid."""

import math

from shapes import lerp, poly, seg, spline

from ._animal_parts import eye, eyes


def _flukes(p, x, y, s, up=True):
    """A whale's or dolphin's tail: two lobes spread sideways."""
    d = -1 if up else 1
    return [p.curve((x, y), (x - s * 0.3, y + d * s * 0.6), (x - s * 0.9, y + d * s * 0.9)) +
            p.curve((x - s * 0.9, y + d * s * 0.9), (x - s * 0.6, y + d * s * 0.3), (x - s * 0.2, y + d * s * 0.1))[1:] +
            p.curve((x - s * 0.2, y + d * s * 0.1), (x - s * 0.6, y - d * s * 0.1), (x - s * 0.9, y - d * s * 0.2))[1:] +
            p.curve((x - s * 0.9, y - d * s * 0.2), (x - s * 0.4, y - d * s * 0.05), (x, y + d * s * 0.05))[1:]]


def whale(p):
    # a big rounded body, the tail raised at the back, a spout, a small eye and a long mouth line
    L, H = p.u(0.75, 0.9), p.u(0.4, 0.55)
    tail_x = -L - 0.05
    body = p.spline([(L, 0.05), (L * 0.6, -H), (-L * 0.3, -H * 0.85), (tail_x + 0.1, -H * 0.15), (tail_x, -H * 0.3),
                     (tail_x + 0.12, 0.05), (-L * 0.3, H * 0.7), (L * 0.6, H * 0.75)], closed=True)
    strokes = [body]
    strokes += _flukes(p, tail_x + 0.05, -H * 0.3, p.u(0.35, 0.5))
    strokes += eye(p, L * 0.55, -H * 0.1, 0.05)
    strokes.append(p.curve((L * 0.95, H * 0.25), (L * 0.6, H * 0.35), (L * 0.2, H * 0.2)))
    if p.chance(0.7):  # the spout
        sx, sy = L * 0.25, -H * 0.95
        for a in (-0.6, 0.0, 0.6)[: p.ri(2, 3)]:
            strokes.append(p.curve((sx, sy), (sx + 0.05 * a, sy - 0.3), (sx + 0.35 * math.sin(a), sy - 0.35 + 0.15 * abs(a))))
    if p.chance(0.4):  # grooves on the belly
        for i in range(3):
            y = H * (0.35 + i * 0.12)
            strokes.append(seg((L * 0.5 - i * 0.05, y), (-L * 0.1, y)))
    if p.chance(0.3):
        strokes.append(p.wave(-1.1, 1.1, H * 0.9, 0.04, 4))
    return strokes


def shark(p):
    style = p.style({"whole": 5, "fin": 1.5})
    if style == "fin":  # only the fin cutting the water
        strokes = [p.curve((-0.4, 0.2), (-0.1, -0.2), (0.1, -0.8)) + p.curve((0.1, -0.8), (0.15, -0.2), (0.35, 0.2))[1:]]
        strokes.append(p.wave(-1.1, 1.1, 0.2, p.u(0.04, 0.1), p.ri(3, 5)))
        if p.chance(0.5):
            strokes.append(p.wave(-1.0, 1.0, 0.5, 0.06, 3))
        return strokes
    # a long pointed body, tall dorsal fin, crescent tail, gills, often teeth
    L, H = p.u(0.8, 0.95), p.u(0.22, 0.3)
    nose = (L + 0.1, -0.05)
    tail = (-L, 0)
    upper = p.spline([nose, (L * 0.5, -H), (0, -H * 1.05), (tail[0] + 0.2, -H * 0.4), tail])
    lower = p.spline([tail, (tail[0] + 0.2, H * 0.4), (0, H * 1.0), (L * 0.6, H * 0.8), nose])
    strokes = [upper + lower[1:]] if p.chance(0.6) else [upper, lower]
    fx = p.u(-0.15, 0.1)
    strokes.append(poly([(fx - 0.15, -H * 1.0), (fx + 0.05, -H - p.u(0.35, 0.5)), (fx + 0.2, -H * 1.0)]))
    strokes.append(poly([(tail[0] + 0.05, -0.02), (tail[0] - 0.3, -H - 0.35), (tail[0] - 0.15, 0), (tail[0] - 0.3, H + 0.3), (tail[0] + 0.05, 0.02)]))
    strokes.append(poly([(L * 0.1, H * 0.8), (-0.05, H + 0.3), (-0.15, H * 0.85)]))
    strokes += eye(p, L * 0.7, -H * 0.3, 0.04)
    for i in range(p.ri(2, 4)):  # gills
        x = L * 0.45 - i * 0.07
        strokes.append(p.curve((x, -H * 0.35), (x - 0.05, 0), (x, H * 0.35)))
    if p.chance(0.5):  # a toothy mouth
        strokes.append(p.zig((L * 0.95, H * 0.3), (L * 0.55, H * 0.45), p.ri(3, 5), 0.06))
    return strokes


def dolphin(p):
    # a curved body leaping, a beak-like snout, a curved dorsal fin, the flukes; often over a wave
    arch = p.u(0.2, 0.5)
    top = spline([(0.95, 0.1), (0.75, -0.05), (0.4, -0.3 - arch * 0.5), (-0.2, -0.3 - arch * 0.4), (-0.7, -0.05), (-0.85, 0.15)])
    bottom = spline([(-0.85, 0.2), (-0.6, 0.15), (-0.1, 0.05 - arch * 0.3), (0.45, 0.0 - arch * 0.2), (0.75, 0.12), (0.95, 0.12)])
    strokes = [top + bottom[::-1][1:]] if p.chance(0.6) else [top, bottom]
    strokes.append(p.curve((0.1, -0.35 - arch * 0.45), (0.0, -0.75 - arch * 0.3), (-0.25, -0.68 - arch * 0.3)) +
                   p.curve((-0.25, -0.68 - arch * 0.3), (-0.15, -0.5 - arch * 0.4), (-0.2, -0.32 - arch * 0.4))[1:])
    strokes += _flukes(p, -0.85, 0.18, 0.35, up=p.chance(0.5))
    strokes += eye(p, 0.6, -0.08, 0.03)
    strokes.append(p.curve((0.4, 0.0 - arch * 0.2), (0.25, 0.2), (0.1, 0.15)))  # flipper
    if p.chance(0.4):
        strokes.append(seg((0.95, 0.11), (0.72, 0.06)))  # the mouth line
    if p.chance(0.5):
        strokes.append(p.wave(-1.1, 1.1, 0.45, p.u(0.04, 0.1), p.ri(2, 4)))
    return strokes


def octopus(p):
    # a round head with eyes and eight wavy arms spreading below it
    r = p.u(0.45, 0.55)
    cy = -0.35
    k = p.style({"dome": 3, "round": 2, "scallop": 1})
    if k == "dome":
        strokes = [p.arc(0, cy, r, r * 1.15, math.pi * 0.95, math.pi * 2.05)]
    elif k == "round":
        strokes = p.circle(0, cy, r, r * 1.05)
    else:
        strokes = [p.arc(0, cy, r, r * 1.15, math.pi, 2 * math.pi) + p.wave(r, -r, cy + 0.02, 0.05, 4)[1:]]
    strokes += eyes(p, 0, cy - r * 0.1, r * 0.35, r * 0.12)
    if p.chance(0.5):
        strokes.append(p.arc(0, cy + r * 0.25, r * 0.3, r * 0.2, 0.3, math.pi - 0.3))
    n = p.pick([8, 8, 8, 6, 7])
    for i in range(n):
        t = (i + 0.5) / n
        x0 = -r * 0.9 + 2 * r * 0.9 * t
        spread = (t - 0.5) * 2
        end = (x0 + spread * p.u(0.3, 0.6), p.u(0.6, 1.0))
        curl = p.u(-0.15, 0.15)
        arm = p.spline([(x0, cy + r * 0.6), (x0 + spread * 0.15 + curl, cy + r * 1.0), (lerp((x0, 0.3), end, 0.5)[0] - curl, 0.35),
                        end, (end[0] + spread * 0.12 + 0.05, end[1] - 0.1)])
        strokes.append(arm)
        if p.chance(0.15):
            strokes += p.circle(*lerp((x0, cy + r), end, 0.6), 0.025)
    return strokes


def _claw(p, base, tip_dir, size):
    """A pincer: two jaws opening forward from an arm."""
    bx, by = base
    dx, dy = tip_dir
    d = math.hypot(dx, dy) or 1.0
    dx, dy = dx / d, dy / d
    nx, ny = -dy, dx
    tip = (bx + dx * size, by + dy * size)
    upper = p.curve((bx, by), (bx + dx * size * 0.5 + nx * size * 0.5, by + dy * size * 0.5 + ny * size * 0.5), tip)
    inner = p.curve(tip, (bx + dx * size * 0.6 + nx * size * 0.05, by + dy * size * 0.6 + ny * size * 0.05),
                    (bx + dx * size * 0.35, by + dy * size * 0.35))
    lower = p.curve((bx + dx * size * 0.35, by + dy * size * 0.35), (bx + dx * size * 0.8 - nx * size * 0.05, by + dy * size * 0.8 - ny * size * 0.05),
                    (bx + dx * size * 0.85 - nx * size * 0.25, by + dy * size * 0.85 - ny * size * 0.25))
    back = p.curve(lower[-1], (bx + dx * size * 0.4 - nx * size * 0.4, by + dy * size * 0.4 - ny * size * 0.4), (bx, by))
    return [upper + inner[1:] + lower[1:] + back[1:]]


def crab(p):
    # a wide shell, two big claws raised in front, three or four legs on each side, eyes on stalks
    w, h = p.u(0.5, 0.65), p.u(0.3, 0.4)
    strokes = [p.ellipse(0, 0.2, w, h)] if p.chance(0.6) else [p.blob(0, 0.2, w, h, lump=0.06)]
    for side in (-1, 1):
        arm0 = (side * w * 0.8, 0.2 - h * 0.5)
        elbow = (side * (w + 0.2), -0.25)
        strokes.append(p.curve(arm0, (side * (w + 0.15), 0.0), elbow))
        strokes += _claw(p, elbow, (side * 0.1, -1.0), p.u(0.3, 0.42))
        for j in range(p.pick([3, 3, 4])):
            y = 0.2 + h * (0.0 + j * 0.25)
            knee = (side * (w + 0.25), y + 0.05)
            strokes.append(poly([(side * w * 0.95, y), knee, (side * (w + 0.35), y + 0.35)]))
        # eyes on short stalks
        ex = side * w * 0.3
        strokes.append(seg((ex, 0.2 - h * 0.95), (ex, 0.2 - h * 1.4)))
        strokes += p.dot(ex, 0.2 - h * 1.45, 0.04) if p.chance(0.5) else p.circle(ex, 0.2 - h * 1.45, 0.05)
    if p.chance(0.5):
        strokes.append(p.arc(0, 0.25, w * 0.3, h * 0.25, 0.3, math.pi - 0.3))
    return strokes


def lobster(p):
    # seen from above: a long segmented body, big claws forward, a fanned tail, long feelers
    w = p.u(0.18, 0.24)
    head_y, tail_y = -0.45, 0.65
    strokes = [p.ellipse(0, -0.2, w, 0.35)]
    segs = p.ri(3, 5)
    for i in range(segs):
        y0 = 0.15 + (tail_y - 0.15) * i / segs
        y1 = 0.15 + (tail_y - 0.15) * (i + 1) / segs
        ww = w * (1 - 0.12 * i)
        strokes += p.rect(-ww, y0, ww, y1, pieces=1) if p.chance(0.5) else [seg((-ww, y1), (ww, y1))]
    strokes.append(poly([(-w * 0.6, tail_y), (-w * 1.6, tail_y + 0.3), (0, tail_y + 0.22), (w * 1.6, tail_y + 0.3), (w * 0.6, tail_y)]))
    for side in (-1, 1):
        a0 = (side * w * 0.8, head_y + 0.15)
        elbow = (side * (w + 0.3), head_y - 0.1)
        strokes.append(poly([a0, (side * (w + 0.25), head_y + 0.1), elbow]))
        strokes += _claw(p, elbow, (side * 0.15, -1.0), p.u(0.35, 0.45))
        strokes.append(p.curve((side * w * 0.3, head_y - 0.5), (side * 0.2, -1.0), (side * p.u(0.5, 0.8), -1.05)))
        for j in range(3):
            y = -0.2 + j * 0.12
            strokes.append(poly([(side * w, y), (side * (w + 0.2), y + 0.05), (side * (w + 0.28), y + 0.18)]))
    strokes += eyes(p, 0, head_y - 0.05, w * 0.5, 0.03)
    return strokes


def sea_turtle(p):
    # from above: an oval shell with a pattern, four paddle flippers, a head in front and a small tail
    w, h = p.u(0.5, 0.6), p.u(0.6, 0.75)
    strokes = [p.ellipse(0, 0, w, h)]
    k = p.style({"hexes": 3, "grid": 2, "inner": 2, "plain": 1})
    if k == "hexes":
        strokes += p.closed([(x * w * 0.45, y * h * 0.45) for x, y in ((0, -1), (0.87, -0.5), (0.87, 0.5), (0, 1), (-0.87, 0.5), (-0.87, -0.5))],
                            0.01, pieces=1)
        for a in range(6):
            ang = -math.pi / 2 + a * math.pi / 3
            strokes.append(seg((w * 0.45 * 0.87 * math.cos(ang) * 1.1, h * 0.45 * math.sin(ang) * 1.1),
                               (w * 0.95 * math.cos(ang), h * 0.95 * math.sin(ang))))
    elif k == "grid":
        strokes.append(seg((0, -h), (0, h)))
        for y in (-h * 0.35, h * 0.35):
            strokes.append(seg((-w * 0.9, y), (w * 0.9, y)))
    elif k == "inner":
        strokes.append(p.ellipse(0, 0, w * 0.7, h * 0.7))
    hr = p.u(0.15, 0.2)
    strokes.append(p.ellipse(0, -h - hr * 0.9, hr * 0.85, hr))
    strokes += eyes(p, 0, -h - hr * 1.1, hr * 0.4, 0.025)
    for side in (-1, 1):
        front = (side * w * 0.8, -h * 0.45)
        strokes.append(p.spline([front, (side * (w + 0.45), -h * 0.75), (side * (w + 0.55), -h * 0.45), (side * w * 0.95, -h * 0.15)]))
        back = (side * w * 0.75, h * 0.55)
        strokes.append(p.spline([back, (side * (w + 0.25), h * 0.75), (side * (w + 0.2), h * 0.95), (side * w * 0.35, h * 0.85)]))
    strokes.append(poly([(-0.06, h * 0.98), (0, h + 0.15), (0.06, h * 0.98)]))
    if p.chance(0.3):
        strokes += [p.wave(-1.1, -0.7, -0.9 + i * 0.9, 0.04, 1.5) for i in range(2)]
    return strokes


def mermaid(p):
    # a girl's head and long hair, arms, a body narrowing to a fish tail that bends and ends in a fin
    hr = p.u(0.16, 0.2)
    hx, hy = 0.0, -0.75
    strokes = p.circle(hx, hy, hr)
    strokes += eyes(p, hx, hy - hr * 0.05, hr * 0.4, 0.02)
    strokes.append(p.arc(hx, hy + hr * 0.3, hr * 0.35, hr * 0.2, 0.3, math.pi - 0.3))
    for side in (-1, 1):  # long hair down both sides
        strokes.append(p.curve((hx + side * hr * 0.3, hy - hr), (hx + side * hr * 1.8, hy), (hx + side * hr * p.u(1.2, 1.8), hy + 0.55)))
    # body
    strokes.append(p.curve((-0.12, hy + hr), (-0.18, -0.2), (-0.15, 0.05)))
    strokes.append(p.curve((0.12, hy + hr), (0.18, -0.2), (0.15, 0.05)))
    if p.chance(0.6):  # shell top
        strokes += p.circle(-0.07, -0.3, 0.06) + p.circle(0.07, -0.3, 0.06)
    for side in (-1, 1):
        strokes.append(p.curve((side * 0.12, -0.4), (side * 0.35, -0.2), (side * 0.3, 0.0)))
    # the tail: two curves bending to one side, then the fin
    bend = p.pick([-1, 1]) * p.u(0.2, 0.45)
    end = (bend, 0.75)
    strokes.append(p.curve((-0.15, 0.05), (-0.2 + bend * 0.3, 0.5), (end[0] - 0.05, end[1])))
    strokes.append(p.curve((0.15, 0.05), (0.2 + bend * 0.6, 0.45), (end[0] + 0.05, end[1])))
    strokes.append(poly([(end[0] - 0.05, end[1]), (end[0] - 0.35, end[1] + 0.25), (end[0] - 0.05, end[1] + 0.15), (end[0] + 0.05, end[1] + 0.15),
                         (end[0] + 0.35, end[1] + 0.25), (end[0] + 0.05, end[1])]))
    if p.chance(0.5):  # scales
        for i in range(p.ri(3, 6)):
            x, y = p.u(-0.1, 0.1) + bend * 0.3, p.u(0.15, 0.6)
            strokes.append(p.arc(x, y, 0.05, 0.04, 0.2, math.pi - 0.2))
    return strokes


RECIPES = {
    "whale": whale, "shark": shark, "dolphin": dolphin, "octopus": octopus, "crab": crab, "lobster": lobster,
    "sea turtle": sea_turtle, "mermaid": mermaid,
}
