"""Nature: water, weather, plants and the ground they grow on."""

import math

from shapes import lerp, poly, seg, spline
from recipes._b_parts import (TAU, bez, blob, bumps, fill_ellipse, join, loose, moved,
                              retrace, ripple, scribble, in_poly, shaky, smooth, spiral, sun, tuft, turned, wavy)


# ----------------------------------------------------------------- pieces

def curvy(p, a, b, bend):
    """From a to b, bowed sideways by bend (a fraction of the length)."""
    m = lerp(a, b, 0.5)
    dx, dy = b[0] - a[0], b[1] - a[1]
    return bez(a, (m[0] - dy * bend, m[1] + dx * bend), b)


def flame(p, cx, by, w, h, tongues=None):
    """A flame outline on a base at by: tongues of fire with sharp tips."""
    tongues = tongues or p.ri(2, 4)
    keys = [(cx, by), (cx - w, by - h * p.u(0.2, 0.35))]
    for i in range(tongues):
        t = i / max(1, tongues - 1) if tongues > 1 else 0.5
        x = cx - w * 0.7 + w * 1.4 * t
        tall = 1 - abs(t - 0.5) * p.u(0.6, 1.0)
        keys.append((x + p.u(-0.05, 0.05) * w, by - h * tall * p.u(0.85, 1.05)))
        if i < tongues - 1:
            keys.append((x + w * 0.7 / max(1, tongues - 1), by - h * p.u(0.35, 0.55)))
    keys += [(cx + w, by - h * p.u(0.2, 0.35)), (cx, by)]
    parts = [curvy(p, keys[i], keys[i + 1], p.u(0.08, 0.22) * (1 if i % 2 else -1)) for i in range(len(keys) - 1)]
    return loose(p, join(*parts))


def leaf_shape(p, base, tip, width, asym=0.0):
    """A pointed leaf between base and tip, as one loop."""
    dx, dy = tip[0] - base[0], tip[1] - base[1]
    n = (-dy, dx)
    c1 = (base[0] + dx * 0.5 + n[0] * width * (1 + asym), base[1] + dy * 0.5 + n[1] * width * (1 + asym))
    c2 = (base[0] + dx * 0.5 - n[0] * width * (1 - asym), base[1] + dy * 0.5 - n[1] * width * (1 - asym))
    return join(bez(base, c1, tip), bez(tip, c2, base))


def parasol(p, x, by, h):
    """A beach umbrella stuck in the sand, leaning a little."""
    lean = p.u(-0.25, 0.25)
    top = (x + lean * h, by - h)
    w = h * p.u(0.55, 0.75)
    cy = top[1] + h * 0.2
    canopy = p.arc(top[0], cy, w, h * 0.25, math.pi, 2 * math.pi)
    n = p.ri(3, 5)
    edge = []
    for i in range(n):
        a = top[0] + w - 2 * w * i / n
        b = top[0] + w - 2 * w * (i + 1) / n
        edge.append(bez((a, cy), ((a + b) / 2, cy - h * 0.1), (b, cy)))
    strokes = [join(canopy, *edge)] if p.chance(0.6) else [canopy, join(*edge)]
    strokes.append(seg((top[0], top[1] + h * 0.02), (x, by)))
    if p.chance(0.3):
        for i in range(1, n):
            a = top[0] + w - 2 * w * i / n
            strokes.append(seg((top[0], top[1]), (a, cy)))
    return strokes


def starfish(p, x, y, r):
    pts = []
    rot = p.u(0, TAU)
    for i in range(10):
        rr = r if i % 2 == 0 else r * 0.45
        a = rot + math.pi * i / 5
        pts.append((x + rr * math.cos(a), y + rr * math.sin(a)))
    return [loose(p, poly(pts + [pts[0]]))]


def palm(p, x, by, h, lean=None, trunk_lines=None):
    """A palm: a bent trunk and drooping fronds from its top."""
    lean = p.u(-0.35, 0.35) if lean is None else lean
    top = (x + lean * h, by - h)
    mid = (x + lean * h * 0.2 + p.u(-0.1, 0.1) * h, by - h * 0.5)
    tw = h * p.u(0.05, 0.08)
    strokes = []
    two = p.chance(0.7) if trunk_lines is None else trunk_lines == 2
    if two:
        strokes.append(bez((x - tw * 1.4, by), (mid[0] - tw, mid[1]), (top[0] - tw * 0.7, top[1])))
        strokes.append(bez((x + tw * 1.4, by), (mid[0] + tw, mid[1]), (top[0] + tw * 0.7, top[1])))
        if p.chance(0.45):  # rings of the trunk
            for t in (0.2, 0.4, 0.6, 0.8):
                q = lerp(lerp((x, by), mid, t), lerp(mid, top, t), t)
                strokes.append(bez((q[0] - tw, q[1]), (q[0], q[1] + tw * 0.6), (q[0] + tw, q[1])))
    else:
        strokes.append(bez((x, by), mid, top))
    k = p.ri(4, 7)
    leafy = p.chance(0.55)
    for i in range(k):
        a = math.pi + math.pi * (i + 0.5) / k + p.u(-0.15, 0.15)   # fan over the top
        ln = h * p.u(0.45, 0.7)
        end = (top[0] + ln * math.cos(a), top[1] + ln * 0.55 * math.sin(a) + ln * 0.45)
        ctrl = (top[0] + ln * 0.7 * math.cos(a), top[1] - ln * 0.45)
        if leafy:
            up = bez(top, ctrl, end)
            low = bez(end, (ctrl[0], ctrl[1] + ln * 0.35), top)
            strokes.append(join(up, low))
        else:
            strokes.append(bez(top, ctrl, end))
    if p.chance(0.45):
        for i in range(p.ri(2, 3)):
            strokes += p.circle(top[0] + p.u(-0.08, 0.08) * h, top[1] + h * p.u(0.05, 0.12), h * 0.05)
    return strokes


def reed(p, x, by, h):
    """A cattail: a stalk with a sausage head."""
    top = (x + p.u(-0.05, 0.05), by - h)
    out = [curvy(p, (x, by), top, p.u(-0.08, 0.08))]
    hx, hy = top[0], top[1] + h * 0.28
    out.append(p.ellipse(hx, hy, h * 0.07, h * 0.16))
    return out


def lily_pad(p, x, y, r):
    a = p.u(0, TAU)
    pts = p.arc(x, y, r, r * 0.55, a + 0.35, a + TAU - 0.35)
    return [pts + [(x, y), pts[0]]]


# ----------------------------------------------------------------- water

