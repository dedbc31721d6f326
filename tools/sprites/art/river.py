"""The second chapter's scenery: the hamlet's huts and fences, the river bank and its water, the
pattern stones, the pressure plates and their heavy door, and the river spirit.

Drawn with the first chapter's inks and palette; pictures stand on their bottom edge unless said
otherwise, and tiles that repeat are drawn three times side by side as in the forest sheet.
"""
import math
import random

from .forest import STRIP_H, SURFACE, TILE, blob, earth_speckles, grass_band, grass_blades, tiled
from .ink import HumanInk, SpiritInk
from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, lerp, polyd, smooth

WATER = {"deep": "#1f3a46", "mid": "#2f5663", "light": "#5f8d92", "foam": "#b9d3cf"}
THATCH = {"thatch": "#8a7a52", "thatch_dark": "#6a5c3c", "thatch_light": "#a8976a"}


def ink(svg):
    return HumanInk(svg, palette={**HumanInk(svg).palette, **THATCH, **WATER})


def sized(name, w, h, draw, seed=5, pivot=None):
    svg = Svg(w, h)
    pen = ink(svg)
    draw(pen, random.Random(seed), w, h)
    return Frame(name, svg, pivot=pivot)


def spirit_sized(name, w, h, draw, seed=5):
    """The spirit world's twin of a sized picture: the same shapes, from the same seed, in glowing ink
    whose halo is kept close, since the picture is drawn stretched."""
    svg = Svg(w, h)
    pen = SpiritInk(svg, halo_blur=1.2, stroke_halo=1.0)
    draw(pen, random.Random(seed), w, h)
    pen.finish()
    return Frame(name, svg)


# -- the hamlet ------------------------------------------------------------------------------------

def hut(pen, rng, w, h, door_left):
    """A log hut under a heavy thatch, a small window, a low door; logs show their round ends."""
    wall_top = h * 0.48
    x0, x1 = 22, w - 22
    pen.shape([(x0, h), (x0, wall_top), (x1, wall_top), (x1, h)], "wood", curved=False)
    log_h = 18
    y = h - log_h
    while y > wall_top - 2:
        pen.stroke([(x0 + 2, y), (x1 - 2, y + rng.uniform(-1.5, 1.5))], "wood_dark", 2.2, curved=False)
        for x in (x0, x1):
            pen.circle((x, y + log_h / 2), log_h / 2 + 1, "wood_light")
            pen.circle((x, y + log_h / 2), 3, "wood_dark", line=False)
        y -= log_h
    door_x = x0 + 40 if door_left else x1 - 100
    pen.shape([(door_x, h), (door_x, h - 120), (door_x + 60, h - 124), (door_x + 60, h)], "bark_dark", curved=False)
    for k in range(3):
        pen.stroke([(door_x + 12 + k * 18, h - 116), (door_x + 12 + k * 18, h - 4)], "bark", 2.0, curved=False)
    win_x = x1 - 110 if door_left else x0 + 50
    win_y = wall_top + 40
    pen.shape([(win_x, win_y), (win_x + 50, win_y), (win_x + 50, win_y + 40), (win_x, win_y + 40)], "ember",
              curved=False, opacity=0.55)
    pen.stroke([(win_x + 25, win_y), (win_x + 25, win_y + 40)], "wood_dark", 3, curved=False)
    pen.shape([(win_x - 6, win_y + 42), (win_x + 56, win_y + 42), (win_x + 56, win_y + 48), (win_x - 6, win_y + 48)],
              "wood_light", curved=False)
    # the thatch: a steep roof whose eaves droop past the walls, combed with straw strokes
    ridge = (w / 2, 10)
    roof = [(4, wall_top + 18), ridge, (w - 4, wall_top + 18), (w - 16, wall_top + 26), (16, wall_top + 26)]
    pen.shape(roof, "thatch", corners=(0, 1, 2), curved=False)
    for k in range(34):
        t = k / 33
        top = lerp(ridge, (w / 2, 12), 0.5)
        bottom = (lerp((10, 0), (w - 10, 0), t)[0], wall_top + 22 + rng.uniform(-2, 3))
        pen.stroke([lerp(top, bottom, 0.25 + rng.uniform(0, 0.2)), bottom],
                   rng.choice(["thatch_dark", "thatch_light"]), 1.6, curved=False)
    pen.stroke([(4, wall_top + 18), ridge, (w - 4, wall_top + 18)], "thatch_light", 2.4, curved=False)
    pen.shape([(ridge[0] - 26, 24), (ridge[0], 4), (ridge[0] + 26, 24), (ridge[0] + 20, 28), (ridge[0], 14),
               (ridge[0] - 20, 28)], "wood_dark", curved=False)


