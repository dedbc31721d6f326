"""Parallax backdrop: the sky and three layers that repeat sideways, each also in spirit colours.

Every layer is drawn three times shifted by its width, and its random placement is fixed by a
seed, so the left and right edges always meet. Ridges use whole numbers of waves per width.
"""
import math
import random

from .palette import SKY, SPIRIT as S
from .sheet import Frame, Sheet
from .svg import Svg, polyd, smooth

LAYER_W = 2000
FAR_H, MID_H, NEAR_H = 420, 520, 760

HUMAN_STYLE = {
    "far_back": "#6f8789", "far_front": SKY["far"], "far_trees": "#4b6165",
    "mid": SKY["middle"], "mid_back": "#41585a", "mist": "#8da3a0", "mist_alpha": 0.45,
    "near": SKY["near"], "near_rim": "#3f5553", "rim": None,
}
SPIRIT_STYLE = {
    "far_back": "#4b4f86", "far_front": "#3a3f73", "far_trees": "#30356a",
    "mid": "#262b58", "mid_back": "#2f3766", "mist": S["teal_soft"], "mist_alpha": 0.35,
    "near": "#161a3c", "near_rim": "#2a2f62", "rim": (S["teal"], S["violet"]),
}


def ridge(width, base, waves, rng):
    """A y(x) profile that repeats every width: a sum of sines with whole wave counts."""
    terms = [(amp, count, rng.uniform(0, math.tau)) for amp, count in waves]

    def y(x):
        return base + sum(a * math.sin(math.tau * c * x / width + p) for a, c, p in terms)
    return y


def fir_silhouette(cx, base, height, half, rng, tiers=7):
    """A spruce outline: a thin spire, then uneven tiers of drooping branch tips down to the trunk."""
    top = base - height
    crown = height * 0.93
    step = crown / tiers
    sides = []
    for sign in (1, -1):
        pts = []
        for i in range(tiers):
            f = (i + 1) / tiers
            y0 = top + crown * f - step
            w = half * (0.15 + 0.85 * f ** 0.8) * rng.uniform(0.7, 1.2)
            pts.append((cx + sign * w * rng.uniform(0.15, 0.35), y0 + step * 0.1))
            pts.append((cx + sign * w * 0.62, y0 + step * rng.uniform(0.55, 0.75)))
            pts.append((cx + sign * w, y0 + step * rng.uniform(1.25, 1.6)))
        sides.append(pts)
    right, left = sides
    pts = [(cx, top)] + right + [(cx + half * 0.1, base), (cx - half * 0.1, base)] + left[::-1]
    start_left = 1 + 3 * tiers + 2
    tips = {0} | {3 + 3 * i for i in range(tiers)} | {start_left + 3 * i for i in range(tiers)}
    return smooth(pts, corners=tips, tension=0.8)


class Layer:
    def __init__(self, width, height, style, glow=1.0):
        self.svg = Svg(width, height)
        self.width = width
        self.height = height
        self.style = style
        self.glow = glow
        self._blur = None

    def fill(self, shapes, color, opacity=None, rim=False):
        """Fills each path of shapes (one path string or a list) on its own, so overlaps never cut
        holes; in spirit colours a rimmed shape also glows along its edge, under the shapes after it."""
        rim = rim and self.style["rim"]
        if rim and self._blur is None:
            self._blur = self.svg.blur(2.5)
        for i, d in enumerate([shapes] if isinstance(shapes, str) else shapes):
            for shift in (-self.width, 0, self.width):
                move = f'transform="translate({shift},0)" d="{d}"'
                self.svg.raw(f'<path {move} fill="{color}"'
                             + (f' fill-opacity="{opacity}"' if opacity is not None else "") + "/>")
                if rim:
                    line = self.style["rim"][i % 2]
                    self.svg.raw(f'<path {move} fill="none" stroke="{self.style["rim"][0]}" stroke-width="5" '
                                 f'stroke-opacity="{0.5 * self.glow:.2f}" filter="{self._blur}"/>'
                                 f'<path {move} fill="none" stroke="{line}" stroke-width="1.4" '
                                 f'stroke-opacity="{0.85 * self.glow:.2f}"/>')

    def finish(self):
        return self.svg


def profile_path(width, height, y, step=10):
    pts = [(x, y(x)) for x in range(0, width + step, step)]
    return polyd(pts + [(width, height + 2), (0, height + 2)])


def far_hills(style):
    layer = Layer(LAYER_W, FAR_H, style, glow=0.45)
    rng = random.Random(101)
    back = ridge(LAYER_W, FAR_H * 0.42, [(38, 2), (22, 5), (9, 11)], rng)
    front = ridge(LAYER_W, FAR_H * 0.62, [(30, 3), (16, 7), (6, 17)], rng)
    layer.fill(profile_path(LAYER_W, FAR_H, back), style["far_back"], rim=True)
    layer.fill(profile_path(LAYER_W, FAR_H, front), style["far_front"], rim=True)
    trees = []
    for i in range(140):
        x = rng.uniform(0, LAYER_W)
        h = rng.uniform(14, 34)
        trees.append(fir_silhouette(x, front(x) + 6, h, h * 0.3, rng, tiers=4))
    layer.fill(trees, style["far_trees"])
    mist = layer.svg.linear([(0, style["mist"], 0), (1, style["mist"], style["mist_alpha"])])
    layer.svg.rect(0, FAR_H * 0.55, LAYER_W, FAR_H * 0.45, fill=mist)
    return layer.finish()


