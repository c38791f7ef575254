#!/usr/bin/env bash
# Installs the Debian packages the game needs to run from source (GL, the X11 client libraries
# SDL3 loads, the sound library, ICU); with --tests also what the tests, the package checks and
# the tools need (virtual display, window manager, xdotool, ImageMagick, a sound server, sox,
# desktop-entry and AppStream validators). It asks for nothing when they are present.
#   bash tools/setup.sh            to play:   dotnet run --project src/App -c Release
#   bash tools/setup.sh --tests    to test:   see the README's Test section (.ci/run uses this)
set -euo pipefail
tests=false
case "${1:-}" in
  "") ;;
  --tests) tests=true ;;
  *) echo "usage: bash tools/setup.sh [--tests]" >&2; exit 2 ;;
esac
need=()
package() { dpkg -s "$1" >/dev/null 2>&1 || need+=("$1"); }
command_or() { command -v "$1" >/dev/null 2>&1 || need+=("${@:2}"); }

# The game: GL 3.3 (Mesa's software renderer where no driver is), SDL3's X11 client libraries,
# the sound library raylib opens, and ICU for the runtime's culture data.
for p in libgl1 libgl1-mesa-dri libasound2 libx11-6 libxext6 libxi6 libxrandr2 libxcursor1 libxfixes3 libxss1; do
  package "$p"
done
ls /usr/lib/*/libicuuc.so.* >/dev/null 2>&1 || need+=(libicu72)

if $tests; then
  command_or xvfb-run xvfb xauth
  command_or xdotool xdotool
  command_or xprop x11-utils
  command_or import imagemagick
  command_or openbox openbox
  # The sound window test records the game through a sound server of its own.
  command_or pulseaudio pulseaudio
  command_or parec pulseaudio-utils
  command_or sox sox
  # The balance lab's charts draw their labels with a system font.
  package fonts-dejavu-core
  # The package script and its check.
  command_or zip zip
  command_or file file
  command_or desktop-file-validate desktop-file-utils
  command_or appstreamcli appstream
fi

if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then SUDO=""; else SUDO="sudo"; fi
  export DEBIAN_FRONTEND=noninteractive
  $SUDO apt-get update -qq
  $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi
