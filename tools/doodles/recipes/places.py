"""Places: buildings, landmarks and the things in a playground or at the pool."""

import math

from shapes import lerp, poly, seg
from recipes._b_parts import TAU, bez, cross, join, lettering, smooth, wavy


# ----------------------------------------------------------------- pieces

def battlement(p, x0, x1, y, h, n=None):
    """The toothed top of a wall, left to right, as one line."""
    n = n or p.ri(3, 6)
    pts = [(x0, y)]
    w = (x1 - x0) / (2 * n - 1)
    for i in range(2 * n - 1):
        a = x0 + i * w
        top = y - h if i % 2 == 0 else y
        pts += [(a, top), (a + w, top)]
    pts.append((x1, y))
    return poly([p.jit(q, 0.008) for q in pts])


def arch(p, x0, x1, bottom, top):
    """An arched opening: two posts and a round head."""
    r = (x1 - x0) / 2
    cx = (x0 + x1) / 2
    return join(seg((x0, bottom), (x0, top + r)), p.arc(cx, top + r, r, r, math.pi, TAU), seg((x1, top + r), (x1, bottom)))


def flag(p, x, y, h=0.25):
    out = [seg((x, y), (x, y - h))]
    d = p.pick([1, -1])
    out.append(poly([(x, y - h), (x + d * h * 0.6, y - h * 0.82), (x, y - h * 0.62)]))
    return out


def ground(p, x0, x1, y):
    return seg((x0, y), (x1, y)) if p.chance(0.7) else bez((x0, y + 0.03), ((x0 + x1) / 2, y - 0.03), (x1, y + 0.03))


def stick_figure(p, x, foot, h):
    r = h * 0.15
    neck = foot - h + 2 * r
    hip = foot - h * 0.4
    out = p.circle(x, foot - h + r, r)
    out.append(seg((x, neck), (x, hip)))
    out.append(poly([(x - h * 0.2, foot), (x, hip), (x + h * 0.2, foot)]))
    out.append(seg((x - h * 0.22, neck + h * 0.12), (x + h * 0.22, neck + h * 0.12)))
    return out


def water(p, x0, x1, y, rows=None):
    rows = rows or p.ri(1, 3)
    return [wavy(p, x0, x1, y + 0.12 * i, p.u(0.025, 0.05), max(2, (x1 - x0) * 2.5)) for i in range(rows)]


def grid_windows(p, x0, y0, x1, y1, cols, rows, fill=1.0):
    out = []
    cw, rh = (x1 - x0) / cols, (y1 - y0) / rows
    for i in range(cols):
        for j in range(rows):
            if p.chance(fill):
                a, b = x0 + i * cw + cw * 0.2, y0 + j * rh + rh * 0.2
                out += p.rect(a, b, a + cw * 0.6, b + rh * 0.6, jitter=0.008, pieces=1)
    return out


# ----------------------------------------------------------------- landmarks

def eiffel_tower(p):
    style = p.r.random()
    bw = p.u(0.55, 0.8)
    neck = p.u(0.05, 0.1)
    nk = -0.7
    lb, rb = (-bw, 1), (bw, 1)
    bend = p.u(0.15, 0.35)
    left = bez(lb, (-bw * bend, 0.1), (-neck, nk))
    right = bez(rb, (bw * bend, 0.1), (neck, nk))
    strokes = []
    if style < 0.3:  # one stroke up one leg and down the other
        strokes.append(join(left, [(0, -1.0)], right[::-1]))
    else:
        strokes += [left, right]
        strokes.append(poly([(-neck, nk), (-neck * 0.4, -0.92), (0, -1.0)]) + poly([(0, -1.0), (neck * 0.4, -0.92), (neck, nk)])[1:])
    def width_at(y):
        t = min(range(len(left)), key=lambda i: abs(left[i][1] - y))
        return -left[t][0]
    if p.chance(0.85):  # the arch between the legs
        ay = p.u(0.45, 0.65)
        aw = width_at(ay) * 0.8
        strokes.append(bez((-width_at(1.0) * 0.6, 1), (0, ay - 0.2), (width_at(1.0) * 0.6, 1)))
    levels = [p.u(0.3, 0.45)] + ([p.u(-0.3, -0.15)] if p.chance(0.7) else [])
    for y in levels:
        w = width_at(y) * p.u(1.05, 1.2)
        if p.chance(0.5):
            strokes += p.rect(-w, y - 0.06, w, y + 0.02, jitter=0.01, pieces=1)
        else:
            strokes.append(seg((-w, y), (w, y)))
    if style > 0.55:  # lattice of crosses
        ys = sorted([1.0] + levels + [nk])
        for a, b in zip(ys, ys[1:]):
            if b - a < 0.2:
                continue
            wa, wb = width_at(a), width_at(b)
            strokes.append(seg((-wa * 0.9, a), (wb * 0.9, b)))
            strokes.append(seg((wa * 0.9, a), (-wb * 0.9, b)))
    if p.chance(0.5):
        strokes.append(seg((0, -1.0), (0, -1.15)))
    return strokes


