"""Animals of woods and trees, and the toy bear: bear, panda, teddy-bear, monkey, raccoon, hedgehog, squirrel."""

import math

from shapes import lerp, poly, seg

from ._animal_parts import ears_pointy, ears_round, eye, eyes, head, legs, nose_mouth, quadruped, whiskers


def _bear_face(p, cx, cy, r, muzzle=None):
    strokes = head(p, cx, cy, r)
    strokes += ears_round(p, cx, cy, r, er=r * p.u(0.28, 0.38), spread=p.u(0.6, 0.8))
    strokes += eyes(p, cx, cy - r * 0.2, r * 0.35, r * 0.1)
    if muzzle if muzzle is not None else p.chance(0.7):
        strokes.append(p.ellipse(cx, cy + r * 0.3, r * 0.4, r * 0.3))
    strokes += nose_mouth(p, cx, cy + r * 0.2, r * 0.45, nose=p.pick(["oval", "triangle"]), mouth=p.pick(["w", "y"]))
    return strokes


def bear(p):
    style = p.style({"face": 3, "side": 3.5, "standing": 2})
    if style == "face":
        return _bear_face(p, 0, 0, p.u(0.6, 0.8))
    if style == "side":
        strokes, a = quadruped(p, body=(p.u(0.7, 0.85), p.u(0.38, 0.48)), leg=p.u(0.25, 0.35), head_r=p.u(0.28, 0.34),
                               snout=p.u(0.1, 0.18), tail_kind=None, leg_style=p.pick(["tube", "double"]),
                               leg_width=p.u(0.09, 0.12), feet=False)
        hx, hy, hr = a["head"]
        strokes += ears_round(p, hx, hy, hr, er=hr * 0.35, spread=0.5)
        tx, ty = a["tip"]
        strokes += p.dot(tx - 0.02, ty - 0.03, 0.035)
        return strokes
    # standing on its back legs, seen from the front
    r = p.u(0.28, 0.35)
    hy = -0.6
    strokes = _bear_face(p, 0, hy, r, muzzle=p.chance(0.6))
    strokes.append(p.blob(0, 0.25, r * 1.5, r * 1.9, lump=0.05))
    for side in (-1, 1):
        strokes.append(p.curve((side * r * 1.2, -0.2), (side * r * 2.2, 0.0), (side * r * 2.0, 0.3)))
        strokes.append(p.curve((side * r * 0.6, 0.8), (side * r * 0.8, 1.0), (side * r * 0.2, 1.0)))
    return strokes


def panda(p):
    style = p.style({"face": 5, "sitting": 3})
    r = p.u(0.55, 0.75) if style == "face" else p.u(0.3, 0.38)
    cy = 0.0 if style == "face" else -0.55
    strokes = head(p, 0, cy, r)
    # black ears and eye patches are what make a bear a panda
    for side in (-1, 1):
        a = -math.pi / 2 + side * p.u(0.6, 0.8)
        ex, ey = r * 1.02 * math.cos(a), cy + r * 1.02 * math.sin(a)
        er = r * p.u(0.25, 0.35)
        strokes += p.fill_ellipse(ex, ey, er, er) if p.chance(0.75) else p.circle(ex, ey, er)
        px, py = side * r * 0.38, cy - r * 0.1
        patch = p.ellipse(px, py, r * 0.2, r * 0.27, tilt=side * 0.5, sweep=2 * math.pi)
        strokes += p.scribble(patch, spacing=r * 0.07) if p.chance(0.7) else [patch]
        strokes += p.dot(px + side * 0.02, py - 0.02, r * 0.05) if p.chance(0.5) else []
    strokes += nose_mouth(p, 0, cy + r * 0.35, r * 0.4, nose="oval", mouth=p.pick(["w", "y"]))
    if style == "sitting":
        body = p.blob(0, 0.35, r * 1.6, r * 1.6, lump=0.05)
        strokes.append(body)
        for side in (-1, 1):  # black arms and feet
            arm = p.ellipse(side * r * 1.2, 0.05, r * 0.35, r * 0.6, tilt=side * 0.4, sweep=2 * math.pi)
            strokes += p.scribble(arm, spacing=r * 0.12) if p.chance(0.6) else [arm]
            foot = p.ellipse(side * r * 0.9, 0.35 + r * 1.45, r * 0.45, r * 0.3, sweep=2 * math.pi)
            strokes += p.scribble(foot, spacing=r * 0.12) if p.chance(0.5) else [foot]
    return strokes


