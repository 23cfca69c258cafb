"""Tools of the workshop and the garden.

A hammer has a narrow head across the top of its handle, a flat face one side and a split claw the
other; an axe a broad blade with a curved edge flaring off one side; an anvil is a heavy block with a
pointed horn, a waist and a foot. A saw is a wide blade with teeth along its edge and a handle with a
hole; a screwdriver a fat grip and a thin shaft; pliers two long handles and short jaws meeting at a
pivot; a drill a body with a pistol grip and a bit; a nail a flat head, a shank and a point. The
garden's long-handled three by their ends: a shovel's solid blade, a rake's comb of teeth, a broom's
bundle of bristles; and a hose coils and ends in a nozzle."""

import math

from shapes import poly, seg, transform
from recipes._b_parts import TAU, bez, join, rounded_rect, smooth
from recipes._c_parts import capped, tube
from recipes._d_parts import bar, handle, lie


def _shaft(p, x, y0, y1, w):
    """A long wooden handle standing from y0 down to y1: two lines, or one."""
    if p.chance(0.7):
        return bar(p, (x, y0), (x, y1), w, ends=(False, True) if p.chance(0.5) else (True, True), pieces=1)
    return [seg((x, y0), (x + p.u(-0.02, 0.02), y1))]


def _motion(p, x, y, n=3, s=0.25, a=0.0):
    """Short strokes beside a thing that moves or strikes."""
    out = []
    for i in range(n):
        o = (i - (n - 1) / 2) * s * 0.5
        out.append(seg((x + o * math.sin(a), y + o * math.cos(a)), (x + o * math.sin(a) - s * math.cos(a), y + o * math.cos(a) + s * math.sin(a))))
    return out


# ----------------------------------------------------------------- the workshop

def hammer(p):
    style = p.style({"claw": 6, "mallet": 2})
    strokes = []
    hw = p.u(0.1, 0.15)
    ht = p.u(-0.75, -0.65)
    hb = ht + p.u(0.24, 0.32)     # the head: a narrow block across the top
    strokes += bar(p, (0, hb), (0, 1.0), hw, ends=(False, True), pieces=1) if p.chance(0.6) else \
        [join(seg((-hw / 2, hb), (-hw / 2, 1.0 - hw / 2)), p.arc(0, 1.0 - hw / 2, hw / 2, hw / 2, math.pi, 0), seg((hw / 2, 1.0 - hw / 2), (hw / 2, hb)))]
    if p.chance(0.35):  # the grip
        strokes.append(seg((-hw / 2, 0.45), (hw / 2, 0.45)))
    if style == "claw":
        fx = -p.u(0.4, 0.55)     # the striking face
        cx = p.u(0.5, 0.65)      # the claw's tip
        hh = hb - ht
        face = poly([(-hw, ht), (fx + 0.1, ht), (fx + 0.1, ht - 0.04), (fx, ht - 0.04), (fx, hb + 0.04), (fx + 0.1, hb + 0.04), (fx + 0.1, hb), (-hw, hb)]) \
            if p.chance(0.4) else poly([(-hw, ht), (fx, ht), (fx, hb), (-hw, hb)])
        # the claw tapers away and curls down a little, split in two
        tip = (cx, ht + hh * p.u(0.75, 1.0))
        claw = join(seg((hw, ht), (hw + 0.12, ht)), bez((hw + 0.12, ht), (cx - 0.05, ht), tip),
                    bez(tip, (cx - 0.12, hb - hh * 0.3), (hw + 0.1, hb)), seg((hw + 0.1, hb), (hw, hb)))
        if p.chance(0.5):
            strokes.append(join(face[::-1], seg(face[0], claw[0]), claw, seg(claw[-1], face[-1])))
        else:
            strokes += [face, claw, seg((-hw, ht), (hw, ht))]
        if p.chance(0.5):  # the split of the claw
            strokes.append(seg((hw + 0.15, (ht + hb) / 2), (cx - 0.06, tip[1] - 0.02)))
    else:
        L = p.u(0.4, 0.55)
        r = (hb - ht) / 2 + p.u(0.0, 0.05)
        cy = (ht + hb) / 2
        strokes.append(join(seg((-L, cy - r), (L, cy - r)), seg((L, cy - r), (L, cy + r)), seg((L, cy + r), (-L, cy + r)), seg((-L, cy + r), (-L, cy - r))))
        if p.chance(0.6):
            strokes += [p.ellipse(-L, cy, r * 0.35, r), p.ellipse(L, cy, r * 0.35, r)]
    if p.chance(0.1):  # striking
        strokes += _motion(p, -0.7, ht - 0.05, a=0.6)
    return lie(p, strokes, turn=0.1, diagonal=0.45, spin=0.35)


