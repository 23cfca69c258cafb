"""Kitchen and laundry machines, all boxes, told apart by their faces.

An oven is a door with a window and a bar handle under a strip of knobs; a stove shows its burners
(rings on the top, from above or in front); a microwave is wide and low with its window to one side and
a keypad beside it; a dishwasher has a control strip over a plain door, or stands open with racks of
plates; a washing machine has a big round porthole; a toaster is a small rounded box with slots and
toast standing up."""

import math

from shapes import poly, seg
from recipes._b_parts import TAU, bez, join, rounded_rect, wavy
from recipes._c_parts import box, knobs


def _flames(p, cx, y, w, n=None):
    """A crown of small flames over a burner."""
    n = n or p.ri(3, 5)
    pts = []
    for i in range(n + 1):
        x = cx - w + 2 * w * i / n
        pts.append((x, y))
        if i < n:
            pts.append((x + w / n, y - w * p.u(0.35, 0.6)))
    return poly(pts)


def oven(p):
    style = p.style({"front": 5, "open": 2, "wall": 2})
    strokes = []
    w = p.u(0.75, 0.9)
    top, bottom = -1.0, p.u(0.8, 1.0)
    if style == "wall":  # a built-in oven: wider than tall
        top, bottom = p.u(-0.7, -0.55), p.u(0.55, 0.7)
        w = 1.0
    if style == "open":
        bottom = p.u(0.3, 0.45)
    d = p.u(0.1, 0.2) if p.chance(0.3) else None
    strokes += box(p, -w, top, w, bottom, depth=d)
    panel = top + p.u(0.22, 0.32)
    strokes.append(seg((-w, panel), (w, panel)))
    n = p.ri(2, 5)
    strokes += knobs(p, -w + 0.1, w - 0.1, (top + panel) / 2, n, min(0.07, (panel - top) * 0.3))
    if p.chance(0.3):  # a clock or display among the knobs
        strokes += p.rect(-0.15, top + 0.05, 0.15, panel - 0.05, jitter=0.006, pieces=1)
    if style == "open":  # the door folded down, racks and a tray inside
        strokes += p.rect(-w + 0.1, panel + 0.08, w - 0.1, bottom - 0.04, jitter=0.01, pieces=1)
        dd = p.u(0.35, 0.5)
        strokes.append(poly([(-w, bottom), (-w - dd * 0.3, bottom + dd), (w + dd * 0.3, bottom + dd), (w, bottom)]))
        strokes.append(seg((-w * 0.6, bottom + dd * 0.75), (w * 0.6, bottom + dd * 0.75)))
        ry = panel + 0.08 + (bottom - panel - 0.1) * 0.6
        strokes.append(seg((-w + 0.12, ry), (w - 0.12, ry)))
        if p.chance(0.7):  # a cake or a roast on the rack
            strokes.append(join(seg((-w * 0.35, ry), (w * 0.35, ry)), p.arc(0, ry, w * 0.35, 0.2, 0, -math.pi)))
        return strokes
    dt = panel + p.u(0.08, 0.15)
    db = bottom - p.u(0.08, 0.2)
    if p.chance(0.85):  # the door's bar handle
        hy = dt + 0.05
        strokes.append(poly([(-w * 0.65, hy + 0.05), (-w * 0.65, hy), (w * 0.65, hy), (w * 0.65, hy + 0.05)]) if p.chance(0.4)
                       else seg((-w * 0.65, hy), (w * 0.65, hy)))
    wt = dt + p.u(0.15, 0.22)
    strokes += p.rect(-w * 0.7, wt, w * 0.7, db - 0.05, jitter=0.012, pieces=1)
    if p.chance(0.4):  # the door's own edge
        strokes += p.rect(-w + 0.06, dt - 0.04, w - 0.06, db + 0.04, jitter=0.01, pieces=1)
    if p.chance(0.35):  # something baking inside
        cy = db - 0.15
        strokes.append(join(seg((-w * 0.35, cy), (w * 0.35, cy)), p.arc(0, cy, w * 0.35, (db - wt) * 0.35, 0, -math.pi)))
    elif p.chance(0.3):  # heat inside
        for i in range(p.ri(2, 3)):
            x = -w * 0.3 + w * 0.3 * i
            strokes.append([(x + 0.04 * math.sin(t / 5 * TAU), wt + 0.1 + (db - wt - 0.25) * t / 10) for t in range(11)])
    if style != "wall" and p.chance(0.4):
        strokes += [seg((-w + 0.08, bottom), (-w + 0.08, bottom + 0.07)), seg((w - 0.08, bottom), (w - 0.08, bottom + 0.07))]
    return strokes


