"""People and first aid: an angel, someone doing yoga, stitches and a bandage.

An angel is a figure with a halo over its head and a wing at each side; yoga is a figure in a pose
people know (the tree, a warrior, the lotus, downward dog), usually on a mat; stitches are a cut
crossed by short ties; a bandage is the sticking plaster strip with its pad and holes."""

import math

from shapes import lerp, poly, seg, transform
from recipes._b_parts import bez, join, rounded_rect


def _wing(p, x, y, side, size):
    """A feathered wing standing out from the shoulder at (x, y) towards side."""
    s = side
    top = (x + s * size * 1.0, y - size * p.u(0.5, 0.8))
    tip = (x + s * size * 1.15, y + size * p.u(0.1, 0.4))
    kind = p.pick(["scallop", "scallop", "smooth", "feathers"])
    if kind == "smooth":
        return [join(bez((x, y), (x + s * size * 0.4, y - size * 0.9), top), bez(top, (x + s * size * 1.3, y - size * 0.1), tip),
                     bez(tip, (x + s * size * 0.5, y + size * 0.4), (x, y + size * 0.25)))]
    out = [bez((x, y), (x + s * size * 0.4, y - size * 0.9), top)]
    # the lower edge in bumps of feathers from the tip back to the body
    n = p.ri(3, 4)
    edge = [top]
    for i in range(n):
        a = lerp(top, tip, i / n) if i else top
        b = lerp(top, tip, (i + 1) / n)
        edge += bez(a, (lerp(a, b, 0.5)[0] + s * size * 0.2, lerp(a, b, 0.5)[1]), b)[1:]
    back = []
    for i in range(n):
        a = lerp(tip, (x, y + size * 0.25), i / n)
        b = lerp(tip, (x, y + size * 0.25), (i + 1) / n)
        back += bez(a, (lerp(a, b, 0.5)[0], lerp(a, b, 0.5)[1] + size * 0.18), b)[1 if back else 0:]
    out[0] = join(out[0], edge, back)
    if kind == "feathers":
        for i in range(1, 3):
            q = lerp((x, y), tip, i / 3)
            out.append(seg(q, lerp(q, top, 0.4)))
    return out


def angel(p):
    style = p.style({"robe": 5, "stick": 2, "cherub": 2})
    strokes = []
    hr = p.u(0.16, 0.22) if style != "cherub" else p.u(0.25, 0.32)
    hy = -0.55 if style != "cherub" else -0.35
    strokes += p.circle(0, hy, hr)
    # the halo floating over the head
    strokes.append(p.ellipse(0, hy - hr - p.u(0.1, 0.18), hr * p.u(1.0, 1.3), hr * p.u(0.25, 0.4)))
    neck = hy + hr
    if p.chance(0.4):  # a face
        strokes += p.dot(-hr * 0.35, hy - hr * 0.1, 0.02) + p.dot(hr * 0.35, hy - hr * 0.1, 0.02)
        strokes.append(p.arc(0, hy + hr * 0.15, hr * 0.35, hr * 0.25, 0.3, math.pi - 0.3))
    if style == "robe":  # a long dress flaring to the ground, arms out, wings behind
        bw = p.u(0.45, 0.6)
        hem = p.u(0.85, 1.0)
        robe = join(seg((-0.12, neck), (-bw, hem)), bez((-bw, hem), (0, hem + p.u(-0.05, 0.08)), (bw, hem)), seg((bw, hem), (0.12, neck)))
        strokes.append(robe if p.chance(0.5) else robe[::-1])
        sh = neck + 0.12
        for s in (-1, 1):
            if p.chance(0.8):
                strokes.append(seg((s * 0.12, sh), (s * p.u(0.35, 0.5), sh + p.u(0.15, 0.35))))
        size = p.u(0.6, 0.8)
        for s in (-1, 1):
            strokes += _wing(p, s * 0.15, sh, s, size)
        if p.chance(0.3):  # a sash
            strokes.append(seg((-0.2, sh + 0.3), (0.25, sh + 0.25)))
        if p.chance(0.3):  # feet under the hem
            strokes += [seg((-0.12, 1.0), (-0.12, 1.08)), seg((0.12, 1.0), (0.12, 1.08))]
        return strokes
    if style == "stick":  # a stick figure with wings and a halo
        hip = neck + 0.7
        strokes.append(seg((0, neck), (0, hip)))
        strokes.append(poly([(-0.3, 1.0), (0, hip), (0.3, 1.0)]))
        ay = neck + 0.2
        strokes.append(poly([(-0.45, ay - 0.25 * p.chance(0.5)), (0, ay), (0.45, ay - 0.25 * p.chance(0.5))]))
        size = p.u(0.55, 0.75)
        for s in (-1, 1):
            strokes += _wing(p, s * 0.05, neck + 0.1, s, size)
        return strokes
    # a round little cherub: plump body, small wings, often a bow
    br = p.u(0.35, 0.42)
    by = hy + hr + br * 0.9
    strokes.append(p.ellipse(0, by, br * 0.85, br))
    for s in (-1, 1):
        strokes += _wing(p, s * br * 0.6, by - br * 0.5, s, p.u(0.4, 0.55))
        strokes.append(seg((s * br * 0.3, by + br * 0.9), (s * br * 0.4, by + br * 1.4)))
    if p.chance(0.35):  # a bow and arrow
        strokes.append(p.arc(br * 0.9, by, 0.2, 0.35, -math.pi / 2, math.pi / 2))
        strokes.append(seg((br * 0.9, by - 0.35), (br * 0.9, by + 0.35)))
    return strokes


