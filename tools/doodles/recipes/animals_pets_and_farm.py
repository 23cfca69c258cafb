"""Pets and farm animals: cat, dog, mouse, rabbit, cow, pig, sheep, horse."""

import math

from shapes import lerp, poly, seg

from ._animal_parts import (ears_floppy, ears_long, ears_pointy, ears_round, eye, eyes, head, legs, nose_mouth,
                            quadruped, spots, tail, whiskers)


def cat(p):
    style = p.style({"face": 4, "side": 3, "sitting": 2.5})
    if style == "face":
        r = p.u(0.6, 0.8)
        strokes = head(p, 0, 0.1, r, r * p.u(0.8, 0.95))
        strokes += ears_pointy(p, 0, 0.1, r, h=r * p.u(0.5, 0.85), spread=p.u(0.5, 0.75))
        strokes += eyes(p, 0, -0.05, r * 0.38, r * p.u(0.08, 0.16))
        strokes += nose_mouth(p, 0, 0.22, r * 0.45, nose=p.pick(["triangle", "triangle", "dot"]), mouth=p.pick(["w", "y"]))
        if p.chance(0.85):
            strokes += whiskers(p, 0, 0.3, r * p.u(0.8, 1.2))
        return strokes
    if style == "side":
        strokes, a = quadruped(p, body=(p.u(0.55, 0.75), p.u(0.25, 0.35)), leg=p.u(0.35, 0.5), head_r=p.u(0.25, 0.32),
                               tail_kind=None)
        hx, hy, hr = a["head"]
        strokes += ears_pointy(p, hx, hy, hr, spread=p.u(0.35, 0.6))
        if p.chance(0.7):
            strokes += whiskers(p, hx + hr * 0.6, hy + hr * 0.3, hr * 0.9, 2)
        bx, by, rx, ry = a["body"]
        strokes += tail(p, (bx - rx * 0.95, by - ry * 0.3), "line", p.u(0.5, 0.8), up=True)
        return strokes
    # sitting, seen from the front: a head on a pear-shaped body with the tail curled round
    r = p.u(0.33, 0.42)
    hy = -0.55
    strokes = head(p, 0, hy, r)
    strokes += ears_pointy(p, 0, hy, r, spread=p.u(0.5, 0.7))
    strokes += eyes(p, 0, hy - r * 0.1, r * 0.4, r * 0.12)
    if p.chance(0.7):
        strokes += whiskers(p, 0, hy + r * 0.35, r * 0.9, 2)
    body = p.curve((-r * 0.6, hy + r * 0.85), (-r * 2.4, 0.9), (0, 0.9)) + p.curve((0, 0.9), (r * 2.4, 0.9), (r * 0.6, hy + r * 0.85))[1:]
    strokes.append(body)
    strokes.append(p.curve((r * 1.1, 0.85), (r * 2.6, 0.8), (r * 2.3, 0.1)))
    return strokes


