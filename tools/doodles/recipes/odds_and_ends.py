"""Odds and ends: a bottlecap, a cannon, a compass, matches, a snowman, a stethoscope, a sword, a
toothbrush and toothpaste.

A bottlecap keeps its crimped edge whichever way it is seen; a compass its needle and its N; a
stethoscope its two ear tubes joining into one that ends in a round chest piece. A toothbrush is a
long handle with a row of bristles standing on its head; toothpaste a tube, flat and crimped at one
end, capped at the other, the paste coming out in a curl."""

import math

from shapes import lerp, poly, seg, transform
from recipes._b_parts import TAU, bez, join, smooth
from recipes._c_parts import star, tube
from recipes._d_parts import letters, lie


def bottlecap(p):
    style = p.style({"top": 5, "side": 4})
    strokes = []
    if style == "top":
        r = 1.0
        n = p.ri(14, 22)
        depth = p.u(0.06, 0.12)
        a0 = p.u(0, TAU)
        pts = []
        sharp = p.chance(0.6)
        for i in range(n * (1 if sharp else 3) + 1):
            a = a0 + TAU * i / (n * (1 if sharp else 3))
            if sharp:
                pts += [(r * math.cos(a), r * math.sin(a)), ((r - depth) * math.cos(a + TAU / n / 2), (r - depth) * math.sin(a + TAU / n / 2))]
            else:
                rr = r - depth * (0.5 + 0.5 * math.cos(a * n))
                pts.append((rr * math.cos(a), rr * math.sin(a)))
        strokes.append(poly(pts[:-1]) if sharp else pts)
        if p.chance(0.75):
            strokes += p.circle(0, 0, r * p.u(0.7, 0.8))
        logo = p.r.random()
        if logo < 0.25:
            strokes.append(star(0, 0.05, 0.35))
        elif logo < 0.45:
            strokes.append(p.wave(-0.4, 0.4, 0, 0.08, 1.5))
        elif logo < 0.55:
            strokes += p.circle(0, 0, 0.25)
        return strokes
    # from the side: the flat top, the fluted skirt with a frilled lower edge
    w, h = 1.0, p.u(0.35, 0.5)
    ry = p.u(0.15, 0.3)
    strokes.append(p.ellipse(0, -h / 2, w * 0.92, ry))
    n = p.ri(8, 14)
    skirt = [(-w * 0.92, -h / 2)]
    for i in range(n + 1):
        x = -w + 2 * w * i / n
        y = h / 2 + ry * 0.7 * math.sqrt(max(0.0, 1 - (x / w) ** 2))
        skirt.append((x, y + (0.06 if i % 2 else 0.0)))
    skirt.append((w * 0.92, -h / 2))
    strokes.append(poly(skirt))
    for i in range(1, n, 2 if p.chance(0.5) else 1):
        x = -w + 2 * w * i / n
        strokes.append(seg((x * 0.92, -h / 2 + ry * 0.7 * math.sqrt(max(0.0, 1 - (x / w) ** 2))),
                           (x, h / 2 + ry * 0.7 * math.sqrt(max(0.0, 1 - (x / w) ** 2)))))
    return transform(strokes, rot=p.u(-0.3, 0.3))


