"""Hollek's turn and his spirit-world head glow.

The game negates his x scale when the turn starts, so turn_0 is drawn facing left (and shows
him still facing the old way), the two middle frames look out of the screen three-quarter on,
and turn_3 faces right with the cloak still swinging.
"""
from . import hollek as h
from .palette import HUMAN as C, SPIRIT as S
from .sheet import Frame
from .svg import Ground, Svg, add, lerp


def front(s):
    """Three-quarter front view; s = -1 looks left of the viewer, +1 right."""
    svg = Svg(h.CELL_W, h.CELL_H)
    g = Ground(h.CELL_W / 2, h.CELL_H)
    pt = h.Painter(svg, g)
    # the pack shows past the shoulder away from the look, the bedroll across behind the hood
    pack_x = -s * 21
    pt.shape([(pack_x - 9, 104), (pack_x + 9, 104), (pack_x + 9, 138), (pack_x - 9, 138)], C["pack"],
             corners=(0, 1, 2, 3))
    pt.limb([(-s * 27, 147), (s * 12, 149)], 9, C["bedroll"])
    # legs, the one on the look side a little ahead
    for x, dark in ((-s * 9, True), (s * 8, False)):
        foot = x + s * 3
        pt.limb([(x, 90), (x + s * 1, 48), (foot, 7)], 13, C["trousers_dark"] if dark else C["trousers"])
        boot = [(foot - 7 + min(0, s) * 5, 0), (foot + 7 + max(0, s) * 5, 0), (foot + 6 + max(0, s) * 4, 4),
                (foot + 5, 12), (foot - 6, 12), (foot - 7, 4)]
        pt.shape(boot, C["boot_dark"] if dark else C["boot"], corners=(0, 1))
    # the far arm hangs at the side away from the look
    pt.limb([(-s * 20, 136), (-s * 25, 112), (-s * 23, 88)], 11, C["cloak_dark"])
    h.draw_hand(pt, (-s * 23, 86), dark=True)
    cloak = [(s * 3, 150), (s * 17, 144), (s * 22, 120), (s * 25, 62), (s * 4, 56), (-s * 18, 60),
             (-s * 22, 120), (-s * 16, 144)]
    pt.shape(cloak, C["cloak"], corners=(3, 5))
    pt.stroke([(s * 4, 146), (s * 5, 100), (s * 4, 57)], C["cloak_dark"], 2.2)
    pt.stroke([(-s * 10, 120), (-s * 13, 62)], C["cloak_dark"], 2.0)
    pt.stroke([(s * 14, 140), (s * 18, 118)], C["cloak_light"], 2.2)
    pt.stroke([(-s * 21, 114), (s * 23, 114)], C["strap"], 3.2, smooth_it=False)
    svg.rect(g((s * 4 - 3, 117))[0], g((0, 117))[1], 6, 6, fill=C["buckle"], stroke=C["outline"], stroke_width=1)
    # pack straps over both shoulders
    pt.stroke([(s * 14, 146), (s * 11, 126)], C["strap"], 3.0)
    pt.stroke([(-s * 11, 148), (-s * 9, 126)], C["strap"], 3.0)
    # the hood, the face turned towards the look
    head = (s * 2, 164)

    def at(q):
        return add(head, (q[0] * s, q[1]))
    hood = [(-2, 18), (9, 15), (15, 4), (14, -8), (6, -14), (-8, -14), (-15, -6), (-17, 6), (-13, 15)]
    pt.shape([at(q) for q in hood], C["cloak"])
    opening = [(5, 11), (12, 4), (12.5, -6), (6, -12), (-3, -11), (-7, -3), (-5, 7)]
    pt.shape([at(q) for q in opening], C["hood_inside"], line="none")
    face = [(5, 8), (10.5, 3), (11, -4), (6, -10), (0, -10), (-4, -4), (-3, 4)]
    pt.shape([at(q) for q in face], C["skin"], line=C["outline"], width=1.0)
    pt.shape([at(q) for q in [(-4, 5), (5, 9), (11, 4), (11.5, 7.5), (5, 12), (-5, 8)]], C["hood_inside"],
             line="none", opacity=0.85)
    for ex in (0.5, 7.5):
        svg.circle(g(at((ex, 1.2))), 1.2, fill=C["eye"])
    pt.stroke([at((8.5, 0)), at((10, -3.5)), at((8, -4))], C["outline"], 0.9, smooth_it=False)
    pt.stroke([at((14.6, 4)), at((12, 14)), at((2, 17.6))], C["cloak_light"], 1.8)
    # the staff, held in front on the look side
    staff_x = s * 24
    bottom, top = (staff_x + s * 2, 0), (staff_x - s * 2, h.STAFF)
    pt.limb([(s * 17, 138), (s * 27, 118), (staff_x, 100)], 11, C["cloak"])
    h.draw_staff(pt, bottom, top)
    h.draw_hand(pt, lerp(bottom, top, 100 / h.STAFF), dark=False)
    return svg


def turn_frames():
    start = h.Pose(lean=1, near=h.Leg(4, 4), far=h.Leg(-4, 4), far_arm=(-2, 14), staff_foot=(34, 0),
                   hand=(31, 99))
    settle = h.Pose(lean=6, near=h.Leg(8, 6), far=h.Leg(-8, 8), far_arm=(-10, 16), staff_foot=(36, 0),
                    hand=(32, 99), swing=1.0)
    return [
        Frame("turn_0", h.draw_side(start, mirrored=True)),
        Frame("turn_1", front(-1)),
        Frame("turn_2", front(1)),
        Frame("turn_3", h.draw_side(settle)),
    ]


def spirit_head():
    """The light around his head in the spirit world: drawn over the hood, centred on it."""
    size = 112
    svg = Svg(size, size)
    c = (size / 2, size / 2)
    halo = svg.radial([(0, S["white"], 0.75), (0.25, S["teal"], 0.55), (0.6, S["violet_soft"], 0.22),
                       (1, S["violet_deep"], 0)])
    svg.circle(c, size / 2, fill=halo)
    svg.circle(c, 27, fill="none", stroke=S["teal"], stroke_width=1.6, stroke_opacity=0.55)
    svg.circle(c, 34, fill="none", stroke=S["violet"], stroke_width=1.0, stroke_opacity=0.35,
               stroke_dasharray="4 7")
    for k, (dx, dy, r) in enumerate([(-30, -20, 2.2), (28, -26, 1.6), (33, 14, 2.0), (-22, 30, 1.4), (4, -40, 1.5)]):
        col = S["white"] if k % 2 == 0 else S["teal"]
        svg.circle((c[0] + dx, c[1] + dy), r, fill=col, fill_opacity=0.8)
    return svg
