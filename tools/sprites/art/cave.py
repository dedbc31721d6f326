"""The third chapter's cave: its stony floor, the rock walls behind the way and the ceiling over
it, stalactites and the pieces they break into, a drop of water, the slabs that close the way, the
carved discs and their altar, and drawings of the hunt on the walls.

Drawn with the first chapter's inks over a colder palette of wet stone; pictures stand on their
bottom edge unless said otherwise, and tiles that repeat are drawn three times side by side as in
the forest sheet.
"""
import math
import random

from .forest import STRIP_H, SURFACE, TILE, blob, tiled, tiled_xy
from .ink import HumanInk
from .palette import FOREST
from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, lerp

STONE = {
    "earth": "#3a3f3f",
    "earth_dark": "#2a2e2f",
    "earth_light": "#4c5352",
    "stone": "#59605e",
    "stone_dark": "#3e4544",
    "stone_light": "#7b8481",
    "moss": "#47574c",
    "wet": "#6f8a92",
    "ochre": "#c9a26a",
    "ochre_dark": "#8d6a3e",
}
PALETTE = {**FOREST, **STONE}


def ink(svg):
    return HumanInk(svg, palette=PALETTE)


def cave_tiled(width, height, draw, seed=7):
    svg = Svg(width, height)
    for shift in (-width, 0, width):
        svg.open_group(transform=f"translate({shift},0)")
        draw(ink(svg), random.Random(seed))
        svg.close_group()
    return svg


def pebbles(pen, rng, area, count):
    x0, y0, x1, y1 = area
    for _ in range(count):
        c = (rng.uniform(x0, x1), rng.uniform(y0, y1))
        r = rng.uniform(2.5, 8)
        pen.shape(blob(c, r, r * 0.7, rng, n=6), rng.choice(["stone", "stone_dark", "earth_light"]), line=False)


# -- floor -----------------------------------------------------------------------------------------

def floor_strip(pen, rng):
    """Trodden stone: a worn lip at the walking surface, slabs and grit below it."""
    surface = [(x, SURFACE + 2.5 * math.sin(math.tau * 2 * x / TILE) + rng.uniform(-1, 1)) for x in range(0, TILE + 1, 16)]
    surface[-1] = (TILE, surface[0][1])
    pen.shape(surface + [(TILE, STRIP_H + 4), (0, STRIP_H + 4)], "earth", line=False, curved=False)
    pen.shape([(x, y - 3) for x, y in surface] + [(x, y + 10) for x, y in reversed(surface)], "stone", line=False,
              curved=False)
    pen.stroke([(x, y - 3) for x, y in surface], "stone_light", 2.0, curved=False)
    pen.stroke([(x, y + 10) for x, y in surface], "stone_dark", 1.6, curved=False, opacity=0.8)
    for k in range(5):
        x = 20 + k * 52 + rng.uniform(-8, 8)
        pen.stroke([(x, SURFACE + 12), (x + rng.uniform(-6, 6), SURFACE + 40)], "stone_dark", 1.4, curved=False)
    pebbles(pen, rng, (0, SURFACE + 20, TILE, STRIP_H - 4), 24)
    for _ in range(4):
        x = rng.uniform(10, TILE - 10)
        pen.shape(blob((x, SURFACE + 2), rng.uniform(10, 20), 2.5, rng, n=7), "wet", line=False, opacity=0.45)


def floor_fill(pen, rng):
    pen.shape([(0, 0), (TILE, 0), (TILE, TILE), (0, TILE)], "earth", line=False, curved=False)
    pebbles(pen, rng, (0, 0, TILE, TILE), 40)
    for _ in range(6):
        a = (rng.uniform(0, TILE), rng.uniform(0, TILE))
        pen.stroke([a, (a[0] + rng.uniform(-30, 30), a[1] + rng.uniform(10, 40))], "earth_dark", 1.6)


