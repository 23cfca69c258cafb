"""Things that fly or float: aircraft, balloons, a flying saucer, boats and a submarine."""

import math

from shapes import poly, seg
from recipes._b_parts import TAU, bez, join, loose, rounded_rect, wavy


def person(p, x, y, h):
    """A stick figure hanging from its arms (head at the top, y is the hands)."""
    r = h * 0.16
    out = p.circle(x, y + r * 1.2, r)
    neck, hip = y + r * 2.3, y + h * 0.65
    out.append(seg((x, neck), (x, hip)))
    out.append(poly([(x - h * 0.25, y), (x, neck + h * 0.05), (x + h * 0.25, y)]))
    out.append(poly([(x - h * 0.18, y + h), (x, hip), (x + h * 0.18, y + h)]))
    return out


def sea(p, x0, x1, y, rows=None):
    rows = rows or p.ri(1, 2)
    return [wavy(p, x0, x1, y + 0.12 * i, p.u(0.025, 0.05), max(2, (x1 - x0) * 2)) for i in range(rows)]


# ----------------------------------------------------------------- in the air

def airplane(p):
    style = p.r.random()
    strokes = []
    if style < 0.45:  # from the side: body, tail fin, a wing, a row of windows
        L, h = 1.0, p.u(0.15, 0.22)
        nose = join(seg((-L + 0.2, -h), (L - 0.3, -h)), bez((L - 0.3, -h), (L + 0.05, -h), (L, h * 0.3)),
                    bez((L, h * 0.3), (L - 0.05, h), (L - 0.3, h)), seg((L - 0.3, h), (-L + 0.2, h)))
        tail = poly([(-L + 0.2, h), (-L, -h * 0.2), (-L - 0.05, -h - 0.4), (-L + 0.2, -h)])
        if p.chance(0.6):
            strokes.append(join(nose, tail[1:]))
        else:
            strokes += [nose, tail]
        wx = p.u(-0.15, 0.1)
        strokes.append(poly([(wx + 0.2, h * 0.3), (wx - 0.25, h + 0.5), (wx - 0.05, h + 0.5), (wx + 0.45, h * 0.3)]))
        if p.chance(0.5):  # the far wing showing above
            strokes.append(poly([(wx + 0.15, -h), (wx - 0.1, -h - 0.3), (wx + 0.05, -h - 0.3), (wx + 0.35, -h)]))
        if p.chance(0.65):
            n = p.ri(3, 7)
            for i in range(n):
                x = -L + 0.35 + (L * 1.2) * i / max(1, n - 1)
                strokes += p.circle(x, -h * 0.25, h * 0.3) if p.chance(0.6) else p.dot(x, -h * 0.25, 0.03)
        if p.chance(0.35):  # cockpit window
            strokes.append(seg((L - 0.25, -h * 0.5), (L - 0.08, -h * 0.1)))
    elif style < 0.85:  # from below or above: a cross with swept wings
        L, w = 1.0, p.u(0.1, 0.15)
        span = p.u(0.85, 1.0)
        sweep = p.u(0.1, 0.35)
        body = join(seg((-w, L - 0.2), (-w, -L + 0.3)), bez((-w, -L + 0.3), (0, -L - 0.05), (w, -L + 0.3)), seg((w, -L + 0.3), (w, L - 0.2)),
                    seg((w, L - 0.2), (-w, L - 0.2)))
        strokes.append(body)
        wy = p.u(-0.25, -0.05)
        for s in (-1, 1):
            strokes.append(poly([(s * w, wy - 0.1), (s * span, wy + sweep), (s * span, wy + sweep + 0.15), (s * w, wy + 0.2)]))
            strokes.append(poly([(s * w, L - 0.45), (s * 0.35, L - 0.25 + sweep * 0.3), (s * 0.35, L - 0.15 + sweep * 0.3), (s * w, L - 0.25)]))
        if p.chance(0.4):  # engines under the wings
            for s in (-1, 1):
                strokes.append(p.ellipse(s * span * 0.5, wy + sweep * 0.5 + 0.2, 0.06, 0.12))
    else:  # a little propeller plane
        L, h = 0.9, p.u(0.2, 0.25)
        strokes.append(join(seg((-L, -h * 0.3), (L - 0.15, -h)), bez((L - 0.15, -h), (L + 0.05, 0), (L - 0.15, h)), seg((L - 0.15, h), (-L, 0.0)),
                            seg((-L, 0.0), (-L, -h * 0.3))))
        strokes.append(poly([(-L + 0.05, -h * 0.2), (-L - 0.05, -h - 0.3), (-L + 0.2, -h - 0.3), (-L + 0.3, -h * 0.45)]))
        strokes += p.rect(-0.3, -h - 0.05, 0.35, -h + 0.08, jitter=0.01, pieces=1)
        strokes.append(seg((L + 0.02, -0.45), (L + 0.02, 0.45)))
        if p.chance(0.5):
            strokes.append(p.arc(0.2, -h, 0.18, 0.15, math.pi, TAU))
    if p.chance(0.15):  # clouds passing
        strokes.append(p.ellipse(p.u(-0.8, 0.8), 0.9, 0.25, 0.1))
    return strokes


