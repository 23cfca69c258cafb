"""Birds and other things with wings: bird, duck, owl, parrot, penguin, swan, flamingo, bat, animal migration."""

import math

from shapes import poly, seg, transform

from ._animal_parts import eye, eyes, wings_pair


def _beak(p, x, y, size, hooked=False, flat=False):
    if flat:  # a duck's bill: long and rounded
        return [p.spline([(x - 0.02, y - size * 0.35), (x + size * 0.9, y - size * 0.2), (x + size * 1.3, y + size * 0.05),
                          (x + size * 0.8, y + size * 0.3), (x - 0.02, y + size * 0.25)])] + \
            ([seg((x, y + 0.02), (x + size * 1.1, y + 0.04))] if p.chance(0.5) else [])
    if hooked:
        return [p.curve((x, y - size * 0.45), (x + size * 1.2, y - size * 0.6), (x + size * 0.6, y + size * 0.6)) +
                seg((x + size * 0.6, y + size * 0.6), (x, y + size * 0.3))[1:]]
    tip = (x + size, y + p.u(-0.03, 0.05))
    strokes = [poly([(x, y - size * 0.35), tip, (x, y + size * 0.3)])]
    if p.chance(0.4):
        strokes.append(seg((x, y), tip))
    return strokes


def _wing_side(p, cx, cy, w, h):
    """A folded wing on a side-view body: a loop, a pointed leaf, or a few feather lines."""
    k = p.r.random()
    if k < 0.45:
        return [p.spline([(cx + w * 0.5, cy - h * 0.5), (cx - w * 0.2, cy - h * 0.6), (cx - w, cy + h * 0.1), (cx - w * 0.1, cy + h * 0.5),
                          (cx + w * 0.55, cy - h * 0.2)])]
    if k < 0.8:
        return [p.curve((cx + w * 0.5, cy - h * 0.3), (cx, cy - h * 0.9), (cx - w, cy)) +
                p.curve((cx - w, cy), (cx, cy + h * 0.5), (cx + w * 0.5, cy - h * 0.3))[1:]]
    return [p.curve((cx + w * 0.4, cy - h * 0.3 + i * h * 0.25), (cx - w * 0.3, cy - h * 0.2 + i * h * 0.3), (cx - w, cy + i * h * 0.2))
            for i in range(3)]


def _stick_legs(p, xs, top, ground, toes=True):
    out = []
    for x in xs:
        out.append(seg((x, top), (x + p.u(-0.04, 0.04), ground)))
        if toes:
            out.append(poly([(x - 0.08, ground + 0.05), (x, ground), (x + 0.1, ground + 0.04)]))
    return out


def _flying(p, cx, cy, w):
    """A bird far away: two arcs meeting at a point, as in a 'v' or an 'm'."""
    h = w * p.u(0.3, 0.6)
    if p.chance(0.6):
        return [p.curve((cx - w, cy - h * 0.4), (cx - w * 0.5, cy - h), (cx, cy)) + p.curve((cx, cy), (cx + w * 0.5, cy - h), (cx + w, cy - h * 0.4))[1:]]
    return [poly([(cx - w, cy - h), (cx, cy), (cx + w, cy - h)])]


