"""Vehicles on wheels: cars and their working cousins, buses, farm and building machines, motorbikes.

All are drawn from the side facing right and mirrored half of the time. What tells the neighbours
apart is kept in most drawings: a police car's roof light, an ambulance's cross, a firetruck's ladder,
a pickup's open bed, a van's tall single box, a truck's separate cab and cargo box on more wheels,
a bus's long row of windows and flat front, a school bus's hood and stripes."""

import math

from shapes import lerp, poly, seg
from recipes._b_parts import TAU, bez, chaikin, cross, flip_maybe, join, lettering, mirror, rounded_rect, wheel


# ----------------------------------------------------------------- pieces

def hull(p, top, yb, wheels, r, arches=None, rounding=None):
    """A body outline over the given top points (rear bottom to front bottom) and its wheels.

    The bottom is a straight line the wheels overlap, or goes up and over each wheel."""
    top = [p.jit(q, 0.015) for q in top]
    rounding = p.chance(0.45) if rounding is None else rounding
    if rounding:
        top = chaikin(top, iters=1)
    upper = poly(top)
    arches = p.chance(0.35) if arches is None else arches
    bottom = [top[-1]]
    if arches:
        for wx in sorted(wheels, reverse=True):
            R = r * 1.2
            bottom += [(wx + R, yb)] + p.arc(wx, yb, R, R, 0, -math.pi)[1:] + [(wx - R, yb)]
    bottom.append(top[0])
    lower = poly(bottom) if not arches else join(*[seg(bottom[i], bottom[i + 1]) for i in range(len(bottom) - 1)])
    strokes = [join(upper, lower)] if p.chance(0.6) else [upper, lower]
    hub = p.chance(0.55)
    for wx in wheels:
        strokes += wheel(p, wx, yb + (0 if arches else r * p.u(0.0, 0.3)), r, hub=hub)
    return strokes


def quad_windows(p, b0, t0, t1, b1, n=1, inset=0.14):
    """n windows side by side inside the quad (bottom-rear, top-rear, top-front, bottom-front)."""
    c = ((b0[0] + t0[0] + t1[0] + b1[0]) / 4, (b0[1] + t0[1] + t1[1] + b1[1]) / 4)
    b0, t0, t1, b1 = [lerp(q, c, inset) for q in (b0, t0, t1, b1)]
    out = []
    gap = 0.06 if n > 1 else 0.0
    for i in range(n):
        f0, f1 = i / n + gap / 2, (i + 1) / n - gap / 2
        if i == 0:
            f0 = 0.0
        if i == n - 1:
            f1 = 1.0
        out += p.closed([lerp(b0, b1, f0), lerp(t0, t1, f0), lerp(t0, t1, f1), lerp(b0, b1, f1)], 0.008, pieces=1)
    return out


def window_row(p, x0, x1, y0, y1, n, gap=0.07):
    out = []
    w = (x1 - x0 - gap * (n - 1)) / n
    for i in range(n):
        a = x0 + i * (w + gap)
        out += p.rect(a, y0, a + w, y1, jitter=0.01, pieces=1)
    return out


def headlight(p, x, y, r=0.05):
    return p.circle(x, y, r) if p.chance(0.6) else p.dot(x, y, r)


def beacon(p, x, y, w=0.12, rays=None):
    """A warning light on a roof: a small dome, sometimes with rays round it."""
    out = [join(seg((x - w, y), (x - w, y - w * 0.4)), p.arc(x, y - w * 0.4, w, w * 0.8, math.pi, TAU), seg((x + w, y - w * 0.4), (x + w, y)))]
    rays = p.chance(0.35) if rays is None else rays
    if rays:
        for a in (-2.6, -1.57, -0.55):
            out.append(seg((x + w * 1.5 * math.cos(a), y - w * 0.5 + w * 1.5 * math.sin(a)),
                           (x + w * 2.3 * math.cos(a), y - w * 0.5 + w * 2.3 * math.sin(a))))
    return out


def car_shape(p, kind=None):
    """The top line of a car from the rear bottom to the front bottom, its cabin and its wheels."""
    kind = kind or p.pick(["sedan", "sedan", "hatch", "round"])
    yb = 0.3
    roof = p.u(-0.55, -0.42)
    belt = p.u(-0.12, -0.02)
    r0, r1 = p.u(-0.65, -0.5), p.u(-0.45, -0.3)
    f1, f0 = p.u(0.15, 0.3), p.u(0.45, 0.6)
    if kind == "sedan":
        top = [(-1, yb), (-1, belt + 0.05), (r0, belt), (r1, roof), (f1, roof), (f0, belt), (1, belt + 0.07), (1, yb)]
        cabin = ((r0 + 0.05, belt), (r1, roof), (f1, roof), (f0 - 0.04, belt))
    elif kind == "hatch":
        top = [(-1, yb), (-1, belt), (-0.8, roof + 0.05), (f1, roof), (f0, belt), (1, belt + 0.07), (1, yb)]
        cabin = ((-0.85, belt), (-0.75, roof + 0.05), (f1, roof), (f0 - 0.04, belt))
    else:
        top = chaikin([(-1, yb), (-1, belt + 0.05), (-0.6, roof), (0.2, roof - 0.05), (0.7, belt), (1, belt + 0.1), (1, yb)], iters=2)
        cabin = ((-0.55, belt), (-0.4, roof + 0.08), (0.2, roof + 0.05), (0.5, belt))
    r = p.u(0.2, 0.26)
    wheels = [p.u(-0.68, -0.55), p.u(0.5, 0.65)]
    return top, cabin, wheels, r, yb, kind


