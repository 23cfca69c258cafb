"""Fruit and vegetables."""

import math

from shapes import lerp, poly, seg
from recipes._b_parts import (TAU, bez, blob, bumps, in_ellipse, join, loose,
                              scribble, turned)


def leaflet(p, base, tip, width=0.4):
    dx, dy = tip[0] - base[0], tip[1] - base[1]
    m = lerp(base, tip, 0.5)
    return join(bez(base, (m[0] - dy * width, m[1] + dx * width), tip), bez(tip, (m[0] + dy * width, m[1] - dx * width), base))


def sepals(p, cx, cy, r, n=None, up=False):
    """The little star of leaves on top of a berry."""
    n = n or p.ri(4, 6)
    a0 = p.u(0, TAU)
    pts = []
    for i in range(n * 2 + 1):
        a = a0 + math.pi * i / n
        rr = r if i % 2 == 0 else r * 0.35
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a) * (0.45 if not up else 1.0)))
    return loose(p, poly(pts))


# ----------------------------------------------------------------- long vegetables

def spear(p, x, by, h, lean, w):
    top = (x + lean, by - h)
    tl = h * p.u(0.15, 0.22)
    l0, r0 = (x - w, by), (x + w, by)
    l1, r1 = (top[0] - w * 0.9, top[1] + tl), (top[0] + w * 0.9, top[1] + tl)
    out = [seg(l0, l1), seg(r0, r1)]
    bud = join(seg(l1, (top[0] - w * 1.3, top[1] + tl * 0.6)), bez((top[0] - w * 1.3, top[1] + tl * 0.6), (top[0] - w, top[1]), top),
               bez(top, (top[0] + w, top[1]), (top[0] + w * 1.3, top[1] + tl * 0.6)), seg((top[0] + w * 1.3, top[1] + tl * 0.6), r1))
    out.append(bud)
    if p.chance(0.45):  # little scales on the stalk
        for i in range(p.ri(1, 3)):
            t = p.u(0.3, 0.85)
            q = lerp((x, by), (top[0], top[1] + tl), t)
            side = p.pick([-1, 1])
            out.append(poly([(q[0] + side * w, q[1] + 0.05), (q[0] + side * w * 0.2, q[1] - 0.02), (q[0] + side * w * 0.5, q[1] - 0.1)]))
    if p.chance(0.5):
        out.append(seg(l0, r0))
    return out


def asparagus(p):
    style = p.r.random()
    strokes = []
    if style < 0.35:  # one spear
        strokes += spear(p, 0, 1, 2.0, p.u(-0.2, 0.2), p.u(0.08, 0.12))
    else:  # a bunch
        n = p.ri(3, 5)
        for i in range(n):
            x = (i - (n - 1) / 2) * 0.16
            strokes += spear(p, x, 1 - abs(x) * 0.3, p.u(1.6, 2.0), x * p.u(0.6, 1.2), p.u(0.06, 0.09))
        if p.chance(0.6):  # tied with a band
            y = p.u(0.3, 0.55)
            hw = (n - 1) / 2 * 0.16 + 0.12
            strokes += p.rect(-hw, y - 0.08, hw, y + 0.08, jitter=0.01, pieces=1)
    return turned(strokes, p.u(-0.6, 0.6))


