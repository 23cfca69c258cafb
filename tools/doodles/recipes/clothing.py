"""Clothes laid out flat, and what goes on the head and feet.

The tops are told apart by their sleeves and fronts: a t-shirt's sleeves are short; a sweater's are
long with ribbed cuffs and waistband and no opening; a jacket's are long with a zip or buttons down
the middle and a collar or hood. The bottoms by their legs: pants reach the ground, shorts stop above
the knee and are wider than tall, underwear is a band with high-cut leg holes. Hats have a brim or a
bill; helmets have vents, a visor, a face guard or a strap."""

import math

from shapes import lerp, poly, seg
from recipes._b_parts import TAU, bez, join, rounded_rect, scribble, smooth, in_poly
from recipes._c_parts import heart


# ----------------------------------------------------------------- tops

def _top(p, sleeve_end, body_w, hem, shoulder=-0.85, neck_w=0.22, armpit=-0.35):
    """A long-sleeved top's outline corners from the left of the neck round to its right.

    sleeve_end: the (x, y) of the outer cuff corner on the right side; the left is its mirror."""
    ex, ey = sleeve_end
    cuff = 0.2
    # sleeve direction from the shoulder to the cuff; the inner cuff corner is across it
    sx, sy = body_w + 0.08, shoulder + 0.05
    dx, dy = ex - sx, ey - sy
    d = math.hypot(dx, dy) or 1.0
    ix, iy = ex + dy / d * cuff, ey - dx / d * cuff
    if iy < ey:  # keep the inner corner on the body's side
        ix, iy = ex - dy / d * cuff, ey + dx / d * cuff
    right = [(neck_w, shoulder - 0.1), (sx, sy), (ex, ey), (ix, iy), (body_w, armpit), (body_w, hem)]
    left = [(-x, y) for x, y in right[::-1]]
    return left, right


def _ribbing(p, a, b, depth_dir, depth, n=None):
    """A ribbed band along the edge a-b: a parallel line and short ticks across it."""
    out = [seg((a[0] + depth_dir[0] * depth, a[1] + depth_dir[1] * depth), (b[0] + depth_dir[0] * depth, b[1] + depth_dir[1] * depth))]
    n = n if n is not None else p.ri(3, 7)
    for i in range(1, n + 1):
        q = lerp(a, b, i / (n + 1))
        out.append(seg(q, (q[0] + depth_dir[0] * depth, q[1] + depth_dir[1] * depth)))
    return out


def _garment(p, corners, neck):
    """A flat garment: the neckline curve and the outline round its corners as one stroke (or two)."""
    pts = [p.jit(q, 0.015) for q in corners]
    out = poly(pts)
    if p.chance(0.7):
        stroke = join(neck, out[1:] if math.dist(neck[-1], out[0]) < 0.05 else out) if neck else out
        return [stroke if p.chance(0.5) else stroke[::-1]]
    return [neck, out] if neck else [out]


def sweater(p):
    style = p.style({"ribbed": 4, "patterned": 3, "turtleneck": 2, "arms_down": 1})
    bw = p.u(0.55, 0.68)
    hem = p.u(0.85, 1.0)
    if style == "arms_down":
        end = (bw + p.u(0.25, 0.35), hem - p.u(0.0, 0.15))
    else:
        end = (p.u(0.95, 1.1), p.u(0.55, 0.85))
    _, right = _top(p, end, bw, hem)
    nw = 0.22
    neck = p.arc(0, -0.95, nw, p.u(0.12, 0.2), 0, math.pi)
    # from the right neck corner round the right side, along the hem, up the left, to the left neck corner
    ring = right + [(-x, y) for x, y in right[::-1]]
    ring = [ring[0]] + ring[1:]
    outline = poly([p.jit(q, 0.015) for q in ring])
    strokes = []
    if p.chance(0.6):
        strokes.append(join(outline, neck[::-1][1:]) if math.dist(outline[-1], neck[-1]) < 0.1 else outline)
        if len(strokes[-1]) == len(outline):
            strokes.append(neck)
    else:
        strokes += [outline, neck]
    if style == "turtleneck":  # a tall rolled collar
        strokes += p.rect(-nw, -1.2, nw, -0.92, jitter=0.01, pieces=1)
        for i in range(1, 4):
            x = -nw + 2 * nw * i / 4
            strokes.append(seg((x, -1.18), (x, -0.95)))
    elif p.chance(0.45):  # the ribbed neck band
        strokes.append(p.arc(0, -0.95, nw + 0.07, 0.27, 0.1, math.pi - 0.1))
    # ribbed waistband and cuffs: what makes it a sweater and not a t-shirt or a jacket
    if p.chance(0.85):
        strokes += _ribbing(p, (-bw, hem), (bw, hem), (0, -1), p.u(0.12, 0.18), n=p.ri(4, 8))[:1 + p.ri(3, 8)]
    for side in (-1, 1):
        if p.chance(0.8):
            (ox, oy), (ix, iy) = right[2], right[3]
            a, b = (side * ox, oy), (side * ix, iy)
            mx, my = (bw + 0.08) * side, -0.8
            dx, dy = mx - a[0], my - a[1]
            d = math.hypot(dx, dy) or 1
            depth = 0.12
            strokes.append(seg((a[0] + dx / d * depth, a[1] + dy / d * depth), (b[0] + dx / d * depth, b[1] + dy / d * depth)))
            if p.chance(0.5):
                for f in (0.33, 0.66):
                    q = lerp(a, b, f)
                    strokes.append(seg(q, (q[0] + dx / d * depth, q[1] + dy / d * depth)))
    if style == "patterned":
        pat = p.pick(["zigzag", "stripes", "diamonds", "snowflake", "heart"])
        y = p.u(-0.35, -0.1)
        if pat == "zigzag":
            strokes.append(p.zig((-bw, y), (bw, y), p.ri(4, 7), 0.12))
            if p.chance(0.5):
                strokes.append(p.zig((-bw, y + 0.2), (bw, y + 0.2), p.ri(4, 7), 0.12))
        elif pat == "stripes":
            for i in range(p.ri(2, 4)):
                yy = y + i * 0.22
                strokes.append(seg((-bw, yy), (bw, yy)))
        elif pat == "diamonds":
            n = p.ri(3, 4)
            for i in range(n):
                cx = -bw + 2 * bw * (i + 0.5) / n
                strokes.append(poly([(cx, y - 0.12), (cx + 0.1, y), (cx, y + 0.12), (cx - 0.1, y), (cx, y - 0.12)]))
        elif pat == "snowflake":
            for a in (0, math.pi / 3, 2 * math.pi / 3):
                strokes.append(seg((-0.2 * math.cos(a), 0.05 - 0.2 * math.sin(a)), (0.2 * math.cos(a), 0.05 + 0.2 * math.sin(a))))
        else:
            strokes.append(heart(0, 0, 0.2))
    return strokes