def car_body(p, kind=None, windows=0.8):
    top, cabin, wheels, r, yb, kind = car_shape(p, kind)
    strokes = hull(p, top, yb, wheels, r, rounding=False if kind == "round" else None)
    if p.chance(windows):
        strokes += quad_windows(p, *cabin, n=p.pick([1, 2, 2]))
    if p.chance(0.35):  # door line
        x = (wheels[0] + wheels[1]) / 2 + p.u(-0.1, 0.1)
        strokes.append(seg((x, cabin[0][1]), (x, yb - 0.05)))
    if p.chance(0.35):
        strokes += headlight(p, 0.92, top[-2][1] + 0.1)
    return strokes, top, cabin, wheels, yb


# ----------------------------------------------------------------- cars

def car(p):
    strokes, top, cabin, wheels, yb = car_body(p)
    if p.chance(0.15):  # a puff of exhaust
        strokes.append(p.ellipse(-1.2, yb - 0.05, 0.1, 0.07))
    return strokes


def police_car(p):
    strokes, top, cabin, wheels, yb = car_body(p, p.pick(["sedan", "sedan", "hatch"]))
    text = []
    roof = cabin[1][1]
    mx = (cabin[1][0] + cabin[2][0]) / 2
    if p.chance(0.93):  # the light bar on the roof
        lw = p.u(0.15, 0.25)
        kind = p.r.random()
        if kind < 0.45:  # a bar with a lamp at each end
            strokes += p.rect(mx - lw, roof - 0.1, mx + lw, roof, jitter=0.006, pieces=1)
            if p.chance(0.6):
                strokes.append(seg((mx, roof - 0.1), (mx, roof)))
        elif kind < 0.8:
            strokes += beacon(p, mx, roof, p.u(0.09, 0.13))
        else:  # two domes
            strokes += beacon(p, mx - lw * 0.6, roof, 0.08, rays=False) + beacon(p, mx + lw * 0.6, roof, 0.08, rays=False)
        if p.chance(0.3):  # it is flashing
            for side in (-1, 1):
                for a in (-0.5, 0.0, 0.5):
                    strokes.append(seg((mx + side * (lw + 0.08), roof - 0.08 + a * 0.1), (mx + side * (lw + 0.25), roof - 0.08 + a * 0.25)))
    mark = p.r.random()
    belt = cabin[0][1]
    if mark < 0.35:  # a stripe down the side
        strokes.append(seg((-0.95, belt + 0.15), (0.95, belt + 0.15)))
        if p.chance(0.5):
            strokes.append(seg((-0.95, belt + 0.25), (0.95, belt + 0.25)))
    elif mark < 0.6:  # its name on the door
        text = lettering(p, "POLICE", 0, belt + 0.18, 0.13)
    elif mark < 0.75:  # a star on the door
        pts = []
        for i in range(11):
            rr = 0.1 if i % 2 == 0 else 0.045
            a = -math.pi / 2 + math.pi * i / 5
            pts.append((0.0 + rr * math.cos(a), belt + 0.18 + rr * math.sin(a)))
        strokes.append(poly(pts))
    # turned either way by hand, so that the lettering still reads
    return flip_maybe(p, strokes) + text


def ambulance(p):
    yb = 0.3
    box_top = p.u(-0.85, -0.7)
    bx = p.u(0.3, 0.45)
    cab_top = box_top + p.u(0.0, 0.2)
    top = [(-1, yb), (-1, box_top), (bx, box_top), (bx, cab_top), (bx + 0.22, cab_top), (0.85, -0.2), (1, -0.15), (1, yb)]
    if p.chance(0.4):  # one box, sloping straight into the bonnet
        top = [(-1, yb), (-1, box_top), (bx + 0.15, box_top), (0.85, -0.2), (1, -0.15), (1, yb)]
    r = p.u(0.2, 0.25)
    wheels = [p.u(-0.7, -0.55), p.u(0.55, 0.7)]
    strokes = hull(p, top, yb, wheels, r)
    if p.chance(0.8):  # windscreen
        strokes += quad_windows(p, (bx + 0.05, -0.2), (bx + 0.05, cab_top + 0.05), (bx + 0.25, cab_top + 0.05), (0.8, -0.2))
    if p.chance(0.95):  # the cross on the side
        cs = p.u(0.16, 0.24)
        strokes += cross(p, (-1 + bx) / 2, (box_top + yb) / 2 - 0.05, cs)
    if p.chance(0.55):  # the light on the roof
        strokes += beacon(p, p.u(-0.2, bx - 0.1), box_top, p.u(0.08, 0.12))
    if p.chance(0.3):
        strokes.append(seg((-1, yb - 0.12), (1, yb - 0.12)))
    if p.chance(0.25):  # the back doors
        strokes.append(seg((-0.75, box_top + 0.08), (-0.75, yb - 0.05)))
    return strokes


