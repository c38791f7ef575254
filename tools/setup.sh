#!/usr/bin/env bash
# Installs the system packages the game and its tests need (virtual display, GL, audio library).
set -euo pipefail
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
dpkg -s libgl1 >/dev/null 2>&1 || need+=(libgl1)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
# Minimising, fullscreen and focus are real only under a window manager: the window tests and the
# window-idle bench start openbox, and cover the game with xmessage (x11-utils, with xprop).
command -v openbox >/dev/null 2>&1 || need+=(openbox)
command -v xmessage >/dev/null 2>&1 || need+=(x11-utils)
command -v import >/dev/null 2>&1 || need+=(imagemagick)
dpkg -s libasound2 >/dev/null 2>&1 || need+=(libasound2)
# The sound window test records the game through a sound server of its own.
command -v pulseaudio >/dev/null 2>&1 || need+=(pulseaudio)
command -v parec >/dev/null 2>&1 || need+=(pulseaudio-utils)
command -v sox >/dev/null 2>&1 || need+=(sox)
# The balance lab's charts draw their labels with a system font.
dpkg -s fonts-dejavu-core >/dev/null 2>&1 || need+=(fonts-dejavu-core)
# The window is SDL3's: it loads the X11 client libraries at run time.
for lib in libx11-6 libxext6 libxi6 libxrandr2 libxcursor1 libxfixes3 libxss1; do
  dpkg -s "$lib" >/dev/null 2>&1 || need+=("$lib")
done
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then SUDO=""; else SUDO="sudo"; fi
  export DEBIAN_FRONTEND=noninteractive
  $SUDO apt-get update -qq
  $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi
