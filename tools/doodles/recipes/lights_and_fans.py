"""Lights and fans: a standing fan, a ceiling fan, a chandelier, a floor lamp, a lantern, a streetlight.

Kept apart by where they hang and what they carry: a fan is a round guard with blades on a stand; a
ceiling fan hangs from a rod with long flat blades spread sideways; a chandelier hangs on a chain with
arms of candles or bulbs; a floor lamp stands on a round base with a cloth shade; a lantern is a
small glass cage with a flame and a ring to carry it by; a streetlight is a tall pole over the ground
with its lamp hanging out at the top."""

import math

from shapes import poly, seg
from recipes._b_parts import TAU, bez, join, rounded_rect


def _blade(p, cx, cy, a, r0, r1, w):
    """A teardrop fan blade from near the hub out to r1 at angle a."""
    ca, sa = math.cos(a), math.sin(a)
    nx, ny = -sa, ca

    def at(u, v):
        return (cx + ca * u + nx * v, cy + sa * u + ny * v)
    return join(bez(at(r0, 0), at((r0 + r1) * 0.45, w * 1.1), at(r1, w * 0.6)),
                bez(at(r1, w * 0.6), at(r1 * 1.08, 0), at(r1, -w * 0.5)),
                bez(at(r1, -w * 0.5), at((r0 + r1) * 0.5, -w * 0.7), at(r0, 0)))


def _flame(p, x, y, h):
    """A small candle or lantern flame standing on (x, y)."""
    w = h * p.u(0.3, 0.45)
    return join(bez((x, y), (x + w * 1.3, y - h * 0.35), (x, y - h)), bez((x, y - h), (x - w * 1.3, y - h * 0.35), (x, y)))


def fan(p):
    style = p.style({"standing": 4, "desk": 3, "hand": 2})
    if style == "hand":  # a folding hand fan: pleats spread from a pivot
        spread = p.u(1.8, 2.6)
        a0 = -math.pi / 2 - spread / 2
        R, r = 1.0, p.u(0.1, 0.25)
        cy = 0.55
        strokes = [p.arc(0, cy, R, R, a0, a0 + spread)]
        n = p.ri(5, 9)
        for i in range(n + 1):
            a = a0 + spread * i / n
            strokes.append(seg((r * math.cos(a), cy + r * math.sin(a)), (R * math.cos(a), cy + R * math.sin(a))))
        if p.chance(0.5):  # a scalloped edge
            strokes[0] = join(*[bez((R * math.cos(a0 + spread * i / n), cy + R * math.sin(a0 + spread * i / n)),
                                    (R * 1.08 * math.cos(a0 + spread * (i + 0.5) / n), cy + R * 1.08 * math.sin(a0 + spread * (i + 0.5) / n)),
                                    (R * math.cos(a0 + spread * (i + 1) / n), cy + R * math.sin(a0 + spread * (i + 1) / n))) for i in range(n)])
        strokes += p.circle(0, cy, r * 0.5)
        if p.chance(0.4):
            strokes.append(p.arc(0, cy, R * 0.5, R * 0.5, a0, a0 + spread))
        return strokes
    strokes = []
    R = p.u(0.45, 0.6) if style == "standing" else p.u(0.6, 0.75)
    cy = -1 + R
    strokes += p.circle(0, cy, R)
    hub = R * p.u(0.12, 0.2)
    strokes += p.circle(0, cy, hub)
    n = p.pick([3, 3, 4, 5])
    a0 = p.u(0, TAU)
    for i in range(n):
        strokes.append(_blade(p, 0, cy, a0 + TAU * i / n, hub, R * 0.85, R * p.u(0.3, 0.42)))
    guard = p.r.random()
    if guard < 0.3:  # the grille
        for i in range(p.ri(6, 10)):
            a = TAU * i / 8
            strokes.append(seg((hub * 1.5 * math.cos(a), cy + hub * 1.5 * math.sin(a)), (R * math.cos(a), cy + R * math.sin(a))))
    elif guard < 0.5:
        strokes += p.circle(0, cy, R * 0.92)
    foot = 1.0
    if style == "standing":
        strokes.append(seg((0, cy + R), (0, foot - 0.1)))
        if p.chance(0.4):
            strokes.append(seg((0.05, cy + R), (0.05, foot - 0.1)))
        bw = p.u(0.35, 0.5)
        strokes.append(p.ellipse(0, foot - 0.05, bw, 0.08) if p.chance(0.6) else poly([(-bw, foot), (-bw * 0.7, foot - 0.12), (bw * 0.7, foot - 0.12), (bw, foot)]))
    else:
        nb = cy + R + p.u(0.15, 0.3)
        strokes.append(seg((-0.05, cy + R), (-0.08, nb)))
        strokes.append(seg((0.05, cy + R), (0.08, nb)))
        bw = p.u(0.4, 0.55)
        strokes += p.rect(-bw, nb, bw, nb + p.u(0.12, 0.2), jitter=0.01, pieces=1) if p.chance(0.6) else [rounded_rect(p, -bw, nb, bw, nb + 0.18, 0.06)]
        if p.chance(0.5):
            for i in range(p.ri(2, 3)):
                strokes += p.dot(-bw * 0.5 + bw * 0.5 * i, nb + 0.09, 0.02)
    if p.chance(0.2):  # wind lines
        for i in range(p.ri(2, 3)):
            y = cy - R * 0.4 + i * R * 0.4
            strokes.append(p.wave(R + 0.1, R + 0.4, y, 0.03, 1))
    return strokes