def carrot(p):
    strokes = []
    w = p.u(0.22, 0.32)
    ln = p.u(1.4, 1.7)
    bend = p.u(-0.15, 0.15)
    top = -ln / 2 + 0.2
    tip = (bend, top + ln)
    left = bez((-w, top), (-w * 0.8 + bend * 0.5, top + ln * 0.5), tip)
    right = bez((w, top), (w * 0.8 + bend * 0.5, top + ln * 0.5), tip)
    if p.chance(0.6):
        strokes.append(join(left, right[::-1]))
        if p.chance(0.6):
            strokes.append(bez((-w, top), (0, top - 0.1), (w, top)))
    else:
        strokes.append(join(bez((w, top), (0, top - 0.12), (-w, top)), left, right[::-1]))
    if p.chance(0.7):  # the rings down its side
        for i in range(p.ri(2, 5)):
            t = p.u(0.15, 0.75)
            side = p.pick([0, 1])
            a = (left if side == 0 else right)[int(t * (len(left) - 1))]
            d = 1 if side == 0 else -1
            strokes.append(seg(a, (a[0] + d * w * p.u(0.3, 0.6), a[1] + 0.02)))
    kind = p.r.random()
    if kind < 0.45:  # leafy loops
        for i in range(p.ri(2, 4)):
            a = -math.pi / 2 + (i - 1) * 0.45 + p.u(-0.1, 0.1)
            e = (0.55 * math.cos(a), top - 0.05 + 0.6 * math.sin(a))
            strokes.append(leaflet(p, (0, top - 0.03), e, p.u(0.15, 0.25)))
    elif kind < 0.85:  # lines of greens
        for i in range(p.ri(3, 5)):
            a = -math.pi / 2 + (i - 2) * 0.3 + p.u(-0.1, 0.1)
            strokes.append(bez((0, top - 0.03), (0.3 * math.cos(a), top - 0.3), (0.6 * math.cos(a), top - 0.05 + 0.6 * math.sin(a))))
    else:  # a zigzag tuft
        pts = [(-0.2, top)]
        for i in range(5):
            pts += [(-0.2 + 0.1 * i + 0.05, top - p.u(0.35, 0.55)), (-0.2 + 0.1 * (i + 1), top - 0.02)]
        strokes.append(poly(pts))
    return turned(strokes, p.pick([0, 0, 1, -1]) * p.u(0.4, 0.9))


def string_bean(p):
    style = p.r.random()
    strokes = []
    n = 1 if style < 0.6 else p.ri(2, 4)
    for k in range(n):
        ln = p.u(1.8, 2.1)
        w = p.u(0.06, 0.1)
        amp = p.u(0.15, 0.35) * p.pick([-1, 1])
        off = (k - (n - 1) / 2) * 0.3
        mid = [(-ln / 2 + ln * i / 20, off + amp * math.sin(math.pi * i / 20) + 0.05 * math.sin(TAU * i / 20 * 1.5)) for i in range(21)]
        bumpy = p.chance(0.45)
        upper, lower = [], []
        for i, (x, y) in enumerate(mid):
            t = i / 20
            wid = w * (math.sin(math.pi * t) ** 0.6)
            bump = 0.35 * wid * abs(math.sin(math.pi * t * p.ri(4, 6))) if bumpy else 0.0
            upper.append((x, y - wid - bump))
            lower.append((x, y + wid))
        tail = bez(mid[-1], (mid[-1][0] + 0.12, mid[-1][1] - 0.05), (mid[-1][0] + 0.15, mid[-1][1] - 0.15))
        outline = join(upper, lower[::-1])
        strokes.append(loose(p, outline) if p.chance(0.4) else outline)
        if p.chance(0.6):
            strokes.append(tail)
        if p.chance(0.25):  # the seam along it
            strokes.append(mid[3:-3])
    return turned(strokes, p.u(-0.8, 0.8))


# ----------------------------------------------------------------- round vegetables

def broccoli(p):
    style = p.r.random()
    strokes = []
    cw, ch = p.u(0.85, 1.0), p.u(0.5, 0.65)
    cy = -0.25
    sw = p.u(0.2, 0.3)
    sb = p.u(0.75, 0.95)
    base = cy + ch * 0.55
    if style < 0.55:  # one bumpy crown over a thick stalk
        crown = bumps(p, 0, cy, cw * 0.85, ch * 0.8, p.ri(6, 9), depth=p.u(0.35, 0.55), a0=math.pi * 0.6,
                      sweep=math.pi * 1.8)
        strokes.append(crown)
        if p.chance(0.5):
            strokes.append(bez(crown[-1], (0, base + 0.15), crown[0]))
        if p.chance(0.5):  # little florets drawn inside the crown
            for i in range(p.ri(2, 4)):
                x, y = p.u(-cw * 0.5, cw * 0.5), p.u(cy - ch * 0.4, cy + ch * 0.2)
                strokes.append(p.arc(x, y, 0.12, 0.1, math.pi * 1.1, math.pi * 1.9))
    elif style < 0.85:  # a few round florets on branches
        k = p.ri(3, 5)
        for i in range(k):
            x = -cw * 0.65 + 1.3 * cw * i / (k - 1)
            y = cy + (0.1 if i in (0, k - 1) else -0.15) + p.u(-0.05, 0.05)
            r = ch * p.u(0.45, 0.6)
            strokes.append(loose(p, bumps(p, x, y, r, r * 0.85, p.ri(5, 7), depth=0.45)))
            strokes.append(seg((x * 0.5, y + r * 0.8), (x * 0.15, base + 0.1)))
    else:  # a scribbled crown
        strokes.append(loose(p, bumps(p, 0, cy, cw * 0.85, ch * 0.8, p.ri(6, 9), depth=0.4)))
        strokes.append(scribble(p, in_ellipse(0, cy, cw * 0.8, ch * 0.75), (-cw, cy - ch, cw, cy + ch), step=0.07))
    # the stalk, wide and short, often split into branches
    stalk = join(bez((-sw * 1.3, base), (-sw * 0.7, (base + sb) / 2), (-sw, sb)), seg((-sw, sb), (sw, sb)),
                 bez((sw, sb), (sw * 0.7, (base + sb) / 2), (sw * 1.3, base)))
    strokes.append(stalk)
    if p.chance(0.55):
        strokes.append(poly([(0, sb - 0.2), (0, base + 0.1), (-sw * 0.8, base - 0.05)]))
        strokes.append(seg((0, base + 0.1), (sw * 0.8, base - 0.05)))
    return strokes