def firetruck(p):
    yb = 0.3
    L = p.u(1.3, 1.5)
    deck = p.u(-0.3, -0.15)
    cab_x = p.u(0.45, 0.65)
    cab_top = p.u(-0.8, -0.65)
    top = [(-L, yb), (-L, deck), (cab_x, deck), (cab_x, cab_top), (1.05, cab_top), (1.3, -0.2), (1.3, yb)]
    r = p.u(0.2, 0.25)
    wheels = [-L + 0.35, 0.95] + ([-L + 0.85] if p.chance(0.5) else [])
    strokes = hull(p, top, yb, wheels, r)
    strokes += quad_windows(p, (cab_x + 0.3, deck + 0.05), (cab_x + 0.3, cab_top + 0.05), (1.02, cab_top + 0.05), (1.25, deck + 0.05)) \
        if p.chance(0.8) else []
    if p.chance(0.9):  # the ladder along the top
        lift = p.u(0.0, 0.15) if p.chance(0.8) else p.u(0.4, 0.7)
        a0, a1 = (-L - 0.1, deck - 0.12), (cab_x + 0.2, deck - 0.12 - lift)
        off = p.u(0.1, 0.14)
        strokes += [seg(a0, a1), seg((a0[0], a0[1] - off), (a1[0], a1[1] - off))]
        n = p.ri(5, 10)
        for i in range(n):
            q = lerp(a0, a1, (i + 0.5) / n)
            strokes.append(seg(q, (q[0], q[1] - off)))
        strokes.append(seg((cab_x - 0.1, deck), (cab_x - 0.05, deck - 0.12 - lift * 0.8)))
    if p.chance(0.35):  # hose reel
        strokes += p.circle(-0.2, (deck + yb) / 2, 0.15) + p.circle(-0.2, (deck + yb) / 2, 0.06)
    elif p.chance(0.4):  # lockers down the side
        for i in range(p.ri(2, 3)):
            x = -L + 0.6 + i * 0.45
            strokes += p.rect(x, deck + 0.08, x + 0.35, yb - 0.08, jitter=0.008, pieces=1)
    if p.chance(0.45):
        strokes += beacon(p, (cab_x + 1.05) / 2, cab_top, 0.09)
    return strokes


def van(p):
    yb = 0.3
    roof = p.u(-0.75, -0.6)
    nose = p.u(0.35, 0.55)
    top = [(-1, yb), (-1, roof), (nose, roof), (0.88, p.u(-0.25, -0.15)), (1, -0.1), (1, yb)]
    r = p.u(0.2, 0.25)
    wheels = [p.u(-0.7, -0.55), p.u(0.5, 0.68)]
    strokes = hull(p, top, yb, wheels, r)
    wy0, wy1 = roof + 0.1, p.u(-0.3, -0.2)
    if p.chance(0.85):  # windscreen
        strokes += quad_windows(p, (nose - 0.05, wy1), (nose - 0.05, roof + 0.02), (nose + 0.05, roof + 0.02), (0.85, wy1 + 0.04))
    if p.chance(0.7):  # side windows
        strokes += window_row(p, -0.9, nose - 0.15, wy0, wy1, p.ri(1, 3))
    if p.chance(0.4):  # the sliding door
        x = p.u(-0.2, 0.1)
        strokes.append(seg((x, roof + 0.05), (x, yb - 0.05)))
        strokes.append(seg((x - 0.4, wy1 + 0.08), (x + 0.05, wy1 + 0.08)))
    if p.chance(0.3):
        strokes += headlight(p, 0.93, 0.0)
    return strokes


