"""Small crawling and flying things: ant, bee, butterfly, mosquito, spider, scorpion, snail."""

import math

from shapes import poly, resample, seg, spline

from ._animal_parts import eye, eyes


def _antennae(p, x, y, length, spread=0.5, up=-1, knobs=None):
    knobs = p.chance(0.5) if knobs is None else knobs
    out = []
    for side in (-1, 1):
        tip = (x + side * length * math.sin(spread), y + up * length * math.cos(spread))
        out.append(p.curve((x + side * 0.02, y), (x + side * length * 0.2, y + up * length * 0.7), tip))
        if knobs:
            out += p.dot(tip[0], tip[1], 0.03)
    return out


def _bent_leg(p, base, knee, foot):
    return [poly([base, knee, foot])]


def ant(p):
    # three beads in a row (head, middle, a bigger back), six bent legs from the middle, two feelers
    style = p.style({"side": 3, "top": 2})
    hr, tr, ar = p.u(0.17, 0.22), p.u(0.14, 0.2), p.u(0.25, 0.35)
    tx = 0.0
    hx = tx + tr + hr * 0.95
    ax = tx - tr - ar * 0.9
    strokes = p.circle(hx, -0.05, hr) + p.circle(tx, 0, tr, tr * 0.85) + p.circle(ax, 0.02, ar, ar * 0.8)
    strokes += eye(p, hx + hr * 0.35, -0.1, 0.03)
    strokes += _antennae(p, hx + hr * 0.3, -0.05 - hr * 0.8, p.u(0.3, 0.45), spread=0.5, knobs=False)
    if style == "side":
        for i, dx in enumerate((-0.1, 0.0, 0.1)):
            b = (tx + dx, tr * 0.6)
            strokes += _bent_leg(p, b, (tx + dx * 2.5 + (i - 1) * 0.15, -0.05 + tr + 0.15), (tx + dx * 3 + (i - 1) * 0.3, 0.55))
    else:
        for side in (-1, 1):
            for i, dy in enumerate((-0.08, 0.0, 0.08)):
                b = (tx + dy, side * tr * 0.7)
                strokes += _bent_leg(p, b, (tx + dy * 2 + (i - 1) * 0.2, side * (tr + 0.2)), (tx + (i - 1) * 0.4, side * (tr + 0.4)))
    return strokes


def bee(p):
    # a striped oval body with a stinger, two wing loops on top, a round head with feelers
    w, h = p.u(0.45, 0.6), p.u(0.3, 0.38)
    strokes = [p.ellipse(0, 0.1, w, h)]
    n = p.ri(2, 4)
    for i in range(n):
        x = -w * 0.6 + w * 1.2 * (i + 0.5) / n
        yy = h * math.sqrt(max(0.0, 1 - (x / w) ** 2)) * 0.95
        stripe = seg((x, 0.1 - yy), (x + p.u(-0.04, 0.04), 0.1 + yy))
        strokes.append(stripe)
        if p.chance(0.3):
            strokes += p.scribble([(x - 0.04, 0.1 - yy), (x + 0.06, 0.1 - yy), (x + 0.06, 0.1 + yy), (x - 0.04, 0.1 + yy)], spacing=0.05)
    strokes.append(poly([(-w, 0.05), (-w - 0.18, 0.12), (-w, 0.18)]))
    hr = h * p.u(0.55, 0.75)
    hx = w + hr * 0.6
    strokes += p.circle(hx, 0.0, hr)
    strokes += eye(p, hx + hr * 0.3, -hr * 0.2, 0.03)
    strokes += _antennae(p, hx, -hr * 0.85, p.u(0.25, 0.35), spread=0.4, knobs=p.chance(0.6))
    for dx, lean in ((-0.1, -0.4), (0.15, 0.2)):
        strokes.append(p.ellipse(dx + lean * 0.3, 0.1 - h - 0.22, 0.16, 0.25, tilt=lean))
    if p.chance(0.3):  # a dotted flight path
        for i in range(p.ri(3, 6)):
            strokes += p.dot(-w - 0.3 - i * 0.12, 0.1 + 0.15 * math.sin(i), 0.015)
    return strokes


