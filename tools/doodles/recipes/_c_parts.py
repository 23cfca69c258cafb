"""Pieces shared by the household, clothing and body recipes: limbs and stems drawn as two edges,
rows of knobs, boxes in quick perspective, hearts and stars, heads and their features, hair."""

import math

from shapes import arclen, at_length, lerp, poly, resample, seg, spline
from recipes._b_parts import TAU, bez, join


def tube(ctrl, widths, step=0.03):
    """The two edges of a limb, stem or hose along a smooth centre line through ctrl.

    widths are full widths at evenly spaced points from start to end (at least one). Returns the
    left and right edges (left: to the left of the direction of travel, y downward), both from start to end."""
    centre = resample(spline(ctrl), step)
    cum = arclen(centre)
    total = cum[-1] or 1.0
    k = len(widths)
    left, right = [], []
    n = len(centre)
    for i, c in enumerate(centre):
        t = cum[i] / total
        if k == 1:
            w = widths[0]
        else:
            f = t * (k - 1)
            j = min(k - 2, int(f))
            w = widths[j] + (widths[j + 1] - widths[j]) * (f - j)
        a, b = centre[max(0, i - 1)], centre[min(n - 1, i + 1)]
        dx, dy = b[0] - a[0], b[1] - a[1]
        d = math.hypot(dx, dy) or 1.0
        nx, ny = dy / d, -dx / d
        left.append((c[0] + nx * w / 2, c[1] + ny * w / 2))
        right.append((c[0] - nx * w / 2, c[1] - ny * w / 2))
    return left, right


def capped(p, left, right, start=False, end=True, bulge=0.6):
    """A tube's outline as one stroke: up one edge, round the end, back down the other; open ends stay open."""
    out = list(left)
    if end:
        a, b = left[-1], right[-1]
        m = lerp(a, b, 0.5)
        d = math.dist(a, b)
        prev = left[-2] if len(left) > 1 else a
        tx, ty = a[0] - prev[0], a[1] - prev[1]
        tl = math.hypot(tx, ty) or 1.0
        tip = (m[0] + tx / tl * d * bulge, m[1] + ty / tl * d * bulge)
        out += bez(a, (tip[0] + (a[0] - b[0]) * 0.5, tip[1] + (a[1] - b[1]) * 0.5), tip)[1:]
        out += bez(tip, (tip[0] + (b[0] - a[0]) * 0.5, tip[1] + (b[1] - a[1]) * 0.5), b)[1:]
    else:
        out.append(right[-1])
    out += right[::-1][1:]
    if start:
        out.append(left[0])
    return out


def knobs(p, x0, x1, y, n, r, kind=None):
    """A row of n knobs or buttons evenly spaced from x0 to x1."""
    kind = kind or p.pick(["circle", "circle", "dot", "square"])
    out = []
    for i in range(n):
        x = x0 + (x1 - x0) * (i + 0.5) / n
        if kind == "circle":
            out += p.circle(x, y, r)
        elif kind == "dot":
            out += p.dot(x, y, r * 0.7)
        else:
            out += p.rect(x - r, y - r, x + r, y + r, jitter=0.006, pieces=1)
    return out


def box(p, x0, y0, x1, y1, depth=None, jitter=0.02):
    """A box front, sometimes with its top and side drawn in quick perspective."""
    out = p.rect(x0, y0, x1, y1, jitter=jitter)
    if depth:
        d = depth
        out.append(poly([(x0, y0), (x0 + d, y0 - d), (x1 + d, y0 - d), (x1 + d, y1 - d), (x1, y1)]))
        if p.chance(0.5):
            out.append(seg((x1, y0), (x1 + d, y0 - d)))
    return out


def legs_under(p, x0, x1, y, h, n=2, inset=0.08, w=0.0):
    """Short legs under a piece of furniture: lines, or little blocks when w > 0."""
    out = []
    for i in range(n):
        x = x0 + inset + (x1 - x0 - 2 * inset) * (i / (n - 1) if n > 1 else 0.5)
        if w > 0:
            out.append(poly([(x - w, y), (x - w, y + h), (x + w, y + h), (x + w, y)]))
        else:
            out.append(seg((x, y), (x + p.u(-0.02, 0.02), y + h)))
    return out


def heart(cx, cy, s):
    """A heart s across its half, as one stroke from the point round both lobes."""
    return join(bez((cx, cy + s * 0.8), (cx - s * 1.6, cy - s * 0.4), (cx - s * 0.4, cy - s * 0.8)), bez((cx - s * 0.4, cy - s * 0.8), (cx, cy - s * 0.7), (cx, cy - s * 0.3)),
                bez((cx, cy - s * 0.3), (cx, cy - s * 0.7), (cx + s * 0.4, cy - s * 0.8)), bez((cx + s * 0.4, cy - s * 0.8), (cx + s * 1.6, cy - s * 0.4), (cx, cy + s * 0.8)))


def star(cx, cy, s):
    """A five-pointed star drawn the quick way, as one crossing stroke."""
    return poly([(cx + s * math.cos(-math.pi / 2 + i * 4 * math.pi / 5), cy + s * math.sin(-math.pi / 2 + i * 4 * math.pi / 5)) for i in range(6)])


# ----------------------------------------------------------------- faces

def head(p, cx, cy, rx, ry, chin=None):
    """A head outline: an oval, or an egg narrowing to the chin."""
    chin = p.chance(0.45) if chin is None else chin
    if not chin:
        return p.ellipse(cx, cy, rx, ry)
    k = 10
    ctrl = []
    a0 = p.u(0, TAU)
    for i in range(k):
        a = a0 + TAU * i / k
        s = math.sin(a)
        wx = rx * (1 - 0.28 * max(0.0, s) ** 2)
        ctrl.append((cx + wx * math.cos(a), cy + ry * s * (1.04 if s > 0 else 1.0)))
    return p.spline(ctrl, closed=True)