def axe(p):
    style = p.style({"single": 6, "double": 2, "hatchet": 2})
    strokes = []
    hw = p.u(0.08, 0.12)
    top = -1.0
    bot = 1.0 if style != "hatchet" else p.u(0.35, 0.5)
    # the handle, often with the slight curve of a real haft
    bend = p.u(-0.08, 0.08)
    left = smooth([(-hw / 2, top + 0.08), (-hw / 2 + bend, (top + bot) / 2), (-hw / 2 + 0.02, bot)])
    right = smooth([(hw / 2, top + 0.08), (hw / 2 + bend, (top + bot) / 2), (hw / 2 + 0.02, bot)])
    strokes.append(join(left, seg(left[-1], right[-1]), right[::-1]))
    by0, by1 = top + 0.05, top + p.u(0.35, 0.45)       # where the blade meets the handle
    reach = p.u(0.55, 0.75)
    flare = p.u(0.2, 0.35)

    def blade(s):
        x0 = s * hw / 2
        edge = s * (hw / 2 + reach)
        return join(seg((x0, by0), (x0 + s * reach * 0.4, by0 + 0.05)), bez((x0 + s * reach * 0.4, by0 + 0.05), (edge - s * 0.1, by0 - flare * 0.4), (edge, by0 - flare)),
                    bez((edge, by0 - flare), (edge + s * 0.12, (by0 + by1) / 2), (edge, by1 + flare)),
                    bez((edge, by1 + flare), (edge - s * 0.1, by1 + flare * 0.2), (x0 + s * reach * 0.4, by1 - 0.05)), seg((x0 + s * reach * 0.4, by1 - 0.05), (x0, by1)))

    side = p.pick([-1, 1])
    strokes.append(blade(side))
    if style == "double":
        strokes.append(blade(-side))
    else:  # the poll on the back
        strokes += p.rect(-side * hw / 2 - side * p.u(0.12, 0.2), by0 + 0.04, -side * hw / 2, by1 - 0.04, jitter=0.006, pieces=1) if p.chance(0.7) else []
    if p.chance(0.3):  # the shine along the edge
        e = side * (hw / 2 + reach) - side * 0.1
        strokes.append(bez((e, by0 - flare * 0.5), (e + side * 0.05, (by0 + by1) / 2), (e, by1 + flare * 0.5)))
    if p.chance(0.1):  # stuck in a log
        strokes.append(p.ellipse(0, bot + 0.1, 0.6, 0.15))
    return lie(p, strokes, turn=0.05, diagonal=0.45, spin=0.3)


def anvil(p):
    style = p.style({"outline": 6, "filled": 2, "stump": 1.5})
    strokes = []
    t = -0.5
    face_b = t + p.u(0.25, 0.32)
    hx = p.u(-0.45, -0.35)             # where the horn starts
    tip = (p.u(-1.1, -0.95), t + p.u(0.05, 0.12))
    heel = p.u(0.75, 0.9)
    wl, wr = p.u(-0.3, -0.2), p.u(0.3, 0.4)   # the waist
    fy = p.u(0.35, 0.45)              # the top of the foot
    by = p.u(0.6, 0.7)
    fl, fr = p.u(-0.65, -0.5), p.u(0.6, 0.75)
    ring = join(seg((hx, t), (heel, t)), seg((heel, t), (heel, face_b)), seg((heel, face_b), (wr + 0.1, face_b)),
                bez((wr + 0.1, face_b), (wr - 0.05, (face_b + fy) / 2), (wr + 0.05, fy)), seg((wr + 0.05, fy), (fr, fy + 0.05)), seg((fr, fy + 0.05), (fr + 0.05, by)),
                seg((fr + 0.05, by), (fl - 0.05, by)), seg((fl - 0.05, by), (fl, fy + 0.05)), seg((fl, fy + 0.05), (wl - 0.05, fy)),
                bez((wl - 0.05, fy), (wl + 0.05, (face_b + fy) / 2), (wl - 0.05, face_b)), seg((wl - 0.05, face_b), (hx + 0.1, face_b)),
                bez((hx + 0.1, face_b), (hx - 0.2, face_b), tip), bez(tip, (hx - 0.2, t + 0.02), (hx, t)))
    strokes.append(ring if p.chance(0.5) else ring[::-1])
    if style == "filled":
        strokes += p.scribble(ring, spacing=p.u(0.08, 0.13))
    elif p.chance(0.4):  # the edge of the face
        strokes.append(seg((hx, t + 0.06), (heel, t + 0.06)))
    if p.chance(0.3):  # the hardy hole
        strokes.append(seg((heel - 0.25, t + 0.02), (heel - 0.15, t + 0.02)))
    if style == "stump":  # standing on a log
        strokes += [seg((fl + 0.05, by), (fl + 0.1, 1.1)), seg((fr, by), (fr - 0.05, 1.1)), p.arc(0, 1.1, (fr - fl) / 2, 0.08, 0, math.pi)]
    if p.chance(0.15):  # sparks
        for a in (-2.2, -1.6, -1.0):
            strokes.append(seg((0.2 + 0.15 * math.cos(a), t - 0.05 + 0.15 * math.sin(a)), (0.2 + 0.35 * math.cos(a), t - 0.05 + 0.35 * math.sin(a))))
    return strokes


