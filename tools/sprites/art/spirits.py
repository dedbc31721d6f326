"""The small spirits of the first chapter's gully: a chud, eyes in a tree, fog, a light shaft, a
thin turning tree, the spirit brambles and the camp's fire pit.

The chud is drawn head to the left and tail to the right: its walker turns its x axis back along
its path, so the tail streams behind it. The fog is a patch that thins out towards both ends, so
that it and the copy its scroller lays beside it drift as one bank with no edge; the light shaft
repeats upwards every half of its height, so that its scroller wraps without a seam.
"""
import math
import random

from .palette import FOREST as F
from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, smooth

CHUD = (112, 80)
SHAFT = (96, 400)


def chud(i):
    w, h = CHUD
    svg = Svg(w, h)
    phase = i / 4 * math.tau
    head = (30, h / 2)
    halo = svg.radial([(0, S["violet"], 0.55), (0.6, S["violet_deep"], 0.25), (1, S["violet_deep"], 0)])
    svg.ellipse((w / 2, h / 2), w / 2, h / 2, fill=halo)
    # the tail: three wisps that ripple out of step behind the head
    for k, (spread, width) in enumerate(((0.0, 9), (0.6, 6), (-0.6, 6))):
        pts = []
        for s in range(9):
            t = s / 8
            x = head[0] + 8 + t * (w - head[0] - 12)
            y = head[1] + spread * 22 * t + math.sin(phase + t * 5 + k) * 7 * t
            pts.append((x, y))
        svg.path(smooth(pts, closed=False), fill="none", stroke=S["violet_soft"], stroke_width=width * (1 - 0.2 * k),
                 stroke_linecap="round", stroke_opacity=0.8 - 0.2 * k)
    body = svg.radial([(0, "#3b1f4f", 1), (0.7, "#24122f", 1), (1, "#170b1f", 1)])
    svg.ellipse(head, 19, 16, fill=body, stroke=S["violet"], stroke_width=1.5, stroke_opacity=0.7)
    # hungry red eyes and a gaping mouth
    glow = svg.blur(1.5)
    for dx in (-7, 5):
        svg.ellipse((head[0] + dx, head[1] - 4), 4, 3, fill="#ff5a4a", filter=glow)
        svg.ellipse((head[0] + dx, head[1] - 4), 2, 1.6, fill="#ffe2c8")
    svg.ellipse((head[0] - 2, head[1] + 7), 6, 2.5 + math.sin(phase) * 1.2, fill="#0a0410")
    return Frame(f"chud_{i}", svg)


def eyes(name, openness):
    svg = Svg(72, 36)
    dark = svg.radial([(0, "#0b0f14", 0.9), (1, "#0b0f14", 0)])
    svg.ellipse((36, 18), 36, 18, fill=dark)
    glow = svg.blur(2)
    for cx in (20, 52):
        if openness <= 0:
            svg.path(f"M{cx - 10},18 Q{cx},22 {cx + 10},18", fill="none", stroke=S["teal_soft"], stroke_width=2,
                     stroke_linecap="round", stroke_opacity=0.7)
            continue
        ry = 8 * openness
        svg.ellipse((cx, 18), 12, ry + 2, fill=S["teal"], fill_opacity=0.5, filter=glow)
        svg.ellipse((cx, 18), 10, ry, fill="#f2f7c8")
    return Frame(name, svg)


def pupils():
    svg = Svg(72, 36)
    for cx in (20, 52):
        svg.ellipse((cx, 18), 4, 5.5, fill="#131a12")
        svg.circle((cx - 1.5, 15.5), 1.3, fill="#ffffff", fill_opacity=0.8)
    return Frame("pupils", svg)


def fog():
    w, h = 640, 160
    svg = Svg(w, h)
    rng = random.Random(14)
    blur = svg.blur(14)
    parts = []
    for _ in range(26):
        # blobs crowd the middle and thin out to either end, blurred to nothing before the rim
        x = w / 2 + (rng.random() - rng.random()) * w * 0.3
        y = rng.uniform(h * 0.35, h * 0.7)
        rx = rng.uniform(50, 110) * (1 - abs(x - w / 2) / w)
        ry = rng.uniform(18, 34)
        parts.append(f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{rx:.1f}" ry="{ry:.1f}" '
                     f'fill="#ffffff" fill-opacity="0.22"/>')
    svg.raw(f'<g filter="{blur}">' + "".join(parts) + "</g>")
    return Frame("fog", svg)


def light_shaft():
    w, h = SHAFT
    svg = Svg(w, h)
    beam = svg.linear([(0, "#ffffff", 0), (0.5, "#ffffff", 0.35), (1, "#ffffff", 0)], x1=0, y1=0, x2=1, y2=0)
    svg.rect(0, 0, w, h, fill=beam)
    rng = random.Random(7)
    half = h / 2
    # motes and streaks that repeat every half height, so a slide by half the height is seamless
    for _ in range(14):
        x = rng.uniform(w * 0.25, w * 0.75)
        y = rng.uniform(0, half)
        for shift in (0, half, -half, h):
            svg.circle((x, y + shift), rng.uniform(1.2, 2.4), fill="#ffffff", fill_opacity=0.55)
    return Frame("light_shaft", svg)


