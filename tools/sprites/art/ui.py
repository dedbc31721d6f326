"""Touch controls, cursor, hints, the menu frame, the checkpoint flame and the find icons.

Everything is centred on its pivot unless said otherwise; the controls are drawn light on a
see-through dark disc so they read over both worlds.
"""
import math

from .ink import HumanInk
from .palette import FOREST as F, SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, smooth, polyd

INK = "#e6eee6"        # the light line colour of the controls
INK_DIM = "#9fb2aa"
DISC = "#101a1a"
PANEL_BORDER = 32


def disc(svg, c, r, fill_alpha=0.45, ring=INK, ring_alpha=0.8, ring_width=4):
    svg.circle(c, r - ring_width / 2, fill=DISC, fill_opacity=fill_alpha, stroke=ring, stroke_width=ring_width,
               stroke_opacity=ring_alpha)


def joystick_base():
    size = 240
    svg = Svg(size, size)
    c = (size / 2, size / 2)
    disc(svg, c, size / 2 - 4, fill_alpha=0.3, ring_alpha=0.55)
    svg.circle(c, size / 2 - 26, fill="none", stroke=INK_DIM, stroke_width=1.5, stroke_opacity=0.4,
               stroke_dasharray="3 9")
    for k in range(4):
        a = math.pi / 2 * k
        tip = (c[0] + math.cos(a) * (size / 2 - 14), c[1] + math.sin(a) * (size / 2 - 14))
        back = (c[0] + math.cos(a) * (size / 2 - 30), c[1] + math.sin(a) * (size / 2 - 30))
        side = (-math.sin(a) * 9, math.cos(a) * 9)
        svg.path(polyd([tip, (back[0] + side[0], back[1] + side[1]), (back[0] - side[0], back[1] - side[1])]),
                 fill=INK, fill_opacity=0.55)
    return svg


def joystick_knob():
    size = 112
    svg = Svg(size, size)
    c = (size / 2, size / 2)
    shade = svg.radial([(0, "#f4f8f2", 0.95), (0.7, "#b9c8c0", 0.9), (1, "#7d8f88", 0.9)], fx=0.4, fy=0.35)
    svg.circle((c[0], c[1] + 3), size / 2 - 6, fill="#000000", fill_opacity=0.25)
    svg.circle(c, size / 2 - 8, fill=shade, stroke="#2a3634", stroke_width=2.5)
    svg.circle(c, size / 2 - 24, fill="none", stroke="#5f716b", stroke_width=2, stroke_opacity=0.6)
    return svg


def round_button(size, glow=None):
    svg = Svg(size, size)
    c = (size / 2, size / 2)
    if glow:
        halo = svg.radial([(0.6, glow, 0.0), (0.8, glow, 0.35), (1, glow, 0)])
        svg.circle(c, size / 2, fill=halo)
    disc(svg, c, size / 2 - 10, fill_alpha=0.5, ring_alpha=0.85, ring_width=4)
    return svg, c


def spirit_button():
    """An eye with a spiral for its pupil: the way into the other world."""
    svg, c = round_button(176, glow=S["teal"])
    r = 44
    eye = [(c[0] - r, c[1]), (c[0], c[1] - r * 0.62), (c[0] + r, c[1]), (c[0], c[1] + r * 0.62)]
    svg.path(smooth(eye, corners=(0, 2), tension=1.2), fill=S["teal_deep"], fill_opacity=0.6, stroke=S["teal"],
             stroke_width=4, stroke_linejoin="round")
    spiral = []
    for k in range(40):
        t = k / 39
        a = t * math.tau * 1.6
        rr = 3 + t * 17
        spiral.append((c[0] + math.cos(a) * rr, c[1] + math.sin(a) * rr))
    svg.path(smooth(spiral, closed=False), fill="none", stroke=S["white"], stroke_width=3.2, stroke_linecap="round")
    for a in (-0.6, 0, 0.6):
        x0, y0 = c[0] + math.sin(a) * (r * 0.75), c[1] - math.cos(a) * (r * 0.75)
        x1, y1 = c[0] + math.sin(a) * (r * 0.95), c[1] - math.cos(a) * (r * 0.95)
        svg.line((x0, y0 - 6), (x1, y1 - 10), stroke=S["violet"], stroke_width=3, stroke_linecap="round")
    return svg


