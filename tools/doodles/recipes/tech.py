"""Gadgets with screens, keys, lenses and speakers.

Neighbours kept apart by their telling parts: a calculator's display with digits over four columns
of keys; a cell phone's tall screen and home button (or its small keypad and antenna); a remote's
long thin body with a power button and a pad; a keyboard's wide rows of keys and space bar; a
computer's monitor on a stand with a keyboard and mouse; a laptop's screen hinged to a base with
keys; a radio's one speaker, tuning dial and antenna; a stereo's pair of speakers; a telephone's
handset lying on its base with a dial and a curly cord; a camera's big lens; binoculars' twin
barrels; a microphone's meshed ball on a handle; a megaphone's cone with its grip; a flashlight's
tube and beam."""

import math

from shapes import poly, seg, transform
from recipes._b_parts import TAU, bez, join, rounded_rect, smooth
from recipes._d_parts import grid, lens, letters, lie, sound_arcs


def _note(p, x, y, s):
    """A music note: a filled head, a stem and a flag, or two joined by a beam."""
    out = p.dot(x, y, s * 0.3) if p.chance(0.5) else [p.ellipse(x, y, s * 0.3, s * 0.22, tilt=-0.4)]
    out.append(seg((x + s * 0.28, y), (x + s * 0.28, y - s)))
    if p.chance(0.5):
        out.append(seg((x + s * 0.28, y - s), (x + s * 0.7, y - s * 0.6)))
    return out


def _screen_rect(p, x0, y0, x1, y1, r=0.0):
    return [rounded_rect(p, x0, y0, x1, y1, r)] if r > 0 else p.rect(x0, y0, x1, y1, jitter=0.012, pieces=1)


def _coil(p, a, b, r=0.05, turns=None):
    """A curly cord from a to b: small loops rolled along the line."""
    d = math.dist(a, b) or 1.0
    turns = turns or max(4, int(d / (r * 1.3)))
    dx, dy = (b[0] - a[0]) / d, (b[1] - a[1]) / d
    pts = []
    n = turns * 12
    for i in range(n + 1):
        t = i / n
        ang = TAU * turns * t
        along = d * t - r * 0.8 * math.sin(ang)
        side = r * (1 - math.cos(ang))
        pts.append((a[0] + dx * along - dy * side, a[1] + dy * along + dx * side))
    return pts


# ----------------------------------------------------------------- keys and screens

def calculator(p):
    style = p.style({"squares": 5, "lines": 2, "round": 2})
    w, h = p.u(0.55, 0.72), 1.0
    strokes = [rounded_rect(p, -w, -h, w, h, p.u(0.05, 0.15))] if p.chance(0.5) else p.rect(-w, -h, w, h)
    dy0, dy1 = -h + p.u(0.12, 0.18), -h + p.u(0.42, 0.5)
    strokes += p.rect(-w + 0.12, dy0, w - 0.12, dy1, jitter=0.01, pieces=1)
    if p.chance(0.65):  # digits in the display, right-aligned as a calculator shows them
        text = p.pick(["0", "123", "42", "7", "8", "25", "1234", "3"])
        hh = (dy1 - dy0) * 0.55
        strokes += letters(p, text, w - 0.2 - len(text) * hh * 0.4, (dy0 + dy1) / 2, hh)
    if p.chance(0.2):  # a solar strip
        strokes += p.rect(-w + 0.12, -h + 0.04, w * 0.1, dy0 - 0.03, jitter=0.005, pieces=1)
    rows = p.ri(4, 5)
    ky0, ky1 = dy1 + 0.12, h - 0.12
    if style == "lines":
        strokes += p.rect(-w + 0.12, ky0, w - 0.12, ky1, jitter=0.01, pieces=1)
        strokes += grid(p, -w + 0.12, ky0, w - 0.12, ky1, 4, rows, kind="lines")
    else:
        strokes += grid(p, -w + 0.12, ky0, w - 0.12, ky1, 4, rows, gap=p.u(0.05, 0.09), kind="circles" if style == "round" else "cells")
    if p.chance(0.35):  # signs on the last column
        cw = (2 * w - 0.24) / 4
        rh = (ky1 - ky0) / rows
        for j, ch in enumerate(p.pick(["+-=", "+=", "-+"])):
            strokes += letters(p, ch, w - 0.12 - cw / 2 + 0.05, ky0 + rh * (j + 0.5), rh * 0.45)
    return transform(strokes, rot=p.u(-0.2, 0.2))