def great_wall(p):
    style = p.r.random()
    strokes = []
    if style < 0.6:  # winding over the hills, a tower or two on it
        amp = p.u(0.25, 0.45)
        ph = p.u(0, TAU)
        per = p.u(0.8, 1.4)
        far = p.u(0.4, 0.7)  # the wall gets thinner into the distance
        path = [(-1 + 2 * i / 16, amp * math.sin(ph + per * TAU * i / 16) + 0.25 - 0.3 * i / 16) for i in range(17)]
        bottom = smooth(path)
        hs = [p.u(0.2, 0.28) * (1 - far * (q[0] + 1) / 2) for q in bottom]
        top = [(x, y - h) for (x, y), h in zip(bottom, hs)]
        strokes.append(bottom)
        teeth = []
        step = max(2, len(top) // p.ri(12, 18))
        for i in range(0, len(top) - step, step):
            a, b = top[i], top[i + step]
            t = hs[i] * 0.35
            teeth += [a, (a[0], a[1] - t), (b[0], b[1] - t), b] if (i // step) % 2 == 0 else [a, b]
        strokes.append(poly(teeth))
        strokes.append(seg(bottom[0], top[0]))
        for i in range(p.ri(1, 2) if p.chance(0.8) else 0):
            j = int(len(bottom) * p.u(0.15, 0.75))
            x, y = bottom[j]
            h = hs[j]
            tw = h * 0.6
            strokes.append(poly([(x - tw, y - h), (x - tw, y - h * 2.4), (x + tw, y - h * 2.4), (x + tw, y - h)]))
            if p.chance(0.6):
                strokes.append(battlement(p, x - tw, x + tw, y - h * 2.4, h * 0.3, 2))
            else:
                strokes.append(poly([(x - tw * 1.2, y - h * 2.4), (x, y - h * 3.2), (x + tw * 1.2, y - h * 2.4)]))
        if p.chance(0.6):  # mountains behind
            strokes.append(poly([p.jit(q, 0.03) for q in [(-1, -0.35), (-0.6, -0.95), (-0.2, -0.45), (0.3, -1.05), (1, -0.4)]]))
    elif style < 0.9:  # running away into the distance
        x0, x1 = -1, 1
        hl, hr = p.u(0.6, 0.8), p.u(0.15, 0.25)
        yl, yr = 0.8, p.u(-0.1, 0.1)
        strokes.append(seg((x0, yl), (x1, yr)))
        top = [(lerp((x0, yl - hl), (x1, yr - hr), i / 16)) for i in range(17)]
        teeth = []
        for i in range(16):
            a, b = top[i], top[i + 1]
            hgt = 0.15 * (1 - i / 16) + 0.05
            teeth += [a, (a[0], a[1] - hgt), (b[0], b[1] - hgt), b] if i % 2 == 0 else [a, b]
        strokes.append(poly(teeth))
        strokes.append(seg((x0, yl), (x0, yl - hl)))
        for i in range(p.ri(0, 4)):  # bricks
            t = p.u(0.05, 0.6)
            a = lerp((x0, yl), (x1, yr), t)
            h = hl + (hr - hl) * t
            strokes.append(seg((a[0], a[1] - h * 0.5), (a[0] + 0.15, a[1] - h * 0.5 - 0.05)))
        if p.chance(0.6):  # a tower along the way
            t = p.u(0.4, 0.7)
            a = lerp((x0, yl), (x1, yr), t)
            h = hl + (hr - hl) * t
            tw = 0.2 * (1 - t) + 0.06
            strokes.append(poly([(a[0] - tw, a[1] - h), (a[0] - tw, a[1] - h * 1.9), (a[0] + tw, a[1] - h * 1.9),
                                 (a[0] + tw, a[1] - h)]))
    else:  # a stretch of wall face on, bricks and a tower
        top = p.u(-0.2, 0.0)
        strokes.append(poly([(-1, 0.8), (1, 0.8)]))
        strokes.append(battlement(p, -1, 1, top, 0.15, p.ri(5, 8)))
        strokes += [seg((-1, top), (-1, 0.8)), seg((1, top), (1, 0.8))]
        for j in range(1, 3):
            y = top + (0.8 - top) * j / 3
            strokes.append(seg((-1, y), (1, y)))
            for i in range(p.ri(2, 4)):
                x = p.u(-0.9, 0.9)
                strokes.append(seg((x, y), (x, y + (0.8 - top) / 3)))
        tx = p.u(-0.5, 0.5)
        strokes.append(poly([(tx - 0.25, top), (tx - 0.25, top - 0.6), (tx + 0.25, top - 0.6), (tx + 0.25, top)]))
        strokes.append(battlement(p, tx - 0.25, tx + 0.25, top - 0.6, 0.1, 3))
    return strokes


def mona_lisa(p):
    strokes = []
    w, h = p.u(0.65, 0.8), 1.0
    strokes += p.rect(-w, -h, w, h, pieces=p.pick([1, 1, 4]))
    if p.chance(0.55):  # the heavy frame
        m = p.u(0.08, 0.14)
        strokes += p.rect(-w + m, -h + m, w - m, h - m, jitter=0.015, pieces=1)
    hx, hy = p.u(-0.05, 0.05), p.u(-0.4, -0.3)
    hr = p.u(0.2, 0.26)
    strokes.append(p.ellipse(hx, hy, hr * 0.8, hr))
    # long hair falling to the shoulders on both sides
    for side in (-1, 1):
        strokes.append(bez((hx, hy - hr * 1.15), (hx + side * hr * 1.5, hy - hr * 0.4), (hx + side * hr * 1.25, hy + hr * 1.6)))
    # shoulders and body down to the frame
    sh = hy + hr * 1.5
    body = bez((-w * 0.85, h * 0.98), (-w * 0.75, sh), (hx - hr * 0.4, sh - 0.05))
    body2 = bez((hx + hr * 0.4, sh - 0.05), (w * 0.75, sh), (w * 0.85, h * 0.98))
    strokes += [body, body2]
    if p.chance(0.75):  # the famous faint smile, and eyes
        strokes.append(p.arc(hx, hy + hr * 0.2, hr * 0.35, hr * 0.25, 0.5, math.pi - 0.5))
        if p.chance(0.7):
            strokes += p.dot(hx - hr * 0.32, hy - hr * 0.15, 0.02) + p.dot(hx + hr * 0.32, hy - hr * 0.15, 0.02)
    if p.chance(0.45):  # folded hands
        strokes.append(p.ellipse(hx - 0.1, 0.65, 0.16, 0.07))
        strokes.append(p.ellipse(hx + 0.1, 0.7, 0.16, 0.07))
    if p.chance(0.35):  # landscape behind her
        for side in (-1, 1):
            strokes.append(p.wave(side * w * 0.92, side * (hr + 0.2), hy + 0.05, 0.03, 1.5))
    if p.chance(0.15):  # hung on a nail
        strokes.append(poly([(-w * 0.5, -h), (0, -h - 0.3), (w * 0.5, -h)]))
    return strokes


# ----------------------------------------------------------------- buildings

def barn(p):
    style = p.r.random()
    w = p.u(0.7, 0.9)
    wall = p.u(-0.15, 0.1)
    strokes = []
    if style < 0.7:  # the bent, two-slope roof
        ridge = p.u(-1.0, -0.85)
        kink = (w * p.u(0.6, 0.75), lerp((0, wall), (0, ridge), 0.55)[1])
        roof = [(-w - 0.05, wall), (-kink[0] - 0.05, kink[1]), (0, ridge), (kink[0] + 0.05, kink[1]), (w + 0.05, wall)]
    else:  # a plain pointed roof
        ridge = p.u(-0.9, -0.7)
        roof = [(-w - 0.1, wall), (0, ridge), (w + 0.1, wall)]
    if p.chance(0.6):
        strokes.append(poly([p.jit(q, 0.015) for q in [(-w, wall)] + roof[1:-1] + [(w, wall)]]))
        strokes.append(poly([(-w, wall), (-w, 1), (w, 1), (w, wall)]))
    else:
        strokes.append(poly([p.jit(q, 0.012) for q in [(-w, 1)] + [(-w, wall)] + roof[1:-1] + [(w, wall), (w, 1), (-w, 1)]]))
    # the big doors with the crossed braces
    dw = w * p.u(0.45, 0.6)
    dt = p.u(0.2, 0.35)
    strokes += p.rect(-dw, dt, dw, 1, jitter=0.012, pieces=1)
    if p.chance(0.85):
        if p.chance(0.5):  # two doors, each braced
            strokes.append(seg((0, dt), (0, 1)))
            strokes += [seg((-dw, dt), (0, 1)), seg((0, dt), (-dw, 1)), seg((0, dt), (dw, 1)), seg((dw, dt), (0, 1))]
        else:
            strokes += [seg((-dw, dt), (dw, 1)), seg((dw, dt), (-dw, 1))]
    if p.chance(0.65):  # hayloft window
        y = (wall + ridge) / 2 + 0.05
        s = p.u(0.12, 0.18)
        strokes += p.rect(-s, y - s, s, y + s, jitter=0.01, pieces=1)
        if p.chance(0.5):
            strokes += [seg((-s, y - s), (s, y + s)), seg((s, y - s), (-s, y + s))]
    if p.chance(0.3):  # trim along the walls
        strokes.append(seg((-w, wall + 0.08), (-dw, wall + 0.08)))
        strokes.append(seg((dw, wall + 0.08), (w, wall + 0.08)))
    if p.chance(0.35):  # a silo beside it
        sx = w + p.u(0.2, 0.3)
        sw = p.u(0.22, 0.3)
        top = p.u(-0.8, -0.5)
        strokes.append(join(seg((sx, 1), (sx, top)), p.arc(sx + sw, top, sw, sw * 0.8, math.pi, TAU), seg((sx + 2 * sw, top), (sx + 2 * sw, 1))))
        for i in range(p.ri(0, 3)):
            y = top + 0.3 + i * 0.35
            strokes.append(seg((sx, y), (sx + 2 * sw, y)))
    if p.chance(0.3):
        strokes.append(ground(p, -1.1, 1.1, 1.0))
    return strokes


def castle(p):
    style = p.r.random()
    strokes = []
    w = p.u(0.55, 0.75)
    wall_top = p.u(-0.15, 0.1)
    strokes.append(battlement(p, -w, w, wall_top, 0.12, p.ri(3, 5)))
    strokes.append(seg((-w, 1), (w, 1)) if p.chance(0.5) else poly([(-w, wall_top), (-w, 1), (w, 1), (w, wall_top)]))
    tw = p.u(0.18, 0.26)
    tt = p.u(-0.6, -0.45)
    cone = style < 0.5
    towers = [-w - tw, w + tw] if p.chance(0.8) else [-w - tw, 0, w + tw]
    for x in towers:
        top = tt if x != 0 else tt - 0.3
        strokes.append(poly([(x - tw, 1), (x - tw, top), (x + tw, top), (x + tw, 1)]) if x != 0 else
                       poly([(x - tw, wall_top), (x - tw, top), (x + tw, top), (x + tw, wall_top)]))
        if cone:
            ap = top - p.u(0.35, 0.5)
            strokes.append(poly([(x - tw - 0.05, top), (x, ap), (x + tw + 0.05, top)]))
            if p.chance(0.45):
                strokes += flag(p, x, ap, 0.2)
        else:
            strokes.append(battlement(p, x - tw, x + tw, top, 0.1, 2))
            if p.chance(0.3):
                strokes += flag(p, x, top - 0.1, 0.25)
        if p.chance(0.5):  # a slit window
            strokes.append(arch(p, x - 0.04, x + 0.04, top + 0.35, top + 0.2))
    gw = p.u(0.2, 0.3)
    gt = p.u(0.35, 0.55)
    strokes.append(arch(p, -gw, gw, 1, gt))
    if p.chance(0.4):  # portcullis
        for x in (-gw / 2, 0, gw / 2):
            strokes.append(seg((x, gt + 0.05), (x, 1)))
        strokes.append(seg((-gw, gt + gw + 0.15), (gw, gt + gw + 0.15)))
    elif p.chance(0.3):  # drawbridge chains
        strokes += [seg((-gw, gt + gw), (-gw - 0.1, 1)), seg((gw, gt + gw), (gw + 0.1, 1))]
    return strokes


def church(p):
    style = p.r.random()
    strokes = []
    if style < 0.55:  # a hall with a steeple rising from its front
        w = p.u(0.55, 0.75)
        top = p.u(0.0, 0.2)
        sx = 0 if p.chance(0.6) else p.pick([-1, 1]) * w * 0.7
        sw = p.u(0.18, 0.25)
        stop = p.u(-0.45, -0.3)
        strokes += p.rect(-w, top, w, 1, pieces=1)
        strokes.append(poly([(-w - 0.05, top), (-w + 0.2, top - 0.35), (w - 0.2, top - 0.35), (w + 0.05, top)]))
        strokes.append(poly([(sx - sw, top - 0.35 if sx == 0 else top), (sx - sw, stop), (sx + sw, stop), (sx + sw, top - 0.35 if sx == 0 else top)]))
        apex = stop - p.u(0.35, 0.5)
        strokes.append(poly([(sx - sw - 0.03, stop), (sx, apex), (sx + sw + 0.03, stop)]))
        cy = apex
        if p.chance(0.4):  # the bell
            strokes.append(arch(p, sx - sw * 0.5, sx + sw * 0.5, stop + 0.25, stop + 0.08))
    else:  # a tall gabled front with a cross on the point
        w = p.u(0.5, 0.65)
        top = p.u(-0.3, -0.1)
        apex = top - p.u(0.4, 0.55)
        strokes += p.closed([(-w, 1), (-w, top), (0, apex), (w, top), (w, 1)], 0.015)
        cy = apex
        sx = 0
        if p.chance(0.5):  # a round window up in the gable
            strokes += p.circle(0, top + 0.05, 0.12)
    cs = p.u(0.13, 0.2)
    if p.chance(0.95):
        strokes += cross(p, sx, cy - cs * 1.1, cs, pieces=2) if p.chance(0.85) else cross(p, sx, cy - cs * 1.1, cs, pieces=1)
        if strokes[-1] and p.chance(0.8):  # the long arm of a church cross points down
            strokes[-2] = seg((sx - cs * 0.7, cy - cs * 1.4), (sx + cs * 0.7, cy - cs * 1.4))
    dw = p.u(0.12, 0.2)
    strokes.append(arch(p, -dw, dw, 1, p.u(0.4, 0.6)))
    if p.chance(0.6):  # pointed windows
        for x in (-0.38, 0.38):
            strokes.append(join(seg((x - 0.07, 0.55), (x - 0.07, 0.3)), [(x, 0.18)], seg((x + 0.07, 0.3), (x + 0.07, 0.55))))
    return strokes


def hospital(p):
    style = p.r.random()
    strokes = []
    w = p.u(0.7, 0.95)
    top = p.u(-0.7, -0.4)
    strokes += p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 2]))
    if style < 0.45:  # a big cross on the front, windows round it
        cs = p.u(0.18, 0.26)
        cy = top + 0.35
        strokes += cross(p, 0, cy, cs, pieces=1 if p.chance(0.55) else 2)
        for side in (-1, 1):
            strokes += grid_windows(p, side * w * 0.95 if side < 0 else w * 0.35, top + 0.15,
                                    -w * 0.35 if side < 0 else w * 0.95, 0.6, p.ri(1, 2), p.ri(2, 3), 0.9)
    elif style < 0.75:  # a cross sign on the roof
        cs = p.u(0.15, 0.22)
        strokes += p.rect(-cs * 1.4, top - cs * 2.8, cs * 1.4, top, jitter=0.01, pieces=1)
        strokes += cross(p, 0, top - cs * 1.4, cs, pieces=1 if p.chance(0.5) else 2)
        strokes += grid_windows(p, -w * 0.9, top + 0.1, w * 0.9, 0.6, p.ri(3, 5), p.ri(2, 3), 0.9)
    else:  # an H sign, and a cross by the door
        hs = 0.15
        hy = top - 0.35
        strokes += p.circle(0, hy, 0.27)
        strokes += [seg((-hs * 0.7, hy - hs), (-hs * 0.7, hy + hs)), seg((hs * 0.7, hy - hs), (hs * 0.7, hy + hs)),
                    seg((-hs * 0.7, hy), (hs * 0.7, hy))]
        strokes += grid_windows(p, -w * 0.9, top + 0.1, w * 0.9, 0.6, p.ri(3, 5), p.ri(2, 3), 0.9)
        if p.chance(0.6):
            strokes += cross(p, w * 0.55, 0.82, 0.1, pieces=2)
    dw = p.u(0.15, 0.22)
    strokes += p.rect(-dw, 0.65, dw, 1, jitter=0.01, pieces=1)
    if p.chance(0.6):
        strokes.append(seg((0, 0.65), (0, 1)))
    return strokes


