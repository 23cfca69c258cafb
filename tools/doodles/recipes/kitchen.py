"""Things to drink from and cook with: coffee cups, mugs, teapots, wine glasses and bottles, vases,
cutlery and a frying pan.

Against the plain cup (tapered, a small handle, a teacup now and then): a coffee cup steams, stands on a
saucer or is a paper cup with a lid and sleeve; a mug has straight sides and a big chunky handle; a
teapot has a spout, a lid and a handle; a vase has a neck and usually flowers; a wine glass stands
on a stem and a foot."""

import math

from shapes import poly, seg, transform
from recipes._b_parts import TAU, bez, join, rounded_rect, scribble, in_poly, smooth
from recipes._c_parts import heart, star


def steam(p, cx, top, n=None, h=None, spread=0.25):
    """Wavy lines rising from a hot drink."""
    n = n or p.pick([1, 2, 2, 3, 3])
    h = h or p.u(0.35, 0.6)
    out = []
    for i in range(n):
        x = cx + (i - (n - 1) / 2) * spread
        amp = p.u(0.04, 0.08)
        ph = p.u(0, TAU)
        k = p.u(1.0, 1.8)
        pts = [(x + amp * math.sin(ph + TAU * k * t / 14), top - 0.08 - h * t / 14) for t in range(15)]
        out.append(pts if p.chance(0.75) else pts[::-1])
    return out


def _handle(p, x, y0, y1, out=0.3, double=False, side=1):
    """A D-shaped handle on the right side (side=1) from y0 down to y1, standing out by `out`."""
    h = y1 - y0
    pts = bez((x, y0), (x + side * out * 1.5, y0 - h * 0.05), (x + side * out, (y0 + y1) / 2))
    pts = join(pts, bez((x + side * out, (y0 + y1) / 2), (x + side * out * 1.4, y1 + h * 0.05), (x, y1)))
    res = [pts]
    if double:
        k = 0.55
        inner = join(bez((x, y0 + h * 0.2), (x + side * out * k * 1.4, y0 + h * 0.2), (x + side * out * k, (y0 + y1) / 2)),
                     bez((x + side * out * k, (y0 + y1) / 2), (x + side * out * k * 1.3, y1 - h * 0.2), (x, y1 - h * 0.2)))
        res.append(inner)
    return res


# ----------------------------------------------------------------- drinks