def cell_phone(p):
    style = p.style({"smart": 6, "keypad": 2, "flip": 1})
    strokes = []
    if style == "smart":
        w, h = p.u(0.42, 0.55), 1.0
        strokes.append(rounded_rect(p, -w, -h, w, h, p.u(0.08, 0.18)))
        st, sb = -h + p.u(0.15, 0.22), h - p.u(0.15, 0.3)
        if p.chance(0.85):
            strokes += _screen_rect(p, -w + 0.07, st, w - 0.07, sb)
        if sb < h - 0.2 and p.chance(0.75):  # the home button
            strokes += p.circle(0, (sb + h) / 2, min(0.07, (h - sb) * 0.3))
        if p.chance(0.6):  # the earpiece
            strokes.append(seg((-0.12, -h + 0.09), (0.12, -h + 0.09)))
        if p.chance(0.35):
            strokes += p.dot(w * 0.55, -h + 0.09, 0.02)
        if p.chance(0.3):  # apps on the screen
            strokes += grid(p, -w + 0.16, st + 0.1, w - 0.16, st + 0.1 + (2 * w - 0.32) * 0.8, 3, p.ri(2, 3), gap=0.07)
        elif p.chance(0.15):  # a call or a message on the screen
            strokes += p.circle(0, st + 0.35, 0.15)
        return transform(strokes, rot=p.u(-0.3, 0.3))
    if style == "keypad":
        w, h = p.u(0.34, 0.42), 0.9
        strokes.append(rounded_rect(p, -w, -h, w, h, p.u(0.05, 0.12)))
        st, sb = -h + 0.15, -h + p.u(0.6, 0.8)
        strokes += _screen_rect(p, -w + 0.08, st, w - 0.08, sb)
        strokes += grid(p, -w + 0.1, sb + 0.15, w - 0.1, h - 0.1, 3, 4, gap=0.06, kind=p.pick(["cells", "circles", "dots"]))
        if p.chance(0.65):  # the stubby antenna
            ax = w * p.u(0.4, 0.7)
            strokes += p.rect(ax - 0.05, -h - p.u(0.25, 0.4), ax + 0.05, -h, jitter=0.005, pieces=1)
        return transform(strokes, rot=p.u(-0.3, 0.3))
    # a flip phone, opened
    w = p.u(0.32, 0.4)
    strokes.append(rounded_rect(p, -w, -1.0, w, -0.02, 0.08))
    strokes += _screen_rect(p, -w + 0.08, -0.85, w - 0.08, -0.2)
    strokes.append(rounded_rect(p, -w, 0.02, w, 1.0, 0.08))
    strokes += grid(p, -w + 0.1, 0.2, w - 0.1, 0.9, 3, 4, gap=0.06, kind=p.pick(["cells", "dots"]))
    return transform(strokes, rot=p.u(-0.3, 0.3))


def remote_control(p):
    w, h = p.u(0.22, 0.3), 1.0
    strokes = [rounded_rect(p, -w, -h, w, h, p.u(0.08, 0.2))] if p.chance(0.75) else \
        [p.spline([(-w, -h), (w, -h), (w * 0.85, 0), (w, h), (-w, h), (-w * 0.85, 0)], closed=True)]
    y = -h + 0.22
    if p.chance(0.85):  # the power button
        strokes += p.circle(w * p.u(-0.3, 0.3), y, 0.08) if p.chance(0.6) else p.fill_ellipse(0, y, 0.07, 0.07)
        y += 0.25
    pad = p.pick(["ring", "cross", "ring", "none"])
    if pad == "ring":
        strokes += p.circle(0, y + 0.15, w * 0.7)
        if p.chance(0.6):
            strokes += p.circle(0, y + 0.15, w * 0.28)
        y += 0.45
    elif pad == "cross":
        s = w * 0.6
        strokes.append(poly([(-s * 0.35, y), (s * 0.35, y), (s * 0.35, y + s * 0.65), (s, y + s * 0.65), (s, y + s * 1.35), (s * 0.35, y + s * 1.35),
                             (s * 0.35, y + s * 2), (-s * 0.35, y + s * 2), (-s * 0.35, y + s * 1.35), (-s, y + s * 1.35), (-s, y + s * 0.65),
                             (-s * 0.35, y + s * 0.65), (-s * 0.35, y)]))
        y += s * 2 + 0.12
    rows = max(2, min(5, int((h - 0.12 - y) / 0.2)))
    if rows >= 2:
        strokes += grid(p, -w + 0.08, y, w - 0.08, min(h - 0.1, y + rows * 0.2), p.pick([2, 3, 3]), rows, gap=0.07,
                        kind=p.pick(["cells", "circles", "dots"]))
    if p.chance(0.25):  # the beam out of its front
        strokes += sound_arcs(p, 0, -h - 0.05, 0.15, a=-math.pi / 2, spread=0.5)
    return lie(p, strokes, turn=0.05, diagonal=0.5, spin=0.3)


def keyboard(p):
    style = p.style({"keys": 6, "lines": 3})
    w, h = 1.0, p.u(0.32, 0.42)
    tilt = p.u(0.08, 0.2) if p.chance(0.35) else 0.0  # seen a little from above: the back edge shorter
    strokes = p.closed([(-w + tilt, -h), (w - tilt, -h), (w, h), (-w, h)], jitter=0.015, pieces=1 if p.chance(0.7) else None)
    rows = p.ri(3, 5)
    m = 0.07
    y0, y1 = -h + m, h - m
    rh = (y1 - y0) / rows
    for j in range(rows):
        ya, yb = y0 + j * rh, y0 + (j + 1) * rh
        f = (ya - -h) / (2 * h)
        xl, xr = -w + tilt * (1 - f) + m, w - tilt * (1 - f) - m
        if j == rows - 1:  # the bottom row with its long space bar
            n = p.ri(2, 3)
            side = (xr - xl) * 0.2
            if style == "keys":
                strokes += grid(p, xl, ya + 0.015, xl + side, yb - 0.015, n, 1, gap=0.03)
                strokes += p.rect(xl + side + 0.04, ya + 0.015, xr - side - 0.04, yb - 0.015, jitter=0.005, pieces=1)
                strokes += grid(p, xr - side, ya + 0.015, xr, yb - 0.015, n, 1, gap=0.03)
            else:
                strokes += p.rect(xl + side, ya + 0.015, xr - side, yb - 0.015, jitter=0.005, pieces=1)
            continue
        n = p.ri(9, 14)
        if style == "keys":
            strokes += grid(p, xl + (0.05 if j % 2 else 0.0), ya + 0.015, xr, yb - 0.015, n, 1, gap=0.03)
        else:
            strokes.append(seg((xl, yb), (xr, yb)))
            for i in range(1, n):
                x = xl + (xr - xl) * i / n + (0.03 if j % 2 else 0.0)
                strokes.append(seg((x, ya), (x, yb)))
    if p.chance(0.35):  # the cable
        strokes.append(smooth([(0, -h), (0.05, -h - 0.2), (-0.3, -h - 0.35), (-0.5, -h - 0.6)]))
    return transform(strokes, rot=p.u(-0.2, 0.2))


