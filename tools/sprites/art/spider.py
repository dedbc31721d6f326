"""The giant spider of the cave, its small kin that scare the wanderer, and the cave drawings that
hint at the order of its plates.

The body is seen from the front, hanging over its arena: a bristled abdomen behind a
cephalothorax with the upper legs bent out to either side. Each leg's lower part is its own
sprite, with its pivot on the claw's point, because the claw is what flies along the lunge: the
sprite hangs from the point up to the knee. The eyes are drawn white so that the game can tint
them red while the spider lives. The drawings are ochre on stone, pale enough to be tinted.
"""
import math
import random

from .palette import FOREST as F
from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, smooth

CHITIN = "#231c22"
CHITIN_DARK = "#140f14"
CHITIN_LIGHT = "#4a3a44"
BRISTLE = "#6b5a52"
OCHRE = "#d8b98a"


def body():
    w, h = 540, 300
    svg = Svg(w, h)
    shade = svg.radial([(0, "#000000", 0.55), (1, "#000000", 0)])
    svg.ellipse((w / 2, h * 0.62), w * 0.48, h * 0.36, fill=shade)
    # upper legs: four to a side, bent at the knee, out of the front edge of the thorax
    for side in (-1, 1):
        for k in range(4):
            root = (w / 2 + side * 38, 150 + k * 14)
            knee = (w / 2 + side * (120 + k * 22), 60 + k * 26)
            end = (w / 2 + side * (150 + k * 28), 130 + k * 40)
            d = smooth([root, knee, end], closed=False)
            svg.path(d, fill="none", stroke=CHITIN_DARK, stroke_width=22 - k * 2, stroke_linecap="round")
            svg.path(d, fill="none", stroke=CHITIN, stroke_width=16 - k * 2, stroke_linecap="round")
            svg.path(d, fill="none", stroke=CHITIN_LIGHT, stroke_width=3, stroke_linecap="round", stroke_opacity=0.6)
            svg.circle(knee, 11 - k, fill=CHITIN_LIGHT)
    abdomen = svg.radial([(0, CHITIN_LIGHT, 1), (0.6, CHITIN, 1), (1, CHITIN_DARK, 1)], cy=0.4)
    svg.ellipse((w / 2, 96), 92, 78, fill=abdomen, stroke=F["outline"], stroke_width=3)
    rng = random.Random(5)
    for _ in range(60):
        a = rng.uniform(math.pi * 0.9, math.pi * 2.1)
        r = rng.uniform(70, 90)
        x, y = w / 2 + math.cos(a) * r, 96 + math.sin(a) * r * 0.85
        svg.line((x, y), (x + math.cos(a) * 9, y + math.sin(a) * 9), stroke=BRISTLE, stroke_width=2,
                 stroke_linecap="round")
    # the hourglass mark glows faintly, a hint of the spirit in it
    mark = f"M{w / 2 - 16},70 L{w / 2 + 16},70 L{w / 2},96 Z M{w / 2 - 16},122 L{w / 2 + 16},122 L{w / 2},96 Z"
    svg.path(mark, fill=S["violet"], fill_opacity=0.55, filter=svg.blur(2))
    thorax = svg.radial([(0, CHITIN_LIGHT, 1), (1, CHITIN_DARK, 1)], cy=0.35)
    svg.ellipse((w / 2, 180), 62, 50, fill=thorax, stroke=F["outline"], stroke_width=3)
    return Frame("body", svg, pivot=(0.5, 0.4))


def head():
    w, h = 150, 110
    svg = Svg(w, h)
    fill = svg.radial([(0, CHITIN_LIGHT, 1), (1, CHITIN_DARK, 1)], cy=0.3)
    svg.path(smooth([(20, 30), (75, 8), (130, 30), (118, 88), (75, 104), (32, 88)]), fill=fill,
             stroke=F["outline"], stroke_width=3)
    # dark sockets where the tinted eyes sit
    for x, y, r in ((52, 44, 13), (98, 44, 13), (34, 30, 7), (116, 30, 7)):
        svg.circle((x, y), r, fill="#050305")
    return Frame("head", svg, pivot=(0.5, 0.5))


def retina(name, r):
    svg = Svg(2 * r + 8, 2 * r + 8)
    c = (r + 4, r + 4)
    glow = svg.radial([(0, "#ffffff", 1), (0.55, "#ffffff", 0.9), (1, "#ffffff", 0)])
    svg.circle(c, r + 4, fill=glow)
    svg.circle((c[0] - r * 0.35, c[1] - r * 0.35), r * 0.25, fill="#ffffff")
    return Frame(name, svg, pivot=(0.5, 0.5))


