#!/usr/bin/env bash
# Tries a Linux archive as a player gets it: unpacked into an empty folder outside the checkout,
# its version against its name, its help, a real window's screenshot and icon (under xvfb-run), its
# desktop entry and metainfo validated, and install.sh into a throw-away XDG data folder.
#   bash tools/package/check-linux.sh dist/IdleRange-VERSION-linux-x64.tar.gz
set -euo pipefail
archive=$(realpath "$1")
name=$(basename "$archive" .tar.gz)
version=${name#IdleRange-}
version=${version%-linux-*}
id=io.idlerange.IdleRange
place=$(mktemp -d)
trap 'rm -rf "$place"' EXIT
fail() {
  echo "check-linux.sh: $*" >&2
  exit 1
}
cd "$place"
tar -xzf "$archive"
game=$place/$name
[ -x "$game/IdleRange" ] || fail "no IdleRange program at the top of the archive"

said=$("$game/IdleRange" --version)
[ "$said" = "IdleRange $version" ] || fail "--version says '$said', the archive is named for $version"
"$game/IdleRange" -h | grep -q '^exit codes:' || fail "-h prints no exit codes"
set +e
"$game/IdleRange" --lang Klingon 2>/dev/null
code=$?
set -e
[ "$code" = 2 ] || fail "a bad --lang ended with $code, not 2"

shot=$place/shot.png
# The player's machine has no IDLERANGE_ settings: the game runs on what the archive carries.
env -u IDLERANGE_SAVE_KEY HOME="$place/home" xvfb-run -a -s "-screen 0 1280x1400x24" \
  "$game/IdleRange" --screenshot "$shot" --frames 120 >"$place/run.log" 2>&1 \
  || { cat "$place/run.log" >&2; fail "the game did not run its screenshot"; }
[ -s "$shot" ] || fail "no screenshot was written"
colours=$(convert "$shot" -resize 180x320 -format '%k' info:)
[ "$colours" -ge 50 ] || fail "the screenshot has only $colours colours: it looks blank"
[ -f "$place/home/.local/share/idlerange/logs/log.txt" ] || fail "no log in the default data folder"
! grep -q '\[ERROR\]' "$place/home/.local/share/idlerange/logs/log.txt" || fail "the run logged errors"

# The window carries the icon of the archive's assets (256 px) from its start.
icon_size=$(HOME="$place/home" xvfb-run -a -s "-screen 0 1280x1400x24" bash -c '
  "$1/IdleRange" --seconds 20 >/dev/null 2>&1 &
  window=$(timeout 15 xdotool search --sync --onlyvisible --pid $! | head -1)
  xprop -id "$window" -notype -f _NET_WM_ICON 32c " \$0x\$1" _NET_WM_ICON | cut -d" " -f2
  kill -TERM $! && wait' _ "$game")
[ "$icon_size" = 256x256 ] || fail "the window's icon is '$icon_size', not the 256 px icon"

desktop-file-validate "$game/share/applications/$id.desktop"
appstreamcli validate --no-net "$game/share/metainfo/$id.metainfo.xml" >/dev/null \
  || { appstreamcli validate --no-net "$game/share/metainfo/$id.metainfo.xml" >&2; fail "the metainfo does not validate"; }
for size in 16 24 32 48 64 128 256 512; do
  icon=$game/share/icons/hicolor/${size}x${size}/apps/$id.png
  [ "$(identify -format '%wx%h' "$icon")" = "${size}x${size}" ] || fail "$icon is not ${size}x${size}"
done

XDG_DATA_HOME=$place/xdg "$game/install.sh" >/dev/null
installed=$place/xdg/applications/$id.desktop
desktop-file-validate "$installed"
grep -qx "Exec=\"$game/IdleRange\"" "$installed" || fail "the installed entry does not start $game/IdleRange"
[ -f "$place/xdg/icons/hicolor/48x48/apps/$id.png" ] || fail "install.sh put no 48 px icon"
XDG_DATA_HOME=$place/xdg "$game/install.sh" --uninstall >/dev/null
[ ! -e "$installed" ] || fail "install.sh --uninstall left the desktop entry"
echo "$name: runs unpacked ($colours colours in its screenshot), its desktop entry, metainfo, icons and install.sh check out"