def onion(p):
    style = p.r.random()
    strokes = []
    r = p.u(0.65, 0.8)
    if style < 0.9:  # whole, pointed at the top
        tip = (p.u(-0.05, 0.05), -r - p.u(0.35, 0.55))
        left = join(bez(tip, (-r * 0.2, -r * 0.85), (-r, -0.05)), bez((-r, -0.05), (-r * 0.9, r * 0.9), (0, r * 0.85)))
        right = [(-x, y) for x, y in left]
        body = join(left, right[::-1])
        strokes.append(loose(p, body) if p.chance(0.5) else body)
        if p.chance(0.7):  # the layers as lines from top to bottom
            for f in ([0.45] if p.chance(0.4) else [0.35, 0.7]):
                for s in (-1, 1):
                    strokes.append(bez((tip[0], tip[1] + 0.1), (s * r * f * 1.3, 0.0), (s * r * f * 0.3, r * 0.82)))
        if p.chance(0.75):  # roots
            for i in range(p.ri(3, 5)):
                x = (i - 2) * 0.08
                strokes.append(seg((x, r * 0.85), (x * 2 + p.u(-0.05, 0.05), r * 0.85 + p.u(0.12, 0.25))))
        if p.chance(0.3):  # a sprout
            strokes.append(seg(tip, (tip[0] + 0.1, tip[1] - 0.25)))
    else:  # cut across: rings inside rings
        strokes += p.circle(0, 0, r, r * 0.9)
        for f in (0.75, 0.5, 0.25)[:p.ri(2, 3)]:
            strokes.append(p.ellipse(0, 0, r * f, r * 0.9 * f))
    return strokes


def potato(p):
    strokes = []
    rx, ry = p.u(0.85, 1.0), p.u(0.5, 0.65)
    strokes.append(blob(p, 0, 0, rx, ry, k=p.ri(6, 9), rough=p.u(0.08, 0.18), a0=p.u(0, TAU)))
    if p.chance(0.85):  # eyes
        for i in range(p.ri(2, 6)):
            x, y = p.u(-rx * 0.6, rx * 0.6), p.u(-ry * 0.5, ry * 0.5)
            k = p.r.random()
            if k < 0.4:
                strokes += p.dot(x, y, 0.03)
            elif k < 0.8:
                strokes.append(p.arc(x, y, 0.07, 0.04, 0.3, math.pi - 0.3))
            else:
                strokes.append(poly([(x - 0.04, y - 0.03), (x, y), (x + 0.03, y - 0.04)]))
    if p.chance(0.15):  # a sprout
        a = p.u(0, TAU)
        e = (rx * math.cos(a), ry * math.sin(a))
        strokes.append(seg(e, (e[0] * 1.25, e[1] * 1.25)))
    return turned(strokes, p.u(-0.5, 0.5))


