"""Effect sprites: light, sparks, puffs and the wanderer's force field.

All are centred on their pivot. The glow, spark and puffs are near-white or grey so the game can
tint them. The shield bubble is 2.56 m square (the field itself 2.16 m across), centred on the wanderer's middle (about 0.9 m above
his feet); the hit flash frames share its size and strike its right-hand rim, to be turned
towards the blow.
"""
import math
import random

from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, polyd, smooth

BUBBLE = 256
RADIUS = 108           # the field's edge; the rest of the picture leaves room for its glow


def glow():
    svg = Svg(128, 128)
    fill = svg.radial([(0, "#ffffff", 1), (0.25, "#ffffff", 0.55), (0.6, "#ffffff", 0.15), (1, "#ffffff", 0)])
    svg.circle((64, 64), 64, fill=fill)
    return svg


def spark():
    svg = Svg(32, 32)
    c = (16, 16)
    halo = svg.radial([(0, "#ffffff", 0.8), (1, "#ffffff", 0)])
    svg.circle(c, 12, fill=halo)
    star = []
    for k in range(8):
        a = math.pi / 4 * k
        r = 15 if k % 2 == 0 else 3.2
        star.append((c[0] + math.cos(a) * r, c[1] + math.sin(a) * r))
    svg.path(polyd(star), fill="#ffffff")
    return svg


def puff(size, color, count, seed, spread, soft):
    svg = Svg(size[0], size[1])
    rng = random.Random(seed)
    blur = svg.blur(soft)
    parts = []
    for _ in range(count):
        a = rng.uniform(0, math.tau)
        d = rng.uniform(0, spread)
        c = (size[0] / 2 + math.cos(a) * d * 1.3, size[1] / 2 + math.sin(a) * d * 0.7)
        r = rng.uniform(0.2, 0.3) * min(size)
        parts.append(f'<circle cx="{c[0]:.1f}" cy="{c[1]:.1f}" r="{r:.1f}" fill="{color}" fill-opacity="0.55"/>')
    svg.raw(f'<g filter="{blur}">' + "".join(parts) + "</g>")
    return svg


def shield_bubble():
    svg = Svg(BUBBLE, BUBBLE)
    c = (BUBBLE / 2, BUBBLE / 2)
    r = RADIUS
    body = svg.radial([(0, S["teal"], 0.0), (0.7, S["teal"], 0.08), (0.92, S["teal"], 0.32), (1, S["white"], 0.65)])
    svg.circle(c, r, fill=body)
    halo = svg.blur(3)
    svg.circle(c, r, fill="none", stroke=S["teal"], stroke_width=6, stroke_opacity=0.6, filter=halo)
    svg.circle(c, r, fill="none", stroke=S["white"], stroke_width=1.8, stroke_opacity=0.85)
    svg.circle(c, r - 12, fill="none", stroke=S["violet"], stroke_width=1.4, stroke_opacity=0.45,
               stroke_dasharray="10 14")
    # a lit crescent up on the left, like light on glass
    arc = [(c[0] - r * 0.72, c[1] - r * 0.3), (c[0] - r * 0.5, c[1] - r * 0.68), (c[0] - r * 0.1, c[1] - r * 0.86)]
    svg.path(smooth(arc, closed=False), fill="none", stroke=S["white"], stroke_width=5, stroke_linecap="round",
             stroke_opacity=0.55)
    return svg


def shield_hit(i):
    svg = Svg(BUBBLE, BUBBLE)
    c = (BUBBLE / 2, BUBBLE / 2)
    r = RADIUS
    t = i / 3
    hit = (c[0] + r, c[1])
    fade = 1 - t * 0.8
    blur = svg.blur(3 + 3 * t)
    spread = 0.5 + 0.9 * t         # radians of rim lit either side of the blow
    a0, a1 = -spread, spread
    p0 = (c[0] + math.cos(a0) * r, c[1] + math.sin(a0) * r)
    p1 = (c[0] + math.cos(a1) * r, c[1] + math.sin(a1) * r)
    rim = f"M{p0[0]:.1f},{p0[1]:.1f} A{r},{r} 0 0,1 {p1[0]:.1f},{p1[1]:.1f}"
    svg.path(rim, fill="none", stroke=S["teal"], stroke_width=12, stroke_opacity=0.7 * fade, filter=blur,
             stroke_linecap="round")
    svg.path(rim, fill="none", stroke=S["white"], stroke_width=4 - 2 * t, stroke_opacity=0.95 * fade,
             stroke_linecap="round")
    flash = svg.radial([(0, S["white"], 0.95 * fade), (0.4, S["teal"], 0.5 * fade), (1, S["violet"], 0)])
    inside = svg.uid("c")
    svg.defs.append(f'<clipPath id="{inside}"><circle cx="{c[0]}" cy="{c[1]}" r="{r + 3}"/></clipPath>')
    svg.circle(hit, 20 + 30 * t, fill=flash, clip_path=f"url(#{inside})")
    # sparks thrown back along the rim
    rng = random.Random(70 + i)
    for k in range(7):
        a = rng.uniform(-1.2, 1.2)
        d0 = 4 + 30 * t
        d1 = d0 + rng.uniform(8, 20) * (1 - t * 0.5)
        dx, dy = -math.cos(a), math.sin(a)
        svg.line((hit[0] + dx * d0, hit[1] + dy * d0), (hit[0] + dx * d1, hit[1] + dy * d1), stroke=S["white"],
                 stroke_width=2, stroke_linecap="round", stroke_opacity=fade)
    return Frame(f"shield_hit_{i}", svg)


def sheet():
    frames = [
        Frame("glow", glow()),
        Frame("spark", spark()),
        Frame("dust_puff", puff((80, 56), "#b3aa94", 8, 1, 9, 3)),
        Frame("smoke_puff", puff((112, 112), "#9aa3a3", 10, 2, 16, 5)),
        Frame("shield_bubble", shield_bubble()),
    ]
    frames.extend(shield_hit(i) for i in range(4))
    return Sheet("effects", (0.5, 0.5), frames, max_width=1024,
                 note="Effect sprites, centred; the shield field is 2.16 m across on a 2.56 m square.")
