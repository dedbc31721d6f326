#!/usr/bin/env bash
# Draws the sandbox scene's sprite sheet (content/sprites/sandbox.png) with ImageMagick.
# The frames are laid out as content/sprites/sandbox.yaml lists them; re-run after changing either.
set -euo pipefail
cd "$(dirname "$0")/.."
IM=/usr/bin/convert
out=content/sprites/sandbox.png
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

cell() { "$IM" -size 128x128 xc:none "$@"; }

# Row 0
cell -fill '#2d4a5c' -draw 'ellipse 64,128 70,80 180,360' "$tmp/hill.png"
cell -fill '#4a3222' -draw 'rectangle 56,70 72,128' \
     -fill '#2f6b3a' -draw 'circle 64,50 64,8' -fill '#3d8a4a' -draw 'circle 48,58 48,30' -draw 'circle 82,60 82,34' "$tmp/tree.png"
cell -fill '#6d6a66' -draw 'polygon 14,128 30,78 62,60 98,70 118,100 122,128' \
     -fill '#8a8680' -draw 'polygon 36,84 62,66 90,76 70,90' "$tmp/rock.png"
cell -stroke '#5fae4a' -strokewidth 5 -fill none \
     -draw 'bezier 64,128 60,80 40,40' -draw 'bezier 64,128 66,70 70,20' -draw 'bezier 64,128 74,80 100,44' \
     -draw 'bezier 50,128 44,96 24,70' -draw 'bezier 78,128 88,96 110,78' "$tmp/grass.png"
# Row 1
"$IM" -size 128x128 radial-gradient:'#fff6c8-#ffb02000' "$tmp/orb_base.png"
"$IM" "$tmp/orb_base.png" \( -size 128x128 xc:none -fill white -draw 'circle 64,64 64,6' \) -compose DstIn -composite "$tmp/orb.png"
cell -fill '#9fd8ff' -draw 'circle 64,64 64,4' -fill '#d8f0ff' -draw 'circle 64,64 64,44' "$tmp/shield.png"
cell -fill '#1d1f2a' -draw 'circle 64,26 64,12' -draw 'polygon 44,44 84,44 92,100 80,100 76,128 52,128 48,100 36,100' \
     -fill '#8a2f2f' -draw 'polygon 44,44 84,44 80,60 48,60' "$tmp/wanderer.png"
cell -fill '#54607a' -draw 'roundrectangle 34,14 94,128 24,24' -fill '#7e8aa6' -draw 'roundrectangle 42,24 86,120 18,18' \
     -stroke '#2a3040' -strokewidth 4 -fill none -draw 'line 64,40 64,100' -draw 'line 50,60 78,60' -draw 'line 52,84 76,84' "$tmp/stone.png"
# Row 2: the ground strip
"$IM" -size 512x64 gradient:'#4f7a3a-#2b3b22' -fill '#6b9a4a' -draw 'rectangle 0,0 512,6' "$tmp/ground.png"

"$IM" \( "$tmp/hill.png" "$tmp/tree.png" "$tmp/rock.png" "$tmp/grass.png" +append \) \
      \( "$tmp/orb.png" "$tmp/shield.png" "$tmp/wanderer.png" "$tmp/stone.png" +append \) \
      "$tmp/ground.png" -background none -append -strip "PNG32:$out"
echo "wrote $out"