def dog(p):
    style = p.style({"side": 4, "face": 3, "sitting": 1.5})
    if style == "face":
        r = p.u(0.55, 0.75)
        strokes = head(p, 0, 0, r, r * p.u(0.9, 1.1))
        strokes += ears_floppy(p, 0, 0, r)
        strokes += eyes(p, 0, -r * 0.2, r * 0.35, r * 0.11)
        if p.chance(0.6):  # the muzzle
            strokes.append(p.ellipse(0, r * 0.4, r * 0.45, r * 0.32))
        strokes += nose_mouth(p, 0, r * 0.25, r * 0.55, nose="oval", mouth=p.pick(["w", "y", "smile"]))
        if p.chance(0.35):  # tongue
            strokes.append(p.arc(0, r * 0.62, r * 0.14, r * 0.2, 0, math.pi))
        return strokes
    if style == "side":
        strokes, a = quadruped(p, body=(p.u(0.6, 0.8), p.u(0.25, 0.38)), leg=p.u(0.4, 0.6), head_r=p.u(0.26, 0.34),
                               snout=p.u(0.15, 0.3), head_shape=p.pick(["round", "long"]), tail_kind=None)
        hx, hy, hr = a["head"]
        ear = p.spline([(hx - hr * 0.2, hy - hr * 0.8), (hx - hr * 0.8, hy - hr * 0.3), (hx - hr * 0.75, hy + hr * 0.6),
                        (hx - hr * 0.35, hy + hr * 0.2)])
        strokes.append(ear)
        tx, ty = a["tip"]
        strokes += p.dot(tx - 0.03, ty - 0.04, 0.04)
        bx, by, rx, ry = a["body"]
        strokes += tail(p, (bx - rx * 0.95, by - ry * 0.4), p.pick(["line", "line", "curl"]), p.u(0.35, 0.55), up=True)
        if p.chance(0.25):  # collar
            strokes.append(seg((rx * 0.6, -ry * 1.0), (rx * 0.85, -ry * 0.2)))
        return strokes
    r = p.u(0.3, 0.4)
    hy = -0.5
    strokes = head(p, 0, hy, r)
    strokes += ears_floppy(p, 0, hy, r)
    strokes += eyes(p, 0, hy - r * 0.15, r * 0.35, r * 0.12)
    strokes += nose_mouth(p, 0, hy + r * 0.35, r * 0.5, nose="oval", mouth="w")
    strokes.append(p.curve((-r * 0.7, hy + r * 0.8), (-r * 2.0, 0.9), (0, 0.9)) + p.curve((0, 0.9), (r * 2.0, 0.9), (r * 0.7, hy + r * 0.8))[1:])
    strokes += legs(p, [-r * 0.4, r * 0.4], 0.2, 0.9, 0.06, "double")
    return strokes


def mouse(p):
    style = p.style({"side": 4, "face": 2.5})
    if style == "face":
        r = p.u(0.45, 0.6)
        strokes = head(p, 0, 0.15, r, r * p.u(0.8, 0.95))
        strokes += ears_round(p, 0, 0.15, r, er=r * p.u(0.5, 0.7), spread=p.u(0.7, 0.95))
        strokes += eyes(p, 0, 0.05, r * 0.35, r * 0.1)
        strokes += nose_mouth(p, 0, 0.35, r * 0.4, nose=p.pick(["dot", "triangle"]), mouth="w")
        strokes += whiskers(p, 0, 0.38, r * 1.1)
        return strokes
    # a teardrop body with its point at the nose, a round ear and a long thin tail
    L, H = p.u(0.6, 0.8), p.u(0.28, 0.4)
    nose = (L + 0.25, 0.1)
    body = p.spline([nose, (L * 0.3, -H), (-L * 0.6, -H * 0.9), (-L, 0.1), (-L * 0.6, H * 0.8), (L * 0.3, H * 0.6)], closed=True)
    strokes = [body]
    er = H * p.u(0.55, 0.8)
    strokes += p.circle(L * 0.2, -H * 0.9, er)
    strokes += eye(p, L * 0.6, -H * 0.2, 0.04)
    strokes += whiskers(p, nose[0] - 0.05, nose[1], 0.25, 2)
    tail_end = (-L - p.u(0.6, 1.0), p.u(-0.3, 0.4))
    strokes.append(p.curve((-L, 0.15), (-L - 0.4, p.u(0.4, 0.8)), tail_end))
    if p.chance(0.5):
        strokes += legs(p, [-L * 0.4, L * 0.3], H * 0.7, H + 0.12, 0.03, "lines")
    return strokes