def cannon(p):
    strokes = []
    # the barrel on a slant, wide at the breech, a ring at the muzzle and a knob at the back
    a = -p.u(0.15, 0.45)
    L = p.u(1.4, 1.7)
    back = (-0.75, 0.05)
    rb, rm = p.u(0.2, 0.26), p.u(0.12, 0.17)
    ca, sa = math.cos(a), math.sin(a)
    nx, ny = -sa, ca
    muzzle = (back[0] + L * ca, back[1] + L * sa)
    strokes.append(join(seg((back[0] + nx * rb, back[1] + ny * rb), (muzzle[0] + nx * rm, muzzle[1] + ny * rm)),
                        seg((muzzle[0] + nx * rm, muzzle[1] + ny * rm), (muzzle[0] - nx * rm, muzzle[1] - ny * rm)) if p.chance(0.4) else [(muzzle[0] - nx * rm, muzzle[1] - ny * rm)],
                        seg((muzzle[0] - nx * rm, muzzle[1] - ny * rm), (back[0] - nx * rb, back[1] - ny * rb))))
    strokes.append(p.arc(back[0], back[1], rb, rb, a + math.pi / 2, a + math.pi * 1.5))
    if p.chance(0.6):
        strokes.append(p.ellipse(muzzle[0], muzzle[1], rm * 0.4, rm * 1.25, tilt=a))
    if p.chance(0.5):  # the knob at the back
        strokes += p.circle(back[0] - ca * (rb + 0.07), back[1] - sa * (rb + 0.07), 0.07)
    if p.chance(0.4):  # bands round the barrel
        for t in (0.35, 0.65):
            c = (back[0] + L * t * ca, back[1] + L * t * sa)
            r = rb + (rm - rb) * t
            strokes.append(seg((c[0] + nx * r, c[1] + ny * r), (c[0] - nx * r, c[1] - ny * r)))
    # the carriage and its wheel
    kind = p.pick(["wheel", "wheel", "wheel", "block"])
    if kind == "wheel":
        wr = p.u(0.35, 0.45)
        wx, wy = -0.3, 0.3 + wr * 0.6
        strokes.append(poly([(-1.0, wy + wr * 0.9), (-0.75, back[1] + 0.15), (0.1, back[1] + 0.1 + sa * 0.85 * -1 * 0.2), (0.05, wy), (-1.0, wy + wr * 0.9)]))
        strokes += p.circle(wx, wy, wr)
        if p.chance(0.75):  # spokes
            k = p.ri(4, 8)
            for i in range(k):
                t = TAU * i / k
                strokes.append(seg((wx, wy), (wx + wr * math.cos(t), wy + wr * math.sin(t))))
        if p.chance(0.5):
            strokes += p.circle(wx, wy, wr * 0.18)
        ground = wy + wr
    else:
        strokes += p.rect(-1.0, 0.2, 0.25, 0.55, jitter=0.01, pieces=1)
        strokes += p.circle(-0.7, 0.6, 0.15) + p.circle(0.0, 0.6, 0.15)
        ground = 0.75
    if p.chance(0.3):  # cannonballs stacked by it
        for i, (x, y) in enumerate([(0.55, ground - 0.1), (0.77, ground - 0.1), (0.66, ground - 0.29)][:p.pick([1, 3])]):
            strokes += p.circle(x, y, 0.1) if p.chance(0.6) else p.fill_ellipse(x, y, 0.1, 0.1)
    if p.chance(0.25):  # firing: a puff of smoke and a ball flying out
        cx, cy = muzzle[0] + ca * 0.35, muzzle[1] + sa * 0.35
        strokes.append(p.cloud(cx, cy, 0.25, 0.18))
    elif p.chance(0.25):  # the lit fuse
        f0 = (back[0] + nx * -rb * 0.9 + ca * 0.1, back[1] + ny * -rb * 0.9 + sa * 0.1)
        strokes.append(bez(f0, (f0[0] - 0.05, f0[1] - 0.2), (f0[0] + 0.05, f0[1] - 0.3)))
        strokes += p.rays(f0[0] + 0.05, f0[1] - 0.33, 0.03, 0.12, 5)
    return strokes


