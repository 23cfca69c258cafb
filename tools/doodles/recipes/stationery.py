"""Desk and school things: crayons, markers, brushes, erasers, paper clips, scissors, and the papers.

A crayon is short and stout with a blunt cone and a paper wrapper banded at both ends; a marker
thicker and longer with a cap and its clip; a paintbrush a thin handle, a metal band and a pointed
tuft; an eraser a block, often in a paper sleeve. Among the papers: a map is folded in panels with
a dashed route, an X or a pin; a postcard has a line down its back, address lines and a stamp; a
passport is a booklet with a globe and its name; a spreadsheet is a wide grid of cells with a
header row; a calendar a page of seven columns of days hung from rings."""

import math

from shapes import poly, seg, transform
from recipes._b_parts import TAU, bez, join, rounded_rect, smooth
from recipes._d_parts import grid, letters, lie, scrawl


# ----------------------------------------------------------------- things to draw with

def crayon(p):
    strokes = []
    h = p.u(0.16, 0.22)
    x0, xc = -0.8, p.u(0.35, 0.5)
    tip_len = p.u(0.25, 0.35)
    tip_h = h * p.u(0.25, 0.4)
    x1 = xc + tip_len
    strokes += p.rect(x0, -h, xc, h, jitter=0.012, pieces=1 if p.chance(0.7) else 2)
    worn = p.chance(0.35)
    if worn:  # a rounded, used tip
        cone = join(seg((xc, -h), (x1 - tip_h, -tip_h)), p.arc(x1 - tip_h, 0, tip_h * 1.3, tip_h, -math.pi / 2, math.pi / 2), seg((x1 - tip_h, tip_h), (xc, h)))
    else:
        cone = poly([(xc, -h), (x1, -tip_h), (x1, tip_h), (xc, h)])
    strokes.append(cone if p.chance(0.5) else cone[::-1])
    if p.chance(0.3):  # the coloured tip
        strokes += p.scribble([(xc, -h), (x1, -tip_h), (x1, tip_h), (xc, h)], spacing=h * 0.3, angle=1.4)
    # the paper wrapper: bands near both ends, with zigzags or waves, and a label between
    band = p.pick(["zig", "wave", "lines", "lines"])
    for xa in (x0 + p.u(0.15, 0.22), xc - p.u(0.15, 0.22)):
        strokes.append(seg((xa, -h), (xa, h)))
        if band == "zig":
            strokes.append(p.zig((xa + 0.06 if xa < 0 else xa - 0.06, -h), (xa + 0.06 if xa < 0 else xa - 0.06, h), 3, 0.05))
        elif band == "wave":
            strokes.append([(xa + (0.07 if xa < 0 else -0.07) + 0.03 * math.sin(i / 20 * TAU * 2), -h + 2 * h * i / 20) for i in range(21)])
        elif p.chance(0.6):
            strokes.append(seg((xa + (0.07 if xa < 0 else -0.07), -h), (xa + (0.07 if xa < 0 else -0.07), h)))
    if p.chance(0.5):  # pointing either way; the word on it stays readable
        strokes = [[(-x, y) for x, y in st] for st in strokes]
        x0, xc = -xc, -x0
    label = p.r.random()
    mid = (x0 + xc) / 2
    if label < 0.3:
        strokes += p.closed([(mid - 0.25, -h * 0.55), (mid + 0.25, -h * 0.55), (mid + 0.25, h * 0.55), (mid - 0.25, h * 0.55)], jitter=0.006, pieces=1)
        if p.chance(0.5):
            strokes.append(seg((mid - 0.15, 0), (mid + 0.15, 0)))
    elif label < 0.45:
        strokes += letters(p, "CRAYON", mid, 0, h * 0.8)
    elif label < 0.6:
        strokes.append(p.ellipse(mid, 0, 0.2, h * 0.5))
    return lie(p, strokes, turn=0.15, diagonal=0.45, spin=0.3)


