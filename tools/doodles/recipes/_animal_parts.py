"""Parts that many animals share: side-view bodies on legs, front-view faces, ears, eyes, tails, fur marks.

Side views face right (the humaniser mirrors half of all drawings). Every helper returns a list of
strokes; the body helpers also return the anchor points that an animal's own details attach to.
"""

import math

from shapes import lerp, poly, seg, spline


def eye(p, x, y, r=0.05):
    """A dot, a small circle, or a circle with its pupil."""
    k = p.r.random()
    if k < 0.5:
        return p.dot(x, y, r * 0.6)
    if k < 0.8:
        return p.circle(x, y, r)
    return p.circle(x, y, r) + p.dot(x + r * 0.2, y + r * 0.1, r * 0.35)


def eyes(p, cx, y, dx, r=0.05):
    if p.chance(0.5):
        return eye(p, cx - dx, y, r) + eye(p, cx + dx, y, r)
    a = eye(p, cx - dx, y, r)
    return a + [[(x + 2 * dx, yy) for x, yy in s] for s in a]


def ears_pointy(p, cx, cy, r, h=None, spread=0.6, width=0.45, inner=None):
    """Two triangles on top of a round head (cats, foxes, tigers, raccoons)."""
    h = h or r * p.u(0.5, 0.8)
    out = []
    inner = p.chance(0.3) if inner is None else inner
    for side in (-1, 1):
        a0 = -math.pi / 2 + side * spread
        base0 = (cx + r * math.cos(a0 - width / 2 * side), cy + r * math.sin(a0 - width / 2 * side))
        base1 = (cx + r * math.cos(a0 + width / 2 * side), cy + r * math.sin(a0 + width / 2 * side))
        mid = lerp(base0, base1, 0.5)
        tip = (mid[0] + (mid[0] - cx) / r * h * 0.9 + side * h * 0.15, mid[1] + (mid[1] - cy) / r * h)
        out.append(poly([base0, tip, base1]))
        if inner:
            out.append(poly([lerp(base0, tip, 0.2), lerp(mid, tip, 0.7), lerp(base1, tip, 0.2)]))
    return out


def ears_round(p, cx, cy, r, er=None, spread=0.7, inner=None):
    """Two round ears on top of a head (bears, mice, pandas, monkeys at the side)."""
    er = er or r * p.u(0.3, 0.45)
    out = []
    inner = p.chance(0.3) if inner is None else inner
    for side in (-1, 1):
        a = -math.pi / 2 + side * spread
        ex, ey = cx + (r + er * 0.4) * math.cos(a), cy + (r + er * 0.4) * math.sin(a)
        # the part of the ear outside the head: about three quarters of a circle, facing away from the head
        span = math.pi * p.u(0.65, 0.8)
        out.append(p.arc(ex, ey, er, er, a - span, a + span) if p.chance(0.5) else p.arc(ex, ey, er, er, a + span, a - span))
        if inner:
            out.append(p.ellipse(ex, ey, er * 0.5, er * 0.5))
    return out


def ears_long(p, cx, cy, r, length=None, spread=0.25, width=None):
    """Two tall ears (rabbits)."""
    length = length or r * p.u(1.3, 2.0)
    width = width or r * p.u(0.25, 0.4)
    out = []
    for side in (-1, 1):
        a = -math.pi / 2 + side * spread
        bx, by = cx + r * 0.85 * math.cos(a), cy + r * 0.85 * math.sin(a)
        lean = side * p.u(0.0, 0.35)
        tip = (bx + length * math.sin(lean), by - length * math.cos(lean))
        mid = lerp((bx, by), tip, 0.5)
        nx, ny = math.cos(lean), math.sin(lean)
        ctrl = [(bx - nx * width * 0.6, by - ny * width * 0.6), (mid[0] - nx * width, mid[1] - ny * width), tip,
                (mid[0] + nx * width, mid[1] + ny * width), (bx + nx * width * 0.6, by + ny * width * 0.6)]
        out.append(spline(ctrl))
        if p.chance(0.35):
            out.append(seg(lerp((bx, by), tip, 0.2), lerp((bx, by), tip, 0.8)))
    return out


