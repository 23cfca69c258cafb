"""The head and its parts: face, ear, nose, mouth, tooth, brain, skull, and the hair on a face.

A face is a person's (an oval head with a nose, ears or hair, eyes with pupils or brows), not the
round smiley with dot eyes and a grin. A beard covers the jaw from ear to ear; a goatee is only a
small tuft on the chin (often ringed by a moustache); a moustache sits under the nose on its own and is
often drawn alone, its ends curling."""

import math

from shapes import poly, seg
from recipes._b_parts import TAU, bez, join, scribble, smooth, in_poly
from recipes._c_parts import ears, eyes, hair, head, mouth as small_mouth, nose as small_nose


def _brows(p, cx, y, dx, w):
    return [bez((cx - dx - w, y + 0.02), (cx - dx, y - 0.05), (cx - dx + w, y)), bez((cx + dx - w, y), (cx + dx, y - 0.05), (cx + dx + w, y + 0.02))]


def face(p):
    style = p.style({"full": 5, "bald": 2, "detailed": 2, "profile": 1})
    strokes = []
    if style == "profile":  # from the side, looking right: forehead, nose, lips, chin, an ear, hair
        prof = smooth([(-0.1, -1.0), (0.35, -0.85), (0.5, -0.45), (0.5, -0.3), (0.7, -0.05), (0.5, 0.05), (0.52, 0.2), (0.45, 0.3), (0.48, 0.42),
                       (0.3, 0.65), (0.05, 0.7), (-0.15, 0.95)])
        back = smooth([(-0.1, -1.0), (-0.55, -0.85), (-0.7, -0.3), (-0.5, 0.3), (-0.45, 0.95)])
        strokes += [prof, back]
        strokes.append(p.arc(-0.2, -0.15, 0.12, 0.18, -math.pi / 2, math.pi / 2 + 0.5))
        strokes += p.dot(0.3, -0.38, 0.03)
        if p.chance(0.6):
            strokes.append(bez((-0.1, -1.0), (-0.6, -0.9), (-0.6, -0.4)))
        return _flip(p, strokes)
    rx, ry = p.u(0.6, 0.7), p.u(0.8, 0.92)
    cy = 0.05
    strokes.append(head(p, 0, cy, rx, ry))
    ey = cy - ry * p.u(0.1, 0.22)
    dx = rx * p.u(0.33, 0.42)
    er = rx * 0.1
    ekind = p.pick(["pupil", "pupil", "circle", "dot"]) if style != "detailed" else "pupil"
    strokes += eyes(p, 0, ey, dx, er, ekind)
    if style == "detailed" or p.chance(0.4):
        strokes += _brows(p, 0, ey - er * 2.4, dx, er * 1.4)
    if style == "detailed" and p.chance(0.6):  # lashes
        for s in (-1, 1):
            for k in (-1, 0, 1):
                x = s * dx + k * er * 0.8
                strokes.append(seg((x, ey - er * 1.0), (x + k * 0.02, ey - er * 1.7)))
    strokes += small_nose(p, 0, cy + ry * 0.12, ry * 0.2, p.pick(["l", "l", "hook", "u", "line"]))
    strokes += small_mouth(p, 0, cy + ry * p.u(0.45, 0.55), rx * p.u(0.28, 0.4), p.pick(["smile", "line", "lips", "smile"]))
    if p.chance(0.8):
        strokes += ears(p, 0, cy + ry * 0.02, rx, ry * p.u(0.3, 0.4))
    if style != "bald":
        strokes += hair(p, 0, cy, rx, ry, p.pick(["cap", "cap", "spikes", "curls", "strands"]))
    if p.chance(0.35):  # the neck
        strokes += [seg((-rx * 0.35, cy + ry * 0.93), (-rx * 0.38, 1.1)), seg((rx * 0.35, cy + ry * 0.93), (rx * 0.38, 1.1))]
    return strokes


def _flip(p, strokes):
    return [[(-x, y) for x, y in s] for s in strokes] if p.chance(0.5) else strokes


def _features(p, cy, rx, ry, hair_kinds=("cap", "spikes", "strands"), hair_p=0.55, ears_p=0.5):
    """Eyes, a nose and now and then hair and ears, for a face that is about what grows on it."""
    out = eyes(p, 0, cy - ry * 0.2, rx * 0.38, rx * 0.09)
    out += small_nose(p, 0, cy + ry * 0.1, ry * 0.17, p.pick(["u", "l", "line"]))
    if hair_kinds and p.chance(hair_p):
        out += hair(p, 0, cy, rx, ry, p.pick(list(hair_kinds)))
    if p.chance(ears_p):
        out += ears(p, 0, cy, rx, ry * 0.3)
    return out


def _moustache_shape(p, cx, cy, w, h, curl=None):
    """A moustache: two lobes from a dip under the nose, out to ends that curl up or droop."""
    curl = p.pick(["up", "up", "droop", "flat"]) if curl is None else curl
    half = []
    for s in (1, -1):
        tip = (cx + s * w, cy - h * (0.8 if curl == "up" else -0.7 if curl == "droop" else 0.1))
        top = join(bez((cx, cy - h * 0.45), (cx + s * w * 0.45, cy - h * 1.05), (cx + s * w * 0.85, cy - h * 0.2)), seg((cx + s * w * 0.85, cy - h * 0.2), tip))
        under = bez(tip, (cx + s * w * 0.55, cy + h * 0.9), (cx, cy + h * 0.1))
        if curl == "up" and p.chance(0.6):
            curlp = p.arc(tip[0] - s * h * 0.35, tip[1], h * 0.35, h * 0.35, 0 if s > 0 else math.pi, (-math.pi * 1.3) if s > 0 else (math.pi + math.pi * 1.3))
            top = join(top, curlp)
            under = bez(curlp[-1], (cx + s * w * 0.55, cy + h * 0.9), (cx, cy + h * 0.1))
        half.append((top, under))
    (rt, ru), (lt, lu) = half
    outline = join(rt, ru, lu[::-1], lt[::-1])
    return outline