def marker(p):
    style = p.style({"capped": 5, "open": 4})
    strokes = []
    h = p.u(0.15, 0.22)
    x0, x1 = -1.0, p.u(0.55, 0.7)
    # the body, its back end rounded or square
    r = h * p.u(0.4, 0.6)
    if p.chance(0.3):
        strokes.append(join(seg((x1, -h), (x0 + r, -h)), p.arc(x0 + r, 0, r, h, -math.pi / 2, -math.pi * 1.5), seg((x0 + r, h), (x1, h))))
    else:
        strokes.append(poly([(x1, -h), (x0, -h), (x0, h), (x1, h)]))
    if style == "capped":  # the cap over the front, its clip along the top
        cl = p.u(0.45, 0.6)
        cx0 = x1 - cl + 0.05
        ch = h * 1.25
        strokes.append(poly([(cx0, -ch), (x1 + 0.28, -ch), (x1 + 0.35, -ch * 0.6), (x1 + 0.35, ch * 0.6), (x1 + 0.28, ch), (cx0, ch), (cx0, -ch)]))
        strokes.append(join(seg((cx0 + 0.08, -ch), (cx0 + 0.08, -ch - 0.12)), seg((cx0 + 0.08, -ch - 0.12), (x1 + 0.12, -ch - 0.12)),
                            seg((x1 + 0.12, -ch - 0.12), (x1 + 0.17, -ch))))
    else:  # the nib showing, the cap lying beside it now and then
        strokes.append(seg((x1, -h), (x1, h)))
        nx = x1 + p.u(0.12, 0.18)
        strokes.append(poly([(x1, -h * 0.7), (nx, -h * 0.5), (nx, h * 0.5), (x1, h * 0.7)]))
        chisel = p.chance(0.5)
        tip = [(nx, -h * 0.35), (nx + 0.15, -h * (0.3 if chisel else 0.05)), (nx + 0.15 if chisel else nx + 0.17, h * 0.1), (nx, h * 0.35)]
        strokes.append(poly(tip))
        if p.chance(0.3):
            strokes += p.scribble(tip, spacing=0.03, angle=1.4)
        if p.chance(0.35):
            cy = h + p.u(0.35, 0.5)
            strokes += p.rect(x1 - 0.5, cy - h * 1.1, x1 + 0.05, cy + h * 1.1, jitter=0.01, pieces=1)
            strokes.append(seg((x1 - 0.42, cy - h * 1.1), (x1 - 0.42, cy - h * 1.5)))
    if p.chance(0.55):  # the label or a band on the body
        lx = p.u(-0.6, -0.3)
        if p.chance(0.5):
            strokes += p.rect(lx, -h * 0.6, lx + 0.5, h * 0.6, jitter=0.006, pieces=1)
        else:
            strokes.append(seg((lx, -h), (lx, h)))
            strokes.append(seg((lx + 0.08, -h), (lx + 0.08, h)))
    if style == "open" and p.chance(0.2):  # the line it draws
        strokes.append(p.wave(x1 + 0.5, x1 + 1.2, h * 2, 0.08, 1.5))
    return lie(p, strokes, turn=0.2, diagonal=0.45, spin=0.3)


