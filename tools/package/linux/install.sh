#!/bin/sh
# Puts IdleRange into the desktop's menu for this user: the desktop entry (starting the game from
# this folder), its icons and its AppStream metainfo, in the XDG data folder
# (${XDG_DATA_HOME:-~/.local/share}). Run it again after moving the folder; --uninstall takes it all out.
set -eu
id=io.idlerange.IdleRange
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
sizes="16 24 32 48 64 128 256 512"

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
  for size in $sizes; do
    rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  echo "IdleRange is out of the menu (the game's folder and your saves are untouched)"
  exit 0
fi
if [ $# -gt 0 ]; then
  echo "usage: install.sh [--uninstall]" >&2
  exit 2
fi
if [ ! -x "$here/IdleRange" ]; then
  echo "install.sh: IdleRange is not beside this script ($here)" >&2
  exit 1
fi
# The desktop entry's Exec quotes the path; these characters would need escapes of their own there.
case "$here" in
  *[\"\`\$\\%]*)
    echo "install.sh: move the game to a folder whose path has none of \" \` \$ \\ % ($here)" >&2
    exit 1 ;;
esac

mkdir -p "$data/applications" "$data/metainfo"
sed -e "s|^Exec=.*|Exec=\"$here/IdleRange\"|" -e "s|^TryExec=.*|TryExec=$here/IdleRange|" \
  "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$data/icons/hicolor/${size}x${size}/apps/"
done
# Menus pick the new entry up by themselves; these only hurry them where the tools exist.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
echo "IdleRange is in the menu; it starts $here/IdleRange"
