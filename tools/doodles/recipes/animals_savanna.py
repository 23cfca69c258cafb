"""Big animals of the plains: lion, tiger, zebra, giraffe, elephant, rhinoceros, camel, kangaroo."""

import math

from shapes import lerp, poly, seg

from ._animal_parts import (ears_pointy, ears_round, eye, eyes, head, legs, nose_mouth, quadruped, spots, stripes, tail,
                            whiskers)


def _mane(p, cx, cy, r):
    """A mane round a face: zigzag, scallops, curls or rays."""
    k = p.style({"zig": 3, "scallop": 3, "curls": 2, "rays": 2})
    ring = p.ellipse(cx, cy, r, r * 0.95, sweep=2 * math.pi, cw=True)
    if k == "zig":
        pts = []
        n = p.ri(9, 15)
        for i in range(n * 2 + 1):
            a = 2 * math.pi * i / (n * 2)
            rr = r * (1.0 if i % 2 == 0 else p.u(1.3, 1.5))
            pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
        return [poly(pts)]
    if k == "scallop":
        return [p.cloud(cx, cy, r * 1.05, r)]
    if k == "curls":
        return [p.curls(ring, r=r * 0.18)]
    return p.rays(cx, cy, r * 1.02, r * 1.45, p.ri(10, 18))


def lion(p):
    style = p.style({"face": 5, "side": 3})
    if style == "face":
        r = p.u(0.42, 0.55)
        strokes = head(p, 0, 0, r)
        strokes += _mane(p, 0, 0, r * p.u(1.25, 1.5))
        if p.chance(0.5):
            strokes += ears_round(p, 0, 0, r, er=r * 0.25, spread=0.75)
        strokes += eyes(p, 0, -r * 0.2, r * 0.35, r * 0.1)
        strokes += nose_mouth(p, 0, r * 0.2, r * 0.45, nose="triangle", mouth=p.pick(["w", "y"]))
        if p.chance(0.5):
            strokes += whiskers(p, 0, r * 0.35, r * 0.7, 2)
        return strokes
    strokes, a = quadruped(p, body=(p.u(0.6, 0.75), p.u(0.28, 0.35)), leg=p.u(0.4, 0.55), head_r=p.u(0.24, 0.3),
                           tail_kind="tuft", tail_len=p.u(0.5, 0.7), leg_style=p.pick(["double", "tube", "lines"]))
    hx, hy, hr = a["head"]
    strokes += _mane(p, hx, hy, hr * p.u(1.35, 1.6))
    strokes += nose_mouth(p, hx + hr * 0.45, hy + hr * 0.25, hr * 0.5, nose="dot", mouth="w")
    return strokes


def tiger(p):
    style = p.style({"side": 4.5, "face": 3.5})
    if style == "face":
        r = p.u(0.55, 0.72)
        strokes = head(p, 0, 0, r, r * p.u(0.85, 0.95))
        strokes += ears_round(p, 0, 0, r, er=r * 0.28, spread=0.7) if p.chance(0.6) else \
            ears_pointy(p, 0, 0, r, h=r * 0.4, spread=0.7)
        strokes += eyes(p, 0, -r * 0.15, r * 0.38, r * 0.1)
        strokes += nose_mouth(p, 0, r * 0.25, r * 0.45, nose="triangle", mouth="w")
        if p.chance(0.6):
            strokes += whiskers(p, 0, r * 0.4, r * 0.8, 2)
        # stripes from the forehead and the cheeks
        for i in range(p.ri(2, 4)):
            x = (i - 1) * r * 0.2
            strokes.append(seg((x, -r * 0.95), (x * 0.8, -r * 0.55)))
        for side in (-1, 1):
            for j in range(p.ri(1, 3)):
                y = -r * 0.1 + j * r * 0.25
                strokes.append(poly([(side * r * 0.98, y), (side * r * 0.6, y + r * 0.08), (side * r * 0.9, y + r * 0.16)]))
        return strokes
    strokes, a = quadruped(p, body=(p.u(0.7, 0.85), p.u(0.28, 0.35)), leg=p.u(0.4, 0.5), head_r=p.u(0.24, 0.3),
                           tail_kind="line", tail_len=p.u(0.6, 0.8), leg_style=p.pick(["double", "tube"]))
    hx, hy, hr = a["head"]
    strokes += ears_round(p, hx, hy, hr, er=hr * 0.3, spread=0.6) if p.chance(0.5) else ears_pointy(p, hx, hy, hr, h=hr * 0.4)
    bx, by, rx, ry = a["body"]
    strokes += stripes(p, (bx - rx * 0.75, by - ry * 0.95, bx + rx * 0.7, by + ry * 0.6), p.ri(4, 7), length=0.7)
    if p.chance(0.5):
        strokes += whiskers(p, hx + hr * 0.7, hy + hr * 0.3, hr * 0.8, 2)
    if p.chance(0.4):  # a ringed tail
        for i in range(3):
            x = bx - rx - 0.15 - i * 0.13
            strokes.append(seg((x, by - ry * 0.5 - i * 0.05), (x - 0.05, by - ry * 0.25 - i * 0.05)))
    return strokes