def ocean(p):
    style = p.r.random()
    strokes = []
    if style < 0.45:  # rows of waves filling the picture
        rows = p.ri(3, 6)
        kind = p.pick(["sine", "sine", "humps", "cups"])
        for i in range(rows):
            y = -0.8 + 1.6 * i / (rows - 1)
            off = p.u(-0.1, 0.1)
            strokes.append(wavy(p, -1 + off, 1 + off, y, p.u(0.05, 0.1), p.u(3, 6), kind))
        if p.chance(0.25):
            strokes.append(seg((-1, -1.0), (1, -1.0)))
    elif style < 0.85:  # horizon, waves below it, something at sea
        hy = p.u(-0.5, -0.2)
        strokes.append(seg((-1, hy), (1, hy + p.u(-0.04, 0.04))))
        rows = p.ri(2, 4)
        kind = p.pick(["sine", "humps", "cups"])
        for i in range(rows):
            y = hy + (1 - hy) * (i + 0.6) / rows
            strokes.append(wavy(p, -1, 1, y, p.u(0.04, 0.09), p.u(3, 6), kind))
        extra = p.r.random()
        if extra < 0.3:  # sun setting on the horizon
            r = p.u(0.15, 0.25)
            strokes.append(p.arc(p.u(-0.5, 0.5), hy, r, r, math.pi, TAU))
        elif extra < 0.5:  # a fin cutting the water
            x = p.u(-0.5, 0.5)
            y = hy + (1 - hy) * 0.5
            strokes.append(poly([(x - 0.15, y), (x + 0.02, y - 0.22), (x + 0.12, y)]))
        elif extra < 0.65:  # a small boat far out
            x = p.u(-0.6, 0.6)
            strokes.append(poly([(x - 0.15, hy - 0.03), (x + 0.15, hy - 0.03), (x + 0.1, hy + 0.05), (x - 0.1, hy + 0.05),
                                 (x - 0.15, hy - 0.03)]))
            strokes.append(poly([(x, hy - 0.03), (x, hy - 0.3), (x + 0.12, hy - 0.08), (x, hy - 0.08)]))
        elif extra < 0.8:
            strokes += moved(birds(p), p.u(-0.4, 0.4), hy - 0.35)
    else:  # a big curling wave over the swell
        cx, cy = p.u(-0.3, 0.1), p.u(-0.2, 0.0)
        r = p.u(0.35, 0.5)
        curl = spiral(p, cx, cy, r * 0.15, r, 1.2, a0=0.5, cw=True)[::-1]
        crest = join(bez((-1, 0.55), (-0.6, 0.5), (cx - r, cy + 0.2)), curl)
        strokes.append(crest)
        strokes.append(bez((cx + r * 0.95, cy + 0.05), (cx + r + 0.3, cy + 0.6), (1, 0.55)))
        for i in range(p.ri(1, 3)):
            y = 0.72 + 0.14 * i
            strokes.append(wavy(p, -1, 1, y, 0.04, p.u(3, 5)))
    return strokes


def birds(p):
    out = []
    for i in range(p.ri(1, 3)):
        x, y, s = p.u(-0.3, 0.3), p.u(-0.15, 0.1), p.u(0.06, 0.1)
        out.append(join(bez((x - s, y), (x - s / 2, y - s), (x, y)), bez((x, y), (x + s / 2, y - s), (x + s, y))))
    return out


def beach(p):
    style = p.r.random()
    strokes = []
    hy = p.u(-0.45, -0.2)
    sand_side = p.pick([-1, 1])
    if style < 0.55:  # sea at the top, wavy shoreline, sand with things on it
        if p.chance(0.7):
            strokes.append(seg((-1, hy), (1, hy)))
        sy = p.u(0.0, 0.2)
        tilt = p.u(-0.25, 0.25)
        strokes.append(p.wave(-1, 1, sy, p.u(0.03, 0.07), p.u(2, 4), p.u(0, TAU)))
        strokes[-1] = [(x, y + tilt * x) for x, y in strokes[-1]]
        for i in range(p.ri(0, 2)):
            strokes.append(ripple(p, p.u(-0.6, 0.6), lerp((0, hy), (0, sy), p.u(0.3, 0.7))[1], p.u(0.2, 0.35)))
        sand_top = sy + 0.2
    else:  # sand rising in a curve from one corner, the sea above it
        side = sand_side
        shore = bez((-side * 1.0, 1.0), (side * 0.0, 0.2), (side * 1.0, p.u(0.0, 0.2)))
        strokes.append(shore)
        for i in range(p.ri(2, 3)):
            y = hy + 0.15 + 0.17 * i
            wet = [q[0] for q in shore if q[1] > y + 0.12]
            if len(wet) < 2:
                continue
            x0, x1 = (-1, max(wet)) if side > 0 else (min(wet), 1)
            if x1 - x0 > 0.3:
                strokes.append(wavy(p, x0 + 0.05, x1 - 0.05, y, 0.04, max(1.5, (x1 - x0) * 2.5)))
        if p.chance(0.6):
            strokes.append(seg((-1, hy), (1, hy)))
        sand_top = 0.35
    sx = p.u(0.35, 0.75) * sand_side
    if p.chance(0.6):
        strokes += sun(p, -sx * 0.8, hy - p.u(0.3, 0.45), p.u(0.1, 0.15), rays=p.ri(0, 8))
    thing = p.r.random()
    bx = sx
    by = p.u(0.75, 0.95)
    if thing < 0.55:
        strokes += parasol(p, bx, by, p.u(0.6, 0.85))
    elif thing < 0.85:
        strokes += palm(p, bx, by, p.u(0.8, 1.1), trunk_lines=p.pick([1, 2]))
    elif thing < 0.95:  # sand castle
        w = p.u(0.2, 0.3)
        strokes.append(poly([(bx - w, by), (bx - w, by - 0.3), (bx - w / 2, by - 0.3), (bx - w / 2, by - 0.22),
                             (bx, by - 0.22), (bx, by - 0.3), (bx + w / 2, by - 0.3), (bx + w / 2, by - 0.22),
                             (bx + w, by - 0.22), (bx + w, by)]))
        strokes.append(seg((bx - w - 0.1, by), (bx + w + 0.1, by)))
    if p.chance(0.35):
        strokes += starfish(p, -bx * 0.7, p.u(sand_top + 0.15, 0.85), p.u(0.07, 0.11))
    if p.chance(0.3):  # a ball
        x, y, r = -bx * p.u(0.2, 0.6), p.u(sand_top + 0.2, 0.8), p.u(0.07, 0.1)
        strokes += p.circle(x, y, r) + [bez((x - r, y), (x, y - r * 0.6), (x + r, y))]
    if p.chance(0.4):  # speckled sand
        for i in range(p.ri(4, 10)):
            strokes += p.dot(p.u(-0.9, 0.9), p.u(sand_top + 0.05, 0.95), 0.015)
    return strokes


