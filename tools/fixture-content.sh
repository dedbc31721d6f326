#!/usr/bin/env bash
# Makes DIR a content folder for the window that holds the game's content and, beside its scenes,
# the test fixtures' scenes (tests/Hollek.Game.Tests/Fixtures/scenes), all as links, so that
# --scene opens a fixture:
#   tools/fixture-content.sh /tmp/fixtures
#   HOLLEK_CONTENT_DIR=/tmp/fixtures dotnet run --project src/Hollek.Desktop -- --scene spider_arena
set -euo pipefail
[ $# -eq 1 ] || { echo "usage: $0 DIR" >&2; exit 1; }
root=$(cd "$(dirname "$0")/.." && pwd)
dir=$1
mkdir -p "$dir/scenes"
for entry in "$root"/content/*; do
    [ "$(basename "$entry")" = scenes ] || ln -sfn "$entry" "$dir/$(basename "$entry")"
done
for scene in "$root"/content/scenes/*.yaml "$root"/tests/Hollek.Game.Tests/Fixtures/scenes/*.yaml; do
    ln -sf "$scene" "$dir/scenes/$(basename "$scene")"
done