def helicopter(p):
    strokes = []
    cx, cy = p.u(-0.2, 0.0), 0.1
    rx, ry = p.u(0.4, 0.5), p.u(0.3, 0.38)
    strokes.append(p.ellipse(cx, cy, rx, ry))
    if p.chance(0.7):  # the glass bubble at the front
        strokes.append(join(p.arc(cx, cy, rx * 0.75, ry * 0.7, -math.pi / 2, 0), seg((cx + rx * 0.75, cy), (cx, cy)), seg((cx, cy), (cx, cy - ry * 0.7))))
    # tail boom and tail rotor
    tx = -1.0
    tb = [(cx - rx * 0.9, cy - ry * 0.3), (tx, cy - ry * 0.4), (tx, cy - ry * 0.15), (cx - rx * 0.9, cy + ry * 0.2)]
    strokes.append(poly(tb) if p.chance(0.6) else seg((cx - rx, cy - 0.05), (tx, cy - ry * 0.3)))
    tr = p.u(0.12, 0.2)
    strokes.append(seg((tx, cy - ry * 0.3 - tr), (tx, cy - ry * 0.3 + tr)))
    if p.chance(0.5):
        strokes.append(seg((tx - tr, cy - ry * 0.3), (tx + tr, cy - ry * 0.3)))
    # mast and main rotor
    top = cy - ry - p.u(0.12, 0.2)
    strokes.append(seg((cx, cy - ry), (cx, top)))
    span = p.u(0.85, 1.05)
    strokes.append(seg((cx - span, top + p.u(-0.04, 0.04)), (cx + span, top + p.u(-0.04, 0.04))))
    if p.chance(0.35):  # the rotor drawn as a blur
        strokes.append(p.ellipse(cx, top, span, 0.07))
    # skids
    if p.chance(0.85):
        sy = cy + ry + p.u(0.15, 0.22)
        strokes += [seg((cx - rx * 0.5, cy + ry * 0.9), (cx - rx * 0.5, sy)), seg((cx + rx * 0.5, cy + ry * 0.9), (cx + rx * 0.5, sy))]
        strokes.append(join(seg((cx - rx * 1.1, sy), (cx + rx * 1.1, sy)), bez((cx + rx * 1.1, sy), (cx + rx * 1.3, sy), (cx + rx * 1.3, sy - 0.08))))
    return strokes


def hot_air_balloon(p):
    strokes = []
    r = p.u(0.55, 0.65)
    cy = -1 + r
    neck_w, neck_y = r * p.u(0.25, 0.35), cy + r * p.u(1.25, 1.45)
    a = p.u(0.45, 0.6)  # where the sides leave the round top
    top = p.arc(0, cy, r, r * p.u(0.95, 1.05), math.pi - a, TAU + a)
    right = bez(top[-1], (r * 0.75, cy + r * 0.9), (neck_w, neck_y))
    left = bez((-neck_w, neck_y), (-r * 0.75, cy + r * 0.9), top[0])
    envelope = join(left, top, right)
    strokes.append(join(envelope, seg((neck_w, neck_y), (-neck_w, neck_y))) if p.chance(0.6) else envelope)
    if p.chance(0.65):  # the panels of the envelope
        for f in ([-0.5, 0.5] if p.chance(0.5) else [-0.6, 0.0, 0.6]):
            strokes.append(bez((f * r * 0.3, cy - r * 0.98), (f * r * 1.15, cy + r * 0.2), (f * neck_w, neck_y)))
    elif p.chance(0.4):  # a band round it
        strokes.append(p.arc(0, cy + r * 0.1, r * 0.98, r * 0.25, 0, math.pi))
    # ropes and the basket
    bw, bt = neck_w * p.u(0.8, 1.1), neck_y + p.u(0.25, 0.35)
    bh = p.u(0.18, 0.25)
    strokes += [seg((-neck_w, neck_y), (-bw, bt)), seg((neck_w, neck_y), (bw, bt))]
    strokes += p.closed([(-bw, bt), (bw, bt), (bw * 0.85, bt + bh), (-bw * 0.85, bt + bh)], 0.01, pieces=1)
    if p.chance(0.35):  # wicker
        strokes.append(seg((-bw * 0.9, bt + bh / 2), (bw * 0.9, bt + bh / 2)))
    if p.chance(0.15):  # burner flame
        strokes.append(join(bez((-0.05, neck_y + 0.05), (0, neck_y - 0.2), (0, neck_y - 0.25)), bez((0, neck_y - 0.25), (0.05, neck_y - 0.1), (0.05, neck_y + 0.05))))
    return strokes


def parachute(p):
    strokes = []
    w = p.u(0.85, 1.0)
    h = p.u(0.45, 0.65)
    base = -1 + h
    dome = p.arc(0, base, w, h, math.pi, TAU)
    n = p.ri(3, 6)
    edge = []
    for i in range(n):
        a = w - 2 * w * i / n
        b = w - 2 * w * (i + 1) / n
        edge.append(bez((a, base), ((a + b) / 2, base + p.u(0.12, 0.2)), (b, base)))
    edge = join(*edge)
    strokes += [join(dome, edge)] if p.chance(0.6) else [dome, edge]
    if p.chance(0.5):  # seams down the canopy
        for i in range(1, n):
            x = w - 2 * w * i / n
            strokes.append(bez((0, base - h), (x * 0.9, base - h * 0.6), (x, base)))
    hang = (0, p.u(0.45, 0.6))
    k = p.ri(3, 5) if p.chance(0.7) else 2
    for i in range(k):
        x = -w + 2 * w * i / (k - 1)
        strokes.append(seg((x, base + 0.05), hang))
    if p.chance(0.75):  # somebody hanging from it
        strokes += person(p, hang[0], hang[1], p.u(0.4, 0.5))
    else:  # a crate
        strokes += p.rect(-0.15, hang[1], 0.15, hang[1] + 0.28, jitter=0.01, pieces=1)
    return strokes


def flying_saucer(p):
    strokes = []
    rx, ry = 1.0, p.u(0.18, 0.26)
    cy = 0.0
    strokes.append(p.ellipse(0, cy, rx, ry))
    dw = p.u(0.35, 0.5)
    dome = p.arc(0, cy - ry * 0.4, dw, p.u(0.35, 0.5), math.pi, TAU)
    strokes.append(dome)
    if p.chance(0.25):  # the pilot inside
        strokes += p.circle(0, cy - ry * 0.4 - 0.18, 0.09)
        strokes += [seg((-0.04, cy - ry * 0.4 - 0.27), (-0.08, cy - ry * 0.4 - 0.38)), seg((0.04, cy - ry * 0.4 - 0.27), (0.08, cy - ry * 0.4 - 0.38))]
    if p.chance(0.65):  # lights round the rim
        n = p.ri(3, 6)
        for i in range(n):
            x = -rx * 0.75 + rx * 1.5 * i / (n - 1)
            y = cy + ry * 0.45 * math.sqrt(max(0.0, 1 - (x / rx) ** 2))
            strokes += p.circle(x, y, 0.05) if p.chance(0.6) else p.dot(x, y, 0.04)
    elif p.chance(0.5):
        strokes.append(p.arc(0, cy, rx * 0.98, ry * 0.35, 0, math.pi))
    kind = p.r.random()
    if kind < 0.35:  # the beam down to the ground
        strokes += [seg((-rx * 0.3, cy + ry), (-rx * 0.75, 1.0)), seg((rx * 0.3, cy + ry), (rx * 0.75, 1.0))]
        if p.chance(0.4):
            strokes.append(p.ellipse(0, 1.0, rx * 0.75, 0.1))
    elif kind < 0.5:  # legs
        for s in (-1, 1):
            strokes.append(seg((s * rx * 0.5, cy + ry * 0.8), (s * rx * 0.7, cy + ry + 0.3)))
    elif kind < 0.65:  # it is zooming
        for y in (-0.1, 0.05, 0.2):
            strokes.append(seg((-rx - 0.55, y), (-rx - 0.15, y)))
    return strokes


# ----------------------------------------------------------------- on and under the water

