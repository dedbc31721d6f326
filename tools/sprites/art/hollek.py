"""The wanderer Hollek: a hooded traveller with a staff and a small pack, facing right.

Every side-view frame is one Pose of a small skeleton (hip, torso lean, legs, arms, head, staff)
drawn by the same painter, so a walk frame and an idle frame can never drift apart in look.
Lengths are pixels at 100 px per metre; he stands about 180 px from soles to hood.
"""
import math

from .palette import HUMAN as C
from .svg import Ground, Svg, add, dirdown, length, lerp, mul, norm, rot, smooth, sub, polyd

CELL_W, CELL_H = 240, 256
ANKLE = 6            # ankle height above the sole
THIGH, SHIN = 44, 42
TORSO = 54           # hip to the base of the neck
UPPER_ARM, FOREARM = 28, 27
STAFF = 198
OUTLINE = 1.6


class Leg:
    def __init__(self, thigh, knee, foot=0.0):
        self.thigh = thigh    # degrees from straight down, forward positive
        self.knee = knee      # bend: the shin swings back by this much from the thigh
        self.foot = foot      # sole angle to the ground, toe up positive


class Pose:
    def __init__(self, **kw):
        self.hip_x = 0.0
        self.hip_y = None             # None: lowered until the lowest sole touches the ground
        self.lean = 4.0               # torso, degrees forward from upright
        self.breath = 0.0
        self.nod = 0.0                # head tilt on top of the lean
        self.near = Leg(3, 3)
        self.far = Leg(-4, 3)
        self.far_arm = (-6, 14)       # upper arm angle from straight down, elbow bend
        self.near_arm = None          # (upper, elbow) when the near hand holds nothing
        self.hand = None              # near hand target (ground coordinates) while holding the staff
        self.staff_foot = None        # where the held staff touches (or hangs, if lifted)
        self.staff = "held"           # held, back, ground, none
        self.staff_ground = ((-70, 3), (120, 3))
        self.flutter = 0.0            # cloak lifted by falling air
        self.swing = 0.0              # cloak hem thrown back by a turn
        self.hood_back = 0.0          # hood tip lifted by wind
        for k, v in kw.items():
            if not hasattr(self, k):
                raise KeyError(k)
            setattr(self, k, v)


def ik(shoulder, target, a, b, prefer):
    """Two-bone reach: the elbow position; prefer(elbow) picks between the two solutions."""
    d_vec = sub(target, shoulder)
    d = min(length(d_vec), a + b - 0.01)
    base = math.atan2(d_vec[1], d_vec[0])
    cos_s = max(-1.0, min(1.0, (a * a + d * d - b * b) / (2 * a * d))) if d > 0 else 1.0
    off = math.acos(cos_s)
    options = [add(shoulder, (a * math.cos(base + s * off), a * math.sin(base + s * off))) for s in (1, -1)]
    return min(options, key=prefer)


def boot_points(ankle, foot_deg):
    """Boot outline around the ankle; the first two points are the sole (heel, toe)."""
    local = [(-7, -ANKLE), (15, -ANKLE), (14, -2.5), (8, 0), (5, 6), (-6, 6), (-8, 0)]
    return [add(ankle, rot(p, -foot_deg)) for p in local]


class Body:
    """Joint positions of a pose, in y-up ground coordinates."""

    def __init__(self, pose):
        self.p = pose
        hip = (pose.hip_x, pose.hip_y if pose.hip_y is not None else 0.0)
        self.legs = {}
        for side in ("near", "far"):
            self.legs[side] = self._leg(hip, getattr(pose, side))
        if pose.hip_y is None:
            lowest = min(pt[1] for leg in self.legs.values() for pt in leg["boot"][:2])
            hip = (hip[0], hip[1] - lowest)
            for side in ("near", "far"):
                self.legs[side] = self._leg(hip, getattr(pose, side))
        self.hip = hip
        self.up = rot((0, 1), pose.lean)
        self.fwd = rot((1, 0), pose.lean)
        u_neck = TORSO + pose.breath
        self.neck = self.t(u_neck, 2)
        head_lean = pose.lean + pose.nod
        self.head_lean = head_lean
        self.head = add(self.neck, rot((2, 13), head_lean))
        self.shoulder_near = self.t(u_neck - 7 + pose.breath * 0.4, 3)
        self.shoulder_far = self.t(u_neck - 7 + pose.breath * 0.4, -3)

    def t(self, u, v):
        """A point of the torso frame: u along the spine from the hip, v forward."""
        return add(self.hip, add(mul(self.up, u), mul(self.fwd, v)))

    @staticmethod
    def _leg(hip, leg):
        knee = add(hip, mul(dirdown(leg.thigh), THIGH))
        ankle = add(knee, mul(dirdown(leg.thigh - leg.knee), SHIN))
        return {"hip": hip, "knee": knee, "ankle": ankle, "boot": boot_points(ankle, leg.foot),
                "dir": dirdown(leg.thigh)}