def _figure(p, joints, head_r, body=None):
    """A stick figure from named joints: head centre, neck, hip, hands, elbows, knees, feet."""
    j = joints
    out = p.circle(j["head"][0], j["head"][1], head_r)
    out.append(seg(j["neck"], j["hip"]))
    for side in ("l", "r"):
        arm = [j["shoulder"], j.get("elbow_" + side, lerp(j["shoulder"], j["hand_" + side], 0.5)), j["hand_" + side]]
        out.append(poly(arm))
        leg = [j["hip"], j.get("knee_" + side, lerp(j["hip"], j["foot_" + side], 0.5)), j["foot_" + side]]
        out.append(poly(leg))
    return out


def _mat(p, y, x0=-1.0, x1=1.0):
    if p.chance(0.5):
        return p.rect(x0, y, x1, y + 0.08, jitter=0.01, pieces=1)
    return [seg((x0, y), (x1, y + p.u(-0.02, 0.02)))]


def yoga(p):
    style = p.style({"tree": 3, "warrior": 3, "lotus": 3, "dog": 1})
    floor = 1.0
    strokes = []
    if style == "tree":  # standing on one leg, the other foot on the knee, hands together overhead
        hr = 0.13
        hip = (0.0, 0.1)
        neck = (0.0, -0.45)
        j = {"head": (0, neck[1] - hr - 0.02), "neck": neck, "hip": hip, "shoulder": (0, neck[1] + 0.08),
             "elbow_l": (-0.3, -0.75), "hand_l": (0.0, -1.0), "elbow_r": (0.3, -0.75), "hand_r": (0.0, -1.0),
             "knee_l": (0.0, 0.55), "foot_l": (0.0, floor), "knee_r": (0.4, 0.35), "foot_r": (0.03, 0.5)}
        if p.chance(0.35):  # hands together at the chest instead
            j.update({"elbow_l": (-0.25, -0.15), "hand_l": (0, -0.25), "elbow_r": (0.25, -0.15), "hand_r": (0, -0.25)})
            j["head"] = (0, neck[1] - hr - 0.02)
        strokes += _figure(p, j, hr)
    elif style == "warrior":  # legs wide, front knee bent, arms stretched out level
        hr = 0.12
        hip = (0.0, 0.25)
        neck = (0.0, -0.3)
        ay = neck[1] + 0.1
        j = {"head": (0, neck[1] - hr - 0.02), "neck": neck, "hip": hip, "shoulder": (0, ay),
             "hand_l": (-0.9, ay), "hand_r": (0.9, ay), "knee_l": (-0.45, 0.6), "foot_l": (-0.85, floor),
             "knee_r": (0.55, 0.35), "foot_r": (0.6, floor)}
        if p.chance(0.3):  # arms up
            j.update({"hand_l": (-0.15, -1.0), "hand_r": (0.15, -1.0)})
            j["head"] = (0, neck[1] - hr - 0.02)
        strokes += _figure(p, j, hr)
    elif style == "lotus":  # sitting cross-legged, hands on the knees, back straight
        hr = 0.15
        hip = (0.0, 0.55)
        neck = (0.0, -0.2)
        j = {"head": (0, neck[1] - hr - 0.02), "neck": neck, "hip": hip, "shoulder": (0, neck[1] + 0.1),
             "elbow_l": (-0.38, 0.25), "hand_l": (-0.6, 0.6), "elbow_r": (0.38, 0.25), "hand_r": (0.6, 0.6),
             "knee_l": (-0.7, 0.75), "foot_l": (0.2, 0.85), "knee_r": (0.7, 0.75), "foot_r": (-0.2, 0.85)}
        strokes += _figure(p, j, hr)
        if p.chance(0.4):  # the fingers in circles
            strokes += p.circle(-0.62, 0.58, 0.05) + p.circle(0.62, 0.58, 0.05)
        if p.chance(0.3):  # calm lines round the head
            for s in (-1, 1):
                strokes.append(p.arc(0, j["head"][1], hr * 1.8, hr * 1.8, -math.pi / 2 + s * 0.5 - 0.25, -math.pi / 2 + s * 0.5 + 0.25))
        floor = 0.92
    else:  # downward dog: hands and feet on the mat, hips high; the arms drop nearly straight from the shoulders
        hr = 0.16
        hip = (0.1, -0.55)
        sh = (-0.6, 0.2)
        hands = (-0.78, floor)
        feet = (0.75, floor)
        strokes.append(seg(hip, sh))  # the back
        strokes.append(poly([sh, hands]))
        if p.chance(0.5):
            strokes.append(poly([(sh[0] + 0.05, sh[1]), (hands[0] + 0.12, floor)]))
        strokes += p.circle(sh[0] + 0.14, sh[1] + hr + 0.12, hr)  # the head hanging between the arms
        strokes.append(poly([hip, feet]))
        if p.chance(0.5):
            strokes.append(poly([hip, (feet[0] - 0.12, floor)]))
        strokes += _mat(p, floor + 0.02)
        return strokes
    if p.chance(0.7):
        strokes += _mat(p, floor + 0.02)
    return strokes