def butterfly(p):
    # two pairs of wings mirrored about a thin body, feelers with knobs, often patterns on the wings
    strokes = []
    style = p.style({"loops": 4, "pointed": 2, "one": 1.5})
    for side in (-1, 1):
        if style == "loops":
            up = p.spline([(side * 0.05, -0.1), (side * 0.4, -0.85), (side * 1.0, -0.75), (side * 0.85, -0.15), (side * 0.07, 0.0)])
            lo = p.spline([(side * 0.06, 0.05), (side * 0.8, 0.15), (side * 0.75, 0.75), (side * 0.3, 0.75), (side * 0.05, 0.2)])
            strokes += [up, lo]
        elif style == "pointed":
            up = poly([(side * 0.05, -0.1), (side * 0.95, -0.9), (side * 0.8, -0.05), (side * 0.07, 0.0)])
            lo = p.spline([(side * 0.06, 0.05), (side * 0.7, 0.1), (side * 0.55, 0.65), (side * 0.1, 0.3)])
            strokes += [up, lo]
        else:  # one loop a side, pinched in the middle
            strokes.append(p.spline([(side * 0.05, -0.15), (side * 0.5, -0.9), (side * 1.0, -0.5), (side * 0.45, 0.0), (side * 0.9, 0.6),
                                     (side * 0.4, 0.8), (side * 0.05, 0.15)]))
        if p.chance(0.45):  # spots on the wings
            strokes += p.circle(side * 0.5, -0.45, p.u(0.08, 0.15))
            if p.chance(0.6):
                strokes += p.circle(side * 0.4, 0.35, p.u(0.06, 0.1))
    strokes.append(p.ellipse(0, 0.0, 0.06, p.u(0.4, 0.55)))
    strokes += _antennae(p, 0, -0.45, p.u(0.3, 0.45), spread=0.4, knobs=p.chance(0.75))
    return strokes


def mosquito(p):
    # a thin body, narrow see-through wings, six long thin legs and the long needle nose
    L = p.u(0.4, 0.55)
    strokes = [p.ellipse(-L * 0.5, 0, L * 0.6, 0.08, tilt=p.u(-0.2, 0.1))]
    strokes += p.circle(0.22, -0.05, 0.1)
    strokes += eye(p, 0.25, -0.07, 0.025)
    strokes.append(seg((0.3, -0.02), (0.3 + p.u(0.4, 0.6), 0.18)))  # the proboscis
    for dx in (-0.05, 0.08):
        strokes.append(p.ellipse(-L * 0.3 + dx, -0.35, 0.12, 0.35, tilt=-0.4 + dx * 2))
    for i, x in enumerate((-0.1, 0.0, 0.1)):
        knee = (x + (i - 1) * 0.35, -0.25 + p.u(-0.05, 0.05))
        strokes.append(poly([(x, 0.05), knee, (knee[0] + (i - 1) * 0.2, 0.7)]))
    strokes += _antennae(p, 0.25, -0.14, 0.15, spread=0.3, knobs=False)
    return strokes


def spider(p):
    style = p.style({"round": 4, "hanging": 2, "web": 1.5})
    r = p.u(0.25, 0.35)
    cy = 0.0 if style != "hanging" else 0.2
    strokes = p.circle(0, cy, r) if p.chance(0.6) else p.fill_ellipse(0, cy, r, r)
    if p.chance(0.5):  # a small head in front
        strokes += p.circle(0, cy - r - 0.1, r * 0.45)
    else:
        strokes += eyes(p, 0, cy - r * 0.3, r * 0.35, r * 0.12)
    for side in (-1, 1):
        for i in range(4):
            a = -0.9 + i * 0.55
            base = (side * r * 0.9 * math.cos(a), cy + r * 0.9 * math.sin(a))
            knee = (side * (r + p.u(0.3, 0.4)) * math.cos(a * 0.8), cy + (r + 0.3) * math.sin(a * 0.8) - 0.25)
            foot = (side * (r + p.u(0.55, 0.7)) * math.cos(a * 0.7), cy + (r + 0.5) * math.sin(a * 0.7) + 0.2)
            strokes.append(poly([base, knee, foot]) if p.chance(0.75) else p.curve(base, knee, foot))
    if style == "hanging":
        strokes.append(seg((0, cy - r), (0, -1.0)))
    elif style == "web":
        for k in range(p.ri(4, 6)):
            a = k * 2 * math.pi / 5
            strokes.append(seg((0, cy), (1.1 * math.cos(a), cy + 1.1 * math.sin(a))))
        strokes.append(p.ellipse(0, cy, 0.8, 0.8))
    return strokes