def perp(d):
    return (-d[1], d[0])


class Painter:
    def __init__(self, svg, g):
        self.svg = svg
        self.g = g

    def limb(self, pts, width, color, line=C["outline"]):
        d = polyd(self.g.all(pts), closed=False)
        self.svg.path(d, fill="none", stroke=line, stroke_width=width + 2 * OUTLINE,
                      stroke_linecap="round", stroke_linejoin="round")
        self.svg.path(d, fill="none", stroke=color, stroke_width=width,
                      stroke_linecap="round", stroke_linejoin="round")

    def shape(self, pts, fill, corners=(), line=C["outline"], width=OUTLINE, tension=1.0, **kw):
        self.svg.path(smooth(self.g.all(pts), corners=corners, tension=tension), fill=fill,
                      stroke=line, stroke_width=width, stroke_linejoin="round", **kw)

    def stroke(self, pts, color, width, smooth_it=True, opacity=None):
        d = smooth(self.g.all(pts), closed=False) if smooth_it else polyd(self.g.all(pts), closed=False)
        self.svg.path(d, fill="none", stroke=color, stroke_width=width, stroke_linecap="round",
                      stroke_opacity=opacity)


def draw_leg(pt, leg, dark):
    trousers = C["trousers_dark"] if dark else C["trousers"]
    boot = C["boot_dark"] if dark else C["boot"]
    pt.limb([leg["hip"], leg["knee"], leg["ankle"]], 13 if not dark else 12, trousers)
    pt.shape(leg["boot"], boot, corners=(0, 1))
    # the boot cuff
    b = leg["boot"]
    pt.stroke([lerp(b[4], b[3], 0.1), lerp(b[5], b[6], 0.1)], C["boot_light"] if not dark else C["boot"], 2.2,
              smooth_it=False)


def draw_arm(pt, shoulder, elbow, hand, dark, mitten=True):
    sleeve = C["cloak_dark"] if dark else C["cloak"]
    pt.limb([shoulder, elbow, hand], 11, sleeve)
    if mitten:
        draw_hand(pt, hand, dark)


def draw_hand(pt, hand, dark):
    pt.svg.circle(pt.g(hand), 5.2, fill=C["mitten_dark"] if dark else C["mitten"],
                  stroke=C["outline"], stroke_width=OUTLINE)


def cloak_points(b):
    p = b.p
    legs = [b.legs["near"], b.legs["far"]]
    # the thigh nearest the facing leads the hem; compare in the torso's own frame
    def fwdness(leg):
        d = leg["dir"]
        return d[0] * b.fwd[0] + d[1] * b.fwd[1]
    front = max(legs, key=fwdness)["dir"]
    back = min(legs, key=fwdness)["dir"]
    hip = b.hip
    hem_front = add(hip, add(mul(front, 40), mul(perp(front), 10)))
    hem_back = add(hip, add(mul(back, 38), mul(perp(back), -12)))
    hem_mid = add(lerp(hem_front, hem_back, 0.5), mul(norm(add(front, back)), 3))
    f = p.flutter
    if f:
        hem_front = add(hem_front, add(mul(b.up, 22 * f), mul(b.fwd, 8 * f)))
        hem_back = add(hem_back, add(mul(b.up, 30 * f), mul(b.fwd, -14 * f)))
        hem_mid = add(hem_mid, mul(b.up, 10 * f))
    s = p.swing
    if s:
        hem_back = add(hem_back, add(mul(b.fwd, -16 * s), mul(b.up, 8 * s)))
        hem_mid = add(hem_mid, mul(b.fwd, -8 * s))
    u = TORSO + p.breath
    pts = [
        b.t(u - 1, 7),          # 0 throat
        b.t(u - 12, 14),        # 1 chest
        b.t(16, 15),            # 2 belly
        hem_front,              # 3
        hem_mid,                # 4
        hem_back,               # 5
        b.t(10, -18 - 3 * s),   # 6 lower back
        b.t(u - 14, -16),       # 7 upper back
        b.t(u - 2, -9),         # 8 shoulder top back
    ]
    return pts, (3, 5)


