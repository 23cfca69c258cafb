"""Musical instruments.

The string family keeps apart by what people draw of each: a guitar's round sound hole, frets and
flat headstock on a long neck; a violin's f-holes, scroll and bow, held at a slant; a cello the same
shape but standing upright on its spike; a harp's tall frame full of strings. The brass and reeds:
a trumpet's three valves on top and its bell, a trombone's long slide and no valves, a saxophone's
J-shaped body with keys, a clarinet's straight black stick with holes and a small bell."""

import math

from shapes import poly, seg, transform
from recipes._b_parts import TAU, bez, chaikin, join, smooth
from recipes._c_parts import tube
from recipes._d_parts import bar, lie


# ----------------------------------------------------------------- the string family

def _bouts(p, top, bot, wu, ww, wl, waist=0.45, corners=False):
    """The outline of a guitar or violin body from top to bot: upper bout wu, waist ww, lower bout wl
    (half widths). With corners, the waist is cut in as the C-bouts of a violin."""
    h = bot - top
    yw = top + h * waist
    yu, yl = top + h * 0.2, top + h * 0.72
    if not corners:
        right = [(wu * 0.55, top), (wu, yu), (ww, yw), (wl, yl), (wl * 0.6, bot - h * 0.02)]
        ring = [(0, top - h * 0.01)] + right + [(0, bot)] + [(-x, y) for x, y in right[::-1]]
        return p.spline([p.jit(q, 0.012) for q in ring], closed=True)
    c0, c1 = yw - h * 0.12, yw + h * 0.12
    right = [(wu * 0.5, top), (wu, yu), (wu * 0.95, c0 - h * 0.03), (ww * 1.2, c0), (ww, yw), (ww * 1.2, c1),
             (wl * 0.97, c1 + h * 0.03), (wl, yl + h * 0.04), (wl * 0.55, bot - h * 0.01)]
    ring = [(0, top)] + right + [(0, bot)] + [(-x, y) for x, y in right[::-1]] + [(0, top)]
    pts = chaikin([p.jit(q, 0.008) for q in ring], iters=2)
    return pts if p.chance(0.5) else pts[::-1]


def _f_hole(p, x, y, h, side):
    """An f-hole: a thin S with a dot at each end."""
    s = side * h * 0.18
    pts = bez((x + s, y - h / 2), (x - s * 2.2, y), (x + s * 0.2, y + h / 2)) if p.chance(0.5) else \
        smooth([(x + s, y - h / 2), (x - s, y - h * 0.15), (x + s, y + h * 0.15), (x - s, y + h / 2)])
    out = [pts]
    if p.chance(0.5):
        out += p.dot(pts[0][0], pts[0][1], 0.015) + p.dot(pts[-1][0], pts[-1][1], 0.015)
    return out


def _scroll(p, x, y, r):
    """A violin's scroll: a little spiral or a curl at the top of the pegbox, with pegs across it."""
    out = []
    if p.chance(0.6):
        pts = [(x + r * (1 - 0.6 * t) * math.cos(-math.pi / 2 + TAU * 1.3 * t), y + r * (1 - 0.6 * t) * math.sin(-math.pi / 2 + TAU * 1.3 * t))
               for t in (i / 30 for i in range(31))]
        out.append(pts)
    else:
        out += p.circle(x, y, r)
    if p.chance(0.6):
        for k in range(p.ri(1, 2)):
            yy = y + r * (1.6 + 0.7 * k)
            out.append(seg((x - r * 1.3, yy), (x + r * 1.3, yy)))
    return out


def _bow(p, x0, y0, x1, y1):
    """A bow: a long thin stick, often with its hair as a second line and a frog at one end."""
    stick = bez((x0, y0), ((x0 + x1) / 2 + (y1 - y0) * 0.04, (y0 + y1) / 2 - (x1 - x0) * 0.04), (x1, y1))
    out = [stick]
    d = math.hypot(x1 - x0, y1 - y0) or 1.0
    nx, ny = -(y1 - y0) / d * 0.05, (x1 - x0) / d * 0.05
    if p.chance(0.65):
        out.append(seg((x0 + nx, y0 + ny), (x1 + nx * 0.6, y1 + ny * 0.6)))
    if p.chance(0.4):
        out += p.rect(x0 - 0.03, y0 - 0.03, x0 + 0.05, y0 + 0.08, jitter=0.005, pieces=1)
    return out


