"""Things carried and worn with clothes: bags and cases, jewellery, a crown, a lipstick, a watch, a snorkel.

Bags are kept apart by shape and handles: a backpack is tall with a front pocket and shoulder straps;
a purse is a small bag with a flap or clasp under an arched handle or a long strap; a suitcase is wide
with a short handle on top, often with wheels. A bracelet is a small closed ring; a necklace hangs open
at the top with a pendant at the bottom; a wristwatch is a face on a strap."""

import math

from shapes import poly, resample, seg, transform
from recipes._b_parts import TAU, bez, join, rounded_rect, scribble, smooth, in_poly
from recipes._c_parts import heart, star


# ----------------------------------------------------------------- bags

def backpack(p):
    style = p.style({"front": 5, "back": 2, "side": 2})
    strokes = []
    w = p.u(0.6, 0.72)
    top, bot = p.u(-0.8, -0.65), p.u(0.85, 1.0)
    if style == "side":  # three-quarter: the body with its depth, one strap arching behind
        d = p.u(0.18, 0.28)
        strokes.append(rounded_rect(p, -w, top, w - d, bot, p.u(0.2, 0.35)))
        strokes.append(bez((w - d - 0.1, top + 0.05), (w + 0.05, top), (w, top + 0.35)) + seg((w, top + 0.35), (w, bot - 0.2))[1:] +
                       bez((w, bot - 0.2), (w, bot), (w - d - 0.05, bot))[1:])
        strokes.append(bez((w - d, top + 0.2), (w + 0.45, 0.0), (w - 0.05, bot - 0.15)))
        strokes.append(rounded_rect(p, -w * 0.7, 0.2, w * 0.5, bot - 0.1, 0.12))
        strokes.append(p.arc(-d / 2, top, 0.15, 0.15, math.pi, TAU))
        return strokes
    # a rounded body, the carry loop on top
    r = p.u(0.25, 0.45)
    strokes.append(rounded_rect(p, -w, top, w, bot, r))
    strokes.append(p.arc(0, top + 0.02, p.u(0.14, 0.2), p.u(0.12, 0.2), math.pi, TAU))
    if style == "back":  # the two straps down the back
        for s in (-1, 1):
            strokes.append(join(seg((s * w * 0.2, top + 0.15), (s * w * 0.55, bot - 0.15))))
            strokes.append(join(seg((s * w * 0.45, top + 0.15), (s * w * 0.8, bot - 0.15))))
        if p.chance(0.5):
            strokes.append(seg((-w * 0.55, 0.0), (w * 0.55, 0.0)))
        return strokes
    if p.chance(0.6):  # the zip round the top
        strokes.append(p.arc(0, top + r + 0.1, w * 0.8, r + 0.02, math.pi * 1.05, math.pi * 1.95))
    pt = p.u(0.05, 0.25)
    pw = w * p.u(0.65, 0.8)
    strokes.append(rounded_rect(p, -pw, pt, pw, bot - p.u(0.08, 0.15), p.u(0.08, 0.18)))
    if p.chance(0.6):  # its zip
        strokes.append(seg((-pw * 0.8, pt + 0.1), (pw * 0.8, pt + 0.1)))
        strokes += p.dot(pw * 0.6, pt + 0.17, 0.02)
    if p.chance(0.7):  # the shoulder straps peeping out at the sides
        for s in (-1, 1):
            strokes.append(bez((s * w * 0.85, top + r * 0.5), (s * (w + 0.22), 0.0), (s * w * 0.95, bot - 0.15)))
    if p.chance(0.3):  # side pockets
        for s in (-1, 1):
            strokes.append(poly([(s * w, 0.3), (s * (w + 0.1), 0.35), (s * (w + 0.1), 0.75), (s * w, 0.8)]))
    return strokes


