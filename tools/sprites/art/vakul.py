"""Vakul, the water spirit of the river, in the gully spirits' manner: a dark body in a violet and
teal glow, with pale eyes that burn. He is drawn facing right, his pivot on the waterline under his
chin, so that the river's surface cuts him where the level lays it; a weed-hair streams behind him
and ripples with the swim. Also the bank's bent reeds, which turn about their foot.
"""
import math

from .palette import FOREST as F
from .palette import SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, smooth

VAKUL = (260, 200)
WATERLINE = 120  # px from the top: the pivot's height


def vakul(name, rise=0.0, phase=0.0, eyes=1.0, mouth=0.15, lean=0.0, reach=0.0, front=0.0):
    """rise: px he still sits below his full height; eyes 0 shut .. 1 open; mouth 0 .. 1 agape;
    lean: px his head goes forward; reach: 0 .. 1 his claws out; front: 0 profile .. 1 facing us."""
    w, h = VAKUL
    svg = Svg(w, h)
    cx = w / 2 + lean
    top = 28 + rise
    head = (cx + 10 * (1 - front), top + 38)
    halo = svg.radial([(0, S["violet"], 0.5), (0.55, S["violet_deep"], 0.28), (1, S["violet_deep"], 0)])
    svg.ellipse((cx, WATERLINE - 20 + rise / 2), 118, 82, fill=halo)
    # the weed-hair: strands from the crown streaming back and down into the water
    for k in range(6):
        pts = []
        for s in range(8):
            t = s / 7
            x = head[0] - 10 - t * (70 + 8 * k) * (1 - 0.6 * front) - 6 * k * front
            y = head[1] - 26 + t * (60 + 6 * k) + math.sin(phase + t * 4 + k * 0.9) * 6 * t
            pts.append((x, min(y, WATERLINE + 8)))
        svg.path(smooth(pts, closed=False), fill="none", stroke=S["teal_soft"] if k % 2 else "#2b6b5e",
                 stroke_width=7 - 0.6 * k, stroke_linecap="round", stroke_opacity=0.85)
    body = svg.radial([(0, "#2f4752", 1), (0.65, "#1b2a33", 1), (1, "#101a20", 1)], cy=0.35)
    # shoulders rising out of the water, then the broad head
    shoulders = [(cx - 64, WATERLINE + 6), (cx - 52, top + 70), (cx - 20, top + 58), (cx + 30, top + 60),
                 (cx + 62, top + 74), (cx + 72, WATERLINE + 6)]
    svg.path(smooth(shoulders, closed=True), fill=body, stroke=S["teal"], stroke_width=1.5, stroke_opacity=0.6)
    svg.ellipse(head, 40 - 4 * front, 34, fill=body, stroke=S["violet"], stroke_width=1.8, stroke_opacity=0.75)
    # a fin-crest along the skull
    crest = [(head[0] - 34, head[1] - 10), (head[0] - 24, head[1] - 40), (head[0] - 4, head[1] - 30),
             (head[0] + 8, head[1] - 44), (head[0] + 18, head[1] - 28)]
    svg.path(smooth(crest, closed=False), fill="none", stroke=S["teal"], stroke_width=3, stroke_linecap="round",
             stroke_opacity=0.8)
    if reach > 0:
        for side, dy in ((1, 0), (-1, 18)):
            base = (cx + 40 * side * (1 - front) + 20, top + 78 + dy)
            tip = (base[0] + 46 * reach, base[1] - 30 * reach - dy / 2)
            svg.path(f"M{base[0]:.1f},{base[1]:.1f} Q{(base[0] + tip[0]) / 2:.1f},{base[1] + 14:.1f} "
                     f"{tip[0]:.1f},{tip[1]:.1f}", fill="none", stroke="#1b2a33", stroke_width=12,
                     stroke_linecap="round")
            for c in (-1, 0, 1):
                svg.path(f"M{tip[0]:.1f},{tip[1]:.1f} l{10 + 2 * c:.1f},{-8 + 7 * c:.1f}", fill="none",
                         stroke=S["white"], stroke_width=2.2, stroke_linecap="round", stroke_opacity=0.9)
    glow = svg.blur(2.5)
    spread = 12 + 6 * front
    for dx in (-spread, spread):
        ex, ey = head[0] + 8 * (1 - front) + dx, head[1] - 4
        if eyes <= 0:
            svg.path(f"M{ex - 9:.1f},{ey:.1f} Q{ex:.1f},{ey + 4:.1f} {ex + 9:.1f},{ey:.1f}", fill="none",
                     stroke=S["teal_soft"], stroke_width=2, stroke_linecap="round", stroke_opacity=0.8)
            continue
        svg.ellipse((ex, ey), 10, 7 * eyes + 2, fill=S["teal"], fill_opacity=0.55, filter=glow)
        svg.ellipse((ex, ey), 7.5, 6 * eyes, fill="#eefcd8")
        svg.ellipse((ex + 2 * (1 - front), ey), 2.2, 4.5 * eyes, fill="#0d1a16")
    # the mouth: a wide seam that gapes into a maw of needle teeth
    my = head[1] + 16
    gape = 3 + 22 * mouth
    mx = head[0] + 6 * (1 - front)
    svg.path(f"M{mx - 24:.1f},{my:.1f} Q{mx:.1f},{my + gape * 1.4:.1f} {mx + 24:.1f},{my:.1f} "
             f"Q{mx:.1f},{my + gape * 0.3:.1f} {mx - 24:.1f},{my:.1f}Z", fill="#05090c",
             stroke=S["violet"], stroke_width=1.2, stroke_opacity=0.7)
    if mouth > 0.4:
        for k in range(7):
            tx = mx - 18 + k * 6
            svg.path(f"M{tx:.1f},{my + 1:.1f} l3,{5 + 4 * mouth:.1f} l3,{-5 - 4 * mouth:.1f}", fill=S["white"],
                     fill_opacity=0.9)
    # rings on the water where he breaks it
    for k, rx in enumerate((78, 100)):
        svg.ellipse((cx, WATERLINE + 4), rx + 4 * math.sin(phase + k), 7 + 2 * k, fill="none",
                    stroke=S["teal_soft"], stroke_width=2, stroke_opacity=0.55 - 0.2 * k)
    return Frame(name, svg)