def jail(p):
    style = p.r.random()
    strokes = []
    if style < 0.65:  # bars across a window or a cell front
        w, h = p.u(0.7, 0.95), p.u(0.7, 1.0)
        strokes += p.rect(-w, -h, w, h, pieces=p.pick([1, 1, 4]))
        n = p.ri(4, 7)
        if p.chance(0.4):  # someone behind the bars
            fx = p.u(-0.3, 0.3)
            strokes += p.circle(fx, -h * 0.3, 0.2)
            strokes.append(bez((fx - 0.4, h), (fx, -h * 0.2), (fx + 0.4, h)))
            if p.chance(0.5):
                strokes.append(p.arc(fx, -h * 0.15, 0.08, 0.05, math.pi + 0.4, TAU - 0.4))
        for i in range(n):
            x = -w + 2 * w * (i + 1) / (n + 1)
            s = seg((x + p.u(-0.02, 0.02), -h), (x + p.u(-0.02, 0.02), h))
            strokes.append(s if p.chance(0.8) else s[::-1])
        if p.chance(0.5):
            for y in ([0] if p.chance(0.6) else [-h * 0.4, h * 0.4]):
                strokes.append(seg((-w, y), (w, y)))
        if p.chance(0.2):  # the lock
            strokes += p.rect(w * 0.55, -0.1, w * 0.85, 0.15, jitter=0.008, pieces=1)
    else:  # a stern block with barred windows and its name over the door
        w = p.u(0.8, 1.0)
        top = p.u(-0.5, -0.3)
        strokes += p.rect(-w, top, w, 1, pieces=1)
        if p.chance(0.4):
            strokes.append(battlement(p, -w, w, top, 0.1, p.ri(4, 6)))
        for x in (-w * 0.55, w * 0.55):
            ww = w * 0.3
            strokes += p.rect(x - ww, top + 0.15, x + ww, top + 0.65, jitter=0.01, pieces=1)
            for i in range(p.ri(3, 4)):
                k = -ww + 2 * ww * (i + 1) / 5
                strokes.append(seg((x + k, top + 0.15), (x + k, top + 0.65)))
        strokes += p.rect(-0.22, 0.45, 0.22, 1, jitter=0.01, pieces=1)
        for k in (-0.11, 0.0, 0.11):
            strokes.append(seg((k, 0.45), (k, 1)))
        if p.chance(0.6):
            strokes += lettering(p, "JAIL", 0, top - 0.2, 0.22)
    return strokes