def guitar(p):
    style = p.style({"acoustic": 6, "electric": 2.5, "filled": 1})
    strokes = []
    top, bot = p.u(-0.05, 0.1), 1.0
    nw = p.u(0.065, 0.09)
    head_top = -1.0
    neck_top = head_top + p.u(0.2, 0.28)
    if style == "electric":  # a sharp-horned solid body
        wl = p.u(0.45, 0.55)
        h = bot - top
        ring = [(0, top + h * 0.15), (0.2, top + h * 0.05), (0.42, top - h * 0.12), (0.38, top + h * 0.25), (0.3, top + h * 0.45),
                (wl, top + h * 0.7), (0.3, bot), (-0.3, bot), (-wl, top + h * 0.68), (-0.32, top + h * 0.4), (-0.4, top + h * 0.05),
                (-0.2, top + h * 0.1)]
        strokes.append(p.spline([p.jit(q, 0.01) for q in ring], closed=True))
        for y in (top + h * 0.45, top + h * 0.62)[:p.ri(1, 2)]:
            strokes += p.rect(-nw * 1.4, y - 0.035, nw * 1.4, y + 0.035, jitter=0.004, pieces=1)
        if p.chance(0.6):
            strokes += p.dot(0.28, top + h * 0.8, 0.03) + p.dot(0.18, top + h * 0.9, 0.03)
    else:
        wl = p.u(0.45, 0.55)
        body = _bouts(p, top, bot, wl * p.u(0.7, 0.82), wl * p.u(0.55, 0.68), wl)
        strokes.append(body)
        if style == "filled":
            strokes += p.scribble(body, spacing=p.u(0.08, 0.12))
        hole_y = top + (bot - top) * p.u(0.33, 0.42)
        if p.chance(0.92):
            r = p.u(0.1, 0.15)
            strokes += p.circle(0, hole_y, r) if style != "filled" else p.fill_ellipse(0, hole_y, r, r)
        if p.chance(0.6):  # the bridge
            by = top + (bot - top) * p.u(0.7, 0.78)
            strokes += p.rect(-0.16, by - 0.03, 0.16, by + 0.03, jitter=0.005, pieces=1) if p.chance(0.6) else \
                [seg((-0.16, by), (0.16, by))]
    # the neck over the body and the headstock
    neck_bot = top + (bot - top) * (0.2 if style == "electric" else 0.02)
    strokes += bar(p, (0, neck_bot), (0, neck_top), nw * 2, ends=(False, True)) if p.chance(0.5) else \
        [seg((-nw, neck_bot), (-nw, neck_top)), seg((nw, neck_bot), (nw, neck_top))]
    hw = nw * p.u(1.3, 1.7)
    head = [(-nw, neck_top), (-hw, head_top + 0.03), (hw * 0.9, head_top - 0.02), (nw, neck_top)]
    strokes.append(poly([p.jit(q, 0.01) for q in head]))
    if p.chance(0.6):  # tuning pegs
        for i in range(p.ri(2, 3)):
            y = neck_top - (neck_top - head_top) * (0.25 + 0.3 * i)
            for s in (-1, 1):
                strokes.append(seg((s * hw * 0.95, y), (s * (hw + 0.08), y)) if p.chance(0.6) else p.dot(s * (hw + 0.04), y, 0.02)[0])
    if p.chance(0.75):  # frets
        n = p.ri(3, 7)
        for i in range(n):
            y = neck_top + (neck_bot - neck_top) * (i + 1) / (n + 1)
            strokes.append(seg((-nw, y), (nw, y)))
    if p.chance(0.5):  # strings
        sb = top + (bot - top) * 0.74
        for x in [-nw * 0.45, nw * 0.45] if p.chance(0.5) else [-nw * 0.5, 0, nw * 0.5]:
            strokes.append(seg((x, sb), (x, neck_top)))
    if p.chance(0.12):  # a strap
        strokes.append(bez((0, bot), (0.9, 0.6), (0.05, neck_top + 0.15)))
    return lie(p, strokes, turn=0.1, diagonal=0.55, spin=0.2)