def scorpion(p):
    # a segmented body with a tail curling up over the back to a stinger, two pincers in front, legs
    strokes = [p.ellipse(0.1, 0.25, 0.35, 0.17)]
    segs = [(-0.3, 0.2), (-0.55, 0.05), (-0.7, -0.2), (-0.65, -0.5), (-0.45, -0.7), (-0.2, -0.7)]
    if p.chance(0.5):  # a string of beads
        path = resample(spline(segs), 0.15)
        for q in path:
            strokes += p.circle(q[0], q[1], 0.085)
    else:
        w = 0.07
        strokes.append(p.spline([(x, y - w) for x, y in segs]))
        strokes.append(p.spline([(x * 0.85, y + w * 0.8) for x, y in segs]))
    tip = segs[-1]
    strokes.append(p.curve(tip, (tip[0] + 0.15, tip[1] - 0.05), (tip[0] + 0.1, tip[1] + 0.15)))
    for side in (-1, 1):  # pincers forward
        arm = (0.45, 0.25 + side * 0.1)
        elbow = (0.7, 0.25 + side * 0.3)
        strokes.append(seg(arm, elbow))
        strokes.append(poly([elbow, (0.95, 0.25 + side * 0.38), (0.85, 0.25 + side * 0.22)]))
        strokes.append(poly([elbow, (0.9, 0.25 + side * 0.45)]))
        for i in range(4):
            x = 0.25 - i * 0.12
            strokes.append(poly([(x, 0.25 + side * 0.15), (x - 0.1, 0.25 + side * 0.35), (x - 0.15, 0.25 + side * 0.45)]))
    strokes += eyes(p, 0.35, 0.25, 0.05, 0.02)
    return strokes


def snail(p):
    # a spiral shell sitting on a long soft foot that ends in a head with two eye stalks
    r = p.u(0.45, 0.6)
    cx, cy = -0.1, -0.05
    k = p.style({"spiral": 5, "rings": 2})
    if k == "spiral":
        strokes = [p.spiral(cx, cy, r, turns=p.u(2.0, 3.2), a0=math.pi / 2, cw=p.chance(0.5))[::-1]]
        if p.chance(0.6):
            strokes += p.circle(cx, cy, r * 1.02)
    else:
        strokes = [p.ellipse(cx, cy, r * f, r * f) for f in (1.0, 0.65, 0.3)]
    foot_y = cy + r
    body = [(cx - r - 0.15, foot_y + 0.05)] + seg((cx - r - 0.15, foot_y + 0.05), (cx + r + 0.35, foot_y + 0.05))[1:]
    head = p.curve((cx + r + 0.35, foot_y + 0.05), (cx + r + 0.55, foot_y - 0.05), (cx + r + 0.45, foot_y - 0.35)) + \
        p.curve((cx + r + 0.45, foot_y - 0.35), (cx + r + 0.3, foot_y - 0.45), (cx + r * 0.7, foot_y - 0.2))[1:]
    strokes.append(body + head[1:])
    hx, hy = cx + r + 0.42, foot_y - 0.38
    for dx in (-0.05, 0.08):
        top = (hx + dx + 0.05, hy - 0.3)
        strokes.append(seg((hx + dx, hy), top))
        strokes += p.dot(top[0], top[1], 0.03)
    if p.chance(0.5):
        strokes.append(p.arc(hx + 0.02, hy + 0.15, 0.06, 0.04, 0.3, math.pi - 0.3))
    if p.chance(0.3):  # the slime trail
        strokes.append(p.wave(-1.1, cx - r - 0.2, foot_y + 0.1, 0.02, 2))
    return strokes


RECIPES = {
    "ant": ant, "bee": bee, "butterfly": butterfly, "mosquito": mosquito, "spider": spider, "scorpion": scorpion,
    "snail": snail,
}