def lighthouse(p):
    strokes = []
    bw, tw = p.u(0.35, 0.45), p.u(0.2, 0.27)
    base, top = 1.0, p.u(-0.35, -0.2)
    strokes.append(poly([(-bw, base), (-tw, top), (tw, top), (bw, base)]))
    if p.chance(0.4):
        strokes.append(seg((-bw, base), (bw, base)))
    def half(y):
        return bw + (tw - bw) * (base - y) / (base - top)
    if p.chance(0.75):  # painted bands
        n = p.ri(2, 3)
        slant = p.u(0.0, 0.15) * p.pick([-1, 1]) if p.chance(0.4) else 0.0
        for i in range(n):
            y = top + (base - top) * (i + 0.6) / (n + 0.4)
            strokes.append(seg((-half(y + slant), y + slant), (half(y - slant), y - slant)))
    gw = tw + p.u(0.05, 0.1)
    strokes.append(seg((-gw, top), (gw, top)))
    lt = top - p.u(0.25, 0.35)
    strokes.append(poly([(-tw * 0.75, top), (-tw * 0.75, lt), (tw * 0.75, lt), (tw * 0.75, top)]))
    if p.chance(0.5):
        strokes.append(seg((0, top), (0, lt)))
    cap = p.pick(["dome", "cone"])
    if cap == "dome":
        strokes.append(p.arc(0, lt, tw * 0.85, 0.2, math.pi, TAU))
    else:
        strokes.append(poly([(-tw * 0.9, lt), (0, lt - 0.25), (tw * 0.9, lt)]))
    if p.chance(0.7):  # the light sweeping out
        ly = (top + lt) / 2
        for side in ([-1, 1] if p.chance(0.6) else [p.pick([-1, 1])]):
            if p.chance(0.6):
                strokes.append(poly([(side * tw * 0.8, ly - 0.05), (side * 1.1, ly - 0.3), (side * 1.1, ly + 0.2), (side * tw * 0.8, ly + 0.05)]))
            else:
                for d in (-0.2, 0, 0.2):
                    strokes.append(seg((side * (tw + 0.1), ly + d * 0.3), (side * 0.9, ly + d)))
    if p.chance(0.3):
        strokes.append(arch(p, -0.08, 0.08, base, 0.72))
    if p.chance(0.35):  # rocks and sea at its foot
        strokes.append(wavy(p, -1.1, 1.1, base + 0.12, 0.04, 4))
    return strokes