def stove(p):
    style = p.style({"top": 4, "front": 4, "pot": 2})
    strokes = []
    burner = p.pick(["rings", "rings", "spiral", "single"])

    def ring(cx, cy, rx, ry):
        if burner == "spiral":
            return [[(cx + q[0] * rx, cy + q[1] * ry) for q in p.spiral(0, 0, 1, turns=p.u(2, 3))]]
        out = [p.ellipse(cx, cy, rx, ry)]
        if burner == "rings":
            out.append(p.ellipse(cx, cy, rx * 0.55, ry * 0.55))
        return out

    if style == "top":  # the hob from above: four rings on a square, knobs along the front
        w = p.u(0.85, 1.0)
        strokes += p.rect(-w, -w, w, w, jitter=0.02)
        r = w * p.u(0.3, 0.38)
        for cx in (-w * 0.48, w * 0.48):
            for cy in (-w * 0.45, w * 0.35):
                strokes += ring(cx, cy - 0.05, r * p.u(0.8, 1.05), r * p.u(0.8, 1.05))
        if p.chance(0.6):
            strokes.append(seg((-w, w * 0.82), (w, w * 0.82)))
            strokes += knobs(p, -w, w, w * 0.91, 4, 0.05, "dot")
        if p.chance(0.25):
            strokes += _flame_ring(p, w * 0.48, -w * 0.5, r)
        return strokes
    w = p.u(0.8, 0.95)
    top = p.u(-0.35, -0.2)
    bottom = p.u(0.85, 1.0)
    strokes += p.rect(-w, top, w, bottom, jitter=0.02)
    d = p.u(0.3, 0.45)
    # the hob in perspective on top, with two or four burners
    strokes.append(poly([(-w, top), (-w + d, top - d * 1.1), (w - d, top - d * 1.1), (w, top)]))
    n = p.pick([2, 2, 4])
    ry = d * 0.22
    xs = [-w * 0.45, w * 0.45]
    rows = [top - d * 0.55] if n == 2 else [top - d * 0.3, top - d * 0.8]
    for y in rows:
        for x in xs:
            for s in ring(x * (0.85 if y < top - d * 0.6 else 1.0), y, w * 0.3, ry):
                strokes.append(s)
    panel = top + p.u(0.18, 0.28)
    strokes.append(seg((-w, panel), (w, panel)))
    strokes += knobs(p, -w + 0.1, w - 0.1, (top + panel) / 2, p.ri(3, 5), 0.05)
    if p.chance(0.4):
        strokes += p.rect(-w * 0.7, panel + 0.2, w * 0.7, bottom - 0.15, jitter=0.012, pieces=1)
        strokes.append(seg((-w * 0.55, panel + 0.1), (w * 0.55, panel + 0.1)))
    if style == "pot" or p.chance(0.45):  # a pot on a burner, steaming, or flames
        x = xs[0] if p.chance(0.5) else xs[1]
        y = rows[-1]
        if style == "pot":
            pw = w * 0.32
            ph = p.u(0.3, 0.45)
            strokes += p.rect(x - pw, y - ph, x + pw, y, jitter=0.012, pieces=1)
            strokes.append(seg((x - pw - 0.1, y - ph + 0.08), (x - pw, y - ph + 0.08)))
            strokes.append(seg((x + pw, y - ph + 0.08), (x + pw + 0.1, y - ph + 0.08)))
            for i in range(p.ri(0, 3)):
                sx = x - pw * 0.5 + pw * 0.5 * i
                strokes.append([(sx + 0.04 * math.sin(t / 5 * TAU), y - ph - 0.08 - 0.3 * t / 10) for t in range(11)])
        else:
            strokes.append(_flames(p, x, y, w * 0.25))
    return strokes


def _flame_ring(p, cx, cy, r):
    out = []
    for i in range(p.ri(5, 8)):
        a = TAU * i / 7
        b = (cx + r * math.cos(a), cy + r * math.sin(a))
        out.append(seg(b, (cx + r * 1.3 * math.cos(a), cy + r * 1.3 * math.sin(a))))
    return out