def coffee_cup(p):
    style = p.style({"takeaway": 4, "saucer": 3, "steam": 2, "top": 1})
    strokes = []
    if style == "takeaway":  # a paper cup: tapering down, a lid with a rim, a sleeve round the middle
        tw = p.u(0.5, 0.62)
        bw = tw * p.u(0.65, 0.8)
        top, bot = p.u(-0.55, -0.4), p.u(0.85, 1.0)
        body = poly([(-tw, top), (-bw, bot), (bw, bot), (tw, top)])
        strokes.append(body if p.chance(0.5) else body[::-1])
        strokes.append(seg((bw, bot), (-bw, bot)) if p.chance(0.3) else p.arc(0, bot - 0.04, bw, 0.05, 0, math.pi))
        lid_h = p.u(0.12, 0.2)
        lw = tw + p.u(0.04, 0.1)
        strokes += p.rect(-lw, top - lid_h, lw, top, jitter=0.01, pieces=1) if p.chance(0.6) else \
            [rounded_rect(p, -lw, top - lid_h, lw, top, 0.05)]
        if p.chance(0.7):  # the raised top of the lid
            strokes.append(poly([(-tw * 0.9, top - lid_h), (-tw * 0.8, top - lid_h - 0.12), (tw * 0.8, top - lid_h - 0.12), (tw * 0.9, top - lid_h)]))
            if p.chance(0.4):
                strokes.append(p.ellipse(tw * 0.45, top - lid_h - 0.06, 0.06, 0.025))
        if p.chance(0.75):  # the sleeve
            f0, f1 = p.u(0.25, 0.35), p.u(0.6, 0.72)
            for f in (f0, f1):
                y = top + (bot - top) * f
                wx = tw + (bw - tw) * f
                strokes.append(seg((-wx, y), (wx, y)) if p.chance(0.6) else p.arc(0, y - 0.05, wx, 0.07, 0, math.pi))
            if p.chance(0.35):  # a logo on it
                strokes += p.circle(0, top + (bot - top) * (f0 + f1) / 2, 0.13)
        if p.chance(0.3):
            strokes += steam(p, 0, top - lid_h - 0.1, n=p.ri(1, 2), h=p.u(0.25, 0.4))
        return strokes
    if style == "top":  # from above: saucer, cup, the drink with a heart of foam, a handle
        strokes += p.circle(0, 0, 1.0, p.u(0.9, 1.0))
        r = p.u(0.5, 0.62)
        strokes += p.circle(0, 0, r)
        if p.chance(0.7):
            strokes += p.circle(0, 0, r * 0.82)
        if p.chance(0.6):
            strokes.append(heart(0, 0, r * 0.35))
        a = p.u(-0.6, 0.6)
        strokes += p.rect(r, -0.08, r + 0.28, 0.08, jitter=0.01, pieces=1)
        if p.chance(0.5):
            strokes += steam(p, 0, -r - 0.05, n=2, h=0.3)
        return transform(strokes, rot=a)
    # a cup with a handle on a saucer or alone, the drink steaming
    short = p.chance(0.6)
    tw = p.u(0.55, 0.7)
    top = p.u(-0.2, 0.0) if short else p.u(-0.45, -0.3)
    bot = p.u(0.6, 0.75)
    rounded = p.chance(0.55)
    if rounded:
        body = p.arc(0, top, tw, bot - top, 0, math.pi)
    else:
        bw = tw * p.u(0.65, 0.85)
        body = join(seg((-tw, top), (-bw, bot - 0.1)), bez((-bw, bot - 0.1), (0, bot + 0.05), (bw, bot - 0.1)), seg((bw, bot - 0.1), (tw, top)))
    strokes.append(body if p.chance(0.5) else body[::-1])
    rim = p.chance(0.65)
    strokes.append(p.ellipse(0, top, tw, p.u(0.07, 0.13)) if rim else seg((-tw, top), (tw, top)))
    if rim and p.chance(0.35):  # the coffee's surface
        strokes.append(p.arc(0, top + 0.03, tw * 0.8, 0.06, 0.2, math.pi - 0.2))
    strokes += _handle(p, tw * 0.95, top + 0.08, top + (bot - top) * 0.6, out=p.u(0.18, 0.3), double=p.chance(0.25))
    if style == "saucer" or p.chance(0.15):
        sy = bot + p.u(0.02, 0.08)
        strokes.append(p.ellipse(0, sy, tw * p.u(1.35, 1.6), p.u(0.1, 0.16)))
    if style == "steam" or p.chance(0.85):
        strokes += steam(p, 0, top - 0.05)
    return strokes


def mug(p):
    style = p.style({"plain": 4, "decorated": 3, "perspective": 3})
    strokes = []
    w = p.u(0.55, 0.72)
    top, bot = p.u(-0.7, -0.5), p.u(0.6, 0.8)
    x0, x1 = -w - 0.2, w - 0.2   # room for the handle on the right
    if style == "perspective":
        ry = p.u(0.08, 0.14)
        strokes.append(p.ellipse((x0 + x1) / 2, top, w, ry))
        side = join(seg((x0, top), (x0, bot)), p.arc((x0 + x1) / 2, bot, w, ry, math.pi, 0), seg((x1, bot), (x1, top)))
        strokes.append(side if p.chance(0.5) else side[::-1])
        if p.chance(0.5):  # the drink inside
            strokes.append(p.arc((x0 + x1) / 2, top + 0.02, w * 0.85, ry * 0.7, 0.15, math.pi - 0.15))
    else:
        strokes += p.rect(x0, top, x1, bot, jitter=0.02) if p.chance(0.6) else \
            [rounded_rect(p, x0, top, x1, bot, p.u(0.06, 0.15))]
    hh = (bot - top)
    strokes += _handle(p, x1, top + hh * p.u(0.12, 0.2), top + hh * p.u(0.7, 0.82), out=p.u(0.35, 0.5), double=p.chance(0.6))
    if style == "decorated":
        cx, cy = (x0 + x1) / 2, (top + bot) / 2 + 0.05
        deco = p.pick(["heart", "stripes", "star", "word", "dots"])
        if deco == "heart":
            strokes.append(heart(cx, cy, w * 0.45))
        elif deco == "stripes":
            for i in range(p.ri(1, 3)):
                y = top + hh * (0.3 + 0.2 * i)
                strokes.append(seg((x0, y), (x1, y)))
        elif deco == "star":
            strokes.append(star(cx, cy, w * 0.45))
        elif deco == "word":  # scribbled letters
            strokes.append(p.zig((cx - w * 0.6, cy), (cx + w * 0.6, cy), p.ri(3, 5), 0.1, sharp=p.chance(0.5)))
        else:
            for i in range(p.ri(3, 6)):
                strokes += p.dot(p.u(x0 + 0.12, x1 - 0.12), p.u(top + 0.15, bot - 0.15), 0.03)
    if p.chance(0.12):
        strokes += steam(p, (x0 + x1) / 2, top, n=p.ri(1, 2), h=0.3)
    return strokes