def saw(p):
    style = p.style({"hand": 7, "hack": 2, "round": 1})
    strokes = []
    if style == "round":  # a circular saw blade
        r = 1.0
        n = p.ri(12, 20)
        pts = []
        for i in range(n):
            a = TAU * i / n
            pts += [(r * 0.85 * math.cos(a), r * 0.85 * math.sin(a)), (r * math.cos(a + TAU / n * 0.7), r * math.sin(a + TAU / n * 0.7))]
        strokes.append(poly(pts + [pts[0]]))
        strokes += p.circle(0, 0, 0.15)
        return strokes
    if style == "hack":  # a frame over a thin toothed blade
        x0, x1 = -0.6, 1.0
        y = 0.15
        strokes.append(poly([(x0, y), (x0, -0.4), (x1, -0.4), (x1, y)]))
        strokes.append(p.zig((x0, y), (x1, y), p.ri(10, 16), -0.05))
        strokes.append(seg((x0, y - 0.05), (x1, y - 0.05)))
        strokes.append(poly([(x0, -0.2), (-1.0, 0.1), (-0.95, 0.45), (x0, y)]))
        return transform(strokes, rot=p.u(-0.3, 0.3))
    # a hand saw: the blade widening to the handle, teeth along its lower edge
    hx = p.u(-0.45, -0.35)
    th, tb = p.u(-0.35, -0.25), p.u(0.25, 0.35)    # blade top and bottom at the handle
    tip_top = p.u(-0.05, 0.05)
    top = seg((hx, th), (1.0, tip_top))
    end = seg((1.0, tip_top), (1.0, tb))
    teeth = p.zig((1.0, tb), (hx, tb), p.ri(7, 12), p.u(0.08, 0.12)) if p.chance(0.95) else seg((1.0, tb), (hx, tb))
    if p.chance(0.4):
        strokes.append(join(top, end, teeth))
    else:  # the teeth as a stroke of their own
        strokes += [join(top, end), teeth]
    # the handle: a D-shaped grip round a hole
    hl = p.u(0.45, 0.55)
    grip = smooth([(hx, th - 0.05), (hx - hl * 0.6, th - 0.12), (hx - hl, th + 0.05), (hx - hl * 0.95, tb + 0.1), (hx - hl * 0.5, tb + 0.15), (hx, tb + 0.05)])
    strokes.append(grip)
    strokes.append(p.ellipse(hx - hl * 0.5, (th + tb) / 2 + 0.02, hl * 0.22, (tb - th) * 0.25))
    if p.chance(0.4):  # the screws holding it
        strokes += p.dot(hx + 0.05, th + 0.1, 0.02) + p.dot(hx + 0.05, tb - 0.1, 0.02)
    if p.chance(0.1):  # cutting a plank
        strokes += p.rect(0.1, tb + 0.05, 1.3, tb + 0.3, jitter=0.01, pieces=1)
    return transform(strokes, rot=p.u(-0.35, 0.35) + (p.pick([-0.7, 0.7]) if p.chance(0.25) else 0.0))


