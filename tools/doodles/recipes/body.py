"""Limbs and their parts: hand, finger, arm, elbow, leg, knee, foot, toe.

What keeps them apart: a hand is a palm with five fingers; a finger is one finger with its nail and
creases; an arm is long and ends in a hand or a fist (often flexing a muscle); an elbow is a close-up
of an arm bent sharply, cut off at both ends; a leg is long and ends in a foot; a knee is a close-up
of a leg bent or straight with its kneecap; a foot is the whole foot with its heel; a toe is a close-up
of the toes with their nails."""

import math

from shapes import lerp, poly, seg, transform
from recipes._b_parts import TAU, bez, join, smooth
from recipes._c_parts import capped, tube


def _digit(p, base, angle, length, width, nail=False):
    """One finger or toe as a path: up its left edge, round the tip, down its right edge.

    angle is measured from straight up, clockwise positive. Returns (path, tip centre, direction, normal)."""
    d = (math.sin(angle), -math.cos(angle))
    n = (math.cos(angle), math.sin(angle))
    r = width / 2
    bl = (base[0] - n[0] * r, base[1] - n[1] * r)
    br = (base[0] + n[0] * r, base[1] + n[1] * r)
    c = (base[0] + d[0] * (length - r), base[1] + d[1] * (length - r))
    tl = (c[0] - n[0] * r, c[1] - n[1] * r)
    tr = (c[0] + n[0] * r, c[1] + n[1] * r)
    arc = []
    k = 10
    for i in range(k + 1):
        phi = math.pi * (1 - i / k)
        arc.append((c[0] + n[0] * r * math.cos(phi) + d[0] * r * math.sin(phi), c[1] + n[1] * r * math.cos(phi) + d[1] * r * math.sin(phi)))
    path = join(seg(bl, tl), arc, seg(tr, br))
    return path, c, d, n


def _nail(p, c, d, n, width):
    """A fingernail or toenail just under the tip."""
    r = width * 0.3
    cx, cy = c[0] - d[0] * width * 0.1, c[1] - d[1] * width * 0.1
    pts = []
    for i in range(13):
        a = TAU * i / 12
        x, y = r * math.cos(a), r * 1.2 * math.sin(a)
        pts.append((cx + n[0] * x + d[0] * y, cy + n[1] * x + d[1] * y))
    return pts


def _hand_outline(p, cx, wrist_y, palm_w, palm_h, spread, lengths, thumb=True, wrist=0.0):
    """A spread hand, palm towards us, thumb to the left, as one outline; also the fingertips."""
    knuckle = wrist_y - palm_h
    fw = palm_w * 2 / 4 * p.u(0.8, 0.95)
    pts = [(cx - palm_w * 0.9, wrist_y + wrist)]
    pts += [(cx - palm_w * 0.9, wrist_y)]
    tips = []
    if thumb:
        tb = (cx - palm_w * 0.95, wrist_y - palm_h * p.u(0.35, 0.5))
        tpath, tc, td, tn = _digit(p, tb, -p.u(0.7, 1.1), palm_h * p.u(0.75, 0.95), fw * 1.15)
        pts += tpath
        tips.append((tc, td, tn, fw * 1.15))
    for i in range(4):
        bx = cx - palm_w + fw * 0.55 + (2 * palm_w - fw * 1.1) * i / 3
        by = knuckle + (0.0 if i in (1, 2) else palm_h * 0.06)
        a = (i - 1.5) * spread
        path, c, d, n = _digit(p, (bx, by), a, lengths[i], fw)
        if pts and math.dist(pts[-1], path[0]) > 0.02:
            pts += bez(pts[-1], lerp(pts[-1], path[0], 0.5), path[0])[1:]
        pts += path[1:] if pts else path
        tips.append((c, d, n, fw))
    pts += bez(pts[-1], (cx + palm_w, knuckle + palm_h * 0.4), (cx + palm_w * 0.9, wrist_y))[1:]
    pts.append((cx + palm_w * 0.9, wrist_y + wrist))
    return pts, tips