def fence(pen, rng, w, h):
    """A wattle fence: stakes with withies woven between them; repeats sideways."""
    stakes = [10 + k * (w - 20) / 4 for k in range(5)]
    for x in stakes:
        top = rng.uniform(4, 14)
        pen.shape([(x - 4, h), (x - 4, top + 6), (x, top), (x + 4, top + 6), (x + 4, h)], "bark", curved=False)
    for row in range(4):
        y = h * 0.3 + row * h * 0.15
        pts = [(0, y)]
        for k, x in enumerate(stakes):
            pts.append((x, y + (3 if (k + row) % 2 else -3)))
        pts.append((w, y))
        pen.stroke(pts, "wood_light" if row % 2 else "wood", 5)


def well(pen, rng, w, h):
    """The hamlet's well: a log box with a sweep pole."""
    pen.shape([(40, h), (40, h - 50), (w - 40, h - 50), (w - 40, h)], "wood", curved=False)
    for k in range(3):
        pen.stroke([(42, h - 12 - k * 16), (w - 42, h - 12 - k * 16)], "wood_dark", 2, curved=False)
    pen.shape([(w - 30, h), (w - 34, h - 150), (w - 26, h - 150), (w - 22, h)], "bark", curved=False)
    pen.stroke([(12, h - 170), (w - 28, h - 146), (w + 10 - 24, h - 130)], "wood_light", 5, curved=False)
    pen.stroke([(30, h - 166), (34, h - 60)], "bark_dark", 1.6, curved=False)


# -- the bank --------------------------------------------------------------------------------------

WATERLINE = SURFACE + 50   # where the river's crest lies on the bank, pixels below the strip's top


def bank_strip(pen, rng):
    """The bank's turf over an earth face that the water has undercut: the lip overhangs a dark
    hollow where roots hang; the surface lies where the forest ground's does."""
    surface = [(x, SURFACE + 1.2 * math.sin(math.tau * 2 * x / TILE)) for x in range(0, TILE + 1, 16)]
    pen.shape(surface + [(TILE, STRIP_H + 4), (0, STRIP_H + 4)], "earth", line=False, curved=False)
    lip = [(x, y + 20 + 3 * math.sin(math.tau * 3 * x / TILE + 1.0)) for x, y in surface]
    pen.shape(lip + [(TILE, STRIP_H + 4), (0, STRIP_H + 4)], "earth_dark", line=False, curved=False)
    pen.shape([(x, y + 6) for x, y in lip] + [(TILE, WATERLINE + 10), (0, WATERLINE + 10)], "#1c1c19",
              line=False, curved=False, opacity=0.75)
    earth_speckles(pen, rng, (0, SURFACE + 6, TILE, SURFACE + 18), 14)
    earth_speckles(pen, rng, (0, WATERLINE - 14, TILE, STRIP_H - 4), 12)
    for _ in range(6):
        x = rng.uniform(8, TILE - 8)
        y = SURFACE + 20
        root = [(x, y)]
        for _ in range(3):
            x, y = x + rng.uniform(-7, 7), y + rng.uniform(7, 11)
            root.append((x, y))
        pen.stroke(root, "bark", rng.uniform(1.8, 3.0))
    grass_band(pen, rng, surface, depth=8)
    for _ in range(6):
        c = (rng.uniform(6, TILE - 6), SURFACE + rng.uniform(1, 5))
        pen.shape(blob(c, rng.uniform(5, 8), rng.uniform(3, 4), rng, n=7), "stone_light", width=1.2)
    grass_blades(pen, rng, surface, 10)