def screwdriver(p):
    strokes = []
    # lying along x: the grip at the left, the shaft to the tip at the right
    gh = p.u(0.13, 0.18)
    g0, g1 = -1.0, p.u(-0.2, -0.05)
    kind = p.pick(["round", "round", "waisted", "plain"])
    if kind == "waisted":
        strokes.append(smooth([(g1, -gh * 0.6), (g1 - 0.15, -gh), ((g0 + g1) / 2, -gh * 0.8), (g0 + 0.1, -gh), (g0, -gh * 0.6), (g0, gh * 0.6), (g0 + 0.1, gh),
                               ((g0 + g1) / 2, gh * 0.8), (g1 - 0.15, gh), (g1, gh * 0.6)]) + [(g1, -gh * 0.6)])
    else:
        strokes += handle(p, g0, g1, 0, gh * 2, grip="round" if kind == "round" else "plain")
    if p.chance(0.6):  # grooves along the grip
        for i in range(p.ri(2, 3)):
            y = (i - 1) * gh * 0.5
            strokes.append(seg((g0 + 0.12, y), (g1 - 0.12, y)))
    if p.chance(0.5):  # the collar
        strokes += p.rect(g1, -gh * 0.45, g1 + 0.08, gh * 0.45, jitter=0.004, pieces=1)
        g1 += 0.08
    sw = p.u(0.025, 0.04)
    end = p.u(0.85, 1.0)
    if p.chance(0.7):
        strokes += [seg((g1, -sw), (end - 0.08, -sw)), seg((g1, sw), (end - 0.08, sw))]
        tip = p.pick(["flat", "flat", "cross"])
        if tip == "flat":
            strokes.append(poly([(end - 0.08, -sw), (end, -sw * 1.6), (end, sw * 1.6), (end - 0.08, sw)]))
        else:
            strokes.append(poly([(end - 0.08, -sw), (end, 0), (end - 0.08, sw)]))
            strokes.append(seg((end - 0.06, 0), (end, 0)))
    else:
        strokes.append(seg((g1, 0), (end, 0)))
        strokes.append(seg((end, -0.04), (end, 0.04)))
    if p.chance(0.12):  # a screw beside it
        strokes += p.circle(end + 0.25, 0.25, 0.08)
        strokes.append(seg((end + 0.19, 0.25), (end + 0.31, 0.25)))
    return lie(p, strokes, turn=0.15, diagonal=0.45, spin=0.3)


def pliers(p):
    strokes = []
    open_ = p.chance(0.4)
    jl = p.u(0.45, 0.6)     # the jaws' length above the pivot
    hl = p.u(1.0, 1.2)      # the handles' below it
    spread = p.u(0.3, 0.45)
    jaw_w = p.u(0.1, 0.14)
    py = -0.4
    for s in (-1, 1):
        ja = s * (0.12 if open_ else 0.0)
        tip = (s * 0.02 + math.sin(ja) * jl, py - jl)
        # a jaw: its outer edge bowing out, its inner edge straight, meeting at the tip
        outer = bez((s * jaw_w * 1.1, py), (s * jaw_w * 1.2 + math.sin(ja) * jl * 0.5, py - jl * 0.5), tip)
        inner = seg(tip, (s * 0.01, py - 0.05))
        strokes.append(join(outer, inner))
        if p.chance(0.35):  # its teeth
            for k in range(3):
                y = py - jl * (0.3 + 0.2 * k)
                strokes.append(seg((s * 0.01 + math.sin(ja) * (py - y), y), (s * jaw_w * 0.6 + math.sin(ja) * (py - y), y)))
        # a handle: out and down from the pivot, bowing apart
        end = (s * spread, py + hl)
        ctrl = [(s * 0.05, py + 0.05), (s * spread * 0.75, py + hl * 0.45), end]
        left, right = tube(ctrl, [jaw_w * 1.6, jaw_w * 0.9])
        strokes.append(capped(p, left, right, start=False, end=True, bulge=0.5))
        if p.chance(0.5):  # the rubber grip's edge
            k = len(left) // 2
            strokes.append(seg(left[k], right[k]))
    strokes += p.circle(0, py, p.u(0.05, 0.08))
    return lie(p, strokes, turn=0.0, diagonal=0.5, spin=0.35)