def river(p):
    style = p.r.random()
    strokes = []
    if style < 0.45:  # seen going away: wide at the bottom, narrow in the distance
        top = p.u(-0.6, -0.4)
        sway = p.u(0.25, 0.5) * p.pick([-1, 1])
        cx0 = p.u(-0.2, 0.2)
        wide, narrow = p.u(0.5, 0.8), p.u(0.04, 0.1)
        for side in (-1, 1):
            ctrl = []
            for i in range(5):
                t = i / 4
                y = 1 - (1 - top) * t
                w = wide + (narrow - wide) * t
                x = cx0 + sway * math.sin(t * math.pi * 1.3) * (1 - 0.5 * t) + side * w
                ctrl.append(p.jit((x, y), 0.035))
            strokes.append(smooth(ctrl))
        if p.chance(0.6):
            strokes.append(seg((-1, top), (1, top)))
        elif p.chance(0.6):  # hills where it comes from
            strokes.append(smooth([(-1, top + 0.02), (-0.5, top - 0.35), (0, top), (0.5, top - 0.3), (1, top + 0.02)]))
        for i in range(p.ri(3, 5)):
            t = p.u(0.05, 0.65)
            y = 1 - (1 - top) * t
            x = cx0 + sway * math.sin(t * math.pi * 1.3) * (1 - 0.5 * t)
            strokes.append(ripple(p, x, y, (wide + (narrow - wide) * t) * p.u(0.6, 0.9)))
    else:  # across the picture: two winding banks with the flow between
        w = p.u(0.18, 0.3)
        amp = p.u(0.2, 0.45)
        ph = p.u(0, TAU)
        per = p.u(0.6, 1.2)
        banks = []
        for side in (-1, 1):
            pts = [(x / 20 * 2 - 1, amp * math.sin(ph + per * TAU * (x / 20)) + side * w) for x in range(21)]
            banks.append(smooth([p.jit(q, 0.01) for q in pts]))
        strokes += banks
        for i in range(p.ri(3, 5)):
            t = p.u(0.1, 0.9)
            x = t * 2 - 1
            y = amp * math.sin(ph + per * TAU * t)
            if p.chance(0.7):
                strokes.append(ripple(p, x, y, p.u(0.15, 0.25), amp=0.025))
            else:  # flow arrow
                strokes.append(seg((x - 0.1, y), (x + 0.1, y)))
                strokes.append(poly([(x + 0.04, y - 0.05), (x + 0.1, y), (x + 0.04, y + 0.05)]))
        if p.chance(0.4):
            for i in range(p.ri(1, 3)):
                x = p.u(-0.8, 0.8)
                y = amp * math.sin(ph + per * TAU * (x + 1) / 2) + p.pick([-1, 1]) * (w + 0.25)
                strokes += tuft(p, x, y, 0.12)
    return strokes


def pond(p):
    strokes = []
    rx, ry = p.u(0.8, 1.0), p.u(0.35, 0.5)
    strokes.append(blob(p, 0, 0.15, rx, ry, k=p.ri(6, 9), rough=p.u(0.05, 0.15)))
    r = p.r.random()
    if r < 0.45:
        for i in range(p.ri(1, 3)):
            strokes += lily_pad(p, p.u(-0.5, 0.5), p.u(0.0, 0.3), p.u(0.1, 0.16))
        if p.chance(0.3):  # a flower on a pad
            strokes += p.circle(p.u(-0.3, 0.3), 0.05, 0.05)
    elif r < 0.8:
        for i in range(p.ri(1, 3)):
            x, y, w = p.u(-0.4, 0.4), p.u(0.0, 0.3), p.u(0.2, 0.35)
            strokes.append(p.ellipse(x, y, w, w * 0.3))
            if p.chance(0.5):
                strokes.append(p.ellipse(x, y, w * 0.5, w * 0.15))
    else:
        for i in range(p.ri(2, 3)):
            strokes.append(ripple(p, p.u(-0.4, 0.4), p.u(0.0, 0.3), p.u(0.2, 0.35)))
    if p.chance(0.6):  # reeds at the edge
        side = p.pick([-1, 1])
        for i in range(p.ri(1, 3)):
            x = side * (rx * p.u(0.6, 0.9))
            strokes += reed(p, x + i * 0.08 * side, 0.15 - ry * 0.3, p.u(0.6, 0.9))
    elif p.chance(0.5):
        for i in range(p.ri(2, 4)):
            a = p.u(0, TAU)
            strokes += tuft(p, rx * 1.02 * math.cos(a), 0.15 + ry * 1.02 * math.sin(a), 0.15)
    if p.chance(0.15):  # a duck on it
        x = p.u(-0.3, 0.3)
        strokes.append(poly([(x - 0.2, 0.1), (x + 0.12, 0.1), (x + 0.16, -0.05), (x + 0.1, -0.2), (x + 0.2, -0.22),
                             (x + 0.08, -0.3), (x, -0.15), (x - 0.02, -0.03), (x - 0.2, -0.03), (x - 0.2, 0.1)]))
    return strokes


def pool_ladder(p, x, y_edge, depth, w=0.14):
    """Two bent hand rails going over the edge and down into the water, with rungs."""
    out = []
    for dx in (0, w):
        out.append(join(seg((x + dx - 0.05, y_edge + 0.05), (x + dx - 0.05, y_edge - 0.2)),
                        p.arc(x + dx, y_edge - 0.2, 0.05, 0.06, math.pi, TAU),
                        seg((x + dx + 0.05, y_edge - 0.2), (x + dx + 0.05, y_edge + depth))))
    for i in range(p.ri(0, 3)):
        y = y_edge + depth * (i + 1) / 4
        out.append(seg((x + 0.05, y), (x + w + 0.05, y)))
    return out