def draw_cloak(pt, b):
    pts, corners = cloak_points(b)
    pt.shape(pts, C["cloak"], corners=corners)
    # hem shading and folds give the cloth its weight
    hem = [pts[3], pts[4], pts[5]]
    pt.stroke([lerp(pts[2], pts[3], 0.55), lerp(hem[0], hem[1], 0.7)], C["cloak_dark"], 2.0)
    pt.stroke([lerp(pts[7], pts[6], 0.35), lerp(pts[6], pts[5], 0.6), lerp(hem[2], hem[1], 0.25)],
              C["cloak_dark"], 2.0)
    pt.stroke([lerp(pts[0], pts[1], 0.3), lerp(pts[1], pts[2], 0.5)], C["cloak_light"], 2.2)
    # belt
    pt.stroke([b.t(26, 15.5), b.t(27, -18)], C["strap"], 3.2, smooth_it=False)
    pt.svg.rect(*_buckle(pt, b.t(26.5, 14)), fill=C["buckle"], stroke=C["outline"], stroke_width=1)


def _buckle(pt, at):
    x, y = pt.g(at)
    return (x - 2.8, y - 3, 5.6, 6)


def draw_pack(pt, b):
    # a leather pack strapped high on the back, a rolled blanket on top
    u = TORSO + b.p.breath
    corners = [b.t(u - 34, -15), b.t(u - 8, -15), b.t(u - 8, -31), b.t(u - 34, -30)]
    pt.shape([corners[0], lerp(corners[0], corners[1], 0.5), corners[1], corners[2],
              lerp(corners[2], corners[3], 0.5), corners[3]], C["pack"], corners=(0, 2, 3, 5), tension=0.6)
    flap = [b.t(u - 8, -15), b.t(u - 8, -31), b.t(u - 19, -30), b.t(u - 20, -16)]
    pt.shape(flap, C["pack_dark"], corners=(0, 1), tension=0.7)
    pt.svg.circle(pt.g(b.t(u - 19, -24)), 1.8, fill=C["buckle"], stroke=C["outline"], stroke_width=0.8)
    roll_a, roll_b = b.t(u - 3, -14), b.t(u - 3, -32)
    pt.limb([roll_a, roll_b], 9, C["bedroll"])
    pt.stroke([b.t(u - 7.5, -22), b.t(u + 1.5, -22)], C["strap"], 2.0, smooth_it=False)
    # shoulder strap over the cloak
    pt.stroke([b.t(u - 6, -12), b.t(u - 2, 2), b.t(u - 16, 11)], C["strap"], 3.0)


def hood_points():
    return [(9, -10), (13.5, -2), (12.5, 8), (7, 15), (-2, 17.5), (-11, 14), (-18, 8.5), (-14.5, 1),
            (-12, -9), (0, -13)]


def face_points():
    return [(4, -8), (9, -8), (12, -4.5), (14.6, -0.5), (11.8, 1.5), (11.5, 6.5), (6, 9), (3, 2)]


def draw_head(pt, b):
    p = b.p
    head = b.head

    def h(q):
        return add(head, rot(q, b.head_lean))
    hood = hood_points()
    if p.hood_back:
        hood[6] = (hood[6][0] - 4 * p.hood_back, hood[6][1] + 6 * p.hood_back)
    pt.shape([h(q) for q in hood], C["cloak"], corners=(6,))
    opening = [(3, -10), (10, -10.5), (14.5, -3), (14, 4), (13, 9.5), (6, 11), (1.5, 2)]
    pt.shape([h(q) for q in opening], C["hood_inside"], line="none")
    pt.shape([h(q) for q in face_points()], C["skin"], corners=(3,), line=C["outline"], width=1.0)
    # the brim's shadow over the brow and the eye under it
    pt.shape([h(q) for q in [(4.5, 6.5), (11.8, 6.8), (12.6, 9.6), (5, 10.5)]], C["hood_inside"],
             line="none", opacity=0.85)
    pt.svg.circle(pt.g(h((9.2, 4.2))), 1.25, fill=C["eye"])
    pt.stroke([h((12.8, 11)), h((13.6, 2)), h((12.4, -6))], C["cloak_light"], 2.0)
    pt.stroke([h((-4, 16)), h((-12, 11.5))], C["cloak_light"], 1.6)


