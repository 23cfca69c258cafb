"""Balls, sticks and other sports gear.

The balls keep apart by their lines: a baseball's two curved seams with stitches and no lines across;
a basketball's cross through the middle and its two side curves; a soccer ball's pentagon with spokes
and patches; a hockey puck is no ball at all but a flat black disc seen at a slant. The long ones by
their ends: a baseball bat swelling to a round barrel from a knob; a golf club's thin shaft and small
head, often with a ball on a tee; a hockey stick's long flat blade turned off the shaft."""

import math

from shapes import poly, seg, transform
from recipes._b_parts import TAU, bez, join, rounded_rect, smooth
from recipes._d_parts import lie


def _ball_outline(p, r):
    return p.ellipse(0, 0, r, r * p.u(0.93, 1.05))


def _stitches(p, path, n, size):
    """Short ticks across a seam, or little V marks along it."""
    out = []
    vee = p.chance(0.4)
    for i in range(n):
        k = int((i + 0.5) / n * (len(path) - 1))
        a, b = path[max(0, k - 1)], path[min(len(path) - 1, k + 1)]
        dx, dy = b[0] - a[0], b[1] - a[1]
        d = math.hypot(dx, dy) or 1.0
        nx, ny = -dy / d * size, dx / d * size
        c = path[k]
        if vee:
            out.append(poly([(c[0] + nx - dx / d * size * 0.6, c[1] + ny - dy / d * size * 0.6), c,
                             (c[0] - nx - dx / d * size * 0.6, c[1] - ny - dy / d * size * 0.6)]))
        else:
            out.append(seg((c[0] + nx, c[1] + ny), (c[0] - nx, c[1] - ny)))
    return out


def baseball(p):
    r = 1.0
    strokes = [_ball_outline(p, r)]
    bend = p.u(0.35, 0.55)
    spin = p.u(-0.6, 0.6)
    stitched = p.chance(0.85)
    for s in (-1, 1):
        # each seam curves in from the rim towards the middle and back out
        a, b = (s * r * 0.62, -r * 0.78), (s * r * 0.62, r * 0.78)
        seam = bez(a, (s * r * bend * 0.3, 0), b)
        seam = transform([seam], rot=spin)[0]
        strokes.append(seam)
        if stitched:
            strokes += _stitches(p, seam, p.ri(4, 7), 0.08)
    return strokes


def basketball(p):
    r = 1.0
    strokes = [_ball_outline(p, r)]
    spin = p.u(-0.5, 0.5)
    lines = [seg((0, -r), (0, r)), p.arc(0, 0, r, r * p.u(0.05, 0.2), math.pi, TAU) if p.chance(0.4) else seg((-r, 0), (r, 0))]
    for s in (-1, 1):  # the two curves near the sides
        d = p.u(0.6, 0.72)
        lines.append(bez((s * r * d, -r * math.sqrt(1 - d * d)), (s * r * p.u(0.0, 0.15), 0), (s * r * d, r * math.sqrt(1 - d * d))))
    if p.chance(0.2):  # seen from the side: only one curve line
        lines = lines[:2] + [lines[2]]
    strokes += transform(lines, rot=spin)
    if p.chance(0.1):  # coloured in around the lines
        strokes += p.scribble(p.ellipse(0, 0, r * 0.9, r * 0.9, sweep=TAU), spacing=p.u(0.15, 0.22))
    if p.chance(0.12):  # bouncing
        strokes += [seg((-0.4, r + 0.2), (-0.6, r + 0.5)), seg((0.4, r + 0.2), (0.6, r + 0.5))]
    return strokes


def soccer_ball(p):
    r = 1.0
    strokes = [_ball_outline(p, r)]
    pr = p.u(0.25, 0.35)
    cx, cy = p.u(-0.15, 0.15), p.u(-0.15, 0.15)
    a0 = p.u(0, TAU)
    pent = [(cx + pr * math.cos(a0 + TAU * i / 5), cy + pr * math.sin(a0 + TAU * i / 5)) for i in range(5)]
    strokes += p.closed(pent, jitter=0.015, pieces=1)
    filled = p.chance(0.65)
    if filled:
        strokes += p.scribble(pent, spacing=pr * 0.3)
    style = p.pick(["patches", "patches", "spokes"])
    for i in range(5):
        a = a0 + TAU * i / 5
        c = pent[i]
        # each corner sends a line towards the rim
        m = (cx + (pr + (r - pr) * 0.55) * math.cos(a), cy + (pr + (r - pr) * 0.55) * math.sin(a))
        if style == "spokes":
            strokes.append(seg(c, (math.cos(a) * r * 0.98, math.sin(a) * r * 0.98)))
            continue
        strokes.append(seg(c, m))
        # and a patch sits at the rim between two lines
        b = a + TAU / 10
        q = [(math.cos(b - 0.3) * r * 0.98, math.sin(b - 0.3) * r * 0.98), (math.cos(b) * r * 0.68, math.sin(b) * r * 0.68),
             (math.cos(b + 0.3) * r * 0.98, math.sin(b + 0.3) * r * 0.98)]
        strokes.append(poly([m, q[0]]) if p.chance(0.5) else seg(m, (math.cos(a) * r * 0.98, math.sin(a) * r * 0.98)))
        if p.chance(0.6):
            strokes.append(poly(q))
            if filled and p.chance(0.6):
                strokes += p.scribble(q, spacing=0.06)
    return strokes