def _violin_family(p, cello):
    strokes = []
    top, bot = (-0.25, 1.0) if not cello else (p.u(-0.45, -0.35), 0.82)
    wl = p.u(0.4, 0.48) if not cello else p.u(0.42, 0.5)
    body = _bouts(p, top, bot, wl * p.u(0.78, 0.88), wl * p.u(0.42, 0.55), wl, corners=p.chance(0.75))
    strokes.append(body)
    h = bot - top
    if p.chance(0.85):  # f-holes
        for s in (-1, 1):
            strokes += _f_hole(p, s * wl * 0.55, top + h * 0.52, h * 0.28, s)
    if p.chance(0.7):  # the bridge across the middle and the tailpiece below
        by = top + h * 0.56
        strokes.append(seg((-wl * 0.28, by), (wl * 0.28, by)))
    if p.chance(0.6):
        strokes.append(poly([(-0.09, top + h * 0.66), (0.09, top + h * 0.66), (0.04, bot - h * 0.04), (-0.04, bot - h * 0.04), (-0.09, top + h * 0.66)]))
    # the fingerboard from the body up, the pegbox and the scroll
    nw = p.u(0.05, 0.07)
    fb_bot = top + h * p.u(0.4, 0.5)
    neck_top = top - h * (p.u(0.45, 0.55) if not cello else p.u(0.3, 0.38))
    strokes += bar(p, (0, fb_bot), (0, neck_top), nw * 2.6, nw * 1.7, ends=(True, False), pieces=1)
    sr = nw * p.u(1.1, 1.5)
    strokes += _scroll(p, 0, neck_top - sr * 2.2, sr)
    if p.chance(0.7):  # strings
        for x in (-nw * 0.5, nw * 0.5) if p.chance(0.6) else (-nw * 0.6, -nw * 0.2, nw * 0.2, nw * 0.6):
            strokes.append(seg((x, top + h * 0.68), (x, neck_top)))
    if cello:
        if p.chance(0.92):  # the spike it stands on
            strokes.append(seg((0, bot), (p.u(-0.03, 0.03), bot + p.u(0.18, 0.28))))
        if p.chance(0.4):
            strokes += _bow(p, -0.75, 0.55, 0.8, p.u(0.1, 0.3))
        if p.chance(0.15):
            strokes.append(seg((-0.6, bot + 0.25), (0.6, bot + 0.25)))
        return transform(strokes, rot=p.u(-0.2, 0.2) + (p.pick([-1, 1]) * 0.35 if p.chance(0.2) else 0.0))
    if p.chance(0.25):  # the chin rest
        strokes.append(p.arc(-wl * 0.35, bot - 0.05, 0.16, 0.08, 0.2, math.pi - 0.2))
    if p.chance(0.6):
        strokes += _bow(p, -0.7, p.u(0.6, 0.95), 0.7, p.u(-0.9, -0.6))
    return lie(p, strokes, turn=0.1, diagonal=0.6, spin=0.25)


def violin(p):
    return _violin_family(p, cello=False)


def cello(p):
    return _violin_family(p, cello=True)