def canoe(p):
    style = p.r.random()
    strokes = []
    if style < 0.7:  # from the side: a long shallow hull turning up to a point at both ends, a paddle
        L = 1.0
        rise = p.u(0.2, 0.35)
        gun = join(bez((-L, -rise), (-L * 0.8, 0.0), (-L * 0.5, 0.0)), seg((-L * 0.5, 0.0), (L * 0.5, 0.0)), bez((L * 0.5, 0.0), (L * 0.8, 0.0), (L, -rise)))
        keel = join(bez((L, -rise), (L * 0.75, 0.3), (L * 0.35, 0.3)), seg((L * 0.35, 0.3), (-L * 0.35, 0.3)),
                    bez((-L * 0.35, 0.3), (-L * 0.75, 0.3), (-L, -rise)))
        strokes.append(join(gun, keel))
        if p.chance(0.4):
            strokes.append(seg((-L * 0.6, 0.07), (L * 0.6, 0.07)))
        sitter = p.chance(0.45)
        x = p.u(-0.3, 0.3)
        if sitter:  # someone sitting in it
            strokes += p.circle(x, -0.5, 0.11)
            strokes.append(seg((x, -0.39), (x, 0.0)))
        if p.chance(0.75):  # a paddle dipping into the water on one side
            s = p.pick([-1, 1])
            top = (x - s * 0.3, -0.65)
            low = (x + s * 0.35, 0.45)
            strokes.append(seg(top, low))
            d = (low[0] - top[0], low[1] - top[1])
            n = math.hypot(*d)
            strokes.append(p.ellipse(low[0] + d[0] / n * 0.12, low[1] + d[1] / n * 0.12, 0.06, 0.14, tilt=math.atan2(d[1], d[0]) - math.pi / 2))
            if p.chance(0.5):
                strokes.append(seg((top[0] - 0.06, top[1]), (top[0] + 0.06, top[1])))
        if p.chance(0.4):
            strokes += sea(p, -1.2, 1.2, p.u(0.3, 0.38), 1)
    else:  # from above: pointed at both ends, seats across
        L, w = 1.0, p.u(0.22, 0.3)
        top = bez((-L, 0), (0, -w * 2), (L, 0))
        low = bez((L, 0), (0, w * 2), (-L, 0))
        strokes.append(loose(p, join(top, low)))
        if p.chance(0.5):
            strokes.append(loose(p, join(bez((-L * 0.85, 0), (0, -w * 1.6), (L * 0.85, 0)), bez((L * 0.85, 0), (0, w * 1.6), (-L * 0.85, 0)))))
        for x in ([-0.4, 0.4] if p.chance(0.6) else [-0.5, 0.0, 0.5]):
            hw = w * (1 - (x / L) ** 2) * 0.95
            strokes.append(seg((x, -hw), (x, hw)))
        if p.chance(0.4):
            strokes.append(seg((-0.2, -w - 0.5), (0.3, w + 0.5)))
            strokes.append(p.ellipse(0.35, w + 0.62, 0.06, 0.14, tilt=-0.4))
    return strokes


def speedboat(p):
    strokes = []
    L = 1.0
    deck = p.u(-0.15, -0.05)
    bow_y = deck - p.u(0.1, 0.2)
    keel = p.u(0.2, 0.3)
    hull = [(-L, deck), (L * 0.55, deck), (L, bow_y), (L * 0.55, keel), (-L, keel)]
    strokes += p.closed(hull, 0.012, pieces=p.pick([1, 1, 2]))
    if p.chance(0.45):  # stripe along the side
        strokes.append(seg((-L, (deck + keel) / 2), (L * 0.75, (deck + keel) / 2 - 0.06)))
    # windscreen and cabin
    wx = p.u(-0.05, 0.25)
    strokes.append(poly([(wx - 0.15, deck), (wx + 0.05, deck - p.u(0.22, 0.3)), (wx + 0.25, deck)]))
    if p.chance(0.4):
        strokes += p.circle(wx - 0.35, deck - 0.15, 0.09)  # the driver
    if p.chance(0.55):  # the motor on the back
        strokes += p.rect(-L - 0.12, deck - 0.12, -L, keel - 0.05, jitter=0.006, pieces=1)
        strokes.append(seg((-L - 0.06, keel - 0.05), (-L - 0.06, keel + 0.1)))
    if p.chance(0.65):  # wake and spray
        for i in range(p.ri(2, 3)):
            y = keel + 0.05 - i * 0.1
            strokes.append(wavy(p, -L - 0.8, -L - 0.15, y, 0.03, 2))
        if p.chance(0.5):
            strokes.append(bez((L * 0.6, keel), (L * 0.95, keel - 0.05), (L * 1.2, keel - 0.2)))
    if p.chance(0.4):
        strokes += sea(p, -L * 0.9, L * 1.1, keel + 0.12, 1)
    return strokes