def ceiling_fan(p):
    style = p.style({"side": 5, "below": 2, "spinning": 1})
    strokes = []
    ceiling = -1.0
    if p.chance(0.65):
        strokes.append(seg((-1.05, ceiling), (1.05, ceiling + p.u(-0.02, 0.02))))
    if style == "below":  # looked at from underneath: a hub, four long paddle blades, the light in the middle
        cy = p.u(0.0, 0.15)
        hub = p.u(0.15, 0.22)
        strokes += p.circle(0, cy, hub)
        n = p.pick([3, 4, 4, 5])
        a0 = p.u(0, TAU)
        for i in range(n):
            a = a0 + TAU * i / n
            ca, sa = math.cos(a), math.sin(a)
            w = p.u(0.1, 0.14)
            r0, r1 = hub * 1.1, p.u(0.8, 0.95)
            q = [(ca * r0 - sa * w * 0.6, cy + sa * r0 + ca * w * 0.6), (ca * r1 - sa * w, cy + sa * r1 + ca * w),
                 (ca * r1 + sa * w, cy + sa * r1 - ca * w), (ca * r0 + sa * w * 0.6, cy + sa * r0 - ca * w * 0.6)]
            strokes.append(poly(q))
        if p.chance(0.6):
            strokes += p.circle(0, cy, hub * 0.5)
        return strokes
    rod = p.u(0.25, 0.45)
    mt = ceiling + 0.05 + rod
    strokes.append(seg((0, ceiling), (0, mt)))
    if p.chance(0.3):
        strokes.append(seg((0.05, ceiling), (0.05, mt)))
    if p.chance(0.5):  # the canopy against the ceiling
        strokes.append(poly([(-0.12, ceiling), (-0.08, ceiling + 0.08), (0.08, ceiling + 0.08), (0.12, ceiling)]))
    mw, mh = p.u(0.2, 0.3), p.u(0.15, 0.22)
    strokes.append(join(p.arc(0, mt + mh, mw, mh, math.pi, TAU), seg((mw, mt + mh), (-mw, mt + mh))))
    by = mt + mh
    span = p.u(0.85, 1.05)
    bt = p.u(0.05, 0.09)
    droop = p.u(0.0, 0.1)
    for side in (-1, 1):  # the two blades seen edge-on, spread sideways
        x0, x1 = side * mw * 0.8, side * span
        blade = p.closed([(x0, by - bt * 0.5), (x1, by - bt + droop), (x1, by + bt + droop), (x0, by + bt * 0.5)], 0.008, pieces=1)
        strokes += blade if p.chance(0.65) else [rounded_rect(p, min(x0, x1), by - bt + droop * 0.5, max(x0, x1), by + bt + droop * 0.5, bt * 0.8)]
    if p.chance(0.45):  # a third blade coming towards us
        strokes.append(p.ellipse(p.u(-0.1, 0.1), by + 0.15, 0.12, 0.2))
    if p.chance(0.65):  # the light bowl under it
        lr = p.u(0.14, 0.22)
        strokes.append(p.arc(0, by + 0.02, lr, lr * 0.9, 0, math.pi))
        if p.chance(0.3):
            for a in (0.6, 1.57, 2.5):
                strokes.append(seg((lr * 1.3 * math.cos(a), by + lr * 1.2 * math.sin(a)), (lr * 2 * math.cos(a), by + lr * 1.9 * math.sin(a))))
    if p.chance(0.35):  # the pull chain
        x = p.u(0.05, 0.15)
        strokes.append(seg((x, by + 0.05), (x, by + p.u(0.35, 0.55))))
        strokes += p.dot(x, by + 0.55, 0.025)
    if style == "spinning":  # motion arcs at the blade ends
        for side in (-1, 1):
            strokes.append(p.arc(0, by, span + 0.1, 0.3, math.pi / 2 - side * 0.4 + (math.pi if side < 0 else 0),
                                 math.pi / 2 + side * 0.4 + (math.pi if side < 0 else 0)))
    return strokes