def hockey_puck(p):
    strokes = []
    style = p.style({"slant": 7, "flat": 1.5, "side": 1.5})
    r = 1.0
    if style == "flat":  # from above: a black disc
        strokes += [p.ellipse(0, 0, r * 0.7, r * 0.7)]
        strokes += p.scribble(p.ellipse(0, 0, r * 0.66, r * 0.66, sweep=TAU), spacing=p.u(0.08, 0.14))
        if p.chance(0.4):
            strokes += [seg((-1.6, -0.3), (-0.9, -0.3)), seg((-1.7, 0.0), (-0.9, 0.0)), seg((-1.6, 0.3), (-0.9, 0.3))]
        return strokes
    ry = r * (p.u(0.25, 0.4) if style == "slant" else p.u(0.05, 0.1))
    h = p.u(0.25, 0.4)
    top = p.ellipse(0, 0, r, ry)
    side = join(seg((-r, 0), (-r, h)), p.arc(0, h, r, ry, math.pi, 0), seg((r, h), (r, 0)))
    strokes += [top, side if p.chance(0.5) else side[::-1]]
    if p.chance(0.7):  # coloured in black
        outline = p.arc(0, 0, r, ry, math.pi, 0) + p.arc(0, h, r, ry, 0, math.pi) if p.chance(0.5) else \
            p.arc(0, 0, r, ry, 0, TAU)
        strokes += p.scribble(outline, spacing=p.u(0.07, 0.12), angle=p.u(-0.3, 0.3))
    elif p.chance(0.4):  # a ridge round its edge
        strokes.append(p.arc(0, h * 0.5, r, ry, 0, math.pi))
    if p.chance(0.25):  # sliding
        for i in range(3):
            y = -0.05 + i * h * 0.6
            strokes.append(seg((-r - 0.2, y), (-r - p.u(0.6, 0.9), y)))
    if p.chance(0.15):
        strokes.append(seg((-1.3, h + ry + 0.12), (1.3, h + ry + 0.12)))
    return strokes


# ----------------------------------------------------------------- long things

def baseball_bat(p):
    strokes = []
    L = 1.0
    hw, bw = p.u(0.04, 0.06), p.u(0.14, 0.2)
    swell = p.u(-0.2, 0.1)
    x0, x1 = -L, L
    top = smooth([(x0 + 0.05, -hw), (swell - 0.3, -hw * 1.2), (swell + 0.35, -bw * 0.9), (x1 - bw, -bw), (x1, -bw * 0.4)])
    bot = smooth([(x0 + 0.05, hw), (swell - 0.3, hw * 1.2), (swell + 0.35, bw * 0.9), (x1 - bw, bw), (x1, bw * 0.4)])
    tip = bez(top[-1], (x1 + bw * 0.5, 0), bot[-1])
    outline = join(top, tip, bot[::-1])
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    # the knob on the handle end
    if p.chance(0.85):
        strokes.append(p.ellipse(x0 + 0.02, 0, p.u(0.025, 0.04), hw * p.u(1.7, 2.3)))
    else:
        strokes.append(seg((x0 + 0.05, -hw), (x0 + 0.05, hw)))
    if p.chance(0.3):  # tape on the grip
        for i in range(p.ri(2, 4)):
            x = x0 + 0.12 + i * 0.08
            strokes.append(seg((x, -hw * 1.1), (x + 0.05, hw * 1.1)))
    if p.chance(0.2):  # a label on the barrel
        strokes.append(seg((swell + 0.45, 0), (x1 - 0.25, 0)))
    if p.chance(0.18):  # a ball flying off it
        bx, by = x1 + 0.2, -0.45
        strokes += p.circle(bx, by, 0.14)
        if p.chance(0.5):
            strokes += [seg((bx - 0.2, by + 0.1), (bx - 0.4, by + 0.15)), seg((bx - 0.18, by - 0.05), (bx - 0.4, by - 0.05))]
    return lie(p, strokes, turn=0.2, diagonal=0.55, spin=0.3)