def microwave(p):
    style = p.style({"front": 5, "perspective": 2, "food": 2})
    strokes = []
    w, h = 1.0, p.u(0.5, 0.65)
    d = p.u(0.12, 0.22) if style == "perspective" else None
    if p.chance(0.35):
        strokes.append(rounded_rect(p, -w, -h, w, h, 0.1))
        if d:
            strokes += box(p, -w, -h, w, h, depth=d)[1:]
    else:
        strokes += box(p, -w, -h, w, h, depth=d)
    split = p.u(0.35, 0.5)   # where the door ends and the panel begins
    strokes.append(seg((split, -h), (split, h)))
    m = p.u(0.1, 0.16)
    if p.chance(0.35):
        strokes.append(rounded_rect(p, -w + m, -h + m, split - m, h - m, 0.08))
    else:
        strokes += p.rect(-w + m, -h + m, split - m, h - m, jitter=0.012, pieces=1)
    px = (split + w) / 2
    keypad = p.style({"grid": 3, "dial": 2, "buttons": 2})
    if keypad == "grid":
        strokes += p.rect(split + 0.08, -h + 0.1, w - 0.08, -h + 0.3, jitter=0.008, pieces=1)  # the display
        cols, rows = 3, p.ri(2, 4)
        for j in range(rows):
            y = -h + 0.45 + (h * 2 - 0.55) * j / max(1, rows - 1) * 0.85
            strokes += knobs(p, split + 0.05, w - 0.05, y, cols, 0.035, p.pick(["dot", "square", "circle"]))
    elif keypad == "dial":
        strokes += p.circle(px, -h * 0.35, (w - split) * 0.28)
        strokes += p.circle(px, h * 0.4, (w - split) * 0.22)
    else:
        for j in range(p.ri(3, 5)):
            y = -h + 0.2 + (2 * h - 0.4) * j / 4
            strokes += p.rect(split + 0.1, y - 0.04, w - 0.1, y + 0.04, jitter=0.006, pieces=1)
    if p.chance(0.3):  # the door handle
        strokes.append(seg((split - 0.05, -h * 0.5), (split - 0.05, h * 0.5)))
    if style == "food":  # a plate going round inside, and waves of heat
        cx = (-w + split) / 2
        strokes.append(p.ellipse(cx, h - m - 0.12, (split + w) * 0.3, 0.06))
        if p.chance(0.6):
            strokes.append(join(seg((cx - 0.22, h - m - 0.14), (cx + 0.22, h - m - 0.14)),
                                p.arc(cx, h - m - 0.14, 0.22, 0.18, 0, -math.pi)))
        for i in range(p.ri(1, 3)):
            x = cx - 0.15 + 0.15 * i
            strokes.append([(x + 0.03 * math.sin(t / 4 * TAU), -h + m + 0.08 + 0.25 * t / 8) for t in range(9)])
    if p.chance(0.3):
        strokes += [seg((-w + 0.1, h), (-w + 0.1, h + 0.06)), seg((w - 0.1, h), (w - 0.1, h + 0.06))]
    return strokes