def mushroom(p):
    def one(cx, by, s):
        out = []
        cw, chh = s * p.u(0.85, 1.0), s * p.u(0.55, 0.8)
        cap_y = by - s * p.u(0.7, 0.9)
        cap = p.arc(cx, cap_y, cw, chh, math.pi, TAU)
        under = bez(cap[-1], (cx, cap_y + chh * p.u(0.15, 0.35)), cap[0])
        out.append(join(cap, under) if p.chance(0.6) else cap)
        if len(out[-1]) == len(cap):
            out.append(under)
        sw = s * p.u(0.2, 0.3)
        stem_top = cap_y + chh * 0.18
        out.append(join(bez((cx - sw, stem_top), (cx - sw * 1.2, (stem_top + by) / 2), (cx - sw * 1.1, by)),
                        seg((cx - sw * 1.1, by), (cx + sw * 1.1, by)),
                        bez((cx + sw * 1.1, by), (cx + sw * 1.2, (stem_top + by) / 2), (cx + sw, stem_top))))
        if p.chance(0.6):  # spots
            for i in range(p.ri(2, 5)):
                a = p.u(math.pi * 1.15, math.pi * 1.85)
                rr = p.u(0.3, 0.7)
                out += p.circle(cx + cw * rr * math.cos(a), cap_y + chh * rr * math.sin(a), s * p.u(0.07, 0.12))
        elif p.chance(0.35):  # gills
            for i in range(p.ri(3, 5)):
                x = cx - cw * 0.7 + cw * 1.4 * (i + 0.5) / 5
                out.append(seg((x, cap_y + 0.02), (x * 0.7 + cx * 0.3, cap_y + chh * 0.2)))
        return out
    if p.chance(0.8):
        strokes = one(0, 1, 1.0)
    else:  # a pair, one smaller
        strokes = one(-0.35, 1, 0.8) + one(0.6, 1, 0.5)
    if p.chance(0.25):
        strokes.append(seg((-1.1, 1), (1.1, 1)))
    return strokes


def peas(p):
    style = p.r.random()
    strokes = []
    if style < 0.7:  # an open pod with the peas in a row
        ln = p.u(1.8, 2.0)
        w = p.u(0.25, 0.35)
        bend = p.u(0.1, 0.3)
        a, b = (-ln / 2, 0), (ln / 2, 0)
        top = bez(a, (0, -w * 2 - bend), b)
        low = bez(b, (0, w * 2 - bend), a)
        strokes.append(join(top, low))
        if p.chance(0.5):  # the pod's other lip
            strokes.append(bez(a, (0, -w * 0.8 - bend), b))
        n = p.ri(3, 6)
        r = min(0.16, ln * 0.8 / n / 2)
        for i in range(n):
            x = -ln * 0.38 + ln * 0.76 * (i + 0.5) / n
            y = -bend * (1 - (2 * x / ln) ** 2) * 0.5
            strokes += p.circle(x, y, r * p.u(0.85, 1.05))
        if p.chance(0.5):  # stem with a curl
            strokes.append(join(seg(b, (b[0] + 0.15, -0.1)), p.arc(b[0] + 0.22, -0.2, 0.07, 0.07, math.pi * 0.8, math.pi * 2.6)))
        return turned(strokes, p.u(-0.6, 0.6))
    # a little heap of peas
    n = p.ri(4, 8)
    r = p.u(0.2, 0.28)
    placed = []
    for i in range(n * 5):
        if len(placed) >= n:
            break
        x, y = p.u(-0.8, 0.8), p.u(-0.4, 0.5)
        if all(math.hypot(x - a, y - b) > r * 1.8 for a, b in placed):
            placed.append((x, y))
    for x, y in placed:
        strokes += p.circle(x, y, r * p.u(0.85, 1.05))
    if p.chance(0.3):  # a shine on some
        for x, y in placed[:2]:
            strokes.append(p.arc(x, y, r * 0.6, r * 0.6, math.pi * 1.1, math.pi * 1.5))
    return strokes