def shield_button():
    """A figure under a dome of rings: raising the field."""
    svg, c = round_button(176, glow=S["violet"])
    base_y = c[1] + 34
    for k, r in enumerate((52, 40, 28)):
        svg.path(f"M{c[0] - r},{base_y} A{r},{r} 0 0,1 {c[0] + r},{base_y}", fill="none",
                 stroke=S["teal"] if k != 1 else S["violet"], stroke_width=4 - k * 0.6, stroke_linecap="round",
                 stroke_opacity=1 - k * 0.15)
    svg.line((c[0] - 58, base_y), (c[0] + 58, base_y), stroke=INK, stroke_width=3, stroke_linecap="round")
    svg.circle((c[0], base_y - 22), 6, fill=INK)
    svg.path(polyd([(c[0] - 8, base_y), (c[0] - 5, base_y - 14), (c[0] + 5, base_y - 14), (c[0] + 8, base_y)]),
             fill=INK)
    return svg


def menu_button():
    svg, c = round_button(104)
    for dy in (-13, 0, 13):
        svg.line((c[0] - 20, c[1] + dy), (c[0] + 20, c[1] + dy), stroke=INK, stroke_width=5, stroke_linecap="round")
    return svg


def highlight_ring():
    size = 208
    svg = Svg(size, size)
    c = (size / 2, size / 2)
    halo = svg.radial([(0.7, S["white"], 0), (0.86, S["white"], 0.55), (1, S["teal"], 0)])
    svg.circle(c, size / 2, fill=halo)
    svg.circle(c, size / 2 - 16, fill="none", stroke="#ffffff", stroke_width=5)
    return svg


def hand_cursor():
    """A pointing hand; its pivot is the fingertip."""
    svg = Svg(64, 64)
    hand = [(15, 4), (20, 6), (21, 26), (27, 25), (33, 27), (39, 28), (45, 31), (48, 38), (46, 50), (40, 60),
            (22, 60), (15, 52), (7, 40), (6, 35), (10, 33), (14, 38), (12, 8)]
    svg.path(smooth(hand, corners=(0, 9, 10), tension=0.7), fill="#f1ece0", stroke="#1d2422", stroke_width=2.2,
             stroke_linejoin="round")
    for x, y0, y1 in [(27, 26, 34), (33, 28, 36), (39, 29, 37)]:
        svg.line((x, y0), (x, y1), stroke="#1d2422", stroke_width=1.6, stroke_linecap="round")
    svg.path(polyd([(21, 60), (41, 60), (41, 64), (21, 64)]), fill="#6b8a8a", stroke="#1d2422", stroke_width=1.5)
    return Frame("cursor_hand", svg, pivot=(15 / 64, 1 - 4 / 64))


def exclamation():
    svg = Svg(40, 72)
    bar = [(12, 4), (28, 4), (24, 46), (16, 46)]
    svg.path(smooth(bar, corners=(2, 3), tension=0.5), fill="#f4e7b4", stroke="#1d2422", stroke_width=2.5,
             stroke_linejoin="round")
    svg.circle((20, 60), 7, fill="#f4e7b4", stroke="#1d2422", stroke_width=2.5)
    return svg


def panel():
    """A menu frame meant to be cut nine ways: PANEL_BORDER pixels of frame on every side."""
    size = 128
    b = PANEL_BORDER
    svg = Svg(size, size)
    svg.rect(6, 6, size - 12, size - 12, rx=10, fill="#121c1c", fill_opacity=0.82)
    svg.rect(6, 6, size - 12, size - 12, rx=10, fill="none", stroke=F["wood_dark"], stroke_width=8)
    svg.rect(6, 6, size - 12, size - 12, rx=10, fill="none", stroke="#1a1410", stroke_width=1.5)
    svg.rect(13, 13, size - 26, size - 26, rx=6, fill="none", stroke=F["wood_light"], stroke_width=2)
    svg.rect(19, 19, size - 38, size - 38, rx=3, fill="none", stroke=F["rune"], stroke_width=1, stroke_opacity=0.5)
    for cx, cy in [(b / 2, b / 2), (size - b / 2, b / 2), (b / 2, size - b / 2), (size - b / 2, size - b / 2)]:
        svg.path(polyd([(cx, cy - 9), (cx + 9, cy), (cx, cy + 9), (cx - 9, cy)]), fill=F["wood_light"],
                 stroke="#1a1410", stroke_width=1.5)
        svg.circle((cx, cy), 2.6, fill=F["rune"])
    return svg