def paintbrush(p):
    strokes = []
    # lying along x: the handle at the left, the metal band, the tuft pointing right
    hw0, hw1 = p.u(0.03, 0.05), p.u(0.06, 0.09)
    x0, xf = -1.0, p.u(0.15, 0.3)
    fl = p.u(0.18, 0.26)
    if p.chance(0.6):
        strokes.append(join(seg((xf, -hw1), (x0 + 0.05, -hw0)), p.arc(x0 + 0.05, 0, hw0, hw0, -math.pi / 2, -math.pi * 1.5), seg((x0 + 0.05, hw0), (xf, hw1))))
    else:
        strokes.append(poly([(xf, -hw1), (x0, -hw0), (x0, hw0), (xf, hw1)]))
    fh = hw1 * p.u(1.1, 1.3)
    strokes += p.rect(xf, -fh, xf + fl, fh, jitter=0.005, pieces=1)
    if p.chance(0.5):  # crimps on the band
        strokes.append(seg((xf + fl * 0.5, -fh), (xf + fl * 0.5, fh)))
    tl = p.u(0.4, 0.6)
    bw = fh * p.u(1.1, 1.6)
    tx = xf + fl
    flat = p.chance(0.3)
    if flat:  # a flat brush: a square tuft
        tuft = poly([(tx, -fh), (tx + tl * 0.2, -bw), (tx + tl * 0.8, -bw), (tx + tl * 0.8, bw), (tx + tl * 0.2, bw), (tx, fh)])
    else:
        tuft = join(bez((tx, -fh), (tx + tl * 0.35, -bw * 1.3), (tx + tl, p.u(-0.03, 0.03))), bez((tx + tl, 0), (tx + tl * 0.35, bw * 1.3), (tx, fh)))
    strokes.append(tuft)
    if p.chance(0.45):  # wet with paint
        strokes += p.scribble(tuft + [(tx, -fh)], spacing=0.04, angle=p.u(0.8, 1.4))
    elif p.chance(0.4):  # the hairs
        for i in range(p.ri(2, 3)):
            y = (i - 1) * bw * 0.4
            strokes.append(seg((tx + 0.03, y * 0.7), (tx + tl * 0.7, y)))
    if p.chance(0.25):  # a stroke of paint or a drop
        if p.chance(0.5):
            strokes.append(p.wave(tx + tl + 0.1, tx + tl + 0.8, 0.35, 0.08, 1.2))
        else:
            d = (tx + tl * 0.8, bw + 0.15)
            strokes.append(p.spline([(d[0], d[1] - 0.1), (d[0] + 0.05, d[1]), (d[0], d[1] + 0.05), (d[0] - 0.05, d[1]), (d[0], d[1] - 0.1)]))
    return lie(p, strokes, turn=0.1, diagonal=0.55, spin=0.3)


def eraser(p):
    style = p.style({"block": 5, "sleeve": 3, "wedge": 2})
    strokes = []
    w, h = p.u(0.75, 0.95), p.u(0.3, 0.45)
    d = p.u(0.15, 0.25) if p.chance(0.75) else 0.0
    if style == "wedge":  # slanted ends
        s = p.u(0.15, 0.3)
        strokes += p.closed([(-w + s, -h), (w, -h), (w - s, h), (-w, h)], jitter=0.015, pieces=1)
        if d:
            strokes.append(poly([(-w + s, -h), (-w + s + d, -h - d), (w + d, -h - d), (w, -h)]))
            strokes.append(poly([(w + d, -h - d), (w - s + d, h - d), (w - s, h)]))
    else:
        if p.chance(0.35):
            strokes.append(rounded_rect(p, -w, -h, w, h, h * p.u(0.3, 0.6)))
        else:
            strokes += p.rect(-w, -h, w, h, jitter=0.015)
        if d:
            strokes.append(poly([(-w, -h), (-w + d, -h - d), (w + d, -h - d), (w + d, h - d), (w, h)]))
            if p.chance(0.5):
                strokes.append(seg((w, -h), (w + d, -h - d)))
    if style == "sleeve":  # the paper sleeve round one half
        sx = p.u(-0.15, 0.15)
        lean = p.u(-0.15, 0.15)
        strokes.append(seg((sx + lean, -h), (sx - lean, h)))
        if d:
            strokes.append(seg((sx + lean, -h), (sx + lean + d, -h - d)))
        if p.chance(0.5):  # something printed on the sleeve
            strokes.append(seg((sx + 0.15, 0), (w - 0.15, 0)) if p.chance(0.5) else p.ellipse((sx + w) / 2, 0, (w - sx) * 0.3, h * 0.4))
    elif style == "block" and p.chance(0.3):  # a word or a line printed on it
        strokes.append(seg((-w * 0.5, 0), (w * 0.5, 0)))
    if p.chance(0.35):  # crumbs rubbed off
        for i in range(p.ri(2, 5)):
            x, y = p.u(-w, w), h + p.u(0.15, 0.35)
            strokes.append(p.ellipse(x, y, 0.04, 0.025, sweep=TAU * 1.2) if p.chance(0.5) else seg((x, y), (x + 0.06, y + 0.02)))
    if p.chance(0.15):  # the smudge it leaves
        strokes.append(p.zig((-w, h + 0.5), (w * 0.5, h + 0.5), 4, 0.15))
    return transform(strokes, rot=p.u(-0.5, 0.5))


