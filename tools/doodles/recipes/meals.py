"""Things to eat that somebody made: cakes, sandwiches, sweets and snacks."""

import math

from shapes import lerp, poly, seg
from recipes._b_parts import (TAU, bez, blob, bumps, in_ellipse, join, loose, rounded_rect, scribble, smooth, spiral,
                              turned, wavy)


# ----------------------------------------------------------------- cakes

def drips(p, x0, x1, y, n=None, depth=0.15):
    """Icing running down over an edge, as one line."""
    n = n or p.ri(3, 6)
    parts = []
    w = (x1 - x0) / n
    for i in range(n):
        a = x0 + i * w
        d = depth * p.u(0.5, 1.3)
        parts.append(join(bez((a, y), (a + w * 0.1, y + d * 1.2), (a + w * 0.3, y + d)),
                          bez((a + w * 0.3, y + d), (a + w * 0.55, y + d * 1.1), (a + w * 0.6, y)), seg((a + w * 0.6, y), (a + w, y))))
    return join(*parts)


def cake_body(p, w, top, bottom, layers=None, tiers=1):
    """A round cake seen from the side: an oval top, straight sides, a curved bottom, maybe layers."""
    out = []
    tiers_out = []
    ry = w * p.u(0.18, 0.28)
    cur_bottom = bottom
    height = (bottom - top) / tiers
    cur_w = w
    for t in range(tiers):
        t_top = cur_bottom - height
        if p.chance(0.6):
            out.append(p.ellipse(0, t_top, cur_w, ry * cur_w / w))
        else:
            out.append(seg((-cur_w, t_top), (cur_w, t_top)))
        out.append(join(seg((-cur_w, t_top), (-cur_w, cur_bottom)),
                        p.arc(0, cur_bottom, cur_w, ry * cur_w / w * 0.9, math.pi, 0) if p.chance(0.6) else
                        seg((-cur_w, cur_bottom), (cur_w, cur_bottom)),
                        seg((cur_w, cur_bottom), (cur_w, t_top))))
        tiers_out.append((cur_w, t_top, cur_bottom))
        cur_bottom = t_top
        cur_w *= p.u(0.6, 0.75)
    layers = p.ri(0, 2) if layers is None else layers
    bw, btop, bbot = tiers_out[0]
    for i in range(layers):
        y = btop + (bbot - btop) * (i + 1) / (layers + 1)
        out.append(wavy(p, -bw, bw, y, 0.03, p.u(2, 4), "sine") if p.chance(0.4) else seg((-bw, y), (bw, y)))
    return out, tiers_out


def candle(p, x, base, h):
    w = h * p.u(0.12, 0.2)
    out = []
    if p.chance(0.6):
        out += p.rect(x - w, base - h, x + w, base, jitter=0.006, pieces=1)
    else:
        out.append(seg((x, base), (x, base - h)))
    if p.chance(0.3):  # stripes
        out.append(seg((x - w, base - h * 0.3), (x + w, base - h * 0.6)))
    fy = base - h - 0.03
    fh = h * p.u(0.45, 0.7)
    out.append(join(bez((x, fy), (x + w * 2.2, fy - fh * 0.35), (x, fy - fh)), bez((x, fy - fh), (x - w * 2.2, fy - fh * 0.35), (x, fy))))
    return out


