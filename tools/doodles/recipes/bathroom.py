"""The bathroom and the wall: a bathtub, a toilet, a sink and a power outlet.

A bathtub is long and low with a tap at one end (claw feet or built in, bubbles now and then); a toilet
is a tank behind a bowl with a seat; a sink is a basin with a tap over it, on a pedestal or in a
counter; an outlet is a small plate with pairs of slots."""

import math

from shapes import poly, seg
from recipes._b_parts import bez, join, rounded_rect


def _tap(p, x, y, h, reach, side=1):
    """A tap rising from (x, y), arching over by `reach` towards side."""
    out = [join(seg((x, y), (x, y - h)), bez((x, y - h), (x, y - h - reach * 0.8), (x + side * reach, y - h - reach * 0.5)),
                seg((x + side * reach, y - h - reach * 0.5), (x + side * reach, y - h - reach * 0.3)))]
    if p.chance(0.6):  # the knobs beside it
        for dx in (-0.12, 0.12):
            out += p.circle(x + dx, y - 0.04, 0.04)
    return out


def _bubbles(p, x0, x1, y, n=None):
    n = n or p.ri(3, 6)
    out = []
    for i in range(n):
        r = p.u(0.05, 0.12)
        out += p.circle(x0 + (x1 - x0) * (i + p.u(0.2, 0.8)) / n, y - r * p.u(0.2, 1.5), r)
    return out


def bathtub(p):
    style = p.style({"clawfoot": 4, "built_in": 3, "top": 1})
    strokes = []
    if style == "top":  # from above: rounded tub in a rounded rim, the drain and the tap
        strokes.append(rounded_rect(p, -1, -0.55, 1, 0.55, 0.3))
        strokes.append(rounded_rect(p, -0.88, -0.42, 0.88, 0.42, 0.3))
        strokes += p.circle(-0.7, 0, 0.05)
        strokes.append(seg((-1.0, 0), (-0.78, 0)))
        if p.chance(0.5):
            strokes += _bubbles(p, -0.3, 0.6, 0.2)
        return strokes
    rim = p.u(-0.15, 0.0)
    L = 1.0
    bottom = rim + p.u(0.5, 0.65)
    if style == "clawfoot":
        body = join(bez((-L, rim), (-L, bottom), (-L * 0.55, bottom)), seg((-L * 0.55, bottom), (L * 0.55, bottom)), bez((L * 0.55, bottom), (L, bottom), (L, rim)))
        strokes.append(body if p.chance(0.5) else body[::-1])
        strokes.append(seg((-L - 0.06, rim), (L + 0.06, rim)) if p.chance(0.5) else rounded_rect(p, -L - 0.06, rim - 0.06, L + 0.06, rim + 0.02, 0.03))
        for x in (-L * 0.6, L * 0.6):  # the feet
            strokes.append(bez((x - 0.05, bottom - 0.03), (x - 0.12, bottom + 0.18), (x + 0.06, bottom + 0.2)))
        tx = -L * 0.85
    else:
        strokes += p.rect(-L, rim, L, bottom, jitter=0.015)
        strokes.append(seg((-L, rim + 0.08), (L, rim + 0.08)))
        if p.chance(0.4):  # the tiled wall behind
            for y in (rim - 0.35, rim - 0.7):
                strokes.append(seg((-L, y), (L, y)))
        tx = -L * 0.8
    strokes += _tap(p, tx, rim, p.u(0.15, 0.25), p.u(0.12, 0.2), side=1)
    water = p.r.random()
    if water < 0.55:
        strokes += _bubbles(p, -L * 0.5, L * 0.85, rim)
    elif water < 0.75:  # someone in it
        hx = L * 0.5
        strokes += p.circle(hx, rim - 0.22, 0.18)
        if p.chance(0.5):
            strokes.append(p.arc(hx, rim - 0.18, 0.07, 0.05, 0.3, math.pi - 0.3))
        strokes += _bubbles(p, -L * 0.4, L * 0.2, rim, n=p.ri(2, 3))
    if p.chance(0.3):  # a shower head on a pipe
        strokes.append(join(seg((tx - 0.1, rim), (tx - 0.1, -0.95)), seg((tx - 0.1, -0.95), (tx + 0.15, -0.95))))
        strokes.append(poly([(tx + 0.08, -0.95), (tx + 0.05, -0.82), (tx + 0.3, -0.82), (tx + 0.22, -0.95)]))
    return strokes