def paper_clip(p):
    # one wire wound as a flat spiral: up the short outer leg, over the big top bend, down the
    # long side, round the bottom, up again, over the small top bend and down to the inner end
    k = p.u(0.85, 1.15)
    x1, x2, x3, x4 = 0.0, 0.12 * k, 0.3 * k, 0.44 * k
    top, bot = -1.0, 1.0
    r_out, r_bot, r_in = (x4 - x1) / 2, (x3 - x1) / 2, (x3 - x2) / 2
    y_in = top + p.u(0.25, 0.35)
    pts = join(seg((x4, p.u(0.1, 0.4)), (x4, top + r_out)),
               p.arc(x1 + r_out, top + r_out, r_out, r_out, 0, -math.pi),
               seg((x1, top + r_out), (x1, bot - r_bot)),
               p.arc(x1 + r_bot, bot - r_bot, r_bot, r_bot, math.pi, 0),
               seg((x3, bot - r_bot), (x3, y_in + r_in)),
               p.arc(x2 + r_in, y_in + r_in, r_in, r_in, 0, -math.pi),
               seg((x2, y_in + r_in), (x2, p.u(0.35, 0.65))))
    strokes = [pts if p.chance(0.5) else pts[::-1]]
    if p.chance(0.12):  # holding a sheet
        strokes += p.rect(-0.3, -0.6, 1.3, 1.5, jitter=0.02, pieces=1)
    return transform(strokes, dx=-x4 / 2, rot=p.u(-0.5, 0.5) + (p.pick([math.pi / 2, -math.pi / 4, math.pi / 4]) if p.chance(0.4) else 0.0))


def scissors(p):
    style = p.style({"open": 7, "closed": 3})
    strokes = []
    spread = p.u(0.28, 0.5) if style == "open" else p.u(0.03, 0.08)
    L = p.u(0.9, 1.05)
    bw = p.u(0.1, 0.15)
    lr = p.u(0.17, 0.23)
    round_loops = p.chance(0.6)
    for s in (-1, 1):
        a = s * spread
        ca, sa = math.cos(a), math.sin(a)
        nx, ny = -sa, ca
        # a blade from just behind the pivot out to its point, its back edge straight, its edge curved
        back = (-0.08 * ca, -0.08 * sa)
        wide = (0.3 * ca + s * nx * bw, 0.3 * sa + s * ny * bw)
        tip = (L * ca, L * sa)
        strokes.append(join(seg(back, wide), bez(wide, (0.7 * ca + s * nx * bw * 0.6, 0.7 * sa + s * ny * bw * 0.6), tip), seg(tip, back)))
        # its handle runs on through the pivot to a finger loop on the other side, bent outwards
        ha = a + math.pi
        d = p.u(0.5, 0.6)
        cx = d * math.cos(ha) - s * nx * 0.12
        cy = d * math.sin(ha) - s * ny * 0.12
        c = (cx - s * nx * lr * 0.4, cy - s * ny * lr * 0.4)
        strokes.append(seg(back, (cx * 0.7, cy * 0.7)))
        if round_loops:
            strokes += p.circle(c[0], c[1], lr)
        else:
            strokes.append(p.ellipse(c[0], c[1], lr * 1.3, lr * 0.8, tilt=ha))
    strokes += p.dot(0, 0, 0.03) if p.chance(0.6) else p.circle(0, 0, 0.04)
    if p.chance(0.15):  # a dashed cutting line
        for i in range(4):
            x = 1.15 + i * 0.2
            strokes.append(seg((x, 0), (x + 0.1, 0)))
    return transform(strokes, rot=p.u(-math.pi, math.pi) if p.chance(0.5) else p.u(-0.5, 0.5))


# ----------------------------------------------------------------- papers