def _monitor(p, x0, y0, x1, y1):
    out = p.rect(x0, y0, x1, y1, jitter=0.02)
    m = p.u(0.06, 0.12)
    if p.chance(0.8):
        out += p.rect(x0 + m, y0 + m, x1 - m, y1 - m * (1.0 if p.chance(0.6) else 2.0), jitter=0.01, pieces=1)
    return out


def computer(p):
    strokes = []
    w = p.u(0.65, 0.85)
    top, bot = -1.0, p.u(0.0, 0.15)
    strokes += _monitor(p, -w, top, w, bot)
    if p.chance(0.3):  # something on the screen
        strokes += p.rect(-w * 0.5, top + 0.25, w * 0.3, bot - 0.3, jitter=0.01, pieces=1)
    # the stand: a neck and a foot
    nw = p.u(0.06, 0.12)
    foot = bot + p.u(0.2, 0.3)
    strokes += [seg((-nw, bot), (-nw, foot)), seg((nw, bot), (nw, foot))]
    fw = p.u(0.3, 0.45)
    strokes += p.closed([(-fw * 0.8, foot), (fw * 0.8, foot), (fw, foot + 0.08), (-fw, foot + 0.08)], jitter=0.01, pieces=1)
    # the keyboard in front and the mouse beside it
    kt = foot + p.u(0.12, 0.2)
    kw = w * p.u(0.85, 1.05)
    if p.chance(0.8):
        strokes += p.closed([(-kw + 0.1, kt), (kw - 0.1, kt), (kw, kt + 0.25), (-kw, kt + 0.25)], jitter=0.01, pieces=1)
        if p.chance(0.7):
            strokes += grid(p, -kw + 0.15, kt + 0.05, kw - 0.15, kt + 0.2, p.ri(6, 10), 2, kind="lines")
        if p.chance(0.6):
            mx, my = kw + 0.25, kt + 0.12
            strokes.append(p.ellipse(mx, my, 0.09, 0.13))
            if p.chance(0.5):
                strokes.append(seg((mx - 0.09, my - 0.02), (mx + 0.09, my - 0.02)))
            if p.chance(0.6):
                strokes.append(bez((mx, my - 0.13), (mx + 0.05, bot + 0.1), (w * 0.6, bot)))
    if p.chance(0.3):  # the tower beside it
        tx = -w - p.u(0.1, 0.2)
        strokes += p.rect(tx - 0.4, -0.6, tx, kt + 0.25, jitter=0.015)
        strokes.append(seg((tx - 0.33, -0.45), (tx - 0.07, -0.45)))
        strokes += p.dot(tx - 0.2, kt, 0.03)
    return strokes


def laptop(p):
    style = p.style({"front": 7, "side": 2})
    strokes = []
    if style == "side":  # from the side: the lid tilted back over the base
        lean = p.u(1.15, 1.45)
        L = p.u(1.1, 1.4)
        hx, hy = p.u(-0.6, -0.4), 0.4
        tip = (hx - L * math.cos(lean), hy - L * math.sin(lean))
        strokes += p.closed([(hx, hy), tip, (tip[0] + 0.06, tip[1] + 0.02), (hx + 0.06, hy - 0.02)], jitter=0.01, pieces=1)
        strokes += p.rect(hx, hy, hx + L * 1.05, hy + 0.08, jitter=0.01, pieces=1)
        return strokes
    w = p.u(0.65, 0.8)
    st, sb = -1.0, p.u(0.05, 0.15)
    strokes += _monitor(p, -w, st, w, sb)
    # the base in perspective, wider in front, with its keys and touchpad
    d = p.u(0.55, 0.75)
    bw = w + p.u(0.15, 0.3)
    base = [(-w, sb), (w, sb), (bw, sb + d), (-bw, sb + d)]
    strokes += p.closed(base, jitter=0.012, pieces=1 if p.chance(0.7) else None)
    if p.chance(0.4):  # the base's thickness
        strokes.append(poly([(-bw, sb + d), (-bw + 0.02, sb + d + 0.07), (bw - 0.02, sb + d + 0.07), (bw, sb + d)]))
    ky0, ky1 = sb + 0.07, sb + d * p.u(0.55, 0.65)
    kl0, kr0 = -w + 0.1 - (bw - w) * 0.1, w - 0.1 + (bw - w) * 0.1
    kl1, kr1 = -w - (bw - w) * (ky1 - sb) / d + 0.12, w + (bw - w) * (ky1 - sb) / d - 0.12
    kind = p.pick(["lines", "lines", "cells", "outline"])
    if kind == "outline" or kind == "lines":
        strokes.append(poly([(kl0, ky0), (kr0, ky0), (kr1, ky1), (kl1, ky1), (kl0, ky0)]))
    if kind == "lines":
        rows, cols = p.ri(2, 4), p.ri(6, 10)
        for j in range(1, rows):
            f = j / rows
            strokes.append(seg((kl0 + (kl1 - kl0) * f, ky0 + (ky1 - ky0) * f), (kr0 + (kr1 - kr0) * f, ky0 + (ky1 - ky0) * f)))
        for i in range(1, cols):
            f = i / cols
            strokes.append(seg((kl0 + (kr0 - kl0) * f, ky0), (kl1 + (kr1 - kl1) * f, ky1)))
    elif kind == "cells":
        strokes += grid(p, kl0 + 0.03, ky0, kr0 - 0.03, ky1, p.ri(6, 9), p.ri(2, 3), gap=0.03)
    if p.chance(0.75):  # the touchpad
        ty0 = ky1 + 0.06
        ty1 = sb + d - 0.06
        tw = w * 0.3
        if ty1 - ty0 > 0.06:
            strokes += p.rect(-tw, ty0, tw, ty1, jitter=0.006, pieces=1)
    if p.chance(0.25):  # the camera dot over the screen
        strokes += p.dot(0, st + 0.05, 0.02)
    return transform(strokes, rot=p.u(-0.15, 0.15))