def toilet(p):
    style = p.style({"side": 5, "front": 3, "top": 1})
    strokes = []
    if style == "top":  # looking down: the tank, the seat ring and the bowl
        strokes += p.rect(-0.55, -1.0, 0.55, -0.65, jitter=0.015)
        strokes.append(p.ellipse(0, 0.1, 0.5, 0.72))
        strokes.append(p.ellipse(0, 0.15, 0.32, 0.5))
        if p.chance(0.5):
            strokes.append(seg((-0.55, -0.85), (-0.72, -0.85)))
        return strokes
    if style == "side":  # facing right: the tank at the back, the bowl forward, the foot under
        tx0, tx1 = -0.7, p.u(-0.35, -0.25)
        tt = p.u(-1.0, -0.85)
        seat = p.u(-0.1, 0.05)
        strokes += p.rect(tx0, tt, tx1, seat - 0.08, jitter=0.012, pieces=p.pick([1, 1, 2]))
        if p.chance(0.5):
            strokes += p.rect(tx0 - 0.04, tt - 0.07, tx1 + 0.04, tt, jitter=0.006, pieces=1)
        front = p.u(0.6, 0.8)
        # the seat and lid as a slab, the bowl curving down to a narrower foot
        strokes += p.rect(tx1 - 0.05, seat - 0.08, front, seat, jitter=0.008, pieces=1)
        bowl = join(bez((front, seat), (front, seat + 0.45), (0.2, seat + 0.5)), seg((0.2, seat + 0.5), (0.25, 0.95)), seg((0.25, 0.95), (-0.35, 0.95)),
                    seg((-0.35, 0.95), (-0.3, seat + 0.45)), bez((-0.3, seat + 0.45), (tx1 - 0.05, seat + 0.35), (tx1 - 0.05, seat)))
        strokes.append(bowl if p.chance(0.5) else bowl[::-1])
        if p.chance(0.6):  # the flush lever
            strokes.append(seg((tx1 - 0.05, tt + 0.12), (tx1 + 0.12, tt + 0.12)))
        if p.chance(0.25):  # the lid up
            strokes.append(bez((tx1 - 0.05, seat - 0.08), (tx1 + 0.05, tt + 0.2), (tx1 + 0.02, tt + 0.05)))
        return _flip(p, strokes)
    # from the front: the tank on top, the oval seat, the bowl narrowing to the foot
    tw = p.u(0.5, 0.65)
    tt = -1.0
    tb = p.u(-0.5, -0.4)
    strokes += p.rect(-tw, tt, tw, tb, jitter=0.012) if p.chance(0.6) else [rounded_rect(p, -tw, tt, tw, tb, 0.08)]
    if p.chance(0.6):
        strokes.append(seg((-tw * 0.75, tt + 0.12), (-tw * 0.45, tt + 0.12)))
    sw = p.u(0.55, 0.7)
    sy = tb + p.u(0.12, 0.2)
    strokes.append(p.ellipse(0, sy, sw, p.u(0.12, 0.2)))
    if p.chance(0.55):
        strokes.append(p.ellipse(0, sy, sw * 0.6, 0.07))
    bowl = join(bez((-sw, sy), (-sw * 0.95, sy + 0.5), (-sw * 0.35, sy + 0.62)), seg((-sw * 0.35, sy + 0.62), (-sw * 0.4, 0.95)),
                seg((-sw * 0.4, 0.95), (sw * 0.4, 0.95)), seg((sw * 0.4, 0.95), (sw * 0.35, sy + 0.62)), bez((sw * 0.35, sy + 0.62), (sw * 0.95, sy + 0.5), (sw, sy)))
    strokes.append(bowl)
    return strokes


def _flip(p, strokes):
    return [[(-x, y) for x, y in s] for s in strokes] if p.chance(0.5) else strokes