def ears_floppy(p, cx, cy, r, length=None):
    """Two ears hanging down the sides of the head (dogs)."""
    length = length or r * p.u(0.7, 1.1)
    out = []
    for side in (-1, 1):
        top = (cx + side * r * 0.55, cy - r * 0.8)
        outer = (cx + side * r * p.u(1.05, 1.35), cy - r * 0.1 + length * 0.3)
        tip = (cx + side * r * p.u(0.85, 1.1), cy - r * 0.6 + length)
        inner = (cx + side * r * 0.7, cy - r * 0.1)
        out.append(spline([top, outer, tip, inner]))
    return out


def nose_mouth(p, cx, cy, s, nose="triangle", mouth=None):
    """A small nose with the mouth under it: a 'w', a 'y' or a smile."""
    out = []
    if nose == "triangle":
        out += p.closed([(cx - s * 0.25, cy - s * 0.1), (cx + s * 0.25, cy - s * 0.1), (cx, cy + s * 0.15)], 0.005, pieces=1)
    elif nose == "oval":
        out += p.fill_ellipse(cx, cy, s * 0.3, s * 0.18) if p.chance(0.4) else p.circle(cx, cy, s * 0.3, s * 0.18)
    elif nose == "dot":
        out += p.dot(cx, cy, s * 0.12)
    mouth = mouth or p.pick(["w", "w", "y", "smile"])
    my = cy + s * 0.2
    if mouth == "w":
        out.append(p.arc(cx - s * 0.22, my, s * 0.22, s * 0.2, 0, math.pi) [::-1] + p.arc(cx + s * 0.22, my, s * 0.22, s * 0.2, math.pi, 0)[1:])
    elif mouth == "y":
        out.append(seg((cx, cy + s * 0.1), (cx, my + s * 0.1)))
        out.append(poly([(cx - s * 0.3, my + s * 0.05), (cx, my + s * 0.12), (cx + s * 0.3, my + s * 0.05)]))
    else:
        out.append(p.arc(cx, my - s * 0.1, s * 0.35, s * 0.25, 0.3, math.pi - 0.3))
    return out


def whiskers(p, cx, cy, w, n=None):
    n = n or p.ri(2, 3)
    out = []
    for side in (-1, 1):
        for i in range(n):
            a = (i - (n - 1) / 2) * p.u(0.2, 0.35)
            x0 = cx + side * w * 0.25
            out.append(seg((x0, cy), (x0 + side * w * math.cos(a), cy + w * math.sin(a) * 0.8)))
    return out


def head(p, cx, cy, rx, ry=None, lump=0.06):
    """A head outline: a circle, an ellipse or a slightly lumpy round."""
    ry = ry or rx * p.u(0.85, 1.05)
    if p.chance(0.25):
        return [p.blob(cx, cy, rx, ry, lump=lump)]
    return [p.ellipse(cx, cy, rx, ry)]


def body_side(p, cx, cy, rx, ry, style=None):
    """A side-view body: an oval, a bean with a dipped back, or a rounded box."""
    style = style or p.style({"oval": 3, "bean": 2, "box": 1.5})
    if style == "oval":
        return [p.ellipse(cx, cy, rx, ry)]
    if style == "bean":
        ctrl = [(cx - rx, cy), (cx - rx * 0.7, cy - ry * 0.95), (cx, cy - ry * 0.8), (cx + rx * 0.7, cy - ry),
                (cx + rx, cy), (cx + rx * 0.6, cy + ry * 0.95), (cx - rx * 0.6, cy + ry * 0.95)]
        return [p.spline([p.jit(q, 0.02) for q in ctrl], closed=True)]
    k = 0.35
    ctrl = [(cx - rx, cy - ry * (1 - k)), (cx - rx * (1 - k), cy - ry), (cx + rx * (1 - k), cy - ry), (cx + rx, cy - ry * (1 - k)),
            (cx + rx, cy + ry * (1 - k)), (cx + rx * (1 - k), cy + ry), (cx - rx * (1 - k), cy + ry), (cx - rx, cy + ry * (1 - k))]
    return [p.spline([p.jit(q, 0.015) for q in ctrl], closed=True)]


