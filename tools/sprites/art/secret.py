"""The secret below the cave: figures falling for ever through the dark water, the drowned who
stand and breathe, the giant Mangoth lying on the bottom with birds roosting on him, and those
birds taking flight.

Pale stone and drowned greys under the cave's inks; the figures are pale, to be tinted by the
level, so that the far ones can sink into the dark.
"""
import random

from .cave import PALETTE
from .ink import HumanInk
from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg

DROWNED = {
    "skin": "#8fa3a6",
    "skin_dark": "#65787c",
    "skin_light": "#b4c6c4",
    "rag": "#4d5c61",
    "rag_dark": "#374347",
    "giant": "#56625f",
    "giant_dark": "#3c4644",
    "giant_light": "#7d8a85",
    "feather": "#2b2f33",
    "feather_light": "#575d62",
    "beak": "#b59a62",
}
INKS = {**PALETTE, **DROWNED}


def ink(svg):
    return HumanInk(svg, palette=INKS)


def limb(svg, a, b, width, color="#e4ecea"):
    svg.path(f"M{a[0]:.1f},{a[1]:.1f} L{b[0]:.1f},{b[1]:.1f}", fill="none", stroke=color, stroke_width=width,
             stroke_linecap="round")


# -- the falling figures -------------------------------------------------------------------------------

FALL_W, FALL_H = 90, 160


def falling_figure(i):
    """A figure tumbling head first or spread out, limbs thrown up by the fall; pale, to be tinted."""
    svg = Svg(FALL_W, FALL_H)
    rng = random.Random(70 + i)
    c = (FALL_W / 2, FALL_H / 2)
    lean = (-25, 15, 160)[i]
    svg.open_group(transform=f"rotate({lean} {c[0]} {c[1]})")
    hip = (c[0], c[1] + 14)
    neck = (c[0], c[1] - 26)
    limb(svg, hip, neck, 15)
    svg.circle((c[0], c[1] - 40), 11, fill="#e4ecea")
    for side in (-1, 1):
        knee = (hip[0] + side * rng.uniform(10, 18), hip[1] + rng.uniform(20, 28))
        limb(svg, hip, knee, 9)
        limb(svg, knee, (knee[0] + side * rng.uniform(0, 10), knee[1] + rng.uniform(18, 26)), 7)
        elbow = (neck[0] + side * rng.uniform(14, 20), neck[1] - rng.uniform(4, 16))
        limb(svg, (neck[0], neck[1] + 4), elbow, 7)
        limb(svg, elbow, (elbow[0] + side * rng.uniform(2, 10), elbow[1] - rng.uniform(14, 22)), 6)
    svg.close_group()
    return Frame(f"falling_{i}", svg, pivot=(0.5, 0.5))


# -- the breathing figures -----------------------------------------------------------------------------

MAN_W, MAN_H = 100, 190


def man(i):
    """One of the drowned, standing bowed with its arms hanging, rags drifting from it."""
    svg = Svg(MAN_W, MAN_H)
    pen = ink(svg)
    rng = random.Random(80 + i)
    x = MAN_W / 2
    stoop = (8, -6)[i]
    foot = MAN_H - 4
    for side in (-1, 1):
        pen.shape([(x + side * 4, foot - 70), (x + side * 14, foot - 66), (x + side * 12, foot), (x + side * 3, foot)],
                  "skin_dark", corners=(2, 3))
    pen.shape([(x - 20, foot - 64), (x - 24 + stoop, foot - 130), (x - 10 + stoop * 2, foot - 150),
               (x + 14 + stoop * 2, foot - 146), (x + 22 + stoop, foot - 120), (x + 20, foot - 64)], "rag",
              tension=0.8)
    pen.shape([(x - 18, foot - 64), (x - 22 + stoop, foot - 112), (x - 6 + stoop, foot - 110), (x - 4, foot - 62)],
              "rag_dark", line=False, opacity=0.7)
    for k in range(4):
        rx = x - 18 + k * 12
        pen.stroke([(rx, foot - 66), (rx + rng.uniform(-4, 4), foot - 50 - rng.uniform(0, 12))], "rag", 3.5)
    head = (x + 4 + stoop * 2.6, foot - 160)
    pen.circle(head, 15, "skin")
    pen.circle((head[0] + 5, head[1] + 2), 2.4, "outline", line=False)
    for side in (-1, 1):
        shoulder = (x + side * 18 + stoop * 1.6, foot - 138)
        hand = (shoulder[0] + side * 4 + stoop, foot - 78)
        pen.stroke([shoulder, ((shoulder[0] + hand[0]) / 2 + side * 4, foot - 108), hand], "skin_dark", 9)
        pen.circle(hand, 5, "skin")
    return Frame(f"man_{i}", svg)


# -- Mangoth -------------------------------------------------------------------------------------------

GIANT_W, GIANT_H = 800, 700