def stitches(p):
    style = p.style({"line": 5, "cross": 2, "on_skin": 2})
    strokes = []
    curve = p.chance(0.45)
    L = p.u(0.85, 1.0)
    if curve:
        bend = p.u(0.2, 0.45) * p.pick([-1, 1])
        cut = bez((-L, 0), (0, bend), (L, 0))
    else:
        cut = seg((-L, 0), (L, p.u(-0.05, 0.05)))
    strokes.append(cut if p.chance(0.5) else cut[::-1])
    n = p.ri(4, 8)
    sl = p.u(0.18, 0.3)
    for i in range(n):
        k = int((len(cut) - 1) * (i + 0.5) / n)
        a, b = cut[max(0, k - 1)], cut[min(len(cut) - 1, k + 1)]
        dx, dy = b[0] - a[0], b[1] - a[1]
        d = math.hypot(dx, dy) or 1.0
        nx, ny = -dy / d, dx / d
        c = cut[k]
        if style == "cross":  # each tie an X
            for s in (-1, 1):
                strokes.append(seg((c[0] - nx * sl / 2 - s * dx / d * sl * 0.35, c[1] - ny * sl / 2 - s * dy / d * sl * 0.35),
                                   (c[0] + nx * sl / 2 + s * dx / d * sl * 0.35, c[1] + ny * sl / 2 + s * dy / d * sl * 0.35)))
        else:
            tilt = p.u(-0.1, 0.1)
            strokes.append(seg((c[0] - nx * sl / 2 + dx / d * tilt, c[1] - ny * sl / 2 + dy / d * tilt),
                               (c[0] + nx * sl / 2 - dx / d * tilt, c[1] + ny * sl / 2 - dy / d * tilt)))
        if p.chance(0.15):  # the thread's dots
            strokes += p.dot(c[0] + nx * sl * 0.6, c[1] + ny * sl * 0.6, 0.015)
    if style == "on_skin":  # on a knee, an arm or a face: a patch of skin round it
        k = p.pick(["patch", "arm", "face"])
        if k == "patch":
            strokes.append(p.blob(0, 0, L + 0.25, 0.55, lump=0.1))
        elif k == "arm":
            strokes += [seg((-1.3, -0.45), (1.3, -0.4)), seg((-1.3, 0.45), (1.3, 0.5))]
        else:
            strokes.append(p.ellipse(0, 0.3, 1.2, 1.35))
            strokes += p.dot(-0.4, -0.35, 0.04) + p.dot(0.4, -0.35, 0.04)
    return transform(strokes, rot=p.u(-0.6, 0.6))