def bird(p):
    style = p.style({"perched": 5, "flying": 2.5, "flock": 1})
    if style == "flock":
        return [s for i in range(p.ri(2, 4)) for s in _flying(p, p.u(-0.7, 0.7), p.u(-0.7, 0.7), p.u(0.2, 0.35))]
    if style == "flying":  # body with spread wings from the side
        strokes = [p.ellipse(0, 0, 0.5, 0.2)]
        strokes += p.circle(0.55, -0.12, 0.17)
        strokes += _beak(p, 0.7, -0.12, 0.15)
        strokes += eye(p, 0.58, -0.17, 0.03)
        up = p.u(0.5, 0.9)
        for dx in (0.0, -0.15) if p.chance(0.5) else (0.0,):
            strokes.append(poly([(0.15 + dx, -0.12), (-0.1 + dx, -0.12 - up), (-0.35 + dx, -0.1)]))
        strokes.append(poly([(-0.45, -0.05), (-0.85, -0.25), (-0.8, 0.1), (-0.48, 0.05)]))
        return strokes
    rx, ry = p.u(0.5, 0.65), p.u(0.3, 0.4)
    strokes = [p.ellipse(0, 0, rx, ry)] if p.chance(0.7) else [p.spline([(-rx, -ry * 0.2), (0, -ry), (rx, -ry * 0.5), (rx * 0.6, ry), (-rx * 0.6, ry * 0.6)], closed=True)]
    hr = p.u(0.2, 0.28)
    hx, hy = rx * 0.8, -ry - hr * 0.4
    strokes += p.circle(hx, hy, hr)
    strokes += _beak(p, hx + hr * 0.9, hy + hr * 0.1, hr * 0.8)
    strokes += eye(p, hx + hr * 0.3, hy - hr * 0.2, 0.035)
    strokes += _wing_side(p, -rx * 0.1, 0, rx * 0.6, ry)
    # tail feathers
    k = p.ri(1, 3)
    for i in range(k):
        a = (i - (k - 1) / 2) * 0.3
        strokes.append(poly([(-rx * 0.95, -ry * 0.1), (-rx - 0.35 * math.cos(a), -ry * 0.3 + 0.35 * math.sin(a) - 0.1)]))
    strokes += _stick_legs(p, [-0.05, 0.12], ry * 0.95, ry + p.u(0.25, 0.4))
    if p.chance(0.3):  # on a branch
        strokes.append(seg((-1.0, ry + 0.38), (1.0, ry + 0.36)))
    return strokes


def duck(p):
    style = p.style({"swimming": 4, "standing": 3})
    # a boat-shaped body with a pointed tail, the head on a short neck, the flat bill
    L = p.u(0.7, 0.85)
    by = 0.25
    body = p.spline([(-L - 0.15, by - 0.3), (-L * 0.5, by + 0.05), (0, by + 0.0), (L * 0.55, by - 0.2), (L * 0.7, by + 0.2),
                     (L * 0.2, by + 0.45), (-L * 0.6, by + 0.4)], closed=True)
    strokes = [body]
    hr = p.u(0.22, 0.28)
    hx, hy = L * 0.55, by - 0.2 - hr * 1.4
    strokes += p.circle(hx, hy, hr)
    strokes += _beak(p, hx + hr * 0.85, hy + hr * 0.25, hr * 0.9, flat=True)
    strokes += eye(p, hx + hr * 0.3, hy - hr * 0.2, 0.035)
    strokes += _wing_side(p, -L * 0.1, by + 0.15, L * 0.45, 0.22)
    if style == "swimming":
        strokes.append(p.wave(-1.1, 1.1, by + 0.45, p.u(0.02, 0.06), p.ri(3, 6)))
    else:
        for x in (-0.1, 0.15):  # webbed feet
            strokes.append(seg((x, by + 0.4), (x, by + 0.7)))
            strokes.append(poly([(x - 0.05, by + 0.72), (x + 0.2, by + 0.78), (x + 0.15, by + 0.68), (x, by + 0.7)]))
    return strokes