def hand(p):
    style = p.style({"traced": 5, "parts": 2, "sleeve": 2})
    strokes = []
    palm_w, palm_h = p.u(0.42, 0.5), p.u(0.6, 0.75)
    spread = p.u(0.05, 0.28)
    lengths = [p.u(0.6, 0.7), p.u(0.7, 0.82), p.u(0.62, 0.74), p.u(0.45, 0.55)]
    wrist_y = 0.75 if style != "sleeve" else 0.55
    if style == "parts":  # a palm and five separate fingers
        strokes.append(p.blob(0, wrist_y - palm_h / 2, palm_w, palm_h / 2 + 0.05, lump=0.05) if p.chance(0.5) else
                       smooth([(-palm_w, wrist_y - palm_h), (palm_w, wrist_y - palm_h), (palm_w, wrist_y), (-palm_w, wrist_y)], closed=True))
        fw = palm_w * 0.45
        for i in range(4):
            bx = -palm_w + fw * 0.55 + (2 * palm_w - fw * 1.1) * i / 3
            path, c, d, n = _digit(p, (bx, wrist_y - palm_h + 0.03), (i - 1.5) * spread, lengths[i], fw)
            strokes.append(path)
        path, c, d, n = _digit(p, (-palm_w + 0.03, wrist_y - palm_h * 0.4), -p.u(0.8, 1.1), palm_h * 0.8, fw * 1.1)
        strokes.append(path)
        if p.chance(0.4):
            strokes.append(seg((-palm_w * 0.7, wrist_y), (-palm_w * 0.7, 1.0)))
            strokes.append(seg((palm_w * 0.7, wrist_y), (palm_w * 0.7, 1.0)))
        return _turn(p, strokes, 0.3)
    outline, tips = _hand_outline(p, 0.0, wrist_y, palm_w, palm_h, spread, lengths, wrist=p.u(0.1, 0.25))
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    if p.chance(0.35):  # fingernails
        for c, d, n, w in tips:
            strokes.append(_nail(p, c, d, n, w))
    if p.chance(0.3):  # lines in the palm
        y = wrist_y - palm_h * 0.5
        strokes.append(bez((-palm_w * 0.7, y - 0.1), (0, y + 0.05), (palm_w * 0.8, y - 0.2)))
        if p.chance(0.5):
            strokes.append(bez((-palm_w * 0.5, y + 0.3), (-palm_w * 0.2, y), (-palm_w * 0.6, y - 0.15)))
    if p.chance(0.25):  # knuckle creases
        for c, d, n, w in tips[1:]:
            m = (c[0] - d[0] * w * 1.3, c[1] - d[1] * w * 1.3)
            strokes.append(seg((m[0] - n[0] * w * 0.25, m[1] - n[1] * w * 0.25), (m[0] + n[0] * w * 0.25, m[1] + n[1] * w * 0.25)))
    if style == "sleeve":
        strokes += p.rect(-palm_w * 1.1, wrist_y + 0.05, palm_w * 1.1, wrist_y + 0.4, jitter=0.01, pieces=1)
    return _turn(p, strokes, 0.35)


def _turn(p, strokes, amount):
    return transform(strokes, rot=p.u(-amount, amount))