def chandelier(p):
    style = p.style({"candles": 4, "bulbs": 3, "tiers": 2})
    strokes = []
    ceiling = -1.0
    if p.chance(0.5):
        strokes.append(seg((-0.6, ceiling), (0.6, ceiling)))
    hub_y = p.u(-0.15, 0.05)
    if p.chance(0.35):  # a chain of links
        n = p.ri(3, 4)
        for i in range(n):
            y0 = ceiling + (hub_y - 0.1 - ceiling) * i / n
            y1 = ceiling + (hub_y - 0.1 - ceiling) * (i + 1) / n
            strokes.append(p.ellipse(0, (y0 + y1) / 2, 0.04 if i % 2 else 0.05, (y1 - y0) * 0.55))
    else:
        strokes.append(seg((0, ceiling), (0, hub_y - 0.1)))
    # the body: a drop or a ball under the chain
    bw, bh = p.u(0.1, 0.16), p.u(0.2, 0.35)
    strokes.append(p.spline([(0, hub_y - 0.1), (bw, hub_y + bh * 0.3), (0, hub_y + bh), (-bw, hub_y + bh * 0.3)], closed=True))
    levels = [(hub_y + bh * 0.5, p.u(0.75, 0.95))]
    if style == "tiers":
        levels = [(hub_y + bh * 0.7, p.u(0.8, 0.95)), (hub_y + bh * 0.1, p.u(0.4, 0.55))]
    for ay, reach in levels:
        n = p.pick([1, 2, 2, 3]) if reach > 0.6 else 1
        xs = [reach * f for f in {1: [1.0], 2: [0.55, 1.0], 3: [0.35, 0.7, 1.0]}[n]]
        for side in (-1, 1):
            for x in xs:
                cup_y = ay - p.u(0.15, 0.3)
                cw = 0.07
                # an arm sweeping down and out, up to its cup
                strokes.append(join(bez((side * bw * 0.8, ay), (side * x * 0.6, ay + 0.35), (side * x, ay + 0.1)),
                                    seg((side * x, ay + 0.1), (side * x, cup_y)), seg((side * x, cup_y), (side * x - cw, cup_y)),
                                    seg((side * x - cw, cup_y), (side * x + cw, cup_y))))
                if style == "bulbs":
                    strokes.append(p.ellipse(side * x, cup_y - 0.12, 0.07, 0.11))
                else:
                    ch = p.u(0.12, 0.2)
                    strokes.append(poly([(side * x - 0.035, cup_y), (side * x - 0.035, cup_y - ch), (side * x + 0.035, cup_y - ch), (side * x + 0.035, cup_y)]))
                    if p.chance(0.8):
                        strokes.append(_flame(p, side * x, cup_y - ch - 0.02, p.u(0.12, 0.18)))
    if p.chance(0.35):  # crystal drops hanging below
        for i in range(p.ri(2, 4)):
            x = p.u(-0.6, 0.6)
            y = levels[0][0] + 0.25 + p.u(0, 0.1)
            strokes.append(seg((x, y - 0.12), (x, y)))
            strokes.append(p.spline([(x, y), (x + 0.04, y + 0.06), (x, y + 0.12), (x - 0.04, y + 0.06)], closed=True))
    return strokes