def bank_foot(pen, rng):
    """Drawn over the river: the bank's earth going on down under the water and fading as the water
    deepens, the stones it has washed out lying in the crest and the roots trailing into it."""
    top = 20
    under = pen.svg.linear([(0, "#2c2c27", 0.9), (0.3, "#262a27", 0.7), (0.7, "#1d2a2d", 0.35), (1, "#15262e", 0)])
    # the lower edge repeats with the tile, so that neighbouring tiles meet without a seam
    depth = [(x, top + 96 + 12 * math.sin(math.tau * x / TILE + 0.7) + 6 * math.sin(math.tau * 3 * x / TILE))
             for x in range(TILE, -1, -8)]
    pen.svg.path(polyd([(0, top + 2), (TILE, top + 2)] + depth), fill=under)
    earth_speckles(pen, rng, (0, top + 10, TILE, top + 40), 10)
    for _ in range(5):
        c = (rng.uniform(14, TILE - 14), top + rng.uniform(30, 66))
        pen.shape(blob(c, rng.uniform(10, 18), rng.uniform(6, 10), rng, n=7), "stone_dark", line=False,
                  opacity=0.35)
    for _ in range(5):
        x = rng.uniform(8, TILE - 8)
        y = top - 18
        root = [(x, y)]
        for _ in range(4):
            x, y = x + rng.uniform(-8, 8), y + rng.uniform(10, 15)
            root.append((x, y))
        pen.stroke(root, "bark_dark", rng.uniform(2.0, 3.0), opacity=0.9)
    for x, rx, ry, lift in ((26, 24, 14, 6), (64, 12, 8, 2), (130, 32, 18, 9), (170, 10, 7, 1), (214, 20, 12, 5),
                            (244, 9, 6, 1)):
        c = (x, top - lift + ry * 0.6)
        pen.shape(blob(c, rx, ry, rng, n=9), rng.choice(["stone", "stone_dark"]), width=1.4)
        pen.stroke([(c[0] - rx * 0.55, c[1] - ry * 0.5), (c[0] + rx * 0.15, c[1] - ry * 0.85)], "stone_light", 1.8)
        if rng.random() < 0.5:
            pen.shape(blob((c[0] + rx * 0.2, c[1] - ry * 0.55), rx * 0.45, ry * 0.3, rng, n=7), "moss", line=False,
                      opacity=0.8)
        wet = c[1] + ry * 0.45
        pen.stroke([(c[0] - rx - 6, wet + 1), (c[0] - rx * 0.3, wet - 1), (c[0] + rx * 0.4, wet), (c[0] + rx + 6, wet + 1)],
                   "foam", 2.0, opacity=0.85)


def water(i):
    """The river seen from the bank: a tile that repeats sideways; four frames of the swell moving."""
    w, h = TILE, 96
    svg = Svg(w, h)
    for shift in (-w, 0, w):
        svg.open_group(transform=f"translate({shift},0)")
        pen = ink(svg)
        fill = svg.linear([(0, WATER["mid"]), (0.35, WATER["deep"]), (1, "#15262e")])
        svg.rect(0, 8, w, h - 8, fill=fill)
        phase = i / 4 * math.tau
        crest = [(x, 10 + 3 * math.sin(math.tau * 2 * x / w + phase)) for x in range(0, w + 1, 8)]
        pen.shape(crest + [(w, 20), (0, 20)], "light", line=False, curved=False, opacity=0.8)
        pen.stroke(crest, "foam", 2.0, opacity=0.9)
        rng = random.Random(17)
        for k in range(7):
            y = 30 + k * 9
            x = (rng.uniform(0, w) + i * w / 16 * (1 + k % 2)) % w
            length = rng.uniform(22, 46)
            pen.stroke([(x, y), (x + length, y + 0.5)], "light", 1.6, opacity=0.55)
        svg.close_group()
    return Frame(f"water_{i}", svg, pivot=(0.5, (h - 10) / h), tile="x")


