#!/usr/bin/env bash
# The release's screenshots, drawn by the game's own --screenshot, into docs/screenshots
# (the metainfo names them; the release's web page serves them). Needs xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/App -c Release -v q -nologo >/dev/null
out=docs/screenshots
mkdir -p "$out"
shoot() {
  local name=$1
  shift
  xvfb-run -a -s "-screen 0 1280x1400x24" src/App/bin/Release/net10.0/IdleRange \
    --data-dir "$work/$name" --window 720x1280 --screenshot "$out/$name.png" "$@" >/dev/null 2>&1
  echo "$out/$name.png"
}
shoot range --lang English --range gun=3,camera=0,level=5 --frames 200
shoot shop --lang English --range gun=3,level=5,shop --frames 300
shoot settings --lang Chinese --panel SettingPanel --frames 300