def floor_lamp(p):
    style = p.style({"shade": 5, "arc": 2, "tripod": 2})
    strokes = []
    foot = 1.0
    sw0, sw1 = p.u(0.15, 0.25), p.u(0.32, 0.45)   # shade top and bottom half widths
    sh = p.u(0.3, 0.45)
    if style == "arc":  # a pole arcing over, the shade hanging from its end
        px = -0.55
        strokes.append(bez((px, foot - 0.05), (px - 0.1, -1.2), (0.45, -0.75)))
        tip = (0.45, -0.75)
        st = tip[1] + 0.08
        strokes.append(seg(tip, (tip[0], st)))
        strokes.append(p.closed([(tip[0] - sw0, st), (tip[0] + sw0, st), (tip[0] + sw1, st + sh), (tip[0] - sw1, st + sh)], 0.01, pieces=1)[0])
        strokes.append(p.ellipse(px, foot - 0.04, 0.3, 0.07))
        if p.chance(0.45):
            for dx in (-0.2, 0, 0.2):
                strokes.append(seg((tip[0] + dx * 1.5, st + sh + 0.1), (tip[0] + dx * 2.2, st + sh + 0.35)))
        return strokes
    st = -1.0
    shade = [(-sw0, st), (sw0, st), (sw1, st + sh), (-sw1, st + sh)]
    if p.chance(0.3):  # a rounded bell shade
        strokes.append(join(bez((-sw0, st), (-sw1 * 0.8, st + sh * 0.3), (-sw1, st + sh)), seg((-sw1, st + sh), (sw1, st + sh)),
                            bez((sw1, st + sh), (sw1 * 0.8, st + sh * 0.3), (sw0, st)), seg((sw0, st), (-sw0, st))))
    else:
        strokes += p.closed(shade, 0.012, pieces=p.pick([1, 1, 2]))
    if p.chance(0.3):  # a trim band on the shade
        strokes.append(seg((-sw1 * 0.95, st + sh * 0.85), (sw1 * 0.95, st + sh * 0.85)))
    strokes.append(seg((0, st + sh), (p.u(-0.02, 0.02), foot - 0.06)))
    if p.chance(0.35):
        strokes.append(seg((0.04, st + sh), (0.04, foot - 0.06)))
    if style == "tripod":
        strokes += [seg((0, foot - 0.35), (-0.35, foot)), seg((0, foot - 0.35), (0.35, foot)), seg((0, foot - 0.35), (0.05, foot))]
    else:
        bw = p.u(0.25, 0.4)
        strokes.append(p.ellipse(0, foot - 0.04, bw, 0.07) if p.chance(0.6) else poly([(-bw, foot), (-bw * 0.6, foot - 0.1), (bw * 0.6, foot - 0.1), (bw, foot)]) + [(-bw, foot)])
    if p.chance(0.3):  # the pull cord
        x = sw1 * 0.5
        strokes.append(seg((x, st + sh), (x, st + sh + 0.25)))
        strokes += p.dot(x, st + sh + 0.27, 0.02)
    if p.chance(0.3):  # light shining down
        for dx in (-1, 0, 1):
            strokes.append(seg((dx * sw1 * 0.8, st + sh + 0.08), (dx * sw1 * 1.5, st + sh + 0.35)))
    return strokes