def finger(p):
    style = p.style({"single": 5, "pointing": 2, "bent": 2})
    strokes = []
    if style == "pointing":  # a hand pointing: one finger out, the others curled under it, the thumb over them
        fw = p.u(0.22, 0.27)
        fl = p.u(0.85, 1.0)
        bx, by = -0.35, -0.2
        path, c, d, n = _digit(p, (bx, by), math.pi / 2, fl + 0.35, fw)
        strokes.append(path[:len(path) * 3 // 4 + 1] if p.chance(0.5) else path)
        for i in range(3):  # the curled fingers: short stubs stacked under the pointing one
            y = by + fw * (1.0 + 0.85 * i)
            stub, _, _, _ = _digit(p, (bx, y), math.pi / 2, p.u(0.42, 0.5) - 0.06 * i, fw * 0.85)
            strokes.append(stub)
        back = bez((bx, by - fw / 2), (bx - 0.5, by - fw / 2), (bx - 0.55, by + fw * 1.6))
        back = join(back, bez(back[-1], (bx - 0.55, by + fw * 3.3), (bx, by + fw * 3.1)))
        strokes.append(back)
        if p.chance(0.6):  # the thumb lying over the curled fingers
            strokes.append(join(bez((bx - 0.3, by + fw * 0.4), (bx - 0.05, by + fw * 0.3), (bx + 0.15, by + fw * 0.75)), bez((bx + 0.15, by + fw * 0.75), (bx, by + fw * 1.0), (bx - 0.25, by + fw * 1.0))))
        if p.chance(0.5):
            strokes.append(_nail(p, c, d, n, fw))
        if p.chance(0.35):  # a cuff at the wrist
            strokes.append(seg((bx - 0.55, by - fw), (bx - 0.6, by + fw * 3.5)))
        return _turn(p, strokes, 0.5)
    fw = p.u(0.35, 0.45)
    L = p.u(1.6, 1.85)
    angle = p.u(-0.15, 0.15) if style == "single" else 0.0
    base = (0.0, 1.0)
    if style == "bent":  # bent at the middle knuckle
        left, right = tube([(0, 1.0), (0, 0.15), (0.2, -0.25), (0.65, -0.5)], [fw, fw * 0.95, fw * 0.9])
        strokes.append(capped(p, left, right))
        strokes.append(p.ellipse(0.6, -0.43, fw * 0.2, fw * 0.3, tilt=1.0))
        for t in (0.42, 0.7):
            i = int(len(left) * t)
            strokes.append(seg(lerp(left[i], right[i], 0.2), lerp(left[i], right[i], 0.55)))
        return _turn(p, strokes, 0.4)
    path, c, d, n = _digit(p, base, angle, L, fw)
    strokes.append(path if p.chance(0.5) else path[::-1])
    if p.chance(0.85):  # the nail
        if p.chance(0.6):
            strokes.append(_nail(p, c, d, n, fw * 1.3))
        else:  # a squared-off nail with its tip line
            nc = (c[0] - d[0] * fw * 0.2, c[1] - d[1] * fw * 0.2)
            w = fw * 0.3
            q = [(nc[0] - n[0] * w - d[0] * w * 1.2, nc[1] - n[1] * w - d[1] * w * 1.2), (nc[0] - n[0] * w + d[0] * w, nc[1] - n[1] * w + d[1] * w),
                 (nc[0] + n[0] * w + d[0] * w, nc[1] + n[1] * w + d[1] * w), (nc[0] + n[0] * w - d[0] * w * 1.2, nc[1] + n[1] * w - d[1] * w * 1.2)]
            strokes.append(poly(q + [q[0]]))
    for t in (p.u(0.35, 0.45), p.u(0.62, 0.72)):  # creases at the knuckles
        if p.chance(0.75):
            m = (base[0] + d[0] * L * t, base[1] + d[1] * L * t)
            for k in range(p.ri(1, 2)):
                o = (k - 0.5) * 0.05
                strokes.append(seg((m[0] - n[0] * fw * 0.28 + d[0] * o, m[1] - n[1] * fw * 0.28 + d[1] * o), (m[0] + n[0] * fw * 0.28 + d[0] * o, m[1] + n[1] * fw * 0.28 + d[1] * o)))
    if p.chance(0.3):  # the start of the hand at its foot
        strokes.append(bez((-fw / 2, 1.0), (-fw, 1.15), (-fw * 1.6, 1.1)))
        strokes.append(bez((fw / 2, 1.0), (fw, 1.15), (fw * 1.6, 1.1)))
    return _turn(p, strokes, 0.3)


def _fist(p, cx, cy, r, facing=1):
    """A fist at the end of an arm: a round knot with the folds of the fingers."""
    out = [p.blob(cx, cy, r, r * 0.9, lump=0.12)]
    for i in range(p.ri(2, 3)):
        y = cy - r * 0.4 + i * r * 0.35
        out.append(p.arc(cx + facing * r * 0.45, y, r * 0.35, r * 0.14, -math.pi / 2 if facing > 0 else math.pi / 2, math.pi / 2 if facing > 0 else 1.5 * math.pi))
    return out


def arm(p):
    style = p.style({"flex": 4, "straight": 4, "hanging": 2})
    strokes = []
    if style == "flex":  # the upper arm out level, the forearm up, a fist, the muscle bulging
        sh = (-1.0, 0.35)
        elbow = (0.45, 0.45)
        fist = (0.55, -0.55)
        uw, fw = p.u(0.38, 0.45), p.u(0.3, 0.36)
        bulge = p.u(0.15, 0.28)
        top = join(bez((sh[0], sh[1] - uw / 2), (-0.3, sh[1] - uw / 2 - bulge * 2.2), (elbow[0] - 0.15, elbow[1] - uw * 0.45)),
                   bez((elbow[0] - 0.15, elbow[1] - uw * 0.45), (fist[0] - fw * 0.7, 0.1), (fist[0] - fw / 2, fist[1] + 0.3)))
        under = join(seg((sh[0], sh[1] + uw / 2), (elbow[0], elbow[1] + uw / 2)), bez((elbow[0], elbow[1] + uw / 2), (elbow[0] + fw * 1.2, elbow[1] + 0.05), (fist[0] + fw / 2, fist[1] + 0.3)))
        strokes += [top, under]
        strokes += _fist(p, fist[0], fist[1], p.u(0.25, 0.32), facing=-1)
        if p.chance(0.4):  # the crease inside the elbow
            strokes.append(seg((elbow[0] - 0.1, elbow[1] - 0.05), (elbow[0] + 0.05, elbow[1] + 0.05)))
        if p.chance(0.3):  # a sleeve at the shoulder
            strokes.append(seg((sh[0] + 0.15, sh[1] - uw / 2 - 0.1), (sh[0] + 0.2, sh[1] + uw / 2 + 0.05)))
        if p.chance(0.25):  # strength lines
            for a in (-2.3, -1.9):
                strokes.append(seg((-0.3 + 0.6 * math.cos(a), 0.05 + 0.6 * math.sin(a)), (-0.3 + 0.8 * math.cos(a), 0.05 + 0.8 * math.sin(a))))
        return _facing(p, strokes)
    # an arm drawn upright from the shoulder (bottom) to an open hand (top), then turned to reach or hang
    bend = p.u(-0.15, 0.15) if style == "straight" else p.u(0.1, 0.3)
    ctrl = [(0.0, 1.0), (bend, 0.25), (0.0, -0.35)]
    left, right = tube(ctrl, [p.u(0.34, 0.4), p.u(0.28, 0.32), p.u(0.2, 0.24)])
    strokes += [left, right]
    pw = p.u(0.13, 0.16)
    outline = _hand_outline(p, 0.0, -0.35, pw, p.u(0.2, 0.26), p.u(0.05, 0.2), [p.u(0.2, 0.24), p.u(0.24, 0.28), p.u(0.21, 0.25), p.u(0.16, 0.19)])[0]
    strokes.append(outline[1:-1])
    if p.chance(0.35):  # the crease at the elbow
        strokes.append(seg((bend - 0.08, 0.25), (bend + 0.02, 0.3)))
    if p.chance(0.3):  # a sleeve at the shoulder
        strokes.append(seg((-0.22, 0.85), (0.22, 0.8)))
    rot = p.u(0.9, 2.0) if style == "straight" else p.u(2.6, 3.3)  # reaching out sideways, or hanging down
    return _facing(p, transform(strokes, rot=rot))


def _facing(p, strokes):
    return [[(-x, y) for x, y in s] for s in strokes] if p.chance(0.5) else strokes


def elbow(p):
    style = p.style({"bent": 5, "leaning": 2, "pointed": 2})
    strokes = []
    w = p.u(0.28, 0.36)
    if style == "leaning":  # the forearm lying on a table, the upper arm standing on the elbow
        tbl = 0.55
        strokes.append(seg((-1.1, tbl + 0.02), (1.1, tbl)))
        c = (-0.35, tbl - w / 2)
        strokes.append(join(seg((c[0] - w / 2 - 0.05, -1.0), (c[0] - w / 2, tbl - w * 0.3)), bez((c[0] - w / 2, tbl - w * 0.3), (c[0] - w / 2, tbl), (c[0], tbl)), seg((c[0], tbl), (1.0, tbl))))
        strokes.append(join(seg((c[0] + w / 2, -1.0), (c[0] + w / 2 + 0.05, tbl - w - 0.02)), bez((c[0] + w / 2 + 0.05, tbl - w - 0.02), (c[0] + w, tbl - w), (c[0] + w * 1.5, tbl - w)),
                            seg((c[0] + w * 1.5, tbl - w), (1.0, tbl - w * 0.85))))
        strokes.append(bez((c[0] - w * 0.25, tbl - w * 0.15), (c[0] - w * 0.4, tbl - w * 0.45), (c[0] - w * 0.2, tbl - w * 0.6)))
        return _facing(p, strokes)
    # bent sharply: upper arm coming down from the top left, forearm going off to the right
    angle = p.u(1.2, 1.7)
    corner = (p.u(-0.25, -0.05), p.u(0.25, 0.45))
    a_up = -math.pi / 2 - p.u(0.1, 0.4)
    a_fore = -p.u(0.1, 0.6) + (math.pi / 2 - angle) * 0.2
    L1, L2 = p.u(1.0, 1.25), p.u(0.9, 1.1)
    u = (math.cos(a_up), math.sin(a_up))
    f = (math.cos(a_fore), math.sin(a_fore))
    # outer edge: round the point of the elbow; inner edge: a tight crease
    outer_pt = (corner[0] - (u[0] + f[0]) * w * 0.55, corner[1] - (u[1] + f[1]) * w * 0.55)
    o_up = (corner[0] + u[0] * L1 - f[0] * w / 2, corner[1] + u[1] * L1 - f[1] * w / 2)
    o_fore = (corner[0] + f[0] * L2 - u[0] * w / 2, corner[1] + f[1] * L2 - u[1] * w / 2)
    i_up = (corner[0] + u[0] * L1 + f[0] * w / 2, corner[1] + u[1] * L1 + f[1] * w / 2)
    i_fore = (corner[0] + f[0] * L2 + u[0] * w / 2 * 0.8, corner[1] + f[1] * L2 + u[1] * w / 2 * 0.8)
    crease = (corner[0] + (u[0] + f[0]) * w * 0.45, corner[1] + (u[1] + f[1]) * w * 0.45)
    sharp = 0.25 if style == "pointed" else 0.6
    outer = join(seg(o_up, lerp(o_up, outer_pt, 0.8)), bez(lerp(o_up, outer_pt, 0.8), outer_pt, lerp(outer_pt, o_fore, 1 - 0.8 * (1 - sharp) - 0.1)),
                 seg(lerp(outer_pt, o_fore, 1 - 0.8 * (1 - sharp) - 0.1), o_fore))
    inner = join(seg(i_up, crease), seg(crease, i_fore))
    strokes += [outer if p.chance(0.5) else outer[::-1], inner]
    if p.chance(0.7):  # wrinkles on the point of the elbow
        for k in range(p.ri(2, 3)):
            rr = w * (0.25 + 0.12 * k)
            mid = math.atan2(-(u[1] + f[1]), -(u[0] + f[0]))
            cc = (corner[0] - (u[0] + f[0]) * w * 0.05, corner[1] - (u[1] + f[1]) * w * 0.05)
            strokes.append(p.arc(cc[0], cc[1], rr, rr, mid - 0.5, mid + 0.5))
    if p.chance(0.4):  # the crease inside
        strokes.append(seg(crease, (crease[0] + (u[0] + f[0]) * 0.12, crease[1] + (u[1] + f[1]) * 0.12)))
    if p.chance(0.3):  # a sleeve rolled up the upper arm
        strokes.append(seg(lerp(o_up, i_up, -0.1), lerp(o_up, i_up, 1.1)))
        strokes.append(seg((o_up[0] - u[0] * 0.15, o_up[1] - u[1] * 0.15), (i_up[0] - u[0] * 0.15, i_up[1] - u[1] * 0.15)))
    if style == "pointed" and p.chance(0.6):  # an arrow to the point
        tip = (outer_pt[0] - 0.08, outer_pt[1] + 0.08)
        start = (tip[0] - 0.45, tip[1] + 0.35)
        strokes.append(seg(start, tip))
        strokes.append(poly([(tip[0] - 0.12, tip[1] - 0.02), tip, (tip[0] - 0.03, tip[1] + 0.12)]))
    return _facing(p, strokes)


def leg(p):
    style = p.style({"side": 5, "front": 3, "kick": 2})
    strokes = []
    if style == "front":  # a straight leg from the front, the kneecap, a foot turned out
        tw, kw, aw = p.u(0.42, 0.5), p.u(0.28, 0.34), p.u(0.14, 0.18)
        ky = p.u(-0.1, 0.05)
        for s in (-1, 1):
            strokes.append(smooth([(s * tw, -1.0), (s * tw * 0.95, -0.5), (s * kw, ky), (s * kw * 1.05, ky + 0.35), (s * aw, 0.75)]))
        strokes.append(p.ellipse(0, ky, kw * 0.45, 0.1))
        foot = join(seg((-aw, 0.75), (-aw - 0.05, 0.92)), bez((-aw - 0.05, 0.92), (0, 1.02), (0.4, 0.95)), bez((0.4, 0.95), (0.45, 0.85), (aw, 0.75)))
        strokes.append(foot)
        if p.chance(0.4):  # the hip or shorts at the top
            strokes.append(seg((-tw - 0.05, -0.85), (tw + 0.05, -0.85)))
        return _facing(p, strokes)
    if style == "kick":  # bent up at the knee
        ctrl = [(-0.6, -1.0), (-0.3, -0.2), (0.5, -0.05), (0.75, 0.6)]
        widths = [p.u(0.42, 0.5), p.u(0.32, 0.36), p.u(0.26, 0.3), p.u(0.16, 0.2)]
    else:  # from the side: the thigh down to the knee, the calf, the ankle and the foot forward
        ctrl = [(0.0, -1.0), (p.u(0.0, 0.08), -0.1), (p.u(-0.1, 0.0), 0.35), (-0.05, 0.72)]
        widths = [p.u(0.42, 0.5), p.u(0.3, 0.35), p.u(0.3, 0.36), p.u(0.16, 0.2)]
    left, right = tube(ctrl, widths)
    ankle_l, ankle_r = left[-1], right[-1]
    ax, ay = (ankle_l[0] + ankle_r[0]) / 2, (ankle_l[1] + ankle_r[1]) / 2
    if style == "kick":
        ax, ay = ax, ay
    # a foot pointing forward (to the right) from the ankle
    back_x = min(ankle_l[0], ankle_r[0])
    front_x = max(ankle_l[0], ankle_r[0])
    sole = ay + p.u(0.2, 0.28)
    toe = front_x + p.u(0.45, 0.6)
    foot = join(bez((back_x, ay), (back_x - 0.08, sole), (back_x + 0.1, sole)), seg((back_x + 0.1, sole), (toe - 0.05, sole)),
                bez((toe - 0.05, sole), (toe + 0.05, sole - 0.12), (toe - 0.15, sole - 0.18)), bez((toe - 0.15, sole - 0.18), (front_x + 0.1, ay + 0.02), (front_x, ay - 0.05)))
    strokes += [left, right, foot] if p.chance(0.5) else [join(left, foot[::-1][1:]) if math.dist(left[-1], foot[-1]) < 0.1 else left, right, foot]
    if p.chance(0.45):  # the knee
        kc = ctrl[1] if style == "side" else ctrl[2]
        strokes.append(p.arc(kc[0] + 0.1, kc[1] + 0.05, 0.1, 0.12, -1.2, 1.2))
    if p.chance(0.3):  # the hip
        strokes.append(seg((ctrl[0][0] - widths[0] * 0.6, ctrl[0][1]), (ctrl[0][0] + widths[0] * 0.6, ctrl[0][1])))
    return _facing(p, strokes)


def knee(p):
    style = p.style({"bent": 5, "front": 3, "kneeling": 2})
    strokes = []
    if style == "front":  # a straight leg close up: thigh down to shin, the kneecap in the middle
        tw, kw, sw = p.u(0.55, 0.65), p.u(0.42, 0.5), p.u(0.38, 0.45)
        for s in (-1, 1):
            strokes.append(smooth([(s * tw, -1.0), (s * tw * 0.95, -0.45), (s * kw, 0.0), (s * kw * 1.08, 0.3), (s * sw, 1.0)]))
        kr = kw * p.u(0.5, 0.65)
        strokes.append(p.ellipse(0, -0.02, kr, kr * p.u(0.85, 1.1)))
        if p.chance(0.5):
            strokes.append(p.arc(0, 0.3, kr * 0.7, 0.1, 0.2, math.pi - 0.2))
        if p.chance(0.3):  # a scrape on it
            strokes += [seg((-0.1, -0.05), (0.1, 0.0)), seg((-0.08, 0.05), (0.12, 0.08))]
        return strokes
    w1, w2 = p.u(0.48, 0.56), p.u(0.4, 0.46)
    if style == "kneeling":  # the thigh down to the knee on the ground, the shin lying back
        ground = 0.7
        kx = 0.4
        strokes.append(seg((-1.1, ground + 0.01), (1.1, ground)))
        strokes.append(join(seg((kx - w1 * 0.9, -1.0), (kx - w1 * 0.5, ground - w2))))
        strokes.append(join(seg((kx + w1 * 0.3, -1.0), (kx + w1 * 0.5, ground - w2 * 0.5)), bez((kx + w1 * 0.5, ground - w2 * 0.5), (kx + w1 * 0.6, ground), (kx, ground)),
                            seg((kx, ground), (-1.0, ground))))
        strokes.append(seg((kx - w1 * 0.5, ground - w2), (-1.0, ground - w2 * 0.9)))
        strokes.append(p.ellipse(kx + 0.05, ground - w2 * 0.7, 0.14, 0.12))
        return _facing(p, strokes)
    # bent: the thigh coming in level from the left, the shin going down, the kneecap on the corner
    ty = p.u(-0.35, -0.15)
    kx = p.u(0.35, 0.5)
    drop = p.u(0.05, 0.35)  # how far the shin leans back
    top = join(seg((-1.0, ty - w1 / 2), (kx - 0.2, ty - w1 / 2)), bez((kx - 0.2, ty - w1 / 2), (kx + w2 * 0.9, ty - w1 / 2), (kx + w2 * 0.55, ty + w1 * 0.5)),
               seg((kx + w2 * 0.55, ty + w1 * 0.5), (kx + w2 * 0.35 - drop, 1.0)))
    under = join(seg((-1.0, ty + w1 / 2), (kx - w2 * 0.5, ty + w1 / 2)), bez((kx - w2 * 0.5, ty + w1 / 2), (kx - w2 * 0.45, ty + w1 * 0.6), (kx - w2 * 0.45, ty + w1 * 0.75)),
                 seg((kx - w2 * 0.45, ty + w1 * 0.75), (kx - w2 * 0.65 - drop, 1.0)))
    strokes += [top, under]
    if p.chance(0.8):  # the kneecap
        strokes.append(p.ellipse(kx + w2 * 0.2, ty - 0.02, p.u(0.12, 0.17), p.u(0.14, 0.2), tilt=0.5))
    if p.chance(0.35):  # the crease behind
        strokes.append(seg((kx - w2 * 0.45, ty + w1 * 0.55), (kx - w2 * 0.75, ty + w1 * 0.52)))
    if p.chance(0.3):  # the hem of shorts on the thigh
        strokes.append(seg((-0.65, ty - w1 / 2 - 0.05), (-0.55, ty + w1 / 2 + 0.05)))
    return _facing(p, strokes)


def foot(p):
    style = p.style({"side": 4, "sole": 4, "print": 2})
    strokes = []
    if style == "side":  # the ankle coming down, the heel round at the back, the toes in front
        ax0, ax1 = -0.6, p.u(-0.25, -0.15)
        top = -0.8
        sole = p.u(0.35, 0.45)
        toe = 1.0
        outline = join(seg((ax0, top), (ax0 - 0.02, sole - 0.35)), bez((ax0 - 0.02, sole - 0.35), (ax0 - 0.1, sole), (ax0 + 0.2, sole)),
                       bez((ax0 + 0.2, sole), (0.1, sole - 0.08), (0.4, sole)), seg((0.4, sole), (toe - 0.1, sole)),
                       bez((toe - 0.1, sole), (toe + 0.05, sole - 0.05), (toe, sole - 0.15)),
                       bez((toe, sole - 0.15), (0.6, sole - 0.45), (ax1 + 0.1, -0.2)), seg((ax1 + 0.1, -0.2), (ax1, top)))
        strokes.append(outline if p.chance(0.5) else outline[::-1])
        if p.chance(0.7):  # the toes
            n = p.ri(2, 4)
            for i in range(n):
                x = toe - 0.12 - i * 0.12
                y = sole - 0.15 - i * 0.06
                strokes.append(p.arc(x, y + 0.05, 0.07, 0.08, -math.pi * 0.8, -math.pi * 0.1))
            if p.chance(0.4):
                strokes.append(p.arc(toe - 0.1, sole - 0.12, 0.05, 0.03, math.pi, TAU))
        if p.chance(0.35):  # the ankle bone
            strokes.append(p.arc(ax0 + 0.2, sole - 0.4, 0.07, 0.06, 0, TAU * 0.8))
        return _facing(p, strokes)
    # from above or below: a long bean with five toes in a row at the top
    w = p.u(0.35, 0.42)
    top, bot = -0.55, 1.0
    bean = [(0.0, top - 0.05), (w, top + 0.05), (w * 0.95, 0.2), (w * 0.6, 0.55), (w * 0.7, 0.85), (0.15, bot), (-w * 0.55, 0.9),
            (-w * 0.6, 0.45), (-w * 0.85, 0.0), (-w * 0.9, top + 0.1)]
    sizes = [0.13, 0.1, 0.09, 0.08, 0.07]
    xs = [-w * 0.55, -w * 0.1, w * 0.3, w * 0.65, w * 0.95]
    ys = [top - 0.2, top - 0.17, top - 0.12, top - 0.04, top + 0.06]
    if style == "print":  # a footprint: a sole blob and five toe blobs
        strokes.append(p.spline([p.jit(q, 0.02) for q in bean], closed=True))
        for x, y, r in zip(xs, ys, sizes):
            strokes += p.circle(x, y - 0.05, r * 1.1) if p.chance(0.7) else p.fill_ellipse(x, y - 0.05, r, r * 1.1)
        if p.chance(0.3):  # a second print behind it
            strokes += transform([p.spline(bean, closed=True)], dx=-0.9, dy=0.6, sx=0.8)
        return _turn(p, strokes, 0.3)
    strokes.append(p.spline([p.jit(q, 0.02) for q in bean], closed=True))
    for x, y, r in zip(xs, ys, sizes):  # toes touching the top of the foot
        strokes.append(p.arc(x, y, r, r * 1.2, math.pi * 0.85, math.pi * 2.15))
        if p.chance(0.3):
            strokes.append(p.arc(x, y - r * 0.3, r * 0.55, r * 0.5, math.pi, TAU))
    if p.chance(0.3):  # the arch
        strokes.append(bez((-w * 0.55, 0.2), (-w * 0.2, 0.45), (-w * 0.45, 0.7)))
    return _turn(p, strokes, 0.3)


def toe(p):
    style = p.style({"row": 4, "big": 4, "side": 2})
    strokes = []
    if style == "big":  # one big toe close up: a stubby tube with a big nail and wrinkles
        w = p.u(0.75, 0.9)
        L = p.u(1.4, 1.7)
        path, c, d, n = _digit(p, (0, 1.0), p.u(-0.15, 0.15), L, w)
        strokes.append(path)
        nl = _nail(p, c, d, n, w * 1.5)
        strokes.append(nl)
        if p.chance(0.5):  # the cuticle line
            strokes.append(p.arc(c[0], c[1] + w * 0.55, w * 0.3, w * 0.12, 0.1, math.pi - 0.1))
        for i in range(p.ri(1, 3)):  # wrinkles of the joint
            y = 0.3 + i * 0.09
            strokes.append(p.arc(0, y, w * 0.3, 0.05, 0.2, math.pi - 0.2))
        if p.chance(0.4):  # the next toe beside it
            path2 = _digit(p, (w * 0.8, 1.0), 0.1, L * 0.7, w * 0.6)[0]
            strokes.append(path2[len(path2) // 3:])
        return _turn(p, strokes, 0.3)
    if style == "side":  # the front of a foot from the side, toes bumping along the top, nails on them
        strokes.append(join(seg((-1.0, 0.5), (0.7, 0.5)), bez((0.7, 0.5), (1.05, 0.48), (0.95, 0.2)),
                            bez((0.95, 0.2), (0.85, 0.0), (0.55, 0.05)), bez((0.55, 0.05), (0.4, -0.05), (0.25, 0.05)),
                            bez((0.25, 0.05), (-0.2, -0.2), (-1.0, -0.45))))
        strokes.append(p.ellipse(0.82, 0.16, 0.1, 0.06, tilt=-0.6))
        strokes.append(p.ellipse(0.45, 0.07, 0.08, 0.04, tilt=-0.2))
        for x in (0.6, 0.3):
            strokes.append(seg((x, 0.2), (x - 0.02, 0.45)))
        return _facing(p, strokes)
    # five toes in a row from above, cut off at the ball of the foot, each with its nail
    sizes = [p.u(0.2, 0.24), 0.16, 0.15, 0.13, 0.11]
    xs, x = [], -0.8
    for r in sizes:
        x += r
        xs.append(x)
        x += r + 0.03
    offs = [0.0, -0.12, -0.08, 0.0, 0.1]
    base = 0.55
    outline = [(xs[0] - sizes[0], 1.0), (xs[0] - sizes[0], base)]
    for i, (x, r) in enumerate(zip(xs, sizes)):
        y = offs[i] - 0.1
        outline += seg(outline[-1], (x - r, y))[1:] if i == 0 else bez(outline[-1], (x - r - 0.015, base - 0.15), (x - r, y))[1:]
        outline += p.arc(x, y, r, r * 1.25, math.pi, TAU)[1:]
        if i < 4:
            outline += seg(outline[-1], (x + r, y + 0.12))[1:]
    outline += bez(outline[-1], (xs[-1] + sizes[-1] + 0.1, base), (xs[-1] + sizes[-1] + 0.05, 1.0))[1:]
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    for i, (x, r) in enumerate(zip(xs, sizes)):  # the nails
        if p.chance(0.85):
            strokes.append(p.ellipse(x, offs[i] - 0.1 - r * 0.45, r * 0.55, r * 0.5))
    if p.chance(0.3):  # a wiggle line by the big toe
        strokes.append(p.arc(xs[0], offs[0] - 0.1, sizes[0] * 1.6, sizes[0] * 1.8, math.pi * 1.1, math.pi * 1.5))
    return _facing(p, strokes)


RECIPES = {
    "hand": hand,
    "finger": finger,
    "arm": arm,
    "elbow": elbow,
    "leg": leg,
    "knee": knee,
    "foot": foot,
    "toe": toe,
}