def teapot(p):
    style = p.style({"round": 5, "tall": 2, "flat": 2})
    strokes = []
    if style == "round":
        rx, ry = p.u(0.55, 0.65), p.u(0.45, 0.55)
    elif style == "tall":
        rx, ry = p.u(0.45, 0.52), p.u(0.6, 0.7)
    else:
        rx, ry = p.u(0.65, 0.75), p.u(0.35, 0.42)
    cy = p.u(0.15, 0.3)
    if p.chance(0.6):
        strokes.append(p.ellipse(0, cy, rx, ry))
    else:  # a flat base under a round top
        strokes.append(join(p.arc(0, cy, rx, ry, math.pi * 0.85, math.pi * 2.15), seg((rx * math.cos(0.15 * math.pi), cy + ry * math.sin(0.15 * math.pi)),
                                                                                      (-rx * math.cos(0.15 * math.pi), cy + ry * math.sin(0.15 * math.pi)))))
    top = cy - ry
    # the lid: a low dome with a knob
    lw = rx * p.u(0.4, 0.55)
    strokes.append(p.arc(0, top + 0.04, lw, p.u(0.12, 0.2), math.pi, TAU))
    if p.chance(0.5):
        strokes.append(seg((-lw - 0.05, top + 0.05), (lw + 0.05, top + 0.05)))
    strokes += p.circle(0, top - 0.2, 0.06) if p.chance(0.7) else [seg((0, top - 0.1), (0, top - 0.22))]
    # the spout: from the lower right, curving up and out
    sb = (rx * 0.9, cy + ry * 0.1)
    tip = (rx + p.u(0.35, 0.5), top + p.u(-0.1, 0.1))
    w = p.u(0.08, 0.13)
    upper = bez((rx * 0.95, cy - ry * 0.2), (rx + 0.15, cy - ry * 0.1), tip)
    lower = bez(tip, (rx + 0.3, cy + ry * 0.35), (sb[0], sb[1] + ry * 0.3))
    if p.chance(0.7):
        strokes.append(join(upper, seg(tip, (tip[0] + w * 0.6, tip[1] - w)), seg((tip[0] + w * 0.6, tip[1] - w), (tip[0] + w, tip[1] + w * 0.3)), lower[1:]))
    else:
        strokes += [upper, lower]
    # the handle: a big loop on the left
    hx = -rx * 0.92
    strokes += _handle(p, hx, cy - ry * 0.55, cy + ry * 0.35, out=p.u(0.28, 0.4), double=p.chance(0.35), side=-1)
    if p.chance(0.3):  # a band of pattern
        strokes.append(p.wave(-rx * 0.85, rx * 0.85, cy, 0.05, p.ri(3, 5)))
    elif p.chance(0.2):
        for i in range(p.ri(2, 4)):
            strokes += p.circle(p.u(-rx * 0.5, rx * 0.5), cy + p.u(-ry * 0.3, ry * 0.4), 0.06)
    if p.chance(0.25):  # steam from the spout
        strokes += steam(p, tip[0] + 0.05, tip[1], n=p.ri(1, 2), h=0.3, spread=0.15)
    return strokes


