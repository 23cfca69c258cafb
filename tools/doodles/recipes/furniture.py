"""Furniture and the soft things on it: chairs, benches, couches, beds, a dresser, pillows, a sleeping
bag, a picture on the wall and a fireplace.

What keeps the seats apart: a chair is one seat with a tall back and legs; a bench is long, low and
made of planks or slats; a couch is long and soft with an armrest at each end and cushions; a bed lies
flat with a headboard, a pillow and a blanket."""

import math

from shapes import lerp, poly, seg
from recipes._b_parts import TAU, bez, chaikin, flip_maybe, join, rounded_rect
from recipes._c_parts import legs_under


# ----------------------------------------------------------------- seats

def chair(p):
    style = p.style({"side": 3, "three_quarter": 3, "front": 2, "office": 1})
    strokes = []
    if style == "side":  # the back and the rear leg as one line, the seat, the front leg
        seat = p.u(0.0, 0.2)
        back = -1.0
        x0, x1 = -0.45, p.u(0.35, 0.55)
        lean = p.u(0.0, 0.15)
        rear = poly([(x0 - lean, back), (x0, seat), (x0 + p.u(-0.05, 0.03), 1)])
        strokes.append(rear if p.chance(0.7) else rear[::-1])
        if p.chance(0.6):
            strokes += p.rect(x0, seat - 0.1, x1, seat, pieces=1)
        else:
            strokes.append(seg((x0, seat), (x1, seat)))
        strokes.append(seg((x1 - 0.03, seat), (x1 + p.u(-0.02, 0.06), 1)))
        if p.chance(0.45):  # a second back post makes it a frame
            strokes.append(seg((x0 - lean * 0.5 + 0.12, back + 0.05), (x0 + 0.12, seat - 0.1)))
            for i in range(p.ri(1, 3)):
                y = back + 0.15 + i * 0.22
                strokes.append(seg((x0 - lean * (1 - (y - back) / (seat - back)), y), (x0 + 0.12, y)))
        if p.chance(0.3):  # a rung between the legs
            y = p.u(0.55, 0.75)
            strokes.append(seg((x0, y), (x1, y)))
        return flip_maybe(p, strokes)
    if style == "three_quarter":
        sy = p.u(0.0, 0.2)
        d = p.u(0.18, 0.3)
        w = p.u(0.5, 0.65)
        seat = [(-w, sy + d), (w - d, sy + d), (w, sy), (-w + d, sy)]
        strokes += p.closed(seat, 0.015, pieces=1)
        bt = p.u(-1.0, -0.8)
        if p.chance(0.6):
            strokes += p.closed([(-w + d, sy), (-w + d, bt), (w, bt), (w, sy)], 0.015, pieces=p.pick([1, 1, 3]))
        else:  # two posts and a top rail
            strokes += [seg((-w + d, sy), (-w + d, bt)), seg((w, sy), (w, bt)),
                        p.curve((-w + d - 0.03, bt), ((d) / 2, bt - 0.08), (w + 0.03, bt))]
            if p.chance(0.5):
                strokes.append(seg((-w + d, bt + 0.25), (w, bt + 0.25)))
            else:
                for i in range(p.ri(2, 3)):
                    x = -w + d + (w * 2 - d) * (i + 1) / 4
                    strokes.append(seg((x, bt + 0.05), (x, sy)))
        for (x, y), ln in zip(seat, (1.0, 1.0, 0.85, 0.8)):
            if p.chance(0.92):
                strokes.append(seg((x, y), (x + p.u(-0.02, 0.02), y + (1 - sy - d) * ln)))
        return flip_maybe(p, strokes)
    if style == "front":
        w = p.u(0.45, 0.6)
        sy = p.u(0.05, 0.2)
        bt = -1.0
        round_top = p.chance(0.35)
        if round_top:
            strokes.append(join(seg((-w, sy), (-w, bt + w * 0.5)), p.arc(0, bt + w * 0.5, w, w * 0.5, math.pi, TAU),
                                seg((w, bt + w * 0.5), (w, sy))))
        else:
            strokes += p.closed([(-w, sy), (-w, bt), (w, bt), (w, sy)], 0.015, pieces=1)
        if p.chance(0.5):
            for i in range(p.ri(2, 4)):
                x = -w + 2 * w * (i + 1) / (p.ri(3, 5))
                strokes.append(seg((x, bt + 0.15 + (0.2 if round_top else 0)), (x, sy - 0.05)))
        ext = p.u(0.05, 0.15)
        strokes += p.rect(-w - ext, sy, w + ext, sy + p.u(0.1, 0.18), pieces=1)
        strokes += [seg((-w - ext + 0.05, sy + 0.15), (-w - ext + 0.05, 1)), seg((w + ext - 0.05, sy + 0.15), (w + ext - 0.05, 1))]
        if p.chance(0.3):
            strokes += [seg((-w * 0.6, sy + 0.15), (-w * 0.6, 0.85)), seg((w * 0.6, sy + 0.15), (w * 0.6, 0.85))]
        return strokes
    # an office chair on one post and a star of wheeled feet
    w = p.u(0.45, 0.6)
    strokes.append(rounded_rect(p, -w * 0.8, -1.0, w * 0.8, -0.15, 0.15))
    strokes.append(rounded_rect(p, -w, -0.05, w, 0.15, 0.07))
    strokes.append(seg((0, 0.15), (0, 0.65)))
    for dx in (-0.55, 0.0, 0.55):
        strokes.append(seg((0, 0.65), (dx, 0.85)))
        strokes += p.circle(dx, 0.92, 0.06)
    if p.chance(0.6):
        strokes += [poly([(-w, -0.25), (-w - 0.1, -0.25), (-w - 0.1, -0.05)]), poly([(w, -0.25), (w + 0.1, -0.25), (w + 0.1, -0.05)])]
    return strokes