def flame(i):
    """The checkpoint fire, four frames of a flicker on a few embers; pivot at the embers."""
    w, h = 64, 96
    svg = Svg(w, h)
    sway = [0, 3, -2, 1][i]
    lift = [0, 4, 2, 6][i]
    outer = [(w / 2 - 18, h - 12), (w / 2 - 16, h - 34), (w / 2 - 6 + sway * 0.5, h - 56),
             (w / 2 + sway, h - 86 - lift), (w / 2 + 10 + sway * 0.5, h - 52), (w / 2 + 18, h - 30),
             (w / 2 + 16, h - 12)]
    glow = svg.radial([(0, F["ember"], 0.5), (1, F["ember"], 0)])
    svg.circle((w / 2, h - 30), 30, fill=glow)
    svg.path(smooth(outer, corners=(3,)), fill="#c9622e", stroke="#3a1c10", stroke_width=1.8,
             stroke_linejoin="round")
    inner = [(w / 2 - 10, h - 14), (w / 2 - 8, h - 32), (w / 2 + sway * 0.6, h - 60 - lift * 0.6),
             (w / 2 + 8, h - 34), (w / 2 + 10, h - 14)]
    svg.path(smooth(inner, corners=(2,)), fill="#f0a64a")
    core = [(w / 2 - 5, h - 14), (w / 2 + sway * 0.3, h - 38 - lift * 0.3), (w / 2 + 5, h - 14)]
    svg.path(smooth(core, corners=(1,)), fill="#fbe3a0")
    for x, y, r in [(w / 2 - 13, h - 8, 7), (w / 2 + 12, h - 8, 6), (w / 2, h - 6, 8)]:
        svg.ellipse((x, y), r * 1.3, r * 0.6, fill="#3b2a22", stroke="#1a1410", stroke_width=1.2)
        svg.ellipse((x, y - 1), r * 0.6, r * 0.25, fill="#e0763a", fill_opacity=0.8)
    spark_y = [30, 22, 36, 16][i]
    svg.circle((w / 2 + sway * 2 + 8, spark_y), 1.6, fill="#fbe3a0")
    return Frame(f"flame_{i}", svg, pivot=(0.5, 2 / h))


def idol_icon():
    """A found carving: a small idol with a round face and folded arms."""
    size = 96
    svg = Svg(size, size)
    ink = HumanInk(svg, outline=2.2)
    cx = size / 2
    ink.shape([(cx - 14, 88), (cx - 17, 52), (cx - 13, 36), (cx + 13, 36), (cx + 17, 52), (cx + 14, 88)], "wood",
              corners=(0, 5), tension=0.8)
    ink.shape([(cx, 6), (cx + 15, 12), (cx + 18, 26), (cx + 10, 38), (cx - 10, 38), (cx - 18, 26), (cx - 15, 12)],
              "wood_light", tension=0.9)
    for ex in (-6, 6):
        ink.shape([(cx + ex - 4, 22), (cx + ex, 18), (cx + ex + 4, 22), (cx + ex, 25)], "wood_dark", curved=False)
    ink.stroke([(cx - 5, 31), (cx + 5, 31)], "wood_dark", 2.2, curved=False)
    ink.shape([(cx - 15, 52), (cx, 60), (cx + 15, 52), (cx + 15, 58), (cx, 66), (cx - 15, 58)], "wood_dark",
              curved=False)
    for k in range(4):
        ink.stroke([(cx - 10 + k * 7, 74), (cx - 8 + k * 7, 82)], "wood_dark", 1.8, curved=False)
    ink.shape([(cx - 22, 90), (cx + 22, 90), (cx + 18, 84), (cx - 18, 84)], "stone", curved=False)
    return svg


def scroll_icon():
    """A found myth: an opened scroll written in marks."""
    size = 96
    svg = Svg(size, size)
    ink = HumanInk(svg, outline=2.2)
    ink.shape([(18, 18), (78, 18), (78, 78), (18, 78)], "#e2d5b0", curved=False)
    for y in (30, 40, 50, 60):
        ink.stroke([(27, y), (44, y), (50, y - 3), (56, y)], "wood_dark", 2.0, curved=False)
        ink.stroke([(60, y), (69, y)], "wood_dark", 2.0, curved=False)
    for y, top in ((14, True), (82, False)):
        ink.shape([(12, y - 7), (84, y - 7), (84, y + 7), (12, y + 7)], "wood_light", curved=False)
        ink.circle((12, y), 7.5, "wood")
        ink.circle((84, y), 7.5, "wood")
        ink.stroke([(20, y - 2), (76, y - 2)], "#f3ead0", 1.5, curved=False)
    ink.shape([(66, 70), (74, 70), (74, 90), (70, 86), (66, 90)], "cap", curved=False)
    return svg


def sheet():
    frames = [
        Frame("joystick_base", joystick_base()),
        Frame("joystick_knob", joystick_knob()),
        Frame("button_spirit", spirit_button()),
        Frame("button_shield", shield_button()),
        Frame("button_menu", menu_button()),
        Frame("highlight_ring", highlight_ring()),
        hand_cursor(),
        Frame("exclamation", exclamation()),
        Frame("panel", panel()),
        Frame("icon_idol", idol_icon()),
        Frame("icon_scroll", scroll_icon()),
    ]
    frames.extend(flame(i) for i in range(4))
    return Sheet("ui", (0.5, 0.5), frames, max_width=1024,
                 note=f"Touch controls and menu art, centred; the panel is cut nine ways with a {PANEL_BORDER} px border.")