def cave_tiled_xy(draw, seed):
    """A tile that repeats both ways, drawn nine times round itself so that its edges wrap."""
    svg = Svg(TILE, TILE)
    for sx in (-TILE, 0, TILE):
        for sy in (-TILE, 0, TILE):
            svg.open_group(transform=f"translate({sx},{sy})")
            draw(ink(svg), random.Random(seed))
            svg.close_group()
    return svg


# -- walls and ceiling -------------------------------------------------------------------------------

WALL_W, WALL_H = 512, 640


def wall(pen, rng, w, h, dark):
    """The rock wall behind the way: boulders and slabs of stone heaped in rough rows, darker
    upwards, streaked where water runs down."""
    base = "stone_dark" if dark else "stone"
    y = h + 20
    while y > 30:
        x = rng.uniform(-20, 20)
        row = rng.uniform(60, 110)
        while x < w:
            rx = rng.uniform(40, 95)
            ry = row * rng.uniform(0.45, 0.65)
            c = (x + rx, y - ry + rng.uniform(-10, 10))
            pts = blob(c, rx, ry, rng, n=9, jitter=0.16)
            pen.shape(pts, base, tension=0.9, opacity=0.95)
            pen.shape([(c[0] + rx * 0.1, c[1] - ry * 0.1), (c[0] + rx * 0.85, c[1]), (c[0] + rx * 0.5, c[1] + ry * 0.8),
                       (c[0], c[1] + ry * 0.9)], "stone_dark", line=False, opacity=0.45)
            pen.stroke([(c[0] - rx * 0.7, c[1] - ry * 0.5), (c[0] - rx * 0.1, c[1] - ry * 0.9),
                        (c[0] + rx * 0.4, c[1] - ry * 0.8)], "stone" if dark else "stone_light", 1.8, opacity=0.5)
            x += rx * rng.uniform(1.5, 1.9)
        y -= row * rng.uniform(0.7, 0.85)
    for _ in range(6):
        a = (rng.uniform(0, w), rng.uniform(h * 0.3, h))
        pen.stroke([a, (a[0] + rng.uniform(-4, 4), a[1] + rng.uniform(30, 80))], "wet", 2.0, opacity=0.35)


def wall_frame(name, dark, seed):
    """The backing and the shade are laid once over the whole tile: laid with each copy, the
    backing would hide the boulders that the copy to the left reaches into the tile with."""
    svg = Svg(WALL_W, WALL_H)
    ink(svg).shape([(0, 0), (WALL_W, 0), (WALL_W, WALL_H), (0, WALL_H)], "earth_dark" if dark else "earth",
                   line=False, curved=False)
    for shift in (-WALL_W, 0, WALL_W):
        svg.open_group(transform=f"translate({shift},0)")
        wall(ink(svg), random.Random(seed), WALL_W, WALL_H, dark)
        svg.close_group()
    shade = svg.linear([(0, "#0a0d0e", 0.95), (0.45, "#0a0d0e", 0.2), (1, "#0a0d0e", 0)])
    svg.rect(0, 0, WALL_W, WALL_H, fill=shade)
    return Frame(name, svg, tile="x")


CEIL_H = 192


def ceiling(pen, rng):
    """The ceiling over the way: a dark mass whose underside hangs in knobs and short stalactites.
    Its pivot is its top edge."""
    w, h = TILE, CEIL_H
    edge = [(x, 90 + 18 * math.sin(math.tau * x / TILE * 2 + 1) + rng.uniform(-8, 8)) for x in range(0, w + 1, 16)]
    edge[-1] = (w, edge[0][1])
    pen.shape([(0, 0), (w, 0)] + list(reversed(edge)), "earth_dark", line=False, curved=False)
    pen.stroke(edge, "stone_dark", 3.0, curved=False)
    for _ in range(4):
        x = rng.uniform(16, w - 16)
        y = 90 + 18 * math.sin(math.tau * x / TILE * 2 + 1) - 4
        length = rng.uniform(30, 90)
        half = rng.uniform(7, 13)
        pen.shape([(x - half, y), (x + half, y), (x + 2, y + length), (x, y + length + 4), (x - 2, y + length)],
                  "stone", corners=(2, 3, 4), tension=0.6)
        pen.stroke([(x - half * 0.4, y + 4), (x - 1, y + length * 0.8)], "stone_light", 1.4, opacity=0.6)


