"""Things that hold things: a bucket, a basket, a paint can and a cooler.

A bucket tapers out to its rim and hangs from a thin wire handle; a paint can has straight sides, a
lid rim, a label and paint running down; a basket is woven (crossing lines or rows of loops) with a
big handle over it; a cooler is a wide box with a thick lid and handles."""

import math

from shapes import poly, seg
from recipes._b_parts import TAU, bez, join, rounded_rect
from recipes._c_parts import box


def _drips(p, x0, x1, y, n=None, depth=None):
    """Paint running down from a line: one wavy edge with drops hanging from it."""
    n = n or p.ri(2, 4)
    depth = depth or p.u(0.2, 0.4)
    pts = [(x0, y)]
    xs = sorted(p.u(x0 + 0.1, x1 - 0.1) for _ in range(n))
    for x in xs:
        d = depth * p.u(0.5, 1.2)
        w = p.u(0.05, 0.09)
        pts += [(x - w * 1.5, y + 0.04), (x - w, y + d * 0.5)]
        pts += p.arc(x, y + d, w, w, math.pi, 0)
        pts += [(x + w, y + d * 0.5), (x + w * 1.5, y + 0.04)]
    pts.append((x1, y))
    return poly(pts)


def bucket(p):
    style = p.style({"pail": 5, "water": 2, "beach": 2})
    strokes = []
    tw = p.u(0.65, 0.8)
    bw = tw * p.u(0.65, 0.8)
    top, bot = p.u(-0.35, -0.15), p.u(0.85, 1.0)
    ry = p.u(0.08, 0.14)
    rim = p.ellipse(0, top, tw, ry)
    side = join(seg((-tw, top), (-bw, bot)), p.arc(0, bot, bw, ry * 0.8, math.pi, 0) if p.chance(0.6) else seg((-bw, bot), (bw, bot)),
                seg((bw, bot), (tw, top)))
    strokes += [rim, side if p.chance(0.5) else side[::-1]]
    if style == "water":
        strokes.append(p.arc(0, top + 0.04, tw * 0.85, ry * 0.7, 0.2, math.pi - 0.2))
        for i in range(p.ri(1, 3)):  # drops splashing out
            x = p.u(-tw, tw)
            strokes.append(p.spline([(x, top - 0.15), (x - 0.04, top - 0.08), (x, top - 0.04), (x + 0.04, top - 0.08), (x, top - 0.15)]))
    if style == "beach":  # a castle-shaped bucket or a spade in it
        if p.chance(0.5):
            strokes.append(seg((tw * 0.3, top), (tw * 0.9, top - 0.7)))
            strokes.append(poly([(tw * 0.85, top - 0.65), (tw * 0.75, top - 0.95), (tw * 1.15, top - 1.05), (tw * 1.1, top - 0.75), (tw * 0.95, top - 0.7)]))
        else:
            y = top + (bot - top) * 0.4
            strokes.append(p.zig((-tw * 0.9, y), (tw * 0.9, y), p.ri(4, 6), -0.08, sharp=True))
    # the wire handle with its two ears
    hh = p.u(0.3, 0.55)
    if style != "beach" or p.chance(0.6):
        strokes.append(join(seg((-tw, top + 0.05), (-tw, top)), bez((-tw, top), (0, top - hh * 1.9), (tw, top)), seg((tw, top), (tw, top + 0.05))) if p.chance(0.5)
                       else bez((-tw * 0.95, top + 0.08), (0, top - hh * 2.0), (tw * 0.95, top + 0.08)))
        if p.chance(0.5):
            strokes += p.circle(-tw * 0.96, top + 0.12, 0.04) + p.circle(tw * 0.96, top + 0.12, 0.04)
    if p.chance(0.4):  # ribs or bands on the side
        for f in (0.25, 0.7)[:p.ri(1, 2)]:
            y = top + (bot - top) * f
            wx = tw + (bw - tw) * f
            strokes.append(p.arc(0, y - ry * 0.5, wx, ry * 0.8, 0, math.pi))
    return strokes


