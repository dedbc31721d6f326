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
    top = 34 + rise
    side = 1 - front
    head = (cx + 14 * side, top + 40)
    halo = svg.radial([(0, S["violet"], 0.5), (0.55, S["violet_deep"], 0.28), (1, S["violet_deep"], 0)])
    svg.ellipse((cx, WATERLINE - 24 + rise / 2), 122, 84, fill=halo)
    body = svg.radial([(0, "#2f4752", 1), (0.65, "#1b2a33", 1), (1, "#101a20", 1)], cy=0.35)
    # hunched shoulders breaking the water, the back sloping away behind him
    shoulders = [(cx - 84, WATERLINE + 6), (cx - 66, top + 74), (cx - 30, top + 52), (cx + 24, top + 56),
                 (cx + 60, top + 72), (cx + 74, WATERLINE + 6)]
    svg.path(smooth(shoulders, closed=True), fill=body, stroke=S["teal"], stroke_width=1.5, stroke_opacity=0.6)
    # the weed-hair: strands from the crown that stream back over his shoulders into the water
    for k in range(7):
        pts = []
        x, y = head[0] - 6 - 4 * k, head[1] - 26 + 2 * k
        for s in range(10):
            t = s / 9
            pts.append((x - t * (58 + 9 * k) * (0.5 + 0.5 * side),
                        min(y + t * (62 + 4 * k) + math.sin(phase + t * 5 + k * 0.8) * 7 * t, WATERLINE + 4)))
        svg.path(smooth(pts, closed=False), fill="none", stroke=S["teal_soft"] if k % 2 else "#2b6b5e",
                 stroke_width=5.5 - 0.4 * k, stroke_linecap="round", stroke_opacity=0.85)
    # fin spines over the crown and down the back of the skull
    rx = 48 - 8 * front
    for k in range(5):
        ang = math.radians(80 + 22 * k)
        bx, by = head[0] + rx * math.cos(ang) * 0.95, head[1] - 30 * math.sin(ang) * 0.95
        out = (bx + 16 * math.cos(ang) - 8, by - 18 * math.sin(ang) + math.sin(phase + k) * 2)
        svg.path(f"M{bx - 7:.1f},{by + 2:.1f} L{out[0]:.1f},{out[1]:.1f} L{bx + 7:.1f},{by + 1:.1f}Z", fill="#24474c",
                 stroke=S["teal"], stroke_width=1.4, stroke_opacity=0.8, stroke_linejoin="round")
    # the broad flat head of a great river fish, heavy-browed
    svg.ellipse(head, 48 - 8 * front, 30, fill=body, stroke=S["violet"], stroke_width=1.8, stroke_opacity=0.75)
    brow_y = head[1] - 12
    svg.path(f"M{head[0] - 30:.1f},{brow_y + 2:.1f} Q{head[0] + 8 * side:.1f},{brow_y - 14:.1f} "
             f"{head[0] + 40 - 10 * front:.1f},{brow_y + 4:.1f}", fill="none", stroke="#0b1317", stroke_width=6,
             stroke_linecap="round")
    if reach > 0:
        for sgn, dy in ((1, 0), (-1, 16)):
            base = (cx + 36 * sgn * side + 18, top + 84 + dy)
            tip = (base[0] + 30 * reach, base[1] - 34 * reach - dy / 2)
            svg.path(f"M{base[0]:.1f},{base[1]:.1f} Q{(base[0] + tip[0]) / 2:.1f},{base[1] + 12:.1f} "
                     f"{tip[0]:.1f},{tip[1]:.1f}", fill="none", stroke="#1b2a33", stroke_width=12,
                     stroke_linecap="round")
            for c in (-1, 0, 1):
                svg.path(f"M{tip[0]:.1f},{tip[1]:.1f} q{8:.1f},{-4 + 6 * c:.1f} {12 + 2 * c:.1f},{-9 + 8 * c:.1f}",
                         fill="none", stroke=S["white"], stroke_width=2.2, stroke_linecap="round", stroke_opacity=0.9)
    # slanted eyes under the brow, slit pupils
    glow = svg.blur(2.5)
    spread = 12 + 7 * front
    for k, dx in enumerate((-spread, spread)):
        ex, ey = head[0] + 12 * side + dx, head[1] - 4
        slant = 5 if k == 0 else -5 * front + 3 * side
        if eyes <= 0:
            svg.path(f"M{ex - 9:.1f},{ey - slant / 2:.1f} Q{ex:.1f},{ey + 3:.1f} {ex + 9:.1f},{ey + slant / 2:.1f}",
                     fill="none", stroke=S["teal_soft"], stroke_width=2, stroke_linecap="round", stroke_opacity=0.8)
            continue
        o = 5.5 * min(eyes, 1.3)
        almond = (f"M{ex - 10:.1f},{ey - slant / 2:.1f} Q{ex:.1f},{ey - o - 2:.1f} {ex + 10:.1f},{ey + slant / 2:.1f} "
                  f"Q{ex:.1f},{ey + o:.1f} {ex - 10:.1f},{ey - slant / 2:.1f}Z")
        svg.path(almond, fill=S["teal"], fill_opacity=0.6, filter=glow, stroke=S["teal"], stroke_width=4)
        svg.path(almond, fill="#eefcd8")
        svg.ellipse((ex + 2 * side, ey), 1.6, o * 0.8, fill="#0d1a16")
    # the mouth: a wide downturned seam that gapes into a maw of needle teeth, barbels at its corners
    my = head[1] + 13
    gape = 2 + 24 * mouth
    mx = head[0] + 10 * side
    half = 30 - 6 * front
    svg.path(f"M{mx - half:.1f},{my + 3:.1f} Q{mx:.1f},{my - 4 + gape * 1.5:.1f} {mx + half:.1f},{my + 3:.1f} "
             f"Q{mx:.1f},{my - 3 + gape * 0.2:.1f} {mx - half:.1f},{my + 3:.1f}Z", fill="#05090c",
             stroke=S["violet"], stroke_width=1.2, stroke_opacity=0.7)
    if mouth > 0.4:
        for k in range(9):
            tx = mx - half + 6 + k * (2 * half - 12) / 8
            svg.path(f"M{tx - 2.5:.1f},{my:.1f} l2.5,{5 + 5 * mouth:.1f} l2.5,{-5 - 5 * mouth:.1f}", fill=S["white"],
                     fill_opacity=0.9)
    for sgn in (-1, 1):
        bx = mx + sgn * half
        svg.path(f"M{bx:.1f},{my + 3:.1f} q{sgn * 10:.1f},{10:.1f} {sgn * 4 + math.sin(phase) * 4:.1f},{26:.1f}",
                 fill="none", stroke=S["teal_soft"], stroke_width=2.2, stroke_linecap="round", stroke_opacity=0.85)
    # rings on the water where he breaks it
    for k, rx in enumerate((84, 106)):
        svg.ellipse((cx - 6, WATERLINE + 4), rx + 4 * math.sin(phase + k), 7 + 2 * k, fill="none",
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