def ceiling_end():
    """The end of a lower ledge of the ceiling, to lay over the row's last cut: the dark mass comes
    full depth at its left edge, where it meets the row, and rounds up into the rock above to its
    right, with one short stalactite. Mirror it for a left end. Its pivot is its top-left corner."""
    w, h = 160, CEIL_H
    svg = Svg(w, h)
    pen = ink(svg)
    rng = random.Random(44)
    edge = [(0, 96), (30, 100), (62, 90), (96, 66), (124, 38), (146, 16), (w, 4)]
    pen.shape([(0, 0), (w, 0)] + list(reversed(edge)), "earth_dark", line=False, curved=True, tension=0.7)
    pen.stroke(edge, "stone_dark", 3.0)
    x, y = 40, 98
    pen.shape([(x - 9, y - 4), (x + 9, y - 6), (x + 2, y + 46), (x, y + 50), (x - 2, y + 46)], "stone",
              corners=(2, 3, 4), tension=0.6)
    for _ in range(3):
        a = (rng.uniform(10, 90), rng.uniform(20, 70))
        pen.stroke([a, (a[0] + rng.uniform(-12, 12), a[1] + rng.uniform(6, 16))], "stone_dark", 1.4, opacity=0.6)
    return Frame("ceiling_end", svg, pivot=(0.0, 1.0))


def ceiling_fill(pen, rng):
    """The rock the ceiling hangs from, going on up out of the view: the ceiling's own dark mass,
    seamed with a few faint cracks and slabs, so that no cut edge shows above a high ceiling."""
    pen.shape([(0, 0), (TILE, 0), (TILE, TILE), (0, TILE)], "earth_dark", line=False, curved=False)
    for _ in range(7):
        c = (rng.uniform(0, TILE), rng.uniform(0, TILE))
        rx, ry = rng.uniform(30, 60), rng.uniform(14, 26)
        pen.shape(blob(c, rx, ry, rng, n=8, jitter=0.2), "earth", line=False, opacity=0.35)
    for _ in range(6):
        a = (rng.uniform(0, TILE), rng.uniform(0, TILE))
        pen.stroke([a, (a[0] + rng.uniform(-40, 40), a[1] + rng.uniform(-8, 8)),
                    (a[0] + rng.uniform(-60, 60), a[1] + rng.uniform(10, 30))], "#1d2021", 1.6, opacity=0.8)


# -- loose rocks ---------------------------------------------------------------------------------------

FAR_STONE = {"stone": "#3b4241", "stone_dark": "#2f3535", "stone_light": "#485050", "outline": "#1f2424"}
NEAR_STONE = {"stone": "#2a3032", "stone_dark": "#1b2021", "stone_light": "#687e84", "outline": "#0a0c0d"}


def rock_far(pen, rng, w, h):
    """A boulder against the far wall, in the wall's own dim, grey stone: low and broad, lit no more
    than the boulders around it, with no moss and a soft outline, so that it sits with the wall and
    not on the way. Its foot goes on 0.2 m under the walking line, where the floor's lip hides it."""
    base = h
    outline = [(2, base), (w * 0.06, h * 0.5), (w * 0.22, h * 0.22), (w * 0.45, h * 0.08), (w * 0.7, h * 0.14),
               (w * 0.9, h * 0.36), (w - 2, base)]
    outline = [(x + rng.uniform(-6, 6), y + rng.uniform(-5, 5)) if 0 < i < 6 else (x, y)
               for i, (x, y) in enumerate(outline)]
    pen.shape(outline, "stone", corners=(0, 6), tension=0.8, width=1.2)
    pen.shape([outline[0], outline[1], lerp(outline[1], outline[2], 0.6), (w * 0.42, h * 0.55), (w * 0.46, base)],
              "stone_dark", line=False, corners=(0, 4), opacity=0.8)
    pen.shape([lerp(outline[2], outline[3], 0.3), outline[3], lerp(outline[3], outline[4], 0.6), (w * 0.55, h * 0.3),
               (w * 0.38, h * 0.3)], "stone_light", line=False, opacity=0.6)
    pen.stroke([(w * 0.6, h * 0.3), (w * 0.64, h * 0.55), (w * 0.6, h * 0.8)], "stone_dark", 1.4)