def harp(p):
    style = p.style({"concert": 5, "triangle": 3})
    strokes = []
    px = p.u(-0.75, -0.55)
    base_y = 0.95
    top_y = p.u(-1.0, -0.9)
    sx_top = p.u(0.45, 0.65)
    sy_top = p.u(-0.55, -0.3)
    if style == "triangle":
        frame = [(px, base_y), (px, top_y), (sx_top, sy_top), (px + 0.15, base_y)]
        strokes += p.closed(frame, jitter=0.02, pieces=p.pick([1, 2]))
        neck_at = lambda t: top_y + (sy_top - top_y) * t
    else:
        # the column, the neck curving along the top like a swan's and the soundbox sloping down
        strokes.append(seg((px, base_y), (px + p.u(-0.05, 0.05), top_y)))
        dip = p.u(0.15, 0.3)
        ctrl = [(px - 0.04, top_y + 0.04), (px + 0.3, top_y - 0.08), (px + (sx_top - px) * 0.6, top_y + dip),
                (sx_top - 0.05, sy_top - 0.22), (sx_top + 0.06, sy_top - 0.02)]
        strokes.append(smooth(ctrl))
        if p.chance(0.5):  # the curl at the top of the column
            strokes.append(p.arc(px - 0.06, top_y + 0.02, 0.07, 0.07, 0, math.pi * 1.7))
        strokes.append(seg((sx_top, sy_top), (px + 0.1, base_y)))
        if p.chance(0.75):  # the soundbox widening towards the foot
            sw = p.u(0.12, 0.2)
            strokes.append(seg((sx_top + 0.04, sy_top + 0.02), (px + 0.1 + sw * 1.6, base_y)))
            if p.chance(0.6):
                strokes.append(seg((px - 0.05, base_y), (px + 0.15 + sw * 1.6, base_y)))
        neck_at = lambda t: top_y + (sy_top - top_y) * t + dip * 0.9 * math.sin(math.pi * min(1.0, t / 0.85)) * (0.6 if t < 0.35 else 1.0)
    n = p.ri(5, 10)
    for i in range(n):
        t = (i + 0.7) / (n + 0.4)
        x = px + (sx_top - px) * t
        y_top = neck_at(t) + 0.04
        y_bot = sy_top + (base_y - sy_top) * (sx_top - x) / max(0.01, sx_top - px - 0.1) - 0.02
        if y_bot - y_top > 0.08:
            strokes.append(seg((x, y_top), (x, y_bot)))
    return strokes


def _piano_keys(p, x0, y0, x1, y1, n, black="rect"):
    """A keyboard's front: white keys as lines across, black keys in twos and threes at the top."""
    out = p.rect(x0, y0, x1, y1, jitter=0.01, pieces=1)
    w = (x1 - x0) / n
    for i in range(1, n):
        out.append(seg((x0 + w * i, y0), (x0 + w * i, y1)))
    if black is None:
        return out
    filled = p.chance(0.45)
    start = p.ri(0, 6)
    for i in range(1, n):
        if (i + start) % 7 in (3, 0):
            continue
        bx = x0 + w * i
        by = y0 + (y1 - y0) * 0.6
        if black == "line":
            out.append(seg((bx, y0), (bx, by)))
            out.append(seg((bx + w * 0.12, by), (bx + w * 0.12, y0)))
            continue
        r = [(bx - w * 0.3, y0), (bx + w * 0.3, y0), (bx + w * 0.3, by), (bx - w * 0.3, by)]
        out.append(poly(r + [r[0]]))
        if filled:
            out += p.scribble(r, spacing=w * 0.2, angle=1.5)
    return out