def dishwasher(p):
    style = p.style({"closed": 3, "open": 5, "bubbles": 2})
    strokes = []
    w = p.u(0.75, 0.9)
    top, bottom = -1.0, p.u(0.85, 1.0)
    if style != "open":
        strokes += box(p, -w, top, w, bottom, depth=p.u(0.1, 0.2) if p.chance(0.25) else None)
        panel = top + p.u(0.15, 0.25)
        strokes.append(seg((-w, panel), (w, panel)))
        if p.chance(0.6):  # the panel's small buttons and a light
            strokes += knobs(p, w * 0.1, w - 0.1, (top + panel) / 2, p.ri(3, 5), 0.03, p.pick(["dot", "square"]))
            strokes += p.rect(-w + 0.1, top + 0.05, -w * 0.2, panel - 0.05, jitter=0.006, pieces=1)
        else:
            strokes += knobs(p, -w + 0.1, w - 0.1, (top + panel) / 2, p.ri(2, 4), 0.04)
        hy = panel + p.u(0.1, 0.16)
        if p.chance(0.5):
            strokes.append(rounded_rect(p, -w * 0.4, hy - 0.035, w * 0.4, hy + 0.035, 0.03))
        else:
            strokes.append(seg((-w * 0.45, hy), (w * 0.45, hy)))
        if p.chance(0.3):  # the kick plate at the bottom
            strokes.append(seg((-w, bottom - 0.12), (w, bottom - 0.12)))
        if style == "bubbles":
            for i in range(p.ri(4, 7)):
                r = p.u(0.06, 0.14)
                strokes += p.circle(p.u(-w + 0.2, w - 0.2), p.u(hy + 0.2, bottom - 0.2), r)
        elif p.chance(0.55):  # a plate and a glass on the front as a sign
            strokes += p.circle(-w * 0.25, (hy + bottom) / 2, 0.2)
            strokes += p.circle(-w * 0.25, (hy + bottom) / 2, 0.1)
            strokes.append(poly([(w * 0.15, (hy + bottom) / 2 - 0.2), (w * 0.2, (hy + bottom) / 2 + 0.2),
                                 (w * 0.4, (hy + bottom) / 2 + 0.2), (w * 0.45, (hy + bottom) / 2 - 0.2)]))
        return strokes
    # open: the tub with its racks, the door folded down in front
    top = -1.0
    door_y = p.u(0.2, 0.35)
    strokes += p.rect(-w, top, w, door_y, jitter=0.02)
    strokes.append(seg((-w, top + 0.15), (w, top + 0.15)))
    strokes += knobs(p, -w + 0.15, w - 0.15, top + 0.075, p.ri(2, 4), 0.03, "dot")
    d = p.u(0.3, 0.45)
    strokes.append(poly([(-w, door_y), (-w - d * 0.4, door_y + d), (w + d * 0.4, door_y + d), (w, door_y)]))
    racks = [top + 0.2 + (door_y - top - 0.25) * f for f in (0.45, 0.95)]
    for i, y in enumerate(racks):
        strokes.append(seg((-w + 0.06, y), (w - 0.06, y)))
        if i == 1 or p.chance(0.5):  # plates standing in a row
            n = p.ri(3, 5)
            for k in range(n):
                x = -w + 0.15 + (2 * w - 0.3) * k / (n - 1)
                ph = p.u(0.2, 0.3)
                strokes.append(p.ellipse(x, y - ph * 0.6, 0.05, ph * 0.6) if p.chance(0.4) else seg((x, y), (x + 0.04, y - ph)))
        else:  # cups and glasses upside down
            n = p.ri(2, 4)
            for k in range(n):
                x = -w + 0.25 + (2 * w - 0.5) * k / max(1, n - 1)
                strokes.append(poly([(x - 0.1, y), (x - 0.07, y - 0.2), (x + 0.07, y - 0.2), (x + 0.1, y)]))
    if p.chance(0.4):
        strokes.append(wavy(p, -w * 0.5, w * 0.5, door_y + d * 0.5, 0.03, 2, "sine"))
    return strokes


def washing_machine(p):
    style = p.style({"front": 5, "water": 3, "clothes": 2})
    strokes = []
    w = p.u(0.8, 0.95)
    top, bottom = -1.0, p.u(0.85, 1.0)
    if p.chance(0.3):
        strokes.append(rounded_rect(p, -w, top, w, bottom, 0.1))
    else:
        strokes += box(p, -w, top, w, bottom, depth=p.u(0.1, 0.2) if p.chance(0.2) else None)
    panel = top + p.u(0.25, 0.35)
    strokes.append(seg((-w, panel), (w, panel)))
    cy = (panel + bottom) / 2 + 0.02
    R = min(w * 0.78, (bottom - panel) * 0.45)
    strokes += p.circle(0, cy, R)
    if p.chance(0.75):
        strokes += p.circle(0, cy, R * p.u(0.7, 0.82))
    dial = p.chance(0.7)
    if dial:
        strokes += p.circle(w * 0.5, (top + panel) / 2, min(0.1, (panel - top) * 0.3))
        strokes += knobs(p, -w + 0.1, w * 0.1, (top + panel) / 2, p.ri(2, 3), 0.035, p.pick(["dot", "circle"]))
    else:
        strokes += knobs(p, -w + 0.1, w - 0.1, (top + panel) / 2, p.ri(2, 4), 0.05)
    if p.chance(0.3):  # the soap drawer
        strokes += p.rect(-w + 0.08, top + 0.06, -w * 0.25, panel - 0.08, jitter=0.008, pieces=1)
    if style == "water":  # water sloshing in the drum, sometimes bubbles or clothes
        ri = R * 0.72
        y = cy + p.u(-0.1, 0.15)
        half = math.sqrt(max(0.0, ri * ri - (y - cy) ** 2))
        strokes.append(p.wave(-half, half, y, 0.04, p.ri(2, 3), p.u(0, TAU)))
        for i in range(p.ri(0, 4)):
            strokes += p.circle(p.u(-ri * 0.5, ri * 0.5), p.u(cy - ri * 0.6, y - 0.08), p.u(0.04, 0.08))
        if p.chance(0.3):  # a sock in the wash
            x = p.u(-ri * 0.3, 0)
            strokes.append(poly([(x, y + 0.05), (x, y + 0.25), (x + 0.15, y + 0.25)]))
    elif style == "clothes":  # a shirt and a sock tumbling in the drum
        ri = R * 0.6
        strokes.append(poly([(-ri * 0.6, cy - ri * 0.2), (-ri * 0.3, cy - ri * 0.45), (ri * 0.3, cy - ri * 0.45), (ri * 0.6, cy - ri * 0.2),
                             (ri * 0.4, cy), (ri * 0.3, cy - ri * 0.1), (ri * 0.3, cy + ri * 0.5), (-ri * 0.3, cy + ri * 0.5),
                             (-ri * 0.3, cy - ri * 0.1), (-ri * 0.4, cy), (-ri * 0.6, cy - ri * 0.2)]))
    elif p.chance(0.3):  # the door handle
        strokes.append(seg((R * 0.9, cy - 0.1), (R * 0.9, cy + 0.1)))
    return strokes


