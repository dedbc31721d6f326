#!/usr/bin/env bash
# Regenerates the sprite sheets in content/sprites from the generators in tools/sprites/art:
# Python writes the SVG frames (kept in tools/sprites/svg for looking at and diffing),
# rsvg-convert rasterizes them and ImageMagick packs each sheet's picture beside its YAML.
# usage: tools/sprites/build.sh [SHEET...]     (default: every sheet)
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
root=$(cd "$here/../.." && pwd)
out="$root/content/sprites"

# ImageMagick's own SVG reader drops gradients and opacity, so librsvg draws the frames
need() { command -v "$1" >/dev/null || { echo "build.sh: $1 is missing (apt-get install $2)" >&2; exit 1; }; }
need python3 python3
need rsvg-convert librsvg2-bin
need convert imagemagick
need identify imagemagick

sheets=("$@")
[ ${#sheets[@]} -gt 0 ] || sheets=(hollek forest backdrop ui effects spirits zombie river spider vakul cave secret)

python3 "$here/generate.py" "$here/svg" "${sheets[@]}"
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

for sheet in "${sheets[@]}"; do
    mkdir -p "$tmp/$sheet"
    find "$here/svg/$sheet" -name '*.svg' -print0 |
        xargs -0 -P "$(nproc)" -I{} sh -c 'f="$1"; rsvg-convert -o "$2/$(basename "${f%.svg}").png" "$f"' _ {} "$tmp/$sheet"
    python3 "$here/pack.py" "$here/svg/$sheet/frames.json" "$tmp/$sheet" "$out"
done