def drill(p):
    strokes = []
    # a power drill seen from the side, its bit pointing right
    bt, bb = p.u(-0.55, -0.45), p.u(-0.1, 0.0)
    bx0, bx1 = p.u(-0.75, -0.65), p.u(0.25, 0.35)
    body = [rounded_rect(p, bx0, bt, bx1, bb, (bb - bt) * p.u(0.3, 0.5))]
    strokes += body
    # the chuck and the bit
    cy = (bt + bb) / 2
    ch = (bb - bt) * 0.35
    strokes.append(poly([(bx1, cy - ch), (bx1 + 0.25, cy - ch * 0.6), (bx1 + 0.25, cy + ch * 0.6), (bx1, cy + ch)]))
    if p.chance(0.5):
        strokes.append(seg((bx1 + 0.12, cy - ch * 0.8), (bx1 + 0.12, cy + ch * 0.8)))
    bit_end = p.u(0.95, 1.15)
    if p.chance(0.6):  # the twist of the bit
        strokes.append(p.zig((bx1 + 0.25, cy), (bit_end, cy), p.ri(4, 6), 0.05, sharp=False))
        strokes.append(seg((bx1 + 0.25, cy), (bit_end, cy)))
    else:
        strokes.append(seg((bx1 + 0.25, cy), (bit_end, cy)))
    # the pistol grip down from the back, the trigger, the battery at its foot
    gx0, gx1 = bx0 + p.u(0.25, 0.35), bx0 + p.u(0.55, 0.65)
    gb = p.u(0.55, 0.7)
    lean = p.u(0.0, 0.15)
    strokes.append(poly([(gx0, bb), (gx0 - lean, gb), (gx1 - lean, gb), (gx1, bb)]))
    if p.chance(0.75):
        strokes.append(poly([(gx1 + 0.02, bb + 0.05), (gx1 + 0.12, bb + 0.08), (gx1 + 0.1, bb + 0.22), (gx1 - 0.01, bb + 0.2)]))
    if p.chance(0.6):
        strokes += p.rect(gx0 - lean - 0.12, gb, gx1 - lean + 0.12, gb + 0.2, jitter=0.008, pieces=1)
    if p.chance(0.35):  # vents on the motor
        for i in range(p.ri(2, 4)):
            x = bx0 + 0.12 + i * 0.07
            strokes.append(seg((x, bt + 0.08), (x, bb - 0.08)))
    if p.chance(0.12):  # whirring
        strokes += [p.arc(bit_end - 0.1, cy, 0.12, 0.18, -1.2, 1.2)]
    return transform(strokes, rot=p.u(-0.3, 0.3))


def nail(p):
    style = p.style({"one": 6, "board": 2, "few": 2})

    def one(cx, top, L, w, tilt=0.0):
        out = []
        hw = w * p.u(2.2, 3.2)
        out.append(p.ellipse(cx, top, hw, w * 0.6) if p.chance(0.4) else poly([(cx - hw, top), (cx + hw, top), (cx + hw, top + w * 0.7), (cx - hw, top + w * 0.7), (cx - hw, top)]))
        pt = top + L
        shank = join(seg((cx - w / 2, top + w * 0.7), (cx - w / 2, pt - w * 2)), seg((cx - w / 2, pt - w * 2), (cx, pt)), seg((cx, pt), (cx + w / 2, pt - w * 2)),
                     seg((cx + w / 2, pt - w * 2), (cx + w / 2, top + w * 0.7)))
        out.append(shank)
        if p.chance(0.2):  # grip rings under the head
            for k in range(3):
                y = top + w * 1.2 + k * w * 0.8
                out.append(seg((cx - w / 2, y), (cx + w / 2, y + w * 0.3)))
        return transform(out, rot=tilt, about=(cx, top)) if tilt else out

    strokes = []
    if style == "one":
        strokes += one(0, -1.0, 2.0, p.u(0.09, 0.13))
        return lie(p, strokes, turn=0.15, diagonal=0.45, spin=0.3)
    if style == "board":  # half driven into a plank
        strokes += p.rect(-1.0, 0.3, 1.0, 0.7, jitter=0.015)
        if p.chance(0.5):
            strokes.append(p.wave(-0.8, 0.4, 0.5, 0.03, 1.5))
        strokes += one(0, -0.8, 1.1, p.u(0.08, 0.11))
        if p.chance(0.4):  # the hammer's knock
            strokes += _motion(p, 0.45, -0.8, a=0.3)
        return strokes
    for i in range(p.ri(2, 3)):
        strokes += one(-0.5 + i * 0.5, -0.9 + p.u(-0.1, 0.1), 1.7, p.u(0.07, 0.1), tilt=p.u(-0.3, 0.3))
    return strokes