def jacket(p):
    style = p.style({"zip": 4, "buttons": 3, "hood": 2, "open": 1})
    bw = p.u(0.55, 0.68)
    hem = p.u(0.85, 1.0)
    end = (p.u(0.95, 1.1), p.u(0.6, 0.9))
    _, right = _top(p, end, bw, hem)
    nw = 0.24
    ring = right + [(-x, y) for x, y in right[::-1]]
    strokes = [poly([p.jit(q, 0.015) for q in ring])]
    if style == "hood":  # a hood standing up behind the neck
        strokes.append(join(seg((-nw - 0.05, -0.95), (-nw - 0.1, -1.15)), bez((-nw - 0.1, -1.15), (0, -1.55), (nw + 0.1, -1.15)), seg((nw + 0.1, -1.15), (nw + 0.05, -0.95))))
        strokes.append(p.arc(0, -0.95, nw, 0.15, 0, math.pi))
        if p.chance(0.6):  # drawstrings
            strokes += [seg((-0.1, -0.82), (-0.12, -0.55)), seg((0.1, -0.82), (0.12, -0.55))]
    else:  # a collar folded over: two points either side of the neck
        for s in (-1, 1):
            strokes.append(poly([(s * nw, -0.95), (s * (nw + 0.12), -0.78), (s * 0.04, -0.62)]))
        strokes.append(p.arc(0, -0.95, nw, 0.1, 0, math.pi) if p.chance(0.5) else seg((-nw, -0.95), (nw, -0.95)))
    top = -0.62 if style != "hood" else -0.82
    if style == "zip" or style == "hood":
        strokes.append(seg((0, top), (0, hem)))
        if p.chance(0.55):  # the zip's teeth
            strokes.append(p.zig((0.03, top + 0.05), (0.03, hem - 0.05), p.ri(6, 10), 0.05))
        if p.chance(0.6):  # the pull
            strokes += p.rect(-0.04, top + 0.05, 0.04, top + 0.18, jitter=0.005, pieces=1)
    elif style == "buttons":
        strokes.append(seg((0.04, top), (0.04, hem)))
        for i in range(p.ri(3, 5)):
            y = top + 0.12 + (hem - top - 0.25) * i / 3.5
            strokes += p.dot(-0.08, y, 0.03) if p.chance(0.5) else p.circle(-0.08, y, 0.035)
    else:  # worn open: lapels down to a V, a shirt inside
        for s in (-1, 1):
            strokes.append(poly([(s * nw, -0.95), (s * 0.3, -0.55), (s * 0.12, -0.3), (s * 0.08, hem)]))
        strokes.append(seg((-0.08, -0.3), (0.08, -0.3)))
    if p.chance(0.6):  # pockets
        py = p.u(0.25, 0.5)
        for s in (-1, 1):
            x = s * bw * 0.55
            if p.chance(0.5):
                strokes.append(seg((x - 0.12, py - 0.05 * s), (x + 0.12, py + 0.05 * s)))
            else:
                strokes += p.rect(x - 0.15, py, x + 0.15, py + 0.25, jitter=0.008, pieces=1)
    if p.chance(0.35):  # cuffs
        for s in (-1, 1):
            (ox, oy), (ix, iy) = right[2], right[3]
            a, b = (s * ox, oy), (s * ix, iy)
            strokes.append(seg(lerp(a, (s * (bw + 0.08), -0.8), 0.12), lerp(b, (s * bw, -0.35), 0.12)))
    if p.chance(0.3):  # a band at the hem
        strokes.append(seg((-bw, hem - 0.12), (bw, hem - 0.12)))
    return strokes


# ----------------------------------------------------------------- bottoms

def _bottoms(p, waist_w, hem_y, leg_w, crotch_y, flare=0.0, waist_y=-1.0):
    """Outline corners of pants or shorts: from the waist's left, down the outer left leg, up the inner
    leg to the crotch, down the inner right leg, up the outer right leg to the waist's right."""
    ow = waist_w + flare
    return [(-waist_w, waist_y), (-ow - p.u(0.0, 0.06), hem_y), (-ow + leg_w, hem_y + p.u(-0.02, 0.02)), (0, crotch_y),
            (ow - leg_w, hem_y + p.u(-0.02, 0.02)), (ow + p.u(0.0, 0.06), hem_y), (waist_w, waist_y)]