def compass(p):
    style = p.style({"rose": 7.5, "drawing": 2})
    strokes = []
    if style == "drawing":  # the drawing compass: two legs from a hinge, a point and a pencil
        spread = p.u(0.35, 0.6)
        L = 1.6
        top = (0.0, -0.75)
        strokes.append(seg((0, -1.0), (0, -0.85)))
        strokes += p.circle(0, -0.8, 0.07)
        for s in (-1, 1):
            foot = (top[0] + s * L * math.sin(spread), top[1] + L * math.cos(spread))
            strokes.append(seg(top, foot))
            strokes.append(seg((top[0] + s * 0.05, top[1] + 0.05), (foot[0] - s * 0.02, foot[1] - 0.12)))
        fx = L * math.sin(spread)
        fy = top[1] + L * math.cos(spread)
        strokes.append(poly([(fx - 0.05, fy - 0.2), (fx + 0.07, fy - 0.22), (fx + 0.04, fy + 0.05)]))
        if p.chance(0.4):  # the circle it draws
            strokes.append(p.arc(-fx, fy, 2 * fx, 0.25, -0.3, 0.6))
        return strokes
    r = 1.0
    strokes += p.circle(0, 0, r)
    if p.chance(0.6):
        strokes += p.circle(0, 0, r * p.u(0.8, 0.9))
    spin = p.u(-0.5, 0.5) if p.chance(0.6) else 0.0
    nl, nw = r * p.u(0.6, 0.72), r * p.u(0.1, 0.16)
    north = [(0, -nl), (nw, 0), (-nw, 0)]
    south = [(0, nl), (nw, 0), (-nw, 0)]
    needle = transform([poly([north[0], north[1], south[0], north[2], north[0]])], rot=spin)
    strokes += needle
    if p.chance(0.5):  # the north half coloured in
        strokes += transform(p.scribble(north, spacing=nw * 0.35, angle=1.5), rot=spin)
    if p.chance(0.6):
        strokes += p.dot(0, 0, 0.04)
    inner = r * (0.8 if p.chance(0.5) else 0.92)
    lh = r * 0.16
    marks = p.pick(["N", "N", "NESW", "NESW", "ticks"])
    if marks == "ticks":
        for i in range(8):
            a = TAU * i / 8
            strokes.append(seg((inner * 0.9 * math.cos(a), inner * 0.9 * math.sin(a)), (inner * 1.0 * math.cos(a), inner * 1.0 * math.sin(a))))
        strokes += letters(p, "N", 0, -r - lh, lh)
    else:
        pos = {"N": (0, -1), "E": (1, 0), "S": (0, 1), "W": (-1, 0)}
        for ch in marks:
            dx, dy = pos[ch]
            strokes += letters(p, ch, dx * (inner - lh * 0.8), dy * (inner - lh * 0.8), lh)
    if p.chance(0.15):  # the ring to hang it by
        strokes.append(p.ellipse(0, -r - 0.12, 0.12, 0.12))
    return strokes


def matches(p):
    style = p.style({"one": 4, "few": 2, "box": 3})
    strokes = []

    def match(x0, y0, x1, y1, w=None, lit=None):
        """A matchstick from its foot (x0, y0) to its head at (x1, y1)."""
        out = []
        w = w or p.u(0.06, 0.08)
        d = math.hypot(x1 - x0, y1 - y0) or 1.0
        ux, uy = (x1 - x0) / d, (y1 - y0) / d
        nx, ny = -uy * w, ux * w
        if p.chance(0.8):
            out.append(poly([(x1 - ux * 0.05 + nx, y1 - uy * 0.05 + ny), (x0 + nx, y0 + ny), (x0 - nx, y0 - ny), (x1 - ux * 0.05 - nx, y1 - uy * 0.05 - ny)]))
        else:
            out.append(seg((x0, y0), (x1 - ux * 0.05, y1 - uy * 0.05)))
        hx, hy = x1 + ux * 0.06, y1 + uy * 0.06
        hr = w * p.u(1.5, 1.9)
        out.append(p.ellipse(hx, hy, hr * 1.5, hr, tilt=math.atan2(uy, ux)))
        if p.chance(0.7):  # the head is dark
            out += p.scribble(p.ellipse(hx, hy, hr * 1.4, hr * 0.9, sweep=TAU, tilt=math.atan2(uy, ux)), spacing=hr * 0.45)
        lit = p.chance(0.55) if lit is None else lit
        if lit:  # the flame, leaning up from the head
            fx, fy = hx + ux * hr, hy + uy * hr
            fh = p.u(0.35, 0.5)
            tip = (fx + p.u(-0.05, 0.05), fy - fh)
            out.append(join(bez((fx - 0.04, fy + 0.02), (fx - 0.2, fy - fh * 0.4), tip), bez(tip, (fx + 0.2, fy - fh * 0.4), (fx + 0.04, fy + 0.02))))
            if p.chance(0.4):
                out.append(join(bez((fx, fy - 0.02), (fx - 0.08, fy - fh * 0.35), (fx, fy - fh * 0.6)), bez((fx, fy - fh * 0.6), (fx + 0.08, fy - fh * 0.35), (fx, fy - 0.02))))
        return out

    if style == "one":
        strokes += match(-0.15, 0.8, 0.1, -0.3)
        return transform(strokes, rot=p.u(-0.7, 0.7))
    if style == "few":
        n = p.ri(2, 3)
        for i in range(n):
            x = -0.4 + 0.4 * i
            strokes += match(x + p.u(-0.1, 0.1), 0.9, x + p.u(-0.25, 0.25), -0.2, lit=(i == 0 and p.chance(0.5)))
        return strokes
    # a box, open or shut, with a match or two by it or standing out of the drawer
    bw, bh = p.u(0.55, 0.7), p.u(0.3, 0.4)
    d = p.u(0.15, 0.25)
    strokes += p.rect(-bw, 0.2, bw, 0.2 + bh * 2, jitter=0.012)
    strokes.append(poly([(-bw, 0.2), (-bw + d, 0.2 - d), (bw + d, 0.2 - d), (bw + d, 0.2 + bh * 2 - d), (bw, 0.2 + bh * 2)]))
    if p.chance(0.6):  # the striking strip on its side
        strokes.append(poly([(bw + 0.02, 0.25), (bw + d - 0.02, 0.22 - d + 0.05), (bw + d - 0.02, 0.2 + bh * 2 - d - 0.05), (bw + 0.02, 0.2 + bh * 2 - 0.05), (bw + 0.02, 0.25)]))
        for i in range(p.ri(3, 5)):
            y = 0.3 + i * 0.12
            strokes.append(seg((bw + 0.03, y), (bw + d - 0.03, y - d * 0.8)))
    if p.chance(0.4):  # a label on the front
        strokes += p.circle(0, 0.2 + bh, bh * 0.5) if p.chance(0.5) else p.rect(-bw * 0.5, 0.2 + bh * 0.5, bw * 0.5, 0.2 + bh * 1.5, jitter=0.006, pieces=1)
    if p.chance(0.6):
        strokes += match(-bw * 0.2, 0.15, 0.25, -0.75)
        if p.chance(0.4):
            strokes += match(0.15, 0.15, 0.6, -0.65, lit=False)
    else:
        strokes += match(-1.0, 1.0, 0.2, 1.05)
    return strokes