def sink(p):
    style = p.style({"bathroom": 4, "kitchen": 3, "top": 1})
    strokes = []
    if style == "top":  # from above: a basin, its drain, the tap at the back
        strokes.append(rounded_rect(p, -1, -0.7, 1, 0.7, 0.15))
        strokes.append(p.ellipse(0, 0.1, 0.7, 0.45) if p.chance(0.6) else rounded_rect(p, -0.75, -0.35, 0.75, 0.55, 0.2))
        strokes += p.circle(0, 0.2, 0.06)
        strokes.append(seg((0, -0.6), (0, -0.2)))
        strokes += p.circle(-0.25, -0.55, 0.06) + p.circle(0.25, -0.55, 0.06)
        return strokes
    if style == "bathroom":  # a basin on a pedestal, or hung on the wall
        bw = p.u(0.7, 0.85)
        top = p.u(-0.25, -0.1)
        ry = p.u(0.12, 0.2)
        strokes.append(p.ellipse(0, top, bw, ry))
        if p.chance(0.5):
            strokes.append(p.ellipse(0, top + 0.02, bw * 0.75, ry * 0.6))
        bd = p.u(0.25, 0.4)
        strokes.append(bez((-bw, top), (-bw * 0.8, top + bd * 1.6), (0, top + bd)) + bez((0, top + bd), (bw * 0.8, top + bd * 1.6), (bw, top))[1:])
        if p.chance(0.65):  # the pedestal
            strokes.append(poly([(-0.15, top + bd + 0.05), (-0.12, 0.85), (-0.3, 0.95), (0.3, 0.95), (0.12, 0.85), (0.15, top + bd + 0.05)]))
        strokes += _tap(p, 0, top - ry * 0.6, p.u(0.2, 0.3), p.u(0.12, 0.2), side=1) if p.chance(0.5) else _tap(p, 0, top - ry * 0.6, p.u(0.2, 0.3), 0.15, side=1)
        if p.chance(0.35):  # a mirror above
            strokes.append(p.ellipse(0, -0.85, 0.4, 0.25) if p.chance(0.5) else rounded_rect(p, -0.4, -1.15, 0.4, -0.65, 0.05))
    else:  # a counter with the basin let into it and cupboard doors below
        top = p.u(-0.2, 0.0)
        strokes += p.rect(-1, top, 1, top + 0.1, jitter=0.01, pieces=1)
        bw = p.u(0.45, 0.6)
        strokes.append(p.ellipse(0, top - 0.02, bw, 0.06))
        strokes += p.rect(-0.95, top + 0.1, 0.95, 0.95, jitter=0.015, pieces=p.pick([1, 3]))
        strokes.append(seg((0, top + 0.1), (0, 0.95)))
        for x in (-0.1, 0.1):
            strokes += p.dot(x, top + 0.35, 0.025)
        strokes += _tap(p, 0, top - 0.05, p.u(0.35, 0.5), p.u(0.2, 0.3), side=p.pick([-1, 1]))
    if p.chance(0.35):  # water running
        strokes.append(seg((0.15, top - 0.2), (0.15, top - 0.05)))
        strokes += [seg((0.2, top - 0.12), (0.22, top - 0.02))]
    return strokes


def power_outlet(p):
    style = p.style({"double": 4, "single": 3, "round": 2, "plugged": 1})
    strokes = []
    if style == "round":  # a round socket with two round holes
        r = p.u(0.7, 0.85)
        if p.chance(0.6):
            strokes += p.rect(-1, -1, 1, 1, jitter=0.02) if p.chance(0.5) else [rounded_rect(p, -1, -1, 1, 1, 0.2)]
        strokes += p.circle(0, 0, r)
        for x in (-r * 0.4, r * 0.4):
            strokes += p.circle(x, 0, r * 0.12) if p.chance(0.6) else p.dot(x, 0, 0.05)
        if p.chance(0.4):  # the earth clips
            strokes += [seg((0, -r), (0, -r * 0.8)), seg((0, r), (0, r * 0.8))]
        return strokes
    w, h = p.u(0.55, 0.7), 1.0
    if style == "single":
        h = p.u(0.6, 0.8)
        w = p.u(0.6, 0.8)
    strokes += [rounded_rect(p, -w, -h, w, h, p.u(0.06, 0.15))] if p.chance(0.6) else p.rect(-w, -h, w, h, jitter=0.015)
    faces = [(-h * 0.45), (h * 0.45)] if style != "single" else [0.0]

    def face(cy, s):
        out = []
        if p.chance(0.5):  # the raised face round the slots
            out.append(rounded_rect(p, -w * 0.65, cy - s, w * 0.65, cy + s, s * 0.5))
        sl = s * 0.45
        for x in (-w * 0.25, w * 0.25):
            out.append(seg((x, cy - sl), (x, cy + sl * 0.3)))
        if p.chance(0.7):  # the earth hole
            out.append(p.arc(0, cy + s * 0.55, s * 0.16, s * 0.18, 0, -math.pi) if p.chance(0.5) else p.ellipse(0, cy + s * 0.55, s * 0.12, s * 0.14))
        return out
    s = h * 0.38 if style != "single" else h * 0.6
    for cy in faces:
        strokes += face(cy, s)
    if p.chance(0.6):  # the screw
        strokes += p.dot(0, 0, 0.03) if style != "single" else p.dot(0, -h * 0.85, 0.03)
    if style == "plugged":  # a plug in the lower socket with its cord hanging out
        cy = faces[-1]
        strokes.append(rounded_rect(p, -w * 0.45, cy - s * 0.8, w * 0.45, cy + s * 0.6, 0.05))
        strokes.append(bez((0, cy + s * 0.6), (0.2, 1.3), (-0.3, 1.5)))
    return strokes


RECIPES = {
    "bathtub": bathtub,
    "toilet": toilet,
    "sink": sink,
    "power outlet": power_outlet,
}