def giant_body(pen, pose):
    """Mangoth on the bottom: pose 0 lying on his side, 1 up on an elbow and knee, 2 standing bowed
    under the roof, his arms hanging to the ground. All in one cell, feet at its bottom middle."""
    w, h = GIANT_W, GIANT_H
    if pose == 0:
        pen.shape([(90, h - 4), (120, h - 120), (300, h - 190), (560, h - 200), (700, h - 150), (740, h - 60),
                   (720, h - 4)], "giant", tension=0.85)
        pen.shape([(120, h - 110), (300, h - 170), (560, h - 180), (560, h - 120), (300, h - 80)], "giant_light",
                  line=False, opacity=0.5)
        head = (100, h - 90)
        pen.shape([(head[0] - 70, head[1] + 86), (head[0] - 80, head[1] - 10), (head[0] - 20, head[1] - 70),
                   (head[0] + 60, head[1] - 40), (head[0] + 70, head[1] + 86)], "giant_dark", tension=0.8)
        pen.stroke([(head[0] - 40, head[1] - 4), (head[0] - 14, head[1] + 4)], "outline", 5)
        pen.stroke([(560, h - 40), (660, h - 30), (760, h - 10)], "giant_dark", 30)
    elif pose == 1:
        pen.shape([(200, h - 4), (230, h - 240), (360, h - 380), (520, h - 360), (620, h - 220), (680, h - 4)],
                  "giant", tension=0.85)
        pen.shape([(250, h - 230), (360, h - 350), (470, h - 330), (430, h - 200)], "giant_light", line=False,
                  opacity=0.5)
        head = (300, h - 400)
        pen.shape([(head[0] - 70, head[1] + 60), (head[0] - 60, head[1] - 60), (head[0] + 10, head[1] - 90),
                   (head[0] + 70, head[1] - 40), (head[0] + 70, head[1] + 60)], "giant_dark", tension=0.8)
        pen.circle((head[0] - 20, head[1] - 10), 8, S["white"], line=False)
        pen.stroke([(240, h - 300), (180, h - 160), (160, h - 8)], "giant_dark", 46)
        pen.stroke([(600, h - 120), (700, h - 60), (720, h - 8)], "giant_dark", 44)
    else:
        cx = w / 2
        pen.shape([(cx - 120, h - 4), (cx - 150, h - 300), (cx - 130, h - 520), (cx, h - 580), (cx + 130, h - 520),
                   (cx + 150, h - 300), (cx + 120, h - 4)], "giant", tension=0.85)
        pen.shape([(cx - 110, h - 300), (cx - 100, h - 500), (cx - 10, h - 540), (cx - 20, h - 300)], "giant_light",
                  line=False, opacity=0.5)
        pen.shape([(cx - 10, h - 4), (cx - 20, h - 240), (cx + 20, h - 240), (cx + 10, h - 4)], "giant_dark",
                  line=False, opacity=0.8)
        head = (cx + 20, h - 600)
        pen.shape([(head[0] - 80, head[1] + 70), (head[0] - 70, head[1] - 60), (head[0], head[1] - 94),
                   (head[0] + 80, head[1] - 50), (head[0] + 80, head[1] + 70)], "giant_dark", tension=0.8)
        for ex in (-30, 24):
            pen.circle((head[0] + ex, head[1] - 4), 9, S["white"], line=False)
        for side in (-1, 1):
            pen.stroke([(cx + side * 140, h - 500), (cx + side * 200, h - 260), (cx + side * 190, h - 20)],
                       "giant_dark", 50)


def mangoth(pose):
    svg = Svg(GIANT_W, GIANT_H)
    pen = ink(svg)
    giant_body(pen, pose)
    rng = random.Random(90 + pose)
    for _ in range(18):
        a = (rng.uniform(200, 600), rng.uniform(GIANT_H - 500, GIANT_H - 40))
        pen.stroke([a, (a[0] + rng.uniform(-20, 20), a[1] + rng.uniform(20, 60))], "giant_dark", 3, opacity=0.5)
    return Frame(f"mangoth_{pose}", svg)


# -- birds ---------------------------------------------------------------------------------------------

BIRD_W, BIRD_H = 60, 44


def bird(frame):
    """A black bird facing left: frame 0 roosting, 1 and 2 its wings up and down in flight."""
    svg = Svg(BIRD_W, BIRD_H)
    pen = ink(svg)
    cy = BIRD_H * 0.62
    pen.shape([(12, cy), (22, cy - 8), (40, cy - 6), (52, cy + 2), (40, cy + 8), (20, cy + 6)], "feather",
              tension=0.8)
    pen.circle((16, cy - 6), 6, "feather")
    pen.shape([(10, cy - 7), (3, cy - 4), (10, cy - 3)], "beak", curved=False)
    pen.circle((15, cy - 8), 1.4, S["white"], line=False)
    if frame == 0:
        pen.shape([(24, cy - 4), (40, cy - 6), (50, cy + 2), (32, cy + 4)], "feather_light", line=False,
                  opacity=0.6)
        for x in (26, 34):
            pen.stroke([(x, cy + 8), (x, BIRD_H - 2)], "beak", 2)
    else:
        tip = -1 if frame == 1 else 1
        pen.shape([(24, cy - 4), (30 + 6 * tip, cy - 4 - 24 * (1 if frame == 1 else -0.5)), (40, cy - 4)],
                  "feather", corners=(1,), tension=0.7)
    return Frame(f"bird_{frame}", svg, pivot=(0.5, 0.5))


def glow_sand():
    """A soft pale glow for the bottom's sand where the light falls, centred, to be tinted."""
    svg = Svg(256, 96)
    fill = svg.radial([(0, "#ffffff", 0.55), (1, "#ffffff", 0)])
    svg.ellipse((128, 48), 128, 48, fill=fill)
    return Frame("sand_glow", svg, pivot=(0.5, 0.5))


def sheet():
    frames = [falling_figure(i) for i in range(3)]
    frames += [man(i) for i in range(2)]
    frames += [mangoth(p) for p in range(3)]
    frames += [bird(f) for f in range(3)]
    frames.append(glow_sand())
    return Sheet("secret", (0.5, 0.0), frames, max_width=2048,
                 note="The secret below the cave: the falling figures, the drowned, Mangoth and his birds.")