def snowman(p):
    strokes = []
    n = 3 if p.chance(0.75) else 2
    radii = [p.u(0.45, 0.55), p.u(0.33, 0.4), p.u(0.23, 0.29)] if n == 3 else [p.u(0.5, 0.6), p.u(0.32, 0.4)]
    y = 1.0
    centres = []
    for i, r in enumerate(radii):
        cy = y - r * (0.95 if i == 0 else 0.9)
        centres.append((p.u(-0.03, 0.03), cy))
        strokes.append(p.ellipse(centres[-1][0], cy, r * p.u(0.95, 1.08), r))
        y = cy - r * 0.9
    hx, hy = centres[-1]
    hr = radii[-1]
    # the face: two eyes, a carrot nose, a smile of dots or a line
    ex = hr * 0.35
    strokes += p.dot(hx - ex, hy - hr * 0.2, 0.03) + p.dot(hx + ex, hy - hr * 0.2, 0.03)
    side = p.pick([-1, 1])
    nose_l = hr * p.u(0.6, 1.0)
    strokes.append(poly([(hx, hy - hr * 0.08), (hx + side * nose_l, hy + hr * 0.03), (hx, hy + hr * 0.1)]) if p.chance(0.8) else p.dot(hx, hy, 0.03)[0])
    if p.chance(0.7):
        if p.chance(0.5):
            for k in range(5):
                a = math.pi * (0.25 + 0.5 * k / 4)
                strokes += p.dot(hx + hr * 0.5 * math.cos(a), hy + hr * 0.1 + hr * 0.4 * math.sin(a), 0.018)
        else:
            strokes.append(p.arc(hx, hy + hr * 0.1, hr * 0.45, hr * 0.35, math.pi * 0.25, math.pi * 0.75))
    # buttons down the middle ball
    mx, my = centres[1] if n == 3 else centres[0]
    mr = radii[1] if n == 3 else radii[0]
    if p.chance(0.75):
        for k in range(p.ri(2, 3)):
            strokes += p.dot(mx, my - mr * 0.45 + k * mr * 0.45, 0.035)
    # stick arms with twig fingers
    if p.chance(0.85):
        for s in (-1, 1):
            a0 = (mx + s * mr * 0.9, my - mr * 0.2)
            a1 = (mx + s * (mr + p.u(0.45, 0.6)), my - mr * p.u(0.5, 1.1))
            strokes.append(seg(a0, a1))
            if p.chance(0.7):
                strokes.append(seg(lerp(a0, a1, 0.75), (a1[0] + s * 0.02, a1[1] - 0.15)))
                strokes.append(seg(a1, (a1[0] + s * 0.15, a1[1] - 0.02)))
    # a hat and a scarf now and then
    top = hy - hr
    hat = p.pick(["top", "top", "beanie", "none", "none"])
    if hat == "top":
        bw, cw, ch = hr * 1.3, hr * 0.8, hr * p.u(0.8, 1.1)
        strokes.append(seg((hx - bw, top + 0.03), (hx + bw, top + 0.03)))
        strokes.append(poly([(hx - cw, top + 0.03), (hx - cw, top - ch), (hx + cw, top - ch), (hx + cw, top + 0.03)]))
        if p.chance(0.4):
            strokes.append(seg((hx - cw, top - 0.08), (hx + cw, top - 0.08)))
    elif hat == "beanie":
        strokes.append(p.arc(hx, top + hr * 0.35, hr * 0.95, hr * 0.8, math.pi, TAU))
        strokes += p.circle(hx, top - hr * 0.5, hr * 0.18)
    if p.chance(0.35):
        sy = hy + hr * 0.9
        strokes.append(join(seg((hx - hr * 0.85, sy - 0.03), (hx + hr * 0.85, sy - 0.03)), seg((hx + hr * 0.85, sy - 0.03), (hx + hr * 0.85, sy + 0.06)),
                            seg((hx + hr * 0.85, sy + 0.06), (hx - hr * 0.85, sy + 0.06))))
        strokes.append(poly([(hx + side * -hr * 0.4, sy + 0.06), (hx + side * -hr * 0.5, sy + 0.4), (hx + side * -hr * 0.2, sy + 0.4), (hx + side * -hr * 0.15, sy + 0.06)]))
    if p.chance(0.2):
        strokes.append(seg((-1.0, 1.0), (1.0, 1.0)))
    if p.chance(0.1):  # snow falling
        for k in range(p.ri(3, 5)):
            strokes += p.dot(p.u(-1.0, 1.0), p.u(-1.0, 0.2), 0.025)
    return strokes


