"""Small things of the desk and the kitchen."""

import math

from shapes import poly, seg


def envelope(p):
    h = p.u(0.55, 0.75)
    strokes = p.rect(-1, -h, 1, h)
    tip = p.u(-0.1, 0.25)
    strokes.append(poly([(-1, -h), (0, tip), (1, -h)]))
    if p.chance(0.3):
        strokes.append(seg((-1, h), (-0.25, tip * 0.5 + 0.05)))
        strokes.append(seg((1, h), (0.25, tip * 0.5 + 0.05)))
    return strokes


def clock(p):
    strokes = p.circle(0, 0, 1)
    a1 = p.u(0, 6.3)
    a2 = a1 + p.u(1.0, 4.5)
    hands = [seg((0, 0), (0.5 * math.cos(a1), 0.5 * math.sin(a1))), seg((0, 0), (0.75 * math.cos(a2), 0.75 * math.sin(a2)))]
    if p.chance(0.4):
        hands = [hands[0][::-1] + hands[1][1:]]
    strokes += hands
    if p.chance(0.5):
        k = p.pick([4, 12])
        for i in range(k):
            a = 2 * math.pi * i / k
            strokes.append(seg((0.8 * math.cos(a), 0.8 * math.sin(a)), (0.92 * math.cos(a), 0.92 * math.sin(a))))
    if p.chance(0.15):
        strokes += p.dot(0, 0, 0.05)
    return strokes


def cup(p):
    w0, w1 = p.u(0.45, 0.65), p.u(0.35, 0.55)
    strokes = []
    if p.chance(0.5):
        strokes.append(poly([(-w0, -0.7), (-w1, 0.8), (w1, 0.8), (w0, -0.7)]))
        if p.chance(0.6):
            strokes.append(p.ellipse(0, -0.7, w0, 0.12))
        else:
            strokes.append(seg((-w0, -0.7), (w0, -0.7)))
    else:
        strokes += p.closed([(-w0, -0.7), (w0, -0.7), (w1, 0.8), (-w1, 0.8)], 0.02)
    hx = (w0 + w1) / 2
    strokes.append(p.arc(hx, 0.0, p.u(0.3, 0.45), p.u(0.3, 0.4), -math.pi / 2 - 0.2, math.pi / 2 + 0.2))
    if p.chance(0.25):  # steam
        for x in (-0.2, 0.15):
            strokes.append([(x + 0.07 * math.sin(t * 0.6), -0.85 - t * 0.04) for t in range(8)])
    if p.chance(0.2):  # saucer
        strokes.append(p.ellipse(0, 0.85, 0.95, 0.15))
    return strokes


def key(p):
    r = p.u(0.25, 0.4)
    strokes = p.circle(-1 + r, 0, r)
    if p.chance(0.3):
        strokes += p.circle(-1 + r, 0, r * 0.35)
    strokes.append(seg((-1 + 2 * r, 0), (1, 0)))
    teeth = p.ri(1, 3)
    for i in range(teeth):
        x = 0.9 - i * 0.25
        strokes.append(poly([(x, 0), (x, 0.3), (x - 0.12, 0.3), (x - 0.12, 0)]))
    return strokes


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
    w = p.u(0.2, 0.35)
    top = p.u(-0.35, -0.15)
    strokes = p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 2]))
    strokes.append(seg((0, top), (0, top - 0.12)))
    fy = top - 0.15
    fh = p.u(0.4, 0.7)
    flame = p.curve((0, fy), (0.3, fy - fh * 0.3), (0, fy - fh)) + p.curve((0, fy - fh), (-0.3, fy - fh * 0.3), (0, fy))[1:]
    strokes.append(flame)
    if p.chance(0.3):
        strokes.append(p.ellipse(0, 1, w + 0.3, 0.1))
    if p.chance(0.25):
        strokes.append(poly([(-w, top + 0.05), (-w * 0.5, top + 0.25), (0, top + 0.05)]))
    return strokes


def pencil(p):
    h = p.u(0.1, 0.16)
    body = p.u(0.45, 0.65)
    strokes = [poly([(-1, -h), (body, -h)]), poly([(-1, h), (body, h)])]
    if p.chance(0.6):
        strokes = p.rect(-1, -h, body, h, pieces=1)
    strokes.append(poly([(body, -h), (1, 0), (body, h)]))
    if p.chance(0.6):
        tip = body + (1 - body) * 0.6
        strokes.append(seg((tip, -h * 0.4), (tip, h * 0.4)))
    if p.chance(0.6):
        e = -1 + p.u(0.12, 0.25)
        strokes.append(seg((e, -h), (e, h)))
    if p.chance(0.3):
        strokes.append(seg((-1, -h), (-1, h)))
    return strokes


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