def purse(p):
    style = p.style({"handbag": 5, "flap": 2, "shoulder": 2})
    strokes = []
    tw, bw = p.u(0.55, 0.7), p.u(0.8, 0.95)
    top, bot = p.u(-0.15, 0.05), p.u(0.75, 0.9)
    if p.chance(0.75):
        body = poly([(-tw, top), (-bw, bot - 0.1)]) + bez((-bw, bot - 0.1), (-bw, bot), (-bw + 0.1, bot))[1:] + seg((-bw + 0.1, bot), (bw - 0.1, bot))[1:] + \
            bez((bw - 0.1, bot), (bw, bot), (bw, bot - 0.1))[1:] + seg((bw, bot - 0.1), (tw, top))[1:] + seg((tw, top), (-tw, top))[1:]
    else:  # a half-moon bag
        body = join(p.arc(0, top, bw, bot - top, 0, math.pi), seg((-bw, top), (bw, top)))
    strokes.append(body if p.chance(0.5) else body[::-1])
    if style == "flap" or p.chance(0.35):  # a flap over the top with its clasp
        fy = top + (bot - top) * p.u(0.4, 0.55)
        strokes.append(join(seg((-tw * 1.05, top), (-tw * 0.9, top + 0.1)), bez((-tw * 0.9, top + 0.1), (0, fy + 0.1), (tw * 0.9, top + 0.1)), seg((tw * 0.9, top + 0.1), (tw * 1.05, top))))
        strokes += p.circle(0, fy - 0.02, 0.06) if p.chance(0.6) else p.rect(-0.07, fy - 0.08, 0.07, fy + 0.04, jitter=0.005, pieces=1)
    elif p.chance(0.5):  # a clasp on the top edge
        strokes += p.circle(-0.06, top - 0.05, 0.05) + p.circle(0.06, top - 0.05, 0.05)
    if style == "shoulder":  # a long thin strap
        strokes.append(bez((-tw * 0.9, top), (-0.2, -1.6), (tw * 0.9, top)))
    else:  # an arched handle, sometimes doubled
        hh = p.u(0.35, 0.55)
        strokes.append(p.arc(0, top, tw * 0.6, hh, math.pi, TAU))
        if p.chance(0.4):
            strokes.append(p.arc(0, top, tw * 0.45, hh * 0.75, math.pi, TAU))
    if p.chance(0.25):  # stitching or a bow
        strokes.append(seg((-bw * 0.8, bot - 0.12), (bw * 0.8, bot - 0.12)))
    return strokes


def suitcase(p):
    style = p.style({"classic": 5, "rolling": 3, "stickers": 2})
    strokes = []
    if style == "rolling":  # upright, a pull handle up top, wheels under
        w, top, bot = p.u(0.5, 0.6), p.u(-0.45, -0.3), 0.85
        strokes.append(rounded_rect(p, -w, top, w, bot, p.u(0.06, 0.14)))
        ht = -1.0
        strokes.append(join(seg((-0.2, top), (-0.2, ht)), seg((-0.2, ht), (0.2, ht)), seg((0.2, ht), (0.2, top))))
        if p.chance(0.5):
            strokes += p.rect(-0.25, ht - 0.02, 0.25, ht + 0.08, jitter=0.006, pieces=1)
        for x in (-w * 0.7, w * 0.7):
            strokes += p.circle(x, bot + 0.08, 0.07)
        for i in range(p.ri(1, 3)):  # ribs down the shell
            x = -w + 2 * w * (i + 1) / (4)
            strokes.append(seg((x, top + 0.1), (x, bot - 0.1)))
        return strokes
    w = 1.0
    top, bot = p.u(-0.4, -0.25), p.u(0.55, 0.7)
    strokes += [rounded_rect(p, -w, top, w, bot, p.u(0.06, 0.15))] if p.chance(0.65) else p.rect(-w, top, w, bot, jitter=0.015)
    hw = p.u(0.22, 0.3)
    hh = p.u(0.15, 0.25)
    strokes.append(join(seg((-hw, top), (-hw, top - hh)), seg((-hw, top - hh), (hw, top - hh)), seg((hw, top - hh), (hw, top))) if p.chance(0.6)
                   else p.arc(0, top, hw, hh * 1.2, math.pi, TAU))
    if p.chance(0.6):  # two straps or bands round it
        for x in (-w * 0.55, w * 0.55):
            strokes.append(seg((x, top), (x, bot)))
    if p.chance(0.45):  # the seam of the lid
        strokes.append(seg((-w, top + 0.15), (w, top + 0.15)))
    if p.chance(0.4):  # the latches
        for x in (-w * 0.3, w * 0.3):
            strokes += p.rect(x - 0.06, top - 0.02, x + 0.06, top + 0.08, jitter=0.004, pieces=1)
    if style == "stickers":
        for i in range(p.ri(2, 3)):
            cx, cy = p.u(-w * 0.7, w * 0.7), p.u(top + 0.3, bot - 0.2)
            k = p.pick(["circle", "rect", "star"])
            if k == "circle":
                strokes += p.circle(cx, cy, 0.12)
            elif k == "rect":
                strokes += p.rect(cx - 0.15, cy - 0.1, cx + 0.15, cy + 0.1, jitter=0.008, pieces=1)
            else:
                strokes.append(star(cx, cy, 0.14))
    if p.chance(0.35):  # little feet or wheels
        for x in (-w * 0.8, w * 0.8):
            strokes += p.circle(x, bot + 0.06, 0.05) if p.chance(0.5) else [seg((x, bot), (x, bot + 0.08))]
    return strokes