def zebra(p):
    style = p.style({"side": 6, "head": 0.8})
    if style == "head":
        strokes = [p.spline([(-0.4, 0.3), (-0.35, -0.5), (0, -0.8), (0.35, -0.5), (0.4, 0.3), (0.25, 0.9), (-0.25, 0.9)], closed=True)]
        for side in (-1, 1):
            strokes.append(poly([(side * 0.2, -0.72), (side * 0.35, -1.1), (side * 0.38, -0.6)]))
        strokes += eyes(p, 0, -0.3, 0.22, 0.05)
        strokes.append(p.ellipse(0, 0.7, 0.3, 0.2))
        for i in range(p.ri(3, 6)):
            y = -0.55 + i * 0.2
            for side in (-1, 1):
                strokes.append(p.curve((side * 0.38, y), (side * 0.2, y + 0.05), (side * 0.05, y + 0.12)))
        return strokes
    strokes, a = quadruped(p, body=(p.u(0.6, 0.72), p.u(0.26, 0.32)), leg=p.u(0.55, 0.7), neck=(p.u(0.35, 0.5), p.u(0.9, 1.2)),
                           head_r=p.u(0.2, 0.25), head_shape="long", snout=p.u(0.15, 0.25), tail_kind="tuft", tail_len=0.45,
                           leg_style=p.pick(["double", "double", "tube"]), leg_width=0.05)
    bx, by, rx, ry = a["body"]
    strokes += stripes(p, (bx - rx * 0.8, by - ry * 0.95, bx + rx * 0.8, by + ry * 0.9), p.ri(5, 9), length=0.95)
    hx, hy, hr = a["head"]
    strokes.append(poly([(hx - hr * 0.3, hy - hr * 0.7), (hx - hr * 0.15, hy - hr * 1.4), (hx + hr * 0.1, hy - hr * 0.8)]))
    if p.chance(0.7):  # stripes on the legs and the neck, and a short mane
        for x in a["legs"][:2]:
            for j in range(2):
                y = a["ground"] - 0.15 - j * 0.15
                strokes.append(seg((x - 0.06, y), (x + 0.06, y - 0.03)))
        strokes.append(p.zig((hx - hr * 0.6, hy), (rx * 0.7, -ry * 0.7), 4, 0.08))
    return strokes


def giraffe(p):
    rx, ry = p.u(0.45, 0.6), p.u(0.22, 0.3)
    neck_len = p.u(0.9, 1.3)
    strokes, a = quadruped(p, body=(rx, ry), leg=p.u(0.7, 0.9), neck=(neck_len, p.u(1.15, 1.4)), head_r=p.u(0.14, 0.2),
                           head_shape="long", snout=p.u(0.12, 0.2), tail_kind="tuft", tail_len=0.4,
                           leg_style=p.pick(["lines", "double", "double"]), leg_width=0.04)
    hx, hy, hr = a["head"]
    for dx in (-0.05, 0.06):  # the two knobbed horns
        top = (hx + dx, hy - hr - 0.18)
        strokes.append(seg((hx + dx, hy - hr * 0.8), top))
        strokes += p.dot(top[0], top[1], 0.03) if p.chance(0.5) else p.circle(top[0], top[1], 0.035)
    strokes.append(p.ellipse(hx - hr * 0.9, hy - hr * 0.4, hr * 0.45, hr * 0.15, tilt=-0.3))
    bx, by, _, _ = a["body"]
    strokes += spots(p, bx, by, rx * 0.9, ry * 0.9, p.ri(3, 6), size=ry * 0.3)
    n0 = (rx * 0.75, -ry * 0.5)
    for i in range(p.ri(2, 4)):  # spots up the neck
        q = lerp(n0, (hx, hy), (i + 0.7) / 4.5)
        strokes.append(p.blob(q[0], q[1], 0.05, 0.04, lump=0.2, k=5))
    return strokes