def bench(p):
    style = p.style({"park": 6, "plank": 2, "perspective": 2})
    strokes = []
    if style == "park":  # slatted back on two posts, a slatted seat with depth, short legs
        w = 1.0
        back_top = p.u(-0.65, -0.45)
        sb = p.u(0.0, 0.1)        # back edge of the seat
        sf = sb + p.u(0.12, 0.2)  # front edge, lower: the seat has depth
        n = p.ri(2, 3)
        sh = (sb - 0.08 - back_top) / n
        for i in range(n):  # slats of the back
            y = back_top + i * sh
            if p.chance(0.6):
                strokes += p.rect(-w + 0.05, y, w - 0.05, y + sh * 0.65, jitter=0.01, pieces=1)
            else:
                strokes.append(seg((-w + 0.05, y + sh * 0.3), (w - 0.05, y + sh * 0.3 + p.u(-0.02, 0.02))))
        posts = (-w + 0.2, w - 0.2)
        for x in posts:
            strokes.append(seg((x, back_top - 0.06), (x, sb)))
        over = p.u(0.0, 0.08)
        strokes += p.closed([(-w, sb), (w, sb), (w + over, sf), (-w - over, sf)], 0.01, pieces=1)
        if p.chance(0.5):
            strokes.append(seg((-w - over * 0.5, (sb + sf) / 2), (w + over * 0.5, (sb + sf) / 2)))
        leg = p.u(0.35, 0.5)
        for x in posts:
            strokes.append(seg((x + (0.04 if x < 0 else -0.04), sf), (x + (-0.04 if x < 0 else 0.04), sf + leg)))
            if p.chance(0.5):  # the back legs peeping out behind
                strokes.append(seg((x, sb), (x, sb + leg * 0.8)))
        if p.chance(0.45):  # curled armrests
            for x in posts:
                s = -1 if x < 0 else 1
                strokes.append(join(seg((x, sb - 0.02), (x, sb - 0.3)), bez((x, sb - 0.3), (x + s * 0.22, sb - 0.32), (x + s * 0.18, sb - 0.12))))
        return strokes
    if style == "plank":  # a long low plank on splayed legs
        t = p.u(0.0, 0.15)
        th = p.u(0.1, 0.18)
        strokes += p.rect(-1, t, 1, t + th, pieces=p.pick([1, 1, 2]))
        inset = p.u(0.12, 0.25)
        leg = p.u(0.35, 0.5)
        splay = p.u(0.05, 0.15)
        for x in (-1 + inset, 1 - inset):
            s = -1 if x < 0 else 1
            strokes.append(seg((x, t + th), (x + s * splay, t + th + leg)))
            if p.chance(0.6):  # legs as boards: a second edge
                strokes.append(seg((x - s * 0.1, t + th), (x - s * 0.1 + s * splay, t + th + leg)))
        if p.chance(0.4):  # a stretcher between the legs
            y = t + th + leg * 0.55
            strokes.append(seg((-1 + inset + 0.03, y), (1 - inset - 0.03, y)))
        if p.chance(0.4):  # the planks of the top
            strokes.append(seg((-1, t + th / 2), (1, t + th / 2)))
        return strokes
    # from above the front edge: a long seat in perspective, legs and often a slatted back
    d = p.u(0.15, 0.25)
    sy = p.u(0.1, 0.25)
    seat = [(-1, sy + d), (1 - d, sy + d), (1, sy), (-1 + d, sy)]
    strokes += p.closed(seat, 0.015, pieces=1)
    if p.chance(0.5):
        strokes.append(seg(lerp(seat[0], seat[3], 0.5), lerp(seat[1], seat[2], 0.5)))
    if p.chance(0.75):
        top = sy - p.u(0.45, 0.65)
        strokes += [seg((-1 + d, sy), (-1 + d, top)), seg((1, sy), (1, top))]
        for i in range(p.ri(2, 3)):
            y = top + i * 0.17
            strokes.append(seg((-1 + d, y), (1, y)))
    for x, y in seat[:3]:
        strokes.append(seg((x + 0.06, y), (x + 0.06, y + 0.4)))
    return strokes