def pants(p):
    style = p.style({"outline": 4, "details": 4, "jeans": 2})
    ww = p.u(0.42, 0.55)
    crotch = p.u(-0.4, -0.25)
    leg_w = p.u(0.32, 0.42)
    flare = p.u(0.0, 0.12)
    c = _bottoms(p, ww, 1.0, leg_w, crotch, flare=flare, waist_y=-0.95)
    pts = poly([p.jit(q, 0.015) for q in c])
    strokes = [pts + seg(pts[-1], pts[0])[1:]] if p.chance(0.6) else [pts, seg(c[-1], c[0])]
    if style != "outline" or p.chance(0.5):  # the waistband
        strokes.append(seg((-ww - 0.01, -0.8), (ww + 0.01, -0.8)))
    if style != "outline":
        strokes.append(seg((0.02, -0.8), (0.0, crotch - 0.08)))  # the fly
        if p.chance(0.6):
            strokes += p.dot(0.0, -0.88, 0.025)
        for s in (-1, 1):  # pockets
            if p.chance(0.7):
                strokes.append(bez((s * ww * 0.9, -0.72), (s * ww * 0.5, -0.7), (s * ww * 0.45, -0.8)))
        if p.chance(0.4):  # belt loops
            for x in (-ww * 0.6, ww * 0.6):
                strokes.append(seg((x, -0.95), (x, -0.78)))
    if style == "jeans":  # cuffs rolled up, a seam down each leg
        for s in (-1, 1):
            x0, x1 = s * (ww + flare), s * (ww + flare - leg_w)
            strokes.append(seg((x0, 0.85), (x1, 0.85)))
            if p.chance(0.5):
                strokes.append(seg((s * (ww * 0.5 + flare * 0.5), -0.6), (s * (ww + flare - leg_w * 0.5), 0.85)))
    return strokes


def shorts(p):
    style = p.style({"outline": 4, "details": 4, "board": 2})
    ww = p.u(0.65, 0.8)
    hem = p.u(0.35, 0.55)
    crotch = p.u(0.0, 0.15)
    leg_w = p.u(0.55, 0.7)
    flare = p.u(0.08, 0.2)
    c = _bottoms(p, ww, hem, leg_w, crotch, flare=flare, waist_y=-0.6)
    pts = poly([p.jit(q, 0.015) for q in c])
    strokes = [pts + seg(pts[-1], pts[0])[1:]] if p.chance(0.6) else [pts, seg(c[-1], c[0])]
    band = p.u(0.12, 0.18)
    if style != "outline" or p.chance(0.6):  # the waistband
        strokes.append(seg((-ww - 0.01, -0.6 + band), (ww + 0.01, -0.6 + band)))
    if style == "details":
        if p.chance(0.6):  # a drawstring tied in a bow
            y = -0.6 + band * 0.5
            strokes.append(p.ellipse(-0.08, y + 0.05, 0.07, 0.04, tilt=0.5))
            strokes.append(p.ellipse(0.08, y + 0.05, 0.07, 0.04, tilt=-0.5))
            strokes += [seg((0, y + 0.05), (-0.06, y + 0.25)), seg((0, y + 0.05), (0.06, y + 0.25))]
        else:
            strokes.append(seg((0.02, -0.6 + band), (0.0, crotch - 0.05)))
        for s in (-1, 1):
            if p.chance(0.6):
                strokes.append(bez((s * ww * 0.95, -0.6 + band + 0.05), (s * ww * 0.55, -0.6 + band + 0.05), (s * ww * 0.5, -0.6 + band)))
        if p.chance(0.4):  # side stripes
            for s in (-1, 1):
                strokes.append(seg((s * (ww + 0.02), -0.6 + band), (s * (ww + flare), hem - 0.02)))
    elif style == "board":  # a pattern of flowers or waves
        for i in range(p.ri(2, 4)):
            x, y = p.u(-ww * 0.7, ww * 0.7), p.u(-0.3, hem - 0.15)
            if abs(x) < 0.15 and y > crotch - 0.1:
                continue
            strokes.append(p.cloud(x, y, 0.1, 0.1) if p.chance(0.5) else p.wave(x - 0.15, x + 0.15, y, 0.04, 1.5))
    if p.chance(0.3):  # hems turned up
        for s in (-1, 1):
            x0, x1 = s * (ww + flare), s * (ww + flare - leg_w)
            strokes.append(seg((x0, hem - 0.1), (x1, hem - 0.1)))
    return strokes