# ----------------------------------------------------------------- sound

def radio(p):
    style = p.style({"box": 7, "arched": 1.5})
    strokes = []
    if style == "arched":  # an old table radio with a rounded top
        w = p.u(0.7, 0.85)
        top, bot = -0.9, 0.8
        strokes.append(join(seg((-w, bot), (-w, top + w * 0.6)), p.arc(0, top + w * 0.6, w, w * 0.6, math.pi, TAU), seg((w, top + w * 0.6), (w, bot)),
                            seg((w, bot), (-w, bot))))
        gy0, gy1 = top + 0.3, 0.15
        for i in range(p.ri(4, 7)):
            x = -w * 0.6 + w * 1.2 * i / 6
            strokes.append(seg((x, gy0 + abs(x) * 0.3), (x, gy1)))
        strokes += p.circle(0, 0.45, 0.18) if p.chance(0.6) else p.rect(-0.4, 0.35, 0.4, 0.5, jitter=0.01, pieces=1)
        for x in (-w * 0.65, w * 0.65):
            strokes += p.circle(x, 0.55, 0.08)
        return strokes
    w, h = 1.0, p.u(0.5, 0.65)
    strokes += [rounded_rect(p, -w, -h, w, h, p.u(0.05, 0.2))] if p.chance(0.55) else p.rect(-w, -h, w, h)
    side = p.pick([-1, 1])
    sx = side * w * 0.5
    grille = p.pick(["rings", "rings", "lines", "dots"])
    r = h * p.u(0.6, 0.75)
    if grille == "rings":
        strokes += lens(p, sx, 0.05, r, rings=p.pick([1, 2]))
    elif grille == "lines":
        for i in range(p.ri(4, 6)):
            y = -h * 0.6 + h * 1.2 * i / 5
            strokes.append(seg((sx - w * 0.4, y), (sx + w * 0.4, y)))
    else:
        strokes += p.circle(sx, 0.05, r)
        strokes += grid(p, sx - r * 0.6, 0.05 - r * 0.6, sx + r * 0.6, 0.05 + r * 0.6, 3, 3, kind="dots")
    # the tuning dial: a window with ticks and a needle, and knobs
    dx = -side * w * 0.5
    if p.chance(0.75):
        strokes += p.rect(dx - w * 0.38, -h * 0.6, dx + w * 0.38, -h * 0.1, jitter=0.008, pieces=1)
        for i in range(p.ri(4, 7)):
            x = dx - w * 0.3 + w * 0.6 * i / 6
            strokes.append(seg((x, -h * 0.6), (x, -h * 0.45)))
        nx = dx + p.u(-0.25, 0.25)
        strokes.append(seg((nx, -h * 0.62), (nx, -h * 0.12)))
    for i in range(p.ri(1, 3)):
        strokes += p.circle(dx - w * 0.25 + i * w * 0.25, h * 0.4, 0.08)
    if p.chance(0.8):  # the antenna
        ax = side * w * p.u(0.6, 0.9)
        a = side * p.u(0.3, 0.6)
        tip = (ax + math.sin(a) * 0.9, -h - math.cos(a) * 0.9)
        strokes.append(seg((ax, -h), tip))
        if p.chance(0.4):
            strokes += p.dot(tip[0], tip[1], 0.03)
    if p.chance(0.35):  # the carrying handle
        strokes.append(join(seg((-w * 0.55, -h), (-w * 0.5, -h - 0.25)), seg((-w * 0.5, -h - 0.25), (w * 0.5, -h - 0.25)), seg((w * 0.5, -h - 0.25), (w * 0.55, -h))))
    if p.chance(0.15):
        strokes += _note(p, side * 1.25, -h - 0.1, 0.3)
    return strokes