def lantern(p):
    style = p.style({"oil": 5, "paper": 2, "camping": 2})
    strokes = []
    if style == "paper":  # a round paper lantern: ribs, a cap and a tassel
        rx, ry = p.u(0.6, 0.75), p.u(0.5, 0.65)
        strokes.append(p.ellipse(0, 0, rx, ry))
        for f in (-0.55, 0.0, 0.55) if p.chance(0.6) else (-0.65, -0.3, 0.3, 0.65):
            strokes.append(bez((f * rx * 0.45, -ry * 0.97), (f * rx * 1.45, 0), (f * rx * 0.45, ry * 0.97)))
        strokes += p.rect(-rx * 0.4, -ry - 0.1, rx * 0.4, -ry + 0.03, jitter=0.008, pieces=1)
        strokes += p.rect(-rx * 0.4, ry - 0.03, rx * 0.4, ry + 0.1, jitter=0.008, pieces=1)
        strokes.append(seg((0, -ry - 0.1), (0, -1.0)))
        for dx in (-0.05, 0, 0.05):
            strokes.append(seg((0, ry + 0.1), (dx * 2, ry + 0.4)))
        return strokes
    top = p.u(-0.45, -0.3)
    bot = p.u(0.7, 0.85)
    w = p.u(0.35, 0.45)
    # the carrying ring
    rr = p.u(0.15, 0.25)
    cap_top = top - p.u(0.15, 0.25)
    strokes.append(p.arc(0, cap_top, rr * 1.3, rr * 1.6, math.pi * 0.95, math.pi * 2.05) if p.chance(0.6) else p.ellipse(0, cap_top - rr, rr, rr))
    if style == "oil":
        strokes.append(poly([(-w - 0.05, top), (-w * 0.45, cap_top), (w * 0.45, cap_top), (w + 0.05, top)]) + [(-w - 0.05, top)])
        gw = w * p.u(0.8, 1.0)
        if p.chance(0.5):  # a bulging glass
            strokes.append(join(bez((-gw * 0.8, top), (-gw * 1.25, (top + bot) / 2), (-gw * 0.8, bot - 0.12)), seg((-gw * 0.8, bot - 0.12), (gw * 0.8, bot - 0.12)),
                                bez((gw * 0.8, bot - 0.12), (gw * 1.25, (top + bot) / 2), (gw * 0.8, top))))
        else:
            strokes += p.rect(-gw, top, gw, bot - 0.12, jitter=0.01, pieces=1)
        if p.chance(0.65):  # the bars of the cage
            for x in (-w - 0.02, w + 0.02) if p.chance(0.5) else (-w - 0.02, 0, w + 0.02):
                strokes.append(seg((x, top), (x, bot - 0.12)))
        strokes += p.rect(-w - 0.08, bot - 0.12, w + 0.08, bot, jitter=0.01, pieces=1)
    else:  # a camping lantern: a cylinder with a dome top
        strokes.append(join(seg((-w, top), (-w * 0.6, cap_top)), seg((-w * 0.6, cap_top), (w * 0.6, cap_top)), seg((w * 0.6, cap_top), (w, top))))
        strokes.append(rounded_rect(p, -w, top, w, bot, 0.06))
        strokes.append(seg((-w, bot - 0.2), (w, bot - 0.2)))
        strokes.append(seg((-w, top + 0.12), (w, top + 0.12)))
        if p.chance(0.5):
            strokes += p.dot(w * 0.5, bot - 0.1, 0.03)
    fy = bot - 0.2 if style == "oil" else bot - 0.3
    if p.chance(0.85):  # the flame or glow inside
        strokes.append(_flame(p, 0, fy, (fy - top) * p.u(0.45, 0.65)))
        if p.chance(0.5):
            strokes.append(seg((0, fy), (0, fy + 0.06)))
    if p.chance(0.3):  # light around it
        strokes += p.rays(0, (top + bot) / 2, w * 1.5, w * 2.0, p.ri(4, 7))
    return strokes