def underwear(p):
    style = p.style({"briefs": 5, "boxers": 2, "bikini": 2})
    strokes = []
    if style == "boxers":  # a wide elastic band, short loose legs with a slit, a pattern
        ww = p.u(0.7, 0.85)
        band = p.u(0.15, 0.22)
        c = _bottoms(p, ww, 0.4, p.u(0.6, 0.7), p.u(0.1, 0.2), flare=0.08, waist_y=-0.6)
        pts = poly([p.jit(q, 0.015) for q in c])
        strokes.append(pts + seg(pts[-1], pts[0])[1:])
        strokes.append(seg((-ww, -0.6 + band), (ww, -0.6 + band)))
        if p.chance(0.6):  # the elastic's ribbing
            for i in range(1, p.ri(5, 9)):
                x = -ww + 2 * ww * i / 9
                strokes.append(seg((x, -0.6), (x, -0.6 + band)))
        for i in range(p.ri(2, 5)):  # hearts or dots
            x, y = p.u(-ww * 0.7, ww * 0.7), p.u(-0.25, 0.2)
            if p.chance(0.5):
                s = 0.07
                strokes.append(join(bez((x, y + s), (x - s * 1.8, y - s * 0.5), (x, y - s * 0.3)), bez((x, y - s * 0.3), (x + s * 1.8, y - s * 0.5), (x, y + s))))
            else:
                strokes += p.dot(x, y, 0.03)
        return strokes
    # briefs and bikinis: a band across the top, the leg holes cut high up the sides to a narrow crotch
    ww = p.u(0.8, 0.95) if style == "briefs" else p.u(0.75, 0.9)
    top = -0.5
    side_h = p.u(0.15, 0.3) if style == "briefs" else p.u(0.05, 0.12)
    cw = p.u(0.18, 0.26)
    bottom = p.u(0.45, 0.6)
    outline = join(seg((-ww, top), (ww, top)), seg((ww, top), (ww * p.u(0.95, 1.02), top + side_h)),
                   bez((ww, top + side_h), (cw * 1.2, top + side_h + 0.15), (cw, bottom)), seg((cw, bottom), (-cw, bottom)),
                   bez((-cw, bottom), (-cw * 1.2, top + side_h + 0.15), (-ww, top + side_h)), seg((-ww, top + side_h), (-ww, top)))
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    if style == "briefs":
        band = p.u(0.12, 0.18)
        strokes.append(seg((-ww, top + band), (ww, top + band)))
        if p.chance(0.45):  # the front pouch seam
            strokes.append(bez((-0.2, top + band), (-0.35, 0.1), (-cw * 0.7, bottom - 0.05)))
            strokes.append(bez((0.2, top + band), (0.35, 0.1), (cw * 0.7, bottom - 0.05)))
    elif p.chance(0.5):  # a little bow at the front
        strokes.append(p.ellipse(-0.06, top + 0.08, 0.06, 0.04))
        strokes.append(p.ellipse(0.06, top + 0.08, 0.06, 0.04))
    if p.chance(0.3):  # trim along the leg holes
        strokes.append(bez((ww * 0.9, top + side_h + 0.05), (cw * 1.1, top + side_h + 0.2), (cw * 0.9, bottom - 0.08)))
    return strokes


# ----------------------------------------------------------------- on the waist, the neck and the feet

def belt(p):
    style = p.style({"straight": 4, "loop": 3, "wavy": 2})
    strokes = []
    bh = p.u(0.1, 0.16)
    if style == "loop":  # buckled into a ring, seen a little from above
        rx, ry = 1.0, p.u(0.35, 0.5)
        strokes.append(p.ellipse(0, 0, rx, ry, a0=math.pi / 2 + 0.3, sweep=TAU - 0.6))
        strokes.append(p.ellipse(0, bh * 1.3, rx * 0.97, ry, a0=math.pi / 2 + 0.3, sweep=TAU - 0.6))
        bw = p.u(0.2, 0.28)
        strokes += p.rect(-bw, ry - bh * 1.5, bw, ry + bh * 2.5, jitter=0.01, pieces=1)
        if p.chance(0.7):
            strokes += p.rect(-bw * 0.55, ry - bh * 0.5, bw * 0.55, ry + bh * 1.5, jitter=0.008, pieces=1)
        strokes.append(seg((0, ry - bh * 0.5), (0, ry + bh * 1.5)))
        return strokes
    # laid out long: the buckle at one end, holes near the pointed tip at the other
    if style == "straight":
        path_top = seg((-0.65, -bh), (0.88, -bh))
        path_bot = seg((-0.65, bh), (0.88, bh))
    else:
        path_top = [(x, -bh + 0.15 * math.sin((x + 0.65) * 3.2)) for x in [(-0.65 + 1.53 * i / 30) for i in range(31)]]
        path_bot = [(x, y + 2 * bh) for x, y in path_top]
    tipx = path_top[-1][0] + 0.12
    tipy = (path_top[-1][1] + path_bot[-1][1]) / 2
    strap = join(path_top, seg(path_top[-1], (tipx, tipy)), seg((tipx, tipy), path_bot[-1]), path_bot[::-1])
    strokes.append(strap if p.chance(0.5) else strap[::-1])
    for i in range(p.ri(3, 6)):
        k = int(len(path_top) * (0.55 + 0.07 * i))
        if k < len(path_top):
            x, y = path_top[k][0], (path_top[k][1] + path_bot[k][1]) / 2
            strokes += p.dot(x, y, 0.02) if p.chance(0.6) else p.circle(x, y, 0.025)
    # the buckle: a frame round the strap's end with its prong
    bx = -0.65
    by = (path_top[0][1] + path_bot[0][1]) / 2
    bw, bhh = p.u(0.15, 0.22), bh * p.u(2.0, 2.8)
    if p.chance(0.65):
        strokes += p.rect(bx - bw * 2, by - bhh, bx, by + bhh, jitter=0.01, pieces=1)
        if p.chance(0.6):
            strokes += p.rect(bx - bw * 1.6, by - bhh * 0.6, bx - bw * 0.4, by + bhh * 0.6, jitter=0.008, pieces=1)
    else:
        strokes.append(rounded_rect(p, bx - bw * 2, by - bhh, bx, by + bhh, bw * 0.5))
    strokes.append(seg((bx - bw * 2, by), (bx - bw * 0.2, by)))
    if p.chance(0.3):  # a keeper loop
        strokes.append(seg((bx + 0.15, by - bh - 0.03), (bx + 0.15, by + bh + 0.03)))
        strokes.append(seg((bx + 0.22, by - bh - 0.03), (bx + 0.22, by + bh + 0.03)))
    return strokes