def piano(p):
    style = p.style({"keys": 4, "upright": 2.5, "grand": 1.5, "wing": 2.5})
    strokes = []
    if style == "keys":
        n = p.ri(7, 14)
        strokes += _piano_keys(p, -1, -0.4, 1, 0.4, n)
        if p.chance(0.3):
            strokes.append(seg((-1, -0.55), (1, -0.55)))
        return strokes
    if style == "upright":
        w = p.u(0.75, 0.95)
        ky = p.u(0.0, 0.15)
        strokes += p.rect(-w, -0.9, w, 0.95, jitter=0.02)
        strokes += _piano_keys(p, -w, ky, w, ky + p.u(0.22, 0.3), p.ri(7, 10), black="line")
        if p.chance(0.5):  # the music stand with a sheet on it
            strokes += p.rect(-0.3, -0.55, 0.3, -0.15, jitter=0.01, pieces=1)
        if p.chance(0.4):  # pedals
            strokes += p.dot(-0.1, 0.85, 0.03) + p.dot(0.1, 0.85, 0.03)
        if p.chance(0.3):
            strokes.append(seg((-w - 0.1, -0.9), (w + 0.1, -0.9)))
        return strokes
    if style == "wing":  # a grand piano from above: the wing-shaped case, keys along its straight front
        w = p.u(0.55, 0.75)
        case = join(seg((-w, 0.75), (-w, -0.95)), smooth([(-w, -0.95), (-w * 0.1, -0.95), (w * 0.3, -0.35), (w, 0.05), (w, 0.75)]),
                    seg((w, 0.75), (-w, 0.75)))
        strokes.append(case if p.chance(0.5) else case[::-1])
        strokes += _piano_keys(p, -w, 0.75, w, 0.98, p.ri(7, 11), black="line" if p.chance(0.6) else None)
        if p.chance(0.4):  # the strings inside
            for i in range(p.ri(2, 4)):
                x = -w * 0.7 + i * 0.2
                strokes.append(seg((x, 0.6), (x, -0.8 + i * 0.15)))
        return strokes
    # a grand piano from the side: the slab of the case, its lid propped open, the keys and legs
    ky = p.u(-0.05, 0.1)
    t, b = ky - p.u(0.12, 0.18), ky + p.u(0.12, 0.18)
    case = join(seg((-1, t), (0.85, t)), p.arc(0.85, ky, (b - t) * 0.6, (b - t) / 2, -math.pi / 2, math.pi / 2), seg((0.85, b), (-1, b)),
                seg((-1, b), (-1, t)))
    strokes.append(case)
    lid_y = t - p.u(0.55, 0.85)
    strokes.append(poly([(-0.8, t), (0.75, lid_y), (0.95, t)]))
    if p.chance(0.6):
        strokes.append(seg((0.2, t), (0.2, t - (t - lid_y) * 0.65)))
    strokes += _piano_keys(p, -1.3, t + 0.04, -1.0, b - 0.04, p.ri(3, 4), black=None) if p.chance(0.5) else \
        [seg((-1.35, ky), (-1.0, ky))]
    for x in (-0.85, 0.7, 0.0)[:p.pick([2, 3, 3])]:
        strokes.append(seg((x, b), (x + p.u(-0.02, 0.02), b + p.u(0.55, 0.75))))
    if p.chance(0.3):  # the bench
        strokes += p.rect(-1.9, b + 0.1, -1.45, b + 0.2, jitter=0.01, pieces=1)
        strokes += [seg((-1.85, b + 0.2), (-1.85, b + 0.6)), seg((-1.5, b + 0.2), (-1.5, b + 0.6))]
    return strokes


def drums(p):
    style = p.style({"snare": 4, "kit": 3.5, "bass": 1.5})
    strokes = []

    def drum(cx, cy, rx, ry, h, zig=True):
        out = [p.ellipse(cx, cy, rx, ry)]
        side = join(seg((cx - rx, cy), (cx - rx, cy + h)), p.arc(cx, cy + h, rx, ry, math.pi, 0), seg((cx + rx, cy + h), (cx + rx, cy)))
        out.append(side if p.chance(0.5) else side[::-1])
        if zig:
            if p.chance(0.7):  # the cords or rods between the rims
                out.append(p.zig((cx - rx * 0.95, cy + h * 0.95), (cx + rx * 0.95, cy + h * 0.95), p.ri(3, 6), h * 0.85))
            else:
                for i in range(p.ri(3, 5)):
                    x = cx - rx * 0.8 + rx * 1.6 * i / 4
                    out.append(seg((x, cy + ry * 0.6), (x, cy + h + ry * 0.6)))
        return out

    def sticks(cx, cy, s):
        """Two sticks crossed over the drum, tips down on its head."""
        out = []
        balls = p.chance(0.5)
        for side in (-1, 1):
            tip = (cx + side * s * p.u(0.3, 0.45), cy + p.u(-0.05, 0.03))
            end = (cx - side * s * p.u(0.5, 0.7), cy - s * p.u(0.6, 0.8))
            out.append(seg(tip, end))
            if balls:
                out += p.circle(tip[0], tip[1], 0.035)
        return out

    if style == "snare":
        rx, ry, h = p.u(0.7, 0.9), p.u(0.15, 0.25), p.u(0.45, 0.7)
        strokes += drum(0, -0.1, rx, ry, h)
        if p.chance(0.8):
            strokes += sticks(p.u(-0.1, 0.1), -0.15, p.u(0.7, 0.9))
        if p.chance(0.3):  # a stand's legs
            strokes += [seg((0, 0.6), (-0.4, 1.0)), seg((0, 0.6), (0.4, 1.0)), seg((0, -0.1 + h), (0, 0.9))]
        return strokes
    if style == "bass":
        r = p.u(0.6, 0.75)
        strokes += p.circle(0, 0.1, r)
        if p.chance(0.6):
            strokes += p.circle(0, 0.1, r * p.u(0.35, 0.6))
        if p.chance(0.6):
            strokes += [seg((-r * 0.6, 0.1 + r * 0.8), (-r * 0.9, 0.1 + r * 1.15)), seg((r * 0.6, 0.1 + r * 0.8), (r * 0.9, 0.1 + r * 1.15))]
        strokes += drum(p.u(-0.2, 0.2), -r - 0.05, 0.35, 0.08, 0.2, zig=p.chance(0.4))
        if p.chance(0.5):
            strokes += sticks(0, -r - 0.1, 0.5)
        return strokes
    # a kit: the big drum in front, toms on it, a cymbal on a stand at the side
    r = p.u(0.45, 0.55)
    strokes += p.circle(0, 0.35, r)
    if p.chance(0.4):
        strokes += p.circle(0, 0.35, r * 0.5)
    for s in (-1, 1):
        if p.chance(0.85):
            strokes += drum(s * 0.35, -0.35, 0.25, 0.07, 0.22, zig=False)
    cs = p.pick([-1, 1])
    cx = cs * p.u(0.9, 1.1)
    strokes.append(p.ellipse(cx, -0.65, 0.35, 0.06))
    strokes.append(seg((cx, -0.6), (cx, 0.85)))
    if p.chance(0.6):
        strokes += [seg((cx, 0.6), (cx - 0.2, 0.9)), seg((cx, 0.6), (cx + 0.2, 0.9))]
    if p.chance(0.5):
        strokes += drum(-cs * 0.9, 0.25, 0.28, 0.07, 0.4, zig=False)
    if p.chance(0.35):
        strokes += sticks(0, -0.45, 0.4)
    return strokes