def elephant(p):
    style = p.style({"side": 5.5, "face": 2.5})
    if style == "face":  # a round head, two big ears and the trunk hanging down the middle
        r = p.u(0.4, 0.5)
        strokes = head(p, 0, -0.2, r)
        for side in (-1, 1):
            strokes.append(p.spline([(side * r * 0.7, -0.2 - r * 0.7), (side * r * 2.2, -0.2 - r * 1.0), (side * r * 2.4, -0.1),
                                     (side * r * 1.8, -0.2 + r * 1.1), (side * r * 0.85, -0.2 + r * 0.5)]))
        w = r * 0.28
        trunk_end = (p.u(-0.2, 0.2), 0.95)
        strokes.append(p.curve((-w, 0.05), (-w, 0.6), (trunk_end[0] - w * 0.7, trunk_end[1])))
        strokes.append(p.curve((w, 0.05), (w, 0.6), (trunk_end[0] + w * 0.7, trunk_end[1])))
        strokes += eyes(p, 0, -0.3, r * 0.45, r * 0.1)
        if p.chance(0.5):
            for side in (-1, 1):
                strokes.append(p.curve((side * w * 1.3, 0.1), (side * r * 0.9, 0.35), (side * r * 0.8, 0.15)))
        return strokes
    rx, ry = p.u(0.7, 0.85), p.u(0.45, 0.55)
    strokes = [p.ellipse(0, 0, rx, ry)] if p.chance(0.5) else [p.blob(0, 0, rx, ry, lump=0.06)]
    hr = p.u(0.32, 0.4)
    hx, hy = rx * 0.95, -ry * 0.45
    strokes += head(p, hx, hy, hr)
    # the big ear on the side of the head
    strokes.append(p.spline([(hx - hr * 0.2, hy - hr * 0.8), (hx - hr * 1.2, hy - hr * 0.9), (hx - hr * 1.3, hy + hr * 0.6),
                             (hx - hr * 0.5, hy + hr * 1.1), (hx - hr * 0.1, hy + hr * 0.4)]))
    strokes += eye(p, hx + hr * 0.35, hy - hr * 0.25, 0.05)
    # the trunk: two lines down from the face, curling out at the end
    tw = hr * 0.28
    curl = p.u(-0.3, 0.4)
    end = (hx + hr * 1.2 + curl * 0.4, hy + hr * 2.5 - max(0, curl))
    strokes.append(p.curve((hx + hr * 0.8, hy - tw * 0.5), (hx + hr * 1.5, hy + hr * 1.2), end))
    strokes.append(p.curve((hx + hr * 0.6, hy + tw * 1.6), (hx + hr * 1.15, hy + hr * 1.3), (end[0] - tw * 1.2, end[1] + 0.02)))
    if p.chance(0.45):  # tusk
        strokes.append(p.curve((hx + hr * 0.7, hy + hr * 0.6), (hx + hr * 1.2, hy + hr * 1.0), (hx + hr * 1.35, hy + hr * 0.7)))
    strokes += legs(p, [-rx * 0.6, -rx * 0.3, rx * 0.25, rx * 0.55], ry * 0.8, ry + p.u(0.3, 0.45), p.u(0.1, 0.14),
                    p.pick(["double", "tube", "tube"]), feet=False)
    strokes += tail(p, (-rx * 0.98, -ry * 0.2), "line", 0.3, up=False)
    return strokes


def rhinoceros(p):
    strokes, a = quadruped(p, body=(p.u(0.8, 0.95), p.u(0.38, 0.48)), leg=p.u(0.25, 0.38), head_r=p.u(0.3, 0.36),
                           head_shape="long", snout=p.u(0.25, 0.4), tail_kind="line", tail_len=0.25,
                           leg_style=p.pick(["double", "tube", "tube"]), leg_width=p.u(0.09, 0.13), feet=False)
    hx, hy, hr = a["head"]
    tx, ty = a["tip"]
    # the big horn on the nose and often a smaller one behind it
    h = p.u(0.3, 0.45)
    strokes.append(poly([(tx - 0.22, ty - 0.12), (tx - 0.02 + p.u(0, 0.1), ty - 0.12 - h), (tx - 0.02, ty - 0.02)]))
    if p.chance(0.6):
        strokes.append(poly([(tx - 0.4, ty - 0.22), (tx - 0.3, ty - 0.22 - h * 0.5), (tx - 0.22, ty - 0.17)]))
    strokes.append(poly([(hx - hr * 0.5, hy - hr * 0.6), (hx - hr * 0.35, hy - hr * 1.2), (hx - hr * 0.1, hy - hr * 0.7)]))
    if p.chance(0.4):  # skin folds
        bx, by, rx, ry = a["body"]
        for x in (rx * 0.45, -rx * 0.4):
            strokes.append(p.curve((x, by - ry * 0.9), (x + 0.08, by), (x, by + ry * 0.8)))
    return strokes