def streetlight(p):
    style = p.style({"hook": 4, "post": 3, "double": 1})
    strokes = []
    ground = 1.0
    px = p.u(-0.35, -0.15) if style == "hook" else 0.0
    top = p.u(-0.85, -0.7)
    pw = p.u(0.0, 0.05)
    if style == "hook":  # the pole bending over at the top, the lamp hanging from its end
        reach = p.u(0.5, 0.75)
        r = p.u(0.15, 0.25)
        pole = join(seg((px, ground), (px, top + r)), p.arc(px + r, top + r, r, r, math.pi, 1.5 * math.pi), seg((px + r, top), (px + reach, top)))
        strokes.append(pole)
        if pw:
            strokes.append(seg((px + pw, ground), (px + pw, top + r + 0.05)))
        lx = px + reach
        lw = p.u(0.15, 0.22)
        head = poly([(lx - lw * 0.4, top), (lx - lw, top + 0.15), (lx + lw, top + 0.15), (lx + lw * 0.4, top)])
        strokes.append(head)
        if p.chance(0.55):  # the bulb under it
            strokes.append(p.arc(lx, top + 0.15, lw * 0.5, lw * 0.4, 0, math.pi))
        ly = top + 0.2
        if p.chance(0.55):  # a cone of light
            spread = p.u(0.35, 0.6)
            strokes.append(seg((lx - lw, ly), (lx - lw - spread, ground)))
            strokes.append(seg((lx + lw, ly), (lx + lw + spread, ground)))
        elif p.chance(0.4):
            for dx in (-1, 0, 1):
                strokes.append(seg((lx + dx * lw, ly + 0.05), (lx + dx * lw * 2, ly + 0.3)))
    elif style == "post":  # a lantern head on top of a straight post
        strokes.append(seg((0, ground), (0, top + 0.4)))
        if pw:
            strokes.append(seg((pw + 0.03, ground), (pw + 0.03, top + 0.4)))
        hw = p.u(0.18, 0.25)
        strokes.append(poly([(-hw * 0.6, top + 0.4), (-hw, top + 0.05), (hw, top + 0.05), (hw * 0.6, top + 0.4)]) + [(-hw * 0.6, top + 0.4)])
        strokes.append(poly([(-hw - 0.05, top + 0.05), (0, top - 0.15), (hw + 0.05, top + 0.05)]))
        if p.chance(0.5):
            strokes.append(seg((0, top - 0.15), (0, top - 0.25)))
        if p.chance(0.5):
            strokes += p.rays(0, top + 0.22, hw * 1.6, hw * 2.4, p.ri(4, 7))
        if p.chance(0.5):  # a crossbar for a ladder
            strokes.append(seg((-0.15, top + 0.55), (0.15, top + 0.55)))
    else:  # a T with a lamp at each end
        strokes.append(seg((0, ground), (0, top)))
        arm = p.u(0.45, 0.6)
        strokes.append(bez((-arm, top + 0.1), (0, top - 0.15), (arm, top + 0.1)))
        for x in (-arm, arm):
            strokes.append(poly([(x - 0.12, top + 0.2), (x, top + 0.08), (x + 0.12, top + 0.2)]) + [(x - 0.12, top + 0.2)])
    if p.chance(0.4):  # its foot
        strokes.append(poly([(px - 0.12, ground), (px - 0.08, ground - 0.15), (px + 0.08 + pw, ground - 0.15), (px + 0.12 + pw, ground)]))
    if p.chance(0.55):  # the pavement
        strokes.append(seg((-1.0, ground), (1.0, ground + p.u(-0.02, 0.02))))
    return strokes


RECIPES = {
    "fan": fan,
    "ceiling fan": ceiling_fan,
    "chandelier": chandelier,
    "floor lamp": floor_lamp,
    "lantern": lantern,
    "streetlight": streetlight,
}