def skyscraper(p):
    style = p.r.random()
    strokes = []
    if style < 0.45:  # one tall tower with rows of windows
        w = p.u(0.3, 0.42)
        top = -1.0
        strokes += p.rect(-w, top, w, 1, pieces=p.pick([1, 1, 2]))
        cols, rows = p.ri(2, 3), p.ri(5, 8)
        if p.chance(0.3):  # windows as bands
            for j in range(1, rows):
                strokes.append(seg((-w, top + 2 * j / rows), (w, top + 2 * j / rows)))
        else:
            strokes += grid_windows(p, -w, top + 0.05, w, 0.9, cols, rows, 0.85 if p.chance(0.5) else 1.0)
        if p.chance(0.5):
            strokes.append(seg((0, top), (0, top - 0.3)))
    elif style < 0.7:  # stepped, like a stack of boxes with a spire
        w = p.u(0.4, 0.5)
        tiers = p.ri(2, 3)
        y = 1.0
        hs = [p.u(0.5, 0.8) for _ in range(tiers)]
        k = 2.0 / (sum(hs) + 0.3)
        for i, hh in enumerate(hs):
            ww = w * (1 - 0.28 * i)
            y1 = y - hh * k
            strokes.append(poly([(-ww, y), (-ww, y1), (ww, y1), (ww, y)]))
            if p.chance(0.7):
                strokes += grid_windows(p, -ww, y1, ww, y, 2 if ww < 0.35 else 3, max(2, int(hh * k / 0.25)), 0.9)
            y = y1
        strokes.append(poly([(-0.08, y), (0, y - 0.3 * k), (0.08, y)]))
        strokes.append(seg((-w, 1), (w, 1)))
    else:  # a skyline of towers
        n = p.ri(2, 4)
        x = -1.0
        ws = [p.u(0.35, 0.6) for _ in range(n)]
        scale = 2.0 / sum(ws)
        tall = p.ri(0, n - 1)
        for i, ww in enumerate(ws):
            ww *= scale
            top = -1.0 if i == tall else p.u(-0.6, 0.1)
            strokes.append(poly([(x, 1), (x, top), (x + ww, top), (x + ww, 1)]))
            strokes += grid_windows(p, x, top + 0.05, x + ww, 0.9, 2, max(2, int((0.9 - top) / 0.25)), 0.8)
            if i == tall and p.chance(0.5):
                strokes.append(seg((x + ww / 2, top), (x + ww / 2, top - 0.25)))
            x += ww
    return strokes