def moustache(p):
    style = p.style({"alone": 5, "under_nose": 3, "face": 2})
    strokes = []
    if style == "alone":
        w, h = 1.0, p.u(0.3, 0.45)
        m = _moustache_shape(p, 0, 0, w, h)
        strokes.append(m if p.chance(0.5) else m[::-1])
        if p.chance(0.4):  # coloured in
            f = scribble(p, in_poly(m[::max(1, len(m) // 60)]), (-w, -h * 1.2, w, h))
            if f:
                strokes.append(f)
        elif p.chance(0.3):  # hairs
            for i in range(p.ri(3, 6)):
                x = p.u(-w * 0.6, w * 0.6)
                strokes.append(seg((x, -h * 0.2), (x * 1.05, h * 0.15)))
        return strokes
    if style == "under_nose":  # the nose above, the moustache, a mouth under it
        nw = p.u(0.22, 0.3)
        strokes.append(join(seg((-0.1, -1.0), (-nw * 0.8, -0.3)), bez((-nw * 0.8, -0.3), (-nw * 1.4, -0.05), (-nw * 0.5, -0.05)),
                            bez((-nw * 0.5, -0.05), (0, 0.05), (nw * 0.5, -0.05)), bez((nw * 0.5, -0.05), (nw * 1.4, -0.05), (nw * 0.8, -0.3))))
        m = _moustache_shape(p, 0, 0.2, p.u(0.8, 0.95), p.u(0.22, 0.3))
        strokes.append(m)
        if p.chance(0.6):
            strokes.append(p.arc(0, 0.35, 0.3, 0.15, 0.3, math.pi - 0.3))
        return strokes
    rx, ry = p.u(0.6, 0.68), p.u(0.8, 0.9)
    strokes.append(head(p, 0, 0, rx, ry))
    strokes += _features(p, 0, rx, ry, ("cap", "strands"), 0.5, 0.3)
    strokes.append(_moustache_shape(p, 0, ry * 0.35, rx * p.u(0.85, 1.05), ry * p.u(0.15, 0.2), p.pick(["up", "up", "droop"])))
    if p.chance(0.5):
        strokes.append(seg((-rx * 0.2, ry * 0.58), (rx * 0.2, ry * 0.58)))
    return strokes


def beard(p):
    style = p.style({"face": 5, "alone": 3, "long": 2})
    strokes = []
    rx, ry = p.u(0.55, 0.65), p.u(0.7, 0.8)
    cy = -0.2
    texture = p.pick(["outline", "outline", "curly", "scribble", "hairs"])
    long_ = style == "long"
    chin = cy + ry + (p.u(0.7, 0.95) if long_ else p.u(0.2, 0.35))
    jaw = cy + ry * 0.05   # where the beard meets the sideburns, level with the ears
    if style != "alone":
        # the head above the beard: forehead and temples down to the ears
        strokes.append(p.arc(0, cy, rx, ry, math.pi * 1.0, math.pi * 2.0))
        strokes += _features(p, cy, rx, ry, hair_p=0.6, ears_p=0.6)
    # the beard: from one sideburn round under the chin to the other
    if long_:
        ctrl = [(-rx, jaw), (-rx * 0.95, cy + ry * 0.7), (-rx * 0.55, cy + ry + 0.2), (0, chin), (rx * 0.55, cy + ry + 0.2), (rx * 0.95, cy + ry * 0.7), (rx, jaw)]
    else:
        ctrl = [(-rx, jaw), (-rx * 1.02, cy + ry * 0.6), (-rx * 0.6, chin - 0.05), (0, chin), (rx * 0.6, chin - 0.05), (rx * 1.02, cy + ry * 0.6), (rx, jaw)]
    outer = smooth([p.jit(q, 0.015) for q in ctrl])
    # the inner edge: up round the mouth, under the moustache
    my = cy + ry * 0.45
    inner = smooth([(-rx, jaw), (-rx * 0.7, cy + ry * 0.55), (-rx * 0.35, my), (0, my - 0.02), (rx * 0.35, my), (rx * 0.7, cy + ry * 0.55), (rx, jaw)])
    if texture == "curly":
        strokes.append(p.curls(outer[::-1], r=rx * 0.12))
    else:
        strokes.append(outer)
    strokes.append(inner)
    strokes.append(p.arc(0, my + 0.12, rx * 0.22, 0.08, 0.2, math.pi - 0.2) if p.chance(0.6) else p.ellipse(0, my + 0.12, rx * 0.18, 0.06))
    if texture == "scribble":  # the beard coloured in
        region = outer[::max(1, len(outer) // 40)] + inner[::-1][::max(1, len(inner) // 40)]
        f = scribble(p, in_poly(region), (-rx * 1.05, jaw - 0.05, rx * 1.05, chin))
        if f:
            strokes.append(f)
    elif texture == "hairs":
        for i in range(p.ri(5, 9)):
            x = p.u(-rx * 0.8, rx * 0.8)
            y0 = my + 0.15 + p.u(0, (chin - my - 0.2) * 0.6)
            strokes.append(seg((x, y0), (x * 1.05, y0 + 0.12)))
    if p.chance(0.7):  # the moustache joining it
        strokes.append(_moustache_shape(p, 0, my - 0.06, rx * 0.55, 0.09, "droop" if p.chance(0.5) else "flat"))
    return strokes


def goatee(p):
    style = p.style({"tuft": 6, "ring": 3, "bald": 1})
    strokes = []
    rx, ry = p.u(0.6, 0.7), p.u(0.82, 0.92)
    cy = -0.05
    strokes.append(head(p, 0, cy, rx, ry, chin=True))
    strokes += _features(p, cy, rx, ry, hair_kinds=() if style == "bald" else ("cap", "spikes", "strands"), hair_p=0.6)
    my = cy + ry * 0.45
    mw = rx * p.u(0.25, 0.35)
    strokes.append(seg((-mw, my), (mw, my)) if p.chance(0.5) else p.arc(0, my - 0.08, mw, 0.08, 0.3, math.pi - 0.3))
    # the tuft on the chin: a small patch below the mouth reaching just past the chin, pointed, rounded or hairy
    gw = rx * p.u(0.26, 0.38)
    gt = my + 0.08
    gb = cy + ry + p.u(0.05, 0.22)
    shape = p.pick(["pointed", "round", "hairy"])
    mid = (gt + gb) / 2
    if shape == "pointed":
        bottom = join(bez((-gw, gt), (-gw * 1.05, mid), (0, gb)), bez((0, gb), (gw * 1.05, mid), (gw, gt)))
    elif shape == "round":
        bottom = join(bez((-gw, gt), (-gw * 1.05, gb), (0, gb)), bez((0, gb), (gw * 1.05, gb), (gw, gt)))
    else:
        bottom = join(seg((-gw, gt), (-gw * 0.9, mid)), p.zig((-gw * 0.9, mid), (gw * 0.9, mid), p.ri(3, 5), -(gb - mid), sharp=True), seg((gw * 0.9, mid), (gw, gt)))
    tuft = join(bottom, bez((gw, gt), (0, gt + 0.06), (-gw, gt)))
    strokes.append(tuft)
    if shape != "hairy" and p.chance(0.3):  # coloured in
        f = scribble(p, in_poly(tuft[::max(1, len(tuft) // 40)]), (-gw, gt, gw, gb), step=gw * p.u(0.2, 0.3))
        if f:
            strokes.append(f)
    if style == "ring" or p.chance(0.3):  # a thin moustache coming down round the mouth to the tuft
        strokes.append(join(bez((-gw, gt + 0.02), (-mw * 1.5, my), (-mw * 0.9, my - 0.12)), bez((-mw * 0.9, my - 0.12), (0, my - 0.18), (mw * 0.9, my - 0.12)),
                            bez((mw * 0.9, my - 0.12), (mw * 1.5, my), (gw, gt + 0.02))))
    return strokes


def ear(p):
    style = p.style({"plain": 5, "earring": 2, "head": 2})
    strokes = []
    h, w = 1.0, p.u(0.55, 0.68)
    # the outer rim: up and over the top, down the back, into the lobe, back up to the face
    outer = smooth([(-w * 0.35, -h * 0.55), (-w * 0.1, -h), (w * 0.55, -h * 0.9), (w, -h * 0.3), (w * 0.75, h * 0.3), (w * 0.35, h * 0.6),
                    (w * 0.2, h * 0.95), (-w * 0.3, h * 0.9), (-w * 0.45, h * 0.5)])
    strokes.append(outer if p.chance(0.5) else outer[::-1])
    if p.chance(0.85):  # the inner fold
        strokes.append(smooth([(-w * 0.15, -h * 0.55), (w * 0.35, -h * 0.7), (w * 0.6, -h * 0.25), (w * 0.35, h * 0.2), (w * 0.0, h * 0.3), (w * 0.05, h * 0.0)]))
    if p.chance(0.6):  # the little flap in front of the hole
        strokes.append(p.arc(-w * 0.2, h * 0.05, w * 0.2, h * 0.18, -math.pi / 2, math.pi / 2))
    if style == "earring":
        strokes += p.circle(w * 0.05, h * 1.05, 0.12) if p.chance(0.6) else [seg((w * 0.05, h * 0.95), (w * 0.05, h * 1.2))] + p.circle(w * 0.05, h * 1.3, 0.08)
    elif style == "head":  # the side of the head round it: hair above, jaw below
        strokes.append(bez((-w * 1.2, -h * 1.0), (w * 0.3, -h * 1.35), (w * 1.4, -h * 0.6)))
        strokes.append(bez((-w * 1.0, h * 1.1), (-w * 0.7, h * 0.8), (-w * 0.55, h * 0.4)))
    if p.chance(0.2):  # sound coming to it
        for i in range(2):
            strokes.append(p.arc(-w * 0.4, 0, w * (0.9 + 0.3 * i), h * (0.4 + 0.15 * i), math.pi * 0.8, math.pi * 1.2))
    return _flip(p, strokes)


def nose(p):
    style = p.style({"front": 4, "profile": 4, "nostrils": 2})
    strokes = []
    if style == "front":  # the bridge down to a round tip, the wings and two nostrils
        bw = p.u(0.15, 0.25)
        tip_y = p.u(0.4, 0.55)
        r = p.u(0.22, 0.3)
        strokes.append(bez((-bw, -1.0), (-bw * 0.8, -0.2), (-r * 0.9, tip_y - r * 0.6)))
        strokes.append(bez((bw, -1.0), (bw * 0.8, -0.2), (r * 0.9, tip_y - r * 0.6)))
        bottom = join(bez((-r * 0.9, tip_y - r * 0.6), (-r * 2.6, tip_y + r * 0.3), (-r * 0.9, tip_y + r * 0.6)),
                      bez((-r * 0.9, tip_y + r * 0.6), (0, tip_y + r * 1.2), (r * 0.9, tip_y + r * 0.6)),
                      bez((r * 0.9, tip_y + r * 0.6), (r * 2.6, tip_y + r * 0.3), (r * 0.9, tip_y - r * 0.6)))
        strokes.append(bottom)
        for s in (-1, 1):
            if p.chance(0.75):
                strokes.append(p.ellipse(s * r * 0.75, tip_y + r * 0.45, r * 0.28, r * 0.16, tilt=s * 0.4))
        return strokes
    if style == "profile":  # from the side: a line down the bridge to the tip, under it the nostril curl
        lean = p.u(0.45, 0.7)
        tip = (lean, p.u(0.35, 0.55))
        line = join(bez((-0.2, -1.0), (-0.05, -0.3), tip), bez(tip, (lean + 0.15, tip[1] + 0.3), (lean * 0.3, tip[1] + 0.3)),
                    bez((lean * 0.3, tip[1] + 0.3), (0.0, tip[1] + 0.3), (-0.05, tip[1] + 0.2)))
        strokes.append(line)
        strokes.append(p.arc(lean * 0.2, tip[1] + 0.05, 0.13, 0.12, -math.pi * 0.1, math.pi * 1.1))
        if p.chance(0.4):  # the lip under it and the eye above
            strokes.append(bez((-0.05, tip[1] + 0.3), (0.25, tip[1] + 0.45), (0.1, tip[1] + 0.65)))
        if p.chance(0.3):
            strokes += p.dot(-0.45, -0.6, 0.04)
        return _flip(p, strokes)
    # just the bottom of it: a wide U with two nostrils
    strokes.append(join(bez((-0.6, -0.2), (-1.0, 0.35), (-0.45, 0.4)), bez((-0.45, 0.4), (0, 0.7), (0.45, 0.4)), bez((0.45, 0.4), (1.0, 0.35), (0.6, -0.2))))
    for s in (-1, 1):
        strokes.append(p.ellipse(s * 0.3, 0.3, 0.14, 0.08, tilt=s * 0.3) if p.chance(0.6) else p.arc(s * 0.3, 0.3, 0.14, 0.1, math.pi, TAU))
    if p.chance(0.5):
        strokes.append(seg((-0.1, -1.0), (-0.2, -0.35)))
        strokes.append(seg((0.1, -1.0), (0.2, -0.35)))
    return strokes


def mouth(p):
    style = p.style({"lips": 5, "teeth": 3, "tongue": 2})
    strokes = []
    w = 1.0
    up, low = p.u(0.3, 0.42), p.u(0.35, 0.5)
    bow = p.u(0.05, 0.15)
    upper = join(bez((-w, 0), (-w * 0.5, -up * 1.3), (-w * 0.15, -up)), bez((-w * 0.15, -up), (0, -up + bow * 1.5), (w * 0.15, -up)),
                 bez((w * 0.15, -up), (w * 0.5, -up * 1.3), (w, 0)))
    lower = bez((w, 0), (0, low * 2.0), (-w, 0))
    if style == "lips":
        strokes.append(join(upper, lower) if p.chance(0.6) else upper)
        if len(strokes[-1]) == len(upper):
            strokes.append(lower)
        strokes.append(bez((-w, 0), (0, p.u(0.0, 0.12)), (w, 0)))
        if p.chance(0.3):  # the shine on the lower lip
            strokes.append(seg((0.2, low * 0.6), (0.45, low * 0.5)))
        return strokes
    # open: the lips round an opening with the teeth or the tongue in it
    strokes.append(join(upper, lower))
    gap_top = bez((-w * 0.85, 0), (0, -up * 0.3), (w * 0.85, 0))
    gap_bot = bez((-w * 0.85, 0), (0, low * 1.3), (w * 0.85, 0))
    strokes.append(join(gap_top, gap_bot[::-1][1:]))
    if style == "teeth":
        ty = p.u(0.05, 0.15)
        strokes.append(bez((-w * 0.8, ty * 0.3), (0, ty * 2), (w * 0.8, ty * 0.3)))
        for i in range(1, p.ri(4, 7)):
            x = -w * 0.8 + 1.6 * w * i / 7
            strokes.append(seg((x, -up * 0.15), (x, ty + 0.05 - abs(x) * 0.1)))
    else:
        strokes.append(join(bez((-w * 0.4, low * 0.45), (-w * 0.45, -0.05), (0, 0.05)), bez((0, 0.05), (w * 0.45, -0.05), (w * 0.4, low * 0.45))))
        strokes.append(seg((0, 0.08), (0, low * 0.4)))
    return strokes


def tooth(p):
    style = p.style({"molar": 5, "smiling": 2, "sparkle": 2, "front": 1})
    strokes = []
    w = p.u(0.65, 0.8)
    crown_b = p.u(0.05, 0.2)
    if style == "front":  # an incisor: a tall rounded crown on one tapering root
        outline = smooth([(-w * 0.7, crown_b), (-w * 0.75, -0.9), (0, -1.0), (w * 0.75, -0.9), (w * 0.7, crown_b), (w * 0.35, 0.9), (0, 1.0), (-w * 0.35, 0.9), (-w * 0.7, crown_b)])
        strokes.append(outline)
    else:  # a molar: a bumpy crown and two roots
        top = -0.75
        rg = p.u(0.1, 0.2)   # the gap between the roots
        root_l = (-w * 0.45, p.u(0.85, 1.0))
        root_r = (w * 0.45, p.u(0.85, 1.0))
        outline = join(bez((-w, crown_b), (-w * 1.1, top - 0.1), (-w * 0.5, top)), bez((-w * 0.5, top), (0, top + p.u(0.1, 0.2)), (w * 0.5, top)),
                       bez((w * 0.5, top), (w * 1.1, top - 0.1), (w, crown_b)), bez((w, crown_b), (w * 0.8, 0.6), root_r),
                       bez(root_r, (w * 0.2, root_r[1]), (rg * 0.5, 0.4)), bez((rg * 0.5, 0.4), (0, 0.3), (-rg * 0.5, 0.4)),
                       bez((-rg * 0.5, 0.4), (-w * 0.2, root_l[1]), root_l), bez(root_l, (-w * 0.8, 0.6), (-w, crown_b)))
        strokes.append(outline if p.chance(0.5) else outline[::-1])
        if p.chance(0.3):  # the gum line
            strokes.append(bez((-w, crown_b), (0, crown_b + 0.15), (w, crown_b)))
    if style == "smiling":
        strokes += p.dot(-w * 0.35, -0.35, 0.04) + p.dot(w * 0.35, -0.35, 0.04)
        strokes.append(p.arc(0, -0.2, w * 0.3, 0.15, 0.3, math.pi - 0.3))
    elif style == "sparkle":  # shine and little stars round it
        strokes.append(p.arc(0, -0.3, w * 0.6, 0.4, math.pi * 1.15, math.pi * 1.45))
        for i in range(p.ri(1, 3)):
            x, y = p.pick([-1, 1]) * p.u(w + 0.15, w + 0.35), p.u(-1.0, 0.0)
            s = 0.1
            strokes += [seg((x - s, y), (x + s, y)), seg((x, y - s), (x, y + s))]
    elif p.chance(0.25):  # a cavity
        strokes += p.fill_ellipse(w * 0.25, -0.45, 0.1, 0.08)
    return strokes


def brain(p):
    style = p.style({"side": 5, "top": 3, "simple": 2})
    strokes = []
    rx, ry = 1.0, p.u(0.65, 0.75)
    if style == "top":  # from above: two halves side by side with folds
        for s in (-1, 1):
            half = join(bez((s * 0.04, -ry), (s * rx * 1.25, -ry * 1.05), (s * rx, 0)), bez((s * rx, 0), (s * rx * 1.15, ry * 1.1), (s * 0.04, ry)))
            strokes.append(half if p.chance(0.6) else p.curls(half if s > 0 else half[::-1], r=0.1))
            for i in range(p.ri(2, 3)):
                y = -ry * 0.5 + i * ry * 0.5
                strokes.append(p.wave(s * 0.15, s * rx * 0.8, y, 0.06, p.ri(1, 2), p.u(0, TAU)))
        return strokes
    # from the side: a lumpy dome, folds inside, the cerebellum and stem at the back underneath
    cy = -0.1
    lumpy = p.chance(0.6)
    outline = p.cloud(0, cy, rx * 0.9, ry * 0.9) if lumpy else p.ellipse(0, cy, rx, ry)
    strokes.append(outline)
    if style == "side" or p.chance(0.5):
        strokes.append(join(seg((0.15, cy + ry * 0.85), (0.2, cy + ry * 1.35)), seg((0.35, cy + ry * 1.35), (0.35, cy + ry * 0.8))))
        strokes.append(p.arc(0.55, cy + ry * 0.8, 0.28, 0.2, -0.3, math.pi))
    n = p.ri(3, 6) if style == "side" else p.ri(2, 3)
    for i in range(n):  # the folds: short meandering grooves that double back on themselves
        x, y = p.u(-rx * 0.6, rx * 0.4), cy + p.u(-ry * 0.55, ry * 0.45)
        a = p.u(0, TAU)
        pts = [(x, y)]
        for k in range(p.ri(4, 6)):
            a += p.pick([-1, 1]) * p.u(1.2, 2.2)
            step = p.u(0.12, 0.22)
            x = min(rx * 0.75, max(-rx * 0.75, x + step * math.cos(a)))
            y = min(cy + ry * 0.6, max(cy - ry * 0.65, y + step * math.sin(a)))
            pts.append((x, y))
        strokes.append(smooth(pts))
    if p.chance(0.5):  # the divide between the lobes
        strokes.append(bez((-rx * 0.2, cy - ry * 0.9), (-rx * 0.05, cy), (rx * 0.5, cy + ry * 0.2)))
    return _flip(p, strokes)


def skull(p):
    style = p.style({"front": 5, "crossbones": 2, "simple": 2})
    strokes = []
    rx = p.u(0.6, 0.7)
    cy = -0.25
    # the cranium round on top, narrowing at the cheeks to the jaw
    jw = rx * p.u(0.5, 0.65)
    jb = p.u(0.55, 0.75)
    outline = join(p.arc(0, cy, rx, rx * p.u(0.9, 1.05), math.pi * 0.85, math.pi * 2.15),
                   bez((rx * math.cos(math.pi * 0.15), cy + rx * math.sin(math.pi * 0.15)), (rx * 0.75, cy + rx * 0.55), (jw, cy + rx * 0.6)),
                   seg((jw, cy + rx * 0.6), (jw, jb)), seg((jw, jb), (-jw, jb)), seg((-jw, jb), (-jw, cy + rx * 0.6)),
                   bez((-jw, cy + rx * 0.6), (-rx * 0.75, cy + rx * 0.55), (-rx * math.cos(math.pi * 0.15), cy + rx * math.sin(math.pi * 0.15))))
    strokes.append(outline if p.chance(0.5) else outline[::-1])
    ey = cy + rx * 0.1
    er = rx * p.u(0.22, 0.3)
    filled = p.chance(0.45)
    for s in (-1, 1):
        if filled:
            strokes += p.fill_ellipse(s * rx * 0.4, ey, er, er * 0.9)
        else:
            strokes.append(p.ellipse(s * rx * 0.4, ey, er, er * 0.9))
    # the nose hole: a small upside-down heart or triangle
    ny = ey + er + 0.08
    strokes.append(poly([(0, ny), (-0.08, ny + 0.15), (0.08, ny + 0.15), (0, ny)]) if p.chance(0.6) else
                   join(bez((0, ny + 0.15), (-0.15, ny + 0.05), (0, ny)), bez((0, ny), (0.15, ny + 0.05), (0, ny + 0.15))))
    if style != "simple" or p.chance(0.4):  # teeth
        ty = (cy + rx * 0.6 + jb) / 2 + 0.03
        strokes.append(seg((-jw, ty), (jw, ty)))
        for i in range(1, p.ri(4, 6)):
            x = -jw + 2 * jw * i / 6
            strokes.append(seg((x, cy + rx * 0.6 + 0.02), (x, jb - 0.02)))
    if style == "crossbones":  # two bones crossed behind it
        for s in (-1, 1):
            a, b = (-s * 1.0, jb + 0.35), (s * 1.0, cy - 0.35)
            strokes.append(seg(a, b))
            for end in (a, b):
                strokes.append(p.cloud(end[0], end[1], 0.1, 0.08) if p.chance(0.4) else p.ellipse(end[0], end[1], 0.1, 0.1))
    elif p.chance(0.25):  # a crack
        strokes.append(poly([(rx * 0.2, cy - rx * 0.95), (rx * 0.1, cy - rx * 0.7), (rx * 0.25, cy - rx * 0.55), (rx * 0.15, cy - rx * 0.35)]))
    return strokes


RECIPES = {
    "face": face,
    "moustache": moustache,
    "beard": beard,
    "goatee": goatee,
    "ear": ear,
    "nose": nose,
    "mouth": mouth,
    "tooth": tooth,
    "brain": brain,
    "skull": skull,
}
