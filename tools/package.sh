#!/usr/bin/env bash
# Builds the player's archive for one platform: dist/IdleRange-VERSION-RID.tar.gz (.zip for
# Windows), the self-contained game without debug symbols or other platforms' native libraries,
# with the players' README, the licences of what it bundles and, for Linux, the desktop entry,
# AppStream metainfo, icons and install.sh. The version is the one in Directory.Build.props.
#   bash tools/package.sh linux-x64|win-x64|osx-arm64|osx-x64
set -euo pipefail
cd "$(dirname "$0")/.."
supported="linux-x64 win-x64 osx-arm64 osx-x64"
id=io.idlerange.IdleRange
rid=${1:-}
if [ $# -ne 1 ]; then
  echo "usage: bash tools/package.sh RID   (RID one of: $supported)" >&2
  exit 2
fi
case " $supported " in
  *" $rid "*) ;;
  *)
    echo "package.sh: cannot package for '$rid': the game's native libraries (raylib, SDL3) exist for $supported only" >&2
    exit 2 ;;
esac
fail() {
  echo "package.sh: $*" >&2
  exit 1
}

version=$(dotnet msbuild src/App/App.csproj -nologo -getProperty:Version)
[ -n "$version" ] || fail "no Version in Directory.Build.props"
newest=$(grep -o '<release version="[^"]*"' "tools/package/linux/$id.metainfo.xml" | head -1 | cut -d'"' -f2)
[ "$newest" = "$version" ] || fail "the metainfo's newest release is $newest, the version $version: write its release notes first"

name=IdleRange-$version-$rid
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
out=$stage/$name
dotnet publish src/App/App.csproj -c Release -r "$rid" --self-contained -nologo -v q \
  -p:CopyOutputSymbolsToPublishDirectory=false -p:AllowedReferenceRelatedFileExtensions=none -o "$out"

# What must never reach a player: debug symbols (they name the build folder) and natives of another platform.
[ -z "$(find "$out" -name '*.pdb')" ] || fail "debug symbols in the archive: $(find "$out" -name '*.pdb' | head -3)"
[ ! -d "$out/runtimes" ] || fail "a runtimes/ folder of other platforms' libraries is in the archive"
os=${rid%%-*}
bad=$(cd "$out" && find . -type f | while read -r f; do
  # Told apart by their headers: ELF for Linux, Mach-O for macOS; managed assemblies are PE files everywhere.
  case "$(head -c 4 "$f" | od -An -tx1 | tr -d ' \n')" in
    7f454c46) [ "$os" = linux ] || echo "$f" ;;
    cffaedfe | cafebabe) [ "$os" = osx ] || echo "$f" ;;
  esac
done)
[ "$os" = win ] || bad="$bad $(cd "$out" && ls raylib.dll SDL3.dll 2>/dev/null || true)"
[ -z "${bad// /}" ] || fail "native libraries of another platform in the $rid archive: $bad"
for lib in raylib SDL3; do
  case "$rid" in
    linux-*) want="lib$lib.so" ;;
    osx-*) want="lib$lib.dylib" ;;
    win-*) want="$lib.dll" ;;
  esac
  [ -f "$out/$want" ] || fail "$want is missing: the game would stop at start"
  case "$rid" in
    *-x64) arch='x86-64|x86_64' ;;
    *-arm64) arch='arm64|aarch64' ;;
  esac
  if command -v file >/dev/null 2>&1; then
    file -b "$out/$want" | grep -Eq "$arch" || fail "$want is not built for $rid: $(file -b "$out/$want")"
  fi
done

sed "s/@VERSION@/$version/" tools/package/README.txt > "$out/README.txt"
mkdir -p "$out/licenses"
cp tools/package/licenses/*.txt "$out/licenses/"
cp assets/Fonts/LICENSE-OFL.txt "$out/licenses/font-OFL.txt"
packs=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
runtime=$(grep -o "runtimepack.Microsoft.NETCore.App.Runtime.$rid/[0-9][^\"]*" "$out/IdleRange.deps.json" | head -1 | cut -d/ -f2)
pack="$packs/microsoft.netcore.app.runtime.$rid/$runtime"
[ -f "$pack/LICENSE.TXT" ] || fail "the .NET runtime's licence is not in $pack"
cp "$pack/LICENSE.TXT" "$out/licenses/dotnet-runtime-MIT.txt"
cp "$pack/THIRD-PARTY-NOTICES.TXT" "$out/licenses/dotnet-runtime-third-party-notices.txt"

if [ "$os" = linux ]; then
  mkdir -p "$out/share/applications" "$out/share/metainfo"
  cp "tools/package/linux/$id.desktop" "$out/share/applications/"
  cp "tools/package/linux/$id.metainfo.xml" "$out/share/metainfo/"
  for icon in tools/package/linux/icons/*.png; do
    size=$(basename "$icon" .png)
    mkdir -p "$out/share/icons/hicolor/$size/apps"
    cp "$icon" "$out/share/icons/hicolor/$size/apps/$id.png"
  done
  cp tools/package/linux/install.sh "$out/install.sh"
  chmod +x "$out/install.sh" "$out/IdleRange"
fi

mkdir -p dist
if [ "$os" = win ]; then
  archive=dist/$name.zip
  rm -f "$archive"
  (cd "$stage" && zip -qr -X - "$name") > "$archive"
else
  archive=dist/$name.tar.gz
  tar -C "$stage" --owner=0 --group=0 -czf "$archive" "$name"
fi
echo "$archive ($(du -h "$archive" | cut -f1), $(find "$out" -type f | wc -l) files)"