def stereo(p):
    style = p.style({"boombox": 5, "hifi": 4})
    strokes = []
    if style == "boombox":
        w, h = 1.0, p.u(0.45, 0.6)
        strokes += [rounded_rect(p, -w, -h, w, h, p.u(0.05, 0.15))] if p.chance(0.5) else p.rect(-w, -h, w, h)
        r = h * p.u(0.6, 0.75)
        rings = p.pick([1, 2, 2, 3])
        for s in (-1, 1):
            strokes += lens(p, s * (w - r - 0.1), 0.08, r, rings=rings)
        cw = w - 2 * r - 0.2
        if cw > 0.12:  # the cassette deck between the speakers
            strokes += p.rect(-cw, -h * 0.35, cw, h * 0.5, jitter=0.008, pieces=1)
            if p.chance(0.6):
                strokes += p.circle(-cw * 0.45, h * 0.08, 0.05) + p.circle(cw * 0.45, h * 0.08, 0.05)
        if p.chance(0.6):  # buttons along the top
            for i in range(p.ri(3, 5)):
                x = -0.3 + 0.15 * i
                strokes += p.rect(x, -h - 0.08, x + 0.09, -h, jitter=0.004, pieces=1)
        if p.chance(0.6):  # the handle
            strokes.append(join(seg((-w * 0.7, -h), (-w * 0.65, -h - 0.3)), seg((-w * 0.65, -h - 0.3), (w * 0.65, -h - 0.3)), seg((w * 0.65, -h - 0.3), (w * 0.7, -h))))
        if p.chance(0.2):
            strokes.append(seg((w * 0.8, -h), (w * 1.1, -h - 0.8)))
    else:  # two speaker boxes either side of the player
        sw, sh = p.u(0.28, 0.36), p.u(0.75, 0.95)
        for s in (-1, 1):
            x0 = s * 1.0 - sw if s > 0 else -1.0
            x1 = x0 + 2 * sw if s > 0 else -1.0 + 2 * sw
            strokes += p.rect(x0, -sh, x1, sh, jitter=0.015, pieces=1)
            cx = (x0 + x1) / 2
            strokes += lens(p, cx, sh * 0.35, sw * 0.75, rings=p.pick([1, 2]))
            strokes += p.circle(cx, -sh * 0.5, sw * 0.35)
        uw = 1.0 - 2 * sw - 0.12
        n = p.ri(1, 3)
        y = sh
        for i in range(n):
            hh = p.u(0.25, 0.35)
            strokes += p.rect(-uw, y - hh, uw, y, jitter=0.01, pieces=1)
            if p.chance(0.7):
                strokes.append(seg((-uw * 0.7, y - hh / 2), (uw * 0.2, y - hh / 2)))
            if p.chance(0.7):
                strokes += p.circle(uw * 0.6, y - hh / 2, hh * 0.25)
            y -= hh + 0.03
    if p.chance(0.25):
        strokes += _note(p, p.u(-0.3, 0.3), -1.15, 0.3)
    return strokes


def telephone(p):
    style = p.style({"desk": 6, "handset": 2, "candle": 1})

    def receiver(cx, cy, L, tilt=0.0):
        """The handset: a curved grip with a cup at each end, lying bowl-down."""
        e = L * 0.2
        hump = L * p.u(0.08, 0.14)
        grip = bez((cx - L * 0.42, cy + hump * 0.4), (cx, cy - hump * 1.6), (cx + L * 0.42, cy + hump * 0.4))
        under = bez((cx - L * 0.3, cy + hump * 1.1), (cx, cy - hump * 0.2), (cx + L * 0.3, cy + hump * 1.1))
        out = [grip, under]
        for s in (-1, 1):  # the ear and mouth cups, flat and pointing down
            x = cx + s * L * 0.4
            out.append(p.ellipse(x, cy + hump * 1.2, e * 0.75, e * 0.3, tilt=-s * 0.2))
        return transform(out, rot=tilt, about=(cx, cy))

    strokes = []
    if style == "handset":
        strokes += receiver(0, -0.2, 1.6, tilt=p.u(-0.5, 0.5))
        if p.chance(0.8):
            strokes.append(_coil(p, (0.65, 0.0), (0.3, 0.95), r=0.05))
        return strokes
    if style == "candle":  # an old stand phone: a column with the mouthpiece, the earpiece on a hook
        strokes += p.rect(-0.12, -0.6, 0.12, 0.7, jitter=0.01, pieces=1)
        strokes.append(p.ellipse(0, 0.8, 0.45, 0.12))
        strokes.append(poly([(-0.1, -0.6), (-0.2, -0.85), (0.2, -0.85), (0.1, -0.6)]))
        strokes += p.rect(0.35, -0.5, 0.5, 0.0, jitter=0.008, pieces=1)
        strokes.append(seg((0.12, -0.45), (0.35, -0.45)))
        strokes.append(bez((0.42, 0.0), (0.6, 0.6), (0.1, 0.7)))
        return strokes
    # a desk phone: the base, the handset across its top, a dial or keys, the cord
    w = p.u(0.7, 0.85)
    top, bot = p.u(-0.3, -0.15), 0.8
    base = [(-w * 0.75, top), (w * 0.75, top), (w, bot), (-w, bot)]
    strokes.append(p.spline(base, closed=True) if p.chance(0.35) else p.closed(base, jitter=0.015, pieces=1)[0])
    strokes += receiver(0, top - 0.12, w * 2.2)
    dial = p.pick(["rotary", "rotary", "keys"])
    cy = (top + bot) / 2 + 0.05
    if dial == "rotary":
        r = (bot - top) * 0.35
        strokes += p.circle(0, cy, r)
        k = p.ri(6, 10)
        for i in range(k):
            a = -math.pi * 0.3 + TAU * 0.8 * i / k
            strokes += p.circle(r * 0.65 * math.cos(a), cy + r * 0.65 * math.sin(a), r * 0.14) if p.chance(0.8) else \
                p.dot(r * 0.65 * math.cos(a), cy + r * 0.65 * math.sin(a), 0.02)
        if p.chance(0.5):
            strokes += p.circle(0, cy, r * 0.3)
    else:
        strokes += grid(p, -w * 0.4, top + 0.15, w * 0.4, bot - 0.1, 3, 4, gap=0.05, kind=p.pick(["cells", "circles"]))
    if p.chance(0.6):  # the curly cord
        s = p.pick([-1, 1])
        strokes.append(_coil(p, (s * w * 0.9, top - 0.15), (s * (w + 0.2), bot), r=0.045))
    return strokes