def rock_near(pen, rng, w, h):
    """A boulder between the way and the viewer: a dark mass with wet light along its crown and a
    faint rim down its flanks, so that it reads as stone against the dark floor and not as a hole in
    it, its foot just below the walking line in its own shadow, so that the wanderer passes behind it."""
    shadow = pen.svg.radial([(0, "#050607", 0.8), (1, "#050607", 0)])
    pen.svg.ellipse((w / 2, h - 16), w / 2, 16, fill=shadow)
    outline = [(w * 0.1, h - 16), (w * 0.03, h * 0.6), (w * 0.14, h * 0.28), (w * 0.36, h * 0.08),
               (w * 0.6, h * 0.04), (w * 0.8, h * 0.16), (w * 0.95, h * 0.45), (w * 0.9, h - 16), (w * 0.5, h - 8)]
    outline = [(x + rng.uniform(-8, 8), y + rng.uniform(-6, 6)) if 0 < i < 7 else (x, y)
               for i, (x, y) in enumerate(outline)]
    pen.shape(outline, "stone", tension=0.8, width=2.0)
    pen.shape([outline[8], outline[0], outline[1], outline[2], (w * 0.3, h * 0.5), (w * 0.42, h - 10)], "stone_dark",
              line=False, opacity=0.9)
    crown = [lerp(outline[2], outline[3], 0.4), outline[3], outline[4], outline[5], lerp(outline[5], outline[6], 0.5)]
    pen.stroke(outline[:8], "stone_light", 3.0, opacity=0.6)
    pen.stroke([(x, y + 5) for x, y in crown], "stone_light", 3.0, opacity=0.8)
    pen.stroke([(x, y + 9) for x, y in crown[1:4]], "wet", 1.6, opacity=0.5)
    pen.stroke([(w * 0.58, h * 0.2), (w * 0.62, h * 0.45), (w * 0.56, h * 0.7)], "stone_dark", 2.0)


def rock(name, w, h, draw, colours, seed, pivot=None):
    svg = Svg(w, h)
    draw(HumanInk(svg, palette={**PALETTE, **colours}), random.Random(seed), w, h)
    return Frame(name, svg, pivot=pivot)


# -- stalactites and drops -----------------------------------------------------------------------------

def stalactite_shape(pen, rng, w, h, top, bottom):
    """A cone of wet stone hanging point down between the heights top and bottom (picture y)."""
    cx = w / 2
    half = w / 2 - 3
    pts = [(cx - half, top), (cx - half * 0.7, lerp((0, top), (0, bottom), 0.3)[1]),
           (cx - half * 0.25, lerp((0, top), (0, bottom), 0.75)[1]), (cx, bottom),
           (cx + half * 0.25, lerp((0, top), (0, bottom), 0.72)[1]), (cx + half * 0.7, lerp((0, top), (0, bottom), 0.35)[1]),
           (cx + half, top)]
    pen.shape(pts, "stone", corners=(0, 3, 6), tension=0.7)
    pen.shape([pts[0], pts[1], pts[2], pts[3], (cx - 2, top)], "stone_dark", line=False, opacity=0.6, corners=(0, 3, 4))
    pen.stroke([(cx + half * 0.35, top + 6), (cx + half * 0.15, lerp((0, top), (0, bottom), 0.6)[1])], "wet", 2.0,
               opacity=0.7)
    for _ in range(3):
        y = rng.uniform(top + 8, lerp((0, top), (0, bottom), 0.6)[1])
        pen.stroke([(cx - half * 0.5, y), (cx + half * 0.4, y + 3)], "stone_light", 1.2, opacity=0.4)


def stalactite():
    w, h = 40, 120
    svg = Svg(w, h)
    stalactite_shape(ink(svg), random.Random(31), w, h, 2, h - 2)
    return Frame("stalactite", svg, pivot=(0.5, 1.0))