def stethoscope(p):
    strokes = []
    double = p.chance(0.3)
    # the two ear tubes from their tips, curving in to meet
    ey = -1.0
    ex = p.u(0.35, 0.5)
    jy = p.u(-0.25, -0.1)      # where they join
    w = p.u(0.04, 0.06)
    for s in (-1, 1):
        ctrl = [(s * ex * 0.8, ey), (s * ex, ey + 0.25), (s * ex * 0.7, (ey + jy) / 2 + 0.2), (0, jy)]
        if double:
            left, right = tube(ctrl, [w])
            strokes += [left, right]
        else:
            strokes.append(smooth(ctrl))
        strokes += p.circle(s * ex * 0.8 - s * 0.03, ey - 0.04, 0.05) if p.chance(0.7) else p.dot(s * ex * 0.8, ey - 0.03, 0.04)
    # the single tube down and round to the chest piece
    side = p.pick([-1, 1])
    cx, cy = side * p.u(0.35, 0.55), p.u(0.5, 0.7)
    r = p.u(0.16, 0.22)
    path = [(0, jy), (0, jy + 0.3), (-side * 0.2, 0.75), (-side * 0.05, 0.98), (side * 0.25, 0.95), (cx, cy + r)] if p.chance(0.6) else \
        [(0, jy), (side * 0.05, jy + 0.35), (cx * 0.6, cy - 0.3), (cx, cy - r)]
    if double:
        left, right = tube(path, [w * 1.2])
        strokes += [left, right]
    else:
        strokes.append(smooth(path))
    strokes += p.circle(cx, cy, r)
    if p.chance(0.6):
        strokes += p.circle(cx, cy, r * p.u(0.5, 0.7))
    if p.chance(0.3):  # the small bell on the other side of the chest piece
        strokes.append(p.arc(cx + side * r * 0.9, cy, r * 0.5, r * 0.6, -math.pi / 2, math.pi / 2) if side > 0 else
                       p.arc(cx + side * r * 0.9, cy, r * 0.5, r * 0.6, math.pi / 2, math.pi * 1.5))
    if p.chance(0.4):  # the metal band where the tubes join
        strokes.append(seg((-0.05, jy + 0.02), (0.05, jy + 0.02)))
    return transform(strokes, rot=p.u(-0.3, 0.3))