def teddy_bear(p):
    # a toy sitting up: big head with round ears, round belly, stubby arms and legs with round pads
    r = p.u(0.3, 0.38)
    hy = -0.5
    strokes = head(p, 0, hy, r)
    strokes += ears_round(p, 0, hy, r, er=r * p.u(0.3, 0.4), spread=0.75, inner=p.chance(0.6))
    strokes += eyes(p, 0, hy - r * 0.15, r * 0.35, r * 0.09)
    strokes.append(p.ellipse(0, hy + r * 0.35, r * 0.38, r * 0.28))
    strokes += nose_mouth(p, 0, hy + r * 0.25, r * 0.4, nose="oval", mouth="y")
    by = 0.3
    strokes.append(p.ellipse(0, by, r * 1.25, r * 1.5))
    if p.chance(0.5):  # the belly patch
        strokes.append(p.ellipse(0, by + 0.05, r * 0.7, r * 0.9))
    for side in (-1, 1):
        strokes.append(p.ellipse(side * r * 1.45, by - r * 0.5, r * 0.33, r * 0.55, tilt=-side * 0.6))
        fx, fy = side * r * 0.95, by + r * 1.45
        strokes.append(p.ellipse(fx, fy, r * 0.45, r * 0.42))
        if p.chance(0.6):
            strokes.append(p.ellipse(fx, fy, r * 0.22, r * 0.2))
    if p.chance(0.35):  # a bow at the neck
        y = hy + r * 1.05
        strokes += p.closed([(0, y), (-r * 0.45, y - r * 0.2), (-r * 0.45, y + r * 0.2)], 0.01, pieces=1)
        strokes += p.closed([(0, y), (r * 0.45, y - r * 0.2), (r * 0.45, y + r * 0.2)], 0.01, pieces=1)
    if p.chance(0.25):  # stitches
        strokes += [seg((-0.05 + i * 0.05, by - r * 1.2 + i * 0.3), (0.05 + i * 0.05, by - r * 1.1 + i * 0.3)) for i in range(3)]
    return strokes


def monkey(p):
    style = p.style({"face": 3.5, "hanging": 2.5, "sitting": 2.5})
    r = p.u(0.55, 0.7) if style == "face" else p.u(0.25, 0.32)
    cy = 0.0 if style == "face" else -0.5
    strokes = head(p, 0, cy, r)
    # ears at the sides and the pale face: a heart or two circles above a muzzle
    for side in (-1, 1):
        strokes += p.circle(side * r * 1.1, cy + r * 0.05, r * p.u(0.28, 0.38))
    if p.chance(0.6):
        strokes.append(p.spline([(0, cy - r * 0.35), (-r * 0.35, cy - r * 0.7), (-r * 0.75, cy - r * 0.3), (-r * 0.6, cy + r * 0.5),
                                 (0, cy + r * 0.85), (r * 0.6, cy + r * 0.5), (r * 0.75, cy - r * 0.3), (r * 0.35, cy - r * 0.7)],
                                closed=True))
    else:
        strokes.append(p.ellipse(0, cy + r * 0.4, r * 0.6, r * 0.4))
    strokes += eyes(p, 0, cy - r * 0.2, r * 0.28, r * 0.09)
    strokes += p.dot(-r * 0.08, cy + r * 0.25, 0.02) + p.dot(r * 0.08, cy + r * 0.25, 0.02)
    strokes.append(p.arc(0, cy + r * 0.38, r * 0.3, r * 0.18, 0.3, math.pi - 0.3))
    if style == "face":
        return strokes
    body = p.ellipse(0, cy + r * 2.2, r * 0.9, r * 1.2)
    strokes.append(body)
    if style == "hanging":  # one long arm up to a branch, the tail curling
        strokes.append(p.curve((r * 0.6, cy + r * 1.3), (r * 1.6, cy), (r * 1.2, -1.0)))
        strokes.append(seg((-0.3, -1.0), (1.0, -1.0)))
        strokes.append(p.curve((-r * 0.6, cy + r * 1.5), (-r * 1.6, cy + r * 2.2), (-r * 1.4, cy + r * 3.2)))
    else:
        for side in (-1, 1):
            strokes.append(p.curve((side * r * 0.7, cy + r * 1.5), (side * r * 1.5, cy + r * 2.0), (side * r * 0.6, cy + r * 2.6)))
    for side in (-1, 1):
        strokes.append(p.curve((side * r * 0.4, cy + r * 3.2), (side * r * 0.9, cy + r * 3.6), (side * r * 1.3, cy + r * 3.4)))
    tail_base = (r * 0.8, cy + r * 3.0)
    strokes.append(p.curve(tail_base, (r * 2.5, cy + r * 3.3), (r * 2.4, cy + r * 2.0)) +
                   p.spiral(r * 2.2, cy + r * 1.9, r * 0.25, turns=1.0, a0=0, cw=False)[::-1][1:])
    return strokes