def peanut(p):
    strokes = []
    r1, r2 = p.u(0.45, 0.55), p.u(0.38, 0.5)
    d = p.u(0.95, 1.15)
    c1, c2 = (-d / 2, 0), (d / 2, 0)
    waist = p.u(0.22, 0.32)
    # one loop: round the left bulb, in at the waist, round the right bulb, in again
    left = p.arc(c1[0], 0, r1, r1 * 0.95, math.asin(waist / r1), TAU - math.asin(waist / r1))
    right = p.arc(c2[0], 0, r2, r2 * 0.95, math.pi + math.asin(waist / r2), math.pi + TAU - math.asin(waist / r2))
    top_w = bez(left[-1], (0, -waist * 0.7), right[0])
    bot_w = bez(right[-1], (0, waist * 0.7), left[0])
    loop = join(left, top_w, right, bot_w)
    style = p.r.random()
    if style < 0.8:
        strokes.append(loose(p, loop))
        kind = p.r.random()
        if kind < 0.4:  # the shell's net
            for c, r in ((c1, r1), (c2, r2)):
                for f in (-0.4, 0.0, 0.4):
                    x = c[0] + f * r
                    h = math.sqrt(max(0.0, r * r - (f * r) ** 2)) * 0.75
                    strokes.append(seg((x, -h), (x + 0.04, h)))
            if p.chance(0.7):
                strokes.append(seg((c1[0] - r1 * 0.7, 0), (c2[0] + r2 * 0.7, 0)))
        elif kind < 0.8:  # pits
            for i in range(p.ri(4, 8)):
                c, r = (c1, r1) if i % 2 else (c2, r2)
                a, rr = p.u(0, TAU), p.u(0.1, 0.6) * r
                strokes += p.dot(c[0] + rr * math.cos(a), rr * math.sin(a), 0.02)
    else:  # split open: half a shell with the two nuts in it
        strokes.append(loose(p, loop))
        strokes.append(p.ellipse(c1[0] + 0.05, 0, r1 * 0.65, r1 * 0.55))
        strokes.append(p.ellipse(c2[0] - 0.05, 0, r2 * 0.65, r2 * 0.55))
    return turned(strokes, p.u(-0.9, 0.9))


# ----------------------------------------------------------------- fruit

def banana(p):
    style = p.r.random()
    strokes = []
    sag = p.u(0.45, 0.75)
    th = p.u(0.22, 0.32)
    a, b = (-1, -0.35), (1, -0.35)
    outer = bez(a, (0, -0.35 + sag * 2), b)
    inner = bez((b[0] - 0.08, b[1] - 0.05), (0, -0.35 + (sag - th) * 2), (a[0] + 0.1, a[1] - 0.05))
    stem = poly([(b[0] - 0.08, b[1] - 0.05), (b[0] + 0.02, b[1] - 0.3), (b[0] + 0.12, b[1] - 0.25), b])
    if style < 0.88:
        if p.chance(0.5):
            strokes.append(join(outer, stem[::-1], inner))
        else:
            strokes += [join(outer, inner), stem]
        strokes.append(seg(inner[-1], a))  # the dark blunt tip
        if p.chance(0.45):  # a ridge along it
            strokes.append(bez((-0.7, -0.1), (0, -0.35 + (sag - th / 2) * 2), (0.7, -0.1)))
        if p.chance(0.2):  # a second banana behind
            strokes.append(bez((a[0] + 0.1, a[1] - 0.05), (0, -0.35 + (sag - th) * 2 - th * 1.5), (b[0] - 0.1, b[1] - 0.1)))
    else:  # peeled: the fruit standing out of the skin, flaps hanging down
        fw = p.u(0.22, 0.3)
        strokes.append(join(bez((-fw, 0.1), (-fw * 1.2, -0.9), (0, -0.85)), bez((0, -0.85), (fw * 1.2, -0.9), (fw, 0.1))))
        for s in (-1, 1):
            tip = (s * p.u(0.45, 0.6), p.u(0.35, 0.6))
            strokes.append(join(bez((s * fw, 0.05), (s * fw * 2.2, 0.0), tip), bez(tip, (s * fw * 1.2, 0.25), (s * fw * 0.6, 0.2))))
        if p.chance(0.6):
            strokes.append(join(bez((-fw * 0.5, 0.12), (0, 0.3), (p.u(-0.1, 0.1), 0.55)), bez((p.u(-0.1, 0.1), 0.55), (0.1, 0.3), (fw * 0.5, 0.12))))
        strokes.append(join(bez((-fw * 0.9, 0.15), (-fw * 1.1, 0.7), (-fw * 0.4, 1.05)), seg((-fw * 0.4, 1.05), (fw * 0.3, 1.05)),
                            bez((fw * 0.3, 1.05), (fw * 1.1, 0.7), (fw * 0.9, 0.15))))
    return turned(strokes, p.u(-0.7, 0.7))


