#!/bin/sh
# Rasterizes every artifact picture NN.svg in this folder into
# content/Collectibles/collectible_NN.png (256x256, transparent background).
# The MSVG: prefix pins ImageMagick's own SVG renderer, so the pictures come out
# the same whether or not an external SVG delegate is installed.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
out="$here/../../content/Collectibles"
mkdir -p "$out"
for svg in "$here"/[0-9][0-9].svg; do
  n=$(basename "$svg" .svg)
  convert -background none "MSVG:$svg" -resize 256x256 -gravity center -extent 256x256 \
    -define png:color-type=6 "PNG32:$out/collectible_$n.png"
done
echo "$(ls "$out"/collectible_*.png | wc -l) pictures in $out"