def birthday_cake(p):
    w = p.u(0.75, 0.95)
    tiers = 1 if p.chance(0.7) else 2
    top, bottom = p.u(-0.2, 0.1), 0.95
    strokes, tiers_out = cake_body(p, w, top, bottom, tiers=tiers)
    tw, ttop, _ = tiers_out[-1]
    if p.chance(0.45):
        strokes.append(drips(p, -tiers_out[0][0], tiers_out[0][0], tiers_out[0][1] + 0.05))
    n = p.ri(1, 5) if p.chance(0.9) else p.ri(6, 8)
    ch = p.u(0.3, 0.45)
    for i in range(n):
        x = -tw * 0.75 + tw * 1.5 * (i + 0.5) / n if n > 1 else 0
        strokes += candle(p, x, ttop + (0.02 if p.chance(0.5) else 0), ch)
    if p.chance(0.3):  # dots or hearts along the side
        for i in range(p.ri(3, 6)):
            strokes += p.dot(-w * 0.8 + w * 1.6 * (i + 0.5) / 6, (tiers_out[0][1] + bottom) / 2 + 0.08, 0.03)
    if p.chance(0.25):  # the plate
        strokes.append(p.ellipse(0, bottom + 0.05, w * 1.25, 0.15))
    return strokes


def cake(p):
    style = p.r.random()
    if style < 0.4:  # a wedge cut out, seen from the side
        strokes = []
        h = p.u(0.6, 0.85)
        L = p.u(1.5, 1.9)
        tip = (-L / 2, 0.3)
        back = (L / 2, 0.05)
        depth = p.u(0.25, 0.4)
        top_face = [(tip[0], tip[1] - h), (back[0], back[1] - h), (back[0] + depth * 0.3, back[1] - h + depth), (tip[0], tip[1] - h)]
        strokes.append(poly(top_face))
        strokes.append(poly([(tip[0], tip[1] - h), (tip[0], tip[1]), (back[0] + depth * 0.3, back[1] + depth)]))
        strokes.append(seg((back[0] + depth * 0.3, back[1] - h + depth), (back[0] + depth * 0.3, back[1] + depth)))
        if p.chance(0.6):
            strokes.append(seg(back, (back[0], back[1] - h)))
        for i in range(p.ri(1, 2)):  # layers of filling
            t = (i + 1) / 3
            strokes.append(seg((tip[0], tip[1] - h * t), (back[0] + depth * 0.3, back[1] + depth - h * t)))
        if p.chance(0.45):  # a cherry or berry on top
            cx, cy = back[0] - 0.2, back[1] - h + depth * 0.3
            strokes += p.circle(cx, cy - 0.12, 0.1)
            strokes.append(bez((cx, cy - 0.22), (cx + 0.05, cy - 0.35), (cx + 0.15, cy - 0.4)))
        elif p.chance(0.4):
            strokes.append(wavy(p, tip[0], back[0], (tip[1] + back[1]) / 2 - h - 0.05, 0.03, 4, "humps"))
        return strokes
    w = p.u(0.8, 0.95)
    tiers = 1 if style < 0.8 else p.ri(2, 3)
    strokes, tiers_out = cake_body(p, w, p.u(-0.4, -0.1) if tiers == 1 else -0.9, 0.95, layers=p.ri(1, 2), tiers=tiers)
    tw, ttop, tbot = tiers_out[-1]
    if p.chance(0.6):
        for cw, ctop, cbot in tiers_out:
            strokes.append(drips(p, -cw, cw, ctop + 0.03, depth=0.12))
    if p.chance(0.5):  # a cherry on the top
        strokes += p.circle(0, ttop - 0.15, 0.12)
        strokes.append(bez((0, ttop - 0.27), (0.05, ttop - 0.4), (0.15, ttop - 0.47)))
    elif p.chance(0.4):  # swirls of cream round the top
        for i in range(p.ri(3, 5)):
            x = -tw * 0.7 + tw * 1.4 * i / 4
            strokes += p.circle(x, ttop - 0.05, 0.07)
    if p.chance(0.25):
        strokes.append(p.ellipse(0, 1.0, w * 1.25, 0.15))
    if p.chance(0.15):  # a slice taken out
        strokes.append(poly([(0, ttop), (w * 0.5, ttop + 0.1), (w * 0.5, 0.8)]))
    return strokes


# ----------------------------------------------------------------- bread and sandwiches