def _dashes(p, path, dash=0.08, gap=0.06):
    """A path drawn as a dashed line: separate short strokes along it."""
    out = []
    cur, run, on = [path[0]], 0.0, True
    for a, b in zip(path, path[1:]):
        run += math.dist(a, b)
        if on:
            cur.append(b)
        if on and run >= dash:
            out.append(cur)
            on, run = False, 0.0
        elif not on and run >= gap:
            cur, on, run = [b], True, 0.0
    if on and len(cur) > 1:
        out.append(cur)
    return out


def _cross(p, x, y, s):
    return [seg((x - s, y - s), (x + s, y + s)), seg((x + s, y - s), (x - s, y + s))]


def _pin(p, x, y, s):
    """A location pin: a teardrop standing on its point, a hole in its head."""
    out = [join(bez((x, y), (x - s * 1.3, y - s * 1.3), (x, y - s * 2)), bez((x, y - s * 2), (x + s * 1.3, y - s * 1.3), (x, y)))]
    out += p.circle(x, y - s * 1.35, s * 0.3)
    return out


def map_(p):
    style = p.style({"folded": 5, "treasure": 3, "flat": 2})
    strokes = []
    w, h = 1.0, p.u(0.6, 0.75)
    if style == "folded":  # panels folded like an accordion, their top and bottom edges zigzagging
        n = p.pick([3, 3, 4])
        d = p.u(0.08, 0.14)
        xs = [-w + 2 * w * i / n for i in range(n + 1)]
        topl = [(x, -h + (d if i % 2 else 0.0)) for i, x in enumerate(xs)]
        botl = [(x, h + (d if i % 2 else 0.0)) for i, x in enumerate(xs)]
        strokes.append(poly(topl + botl[::-1] + [topl[0]]))
        for i in range(1, n):
            strokes.append(seg(topl[i], botl[i]))
    elif style == "treasure":  # an old sheet with rolled ends
        strokes.append(join(seg((-w, -h), (w, -h)), seg((w, -h), (w, h)), seg((w, h), (-w, h)), seg((-w, h), (-w, -h))) if p.chance(0.4) else
                       smooth([(-w, -h), (0, -h - 0.05), (w, -h), (w + 0.05, 0), (w, h), (0, h + 0.05), (-w, h), (-w - 0.05, 0), (-w, -h)]))
        if p.chance(0.6):  # rolled up at both sides
            for x in (-w, w):
                strokes.append(p.ellipse(x, 0, p.u(0.06, 0.09), h * 1.03))
        else:  # curling at two corners
            strokes.append(p.arc(-w + 0.1, -h + 0.1, 0.1, 0.1, math.pi * 0.5, math.pi * 2))
            strokes.append(p.arc(w - 0.1, h - 0.1, 0.1, 0.1, -math.pi * 0.5, math.pi))
    else:
        strokes += p.rect(-w, -h, w, h, jitter=0.02)
    # what is on it: land, a route, a mark
    what = p.r.random()
    if what < 0.45 or style == "treasure":
        strokes.append(p.blob(p.u(-0.3, 0.3), p.u(-0.1, 0.1), w * p.u(0.35, 0.55), h * p.u(0.4, 0.6), lump=0.3))
    if style == "flat" and p.chance(0.7):  # roads
        strokes.append(smooth([(-w, p.u(-0.3, 0.3)), (0, p.u(-0.3, 0.3)), (w, p.u(-0.3, 0.3))]))
        strokes.append(smooth([(p.u(-0.5, 0.5), -h), (p.u(-0.3, 0.3), 0), (p.u(-0.5, 0.5), h)]))
    route = smooth([(-w * 0.75, h * p.u(0.3, 0.6)), (-w * 0.3, p.u(-0.4, 0.3)), (w * 0.1, p.u(-0.1, 0.5)), (w * 0.55, -h * p.u(0.2, 0.5))])
    if p.chance(0.75):
        strokes += _dashes(p, route, dash=p.u(0.07, 0.11), gap=p.u(0.05, 0.08))
    end = route[-1]
    mark = p.pick(["x", "x", "pin", "none"])
    if mark == "x" or style == "treasure":
        strokes += _cross(p, end[0], end[1], 0.08)
    elif mark == "pin":
        strokes += _pin(p, end[0], end[1], 0.12)
    if p.chance(0.3):  # mountains or trees
        for i in range(p.ri(1, 3)):
            x, y = p.u(-0.7, 0.0), p.u(-0.4, 0.2)
            strokes.append(poly([(x - 0.1, y + 0.1), (x, y - 0.08), (x + 0.1, y + 0.1)]))
    if p.chance(0.5):
        strokes = [[(-x, y) for x, y in st] for st in strokes]
    if p.chance(0.2):  # the north arrow
        strokes.append(poly([(w * 0.75, -h * 0.35), (w * 0.75, -h * 0.8), (w * 0.7, -h * 0.65)]))
        strokes += letters(p, "N", w * 0.75, -h * 0.95, 0.12)
    return strokes