def reeds(pen, rng, w, h, bend=0.0):
    """A clump of reeds with brown heads; bend leans the whole clump to the right, as if pushed."""
    for k in range(9):
        x = w * 0.2 + rng.uniform(0, w * 0.6)
        top_h = rng.uniform(h * 0.55, h * 0.95)
        lean = rng.uniform(-8, 8) + bend * top_h * 0.6
        base = (x, h)
        tip = (x + lean, h - top_h)
        mid = (x + lean * 0.3, h - top_h * 0.5)
        pen.stroke([base, mid, tip], rng.choice(["grass", "grass_dark", "moss"]), 3.0)
        if k % 3 == 0:
            head = lerp(mid, tip, 0.75)
            pen.shape(blob(head, 3.5, 9, rng, n=6, jitter=0.1), "bark", width=1.0)
        else:
            leaf_tip = (x + lean * 0.7 + rng.choice([-18, 18]), h - top_h * 0.6)
            pen.shape([base, lerp(base, leaf_tip, 0.5), leaf_tip, (x + 2, h - 6)], "grass_light", line=False,
                      curved=True)


# -- the puzzles -----------------------------------------------------------------------------------

STONE_W, STONE_H = 80, 110


def stone_shape():
    return [(12, STONE_H), (8, 40), (20, 12), (42, 4), (62, 14), (72, 44), (68, STONE_H)]


def stone(name, glow):
    """A standing stone with a carved spiral; "lit" is the glow laid over it, "fire" burns in it."""
    svg = Svg(STONE_W, STONE_H)
    pen = ink(svg)
    rng = random.Random(23)
    if glow == "lit":
        halo = svg.radial([(0, S["white"], 0.95), (0.35, S["teal"], 0.7), (1, S["teal_deep"], 0)])
        svg.ellipse((40, 56), 40, 54, fill=halo)
        svg.path(spiral(40, 56), fill="none", stroke=S["white"], stroke_width=3.2, stroke_linecap="round")
        return Frame(name, svg)
    pen.shape(stone_shape(), "stone", corners=(0, 6))
    pen.shape([(14, STONE_H), (12, 60), (30, 70), (26, STONE_H)], "stone_dark", line=False, opacity=0.6)
    pen.shape(blob((54, 22), 12, 6, rng, n=7), "moss", width=1.0)
    svg.path(spiral(40, 56), fill="none", stroke=H_RUNE_FIRE if glow == "fire" else "#4a5452",
             stroke_width=3.0, stroke_linecap="round")
    if glow == "fire":
        flame = svg.radial([(0, "#fff2c0", 0.95), (0.4, "#f2a04a", 0.8), (1, "#c0502a", 0)])
        svg.ellipse((40, 54), 30, 40, fill=flame)
        svg.path(spiral(40, 56), fill="none", stroke="#fff2c0", stroke_width=2.0, stroke_linecap="round")
    return Frame(name, svg)


H_RUNE_FIRE = "#f2a04a"


def spiral(cx, cy):
    pts = []
    for k in range(28):
        a = k / 27 * math.tau * 1.7
        r = 3 + k * 0.75
        pts.append((cx + math.cos(a) * r, cy + math.sin(a) * r * 1.2))
    return smooth(pts, closed=False)


PLATE_W, PLATE_H = 100, 30


def plate_base(pen, rng, w, h):
    """The frame the plate sinks into: stones set round a pit, level with the ground."""
    pen.shape([(0, h), (4, h - 12), (w - 4, h - 12), (w, h)], "stone_dark", curved=False)
    for x in (6, w - 18):
        pen.shape(blob((x + 6, h - 10), 8, 5, rng, n=6), "stone", width=1.0)


def plate_top(name, pressed):
    """The slab itself, carved with a line of notches; pressed, its notches glow faintly."""
    svg = Svg(PLATE_W, PLATE_H)
    pen = ink(svg)
    pen.shape([(10, PLATE_H - 6), (14, 8), (PLATE_W - 14, 8), (PLATE_W - 10, PLATE_H - 6)], "stone_light",
              curved=False)
    pen.stroke([(16, 12), (PLATE_W - 16, 12)], "stone", 2.0, curved=False)
    for k in range(5):
        x = 24 + k * 13
        pen.shape([(x - 3, 16), (x + 3, 16), (x, 22)], "ember" if pressed else "stone_dark", line=False,
                  curved=False, opacity=0.9 if pressed else 1)
    return Frame(name, svg, pivot=(0.5, 6 / PLATE_H))