def truck(p):
    style = p.r.random()
    yb = 0.3
    strokes = []
    r = p.u(0.18, 0.22)
    L = p.u(1.3, 1.5)
    cab_x = p.u(0.35, 0.5)
    box_top = p.u(-0.85, -0.7)
    cab_top = p.u(-0.5, -0.35)
    if style < 0.75:  # a cab and a big cargo box behind it
        gap = 0.08 if style < 0.45 else 0.0
        strokes += p.rect(-L, box_top, cab_x - gap, yb - 0.05 if gap else yb, pieces=p.pick([1, 1, 2]))
        cab = [(cab_x, yb), (cab_x, cab_top), (cab_x + 0.4, cab_top), (1.05, -0.05), (1.05, yb)]
        strokes += p.closed(cab, 0.012, pieces=1) if p.chance(0.5) else [poly(cab)]
        if gap:
            strokes.append(seg((-L, yb), (1.05, yb)))
        if p.chance(0.8):
            strokes += quad_windows(p, (cab_x + 0.02, -0.1), (cab_x + 0.02, cab_top), (cab_x + 0.4, cab_top), (1.0, -0.1))
        if p.chance(0.3):  # exhaust stack
            strokes.append(poly([(cab_x - 0.04, yb - 0.1), (cab_x - 0.04, cab_top - 0.2)]))
    else:  # a tipper: the open bed tilted back
        tilt = p.u(0.1, 0.35)
        strokes.append(seg((-L, yb - 0.1), (1.05, yb - 0.1)))
        bed = [(-L, yb - 0.15), (cab_x - 0.08, yb - 0.15 - tilt * 0.2), (cab_x - 0.2, box_top + tilt), (-L - 0.15, box_top + 0.1 + tilt * 0.3)]
        strokes += p.closed(bed, 0.01, pieces=1)
        cab = [(cab_x, yb - 0.1), (cab_x, cab_top), (cab_x + 0.4, cab_top), (1.05, -0.05), (1.05, yb - 0.1)]
        strokes.append(poly(cab))
        strokes += quad_windows(p, (cab_x + 0.02, -0.1), (cab_x + 0.02, cab_top), (cab_x + 0.4, cab_top), (1.0, -0.1))
    hub = p.chance(0.5)
    for wx in [-L + 0.3, -L + 0.3 + 2.3 * r] + ([0.1] if p.chance(0.3) else []) + [0.75]:
        strokes += wheel(p, wx, yb + r * 0.3, r, hub=hub)
    return strokes


def pickup_truck(p):
    yb = 0.3
    bed = p.u(-0.2, -0.05)
    back = p.u(-0.2, 0.0)
    roof = p.u(-0.65, -0.5)
    top = [(-1, yb), (-1, bed), (back, bed), (back, roof), (back + p.u(0.3, 0.4), roof), (0.6, bed + 0.02), (1, bed + 0.06), (1, yb)]
    r = p.u(0.2, 0.26)
    wheels = [p.u(-0.7, -0.55), p.u(0.5, 0.68)]
    strokes = hull(p, top, yb, wheels, r, rounding=False)
    if p.chance(0.85):  # the cab's window
        strokes += quad_windows(p, (back + 0.02, bed), (back + 0.02, roof), top[4], (0.55, bed + 0.02))
    if p.chance(0.45):  # the bed's rim, so it reads open
        strokes.append(seg((-0.97, bed + 0.07), (back - 0.03, bed + 0.07)))
    elif p.chance(0.3):  # something loaded in it
        strokes += p.rect(-0.8, bed - 0.25, -0.4, bed, jitter=0.01, pieces=1)
    if p.chance(0.3):
        strokes += headlight(p, 0.93, bed + 0.15)
    return strokes


# ----------------------------------------------------------------- buses

def bus_windows(p, x0, x1, y0, y1):
    n = p.ri(4, 7)
    return window_row(p, x0, x1, y0, y1, n, gap=p.u(0.04, 0.09))


def bus(p):
    style = p.r.random()
    yb = 0.3
    L = p.u(1.4, 1.6)
    roof = p.u(-0.75, -0.6) if style < 0.85 else -1.2
    body = rounded_rect(p, -L, roof, L, yb, p.u(0.05, 0.18)) if p.chance(0.6) else None
    r = p.u(0.18, 0.24)
    strokes = [body] if body else p.rect(-L, roof, L, yb, pieces=p.pick([1, 1, 2]))
    hub = p.chance(0.5)
    for wx in [-L + 0.45, L - 0.45] + ([-L + 0.95] if p.chance(0.15) else []):
        strokes += wheel(p, wx, yb + r * 0.2, r, hub=hub)
    wy0, wy1 = roof + 0.12, roof + p.u(0.4, 0.5)
    strokes += bus_windows(p, -L + 0.12, L - (0.75 if p.chance(0.5) else 0.45), wy0, wy1)
    if style >= 0.85:  # two decks
        strokes += bus_windows(p, -L + 0.12, L - 0.12, wy1 + 0.12, wy1 + 0.5)
        strokes.append(seg((-L, wy1 + 0.06), (L, wy1 + 0.06)))
    if p.chance(0.6):  # the big windscreen on the flat front
        strokes += p.rect(L - 0.3, wy0, L - 0.05, wy1 + 0.1, jitter=0.008, pieces=1)
    if p.chance(0.55):  # folding door
        dx = L - p.u(0.65, 0.75)
        strokes += p.rect(dx, wy0 + 0.05, dx + 0.28, yb - 0.02, jitter=0.008, pieces=1)
        strokes.append(seg((dx + 0.14, wy0 + 0.05), (dx + 0.14, yb - 0.02)))
    if p.chance(0.2):  # the route sign
        strokes += p.rect(L - 0.45, roof + 0.02, L - 0.1, roof + 0.1, jitter=0.005, pieces=1)
    if p.chance(0.15):
        strokes.append(seg((-L, wy1 + 0.12), (L, wy1 + 0.12)))
    return strokes