def headphones(p):
    strokes = []
    w = p.u(0.65, 0.8)
    cy = p.u(0.25, 0.4)
    band_r = p.u(0.95, 1.2)
    # the headband over the top
    strokes.append(p.arc(0, cy, w, band_r, math.pi * 1.02, math.pi * 1.98))
    if p.chance(0.55):
        strokes.append(p.arc(0, cy, w - 0.1, band_r - 0.1, math.pi * 1.05, math.pi * 1.95))
    kind = p.pick(["round", "round", "box"])
    cw, ch = p.u(0.16, 0.22), p.u(0.3, 0.4)
    for s in (-1, 1):
        x = s * w
        if kind == "round":
            strokes.append(p.ellipse(x, cy + 0.1, cw, ch))
        else:
            strokes.append(rounded_rect(p, x - cw, cy + 0.1 - ch, x + cw, cy + 0.1 + ch, cw * 0.6))
        if p.chance(0.5):  # the cushion on the inner side
            strokes.append(p.arc(x - s * cw * 0.3, cy + 0.1, cw * 0.7, ch * 0.85, -math.pi / 2 if s < 0 else math.pi / 2,
                                 math.pi / 2 if s < 0 else math.pi * 1.5))
        if p.chance(0.3):
            strokes.append(seg((x, cy - ch + 0.1), (x, cy - 0.25)))
    if p.chance(0.3):  # the cord
        s = p.pick([-1, 1])
        strokes.append(smooth([(s * w, cy + 0.1 + ch), (s * w * 0.9, cy + 0.7), (0, cy + 0.6), (-s * 0.2, cy + 0.85)]))
    if p.chance(0.12):
        strokes += _note(p, 0, cy, 0.3)
    return strokes


def microphone(p):
    style = p.style({"handheld": 5, "stand": 3, "studio": 2})
    strokes = []
    if style == "studio":  # a capsule with a grille, held in a U-shaped mount on a stand
        w, t, b = p.u(0.25, 0.32), -0.95, p.u(-0.05, 0.1)
        strokes.append(rounded_rect(p, -w, t, w, b, w * 0.95))
        for i in range(p.ri(3, 6)):
            y = t + 0.15 + (b - t - 0.3) * i / 5
            strokes.append(seg((-w * 0.8, y), (w * 0.8, y)))
        strokes.append(join(seg((-w - 0.1, (t + b) / 2), (-w - 0.1, b + 0.1)), p.arc(0, b + 0.1, w + 0.1, 0.2, math.pi, 0),
                            seg((w + 0.1, b + 0.1), (w + 0.1, (t + b) / 2))))
        strokes.append(seg((0, b + 0.3), (0, 0.85)))
        strokes.append(p.ellipse(0, 0.9, 0.4, 0.08) if p.chance(0.5) else seg((-0.4, 0.9), (0.4, 0.9)))
        return strokes
    r = p.u(0.28, 0.36)
    hy = -1 + r
    strokes += p.circle(0, hy, r)
    mesh = p.pick(["grid", "grid", "lines", "none"])
    if mesh == "grid":  # the mesh crossed both ways
        for f in (-0.5, 0.0, 0.5):
            strokes.append(seg((-r * math.cos(math.asin(f)) * 0.95, hy + f * r), (r * math.cos(math.asin(f)) * 0.95, hy + f * r)))
        for f in (-0.5, 0.0, 0.5):
            strokes.append(seg((f * r, hy - r * math.cos(math.asin(f)) * 0.95), (f * r, hy + r * math.cos(math.asin(f)) * 0.95)))
    elif mesh == "lines":
        for f in (-0.4, 0.0, 0.4):
            strokes.append(p.arc(0, hy, r * 0.95, r * 0.95 * abs(f) + 0.01, 0, math.pi) if f else seg((-r, hy), (r, hy)))
    # the band under the ball and the handle tapering down
    top = hy + r * 0.9
    hw0, hw1 = r * p.u(0.6, 0.75), r * p.u(0.3, 0.45)
    bot = p.u(0.45, 0.7) if style == "stand" else p.u(0.75, 0.95)
    if p.chance(0.6):
        strokes += p.rect(-hw0 * 1.1, top - 0.02, hw0 * 1.1, top + 0.1, jitter=0.005, pieces=1)
        top += 0.1
    strokes.append(join(seg((-hw0, top), (-hw1, bot)), seg((-hw1, bot), (hw1, bot)) if p.chance(0.6) else p.arc(0, bot, hw1, hw1 * 0.6, math.pi, 0),
                        seg((hw1, bot), (hw0, top))))
    if p.chance(0.35):  # the switch
        strokes += p.rect(-0.04, top + 0.15, 0.04, top + 0.27, jitter=0.004, pieces=1)
    if style == "stand":
        strokes.append(seg((0, bot), (0, 1.0)))
        if p.chance(0.6):
            strokes += [seg((0, 1.0), (-0.35, 1.25)), seg((0, 1.0), (0.35, 1.25)), seg((0, 1.0), (0, 1.3))]
        else:
            strokes.append(p.ellipse(0, 1.05, 0.35, 0.07))
    elif p.chance(0.4):  # the cord
        strokes.append(smooth([(0, bot), (0.05, bot + 0.25), (0.4, bot + 0.2), (0.6, bot + 0.35)]))
    if p.chance(0.15):
        strokes += sound_arcs(p, r * 0.6, hy, r * 1.3, a=0.0, spread=0.5)
    return lie(p, strokes, turn=0.0, diagonal=0.35 if style == "handheld" else 0.0, spin=0.2)