def postcard(p):
    strokes = []
    w, h = 1.0, p.u(0.6, 0.7)
    strokes += p.rect(-w, -h, w, h, jitter=0.018)
    back = p.chance(0.8)
    if back:
        mx = p.u(-0.05, 0.12)
        strokes.append(seg((mx, -h + 0.12), (mx + p.u(-0.02, 0.02), h - 0.12)))
        # the stamp in the corner, its edge perforated now and then
        sx0, sy0, sx1, sy1 = w - p.u(0.35, 0.45), -h + 0.1, w - 0.1, -h + p.u(0.4, 0.5)
        if p.chance(0.4):
            strokes.append(poly([p.jit(q, 0.004) for q in (
                [(sx0 + (sx1 - sx0) * i / 8, sy0 + (0.015 if i % 2 else 0)) for i in range(9)] +
                [(sx1 - (0.015 if i % 2 else 0), sy0 + (sy1 - sy0) * i / 6) for i in range(1, 7)] +
                [(sx1 - (sx1 - sx0) * i / 8, sy1 - (0.015 if i % 2 else 0)) for i in range(1, 9)] +
                [(sx0 + (0.015 if i % 2 else 0), sy1 - (sy1 - sy0) * i / 6) for i in range(1, 7)])]))
        else:
            strokes += p.rect(sx0, sy0, sx1, sy1, jitter=0.006, pieces=1)
        if p.chance(0.4):  # something on the stamp
            strokes.append(p.ellipse((sx0 + sx1) / 2, (sy0 + sy1) / 2, (sx1 - sx0) * 0.25, (sy1 - sy0) * 0.25))
        if p.chance(0.35):  # the postmark
            strokes.append(p.ellipse(sx0 - 0.05, (sy0 + sy1) / 2, 0.13, 0.13))
            for k in range(2):
                strokes.append(p.wave(sx0 - 0.45, sx0 - 0.15, sy0 + 0.08 + k * 0.1, 0.02, 2))
        # the address lines
        for i in range(p.ri(2, 4)):
            y = -h * 0.05 + i * p.u(0.17, 0.23)
            if y < h - 0.1:
                strokes.append(seg((mx + 0.12, y), (w - 0.12, y + p.u(-0.01, 0.01))))
        # the message on the left
        if p.chance(0.7):
            for i in range(p.ri(2, 5)):
                y = -h + 0.22 + i * 0.2
                if y < h - 0.15:
                    strokes.append(scrawl(p, -w + 0.12, mx - 0.12 - p.u(0, 0.2), y, 0.035))
        return strokes
    # the picture side: a view and a greeting
    y = p.u(0.05, 0.3)
    strokes.append(p.wave(-w, w, y, 0.05, p.u(1.5, 3)) if p.chance(0.5) else poly([(-w, y), (-0.4, -0.2), (0.0, y - 0.1), (0.5, -0.35), (w, y)]))
    strokes += p.circle(w * 0.55, -h * 0.55, 0.14)
    if p.chance(0.6):
        strokes += letters(p, p.pick(["HI", "HELLO", "HI"]), -w * 0.35, -h * 0.55, 0.2)
    return strokes