def couch(p):
    style = p.style({"front": 5, "rounded": 3, "side": 1})
    strokes = []
    if style == "front":
        w = 1.0
        back_top = p.u(-0.6, -0.35)
        seat = p.u(0.05, 0.2)
        arm_top = p.u(-0.2, 0.0)
        aw = p.u(0.18, 0.28)
        bottom = p.u(0.5, 0.6)
        # the back between the arms
        strokes.append(join(seg((-w + aw, arm_top), (-w + aw, back_top + 0.08)),
                            bez((-w + aw, back_top + 0.08), (-w + aw, back_top), (-w + aw + 0.1, back_top)),
                            seg((-w + aw + 0.1, back_top), (w - aw - 0.1, back_top)),
                            bez((w - aw - 0.1, back_top), (w - aw, back_top), (w - aw, back_top + 0.08)),
                            seg((w - aw, back_top + 0.08), (w - aw, arm_top))))
        for side in (-1, 1):  # the arms, rounded on top
            xo, xi = side * w, side * (w - aw)
            arm = join(seg((xo, bottom), (xo, arm_top + aw * 0.5)),
                       p.arc((xo + xi) / 2, arm_top + aw * 0.5, aw / 2, aw * 0.5, math.pi if side < 0 else 0, TAU if side < 0 else -math.pi),
                       seg((xi, arm_top + aw * 0.5), (xi, bottom)))
            strokes.append(arm if p.chance(0.6) else arm[::-1])
        strokes.append(seg((-w, bottom), (w, bottom)))
        strokes.append(seg((-w + aw, seat), (w - aw, seat)))
        n = p.pick([1, 2, 2, 3])
        for i in range(1, n):  # cushions
            x = -w + aw + (2 * w - 2 * aw) * i / n
            strokes.append(seg((x, seat), (x, bottom)))
            if p.chance(0.5):
                strokes.append(seg((x, back_top + 0.05), (x, seat)))
        strokes += legs_under(p, -w + 0.05, w - 0.05, bottom, p.u(0.08, 0.18), n=2, inset=0.02)
        if p.chance(0.3):  # a throw pillow in a corner
            x = (-w + aw + 0.25) * p.pick([1, -1])
            strokes.append(p.closed([(x - 0.15, seat - 0.02), (x - 0.2, seat - 0.3), (x + 0.15, seat - 0.32), (x + 0.18, seat)], 0.02, pieces=1)[0])
        return strokes
    if style == "rounded":  # one soft outline of back and arms, a seat line and cushions
        bt = p.u(-0.55, -0.35)
        ctrl = [(-1, 0.55), (-1.05, 0.0), (-0.95, -0.15), (-0.78, -0.05), (-0.75, bt + 0.1), (-0.6, bt), (0.6, bt),
                (0.75, bt + 0.1), (0.78, -0.05), (0.95, -0.15), (1.05, 0.0), (1, 0.55)]
        outline = chaikin([p.jit(q, 0.02) for q in ctrl], iters=2) + [(-1, 0.55)]
        strokes.append(outline if p.chance(0.5) else outline[::-1])
        seat = p.u(0.12, 0.22)
        strokes.append(bez((-0.78, -0.02), (-0.7, seat + 0.05), (-0.5, seat)) + seg((-0.5, seat), (0.5, seat))[1:] +
                       bez((0.5, seat), (0.7, seat + 0.05), (0.78, -0.02))[1:])
        n = p.pick([2, 2, 3])
        for i in range(1, n):
            x = -0.78 + 1.56 * i / n
            strokes.append(seg((x, bt + 0.08), (x, seat)))
        strokes += legs_under(p, -0.95, 0.95, 0.55, p.u(0.08, 0.15), n=2)
        return strokes
    # side view: a long low seat with a back rising behind and an arm at each end
    strokes.append(poly([(-1, 0.5), (-1, -0.1), (-0.85, -0.15), (-0.85, 0.1), (0.85, 0.1), (0.85, -0.15), (1, -0.1), (1, 0.5), (-1, 0.5)]))
    strokes.append(bez((-0.85, -0.05), (0, -0.55), (0.85, -0.05)) if p.chance(0.4) else
                   poly([(-0.85, -0.05), (-0.8, -0.45), (0.8, -0.45), (0.85, -0.05)]))
    strokes.append(seg((-0.85, 0.25), (0.85, 0.25)))
    strokes += legs_under(p, -1, 1, 0.5, 0.12, n=2, inset=0.05)
    return strokes


