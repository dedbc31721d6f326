"""The hamlet's dead: a gaunt villager in a torn shirt, stooped, walking the lanes, facing right.

Like the wanderer, every frame is one pose of a small skeleton drawn by one painter, so the walk,
the run, the turn and the kneel keep one look. The limbs are strokes over a wider outline stroke.
Lengths are pixels at 100 px per metre; upright he would stand about 1.75 m.
"""
import math

from .palette import HUMAN as H
from .sheet import Frame, Sheet
from .svg import Ground, Svg, add, dirdown, mul, polyd, rot, smooth

CELL_W, CELL_H = 200, 220
THIGH, SHIN = 44, 42
TORSO = 52
UPPER_ARM, FOREARM = 28, 28
OUTLINE = 1.6

C = {
    "outline": H["outline"],
    "skin": "#8e9a86",
    "skin_dark": "#6d7a69",
    "eye": "#d9e6a0",
    "shirt": "#7d7560",
    "shirt_dark": "#5c5646",
    "belt": "#3e3226",
    "trousers": "#4b4a44",
    "trousers_dark": "#33332f",
    "hair": "#2e2b26",
    "rag": "#9a8f72",
}


class ZPose:
    def __init__(self, lean=22, nod=10, near=(8, 6), far=(-8, 6), near_arm=(-70, 20), far_arm=(-60, 24),
                 drop=0.0, kneel=False, squash=1.0):
        self.lean = lean            # torso, degrees forward from upright
        self.nod = nod              # head hung forward on top of the lean
        self.near = near            # leg: thigh degrees forward from down, knee bend
        self.far = far
        self.near_arm = near_arm    # upper arm degrees from down (negative reaches forward), elbow bend
        self.far_arm = far_arm
        self.drop = drop            # hip lowered, for the kneel
        self.kneel = kneel          # the near shin lies on the ground
        self.squash = squash        # sideways narrowing, for the turn's front-facing frames


def _leg(hip, thigh, knee):
    k = add(hip, mul(dirdown(thigh), THIGH))
    a = add(k, mul(dirdown(thigh - knee), SHIN))
    return k, a


def draw(pose):
    svg = Svg(CELL_W, CELL_H)
    g = Ground(CELL_W / 2, CELL_H - 4)
    hip = (0.0, THIGH + SHIN - pose.drop)
    legs = {s: _leg(hip, *getattr(pose, s)) for s in ("near", "far")}
    if pose.kneel:
        k = (hip[0] + 18, 12.0)
        legs["near"] = (k, (k[0] - 34, 6.0))
    lowest = min(min(k[1], a[1]) for k, a in legs.values())
    lift = -lowest
    hip = (hip[0], hip[1] + lift)
    legs = {s: (add(k, (0, lift)), add(a, (0, lift))) for s, (k, a) in legs.items()}
    up = rot((0, 1), pose.lean)
    neck = add(hip, mul(up, TORSO))
    head = add(neck, mul(rot((0, 1), pose.lean + pose.nod), 14))

    def p(q):
        x, y = g(q)
        return (CELL_W / 2 + (x - CELL_W / 2) * pose.squash, y)

    def limb(pts, width, color):
        d = polyd([p(q) for q in pts], closed=False)
        svg.path(d, fill="none", stroke=C["outline"], stroke_width=width + 2 * OUTLINE,
                 stroke_linecap="round", stroke_linejoin="round")
        svg.path(d, fill="none", stroke=color, stroke_width=width, stroke_linecap="round",
                 stroke_linejoin="round")

    def shape(pts, fill, corners=(), line=C["outline"], width=OUTLINE, **kw):
        svg.path(smooth([p(q) for q in pts], corners=corners), fill=fill, stroke=line,
                 stroke_width=width, stroke_linejoin="round", **kw)

    def foot(ankle, dark):
        shape([add(ankle, q) for q in [(-6, -4), (13, -4), (12, 1), (-5, 4)]],
              C["skin_dark"] if dark else C["skin"], corners=(0, 1))

    def arm(shoulder, a, dark):
        elbow = add(shoulder, mul(dirdown(-a[0] + pose.lean), UPPER_ARM))
        hand = add(elbow, mul(dirdown(-a[0] + pose.lean - a[1]), FOREARM))
        limb([shoulder, elbow], 10, C["shirt_dark"] if dark else C["shirt"])
        limb([elbow, hand], 7, C["skin_dark"] if dark else C["skin"])
        # three crooked fingers
        for k in (-14, 0, 14):
            tip = add(hand, mul(dirdown(-a[0] + pose.lean - a[1] + k), 7))
            limb([hand, tip], 2.4, C["skin_dark"] if dark else C["skin"])

    shoulder = add(neck, mul(up, -6))
    arm(add(shoulder, (-3, 0)), pose.far_arm, True)
    for side, dark in (("far", True), ("near", False)):
        k, a = legs[side]
        limb([hip, k, a], 12, C["trousers_dark"] if dark else C["trousers"])
        # the shin bare below the torn trouser leg
        limb([add(k, mul((a[0] - k[0], a[1] - k[1]), 0.55)), a], 7, C["skin_dark"] if dark else C["skin"])
        foot(a, dark)
    # the torso: a ragged shirt over a sunken chest, hanging lower at the back
    side = rot((1, 0), pose.lean)
    torso = [add(hip, mul(side, -13)), add(hip, mul(side, 12)), add(neck, mul(side, 12)),
             add(neck, mul(side, -1)), add(neck, mul(side, -12)), add(add(hip, mul(side, -16)), (0, -8))]
    shape(torso, C["shirt"], corners=(0, 1, 5))
    for t in (0.25, 0.55):
        a = add(add(hip, mul(side, -14)), mul(up, -6 + t * 10))
        shape([a, add(a, (-4, -9)), add(a, (3, -5))], C["rag"], corners=(0, 1, 2), width=1.0)
    limb([add(hip, mul(side, -13)), add(hip, mul(side, 12))], 4, C["belt"])
    svg.path(smooth([p(q) for q in [add(neck, mul(side, 6)), add(lerp_(hip, neck, 0.45), mul(side, 9)),
                                    add(hip, mul(side, 8))]], closed=False), fill="none",
             stroke=C["shirt_dark"], stroke_width=2.0, stroke_linecap="round")
    # the head: hollow cheek, a jaw hanging open, a few strands of hair, a faint pale eye
    hl = pose.lean + pose.nod

    def h(q):
        return add(head, rot(q, hl))
    skull = [(-9, -4), (-10, 6), (-5, 13), (4, 14), (11, 9), (13, 2), (12, -4), (9, -9), (3, -13), (-4, -10)]
    shape([h(q) for q in skull], C["skin"], corners=(8,))
    shape([h(q) for q in [(4, -8), (12, -4), (11, -13), (5, -14)]], C["skin_dark"], corners=(0, 2))
    shape([h(q) for q in [(-9, 5), (-6, 14), (4, 15), (10, 11), (2, 10), (-4, 8)]], C["hair"], corners=(3,),
          width=1.0)
    for s in (-6, -2, 2):
        svg.path(polyd([p(h(q)) for q in [(s, 13), (s - 4, 6), (s - 3, -1)]], closed=False), fill="none",
                 stroke=C["hair"], stroke_width=1.6, stroke_linecap="round")
    svg.circle(p(h((8, 4))), 2.6, fill=C["outline"])
    svg.circle(p(h((8.4, 4))), 1.2, fill=C["eye"])
    svg.path(polyd([p(h(q)) for q in [(11, -4), (6, -6), (8, -10)]], closed=False), fill="none",
             stroke=C["outline"], stroke_width=1.4, stroke_linecap="round")
    arm(shoulder, pose.near_arm, False)
    return svg