def passport(p):
    style = p.style({"cover": 7, "open": 2})
    strokes = []
    w, h = p.u(0.6, 0.72), 1.0
    if style == "open":  # opened on the photo page
        strokes += p.rect(-2 * w, -h * 0.7, 0, h * 0.7, jitter=0.015, pieces=1) + p.rect(0, -h * 0.7, 2 * w, h * 0.7, jitter=0.015, pieces=1)
        px0, py0 = -2 * w + 0.15, -h * 0.5
        strokes += p.rect(px0, py0, px0 + 0.45, py0 + 0.6, jitter=0.008, pieces=1)
        strokes.append(p.ellipse(px0 + 0.225, py0 + 0.25, 0.1, 0.13))
        strokes.append(p.arc(px0 + 0.225, py0 + 0.6, 0.18, 0.15, math.pi, TAU))
        for i in range(p.ri(3, 5)):
            y = -h * 0.45 + i * 0.18
            strokes.append(seg((px0 + 0.6, y), (-0.12, y)))
            strokes.append(seg((0.15, y + 0.05), (2 * w - 0.15, y + 0.05)))
        strokes += letters(p, "PASSPORT", w, -h * 0.55, 0.1) if p.chance(0.4) else []
        return strokes
    strokes.append(rounded_rect(p, -w, -h, w, h, p.u(0.04, 0.12)) if p.chance(0.4) else p.rect(-w, -h, w, h, jitter=0.015)[0])
    text = p.chance(0.7)
    top_text = p.chance(0.6)
    gy = 0.1 if top_text else -0.15
    if p.chance(0.85):  # the globe
        r = w * p.u(0.45, 0.6)
        strokes += p.circle(0, gy, r)
        strokes.append(p.ellipse(0, gy, r * p.u(0.35, 0.55), r))
        if p.chance(0.7):
            strokes.append(seg((-r, gy), (r, gy)))
        if p.chance(0.5):
            for f in (-0.5, 0.5):
                ww = r * math.sqrt(1 - f * f)
                strokes.append(seg((-ww, gy + f * r), (ww, gy + f * r)))
    if text:
        ty = -h * 0.7 if top_text else h * 0.6
        strokes += letters(p, "PASSPORT", 0, ty, min(0.16, 2 * w * 0.85 / 8 / 0.8))
    elif p.chance(0.5):
        strokes.append(seg((-w * 0.6, -h * 0.7), (w * 0.6, -h * 0.7)))
    if p.chance(0.3):  # the chip sign at the foot
        strokes += p.rect(-0.08, h * 0.8, 0.08, h * 0.9, jitter=0.004, pieces=1)
    return transform(strokes, rot=p.u(-0.25, 0.25))


def spreadsheet(p):
    strokes = []
    w, h = 1.0, p.u(0.6, 0.8)
    strokes += p.rect(-w, -h, w, h, jitter=0.015)
    cols, rows = p.ri(3, 6), p.ri(5, 9)
    lab = p.u(0.12, 0.2)   # the narrow column of row numbers
    head = p.u(0.1, 0.16)  # the header row of column letters
    x0 = -w + (lab if p.chance(0.75) else 0.0)
    y0 = -h + head
    if p.chance(0.25):  # the toolbar and formula bar over the grid
        y0 += 0.12
        strokes.append(seg((-w, -h + 0.12), (w, -h + 0.12)))
    strokes.append(seg((-w, y0), (w, y0)))
    if x0 > -w:
        strokes.append(seg((x0, y0 - head), (x0, h)))
    for i in range(1, cols):
        x = x0 + (w - x0) * i / cols
        strokes.append(seg((x, y0 - head), (x + p.u(-0.01, 0.01), h)))
    rh = (h - y0) / rows
    for j in range(1, rows):
        y = y0 + rh * j
        strokes.append(seg((-w, y), (w, y + p.u(-0.01, 0.01))))
    if p.chance(0.5):  # letters over the columns, numbers down the side
        cw = (w - x0) / cols
        for i, ch in enumerate("ABCDEF"[:cols]):
            strokes += letters(p, ch, x0 + cw * (i + 0.5), y0 - head / 2, head * 0.6)
        if x0 > -w:
            for j in range(min(rows, 4)):
                strokes += letters(p, str(j + 1), (-w + x0) / 2, y0 + rh * (j + 0.5), min(rh, lab) * 0.55)
    if p.chance(0.55):  # figures in some cells
        cw = (w - x0) / cols
        for k in range(p.ri(2, 6)):
            i, j = p.ri(0, cols - 1), p.ri(0, rows - 1)
            cx, cy = x0 + cw * (i + 0.5), y0 + rh * (j + 0.5)
            strokes.append(seg((cx - cw * 0.3, cy), (cx + cw * 0.25, cy)))
    if p.chance(0.15):  # a little bar chart beside it
        for k in range(3):
            bh = p.u(0.2, 0.5)
            strokes += p.rect(w + 0.15 + k * 0.12, h - bh, w + 0.24 + k * 0.12, h, jitter=0.004, pieces=1)
    return transform(strokes, rot=p.u(-0.15, 0.15))