def bed(p):
    style = p.style({"side": 5, "top": 2, "three_quarter": 2})
    strokes = []
    if style == "side":
        hb_top = p.u(-0.75, -0.45)
        fb_top = p.u(-0.2, 0.05)
        mt = p.u(-0.05, 0.1)   # top of the mattress
        mb = mt + p.u(0.2, 0.35)
        floor = p.u(0.45, 0.65)
        if p.chance(0.5):  # round-topped headboard
            strokes.append(join(seg((-1, floor), (-1, hb_top + 0.15)), p.arc(-0.85, hb_top + 0.15, 0.15, 0.15, math.pi, TAU),
                                seg((-0.7, hb_top + 0.15), (-0.7, floor))))
        else:
            strokes += p.rect(-1, hb_top, -0.78, floor, jitter=0.012, pieces=1)
        strokes += p.rect(0.82, fb_top, 1.0, floor, jitter=0.012, pieces=1) if p.chance(0.65) else [seg((0.9, fb_top), (0.9, floor))]
        hx = -0.74 if p.chance(0.7) else -0.72
        strokes += p.rect(hx, mt, 0.82, mb, jitter=0.015, pieces=p.pick([1, 1, 2]))
        if p.chance(0.85):  # the pillow
            pw = p.u(0.3, 0.42)
            strokes.append(p.ellipse(hx + pw / 2 + 0.03, mt - 0.1, pw / 2, p.u(0.09, 0.13)))
        if p.chance(0.75):  # the blanket over the lower part
            bx = p.u(-0.25, 0.0)
            strokes.append(join(bez((bx, mb), (bx - 0.08, mt - 0.05), (bx + 0.15, mt - 0.12)), seg((bx + 0.15, mt - 0.12), (0.82, mt - 0.08))))
            if p.chance(0.4):
                strokes.append(seg((bx + 0.05, mt + 0.05), (bx + 0.02, mb - 0.02)))
        if p.chance(0.3):  # legs
            strokes += [seg((-0.7, mb), (-0.7, floor)), seg((0.78, mb), (0.78, floor))]
        if p.chance(0.15):  # someone asleep
            strokes.append(p.ellipse(hx + 0.2, mt - 0.25, 0.13, 0.13))
        return flip_maybe(p, strokes)
    if style == "top":  # from above: long rectangle, pillow at the head, turned-down blanket
        w = p.u(0.55, 0.7)
        strokes += p.rect(-w, -1, w, 1, jitter=0.02)
        ph = p.u(0.18, 0.26)
        if p.chance(0.4):  # two pillows
            strokes.append(rounded_rect(p, -w + 0.1, -0.9, -0.05, -0.9 + ph, 0.08))
            strokes.append(rounded_rect(p, 0.05, -0.9, w - 0.1, -0.9 + ph, 0.08))
        else:
            strokes.append(rounded_rect(p, -w + 0.12, -0.9, w - 0.12, -0.9 + ph, 0.08))
        by = p.u(-0.35, -0.1)
        strokes.append(seg((-w, by), (w, by)))
        if p.chance(0.6):
            strokes.append(seg((-w, by + 0.12), (w, by + 0.12)))
        if p.chance(0.3):
            strokes.append(poly([(w, by), (w - 0.3, by + 0.3), (w, by + 0.4)]))
        return strokes
    # three-quarter: the mattress top as a slanting quad, headboard behind it
    d = p.u(0.25, 0.4)
    y = p.u(0.0, 0.15)
    quad = [(-1, y + d), (0.7, y + d), (1, y), (-0.7, y)]
    strokes += p.closed(quad, 0.015, pieces=1)
    strokes.append(poly([(-1, y + d), (-1, y + d + 0.2), (0.7, y + d + 0.2), (0.7, y + d)]))
    strokes.append(seg((1, y), (1, y + 0.2)) + seg((1, y + 0.2), (0.7, y + d + 0.2))[1:])
    hb = p.u(0.45, 0.65)
    strokes.append(poly([(-0.7, y), (-0.7, y - hb), (-1.0, y - hb + 0.2), (-1, y + d)]))
    if p.chance(0.85):
        strokes.append(p.ellipse(-0.68, y + d * 0.5, 0.12, d * 0.35, tilt=-0.6))
    if p.chance(0.6):
        strokes.append(seg(lerp(quad[0], quad[1], 0.4), lerp(quad[3], quad[2], 0.4)))
    return flip_maybe(p, strokes)


# ----------------------------------------------------------------- storage and soft things