def bowtie(p):
    style = p.style({"triangles": 4, "rounded": 3, "filled": 2, "collar": 1})
    strokes = []
    kw, kh = p.u(0.1, 0.16), p.u(0.15, 0.22)
    ww, wh = p.u(0.85, 1.0), p.u(0.45, 0.6)
    wings = []
    for s in (-1, 1):
        if style == "rounded":
            wing = join(seg((s * kw, -kh * 0.8), (s * ww * 0.7, -wh)), bez((s * ww * 0.7, -wh), (s * ww * 1.1, -wh * 0.2), (s * ww * 1.02, 0)),
                        bez((s * ww * 1.02, 0), (s * ww * 1.1, wh * 0.2), (s * ww * 0.7, wh)), seg((s * ww * 0.7, wh), (s * kw, kh * 0.8)))
        else:
            wing = poly([(s * kw, -kh * 0.7), (s * ww, -wh * p.u(0.85, 1.1)), (s * ww * p.u(0.9, 1.05), wh * p.u(0.85, 1.1)), (s * kw, kh * 0.7)])
        wings.append(wing)
    strokes += wings
    knot = p.chance(0.6)
    if knot:
        strokes.append(rounded_rect(p, -kw, -kh, kw, kh, kw * 0.5))
    else:
        strokes.append(p.ellipse(0, 0, kw * 1.1, kh))
    if style == "filled":
        for s in (-1, 1):
            region = [(s * kw, -kh * 0.7), (s * ww, -wh), (s * ww, wh), (s * kw, kh * 0.7)]
            f = scribble(p, in_poly(region), (min(s * kw, s * ww), -wh, max(s * kw, s * ww), wh))
            if f:
                strokes.append(f)
    elif p.chance(0.5):  # the folds
        for s in (-1, 1):
            strokes.append(seg((s * (kw + 0.1), -kh * 0.3), (s * ww * 0.55, -wh * 0.35)))
            strokes.append(seg((s * (kw + 0.1), kh * 0.3), (s * ww * 0.55, wh * 0.35)))
    if style == "collar":  # the shirt collar points above it
        for s in (-1, 1):
            strokes.append(poly([(s * 0.05, -kh - 0.05), (s * 0.55, -wh - 0.45), (s * 0.6, -wh - 0.05), (s * kw, -kh)]))
    elif style == "triangles" and p.chance(0.25):  # polka dots
        for i in range(p.ri(2, 4)):
            s = p.pick([-1, 1])
            strokes += p.dot(s * p.u(kw + 0.2, ww * 0.7), p.u(-wh * 0.4, wh * 0.4), 0.03)
    return strokes


def sock(p):
    style = p.style({"outline": 4, "patches": 4, "stripes": 2})
    strokes = []
    w = p.u(0.32, 0.4)
    top = -1.0
    heel_y = p.u(0.25, 0.4)
    toe_x = p.u(0.75, 0.95)
    foot_h = p.u(0.55, 0.65)
    x0 = -0.35
    # down the back, round the heel, along the sole, round the toe, back along the instep and up the front
    sole = heel_y + foot_h * 0.55
    outline = join(seg((x0 - w, top), (x0 - w, heel_y)), bez((x0 - w, heel_y), (x0 - w - 0.02, sole), (x0 - w + 0.3, sole)),
                   seg((x0 - w + 0.3, sole), (toe_x - 0.2, sole)), bez((toe_x - 0.2, sole), (toe_x + 0.08, sole - 0.05), (toe_x, heel_y)),
                   bez((toe_x, heel_y), (toe_x - 0.05, heel_y - foot_h * 0.42), (x0 + w + 0.25, heel_y - foot_h * 0.42)),
                   bez((x0 + w + 0.25, heel_y - foot_h * 0.42), (x0 + w, heel_y - foot_h * 0.45), (x0 + w, heel_y - foot_h * 0.7)),
                   seg((x0 + w, heel_y - foot_h * 0.7), (x0 + w, top)))
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    if p.chance(0.65):
        strokes.append(seg((x0 - w, top), (x0 + w, top)))
    cuff = p.u(0.2, 0.3)
    if style != "outline" or p.chance(0.4):  # the cuff
        strokes.append(seg((x0 - w, top + cuff), (x0 + w, top + cuff)))
        if p.chance(0.5):
            for i in range(1, 4):
                x = x0 - w + 2 * w * i / 4
                strokes.append(seg((x, top + 0.03), (x, top + cuff - 0.03)))
    if style == "patches":  # heel and toe
        strokes.append(bez((x0 - w, heel_y - 0.05), (x0 - w + 0.25, heel_y + 0.05), (x0 - w + 0.3, sole)))
        strokes.append(bez((toe_x - 0.25, sole), (toe_x - 0.3, heel_y), (toe_x - 0.15, heel_y - foot_h * 0.38)))
    elif style == "stripes":
        for i in range(p.ri(2, 4)):
            y = top + cuff + 0.15 + i * 0.2
            if y < heel_y - 0.1:
                strokes.append(seg((x0 - w, y), (x0 + w, y)))
    return strokes


