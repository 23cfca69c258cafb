"""Things worn or seen every day."""

import math

from shapes import poly, seg


def umbrella(p):
    r = 1.0
    canopy = p.arc(0, -0.2, r, p.u(0.6, 0.85), math.pi, 2 * math.pi)
    n = p.ri(3, 5)
    edge = []
    for i in range(n):
        x0 = r - 2 * r * i / n
        x1 = r - 2 * r * (i + 1) / n
        part = p.curve((x0, -0.2), ((x0 + x1) / 2, -0.2 - 0.25), (x1, -0.2))
        edge.extend(part if not edge else part[1:])
    if p.chance(0.3):
        edge = seg((r, -0.2), (-r, -0.2))
    strokes = [canopy + edge[1:]] if p.chance(0.6) else [canopy, edge]
    hook = p.u(0.15, 0.25)
    shaft = seg((0, -0.2 - 0.75 * p.u(0.9, 1.0)), (0, 0.8))
    shaft += p.arc(-hook, 0.8, hook, hook * 0.9, 0, math.pi)[1:]
    strokes.append(shaft)
    return strokes


def television(p):
    h = p.u(0.55, 0.75)
    strokes = p.rect(-1, -h, 1, h)
    if p.chance(0.7):
        m = p.u(0.1, 0.2)
        right = 1 - m if p.chance(0.5) else 0.55
        strokes += p.rect(-1 + m, -h + m, right, h - m, pieces=1)
        if right < 0.6 and p.chance(0.8):
            strokes += p.dot(0.78, -0.2, 0.06) + p.dot(0.78, 0.2, 0.06)
    if p.chance(0.6):
        strokes.append(poly([(-0.4, -h - 0.5), (0, -h), (0.4, -h - 0.5)]))
    if p.chance(0.5):
        strokes.append(seg((-0.6, h), (-0.7, h + 0.25)))
        strokes.append(seg((0.6, h), (0.7, h + 0.25)))
    return strokes


def traffic_light(p):
    w = p.u(0.32, 0.48)
    pole = p.chance(0.4)
    bottom = 0.5 if pole else 1.0
    top = -1.0
    strokes = p.rect(-w, top, w, bottom) if p.chance(0.7) else \
        [p.spline([(-w, top + 0.1), (0, top), (w, top + 0.1), (w, bottom - 0.1), (0, bottom), (-w, bottom - 0.1)], closed=True)]
    r = min(w * p.u(0.55, 0.75), (bottom - top) / 6.5)
    for i in range(3):
        y = top + (bottom - top) * (i + 0.5) / 3
        strokes += p.circle(0, y, r) if p.chance(0.85) else p.fill_ellipse(0, y, r, r)
        if p.chance(0.2):  # visors over the lamps
            strokes.append(p.arc(0, y, r * 1.3, r * 1.2, math.pi * 1.1, math.pi * 1.9))
    if pole:
        strokes.append(seg((0, bottom), (0, 1.0)))
        if p.chance(0.5):
            strokes.append(seg((-0.25, 1.0), (0.25, 1.0)))
    if p.chance(0.15):  # lying on its side
        strokes = [[(y, x) for x, y in s] for s in strokes]
    return strokes


def eyeglasses(p):
    r = p.u(0.3, 0.38)
    gap = p.u(0.12, 0.22)
    c1, c2 = -gap / 2 - r, gap / 2 + r
    shape = p.style({"round": 5, "square": 3, "sunglasses": 1.5})
    if shape == "square":
        lenses = p.rect(c1 - r, -r * 0.75, c1 + r, r * 0.75, pieces=1) + p.rect(c2 - r, -r * 0.75, c2 + r, r * 0.75, pieces=1)
    elif shape == "sunglasses":  # wide lenses, flat on top, coloured in
        lenses = []
        for c in (c1, c2):
            lens = seg((c - r, -r * 0.5), (c + r, -r * 0.5)) + p.arc(c, -r * 0.5, r, r * 1.2, 0, math.pi)[1:]
            lenses += [lens] + p.scribble(lens, spacing=r * 0.25)
    else:
        lenses = p.circle(c1, 0, r, r * p.u(0.8, 1.0)) + p.circle(c2, 0, r, r * p.u(0.8, 1.0))
    strokes = lenses
    strokes.append(p.curve((c1 + r, -0.05), (0, -0.2), (c2 - r, -0.05)))
    if p.chance(0.75):
        ext = p.u(0.15, 0.3)
        strokes.append(poly([(c1 - r, -0.1), (c1 - r - ext, -0.3), (c1 - r - ext - 0.1, -0.1)]))
        strokes.append(poly([(c2 + r, -0.1), (c2 + r + ext, -0.3), (c2 + r + ext + 0.1, -0.1)]))
    return strokes


def t_shirt(p):
    sw = p.u(0.25, 0.4)
    bw = p.u(0.5, 0.65)
    v = [(-0.25, -1), (-bw - 0.05, -0.9), (-1, -0.45), (-1 + sw * 0.7, -0.1), (-bw, -0.35), (-bw, 1), (bw, 1),
         (bw, -0.35), (1 - sw * 0.7, -0.1), (1, -0.45), (bw + 0.05, -0.9), (0.25, -1)]
    v = [p.jit(q, 0.02) for q in v]
    vneck = p.chance(0.25)
    neck = poly([v[-1], (0, p.u(-0.55, -0.7)), v[0]]) if vneck else p.curve(v[-1], (0, p.u(-0.55, -0.75)), v[0])
    if p.chance(0.25):  # drawn in pieces: the body, then each sleeve
        strokes = [neck + poly(v[:2] + [v[4]])[1:], poly([v[4], v[5], v[6], v[7]]), poly([v[7], v[10], v[11]])]
        strokes.append(poly([v[1], v[2], v[3], v[4]]))
        strokes.append(poly([v[7], v[8], v[9], v[10]]))
    else:
        pts = neck + poly(v)[1:]
        strokes = [pts if p.chance(0.5) else pts[::-1]]
    if p.chance(0.25):
        strokes.append(seg((-bw, -0.35), (-bw + 0.02, -0.8)))
        strokes.append(seg((bw, -0.35), (bw - 0.02, -0.8)))
    k = p.r.random()
    if k < 0.15:  # a stripe across
        y = p.u(0.0, 0.4)
        strokes += [seg((-bw, y), (bw, y)), seg((-bw, y + 0.15), (bw, y + 0.15))]
    elif k < 0.3:  # a picture on the front
        strokes += p.circle(0, 0.2, 0.2) if p.chance(0.5) else [poly([(-0.2, 0.35), (0, 0.0), (0.2, 0.35), (-0.2, 0.35)])]
    elif k < 0.4:  # a pocket
        strokes += p.rect(0.15, -0.3, 0.4, -0.05, pieces=1)
    return strokes


RECIPES = {
    "umbrella": umbrella,
    "television": television,
    "traffic light": traffic_light,
    "eyeglasses": eyeglasses,
    "t-shirt": t_shirt,
}
