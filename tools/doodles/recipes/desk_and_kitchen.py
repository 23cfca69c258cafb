"""Small things of the desk and the kitchen."""

import math

from shapes import poly, seg, transform


def envelope(p):
    h = p.u(0.55, 0.75)
    style = p.style({"closed": 5, "open": 2, "letter": 1})
    strokes = p.rect(-1, -h, 1, h)
    tip = p.u(-0.1, 0.25)
    if style == "open":  # the flap folded up above the envelope
        strokes.append(poly([(-1, -h), (0, -h - p.u(0.5, 0.8)), (1, -h)]))
        strokes.append(poly([(-1, h), (0, p.u(-0.1, 0.2)), (1, h)]) if p.chance(0.6) else poly([(-1, -h), (0, p.u(0.1, 0.3)), (1, -h)]))
    elif style == "letter":  # a sheet coming out of the open top
        strokes.append(poly([(-0.8, -h), (-0.8, -h - 0.6), (0.8, -h - 0.6), (0.8, -h)]))
        strokes.append(poly([(-1, -h), (0, tip), (1, -h)]))
        for i in range(p.ri(1, 3)):
            y = -h - 0.45 + i * 0.15
            strokes.append(seg((-0.6, y), (0.6, y)))
    else:
        strokes.append(poly([(-1, -h), (0, tip), (1, -h)]))
        if p.chance(0.3):
            strokes.append(seg((-1, h), (-0.25, tip * 0.5 + 0.05)))
            strokes.append(seg((1, h), (0.25, tip * 0.5 + 0.05)))
    if p.chance(0.25):  # a stamp in the corner
        strokes += p.rect(0.55, -h + 0.1, 0.85, -h + 0.4, pieces=1)
    elif p.chance(0.15):  # a heart seal
        strokes.append(p.spline([(0, tip + 0.12), (-0.15, tip - 0.05), (-0.08, tip - 0.15), (0, tip - 0.05), (0.08, tip - 0.15),
                                 (0.15, tip - 0.05)], closed=True))
    return strokes


def clock(p):
    square = p.chance(0.15)
    strokes = p.rect(-1, -1, 1, 1, pieces=1) if square else p.circle(0, 0, 1)
    if p.chance(0.3):  # a rim
        strokes += p.rect(-0.85, -0.85, 0.85, 0.85, pieces=1) if square else p.circle(0, 0, p.u(0.82, 0.9))
    a1 = p.u(0, 6.3)
    a2 = a1 + p.u(1.0, 4.5)
    hands = [seg((0, 0), (0.5 * math.cos(a1), 0.5 * math.sin(a1))), seg((0, 0), (0.75 * math.cos(a2), 0.75 * math.sin(a2)))]
    if p.chance(0.4):
        hands = [hands[0][::-1] + hands[1][1:]]
    if p.chance(0.2):  # arrow tips on the hands
        for a, ln in ((a1, 0.5), (a2, 0.75)):
            tip = (ln * math.cos(a), ln * math.sin(a))
            hands.append(poly([(tip[0] - 0.12 * math.cos(a - 0.5), tip[1] - 0.12 * math.sin(a - 0.5)), tip,
                               (tip[0] - 0.12 * math.cos(a + 0.5), tip[1] - 0.12 * math.sin(a + 0.5))]))
    strokes += hands
    marks = p.style({"none": 4, "ticks": 4, "numbers": 2})
    if marks == "ticks":
        k = p.pick([4, 12])
        for i in range(k):
            a = 2 * math.pi * i / k
            strokes.append(seg((0.8 * math.cos(a), 0.8 * math.sin(a)), (0.92 * math.cos(a), 0.92 * math.sin(a))))
    elif marks == "numbers":  # 12, 3, 6 and 9 as quick scribbles
        for a in (-math.pi / 2, 0, math.pi / 2, math.pi):
            x, y = 0.75 * math.cos(a), 0.75 * math.sin(a)
            if a == -math.pi / 2:
                strokes += [seg((x - 0.1, y - 0.08), (x - 0.1, y + 0.08)), poly([(x - 0.03, y - 0.06), (x + 0.08, y - 0.08), (x + 0.08, y), (x - 0.03, y + 0.08), (x + 0.1, y + 0.08)])]
            else:
                strokes.append(p.spiral(x, y, 0.07, turns=1.2) if p.chance(0.5) else p.zig((x - 0.05, y - 0.08), (x + 0.05, y + 0.08), 2, 0.05))
    if p.chance(0.15):
        strokes += p.dot(0, 0, 0.05)
    return strokes