def plate_mark(n):
    """The rank carved on a plate's frame: n deep cuts, the order the plates want."""
    w, h = 60, 24
    svg = Svg(w, h)
    pen = ink(svg)
    start = w / 2 - (n - 1) * 7
    for k in range(n):
        x = start + k * 14
        pen.shape([(x - 4, 2), (x + 4, 2), (x + 2, h - 2), (x - 2, h - 2)], "rune", curved=False, width=1.0)
    return Frame(f"plate_mark_{n}", svg, pivot=(0.5, 0.5))


LICHEN = {"lichen": "#8f9a6e", "lichen_pale": "#b3b68c"}


def plate_rank(n):
    """A waymark standing behind a plate: a rough, tapering stone set on end, its head broken off
    to a blunt point aslant and chipped at the shoulder, one flank in shade and lichen along its
    edges; its rank cut deep and pale in its broad lower face, readable over the grass from across
    the view."""
    w, h = 64, 124
    svg = Svg(w, h)
    pen = HumanInk(svg, palette={**ink(svg).palette, **LICHEN})
    rng = random.Random(40 + n)
    outline = [(6, h), (4, 92), (6, 62), (10, 40), (17, 20), (26, 6), (31, 3), (38, 12), (45, 15), (50, 26),
               (57, 46), (60, 72), (58, 98), (58, h)]
    outline = [(x + rng.uniform(-1.5, 1.5), y + rng.uniform(-1.5, 1.5)) if 0 < i < len(outline) - 1 else (x, y)
               for i, (x, y) in enumerate(outline)]
    last = len(outline) - 1
    pen.shape(outline, "stone", corners=(0, 5, 6, 7, 8, last), tension=0.5)
    pen.shape([outline[7], outline[8], outline[9], outline[10], outline[11], outline[12], outline[13], (w - 15, h),
               (w - 14, 70), (w - 20, 36)], "stone_dark", line=False, opacity=0.55, corners=(0, 1, 6, 7), tension=0.5)
    pen.stroke([outline[3], outline[4], outline[5], outline[6]], "stone_light", 1.6, curved=False, opacity=0.7)
    pen.stroke([outline[7], outline[8]], "stone_light", 1.2, curved=False, opacity=0.5)
    pen.stroke([(13, 46), (16, 58), (12, 66)], "stone_dark", 1.2, opacity=0.8)
    pen.stroke([(w - 12, 100), (w - 9, 110)], "stone_dark", 1.2, opacity=0.8)
    for c, rx, ry, role in [((19, 24), 5, 4, "lichen"), ((12, 38), 3, 6, "lichen_pale"), ((44, 18), 4, 3, "lichen"),
                            ((53, 38), 3, 5, "lichen_pale"), ((9, 72), 3, 4, "lichen"), ((10, 112), 4, 3, "lichen"),
                            ((53, 114), 4, 3, "lichen_pale"), ((30, 116), 3, 2, "lichen")]:
        pen.shape(blob(c, rx, ry, rng, n=7, jitter=0.3), role, line=False, opacity=0.8)
        pen.circle((c[0] + rng.uniform(-rx, rx) * 1.4, c[1] + rng.uniform(-ry, ry) * 1.4), 1.3, role, line=False)
    start = w / 2 - (n - 1) * 9
    for k in range(n):
        x = start + k * 18
        pen.shape([(x - 5, 48), (x + 5, 48), (x + 3, 104), (x - 3, 104)], "rune", curved=False, width=1.2)
    pen.shape([(3, h), (5, h - 5), (w - 5, h - 4), (w - 3, h)], "earth_dark", line=False, curved=False, opacity=0.7)
    return Frame(f"plate_rank_{n}", svg)


DOOR_W, DOOR_H = 120, 300