def cruise_ship(p):
    strokes = []
    L = p.u(1.3, 1.5)
    deck = p.u(0.0, 0.1)
    keel = deck + p.u(0.3, 0.4)
    bow = L + p.u(0.15, 0.3)
    hull = [(-L, deck), (bow, deck - 0.1), (L - 0.1, keel), (-L + 0.1, keel)]
    strokes += p.closed(hull, 0.012, pieces=1)
    if p.chance(0.7):  # portholes
        n = p.ri(5, 9)
        for i in range(n):
            x = -L + 0.25 + (2 * L - 0.4) * i / (n - 1)
            strokes += p.circle(x, (deck + keel) / 2, 0.05) if p.chance(0.7) else p.dot(x, (deck + keel) / 2, 0.03)
    # decks stacked above the hull, each a little shorter
    levels = p.ri(2, 4)
    y = deck
    x0, x1 = -L + 0.15, L - 0.2
    dh = p.u(0.18, 0.24)
    windows = p.chance(0.6)
    for i in range(levels):
        strokes.append(poly([(x0, y), (x0, y - dh), (x1, y - dh), (x1 + 0.1, y)]))
        if windows:
            n = max(3, int((x1 - x0) / 0.22))
            for j in range(n):
                x = x0 + 0.1 + (x1 - x0 - 0.2) * j / (n - 1)
                strokes.append(seg((x, y - dh * 0.65), (x + 0.08, y - dh * 0.65)))
        y -= dh
        x0 += p.u(0.15, 0.3)
        x1 -= p.u(0.15, 0.35)
    # funnels
    for i in range(p.ri(1, 3) if p.chance(0.75) else 0):
        fx = x0 + 0.1 + i * 0.35
        strokes.append(poly([(fx, y), (fx + 0.04, y - 0.35), (fx + 0.24, y - 0.35), (fx + 0.22, y)]))
        if p.chance(0.3):
            strokes.append(p.ellipse(fx - 0.1, y - 0.55, 0.15, 0.08))
    if p.chance(0.5):
        strokes += sea(p, -L - 0.2, bow + 0.1, keel - 0.05, p.ri(1, 2))
    return strokes


def submarine(p):
    strokes = []
    L, h = 1.0, p.u(0.28, 0.36)
    body = rounded_rect(p, -L, -h, L, h, h) if p.chance(0.6) else p.ellipse(0, 0, L, h)
    strokes.append(body)
    tx = p.u(-0.2, 0.15)
    tw = p.u(0.18, 0.25)
    tt = -h - p.u(0.25, 0.35)
    strokes.append(poly([(tx - tw, -h * 0.85), (tx - tw * 0.8, tt), (tx + tw * 0.8, tt), (tx + tw, -h * 0.85)]))
    if p.chance(0.7):  # periscope
        px = tx + p.u(-0.05, 0.1)
        strokes.append(poly([(px, tt), (px, tt - 0.3), (px + 0.15, tt - 0.3)]))
    if p.chance(0.65):  # portholes
        n = p.ri(2, 4)
        for i in range(n):
            x = -0.55 + 1.1 * (i + 0.5) / n + 0.1
            strokes += p.circle(x, 0.0, h * 0.3)
    if p.chance(0.6):  # propeller at the back
        strokes.append(seg((-L, 0), (-L - 0.12, 0)))
        strokes.append(p.ellipse(-L - 0.14, -0.12, 0.04, 0.1))
        strokes.append(p.ellipse(-L - 0.14, 0.12, 0.04, 0.1))
    if p.chance(0.35):  # tail fin
        strokes.append(poly([(-L + 0.2, -h * 0.9), (-L + 0.05, -h - 0.2), (-L - 0.05, -h - 0.2), (-L + 0.05, -h * 0.6)]))
    if p.chance(0.35):  # bubbles
        for i in range(p.ri(2, 4)):
            strokes += p.circle(-L - 0.2 - i * 0.12, -0.25 - i * 0.15, 0.04 + i * 0.015)
    if p.chance(0.15):
        strokes.append(wavy(p, -1.2, 1.2, tt - 0.45, 0.04, 4))
    return strokes


RECIPES = {
    "airplane": airplane, "helicopter": helicopter, "hot air balloon": hot_air_balloon, "parachute": parachute,
    "flying saucer": flying_saucer, "canoe": canoe, "speedboat": speedboat, "cruise ship": cruise_ship,
    "submarine": submarine,
}