def paint_can(p):
    style = p.style({"drips": 4, "label": 3, "brush": 2})
    strokes = []
    w = p.u(0.6, 0.75)
    top, bot = p.u(-0.4, -0.15), p.u(0.8, 0.95)
    ry = p.u(0.1, 0.16)
    strokes.append(p.ellipse(0, top, w, ry))
    if p.chance(0.6):  # the groove of the lid
        strokes.append(p.ellipse(0, top, w * 0.82, ry * 0.75))
    side = join(seg((-w, top), (-w, bot)), p.arc(0, bot, w, ry, math.pi, 0), seg((w, bot), (w, top)))
    strokes.append(side if p.chance(0.5) else side[::-1])
    if style != "brush" or p.chance(0.5):  # the label band
        lt, lb = top + (bot - top) * p.u(0.3, 0.4), top + (bot - top) * p.u(0.7, 0.8)
        strokes.append(p.arc(0, lt, w, ry, 0, math.pi) if p.chance(0.5) else seg((-w, lt + ry), (w, lt + ry)))
        strokes.append(p.arc(0, lb, w, ry, 0, math.pi) if p.chance(0.5) else seg((-w, lb + ry), (w, lb + ry)))
        if style == "label" and p.chance(0.7):
            k = p.pick(["splash", "lines", "word"])
            cy = (lt + lb) / 2 + ry
            if k == "splash":
                strokes.append(p.blob(0, cy, 0.22, 0.14, lump=0.3))
            elif k == "lines":
                strokes.append(seg((-w * 0.5, cy), (w * 0.5, cy)))
            else:
                strokes.append(p.zig((-w * 0.5, cy), (w * 0.5, cy), 4, 0.08, sharp=False))
    if style == "drips" or p.chance(0.3):  # paint running over the rim
        strokes.append(_drips(p, -w, w, top + ry * 0.8))
    if p.chance(0.3):  # the wire handle
        strokes.append(bez((-w, top + 0.1), (0, top - p.u(0.9, 1.3)), (w, top + 0.1)))
    if style == "brush":  # a brush standing in the open can
        bx = p.u(-0.2, 0.2)
        lean = p.u(-0.25, 0.25)
        ht = top - p.u(0.6, 0.8)
        strokes.append(seg((bx, top), (bx + lean, ht)))
        strokes.append(seg((bx + 0.08, top), (bx + lean + 0.08, ht)))
        strokes += p.rect(bx + lean - 0.04, ht - 0.12, bx + lean + 0.12, ht, jitter=0.006, pieces=1)
        strokes.append(seg((bx + lean + 0.04, ht - 0.12), (bx + lean + 0.04, ht - 0.45)))
    if p.chance(0.2):  # a puddle at the foot
        strokes.append(p.blob(w * 0.6, bot + 0.1, 0.3, 0.07, lump=0.25))
    return strokes


def basket(p):
    style = p.style({"handle": 5, "picnic": 2, "bowl": 1})
    strokes = []
    if style == "picnic":  # a box with a lid, two small handles and a check pattern
        w = p.u(0.8, 0.95)
        top, bot = p.u(-0.2, 0.0), p.u(0.75, 0.9)
        strokes += p.rect(-w, top, w, bot, jitter=0.02)
        strokes += p.rect(-w - 0.05, top - 0.15, w + 0.05, top, jitter=0.01, pieces=1)
        for x in (-w * 0.45, w * 0.45):
            strokes.append(p.arc(x, top - 0.15, 0.15, 0.22, math.pi, TAU))
        for i in range(1, 4):
            y = top + (bot - top) * i / 4
            strokes.append(seg((-w, y), (w, y)))
        for i in range(1, p.ri(4, 6)):
            x = -w + 2 * w * i / 5
            strokes.append(seg((x, top), (x, bot)))
        return strokes
    tw = p.u(0.8, 0.95)
    top = p.u(-0.15, 0.1)
    bot = p.u(0.8, 0.95)
    bw = tw * (p.u(0.6, 0.8) if style == "handle" else p.u(0.45, 0.6))
    if style == "bowl":
        top = p.u(0.15, 0.35)
        body = p.arc(0, top, tw, bot - top, math.pi, 0)
    else:
        body = join(seg((-tw, top), (-bw, bot)), seg((-bw, bot), (bw, bot)), seg((bw, bot), (tw, top)))
    strokes.append(body if p.chance(0.5) else body[::-1])
    rim = p.r.random()
    if rim < 0.5:
        strokes.append(p.ellipse(0, top, tw, p.u(0.08, 0.14)))
    elif rim < 0.8:
        strokes += p.rect(-tw - 0.04, top - 0.07, tw + 0.04, top + 0.07, jitter=0.01, pieces=1)
    else:
        strokes.append(seg((-tw, top), (tw, top)))
    # the weave
    weave = p.pick(["cross", "cross", "rows", "grid", "zig"])
    h = bot - top

    def half_at(y):
        if style == "bowl":
            f = min(1.0, max(0.0, (y - top) / h))
            return tw * math.sqrt(max(0.0, 1 - f * f))
        return tw + (bw - tw) * (y - top) / h
    if weave == "cross":
        n = p.ri(3, 5)
        for i in range(1, n + 1):
            x = -tw + 2 * tw * i / (n + 1)
            strokes.append(seg((x - 0.25, top + 0.08), (x + 0.25, bot - 0.08)))
            strokes.append(seg((x + 0.25, top + 0.08), (x - 0.25, bot - 0.08)))
    elif weave == "grid":
        for i in range(1, p.ri(3, 4)):
            y = top + h * i / 4
            strokes.append(seg((-half_at(y), y), (half_at(y), y)))
        for i in range(1, p.ri(4, 6)):
            f = -1 + 2 * i / 5
            strokes.append(seg((f * tw, top), (f * bw, bot) if style != "bowl" else (f * tw * 0.4, bot - 0.05)))
    elif weave == "zig":
        for i in range(1, p.ri(3, 4)):
            y = top + h * i / 4
            strokes.append(p.zig((-half_at(y), y), (half_at(y), y), p.ri(5, 8), 0.07))
    else:  # rows of little loops
        for i in range(1, p.ri(3, 4)):
            y = top + h * i / 4
            hw = half_at(y)
            strokes.append(p.curls(seg((-hw * 0.95, y), (hw * 0.95, y)), r=0.06))
    # the big handle over the top (without it a woven bowl reads as a slice of fruit)
    hh = p.u(0.7, 1.1)
    if p.chance(0.5):
        strokes.append(bez((-tw * 0.8, top), (0, top - hh * 2), (tw * 0.8, top)))
        strokes.append(bez((-tw * 0.65, top), (0, top - hh * 1.65), (tw * 0.65, top)))
    else:
        strokes.append(bez((-tw * 0.75, top), (0, top - hh * 2), (tw * 0.75, top)))
    if p.chance(0.2):  # bread or apples peeping out
        for i in range(p.ri(1, 3)):
            strokes.append(p.arc(-tw * 0.4 + 0.4 * i, top, 0.2, 0.2, math.pi, TAU))
    return strokes