# ----------------------------------------------------------------- brass and reeds

def trumpet(p):
    style = p.style({"tubes": 5, "lines": 3})
    strokes = []
    y = p.u(-0.05, 0.05)
    w = p.u(0.06, 0.09) if style == "tubes" else 0.0
    bx = p.u(0.35, 0.5)
    br = p.u(0.25, 0.35)
    # the lead pipe from the mouthpiece to the bell
    if w:
        strokes.append(join(seg((-0.9, y - w), (bx, y - w)), bez((bx, y - w), (0.8, y - w), (1.0, y - br))))
        strokes.append(join(seg((-0.9, y + w), (bx, y + w)), bez((bx, y + w), (0.8, y + w), (1.0, y + br))))
    else:
        strokes.append(seg((-0.9, y), (bx, y)))
        strokes.append(join(bez((1.0, y - br), (0.75, y), (bx, y)), bez((bx, y), (0.75, y), (1.0, y + br))))
    strokes.append(p.ellipse(1.0, y, br * p.u(0.25, 0.4), br))
    # the mouthpiece
    strokes.append(poly([(-0.9, y - w * 0.7 - 0.02), (-1.05, y - 0.06), (-1.05, y + 0.06), (-0.9, y + w * 0.7 + 0.02)]) if p.chance(0.7)
                   else p.circle(-0.95, y, 0.05)[0])
    # three valves standing on top
    vx0, vw = p.u(-0.35, -0.2), p.u(0.07, 0.1)
    vh = p.u(0.25, 0.4)
    for i in range(3):
        x = vx0 + i * vw * 2.2
        strokes.append(poly([(x - vw / 2, y - w), (x - vw / 2, y - w - vh), (x + vw / 2, y - w - vh), (x + vw / 2, y - w)]))
        if p.chance(0.7):  # the finger buttons
            strokes.append(p.ellipse(x, y - w - vh - 0.04, vw * 0.8, 0.035) if p.chance(0.6) else
                           seg((x - vw * 0.8, y - w - vh - 0.03), (x + vw * 0.8, y - w - vh - 0.03)))
        if p.chance(0.3):
            strokes.append(seg((x, y + w), (x, y + w + 0.12)))
    # the loop of tubing under the valves
    if p.chance(0.85):
        lx0, lx1 = vx0 - p.u(0.35, 0.5), vx0 + vw * 4.4 + p.u(0.05, 0.2)
        ly = y + w + p.u(0.2, 0.3)
        loop = join(seg((lx1, y + w), (lx1, ly - 0.08)), bez((lx1, ly - 0.08), (lx1, ly), (lx1 - 0.08, ly)), seg((lx1 - 0.08, ly), (lx0 + 0.08, ly)),
                    bez((lx0 + 0.08, ly), (lx0, ly), (lx0, ly - 0.08)), seg((lx0, ly - 0.08), (lx0, y + w)))
        strokes.append(loop)
        if w and p.chance(0.5):
            strokes.append(seg((lx1 - 0.08, ly - 2 * w), (lx0 + 0.08, ly - 2 * w)))
    return transform(strokes, rot=p.u(-0.3, 0.3) + (p.pick([-0.6, 0.6]) if p.chance(0.2) else 0.0))