def door(pen, rng, w, h):
    """A gate of split logs bound with iron and hung with a carved beam: the part that lifts."""
    for k in range(4):
        x = 6 + k * 27
        pen.shape([(x, h), (x, 18 + rng.uniform(-4, 4)), (x + 13, 8), (x + 27, 18 + rng.uniform(-4, 4)),
                   (x + 27, h)], "wood" if k % 2 else "wood_dark", corners=(0, 4), curved=False)
        pen.stroke([(x + 10, 40), (x + 12, h - 20)], "wood_light", 1.6, curved=False)
    for y in (60, h - 70):
        pen.shape([(2, y), (w - 2, y - 6), (w - 2, y + 10), (2, y + 16)], "stone_dark", curved=False)
        for x in (16, w / 2, w - 16):
            pen.circle((x, y + 5), 3.5, "stone_light", line=False)
    pen.circle((w / 2, h / 2), 14, "rune", line=True)
    pen.circle((w / 2, h / 2), 8, "wood_dark", line=False)


def door_post(pen, rng, w, h):
    """One of the two posts and the lintel the gate lifts behind."""
    pen.shape([(6, h), (8, 30), (w - 8, 30), (w - 6, h)], "bark", curved=False)
    pen.shape([(0, 34), (0, 14), (w, 8), (w, 30)], "bark_dark", curved=False)
    for k in range(4):
        pen.stroke([(w / 2, 60 + k * 70), (w / 2 + rng.uniform(-3, 3), 100 + k * 70)], "bark_dark", 2, curved=False)


def door_lintel(pen, rng, w, h):
    """The gate's head: logs laid crosswise from post to post, deep enough to take the whole leaf
    when it is lifted, under a capping beam that overhangs both posts."""
    log_h = 24
    x0, x1 = 10, w - 10
    pen.shape([(x0, h), (x0, 30), (x1, 30), (x1, h)], "wood_dark", curved=False)
    y = h - log_h
    while y > 30:
        pen.shape([(x0, y + log_h), (x0, y + 2), (x1, y + rng.uniform(0, 3)), (x1, y + log_h)], "wood",
                  curved=False)
        pen.stroke([(x0 + 14, y + log_h / 2), (x1 - 14, y + log_h / 2 + rng.uniform(-2, 2))], "wood_light", 1.4,
                   curved=False)
        for x in (x0, x1):
            pen.circle((x, y + log_h / 2), log_h / 2, "wood_light")
            pen.circle((x, y + log_h / 2), 3.5, "wood_dark", line=False)
        y -= log_h
    pen.shape([(0, 34), (0, 12), (w, 6), (w, 34)], "bark_dark", curved=False)
    pen.circle((w / 2, 20), 8, "rune", line=True)


def door_shade():
    """Darkness that hides what lies behind the gate until it lifts: a band, soft at its sides,
    to be stretched over the whole height of the view."""
    w, h = 128, 32
    svg = Svg(w, h)
    fill = svg.linear([(0, "#0b1212", 0), (0.12, "#0b1212", 0.97), (0.8, "#0b1212", 0.97), (1, "#0b1212", 0)],
                      x2=1, y2=0)
    svg.rect(0, 0, w, h, fill=fill)
    return Frame("door_shade", svg, pivot=(0.5, 0.5))


# -- the river spirit ------------------------------------------------------------------------------