def bread(p):
    style = p.r.random()
    strokes = []
    if style < 0.5:  # a loaf, slashes across the top
        w, h = p.u(0.9, 1.0), p.u(0.5, 0.7)
        top = 0.5 - h
        loaf = join(seg((-w, 0.5), (-w, top + 0.2)), bez((-w, top + 0.2), (-w, top - 0.15), (0, top - 0.15)),
                    bez((0, top - 0.15), (w, top - 0.15), (w, top + 0.2)), seg((w, top + 0.2), (w, 0.5)), seg((w, 0.5), (-w, 0.5)))
        strokes.append(loose(p, loaf))
        for i in range(p.ri(2, 4)):
            x = -w * 0.55 + w * 1.1 * i / 3
            strokes.append(seg((x - 0.12, top + 0.05), (x + 0.12, top - 0.1)))
        if p.chance(0.3):
            strokes.append(bez((-w * 0.9, 0.5), (-w * 1.05, top + 0.4), (-w * 0.8, top)))
    elif style < 0.85:  # a slice: square below, puffed top, crust inside the edge
        w = p.u(0.7, 0.85)
        def outline(k):
            ww = w * k
            top = -0.4 * k - 0.05
            return join(seg((-ww, 0.9 * k + 0.05 * (1 - k)), (-ww, top)),
                        bez((-ww, top), (-ww - 0.25 * k, top - 0.5 * k), (0, top - 0.45 * k)),
                        bez((0, top - 0.45 * k), (ww + 0.25 * k, top - 0.5 * k), (ww, top)),
                        seg((ww, top), (ww, 0.9 * k + 0.05 * (1 - k))), seg((ww, 0.9 * k + 0.05 * (1 - k)), (-ww, 0.9 * k + 0.05 * (1 - k))))
        strokes.append(loose(p, outline(1.0)))
        if p.chance(0.7):
            strokes.append(outline(p.u(0.78, 0.85)))
        if p.chance(0.2):
            for i in range(p.ri(2, 4)):
                strokes += p.dot(p.u(-w * 0.5, w * 0.5), p.u(-0.3, 0.6), 0.02)
    else:  # a long stick with cuts
        L, h = 1.0, p.u(0.18, 0.25)
        strokes.append(loose(p, join(seg((-L + h, -h), (L - h, -h)), p.arc(L - h, 0, h, h, -math.pi / 2, math.pi / 2),
                                     seg((L - h, h), (-L + h, h)), p.arc(-L + h, 0, h, h, math.pi / 2, math.pi * 1.5))))
        for i in range(p.ri(3, 5)):
            x = -L * 0.6 + L * 1.2 * i / 4
            strokes.append(seg((x - 0.1, h * 0.5), (x + 0.1, -h * 0.5)))
        strokes = turned(strokes, p.u(-0.7, 0.7))
    return strokes


def lettuce(p, x0, x1, y):
    return p.wave(x0 - 0.05, x1 + 0.05, y, p.u(0.03, 0.06), p.u(4, 7), p.u(0, TAU))