def trombone(p):
    strokes = []
    w = p.u(0.035, 0.05)
    yt = p.u(-0.35, -0.25)          # the bell pipe
    s0, s1 = p.u(0.05, 0.1), p.u(0.2, 0.26)   # the two tubes of the slide
    front = p.u(-1.0, -0.9)
    back = p.u(0.55, 0.7)
    br = p.u(0.25, 0.33)
    bell_x = p.u(-0.25, -0.05)
    double = p.chance(0.5)
    # the slide: a long U lying on its side
    r = (s1 - s0) / 2
    for off in ((-w, w) if double else (0.0,)):
        rr = r - off
        strokes.append(join(seg((0.3, s0 + off), (front + r, s0 + off)), p.arc(front + r, (s0 + s1) / 2, rr, rr, -math.pi / 2, -math.pi * 1.5),
                            seg((front + r, s1 - off), (0.3, s1 - off))))
    if p.chance(0.7):  # the brace across the slide
        bx = p.u(-0.6, -0.35)
        strokes.append(seg((bx, s0 - 0.05), (bx, s1 + 0.05)))
    # the bell pipe runs forward from the back bend and flares into the bell
    flare = p.chance(0.6)
    upper = join(seg((back, yt), (bell_x + 0.35, yt)), bez((bell_x + 0.35, yt), (bell_x + 0.12, yt), (bell_x, yt - br)) if flare
                 else seg((bell_x + 0.35, yt), (bell_x, yt - br)))
    lower = join(seg((back, yt + 2 * w), (bell_x + 0.35, yt + 2 * w)), bez((bell_x + 0.35, yt + 2 * w), (bell_x + 0.12, yt + 2 * w), (bell_x, yt + 2 * w + br))
                 if flare else seg((bell_x + 0.35, yt + 2 * w), (bell_x, yt + 2 * w + br)))
    strokes += [upper, lower]
    strokes.append(p.ellipse(bell_x, yt + w, br * p.u(0.25, 0.4), br * 1.05))
    # the bend at the back joining bell pipe and slide, and a brace between them
    strokes.append(join(seg((0.3, s0), (back - 0.05, s0)), p.arc(back - 0.05, (yt + s0) / 2, (s0 - yt) / 2, (s0 - yt) / 2, math.pi / 2, -math.pi / 2)))
    if p.chance(0.6):
        strokes.append(seg((0.1, yt + 2 * w), (0.1, s0)))
    # the mouthpiece at the back of the slide
    strokes.append(seg((0.3, s1), (0.48, s1)))
    if p.chance(0.5):
        strokes.append(seg((0.48, s1 - 0.04), (0.48, s1 + 0.04)))
    return transform(strokes, rot=p.u(-0.25, 0.25) + (p.pick([-0.5, 0.5]) if p.chance(0.15) else 0.0))


