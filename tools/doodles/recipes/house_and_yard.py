"""A house, its parts and its yard."""

import math

from shapes import poly, seg


def house(p):
    w = p.u(0.7, 0.95)
    top = p.u(-0.15, 0.1)
    strokes = p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 4]))
    over = p.u(0, 0.15)
    apex = p.jit((p.u(-0.1, 0.1), -1), 0.03)
    if p.chance(0.2):  # a roof with a flat ridge
        roof = poly([p.jit((-w - over, top), 0.02), (-w * 0.5, -0.9), (w * 0.5, -0.9), p.jit((w + over, top), 0.02)])
    else:
        roof = poly([p.jit((-w - over, top), 0.02), apex, p.jit((w + over, top), 0.02)])
    strokes.append(roof if p.chance(0.5) else roof[::-1])
    if over > 0.08 and p.chance(0.4):
        strokes.append(seg((-w - over, top), (w + over, top)))
    if p.chance(0.7):
        dx = p.u(-0.3, 0.3)
        strokes.append(poly([(dx - 0.15, 1), (dx - 0.15, 0.5), (dx + 0.15, 0.5), (dx + 0.15, 1)]))
        if p.chance(0.3):
            strokes += p.dot(dx + 0.08, 0.75, 0.025)
    for side in ([p.pick([-1, 1])] if p.chance(0.6) else [-1, 1]) if p.chance(0.75) else []:
        x = side * w * 0.55
        strokes += p.rect(x - 0.15, top + 0.2, x + 0.15, top + 0.5, pieces=1)
        if p.chance(0.4):
            strokes += [seg((x, top + 0.2), (x, top + 0.5)), seg((x - 0.15, top + 0.35), (x + 0.15, top + 0.35))]
    if p.chance(0.3):
        cx = w * 0.5
        strokes.append(poly([(cx - 0.1, -0.55), (cx - 0.1, -0.8), (cx + 0.1, -0.8), (cx + 0.1, -0.45)]))
        if p.chance(0.4):  # smoke
            strokes.append(p.curls(seg((cx, -0.85), (cx + 0.3, -1.3)), r=0.07))
    return strokes


