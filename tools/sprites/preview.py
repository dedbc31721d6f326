#!/usr/bin/env python3
"""Composes a still of the first chapter from the built sheets, placing every frame by its pivot,
to judge the look and the pivots together.

usage: preview.py OUT.png [spirit]
Reads content/sprites/*.yaml and their pictures (PNG, or QOI for the largest); writes a 1600x900 picture (16 x 9 m at 100 px per metre).
"""
import os
import re
import subprocess
import sys
import tempfile

import qoi

SPRITES = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "sprites")
WIDTH, HEIGHT, PPU = 1600, 900, 100


def read_sheet(name):
    with open(os.path.join(SPRITES, name + ".yaml")) as fh:
        text = fh.read()
    default = [float(v) for v in re.search(r"^pivot: \[([^\]]+)\]", text, re.M).group(1).split(",")]
    frames = {}
    for m in re.finditer(r"^  (\w+): \{ rect: \[([^\]]+)\](?:, pivot: \[([^\]]+)\])? \}", text, re.M):
        pivot = [float(v) for v in m.group(3).split(",")] if m.group(3) else default
        frames[m.group(1)] = ([int(v) for v in m.group(2).split(",")], pivot)
    return re.search(r"^texture: (\S+)", text, re.M).group(1), frames


def readable(picture, folder):
    """A picture file ImageMagick reads: a QOI one is written out as a PNG first."""
    path = os.path.join(SPRITES, picture)
    if not picture.endswith(".qoi"):
        return path
    with open(path, "rb") as fh:
        width, height, rgba = qoi.decode(fh.read())
    png = os.path.join(folder, picture[:-4] + ".png")
    subprocess.run(["convert", "-size", f"{width}x{height}", "-depth", "8", "RGBA:-", png], input=rgba, check=True)
    return png


class Still:
    def __init__(self, folder):
        self.folder = folder
        self.sheets = {}
        self.pictures = {}
        self.args = []

    def frame(self, sheet, name):
        if sheet not in self.sheets:
            picture, self.sheets[sheet] = read_sheet(sheet)
            self.pictures[sheet] = readable(picture, self.folder)
        return self.sheets[sheet][name]

    def cut(self, sheet, name, resize=None):
        rect, _ = self.frame(sheet, name)
        x, y, w, h = rect
        out = ["(", self.pictures[sheet], "-crop", f"{w}x{h}+{x}+{y}", "+repage"]
        if resize:
            out += ["-resize", f"{resize[0]}x{resize[1]}!"]
        return out + [")"]

    def place(self, sheet, name, x, y, scale=1.0):
        """Puts the frame's pivot at (x, y) metres, y up from the bottom of the picture."""
        rect, pivot = self.frame(sheet, name)
        w, h = int(rect[2] * scale), int(rect[3] * scale)
        left = x * PPU - pivot[0] * w
        top = HEIGHT - y * PPU - (1 - pivot[1]) * h
        self.args += self.cut(sheet, name, (w, h) if scale != 1.0 else None)
        self.args += ["-geometry", f"{int(round(left)):+d}{int(round(top)):+d}", "-composite"]


def main(argv):
    if len(argv) < 2:
        raise SystemExit(__doc__)
    spirit = len(argv) > 2 and argv[2] == "spirit"
    sfx = "_spirit" if spirit else ""
    with tempfile.TemporaryDirectory() as folder:
        compose(Still(folder), spirit, sfx, argv[1])


def compose(still, spirit, sfx, out):
    sky = still.cut("backdrop", "sky" + sfx, (WIDTH, HEIGHT))
    still.place("backdrop", "hills_far" + sfx, 8, 2.6, 0.8)
    still.place("backdrop", "forest_mid" + sfx, 8, 1.0, 0.9)
    still.place("backdrop", "trees_near" + sfx, 8, 0.6, 0.9)
    ground, step = 1.2, 1.28
    for i in range(7):
        still.place("forest", "ground_fill", 1.28 + i * 2.56, ground - 1.04)
    for i in range(7):
        still.place("forest", "ground_fill", 12.8 + 1.28 + i * 2.56, ground + step - 1.04)
    for i in range(4):
        still.place("forest", "ground", 1.28 + i * 2.56, ground)
    still.place("forest", "slope_up", 10.24, ground)
    for i in range(2):
        still.place("forest", "ground", 12.8 + 1.28 + i * 2.56, ground + step)
    sunk = 0.05
    still.place("forest", "tree_fir" + sfx, 1.5, ground - sunk)
    still.place("forest", "tree_birch" + sfx, 5.8, ground - sunk)
    still.place("forest", "tree_dead" + sfx, 14.2, ground + step - sunk)
    still.place("forest", "rock_large", 8.3, ground - sunk)
    still.place("forest", "bush_0", 3.2, ground - sunk)
    still.place("forest", "mushrooms", 6.4, ground - 0.03)
    still.place("forest", "signpost", 9.4, ground - sunk)
    still.place("forest", "log", 2.6, ground - 0.06)
    still.place("forest", "shrine", 13.2, ground + step - sunk)
    still.place("forest", "ledge", 15.4, ground + step - sunk)
    still.place("forest", "grass_0", 7.2, ground - 0.02)
    if spirit:
        for i in range(3):
            still.place("forest", "spirit_plank", 4.5 + i * 2.56, 4.2)
        still.place("forest", "wisp_1", 7.5, 3.2)
        still.place("forest", "wisp_3", 11.5, 4.0)
    still.place("hollek", "walk_2", 4.4, ground)
    still.place("hollek", "idle_0", 6.8, ground)
    still.place("hollek", "turn_1", 11.5, ground + 0.6)
    if spirit:
        still.place("hollek", "spirit_head", 4.5, ground + 1.57)
        still.place("effects", "shield_bubble", 6.8, ground + 0.9)
    still.place("ui", "flame_1", 12.6, ground + step)
    subprocess.run(["convert"] + sky + still.args + [out], check=True)


if __name__ == "__main__":
    main(sys.argv)