def thin_tree():
    w, h = 60, 320
    svg = Svg(w, h)
    trunk = [(30, h - 6), (26, h * 0.7), (33, h * 0.45), (27, h * 0.2), (30, 6)]
    # a halo like the spirit world's own trees, so the dark twig stands out against its night
    halo = svg.blur(2.5)
    svg.path(smooth(trunk, closed=False), fill="none", stroke=S["teal"], stroke_width=14, stroke_linecap="round",
             stroke_opacity=0.95, filter=halo)
    svg.path(smooth(trunk, closed=False), fill="none", stroke="#2a2440", stroke_width=7, stroke_linecap="round")
    svg.path(smooth(trunk, closed=False), fill="none", stroke=S["violet"], stroke_width=2, stroke_opacity=0.8)
    glow = svg.blur(2)
    for k in range(7):
        y = h * (0.12 + 0.11 * k)
        side = -1 if k % 2 else 1
        tip = (30 + side * 24, y - 16)
        twig = f"M30,{y:.1f} Q{30 + side * 12},{y - 4:.1f} {tip[0]},{tip[1]:.1f}"
        svg.path(twig, fill="none", stroke=S["teal"], stroke_width=8, stroke_linecap="round", stroke_opacity=0.9,
                 filter=halo)
        svg.path(twig, fill="none", stroke="#2a2440", stroke_width=3, stroke_linecap="round")
        svg.circle(tip, 3.5, fill=S["teal"], filter=glow)
    return Frame("thin_tree", svg)


def brambles():
    """A low tangle of arching, thorn-set canes (1.6 x 1.0 m), glowing like the spirit world's trees
    so that it reads as a thorny hazard against the night, not as a stone."""
    w, h = 160, 100
    svg = Svg(w, h)
    rng = random.Random(404)
    halo = svg.blur(2.5)
    glow = svg.blur(1.5)
    ground = svg.radial([(0, S["violet_deep"], 0.8), (1, S["violet_deep"], 0)])
    svg.ellipse((w / 2, h - 6), w / 2, 12, fill=ground)
    canes = []
    for k in range(9):
        root = (32 + k * 12 + rng.uniform(-4, 4), h - 4)
        lean = rng.choice((-1, 1)) * rng.uniform(22, 44)
        lean = min(max(lean, 12 - root[0]), w - 12 - root[0])
        top = h - rng.uniform(42, 86)
        tip = (root[0] + lean, h - rng.uniform(8, 36))
        mid = (root[0] + lean * 0.45, top)
        canes.append((root, mid, tip))
    for root, mid, tip in canes:
        d = f"M{root[0]:.1f},{root[1]:.1f} Q{mid[0]:.1f},{mid[1] - 18:.1f} {tip[0]:.1f},{tip[1]:.1f}"
        svg.path(d, fill="none", stroke=S["violet"], stroke_width=9, stroke_linecap="round", stroke_opacity=0.75,
                 filter=halo)
    for root, mid, tip in canes:
        d = f"M{root[0]:.1f},{root[1]:.1f} Q{mid[0]:.1f},{mid[1] - 18:.1f} {tip[0]:.1f},{tip[1]:.1f}"
        svg.path(d, fill="none", stroke="#2a1f3f", stroke_width=4, stroke_linecap="round")
        svg.path(d, fill="none", stroke=S["violet_soft"], stroke_width=1.2, stroke_opacity=0.9)
        # thorns along the cane, pointing away from its bend
        for j in range(1, 8):
            t = j / 8
            x = (1 - t) ** 2 * root[0] + 2 * (1 - t) * t * mid[0] + t * t * tip[0]
            y = (1 - t) ** 2 * root[1] + 2 * (1 - t) * t * (mid[1] - 18) + t * t * tip[1]
            dx = 2 * (1 - t) * (mid[0] - root[0]) + 2 * t * (tip[0] - mid[0])
            dy = 2 * (1 - t) * (mid[1] - 18 - root[1]) + 2 * t * (tip[1] - mid[1] + 18)
            n = math.hypot(dx, dy) or 1
            side = 1 if j % 2 else -1
            nx, ny = -dy / n * side, dx / n * side
            spike = (x + nx * 7 + dx / n * 3, y + ny * 7 + dy / n * 3)
            svg.path(f"M{x - dx / n * 2:.1f},{y - dy / n * 2:.1f} L{spike[0]:.1f},{spike[1]:.1f} L{x + dx / n * 2:.1f},{y + dy / n * 2:.1f} Z",
                     fill=S["teal"], fill_opacity=0.9)
        svg.circle(tip, 2.5, fill=S["teal"], filter=glow)
    return Frame("brambles", svg, pivot=(0.5, 0.04))


def fire_pit():
    svg = Svg(110, 44)
    glow = svg.radial([(0, F["ember"], 0.7), (1, F["ember"], 0)])
    svg.ellipse((55, 30), 55, 14, fill=glow)
    for k, x in enumerate((14, 30, 80, 96)):
        svg.ellipse((x, 36), 11, 7, fill=F["stone_dark"] if k % 2 else F["stone"], stroke=F["outline"], stroke_width=1.5)
    svg.path("M22,34 L88,20", stroke=F["wood_dark"], stroke_width=9, stroke_linecap="round")
    svg.path("M24,20 L86,34", stroke=F["wood"], stroke_width=9, stroke_linecap="round")
    svg.ellipse((55, 28), 14, 5, fill="#ffb25a")
    return Frame("fire_pit", svg, pivot=(0.5, 0.1))


def sheet():
    frames = [chud(i) for i in range(4)]
    frames += [eyes("eyes_open", 1), eyes("eyes_half", 0.45), eyes("eyes_shut", 0), pupils()]
    frames += [fog(), light_shaft(), thin_tree(), brambles(), fire_pit()]
    return Sheet("spirits", (0.5, 0.5), frames, max_width=1024,
                 note="The gully's spirits, centred unless given: the chud faces left, the fog tiles sideways.")