def wine_glass(p):
    style = p.style({"outline": 4, "wine": 4, "tulip": 2})
    strokes = []
    rim = p.u(-1.0, -0.85)
    bw = p.u(0.4, 0.55)
    bowl_bot = p.u(-0.05, 0.15)
    foot = p.u(0.85, 1.0)
    fw = bw * p.u(0.7, 1.0)
    if style == "tulip":  # narrower at the rim than at the belly
        bowl = smooth([(-bw * 0.7, rim), (-bw * 1.1, rim + (bowl_bot - rim) * 0.55), (0, bowl_bot + 0.08), (bw * 1.1, rim + (bowl_bot - rim) * 0.55), (bw * 0.7, rim)])
    else:
        bowl = join(seg((-bw, rim), (-bw, rim + (bowl_bot - rim) * 0.3)), p.arc(0, rim + (bowl_bot - rim) * 0.3, bw, (bowl_bot - rim) * 0.7, math.pi, 0))
        bowl = bowl + seg(bowl[-1], (bw, rim))[1:]
        if p.chance(0.4):  # a plain cone or a flatter cup
            bowl = smooth([(-bw, rim), (-bw * 0.8, bowl_bot - 0.1), (0, bowl_bot + 0.05), (bw * 0.8, bowl_bot - 0.1), (bw, rim)])
    strokes.append(bowl if p.chance(0.5) else bowl[::-1])
    rx = abs(bowl[0][0])
    strokes.append(p.ellipse(0, rim, rx, p.u(0.05, 0.1)) if p.chance(0.55) else seg((-rx, rim), (rx, rim)))
    sw = p.u(0.025, 0.05)
    if p.chance(0.55):
        strokes.append(seg((0, bowl_bot), (0, foot)))
    else:
        strokes += [seg((-sw, bowl_bot), (-sw, foot - 0.03)), seg((sw, bowl_bot), (sw, foot - 0.03))]
    k = p.r.random()
    if k < 0.6:
        strokes.append(p.ellipse(0, foot, fw, p.u(0.06, 0.11)))
    elif k < 0.8:
        strokes.append(seg((-fw, foot), (fw, foot)))
    else:  # a domed foot
        strokes.append(bez((-fw, foot), (0, foot - 0.15), (fw, foot)) + seg((fw, foot), (-fw, foot))[1:])
    if style == "wine":
        ly = rim + (bowl_bot - rim) * p.u(0.3, 0.5)
        xs = [q[0] for q in bowl if abs(q[1] - ly) < 0.04]
        half = max(abs(x) for x in xs) * 0.95 if xs else bw * 0.9
        level = p.wave(-half, half, ly, 0.015, 1) if p.chance(0.3) else seg((-half, ly), (half, ly))
        strokes.append(level)
        if p.chance(0.45):  # coloured in
            region = [(-half, ly)] + [q for q in bowl if q[1] > ly] + [(half, ly)]
            if len(region) > 3:
                fill = scribble(p, in_poly(region), (-half, ly, half, bowl_bot + 0.1))
                if fill:
                    strokes.append(fill)
    return strokes


def wine_bottle(p):
    style = p.style({"label": 5, "plain": 2, "lying": 1})
    strokes = []
    w = p.u(0.3, 0.38)
    bot = 1.0
    shoulder = p.u(-0.2, 0.0)
    nw = p.u(0.09, 0.12)
    neck_top = p.u(-0.95, -0.85)
    sh = p.u(0.15, 0.3)  # how long the shoulder slope is
    side = join(seg((nw, neck_top), (nw, shoulder - sh)), bez((nw, shoulder - sh), (w, shoulder - sh * 0.6), (w, shoulder)),
                seg((w, shoulder), (w, bot - 0.05)))
    left = [(-x, y) for x, y in side]
    if p.chance(0.7):
        body = left[::-1] + bez((-w, bot - 0.05), (0, bot + 0.03), (w, bot - 0.05))[1:-1] + side[::-1]
        strokes.append(body if p.chance(0.5) else body[::-1])
    else:
        strokes += [left, side, seg((-w, bot - 0.05), (w, bot - 0.05))]
    # the lip or cork at the top
    if p.chance(0.6):
        strokes += p.rect(-nw - 0.02, neck_top - 0.12, nw + 0.02, neck_top, jitter=0.008, pieces=1)
    else:
        strokes.append(seg((-nw - 0.03, neck_top), (nw + 0.03, neck_top)))
    if p.chance(0.45):  # the foil round the neck
        strokes.append(seg((-nw, neck_top + 0.3), (nw, neck_top + 0.3)))
    if style != "plain":
        lt, lb = shoulder + p.u(0.15, 0.25), bot - p.u(0.25, 0.4)
        strokes += p.rect(-w, lt, w, lb, jitter=0.01, pieces=1) if p.chance(0.6) else [rounded_rect(p, -w * 0.85, lt, w * 0.85, lb, 0.05)]
        deco = p.pick(["lines", "grapes", "none", "lines"])
        if deco == "lines":
            for i in range(p.ri(1, 3)):
                y = lt + (lb - lt) * (i + 1) / 4
                strokes.append(seg((-w * 0.6, y), (w * 0.6, y)))
        elif deco == "grapes":
            cy = (lt + lb) / 2
            for dx, dy in ((-0.06, -0.06), (0.06, -0.06), (0, 0.04), (-0.12, -0.15), (0.12, -0.15))[:p.ri(3, 5)]:
                strokes += p.circle(dx, cy + dy, 0.05)
    if style == "lying":  # on its side, a puddle of wine from its mouth
        strokes = transform(strokes, rot=-math.pi / 2 * p.pick([1, 0.7]))
    return strokes


