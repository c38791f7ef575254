#!/usr/bin/env bash
# Draws the program's icon with the game itself (the Icon scene: its own target models and light),
# then cuts it into a rounded square at every size the desktops ask for.
# Needs xvfb-run and ImageMagick (tools/setup.sh --tests). Writes:
#   assets/icon.png                                 the window's icon (256 px), loaded at start
#   tools/package/linux/icons/NxN.png               the desktop icons, 16 to 512 px
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/App -c Release -v q -nologo >/dev/null
# A 1152 x 2048 window: the middle square is 1152 px, enough for the 512 px icon.
xvfb-run -a -s "-screen 0 2048x2200x24" src/App/bin/Release/net10.0/IdleRange \
  --data-dir "$work/data" --scene Icon --window 1152x2048 --screenshot "$work/scene.png" --frames 10 >/dev/null 2>&1
convert "$work/scene.png" -gravity center -crop 1152x1152+0+0 +repage \
  \( -size 1152x1152 xc:none -fill white -draw "roundrectangle 24,24,1127,1127,220,220" \) \
  -alpha off -compose CopyOpacity -composite "$work/square.png"
out=tools/package/linux/icons
mkdir -p "$out"
for size in 16 24 32 48 64 128 256 512; do
  convert "$work/square.png" -filter Lanczos -resize "${size}x${size}" -strip "$out/${size}x${size}.png"
done
cp "$out/256x256.png" assets/icon.png
echo "icons written to $out and assets/icon.png"