def hamburger(p):
    w = p.u(0.85, 1.0)
    strokes = []
    bt = -0.75
    bun_top = p.u(-0.05, 0.05)
    # top bun: a dome
    dome = join(p.arc(0, bun_top, w, bun_top - bt, math.pi, TAU), seg((w, bun_top), (-w, bun_top)))
    strokes.append(loose(p, dome) if p.chance(0.5) else dome)
    if p.chance(0.65):  # sesame
        for i in range(p.ri(3, 7)):
            a = p.u(math.pi * 1.2, math.pi * 1.8)
            r = p.u(0.3, 0.75)
            x, y = w * r * math.cos(a), bun_top + (bun_top - bt) * r * math.sin(a)
            strokes.append(p.ellipse(x, y, 0.04, 0.025, tilt=p.u(-0.5, 0.5)) if p.chance(0.6) else seg((x - 0.03, y), (x + 0.03, y - 0.02)))
    y = bun_top + 0.05
    fillings = [f for f in ("lettuce", "cheese", "tomato") if p.chance({"lettuce": 0.75, "cheese": 0.45, "tomato": 0.3}[f])]
    fillings.insert(p.ri(0, len(fillings)), "patty")
    for f in fillings:
        if f == "lettuce":
            strokes.append(lettuce(p, -w, w, y + 0.04))
            y += 0.1
        elif f == "cheese":
            strokes.append(poly([(-w, y), (-w * 0.5, y + 0.15), (-w * 0.2, y), (w * 0.2, y), (w * 0.5, y + 0.15), (w, y)]))
            y += 0.08
        elif f == "tomato":
            strokes += p.rect(-w * 0.9, y, w * 0.9, y + 0.1, jitter=0.008, pieces=1)
            y += 0.13
        else:
            ph = p.u(0.2, 0.28)
            strokes.append(rounded_rect(p, -w * 1.02, y, w * 1.02, y + ph, 0.1))
            y += ph + 0.03
    # bottom bun
    bh = p.u(0.2, 0.28)
    strokes.append(loose(p, join(seg((-w, y), (w, y)), bez((w, y), (w, y + bh), (w * 0.8, y + bh)), seg((w * 0.8, y + bh), (-w * 0.8, y + bh)),
                                 bez((-w * 0.8, y + bh), (-w, y + bh), (-w, y)))))
    return strokes


def sandwich(p):
    style = p.r.random()
    strokes = []
    if style < 0.5:  # a stack from the side: square slices of bread, fillings between
        w = p.u(0.75, 0.9)
        th = p.u(0.25, 0.35)
        top = -0.6
        # the top slice, its crust puffed up at the corners
        strokes.append(loose(p, join(seg((-w, top + th), (-w, top + 0.04)), bez((-w, top + 0.04), (-w, top - 0.04), (-w + 0.1, top - 0.04)),
                                     seg((-w + 0.1, top - 0.04), (w - 0.1, top - 0.04)), bez((w - 0.1, top - 0.04), (w, top - 0.04), (w, top + 0.04)),
                                     seg((w, top + 0.04), (w, top + th)), seg((w, top + th), (-w, top + th)))))
        y = top + th + 0.05
        for f in p.r.sample(["lettuce", "cheese", "meat", "tomato"], p.ri(2, 3)):
            if f == "lettuce":
                strokes.append(lettuce(p, -w, w, y))
                y += 0.1
            elif f == "cheese":
                strokes.append(poly([(-w - 0.05, y), (w + 0.05, y), (w - 0.1, y + 0.12), (-w + 0.2, y + 0.08)]))
                y += 0.12
            else:
                strokes += p.rect(-w * 0.98, y, w * 0.98, y + 0.1, jitter=0.008, pieces=1)
                y += 0.13
        strokes += p.rect(-w, y, w, y + th, jitter=0.01, pieces=1)
    elif style < 0.85:  # a triangle half, the cut side towards us showing its layers
        a, b, c = (-1, 0.2), (1, 0.2), (p.u(-0.5, 0.5), -0.75)
        d = p.u(0.35, 0.5)
        strokes.append(poly([a, c, b]))
        a2, b2 = (a[0] + 0.03, a[1] + d), (b[0] - 0.03, b[1] + d)
        strokes.append(poly([a, a2, b2, b, a]))
        strokes.append(p.wave(a[0], b[0], a[1] + d * 0.35, 0.035, p.u(4, 7), p.u(0, TAU)))
        if p.chance(0.6):
            strokes.append(seg((a[0] + 0.02, a[1] + d * 0.65), (b[0] - 0.02, b[1] + d * 0.65)))
        if p.chance(0.7):  # crust inside the edges
            strokes.append(poly([(a[0] + 0.18, a[1] - 0.05), (c[0], c[1] + 0.17), (b[0] - 0.18, b[1] - 0.05)]))
    else:  # a long roll filled up
        L = 1.0
        h = p.u(0.2, 0.28)
        strokes.append(join(seg((-L, 0), (-L, -h * 0.3)), bez((-L, -h * 0.3), (-L, -h * 1.4), (0, -h * 1.4)),
                            bez((0, -h * 1.4), (L, -h * 1.4), (L, -h * 0.3)), seg((L, -h * 0.3), (L, 0))))
        strokes.append(lettuce(p, -L, L, 0.03))
        strokes += p.rect(-L * 0.95, 0.08, L * 0.95, 0.18, jitter=0.01, pieces=1)
        strokes.append(join(seg((-L, 0.22), (L, 0.22)), bez((L, 0.22), (L, h + 0.35), (L * 0.8, h + 0.35)),
                            seg((L * 0.8, h + 0.35), (-L * 0.8, h + 0.35)), bez((-L * 0.8, h + 0.35), (-L, h + 0.35), (-L, 0.22))))
    return strokes