def legs(p, xs, top, ground, width=0.08, style=None, feet=None):
    """Legs hanging from the body: single lines, two lines each, or closed tubes; with feet or hooves."""
    style = style or p.style({"lines": 3, "double": 3, "tube": 2})
    feet = p.chance(0.3) if feet is None else feet
    out = []
    for x in xs:
        lean = p.u(-0.06, 0.06)
        if style == "lines":
            out.append(seg((x, top), (x + lean, ground)))
            if feet:
                out.append(seg((x + lean - 0.02, ground), (x + lean + width * 1.5, ground)))
        elif style == "double":
            out.append(seg((x - width, top), (x - width + lean, ground)))
            out.append(seg((x + width, top), (x + width + lean, ground)))
            if feet or p.chance(0.5):
                out.append(seg((x - width + lean, ground), (x + width + lean + (width if feet else 0), ground)))
        else:
            out.append(poly([(x - width, top), (x - width + lean, ground), (x + width + lean + (width * 0.8 if feet else 0), ground),
                             (x + width, top)]))
    return out


def tail(p, base, kind, length=0.5, up=True):
    """A tail from the back of a side-view body (pointing left): a line, a curl, a tuft, a bushy one."""
    bx, by = base
    sgn = -1 if up else 1
    if kind == "line":
        return [p.curve((bx, by), (bx - length * 0.6, by + sgn * length * 0.1), (bx - length * 0.8, by + sgn * length * p.u(0.3, 0.8)))]
    if kind == "curl":
        return [p.curve((bx, by), (bx - length * 0.3, by - 0.05), (bx - length * 0.35, by - length * 0.2)) +
                p.spiral(bx - length * 0.45, by - length * 0.25, length * 0.15, turns=1.3, a0=0, cw=False)[::-1]]
    if kind == "tuft":
        end = (bx - length * 0.7, by + length * p.u(0.2, 0.8))
        line = p.curve((bx, by), (bx - length * 0.5, by - length * 0.1), end)
        return [line, p.blob(end[0] - 0.04, end[1] + 0.05, 0.07, 0.1, lump=0.3)] if p.chance(0.6) else \
            [line] + [seg(end, (end[0] - 0.12, end[1] + d)) for d in (-0.05, 0.05, 0.12)]
    if kind == "bushy":
        ctrl = [(bx, by), (bx - length * 0.5, by - length * 0.2), (bx - length * 0.6, by - length * 0.8),
                (bx - length * 0.2, by - length * 1.1), (bx - length * 0.05, by - length * 0.7), (bx - length * 0.3, by - length * 0.4),
                (bx + 0.05, by - 0.1)]
        return [p.spline(ctrl)]
    # a long flowing tail of several hairs
    out = []
    for i in range(p.ri(2, 4)):
        d = i * 0.05
        out.append(p.curve((bx, by + d * 0.5), (bx - length * 0.4, by + d), (bx - length * p.u(0.5, 0.7), by + length * p.u(0.8, 1.2))))
    return out


def quadruped(p, body=(0.7, 0.35), leg=0.55, neck=None, head_r=0.28, snout=0.0, style=None, leg_style=None,
              leg_width=0.07, tail_kind="line", tail_len=0.5, feet=None, head_shape=None):
    """A side-view four-legged animal facing right. Returns (strokes, anchors): anchors name the body centre
    and radii, the head centre and radius, the snout tip, the neck, the back's top and the ground."""
    rx, ry = body
    cy = 0.0
    strokes = body_side(p, 0, cy, rx, ry, style)
    ground = cy + ry * 0.7 + leg
    n_legs = 4 if p.chance(0.75) else 2
    xs = [-rx * 0.7, -rx * 0.45, rx * 0.45, rx * 0.7] if n_legs == 4 else [-rx * 0.55, rx * 0.55]
    xs = [x + p.u(-0.04, 0.04) for x in xs]
    strokes += legs(p, xs, cy + ry * 0.75, ground, leg_width, leg_style, feet)
    # neck and head
    if neck:
        length, ang = neck
        n0 = (rx * 0.75, cy - ry * 0.5)
        hx, hy = n0[0] + length * math.cos(ang), n0[1] - length * math.sin(ang)
        w = head_r * 0.5
        strokes.append(seg((n0[0] - w, n0[1] - ry * 0.2), (hx - w * 0.8, hy + head_r * 0.4)))
        strokes.append(seg((n0[0] + w * 1.2, n0[1] + ry * 0.2), (hx + w * 0.6, hy + head_r * 0.6)))
    else:
        hx, hy = rx + head_r * 0.6, cy - ry * 0.7
    head_shape = head_shape or ("long" if snout > 0.2 else "round")
    if head_shape == "long":  # a long head with its muzzle forward
        tip = (hx + head_r + snout, hy + head_r * 0.35)
        ctrl = [(hx - head_r * 0.8, hy + head_r * 0.2), (hx - head_r * 0.3, hy - head_r * 0.9), (hx + head_r * 0.5, hy - head_r * 0.6),
                tip, (tip[0] - 0.02, tip[1] + head_r * 0.5), (hx, hy + head_r * 0.8)]
        strokes.append(p.spline(ctrl, closed=True))
    else:
        strokes += head(p, hx, hy, head_r)
        tip = (hx + head_r, hy)
        if snout > 0:
            strokes.append(p.ellipse(hx + head_r * 0.9, hy + head_r * 0.3, snout + head_r * 0.3, head_r * 0.4))
            tip = (hx + head_r * 0.9 + snout + head_r * 0.3, hy + head_r * 0.3)
    strokes += eye(p, hx + head_r * 0.25, hy - head_r * 0.25, head_r * 0.14)
    if tail_kind:
        strokes += tail(p, (-rx * 0.95, cy - ry * 0.4), tail_kind, tail_len)
    anchors = {"body": (0, cy, rx, ry), "head": (hx, hy, head_r), "tip": tip, "ground": ground, "legs": xs,
               "back": [(-rx * 0.6, cy - ry * 0.9), (0, cy - ry), (rx * 0.6, cy - ry * 0.9)]}
    return strokes, anchors