def windmill(p):
    style = p.r.random()
    strokes = []
    if style < 0.7:  # a tower with four latticed sails
        bw, tw = p.u(0.35, 0.45), p.u(0.18, 0.25)
        top = p.u(-0.3, -0.15)
        strokes.append(poly([(-bw, 1), (-tw, top), (tw, top), (bw, 1)]))
        strokes.append(p.arc(0, top, tw * 1.1, 0.2, math.pi, TAU) if p.chance(0.6) else
                       poly([(-tw * 1.1, top), (0, top - 0.25), (tw * 1.1, top)]))
        hub = (0, top - 0.05)
        if p.chance(0.7):
            strokes += p.circle(hub[0], hub[1], 0.06)
        a0 = p.u(0, math.pi / 2)
        ln = p.u(0.75, 0.95)
        for i in range(4):
            a = a0 + math.pi / 2 * i
            e = (hub[0] + ln * math.cos(a), hub[1] + ln * math.sin(a))
            strokes.append(seg(hub, e))
            if p.chance(0.8):  # the sail frame beside the arm
                n = (-math.sin(a) * 0.15, math.cos(a) * 0.15)
                s0 = lerp(hub, e, 0.25)
                strokes.append(poly([s0, (s0[0] + n[0], s0[1] + n[1]), (e[0] + n[0], e[1] + n[1]), e]))
                if p.chance(0.5):
                    for t in (0.5, 0.75):
                        q = lerp(hub, e, t)
                        strokes.append(seg(q, (q[0] + n[0], q[1] + n[1])))
        if p.chance(0.6):
            strokes.append(arch(p, -0.1, 0.1, 1, 0.65))
        if p.chance(0.3):
            strokes.append(ground(p, -1.0, 1.0, 1.0))
    else:  # a wind turbine: a thin mast and three blades
        hub = (0, p.u(-0.4, -0.25))
        strokes.append(poly([(-0.05, 1), (-0.025, hub[1] + 0.05), (0.025, hub[1] + 0.05), (0.05, 1)]))
        strokes += p.circle(hub[0], hub[1], 0.05)
        a0 = p.u(0, TAU)
        for i in range(3):
            a = a0 + TAU * i / 3
            e = (hub[0] + 0.8 * math.cos(a), hub[1] + 0.8 * math.sin(a))
            n = (-math.sin(a) * 0.07, math.cos(a) * 0.07)
            strokes.append(join(bez((hub[0] + n[0], hub[1] + n[1]), (lerp(hub, e, 0.4)[0] + n[0] * 1.5, lerp(hub, e, 0.4)[1] + n[1] * 1.5), e),
                                seg(e, hub)))
        if p.chance(0.4):
            strokes.append(ground(p, -0.6, 0.6, 1.0))
    return strokes


def bridge(p):
    style = p.r.random()
    strokes = []
    deck = p.u(-0.05, 0.15)
    wy = deck + p.u(0.35, 0.55)
    if style < 0.4:  # hung from two towers
        tx = p.u(0.45, 0.6)
        tt = deck - p.u(0.7, 0.9)
        strokes.append(seg((-1.1, deck), (1.1, deck)))
        if p.chance(0.6):
            strokes.append(seg((-1.1, deck + 0.08), (1.1, deck + 0.08)))
        for x in (-tx, tx):
            if p.chance(0.5):
                strokes.append(poly([(x - 0.05, wy), (x - 0.05, tt), (x + 0.05, tt), (x + 0.05, wy)]))
            else:
                strokes.append(seg((x, wy), (x, tt)))
        sag = deck - p.u(0.05, 0.15)
        main = join(bez((-1.1, deck - 0.05), (-tx * 1.2, tt + 0.2), (-tx, tt)), bez((-tx, tt), (0, sag * 2 - tt), (tx, tt)),
                    bez((tx, tt), (tx * 1.2, tt + 0.2), (1.1, deck - 0.05)))
        strokes.append(main)
        for i in range(p.ri(3, 7)):
            x = -tx + 2 * tx * (i + 1) / 8
            y = min(q[1] for q in main if abs(q[0] - x) < 0.05) if any(abs(q[0] - x) < 0.05 for q in main) else deck
            y = max(q[1] for q in main if abs(q[0] - x) < 0.06)
            strokes.append(seg((x, y), (x, deck)))
    elif style < 0.75:  # a deck on stone arches
        n = p.ri(1, 3)
        strokes.append(seg((-1.1, deck), (1.1, deck)))
        if p.chance(0.5):
            strokes.append(seg((-1.1, deck - 0.12), (1.1, deck - 0.12)))
        span = 2.2 / n
        for i in range(n):
            x0 = -1.1 + span * i + span * 0.1
            x1 = x0 + span * 0.8
            r = (x1 - x0) / 2
            a = p.arc((x0 + x1) / 2, wy, r, min(r, wy - deck - 0.05), math.pi, TAU)
            strokes.append(join(seg((x0, wy + 0.05), (x0, wy)), a, seg((x1, wy), (x1, wy + 0.05))))
        if p.chance(0.4):  # railing posts
            for i in range(p.ri(4, 8)):
                x = -1.0 + 2 * (i + 0.5) / 8
                strokes.append(seg((x, deck), (x, deck - 0.15)))
            strokes.append(seg((-1.1, deck - 0.15), (1.1, deck - 0.15)))
    else:  # a little humped footbridge with a railing
        rise = p.u(0.25, 0.4)
        walk = bez((-1, deck + 0.2), (0, deck - rise * 2), (1, deck + 0.2))
        strokes.append(walk)
        rail = [(x, y - 0.25) for x, y in walk]
        strokes.append(rail)
        for i in range(p.ri(3, 7)):
            j = int((i + 0.5) / 7 * (len(walk) - 1))
            strokes.append(seg(walk[j], rail[j]))
        if p.chance(0.5):
            strokes.append([(x, y + 0.08) for x, y in walk])
    if p.chance(0.75):  # the water it crosses
        strokes += water(p, -1.1, 1.1, wy + 0.12, p.ri(1, 3))
    return strokes