def vase(p):
    style = p.style({"flowers": 5, "empty": 3, "straight": 2})
    strokes = []
    if style == "straight":  # a tall cylinder or a gently flared one
        w0, w1 = p.u(0.3, 0.4), p.u(0.25, 0.35)
        top, bot = p.u(-0.1, 0.15), 1.0
        profile = [(w0, top), (w1, bot)]
    else:
        top = p.u(-0.3, -0.05) if style == "flowers" else p.u(-0.95, -0.8)
        bot = 1.0
        h = bot - top
        lip = p.u(0.22, 0.35)
        neck = lip * p.u(0.45, 0.7)
        belly = p.u(0.45, 0.62)
        foot = belly * p.u(0.4, 0.65)
        by = top + h * p.u(0.5, 0.68)
        profile = [(lip, top), (neck, top + h * p.u(0.15, 0.28)), (belly, by), (foot, bot)]
    right = smooth(profile) if len(profile) > 2 else seg(*profile)
    left = [(-x, y) for x, y in right]
    if p.chance(0.65):
        body = left[::-1] + [right[-1]] + right[::-1][1:]
        strokes.append(body[::-1] if p.chance(0.5) else body)
        strokes[-1] = left[::-1] + seg(left[-1], right[-1])[1:] + right[::-1][1:]
    else:
        strokes += [left, right, seg(left[-1], right[-1])]
    lx = profile[0][0]
    strokes.append(p.ellipse(0, top, lx, p.u(0.05, 0.09)) if p.chance(0.6) else seg((-lx, top), (lx, top)))
    if style == "empty" and p.chance(0.6):  # bands of pattern round the belly
        for i in range(p.ri(1, 2)):
            y = top + (bot - top) * p.u(0.45, 0.75)
            xs = [abs(q[0]) for q in right if abs(q[1] - y) < 0.04]
            half = max(xs) if xs else 0.4
            strokes.append(p.zig((-half, y), (half, y), p.ri(4, 7), 0.07) if p.chance(0.5) else seg((-half, y), (half, y)))
    if style in ("flowers", "straight"):
        n = p.ri(1, 4) if style == "flowers" else p.ri(2, 3)
        for i in range(n):
            a = (i - (n - 1) / 2) * p.u(0.25, 0.4)
            ln = p.u(0.6, 0.95)
            hx, hy = math.sin(a) * ln, top - math.cos(a) * ln
            strokes.append(bez((a * 0.1, top + 0.1), (hx * 0.3, top - ln * 0.5), (hx, hy)))
            fr = p.u(0.1, 0.16)
            kind = p.pick(["petals", "circle", "tulip", "loops"])
            if kind == "circle":
                strokes += p.circle(hx, hy - fr, fr)
                if p.chance(0.5):
                    strokes.append(p.cloud(hx, hy - fr, fr * 1.2, fr * 1.2))
            elif kind == "tulip":
                strokes.append(poly([(hx - fr, hy - fr * 2.2), (hx - fr * 0.5, hy - fr * 1.5), (hx, hy - fr * 2.2), (hx + fr * 0.5, hy - fr * 1.5),
                                     (hx + fr, hy - fr * 2.2), (hx + fr, hy - fr * 0.6), (hx, hy), (hx - fr, hy - fr * 0.6), (hx - fr, hy - fr * 2.2)]))
            elif kind == "loops":
                strokes.append(p.cloud(hx, hy - fr, fr * 1.1, fr * 1.1))
            else:
                strokes += p.circle(hx, hy - fr, fr * 0.45)
                strokes.append(p.cloud(hx, hy - fr, fr, fr))
            if p.chance(0.3):  # a leaf on the stem
                lx2, ly2 = hx * 0.4, top - ln * 0.4
                strokes.append(join(bez((lx2, ly2), (lx2 + 0.2, ly2 - 0.15), (lx2 + 0.3, ly2 - 0.05)), bez((lx2 + 0.3, ly2 - 0.05), (lx2 + 0.15, ly2 + 0.05), (lx2, ly2))))
    return strokes