def owl(p):
    # from the front: a tall body, two big round eyes, a small beak, ear tufts, wings down the sides
    w, h = p.u(0.5, 0.65), p.u(0.8, 0.95)
    style = p.style({"egg": 3, "tufted": 3, "split": 1.5})
    if style == "tufted":
        outline = poly([(-w * 0.8, -h * 0.75), (-w * 0.9, -h * 1.05), (-w * 0.45, -h * 0.85), (w * 0.45, -h * 0.85),
                        (w * 0.9, -h * 1.05), (w * 0.8, -h * 0.75)]) + \
            p.curve((w * 0.8, -h * 0.75), (w * 1.25, h * 0.4), (0, h))[1:] + p.curve((0, h), (-w * 1.25, h * 0.4), (-w * 0.8, -h * 0.75))[1:]
        strokes = [outline]
    elif style == "split":  # a round head on a round body
        strokes = p.circle(0, -h * 0.5, w * 0.85) + [p.ellipse(0, h * 0.35, w, h * 0.6)]
    else:
        strokes = [p.ellipse(0, 0, w, h)]
        if p.chance(0.5):
            for side in (-1, 1):
                strokes.append(poly([(side * w * 0.35, -h * 0.92), (side * w * 0.65, -h * 1.15), (side * w * 0.7, -h * 0.7)]))
    er = w * p.u(0.3, 0.4)
    ey = -h * 0.45
    for side in (-1, 1):
        strokes += p.circle(side * er * 1.05, ey, er)
        strokes += p.dot(side * er * 1.05, ey, er * 0.35) if p.chance(0.6) else p.circle(side * er * 1.05, ey, er * 0.4)
    strokes += p.closed([(-w * 0.1, ey + er * 0.7), (w * 0.1, ey + er * 0.7), (0, ey + er * 1.4)], 0.005, pieces=1)
    if p.chance(0.6):
        for side in (-1, 1):
            strokes.append(p.curve((side * w * 0.75, -h * 0.1), (side * w * 1.05, h * 0.4), (side * w * 0.55, h * 0.8)))
    if p.chance(0.4):  # feathers on the chest
        for i in range(p.ri(3, 6)):
            x, y = p.u(-w * 0.4, w * 0.4), p.u(h * 0.05, h * 0.6)
            strokes.append(p.arc(x, y, 0.07, 0.05, 0.2, math.pi - 0.2))
    if p.chance(0.4):  # on a branch, the feet over it
        strokes.append(seg((-1.0, h + 0.05), (1.0, h + 0.02)))
        for x in (-0.15, 0.15):
            strokes.append(poly([(x - 0.07, h + 0.08), (x, h - 0.02), (x + 0.07, h + 0.08)]))
    return strokes


def parrot(p):
    # perched upright: round head with a big hooked beak, a crest, the long tail hanging below the branch
    hr = p.u(0.22, 0.28)
    hx, hy = 0.1, -0.6
    strokes = p.circle(hx, hy, hr)
    strokes += _beak(p, hx + hr * 0.75, hy - hr * 0.05, hr * 0.9, hooked=True)
    strokes += eye(p, hx + hr * 0.2, hy - hr * 0.25, 0.04)
    if p.chance(0.5):
        strokes.append(p.circle(hx + hr * 0.2, hy - hr * 0.25, hr * 0.3)[0])
    body = p.spline([(hx - hr * 0.8, hy + hr * 0.3), (-0.35, 0.0), (-0.25, 0.45), (0.05, 0.55), (0.3, 0.2), (hx + hr * 0.8, hy + hr * 0.5)])
    strokes.append(body)
    strokes += _wing_side(p, -0.05, 0.05, 0.3, 0.45)
    tail_len = p.u(0.5, 0.8)
    strokes.append(poly([(-0.15, 0.5), (-0.3, 0.5 + tail_len), (-0.1, 0.5 + tail_len * 0.85), (0.05, 0.55)]))
    if p.chance(0.6):  # crest feathers
        for i in range(p.ri(2, 4)):
            a = -math.pi / 2 - 0.5 - i * 0.3
            strokes.append(seg((hx + hr * math.cos(a), hy + hr * math.sin(a)),
                               (hx + hr * 1.7 * math.cos(a), hy + hr * 1.7 * math.sin(a))))
    if p.chance(0.7):  # perch
        strokes.append(seg((-0.8, 0.55), (0.8, 0.52)))
        strokes.append(poly([(-0.05, 0.6), (0.0, 0.5), (0.08, 0.6)]))
    return strokes