def river_spirit():
    """A tall woman of river water, her hair flowing into the current; she glows like the spirit world."""
    w, h = 150, 240
    svg = Svg(w, h)
    halo = svg.radial([(0, S["white"], 0.5), (0.4, S["teal"], 0.35), (1, S["teal_deep"], 0)])
    svg.ellipse((w / 2, h * 0.45), w / 2, h * 0.48, fill=halo)
    blur = svg.blur(3)
    body = [(w / 2 - 8, 50), (w / 2 + 10, 52), (w / 2 + 18, 90), (w / 2 + 30, 170), (w / 2 + 44, h - 6),
            (w / 2, h - 14), (w / 2 - 44, h - 6), (w / 2 - 28, 170), (w / 2 - 18, 90)]
    d = smooth(body, corners=(4, 6))
    svg.path(d, fill="none", stroke=S["teal"], stroke_width=6, stroke_opacity=0.8, filter=blur)
    svg.path(d, fill=S["teal_soft"], fill_opacity=0.45, stroke="#a8f7ee", stroke_width=1.5)
    hair = [(w / 2 - 4, 22), (w / 2 - 22, 40), (w / 2 - 34, 90), (w / 2 - 50, 150), (w / 2 - 62, 200),
            (w / 2 - 40, 160), (w / 2 - 22, 100), (w / 2 - 12, 60)]
    svg.path(smooth(hair), fill=S["violet_soft"], fill_opacity=0.55, stroke=S["violet"], stroke_width=1.5)
    svg.circle((w / 2, 34), 15, fill=S["teal_soft"], fill_opacity=0.6, stroke="#a8f7ee", stroke_width=1.5)
    for ex in (-5, 5):
        svg.circle((w / 2 + ex, 33), 2.2, fill=S["white"])
    # arms held out over the water, palms up
    for sx in (-1, 1):
        arm = [(w / 2 + sx * 14, 72), (w / 2 + sx * 36, 102), (w / 2 + sx * 52, 110)]
        svg.path(smooth(arm, closed=False), fill="none", stroke="#a8f7ee", stroke_width=5, stroke_linecap="round",
                 stroke_opacity=0.8)
    for k in range(5):
        y = h - 40 + k * 7
        svg.path(smooth([(w / 2 - 40 + k * 4, y), (w / 2, y + 3), (w / 2 + 40 - k * 4, y)], closed=False),
                 fill="none", stroke=S["white"], stroke_width=1.2, stroke_opacity=0.6)
    return Frame("river_spirit", svg)


def sheet():
    ground_pivot = (0.5, (STRIP_H - SURFACE) / STRIP_H)
    frames = [
        sized("hut_0", 380, 300, lambda p, r, w, h: hut(p, r, w, h, True), seed=71),
        sized("hut_1", 320, 270, lambda p, r, w, h: hut(p, r, w, h, False), seed=72),
        Frame("fence", tiled(200, 90, lambda p, r: fence(ink(p.svg), r, 200, 90)), tile="x"),
        sized("well", 140, 180, well, seed=73),
        Frame("bank", tiled(TILE, STRIP_H, lambda p, r: bank_strip(ink(p.svg), r)), pivot=ground_pivot, tile="x"),
        Frame("bank_foot", tiled(TILE, STRIP_H, lambda p, r: bank_foot(ink(p.svg), r)),
              pivot=(0.5, (STRIP_H - 20) / STRIP_H), tile="x"),
        sized("reeds_0", 90, 140, reeds, seed=81),
        sized("reeds_1", 70, 110, reeds, seed=82),
        sized("reeds_bent", 110, 130, lambda p, r, w, h: reeds(p, r, w, h, 0.9), seed=81),
        spirit_sized("reeds_0_spirit", 90, 140, reeds, seed=81),
        spirit_sized("reeds_1_spirit", 70, 110, reeds, seed=82),
        spirit_sized("reeds_bent_spirit", 110, 130, lambda p, r, w, h: reeds(p, r, w, h, 0.9), seed=81),
        stone("stone_idle", None),
        stone("stone_lit", "lit"),
        stone("stone_fire", "fire"),
        sized("plate_base", PLATE_W, 24, plate_base, seed=91, pivot=(0.5, 12 / 24)),
        plate_top("plate_up", False),
        plate_top("plate_pressed", True),
        sized("door", DOOR_W, DOOR_H, door, seed=92),
        sized("door_post", 40, 340, door_post, seed=93),
        sized("door_lintel", 190, 320, door_lintel, seed=94),
        door_shade(),
        river_spirit(),
    ]
    frames += [plate_mark(n) for n in (1, 2, 3)]
    frames += [plate_rank(n) for n in (1, 2, 3)]
    frames += [water(i) for i in range(4)]
    return Sheet("river", (0.5, 0.0), frames, max_width=2048,
                 note="The second chapter: the hamlet's dead, its huts, the bank and the river, its puzzles and spirit.")