def pool(p):
    style = p.r.random()
    strokes = []
    if style < 0.45:  # seen from above at a slant: a long box with a ladder and water lines
        sk = p.u(0.15, 0.35) * p.pick([-1, 1])
        h = p.u(0.45, 0.6)
        corners = [(-1 + sk, -h), (1 + sk, -h), (1 - sk, h), (-1 - sk, h)]
        strokes += p.closed(corners, 0.02, pieces=p.pick([1, 1, 2]))
        if p.chance(0.5):  # the rim
            strokes += p.closed([(-0.9 + sk * 0.8, -h + 0.1), (0.9 + sk * 0.8, -h + 0.1), (0.9 - sk * 0.8, h - 0.1),
                                 (-0.9 - sk * 0.8, h - 0.1)], 0.015, pieces=1)
        if p.chance(0.45):  # lanes
            for i in range(1, p.ri(3, 5)):
                t = i / 4
                strokes.append(seg((-1 + sk + 0.1, -h + 2 * h * t), (1 - sk - 0.1, -h + 2 * h * t)))
        else:
            for i in range(p.ri(2, 4)):
                strokes.append(ripple(p, p.u(-0.5, 0.5), p.u(-h * 0.6, h * 0.6), p.u(0.25, 0.4)))
        x = p.u(-0.6, 0.4)
        strokes += pool_ladder(p, x, -h, 0.25)
    elif style < 0.8:  # from the side: a tank of water in the ground with a ladder going in
        top = p.u(-0.2, 0.0)
        strokes.append(seg((-1, top), (1, top)))
        strokes.append(poly([(-0.8, top), (-0.8, 0.85), (0.8, 0.85), (0.8, top)]))
        wy = top + 0.15
        strokes.append(wavy(p, -0.8, 0.8, wy, 0.04, p.u(3, 6)))
        side = p.pick([-1, 1])
        strokes += pool_ladder(p, side * 0.62 - (0.14 if side > 0 else 0), top, 0.55)
        if p.chance(0.35):  # a float ring
            x = -side * 0.3
            strokes += p.circle(x, wy, 0.17, 0.09) + p.circle(x, wy, 0.07, 0.035)
        if p.chance(0.3):
            for i in range(p.ri(1, 2)):
                strokes.append(ripple(p, p.u(-0.4, 0.4), p.u(0.35, 0.65), 0.3))
    else:  # a rounded pool, ladder and a ring float
        w, h = p.u(0.8, 1.0), p.u(0.45, 0.6)
        strokes.append(blob(p, 0, 0, w, h, k=8, rough=0.04))
        for i in range(p.ri(1, 3)):
            strokes.append(ripple(p, p.u(-0.4, 0.4), p.u(-0.2, 0.25), p.u(0.25, 0.4)))
        strokes += pool_ladder(p, p.u(-0.4, 0.2), -h * 0.95, 0.2)
        if p.chance(0.55):
            x, y = p.u(-0.4, 0.4), p.u(0.0, 0.2)
            strokes += p.circle(x, y, 0.18) + p.circle(x, y, 0.08)
    return strokes


def hot_tub(p):
    style = p.r.random()
    strokes = []
    if style < 0.55:  # from the side: a round tub, bubbling water, steam
        w = p.u(0.8, 1.0)
        top = p.u(-0.05, 0.15)
        strokes.append(p.ellipse(0, top, w, p.u(0.12, 0.2)))
        strokes.append(join(seg((-w, top), (-w * 0.95, 0.85)), p.arc(0, 0.85, w * 0.95, 0.12, math.pi, 0),
                            seg((w * 0.95, 0.85), (w, top))))
        if p.chance(0.5):  # wooden staves
            for x in (-0.5, 0, 0.5):
                strokes.append(seg((x * w, top + 0.15), (x * w, 0.95)))
        if p.chance(0.3):  # someone soaking
            hx = p.u(-0.4, 0.4)
            strokes += p.circle(hx, top - 0.15, 0.15)
        by = top
    else:  # from above: a rim around bubbling water
        r = p.u(0.75, 0.95)
        sq = p.chance(0.3)
        if sq:
            strokes += p.rect(-r, -r * 0.7 + 0.3, r, r * 0.7 + 0.3, pieces=1)
            strokes += p.rect(-r + 0.12, -r * 0.7 + 0.42, r - 0.12, r * 0.7 + 0.18, pieces=1)
        else:
            strokes += p.circle(0, 0.3, r, r * 0.7)
            strokes += p.circle(0, 0.3, r * 0.82, r * 0.56)
        by = 0.3
    n = p.ri(4, 9)
    for i in range(n):  # bubbles
        strokes += p.circle(p.u(-0.6, 0.6), by + p.u(-0.15, 0.1), p.u(0.04, 0.08))
    for i in range(p.ri(2, 4) if p.chance(0.85) else 0):  # steam
        x = -0.5 + i * 0.35 + p.u(-0.05, 0.05)
        ph = p.u(0, TAU)
        strokes.append([(x + 0.07 * math.sin(ph + t * 0.7), by - 0.3 - t * 0.05) for t in range(10)])
    return strokes


# ----------------------------------------------------------------- weather

def hurricane(p):
    style = p.r.random()
    cw = p.chance(0.5)
    if style < 0.45:  # a spiral seen from above, round the eye
        s = spiral(p, 0, 0, p.u(0.05, 0.15), 1, p.u(2.0, 3.5), cw=cw, ry=p.u(0.85, 1.0))
        strokes = [s if p.chance(0.5) else s[::-1]]
        if p.chance(0.5):
            strokes += p.circle(0, 0, 0.12)
    elif style < 0.75:  # the storm symbol: an eye with two swept arms
        r = p.u(0.2, 0.3)
        strokes = p.circle(0, 0, r)
        sgn = 1 if cw else -1
        for k in (0, math.pi):
            arm = [(0.0, 0.0)] * 0
            for i in range(20):
                t = i / 19
                a = k + sgn * t * 2.2
                rr = r + (1 - r) * t
                arm.append((rr * math.cos(a), rr * math.sin(a)))
            strokes.append(arm)
        if p.chance(0.4):
            strokes += fill_ellipse_maybe(p, r)
    else:  # several arms swirling out of the middle
        k = p.ri(3, 5)
        strokes = []
        a0 = p.u(0, TAU)
        sgn = 1 if cw else -1
        for j in range(k):
            arm = []
            for i in range(24):
                t = i / 23
                a = a0 + TAU * j / k + sgn * t * p.u(2.4, 2.8)
                rr = 0.08 + 0.92 * t
                arm.append((rr * math.cos(a), rr * math.sin(a)))
            strokes.append(arm)
        if p.chance(0.5):
            strokes += p.circle(0, 0, 0.1)
    if p.chance(0.2):  # wind marks
        for i in range(2):
            y = p.u(-0.8, 0.8)
            strokes.append(seg((1.15, y), (1.5, y)))
    return strokes


def fill_ellipse_maybe(p, r):
    s = fill_ellipse(p, 0, 0, r, r)
    return [s] if s else []


