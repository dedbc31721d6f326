"""Ground and scenery of the first chapter, and their spirit-world counterparts.

Pictures stand on their bottom edge (pivot under the middle) unless said otherwise. Tiles that
repeat are drawn three times side by side, shifted by their own width, so anything that crosses
one edge comes back in at the other.
"""
import math
import random

from .ink import HumanInk, SpiritInk
from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, add, lerp, mul, norm, smooth, sub


def taper(a, b, w0, w1):
    d = norm(sub(b, a))
    n = (-d[1], d[0])
    return [add(a, mul(n, w0 / 2)), add(b, mul(n, w1 / 2)), add(b, mul(n, -w1 / 2)), add(a, mul(n, -w0 / 2))]


def blob(c, rx, ry, rng, n=9, jitter=0.18, flat_bottom=None):
    pts = []
    start = rng.uniform(0, math.tau)
    for i in range(n):
        a = start + math.tau * i / n
        k = 1 + rng.uniform(-jitter, jitter)
        p = (c[0] + math.cos(a) * rx * k, c[1] + math.sin(a) * ry * k)
        if flat_bottom is not None:
            p = (p[0], min(p[1], flat_bottom))
        pts.append(p)
    return pts


def tiled(width, height, draw):
    """A picture that repeats sideways: draw(ink, rng) is run at -width, 0 and +width."""
    svg = Svg(width, height)
    for shift in (-width, 0, width):
        svg.open_group(transform=f"translate({shift},0)")
        ink = HumanInk(svg)
        draw(ink, random.Random(7))
        svg.close_group()
    return svg


# -- ground --------------------------------------------------------------------------------------

TILE = 256
STRIP_H = 128
SURFACE = 24           # walking surface, pixels below the top of the strip and of the slope's left end