# ----------------------------------------------------------------- cutlery and pans

def _lie(p, strokes):
    """Cutlery stands upright, lies at a slant or flat."""
    k = p.r.random()
    rot = 0.0 if k < 0.45 else (p.pick([-1, 1]) * math.pi / 4 if k < 0.85 else math.pi / 2)
    return transform(strokes, rot=rot + p.u(-0.2, 0.2))


def fork(p):
    style = p.style({"outline": 4, "lines": 4, "flat": 2})
    strokes = []
    n = p.pick([3, 4, 4, 4])
    hw = p.u(0.22, 0.3)          # half width of the head
    tine_top, tine_bot = -1.0, p.u(-0.5, -0.35)
    neck = tine_bot + p.u(0.2, 0.3)
    hnd_w = p.u(0.06, 0.1)
    if style == "lines":  # tines as lines on a cup, the handle one line
        for i in range(n):
            x = -hw + 2 * hw * i / (n - 1)
            strokes.append(seg((x, tine_top + (0.05 if 0 < i < n - 1 else 0)), (x, tine_bot)))
        strokes.append(join(seg((-hw, tine_bot), (-hw, tine_bot + 0.02)), bez((-hw, tine_bot), (-hw * 0.3, neck), (0, neck)),
                            bez((0, neck), (hw * 0.3, neck), (hw, tine_bot))))
        end = p.u(0.9, 1.0)
        strokes.append(seg((0, neck), (0, end)) if p.chance(0.5) else
                       join(seg((-hnd_w * 0.5, neck), (-hnd_w, end - 0.1)), p.arc(0, end - 0.1, hnd_w, 0.1, math.pi, 0), seg((hnd_w, end - 0.1), (hnd_w * 0.5, neck))))
        return _lie(p, strokes)
    # one outline up the handle, round the tines and back
    gap = 2 * hw / (2 * n - 1)
    pts = [(-hnd_w, 1.0 - 0.08)]
    pts += [(-hnd_w * 0.6, neck + 0.05)]
    pts += bez((-hnd_w * 0.6, neck + 0.05), (-hw, neck - 0.05), (-hw, tine_bot))[1:]
    for i in range(n):
        x0 = -hw + 2 * i * gap
        x1 = x0 + gap
        pts += [(x0, tine_top + (0.04 if 0 < i < n - 1 else 0)), (x1, tine_top + (0.04 if 0 < i < n - 1 else 0))]
        if i < n - 1:
            pts += [(x1, tine_bot + 0.04), (x1 + gap, tine_bot + 0.04)]
    pts += [(hw, tine_bot)]
    pts += bez((hw, tine_bot), (hw, neck - 0.05), (hnd_w * 0.6, neck + 0.05))[1:]
    pts += [(hnd_w, 1.0 - 0.08)]
    outline = poly([p.jit(q, 0.008) for q in pts]) + p.arc(0, 1.0 - 0.08, hnd_w, 0.08, 0, math.pi)[1:]
    strokes.append(outline if p.chance(0.6) else outline[::-1])
    if style == "flat" and p.chance(0.6):
        strokes.append(seg((0, neck + 0.25), (0, 0.8)))
    return _lie(p, strokes)