def saxophone(p):
    strokes = []
    style = p.style({"tube": 6, "filled": 1})
    top = p.u(-0.7, -0.6)
    ctrl = [(0, top), (0.0, 0.25), (0.05, 0.7), (0.3, 0.9), (0.5, 0.7), (0.55, p.u(0.2, 0.35))]
    wt, wb = p.u(0.1, 0.14), p.u(0.24, 0.3)
    left, right = tube(ctrl, [wt, (wt + wb) / 2, wb, wb])
    # the bell flares at the top of the J
    bell = p.u(0.38, 0.5)
    end = ctrl[-1]
    lt, rt = left[-1], right[-1]
    a = (end[0] - bell * 0.75, end[1] - 0.2)
    b = (end[0] + bell * 0.6, end[1] - 0.15)
    left = left + [a]
    right = right + [b]
    outline = join(left[::-1], [left[0], right[0]], right)
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    strokes.append(p.ellipse((a[0] + b[0]) / 2, (a[1] + b[1]) / 2, math.dist(a, b) / 2, 0.07, tilt=math.atan2(b[1] - a[1], b[0] - a[0])))
    if style == "filled":
        strokes += p.scribble(left + right[::-1], spacing=0.07)
    # the neck and mouthpiece bent up and over
    neck = smooth([(0, top), (-0.02, top - 0.2), (-0.15, top - 0.35), (-0.35, top - 0.33)])
    strokes.append(neck)
    strokes.append(seg((-0.35, top - 0.33), (-0.48, top - 0.27)))
    if p.chance(0.5):
        strokes.append(seg((-0.08, top - 0.28), (-0.01, top - 0.22)))
    # keys down the body
    n = p.ri(3, 7)
    kind = p.pick(["dot", "circle", "circle", "bar"])
    for i in range(n):
        y = top + 0.15 + (0.6 - top) * i / n
        x = 0.0 + p.u(-0.01, 0.01)
        w = wt + (wb - wt) * (y - top) / (0.9 - top)
        if kind == "dot":
            strokes += p.dot(x, y, 0.03)
        elif kind == "circle":
            strokes += p.circle(x, y, w * 0.3)
        else:
            strokes.append(seg((x - w * 0.35, y), (x + w * 0.35, y)))
    if p.chance(0.35):  # the big key guards at the foot
        strokes.append(p.ellipse(0.15, 0.75, 0.06, 0.05))
    strokes = transform(strokes, rot=p.u(-0.3, 0.3))
    return strokes


def clarinet(p):
    strokes = []
    w = p.u(0.06, 0.09)
    top, bot = -1.0, p.u(0.65, 0.75)
    bell = p.u(0.18, 0.26)
    filled = p.chance(0.2)
    # the mouthpiece, a short taper at the top
    mp = top + p.u(0.15, 0.22)
    strokes.append(poly([(-w * 0.9, mp), (-w * 0.4, top), (w * 0.4, top), (w * 0.9, mp)]))
    body = join(seg((-w, mp), (-w, bot)), seg((-w, bot), (-bell, 1.0)))
    other = join(seg((w, mp), (w, bot)), seg((w, bot), (bell, 1.0)))
    strokes += [body, other]
    strokes.append(p.ellipse(0, 1.0, bell, bell * p.u(0.2, 0.35)) if p.chance(0.7) else seg((-bell, 1.0), (bell, 1.0)))
    if filled:
        strokes += p.scribble([(-w, mp), (w, mp), (w, bot), (bell, 1.0), (-bell, 1.0), (-w, bot)], spacing=0.06, angle=0.3)
    # rings between the joints
    for y in [mp + p.u(0.05, 0.12), p.u(-0.25, -0.05), bot][:p.ri(1, 3)]:
        strokes.append(seg((-w * 1.25, y), (w * 1.25, y)))
    # the tone holes and keys
    n = p.ri(4, 8)
    kind = p.pick(["dot", "dot", "circle"]) if not filled else "circle"
    for i in range(n):
        y = mp + 0.2 + (bot - mp - 0.3) * i / max(1, n - 1)
        strokes += p.dot(0, y, w * 0.4) if kind == "dot" else p.circle(0, y, w * 0.45)
    if p.chance(0.3):  # a key lever along the side
        strokes.append(seg((w * 1.2, -0.1), (w * 1.2, 0.4)))
    return lie(p, strokes, turn=0.05, diagonal=0.4, spin=0.2)


RECIPES = {
    "guitar": guitar,
    "violin": violin,
    "cello": cello,
    "harp": harp,
    "piano": piano,
    "drums": drums,
    "trumpet": trumpet,
    "trombone": trombone,
    "saxophone": saxophone,
    "clarinet": clarinet,
}