def penguin(p):
    # an upright oval with a pale belly, flippers at the sides, a small beak and two flat feet
    w, h = p.u(0.45, 0.6), p.u(0.85, 1.0)
    strokes = [p.ellipse(0, 0, w, h)] if p.chance(0.6) else \
        [p.spline([(0, -h), (w * 0.7, -h * 0.6), (w, h * 0.3), (w * 0.6, h), (-w * 0.6, h), (-w, h * 0.3), (-w * 0.7, -h * 0.6)], closed=True)]
    if p.chance(0.8):  # the white belly
        strokes.append(p.ellipse(0, h * 0.2, w * 0.65, h * 0.7) if p.chance(0.5) else
                       p.spline([(-w * 0.3, -h * 0.55), (-w * 0.65, h * 0.2), (0, h * 0.9), (w * 0.65, h * 0.2), (w * 0.3, -h * 0.55),
                                 (0, -h * 0.35)], closed=True))
    if p.chance(0.35):  # a black back coloured in
        strokes += p.scribble(p.ellipse(0, -h * 0.65, w * 0.6, h * 0.28, sweep=2 * math.pi), spacing=0.06)
    strokes += eyes(p, 0, -h * 0.65, w * 0.3, 0.04)
    strokes += p.closed([(-w * 0.15, -h * 0.5), (w * 0.15, -h * 0.5), (0, -h * 0.32)], 0.005, pieces=1)
    for side in (-1, 1):
        strokes.append(p.curve((side * w * 0.9, -h * 0.3), (side * w * 1.4, h * 0.1), (side * w * 1.1, h * 0.45)))
        strokes.append(p.ellipse(side * w * 0.35, h * 1.02, w * 0.3, 0.08))
    return strokes


def swan(p):
    # an S-shaped neck rising from a rounded body, often on water
    L = p.u(0.65, 0.8)
    body = p.spline([(-L - 0.1, -0.25), (-L * 0.5, 0.0), (L * 0.3, -0.05), (L * 0.6, 0.1), (L * 0.3, 0.4), (-L * 0.6, 0.35)], closed=True)
    strokes = [body]
    neck_base = (L * 0.45, 0.0)
    top = (L * 0.15, -0.95)
    neck = p.spline([neck_base, (L * 0.75, -0.3), (L * 0.2, -0.55), top, (L * 0.45, -0.95)])
    strokes.append(neck)
    if p.chance(0.6):
        strokes.append(p.spline([(L * 0.3, 0.05), (L * 0.6, -0.3), (L * 0.05, -0.55), (L * 0.1, -0.85)]))
    strokes += p.circle(L * 0.3, -0.98, 0.1) if p.chance(0.3) else []
    strokes.append(poly([(L * 0.45, -1.0), (L * 0.68, -0.93), (L * 0.45, -0.88)]))
    strokes += eye(p, L * 0.3, -0.98, 0.025)
    strokes += _wing_side(p, -L * 0.2, 0.1, L * 0.5, 0.25)
    if p.chance(0.6):
        strokes.append(p.wave(-1.1, 1.1, 0.4, p.u(0.02, 0.05), p.ri(3, 6)))
    return strokes


def flamingo(p):
    # an oval body high on one or two very long thin legs, an S-neck and a bent beak
    rx, ry = p.u(0.35, 0.45), p.u(0.18, 0.24)
    by = -0.1
    strokes = [p.ellipse(0, by, rx, ry)] if p.chance(0.6) else \
        [p.spline([(-rx - 0.15, by - 0.05), (0, by - ry), (rx, by - ry * 0.3), (rx * 0.5, by + ry), (-rx * 0.6, by + ry * 0.7)], closed=True)]
    neck = p.spline([(rx * 0.8, by - ry * 0.3), (rx * 1.3, by - 0.35), (rx * 0.5, by - 0.6), (rx * 0.6, -0.95), (rx * 1.1, -0.95)])
    strokes.append(neck)
    hx, hy = rx * 1.1, -0.95
    strokes += p.circle(hx, hy, 0.07) if p.chance(0.5) else []
    strokes.append(poly([(hx + 0.05, hy - 0.03), (hx + 0.22, hy + 0.02), (hx + 0.2, hy + 0.15)]))
    strokes += eye(p, hx, hy - 0.02, 0.02)
    ground = 1.0
    if p.chance(0.6):  # standing on one leg, the other bent up
        strokes.append(seg((0.0, by + ry), (0.02, ground)))
        strokes.append(poly([(0.05, by + ry), (0.3, by + ry + 0.4), (0.05, by + ry + 0.6)]))
    else:
        strokes.append(seg((-0.05, by + ry), (-0.08, ground)))
        strokes.append(seg((0.08, by + ry), (0.12, ground)))
    strokes.append(seg((0.0, ground), (0.15, ground)))
    if p.chance(0.35):  # standing in water
        strokes.append(p.wave(-0.7, 0.7, ground - 0.15, 0.03, 3))
    return strokes