def megaphone(p):
    strokes = []
    x0, x1 = -0.65, p.u(0.5, 0.7)
    r0, r1 = p.u(0.1, 0.16), p.u(0.45, 0.6)
    cone = [seg((x0, -r0), (x1, -r1)), seg((x0, r0), (x1, r1))]
    strokes += cone
    strokes.append(p.ellipse(x1, 0, r1 * p.u(0.25, 0.4), r1))
    if p.chance(0.5):  # the inner rim
        strokes.append(p.ellipse(x1, 0, r1 * 0.2, r1 * 0.75))
    # the back end with its mouthpiece
    kind = p.pick(["flat", "mouth", "mouth"])
    strokes.append(seg((x0, -r0), (x0, r0)) if kind == "flat" else p.ellipse(x0, 0, r0 * 0.35, r0))
    if kind == "mouth":
        strokes += p.rect(x0 - 0.22, -r0 * 0.65, x0, r0 * 0.65, jitter=0.005, pieces=1)
    if p.chance(0.8):  # the pistol grip under it
        gx = x0 + (x1 - x0) * p.u(0.2, 0.35)
        gy = r0 + (r1 - r0) * (gx - x0) / (x1 - x0)
        strokes.append(poly([(gx, gy - 0.02), (gx - 0.05, gy + 0.4), (gx + 0.1, gy + 0.42), (gx + 0.15, gy + 0.02)]))
        if p.chance(0.5):
            strokes.append(p.arc(gx + 0.18, gy + 0.05, 0.07, 0.1, -math.pi / 2, math.pi / 2))
    if p.chance(0.6):  # the noise coming out
        strokes += sound_arcs(p, x1 + 0.05, 0, r1 * 1.1, n=p.ri(2, 3), a=0.0, spread=0.55)
    elif p.chance(0.3):
        strokes += [seg((x1 + 0.25, -0.3), (x1 + 0.55, -0.5)), seg((x1 + 0.3, 0), (x1 + 0.6, 0)), seg((x1 + 0.25, 0.3), (x1 + 0.55, 0.5))]
    return transform(strokes, rot=p.u(-0.35, 0.35))


def flashlight(p):
    strokes = []
    y = 0.0
    hb = p.u(0.13, 0.18)           # the body's half height
    hh = hb * p.u(1.5, 2.0)        # the head's
    x0, xb, x1 = -1.0, p.u(0.0, 0.15), p.u(0.35, 0.45)
    style = p.pick(["tube", "tube", "round"])
    if style == "tube":
        body = join(seg((xb, y - hb), (x0, y - hb)), seg((x0, y - hb), (x0, y + hb)), seg((x0, y + hb), (xb, y + hb)))
    else:
        body = join(seg((xb, y - hb), (x0 + hb, y - hb)), p.arc(x0 + hb, y, hb, hb, -math.pi / 2, -math.pi * 1.5), seg((x0 + hb, y + hb), (xb, y + hb)))
    strokes.append(body)
    strokes.append(poly([(xb, y - hb), (xb + 0.12, y - hh), (x1, y - hh)]))
    strokes.append(poly([(xb, y + hb), (xb + 0.12, y + hh), (x1, y + hh)]))
    strokes.append(p.ellipse(x1, y, hh * p.u(0.25, 0.4), hh))
    if p.chance(0.6):  # the switch
        sx = p.u(-0.55, -0.25)
        strokes += p.rect(sx, y - hb - 0.06, sx + 0.14, y - hb, jitter=0.004, pieces=1)
    if p.chance(0.35):  # grip rings
        for i in range(p.ri(2, 3)):
            x = -0.85 + i * 0.1
            strokes.append(seg((x, y - hb), (x, y + hb)))
    beam = p.pick(["cone", "cone", "rays", "none"])
    L = p.u(0.7, 1.0)
    spread = p.u(0.35, 0.6)
    if beam == "cone":
        strokes += [seg((x1 + 0.03, y - hh * 0.9), (x1 + L, y - hh - L * spread)), seg((x1 + 0.03, y + hh * 0.9), (x1 + L, y + hh + L * spread))]
        if p.chance(0.4):
            strokes.append(p.arc(x1 + L - 0.3, y, 0.3, hh + L * spread, -0.9, 0.9))
    elif beam == "rays":
        for a in (-spread, -spread / 2, 0.0, spread / 2, spread)[:p.pick([3, 5])] if p.chance(0.5) else (-spread, 0.0, spread):
            strokes.append(seg((x1 + 0.15, y + math.tan(a) * 0.15), (x1 + 0.15 + L * 0.7, y + math.tan(a) * (0.15 + L * 0.7))))
    return lie(p, strokes, turn=0.15, diagonal=0.35, spin=0.25)


# ----------------------------------------------------------------- lenses