# ----------------------------------------------------------------- the garden

def shovel(p):
    style = p.style({"spade": 5, "square": 2, "snow": 1})
    strokes = []
    hw = p.u(0.08, 0.11)
    top, bt = -1.0, p.u(0.1, 0.25)      # the handle's top; the blade's top edge
    strokes += _shaft(p, 0, top + 0.2, bt - 0.08, hw)
    if p.chance(0.7):  # the D grip
        strokes.append(join(seg((-hw / 2, top + 0.2), (-0.18, top + 0.05)), seg((-0.18, top + 0.05), (-0.16, top - 0.05)), seg((-0.16, top - 0.05), (0.16, top - 0.05)),
                            seg((0.16, top - 0.05), (0.18, top + 0.05)), seg((0.18, top + 0.05), (hw / 2, top + 0.2))))
        if p.chance(0.5):
            strokes.append(seg((-0.1, top + 0.02), (0.1, top + 0.02)))
    else:
        strokes.append(seg((-0.18, top + 0.2), (0.18, top + 0.2)))
    # the collar and the blade
    strokes.append(poly([(-hw / 2, bt - 0.1), (-hw * 0.8, bt), (hw * 0.8, bt), (hw / 2, bt - 0.1)]))
    bw = p.u(0.3, 0.4) if style != "snow" else p.u(0.5, 0.65)
    bb = 1.0
    if style == "spade":
        blade = join(seg((-bw, bt), (bw, bt)), bez((bw, bt), (bw * 1.05, bb - 0.2), (0, bb)), bez((0, bb), (-bw * 1.05, bb - 0.2), (-bw, bt)))
    else:
        blade = poly([(-bw, bt), (bw, bt), (bw, bb), (-bw, bb), (-bw, bt)])
    strokes.append(blade)
    if p.chance(0.4):  # the step on the blade's top
        strokes.append(seg((-bw + 0.05, bt + 0.07), (bw - 0.05, bt + 0.07)))
    if p.chance(0.3):  # the ridge down the middle
        strokes.append(seg((0, bt + 0.05), (0, bb - 0.3)))
    if p.chance(0.15):  # in a heap of dirt
        strokes.append(p.arc(0.1, bb + 0.05, 0.8, 0.35, math.pi, TAU))
    return lie(p, strokes, turn=0.0, diagonal=0.5, spin=0.3)


def rake(p):
    style = p.style({"garden": 6, "leaf": 3})
    strokes = []
    hw = p.u(0.06, 0.09)
    top = -1.0
    if style == "garden":
        by = p.u(0.6, 0.7)
        strokes += _shaft(p, 0, top, by, hw)
        bw = p.u(0.45, 0.65)
        strokes += p.rect(-bw, by, bw, by + 0.08, jitter=0.006, pieces=1) if p.chance(0.6) else [seg((-bw, by), (bw, by))]
        if p.chance(0.35):  # the bow joining head and handle
            strokes.append(join(seg((-bw * 0.7, by), (0, by - 0.25)), seg((0, by - 0.25), (bw * 0.7, by))))
        n = p.ri(6, 11)
        tl = p.u(0.2, 0.3)
        for i in range(n):
            x = -bw + 2 * bw * (i + 0.5) / n
            strokes.append(seg((x, by + 0.08), (x + p.u(-0.01, 0.01), by + 0.08 + tl)))
        return lie(p, strokes, turn=0.0, diagonal=0.45, spin=0.3)
    # a leaf rake: tines fanning out from the handle's foot, a bar curving across them
    fy = p.u(0.15, 0.3)
    strokes += _shaft(p, 0, top, fy, hw)
    n = p.ri(6, 10)
    R = 1.0 - fy + p.u(0.1, 0.2)
    half = p.u(0.55, 0.75)
    for i in range(n):
        a = math.pi / 2 - half + 2 * half * i / (n - 1)
        end = (R * math.cos(a), fy + R * math.sin(a))
        strokes.append(seg((0, fy), end) if p.chance(0.8) else join(seg((0, fy), end), seg(end, (end[0] + 0.05 * math.cos(a - 1.2), end[1] + 0.05))))
    strokes.append(p.arc(0, fy, R * 0.55, R * 0.55, math.pi / 2 - half, math.pi / 2 + half))
    if p.chance(0.4):
        strokes.append(p.arc(0, fy, R, R, math.pi / 2 - half, math.pi / 2 + half))
    if p.chance(0.15):  # a leaf or two
        for x in (-0.8, 0.7):
            strokes.append(p.ellipse(x, 1.1, 0.12, 0.06, tilt=0.5))
    return lie(p, strokes, turn=0.0, diagonal=0.4, spin=0.3)