def tornado(p):
    style = p.r.random()
    bend = p.u(-0.4, 0.4)
    strokes = []
    if style < 0.45:  # one stroke coiling down, narrower at every turn
        turns = p.ri(4, 7)
        pts = []
        for i in range(turns * 24):
            t = i / (turns * 24 - 1)
            w = 0.95 * (1 - t) + 0.07
            cx = bend * t * t
            y = -0.9 + 1.8 * t
            a = TAU * turns * t
            pts.append((cx + w * math.cos(a), y + 0.08 * w * math.sin(a)))
        strokes.append(pts if p.chance(0.6) else pts[::-1])
    elif style < 0.78:  # back and forth across, narrower at every pass
        n = p.ri(7, 12)
        pts = []
        for i in range(n):
            t = i / (n - 1)
            w = 0.95 * (1 - t) + 0.06
            x = bend * t * t + (w if i % 2 else -w)
            pts.append(p.jit((x, -0.9 + 1.8 * t), 0.02))
        strokes.append(spline(pts) if p.chance(0.5) else poly(pts))
    elif style < 0.88:  # a bent funnel, swirls across it and a twisting tail
        top, tip = -0.95, 0.95
        bend = p.pick([-1, 1]) * p.u(0.45, 0.7)
        left = bez((-1, top), (-0.15 - bend * 0.5, 0.1), (bend, tip))
        right = bez((1, top), (0.15 - bend * 0.5, 0.25), (bend + 0.06, tip))
        strokes.append(join(left, right[::-1]))
        strokes.append(bez((-1.05, top), (0, top - 0.2), (1.05, top)))
        for i in range(p.ri(3, 5)):
            t = (i + 0.6) / 5.5
            a, b = left[int(t * (len(left) - 1))], right[int(t * (len(right) - 1))]
            wid = b[0] - a[0]
            strokes.append(p.ellipse((a[0] + b[0]) / 2, a[1], wid * 0.55, 0.06, a0=math.pi * 0.8, sweep=math.pi * 1.5))
    else:  # stacked loops
        rows = p.ri(5, 7)
        for i in range(rows):
            t = i / (rows - 1)
            w = 0.95 * (1 - t) + 0.1
            strokes.append(p.ellipse(bend * t * t, -0.85 + 1.6 * t, w, 0.1 * (1 - 0.5 * t) + 0.04))
    if p.chance(0.4):  # ground and flying debris
        strokes.append(seg((bend - 0.7, 1.0), (bend + 0.7, 1.0)))
    if p.chance(0.3):
        for i in range(p.ri(2, 4)):
            strokes += p.dot(p.u(-0.6, 0.6) + bend, p.u(0.3, 0.9), 0.03)
    return strokes


# ----------------------------------------------------------------- ground and plants

def grass(p):
    style = p.r.random()
    strokes = []
    if style < 0.35:  # one zigzag line of blades
        n = p.ri(7, 16)
        pts = []
        for i in range(n + 1):
            x = -1 + 2 * i / n + p.u(-0.03, 0.03)
            y = 0.3 if i % 2 == 0 else 0.3 - p.u(0.35, 0.75)
            pts.append((x, y))
        strokes.append(poly(pts))
    elif style < 0.7:  # separate blades, some bending
        n = p.ri(6, 15)
        for i in range(n):
            x = -1 + 2 * (i + 0.5) / n + p.u(-0.04, 0.04)
            h = p.u(0.35, 0.8)
            lean = p.u(-0.2, 0.2)
            if p.chance(0.5):
                strokes.append(bez((x, 0.3), (x + lean * 0.3, 0.3 - h * 0.6), (x + lean, 0.3 - h)))
            else:
                w = p.u(0.03, 0.06)
                strokes.append(poly([(x - w, 0.3), (x + lean, 0.3 - h), (x + w, 0.3)]))
    else:  # tufts
        n = p.ri(3, 6)
        for i in range(n):
            x = -1 + 2 * (i + 0.5) / n + p.u(-0.05, 0.05)
            strokes += tuft(p, x, 0.3, p.u(0.35, 0.6), blades=p.ri(3, 4))
    if p.chance(0.4):
        strokes.append(seg((-1.05, 0.3), (1.05, 0.3)))
    return shaky(p, strokes, 0.008) if p.chance(0.4) else strokes


def bush(p):
    style = p.r.random()
    w, h = p.u(0.85, 1.0), p.u(0.55, 0.75)
    gy = 0.6
    cy = gy - h
    strokes = []
    if style < 0.4:  # one scalloped outline sitting on the ground
        outline = bumps(p, 0, cy, w * 0.85, h * 0.9, p.ri(7, 11), depth=p.u(0.6, 0.85), a0=math.pi / 2,
                        flat_bottom=True)
        strokes.append(loose(p, outline))
    elif style < 0.6:  # leafy edge: little points all round
        n = p.ri(14, 22)
        pts = []
        for i in range(n + 1):
            a = math.pi * 0.95 + math.pi * 1.1 * i / n
            r = 1.0 if i % 2 else 0.85
            pts.append(p.jit((w * 0.85 * r * math.cos(a), cy + 0.15 + h * 0.9 * r * math.sin(a)), 0.02))
        strokes.append(poly(pts + [pts[0]]))
    elif style < 0.75:  # a heap of leafy clumps
        k = p.ri(3, 5)
        for i in range(k):
            x = -w * 0.6 + 1.2 * w * i / (k - 1)
            r = h * p.u(0.45, 0.6) * (1.15 if 0 < i < k - 1 else 0.9)
            strokes.append(loose(p, bumps(p, x, gy - r, r * 1.0, r * 0.9, p.ri(5, 7), depth=0.35)))
        strokes.append(loose(p, bumps(p, p.u(-0.2, 0.2), cy + h * 0.3, h * 0.5, h * 0.45, p.ri(5, 7), depth=0.35)))
    else:  # a lumpy outline filled in
        strokes.append(loose(p, bumps(p, 0, cy, w * 0.85, h * 0.85, p.ri(7, 11), depth=p.u(0.55, 0.8), a0=math.pi / 2,
                                      flat_bottom=True)))
        strokes.append(scribble(p, lambda x, y: ((x / (w * 0.8)) ** 2 + ((y - cy) / (h * 0.8)) ** 2) < 1,
                                (-w, cy - h, w, gy), step=p.u(0.035, 0.06)))
    if p.chance(0.8):  # the ground it grows on
        strokes.append(seg((-1.15, gy), (1.15, gy)) if p.chance(0.7) else bez((-1.15, gy + 0.05), (0, gy - 0.05), (1.15, gy + 0.05)))
    extra = p.r.random()
    if extra < 0.3:  # berries or flowers
        for i in range(p.ri(3, 7)):
            strokes += p.circle(p.u(-w * 0.55, w * 0.55), p.u(cy - h * 0.3, cy + h * 0.5), p.u(0.03, 0.05))
    elif extra < 0.65:  # leaf marks
        for i in range(p.ri(3, 7)):
            x, y = p.u(-w * 0.55, w * 0.55), p.u(cy - h * 0.3, cy + h * 0.5)
            if p.chance(0.5):
                strokes.append(poly([(x - 0.06, y - 0.05), (x, y + 0.03), (x + 0.06, y - 0.05)]))
            else:
                strokes.append(p.arc(x, y, 0.08, 0.06, math.pi * 0.1, math.pi * 0.9))
    if p.chance(0.25):  # a bit of stem showing at the base
        for x in (-0.1, 0.1):
            strokes.append(seg((x, gy), (x * 1.5, gy - 0.12)))
    return strokes