def stalactite_root():
    """The upper half of a broken stalactite, its break jagged."""
    w, h = 40, 60
    svg = Svg(w, h)
    pen = ink(svg)
    pen.shape([(3, 2), (w - 3, 2), (w - 9, h - 14), (w - 14, h - 4), (w / 2, h - 12), (13, h - 3), (9, h - 16)],
              "stone", corners=(0, 1), tension=0.6)
    pen.stroke([(w / 2 + 6, 8), (w / 2 + 3, h - 20)], "wet", 2.0, opacity=0.7)
    return Frame("stalactite_root", svg, pivot=(0.5, 0.5))


def stalactite_tip():
    w, h = 28, 60
    svg = Svg(w, h)
    pen = ink(svg)
    pen.shape([(4, 8), (9, 2), (w / 2, 9), (w - 8, 1), (w - 4, 10), (w / 2 + 2, h - 4), (w / 2, h - 1),
               (w / 2 - 2, h - 4)], "stone", corners=(1, 3, 6), tension=0.6)
    pen.stroke([(w / 2 + 3, 12), (w / 2 + 1, h - 12)], "wet", 1.6, opacity=0.7)
    return Frame("stalactite_tip", svg, pivot=(0.5, 0.5))


def drop():
    w, h = 16, 24
    svg = Svg(w, h)
    body = svg.radial([(0, "#e6f6fb", 1), (0.5, "#9fc8d8", 0.95), (1, "#5f8d92", 0.8)], cx=0.4, cy=0.62)
    svg.path(f"M{w / 2},1 C{w / 2 + 2},8 {w - 2},12 {w - 2},16 A{w / 2 - 2},{w / 2 - 2} 0 0,1 2,16 "
             f"C2,12 {w / 2 - 2},8 {w / 2},1 Z", fill=body)
    return Frame("drop", svg, pivot=(0.5, 0.5))


def splash():
    w, h = 48, 20
    svg = Svg(w, h)
    for k, (dx, dy) in enumerate([(-14, -8), (-6, -13), (6, -12), (14, -7)]):
        svg.circle((w / 2 + dx, h - 4 + dy * 0.6), 2.2 - k * 0.2, fill="#b9d3cf", fill_opacity=0.9)
    svg.ellipse((w / 2, h - 3), 14, 2.5, fill="#9fc8d8", fill_opacity=0.6)
    return Frame("splash", svg)


# -- what closes the way -------------------------------------------------------------------------------

def slab(pen, rng, w, h):
    """A standing slab of rock that closes the way, cracked and streaked with wet."""
    pts = [(6, h), (2, h * 0.7), (8, h * 0.3), (w * 0.3, 8), (w * 0.7, 2), (w - 8, h * 0.25), (w - 3, h * 0.65),
           (w - 6, h)]
    pen.shape(pts, "stone", corners=(0, 7), tension=0.7)
    pen.shape([(w * 0.55, 10), (w - 8, h * 0.26), (w - 3, h * 0.65), (w - 8, h), (w * 0.6, h)], "stone_dark",
              line=False, opacity=0.6, corners=(3, 4))
    pen.shape([(12, h * 0.32), (w * 0.32, 14), (w * 0.4, h * 0.4), (16, h * 0.55)], "stone_light", line=False,
              opacity=0.45)
    for _ in range(4):
        a = (rng.uniform(w * 0.2, w * 0.8), rng.uniform(h * 0.1, h * 0.8))
        pen.stroke([a, (a[0] + rng.uniform(-12, 12), a[1] + rng.uniform(30, 70))], "stone_dark", 1.8)
    pen.shape(blob((w * 0.4, h - 10), w * 0.35, 8, rng), "moss", line=False, opacity=0.8)


