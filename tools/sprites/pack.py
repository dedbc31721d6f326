#!/usr/bin/env python3
"""Packs a sheet's rasterized frames into one picture with ImageMagick and writes its YAML.

usage: pack.py FRAMES_JSON RASTER_DIR OUT_DIR
Every frame gets a border of EDGE pixels copied from its own edge (wrapped sideways for frames that
tile), so that filtering at a frame's rim never reads a neighbour or clear texture.
A sheet of QOI_FROM_PIXELS pixels or more is written as QOI instead of PNG (see qoi.py).
A sheet whose frames.json says "spiritPage" keeps its frames named *_spirit on a second picture,
NAME_spirit, which those frames name in the YAML.
"""
import json
import os
import subprocess
import sys
import tempfile

import qoi

EDGE = 2
PIXELS_PER_UNIT = 100
# The backdrop's 2044 x 3424: its PNG decode outlasted the build of the chapter that first draws it.
QOI_FROM_PIXELS = 4_000_000


def run(args):
    subprocess.run(args, check=True)


def extrude(src, dst, w, h, tile):
    steps = ["convert", src, "-filter", "point", "-alpha", "set"]
    if tile == "xy":
        steps += ["-set", "option:distort:viewport", f"{w + 2 * EDGE}x{h + 2 * EDGE}-{EDGE}-{EDGE}",
                  "-virtual-pixel", "Tile", "-distort", "SRT", "0", "+repage"]
    elif tile == "x":
        steps += ["-set", "option:distort:viewport", f"{w + 2 * EDGE}x{h}-{EDGE}+0", "-virtual-pixel", "Tile",
                  "-distort", "SRT", "0", "+repage"]
        steps += ["-set", "option:distort:viewport", f"{w + 2 * EDGE}x{h + 2 * EDGE}+0-{EDGE}",
                  "-virtual-pixel", "Edge", "-distort", "SRT", "0", "+repage"]
    else:
        steps += ["-set", "option:distort:viewport", f"{w + 2 * EDGE}x{h + 2 * EDGE}-{EDGE}-{EDGE}",
                  "-virtual-pixel", "Edge", "-distort", "SRT", "0", "+repage"]
    run(steps + [dst])


def shelves(frames, max_width):
    """Places frames tallest first, each on the first shelf with room left (a new one when none);
    returns their positions and the sheet's size."""
    order = sorted(frames, key=lambda f: (-f["size"][1], -f["size"][0]))
    places = {}
    rows = []          # [y, height, used width]
    for f in order:
        w, h = f["size"][0] + 2 * EDGE, f["size"][1] + 2 * EDGE
        if w > max_width:
            raise SystemExit(f"frame {f['name']} ({w} px with its border) is wider than the sheet ({max_width} px)")
        row = next((r for r in rows if r[2] + w <= max_width and h <= r[1]), None)
        if row is None:
            row = [rows[-1][0] + rows[-1][1] if rows else 0, h, 0]
            rows.append(row)
        places[f["name"]] = (row[2], row[0])
        row[2] += w
    width = max(r[2] for r in rows)
    return places, (width, rows[-1][0] + rows[-1][1])


def fraction(v):
    s = f"{v:.4f}".rstrip("0").rstrip(".")
    return s if s not in ("", "-0") else "0"


def picture_file(name, pixels):
    return f"{name}.qoi" if pixels >= QOI_FROM_PIXELS else f"{name}.png"


def pages(meta):
    """The sheet's pictures: (name, frames) for each, the sheet's own first."""
    name, frames = meta["sheet"], meta["frames"]
    if not meta.get("spiritPage"):
        return [(name, frames)]
    spirit = [f for f in frames if f["name"].endswith("_spirit")]
    return [(name, [f for f in frames if f not in spirit]), (name + "_spirit", spirit)]


