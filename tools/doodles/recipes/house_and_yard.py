"""A house, its parts and its yard."""

from shapes import poly, seg


def house(p):
    w = p.u(0.7, 0.95)
    top = p.u(-0.15, 0.1)
    strokes = p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 4]))
    over = p.u(0, 0.15)
    roof = poly([p.jit((-w - over, top), 0.02), p.jit((p.u(-0.1, 0.1), -1), 0.03), p.jit((w + over, top), 0.02)])
    strokes.append(roof if p.chance(0.5) else roof[::-1])
    if p.chance(0.7):
        dx = p.u(-0.3, 0.3)
        strokes.append(poly([(dx - 0.15, 1), (dx - 0.15, 0.5), (dx + 0.15, 0.5), (dx + 0.15, 1)]))
    if p.chance(0.6):
        x = p.pick([-1, 1]) * w * 0.55
        strokes += p.rect(x - 0.15, top + 0.2, x + 0.15, top + 0.5, pieces=1)
        if p.chance(0.4):
            strokes += [seg((x, top + 0.2), (x, top + 0.5)), seg((x - 0.15, top + 0.35), (x + 0.15, top + 0.35))]
    if p.chance(0.3):
        cx = w * 0.5
        strokes.append(poly([(cx - 0.1, -0.55), (cx - 0.1, -0.8), (cx + 0.1, -0.8), (cx + 0.1, -0.45)]))
    return strokes


def door(p):
    w = p.u(0.4, 0.55)
    strokes = p.rect(-w, -1, w, 1) if p.chance(0.6) else [poly([(-w, 1), (-w, -1), (w, -1), (w, 1)])]
    kx = p.pick([1, -1]) * w * 0.7
    strokes += p.dot(kx, 0.05, 0.05)
    if p.chance(0.4):
        strokes += p.rect(-w * 0.65, -0.8, w * 0.65, -0.2, pieces=1)
        if p.chance(0.6):
            strokes += p.rect(-w * 0.65, 0.25, w * 0.65, 0.8, pieces=1)
    return strokes


def ladder(p):
    w = p.u(0.3, 0.5)
    strokes = [seg((-w, -1), (-w, 1)), seg((w, -1), (w, 1))]
    if p.chance(0.3):
        strokes[1] = strokes[1][::-1]
    n = p.ri(3, 8)
    for i in range(n):
        y = -0.85 + 1.7 * (i + 0.5) / n
        s = seg((-w, y), (w, y + p.u(-0.03, 0.03)))
        strokes.append(s if p.chance(0.8) else s[::-1])
    return strokes


def fence(p):
    n = p.ri(3, 7)
    strokes = []
    pointed = p.chance(0.6)
    for i in range(n):
        x = -1 + 2 * i / (n - 1)
        pw = p.u(0.06, 0.1) if pointed else 0
        if pointed:
            strokes.append(poly([(x - pw, 1), (x - pw, -0.7), (x, -1), (x + pw, -0.7), (x + pw, 1)]))
        else:
            strokes.append(seg((x, -1), (x, 1)))
    y1, y2 = p.u(-0.5, -0.3), p.u(0.3, 0.55)
    strokes.append(seg((-1.05, y1), (1.05, y1)))
    strokes.append(seg((-1.05, y2), (1.05, y2)))
    if p.chance(0.3):
        strokes = strokes[-2:] + strokes[:-2]
    return strokes


def stairs(p):
    n = p.ri(3, 6)
    pts = [(-1, 1)]
    for i in range(n):
        x = -1 + 2 * i / n
        y = 1 - 2 * (i + 1) / n
        pts.append((x, y))
        pts.append((x + 2 / n, y))
    pts = [p.jit(q, 0.02) for q in pts]
    if p.chance(0.5):
        pts = pts[::-1]
    strokes = [poly(pts)]
    if p.chance(0.5):
        strokes.append(poly([(1, -1), (1, 1), (-1, 1)]))
    return strokes


def table(p):
    top = p.u(-0.5, -0.2)
    strokes = []
    if p.chance(0.35):  # perspective top
        d = p.u(0.2, 0.35)
        strokes += p.closed([(-1, top), (-1 + d, top - d), (1, top - d), (1 - d, top)], 0.02, pieces=1)
    elif p.chance(0.5):
        strokes += p.rect(-1, top - 0.12, 1, top, pieces=1)
    else:
        strokes.append(seg((-1, top), (1, top)))
    inset = p.u(0.05, 0.2)
    strokes.append(seg((-1 + inset, top), (-1 + inset, 1)))
    strokes.append(seg((1 - inset, top), (1 - inset, 1)))
    if p.chance(0.3):
        strokes.append(seg((-0.6, top), (-0.6, 0.75)))
        strokes.append(seg((0.6, top), (0.6, 0.75)))
    return strokes


def tent(p):
    w = p.u(0.85, 1.0)
    apex = (p.u(-0.1, 0.1), -1)
    strokes = p.closed([apex, (w, 0.8), (-w, 0.8)], 0.025, pieces=p.pick([1, 2]))
    if p.chance(0.7):
        dw = p.u(0.2, 0.35)
        strokes.append(poly([(-dw, 0.8), (apex[0], p.u(-0.2, 0.2)), (dw, 0.8)]))
    elif p.chance(0.5):
        strokes.append(seg(apex, (apex[0], 0.8)))
    if p.chance(0.3):
        strokes.append(seg(apex, (apex[0] - 0.1, -1.2)))
        strokes.append(seg(apex, (apex[0] + 0.1, -1.2)))
    if p.chance(0.3):
        strokes.append(seg((-1.1, 0.85), (1.1, 0.85)))
    return strokes


RECIPES = {
    "house": house,
    "door": door,
    "ladder": ladder,
    "fence": fence,
    "stairs": stairs,
    "table": table,
    "tent": tent,
}