def berry_grid(p, cx, cy, rx, ry, r):
    """Small round drupelets packed into an oval."""
    out = []
    rows = max(2, int(ry * 2 / (r * 1.7)))
    for j in range(rows):
        y = cy - ry + r + j * (2 * ry - 2 * r) / max(1, rows - 1)
        half = rx * math.sqrt(max(0.0, 1 - ((y - cy) / ry) ** 2))
        n = max(1, int(half * 2 / (r * 1.9)))
        for i in range(n):
            x = cx - half + r + i * (2 * half - 2 * r) / max(1, n - 1) if n > 1 else cx
            x += (r * 0.5 if j % 2 else 0) * (1 if n > 1 else 0)
            out += p.circle(x + p.u(-0.02, 0.02), y + p.u(-0.02, 0.02), r * p.u(0.9, 1.1))
    return out


def blackberry(p):
    style = p.r.random()
    strokes = []
    rx, ry = p.u(0.5, 0.6), p.u(0.65, 0.8)
    cy = 0.15
    if style < 0.4:  # a heap of small round beads
        strokes += berry_grid(p, 0, cy, rx, ry, p.u(0.1, 0.13))
    elif style < 0.8:  # the bumpy outline with beads inside
        strokes.append(bumps(p, 0, cy, rx, ry, p.ri(10, 14), depth=0.55))
        for i in range(p.ri(5, 10)):
            strokes += p.circle(p.u(-rx * 0.6, rx * 0.6), cy + p.u(-ry * 0.65, ry * 0.65), p.u(0.06, 0.09))
    else:  # a dark berry coloured in
        strokes.append(bumps(p, 0, cy, rx, ry, p.ri(9, 13), depth=0.5))
        strokes.append(scribble(p, in_ellipse(0, cy, rx * 0.9, ry * 0.9), (-rx, cy - ry, rx, cy + ry), step=0.05))
    strokes.append(sepals(p, 0, cy - ry - 0.02, p.u(0.3, 0.45)))
    if p.chance(0.7):
        strokes.append(seg((0, cy - ry - 0.05), (p.u(-0.1, 0.1), cy - ry - 0.35)))
    if p.chance(0.3):
        strokes.append(leaflet(p, (0, cy - ry - 0.2), (p.pick([-1, 1]) * 0.6, cy - ry - 0.4), 0.3))
    return turned(strokes, p.u(-0.4, 0.4))


def blueberry(p):
    style = p.r.random()
    strokes = []
    if style < 0.45:
        spots = [(0, 0, 0.9)]
    elif style < 0.85:
        spots = [(-0.45, 0.15, 0.5), (0.45, 0.2, 0.45)] + ([(0, -0.35, 0.45)] if p.chance(0.6) else [])
    else:
        spots = [(p.u(-0.8, 0.8), p.u(-0.6, 0.6), 0.3) for _ in range(p.ri(4, 6))]
    filled = p.chance(0.3)
    for x, y, r in spots:
        strokes += p.circle(x, y, r, r * p.u(0.9, 1.0))
        # the crown: a small star-shaped opening on top of each berry
        cr = r * p.u(0.25, 0.35)
        cyy = y - r * p.u(0.45, 0.6)
        k = p.r.random()
        if k < 0.5:
            strokes.append(sepals(p, x, cyy, cr, n=5, up=True))
        elif k < 0.8:
            strokes += p.circle(x, cyy, cr * 0.6)
            for i in range(5):
                a = TAU * i / 5 - math.pi / 2
                strokes.append(seg((x + cr * 0.6 * math.cos(a), cyy + cr * 0.6 * math.sin(a)),
                                   (x + cr * 1.2 * math.cos(a), cyy + cr * 1.2 * math.sin(a))))
        else:
            strokes += [seg((x - cr, cyy - cr), (x + cr, cyy + cr)), seg((x + cr, cyy - cr), (x - cr, cyy + cr))]
        if filled:
            strokes.append(scribble(p, lambda a, b, x=x, y=y, r=r: math.hypot(a - x, b - y) < r * 0.9 and
                                    math.hypot(a - x, b - cyy) > cr * 1.4, (x - r, y - r, x + r, y + r), step=r / 8))
        if p.chance(0.3) and r > 0.4:  # shine
            strokes.append(p.arc(x, y, r * 0.7, r * 0.7, math.pi * 0.6, math.pi * 0.9))
    if p.chance(0.2):
        strokes.append(leaflet(p, (0, -0.9), (0.6, -1.1), 0.3))
    return [s for s in strokes if len(s) >= 2]


