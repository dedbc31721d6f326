#!/usr/bin/env python3
"""Writes the SVG frames of every sprite sheet, and beside them the list the packer reads.

usage: generate.py OUT_DIR [SHEET...]
OUT_DIR/NAME/FRAME.svg for each frame and OUT_DIR/NAME/frames.json in sheet order.
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from art import backdrop, cave, effects, forest, hollek_sheet, river, secret, spider, spirits, ui, vakul, zombie  # noqa: E402

SHEETS = {"hollek": hollek_sheet.sheet, "forest": forest.sheet, "backdrop": backdrop.sheet, "ui": ui.sheet,
          "effects": effects.sheet, "spirits": spirits.sheet, "zombie": zombie.sheet, "river": river.sheet,
          "spider": spider.sheet, "vakul": vakul.sheet, "cave": cave.sheet,
          "secret": secret.sheet}


def write(sheet, out_dir):
    folder = os.path.join(out_dir, sheet.name)
    os.makedirs(folder, exist_ok=True)
    for old in os.listdir(folder):
        if old.endswith(".svg") or old == "frames.json":
            os.remove(os.path.join(folder, old))
    seen = set()
    listing = []
    for f in sheet.frames:
        if f.name in seen:
            raise SystemExit(f"{sheet.name}: frame {f.name} is made twice")
        seen.add(f.name)
        with open(os.path.join(folder, f.name + ".svg"), "w") as fh:
            fh.write(f.svg.text())
        listing.append({"name": f.name, "size": list(f.size), "pivot": f.pivot, "tile": f.tile})
    with open(os.path.join(folder, "frames.json"), "w") as fh:
        meta = {"sheet": sheet.name, "pivot": sheet.pivot, "maxWidth": sheet.max_width, "note": sheet.note}
        if sheet.spirit_page:
            meta["spiritPage"] = True
        json.dump({**meta, "frames": listing}, fh, indent=1)
        fh.write("\n")


def main(argv):
    if len(argv) < 2:
        raise SystemExit(__doc__)
    names = argv[2:] or list(SHEETS)
    for name in names:
        if name not in SHEETS:
            raise SystemExit(f"no sheet called {name}; known: {', '.join(SHEETS)}")
        write(SHEETS[name](), argv[1])


if __name__ == "__main__":
    main(sys.argv)