def dresser(p):
    style = p.style({"drawers": 5, "two_columns": 2, "with_mirror": 2})
    w = p.u(0.7, 0.95)
    top = p.u(-0.75, -0.5) if style != "with_mirror" else p.u(-0.15, 0.05)
    bottom = p.u(0.75, 0.9)
    strokes = p.rect(-w, top, w, bottom, jitter=0.02)
    if p.chance(0.4):  # the top overhangs
        strokes += p.rect(-w - 0.06, top - 0.08, w + 0.06, top, jitter=0.01, pieces=1)
    n = p.ri(3, 5) if style != "with_mirror" else p.ri(2, 3)
    h = (bottom - top) / n
    handle = p.pick(["knob", "knob", "bar", "pair"])
    cols = [(-w, w)] if style != "two_columns" else [(-w, 0), (0, w)]
    if style == "two_columns":
        strokes.append(seg((0, top), (0, bottom)))
    for i in range(n):
        y0 = top + i * h
        if i > 0:
            strokes.append(seg((-w, y0), (w, y0 + p.u(-0.02, 0.02))))
        cy = y0 + h / 2
        for a, b in cols:
            cx = (a + b) / 2
            if handle == "knob":
                strokes += p.circle(cx, cy, min(0.06, h * 0.2)) if p.chance(0.6) else p.dot(cx, cy, 0.04)
            elif handle == "bar":
                strokes.append(seg((cx - 0.15, cy), (cx + 0.15, cy)))
            else:
                for x in (a + (b - a) * 0.28, a + (b - a) * 0.72):
                    strokes += p.dot(x, cy, 0.035) if p.chance(0.5) else p.circle(x, cy, 0.04)
    strokes += legs_under(p, -w, w, bottom, p.u(0.06, 0.14), n=2, inset=0.06)
    if style == "with_mirror":
        strokes.append(p.ellipse(0, top - 0.5, w * 0.55, 0.45) if p.chance(0.6) else
                       poly([(-w * 0.6, top), (-w * 0.6, top - 0.85), (w * 0.6, top - 0.85), (w * 0.6, top)]))
    return strokes


def pillow(p):
    style = p.style({"puffy": 5, "rounded": 2, "round_pattern": 1})
    strokes = []
    w, h = p.u(0.85, 1.0), p.u(0.5, 0.7)
    if style == "puffy":  # four pointed corners and edges bowing out
        c = [(-w, -h), (w, -h), (w, h), (-w, h)]
        c = [p.jit(q, 0.03) for q in c]
        b = p.u(0.08, 0.16)
        mids = [((c[0][0] + c[1][0]) / 2, c[0][1] - b), (c[1][0] + b, (c[1][1] + c[2][1]) / 2),
                ((c[2][0] + c[3][0]) / 2, c[2][1] + b), (c[3][0] - b, (c[3][1] + c[0][1]) / 2)]
        outline = join(*[bez(c[i], mids[i], c[(i + 1) % 4]) for i in range(4)])
        strokes.append(outline if p.chance(0.5) else outline[::-1])
        if p.chance(0.55):  # the creases running in from the corners
            for q in c:
                if p.chance(0.7):
                    strokes.append(seg(q, lerp(q, (0, 0), p.u(0.12, 0.22))))
        if p.chance(0.15):
            strokes.append(bez((-w * 0.3, -h * 0.1), (0, h * 0.15), (w * 0.3, -h * 0.1)))
    elif style == "rounded":
        strokes.append(rounded_rect(p, -w, -h, w, h, p.u(0.2, 0.35)))
        if p.chance(0.6):  # a stitched border inside
            strokes.append(rounded_rect(p, -w + 0.12, -h + 0.12, w - 0.12, h - 0.12, 0.18))
        if p.chance(0.3):
            strokes += p.dot(0, 0, 0.04)
    else:
        strokes.append(rounded_rect(p, -w, -h, w, h, p.u(0.2, 0.35)))
        for i in range(p.ri(2, 3)):  # stripes across
            y = -h + 2 * h * (i + 1) / 4
            strokes.append(p.wave(-w + 0.05, w - 0.05, y, 0.04, p.ri(2, 4)))
    return strokes