def camel(p):
    humps = 1 if p.chance(0.45) else 2
    rx, ry = p.u(0.55, 0.7), p.u(0.22, 0.28)
    leg = p.u(0.7, 0.9)
    # back with its humps, belly, in one outline
    top = [(-rx, 0)]
    if humps == 1:
        top += [(-rx * 0.5, -ry * 1.2), (0, -ry * p.u(2.6, 3.2)), (rx * 0.5, -ry * 1.2)]
    else:
        h = ry * p.u(2.2, 2.8)
        top += [(-rx * 0.6, -ry * 1.2), (-rx * 0.35, -h), (-rx * 0.05, -ry * 1.3), (rx * 0.3, -h * 0.95), (rx * 0.6, -ry * 1.2)]
    top += [(rx, -ry * 0.3), (rx * 0.8, ry), (-rx * 0.7, ry)]
    strokes = [p.spline([p.jit(q, 0.015) for q in top], closed=True)]
    # long curved neck to a small head, held forward
    n0 = (rx * 0.9, -ry * 0.3)
    hx, hy = rx + p.u(0.45, 0.6), -ry * p.u(2.4, 3.0)
    strokes.append(p.curve((n0[0], n0[1] + ry * 0.6), (hx - 0.05, ry * 0.2), (hx - 0.05, hy + 0.1)))
    strokes.append(p.curve((n0[0] - 0.05, n0[1] - ry * 0.3), (hx - 0.3, hy + 0.35), (hx - 0.15, hy - 0.05)))
    strokes.append(p.ellipse(hx + 0.05, hy, 0.2, 0.1))
    strokes += eye(p, hx, hy - 0.03, 0.03)
    strokes += legs(p, [-rx * 0.6, -rx * 0.35, rx * 0.3, rx * 0.6], ry * 0.9, ry + leg, 0.04,
                    p.pick(["lines", "double"]), feet=p.chance(0.4))
    strokes += tail(p, (-rx, -ry * 0.1), "line", 0.3, up=False)
    return strokes


def kangaroo(p):
    # upright on big feet, leaning forward, the thick tail resting on the ground
    strokes = [p.spline([(0.15, -0.45), (0.35, -0.1), (0.4, 0.35), (0.25, 0.7), (-0.2, 0.75), (-0.35, 0.35), (-0.2, -0.1),
                         (0.0, -0.45)], closed=True)]
    hr = p.u(0.16, 0.22)
    hx, hy = 0.2, -0.45 - hr * 0.9
    strokes.append(p.spline([(hx - hr, hy + hr * 0.3), (hx - hr * 0.5, hy - hr), (hx + hr * 0.5, hy - hr * 0.5),
                             (hx + hr * 2.0, hy + hr * 0.2), (hx + hr * 0.3, hy + hr * 0.9)], closed=True))
    for dx in (-0.1, 0.02):  # tall ears
        strokes.append(poly([(hx + dx - 0.05, hy - hr * 0.8), (hx + dx - 0.08, hy - hr * 2.6), (hx + dx + 0.05, hy - hr * 0.9)]))
    strokes += eye(p, hx + hr * 0.4, hy - hr * 0.2, 0.035)
    strokes.append(p.curve((0.3, -0.05), (0.55, 0.05), (0.5, 0.2)))  # small arm
    strokes.append(p.curve((-0.25, 0.55), (-0.8, 0.8), (-1.0, 0.95)))  # tail
    strokes.append(p.curve((-0.15, 0.7), (-0.6, 0.95), (-0.95, 0.98)))
    strokes.append(poly([(-0.05, 0.72), (0.0, 0.95), (0.45, 0.97)]))  # big foot
    if p.chance(0.6):  # the pouch, sometimes with a joey
        strokes.append(p.arc(0.15, 0.3, 0.2, 0.18, 0.1, math.pi - 0.1))
        if p.chance(0.4):
            strokes += p.circle(0.17, 0.22, 0.07)
    return strokes


RECIPES = {
    "lion": lion, "tiger": tiger, "zebra": zebra, "giraffe": giraffe, "elephant": elephant, "rhinoceros": rhinoceros,
    "camel": camel, "kangaroo": kangaroo,
}