def hot_dog(p):
    strokes = []
    L = 1.0
    sh = p.u(0.12, 0.17)
    out = p.u(0.08, 0.18)
    # the sausage, rounded at both ends and sticking out of the bun
    sausage = join(seg((-L + sh, -sh), (L - sh, -sh)), p.arc(L - sh, 0, sh, sh, -math.pi / 2, math.pi / 2),
                   seg((L - sh, sh), (-L + sh, sh)), p.arc(-L + sh, 0, sh, sh, math.pi / 2, math.pi * 1.5))
    strokes.append(loose(p, sausage))
    bl = L - out
    bh = p.u(0.25, 0.35)
    if p.chance(0.9):
        # the bun: the near half below the sausage, the far half showing above it
        strokes.append(join(seg((-bl, sh * 0.3), (-bl, sh + 0.05)), bez((-bl, sh + 0.05), (-bl, sh + bh * 1.4), (0, sh + bh * 1.3)),
                            bez((0, sh + bh * 1.3), (bl, sh + bh * 1.4), (bl, sh + 0.05)), seg((bl, sh + 0.05), (bl, sh * 0.3))))
        strokes.append(join(bez((-bl, -sh * 0.5), (-bl, -sh - bh * 0.9), (0, -sh - bh * 0.8)), bez((0, -sh - bh * 0.8), (bl, -sh - bh * 0.9), (bl, -sh * 0.5))))
    if p.chance(0.7):  # mustard
        if p.chance(0.6):
            strokes.append(p.wave(-L * 0.7, L * 0.7, 0, sh * 0.6, p.u(3, 6), p.u(0, TAU)))
        else:
            pts = [(-L * 0.7 + L * 1.4 * i / 10, (sh * 0.6 if i % 2 else -sh * 0.6)) for i in range(11)]
            strokes.append(poly(pts))
    return turned(strokes, p.u(-0.5, 0.5))