def rabbit(p):
    style = p.style({"face": 3.5, "side": 3, "sitting": 2})
    if style == "face":
        r = p.u(0.4, 0.55)
        cy = 0.35
        strokes = head(p, 0, cy, r)
        strokes += ears_long(p, 0, cy, r, length=r * p.u(1.5, 2.3), spread=p.u(0.15, 0.4))
        strokes += eyes(p, 0, cy - r * 0.1, r * 0.35, r * 0.12)
        strokes += nose_mouth(p, 0, cy + r * 0.3, r * 0.4, nose=p.pick(["triangle", "dot"]), mouth=p.pick(["w", "y"]))
        if p.chance(0.4):  # buck teeth
            strokes += p.rect(-r * 0.12, cy + r * 0.55, r * 0.12, cy + r * 0.8, pieces=1)
        if p.chance(0.6):
            strokes += whiskers(p, 0, cy + r * 0.35, r * 0.9, 2)
        return strokes
    if style == "side":
        rx, ry = p.u(0.5, 0.65), p.u(0.35, 0.45)
        strokes = [p.blob(0, 0.3, rx, ry, lump=0.08)]
        hr = p.u(0.25, 0.32)
        hx, hy = rx * 0.85, 0.3 - ry * 0.9
        strokes += head(p, hx, hy, hr)
        for i, lean in enumerate((-0.35, -0.1)):
            base = (hx - hr * 0.2 + i * 0.12, hy - hr * 0.8)
            tip = (base[0] + math.sin(lean) * 0.9 - 0.1, base[1] - 0.75)
            strokes.append(p.spline([base, (base[0] - 0.12, base[1] - 0.35), tip, (base[0] + 0.1, base[1] - 0.35), (base[0] + 0.08, base[1])]))
        strokes += eye(p, hx + hr * 0.3, hy - hr * 0.1, 0.04)
        strokes += p.circle(-rx * 0.95, 0.2, p.u(0.1, 0.15))  # the round tail
        strokes.append(p.ellipse(rx * 0.2, 0.3 + ry * 0.9, 0.25, 0.07))  # a long back foot
        return strokes
    # sitting up, seen from the front
    r = p.u(0.28, 0.35)
    hy = -0.2
    strokes = head(p, 0, hy, r)
    strokes += ears_long(p, 0, hy, r, length=r * p.u(1.6, 2.2))
    strokes += eyes(p, 0, hy - r * 0.1, r * 0.35, r * 0.12)
    strokes += nose_mouth(p, 0, hy + r * 0.35, r * 0.4, nose="dot", mouth="w")
    strokes.append(p.blob(0, 0.55, r * 1.3, r * 1.2, lump=0.06))
    for side in (-1, 1):
        strokes.append(p.ellipse(side * r * 0.7, 0.55 + r * 1.15, r * 0.45, r * 0.18))
    return strokes


def _horns(p, hx, hy, hr):
    out = []
    for side in (-1, 1):
        b = (hx + side * hr * 0.55, hy - hr * 0.75)
        out.append(p.curve(b, (b[0] + side * hr * 0.6, b[1] - hr * 0.1), (b[0] + side * hr * 0.55, b[1] - hr * 0.6)))
    return out


def cow(p):
    style = p.style({"side": 5, "face": 3})
    if style == "face":
        r = p.u(0.45, 0.6)
        strokes = [p.spline([(-r * 0.8, -r * 0.6), (0, -r * 0.9), (r * 0.8, -r * 0.6), (r * 0.7, r * 0.4), (-r * 0.7, r * 0.4)], closed=True)]
        strokes.append(p.ellipse(0, r * 0.7, r * 0.75, r * 0.45))  # the wide muzzle
        strokes += p.dot(-r * 0.3, r * 0.7, 0.04) + p.dot(r * 0.3, r * 0.7, 0.04)
        strokes += eyes(p, 0, -r * 0.2, r * 0.4, r * 0.1)
        strokes += _horns(p, 0, -r * 0.3, r)
        for side in (-1, 1):  # ears sticking out sideways
            strokes.append(p.ellipse(side * r * 1.2, -r * 0.35, r * 0.35, r * 0.15, tilt=side * 0.3))
        if p.chance(0.5):
            strokes += spots(p, 0, -r * 0.3, r * 0.5, r * 0.3, 1, size=r * 0.25)
        return strokes
    strokes, a = quadruped(p, body=(p.u(0.75, 0.95), p.u(0.35, 0.45)), leg=p.u(0.35, 0.5), head_r=p.u(0.25, 0.32),
                           head_shape="long", snout=p.u(0.1, 0.2), leg_style=p.pick(["double", "tube", "lines"]),
                           tail_kind="tuft", tail_len=0.55, feet=False)
    bx, by, rx, ry = a["body"]
    hx, hy, hr = a["head"]
    strokes += _horns(p, hx, hy, hr)
    strokes += spots(p, bx, by, rx * 0.9, ry * 0.9, p.ri(2, 5), size=ry * 0.35)
    if p.chance(0.6):  # udder
        strokes.append(p.arc(rx * 0.1, by + ry * 0.85, 0.15, 0.12, 0, math.pi))
    if p.chance(0.3):
        strokes.append(p.wave(-1.1, 1.1, a["ground"] + 0.02, 0.02, 6))
    return strokes