# ----------------------------------------------------------------- rides and playgrounds

def roller_coaster(p):
    strokes = []
    gy = 0.95
    loop = p.chance(0.45)
    n = p.ri(1, 2) if loop else p.ri(2, 4)
    span = 1.3 if loop else 2.0
    hills = []
    for i in range(n):
        hw = span / n * p.u(0.55, 0.65)
        hills.append((-1 + span * (i + 0.5) / n, hw, hw * p.u(1.4, 2.2) * (1 - 0.4 * i / n)))
    def height(x):
        return max([0.25] + [h * (0.5 + 0.5 * math.cos(math.pi * (x - c) / hw)) for c, hw, h in hills if abs(x - c) < hw])
    track = [(-1 + span * i / 60, gy - height(-1 + span * i / 60)) for i in range(61)]
    if loop:
        lx, ly = track[-1]
        r = p.u(0.25, 0.35)
        loop_pts = [(lx + 0.3 + r * math.sin(t) - 0.2 * t / TAU, ly - r + r * math.cos(t)) for t in
                    [TAU * i / 40 for i in range(41)]]
        track = join(track, seg(track[-1], loop_pts[0]), loop_pts, seg(loop_pts[-1], (1.0, ly)))
    strokes.append(track)
    if p.chance(0.5):  # the second rail
        strokes.append([(x, y + 0.08) for x, y in track])
    k = p.ri(4, 9)
    braced = p.chance(0.3)
    prev = None
    for i in range(k):  # supports down to the ground
        x = -0.95 + span * 0.95 * (i + 0.5) / k
        y = gy - height(x)
        if y < gy - 0.2:
            strokes.append(seg((x, y + 0.08), (x, gy)))
            if braced and prev:
                strokes.append(seg(prev, (x, gy)))
            prev = (x, y + 0.1)
    if p.chance(0.7):
        strokes.append(seg((-1.05, gy), (1.05, gy)))
    if p.chance(0.65):  # a car or a train of cars on the first climb
        c = hills[0][0] - hills[0][1] * 0.35
        for j in range(p.ri(1, 3)):
            x = c - j * 0.2
            y = gy - height(x)
            strokes += p.rect(x - 0.08, y - 0.14, x + 0.08, y - 0.02, jitter=0.005, pieces=1)
            if p.chance(0.4):
                strokes += p.circle(x, y - 0.22, 0.05)
    stretch = p.u(1.1, 1.5)  # a ride is much wider than it is tall
    return [[(x * stretch, y) for x, y in s] for s in strokes]


def waterslide(p):
    style = p.r.random()
    strokes = []
    tx = p.u(-0.75, -0.55)
    top = p.u(-0.9, -0.7)
    # the ladder tower
    lw = p.u(0.1, 0.15)
    strokes += [seg((tx - lw, 0.7), (tx - lw, top)), seg((tx + lw, 0.7), (tx + lw, top))]
    for i in range(p.ri(3, 6)):
        y = top + (0.7 - top) * (i + 0.5) / 6
        strokes.append(seg((tx - lw, y), (tx + lw, y)))
    strokes.append(seg((tx - lw - 0.05, top), (tx + lw + 0.05, top)))
    # the slide: curving, sometimes bending back, into the pool
    if style < 0.55:
        a = (tx + lw, top)
        b = (p.u(0.2, 0.4), p.u(0.45, 0.6))
        c = (tx + 0.5 + p.u(0.1, 0.3), top + p.u(0.0, 0.3))
        path = bez(a, c, b)
    else:
        a = (tx + lw, top)
        path = smooth([a, (0.3, top + 0.2), (-0.1, 0.05), (0.5, 0.25), (0.35, 0.55)])
    strokes.append(path)
    if p.chance(0.7):  # the slide's other edge
        strokes.append([(x + 0.02, y + 0.09) for x, y in path])
    px, py = path[-1]
    strokes.append(seg((px - 0.15, py + 0.1), (1.0, py + 0.1)) if p.chance(0.5) else
                   poly([(px - 0.25, py + 0.05), (px - 0.25, 1), (1.0, 1), (1.0, py + 0.05)]))
    for i in range(p.ri(1, 3)):
        strokes.append(wavy(p, px - 0.15, 0.95, py + 0.22 + 0.13 * i, 0.03, 3))
    if p.chance(0.45):  # splash
        for d in (-1, 0, 1):
            strokes.append(seg((px + 0.1 + d * 0.1, py + 0.03), (px + 0.1 + d * 0.2, py - 0.15)))
    if p.chance(0.3):  # someone sliding down
        j = int(len(path) * p.u(0.3, 0.6))
        strokes += p.circle(path[j][0], path[j][1] - 0.12, 0.07)
    return strokes