def broom(p):
    style = p.style({"flat": 5, "twig": 3, "push": 2})
    strokes = []
    hw = p.u(0.06, 0.09)
    top = -1.0
    if style == "push":  # a long handle into a block of bristles
        by = p.u(0.6, 0.7)
        strokes += _shaft(p, 0, top, by, hw)
        bw = p.u(0.6, 0.8)
        strokes += p.rect(-bw, by, bw, by + 0.15, jitter=0.008, pieces=1)
        bristles = [seg((-bw + 0.02, by + 0.15), (-bw + 0.02, by + 0.35)), seg((bw - 0.02, by + 0.15), (bw - 0.02, by + 0.35)), seg((-bw + 0.02, by + 0.35), (bw - 0.02, by + 0.35))]
        strokes += bristles if p.chance(0.5) else [join(*bristles[:1], seg((-bw + 0.02, by + 0.35), (bw - 0.02, by + 0.35)), bristles[1][::-1])]
        for i in range(p.ri(4, 8)):
            x = -bw + 0.1 + (2 * bw - 0.2) * i / 7
            strokes.append(seg((x, by + 0.17), (x, by + 0.33)))
        return lie(p, strokes, turn=0.0, diagonal=0.45, spin=0.3)
    by = p.u(0.05, 0.25)
    strokes += _shaft(p, 0, top, by, hw)
    if style == "flat":  # the fanned bristles of a kitchen broom, bound near the top
        w0, w1 = p.u(0.2, 0.3), p.u(0.5, 0.7)
        bot = 1.0
        strokes.append(poly([(-w0, by), (w0, by), (w1, bot), (-w1, bot), (-w0, by)]) if p.chance(0.5) else
                       join(seg((-w0, by), (w0, by)), seg((w0, by), (w1, bot)), p.wave(w1, -w1, bot, 0.03, p.ri(3, 6)), seg((-w1, bot), (-w0, by))))
        for f in (0.15, 0.3)[:p.ri(1, 2)]:
            y = by + (bot - by) * f
            w = w0 + (w1 - w0) * f
            strokes.append(seg((-w, y), (w, y)))
        for i in range(p.ri(3, 6)):
            t = (i + 0.5) / 5 - 0.5
            strokes.append(seg((t * w0 * 2, by + (bot - by) * 0.35), (t * w1 * 2, bot - 0.02)))
    else:  # a bundle of twigs tied to the stick, splaying at the end
        bot = 1.0
        w = p.u(0.3, 0.45)
        strokes.append(smooth([(-0.1, by), (-w * 0.8, by + (bot - by) * 0.6), (-w, bot)]))
        strokes.append(smooth([(0.1, by), (w * 0.8, by + (bot - by) * 0.6), (w, bot)]))
        for i in range(p.ri(3, 6)):
            t = (i + 0.5) / 5 - 0.5
            strokes.append(smooth([(t * 0.15, by + 0.1), (t * w * 1.2, by + (bot - by) * 0.6), (t * w * 2 + p.u(-0.04, 0.04), bot + p.u(-0.05, 0.05))]))
        if p.chance(0.5):
            strokes.append(p.zig((-w, bot), (w, bot), p.ri(4, 7), -0.06))
        for f in (0.08, 0.2)[:p.ri(1, 2)]:
            y = by + (bot - by) * f
            strokes.append(seg((-0.14 - f * 0.3, y), (0.14 + f * 0.3, y)))
    if p.chance(0.1):  # a little dust
        strokes.append(p.ellipse(0.9, 1.0, 0.15, 0.08))
    return lie(p, strokes, turn=0.0, diagonal=0.5, spin=0.3)