def pig(p):
    style = p.style({"side": 4, "face": 3.5})
    if style == "face":
        r = p.u(0.55, 0.75)
        strokes = head(p, 0, 0, r, r * p.u(0.85, 1.0))
        strokes.append(p.ellipse(0, r * 0.25, r * 0.38, r * 0.26))  # the snout
        strokes += p.dot(-r * 0.13, r * 0.25, 0.04) + p.dot(r * 0.13, r * 0.25, 0.04) if p.chance(0.5) else \
            p.circle(-r * 0.13, r * 0.25, r * 0.06) + p.circle(r * 0.13, r * 0.25, r * 0.06)
        strokes += eyes(p, 0, -r * 0.25, r * 0.35, r * 0.1)
        strokes += ears_pointy(p, 0, 0, r, h=r * 0.45, spread=0.75, width=0.6)
        if p.chance(0.4):
            strokes.append(p.arc(0, r * 0.55, r * 0.25, r * 0.12, 0.3, math.pi - 0.3))
        return strokes
    rx, ry = p.u(0.7, 0.85), p.u(0.42, 0.55)
    strokes = [p.ellipse(0, 0, rx, ry)] if p.chance(0.6) else [p.blob(0, 0, rx, ry, lump=0.05)]
    sx = rx + p.u(0.05, 0.12)
    strokes.append(p.ellipse(sx, -ry * 0.1, 0.08, 0.16))  # the snout's flat end
    strokes += p.dot(sx, -ry * 0.15, 0.02)
    strokes += eye(p, rx * 0.7, -ry * 0.45, 0.05)
    strokes.append(poly([(rx * 0.35, -ry * 0.85), (rx * 0.5, -ry * 1.3), (rx * 0.65, -ry * 0.75)]))  # ear
    strokes += legs(p, [-rx * 0.55, -rx * 0.3, rx * 0.3, rx * 0.55], ry * 0.85, ry + p.u(0.15, 0.25), 0.07,
                    p.pick(["double", "tube", "lines"]), feet=False)
    strokes += tail(p, (-rx, -ry * 0.2), "curl", 0.35)
    return strokes