def swing_set(p):
    strokes = []
    w = p.u(0.75, 0.95)
    top = p.u(-0.85, -0.7)
    spread = p.u(0.2, 0.35)
    for x in (-w, w):
        if p.chance(0.8):
            strokes.append(poly([(x - spread, 1), (x, top), (x + spread, 1)]))
        else:
            strokes.append(seg((x, top), (x, 1)))
    strokes.append(seg((-w - 0.1, top), (w + 0.1, top)))
    n = p.ri(1, 3) if p.chance(0.7) else 2
    for i in range(n):
        cx = -w + 2 * w * (i + 1) / (n + 1)
        sw = p.u(0.13, 0.2)
        sy = p.u(0.35, 0.6)
        swing = p.u(-0.15, 0.15)
        strokes.append(seg((cx - sw, top), (cx - sw + swing, sy)))
        strokes.append(seg((cx + sw, top), (cx + sw + swing, sy)))
        if p.chance(0.6):
            strokes += p.rect(cx - sw - 0.04 + swing, sy, cx + sw + 0.04 + swing, sy + 0.07, jitter=0.006, pieces=1)
        else:
            strokes.append(seg((cx - sw - 0.04 + swing, sy), (cx + sw + 0.04 + swing, sy)))
    if p.chance(0.3):
        strokes.append(ground(p, -1.2, 1.2, 1.0))
    return strokes


def see_saw(p):
    strokes = []
    tilt = p.u(0.2, 0.4) * p.pick([-1, 1])
    ph = p.u(0.35, 0.5)
    pw = p.u(0.2, 0.3)
    py = 0.9 - ph
    strokes.append(poly([(-pw, 0.9), (0, py), (pw, 0.9)]) if p.chance(0.6) else
                   p.closed([(-pw, 0.9), (0, py), (pw, 0.9)], 0.01, pieces=1)[0])
    L = 1.0
    ca, sa = math.cos(tilt), math.sin(tilt)
    a, b = (-L * ca, py - 0.02 - L * sa), (L * ca, py - 0.02 + L * sa)
    if p.chance(0.6):
        t = 0.06
        strokes += p.closed([(a[0], a[1] - t), (b[0], b[1] - t), (b[0], b[1] + t * 0.2), (a[0], a[1] + t * 0.2)], 0.005, pieces=1)
    else:
        strokes.append(seg(a, b))
    if p.chance(0.7):  # the handles
        for end, s in ((a, 1), (b, -1)):
            h = lerp(end, (0, py), 0.2)
            strokes.append(poly([(h[0], h[1] - 0.05), (h[0], h[1] - 0.25), (h[0] + s * 0.08, h[1] - 0.25)]))
    if p.chance(0.3):  # children on it
        for end in (a, b):
            q = lerp(end, (0, py), 0.08)
            strokes += p.circle(q[0], q[1] - 0.35, 0.1)
            strokes.append(seg((q[0], q[1] - 0.25), (q[0], q[1] - 0.05)))
    if p.chance(0.5):
        strokes.append(ground(p, -1.1, 1.1, 0.9))
    return strokes


def diving_board(p):
    style = p.r.random()
    strokes = []
    wy = p.u(0.45, 0.65)
    edge = p.u(-0.35, -0.15)
    if style < 0.55:  # a springboard on a block at the pool's edge
        strokes.append(poly([(-1, wy - 0.35), (edge, wy - 0.35), (edge, 1)]))
        by = wy - 0.45
        strokes += p.rect(-0.75, by, -0.55, wy - 0.35, jitter=0.008, pieces=1)
        bl = p.u(0.6, 0.85)
        strokes += p.closed([(-0.85, by - 0.07), (edge + bl, by - 0.07 + 0.03), (edge + bl, by), (-0.85, by)], 0.006, pieces=1)
    else:  # a high board up a ladder
        lx = -0.8
        by = p.u(-0.6, -0.4)
        strokes += [seg((lx, wy), (lx, by - 0.25)), seg((lx + 0.15, wy), (lx + 0.15, by))]
        for i in range(p.ri(3, 6)):
            y = by + (wy - by) * (i + 0.5) / 6
            strokes.append(seg((lx, y), (lx + 0.15, y)))
        bl = p.u(0.7, 1.0)
        strokes += p.closed([(lx, by - 0.06), (lx + bl, by - 0.05), (lx + bl, by), (lx, by)], 0.006, pieces=1)
        strokes.append(seg((lx, by - 0.25), (lx + 0.25, by - 0.25)))
        edge = lx + 0.3
    strokes += water(p, edge + 0.05, 1.1, wy, p.ri(1, 3))
    if p.chance(0.4):  # somebody on the end of it, or jumping
        x = p.u(0.1, 0.45)
        if p.chance(0.5):
            strokes += stick_figure(p, x, by - 0.07, 0.45)
        else:
            strokes += p.circle(x + 0.2, by + 0.25, 0.07)
            strokes.append(seg((x + 0.15, by + 0.32), (x + 0.1, by + 0.6)))
    return strokes


jail.no_mirror = True  # its sign is lettered

RECIPES = {
    "The Eiffel Tower": eiffel_tower, "The Great Wall of China": great_wall, "The Mona Lisa": mona_lisa,
    "barn": barn, "bridge": bridge, "castle": castle, "church": church, "hospital": hospital, "jail": jail,
    "lighthouse": lighthouse, "skyscraper": skyscraper, "windmill": windmill, "roller coaster": roller_coaster,
    "waterslide": waterslide, "swing set": swing_set, "see saw": see_saw, "diving board": diving_board,
}