def garden_hose(p):
    style = p.style({"coil": 6, "wave": 2.5, "reel": 1.5})
    strokes = []
    w = p.u(0.05, 0.07)
    if style == "coil":  # loops lying on the ground, one end running off to the nozzle
        n = p.ri(3, 4)
        rx, ry = p.u(0.6, 0.75), p.u(0.3, 0.4)
        cx, cy = -0.35, 0.3
        thick = p.chance(0.35)
        for i in range(n):
            x, y = cx + p.u(-0.06, 0.06), cy - i * ry * 0.35
            strokes.append(p.ellipse(x, y, rx * (1 - 0.04 * i), ry))
            if thick:
                strokes.append(p.ellipse(x, y, rx * (1 - 0.04 * i) - w * 1.6, ry - w * 1.6))
        start = (cx + rx, cy - ry * 0.6)
        lead = smooth([start, (cx + rx + 0.25, cy - 0.5), (0.55, -0.55), (0.7, -0.5)])
        strokes.append(lead)
        end = lead[-1]
    elif style == "wave":  # a long double line snaking across
        ctrl = [(-1.0, p.u(-0.2, 0.2)), (-0.5, p.u(-0.6, -0.2)), (0.0, p.u(0.1, 0.5)), (0.4, p.u(-0.5, -0.1)), (0.7, -0.2)]
        left, right = tube(ctrl, [p.u(0.1, 0.14)])
        strokes += [left, right]
        end = ctrl[-1]
    else:  # on a reel with a handle
        r = p.u(0.4, 0.5)
        cx, cy = -0.35, 0.25
        strokes += p.circle(cx, cy, r)
        strokes.append(p.spiral(cx, cy, r * 0.9, turns=p.u(2, 3)) if p.chance(0.5) else p.ellipse(cx, cy, r * 0.4, r * 0.4))
        strokes += [seg((cx, cy), (cx - 0.3, cy + r + 0.3)), seg((cx, cy), (cx + 0.3, cy + r + 0.3)), seg((cx - 0.4, cy + r + 0.3), (cx + 0.4, cy + r + 0.3))]
        if p.chance(0.6):
            strokes.append(join(seg((cx, cy), (cx, cy - r - 0.3)), seg((cx, cy - r - 0.3), (cx + 0.25, cy - r - 0.3))))
        lead = smooth([(cx + r * 0.7, cy + r * 0.7), (0.4, 0.6), (0.6, -0.1), (0.7, -0.25)])
        strokes.append(lead)
        end = lead[-1]
    # the nozzle at the end, and water from it
    nx, ny = end
    if p.chance(0.4):  # a spray gun
        strokes.append(poly([(nx, ny - 0.07), (nx + 0.38, ny - 0.12), (nx + 0.38, ny + 0.03), (nx, ny + 0.07)]))
        strokes.append(poly([(nx + 0.05, ny + 0.06), (nx - 0.03, ny + 0.38), (nx + 0.1, ny + 0.4), (nx + 0.18, ny + 0.05)]))
        mouth = (nx + 0.38, ny - 0.05)
    else:
        strokes += p.closed([(nx, ny - 0.07), (nx + 0.3, ny - 0.1), (nx + 0.3, ny + 0.1), (nx, ny + 0.07)], jitter=0.004, pieces=1)
        mouth = (nx + 0.3, ny)
    water = p.pick(["spray", "spray", "spray", "drops", "none"])
    if water == "spray":
        for a in (-0.5, -0.2, 0.1, 0.4)[:p.ri(2, 4)]:
            strokes.append(bez(mouth, (mouth[0] + 0.4 * math.cos(a), mouth[1] + 0.4 * math.sin(a) - 0.1), (mouth[0] + 0.6 * math.cos(a), mouth[1] + 0.7 * math.sin(a) + 0.25)))
    elif water == "drops":
        for k in range(p.ri(2, 4)):
            x, y = mouth[0] + 0.15 + k * 0.12, mouth[1] + 0.1 + k * 0.12
            strokes.append(p.spline([(x, y - 0.07), (x + 0.035, y), (x, y + 0.03), (x - 0.035, y), (x, y - 0.07)]))
    if p.chance(0.15):  # the tap at the other end
        strokes += p.rect(-1.3, -0.6, -1.1, -0.3, jitter=0.005, pieces=1)
    return strokes


RECIPES = {
    "hammer": hammer,
    "axe": axe,
    "anvil": anvil,
    "saw": saw,
    "screwdriver": screwdriver,
    "pliers": pliers,
    "drill": drill,
    "nail": nail,
    "shovel": shovel,
    "rake": rake,
    "broom": broom,
    "garden hose": garden_hose,
}
