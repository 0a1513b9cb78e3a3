#!/usr/bin/env bash
# The game's window against bare Raylib drawing the same shapes, in alternating runs on one X display.
#   bench/bare-raylib/compare.sh [ROUNDS] [FRAMES]       (from the repository root; DISPLAY must be a running X server)
# Each round: the game's main menu, bare Raylib with the menu's shapes, the new game, bare Raylib with its shapes.
# With COMPARE_EXTRAS=1 each bare run is followed by a second figure, bare Raylib drawing the game's particles
# and UI over the same shapes (--extras); the headline figures stay the shapes alone.
set -eu
rounds=${1:-3}
frames=${2:-300}
out=${COMPARE_OUT:-/tmp/quillmere-compare}
mkdir -p "$out"
dotnet build desktop -c Release -nologo -v q >/dev/null
dotnet build bench/bare-raylib -c Release -nologo -v q >/dev/null
game=desktop/bin/Release/net10.0/Quillmere
bare=bench/bare-raylib/bin/Release/net10.0/BareRaylib
export QUILLMERE_DATA_DIR="$out/data"
for r in $(seq "$rounds"); do
  rm -rf "$QUILLMERE_DATA_DIR"; mkdir -p "$QUILLMERE_DATA_DIR"
  echo "menu  game: $("$game" --size 1280x720 --bench-frames "$frames" --bench-shapes "$out/menu.txt" 2>&1 | grep -E '^bench: [0-9]+ frames|first frame' | tr '\n' ' ')"
  echo "menu  bare: $("$bare" --size 1280x720 --frames "$frames" --shapes "$out/menu.txt" 2>&1 | tr '\n' ' ')"
  if [ "${COMPARE_EXTRAS:-0}" = 1 ]; then echo "menu  bare+extras: $("$bare" --size 1280x720 --frames "$frames" --shapes "$out/menu.txt" --extras 2>&1 | tr '\n' ' ')"; fi
  rm -rf "$QUILLMERE_DATA_DIR"; mkdir -p "$QUILLMERE_DATA_DIR"
  echo "new   game: $("$game" --size 1280x720 --new-game --bench-frames "$frames" --bench-shapes "$out/new.txt" 2>&1 | grep -E '^bench: [0-9]+ frames|first frame' | tr '\n' ' ')"
  echo "new   bare: $("$bare" --size 1280x720 --frames "$frames" --shapes "$out/new.txt" 2>&1 | tr '\n' ' ')"
  if [ "${COMPARE_EXTRAS:-0}" = 1 ]; then echo "new   bare+extras: $("$bare" --size 1280x720 --frames "$frames" --shapes "$out/new.txt" --extras 2>&1 | tr '\n' ' ')"; fi
done