def bandage(p):
    style = p.style({"strip": 6, "crossed": 2, "roll": 2})
    strokes = []
    if style == "roll":  # a roll of gauze with its end unrolling
        r = p.u(0.45, 0.55)
        cx = -0.3
        strokes.append(p.ellipse(cx, 0, r * 0.5, r))
        strokes.append(p.ellipse(cx, 0, r * 0.18, r * 0.35))
        strokes.append(seg((cx, -r), (cx + 0.6, -r)))
        strokes.append(p.arc(cx + 0.6, 0, r * 0.5, r, -math.pi / 2, math.pi / 2))
        tail = join(seg((cx + 0.6, r), (cx + 1.3, r + 0.1)), seg((cx + 1.3, r + 0.1), (cx + 1.35, r - 0.35)), seg((cx + 1.35, r - 0.35), (cx + 0.9, r - 0.4)))
        strokes.append(tail)
        if p.chance(0.5):  # its weave
            strokes.append(seg((cx + 0.95, r + 0.02), (cx + 1.05, r - 0.38)))
        return strokes

    def strip(cx, cy, angle, L, h):
        out = [rounded_rect(p, -L, -h, L, h, h * p.u(0.6, 0.95))]
        pw = L * p.u(0.3, 0.4)
        if p.chance(0.6):
            out.append(rounded_rect(p, -pw, -h * 0.75, pw, h * 0.75, h * 0.2))
        else:
            out += p.rect(-pw, -h, pw, h, jitter=0.006, pieces=1)
        if p.chance(0.75):  # the little holes on the sticky ends
            for side in (-1, 1):
                for i in range(p.ri(2, 4)):
                    x = side * (pw + (L - pw) * (0.25 + 0.2 * i))
                    if abs(x) < L - h * 0.5:
                        out += p.dot(x, h * 0.35 * (1 if i % 2 else -1), 0.018)
        if p.chance(0.3):  # dots on the pad too
            for i in range(3):
                out += p.dot(-pw * 0.5 + pw * 0.5 * i, 0, 0.015)
        return transform(out, rot=angle, dx=cx, dy=cy)

    L, h = 1.0, p.u(0.25, 0.35)
    if style == "crossed":  # two strips in an X over a cut
        strokes += strip(0, 0, math.pi / 4, L, h * 0.9)
        strokes += strip(0, 0, -math.pi / 4, L, h * 0.9)
        return strokes
    strokes += strip(0, 0, p.pick([0, 0, p.u(-0.8, 0.8)]), L, h)
    if p.chance(0.15):  # on a finger
        strokes += [seg((-0.3, -1.0), (-0.3, 1.0)), seg((0.3, -1.0), (0.3, 1.0))]
    return strokes


RECIPES = {
    "angel": angel,
    "yoga": yoga,
    "stitches": stitches,
    "bandage": bandage,
}