def stripes(p, box, n, vertical=True, length=0.6):
    """Short stripes across a body box (x0, y0, x1, y1): tigers and zebras."""
    x0, y0, x1, y1 = box
    out = []
    for i in range(n):
        t = (i + 0.5) / n
        if vertical:
            x = x0 + (x1 - x0) * t + p.u(-0.02, 0.02)
            a = (x, y0 + p.u(0, 0.1))
            b = (x + p.u(-0.08, 0.08), y0 + (y1 - y0) * p.u(length * 0.6, length))
        else:
            y = y0 + (y1 - y0) * t
            a = (x0 + p.u(0, 0.05), y)
            b = (x0 + (x1 - x0) * p.u(length * 0.6, length), y + p.u(-0.05, 0.05))
        if p.chance(0.3):
            out.append(poly([a, lerp(a, b, 0.5), b]) + poly([b, (lerp(a, b, 0.5)[0] + 0.04, lerp(a, b, 0.5)[1]), a])[1:])
        else:
            out.append(seg(a, b) if p.chance(0.6) else p.curve(a, (lerp(a, b, 0.5)[0] + 0.05, lerp(a, b, 0.5)[1]), b))
    return out


def spots(p, cx, cy, rx, ry, n, size=0.12, filled=None):
    """Blotches inside an ellipse: cows, giraffes, leopards."""
    out = []
    filled = p.chance(0.3) if filled is None else filled
    for i in range(n):
        a, d = p.u(0, 2 * math.pi), math.sqrt(p.u(0, 1)) * 0.7
        x, y = cx + rx * d * math.cos(a), cy + ry * d * math.sin(a)
        s = size * p.u(0.6, 1.3)
        blob = p.blob(x, y, s, s * p.u(0.6, 1.0), lump=0.25, k=5)
        out += p.scribble(blob, spacing=s * 0.4) if filled else [blob]
    return out


def wings_pair(p, cx, cy, span, h, scallop=False):
    """Two outstretched wings seen from below or the front (bats, dragons, birds in flight)."""
    out = []
    for side in (-1, 1):
        tip = (cx + side * span, cy - h)
        top = p.curve((cx + side * 0.05, cy - h * 0.1), (cx + side * span * 0.5, cy - h * 1.2), tip)
        if scallop:
            n = p.ri(2, 4)
            lower = []
            for i in range(n):
                a = lerp(tip, (cx + side * 0.05, cy + h * 0.3), i / n)
                b = lerp(tip, (cx + side * 0.05, cy + h * 0.3), (i + 1) / n)
                m = lerp(a, b, 0.5)
                part = p.curve(a, (m[0] + side * 0.02, m[1] - h * 0.35), b)
                lower += part if not lower else part[1:]
        else:
            lower = p.curve(tip, (cx + side * span * 0.5, cy + h * 0.3), (cx + side * 0.05, cy + h * 0.3))
        out.append(top + lower[1:])
    return out