def cup(p):
    style = p.style({"handle": 4, "plain": 2, "teacup": 2.5, "banded": 1})
    top, bot = p.u(-0.8, -0.6), p.u(0.65, 0.85)
    w0 = p.u(0.5, 0.75)
    w1 = w0 * p.u(0.55, 0.85)
    strokes = []
    if style == "teacup":
        top = p.u(-0.5, -0.3)
        bowl = p.arc(0, top, w0, bot - top, 0, math.pi)
        strokes.append(bowl if p.chance(0.5) else bowl[::-1])
        strokes.append(p.ellipse(0, top, w0, p.u(0.08, 0.15)) if p.chance(0.6) else seg((-w0, top), (w0, top)))
        if p.chance(0.5):
            strokes.append(seg((-w0 * 0.35, bot + 0.08), (w0 * 0.35, bot + 0.08)))
        r = p.u(0.15, 0.25)
        strokes.append(p.arc(w0 * 0.85, top + (bot - top) * 0.35, r, r * 1.1, -math.pi / 2, math.pi / 2))
        if p.chance(0.15):
            strokes.append(p.ellipse(0, bot + 0.12, w0 * 1.4, 0.1))
        return strokes
    body = poly([(-w0, top), (-w1, bot), (w1, bot), (w0, top)])
    if p.chance(0.35):  # a rounded bottom
        body = seg((-w0, top), (-w1, bot - 0.15)) + p.curve((-w1, bot - 0.15), (0, bot + 0.12), (w1, bot - 0.15))[1:] + \
            seg((w1, bot - 0.15), (w0, top))[1:]
    if p.chance(0.35):
        strokes += [body if p.chance(0.5) else body[::-1], seg((w0, top), (-w0, top))]
        if p.chance(0.4):  # the whole outline in one go
            strokes = [strokes[-2] + strokes[-1][1:]]
    else:
        strokes += [body, p.ellipse(0, top, w0, p.u(0.07, 0.16))]
    if style == "handle" or (style == "banded" and p.chance(0.4)):
        hy = top + (bot - top) * p.u(0.25, 0.45)
        r = p.u(0.16, 0.3)
        wx = w0 + (w1 - w0) * (hy - top) / (bot - top)
        if p.chance(0.7):
            strokes.append(p.arc(wx - 0.03, hy, r, r * p.u(1.0, 1.4), -math.pi / 2, math.pi / 2))
        else:  # an ear-shaped handle with its inner line
            strokes.append(poly([(wx, hy - r), (wx + r * 1.2, hy - r * 0.6), (wx + r, hy + r), (wx - 0.05, hy + r * 1.3)]))
    if style == "banded":
        for i in range(p.ri(1, 3)):
            y = top + (bot - top) * p.u(0.25, 0.75)
            wx = w0 + (w1 - w0) * (y - top) / (bot - top)
            strokes.append(seg((-wx, y), (wx, y)) if p.chance(0.6) else p.wave(-wx, wx, y, 0.04, p.ri(2, 4)))
    if style == "plain" and p.chance(0.3):  # liquid inside
        y = top + 0.15
        wx = w0 + (w1 - w0) * 0.15 / (bot - top)
        strokes.append(seg((-wx, y), (wx, y)))
    return strokes


def key(p):
    strokes = []
    if p.chance(0.45):  # an old key: round bow, long shaft, bit with notches
        r = p.u(0.22, 0.38)
        cx = -1 + r
        if p.chance(0.15):  # three-lobed bow
            for a in (math.pi, math.pi * 0.45, -math.pi * 0.45):
                strokes.append(p.ellipse(cx + 0.5 * r * math.cos(a), 0.5 * r * math.sin(a), r * 0.55, r * 0.55))
        else:
            strokes += p.circle(cx, 0, r)
            if p.chance(0.4):
                strokes += p.circle(cx, 0, r * p.u(0.3, 0.5))
        x0 = cx + r
        h = p.u(0.04, 0.08)
        if p.chance(0.5):
            strokes.append(seg((x0, 0), (1, 0)))
        else:
            strokes.append(poly([(x0, -h), (1, -h), (1, h), (x0, h)]))
        for i in range(p.ri(1, 3)):
            x = 0.95 - i * p.u(0.18, 0.26)
            d = p.u(0.18, 0.32)
            strokes.append(poly([(x, h), (x, h + d), (x - 0.13, h + d), (x - 0.13, h)]))
    else:  # a door key: a head with a hole and a blade with teeth along one edge
        r = p.u(0.28, 0.42)
        cx = -1 + r
        if p.chance(0.6):
            strokes += p.circle(cx, 0, r, r * p.u(0.85, 1.1))
        else:
            strokes += p.rect(cx - r, -r, cx + r, r, pieces=1)
        if p.chance(0.75):
            strokes += p.circle(cx - r * 0.35, 0, r * p.u(0.18, 0.3))
        h = p.u(0.12, 0.18)
        x0 = cx + r
        top = seg((x0, -h), (0.85, -h))
        teeth = p.zig((x0 + 0.15, h), (0.85, h), p.ri(3, 5), -p.u(0.1, 0.16))
        blade = top + seg((0.85, -h), (1, 0))[1:] + seg((1, 0), (0.85, h))[1:] + teeth[::-1][1:] + seg((x0 + 0.15, h), (x0, h))[1:]
        strokes.append(blade if p.chance(0.6) else blade[::-1])
        if p.chance(0.4):
            strokes.append(seg((x0 + 0.1, 0), (0.8, 0)))
    if p.chance(0.15):  # on a ring
        strokes += p.circle(-1.1, -0.3, 0.3)
    return _turned(p, strokes, upright=0.15, diagonal=0.35)