def school_bus(p):
    yb = 0.3
    L = p.u(1.3, 1.5)
    roof = p.u(-0.75, -0.6)
    hood = p.chance(0.88)
    front = p.u(0.85, 1.0) if hood else L
    strokes = []
    r = p.u(0.18, 0.24)
    if hood:  # the long box, and the bonnet stepping down in front of it
        top = [(-L, yb), (-L, roof), (front, roof), (front, -0.25), (front + 0.4, -0.2), (front + 0.45, yb)]
        strokes += hull(p, top, yb, [-L + 0.45, front - 0.05], r, rounding=p.chance(0.5))
    else:
        strokes += [rounded_rect(p, -L, roof, L, yb, 0.1)]
        for wx in (-L + 0.45, L - 0.45):
            strokes += wheel(p, wx, yb + r * 0.2, r)
    wy0, wy1 = roof + 0.12, roof + p.u(0.4, 0.5)
    text = []
    if p.chance(0.35):  # its name along the top
        text = lettering(p, "SCHOOL BUS" if p.chance(0.4) else "SCHOOL", 0, roof + 0.13, 0.14)
        wy0 += 0.16
        wy1 += 0.1
    strokes += bus_windows(p, -L + 0.12, front - 0.15, wy0, wy1)
    if p.chance(0.7):  # the stripes along the body
        for y in ([wy1 + 0.1] if p.chance(0.5) else [wy1 + 0.1, wy1 + 0.22]):
            strokes.append(seg((-L, y), (front, y)))
    if p.chance(0.25):  # the stop sign folded out at the side
        sx, sy, sr = front - 0.35, (wy1 + yb) / 2 + 0.05, 0.11
        strokes.append(poly([(sx + sr * math.cos(math.pi / 8 + math.pi / 4 * i), sy + sr * math.sin(math.pi / 8 + math.pi / 4 * i)) for i in range(9)]))
        strokes.append(seg((sx + sr, sy), (sx + sr + 0.1, sy)))
    if p.chance(0.4):  # door by the driver
        strokes += p.rect(front - 0.4, wy0, front - 0.15, yb - 0.02, jitter=0.008, pieces=1)
    if hood and p.chance(0.35):
        strokes += headlight(p, front + 0.38, -0.08)
    # turned either way by hand, so that the lettering still reads
    mid = (front - L) / 2
    if p.chance(0.5):
        return mirror(strokes) + [[(x - mid, y) for x, y in s] for s in text]
    return strokes + [[(x + mid, y) for x, y in s] for s in text]


# ----------------------------------------------------------------- machines

def tractor(p):
    strokes = []
    R, rf = p.u(0.48, 0.58), p.u(0.25, 0.32)
    rx, fx = -0.45, p.u(0.7, 0.85)
    gy = 0.95
    strokes += p.circle(rx, gy - R, R)
    if p.chance(0.7):
        strokes += p.circle(rx, gy - R, R * p.u(0.35, 0.5))
    if p.chance(0.25):  # tread
        for i in range(10):
            a = TAU * i / 10
            strokes.append(seg((rx + R * math.cos(a), gy - R + R * math.sin(a)), (rx + R * 1.12 * math.cos(a), gy - R + R * 1.12 * math.sin(a))))
    strokes += p.circle(fx, gy - rf, rf)
    if p.chance(0.5):
        strokes += p.circle(fx, gy - rf, rf * 0.4)
    hood_top = p.u(-0.35, -0.2)
    hood_y1 = gy - rf * 1.6
    strokes += p.closed([(rx + R * 0.6, hood_top), (fx + rf * 0.9, hood_top + 0.05), (fx + rf * 0.9, hood_y1), (rx + R * 0.6, hood_y1)], 0.01, pieces=1)
    cab_top = p.u(-1.0, -0.85)
    cx0, cx1 = rx - R * 0.55, rx + R * 0.65
    if p.chance(0.55):  # a closed cab with a window
        strokes.append(poly([(cx0, gy - R * 1.7), (cx0, cab_top), (cx1, cab_top), (cx1, hood_top)]))
        strokes += p.rect(cx0 + 0.08, cab_top + 0.08, cx1 - 0.08, hood_top - 0.1, jitter=0.008, pieces=1)
    else:  # posts and a roof
        strokes += [seg((cx0, gy - R * 1.7), (cx0, cab_top)), seg((cx1, hood_top), (cx1, cab_top))]
        strokes.append(seg((cx0 - 0.08, cab_top), (cx1 + 0.08, cab_top)))
        if p.chance(0.4):  # the seat
            strokes.append(poly([(cx0 + 0.1, hood_top - 0.3), (cx0 + 0.1, hood_top), (cx1 - 0.05, hood_top)]))
    strokes.append(seg((cx0, gy - R * 1.7), (rx + R * 0.6, gy - R * 1.7)))
    if p.chance(0.6):  # exhaust pipe
        ex = fx - p.u(0.15, 0.3)
        strokes.append(seg((ex, hood_top + 0.02), (ex, hood_top - p.u(0.3, 0.45))))
        if p.chance(0.3):
            strokes.append(p.ellipse(ex + 0.1, hood_top - 0.6, 0.1, 0.07))
    if p.chance(0.3):  # grille
        for i in range(3):
            y = hood_top + 0.1 + i * 0.08
            strokes.append(seg((fx + rf * 0.9 - 0.15, y), (fx + rf * 0.9, y)))
    return strokes