def pear(p):
    strokes = []
    rb, rt = p.u(0.55, 0.7), p.u(0.25, 0.35)
    yb, yt = 0.3, -0.45
    neck = p.u(0.0, 0.15)
    right = join(bez((0, yt - rt), (rt * 1.1, yt - rt), (rt, yt)), bez((rt, yt), (rt * 0.9 + neck, (yt + yb) / 2 - 0.1), (rb, yb - 0.05)),
                 bez((rb, yb - 0.05), (rb * 1.05, yb + rb), (0, yb + rb)))
    left = [(-x, y) for x, y in right]
    body = join(right, left[::-1])
    strokes.append(loose(p, body))
    strokes.append(bez((0, yt - rt + 0.02), (0.05, yt - rt - 0.15), (p.u(0.05, 0.2), yt - rt - p.u(0.25, 0.35))))
    if p.chance(0.55):
        s = (0.05, yt - rt - 0.15)
        strokes.append(leaflet(p, s, (p.u(0.35, 0.5), yt - rt - p.u(0.25, 0.4)), 0.3))
    if p.chance(0.2):  # a shine
        strokes.append(p.arc(0, yb, rb * 0.6, rb * 0.6, math.pi * 1.05, math.pi * 1.35))
    if p.chance(0.15):
        strokes += p.dot(0, yb + rb * 0.9, 0.03)
    return turned(strokes, p.u(-0.35, 0.35))


def pineapple(p):
    strokes = []
    rx, ry = p.u(0.45, 0.55), p.u(0.6, 0.7)
    cy = 0.3
    strokes.append(p.ellipse(0, cy, rx, ry))
    kind = p.r.random()
    if kind < 0.7:  # the diamond pattern
        n = p.ri(2, 4)
        for s in (-1, 1):
            for i in range(-n, n + 1):
                off = i * (2 * rx) / (n + 0.5)
                # lines at 45 degrees, clipped to the body
                pts = [(off + s * t, cy + t) for t in [-1 + 2 * k / 30 for k in range(31)]]
                inside = [q for q in pts if (q[0] / rx) ** 2 + ((q[1] - cy) / ry) ** 2 < 0.92]
                if len(inside) >= 3:
                    strokes.append(poly([inside[0], inside[-1]]))
    elif kind < 0.9:  # little V marks
        for i in range(p.ri(5, 9)):
            x, y = p.u(-rx * 0.6, rx * 0.6), cy + p.u(-ry * 0.6, ry * 0.6)
            strokes.append(poly([(x - 0.06, y - 0.04), (x, y + 0.04), (x + 0.06, y - 0.04)]))
    top = cy - ry
    if p.chance(0.55):  # separate spiky leaves
        k = p.ri(3, 7)
        for i in range(k):
            a = -math.pi / 2 + (i - (k - 1) / 2) * p.u(0.25, 0.4)
            ln = p.u(0.45, 0.75) * (1 - abs(i - (k - 1) / 2) * 0.12)
            tip = (ln * math.cos(a), top + ln * math.sin(a))
            strokes.append(leaflet(p, ((i - (k - 1) / 2) * 0.06, top + 0.03), tip, p.u(0.1, 0.18)))
    else:  # a zigzag crown
        k = p.ri(4, 6)
        pts = [(-rx * 0.55, top + 0.05)]
        for i in range(k):
            x0 = -rx * 0.55 + rx * 1.1 * i / k
            x1 = -rx * 0.55 + rx * 1.1 * (i + 1) / k
            pts.append(((x0 + x1) / 2 + (x0 + x1) * 0.3, top - p.u(0.4, 0.7) * (1 - abs((x0 + x1) / 2) * 0.8)))
            pts.append((x1, top + 0.02))
        strokes.append(poly([p.jit(q, 0.02) for q in pts]))
    return strokes