def shoe(p):
    style = p.style({"sneaker": 4, "dress": 2, "heel": 2, "boot": 1})
    strokes = []
    if style == "heel":  # a high heel: a pointed toe, an arched sole, a thin heel
        toe = (1.0, 0.55)
        strokes.append(join(bez((-0.75, -0.45), (-0.2, -0.1), (0.35, 0.15)), bez((0.35, 0.15), (0.85, 0.3), toe),
                            bez(toe, (0.6, 0.68), (0.2, 0.55)), bez((0.2, 0.55), (-0.3, 0.2), (-0.6, -0.05)),
                            seg((-0.6, -0.05), (-0.65, 0.65)), seg((-0.65, 0.65), (-0.75, 0.65)), seg((-0.75, 0.65), (-0.8, -0.05)),
                            bez((-0.8, -0.05), (-0.9, -0.3), (-0.75, -0.45))))
        if p.chance(0.6):  # the opening
            strokes.append(bez((-0.75, -0.45), (-0.3, -0.35), (0.3, 0.12)))
        if p.chance(0.3):  # an ankle strap
            strokes.append(p.ellipse(-0.7, -0.6, 0.12, 0.2))
        return strokes
    sole_y = p.u(0.5, 0.65)
    sole_h = p.u(0.12, 0.2) if style == "sneaker" else p.u(0.06, 0.1)
    back = -1.0
    front = 1.0
    top = p.u(-0.3, -0.1) if style != "boot" else -1.0
    if style == "boot":  # a tall shaft over the heel, the foot forward
        upper = join(seg((back, sole_y), (back + 0.05, top)), seg((back + 0.05, top), (back + 0.6, top)), seg((back + 0.6, top), (back + 0.6, -0.05)),
                     bez((back + 0.6, -0.05), (front - 0.1, 0.05), (front, sole_y)))
    else:  # the heel collar up at the back, a dip at the opening, the tongue, down over the toe
        dip = p.u(0.08, 0.18)
        tongue = back + p.u(0.7, 0.85)
        ctrl = [(back, sole_y), (back - 0.03, top + 0.15), (back + 0.12, top), (back + 0.45, top + dip), (tongue, top - p.u(0.0, 0.08)),
                (tongue + 0.1, top + 0.1), (front - p.u(0.35, 0.5), sole_y - p.u(0.35, 0.45)), (front - 0.05, sole_y - 0.25), (front, sole_y)]
        upper = smooth([p.jit(q, 0.015) for q in ctrl])
    strokes.append(upper if p.chance(0.5) else upper[::-1])
    # the sole
    sole = p.rect(back - 0.02, sole_y, front + 0.02, sole_y + sole_h, jitter=0.01, pieces=1) if p.chance(0.6) else \
        [rounded_rect(p, back - 0.02, sole_y, front + 0.02, sole_y + sole_h, sole_h * 0.45)]
    strokes += sole
    if style in ("dress", "boot") and p.chance(0.6):  # a separate heel block
        strokes += p.rect(back, sole_y + sole_h, back + 0.3, sole_y + sole_h + 0.12, jitter=0.008, pieces=1)
    if style == "sneaker":
        if p.chance(0.8):  # laces crossing over the tongue
            n = p.ri(2, 4)
            for i in range(n):
                t = (i + 0.5) / n
                a = (back + 0.55 + t * 0.45, top + 0.12 + t * 0.25)
                strokes.append(seg((a[0] - 0.1, a[1] - 0.05), (a[0] + 0.12, a[1] + 0.12)))
                if p.chance(0.6):
                    strokes.append(seg((a[0] + 0.1, a[1] - 0.08), (a[0] - 0.08, a[1] + 0.12)))
        if p.chance(0.5):  # a stripe on the side
            strokes.append(bez((back + 0.3, sole_y - 0.05), (0.0, sole_y - 0.45), (0.45, sole_y - 0.3)))
        if p.chance(0.4):  # the toe cap
            strokes.append(bez((front - 0.35, sole_y), (front - 0.4, sole_y - 0.3), (front - 0.15, sole_y - 0.3)))
    elif style == "dress" and p.chance(0.5):
        strokes.append(bez((back + 0.6, top + 0.1), (back + 0.9, top + 0.05), (back + 1.1, top + 0.3)))
    return strokes


def flip_flops(p):
    style = p.style({"pair": 6, "single": 3})
    strokes = []

    def sole(cx, cy, s, mirror=1):
        # a footprint-shaped loop, wider at the toes, with a Y strap from the toe post
        ctrl = [(0, -1), (0.42, -0.85), (0.45, -0.3), (0.33, 0.2), (0.38, 0.75), (0, 1), (-0.38, 0.75), (-0.32, 0.2), (-0.4, -0.3), (-0.38, -0.85)]
        ctrl = [(cx + mirror * x * s, cy + y * s) for x, y in ctrl]
        out = [p.spline([p.jit(q, 0.01) for q in ctrl], closed=True)]
        post = (cx + mirror * 0.05 * s, cy - 0.7 * s)
        l, r = (cx - 0.36 * s, cy - 0.05 * s), (cx + 0.36 * s, cy - 0.05 * s)
        if p.chance(0.7):
            out.append(join(bez(l, (cx - 0.15 * s, cy - 0.45 * s), post), bez(post, (cx + 0.15 * s, cy - 0.45 * s), r)))
        else:
            out += [bez(post, (cx - 0.15 * s, cy - 0.4 * s), l), bez(post, (cx + 0.15 * s, cy - 0.4 * s), r)]
        if p.chance(0.4):
            out += p.dot(post[0], post[1], 0.02)
        return out

    if style == "pair":
        s = p.u(0.85, 1.0)
        gap = p.u(0.45, 0.55)
        strokes += sole(-gap, p.u(-0.05, 0.05), s, -1) + sole(gap, p.u(-0.05, 0.05), s, 1)
        return strokes
    strokes += sole(0, 0, 1.0, p.pick([-1, 1]))
    return strokes