def eyes(p, cx, y, dx, r, kind=None):
    kind = kind or p.pick(["dot", "dot", "circle", "pupil", "arc"])
    out = []
    for x in (cx - dx, cx + dx):
        if kind == "dot":
            out += p.dot(x, y, r * 0.6)
        elif kind == "circle":
            out += p.circle(x, y, r, r * p.u(0.7, 1.0))
        elif kind == "pupil":
            out += p.circle(x, y, r * 1.2, r * 0.9) + p.dot(x, y, r * 0.4)
        else:
            out.append(p.arc(x, y + r * 0.5, r * 1.2, r, math.pi * 1.1, math.pi * 1.9))
    return out


def nose(p, cx, cy, s, kind=None):
    kind = kind or p.pick(["l", "l", "hook", "u", "dots", "line"])
    if kind == "l":
        d = p.pick([-1, 1])
        return [poly([(cx, cy - s), (cx - d * s * 0.4, cy + s * 0.5), (cx + d * s * 0.1, cy + s * 0.55)])]
    if kind == "hook":
        return [join(seg((cx, cy - s), (cx + s * 0.05, cy + s * 0.2)), p.arc(cx - s * 0.15, cy + s * 0.25, s * 0.25, s * 0.28, 0, math.pi * 0.9))]
    if kind == "u":
        return [p.arc(cx, cy + s * 0.1, s * 0.35, s * 0.35, math.pi * 0.05, math.pi * 0.95)]
    if kind == "dots":
        return p.dot(cx - s * 0.18, cy + s * 0.3, 0.02) + p.dot(cx + s * 0.18, cy + s * 0.3, 0.02)
    return [seg((cx, cy - s * 0.7), (cx, cy + s * 0.4))]


def mouth(p, cx, cy, w, kind=None):
    kind = kind or p.pick(["smile", "smile", "line", "open", "lips"])
    if kind == "smile":
        return [p.arc(cx, cy - w * 0.35, w, w * 0.55, math.pi * 0.2, math.pi * 0.8)]
    if kind == "line":
        return [seg((cx - w * 0.7, cy), (cx + w * 0.7, cy + p.u(-0.02, 0.02)))]
    if kind == "open":
        return [p.ellipse(cx, cy, w * 0.55, w * 0.3)]
    top = join(bez((cx - w, cy), (cx - w * 0.4, cy - w * 0.4), (cx, cy - w * 0.15)),
               bez((cx, cy - w * 0.15), (cx + w * 0.4, cy - w * 0.4), (cx + w, cy)))
    return [top, bez((cx - w, cy), (cx, cy + w * 0.6), (cx + w, cy)), seg((cx - w, cy), (cx + w, cy))][:p.pick([2, 3])]


def ears(p, cx, cy, rx, h):
    """Two C-shaped ears on the sides of a head."""
    out = []
    for side in (-1, 1):
        x = cx + side * rx * 0.97
        a = p.arc(x, cy, h * 0.45, h * 0.5, -math.pi / 2, math.pi / 2) if side > 0 else \
            p.arc(x, cy, h * 0.45, h * 0.5, math.pi * 1.5, math.pi / 2)
        out.append(a)
    return out


def hair(p, cx, cy, rx, ry, kind=None):
    """Hair over the top of a head."""
    kind = kind or p.pick(["cap", "spikes", "curls", "strands", "none"])
    top = cy - ry
    if kind == "cap":
        y = cy - ry * p.u(0.35, 0.55)
        return [join(p.arc(cx, cy, rx * 1.04, ry * 1.06, math.pi * 1.0, math.pi * 2.0),
                     bez((cx + rx * 1.04, cy), (cx + rx * 0.4, y - ry * 0.1), (cx - rx * 0.2, y)),
                     bez((cx - rx * 0.2, y), (cx - rx * 0.8, y + ry * 0.05), (cx - rx * 1.04, cy)))]
    if kind == "spikes":
        arc = p.arc(cx, cy, rx, ry, math.pi * 1.1, math.pi * 1.9)
        return [p.zig(arc[0], arc[-1], p.ri(4, 7), ry * p.u(0.2, 0.35), sharp=True)] if p.chance(0.3) else \
            [_zig_along(p, arc, p.ri(5, 8), ry * p.u(0.15, 0.3))]
    if kind == "curls":
        return [p.curls(p.arc(cx, cy, rx * 1.02, ry * 1.02, math.pi * 0.95, math.pi * 2.05), r=rx * 0.14)]
    if kind == "strands":
        out = []
        for i in range(p.ri(3, 6)):
            x = cx + rx * p.u(-0.6, 0.6)
            out.append(bez((x, top + ry * 0.05), (x + p.u(-0.1, 0.1), top - ry * 0.15), (x + p.u(-0.15, 0.15), top - ry * 0.25)))
        return out
    return []


def _zig_along(p, path, n, amp):
    """Spikes standing out of a path, to its left (outward on a head's top drawn left to right)."""
    path = resample(path, 0.02)
    cum = arclen(path)
    total = cum[-1]
    pts = []
    for i in range(2 * n + 1):
        s = total * i / (2 * n)
        c = at_length(path, cum, s)
        if i % 2:
            b = at_length(path, cum, max(0, s - 0.02))
            d = at_length(path, cum, min(total, s + 0.02))
            tx, ty = d[0] - b[0], d[1] - b[1]
            tl = math.hypot(tx, ty) or 1.0
            c = (c[0] + ty / tl * amp, c[1] - tx / tl * amp)
        pts.append(c)
    return poly(pts)