def door(p):
    w = p.u(0.4, 0.55)
    style = p.style({"plain": 4, "panels": 2, "arched": 1.5, "window": 1.5, "open": 1})
    if style == "arched":
        strokes = [seg((-w, 1), (-w, -1 + w)) + p.arc(0, -1 + w, w, w, math.pi, 2 * math.pi)[1:] + seg((w, -1 + w), (w, 1))[1:]]
    elif style == "open":  # swung open: the frame and the door leaf in perspective
        strokes = p.rect(-w, -1, w, 1, pieces=1)
        strokes.append(poly([(-w, -1), (-w - 0.45, -0.8), (-w - 0.45, 0.8), (-w, 1)]))
        strokes += p.dot(-w - 0.35, 0.05, 0.04)
        return strokes
    else:
        strokes = p.rect(-w, -1, w, 1) if p.chance(0.6) else [poly([(-w, 1), (-w, -1), (w, -1), (w, 1)])]
    kx = p.pick([1, -1]) * w * 0.7
    strokes += p.dot(kx, 0.05, 0.05) if p.chance(0.7) else p.circle(kx, 0.05, 0.06)
    if style == "panels":
        strokes += p.rect(-w * 0.65, -0.8, w * 0.65, -0.2, pieces=1)
        if p.chance(0.6):
            strokes += p.rect(-w * 0.65, 0.25, w * 0.65, 0.8, pieces=1)
    elif style == "window":
        strokes += p.circle(0, -0.55, w * 0.4) if p.chance(0.5) else p.rect(-w * 0.55, -0.8, w * 0.55, -0.35, pieces=1)
    if p.chance(0.2):  # a step or a mat at the bottom
        strokes.append(seg((-w - 0.15, 1.05), (w + 0.15, 1.05)))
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
    n = p.ri(4, 9)
    h = p.u(0.35, 0.55)
    bottom, top = h, -h
    style = p.style({"pickets": 4, "posts": 2, "planks": 2, "zigzag": 1, "crossed": 1})
    xs = [-1 + 2 * i / (n - 1) + p.u(-0.03, 0.03) for i in range(n)]
    strokes = []
    pw = min(0.09, 0.7 / n)
    if style == "pickets":
        point = p.u(0.08, 0.18)
        for x in xs:
            s = poly([(x - pw, bottom), (x - pw, top + point), (x, top), (x + pw, top + point), (x + pw, bottom)])
            strokes.append(s if p.chance(0.8) else s[::-1])
    elif style == "posts":
        for x in xs:
            strokes.append(seg((x, p.u(top - 0.05, top + 0.05)), (x, bottom)))
    elif style == "planks":
        w = 2 / (n - 1) * p.u(0.25, 0.42)
        round_top = p.chance(0.4)
        for x in xs:
            if round_top:
                s = seg((x - w, bottom), (x - w, top + w))[:-1] + p.arc(x, top + w, w, w, math.pi, 2 * math.pi) + seg((x + w, top + w), (x + w, bottom))[1:]
                strokes.append(s)
            else:
                strokes += p.rect(x - w, top, x + w, bottom, pieces=1)
    elif style == "zigzag":  # one stroke up and down along the whole fence
        pts = [(xs[0], bottom)]
        for i, x in enumerate(xs):
            pts += [(x, top), (x + (xs[1] - xs[0]) * 0.5, top + 0.12)] if i < n - 1 else [(x, top), (x, bottom)]
            if i < n - 1:
                pts.append((x + (xs[1] - xs[0]) * 0.5, bottom))
                pts.append((xs[i + 1], bottom))
        strokes.append(poly([p.jit(q, 0.015) for q in pts]))
    else:
        for x in xs[::max(1, n // 4)] + [xs[-1]]:
            strokes.append(seg((x, top), (x, bottom)))
    rails = sorted({p.u(top + 0.15, top + 0.35), p.u(bottom - 0.35, bottom - 0.15)})
    if style == "crossed":
        posts = xs[::max(1, n // 4)] + [xs[-1]]
        posts = sorted(set(posts))
        for a, b in zip(posts, posts[1:]):
            strokes.append(seg((a, rails[0]), (b, rails[1])))
            strokes.append(seg((a, rails[1]), (b, rails[0])))
    if style != "zigzag" or p.chance(0.5):
        k = 2 if p.chance(0.75) else 1
        over = p.u(0, 0.1)
        for y in rails[:k] if k == 2 else [sum(rails) / 2]:
            rail = seg((-1 - over, y), (1 + over, y + p.u(-0.03, 0.03)))
            strokes.append(rail if p.chance(0.7) else rail[::-1])
    if p.chance(0.3):
        strokes = strokes[-2:] + strokes[:-2]
    if p.chance(0.15):  # grass along the bottom
        strokes.append(p.zig((-1.05, bottom + 0.02), (1.05, bottom + 0.02), p.ri(8, 14), 0.1))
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
    door = p.style({"flaps": 6, "round": 1.5, "line": 1.5, "none": 0.5})
    dw = p.u(0.2, 0.35)
    if door == "flaps":  # the opening: two flaps from the apex or from halfway up
        top = (apex[0], p.u(-0.4, 0.2)) if p.chance(0.5) else apex
        strokes.append(poly([(-dw, 0.8), top, (dw, 0.8)]))
        if p.chance(0.3):
            strokes.append(poly([(-dw, 0.8), (-dw * 1.6, 0.5)]))
    elif door == "round":
        strokes.append(p.arc(apex[0], 0.8, dw, p.u(0.4, 0.7), math.pi, 2 * math.pi))
    elif door == "line":
        strokes.append(seg(apex, (apex[0], 0.8)))
    if p.chance(0.35):  # poles sticking out at the top
        strokes.append(seg(apex, (apex[0] - 0.1, -1.2)))
        strokes.append(seg(apex, (apex[0] + 0.1, -1.2)))
    if p.chance(0.3):  # guy ropes to pegs
        for side in (-1, 1):
            strokes.append(seg((side * w * 0.55, -0.05), (side * (w + 0.35), 0.8)))
    if p.chance(0.35):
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