def earth_speckles(ink, rng, area, count, region=None):
    x0, y0, x1, y1 = area
    for _ in range(count):
        c = (rng.uniform(x0, x1), rng.uniform(y0, y1))
        if region and not region(c):
            continue
        r = rng.uniform(2.5, 7)
        role = rng.choice(["stone", "stone_dark", "earth_light", "earth_dark"])
        ink.shape(blob(c, r * 1.4, r, rng, n=6, jitter=0.25), role, line=role.startswith("stone"),
                  width=1.0)
    for _ in range(count // 3):
        a = (rng.uniform(x0, x1), rng.uniform(y0, y1))
        if region and not region(a):
            continue
        b = add(a, (rng.uniform(-30, 30), rng.uniform(6, 18)))
        ink.stroke([a, lerp(a, b, 0.5), b], "earth_dark", 1.6)


def grass_blades(ink, rng, pts_along, count, height=(6, 16)):
    """Tufts stand up from points picked along a line (list of surface points)."""
    for _ in range(count):
        t = rng.uniform(0, 1)
        i = min(int(t * (len(pts_along) - 1)), len(pts_along) - 2)
        base = lerp(pts_along[i], pts_along[i + 1], t * (len(pts_along) - 1) - i)
        base = (base[0], base[1] + rng.uniform(2, 6))
        for k in range(rng.randint(2, 4)):
            h = rng.uniform(*height)
            lean = rng.uniform(-5, 5)
            role = rng.choice(["grass", "grass_light", "grass_dark"])
            x = base[0] + k * 3 - 4
            ink.shape([(x - 2, base[1]), (x + lean, base[1] - h), (x + 2, base[1])], role, line=False,
                      curved=False)


def grass_band(ink, rng, surface, depth=10):
    """A strip of turf along the surface points, its underside ragged with hanging roots."""
    top = [(x, y - 3) for x, y in surface]
    under = []
    for x, y in reversed(surface):
        under.append((x, y + depth + rng.uniform(-2, 4)))
    ink.shape(top + under, "grass", curved=False)
    ink.stroke([(x, y - 2) for x, y in surface], "grass_light", 2.2)
    for x, y in surface[1:-1:2]:
        ink.stroke([(x, y + depth), (x + rng.uniform(-3, 3), y + depth + rng.uniform(4, 9))], "grass_dark", 1.8)


def ground_strip(ink, rng):
    surface = [(x, SURFACE + 1.5 * math.sin(math.tau * 3 * x / TILE)) for x in range(0, TILE + 1, 16)]
    ink.shape(surface + [(TILE, STRIP_H + 4), (0, STRIP_H + 4)], "earth", line=False, curved=False)
    ink.shape([(x, y + 6) for x, y in surface] + [(TILE, SURFACE + 22), (0, SURFACE + 22)], "earth_dark",
              line=False, curved=False, opacity=0.6)
    earth_speckles(ink, rng, (0, SURFACE + 18, TILE, STRIP_H - 4), 26)
    grass_band(ink, rng, surface)
    grass_blades(ink, rng, surface, 18)


def ground_fill(ink, rng):
    ink.shape([(0, 0), (TILE, 0), (TILE, TILE), (0, TILE)], "earth", line=False, curved=False)
    earth_speckles(ink, rng, (0, 0, TILE, TILE), 60)


def tiled_xy(size, draw):
    svg = Svg(size, size)
    for sx in (-size, 0, size):
        for sy in (-size, 0, size):
            svg.open_group(transform=f"translate({sx},{sy})")
            draw(HumanInk(svg), random.Random(11))
            svg.close_group()
    return svg


def slope_up():
    """Rises one tile height over one tile width; its left end meets a ground strip's surface."""
    w, h = TILE, TILE
    svg = Svg(w, h)
    ink = HumanInk(svg)
    rng = random.Random(5)
    y0, y1 = h - (STRIP_H - SURFACE), SURFACE
    surface = [(x, y0 + (y1 - y0) * x / w) for x in range(0, w + 1, 16)]
    ink.shape(surface + [(w, h), (0, h)], "earth", line=False, curved=False)
    ink.shape([(x, y + 6) for x, y in surface] + [(x, y + 22) for x, y in reversed(surface)], "earth_dark",
              line=False, curved=False, opacity=0.6)

    def below(c):
        return c[1] > y0 + (y1 - y0) * c[0] / w + 16

    earth_speckles(ink, rng, (0, 30, w, h), 70, region=below)
    grass_band(ink, rng, surface)
    grass_blades(ink, rng, surface, 20)
    return svg


# -- rocks, ledge ---------------------------------------------------------------------------------

def rock(ink, rng, w, h, moss=True):
    base = h - 2
    cx = w / 2
    outline = [(4, base), (w * 0.08, h * 0.55), (w * 0.25, h * 0.2), (w * 0.5, 4), (w * 0.78, h * 0.16),
               (w * 0.95, h * 0.5), (w - 4, base)]
    outline = [(x + rng.uniform(-w * 0.03, w * 0.03), y + rng.uniform(-h * 0.04, h * 0.04)) if 0 < i < 6 else (x, y)
               for i, (x, y) in enumerate(outline)]
    ink.shape(outline, "stone", corners=(0, 6), tension=0.8)
    ink.shape([outline[0], outline[1], lerp(outline[1], outline[2], 0.6), (cx * 0.8, h * 0.6), (cx * 0.9, base)],
              "stone_dark", line=False, corners=(0, 4), opacity=0.7)
    ink.shape([lerp(outline[2], outline[3], 0.2), outline[3], lerp(outline[3], outline[4], 0.7), (cx * 1.1, h * 0.35),
               (cx * 0.75, h * 0.38)], "stone_light", line=False, opacity=0.8)
    ink.stroke([(cx * 1.15, h * 0.3), (cx * 1.25, h * 0.55), (cx * 1.2, h * 0.8)], "stone_dark", 1.6)
    if moss:
        ink.shape([lerp(outline[2], outline[3], 0.5), outline[3], lerp(outline[3], outline[4], 0.5),
                   (cx * 1.15, h * 0.22 + 4), (cx * 0.9, h * 0.2), (cx * 0.7, h * 0.28)], "moss", line=False)
    ink.shape([(0, base), (w, base), (w - 6, h), (6, h)], "earth_dark", line=False, curved=False, opacity=0.8)


def rock_frame(name, w, h, seed, moss=True):
    svg = Svg(w, h)
    ink = HumanInk(svg)
    rock(ink, random.Random(seed), w, h, moss)
    return Frame(name, svg)


LEDGE_W, LEDGE_H, LEDGE_TOP = 200, 150, 18


def ledge():
    """A rock step with turf on top; its walking surface is LEDGE_TOP pixels below the top edge."""
    svg = Svg(LEDGE_W, LEDGE_H)
    ink = HumanInk(svg)
    rng = random.Random(21)
    w, h, top = LEDGE_W, LEDGE_H, LEDGE_TOP + 4
    body = [(6, h), (2, h * 0.6), (10, top + 6), (w * 0.3, top), (w * 0.7, top - 1), (w - 8, top + 4),
            (w - 2, h * 0.55), (w - 8, h)]
    ink.shape(body, "stone", corners=(0, 7), tension=0.7)
    ink.shape([(w * 0.55, top + 8), (w - 10, top + 10), (w - 6, h * 0.6), (w - 14, h), (w * 0.6, h)],
              "stone_dark", line=False, opacity=0.7, corners=(3, 4))
    ink.shape([(14, top + 12), (w * 0.45, top + 8), (w * 0.4, h * 0.45), (18, h * 0.5)], "stone_light",
              line=False, opacity=0.55)
    for a, b in [((w * 0.35, top + 20), (w * 0.42, h * 0.7)), ((w * 0.72, top + 30), (w * 0.66, h * 0.85)),
                 ((w * 0.2, h * 0.62), (w * 0.28, h - 6))]:
        ink.stroke([a, lerp(a, b, 0.5), b], "stone_dark", 2.0)
    surface = [(x, LEDGE_TOP + 1.2 * math.sin(x * 0.09)) for x in range(4, w - 3, 12)]
    grass_band(ink, rng, surface, depth=9)
    grass_blades(ink, rng, surface, 12, height=(5, 12))
    ink.shape([lerp(body[2], body[3], 0.4), (16, top + 26), (12, top + 40), (8, top + 22)], "moss", line=False)
    return svg


# -- trees ----------------------------------------------------------------------------------------

def fir(ink, rng, w, h):
    cx = w / 2
    trunk_top = h * 0.45
    ink.shape(taper((cx, h), (cx, trunk_top), 22, 6), "bark", curved=False)
    ink.shape([(cx - 18, h), (cx - 7, h - 14), (cx + 7, h - 14), (cx + 20, h)], "bark_dark", curved=False)
    tiers = 9
    top, bottom = 10, h * 0.84
    shapes = []
    for i in range(tiers):
        f = i / (tiers - 1)
        y_b = top + (bottom - top) * (0.16 + 0.84 * f)
        y_t = top + (bottom - top) * max(0.0, 0.84 * f - 0.12) if i else top
        half = 12 + (f ** 0.9) * (w / 2 - 14)
        sway = rng.uniform(-4, 4)
        apex = (cx + sway * 0.3, y_t)
        left = (cx - half + rng.uniform(-4, 4), y_b + rng.uniform(-3, 5))
        right = (cx + half + rng.uniform(-4, 4), y_b + rng.uniform(-3, 5))
        edge = [apex, lerp(apex, right, 0.55)]
        edge[1] = (edge[1][0] + half * 0.08, edge[1][1] - 2)
        edge.append(right)
        teeth = rng.randint(4, 6)
        for k in range(1, teeth):
            t = k / teeth
            x = right[0] + (left[0] - right[0]) * t
            dip = 6 + rng.uniform(0, 8) if k % 2 else -rng.uniform(2, 6)
            edge.append((x, y_b + dip - (h * 0.015) * math.sin(math.pi * t)))
        edge.append(left)
        edge.append((lerp(apex, left, 0.55)[0] - half * 0.08, lerp(apex, left, 0.55)[1] - 2))
        corners = tuple([0, 2, len(edge) - 2])
        shapes.append((edge, corners, apex, left, right, y_b, half))
    for edge, corners, apex, left, right, y_b, half in shapes:
        ink.shape([(x, y + 5) for x, y in edge], "fir_dark", corners=corners, line=False, tension=0.8)
        ink.shape(edge, "fir", corners=corners, tension=0.8)
        lit = [apex, lerp(apex, left, 0.85), (lerp(apex, left, 0.85)[0] + half * 0.35, y_b - 6),
               (cx - 2, lerp(apex, left, 0.4)[1])]
        ink.shape(lit, "fir_light", line=False, corners=(0,), opacity=0.55, tension=0.8)
        for k in range(3):
            a = (cx + rng.uniform(-half * 0.5, half * 0.5), apex[1] + (y_b - apex[1]) * rng.uniform(0.45, 0.8))
            ink.stroke([a, (a[0] + rng.uniform(-10, 10), a[1] + rng.uniform(6, 12))], "fir_dark", 1.6)


def leafy(c, rx, ry, rng, n=14):
    """A clump of leaves: a scalloped blob."""
    pts = []
    start = rng.uniform(0, math.tau)
    for i in range(n):
        a = start + math.tau * i / n
        k = (1.0 if i % 2 else 0.88) * (1 + rng.uniform(-0.08, 0.08))
        pts.append((c[0] + math.cos(a) * rx * k, c[1] + math.sin(a) * ry * k))
    return pts


def birch(ink, rng, w, h):
    cx = w / 2
    trunk = [(cx - 2, h), (cx + 4, h * 0.7), (cx - 3, h * 0.42), (cx + 5, h * 0.1)]
    widths = [18, 13, 9, 4]
    crown_c, crown_rx, crown_ry = (cx + 3, h * 0.33), w * 0.42, h * 0.27
    clumps = []
    while len(clumps) < 34:
        x, y = rng.uniform(-1, 1), rng.uniform(-1, 1)
        if x * x + y * y > 1:
            continue
        c = (crown_c[0] + x * crown_rx * 0.85, crown_c[1] + y * crown_ry * 0.85)
        clumps.append((c, rng.uniform(19, 28), rng.uniform(13, 19)))
    clumps.sort(key=lambda q: q[0][1])
    back, front = clumps[::3], [q for i, q in enumerate(clumps) if i % 3]
    for c, rx, ry in back:
        ink.shape(leafy(c, rx * 1.1, ry * 1.1, rng, n=12), "birch_leaf_dark")
    for i in range(3):
        ink.shape(taper(trunk[i], trunk[i + 1], widths[i], widths[i + 1]), "birch", curved=False)
    for c, rx, ry in clumps[::2]:
        seg = 2 if c[1] < h * 0.42 else 1
        t = max(0.0, min(1.0, (trunk[seg][1] - c[1]) / (trunk[seg][1] - trunk[seg + 1][1] + 1e-6)))
        base = lerp(trunk[seg], trunk[seg + 1], min(1.0, t + 0.15))
        bend = lerp(base, c, 0.5)
        bend = (bend[0], bend[1] + 6)
        ink.stroke([base, bend, c], "birch_mark", 2.2)
    for i in range(18):
        t = rng.uniform(0.3, 0.97)
        seg = min(2, int(t * 3))
        p = lerp(trunk[seg], trunk[seg + 1], t * 3 - seg)
        wdt = widths[seg] + (widths[seg + 1] - widths[seg]) * (t * 3 - seg)
        dx = rng.uniform(-0.45, 0.1) * wdt
        ink.stroke([(p[0] + dx, p[1]), (p[0] + dx + wdt * rng.uniform(0.25, 0.5), p[1] + rng.uniform(-1, 1))],
                   "birch_mark", rng.uniform(1.4, 2.6), curved=False)
    ink.shape([(cx - 14, h), (cx - 4, h - 12), (cx + 6, h - 12), (cx + 16, h)], "birch_dark", curved=False)
    for c, rx, ry in front:
        ink.shape(leafy(c, rx, ry, rng, n=12), "birch_leaf")
        ink.shape(blob((c[0] - rx * 0.25, c[1] - ry * 0.35), rx * 0.45, ry * 0.3, rng, n=7), "grass_light",
                  line=False, opacity=0.45)


def branch(ink, rng, a, angle, length, width, depth, role):
    b = (a[0] + math.sin(math.radians(angle)) * length, a[1] - math.cos(math.radians(angle)) * length)
    ink.shape(taper(a, b, width, max(1.2, width * 0.55)), role, curved=False, width=1.2)
    if depth == 0:
        return
    for k in range(rng.randint(1, 2) + (1 if depth > 2 else 0)):
        t = rng.uniform(0.55, 1.0)
        start = lerp(a, b, t)
        turn = rng.choice([-1, 1]) * rng.uniform(18, 42)
        branch(ink, rng, start, angle + turn, length * rng.uniform(0.5, 0.72), width * 0.6, depth - 1, role)


def dead_tree(ink, rng, w, h):
    cx = w / 2
    base, top = (cx, h), (cx - 6, h * 0.36)
    ink.shape([(cx - 26, h), (cx - 12, h - 18), (cx + 12, h - 18), (cx + 28, h)], "deadwood_dark", curved=False)
    for side, ang, at, ln in [(-1, -48, 0.55, 90), (1, 38, 0.45, 100), (1, 14, 0.8, 70), (-1, -22, 0.78, 80),
                              (-1, -70, 0.3, 60)]:
        start = lerp(base, top, at)
        branch(ink, rng, start, ang, ln, 9 - at * 4, 3, "deadwood")
    ink.shape(taper(base, top, 26, 11), "deadwood", curved=False)
    ink.shape([top, (top[0] - 7, top[1] - 14), (top[0] - 1, top[1] - 6), (top[0] + 4, top[1] - 18),
               (top[0] + 6, top[1] + 2)], "deadwood", curved=False)
    for k in range(6):
        y = h * rng.uniform(0.42, 0.95)
        ink.stroke([(cx + rng.uniform(-5, 5), y), (cx + rng.uniform(-6, 6), y - rng.uniform(20, 40))],
                   "deadwood_dark", 1.6)
    ink.circle((cx + 3, h * 0.62), 3.2, "deadwood_dark")


def tree_frame(name, draw, w, h, seed, spirit):
    svg = Svg(w, h)
    ink = SpiritInk(svg) if spirit else HumanInk(svg)
    draw(ink, random.Random(seed), w, h)
    ink.finish()
    return Frame(name, svg)


# -- small props ------------------------------------------------------------------------------------

def bush(ink, rng, w, h, berries):
    """A dome of leaf clumps, the lower ones in shade."""
    clumps = []
    while len(clumps) < 16:
        x, y = rng.uniform(-1, 1), rng.uniform(-1, 0)
        if x * x + y * y > 0.8:
            continue
        clumps.append(((w / 2 + x * (w / 2 - 16), h - 8 + y * (h - 24)), rng.uniform(0.16, 0.24) * w))
    clumps.sort(key=lambda q: -q[0][1])
    for (c, r) in clumps:
        shade = (h - c[1]) / h
        role = "fir_dark" if shade < 0.3 else ("grass" if shade < 0.55 else "grass_light")
        ink.shape(leafy(c, r, r * 0.7, rng, n=12), role, width=1.3)
    ink.shape([(6, h - 2), (w - 6, h - 2), (w - 14, h), (14, h)], "fir_dark", line=False, curved=False)
    if berries:
        for i in range(9):
            ink.circle((rng.uniform(w * 0.2, w * 0.8), rng.uniform(h * 0.35, h * 0.8)), 2.6, "cap")


# carved marks of the wayfarers' own making, as strokes in a 6 px wide, unit-high box
GLYPHS = [
    [[(-3, 0), (0, 1), (3, 0)], [(0, 0.45), (0, 1)]],
    [[(-3, 0), (-3, 1)], [(-3, 0.5), (3, 0.2)], [(-3, 0.5), (3, 0.8)]],
    [[(0, 0), (0, 1)], [(-3, 0.3), (3, 0.3)], [(-2, 1), (2, 0.7)]],
    [[(-3, 1), (0, 0), (3, 1)], [(-1.5, 0.6), (1.5, 0.6)]],
    [[(-3, 0), (3, 0)], [(0, 0), (0, 1)], [(-3, 1), (0, 0.6), (3, 1)]],
    [[(-2, 0), (2, 0.5), (-2, 1)]],
]


def signpost(ink, rng):
    w, h = 130, 180
    cx = 60
    ink.shape([(cx - 6, h), (cx - 5, 22), (cx + 5, 20), (cx + 7, h)], "wood", curved=False)
    ink.shape([(cx - 9, 24), (cx, 12), (cx + 9, 24)], "wood_dark", curved=False)
    ink.stroke([(cx + 1, 40), (cx + 2, h - 10)], "wood_dark", 1.6)
    boards = [((cx - 4, 38), 64, 24, 1), ((cx + 4, 72), 58, 22, -1)]
    for (x, y), bw, bh, d in boards:
        if d > 0:
            pts = [(x, y), (x + bw, y), (x + bw + 12, y + bh / 2), (x + bw, y + bh), (x, y + bh)]
        else:
            pts = [(x, y), (x - bw, y), (x - bw - 12, y + bh / 2), (x - bw, y + bh), (x, y + bh)]
        ink.shape(pts, "wood_light", curved=False)
        ink.stroke([(x + d * 4, y + bh * 0.72), (x + d * (bw - 4), y + bh * 0.72)], "wood", 1.4, curved=False)
        # carved marks: a path sign and a few strokes
        mx = x + d * 12
        for k, glyph in enumerate(GLYPHS[:3] if d > 0 else GLYPHS[3:]):
            gx = mx + d * k * 14
            for stroke in glyph:
                ink.stroke([(gx + px, y + 5 + py * (bh - 12)) for px, py in stroke], "wood_dark", 1.8, curved=False)
        ink.circle((x + d * (bw - 4), y + bh / 2), 2.2, "wood_dark", line=False)
    ink.shape([(cx - 20, h), (cx - 8, h - 8), (cx + 10, h - 7), (cx + 22, h)], "grass", curved=True)
    grass_blades(ink, rng, [(cx - 18, h - 2), (cx + 20, h - 2)], 5, height=(6, 12))
    return w, h


def log(ink, rng):
    w, h = 280, 76
    top, bottom = 14, h - 4
    body = [(18, bottom), (10, (top + bottom) / 2), (22, top), (w - 30, top + 2), (w - 30, bottom)]
    ink.shape(body, "bark", corners=(3, 4), tension=0.7)
    ink.shape([(20, bottom - 10), (w - 30, bottom - 10), (w - 30, bottom), (18, bottom)], "bark_dark",
              line=False, corners=(0, 1, 2, 3), opacity=0.8)
    for k in range(11):
        x = 30 + k * 21 + rng.uniform(-4, 4)
        ink.stroke([(x, top + 6 + rng.uniform(0, 5)), (x + rng.uniform(8, 20), top + rng.uniform(20, 36))],
                   "bark_dark", 1.6)
    # the cut end with its rings
    end = (w - 30, (top + bottom) / 2 + 1)
    ry = (bottom - top) / 2
    ink.shape(blob(end, ry * 0.55, ry, rng, n=12, jitter=0.04), "wood_light")
    for k in (0.68, 0.4, 0.16):
        ink.shape(blob(end, ry * 0.55 * k, ry * k, rng, n=10, jitter=0.06), "wood_light", width=1.0)
    ink.stroke([end, (end[0] + 5, end[1] - ry * 0.7)], "wood_dark", 1.2, curved=False)
    # a broken branch and moss along the top
    ink.shape(taper((110, top + 4), (96, -0 + 2), 9, 5), "bark", curved=False)
    ink.shape([(36, top + 3), (70, top - 3), (120, top - 1), (170, top - 4), (200, top + 1), (180, top + 8),
               (120, top + 6), (60, top + 8)], "moss", line=False)
    # bracket fungi on the flank
    for k, (x, y, r) in enumerate([(58, bottom - 22, 9), (72, bottom - 30, 7), (64, bottom - 12, 6)]):
        ink.shape([(x - r, y), (x - r * 0.7, y - r * 0.6), (x, y - r * 0.75), (x + r * 0.7, y - r * 0.6),
                   (x + r, y), (x, y + 2)], "cap", corners=(0, 4), width=1.2)
    return w, h


def shrine(ink, rng):
    """A wayside idol: a carved post under a little gabled roof, stones and a bowl at its foot."""
    w, h = 120, 160
    cx = w / 2
    ink.shape([(cx - 14, h - 6), (cx - 12, 46), (cx + 12, 46), (cx + 14, h - 6)], "wood", curved=False)
    ink.shape([(cx + 4, h - 6), (cx + 4, 50), (cx + 12, 46), (cx + 14, h - 6)], "wood_dark", curved=False,
              line=False, opacity=0.7)
    # the face: deep-set eyes, a long nose, a straight mouth, and a band of notches below
    for ex in (-6, 6):
        ink.shape([(cx + ex - 4, 66), (cx + ex, 62), (cx + ex + 4, 66), (cx + ex, 69)], "wood_dark", curved=False)
    ink.shape([(cx - 2, 68), (cx + 2, 68), (cx + 3, 84), (cx - 3, 84)], "wood_light", curved=False, width=1.0)
    ink.stroke([(cx - 7, 90), (cx + 7, 90)], "wood_dark", 2.4, curved=False)
    for k in range(5):
        x = cx - 10 + k * 5
        ink.shape([(x - 2, 102), (x, 107), (x + 2, 102)], "wood_dark", curved=False, line=False)
    ink.stroke([(cx - 12, 112), (cx + 12, 112)], "rune", 2.0, curved=False)
    # the roof on two legs
    ink.shape([(cx - 17, 40), (cx - 16, 122), (cx - 20, 122), (cx - 21, 40)], "wood_dark", curved=False)
    ink.shape([(cx + 17, 40), (cx + 16, 122), (cx + 20, 122), (cx + 21, 40)], "wood_dark", curved=False)
    ink.shape([(cx - 34, 46), (cx, 14), (cx + 34, 46), (cx + 28, 48), (cx, 24), (cx - 28, 48)], "bark",
              curved=False)
    ink.shape([(cx - 6, 18), (cx, 8), (cx + 6, 18)], "wood", curved=False)
    ink.stroke([(cx - 34, 46), (cx, 14), (cx + 34, 46)], "wood_light", 1.4, curved=False)
    # a strip of cloth tied round the post, stones and an offering bowl
    ink.shape([(cx - 13, 118), (cx + 13, 118), (cx + 13, 124), (cx - 13, 124)], "cap", curved=False)
    ink.shape([(cx + 10, 120), (cx + 20, 134), (cx + 15, 136), (cx + 8, 124)], "cap", curved=False)
    for c, r in [((cx - 26, h - 8), 9), ((cx + 28, h - 7), 8), ((cx - 38, h - 5), 5)]:
        ink.shape(blob(c, r * 1.3, r, rng, n=7, flat_bottom=h - 1), "stone")
    ink.shape([(cx - 12, h - 12), (cx + 12, h - 12), (cx + 8, h - 3), (cx - 8, h - 3)], "wood_light", curved=False)
    ink.circle((cx - 3, h - 14), 2.5, "ember", line=False)
    ink.circle((cx + 3, h - 15), 2.2, "cap", line=False)
    ink.shape([(8, h), (cx, h - 6), (w - 8, h)], "grass", curved=True, line=False)
    return w, h


def mushrooms(ink, rng):
    w, h = 80, 52
    for x, s in [(22, 0.8), (44, 1.15), (62, 0.7)]:
        stem_h = 22 * s
        ink.shape([(x - 3 * s, h - 2), (x - 2 * s, h - stem_h), (x + 2 * s, h - stem_h), (x + 3.5 * s, h - 2)],
                  "stem", curved=False, width=1.2)
        cap = [(x - 13 * s, h - stem_h + 2), (x - 9 * s, h - stem_h - 9 * s), (x, h - stem_h - 13 * s),
               (x + 9 * s, h - stem_h - 9 * s), (x + 13 * s, h - stem_h + 2)]
        ink.shape(cap, "cap", corners=(0, 4), tension=0.9)
        for k in range(3):
            ink.circle((x + (k - 1) * 5 * s, h - stem_h - (7 + (k % 2) * 3) * s), 1.5 * s, "cap_light", line=False)
    ink.shape([(2, h), (w / 2, h - 7), (w - 2, h)], "moss", line=False)
    return w, h


def prop(name, draw, seed=3):
    """Draws a prop whose function returns its own size, onto a picture made big enough for it."""
    probe = Svg(1, 1)
    w, h = draw(HumanInk(probe), random.Random(seed))
    svg = Svg(w, h)
    draw(HumanInk(svg), random.Random(seed))
    return Frame(name, svg)


def grass_tuft(seed, w, h):
    svg = Svg(w, h)
    ink = HumanInk(svg)
    rng = random.Random(seed)
    grass_blades(ink, rng, [(8, h - 3), (w - 8, h - 3)], 6, height=(h * 0.4, h * 0.9))
    return Frame(f"grass_{seed % 10}", svg)


# -- spirit-world pieces -----------------------------------------------------------------------------

PLANK_W, PLANK_H, PLANK_TOP = 256, 44, 8


def spirit_plank():
    """Repeats sideways; the walking surface lies PLANK_TOP pixels below the top edge."""
    svg = Svg(PLANK_W, PLANK_H)
    for shift in (-PLANK_W, 0, PLANK_W):
        svg.open_group(transform=f"translate({shift},0)")
        ink = SpiritInk(svg, halo_width=6, halo_blur=2.5)
        rng = random.Random(31)
        x = 0
        while x < PLANK_W:
            bw = 60 + rng.uniform(-6, 6)
            if x + bw > PLANK_W - 20:
                bw = PLANK_W - x
            dy = rng.uniform(-1.5, 1.5)
            ink.shape([(x + 2, PLANK_TOP + dy), (x + bw - 2, PLANK_TOP - dy), (x + bw - 3, PLANK_TOP + 16),
                       (x + 3, PLANK_TOP + 16 + dy)], "wood", curved=False)
            ink.stroke([(x + 8, PLANK_TOP + 7), (x + bw - 10, PLANK_TOP + 7 + rng.uniform(-2, 2))], "wood_light", 1.6)
            ink.circle((x + 6, PLANK_TOP + 8), 1.6, "rune", line=False)
            x += bw
        ink.stroke([(0, PLANK_TOP + 26), (PLANK_W / 2, PLANK_TOP + 31), (PLANK_W, PLANK_TOP + 26)], "accent", 2.0)
        ink.finish()
        svg.close_group()
    return svg


def spirit_post():
    w, h = 36, 130
    svg = Svg(w, h)
    ink = SpiritInk(svg)
    ink.shape([(w / 2 - 6, h), (w / 2 - 5, 14), (w / 2 + 5, 14), (w / 2 + 6, h)], "wood", curved=False)
    ink.shape([(w / 2 - 9, 16), (w / 2, 4), (w / 2 + 9, 16)], "wood_light", curved=False)
    for k in range(3):
        ink.circle((w / 2, 32 + k * 16), 2.2, "rune", line=False)
    ink.finish()
    return svg


def wisp(i):
    """A small floating spirit, four frames of a flicker; pivot at its heart."""
    size = 72
    svg = Svg(size, size)
    c = (size / 2, size / 2 + 4)
    pulse = [0, 0.6, 1, 0.5][i]
    halo = svg.radial([(0, S["white"], 0.9), (0.3, S["teal"], 0.6 + 0.15 * pulse), (0.7, S["violet_soft"], 0.2),
                       (1, S["violet_deep"], 0)])
    svg.circle(c, 22 + 4 * pulse, fill=halo)
    # the flame-like tail that licks upward and sways between frames
    sway = [-3, 1, 4, 0][i]
    tail = [(c[0] - 8, c[1] - 2), (c[0] - 5 + sway * 0.5, c[1] - 14), (c[0] + sway, c[1] - 26 - 3 * pulse),
            (c[0] + 4 + sway * 0.5, c[1] - 13), (c[0] + 8, c[1] - 2), (c[0], c[1] + 7)]
    svg.path(smooth(tail, corners=(2,)), fill=S["teal"], fill_opacity=0.55, stroke=S["white"],
             stroke_width=1.0, stroke_opacity=0.7)
    svg.circle(c, 6 + pulse, fill=S["white"])
    for k in range(3):
        a = math.tau * (k / 3 + i / 12)
        svg.circle((c[0] + math.cos(a) * 16, c[1] + math.sin(a) * 10), 1.4, fill=S["white"], fill_opacity=0.8)
    return Frame(f"wisp_{i}", svg, pivot=(0.5, 0.5 - 4 / size))


def sheet():
    ground_pivot = (0.5, (STRIP_H - SURFACE) / STRIP_H)
    frames = [
        Frame("ground", tiled(TILE, STRIP_H, ground_strip), pivot=ground_pivot, tile="x"),
        Frame("ground_fill", tiled_xy(TILE, ground_fill), pivot=(0.5, 1.0), tile="xy"),
        Frame("slope_up", slope_up(), pivot=(0.0, (STRIP_H - SURFACE) / TILE)),
        rock_frame("rock_small", 64, 40, 1),
        rock_frame("rock_medium", 124, 74, 2),
        rock_frame("rock_large", 210, 136, 3),
        Frame("ledge", ledge()),
        tree_frame("tree_fir", fir, 260, 560, 41, False),
        tree_frame("tree_birch", birch, 210, 520, 42, False),
        tree_frame("tree_dead", dead_tree, 250, 440, 43, False),
        tree_frame("tree_fir_spirit", fir, 260, 560, 41, True),
        tree_frame("tree_birch_spirit", birch, 210, 520, 42, True),
        tree_frame("tree_dead_spirit", dead_tree, 250, 440, 43, True),
        tree_frame("bush_0", lambda ink, rng, w, h: bush(ink, rng, w, h, False), 150, 84, 51, False),
        tree_frame("bush_1", lambda ink, rng, w, h: bush(ink, rng, w, h, True), 104, 64, 52, False),
        grass_tuft(60, 56, 30),
        grass_tuft(61, 40, 22),
        prop("signpost", signpost),
        prop("log", log),
        prop("shrine", shrine),
        prop("mushrooms", mushrooms),
        Frame("spirit_plank", spirit_plank(), pivot=(0.5, (PLANK_H - PLANK_TOP) / PLANK_H), tile="x"),
        Frame("spirit_post", spirit_post()),
    ]
    frames.extend(wisp(i) for i in range(4))
    return Sheet("forest", (0.5, 0.0), frames, max_width=2048,
                 note="Ground and scenery of the first chapter; most pieces stand on their bottom edge.")