def golf_club(p):
    style = p.style({"iron": 4, "driver": 3, "putter": 2})
    strokes = []
    # drawn standing: the grip at the top, the shaft down to the head at its foot
    top, bot = -1.0, p.u(0.7, 0.8)
    gw = p.u(0.05, 0.07)
    gl = p.u(0.25, 0.35)
    strokes += p.rect(-gw, top, gw, top + gl, jitter=0.004, pieces=1)
    double = p.chance(0.3)
    if double:
        strokes += [seg((-gw * 0.5, top + gl), (-gw * 0.4, bot)), seg((gw * 0.5, top + gl), (gw * 0.4, bot))]
    else:
        strokes.append(seg((0, top + gl), (0, bot)))
    side = p.pick([-1, 1])
    if style == "iron":  # a flat blade angled back
        hl, hh = p.u(0.32, 0.45), p.u(0.15, 0.22)
        strokes.append(poly([(0, bot - 0.05), (0, bot + hh * 0.3), (side * hl, bot + hh), (side * (hl + 0.03), bot - hh * 0.2), (side * 0.05, bot - 0.08)]))
        if p.chance(0.4):
            for i in range(2):
                strokes.append(seg((side * 0.07, bot + i * 0.05), (side * (hl - 0.04), bot + hh * 0.5 + i * 0.05)))
    elif style == "driver":  # a round head
        hl = p.u(0.32, 0.42)
        strokes.append(p.spline([(0, bot - 0.06), (side * hl * 0.6, bot - 0.12), (side * hl * 1.1, bot - 0.02), (side * hl, bot + 0.1),
                                 (side * hl * 0.3, bot + 0.1), (-side * 0.03, bot + 0.02)], closed=True))
    else:  # a putter's small block
        hl = p.u(0.3, 0.4)
        strokes += p.rect(-hl * 0.25 if side > 0 else -hl, bot, hl if side > 0 else hl * 0.25, bot + 0.13, jitter=0.006, pieces=1)
    if p.chance(0.6):  # the ball, on a tee half of the time
        bx = side * p.u(0.5, 0.75)
        br = p.u(0.07, 0.1)
        gy = bot + 0.12
        if p.chance(0.5):
            strokes += p.circle(bx, gy - 0.2 - br, br)
            strokes.append(poly([(bx - 0.06, gy - 0.2), (bx + 0.06, gy - 0.2), (bx, gy)]))
        else:
            strokes += p.circle(bx, gy - br, br)
        if p.chance(0.3):  # dimples
            strokes += p.dot(bx - br * 0.3, gy - br * 1.2, 0.01)
        if p.chance(0.4):
            strokes.append(seg((-0.9, gy), (0.9, gy)))
    return transform(strokes, rot=p.u(-0.6, 0.6))


def hockey_stick(p):
    strokes = []
    # the shaft comes down at a slant and turns into a long flat blade along the ground
    sw = p.u(0.045, 0.065)
    a = p.u(0.35, 0.6)            # the shaft's lean from upright
    L = 1.6
    heel = (0.0, 0.75)
    top = (heel[0] - L * math.sin(a), heel[1] - L * math.cos(a))
    bl, bh = p.u(0.5, 0.7), p.u(0.11, 0.16)
    dx, dy = math.cos(a), -math.sin(a)   # across the shaft
    nx, ny = math.sin(a), math.cos(a)    # down the shaft
    l_top, r_top = (top[0] - dx * sw, top[1] - dy * sw), (top[0] + dx * sw, top[1] + dy * sw)
    l_heel, r_heel = (heel[0] - dx * sw, heel[1] - dy * sw), (heel[0] + dx * sw, heel[1] + dy * sw)
    toe = heel[0] + bl
    outline = join(seg(l_top, l_heel), bez(l_heel, (heel[0] - 0.02, heel[1] + bh), (heel[0] + 0.15, heel[1] + bh)), seg((heel[0] + 0.15, heel[1] + bh), (toe, heel[1] + bh)),
                   bez((toe, heel[1] + bh), (toe + 0.08, heel[1] + bh * 0.4), (toe - 0.02, heel[1] - 0.02)), seg((toe - 0.02, heel[1] - 0.02), (r_heel[0] + 0.1, heel[1] - 0.02)),
                   bez((r_heel[0] + 0.1, heel[1] - 0.02), r_heel, (r_heel[0] - nx * 0.15, r_heel[1] - ny * 0.15)), seg((r_heel[0] - nx * 0.15, r_heel[1] - ny * 0.15), r_top))
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    if p.chance(0.7):
        strokes.append(seg(l_top, r_top))
    if p.chance(0.4):  # tape round the blade
        for i in range(p.ri(3, 5)):
            x = heel[0] + 0.12 + i * (bl - 0.2) / 4
            strokes.append(seg((x, heel[1] - 0.01), (x + 0.05, heel[1] + bh)))
    if p.chance(0.3):  # tape on the grip
        for i in range(2):
            c = (top[0] + nx * (0.1 + i * 0.07), top[1] + ny * (0.1 + i * 0.07))
            strokes.append(seg((c[0] - dx * sw, c[1] - dy * sw), (c[0] + dx * sw, c[1] + dy * sw)))
    if p.chance(0.3):  # a puck in front of the blade
        px = toe + p.u(0.2, 0.35)
        strokes.append(p.ellipse(px, heel[1] + bh * 0.7, 0.14, 0.05))
        strokes += p.scribble(p.ellipse(px, heel[1] + bh * 0.7, 0.13, 0.05, sweep=TAU), spacing=0.03, angle=0.0)
    return transform(strokes, rot=p.u(-0.35, 0.35), about=(0, 0))