def sword(p):
    style = p.style({"straight": 6, "curved": 2})
    strokes = []
    bw = p.u(0.08, 0.13)
    guard_y = p.u(0.35, 0.45)
    tip_y = -1.0
    if style == "straight":
        point = tip_y + bw * p.u(1.5, 3.0)
        blade = poly([(-bw, guard_y), (-bw, point), (0, tip_y), (bw, point), (bw, guard_y)])
        strokes.append(blade if p.chance(0.5) else blade[::-1])
        if p.chance(0.45):  # the fuller down the middle
            strokes.append(seg((0, guard_y - 0.05), (0, point + 0.1)))
        gw = p.u(0.3, 0.45)
        gh = p.u(0.05, 0.09)
        strokes.append(poly([(-gw, guard_y), (gw, guard_y), (gw, guard_y + gh), (-gw, guard_y + gh), (-gw, guard_y)]) if p.chance(0.6) else
                       smooth([(-gw, guard_y - 0.1), (-gw * 0.5, guard_y + gh * 0.5), (0, guard_y + gh * 0.5), (gw * 0.5, guard_y + gh * 0.5), (gw, guard_y - 0.1)]))
        gy0 = guard_y + gh
    else:  # a curved sabre
        bend = p.u(0.2, 0.35)
        back = smooth([(-bw * 0.7, guard_y), (-bw * 0.7 + bend * 0.4, -0.3), (bend, tip_y)])
        edge = smooth([(bend, tip_y), (bw + bend * 0.5, -0.3), (bw, guard_y)])
        strokes.append(join(back, edge))
        strokes.append(p.ellipse(0, guard_y + 0.03, p.u(0.15, 0.22), 0.05))
        gy0 = guard_y + 0.07
    gl = p.u(0.3, 0.4)
    hw = bw * p.u(0.6, 0.9)
    strokes += p.rect(-hw, gy0, hw, gy0 + gl, jitter=0.006, pieces=1)
    if p.chance(0.4):  # the wrapping on the grip
        for k in range(p.ri(2, 4)):
            y = gy0 + gl * (k + 1) / 5
            strokes.append(seg((-hw, y), (hw, y + 0.04)))
    pr = p.u(0.07, 0.1)
    strokes += p.circle(0, gy0 + gl + pr, pr) if p.chance(0.75) else [poly([(0, gy0 + gl), (pr, gy0 + gl + pr), (0, gy0 + gl + 2 * pr), (-pr, gy0 + gl + pr), (0, gy0 + gl)])]
    return lie(p, strokes, turn=0.1, diagonal=0.45, spin=0.3)


def toothbrush(p):
    strokes = []
    # lying along x, the head at the right with the bristles standing up on it
    hh = p.u(0.07, 0.1)
    x0, xn, x1 = -1.0, p.u(0.3, 0.4), p.u(0.95, 1.0)
    nh = hh * p.u(0.5, 0.7)
    hd = hh * p.u(1.0, 1.3)
    outline = join(seg((x0 + hh, -hh), (xn - 0.15, -hh)), bez((xn - 0.15, -hh), (xn, -nh), (xn + 0.1, -nh)), seg((xn + 0.1, -nh), (x1 - hd, -hd)),
                   p.arc(x1 - hd, 0, hd, hd, -math.pi / 2, math.pi / 2), seg((x1 - hd, hd), (xn + 0.1, nh)), bez((xn + 0.1, nh), (xn, nh), (xn - 0.15, hh)),
                   seg((xn - 0.15, hh), (x0 + hh, hh)), p.arc(x0 + hh, 0, hh, hh, math.pi / 2, math.pi * 1.5))
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    # the bristles: a block on top of the head, with its tufts as lines
    b0, b1 = xn + p.u(0.15, 0.25), x1 - 0.05
    bh = p.u(0.18, 0.28)
    kind = p.pick(["block", "block", "lines", "zig"])
    if kind == "block":
        strokes += p.rect(b0, -hd - bh, b1, -hd, jitter=0.006, pieces=1)
        for k in range(p.ri(2, 5)):
            x = b0 + (b1 - b0) * (k + 1) / 6
            strokes.append(seg((x, -hd - bh), (x, -hd)))
    elif kind == "lines":
        for k in range(p.ri(4, 8)):
            x = b0 + (b1 - b0) * k / 7
            strokes.append(seg((x, -hd), (x, -hd - bh)))
    else:
        strokes.append(join(seg((b0, -hd), (b0, -hd - bh)), p.zig((b0, -hd - bh), (b1, -hd - bh), p.ri(4, 7), 0.05), seg((b1, -hd - bh), (b1, -hd))))
    if p.chance(0.35):  # a blob of paste on the bristles
        strokes.append(smooth([(b0 - 0.02, -hd - bh), (b0 + 0.1, -hd - bh - 0.15), ((b0 + b1) / 2, -hd - bh - 0.05), ((b0 + b1) / 2 + 0.1, -hd - bh - 0.2),
                               (b1 - 0.05, -hd - bh - 0.08), (b1 + 0.02, -hd - bh)]))
    if p.chance(0.3):  # the grip's pattern
        strokes.append(p.ellipse(-0.5, 0, 0.2, hh * 0.5))
    return lie(p, strokes, turn=0.1, diagonal=0.4, spin=0.3)