def spoon(p):
    style = p.style({"outline": 5, "simple": 3, "full": 2})
    strokes = []
    bw, bh = p.u(0.25, 0.35), p.u(0.4, 0.5)
    cy = -1 + bh
    if p.chance(0.5):
        bowl = p.ellipse(0, cy, bw, bh)
    else:  # egg-shaped, wider at the tip
        bowl = p.spline([(0, -1), (bw, cy - bh * 0.5), (bw * 0.85, cy + bh * 0.4), (0, cy + bh), (-bw * 0.85, cy + bh * 0.4), (-bw, cy - bh * 0.5)], closed=True)
    hw = p.u(0.05, 0.09)
    if style == "simple":
        strokes.append(bowl)
        strokes.append(seg((0, cy + bh), (p.u(-0.03, 0.03), 1.0)))
        return _lie(p, strokes)
    strokes.append(bowl)
    end = 1.0
    ew = hw * p.u(1.2, 1.8)
    handle = join(seg((-hw * 0.5, cy + bh - 0.02), (-ew, end - ew)), p.arc(0, end - ew, ew, ew, math.pi, 0), seg((ew, end - ew), (hw * 0.5, cy + bh - 0.02)))
    strokes.append(handle if p.chance(0.5) else handle[::-1])
    if p.chance(0.35):  # the shine in the bowl
        strokes.append(p.arc(0, cy, bw * 0.6, bh * 0.6, math.pi * 1.1, math.pi * 1.5))
    if style == "full":  # something in it
        strokes.append(p.arc(0, cy - bh * 0.1, bw * 0.8, bh * 0.25, 0.2, math.pi - 0.2))
        if p.chance(0.5):
            strokes += steam(p, 0, -1.0, n=p.ri(1, 2), h=0.3, spread=0.2)
    return _lie(p, strokes)


def frying_pan(p):
    style = p.style({"egg": 4, "top": 3, "side": 1})
    strokes = []
    if style == "side":  # a shallow pan seen from the side, the long handle out to the right
        w = p.u(0.55, 0.7)
        t, b = p.u(-0.05, 0.05), p.u(0.25, 0.35)
        rim = p.chance(0.6)
        pan = poly([(-w, t), (-w + 0.3, b), (w, b), (w + 0.3, t)])
        strokes.append(pan)
        strokes.append(p.ellipse(0.15, t, w + 0.15, 0.07) if rim else seg((-w, t), (w + 0.3, t)))
        hx = w + 0.3
        strokes.append(poly([(hx, t + 0.02), (hx + 0.7, t - 0.15), (hx + 0.72, t - 0.07), (hx, t + 0.1)]))
        if p.chance(0.4):
            strokes += steam(p, 0.15, t, n=2, h=0.3)
        return [[(x - 0.5, y) for x, y in s] for s in strokes]
    R = p.u(0.55, 0.65)
    cx = -0.4
    strokes += p.circle(cx, 0, R)
    if p.chance(0.7):
        strokes += p.circle(cx, 0, R * p.u(0.8, 0.88))
    a = p.u(-0.5, 0.5)
    ca, sa = math.cos(a), math.sin(a)
    hl = p.u(0.75, 0.95)
    hw = p.u(0.06, 0.1)

    def at(u, v):  # along and across the handle
        return (cx + (R + u) * ca - v * sa, (R + u) * sa + v * ca)
    handle = join(seg(at(-0.02, -hw * 0.8), at(hl, -hw)), p.arc(*at(hl, 0), hw, hw, a - math.pi / 2, a + math.pi / 2), seg(at(hl, hw), at(-0.02, hw * 0.8)))
    strokes.append(handle)
    if p.chance(0.35):  # the hole to hang it by
        strokes.append(p.ellipse(*at(hl - 0.1, 0), 0.04, 0.03, tilt=a))
    if style == "egg":
        ex, ey = cx + p.u(-0.1, 0.1), p.u(-0.1, 0.1)
        strokes.append(p.blob(ex, ey, R * 0.55, R * 0.45, lump=0.2))
        yr = R * p.u(0.16, 0.22)
        strokes += p.circle(ex + p.u(-0.05, 0.05), ey + p.u(-0.05, 0.05), yr) if p.chance(0.7) else p.fill_ellipse(ex, ey, yr, yr)
        if p.chance(0.2):  # a second egg
            strokes += p.circle(ex + 0.25, ey + 0.2, yr * 0.9)
    elif p.chance(0.3):  # bacon or a pancake
        strokes.append(p.wave(cx - R * 0.5, cx + R * 0.5, 0, 0.05, 3))
    return strokes


RECIPES = {
    "coffee cup": coffee_cup,
    "mug": mug,
    "teapot": teapot,
    "wine glass": wine_glass,
    "wine bottle": wine_bottle,
    "vase": vase,
    "fork": fork,
    "spoon": spoon,
    "frying pan": frying_pan,
}