def sheep(p):
    style = p.style({"side": 5, "face": 2})
    if style == "face":
        r = p.u(0.55, 0.7)
        wool = p.curls(p.ellipse(0, -r * 0.2, r * 1.1, r * 0.9, sweep=2 * math.pi), r=r * p.u(0.18, 0.26))
        strokes = [wool]
        strokes.append(p.ellipse(0, r * 0.2, r * 0.5, r * 0.65))
        strokes += eyes(p, 0, r * 0.05, r * 0.22, r * 0.07)
        strokes += nose_mouth(p, 0, r * 0.5, r * 0.35, nose="dot", mouth="y")
        for side in (-1, 1):
            strokes.append(p.ellipse(side * r * 0.65, r * 0.0, r * 0.25, r * 0.1, tilt=side * 0.4))
        return strokes
    rx, ry = p.u(0.65, 0.85), p.u(0.38, 0.5)
    outline = p.ellipse(0, 0, rx, ry, sweep=2 * math.pi)
    k = p.r.random()
    if k < 0.6:  # a woolly cloud of curls
        strokes = [p.curls(outline, r=p.u(0.1, 0.16))]
    elif k < 0.85:
        strokes = [p.cloud(0, 0, rx * 0.85, ry * 0.8)]
    else:
        strokes = [outline] + [p.spiral(p.u(-rx * 0.6, rx * 0.6), p.u(-ry * 0.5, ry * 0.5), 0.07, 1.5) for _ in range(p.ri(3, 6))]
    hr = p.u(0.18, 0.25)
    hx, hy = rx + hr * 0.5, -ry * 0.35
    strokes.append(p.ellipse(hx, hy, hr * 0.8, hr) if p.chance(0.7) else p.blob(hx, hy, hr * 0.8, hr))
    if p.chance(0.5):  # a dark face
        strokes += p.scribble(p.ellipse(hx, hy, hr * 0.7, hr * 0.9, sweep=2 * math.pi), spacing=hr * 0.3)
    else:
        strokes += eye(p, hx + hr * 0.2, hy - hr * 0.2, 0.04)
    strokes.append(p.ellipse(hx - hr * 0.7, hy - hr * 0.6, hr * 0.45, hr * 0.15, tilt=-0.4))
    strokes += legs(p, [-rx * 0.5, -rx * 0.2, rx * 0.25, rx * 0.55], ry * 0.8, ry + p.u(0.3, 0.45), 0.03, "lines", feet=False)
    return strokes


def horse(p):
    style = p.style({"side": 6, "head": 1.5})
    if style == "head":  # a long head and neck with the mane, as on a chess knight
        strokes = [p.spline([(-0.3, 1), (-0.35, 0.1), (-0.1, -0.6), (0.2, -0.75), (0.8, -0.2), (0.85, 0.05), (0.55, 0.1),
                             (0.2, 0.0), (0.25, 0.4), (0.35, 1)])]
        strokes.append(poly([(0.0, -0.7), (0.08, -0.95), (0.18, -0.72)]))
        for i in range(p.ri(3, 6)):
            t = 0.15 + 0.7 * i / 5
            a = lerp((-0.1, -0.6), (-0.35, 0.4), t)
            strokes.append(seg(a, (a[0] - 0.2, a[1] + 0.1)))
        strokes += eye(p, 0.25, -0.45, 0.05)
        strokes += p.dot(0.72, -0.08, 0.03)
        return strokes
    strokes, a = quadruped(p, body=(p.u(0.6, 0.75), p.u(0.25, 0.32)), leg=p.u(0.6, 0.8), neck=(p.u(0.4, 0.55), p.u(0.9, 1.2)),
                           head_r=p.u(0.2, 0.26), head_shape="long", snout=p.u(0.2, 0.3),
                           leg_style=p.pick(["lines", "double", "double"]), leg_width=0.05, tail_kind="long",
                           tail_len=p.u(0.45, 0.6), feet=p.chance(0.4))
    hx, hy, hr = a["head"]
    strokes.append(poly([(hx - hr * 0.3, hy - hr * 0.7), (hx - hr * 0.2, hy - hr * 1.4), (hx + hr * 0.1, hy - hr * 0.8)]))
    # the mane down the back of the neck
    n0 = (a["body"][2] * 0.75, -a["body"][3] * 0.5)
    top = (hx - hr * 0.6, hy)
    if p.chance(0.5):
        strokes.append(p.zig(lerp(n0, top, 1.0), lerp(n0, top, 0.0), p.ri(3, 5), p.u(0.08, 0.14)))
    else:
        for i in range(p.ri(3, 5)):
            q = lerp(top, n0, (i + 0.5) / 5)
            strokes.append(seg(q, (q[0] - 0.18, q[1] + 0.06)))
    return strokes


RECIPES = {
    "cat": cat, "dog": dog, "mouse": mouse, "rabbit": rabbit, "cow": cow, "pig": pig, "sheep": sheep, "horse": horse,
}