def toothpaste(p):
    strokes = []
    # lying along x: the crimped flat end at the left, the body, the shoulder and cap at the right
    h = p.u(0.25, 0.35)
    x0, xs = -1.0, p.u(0.35, 0.5)
    crimp = p.u(0.1, 0.16)
    body = join(seg((x0 + crimp, -h * 1.05), (xs, -h)), bez((xs, -h), (xs + 0.18, -h), (xs + 0.2, -h * 0.4)), seg((xs + 0.2, -h * 0.4), (xs + 0.2, h * 0.4)),
                bez((xs + 0.2, h * 0.4), (xs + 0.18, h), (xs, h)), seg((xs, h), (x0 + crimp, h * 1.05)))
    strokes.append(body if p.chance(0.5) else body[::-1])
    strokes += p.rect(x0, -h * 1.1, x0 + crimp, h * 1.1, jitter=0.006, pieces=1)
    if p.chance(0.5):  # the ridges of the crimp
        for k in range(p.ri(2, 4)):
            y = -h + 2 * h * (k + 1) / 5
            strokes.append(seg((x0 + 0.02, y), (x0 + crimp - 0.02, y)))
    cw = h * p.u(0.4, 0.55)
    cx0 = xs + 0.2
    cl = p.u(0.18, 0.26)
    cap = p.chance(0.65)
    if cap:
        strokes += p.rect(cx0, -cw, cx0 + cl, cw, jitter=0.005, pieces=1)
        if p.chance(0.5):
            for k in range(2):
                x = cx0 + cl * (k + 1) / 3
                strokes.append(seg((x, -cw), (x, cw)))
    else:  # open, the paste curling out of the nozzle
        strokes.append(poly([(cx0, -cw * 0.6), (cx0 + 0.08, -cw * 0.6), (cx0 + 0.08, cw * 0.6), (cx0, cw * 0.6)]))
        m = (cx0 + 0.08, 0)
        strokes.append(smooth([(m[0], -cw * 0.4), (m[0] + 0.2, -cw * 0.6), (m[0] + 0.35, -0.1), (m[0] + 0.3, 0.2), (m[0] + 0.45, 0.35), (m[0] + 0.6, 0.2)]))
        strokes.append(smooth([(m[0], cw * 0.4), (m[0] + 0.15, cw * 0.3), (m[0] + 0.22, 0.2), (m[0] + 0.3, 0.42), (m[0] + 0.55, 0.42), (m[0] + 0.62, 0.25)]))
    label = p.r.random()
    mid = (x0 + crimp + xs) / 2
    if label < 0.4:  # a stripe or a wave across it
        strokes.append(p.wave(x0 + crimp + 0.1, xs - 0.05, 0, h * 0.25, 1.5))
    elif label < 0.6:
        strokes += p.rect(mid - 0.3, -h * 0.5, mid + 0.3, h * 0.5, jitter=0.006, pieces=1)
    elif label < 0.75:
        strokes += [seg((x0 + crimp + 0.05, -h * 0.4), (xs - 0.05, -h * 0.4)), seg((x0 + crimp + 0.05, h * 0.4), (xs - 0.05, h * 0.4))]
    if p.chance(0.1):  # squeezed flat at the back
        strokes.append(seg((x0 + crimp + 0.1, -h * 0.9), (x0 + crimp + 0.3, h * 0.9)))
    return lie(p, strokes, turn=0.2, diagonal=0.3, spin=0.3)


compass.no_mirror = True  # its letters

RECIPES = {
    "bottlecap": bottlecap,
    "cannon": cannon,
    "compass": compass,
    "matches": matches,
    "snowman": snowman,
    "stethoscope": stethoscope,
    "sword": sword,
    "toothbrush": toothbrush,
    "toothpaste": toothpaste,
}