def camera(p):
    style = p.style({"compact": 5, "slr": 4, "instant": 1})
    strokes = []
    w, h = 1.0, p.u(0.55, 0.7)
    top = -h + 0.1
    if style == "slr":  # the prism hump on top and a big lens in the middle
        hump = [(-w, top), (-0.35, top), (-0.25, top - 0.3), (0.25, top - 0.3), (0.35, top), (w, top), (w, h), (-w, h)]
        strokes += p.closed(hump, jitter=0.015, pieces=1)
        r = h * p.u(0.6, 0.75)
        strokes += lens(p, 0, (top + h) / 2 + 0.05, r, rings=p.pick([2, 3, 3]))
        if p.chance(0.6):  # the shutter button and a dial
            strokes += p.rect(0.55, top - 0.1, 0.75, top, jitter=0.004, pieces=1)
        if p.chance(0.4):
            strokes += [seg((-w, top + 0.1), (-w - 0.12, top + 0.05)), seg((w, top + 0.1), (w + 0.12, top + 0.05))]
    else:
        strokes += [rounded_rect(p, -w, top, w, h, p.u(0.06, 0.16))] if p.chance(0.6) else p.rect(-w, top, w, h)
        r = (h - top) * p.u(0.3, 0.38)
        lx = p.u(-0.1, 0.15) if style == "compact" else 0.0
        strokes += lens(p, lx, (top + h) / 2 + 0.03, r, rings=p.pick([2, 2, 3]))
        if p.chance(0.7):  # the shutter button on top
            bx = p.u(0.45, 0.7)
            strokes.append(poly([(bx, top), (bx, top - 0.09), (bx + 0.2, top - 0.09), (bx + 0.2, top)]))
        if p.chance(0.6):  # the viewfinder or flash window
            strokes += p.rect(-w + 0.12, top + 0.1, -w + 0.42, top + 0.28, jitter=0.006, pieces=1)
        if style == "instant":  # a photo coming out of the slot
            strokes.append(seg((-0.6, h - 0.12), (0.6, h - 0.12)))
            strokes += p.rect(-0.5, h - 0.12, 0.5, h + 0.6, jitter=0.01, pieces=1)
    if p.chance(0.2):  # the flash going off
        strokes.append(poly([(-0.7, top - 0.6), (-0.55, top - 0.3), (-0.65, top - 0.3), (-0.5, top - 0.05)]))
    if p.chance(0.2):  # a strap
        strokes.append(bez((-w, top + 0.1), (0, top - 1.0), (w, top + 0.1)))
    return transform(strokes, rot=p.u(-0.2, 0.2))


def binoculars(p):
    style = p.style({"barrels": 5, "rings": 4})
    strokes = []
    gap = p.u(0.04, 0.12)
    if style == "barrels":  # two tubes standing side by side, eyepieces up, big lenses down
        bw = p.u(0.32, 0.42)
        top, bot = p.u(-0.45, -0.3), p.u(0.75, 0.9)
        for s in (-1, 1):
            cx = s * (gap / 2 + bw)
            strokes.append(rounded_rect(p, cx - bw, top, cx + bw, bot, bw * p.u(0.2, 0.5)))
            strokes.append(p.ellipse(cx, bot - 0.02, bw * 0.85, bw * 0.3))
            ew = bw * p.u(0.5, 0.7)
            strokes += p.rect(cx - ew, top - p.u(0.25, 0.4), cx + ew, top, jitter=0.008, pieces=1)
        # the hinge between them
        strokes += p.rect(-gap / 2 - 0.08, top + 0.1, gap / 2 + 0.08, top + 0.4, jitter=0.005, pieces=1)
        if p.chance(0.4):
            strokes.append(p.ellipse(0, top - 0.05, 0.08, 0.05))
    else:  # seen from the front: two big lenses joined by the bridge
        r = p.u(0.38, 0.46)
        for s in (-1, 1):
            cx = s * (gap / 2 + r)
            strokes += p.circle(cx, 0.1, r)
            strokes += p.circle(cx, 0.1, r * p.u(0.55, 0.75))
            if p.chance(0.3):
                strokes.append(p.arc(cx, 0.1, r * 0.4, r * 0.4, math.pi * 1.1, math.pi * 1.4))
        strokes += p.rect(-gap / 2 - 0.1, -r * 0.7 + 0.1, gap / 2 + 0.1, -r * 0.1 + 0.1, jitter=0.005, pieces=1)
        if p.chance(0.5):  # the eyepieces peeking over
            for s in (-1, 1):
                cx = s * (gap / 2 + r)
                strokes.append(join(seg((cx - r * 0.45, 0.1 - r * 0.9), (cx - r * 0.4, 0.1 - r * 1.25)), seg((cx - r * 0.4, 0.1 - r * 1.25), (cx + r * 0.4, 0.1 - r * 1.25)),
                                    seg((cx + r * 0.4, 0.1 - r * 1.25), (cx + r * 0.45, 0.1 - r * 0.9))))
    if p.chance(0.25):  # the neck strap
        strokes.append(bez((-0.8, -0.2), (0, -1.6), (0.8, -0.2)))
    return transform(strokes, rot=p.u(-0.25, 0.25))


calculator.no_mirror = True  # its digits

RECIPES = {
    "calculator": calculator,
    "cell phone": cell_phone,
    "remote control": remote_control,
    "keyboard": keyboard,
    "computer": computer,
    "laptop": laptop,
    "radio": radio,
    "stereo": stereo,
    "telephone": telephone,
    "headphones": headphones,
    "microphone": microphone,
    "megaphone": megaphone,
    "flashlight": flashlight,
    "camera": camera,
    "binoculars": binoculars,
}