def sleeping_bag(p):
    style = p.style({"face": 3, "open": 3, "rolled": 2})
    strokes = []
    if style in ("face", "open"):
        lying = p.chance(0.55)
        L, W = 1.0, p.u(0.38, 0.5)
        # a mummy bag, head end round, foot end narrower
        ctrl = [(0, -L), (W * 0.9, -L * 0.8), (W, -L * 0.3), (W * 0.85, L * 0.5), (W * 0.6, L * 0.95), (0, L),
                (-W * 0.6, L * 0.95), (-W * 0.85, L * 0.5), (-W, -L * 0.3), (-W * 0.9, -L * 0.8)]
        out = [p.spline([p.jit(q, 0.02) for q in ctrl], closed=True)]
        hy = -L + W * 0.75
        if style == "face":
            out.append(p.ellipse(0, hy, W * 0.55, W * 0.55))
            fr = W * 0.38
            out += p.dot(-fr * 0.4, hy - fr * 0.1, 0.02) + p.dot(fr * 0.4, hy - fr * 0.1, 0.02)
            if p.chance(0.6):
                out.append(p.arc(0, hy + fr * 0.1, fr * 0.35, fr * 0.25, 0.3, math.pi - 0.3))
            if p.chance(0.35):  # zzz
                for i, s in enumerate((0.12, 0.09)):
                    x, y = W + 0.15 + i * 0.2, -L - 0.05 - i * 0.2
                    out.append(poly([(x, y), (x + s, y), (x, y + s), (x + s, y + s)]))
        else:
            out.append(p.ellipse(0, hy, W * 0.55, W * 0.45))
            if p.chance(0.4):  # the collar turned back
                out.append(p.arc(0, hy + 0.05, W * 0.75, W * 0.5, 0.2, math.pi - 0.2))
        if p.chance(0.6):  # the zipper down one side
            out.append(bez((W * 0.5, hy + W * 0.3), (W * 0.72, 0.2), (W * 0.45, L * 0.85)))
        if p.chance(0.55):  # quilted ribs
            for i in range(p.ri(2, 4)):
                y = hy + W * 0.7 + (L - hy - W * 0.7) * (i + 0.5) / 4
                half = W * (0.95 - 0.3 * max(0, y) / L)
                out.append(bez((-half, y), (0, y + 0.08), (half, y)))
        if lying:
            out = [[(-y, x) for x, y in s] for s in out]
        return out
    # rolled up: a cylinder seen from the side, a spiral at the end, two straps
    r = p.u(0.4, 0.55)
    L = p.u(0.6, 0.8)
    strokes.append(p.ellipse(-L, 0, r * 0.45, r))
    strokes.append(p.spiral(-L, 0, r * 0.8, turns=p.u(1.5, 2.5)) if p.chance(0.7) else p.ellipse(-L, 0, r * 0.2, r * 0.45))
    strokes.append(seg((-L, -r), (L, -r)))
    strokes.append(seg((-L, r), (L, r)))
    strokes.append(p.arc(L, 0, r * 0.45, r, -math.pi / 2, math.pi / 2))
    for x in (-L * 0.35, L * 0.45):
        strokes.append(bez((x, -r), (x + r * 0.3, 0), (x, r)))
        if p.chance(0.4):
            strokes.append(bez((x + 0.1, -r), (x + r * 0.3 + 0.1, 0), (x + 0.1, r)))
    if p.chance(0.3):  # a carrying loop
        strokes.append(bez((-L * 0.35, -r), (0.05, -r - 0.4), (L * 0.45, -r)))
    return strokes


def picture_frame(p):
    style = p.style({"landscape": 4, "portrait": 2, "empty": 2, "ornate": 1})
    tall = p.chance(0.45) if style != "portrait" else True
    w, h = (p.u(0.6, 0.75), 1.0) if tall else (1.0, p.u(0.65, 0.8))
    strokes = p.rect(-w, -h, w, h, jitter=0.02)
    m = p.u(0.1, 0.2)
    iw, ih = w - m, h - m
    strokes += p.rect(-iw, -ih, iw, ih, jitter=0.015, pieces=1)
    if p.chance(0.45):  # the frame's mitred corners
        for sx, sy in ((-1, -1), (1, -1), (1, 1), (-1, 1)):
            strokes.append(seg((sx * w, sy * h), (sx * iw, sy * ih)))
    if style == "landscape":
        base = ih * p.u(0.2, 0.5)
        peaks = [(-iw, base), (-iw * 0.4, -ih * p.u(0.1, 0.4)), (0.0, base * 0.5), (iw * 0.45, -ih * p.u(0.2, 0.5)), (iw, base)]
        strokes.append(poly([p.jit(q, 0.02) for q in peaks]))
        if p.chance(0.75):
            sx = p.pick([-1, 1]) * iw * 0.55
            strokes += p.circle(sx, -ih * 0.6, min(iw, ih) * 0.15)
        if p.chance(0.3):
            strokes.append(seg((-iw, ih * 0.6), (iw, ih * 0.55)))
    elif style == "portrait":
        r = iw * p.u(0.35, 0.45)
        cy = -ih * 0.25
        strokes.append(p.ellipse(0, cy, r, r * 1.15))
        strokes.append(bez((-iw * 0.8, ih), (0, cy + r * 0.9), (iw * 0.8, ih)))
        if p.chance(0.6):
            strokes += p.dot(-r * 0.35, cy - r * 0.1, 0.02) + p.dot(r * 0.35, cy - r * 0.1, 0.02)
            strokes.append(p.arc(0, cy + r * 0.2, r * 0.3, r * 0.2, 0.3, math.pi - 0.3))
    elif style == "ornate":
        for sx, sy in ((-1, -1), (1, -1), (1, 1), (-1, 1)):
            strokes.append(p.ellipse(sx * (iw + m / 2), sy * (ih + m / 2), m * 0.7, m * 0.7))
        if p.chance(0.6):
            strokes.append(p.ellipse(0, 0, iw * 0.6, ih * 0.6))
    if p.chance(0.35):  # hung from a nail
        strokes.append(poly([(-w * 0.6, -h), (0, -h - p.u(0.25, 0.4)), (w * 0.6, -h)]))
        strokes += p.dot(0, -h - 0.38, 0.03)
    return strokes