def lerp_(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def walk(i):
    """Six frames of a dragging shuffle: one stiff leg swung, the other scraping after it."""
    t = i / 6 * math.tau
    near = (16 * math.sin(t), 6 + 10 * max(0.0, math.cos(t)))
    far = (-16 * math.sin(t), 6 + 10 * max(0.0, -math.cos(t)))
    sway = 4 * math.sin(t)
    return ZPose(lean=22 + 2 * math.cos(2 * t), nod=12 + 3 * math.sin(2 * t), near=near, far=far,
                 near_arm=(-62 + sway, 18), far_arm=(-52 - sway, 26))


def run(i):
    """Six frames of a lurching run, arms thrust at what it chases."""
    t = i / 6 * math.tau
    near = (32 * math.sin(t), 10 + 40 * max(0.0, math.cos(t)))
    far = (-32 * math.sin(t), 10 + 40 * max(0.0, -math.cos(t)))
    return ZPose(lean=34 + 3 * math.cos(2 * t), nod=-6, near=near, far=far,
                 near_arm=(-96 + 8 * math.sin(t), 6), far_arm=(-88 - 8 * math.sin(t), 10))


def chase_start(i):
    """Rearing up as it notices him, then lunging forward."""
    return [ZPose(lean=6, nod=-14, near=(6, 4), far=(-10, 6), near_arm=(-110, 10), far_arm=(-100, 14)),
            ZPose(lean=26, nod=-8, near=(20, 20), far=(-20, 8), near_arm=(-98, 6), far_arm=(-92, 10))][i]


def turn(i):
    """Standing, then seen more and more from the front; the game flips it halfway."""
    return [ZPose(),
            ZPose(lean=16, squash=0.6, near_arm=(-30, 30), far_arm=(-30, 30)),
            ZPose(lean=12, squash=0.35, near_arm=(-10, 20), far_arm=(-10, 20)),
            ZPose(lean=18, squash=0.7, near_arm=(-45, 24), far_arm=(-40, 26))][i]


def kneel(i):
    """Sinking to one knee, bowed, hands folded near the face: what the dead remember of prayer."""
    return [ZPose(lean=30, nod=18, near=(40, 70), far=(-6, 30), drop=18, near_arm=(-40, 60), far_arm=(-36, 64)),
            ZPose(lean=36, nod=26, far=(70, 100), kneel=True, drop=40, near_arm=(-30, 110), far_arm=(-26, 116)),
            ZPose(lean=40, nod=30, far=(70, 100), kneel=True, drop=42, near_arm=(-24, 120), far_arm=(-20, 124))][i]


def sheet():
    out = [Frame(f"walk_{i}", draw(walk(i))) for i in range(6)]
    out += [Frame(f"run_{i}", draw(run(i))) for i in range(6)]
    out += [Frame(f"chase_start_{i}", draw(chase_start(i))) for i in range(2)]
    out += [Frame(f"turn_{i}", draw(turn(i))) for i in range(4)]
    out += [Frame(f"kneel_{i}", draw(kneel(i))) for i in range(3)]
    return Sheet("zombie", (0.5, 0.0), out, max_width=1400,
                 note="The hamlet's dead, facing right; the pivot is under its feet.")
