"""Things by the street: a mailbox, a fire hydrant and a stop sign.

A stop sign is the octagon with its word on it (the plain octagon is a class of its own), usually on a
pole; a mailbox is a box with a rounded top and a flag on a post; a fire hydrant is a short squat post
with a domed cap and a nozzle sticking out at each side."""

import math

from shapes import poly, seg
from recipes._b_parts import TAU, bez, join, lettering, rounded_rect


def mailbox(p):
    style = p.style({"rural": 5, "front": 2, "street": 2})
    strokes = []
    if style == "street":  # a tall post box: a domed top, a slot, short legs
        w = p.u(0.5, 0.62)
        top, bot = -0.9, p.u(0.7, 0.85)
        r = w
        body = join(seg((-w, bot), (-w, top + r * 0.6)), p.arc(0, top + r * 0.6, w, r * 0.6, math.pi, TAU), seg((w, top + r * 0.6), (w, bot)), seg((w, bot), (-w, bot)))
        strokes.append(body if p.chance(0.5) else body[::-1])
        sy = top + r * 0.6 + 0.15
        strokes.append(rounded_rect(p, -w * 0.6, sy, w * 0.6, sy + 0.08, 0.03))
        if p.chance(0.6):  # an envelope sign on the front
            ey = sy + 0.35
            strokes += p.rect(-w * 0.45, ey, w * 0.45, ey + w * 0.55, jitter=0.008, pieces=1)
            strokes.append(poly([(-w * 0.45, ey), (0, ey + w * 0.3), (w * 0.45, ey)]))
        for x in (-w * 0.7, w * 0.7):
            strokes.append(seg((x, bot), (x, 1.0)))
        return strokes
    post_w = p.u(0.05, 0.1)
    if style == "rural":  # side view: a tunnel-shaped box lying on a post, flag at the side
        L, h = p.u(0.8, 1.0), p.u(0.25, 0.35)
        top, base = -0.55, -0.55 + h * 2
        r = h
        box_pts = join(seg((-L, base), (-L, top + r)), p.arc(-L + r, top + r, r, r, math.pi, 1.5 * math.pi), seg((-L + r, top), (L - r, top)),
                       p.arc(L - r, top + r, r, r, 1.5 * math.pi, TAU), seg((L, top + r), (L, base)), seg((L, base), (-L, base)))
        if p.chance(0.5):  # the plain half-round top
            box_pts = join(seg((-L, base), (-L, top + r)), bez((-L, top + r), (-L, top), (-L + r, top)), seg((-L + r, top), (L, top)),
                           seg((L, top), (L, base)), seg((L, base), (-L, base)))
        strokes.append(box_pts if p.chance(0.5) else box_pts[::-1])
        if p.chance(0.65):  # the door at the front end
            strokes.append(p.arc(L, (top + base) / 2, 0.1, (base - top) / 2, -math.pi / 2, math.pi / 2))
        flag_up = p.chance(0.7)
        fx = p.u(-0.1, 0.3)
        fw = 0.12
        if flag_up:
            strokes.append(poly([(fx, top + 0.1), (fx, top - 0.4), (fx + fw * 3, top - 0.4), (fx + fw * 3, top - 0.2), (fx + fw, top - 0.2), (fx + fw, top + 0.1)]))
        else:
            strokes.append(poly([(fx, top + 0.15), (fx + 0.55, top + 0.15), (fx + 0.55, top + 0.3), (fx, top + 0.3)]))
        if p.chance(0.35):  # a letter sticking out
            strokes += p.rect(L - 0.05, base - 0.25, L + 0.25, base - 0.05, jitter=0.006, pieces=1)
        px = p.u(-0.25, 0.0)
    else:  # the arched front of it on a post, flag at the side
        w, h = p.u(0.45, 0.55), p.u(0.55, 0.7)
        top = -0.8
        base = top + h + w
        strokes.append(join(seg((-w, base), (-w, top + w)), p.arc(0, top + w, w, w, math.pi, TAU), seg((w, top + w), (w, base)), seg((w, base), (-w, base))))
        if p.chance(0.6):
            strokes.append(p.arc(0, top + w, w * 0.75, w * 0.75, math.pi, TAU) + seg((w * 0.75, top + w), (w * 0.75, base - 0.1))[1:] +
                           seg((w * 0.75, base - 0.1), (-w * 0.75, base - 0.1))[1:] + seg((-w * 0.75, base - 0.1), (-w * 0.75, top + w))[1:])
        if p.chance(0.5):
            strokes.append(seg((-0.1, top + w + 0.05), (0.1, top + w + 0.05)))
        strokes.append(poly([(w, top + w + 0.1), (w + 0.15, top + w + 0.1), (w + 0.15, top + w - 0.4), (w + 0.45, top + w - 0.4), (w + 0.45, top + w - 0.2), (w + 0.15, top + w - 0.2)]))
        px = 0.0
    # the post
    strokes += p.rect(px - post_w, base, px + post_w, 1.0, jitter=0.01, pieces=1) if p.chance(0.6) else [seg((px, base), (px, 1.0))]
    if p.chance(0.35):
        strokes.append(seg((-0.8, 1.0), (0.8, 1.0)))
    return strokes