def raccoon(p):
    style = p.style({"face": 4, "side": 3})
    if style == "face":
        r = p.u(0.55, 0.72)
        # a face widening to the cheeks, pointed ears, the black mask across the eyes
        strokes = [p.spline([(0, -r * 0.9), (r * 0.8, -r * 0.5), (r * 1.05, r * 0.2), (0, r * 0.8), (-r * 1.05, r * 0.2),
                             (-r * 0.8, -r * 0.5)], closed=True)]
        strokes += ears_pointy(p, 0, 0, r * 0.9, h=r * 0.45, spread=0.75)
        mask = [(-r * 0.9, -r * 0.05), (-r * 0.5, -r * 0.35), (0, -r * 0.15), (r * 0.5, -r * 0.35), (r * 0.9, -r * 0.05),
                (r * 0.5, r * 0.2), (0, 0.0), (-r * 0.5, r * 0.2)]
        outline = p.spline(mask, closed=True)
        strokes += p.scribble(outline, spacing=r * 0.08) if p.chance(0.7) else [outline]
        strokes += p.circle(-r * 0.45, -r * 0.08, r * 0.1) + p.circle(r * 0.45, -r * 0.08, r * 0.1)
        strokes += p.dot(0, r * 0.45, r * 0.07)
        if p.chance(0.5):
            strokes += whiskers(p, 0, r * 0.5, r * 0.7, 2)
        return strokes
    strokes, a = quadruped(p, body=(p.u(0.55, 0.7), p.u(0.3, 0.38)), leg=p.u(0.2, 0.3), head_r=p.u(0.25, 0.3),
                           snout=p.u(0.1, 0.18), tail_kind=None, leg_style=p.pick(["double", "lines"]))
    hx, hy, hr = a["head"]
    strokes += ears_pointy(p, hx, hy, hr, h=hr * 0.5, spread=0.45)
    strokes += p.scribble(p.ellipse(hx + hr * 0.2, hy - hr * 0.15, hr * 0.6, hr * 0.2, sweep=2 * math.pi), spacing=hr * 0.1)
    bx, by, rx, ry = a["body"]
    # the thick ringed tail
    base = (bx - rx * 0.9, by - ry * 0.2)
    end = (base[0] - p.u(0.5, 0.7), base[1] - p.u(0.1, 0.5))
    strokes.append(p.ellipse((base[0] + end[0]) / 2, (base[1] + end[1]) / 2, abs(end[0] - base[0]) / 2 + 0.05, 0.12,
                             tilt=math.atan2(end[1] - base[1], end[0] - base[0])))
    for i in range(1, 4):
        q = lerp(base, end, i / 4)
        strokes.append(seg((q[0] + 0.03, q[1] - 0.12), (q[0] - 0.03, q[1] + 0.12)))
    return strokes