def bulldozer(p):
    strokes = []
    gy = 0.9
    th = p.u(0.3, 0.4)
    x0, x1 = -1.0, p.u(0.35, 0.5)
    strokes.append(rounded_rect(p, x0, gy - th, x1, gy, th / 2))  # the track
    if p.chance(0.75):
        n = p.ri(2, 4)
        for i in range(n):
            x = x0 + th / 2 + (x1 - x0 - th) * i / (n - 1)
            strokes += p.circle(x, gy - th / 2, th * 0.32)
    if p.chance(0.2):
        for i in range(6):
            x = x0 + 0.15 + (x1 - x0 - 0.3) * i / 5
            strokes.append(seg((x, gy), (x, gy + 0.06)))
    bt = gy - th - p.u(0.3, 0.4)
    strokes += p.rect(x0 + 0.1, bt, x1 - 0.05, gy - th, jitter=0.01, pieces=1)
    ct = bt - p.u(0.4, 0.55)
    cw0, cw1 = x0 + 0.2, x0 + p.u(0.75, 0.95)
    strokes.append(poly([(cw0, bt), (cw0, ct), (cw1, ct), (cw1 + 0.1, bt)]))
    if p.chance(0.7):
        strokes += p.rect(cw0 + 0.08, ct + 0.08, cw1 - 0.05, bt - 0.1, jitter=0.008, pieces=1)
    # the blade pushed in front, on two arms
    bx = x1 + p.u(0.35, 0.5)
    btop, bbot = bt - p.u(0.0, 0.15), gy + 0.02
    strokes.append(join(bez((bx, btop), (bx - 0.25, (btop + bbot) / 2), (bx + 0.05, bbot)), seg((bx + 0.05, bbot), (bx + 0.18, bbot)),
                        bez((bx + 0.18, bbot), (bx - 0.08, (btop + bbot) / 2), (bx + 0.12, btop)), seg((bx + 0.12, btop), (bx, btop))))
    strokes.append(seg((x1 - 0.05, bt + 0.1), (bx - 0.12, (btop + bbot) / 2 - 0.1)))
    if p.chance(0.6):
        strokes.append(seg((x1 - 0.1, gy - th / 2), (bx - 0.12, (btop + bbot) / 2 + 0.15)))
    if p.chance(0.4):  # exhaust pipe
        strokes.append(seg((x1 - 0.3, bt), (x1 - 0.3, bt - 0.3)))
    return strokes


def motorbike(p):
    strokes = []
    r = p.u(0.3, 0.38)
    rx, fx = -0.65, 0.65
    wy = 0.45
    hub = p.chance(0.6)
    for x in (rx, fx):
        strokes += wheel(p, x, wy, r, hub=hub)
    seat_y = p.u(-0.15, -0.05)
    tank_y = seat_y - p.u(0.12, 0.2)
    bar = (fx - 0.15, tank_y - p.u(0.2, 0.3))
    # seat and tank over the wheels
    strokes.append(join(bez((rx - r * 0.9, wy - r * 0.6), (rx - r * 0.5, seat_y), (rx + 0.05, seat_y)), seg((rx + 0.05, seat_y), (-0.05, seat_y)),
                        bez((-0.05, seat_y), (0.15, tank_y - 0.05), (0.4, tank_y + 0.05)), seg((0.4, tank_y + 0.05), (0.45, seat_y + 0.1))))
    # the engine low between the wheels
    strokes += p.rect(-0.25, seat_y + 0.12, 0.25, wy - 0.05, jitter=0.01, pieces=1) if p.chance(0.7) else \
        [p.ellipse(0, (seat_y + wy) / 2 + 0.05, 0.25, 0.15)]
    strokes.append(seg((rx, wy), (-0.25, wy - 0.1)))
    # the fork up to the handlebars
    strokes.append(seg((fx, wy), bar))
    strokes.append(seg((bar[0] - 0.12, bar[1] - 0.03), (bar[0] + 0.08, bar[1] + 0.02)))
    if p.chance(0.6):  # exhaust pipe
        strokes.append(seg((-0.1, wy - 0.02), (rx - r * 0.3, wy - 0.12)))
    if p.chance(0.5):
        strokes += headlight(p, bar[0] + 0.12, bar[1] + 0.15, 0.06)
    if p.chance(0.3):  # mudguards
        for x in (rx, fx):
            strokes.append(p.arc(x, wy, r * 1.15, r * 1.15, math.pi * 1.1, math.pi * 1.7))
    if p.chance(0.15):  # a rider
        strokes += p.circle(-0.1, seat_y - 0.65, 0.15)
        strokes.append(poly([(-0.1, seat_y - 0.5), (-0.2, seat_y - 0.05), (0.15, seat_y + 0.25)]))
        strokes.append(poly([(-0.15, seat_y - 0.35), (bar[0], bar[1])]))
    return strokes