def door(pen, rng, w, h):
    """The stone slab the plate lifts: dressed edges and a carved ring at its middle."""
    pen.shape([(4, h), (4, 6), (w - 4, 2), (w - 4, h)], "stone", curved=False)
    pen.shape([(w * 0.55, 4), (w - 4, 2), (w - 4, h), (w * 0.6, h)], "stone_dark", line=False, curved=False,
              opacity=0.5)
    for k in range(1, 5):
        y = k * h / 5 + rng.uniform(-6, 6)
        pen.stroke([(8, y), (w - 8, y + rng.uniform(-3, 3))], "stone_dark", 1.6, curved=False)
    pen.circle((w / 2, h * 0.45), w * 0.22, "stone_light", opacity=0.6)
    pen.circle((w / 2, h * 0.45), w * 0.1, "stone_dark")


def door_frame(pen, rng, w, h):
    """The rough posts and lintel the slab rises into."""
    pen.shape([(0, h), (2, 40), (w, 34), (w - 2, h)], "stone_dark", corners=(0, 3), tension=0.6)
    pen.stroke([(w / 2, 60), (w / 2 + 3, h - 40)], "stone", 2.0)


# -- carvings and the altar --------------------------------------------------------------------------

DISC = 140


def carving_disc():
    """A round carved stone: a face with an eye above and a mouth below, and a bright wedge cut in
    its rim over the eye, its top, to be set against the notch of its frame. The rim has a few
    uneven chips rather than even ticks, so that a turn reads one way only."""
    svg = Svg(DISC, DISC)
    pen = ink(svg)
    c = (DISC / 2, DISC / 2)
    r = DISC / 2 - 4
    pen.circle(c, r, "stone")
    pen.circle(c, r - 12, "stone_dark", opacity=0.5)
    for a, length in ((0.9, 7), (2.3, 5), (3.6, 8), (4.4, 4), (5.3, 6)):
        pen.stroke([(c[0] + math.cos(a) * (r - length), c[1] + math.sin(a) * (r - length)),
                    (c[0] + math.cos(a) * (r - 1), c[1] + math.sin(a) * (r - 1))], "stone_dark", 2.0, curved=False)
    pen.stroke([(c[0] - 22, c[1] - 18), (c[0], c[1] - 32), (c[0] + 22, c[1] - 18), (c[0], c[1] - 6),
                (c[0] - 22, c[1] - 18)], "ochre", 3.5, curved=False)
    pen.circle((c[0], c[1] - 19), 6, "ochre")
    pen.stroke([(c[0] - 24, c[1] + 22), (c[0], c[1] + 32), (c[0] + 24, c[1] + 22)], "ochre", 3.5)
    svg.path(f"M{c[0] - 11},{c[1] - r + 1} L{c[0] + 11},{c[1] - r + 1} L{c[0]},{c[1] - r + 22} Z",
             fill="#f3d08a", stroke="#5a3f1c", stroke_width=2, stroke_linejoin="round")
    return Frame("carving_disc", svg, pivot=(0.5, 0.5))


FRAME = 180


def carving_frame():
    """The ring of dressed stone the disc turns in, set in the wall, with a fixed notch cut at its
    top: a disc stands upright when the wedge of its rim meets the notch."""
    svg = Svg(FRAME, FRAME)
    pen = ink(svg)
    c = (FRAME / 2, FRAME / 2 + 6)
    pen.circle(c, DISC / 2 + 10, "stone_dark")
    pen.circle(c, DISC / 2 + 1, "earth_dark", line=False)
    top = c[1] - DISC / 2 - 10
    svg.path(f"M{c[0] - 14},{top - 14} L{c[0] + 14},{top - 14} L{c[0]},{top + 8} Z",
             fill="#f3d08a", stroke="#5a3f1c", stroke_width=2.5, stroke_linejoin="round")
    return Frame("carving_frame", svg, pivot=(0.5, (FRAME - c[1]) / FRAME))


def carving_glow():
    """The light that fills the altar's carving as the field's strength is pressed into it."""
    w, h = 120, 120
    svg = Svg(w, h)
    halo = svg.radial([(0, S["white"], 0.9), (0.35, "#ffd58a", 0.7), (1, "#ffd58a", 0)])
    svg.circle((w / 2, h / 2), w / 2, fill=halo)
    svg.path(f"M{w / 2 - 20},{h / 2 + 14} L{w / 2},{h / 2 - 24} L{w / 2 + 20},{h / 2 + 14} Z", fill="none",
             stroke=S["white"], stroke_width=3, stroke_linejoin="round")
    return Frame("carving_glow", svg, pivot=(0.5, 0.5))