def cooler(p):
    style = p.style({"front": 4, "perspective": 3, "open": 2})
    strokes = []
    w = p.u(0.9, 1.0)
    top, bot = p.u(-0.45, -0.25), p.u(0.55, 0.7)
    lid = p.u(0.15, 0.25)
    if style == "front":  # a body and a lid a little wider than it
        strokes.append(rounded_rect(p, -w, top + lid, w, bot, p.u(0.05, 0.12)))
        strokes.append(rounded_rect(p, -w - 0.05, top, w + 0.05, top + lid, p.u(0.04, 0.08)))
    elif style == "perspective":
        d = p.u(0.2, 0.3)
        strokes += box(p, -w, top, w - d, bot, depth=d)
        strokes.append(seg((-w, top + lid), (w - d, top + lid)) + seg((w - d, top + lid), (w, top + lid - d))[1:])
        w = w - d
    else:  # the lid flipped open behind, cans and ice inside
        strokes += p.rect(-w, top, w, bot, jitter=0.02)
        strokes.append(poly([(-w, top), (-w - 0.05, top - 0.55), (w + 0.05, top - 0.55), (w, top)]))
        for i in range(p.ri(2, 4)):
            x = -w + 0.25 + i * 0.4
            if x > w - 0.2:
                break
            strokes.append(poly([(x - 0.12, top), (x - 0.12, top - 0.3), (x + 0.12, top - 0.3), (x + 0.12, top)]))
        for i in range(p.ri(1, 3)):
            x = p.u(-w + 0.2, w - 0.2)
            strokes += p.rect(x - 0.08, top - 0.12, x + 0.08, top + 0.02, jitter=0.01, pieces=1)
    # the side handles and often a handle on the lid
    for side in (-1, 1):
        if style == "perspective" and side > 0:
            continue
        x = side * w
        y = top + lid + 0.1
        strokes.append(poly([(x, y), (x + side * 0.12, y), (x + side * 0.12, y + 0.18), (x, y + 0.18)]))
    if style != "open" and p.chance(0.7):
        hw = w * p.u(0.4, 0.6)
        strokes.append(join(seg((-hw, top), (-hw, top - 0.15)), seg((-hw, top - 0.15), (hw, top - 0.15)), seg((hw, top - 0.15), (hw, top))))
    if p.chance(0.35):  # the drain plug
        strokes += p.circle(-w + 0.15, bot - 0.12, 0.04)
    if p.chance(0.25):  # a snowflake badge for cold
        cx, cy = 0, (top + lid + bot) / 2
        for a in (0, math.pi / 3, 2 * math.pi / 3):
            strokes.append(seg((cx - 0.15 * math.cos(a), cy - 0.15 * math.sin(a)), (cx + 0.15 * math.cos(a), cy + 0.15 * math.sin(a))))
    return strokes


RECIPES = {
    "bucket": bucket,
    "paint can": paint_can,
    "basket": basket,
    "cooler": cooler,
}