def yaml_text(meta, places, picture, frame_pictures):
    name = meta["sheet"]
    pivot = meta["pivot"]
    lines = [
        f"# {meta['note']}" if meta["note"] else None,
        "# Made by tools/sprites/build.sh from the generators in tools/sprites/art; rebuild instead of editing.",
        f"texture: {picture}",
        f"pixelsPerUnit: {PIXELS_PER_UNIT}",
        f"pivot: [{fraction(pivot[0])}, {fraction(pivot[1])}]",
        "frames:",
    ]
    lines = [line for line in lines if line is not None]
    for f in meta["frames"]:
        x, y = places[f["name"]]
        w, h = f["size"]
        entry = f"rect: [{x + EDGE}, {y + EDGE}, {w}, {h}]"
        if f["pivot"] is not None and list(f["pivot"]) != list(pivot):
            entry += f", pivot: [{fraction(f['pivot'][0])}, {fraction(f['pivot'][1])}]"
        if frame_pictures[f["name"]] != picture:
            entry += f", texture: {frame_pictures[f['name']]}"
        lines.append(f"  {f['name']}: {{ {entry} }}")
    return "\n".join(lines) + "\n"


def pack_page(name, frames, max_width, pixels_of_sheet, raster_dir, out_dir):
    """Packs frames into the picture NAME.png or NAME.qoi; their places and the picture's file."""
    places, (width, height) = shelves(frames, max_width)
    picture = picture_file(name, pixels_of_sheet)
    with tempfile.TemporaryDirectory() as tmp:
        compose = ["convert", "-size", f"{width}x{height}", "xc:none"]
        for f in frames:
            src = os.path.join(raster_dir, f["name"] + ".png")
            got = subprocess.run(["identify", "-format", "%w %h", src], check=True, capture_output=True,
                                 text=True).stdout.split()
            if [int(v) for v in got] != f["size"]:
                raise SystemExit(f"{src}: rasterized at {got[0]}x{got[1]}, expected {f['size'][0]}x{f['size'][1]}")
            padded = os.path.join(tmp, f["name"] + ".png")
            extrude(src, padded, f["size"][0], f["size"][1], f["tile"])
            x, y = places[f["name"]]
            compose += [padded, "-geometry", f"+{x}+{y}", "-composite"]
        png = os.path.join(tmp if picture.endswith(".qoi") else out_dir, name + ".png")
        run(compose + ["-strip", "-define", "png:exclude-chunks=date,time", f"PNG32:{png}"])
        if picture.endswith(".qoi"):
            rgba = subprocess.run(["convert", png, "-depth", "8", "RGBA:-"], check=True, capture_output=True).stdout
            with open(os.path.join(out_dir, picture), "wb") as fh:
                fh.write(qoi.encode(rgba, width, height))
    for stale in {name + ".png", name + ".qoi"} - {picture}:
        if os.path.exists(os.path.join(out_dir, stale)):
            os.remove(os.path.join(out_dir, stale))
    print(f"{name}: {len(frames)} frames on {width}x{height}")
    return places, picture


def main(argv):
    if len(argv) != 4:
        raise SystemExit(__doc__)
    with open(argv[1]) as fh:
        meta = json.load(fh)
    raster_dir, out_dir = argv[2], argv[3]
    name = meta["sheet"]
    # The format goes by the whole sheet: pages of a large one decode as fast as it did.
    pixels = sum((f["size"][0] + 2 * EDGE) * (f["size"][1] + 2 * EDGE) for f in meta["frames"])
    places, frame_pictures, pictures = {}, {}, []
    for page, frames in pages(meta):
        page_places, picture = pack_page(page, frames, meta["maxWidth"], pixels, raster_dir, out_dir)
        places.update(page_places)
        frame_pictures.update({f["name"]: picture for f in frames})
        pictures.append(picture)
    if not meta.get("spiritPage"):
        for stale in (name + "_spirit.png", name + "_spirit.qoi"):
            if os.path.exists(os.path.join(out_dir, stale)):
                os.remove(os.path.join(out_dir, stale))
    with open(os.path.join(out_dir, name + ".yaml"), "w") as fh:
        fh.write(yaml_text(meta, places, pictures[0], frame_pictures))


if __name__ == "__main__":
    main(sys.argv)