# ----------------------------------------------------------------- jewellery

def bracelet(p):
    style = p.style({"beads": 4, "bangle": 3, "charms": 2})
    strokes = []
    rx, ry = p.u(0.8, 0.95), p.u(0.45, 0.8)
    if style == "beads":
        n = p.ri(9, 14)
        r = min(rx, ry) * p.u(0.15, 0.2)
        a0 = p.u(0, TAU)
        if p.chance(0.4):  # the string under them
            strokes.append(p.ellipse(0, 0, rx, ry))
        for i in range(n):
            a = a0 + TAU * i / n
            strokes += p.circle(rx * math.cos(a), ry * math.sin(a), r * p.u(0.85, 1.1))
        return strokes
    if style == "bangle":  # a thick ring seen at a slant: two rims and its sides
        strokes.append(p.ellipse(0, -0.1, rx, ry * 0.6))
        strokes.append(p.ellipse(0, -0.1, rx * 0.8, ry * 0.6 * 0.72))
        strokes.append(p.arc(0, 0.1, rx, ry * 0.6, 0, math.pi))
        strokes += [seg((-rx, -0.1), (-rx, 0.1)), seg((rx, -0.1), (rx, 0.1))]
        if p.chance(0.45):  # jewels set in it
            for a in (0.9, 1.57, 2.25):
                strokes += p.circle(rx * 0.9 * math.cos(a), 0.0 + ry * 0.6 * 0.9 * math.sin(a), 0.06)
        return strokes
    # a chain with charms hanging from it
    strokes.append(p.ellipse(0, 0, rx, ry))
    if p.chance(0.5):
        strokes.append(p.ellipse(0, 0, rx * 0.92, ry * 0.9))
    for i in range(p.ri(2, 4)):
        a = math.pi * (0.2 + 0.6 * i / 3) + p.u(-0.1, 0.1)
        x, y = rx * math.cos(a), ry * math.sin(a)
        strokes.append(seg((x, y), (x, y + 0.1)))
        k = p.pick(["heart", "circle", "star"])
        if k == "heart":
            strokes.append(heart(x, y + 0.2, 0.09))
        elif k == "circle":
            strokes += p.circle(x, y + 0.18, 0.07)
        else:
            strokes.append(star(x, y + 0.2, 0.1))
    return strokes