def leg_tip(name, bend):
    """The lower leg from the claw's point (the pivot, bottom middle) up to the knee."""
    w, h = 90, 260
    svg = Svg(w, h)
    point = (w / 2, h - 2)
    knee = (w / 2 + bend * 22, 14)
    mid = (w / 2 - bend * 16, h * 0.45)
    d = smooth([point, mid, knee], closed=False)
    svg.path(d, fill="none", stroke=CHITIN_DARK, stroke_width=20, stroke_linecap="round")
    svg.path(d, fill="none", stroke=CHITIN, stroke_width=14, stroke_linecap="round")
    svg.path(d, fill="none", stroke=CHITIN_LIGHT, stroke_width=3, stroke_linecap="round", stroke_opacity=0.6)
    # the claw: a hooked point of bone
    svg.path(f"M{point[0] - 7},{h - 40} Q{point[0] - 4},{h - 12} {point[0]},{h - 1} "
             f"Q{point[0] + 6},{h - 16} {point[0] + 8},{h - 40} Z", fill="#cfc2a8", stroke=F["outline"], stroke_width=2)
    svg.circle(knee, 11, fill=CHITIN_LIGHT, stroke=F["outline"], stroke_width=2)
    return Frame(name, svg, pivot=(0.5, 0.0))


def leg_upper():
    """The upper leg, a straight length of chitin from the knee (the pivot, bottom middle) up to the
    body; the game stretches it between the two, so it carries no joint of its own."""
    w, h = 30, 240
    svg = Svg(w, h)
    svg.rect(4, 0, w - 8, h, rx=10, fill=CHITIN, stroke=CHITIN_DARK, stroke_width=4)
    svg.line((w / 2 - 4, 6), (w / 2 - 4, h - 6), stroke=CHITIN_LIGHT, stroke_width=3, stroke_opacity=0.6,
             stroke_linecap="round")
    return Frame("leg_upper", svg, pivot=(0.5, 0.0))


def tusk(name, side):
    w, h = 40, 90
    svg = Svg(w, h)
    # one fang, curving inwards: the right one is the left one mirrored
    svg.open_group(transform=f"translate({w},0) scale(-1,1)" if side > 0 else None)
    svg.path("M8,4 Q6,50 22,86 Q20,48 26,4 Z", fill="#ded3bb", stroke=F["outline"], stroke_width=2)
    svg.close_group()
    return Frame(name, svg, pivot=(0.5, 1.0))


def small_spider(i):
    w, h = 64, 48
    svg = Svg(w, h)
    phase = i / 2 * math.pi
    c = (w / 2, h / 2 + 4)
    for side in (-1, 1):
        for k in range(4):
            lift = math.sin(phase + k * 1.3) * 3
            knee = (c[0] + side * (12 + k * 3), c[1] - 10 + k * 3 + lift)
            foot = (c[0] + side * (20 + k * 4), c[1] + 12 + k * 2 - lift)
            svg.path(f"M{c[0]},{c[1]} L{knee[0]:.1f},{knee[1]:.1f} L{foot[0]:.1f},{foot[1]:.1f}", fill="none",
                     stroke=CHITIN_DARK, stroke_width=2.5, stroke_linecap="round", stroke_linejoin="round")
    svg.ellipse((c[0], c[1] - 2), 10, 9, fill=CHITIN, stroke=F["outline"], stroke_width=1.5)
    svg.ellipse((c[0], c[1] + 8), 6, 5, fill=CHITIN_LIGHT)
    for dx in (-2.5, 2.5):
        svg.circle((c[0] + dx, c[1] + 8), 1.4, fill="#ff5a4a")
    # the thread it hangs from
    svg.line((c[0], 0), (c[0], c[1] - 10), stroke="#cfd6d2", stroke_width=1, stroke_opacity=0.7)
    return Frame(f"small_spider_{i}", svg, pivot=(0.5, 0.5))


def drawing(i):
    """A cave drawing: a figure stepping onto one of three stones, that stone filled; read left to right, they give the order."""
    w, h = 120, 100
    svg = Svg(w, h)
    rough = svg.blur(0.6)
    svg.open_group(fill="none", stroke=OCHRE, stroke_width=4, stroke_linecap="round", filter=rough)
    for k in range(3):
        x = 24 + k * 36
        svg.raw(f'<rect x="{x - 12}" y="76" width="24" height="8" rx="2" fill="{OCHRE if k == i else "none"}"/>')
    fx = 24 + i * 36
    svg.circle((fx, 22), 6)
    svg.path(f"M{fx},28 L{fx},50 M{fx},36 L{fx - 10},44 M{fx},36 L{fx + 10},30 "
             f"M{fx},50 L{fx - 8},70 M{fx},50 L{fx + 6},70")
    svg.close_group()
    return Frame(f"drawing_{i}", svg, pivot=(0.5, 0.5))


def mark_path(i, cx, cy, r):
    """The sign of stone i, the same on the plate and in the spirit drawings: a ring, a tooth, a wave."""
    if i == 0:
        return f"M{cx - r},{cy} a{r},{r} 0 1,0 {2 * r},0 a{r},{r} 0 1,0 {-2 * r},0 Z"
    if i == 1:
        return f"M{cx - r},{cy + r} L{cx},{cy - r} L{cx + r},{cy + r} Z"
    return (f"M{cx - r},{cy + r * 0.2} Q{cx - r / 2},{cy - r} {cx},{cy + r * 0.2} "
            f"T{cx + r},{cy + r * 0.2}")