def strawberry(p):
    strokes = []
    w = p.u(0.7, 0.85)
    top = p.u(-0.55, -0.45)
    tip = (p.u(-0.05, 0.05), 1.0)
    right = join(bez((0, top - 0.05), (w * 0.8, top - 0.25), (w, top + 0.25)), bez((w, top + 0.25), (w * 0.8, 0.7), tip))
    left = join(bez((0, top - 0.05), (-w * 0.8, top - 0.25), (-w, top + 0.25)), bez((-w, top + 0.25), (-w * 0.8, 0.7), tip))
    strokes.append(loose(p, join(left, right[::-1])))
    if p.chance(0.88):  # seeds
        for i in range(p.ri(5, 11)):
            y = p.u(top + 0.2, 0.75)
            half = w * (1 - (y - top) / (1 - top)) ** 0.6 * 0.8
            x = p.u(-half, half)
            if p.chance(0.6):
                strokes += p.dot(x, y, 0.02)
            else:
                strokes.append(seg((x, y), (x + 0.02, y + 0.06)))
    if p.chance(0.9):  # the green cap
        k = p.ri(4, 7)
        pts = []
        for i in range(k * 2 + 1):
            x = -w * 0.7 + w * 1.4 * i / (k * 2)
            y = top + (p.u(0.15, 0.3) if i % 2 else -0.02)
            pts.append((x, y))
        strokes.append(poly(pts))
        if p.chance(0.7):
            strokes.append(seg((0, top - 0.02), (p.u(-0.05, 0.1), top - p.u(0.2, 0.35))))
    return turned(strokes, p.u(-0.4, 0.4))


def watermelon(p):
    style = p.r.random()
    strokes = []
    if style < 0.55:  # half a round slice, rind below
        r = 1.0
        rim = p.arc(0, -0.3, r, r, 0, math.pi)
        strokes.append(join(rim, seg(rim[-1], rim[0])))
        strokes.append(p.arc(0, -0.3, r * p.u(0.8, 0.88), r * p.u(0.78, 0.86), 0.05, math.pi - 0.05))
        for i in range(p.ri(4, 9)):
            a, rr = p.u(0.4, math.pi - 0.4), p.u(0.25, 0.65)
            x, y = rr * math.cos(a), -0.3 + rr * math.sin(a)
            strokes.append(p.ellipse(x, y, 0.025, 0.045, tilt=a - math.pi / 2) if p.chance(0.6) else seg((x, y), (x * 1.1, y + 0.06)))
    elif style < 0.75:  # a wedge with the rind at the top
        tip = (0, 0.9)
        ww = p.u(0.7, 0.9)
        top = p.u(-0.7, -0.5)
        rind = bez((-ww, top), (0, top - 0.3), (ww, top))
        strokes.append(join(rind, seg((ww, top), tip), seg(tip, (-ww, top))))
        strokes.append(bez((-ww * 0.88, top + 0.12), (0, top - 0.13), (ww * 0.88, top + 0.12)))
        for i in range(p.ri(4, 8)):
            y = p.u(top + 0.3, 0.55)
            half = ww * (tip[1] - y) / (tip[1] - top) * 0.7
            strokes.append(p.ellipse(p.u(-half, half), y, 0.025, 0.05))
    else:  # the whole melon with its stripes
        rx, ry = 1.0, p.u(0.6, 0.75)
        strokes += p.circle(0, 0, rx, ry)
        for i in range(p.ri(3, 5)):
            x = -0.7 + 1.4 * i / 4
            pts = [(x * math.cos(t) * 1.0 + 0.04 * math.sin(t * 8), ry * 0.95 * math.sin(t)) for t in
                   [-math.pi / 2 + math.pi * k / 20 for k in range(21)]]
            strokes.append(pts if p.chance(0.6) else pts[::-1])
        if p.chance(0.3):
            strokes.append(seg((rx, 0), (rx + 0.15, -0.1)))
    return turned(strokes, p.u(-0.4, 0.4))


RECIPES = {
    "asparagus": asparagus, "banana": banana, "blackberry": blackberry, "blueberry": blueberry,
    "broccoli": broccoli, "carrot": carrot, "mushroom": mushroom, "onion": onion, "peanut": peanut,
    "pear": pear, "peas": peas, "pineapple": pineapple, "potato": potato, "strawberry": strawberry,
    "string bean": string_bean, "watermelon": watermelon,
}