# ----------------------------------------------------------------- rails and small wheels

def train(p):
    style = p.r.random()
    strokes = []
    yb = 0.35
    r = p.u(0.12, 0.16)
    if style < 0.65:  # a steam engine: boiler, chimney, cab, and maybe carriages behind
        bx0, bx1 = p.u(-0.1, 0.1), 1.0
        bt = p.u(-0.35, -0.2)
        strokes += p.rect(bx0, bt, bx1, yb, pieces=p.pick([1, 1, 2]))
        ct = p.u(-0.85, -0.7)
        cab = [(bx0, yb), (bx0 - 0.5, yb), (bx0 - 0.5, ct), (bx0 + 0.05, ct), (bx0 + 0.05, bt)]
        strokes.append(poly([p.jit(q, 0.01) for q in cab]))
        if p.chance(0.6):  # roof overhang
            strokes.append(seg((bx0 - 0.58, ct), (bx0 + 0.12, ct)))
        if p.chance(0.8):
            strokes += p.rect(bx0 - 0.4, ct + 0.1, bx0 - 0.08, ct + 0.4, jitter=0.008, pieces=1)
        cx = p.u(0.6, 0.8)
        strokes.append(poly([(cx - 0.08, bt), (cx - 0.12, bt - 0.3), (cx - 0.18, bt - 0.4), (cx + 0.18, bt - 0.4), (cx + 0.12, bt - 0.3), (cx + 0.08, bt)]))
        if p.chance(0.5):  # smoke
            for i in range(p.ri(2, 3)):
                strokes.append(p.ellipse(cx - 0.2 - i * 0.3, bt - 0.55 - i * 0.15, 0.14 + i * 0.04, 0.09 + i * 0.03))
        if p.chance(0.4):  # the dome on the boiler
            strokes.append(p.arc(cx - 0.35, bt, 0.1, 0.1, math.pi, TAU))
        if p.chance(0.45):  # cow catcher
            strokes.append(poly([(bx1, yb - 0.15), (bx1 + 0.22, yb + r), (bx1, yb + r)]))
        if p.chance(0.35):
            strokes += headlight(p, bx1 - 0.05, bt - 0.08)
        wheels = [bx0 - 0.3, bx0 + 0.15, (bx0 + bx1) / 2 + 0.15, bx1 - 0.15]
        left = bx0 - 0.5
        for i in range(p.ri(0, 2) if p.chance(0.55) else 0):  # carriages
            w = p.u(0.8, 1.0)
            x1 = left - 0.12
            x0 = x1 - w
            strokes.append(seg((x1, yb - 0.1), (x1 + 0.12, yb - 0.1)))
            strokes += p.rect(x0, ct + 0.1, x1, yb, jitter=0.01, pieces=1)
            if p.chance(0.7):
                strokes += window_row(p, x0 + 0.08, x1 - 0.08, ct + 0.2, ct + 0.45, p.ri(2, 3))
            wheels += [x0 + 0.2, x1 - 0.2]
            left = x0
    else:  # a modern train: a long carriage with a rounded nose and a row of windows
        L = p.u(1.3, 1.6)
        t = p.u(-0.45, -0.3)
        nose = join(seg((-L, yb), (-L, t)), seg((-L, t), (L - 0.6, t)), bez((L - 0.6, t), (L + 0.05, t), (L, yb)), seg((L, yb), (-L, yb)))
        strokes.append(nose)
        strokes += window_row(p, -L + 0.12, L - 0.8, t + 0.12, t + 0.35, p.ri(3, 6))
        strokes.append(bez((L - 0.55, t + 0.1), (L - 0.25, t + 0.1), (L - 0.12, t + 0.35)))
        if p.chance(0.6):
            strokes.append(seg((-L, (t + yb) / 2 + 0.15), (L - 0.05, (t + yb) / 2 + 0.15)))
        wheels = [-L + 0.3, -L + 0.65, L - 0.8, L - 0.45]
    hub = p.chance(0.4)
    for wx in wheels:
        strokes += wheel(p, wx, yb + r * 0.5, r, hub=hub)
    if p.chance(0.55):  # the track
        x0 = min(q[0] for s in strokes for q in s) - 0.1
        x1 = max(q[0] for s in strokes for q in s) + 0.1
        ty = yb + r * 1.5 + 0.02
        strokes.append(seg((x0, ty), (x1, ty)))
        if p.chance(0.5):
            n = int((x1 - x0) / 0.25)
            for i in range(n):
                x = x0 + 0.1 + i * 0.25
                strokes.append(seg((x, ty), (x - 0.05, ty + 0.08)))
    return strokes