def saguaro(p):
    """A column cactus with two arms, in the pieces people draw it in."""
    tw = p.u(0.17, 0.24)
    top = -1.0
    strokes = []
    trunk = join(seg((-tw, 1), (-tw, top + tw)), p.arc(0, top + tw, tw, tw, math.pi, TAU), seg((tw, top + tw), (tw, 1)))
    strokes.append(trunk)
    sides = [-1, 1] if p.chance(0.75) else [p.pick([-1, 1])]
    for side in sides:
        y0 = p.u(-0.1, 0.35)
        reach = p.u(0.25, 0.4)
        aw = tw * p.u(0.65, 0.85)
        up = p.u(0.4, 0.65)
        xc = side * (tw + reach)
        xo, xi = xc + side * aw, xc - side * aw
        yb, yt = y0 + aw, y0 - aw
        r = aw * 0.9
        arm = join(seg((side * tw, yb), (xc, yb)), bez((xc, yb), (xo, yb), (xo, yb - r)),
                   seg((xo, yb - r), (xo, y0 - up)),
                   p.arc(xc, y0 - up, aw, aw, 0 if side > 0 else math.pi, -math.pi if side > 0 else TAU),
                   seg((xi, y0 - up), (xi, yt)), seg((xi, yt), (side * tw, yt)))
        strokes.append(arm)
    return strokes, tw


def spines(p, x0, x1, y0, y1, n):
    out = []
    for i in range(n):
        x, y = p.u(x0, x1), p.u(y0, y1)
        a = p.u(0, math.pi)
        l = 0.05
        if p.chance(0.5):
            out.append(seg((x - l * math.cos(a), y - l * math.sin(a)), (x + l * math.cos(a), y + l * math.sin(a))))
        else:
            out += [seg((x - l, y - l), (x + l, y + l)), seg((x - l, y + l), (x + l, y - l))]
    return out


def pot(p, cx, top, w, h, rim=None):
    """A flower pot: a tapering box, often with a rim band."""
    bw = w * p.u(0.7, 0.85)
    rim = p.chance(0.6) if rim is None else rim
    out = []
    if rim:
        rh = h * p.u(0.18, 0.28)
        out += p.rect(cx - w * 1.08, top, cx + w * 1.08, top + rh, jitter=0.015, pieces=1)
        out.append(poly([(cx - w, top + rh), (cx - bw, top + h), (cx + bw, top + h), (cx + w, top + rh)]))
    else:
        out += p.closed([(cx - w, top), (cx + w, top), (cx + bw, top + h), (cx - bw, top + h)], 0.015)
    return out


def cactus(p):
    style = p.r.random()
    if style < 0.6:  # tall column with arms in the desert
        strokes, tw = saguaro(p)
        if p.chance(0.65):
            strokes += spines(p, -tw * 0.7, tw * 0.7, -0.7, 0.8, p.ri(3, 8))
        if p.chance(0.4):
            strokes.append(seg((-1, 1), (1, 1)) if p.chance(0.6) else bez((-1, 1.02), (0, 0.9), (1, 1.02)))
        if p.chance(0.2):  # a flower on top
            strokes += p.circle(0, -1.05, 0.08)
        return strokes
    if style < 0.85:  # arms cactus in a pot
        strokes, tw = saguaro(p)
        strokes = moved(strokes, 0, -0.25, 0.75)
        strokes += pot(p, 0, 0.5, p.u(0.35, 0.45), 0.5)
        if p.chance(0.6):
            strokes += spines(p, -tw * 0.5, tw * 0.5, -0.8, 0.4, p.ri(3, 7))
        return strokes
    # a round barrel cactus in a pot
    r = p.u(0.4, 0.5)
    strokes = [bumps(p, 0, 0.05, r * 0.9, r, 6, depth=0.12, a0=math.pi / 2)]
    for x in (-0.2, 0.2) if p.chance(0.6) else ():
        strokes.append(bez((x * r * 2.5, 0.45), (x * r * 3.2, 0.05), (x * r * 2.5, -0.35)))
    strokes += spines(p, -r * 0.7, r * 0.7, -0.3, 0.35, p.ri(4, 9))
    strokes += pot(p, 0, 0.45, p.u(0.4, 0.5), 0.5)
    return strokes


def house_plant(p):
    style = p.r.random()
    strokes = pot(p, 0, 0.2, p.u(0.35, 0.5), p.u(0.6, 0.8))
    if p.chance(0.25):  # a saucer
        strokes.append(seg((-0.55, 1.02), (0.55, 1.02)))
    if style < 0.5:  # leaves on stems, fanning out
        k = p.ri(3, 6)
        for i in range(k):
            a = -math.pi / 2 + (i - (k - 1) / 2) * p.u(0.35, 0.5)
            ln = p.u(0.6, 1.0)
            end = (ln * math.cos(a), 0.2 + ln * math.sin(a))
            stem = curvy(p, (p.u(-0.1, 0.1), 0.2), end, p.u(-0.1, 0.1))
            strokes.append(stem)
            dirn = (math.cos(a), math.sin(a))
            tip = (end[0] + dirn[0] * 0.35, end[1] + dirn[1] * 0.35)
            strokes.append(leaf_shape(p, end, tip, p.u(0.4, 0.6)))
    elif style < 0.8:  # tall pointed blades
        k = p.ri(3, 6)
        for i in range(k):
            x = (i - (k - 1) / 2) * 0.15
            a = -math.pi / 2 + (i - (k - 1) / 2) * p.u(0.12, 0.25)
            ln = p.u(0.8, 1.3)
            tip = (x + ln * math.cos(a), 0.2 + ln * math.sin(a))
            strokes.append(leaf_shape(p, (x, 0.2), tip, p.u(0.12, 0.2)))
    else:  # broad leaves straight from the soil, some hanging over the rim
        k = p.ri(3, 5)
        for i in range(k):
            a = -math.pi / 2 + (i - (k - 1) / 2) * 0.7
            ln = p.u(0.55, 0.8)
            tip = (ln * math.cos(a) * 1.2, 0.2 + ln * math.sin(a))
            strokes.append(leaf_shape(p, (0, 0.15), tip, p.u(0.35, 0.5)))
            if p.chance(0.5):
                strokes.append(seg((0, 0.15), lerp((0, 0.15), tip, 0.8)))
    return strokes