def fireplace(p):
    style = p.style({"arch": 4, "square": 3, "bricks": 2})
    strokes = []
    w = p.u(0.85, 1.0)
    top = p.u(-0.55, -0.3)
    floor = p.u(0.8, 0.95)
    # the mantel shelf across the top
    strokes += p.rect(-w - 0.1, top - 0.14, w + 0.1, top, jitter=0.012, pieces=1)
    strokes.append(poly([(-w, top), (-w, floor), (w, floor), (w, top)]))
    ow = w * p.u(0.55, 0.7)
    ot = top + p.u(0.25, 0.4)
    if style == "arch" or (style == "bricks" and p.chance(0.5)):
        strokes.append(join(seg((-ow, floor), (-ow, ot + ow * 0.6)), p.arc(0, ot + ow * 0.6, ow, ow * 0.6, math.pi, TAU),
                            seg((ow, ot + ow * 0.6), (ow, floor))))
    else:
        strokes.append(poly([(-ow, floor), (-ow, ot), (ow, ot), (ow, floor)]))
    # logs and flames inside
    ly = floor - 0.08
    if p.chance(0.8):
        strokes.append(p.ellipse(-ow * 0.3, ly, ow * 0.4, 0.06, tilt=p.u(-0.15, 0.15)))
        strokes.append(p.ellipse(ow * 0.3, ly - 0.02, ow * 0.4, 0.06, tilt=p.u(-0.15, 0.15)))
    fh = (floor - ot) * p.u(0.5, 0.75)
    fw = ow * p.u(0.5, 0.75)
    n = p.ri(2, 4)
    pts = [(-fw, ly - 0.04)]
    for i in range(n):
        x0 = -fw + 2 * fw * i / n
        x1 = -fw + 2 * fw * (i + 1) / n
        tip = ((x0 + x1) / 2 + p.u(-0.05, 0.05), ly - fh * p.u(0.6, 1.0))
        pts += [tip, (x1, ly - 0.04 - (0.1 if i < n - 1 else 0))]
    flame = chaikin(pts, iters=1)
    strokes.append(flame)
    if p.chance(0.4):
        strokes.append(chaikin([(-fw * 0.4, ly - 0.04), (0, ly - fh * 0.5), (fw * 0.4, ly - 0.04)], iters=1))
    if style == "bricks":
        for y in (top + 0.2, top + 0.45, top + 0.7):
            if y < floor:
                strokes.append(seg((-w, y), (-ow - 0.02, y)))
                strokes.append(seg((ow + 0.02, y), (w, y)))
        for i in range(p.ri(2, 4)):
            x = p.u(-w + 0.1, -ow - 0.05) if p.chance(0.5) else p.u(ow + 0.05, w - 0.1)
            y = top + 0.2 + 0.25 * p.ri(0, 1)
            strokes.append(seg((x, y), (x, y + 0.25)))
    if p.chance(0.3):  # a chimney breast above
        strokes.append(poly([(-w * 0.55, top - 0.14), (-w * 0.55, -1), (w * 0.55, -1), (w * 0.55, top - 0.14)]))
    elif p.chance(0.25):  # things on the mantel
        strokes.append(poly([(-w * 0.7, top - 0.14), (-w * 0.7, top - 0.4), (-w * 0.55, top - 0.4), (-w * 0.55, top - 0.14)]))
        strokes.append(seg((-w * 0.625, top - 0.4), (-w * 0.625, top - 0.48)))
    return strokes


# ----------------------------------------------------------------- on the bedside table

_SEGMENTS = {  # seven-segment digits: a..g as (x0, y0, x1, y1) in a 0.5 x 1 cell
    "a": (0, 0, 0.5, 0), "b": (0.5, 0, 0.5, 0.5), "c": (0.5, 0.5, 0.5, 1), "d": (0, 1, 0.5, 1),
    "e": (0, 0.5, 0, 1), "f": (0, 0, 0, 0.5), "g": (0, 0.5, 0.5, 0.5),
}
_DIGITS = {"0": "abcdef", "1": "bc", "2": "abged", "3": "abgcd", "4": "fgbc", "5": "afgcd", "6": "afgedc", "7": "abc", "8": "abcdefg", "9": "abcdfg"}


def _digit(p, ch, x, y, h):
    """A digit as a digital clock shows it, in one or two quick strokes per segment run."""
    out = []
    for s in _DIGITS[ch]:
        x0, y0, x1, y1 = _SEGMENTS[s]
        out.append(seg(p.jit((x + x0 * h, y + y0 * h), h * 0.04), p.jit((x + x1 * h, y + y1 * h), h * 0.04)))
    return out