def skateboard(p):
    style = p.r.random()
    strokes = []
    if style < 0.65:  # from the side: a deck kicked up at both ends, two wheels under it
        L = 1.0
        th = p.u(0.05, 0.08)
        kick = p.u(0.1, 0.2)
        top = join(bez((-L - 0.1, -kick), (-L + 0.05, 0), (-L + 0.3, 0)), seg((-L + 0.3, 0), (L - 0.3, 0)), bez((L - 0.3, 0), (L - 0.05, 0), (L + 0.1, -kick)))
        low = [(x, y + th) for x, y in top]
        if p.chance(0.6):
            strokes.append(join(top, [(top[-1][0] + 0.02, top[-1][1] + th * 0.5)], low[::-1], [(top[0][0] - 0.02, top[0][1] + th * 0.5), top[0]]))
        else:
            strokes += [top, low]
        r = p.u(0.1, 0.14)
        for x in (-L + 0.4, L - 0.4):
            if p.chance(0.6):  # the truck holding the wheel
                strokes.append(poly([(x - 0.1, th), (x - 0.05, th + 0.08), (x + 0.05, th + 0.08), (x + 0.1, th)]))
            strokes += p.circle(x, th + 0.08 + r, r)
        if p.chance(0.15):  # a foot-pushed streak of motion
            for y in (-0.05, 0.1):
                strokes.append(seg((-L - 0.5, y), (-L - 0.2, y)))
    else:  # from above: a long rounded board, wheels sticking out at the sides
        L, w = 1.0, p.u(0.25, 0.32)
        strokes.append(join(seg((-L + w, -w), (L - w, -w)), p.arc(L - w, 0, w, w, -math.pi / 2, math.pi / 2),
                            seg((L - w, w), (-L + w, w)), p.arc(-L + w, 0, w, w, math.pi / 2, math.pi * 1.5)))
        for x in (-L + 0.35, L - 0.35):
            for sgn in (-1, 1):
                strokes += p.rect(x - 0.07, sgn * w - 0.05 if sgn > 0 else -w - 0.12, x + 0.07, sgn * w + 0.12 if sgn > 0 else -w + 0.05,
                                  jitter=0.005, pieces=1)
        if p.chance(0.5):  # a pattern on the deck
            strokes.append(p.wave(-L * 0.5, L * 0.5, 0, w * 0.4, 1.5, p.u(0, TAU)))
        strokes = [[(x, y) for x, y in s] for s in strokes]
    return strokes


def rollerskates(p):
    def skate(dx):
        out = []
        sole = 0.45
        heel, toe = -0.55, 0.75
        cuff = p.u(-0.95, -0.8)
        shin = p.u(-0.15, 0.0)
        boot = [(heel, sole), (heel - 0.05, cuff), (shin + 0.1, cuff), (shin + 0.05, -0.2), (0.45, 0.0),
                (toe, 0.15), (toe + 0.05, sole), (heel, sole)]
        boot = chaikin([p.jit((x + dx, y), 0.015) for x, y in boot], iters=1)
        out.append(boot)
        if p.chance(0.6):  # laces
            for i in range(p.ri(2, 4)):
                y = cuff + 0.2 + i * 0.22
                out.append(seg((shin - 0.15 + dx, y), (shin + 0.15 + dx + i * 0.08, y + 0.12)))
                if p.chance(0.6):
                    out.append(seg((shin + 0.15 + dx + i * 0.08, y), (shin - 0.15 + dx, y + 0.12)))
        if p.chance(0.35):  # the sole's thickness
            out.append(seg((heel + dx, sole - 0.08), (toe + 0.05 + dx, sole - 0.08)))
        r = p.u(0.12, 0.16)
        n = p.pick([2, 2, 3, 4])
        plate = sole + (0.04 if p.chance(0.5) else 0)
        if plate > sole:
            out.append(seg((heel + 0.05 + dx, plate), (toe + dx, plate)))
        for i in range(n):
            x = heel + 0.15 + (toe - heel - 0.3) * i / (n - 1)
            out += p.circle(x + dx, plate + r, r)
        if p.chance(0.35):  # toe stop
            out.append(p.ellipse(toe + 0.05 + dx, sole + 0.07, 0.07, 0.06))
        return out
    if p.chance(0.85):
        return skate(0)
    return skate(-0.6) + skate(0.6)


police_car.no_mirror = school_bus.no_mirror = True

RECIPES = {
    "car": car, "police car": police_car, "ambulance": ambulance, "firetruck": firetruck, "van": van,
    "truck": truck, "pickup truck": pickup_truck, "bus": bus, "school bus": school_bus, "tractor": tractor,
    "bulldozer": bulldozer, "motorbike": motorbike, "train": train, "skateboard": skateboard,
    "rollerskates": rollerskates,
}