def altar(pen, rng, w, h):
    """A low block of dressed stone on a step, a hollow for the carving on its face."""
    pen.shape([(0, h), (4, h - 20), (w - 4, h - 20), (w, h)], "stone_dark", curved=False)
    pen.shape([(14, h - 20), (18, 30), (w - 18, 30), (w - 14, h - 20)], "stone", curved=False)
    pen.shape([(6, 34), (10, 14), (w - 10, 14), (w - 6, 34)], "stone_light", curved=False)
    pen.circle((w / 2, h * 0.52), 30, "earth_dark")
    for x in (28, w - 28):
        pen.stroke([(x, 42), (x, h - 28)], "ochre_dark", 3.0, curved=False)
    for _ in range(3):
        a = (rng.uniform(30, w - 30), rng.uniform(40, h - 30))
        pen.stroke([a, (a[0] + rng.uniform(-8, 8), a[1] + rng.uniform(10, 24))], "stone_dark", 1.4)


def carving_spirit(i):
    """The small spirit that guards a carving, crouched and hungry: a glowing hunch with two eyes."""
    w, h = 80, 70
    svg = Svg(w, h)
    halo = svg.radial([(0, S["teal"], 0.6), (1, S["teal_deep"], 0)])
    svg.ellipse((w / 2, h * 0.6), w / 2, h * 0.4, fill=halo)
    mouth = 3 + i * 5
    body = f"M8,{h - 6} C10,{h * 0.3} {w - 10},{h * 0.25} {w - 8},{h - 6} Z"
    svg.path(body, fill=S["teal_soft"], fill_opacity=0.55, stroke="#a8f7ee", stroke_width=1.5)
    for ex in (-9, 9):
        svg.circle((w / 2 + ex, h * 0.5), 3, fill=S["white"])
    svg.ellipse((w / 2, h * 0.7), 8, mouth / 2 + 1, fill=S["violet_deep"], fill_opacity=0.8)
    return Frame(f"carving_spirit_{i}", svg)


# -- drawings ------------------------------------------------------------------------------------

def hunt_drawing(name, figures, seed):
    """Ochre drawings on the wall of hunters and beasts, old and flaking; pale, to be tinted."""
    w, h = 220, 110
    svg = Svg(w, h)
    rng = random.Random(seed)
    col = "#efe2c8"
    for k, kind in enumerate(figures):
        x = 30 + k * (w - 60) / max(1, len(figures) - 1)
        y = h * 0.62
        if kind == "man":
            svg.circle((x, y - 34), 6, fill=col)
            svg.path(f"M{x},{y - 28} L{x},{y} M{x},{y} L{x - 9},{y + 20} M{x},{y} L{x + 9},{y + 20} "
                     f"M{x - 12},{y - 18} L{x + 12},{y - 22} M{x + 12},{y - 22} L{x + 26},{y - 40}",
                     fill="none", stroke=col, stroke_width=4, stroke_linecap="round")
        elif kind == "beast":
            svg.path(f"M{x - 26},{y - 10} C{x - 10},{y - 30} {x + 16},{y - 28} {x + 26},{y - 14} "
                     f"L{x + 36},{y - 22} M{x - 20},{y - 8} L{x - 24},{y + 16} M{x - 8},{y - 6} L{x - 8},{y + 18} "
                     f"M{x + 10},{y - 8} L{x + 12},{y + 18} M{x + 22},{y - 12} L{x + 26},{y + 14}",
                     fill="none", stroke=col, stroke_width=4, stroke_linecap="round")
        else:
            for leg in range(4):
                for side in (-1, 1):
                    svg.path(f"M{x},{y - 10} Q{x + side * (14 + leg * 4)},{y - 30 + leg * 8} "
                             f"{x + side * (22 + leg * 5)},{y + 6 + leg * 4}", fill="none", stroke=col,
                             stroke_width=3, stroke_linecap="round")
            svg.ellipse((x, y - 12), 10, 12, fill=col)
    for _ in range(40):
        svg.circle((rng.uniform(0, w), rng.uniform(0, h)), rng.uniform(1, 3), fill="#000000", fill_opacity=0.35)
    return Frame(name, svg)