def hourglass(p):
    w = p.u(0.5, 0.75)
    neck = p.u(0.03, 0.12)
    pts = [(-w, -1), (w, -1), (neck, 0), (w, 1), (-w, 1), (-neck, 0)]
    strokes = p.closed(pts, 0.02, pieces=p.pick([1, 1, 2]))
    if p.chance(0.5):
        strokes.append(seg((-w - 0.15, -1.1), (w + 0.15, -1.1)))
        strokes.append(seg((-w - 0.15, 1.1), (w + 0.15, 1.1)))
    if p.chance(0.4):  # sand heap
        strokes.append(poly([(-w * 0.6, 0.95), (0, 0.55), (w * 0.6, 0.95)]))
    return strokes


def light_bulb(p):
    r = p.u(0.5, 0.65)
    cy = -0.35
    bw = p.u(0.2, 0.3)
    a = math.asin(min(0.99, bw / r))
    bulb = p.arc(0, cy, r, r, math.pi / 2 + a + 0.25, 2 * math.pi + math.pi / 2 - a - 0.25)
    left = bulb[0]
    right = bulb[-1]
    body = [(-bw, 0.45)] + seg((-bw, 0.45), left)[1:-1] + bulb + seg(right, (bw, 0.45))[1:]
    if p.chance(0.5):
        body = body[::-1]
    strokes = [body]
    strokes += p.rect(-bw, 0.45, bw, 0.85, pieces=1)
    for y in (0.58, 0.72):
        if p.chance(0.6):
            strokes.append(seg((-bw, y), (bw, y)))
    if p.chance(0.4):  # filament
        strokes.append(poly([(-0.12, 0.4), (-0.1, cy), (-0.05, cy - 0.1), (0, cy), (0.05, cy - 0.1), (0.1, cy), (0.12, 0.4)]))
    if p.chance(0.25):
        strokes += p.rays(0, cy, r * 1.25, r * 1.6, p.ri(3, 6), a0=-math.pi)
    return strokes


def candle(p):
    w = p.u(0.15, 0.35)
    top = p.u(-0.35, -0.15)
    if p.chance(0.3):  # wax dripping down from the top
        body = seg((-w, 1), (-w, top)) + p.wave(-w, w, top + 0.05, 0.06, p.u(1.5, 2.5), math.pi)[1:] + seg((w, top), (w, 1))[1:]
        strokes = [body, seg((-w, 1), (w, 1))]
    else:
        strokes = p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 2]))
    strokes.append(seg((0, top), (0, top - 0.12)))
    fy = top - 0.15
    fh = p.u(0.4, 0.7)
    flame = p.curve((0, fy), (0.3, fy - fh * 0.3), (0, fy - fh)) + p.curve((0, fy - fh), (-0.3, fy - fh * 0.3), (0, fy))[1:]
    strokes.append(flame)
    if p.chance(0.3):
        strokes.append(p.curve((0, fy - 0.05), (0.12, fy - fh * 0.3), (0, fy - fh * 0.6)))
    k = p.r.random()
    if k < 0.25:  # a saucer
        strokes.append(p.ellipse(0, 1, w + 0.3, 0.1))
    elif k < 0.4:  # a holder with a ring handle
        strokes.append(p.ellipse(0, 1, w + 0.35, 0.12))
        strokes.append(p.ellipse(w + 0.45, 0.95, 0.12, 0.1))
    if p.chance(0.25):
        strokes.append(poly([(-w, top + 0.05), (-w * 0.5, top + 0.25), (0, top + 0.05)]))
    if p.chance(0.15):  # glow
        strokes += p.rays(0, fy - fh * 0.5, fh * 0.7, fh * 1.0, p.ri(4, 7))
    return strokes