def alarm_clock(p):
    style = p.style({"bells": 6, "digital": 2, "ringing": 2})
    strokes = []
    if style == "digital":  # a box with glowing digits and a button on top
        w, h = 1.0, p.u(0.5, 0.6)
        if p.chance(0.5):
            strokes.append(rounded_rect(p, -w, -h, w, h, 0.15))
        else:
            strokes.append(join(seg((-w * 0.85, h), (-w, -h * 0.5)), bez((-w, -h * 0.5), (-w, -h), (-w * 0.6, -h)), seg((-w * 0.6, -h), (w * 0.6, -h)),
                                bez((w * 0.6, -h), (w, -h), (w, -h * 0.5)), seg((w, -h * 0.5), (w * 0.85, h)), seg((w * 0.85, h), (-w * 0.85, h))))
        strokes += p.rect(-w * 0.75, -h * 0.6, w * 0.75, h * 0.6, jitter=0.01, pieces=1)
        dh = h * 0.75
        hour = p.pick(["7", "6", "8", "1"])
        mins = p.pick(["00", "30", "15", "45"])
        xs = [-w * 0.6, -w * 0.2, w * 0.15, w * 0.45] if len(hour) == 1 else [-w * 0.65, -w * 0.35, w * 0.15, w * 0.45]
        text = ([" "] if len(hour) == 1 else []) + list(hour) + list(mins)
        for ch, x in zip(text[-3:], xs[-3:]):
            strokes += _digit(p, ch, x, -dh / 2, dh * 0.6) if ch != " " else []
        strokes += p.dot(-w * 0.02, -dh * 0.15, 0.02) + p.dot(-w * 0.02, dh * 0.15, 0.02)
        strokes += p.rect(-w * 0.3, -h - 0.1, w * 0.3, -h, jitter=0.006, pieces=1)
        return strokes
    r = p.u(0.55, 0.65)
    cy = p.u(0.05, 0.15)
    strokes += p.circle(0, cy, r)
    if p.chance(0.4):
        strokes += p.circle(0, cy, r * 0.85)
    a1 = p.u(0, TAU)
    a2 = a1 + p.u(1.0, 4.5)
    hands = [seg((0, cy), (r * 0.45 * math.cos(a1), cy + r * 0.45 * math.sin(a1))), seg((0, cy), (r * 0.7 * math.cos(a2), cy + r * 0.7 * math.sin(a2)))]
    strokes += hands if p.chance(0.6) else [hands[0][::-1] + hands[1][1:]]
    if p.chance(0.45):
        for i in range(4):
            a = TAU * i / 4
            strokes.append(seg((r * 0.78 * math.cos(a), cy + r * 0.78 * math.sin(a)), (r * 0.9 * math.cos(a), cy + r * 0.9 * math.sin(a))))
    # the two bells on top and the hammer between them
    br = r * p.u(0.35, 0.45)
    for side in (-1, 1):
        a = -math.pi / 2 + side * 0.75
        bx, by = r * 1.05 * math.cos(a), cy + r * 1.05 * math.sin(a)
        bell = p.arc(bx, by, br, br, a - math.pi / 2 - 0.3, a + math.pi / 2 + 0.3)
        strokes.append(bell + [bell[0]] if p.chance(0.5) else bell)
        if p.chance(0.5):
            strokes.append(seg((bx * 0.9, by + 0.02), (bx * 0.82, by + 0.1)))
    if p.chance(0.6):  # the hammer
        strokes.append(seg((0, cy - r), (0, cy - r - 0.15)))
        strokes.append(seg((-0.08, cy - r - 0.15), (0.08, cy - r - 0.15)))
    if p.chance(0.7):  # the feet
        for side in (-1, 1):
            a = math.pi / 2 - side * 0.6
            fx, fy = r * math.cos(a), cy + r * math.sin(a)
            strokes.append(seg((fx, fy - 0.02), (fx - side * 0.12 * -1, fy + 0.18)))
    if style == "ringing":  # shaking lines either side
        for side in (-1, 1):
            for i in range(p.ri(2, 3)):
                rr = r * (1.25 + 0.18 * i)
                strokes.append(p.arc(0, cy - r * 0.3, rr, rr, -math.pi / 2 + side * 0.55 - 0.3, -math.pi / 2 + side * 0.55 + 0.3))
    return strokes


RECIPES = {
    "chair": chair,
    "bench": bench,
    "couch": couch,
    "bed": bed,
    "dresser": dresser,
    "pillow": pillow,
    "sleeping bag": sleeping_bag,
    "picture frame": picture_frame,
    "fireplace": fireplace,
    "alarm clock": alarm_clock,
}