def tennis_racquet(p):
    strokes = []
    rx, ry = p.u(0.4, 0.48), p.u(0.55, 0.65)
    cy = -1 + ry
    head = p.ellipse(0, cy, rx, ry)
    strokes.append(head)
    if p.chance(0.3):
        strokes.append(p.ellipse(0, cy, rx * 0.88, ry * 0.9))
    # the strings across the head
    nv, nh = p.ri(3, 7), p.ri(4, 8)
    for i in range(nv):
        x = -rx + 2 * rx * (i + 1) / (nv + 1)
        h = ry * math.sqrt(max(0.0, 1 - (x / rx) ** 2)) * 0.95
        strokes.append(seg((x, cy - h), (x, cy + h)))
    for j in range(nh):
        y = -ry + 2 * ry * (j + 1) / (nh + 1)
        w = rx * math.sqrt(max(0.0, 1 - (y / ry) ** 2)) * 0.95
        strokes.append(seg((-w, cy + y), (w, cy + y)))
    # the throat and the handle
    hb = cy + ry
    tw = p.u(0.05, 0.07)
    neck = hb + p.u(0.2, 0.3)
    if p.chance(0.6):
        strokes += [seg((-rx * 0.45, hb - 0.08), (-tw, neck)), seg((rx * 0.45, hb - 0.08), (tw, neck))]
    hand_end = p.u(0.9, 1.05)
    strokes.append(join(seg((-tw, hb), (-tw, hand_end)), seg((-tw, hand_end), (tw, hand_end)), seg((tw, hand_end), (tw, hb))))
    if p.chance(0.4):  # the grip's wrapping
        for i in range(p.ri(2, 4)):
            y = neck + 0.1 + i * 0.1
            strokes.append(seg((-tw, y), (tw, y + 0.05)))
    if p.chance(0.3):  # a ball beside it
        bx, by, br = rx + 0.3, 0.5, 0.14
        strokes += p.circle(bx, by, br)
        strokes.append(bez((bx - br * 0.8, by - br * 0.5), (bx, by + br * 0.1), (bx + br * 0.8, by - br * 0.5)))
    return lie(p, strokes, turn=0.1, diagonal=0.5, spin=0.3)