def leaf(p):
    style = p.r.random()
    ln = p.u(1.5, 1.9)
    width = p.u(0.32, 0.48)
    base, tip = (0, ln / 2), (p.u(-0.1, 0.1), -ln / 2)
    if style < 0.75:
        outline = leaf_shape(p, base, tip, width, asym=p.u(-0.15, 0.15))
        strokes = [loose(p, outline)]
        strokes.append(seg(base, (base[0] + p.u(-0.05, 0.1), base[1] + p.u(0.2, 0.35))))
        if style < 0.6 and p.chance(0.9):  # midrib and veins
            strokes.append(curvy(p, base, lerp(base, tip, p.u(0.8, 0.95)), p.u(-0.05, 0.05)))
            if p.chance(0.6):
                for i in range(p.ri(2, 4)):
                    t = 0.25 + 0.5 * i / 3
                    m = lerp(base, tip, t)
                    for side in (-1, 1):
                        strokes.append(seg(m, (m[0] + side * width * ln * 0.55, m[1] - 0.25)))
        strokes = strokes if not p.chance(0.1) else retrace(p, strokes, 0.3)
    else:  # a toothed edge all round
        outline = leaf_shape(p, base, tip, width * 1.1)
        teeth = []
        step = max(1, len(outline) // p.ri(14, 22))
        for i in range(0, len(outline), step):
            q = outline[i]
            t = 0.07 if (i // step) % 2 else -0.0
            teeth.append((q[0] * (1 + t * 0.6), q[1] + t * 0.02))
        strokes = [loose(p, poly(teeth + [teeth[0]]))]
        strokes.append(seg(base, (base[0], base[1] + 0.3)))
        strokes.append(seg(base, lerp(base, tip, 0.85)))
    return turned(strokes, p.u(-0.8, 0.8))


def feather(p):
    """A quill with a long, rounded vane: narrower than a leaf, barbs slanting to the tip."""
    curve = p.u(0.15, 0.35) * p.pick([-1, 1])
    base, tip = (0, 1), (curve, -1)
    quill = bez(base, (curve * 0.1 + p.u(-0.05, 0.05), 0.1), tip, n=60)
    strokes = [quill]
    start = int(len(quill) * p.u(0.22, 0.35))
    vane = quill[start:]
    w = p.u(0.2, 0.3)
    lean = p.u(0.8, 1.2)
    sides = []
    for side, f in ((-1, lean), (1, 2 - lean)):
        pts = []
        for i, (x, y) in enumerate(vane):
            prof = math.sin(math.pi * (0.04 + 0.92 * i / (len(vane) - 1))) ** 0.5
            pts.append((x + side * w * f * prof, y + 0.05 * prof))
        sides.append(pts)
    if p.chance(0.6):  # notches where the barbs part
        for s in sides:
            j = int(len(s) * p.u(0.3, 0.7))
            for k in range(max(0, j - 1), min(len(s), j + 2)):
                s[k] = lerp(s[k], (vane[k][0], vane[k][1] + 0.05), 0.5 if k == j else 0.25)
    cap = bez(sides[0][-1], (tip[0], tip[1] - 0.1), sides[1][-1])
    if p.chance(0.6):
        strokes.append(join(sides[0], cap, sides[1][::-1]))
    else:
        strokes += [join(sides[0], cap), sides[1]]
    if p.chance(0.75):  # barbs
        for i in range(p.ri(4, 9)):
            j = int(p.u(0.1, 0.85) * (len(vane) - 1))
            e = sides[p.ri(0, 1)][j]
            q = (vane[max(0, j - 4)][0], vane[max(0, j - 4)][1] + 0.04)
            strokes.append(seg(q, lerp(q, e, 0.95)))
    return turned(strokes, p.u(-0.9, 0.9))


def garden_flower(p, x, by, h):
    """A small flower on a stem: the garden's stock plant."""
    cy = by - h
    out = [curvy(p, (x, by), (x, cy + 0.08), p.u(-0.1, 0.1))]
    r = p.u(0.06, 0.09)
    kind = p.r.random()
    if kind < 0.3:
        out += p.circle(x, cy, r)
        n = p.ri(5, 6)
        for i in range(n):
            a = TAU * i / n
            c = (x + math.cos(a) * r * 2.2, cy + math.sin(a) * r * 2.2)
            out.append(p.ellipse(c[0], c[1], r * 1.2, r * 0.7, tilt=a))
    elif kind < 0.75:
        out.append(bumps(p, x, cy, r * 1.6, r * 1.6, p.ri(5, 7), depth=0.7))
        out += p.circle(x, cy, r * 0.6)
    else:  # a tulip
        out.append(poly([(x - r * 1.5, cy - r * 1.5), (x - r * 1.5, cy + r), (x + r * 1.5, cy + r), (x + r * 1.5, cy - r * 1.5),
                         (x + r * 0.7, cy - r * 0.5), (x, cy - r * 1.6), (x - r * 0.7, cy - r * 0.5), (x - r * 1.5, cy - r * 1.5)]))
    if p.chance(0.5):
        side = p.pick([-1, 1])
        y = by - h * p.u(0.25, 0.5)
        out.append(leaf_shape(p, (x, y), (x + side * 0.18, y - 0.1), 0.35))
    return out


def garden(p):
    style = p.r.random()
    strokes = []
    gy = p.u(0.6, 0.8)
    if style < 0.55:  # a bed of flowers along the ground
        k = p.ri(3, 5)
        for i in range(k):
            x = -0.85 + 1.7 * i / (k - 1) + p.u(-0.05, 0.05)
            strokes += garden_flower(p, x, gy, p.u(0.45, 0.85))
        strokes.append(seg((-1.05, gy), (1.05, gy)) if p.chance(0.6) else
                       bumps(p, 0, gy, 1.0, 0.05, 6, depth=0.1, a0=math.pi, sweep=math.pi))
        if p.chance(0.4):  # fence behind
            for i in range(p.ri(4, 7)):
                x = -0.95 + 1.9 * i / 6
                strokes.append(poly([(x, gy), (x, gy - 1.1), (x + 0.06, gy - 1.2), (x + 0.12, gy - 1.1), (x + 0.12, gy)]))
            strokes.append(seg((-1, gy - 0.8), (1.1, gy - 0.8)))
    elif style < 0.8:  # rows of soil with sprouts
        rows = p.ri(2, 3)
        for r in range(rows):
            y = gy - r * 0.45
            strokes.append(bumps(p, 0, y, 1.0, 0.06, 5, depth=0.12, a0=math.pi, sweep=math.pi)[::-1])
            for i in range(p.ri(3, 5)):
                x = -0.8 + 1.6 * i / 4 + p.u(-0.05, 0.05)
                if p.chance(0.5):
                    strokes.append(leaf_shape(p, (x, y - 0.03), (x - 0.15, y - 0.22), 0.35))
                    strokes.append(leaf_shape(p, (x, y - 0.03), (x + 0.15, y - 0.22), 0.35))
                else:
                    strokes += tuft(p, x, y - 0.03, 0.2, blades=3)
        if p.chance(0.4):
            strokes += garden_flower(p, p.u(-0.8, 0.8), gy - 0.9, 0.3)
    else:  # flowers, a bush and grass
        strokes.append(seg((-1.05, gy), (1.05, gy)))
        bx = p.pick([-0.6, 0.6])
        strokes.append(bumps(p, bx, gy - 0.25, 0.35, 0.25, 6, depth=0.4, a0=math.pi / 2, flat_bottom=True))
        for i in range(p.ri(2, 4)):
            x = -bx * p.u(0.2, 1.2)
            strokes += garden_flower(p, x, gy, p.u(0.4, 0.75))
        for i in range(p.ri(1, 3)):
            strokes += tuft(p, p.u(-0.9, 0.9), gy, 0.15)
    if p.chance(0.25):
        strokes += sun(p, p.u(-0.7, 0.7), -1.0, 0.12, rays=p.ri(0, 7))
    return strokes


# ----------------------------------------------------------------- things in the open

def logs(p, by, w, teepee):
    out = []
    if teepee:
        for i in range(p.ri(3, 4)):
            x = -w + 2 * w * i / 3
            out.append(seg((x, by), (p.u(-0.1, 0.1), by - 0.65)))
        return out
    k = p.ri(2, 3)
    for i in range(k):
        a = (-0.35 + 0.7 * i / (k - 1)) if k > 1 else 0
        a += p.u(-0.08, 0.08)
        l, h = w, 0.09
        ca, sa = math.cos(a), math.sin(a)
        pts = [(-l, -h), (l, -h), (l, h), (-l, h)]
        pts = [(x * ca - y * sa, by - 0.05 + x * sa + y * ca) for x, y in pts]
        out += p.closed(pts, 0.01, pieces=1)
        if p.chance(0.5):  # the cut end
            out.append(p.ellipse(pts[1][0] * 0.5 + pts[2][0] * 0.5, pts[1][1] * 0.5 + pts[2][1] * 0.5, 0.05, h, tilt=a))
    return out


def campfire(p):
    style = p.r.random()
    strokes = []
    by = 0.75
    w = p.u(0.55, 0.8)
    strokes += logs(p, by, w, teepee=style > 0.75)
    fh = p.u(0.9, 1.4)
    strokes.append(flame(p, 0, by - 0.1, w * p.u(0.5, 0.7), fh))
    if p.chance(0.5):
        strokes.append(flame(p, 0, by - 0.1, w * 0.3, fh * 0.5, tongues=p.ri(1, 2)))
    if style < 0.35:  # a ring of stones
        for i in range(p.ri(4, 6)):
            x = -w - 0.15 + (2 * w + 0.3) * i / 5
            strokes.append(p.arc(x, by + 0.12, 0.14, 0.1, math.pi, TAU))
    if p.chance(0.35):  # sparks
        for i in range(p.ri(2, 4)):
            x, y = p.u(-0.5, 0.5), by - fh - p.u(0.05, 0.3)
            strokes += p.dot(x, y, 0.025)
    return strokes


def camouflage(p):
    style = p.r.random()
    strokes = []
    framed = style < 0.9
    w, h = p.u(0.9, 1.0), p.u(0.6, 0.8)
    if framed:
        strokes += p.rect(-w, -h, w, h, pieces=p.pick([1, 1, 2]))
    filled = p.chance(0.5)
    cols, rows = p.ri(3, 4), p.ri(2, 3)
    for i in range(cols):
        for j in range(rows):
            if p.chance(0.15):
                continue
            cx = -w + 2 * w * (i + 0.5) / cols + p.u(-0.12, 0.12)
            cy = -h + 2 * h * (j + 0.5) / rows + p.u(-0.1, 0.1)
            rx, ry = w / cols * p.u(0.75, 1.1), h / rows * p.u(0.55, 0.9)
            spot = blob(p, cx, cy, rx, ry, k=p.ri(6, 9), rough=p.u(0.35, 0.5))
            if framed:
                spot = [(max(-w, min(w, x)), max(-h, min(h, y))) for x, y in spot]
            strokes.append(spot)
            if filled and p.chance(0.65):
                strokes.append(scribble(p, in_poly(spot), (cx - rx * 1.5, cy - ry * 1.5, cx + rx * 1.5, cy + ry * 1.5),
                                        step=0.045))
    return [s for s in strokes if len(s) >= 2]


def palm_tree(p):
    style = p.r.random()
    strokes = palm(p, 0, 1, 2.0)
    if style < 0.4:  # on a small island
        strokes.append(bez((-0.8, 1.05), (0, 0.75), (0.8, 1.05)))
        if p.chance(0.6):
            strokes.append(wavy(p, -1.1, 1.1, 1.1, 0.03, 4))
    elif style < 0.6:
        strokes.append(seg((-0.7, 1), (0.7, 1)))
    return strokes


RECIPES = {
    "beach": beach, "bush": bush, "cactus": cactus, "camouflage": camouflage, "campfire": campfire,
    "garden": garden, "grass": grass, "hurricane": hurricane, "leaf": leaf, "ocean": ocean,
    "palm tree": palm_tree, "pond": pond, "pool": pool, "river": river, "tornado": tornado,
    "house plant": house_plant, "feather": feather, "hot tub": hot_tub,
}