def draw_staff(pt, bottom, top):
    pt.limb([bottom, top], 5.2, C["staff"])
    d = norm(sub(top, bottom))
    band = add(top, mul(d, -22))
    pt.stroke([add(band, mul(perp(d), 3.5)), add(band, mul(perp(d), -3.5))], C["staff_band"], 3.0,
              smooth_it=False)
    # a knot of wood at the crown and a little carved spirit charm hanging from it
    pt.svg.circle(pt.g(add(top, mul(d, -3))), 5.0, fill=C["staff_dark"], stroke=C["outline"],
                  stroke_width=OUTLINE)
    tie = add(top, mul(d, -14))
    hang = add(tie, (-4, -14))
    pt.stroke([tie, lerp(tie, hang, 0.5), hang], C["strap"], 1.3, smooth_it=False)
    pt.shape([add(hang, q) for q in [(0, 2), (3, -2), (0, -6), (-3, -2)]], C["charm"], corners=(0, 1, 2, 3),
             width=1.0)


def staff_line(b):
    p = b.p
    bottom = p.staff_foot
    hand = p.hand
    d = norm(sub(hand, bottom))
    return bottom, add(bottom, mul(d, STAFF))


def draw_side(pose, mirrored=False):
    svg = Svg(CELL_W, CELL_H)
    g = Ground(CELL_W / 2, CELL_H)
    pt = Painter(svg, g)
    b = Body(pose)
    if mirrored:
        svg.open_group(transform=f"translate({CELL_W},0) scale(-1,1)")
    if pose.staff == "ground":
        draw_staff(pt, *pose.staff_ground)
    if pose.staff == "back":
        draw_staff(pt, b.t(-52, -24), b.t(STAFF - 52, -29))
    fa = pose.far_arm
    elbow_f = add(b.shoulder_far, mul(dirdown(fa[0]), UPPER_ARM))
    hand_f = add(elbow_f, mul(dirdown(fa[0] + fa[1]), FOREARM))
    draw_arm(pt, b.shoulder_far, elbow_f, hand_f, dark=True)
    draw_leg(pt, b.legs["far"], dark=True)
    draw_leg(pt, b.legs["near"], dark=False)
    draw_cloak(pt, b)
    draw_pack(pt, b)
    draw_head(pt, b)
    if pose.staff == "held":
        bottom, top = staff_line(b)
        hand = pose.hand
        elbow = ik(b.shoulder_near, hand, UPPER_ARM, FOREARM,
                   prefer=lambda e: e[1] - 0.3 * e[0])
        draw_arm(pt, b.shoulder_near, elbow, hand, dark=False, mitten=False)
        draw_staff(pt, bottom, top)
        draw_hand(pt, hand, dark=False)
    elif pose.near_arm is not None:
        na = pose.near_arm
        if isinstance(na[0], tuple):
            hand = na[0]
            elbow = ik(b.shoulder_near, hand, UPPER_ARM, FOREARM, prefer=na[1])
        else:
            elbow = add(b.shoulder_near, mul(dirdown(na[0]), UPPER_ARM))
            hand = add(elbow, mul(dirdown(na[0] + na[1]), FOREARM))
        draw_arm(pt, b.shoulder_near, elbow, hand, dark=False)
    if mirrored:
        svg.close_group()
    return svg


# -- the poses ---------------------------------------------------------------------------------

def idle(i):
    breath = [0, 1.2, 2.0, 1.0][i]
    return Pose(breath=breath, lean=3 + breath * 0.3, nod=-breath * 0.6,
                near=Leg(5, 3), far=Leg(-6, 4), far_arm=(-4 + breath, 16),
                staff_foot=(36, 0), hand=(33, 99 + breath * 0.6), flutter=0)


