"""Trees, flowers and fruit."""

import math

from shapes import poly, seg


def tree(p):
    style = p.style({"round": 3, "scribbled": 2.5, "pine": 2.5, "bare": 1, "branched": 1.2})
    tw = p.u(0.08, 0.2)
    cy, rx, ry = p.u(-0.45, -0.3), p.u(0.55, 0.85), p.u(0.45, 0.65)
    if style in ("round", "scribbled", "branched"):
        strokes = _trunk(p, tw, cy + ry * 0.75)
        if style == "round":
            crown = p.cloud(0, cy, rx * 0.85, ry * 0.85) if p.chance(0.6) else p.blob(0, cy, rx, ry, lump=0.1)
            strokes.append(crown)
        elif style == "scribbled":
            kind = p.r.random()
            outline = p.blob(0, cy, rx, ry, lump=0.15)
            if kind < 0.4:  # a loopy line all round the crown
                strokes.append(p.curls(outline, r=p.u(0.1, 0.18)))
            elif kind < 0.75:  # coloured in
                if p.chance(0.6):
                    strokes.append(outline)
                strokes += p.scribble(outline, spacing=p.u(0.09, 0.18))
            else:  # a round-and-round tangle
                pts = []
                for i in range(p.ri(3, 6)):
                    pts += p.ellipse(p.u(-0.2, 0.2), cy + p.u(-0.15, 0.15), rx * p.u(0.5, 1.0), ry * p.u(0.5, 1.0),
                                     sweep=2 * math.pi * p.u(0.8, 1.2), cw=True)
                strokes.append(pts)
        else:  # branches in a crown, or without one
            for i in range(p.ri(2, 4)):
                side = p.pick([-1, 1])
                y = cy + ry * p.u(0.2, 0.7)
                strokes.append(p.curve((side * tw * 0.5, y), (side * rx * 0.3, y - 0.1), (side * rx * p.u(0.5, 0.8), y - p.u(0.2, 0.45))))
            if p.chance(0.7):
                strokes.append(p.cloud(0, cy, rx, ry) if p.chance(0.5) else p.blob(0, cy, rx, ry))
        if p.chance(0.15):  # fruit or leaves dotted on the crown
            for i in range(p.ri(3, 6)):
                strokes += p.circle(p.u(-rx * 0.6, rx * 0.6), cy + p.u(-ry * 0.5, ry * 0.5), 0.06)
        return strokes
    if style == "pine":
        k = p.ri(1, 3) if p.chance(0.3) else p.ri(2, 4)
        strokes = []
        zig = p.chance(0.3)
        for i in range(k):
            y0 = -1 + i * 1.4 / k
            y1 = y0 + 1.5 / k + 0.25
            w = 0.35 + 0.55 * (i + 1) / k
            if zig:  # jagged sides
                strokes.append(p.zig((0, y0), (-w, y1), 2, 0.06) + seg((-w, y1), (w, y1))[1:] + p.zig((w, y1), (0, y0), 2, 0.06)[1:])
            else:
                strokes += p.closed([(0, y0), (w, y1), (-w, y1)], 0.025, pieces=1)
        strokes += p.closed([(-tw, 0.65), (tw, 0.65), (tw, 1), (-tw, 1)], 0.02, pieces=1) if p.chance(0.6) else \
            [seg((0, 0.65), (0, 1))]
        return strokes
    # bare stick tree with branches
    strokes = [seg((0, 1), (0, -0.9))] if p.chance(0.6) else _trunk(p, tw * 0.6, -0.9)
    for i in range(p.ri(3, 6)):
        y = p.u(-0.7, 0.4)
        side = p.pick([-1, 1])
        b = seg((0, y), (side * p.u(0.4, 0.8), y - p.u(0.2, 0.5)))
        strokes.append(b)
        if p.chance(0.4):
            m = b[len(b) // 2]
            strokes.append(seg(m, (m[0] + side * 0.15, m[1] - 0.25)))
    return strokes


def flower(p):
    style = p.style({"daisy": 4, "scallop": 2, "tulip": 1.5, "spiral": 1, "star": 0.7})
    stem = style in ("tulip", "spiral") or p.chance(0.8)
    cy = -0.35 if stem else 0
    rc = p.u(0.12, 0.22)
    pl = p.u(0.35, 0.55)
    a0 = p.u(0, 6.3)
    n = p.ri(5, 8)
    strokes = []
    head_r = rc + pl
    if style == "daisy":
        strokes += p.circle(0, cy, rc) if p.chance(0.8) else p.fill_ellipse(0, cy, rc, rc)
        for i in range(n):
            a = a0 + 2 * math.pi * i / n
            c = (math.cos(a) * (rc + pl / 2), cy + math.sin(a) * (rc + pl / 2))
            strokes.append(p.ellipse(c[0], c[1], pl / 2, pl / p.u(3.0, 4.5), a0=a + math.pi, sweep=2 * math.pi * 1.02, tilt=a))
    elif style in ("scallop", "star"):
        strokes += p.circle(0, cy, rc)
        pts = []
        for i in range(n):
            a = a0 + 2 * math.pi * i / n
            b = a0 + 2 * math.pi * (i + 1) / n
            q0 = (math.cos(a) * rc * 1.1, cy + math.sin(a) * rc * 1.1)
            q1 = (math.cos(b) * rc * 1.1, cy + math.sin(b) * rc * 1.1)
            m = ((a + b) / 2)
            if style == "star":
                tip = (math.cos(m) * (rc + pl), cy + math.sin(m) * (rc + pl))
                part = seg(q0, tip) + seg(tip, q1)[1:]
            else:
                ctrl = (math.cos(m) * (rc + pl * 1.6), cy + math.sin(m) * (rc + pl * 1.6))
                part = p.curve(q0, ctrl, q1)
            pts.extend(part if not pts else part[1:])
        strokes.append(pts)
    elif style == "tulip":
        w = p.u(0.3, 0.45)
        top, bot = cy - 0.4, cy + 0.3
        cup = p.curve((-w, top + 0.1), (-w * 1.2, bot), (0, bot)) + p.curve((0, bot), (w * 1.2, bot), (w, top + 0.1))[1:]
        crown = poly([(w, top + 0.1), (w * 0.5, top + 0.3), (0, top), (-w * 0.5, top + 0.3), (-w, top + 0.1)])
        strokes.append(cup + crown[1:])
        head_r = bot - cy
    else:  # a rose: a spiral in a cup of petals
        strokes.append(p.spiral(0, cy, pl * 0.8, turns=p.u(2, 3.5)))
        if p.chance(0.6):
            strokes.append(p.arc(0, cy, pl * 1.05, pl * 1.0, 0.2, math.pi - 0.2))
        head_r = pl
    if stem:
        strokes.append(p.curve((0, cy + head_r * 0.95), (p.u(-0.15, 0.15), 0.4), (p.u(-0.05, 0.05), 1)))
        for side in ([1, -1] if p.chance(0.4) else [p.pick([1, -1])]) if p.chance(0.75) else []:
            y = p.u(0.35, 0.7)
            tip = (side * p.u(0.3, 0.45), y - 0.2)
            strokes.append(p.curve((0, y), (side * 0.25, y + 0.05), tip) + p.curve(tip, (side * 0.1, y - 0.25), (0, y))[1:])
    return strokes


def apple(p):
    style = p.style({"outline": 5, "bitten": 1.5, "round": 2, "filled": 1})
    w = p.u(0.85, 1.0)
    if style == "round":  # a plain round with a dimple at the top
        pts = p.spline([(0, -0.55), (0.5, -0.85), (w, -0.3), (w * 0.9, 0.5), (0.3, 0.9), (-0.3, 0.9), (-w * 0.9, 0.5), (-w, -0.3),
                        (-0.5, -0.85)], closed=True)
    else:
        pts = p.curve((0, -0.5), (0.6, -1.0), (w, -0.2)) + p.curve((w, -0.2), (w, 0.9), (0.1, 0.85))[1:] + \
            p.curve((0.1, 0.85), (0, 0.75), (-0.1, 0.85))[1:] + p.curve((-0.1, 0.85), (-w, 0.9), (-w, -0.2))[1:] + \
            p.curve((-w, -0.2), (-0.6, -1.0), (0, -0.5))[1:]
    if style == "bitten":  # a bite out of the right side
        cy = p.u(-0.1, 0.3)
        r = p.u(0.25, 0.35)
        keep = [q for q in pts if (q[0] - w) ** 2 + (q[1] - cy) ** 2 > r * r]
        i = max(range(len(keep) - 1), key=lambda j: (keep[j][0] - keep[j + 1][0]) ** 2 + (keep[j][1] - keep[j + 1][1]) ** 2)
        bite = p.arc(w, cy, r, r, -math.pi / 2 - 0.3, -3 * math.pi / 2 + 0.3)
        if (bite[0][1] - keep[i][1]) ** 2 > (bite[-1][1] - keep[i][1]) ** 2:
            bite = bite[::-1]
        pts = keep[:i + 1] + bite + keep[i + 1:]
    if p.chance(0.5):
        pts = pts[::-1]
    strokes = [pts, p.curve((0, -0.5), (0.05, -0.8), (p.u(0.0, 0.2), -1.0))]
    if p.chance(0.6):
        s = (0.05, -0.75)
        tip = (p.u(0.35, 0.5), p.u(-1.0, -0.85))
        strokes.append(p.curve(s, (0.2, -1.0), tip) + p.curve(tip, (0.3, -0.65), s)[1:])
    if style == "filled":
        strokes += p.scribble(pts, spacing=p.u(0.12, 0.2))
    elif p.chance(0.25):  # a shine on the skin
        strokes.append(p.arc(0, 0.05, w * 0.65, 0.65, math.pi * 1.05, math.pi * 1.35))
    return strokes


def grapes(p):
    rows = p.ri(3, 5)
    r = 0.8 / rows
    strokes = []
    y = -0.6
    for i in range(rows):
        n = rows - i
        for j in range(n):
            x = (j - (n - 1) / 2) * r * 2 * p.u(0.9, 1.05)
            strokes += p.circle(x + p.u(-0.03, 0.03), y + p.u(-0.03, 0.03), r * p.u(0.85, 1.05))
        y += r * 1.7
    strokes.append(p.curve((0, -0.6 - r), (0.05, -0.85), (p.u(-0.1, 0.2), -1.05)))
    if p.chance(0.5):
        s = (0.02, -0.85)
        tip = (p.u(0.4, 0.6), -1.0)
        strokes.append(p.curve(s, (0.25, -1.1), tip) + p.curve(tip, (0.3, -0.75), s)[1:])
    return strokes


def _trunk(p, tw, top, bottom=1.0):
    """Two lines for a trunk, sometimes flaring into roots, sometimes closed at the ground."""
    flare = p.u(0, 0.15) if p.chance(0.4) else 0.0
    left = [(-tw, top), (-tw * p.u(0.9, 1.1), bottom - 0.15), (-tw - flare, bottom)]
    right = [(tw, top), (tw * p.u(0.9, 1.1), bottom - 0.15), (tw + flare, bottom)]
    if p.chance(0.5):
        strokes = [poly(left), poly(right)]
    else:
        strokes = [poly(left[::-1] + right)] if p.chance(0.4) else [poly(left), poly(right[::-1])]
    if p.chance(0.25):
        strokes.append(seg((-tw - flare - 0.1, bottom), (tw + flare + 0.1, bottom)))
    return strokes


RECIPES = {
    "tree": tree,
    "flower": flower,
    "apple": apple,
    "grapes": grapes,
}