def hedgehog(p):
    rx, ry = p.u(0.7, 0.85), p.u(0.4, 0.5)
    # spines over the back: a zigzag, a fringe of short lines, or spiky loops; belly and pointed face below
    back = p.arc(0, 0.2, rx, ry * 2, math.pi, 2 * math.pi)
    k = p.style({"zig": 4, "lines": 3, "double": 1})
    strokes = []
    if k == "zig":
        pts = []
        n = p.ri(9, 15)
        for i in range(n * 2 + 1):
            a = math.pi + math.pi * i / (n * 2)
            rr = 1.0 if i % 2 == 0 else p.u(1.2, 1.35)
            pts.append((rx * rr * math.cos(a), 0.2 + ry * 2 * rr * math.sin(a)))
        strokes.append(poly(pts))
    else:
        strokes.append(back)
        for i in range(p.ri(8, 14)):
            a = math.pi + math.pi * (i + 0.5) / 12
            q = (rx * math.cos(a), 0.2 + ry * 2 * math.sin(a))
            strokes.append(seg(q, (q[0] * 1.25 + p.u(-0.04, 0.04) - 0.05, 0.2 + (q[1] - 0.2) * 1.3)))
        if k == "double":
            strokes.append(p.arc(0, 0.2, rx * 0.75, ry * 1.5, math.pi * 1.1, math.pi * 1.9))
    nose = (rx + p.u(0.25, 0.4), 0.2)
    strokes.append(poly([(rx, 0.2), nose, (rx * 0.7, 0.45)]) + p.curve((rx * 0.7, 0.45), (0, 0.55), (-rx, 0.2))[1:])
    strokes += p.dot(nose[0], nose[1], 0.035)
    strokes += eye(p, rx + 0.05, 0.1, 0.035)
    strokes += legs(p, [-rx * 0.4, rx * 0.4], 0.48, 0.65, 0.03, "lines", feet=False)
    return strokes


def squirrel(p):
    # a small body sitting up, the big bushy tail curling up behind it
    strokes = [p.spline([(0.25, -0.3), (0.45, 0.1), (0.4, 0.6), (0.0, 0.75), (-0.15, 0.4), (0.0, -0.1)], closed=True)]
    hr = p.u(0.17, 0.22)
    hx, hy = 0.32, -0.3 - hr * 0.9
    strokes.append(p.spline([(hx - hr, hy), (hx - hr * 0.3, hy - hr), (hx + hr * 0.7, hy - hr * 0.4), (hx + hr * 1.4, hy + hr * 0.3),
                             (hx + hr * 0.3, hy + hr * 0.9), (hx - hr * 0.8, hy + hr * 0.6)], closed=True))
    strokes.append(poly([(hx - hr * 0.4, hy - hr * 0.8), (hx - hr * 0.3, hy - hr * 1.7), (hx + hr * 0.1, hy - hr * 0.9)]))
    strokes += eye(p, hx + hr * 0.3, hy - hr * 0.15, 0.035)
    tail = [(-0.1, 0.65), (-0.7, 0.6), (-0.95, 0.0), (-0.8, -0.6), (-0.35, -0.85), (-0.05, -0.6), (-0.3, -0.35), (-0.45, -0.1),
            (-0.25, 0.3)]
    tail = [p.jit(q, 0.03) for q in tail]
    if p.chance(0.3):
        strokes.append(p.curls(p.spline(tail), r=0.07))
    else:
        strokes.append(p.spline(tail))
    if p.chance(0.5):  # holding a nut
        nx, ny = hx + hr * 0.8, hy + hr * 1.6
        strokes.append(p.ellipse(nx, ny + 0.05, 0.09, 0.1))
        strokes.append(p.arc(nx, ny - 0.02, 0.11, 0.06, math.pi, 2 * math.pi))
    strokes.append(p.ellipse(0.15, 0.78, 0.2, 0.06))
    return strokes


RECIPES = {
    "bear": bear, "panda": panda, "teddy-bear": teddy_bear, "monkey": monkey, "raccoon": raccoon,
    "hedgehog": hedgehog, "squirrel": squirrel,
}
