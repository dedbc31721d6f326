"""Inks: how a drawing's named parts are coloured.

Scenery is drawn once per shape with roles ("bark", "fir_light" ...) instead of colours, so the
same tree can be inked for the human world (solid muted colours, dark outlines) or the spirit
world (see-through glowing fills, light lines over a blurred halo).
"""
from .palette import FOREST, SPIRIT as S
from .svg import polyd, smooth


class HumanInk:
    def __init__(self, svg, palette=FOREST, outline=1.6):
        self.svg = svg
        self.palette = palette
        self.outline = outline

    def color(self, role):
        return self.palette.get(role, role)

    def shape(self, pts, role, corners=(), line=True, curved=True, opacity=None, width=None, tension=1.0):
        d = smooth(pts, corners=corners, tension=tension) if curved else polyd(pts)
        self.svg.path(d, fill=self.color(role), stroke=self.palette["outline"] if line else "none",
                      stroke_width=(width or self.outline) if line else None, stroke_linejoin="round",
                      fill_opacity=opacity)

    def stroke(self, pts, role, width, curved=True, opacity=None):
        d = smooth(pts, closed=False) if curved else polyd(pts, closed=False)
        self.svg.path(d, fill="none", stroke=self.color(role), stroke_width=width, stroke_linecap="round",
                      stroke_linejoin="round", stroke_opacity=opacity)

    def circle(self, c, r, role, line=True, opacity=None):
        self.svg.circle(c, r, fill=self.color(role), stroke=self.palette["outline"] if line else "none",
                        stroke_width=self.outline if line else None, fill_opacity=opacity)

    def finish(self):
        pass


# how strongly each part of a drawing shows in the spirit world: dark parts stay faint
SPIRIT_FILL = {
    "dark": (S["teal_deep"], 0.45),
    "mid": ("#2b7a82", 0.40),
    "light": (S["teal_soft"], 0.50),
    "accent": (S["violet_soft"], 0.55),
    "bright": (S["white"], 0.85),
}
SPIRIT_ROLE = {
    "fir_dark": "dark", "bark_dark": "dark", "deadwood_dark": "dark", "birch_dark": "mid", "earth_dark": "dark",
    "stone_dark": "dark", "wood_dark": "dark", "grass_dark": "dark",
    "fir": "mid", "bark": "mid", "deadwood": "mid", "earth": "mid", "stone": "mid", "wood": "mid", "grass": "mid",
    "moss": "mid", "birch_leaf_dark": "mid",
    "fir_light": "light", "birch": "light", "birch_leaf": "light", "stone_light": "light", "wood_light": "light",
    "grass_light": "light", "stem": "light",
    "birch_mark": "accent", "accent": "accent", "cap": "accent", "cap_light": "accent", "rune": "bright", "ember": "bright",
}


class SpiritInk:
    """Draws every shape into a blurred halo layer and a crisp line layer; finish() writes both."""

    def __init__(self, svg, line="#a8f7ee", halo=S["teal"], halo_width=5.0, halo_blur=3.0, outline=1.5, stroke_halo=3.0):
        self.svg = svg
        self.line = line
        self.halo = halo
        self.halo_width = halo_width
        self.halo_blur = halo_blur
        self.outline = outline
        self.stroke_halo = stroke_halo
        self.glow = []
        self.body = []

    def _fill(self, role):
        return SPIRIT_FILL[SPIRIT_ROLE.get(role, "mid")]

    def _emit(self, d, role, line=True, width=None):
        fill, alpha = self._fill(role)
        accent = SPIRIT_ROLE.get(role) in ("accent", "bright")
        line_color = S["violet"] if accent and SPIRIT_ROLE.get(role) == "accent" else self.line
        if line:
            self.glow.append(f'<path d="{d}" fill="none" stroke="{self.halo if not accent else S["violet"]}" '
                             f'stroke-width="{self.halo_width}" stroke-linejoin="round" stroke-opacity="0.8"/>')
        stroke = f'stroke="{line_color}" stroke-width="{width or self.outline}" stroke-linejoin="round"' if line \
            else 'stroke="none"'
        self.body.append(f'<path d="{d}" fill="{fill}" fill-opacity="{alpha}" {stroke}/>')

    def shape(self, pts, role, corners=(), line=True, curved=True, opacity=None, width=None, tension=1.0):
        d = smooth(pts, corners=corners, tension=tension) if curved else polyd(pts)
        self._emit(d, role, line, width)

    def stroke(self, pts, role, width, curved=True, opacity=None):
        d = smooth(pts, closed=False) if curved else polyd(pts, closed=False)
        kind = SPIRIT_ROLE.get(role, "mid")
        color = S["violet"] if kind == "accent" else (self.line if kind in ("light", "bright") else S["teal_soft"])
        self.glow.append(f'<path d="{d}" fill="none" stroke="{self.halo}" stroke-width="{width + self.stroke_halo}" '
                         f'stroke-linecap="round" stroke-opacity="0.6"/>')
        self.body.append(f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{max(1.0, width * 0.6)}" '
                         f'stroke-linecap="round" stroke-opacity="0.9"/>')

    def circle(self, c, r, role, line=True, opacity=None):
        d = (f"M{c[0] - r:.2f},{c[1]:.2f} a{r:.2f},{r:.2f} 0 1,0 {2 * r:.2f},0 "
             f"a{r:.2f},{r:.2f} 0 1,0 {-2 * r:.2f},0Z")
        self._emit(d, role, line)

    def finish(self):
        blur = self.svg.blur(self.halo_blur)
        self.svg.raw(f'<g filter="{blur}">' + "".join(self.glow) + "</g>")
        self.svg.raw("<g>" + "".join(self.body) + "</g>")