def pencil(p):
    h = p.u(0.08, 0.15)
    back = -1.0 if p.chance(0.8) else p.u(-0.7, -0.4)
    tip_len = p.u(0.2, 0.38)
    end = 1 - tip_len
    tip = (1.0, p.u(-0.02, 0.02))
    strokes = []
    if p.chance(0.55):
        strokes += p.rect(back, -h, end, h, pieces=1)
    else:
        sides = [seg((back, -h), (end, -h)), seg((back, h), (end, h))]
        strokes += sides if p.chance(0.6) else [sides[0][::-1], sides[1]]
        if p.chance(0.8):
            strokes.append(seg((back, -h), (back, h)))
    cone = poly([(end, -h), tip, (end, h)])
    if p.chance(0.3):  # the sharpened wood's wavy edge
        cone = p.zig((end, h), (end, -h), 3, -0.04, sharp=False) + cone
    strokes.append(cone if p.chance(0.6) else cone[::-1])
    lead = p.r.random()  # the sharpened point is what says pencil rather than any stick
    if lead < 0.5:
        t = p.u(0.55, 0.75)
        strokes.append(seg((end + tip_len * t, -h * (1 - t)), (end + tip_len * t, h * (1 - t))))
    elif lead < 0.8:
        t = 0.6
        strokes += p.scribble([(end + tip_len * t, -h * (1 - t)), tip, (end + tip_len * t, h * (1 - t))], spacing=h * 0.3)
    if p.chance(0.6):  # the eraser and its metal band
        e = back + p.u(0.12, 0.25)
        strokes.append(seg((e, -h), (e, h)))
        if p.chance(0.5):
            strokes.append(seg((e + 0.07, -h), (e + 0.07, h)))
        if p.chance(0.3):
            strokes.append(p.arc(back, 0, h * 0.8, h, math.pi / 2, 3 * math.pi / 2))
    if p.chance(0.25):  # the facets of a hexagonal pencil
        strokes.append(seg((back + 0.15, 0), (end, 0)))
    return _turned(p, strokes)


def book(p):
    if p.chance(0.5):  # open book
        d = p.u(0.1, 0.25)
        left = p.curve((0, -0.6 + d), (-0.5, -0.8), (-1, -0.6)) + seg((-1, -0.6), (-1, 0.7))[1:] + \
            p.curve((-1, 0.7), (-0.5, 0.55), (0, 0.8))[1:]
        right = p.curve((0, -0.6 + d), (0.5, -0.8), (1, -0.6)) + seg((1, -0.6), (1, 0.7))[1:] + \
            p.curve((1, 0.7), (0.5, 0.55), (0, 0.8))[1:]
        strokes = [left, right, seg((0, -0.6 + d), (0, 0.8))]
        if p.chance(0.5):
            for y in (-0.3, 0.0, 0.3):
                strokes.append(seg((-0.8, y), (-0.2, y + 0.05)))
        return strokes
    w = p.u(0.6, 0.8)
    strokes = p.rect(-w, -1, w, 1)
    sp = -w + p.u(0.12, 0.22)
    strokes.append(seg((sp, -1), (sp, 1)))
    if p.chance(0.5):
        strokes += p.rect(-0.1, -0.6, w * 0.7, -0.2, pieces=1)
    if p.chance(0.3):  # page thickness
        strokes.append(poly([(w, -1), (w + 0.12, -0.9), (w + 0.12, 1.05), (-w + 0.1, 1.05)]))
    return strokes


def donut(p):
    ry = p.u(0.8, 1.0)
    strokes = p.circle(0, 0, 1, ry)
    ri = p.u(0.25, 0.45)
    strokes += p.circle(p.u(-0.05, 0.05), p.u(-0.05, 0.05), ri, ri * ry)
    if p.chance(0.35):  # icing
        strokes.append([(0.72 * math.cos(t / 30 * 2 * math.pi) + 0.05 * math.sin(t), 0.72 * ry * math.sin(t / 30 * 2 * math.pi))
                        for t in range(31)])
    if p.chance(0.5):
        for i in range(p.ri(4, 9)):
            a = p.u(0, 6.3)
            rr = p.u(ri + 0.15, 0.85)
            c = (rr * math.cos(a), rr * ry * math.sin(a))
            b = p.u(0, 3.1)
            strokes.append(seg((c[0] - 0.06 * math.cos(b), c[1] - 0.06 * math.sin(b)), (c[0] + 0.06 * math.cos(b), c[1] + 0.06 * math.sin(b))))
    return strokes


def _turned(p, strokes, upright=0.1, diagonal=0.4):
    """Long thin things lie flat, stand on end or go corner to corner."""
    k = p.r.random()
    if k < upright:
        rot = math.pi / 2
    elif k < upright + diagonal:
        rot = p.pick([-1, 1]) * math.pi / 4
    else:
        rot = 0.0
    return transform(strokes, rot=rot + p.u(-0.25, 0.25))


RECIPES = {
    "envelope": envelope,
    "clock": clock,
    "cup": cup,
    "key": key,
    "hourglass": hourglass,
    "light bulb": light_bulb,
    "candle": candle,
    "pencil": pencil,
    "book": book,
    "donut": donut,
}