def mark(i):
    """A plate's sign, pale to be tinted, laid on the plate's top."""
    w, h = 40, 40
    svg = Svg(w, h)
    svg.path(mark_path(i, w / 2, h / 2, 14), fill="none", stroke="#ffffff", stroke_width=5,
             stroke_linecap="round", stroke_linejoin="round")
    return Frame(f"mark_{i}", svg, pivot=(0.5, 0.5))


def drawing_spirit(i):
    """The drawing as the spirit world shows it: three plates with their signs, the figure standing
    on the one it means, which glows. Drawn pale, to be tinted."""
    w, h = 140, 120
    svg = Svg(w, h)
    glow = svg.blur(3)
    for k in range(3):
        x = 26 + k * 44
        on = k == i
        svg.rect(x - 18, 88, 36, 12, rx=3, fill="#ffffff" if on else "none", fill_opacity=0.35,
                 stroke="#ffffff", stroke_width=3)
        svg.path(mark_path(k, x, 108, 6), fill="none", stroke="#ffffff", stroke_width=2.5,
                 stroke_linecap="round", stroke_linejoin="round")
        if on:
            svg.ellipse((x, 94), 26, 10, fill="#ffffff", fill_opacity=0.5, filter=glow)
    fx = 26 + i * 44
    svg.open_group(fill="none", stroke="#ffffff", stroke_width=4, stroke_linecap="round")
    svg.circle((fx, 26), 7)
    svg.path(f"M{fx},33 L{fx},60 M{fx},42 L{fx - 12},50 M{fx},42 L{fx + 12},34 "
             f"M{fx},60 L{fx - 9},86 M{fx},60 L{fx + 7},86")
    svg.close_group()
    return Frame(f"drawing_spirit_{i}", svg, pivot=(0.5, 0.5))


def step_tally(n):
    """The place of a drawing in the order, n dots over it, as the spirit world shows it."""
    w, h = 60, 20
    svg = Svg(w, h)
    start = w / 2 - (n - 1) * 9
    for k in range(n):
        svg.circle((start + k * 18, h / 2), 5, fill="#ffffff")
    return Frame(f"tally_{n}", svg, pivot=(0.5, 0.5))


def drawing_worn(i):
    """The same drawing weathered, as the human world shows it: the figure half gone and no stone
    told from the others."""
    w, h = 120, 100
    svg = Svg(w, h)
    svg.open_group(fill="none", stroke=OCHRE, stroke_width=4, stroke_linecap="round", filter=svg.blur(1.2),
                   stroke_dasharray="7 6", stroke_opacity=0.7)
    for k in range(3):
        x = 24 + k * 36
        svg.raw(f'<rect x="{x - 12}" y="76" width="24" height="8" rx="2" fill="none"/>')
    fx = 24 + i * 36
    svg.circle((fx, 22), 6)
    svg.path(f"M{fx},28 L{fx},50 M{fx},36 L{fx - 10},44 M{fx},50 L{fx - 8},70")
    svg.close_group()
    return Frame(f"drawing_worn_{i}", svg, pivot=(0.5, 0.5))


def plate(name, lit):
    """A stone plate of the arena, 1 m wide: the base set in the floor, the top that sinks, its mark lit or dull."""
    w, h = 100, 24
    svg = Svg(w, h)
    if name == "plate_base":
        svg.rect(0, 8, w, 16, rx=3, fill=F["stone_dark"], stroke=F["outline"], stroke_width=2)
        return Frame(name, svg, pivot=(0.5, 0.0))
    svg.rect(4, 2, w - 8, 14, rx=4, fill=F["stone"], stroke=F["outline"], stroke_width=2)
    svg.path(f"M{w / 2 - 10},9 L{w / 2},4 L{w / 2 + 10},9 L{w / 2},14 Z", fill=OCHRE if lit else F["stone_light"])
    return Frame(name, svg, pivot=(0.5, 0.0))


def sheet():
    frames = [body(), head(), retina("retina", 9), tusk("tusk_left", -1), tusk("tusk_right", 1)]
    frames += [leg_tip("leg_tip_0", 1), leg_tip("leg_tip_1", -1)]
    frames += [small_spider(i) for i in range(2)]
    frames += [drawing(i) for i in range(3)]
    frames += [leg_upper()]
    frames += [mark(i) for i in range(3)]
    frames += [drawing_spirit(i) for i in range(3)] + [drawing_worn(i) for i in range(3)]
    frames += [step_tally(n) for n in (1, 2, 3)]
    frames += [plate("plate_base", False), plate("plate_top", True)]
    return Sheet("spider", (0.5, 0.5), frames, max_width=1024,
                 note="The cave's spider: legs hang from the claw's point, eyes white to be tinted, drawings ochre.")