def mid_forest(style):
    layer = Layer(LAYER_W, MID_H, style, glow=0.6)
    rng = random.Random(202)
    floor = ridge(LAYER_W, MID_H - 40, [(10, 3), (5, 8)], rng)
    back = []
    for i in range(70):
        x = rng.uniform(0, LAYER_W)
        h = rng.uniform(160, 300)
        back.append(fir_silhouette(x, floor(x) + 10, h, h * 0.18, rng, tiers=11))
    layer.fill(back, style["mid_back"])
    front = []
    for i in range(46):
        x = rng.uniform(0, LAYER_W)
        h = rng.uniform(240, 440)
        front.append(fir_silhouette(x, floor(x) + 30, h, h * 0.17, rng, tiers=14))
    layer.fill(front, style["mid"], rim=True)
    layer.fill(profile_path(LAYER_W, MID_H, floor), style["mid"])
    mist = layer.svg.linear([(0, style["mist"], 0), (0.6, style["mist"], style["mist_alpha"] * 0.6),
                             (1, style["mist"], style["mist_alpha"])])
    layer.svg.rect(0, MID_H * 0.62, LAYER_W, MID_H * 0.38, fill=mist)
    return layer.finish()


def near_trees(style):
    layer = Layer(LAYER_W, NEAR_H, style)
    rng = random.Random(303)
    shapes = []
    x = 0
    while x < LAYER_W - 120:
        x += rng.uniform(180, 380)
        if x > LAYER_W - 60:
            break
        kind = rng.random()
        if kind < 0.45:
            h = rng.uniform(520, 740)
            shapes.append(fir_silhouette(x, NEAR_H + 10, h, h * 0.2, rng, tiers=18))
        else:
            # a tall old pine: a thick bare trunk with a broken limb or two, up to a ragged crown
            # that ends in a spire inside the frame, so no trunk is ever cut off flat in the sky
            w0, w1 = rng.uniform(36, 60), rng.uniform(24, 34)
            lean = rng.uniform(-30, 30)
            bow = rng.uniform(-14, 14)
            crown_top = rng.uniform(8, 40)
            crown_h = rng.uniform(230, 330)
            neck = crown_top + crown_h * 0.55
            trunk = [(x - w0 / 2 - 24, NEAR_H + 2), (x - w0 / 2 + 2, NEAR_H - 30),
                     (x - (w0 + w1) / 4 + lean / 2 + bow, NEAR_H / 2), (x - w1 / 2 + lean, neck),
                     (x + w1 / 2 + lean, neck), (x + (w0 + w1) / 4 + lean / 2 + bow, NEAR_H / 2),
                     (x + w0 / 2 - 2, NEAR_H - 30), (x + w0 / 2 + 26, NEAR_H + 2)]
            for k in range(rng.randint(1, 3)):
                # a short dead limb snapped off near the trunk
                y = rng.uniform(NEAR_H * 0.4, NEAR_H * 0.75)
                side = rng.choice([-1, 1])
                root = (x + lean * (1 - y / NEAR_H) + bow * 0.5, y)
                tip = (root[0] + side * (w1 / 2 + rng.uniform(18, 40)), y - rng.uniform(8, 22))
                shapes.append(polyd([(root[0], root[1] - 6), tip, (tip[0], tip[1] + 3), (root[0], root[1] + 6)]))
            shapes.append(smooth(trunk, corners=(0, 3, 4, 7), tension=0.8))
            shapes.append(fir_silhouette(x + lean, crown_top + crown_h, crown_h, crown_h * 0.3, rng, tiers=10))
    layer.fill(shapes, style["near"], rim=True)
    # undergrowth along the foot of the layer
    under = []
    for i in range(60):
        cx = rng.uniform(0, LAYER_W)
        r = rng.uniform(18, 46)
        under.append(f"M{cx - r:.1f},{NEAR_H + 2}a{r:.1f},{r * 0.8:.1f} 0 0,1 {2 * r:.1f},0Z")
    layer.fill(under, style["near_rim"])
    layer.fill(under[::2], style["near"])
    return layer.finish()


def sky(style_name):
    svg = Svg(16, 256)
    if style_name == "human":
        stops = [(0, SKY["top"]), (0.45, SKY["mid"]), (0.8, SKY["low"]), (1, SKY["horizon"])]
    else:
        stops = [(0, "#14123a"), (0.45, "#35306f"), (0.8, "#3f7f95"), (1, "#7fe0d6")]
    svg.rect(0, 0, 16, 256, fill=svg.linear(stops))
    return svg


def sheet():
    frames = [
        Frame("sky", sky("human"), pivot=(0.5, 0.5), tile="x"),
        Frame("sky_spirit", sky("spirit"), pivot=(0.5, 0.5), tile="x"),
        Frame("hills_far", far_hills(HUMAN_STYLE), tile="x"),
        Frame("forest_mid", mid_forest(HUMAN_STYLE), tile="x"),
        Frame("trees_near", near_trees(HUMAN_STYLE), tile="x"),
        Frame("hills_far_spirit", far_hills(SPIRIT_STYLE), tile="x"),
        Frame("forest_mid_spirit", mid_forest(SPIRIT_STYLE), tile="x"),
        Frame("trees_near_spirit", near_trees(SPIRIT_STYLE), tile="x"),
    ]
    return Sheet("backdrop", (0.5, 0.0), frames, max_width=2048, spirit_page=True,
                 note="Parallax layers that repeat sideways (pivot at the middle of the bottom edge) and the sky.")