def necklace(p):
    style = p.style({"pendant": 4, "beads": 4, "pearls": 2})
    strokes = []
    w = p.u(0.75, 0.9)
    top = -1.0
    low = p.u(0.35, 0.6)
    v = p.chance(0.3)
    if v:
        ctrl = [(-w, top), (-w * 0.45, low - 0.3), (0, low), (w * 0.45, low - 0.3), (w, top)]
        chain = smooth(ctrl)
    else:
        chain = bez((-w, top), (0, low * 2 + 0.45), (w, top))
    if style == "pendant":
        strokes.append(chain if p.chance(0.5) else chain[::-1])
        if p.chance(0.3):
            strokes.append([(x, y + 0.06) for x, y in chain])
        cx, cy = chain[len(chain) // 2]
        k = p.pick(["heart", "gem", "drop", "circle", "cross"])
        strokes.append(seg((cx, cy), (cx, cy + 0.08)))
        py = cy + 0.08
        if k == "heart":
            strokes.append(heart(cx, py + 0.2, 0.2))
        elif k == "gem":
            strokes.append(poly([(cx, py), (cx + 0.18, py + 0.15), (cx, py + 0.42), (cx - 0.18, py + 0.15), (cx, py)]))
            if p.chance(0.5):
                strokes.append(seg((cx - 0.18, py + 0.15), (cx + 0.18, py + 0.15)))
        elif k == "drop":
            strokes.append(p.spline([(cx, py), (cx + 0.15, py + 0.25), (cx, py + 0.4), (cx - 0.15, py + 0.25)], closed=True))
        elif k == "circle":
            strokes += p.circle(cx, py + 0.16, 0.16)
            if p.chance(0.5):
                strokes += p.circle(cx, py + 0.16, 0.07)
        else:
            strokes += [seg((cx, py), (cx, py + 0.4)), seg((cx - 0.12, py + 0.13), (cx + 0.12, py + 0.13))]
    else:  # a string of beads or pearls along the chain
        n = p.ri(9, 15) if style == "beads" else p.ri(13, 20)
        pts = resample(chain, 0.01)
        r = p.u(0.05, 0.08) if style == "beads" else p.u(0.04, 0.055)
        if p.chance(0.5):
            strokes.append(chain)
        for i in range(n):
            q = pts[int((len(pts) - 1) * (i + 0.5) / n)]
            strokes += p.circle(q[0], q[1], r * (1.6 if style == "beads" and i == n // 2 else 1.0))
    if p.chance(0.3):  # the clasp behind the neck
        strokes.append(seg((-w, top), (-w * 0.85, top - 0.05)))
        strokes.append(seg((w, top), (w * 0.85, top - 0.05)))
    return strokes


def crown(p):
    style = p.style({"points": 5, "rounded": 2, "tiara": 2})
    strokes = []
    w = p.u(0.8, 0.95)
    if style == "tiara":  # a low band rising to a peak in the middle
        base = p.u(0.2, 0.35)
        strokes.append(p.arc(0, base + 0.4, w, 0.35, math.pi * 1.05, math.pi * 1.95))
        n = p.pick([3, 5])
        pts = []
        for i in range(n * 2 + 1):
            x = -w * 0.9 + 1.8 * w * i / (n * 2)
            depth = 0.0 if i % 2 == 0 else 0.3 + 0.35 * (1 - abs(x) / w)
            pts.append((x, base + 0.4 - 0.35 * math.sqrt(max(0, 1 - (x / w) ** 2)) - depth))
        strokes.append(poly(pts))
        strokes += p.circle(0, base - 0.45, 0.08)
        return strokes
    base = p.u(0.55, 0.7)
    band = p.u(0.2, 0.3)
    top_y = p.u(-0.75, -0.5)
    if style == "rounded":  # soft lobes instead of sharp points, a ball on each
        n = p.pick([3, 4, 5])
        pts = _points_outline(p, w, base, band, top_y, n)
        strokes.append(join(seg(pts[0], pts[1]), smooth(pts[1:-2]), seg(pts[-3], pts[-2]), seg(pts[-2], pts[-1])))
        strokes.append(seg((-w, base - band), (w, base - band)))
        for i in range(n + 1):
            strokes += p.circle(-w + 2 * w * i / n, top_y - 0.02, 0.06)
    else:  # a zigzag of points on a band
        n = p.pick([3, 3, 4, 5])
        pts = _points_outline(p, w, base, band, top_y, n)
        strokes.append(poly([p.jit(q, 0.012) for q in pts]))
        if p.chance(0.7):  # the band
            strokes.append(seg((-w, base - band), (w, base - band)))
        if p.chance(0.6):  # balls on the points
            for i in range(n + 1):
                x = -w + 2 * w * i / n
                strokes += p.circle(x, top_y - 0.07, 0.06) if p.chance(0.7) else p.dot(x, top_y - 0.05, 0.04)
    if p.chance(0.6):  # jewels in the band
        k = p.ri(2, 4)
        for i in range(k):
            x = -w + 2 * w * (i + 0.5) / k
            y = base - band / 2
            strokes += p.circle(x, y, band * 0.3) if p.chance(0.6) else [poly([(x, y - band * 0.35), (x + band * 0.3, y), (x, y + band * 0.35), (x - band * 0.3, y), (x, y - band * 0.35)])]
    return strokes


def _points_outline(p, w, base, band, top_y, n):
    """The crown's outline: up the left side, n teeth along the top, down the right side, along the base."""
    pts = [(-w, base), (-w, top_y)]
    for i in range(n):
        x0 = -w + 2 * w * i / n
        x1 = -w + 2 * w * (i + 1) / n
        pts.append(((x0 + x1) / 2, base - band - p.u(0.0, 0.2)))
        pts.append((x1, top_y + p.u(-0.05, 0.05)))
    pts += [(w, base), (-w, base)]
    return pts


# ----------------------------------------------------------------- small things

def lipstick(p):
    style = p.style({"upright": 5, "with_cap": 2, "tilted": 2})
    strokes = []
    w = p.u(0.22, 0.3)
    bot = 1.0
    case_top = p.u(0.05, 0.25)
    strokes += p.rect(-w, case_top, w, bot, jitter=0.01, pieces=p.pick([1, 1, 2]))
    rw = w * p.u(0.8, 0.9)
    ring = case_top - p.u(0.12, 0.2)
    strokes += p.rect(-rw, ring, rw, case_top, jitter=0.008, pieces=1)
    sw = rw * p.u(0.75, 0.85)
    st_low, st_high = p.u(-0.55, -0.4), p.u(-0.9, -0.75)
    bullet = poly([(-sw, ring), (-sw, st_low)]) + bez((-sw, st_low), (-sw * 0.5, st_high + 0.05), (sw, st_high))[1:] + seg((sw, st_high), (sw, ring))[1:]
    strokes.append(bullet if p.chance(0.5) else bullet[::-1])
    if p.chance(0.35):  # coloured in
        region = [(-sw, ring), (-sw, st_low), (sw, st_high), (sw, ring)]
        f = scribble(p, in_poly(region), (-sw, st_high, sw, ring))
        if f:
            strokes.append(f)
    if p.chance(0.3):  # a band on the case
        strokes.append(seg((-w, bot - 0.25), (w, bot - 0.25)))
    if style == "with_cap":  # its cap lying beside it
        cx = w + p.u(0.35, 0.5)
        strokes += p.rect(cx - w, 0.35, cx + w, bot, jitter=0.01, pieces=1)
    if style == "tilted":
        strokes = transform(strokes, rot=p.pick([-1, 1]) * p.u(0.4, 0.8))
    return strokes


def wristwatch(p):
    style = p.style({"round": 5, "square": 2, "digital": 2})
    strokes = []
    r = p.u(0.38, 0.48)
    sw = r * p.u(0.55, 0.75)
    if style == "round":
        strokes += p.circle(0, 0, r)
        if p.chance(0.5):
            strokes += p.circle(0, 0, r * 0.82)
    else:
        strokes.append(rounded_rect(p, -r, -r, r, r, r * 0.3))
        if style == "digital" or p.chance(0.4):
            strokes.append(rounded_rect(p, -r * 0.72, -r * 0.5, r * 0.72, r * 0.5, r * 0.1))
    if style == "digital":
        for i, x in enumerate((-r * 0.45, -r * 0.15, r * 0.15, r * 0.42)):
            h = r * 0.5
            strokes.append(poly([(x - h * 0.2, -h / 2), (x + h * 0.2, -h / 2), (x + h * 0.2, h / 2), (x - h * 0.2, h / 2)]) if i % 2 else
                           poly([(x - h * 0.2, -h / 2), (x + h * 0.2, -h / 2), (x + h * 0.2, h / 2)]))
    else:
        a1, a2 = p.u(0, TAU), p.u(0, TAU)
        strokes.append(seg((r * 0.45 * math.cos(a1), r * 0.45 * math.sin(a1)), (0, 0)) + seg((0, 0), (r * 0.65 * math.cos(a2), r * 0.65 * math.sin(a2)))[1:])
        if p.chance(0.4):
            for i in range(4):
                a = TAU * i / 4
                strokes.append(seg((r * 0.75 * math.cos(a), r * 0.75 * math.sin(a)), (r * 0.88 * math.cos(a), r * 0.88 * math.sin(a))))
    # the crown on the side
    if p.chance(0.6):
        strokes += p.rect(r, -0.05, r + 0.08, 0.05, jitter=0.004, pieces=1)
    # the strap up and down: what makes it a watch and not a clock
    top_end, bot_end = -1.0, 1.0
    taper = p.u(0.8, 1.0)
    for sgn, end in ((-1, top_end), (1, bot_end)):
        y0 = sgn * r * (0.9 if style == "round" else 1.0)
        if p.chance(0.5):  # the strap's end drawn across
            strokes.append(join(seg((-sw, y0), (-sw * taper, end)), seg((-sw * taper, end), (sw * taper, end)), seg((sw * taper, end), (sw, y0))))
        else:
            strokes += [seg((-sw, y0), (-sw * taper, end)), seg((sw, y0), (sw * taper, end))]
    if p.chance(0.55):  # holes in the strap, a buckle at its end
        for i in range(p.ri(2, 4)):
            strokes += p.dot(0, r + 0.2 + i * 0.14, 0.02)
    if p.chance(0.3):
        strokes += p.rect(-sw * 1.1, -0.9, sw * 1.1, -0.78, jitter=0.006, pieces=1)
    return strokes


def snorkel(p):
    style = p.style({"mask": 5, "tube": 2, "face": 2})
    strokes = []
    tube_x = p.u(0.55, 0.75)
    if style == "tube":  # the tube alone: a J with a mouthpiece and a top
        w = p.u(0.08, 0.12)
        strokes.append(join(seg((-w, -1.0), (-w, 0.5)), p.arc(0.25, 0.5, 0.25 + w, 0.25 + w, math.pi, math.pi * 0.1)))
        strokes.append(join(seg((w, -1.0), (w, 0.5)), p.arc(0.25, 0.5, 0.25 - w, 0.25 - w, math.pi, math.pi * 0.1)))
        strokes.append(seg((-w, -1.0), (w, -1.0)))
        mx = 0.25 + 0.25 * math.cos(math.pi * 0.1)
        strokes += p.rect(mx - 0.05, 0.5 - 0.2, mx + 0.15, 0.5 + 0.15, jitter=0.008, pieces=1)
        if p.chance(0.5):  # a band round the top
            strokes.append(seg((-w, -0.7), (w, -0.7)))
        return strokes
    # the mask: two lenses or one wide window in a frame, the strap behind
    cy = p.u(0.0, 0.15)
    mw, mh = p.u(0.5, 0.62), p.u(0.28, 0.36)
    if style == "face":  # a face wearing it, the water line across
        strokes += p.circle(-0.1, cy + 0.2, 0.75)
        strokes.append(p.wave(-1.0, 1.0, cy + 0.55, 0.04, 3))
        cx0 = -0.1
    else:
        cx0 = -0.1
    if p.chance(0.55):
        strokes.append(rounded_rect(p, cx0 - mw, cy - mh, cx0 + mw, cy + mh, mh * 0.6))
        if p.chance(0.6):
            strokes.append(rounded_rect(p, cx0 - mw * 0.82, cy - mh * 0.7, cx0 + mw * 0.82, cy + mh * 0.7, mh * 0.45))
    else:
        for s in (-1, 1):
            strokes.append(p.ellipse(cx0 + s * mw * 0.5, cy, mw * 0.45, mh))
        strokes.append(p.arc(cx0, cy + mh * 0.9, 0.1, 0.1, math.pi, TAU))
    if style != "face" and p.chance(0.7):  # the strap
        for s in (-1, 1):
            strokes.append(seg((cx0 + s * mw, cy - 0.05), (cx0 + s * (mw + 0.25), cy - 0.1)))
            strokes.append(seg((cx0 + s * mw, cy + 0.08), (cx0 + s * (mw + 0.25), cy + 0.05)))
    # the tube rising beside the mask, bending in to the mouth
    tw = p.u(0.06, 0.09)
    bend = cy + mh + 0.3
    for d in (-tw, tw):
        strokes.append(join(seg((tube_x + d, -1.0), (tube_x + d, bend - 0.2)), bez((tube_x + d, bend - 0.2), (tube_x + d, bend + 0.15 + d), (cx0 + 0.1, bend + 0.1 + d))))
    strokes.append(seg((tube_x - tw, -1.0), (tube_x + tw, -1.0)))
    if p.chance(0.5):  # the clip holding it to the strap
        strokes += p.rect(tube_x - tw - 0.03, cy - 0.1, tube_x + tw + 0.03, cy + 0.02, jitter=0.005, pieces=1)
    if p.chance(0.3):  # bubbles
        for i in range(p.ri(1, 3)):
            strokes += p.circle(tube_x + 0.2 + i * 0.1, -0.85 - i * 0.15, 0.04 + i * 0.015)
    return strokes


RECIPES = {
    "backpack": backpack,
    "purse": purse,
    "suitcase": suitcase,
    "bracelet": bracelet,
    "necklace": necklace,
    "crown": crown,
    "lipstick": lipstick,
    "wristwatch": wristwatch,
    "snorkel": snorkel,
}