def steak(p):
    strokes = []
    rx, ry = p.u(0.85, 1.0), p.u(0.55, 0.7)
    # a kidney-ish cut: round on one side, pulled in on the other
    k = 10
    a0 = p.u(0, TAU)
    ctrl = []
    for i in range(k):
        a = TAU * i / k
        r = 1 + p.u(-0.08, 0.08)
        if abs(math.sin(a) - 1) < 0.35:  # the dent
            r *= 0.6
        if math.cos(a) > 0.8:  # the narrow tail end
            r *= 0.85
        ctrl.append((rx * r * math.cos(a), ry * r * math.sin(a)))
    outline = smooth(ctrl, closed=True)
    strokes.append(loose(p, outline))
    if p.chance(0.6):  # the fat along the edge
        strokes.append([(x * 0.84, y * 0.8) for x, y in outline[len(outline) // 4: len(outline) * 19 // 20]])
    kind = p.r.random()
    if kind < 0.3:  # the T of the bone
        bx = p.u(-0.2, 0.2)
        strokes.append(poly([(bx - 0.3, -ry * 0.35), (bx + 0.3, -ry * 0.35)]))
        strokes.append(poly([(bx, -ry * 0.35), (bx + 0.05, ry * 0.5)]))
    elif kind < 0.5:  # a round bone
        strokes += p.circle(p.u(-0.3, 0.3), p.u(-0.1, 0.1), 0.12)
    elif kind < 0.9:  # grill marks
        n = p.ri(3, 5)
        for i in range(n):
            x = -rx * 0.6 + rx * 1.2 * i / (n - 1)
            strokes.append(seg((x - 0.2, -ry * 0.5), (x + 0.2, ry * 0.5)))
    if p.chance(0.25):  # on a plate
        strokes.append(p.ellipse(0, 0, rx * 1.35, ry * 1.45))
    return turned(strokes, p.u(-0.5, 0.5))


# ----------------------------------------------------------------- sweets and snacks

def cookie(p):
    strokes = []
    r = 1.0
    bite = p.chance(0.35)
    if bite:  # a bite out of the edge
        a0 = p.u(0, TAU)
        span = p.u(0.7, 1.0)
        rim = p.arc(0, 0, r, r * p.u(0.92, 1.0), a0 + span / 2, a0 + TAU - span / 2)
        e0, e1 = rim[-1], rim[0]
        m = lerp(e0, e1, 0.5)
        inward = (m[0] * 0.6, m[1] * 0.6)
        parts = [rim]
        k = p.ri(2, 3)
        prev = e0
        for i in range(k):
            q = lerp(e0, e1, (i + 1) / k)
            parts.append(bez(prev, lerp(lerp(prev, q, 0.5), inward, 0.6), q))
            prev = q
        strokes.append(join(*parts))
    else:
        strokes.append(loose(p, bumps(p, 0, 0, r * 0.95, r * 0.93, p.ri(8, 14), depth=0.05)) if p.chance(0.4) else
                       p.ellipse(0, 0, r, r * p.u(0.9, 1.0)))
    filled = p.chance(0.35)
    for i in range(p.ri(4, 9)):  # chocolate chips
        a, rr = p.u(0, TAU), p.u(0.0, 0.7)
        x, y = rr * math.cos(a), rr * math.sin(a)
        s = p.u(0.08, 0.13)
        chip = blob(p, x, y, s, s * 0.8, k=5, rough=0.3)
        strokes.append(chip)
        if filled:
            strokes.append(scribble(p, in_ellipse(x, y, s * 0.8, s * 0.65), (x - s, y - s, x + s, y + s), step=0.03))
    if bite and p.chance(0.4):  # crumbs
        for i in range(p.ri(2, 4)):
            strokes += p.dot(p.u(-1.2, 1.2), p.u(1.05, 1.2), 0.02)
    return [s for s in strokes if len(s) >= 2]


def scoop(p, cx, y, r):
    """A ball of ice cream with a drippy lower edge."""
    top = p.arc(cx, y, r, r * 0.85, math.pi, TAU)
    n = p.ri(3, 5)
    parts = [top]
    for i in range(n):
        a = cx + r - 2 * r * i / n
        b = cx + r - 2 * r * (i + 1) / n
        parts.append(bez((a, y), ((a + b) / 2, y + r * p.u(0.25, 0.5)), (b, y)))
    return join(*parts)


def ice_cream(p):
    style = p.r.random()
    strokes = []
    cw = p.u(0.4, 0.5)
    ct = p.u(-0.1, 0.05)
    tip = (p.u(-0.03, 0.03), 1.0)
    strokes.append(poly([(-cw, ct), tip, (cw, ct)]) if p.chance(0.5) else p.closed([(-cw, ct), (cw, ct), tip], 0.01, pieces=1)[0])
    if p.chance(0.65):  # the waffle pattern
        for i in range(1, p.ri(3, 4)):
            t = i / 4
            strokes.append(seg(lerp((-cw, ct), tip, t * 0.9), lerp((cw, ct), (cw * 0.0, ct), 1 - t)))
            strokes.append(seg(lerp((cw, ct), tip, t * 0.9), lerp((-cw, ct), (0, ct), 1 - t)))
    if style < 0.75:  # round scoops
        n = 1 if p.chance(0.5) else p.ri(2, 3)
        y = ct + 0.02
        r = cw * p.u(1.05, 1.25)
        for i in range(n):
            strokes.append(scoop(p, p.u(-0.04, 0.04), y, r))
            y -= r * 0.95
            r *= 0.95
        top = y - r * 0.1
    else:  # soft serve: rolls of cream, smaller and smaller, up to a curl
        y = ct
        w = cw * 1.15
        for i in range(p.ri(3, 4)):
            h = w * p.u(0.45, 0.6)
            strokes.append(join(p.arc(0, y, w, h, math.pi, TAU), bez((w, y), (0, y + 0.08), (-w, y))))
            y -= h * 0.9
            w *= 0.72
        strokes.append(bez((-w * 0.6, y + 0.05), (0, y - 0.2), (w * 0.5, y - 0.3)))
        top = y - 0.3
    if p.chance(0.3):  # a cherry on top
        strokes += p.circle(0, top - 0.1, 0.1)
        strokes.append(bez((0, top - 0.2), (0.05, top - 0.3), (0.15, top - 0.35)))
    if p.chance(0.3):  # sprinkles
        for i in range(p.ri(3, 6)):
            x, y = p.u(-cw * 0.8, cw * 0.8), p.u(top + 0.1, ct - 0.1)
            strokes.append(seg((x, y), (x + 0.05, y - 0.03)))
    return strokes


def lollipop(p):
    strokes = []
    r = p.u(0.5, 0.6)
    cy = -1 + r
    kind = p.r.random()
    if kind < 0.55:  # a spiral
        s = spiral(p, 0, cy, 0.02, r, p.u(2.2, 3.5), cw=p.chance(0.5))
        strokes.append(s if p.chance(0.5) else s[::-1])
        if p.chance(0.5):
            strokes += p.circle(0, cy, r * 1.02)
    elif kind < 0.8:  # swirled stripes from the middle
        strokes += p.circle(0, cy, r)
        a0 = p.u(0, TAU)
        for i in range(p.ri(3, 5)):
            a = a0 + TAU * i / 5
            strokes.append(bez((0, cy), (r * 0.7 * math.cos(a + 0.9), cy + r * 0.7 * math.sin(a + 0.9)), (r * math.cos(a + 1.8), cy + r * math.sin(a + 1.8))))
    else:  # rings
        strokes += p.circle(0, cy, r)
        for f in (0.7, 0.4)[:p.ri(1, 2)]:
            strokes.append(p.ellipse(0, cy, r * f, r * f))
    stick = seg((0, cy + r), (p.u(-0.05, 0.05), 1.0))
    if p.chance(0.5):
        strokes.append(stick)
    else:
        strokes += [seg((-0.04, cy + r), (-0.04, 1.0)), seg((0.04, cy + r), (0.04, 1.0))]
    if p.chance(0.12):  # a ribbon on the stick
        y = cy + r + 0.1
        strokes.append(poly([(0, y), (-0.2, y - 0.1), (-0.2, y + 0.1), (0, y), (0.2, y - 0.1), (0.2, y + 0.1), (0, y)]))
    return turned(strokes, p.u(-0.3, 0.3))


def popsicle(p):
    style = p.r.random()
    strokes = []
    w = p.u(0.4, 0.55)
    top, bottom = -1.0, p.u(0.35, 0.5)
    body = join(seg((-w, bottom), (-w, top + w)), p.arc(0, top + w, w, w * p.u(0.7, 1.0), math.pi, TAU), seg((w, top + w), (w, bottom)),
                seg((w, bottom), (-w, bottom)))
    if style < 0.25:  # a bite out of the top corner
        cut = int(len(body) * p.u(0.3, 0.4))
        c0, c1 = body[cut - 6], body[cut + 6]
        body = body[:cut - 6] + bez(c0, (c0[0] * 0.3 + c1[0] * 0.3, (c0[1] + c1[1]) / 2 + 0.1), c1) + body[cut + 6:]
    strokes.append(loose(p, body))
    sw = p.u(0.1, 0.14)
    sl = p.u(0.4, 0.55)
    strokes.append(join(seg((-sw, bottom), (-sw, bottom + sl)), p.arc(0, bottom + sl, sw, sw, math.pi, 0), seg((sw, bottom + sl), (sw, bottom))))
    kind = p.r.random()
    if kind < 0.35:  # stripes of flavour
        for i in range(p.ri(1, 3)):
            y = top + w + (bottom - top - w) * (i + 0.5) / 3
            strokes.append(seg((-w, y + 0.1), (w, y - 0.1)) if p.chance(0.5) else seg((-w, y), (w, y)))
    elif kind < 0.55:  # melting drips
        strokes.append(drips(p, -w, w, bottom, n=p.ri(2, 3), depth=0.15))
    elif kind < 0.7:  # a shine
        strokes.append(seg((-w * 0.55, top + w), (-w * 0.55, bottom - 0.2)))
    return turned(strokes, p.u(-0.35, 0.35))


def pizza(p):
    style = p.r.random()
    strokes = []
    if style < 0.6:  # a slice, crust along the wide end
        ww = p.u(0.75, 0.95)
        top = -0.85
        tip = (p.u(-0.05, 0.05), 1.0)
        crust = bez((-ww, top), (0, top - 0.35), (ww, top))
        strokes.append(join(crust, seg((ww, top), tip), seg(tip, (-ww, top))))
        if p.chance(0.75):
            strokes.append(bez((-ww * 0.9, top + 0.18), (0, top - 0.1), (ww * 0.9, top + 0.18)))
        n = p.ri(2, 5)
        for i in range(n):  # pepperoni
            y = p.u(top + 0.4, 0.45)
            half = ww * (tip[1] - y) / (tip[1] - top) * 0.65
            strokes += p.circle(p.u(-half, half), y, p.u(0.09, 0.14))
        if p.chance(0.3):  # cheese hanging off
            strokes.append(bez((ww * 0.4, 0.2), (ww * 0.45, 0.45), (ww * 0.3, 0.5)))
    else:  # the whole pie cut in slices
        r = 1.0
        strokes += p.circle(0, 0, r, r * p.u(0.9, 1.0))
        if p.chance(0.6):
            strokes.append(p.ellipse(0, 0, r * 0.85, r * 0.82))
        k = p.pick([2, 3, 4])
        a0 = p.u(0, math.pi)
        for i in range(k):
            a = a0 + math.pi * i / k
            strokes.append(seg((r * 0.95 * math.cos(a), r * 0.95 * math.sin(a)), (-r * 0.95 * math.cos(a), -r * 0.95 * math.sin(a))))
        for i in range(p.ri(4, 8)):
            a, rr = p.u(0, TAU), p.u(0.25, 0.65)
            strokes += p.circle(rr * math.cos(a), rr * math.sin(a), p.u(0.08, 0.12))
    return turned(strokes, p.u(-0.5, 0.5))


RECIPES = {
    "birthday cake": birthday_cake, "bread": bread, "cake": cake, "cookie": cookie, "hamburger": hamburger,
    "hot dog": hot_dog, "ice cream": ice_cream, "lollipop": lollipop, "pizza": pizza, "popsicle": popsicle,
    "sandwich": sandwich, "steak": steak,
}