def reeds():
    w, h = 80, 190
    svg = Svg(w, h)
    for k, (x, lean, tall) in enumerate(((30, -8, 0.95), (40, 4, 1.0), (50, 12, 0.85), (36, -14, 0.7), (46, 18, 0.75))):
        top = h - tall * (h - 14)
        stem = [(x, h - 2), (x + lean * 0.4, (h + top) / 2), (x + lean, top)]
        svg.path(smooth(stem, closed=False), fill="none", stroke=F["outline"], stroke_width=4.5, stroke_linecap="round")
        svg.path(smooth(stem, closed=False), fill="none", stroke=F["grass_light"] if k % 2 else F["grass"],
                 stroke_width=3, stroke_linecap="round")
        if k < 3:
            svg.ellipse((x + lean, top + 16), 4.5, 14, fill=F["wood_dark"], stroke=F["outline"], stroke_width=1.2)
    return Frame("reeds", svg, pivot=(0.5, 0.0))


def sheet():
    frames = [vakul("sleep_0", rise=36, eyes=0, mouth=0.05)]
    frames += [vakul(f"emerge_{i}", rise=24 - 12 * i, phase=i, eyes=i / 2, mouth=0.1) for i in range(3)]
    frames += [vakul(f"swim_{i}", phase=i / 4 * math.tau) for i in range(4)]
    frames += [vakul("swim_blink", phase=math.pi, eyes=0)]
    frames += [vakul(f"turn_{i}", phase=i, front=(0.5, 1.0, 0.5)[i]) for i in range(3)]
    frames += [vakul(f"attack_{i}", phase=i, lean=8 * (i + 1), mouth=0.4 + 0.3 * i, reach=(i + 1) / 3, eyes=1.2)
               for i in range(3)]
    frames += [vakul(f"dive_{i}", rise=14 + 16 * i, phase=i, eyes=0.5 - 0.5 * i) for i in range(2)]
    frames += [reeds()]
    return Sheet("vakul", (0.5, 1 - WATERLINE / VAKUL[1]), frames, max_width=1600,
                 note="Vakul faces right, pivoted on the waterline under his chin; the reeds stand on their foot.")