WALK_LEG = [  # thigh, knee, sole angle: contact, down, passing, up, push-off, lift, swing, reach
    (24, 4, 14), (16, 18, 0), (2, 9, 0), (-12, 4, 0), (-22, 14, -20), (-15, 48, -32), (9, 62, -14),
    (26, 28, 2)]
WALK_FAR_ARM = [(16, 18), (10, 16), (0, 14), (-10, 12), (-17, 12), (-10, 14), (0, 16), (10, 18)]
# the staff is planted as the far leg reaches and travels back with the ground
WALK_STAFF = [((-6, 8), (17, 105)), ((8, 12), (23, 107)), ((22, 10), (28, 107)), ((34, 4), (32, 105)),
              ((38, 0), (33, 103)), ((22, 0), (29, 102)), ((6, 0), (24, 102)), ((-10, 0), (19, 103))]


def walk(i):
    near = Leg(*WALK_LEG[i])
    far = Leg(*WALK_LEG[(i + 4) % 8])
    foot, hand = WALK_STAFF[i]
    return Pose(lean=7, near=near, far=far, far_arm=WALK_FAR_ARM[i], staff_foot=foot, hand=hand,
                breath=[0, -0.5, 0, 0.5, 0, -0.5, 0, 0.5][i])


def fall(i):
    k = [0, 1][i]
    return Pose(lean=-4 + 3 * k, nod=-10, near=Leg(30 - 6 * k, 52 + 8 * k, -10), far=Leg(-8 + 6 * k, 40, -24),
                far_arm=(150 - 16 * k, -30), staff_foot=(40, 24 - 4 * k), hand=(36, 112 + 6 * k),
                flutter=0.8 + 0.25 * k, hood_back=1.0)


def climb(i):
    # he hauls himself onto a ledge ahead; the game slides him along while these play
    if i == 0:
        return Pose(lean=14, nod=-12, near=Leg(8, 18), far=Leg(-8, 12), staff="back",
                    far_arm=(118, 8), near_arm=((40, 146), lambda e: e[1]))
    if i == 1:
        return Pose(lean=26, nod=-6, near=Leg(78, 100, 0), far=Leg(-6, 20, -20), staff="back",
                    far_arm=(100, 40), near_arm=((40, 108), lambda e: -e[1]))
    if i == 2:
        return Pose(lean=34, nod=4, near=Leg(80, 125, -5), far=Leg(-10, 40, -30), staff="back",
                    far_arm=(70, 20), near_arm=((38, 60), lambda e: e[0] + 2 * e[1]))
    return Pose(lean=14, nod=0, near=Leg(24, 30), far=Leg(-26, 36, -20), staff="back",
                far_arm=(10, 20), near_arm=(20, 30))


LIE_STAFF = ((-92, 3), (106, 3))


def lie():
    # face down where he fell, the staff dropped beside him
    return Pose(hip_x=-22, hip_y=17, lean=90, nod=-36, near=Leg(-90, 4, -92), far=Leg(-88, 10, -96),
                far_arm=(-84, 4), near_arm=(84, 8), staff="ground", staff_ground=LIE_STAFF)


def getup(i):
    if i == 0:    # up on hands and knees, a hand on the staff
        return Pose(hip_x=-26, hip_y=36, lean=62, nod=-18, near=Leg(-48, 40, -80), far=Leg(-44, 46, -86),
                    far_arm=(8, 4), near_arm=((30, 7), lambda e: -e[1]), staff="ground", staff_ground=LIE_STAFF)
    if i == 1:    # on one knee, the staff planted
        return Pose(hip_x=-6, hip_y=55, lean=18, nod=6, near=Leg(80, 86, 0), far=Leg(0, 90, -80),
                    far_arm=(20, 20), staff_foot=(42, 0), hand=(36, 78))
    if i == 2:    # pushing up on the staff
        return Pose(hip_x=-4, lean=22, nod=4, near=Leg(50, 70, 0), far=Leg(-30, 40, -30),
                    far_arm=(12, 24), staff_foot=(40, 0), hand=(36, 90))
    return Pose(lean=12, nod=2, near=Leg(8, 10), far=Leg(-10, 10), far_arm=(0, 20),   # standing again
                staff_foot=(38, 0), hand=(34, 97))