def toaster(p):
    style = p.style({"toast": 5, "plain": 2, "popping": 2})
    strokes = []
    w = p.u(0.8, 0.95)
    top, bottom = p.u(-0.2, 0.0), p.u(0.75, 0.9)
    r = p.u(0.15, 0.3)
    body = join(seg((-w, bottom), (-w, top + r)), p.arc(-w + r, top + r, r, r, math.pi, 1.5 * math.pi),
                seg((-w + r, top), (w - r, top)), p.arc(w - r, top + r, r, r, 1.5 * math.pi, TAU), seg((w, top + r), (w, bottom)))
    if p.chance(0.75):
        body += seg((w, bottom), (-w, bottom))[1:]
        strokes.append(body if p.chance(0.5) else body[::-1])
    else:
        strokes += [body, seg((-w - 0.05, bottom), (w + 0.05, bottom))]
    slots = p.pick([1, 2, 2, 2])
    sw = (2 * w - 0.5) / slots * 0.8
    centres = [0.0] if slots == 1 else [-w * 0.45, w * 0.45]
    for x in centres:
        if style == "plain" or p.chance(0.15):
            strokes.append(seg((x - sw / 2, top + 0.06), (x + sw / 2, top + 0.06)) if p.chance(0.5) else
                           p.ellipse(x, top + 0.05, sw / 2, 0.035))
            continue
        rise = p.u(0.3, 0.55) if style == "toast" else p.u(0.7, 1.0)
        ty = top - rise
        base = top + 0.02
        lift = 0.0 if style == "toast" else p.u(0.15, 0.35)
        # a slice of bread: straight sides, a domed top
        pts = join(seg((x - sw / 2, base - lift), (x - sw / 2, ty + sw * 0.25)),
                   bez((x - sw / 2, ty + sw * 0.25), (x - sw * 0.55, ty - sw * 0.2), (x, ty)),
                   bez((x, ty), (x + sw * 0.55, ty - sw * 0.2), (x + sw / 2, ty + sw * 0.25)),
                   seg((x + sw / 2, ty + sw * 0.25), (x + sw / 2, base - lift)))
        if style == "popping":
            pts = [(a, b - lift) for a, b in pts]
            pts += seg(pts[-1], pts[0])[1:]
        strokes.append(pts)
        if style == "popping" and p.chance(0.6):
            strokes.append(seg((x - sw * 0.3, top - 0.05), (x - sw * 0.3, top - lift * 0.6)))
            strokes.append(seg((x + sw * 0.3, top - 0.05), (x + sw * 0.3, top - lift * 0.6)))
    if p.chance(0.75):  # the lever on the side
        ly = top + (bottom - top) * p.u(0.3, 0.5)
        strokes.append(seg((w, ly), (w + 0.15, ly)))
        if p.chance(0.5):
            strokes += p.rect(w + 0.15, ly - 0.05, w + 0.25, ly + 0.05, jitter=0.006, pieces=1)
    if p.chance(0.4):  # a dial on the front
        strokes += p.circle(w * 0.55, (top + bottom) / 2 + 0.15, 0.08)
    if p.chance(0.3):
        strokes += [seg((-w + 0.1, bottom), (-w + 0.1, bottom + 0.07)), seg((w - 0.1, bottom), (w - 0.1, bottom + 0.07))]
    return strokes


RECIPES = {
    "oven": oven,
    "stove": stove,
    "microwave": microwave,
    "dishwasher": dishwasher,
    "washing machine": washing_machine,
    "toaster": toaster,
}