# ----------------------------------------------------------------- on the head

def hat(p):
    style = p.style({"brimmed": 3, "top_hat": 2, "cap": 2, "sun": 2, "cowboy": 2})
    strokes = []
    if style == "top_hat":
        w = p.u(0.45, 0.55)
        top, brim = -1.0, p.u(0.35, 0.5)
        strokes.append(poly([(-w, brim), (-w * p.u(0.95, 1.05), top), (w * p.u(0.95, 1.05), top), (w, brim)]))
        strokes.append(p.ellipse(0, top, w, 0.08) if p.chance(0.5) else seg((-w, top), (w, top)))
        strokes.append(p.ellipse(0, brim, p.u(0.9, 1.0), p.u(0.1, 0.16)) if p.chance(0.6) else
                       join(bez((-1, brim - 0.05), (0, brim + 0.25), (1, brim - 0.05)), bez((1, brim - 0.05), (0, brim + 0.05), (-1, brim - 0.05))))
        if p.chance(0.75):  # the band
            strokes.append(seg((-w, brim - 0.25), (w, brim - 0.25)))
        return strokes
    if style == "cap":  # a baseball cap from the side: a dome, the bill out front, a button on top
        r = p.u(0.55, 0.65)
        cx, base = -0.25, p.u(0.2, 0.35)
        strokes.append(join(p.arc(cx, base, r, r * 1.05, math.pi, TAU), seg((cx + r, base), (cx - r, base))))
        bill = p.u(0.5, 0.7)
        strokes.append(join(seg((cx + r * 0.8, base), (cx + r + bill, base + 0.1)), bez((cx + r + bill, base + 0.1), (cx + r + bill * 0.5, base + 0.25), (cx + r * 0.6, base + 0.05))))
        if p.chance(0.6):
            strokes += p.dot(cx, base - r * 1.05 - 0.03, 0.03)
        if p.chance(0.5):  # seams
            strokes.append(bez((cx, base - r * 1.05), (cx + r * 0.4, base - r * 0.6), (cx + r * 0.45, base)))
        if p.chance(0.3):  # a logo
            strokes += p.circle(cx + r * 0.2, base - r * 0.45, 0.1)
        return strokes
    if style == "sun":  # a low dome on a very wide brim, a ribbon round it
        rx = p.u(0.4, 0.5)
        base = p.u(0.0, 0.15)
        strokes.append(p.ellipse(0, base + 0.05, 1.0, p.u(0.22, 0.3)))
        strokes.append(join(seg((-rx, base), (-rx, base - 0.15)), p.arc(0, base - 0.15, rx, p.u(0.35, 0.45), math.pi, TAU), seg((rx, base - 0.15), (rx, base))))
        if p.chance(0.7):
            strokes.append(seg((-rx, base - 0.1), (rx, base - 0.1)))
            if p.chance(0.6):  # the bow
                strokes.append(p.ellipse(rx + 0.12, base - 0.12, 0.1, 0.05, tilt=0.4))
                strokes += [seg((rx, base - 0.1), (rx + 0.2, base + 0.15))]
        if p.chance(0.3):  # a flower
            strokes.append(p.cloud(-rx * 0.5, base - 0.2, 0.1, 0.1))
        return strokes
    if style == "cowboy":  # a pinched crown, the brim curling up at both sides
        w = p.u(0.38, 0.48)
        base = p.u(0.05, 0.2)
        strokes.append(join(seg((-w, base), (-w * 0.9, base - 0.5)), bez((-w * 0.9, base - 0.5), (-w * 0.4, base - 0.75), (0, base - 0.55)),
                            bez((0, base - 0.55), (w * 0.4, base - 0.75), (w * 0.9, base - 0.5)), seg((w * 0.9, base - 0.5), (w, base))))
        strokes.append(join(bez((-1, base - 0.4), (-0.95, base + 0.05), (-w, base + 0.05)), bez((-w, base + 0.05), (0, base + 0.3), (w, base + 0.05)),
                            bez((w, base + 0.05), (0.95, base + 0.05), (1, base - 0.4))))
        if p.chance(0.5):
            strokes.append(bez((-1, base - 0.4), (0, base + 0.05), (1, base - 0.4)))
        if p.chance(0.6):
            strokes.append(seg((-w, base - 0.1), (w, base - 0.1)))
        return strokes
    # a brimmed hat: a crown with a dent and a band, an even brim
    w = p.u(0.45, 0.55)
    base = p.u(0.1, 0.25)
    ch = p.u(0.55, 0.75)
    dent = p.chance(0.6)
    crown = join(seg((-w, base), (-w * 0.85, base - ch)), bez((-w * 0.85, base - ch), (0, base - ch - (0.0 if dent else 0.2) + (0.12 if dent else 0)), (w * 0.85, base - ch)),
                 seg((w * 0.85, base - ch), (w, base)))
    strokes.append(crown if p.chance(0.5) else crown[::-1])
    if p.chance(0.6):
        strokes.append(p.ellipse(0, base, p.u(0.9, 1.0), p.u(0.12, 0.2)))
    else:
        strokes.append(join(bez((-1, base), (-0.9, base + 0.15), (0, base + 0.15)), bez((0, base + 0.15), (0.9, base + 0.15), (1, base))))
    if p.chance(0.7):
        bh = p.u(0.1, 0.18)
        strokes.append(seg((-w * 0.98, base - bh), (w * 0.98, base - bh)))
        if p.chance(0.3):  # a feather in the band
            strokes.append(bez((w * 0.7, base - bh), (w * 1.1, base - ch - 0.1), (w * 1.3, base - ch - 0.3)))
    return strokes