def calendar(p):
    style = p.style({"month": 7, "day": 3})
    strokes = []
    w, h = p.u(0.75, 0.95), p.u(0.85, 1.0)
    strokes += p.rect(-w, -h, w, h, jitter=0.018)
    band = -h + p.u(0.25, 0.35)
    if p.chance(0.8):
        strokes.append(seg((-w, band), (w, band)))
    # the rings it hangs from, or a spiral binding along the top
    if p.chance(0.8):
        if p.chance(0.6):
            for x in (-w * 0.55, w * 0.55) if p.chance(0.6) else (-w * 0.6, 0.0, w * 0.6):
                strokes.append(p.ellipse(x, -h, 0.06, 0.12, a0=math.pi / 2, sweep=TAU * 0.95))
        else:
            for i in range(p.ri(5, 8)):
                x = -w + 0.15 + (2 * w - 0.3) * i / 7
                strokes.append(p.arc(x, -h, 0.05, 0.09, math.pi * 0.6, math.pi * 2.2))
    if p.chance(0.5):  # the month's name
        name = p.pick(["MAY", "JUNE", "JULY", "MARCH", "APRIL", "JAN", "DEC", "SEPT"])
        strokes += letters(p, name, 0, (-h + band) / 2, min(0.17, (band + h) * 0.5))
    elif p.chance(0.5):
        strokes.append(scrawl(p, -w * 0.4, w * 0.4, (-h + band) / 2, 0.04))
    if style == "day":  # a tear-off page with one big date
        strokes += letters(p, str(p.ri(1, 31)), 0, (band + h) / 2, (h - band) * 0.55)
        return transform(strokes, rot=p.u(-0.15, 0.15))
    rows = p.ri(4, 5)
    strokes += grid(p, -w, band, w, h, 7, rows, kind="lines")
    cw, rh = 2 * w / 7, (h - band) / rows
    if p.chance(0.6):  # the first dates
        start = p.ri(0, 4)
        for k in range(p.ri(3, 9)):
            i = (start + k) % 7
            j = (start + k) // 7
            strokes += letters(p, str(k + 1), -w + cw * (i + 0.3), band + rh * (j + 0.3), min(cw, rh) * 0.35)
    if p.chance(0.45):  # a day circled or crossed out
        i, j = p.ri(0, 6), p.ri(1, rows - 1)
        cx, cy = -w + cw * (i + 0.5), band + rh * (j + 0.5)
        strokes += [p.ellipse(cx, cy, cw * 0.45, rh * 0.45)] if p.chance(0.5) else _cross(p, cx, cy, min(cw, rh) * 0.35)
    return transform(strokes, rot=p.u(-0.15, 0.15))


# lettered: turned by hand inside the recipe where it matters, so that the words still read
calendar.no_mirror = passport.no_mirror = spreadsheet.no_mirror = postcard.no_mirror = crayon.no_mirror = map_.no_mirror = True

RECIPES = {
    "crayon": crayon,
    "marker": marker,
    "paintbrush": paintbrush,
    "eraser": eraser,
    "paper clip": paper_clip,
    "scissors": scissors,
    "map": map_,
    "postcard": postcard,
    "passport": passport,
    "spreadsheet": spreadsheet,
    "calendar": calendar,
}