def bat(p):
    # wings spread wide with a scalloped edge, a small body with pointed ears between them
    span, h = p.u(0.95, 1.05), p.u(0.45, 0.6)
    strokes = wings_pair(p, 0, 0, span, h, scallop=p.chance(0.8))
    strokes.append(p.ellipse(0, 0.05, 0.14, 0.28))
    hy = -0.25
    strokes += p.circle(0, hy, 0.12)
    for side in (-1, 1):
        strokes.append(poly([(side * 0.04, hy - 0.1), (side * 0.1, hy - 0.28), (side * 0.12, hy - 0.06)]))
    if p.chance(0.6):
        strokes += eyes(p, 0, hy, 0.05, 0.02)
    if p.chance(0.3):  # fangs
        strokes.append(poly([(-0.05, hy + 0.08), (-0.03, hy + 0.15), (-0.01, hy + 0.08)]))
    if p.chance(0.2):  # under a full moon
        strokes += p.circle(p.u(-0.5, 0.5), -0.2, 0.9)
    return strokes


def animal_migration(p):
    """Many animals on the move: a flock of birds in a 'v' or a loose line, often with an arrow or the
    land below; sometimes a herd walking one after another."""
    style = p.style({"v": 4, "line": 2.5, "herd": 1.5})
    strokes = []
    if style == "herd":
        n = p.ri(3, 6)
        for i in range(n):
            x = -1 + 2 * (i + 0.5) / n
            s = 0.5 / n * p.u(0.8, 1.2) * 2
            body = transform([p.ellipse(0, 0, 0.5, 0.25)] + [seg((xx, 0.2), (xx, 0.55)) for xx in (-0.35, -0.2, 0.2, 0.35)] +
                             p.circle(0.6, -0.25, 0.18), sx=s, dx=x, dy=p.u(-0.05, 0.05))
            strokes += body
        strokes.append(seg((-1.05, 0.3 + 0.05), (1.05, 0.3 + 0.05)))
        if p.chance(0.5):
            strokes.append(poly([(-0.6, -0.6), (0.6, -0.6)]))
            strokes.append(poly([(0.45, -0.7), (0.6, -0.6), (0.45, -0.5)]))
        return strokes
    n = p.ri(5, 12)
    w = p.u(0.1, 0.2)
    if style == "v":
        lead = (p.u(0.4, 0.8), p.u(-0.6, -0.2))
        for i in range(n):
            row, side = (i + 1) // 2, (1 if i % 2 else -1)
            x = lead[0] - row * p.u(0.22, 0.3)
            y = lead[1] + side * row * p.u(0.12, 0.2)
            strokes += _flying(p, x, y, w)
    else:
        for i in range(n):
            t = i / max(1, n - 1)
            strokes += _flying(p, -0.9 + 1.8 * t + p.u(-0.08, 0.08), -0.5 + 0.5 * math.sin(t * 3) * p.u(0.3, 0.8) + p.u(-0.1, 0.1), w)
    if p.chance(0.45):  # the way they go
        a, b = (-0.9, 0.55), (0.8, 0.35)
        strokes.append(p.curve(a, (0, 0.7), b))
        strokes.append(poly([(b[0] - 0.15, b[1] - 0.1), b, (b[0] - 0.12, b[1] + 0.13)]))
    elif p.chance(0.5):  # hills or the sea below
        strokes.append(p.wave(-1.1, 1.1, 0.8, 0.08, p.u(1, 2.5)))
    return strokes


RECIPES = {
    "bird": bird, "duck": duck, "owl": owl, "parrot": parrot, "penguin": penguin, "swan": swan, "flamingo": flamingo,
    "bat": bat, "animal migration": animal_migration,
}