def helmet(p):
    style = p.style({"bike": 3, "football": 3, "motorcycle": 3, "hard_hat": 0.5})
    strokes = []
    if style == "hard_hat":  # a dome with a ridge and a small peaked brim
        r = p.u(0.6, 0.7)
        base = p.u(0.2, 0.35)
        strokes.append(join(p.arc(0, base, r, r, math.pi, TAU)))
        strokes.append(join(seg((-r - 0.25, base), (r + 0.25, base)), seg((r + 0.25, base), (r + 0.2, base + 0.1)), seg((r + 0.2, base + 0.1), (-r - 0.2, base + 0.1)),
                            seg((-r - 0.2, base + 0.1), (-r - 0.25, base))))
        strokes.append(join(seg((-0.1, base), (-0.1, base - r * 0.98)), seg((0.1, base - r * 0.98), (0.1, base))))
        return strokes
    if style == "bike":  # a long teardrop shell with vents, a strap under
        top = p.u(-0.55, -0.4)
        base = p.u(0.2, 0.3)
        shell = join(bez((-1, base), (-1.05, top - 0.1), (0.1, top)), bez((0.1, top), (0.95, top + 0.05), (1, base)),
                     bez((1, base), (0.5, base - 0.12), (0, base - 0.05)), bez((0, base - 0.05), (-0.5, base + 0.02), (-1, base)))
        strokes.append(shell)
        n = p.ri(3, 5)
        for i in range(n):  # the vents
            x = -0.6 + 1.2 * (i + 0.5) / n
            strokes.append(p.ellipse(x, top + (base - top) * 0.42, 0.1, 0.06, tilt=(x) * 0.4))
        if p.chance(0.55):  # the chin strap
            strokes.append(join(seg((-0.2, base - 0.02), (0.15, base + 0.55)), seg((0.15, base + 0.55), (0.5, base - 0.02))))
        if p.chance(0.4):  # the visor peak
            strokes.append(seg((0.95, base - 0.05), (1.2, base - 0.05)))
        return strokes
    r = p.u(0.75, 0.85)
    cx, cy = -0.1, p.u(-0.05, 0.05)
    if style == "football":  # a round shell open at the face, the ear hole, a cage of bars out front
        front = (cx + r * math.cos(-0.3), cy + r * math.sin(-0.3))
        jaw = (cx + r * 0.35, cy + r * 0.95)
        shell = join(p.arc(cx, cy, r, r, math.pi * 0.4, TAU - 0.3), bez(front, (cx + r * 0.55, cy + r * 0.2), (cx + r * 0.6, cy + r * 0.55)),
                     bez((cx + r * 0.6, cy + r * 0.55), (cx + r * 0.6, cy + r * 0.9), jaw))
        strokes.append(shell if p.chance(0.5) else shell[::-1])
        strokes += p.circle(cx + p.u(-0.05, 0.1), cy + 0.1, 0.09)
        reach = p.u(0.4, 0.55)
        fx = cx + r * 0.6 + reach
        bars = [cy + r * f for f in (0.15, 0.5, 0.85)[:p.ri(2, 3)]]
        for y in bars:
            strokes.append(seg((cx + r * 0.6, y), (fx, y + p.u(-0.02, 0.02))))
        strokes.append(bez((fx, bars[0] - 0.05), (fx + 0.12, (bars[0] + bars[-1]) / 2), (fx - 0.05, bars[-1] + 0.1)))
        if p.chance(0.6):  # a stripe over the top
            strokes.append(p.arc(cx, cy, r * 0.88, r * 0.88, math.pi * 1.2, math.pi * 1.75))
        if p.chance(0.4):  # the chin strap
            strokes.append(bez(jaw, (cx + r * 0.2, cy + r * 1.2), (fx - 0.1, bars[-1] + 0.1)))
        return strokes
    # a motorcycle helmet: full round shell, a wide visor window, a chin bar
    strokes += p.circle(cx, cy, r, r * p.u(0.95, 1.05))
    vt, vb = cy - r * 0.25, cy + r * 0.25
    visor = join(seg((cx - r * 0.1, vt), (cx + r * 0.95, vt)), bez((cx + r * 0.95, vt), (cx + r * 1.15, cy), (cx + r * 0.9, vb)), seg((cx + r * 0.9, vb), (cx - r * 0.1, vb)),
                 bez((cx - r * 0.1, vb), (cx - r * 0.25, cy), (cx - r * 0.1, vt)))
    strokes.append(visor)
    if p.chance(0.5):  # the shine on the visor
        strokes.append(seg((cx + r * 0.2, vt + 0.08), (cx + r * 0.45, vt + 0.08)))
    if p.chance(0.6):  # the flat neck opening
        strokes.append(seg((cx - r * 0.6, cy + r * 0.8), (cx + r * 0.55, cy + r * 0.85)))
    if p.chance(0.4):  # a stripe
        strokes.append(p.arc(cx, cy, r * 0.75, r * 0.75, math.pi * 1.1, math.pi * 1.6))
    return strokes


RECIPES = {
    "sweater": sweater,
    "jacket": jacket,
    "pants": pants,
    "shorts": shorts,
    "underwear": underwear,
    "belt": belt,
    "bowtie": bowtie,
    "sock": sock,
    "shoe": shoe,
    "flip flops": flip_flops,
    "hat": hat,
    "helmet": helmet,
}