def code_drawing():
    """A row of four small figures cut in ochre, each with the way it goes: down, down, up, then
    standing in a ring like the field's. Read left to right they are the code carved by the way to
    the secret below; pale, to be tinted."""
    w, h = 300, 110
    svg = Svg(w, h)
    rng = random.Random(63)
    col = "#efe2c8"
    line = dict(fill="none", stroke=col, stroke_width=4, stroke_linecap="round", stroke_linejoin="round")
    for k, way in enumerate(["down", "down", "up", "ring"]):
        x = 35 + k * 72
        y = h * 0.5
        svg.circle((x, y - 24), 6, fill=col)
        svg.path(f"M{x},{y - 18} L{x},{y + 6} M{x},{y + 6} L{x - 8},{y + 24} M{x},{y + 6} L{x + 8},{y + 24} "
                 f"M{x - 12},{y - 6} L{x},{y - 12} L{x + 12},{y - 6}", **line)
        if way == "ring":
            svg.circle((x, y - 2), 34, **line)
        else:
            sign = 1 if way == "down" else -1
            tip, tail = y + 4 + sign * 22, y + 4 - sign * 22
            svg.path(f"M{x + 22},{tail} L{x + 22},{tip} M{x + 14},{tip - sign * 10} L{x + 22},{tip} "
                     f"L{x + 30},{tip - sign * 10}", **line)
    for _ in range(40):
        svg.circle((rng.uniform(0, w), rng.uniform(0, h)), rng.uniform(1, 3), fill="#000000", fill_opacity=0.35)
    return Frame("drawing_code", svg)


def sized(name, w, h, draw, seed=5, pivot=None):
    svg = Svg(w, h)
    draw(ink(svg), random.Random(seed), w, h)
    return Frame(name, svg, pivot=pivot)


def sheet():
    ground_pivot = (0.5, (STRIP_H - SURFACE) / STRIP_H)
    frames = [
        Frame("floor", cave_tiled(TILE, STRIP_H, floor_strip), pivot=ground_pivot, tile="x"),
        Frame("floor_fill", cave_tiled_xy(floor_fill, 11), pivot=(0.5, 1.0), tile="xy"),
        wall_frame("wall", False, 41),
        wall_frame("wall_deep", True, 42),
        Frame("ceiling", cave_tiled(TILE, CEIL_H, ceiling, 43), pivot=(0.5, 1.0), tile="x"),
        ceiling_end(),
        Frame("ceiling_fill", cave_tiled_xy(ceiling_fill, 45), pivot=(0.5, 1.0), tile="xy"),
        rock("rock_far", 240, 150, rock_far, FAR_STONE, 55, pivot=(0.5, 20 / 150)),
        rock("rock_near", 280, 180, rock_near, NEAR_STONE, 56, pivot=(0.5, 20 / 180)),
        stalactite(),
        stalactite_root(),
        stalactite_tip(),
        drop(),
        splash(),
        sized("slab", 150, 600, slab, seed=51),
        sized("door", 120, 300, door, seed=52),
        sized("door_post", 40, 340, door_frame, seed=53),
        carving_disc(),
        carving_frame(),
        carving_glow(),
        sized("altar", 180, 120, altar, seed=54),
        carving_spirit(0),
        carving_spirit(1),
        hunt_drawing("drawing_hunt", ["man", "beast", "man"], 61),
        hunt_drawing("drawing_spider", ["man", "spider", "man"], 62),
        code_drawing(),
    ]
    return Sheet("cave", (0.5, 0.0), frames, max_width=2048,
                 note="The third chapter: the cave's floor, walls and ceiling, its stalactites, slabs, carvings and drawings.")