def fire_hydrant(p):
    style = p.style({"classic": 5, "simple": 3, "spraying": 1})
    strokes = []
    w = p.u(0.38, 0.48)
    cap = p.u(-0.55, -0.4)
    bot = p.u(0.75, 0.85)
    # the domed cap with the nut on top
    dome = join(seg((-w - 0.05, cap), (-w - 0.05, cap - 0.05)), p.arc(0, cap - 0.05, w + 0.05, p.u(0.25, 0.35), math.pi, TAU), seg((w + 0.05, cap - 0.05), (w + 0.05, cap)),
                seg((w + 0.05, cap), (-w - 0.05, cap)))
    strokes.append(dome)
    dh = cap - 0.05 - 0.3
    if p.chance(0.7):
        strokes += p.rect(-0.08, dh - 0.12, 0.08, dh + 0.02, jitter=0.006, pieces=1)
    # the body
    strokes.append(seg((-w, cap), (-w * p.u(0.95, 1.05), bot)))
    strokes.append(seg((w, cap), (w * p.u(0.95, 1.05), bot)))
    # the base flange
    bw = w + p.u(0.1, 0.18)
    strokes += p.rect(-bw, bot, bw, bot + p.u(0.1, 0.16), jitter=0.01, pieces=1)
    if style == "classic" and p.chance(0.6):  # a collar under the cap
        strokes += p.rect(-w - 0.05, cap, w + 0.05, cap + 0.1, jitter=0.008, pieces=1)
    # the nozzles at each side
    ny = cap + (bot - cap) * p.u(0.25, 0.4)
    nl, nh = p.u(0.15, 0.25), p.u(0.1, 0.15)
    for side in (-1, 1):
        x = side * w
        strokes.append(poly([(x, ny - nh), (x + side * nl, ny - nh), (x + side * nl, ny + nh), (x, ny + nh)]))
        if p.chance(0.35):
            strokes.append(seg((x + side * nl * 1.3, ny - nh * 1.2), (x + side * nl * 1.3, ny + nh * 1.2)))
    if style != "simple":  # the big front cap
        r = w * p.u(0.4, 0.55)
        strokes += p.circle(0, ny + 0.02, r)
        if p.chance(0.4):
            strokes += p.circle(0, ny + 0.02, r * 0.4)
    if style == "spraying":
        side = p.pick([-1, 1])
        for i in range(3):
            y = ny + (i - 1) * 0.08
            strokes.append(bez((side * (w + nl), y), (side * (w + nl + 0.35), y - 0.2), (side * (w + nl + 0.6), y + 0.4 + i * 0.1)))
    if p.chance(0.3):  # the ground
        strokes.append(seg((-1.0, bot + 0.14), (1.0, bot + 0.14)))
    if p.chance(0.25):  # bolts on the flange
        for x in (-bw * 0.6, 0, bw * 0.6):
            strokes += p.dot(x, bot + 0.06, 0.02)
    return strokes


def stop_sign(p):
    style = p.style({"pole": 5, "sign": 3, "bordered": 2})
    strokes = []
    r = p.u(0.55, 0.7) if style != "sign" else p.u(0.85, 1.0)
    cy = -1 + r if style != "sign" else 0.0
    rot = math.pi / 8 + p.u(-0.06, 0.06)
    corners = [(r * math.cos(rot + TAU * i / 8), cy + r * math.sin(rot + TAU * i / 8)) for i in range(8)]
    strokes += p.closed(corners, 0.015, pieces=p.pick([1, 1, 1, 2]))
    if style == "bordered" or p.chance(0.15):
        k = p.u(0.82, 0.9)
        strokes += p.closed([(x * k, cy + (y - cy) * k) for x, y in corners], 0.01, pieces=1)
    h = r * p.u(0.35, 0.48)
    if p.chance(0.88):
        strokes += lettering(p, "STOP", 0, cy, h)
    else:  # the word hurried into a squiggle
        strokes.append(p.zig((-r * 0.6, cy), (r * 0.6, cy), p.ri(4, 6), h * 0.7, sharp=p.chance(0.5)))
    if style != "sign":
        pw = p.u(0.0, 0.06)
        strokes.append(seg((-pw, cy + r), (-pw, 1.0)))
        if pw > 0.02:
            strokes.append(seg((pw, cy + r), (pw, 1.0)))
        if p.chance(0.25):
            strokes.append(seg((-0.4, 1.0), (0.4, 1.0)))
    return strokes


stop_sign.no_mirror = True


RECIPES = {
    "mailbox": mailbox,
    "fire hydrant": fire_hydrant,
    "stop sign": stop_sign,
}