def dumbbell(p):
    style = p.style({"plates": 5, "round": 3, "hex": 1.5})
    strokes = []
    L = p.u(0.4, 0.6) if style == "plates" else p.u(0.22, 0.35)
    bh = p.u(0.04, 0.07)
    strokes += [seg((-L, -bh), (L, -bh)), seg((-L, bh), (L, bh))] if p.chance(0.7) else [seg((-L, 0), (L, 0))]
    for s in (-1, 1):
        if style == "plates":
            x = s * L
            n = p.ri(1, 3)
            for i in range(n):
                ph = p.u(0.4, 0.6) * (1 - 0.2 * i)
                pw = p.u(0.1, 0.16)
                x0, x1 = (x, x + s * pw)
                strokes.append(rounded_rect(p, min(x0, x1), -ph, max(x0, x1), ph, pw * 0.4) if p.chance(0.5)
                               else p.rect(min(x0, x1), -ph, max(x0, x1), ph, jitter=0.008, pieces=1)[0])
                x += s * pw
            if p.chance(0.4):
                strokes += p.rect(min(x, x + s * 0.08), -bh * 1.3, max(x, x + s * 0.08), bh * 1.3, jitter=0.004, pieces=1)
        elif style == "round":
            r = p.u(0.3, 0.42)
            strokes += p.circle(s * (L + r * 0.8), 0, r) if p.chance(0.6) else [p.ellipse(s * (L + r * 0.5), 0, r * 0.45, r)]
            if p.chance(0.4):
                strokes += p.circle(s * (L + r * 0.8), 0, r * 0.35)
        else:
            r = p.u(0.3, 0.4)
            cx = s * (L + r * 0.8)
            strokes += p.closed([(cx + r * math.cos(TAU * i / 6 + math.pi / 6), r * math.sin(TAU * i / 6 + math.pi / 6)) for i in range(6)], jitter=0.01, pieces=1)
    if p.chance(0.2):  # the knurled grip
        for i in range(p.ri(3, 5)):
            x = -L * 0.5 + L * i / 4
            strokes.append(seg((x, -bh), (x + 0.04, bh)))
    return lie(p, strokes, turn=0.1, diagonal=0.25, spin=0.3)


def boomerang(p):
    style = p.style({"vee": 6, "banana": 3})
    strokes = []
    if style == "vee":
        half = p.u(0.85, 1.15) / 2      # half the angle between the arms, from straight down
        L = p.u(0.9, 1.1)
        w = p.u(0.13, 0.2)
        elbow = (0.0, -0.45)
        ends = [(elbow[0] - L * math.sin(half * 1.6), elbow[1] + L * math.cos(half * 1.6)), (elbow[0] + L * math.sin(half * 1.6), elbow[1] + L * math.cos(half * 1.6))]
        # the outer edge round the elbow and the inner edge, the tips rounded
        outer = smooth([ends[0], (-0.15, -0.55), (0.0, -0.65), (0.15, -0.55), ends[1]])
        inner_pts = [(ends[1][0] - w * 0.7, ends[1][1] + w * 0.1), (0.05, -0.45 + w * 1.4), (-0.05, -0.45 + w * 1.4), (ends[0][0] + w * 0.7, ends[0][1] + w * 0.1)]
        inner = smooth(inner_pts)
        tip1 = bez(ends[1], (ends[1][0] - w * 0.1, ends[1][1] + w * 0.8), inner[0])
        tip0 = bez(inner[-1], (ends[0][0] + w * 0.1, ends[0][1] + w * 0.8), ends[0])
        strokes.append(join(outer, tip1, inner, tip0))
    else:
        r0, r1 = p.u(0.8, 0.95), p.u(0.55, 0.7)
        a0, a1 = math.pi * p.u(1.05, 1.15), math.pi * p.u(1.85, 1.95)
        outer = p.arc(0, 0.4, r0, r0 * 0.9, a0, a1)
        inner = p.arc(0, 0.4 + (r0 - r1) * 0.3, r1, r1 * 0.75, a1 - 0.05, a0 + 0.05)
        strokes.append(join(outer, bez(outer[-1], (outer[-1][0] + 0.05, outer[-1][1] + 0.1), inner[0]), inner,
                            bez(inner[-1], (outer[0][0] - 0.05, outer[0][1] + 0.1), outer[0])))
    if p.chance(0.25):  # painted dots or stripes
        for i in range(p.ri(3, 5)):
            t = (i + 0.5) / 5
            q = strokes[0][int(t * (len(strokes[0]) // 2))]
            strokes += p.dot(q[0] * 0.85, q[1] * 0.85 + 0.05, 0.025)
    if p.chance(0.3):  # spinning through the air
        strokes.append(p.arc(0, 0, 1.3, 1.1, math.pi * 0.1, math.pi * 0.7))
        if p.chance(0.5):
            strokes.append(p.arc(0, 0, 1.5, 1.3, math.pi * 0.15, math.pi * 0.55))
    return transform(strokes, rot=p.u(-math.pi, math.pi) if p.chance(0.4) else p.u(-0.4, 0.4))


RECIPES = {
    "baseball": baseball,
    "basketball": basketball,
    "soccer ball": soccer_ball,
    "hockey puck": hockey_puck,
    "baseball bat": baseball_bat,
    "golf club": golf_club,
    "hockey stick": hockey_stick,
    "tennis racquet": tennis_racquet,
    "dumbbell": dumbbell,
    "boomerang": boomerang,
}
