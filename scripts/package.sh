#!/usr/bin/env bash
# Builds the installable packages into dist/:
#   velmora-VERSION-linux-ARCH.tar.gz         the game, self-contained (no .NET needed), with install.sh
#   velmora_VERSION_ARCH.deb                  the same files for /usr
#   velmora-server-VERSION-linux-ARCH.tar.gz  the server, self-contained, with its systemd unit
# for linux-x64, and for linux-arm64 too when this SDK can build it (its runtime packs come from NuGet).
# Usage: bash scripts/package.sh [--rid linux-x64] ...   (default: every architecture that builds)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

need=()
command -v rsvg-convert >/dev/null 2>&1 || need+=(librsvg2-bin)
command -v dpkg-deb >/dev/null 2>&1 || need+=(dpkg)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing packaging tools: ${need[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq >/dev/null
    apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "Missing tools for packaging: ${need[*]}. Install them with: sudo apt-get install -y ${need[*]}" >&2
    exit 1
  fi
fi

rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --rid) rids+=("$2"); shift 2 ;;
    *) echo "unknown option '$1'" >&2; exit 2 ;;
  esac
done
# linux-arm64 is optional by default: built when this SDK can cross-build it, else left out with a line saying so
optional=()
[ ${#rids[@]} -gt 0 ] || { rids=(linux-x64); optional=(linux-arm64); }

version=$(dotnet msbuild src/Velmora.Desktop/Velmora.Desktop.csproj -getProperty:Version)
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
dist="$root/dist"
work="$dist/.work"
rm -rf "$work"
mkdir -p "$work"

debian_arch() { case "$1" in linux-x64) echo amd64 ;; linux-arm64) echo arm64 ;; *) echo "no Debian name for $1" >&2; return 1 ;; esac; }

publish() { # project rid out
  # not trimmed: the game's JSON and the embedded ASP.NET Core server bind by reflection, which the trimmer
  # reports as unsafe (IL2026); ReadyToRun compiles ahead so the packaged game starts without JIT warm-up
  dotnet publish "$1" -c Release -r "$2" --self-contained -nologo -v q -m:4 \
    -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false -o "$3"
}

# the game's tree, laid out as it is installed: bin/, lib/velmora/, share/
game_tree() { # rid tree
  local rid=$1 tree=$2
  mkdir -p "$tree/bin" "$tree/lib" "$tree/share/applications" "$tree/share/metainfo" "$tree/share/doc/velmora"
  publish src/Velmora.Desktop "$rid" "$tree/lib/velmora"
  mv "$tree/lib/velmora/Velmora.Desktop" "$tree/lib/velmora/velmora"
  ln -s ../lib/velmora/velmora "$tree/bin/velmora"
  cp packaging/velmora.desktop "$tree/share/applications/velmora.desktop"
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" packaging/app.velmora.Velmora.metainfo.xml \
    > "$tree/share/metainfo/app.velmora.Velmora.metainfo.xml"
  for size in 48 64 128 256 512; do
    mkdir -p "$tree/share/icons/hicolor/${size}x${size}/apps"
    rsvg-convert -w "$size" -h "$size" packaging/velmora.svg -o "$tree/share/icons/hicolor/${size}x${size}/apps/velmora.png"
  done
  mkdir -p "$tree/share/icons/hicolor/scalable/apps"
  cp packaging/velmora.svg "$tree/share/icons/hicolor/scalable/apps/velmora.svg"
  licences "$tree/share/doc/velmora"
}

licences() { # folder
  cp packaging/LICENSE packaging/THIRD-PARTY.md "$1/"
  cp src/Velmora.Engine/Fonts/OFL.txt "$1/fonts-OFL.txt"
  cp src/Velmora.Game/Resources/Art/LICENSE "$1/art-LICENSE.txt"
  cp src/Velmora.Game/Resources/Sounds/LICENSE "$1/sounds-LICENSE.txt"
}

game_tarball() { # rid
  local name="velmora-$version-$1"
  local tree="$work/$name"
  game_tree "$1" "$tree"
  ln -s bin/velmora "$tree/velmora"
  cp packaging/install.sh "$tree/install.sh"
  cat > "$tree/README" <<TXT
Velmora $version ($1)

Play from here:    ./velmora
Install for you:   ./install.sh                 (to ~/.local: the game appears in the desktop's Games menu)
Install elsewhere: ./install.sh --prefix DIR
Remove:            ~/.local/lib/velmora/install.sh --uninstall

Needs OpenGL (Debian: libgl1, libgl1-mesa-dri) and SQLite (libsqlite3-0). Licences: share/doc/velmora.
Progress is kept in \${XDG_DATA_HOME:-~/.local/share}/velmora.
TXT
  tar -C "$work" -czf "$dist/$name.tar.gz" "$name"
  echo "$dist/$name.tar.gz"
}

game_deb() { # rid
  local arch; arch=$(debian_arch "$1")
  local pkg="$work/deb-$arch"
  mkdir -p "$pkg/DEBIAN" "$pkg/usr"
  cp -a "$work/velmora-$version-$1/"{bin,lib,share} "$pkg/usr/"
  mkdir -p "$pkg/usr/share/doc/velmora"
  cp packaging/LICENSE "$pkg/usr/share/doc/velmora/copyright"
  local size; size=$(du -sk "$pkg/usr" | cut -f1)
  cat > "$pkg/DEBIAN/control" <<CTL
Package: velmora
Version: $version
Architecture: $arch
Maintainer: The Velmora developers <games@velmora.invalid>
Installed-Size: $size
Section: games
Priority: optional
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, zlib1g, libssl3 | libssl3t64, libicu72 | libicu74 | libicu76 | libicu71 | libicu67, libgl1, libgl1-mesa-dri, libx11-6, libxext6, libsqlite3-0
Recommends: libxcursor1, libxi6, libxrandr2, libxss1, libasound2 | libasound2t64 | libpulse0, xdg-utils
Suggests: xclip, libnotify-bin
Description: Persian word-puzzle game
 Velmora is a word-puzzle game for Persian-speaking players, with an English
 set for most modes: a letter-swipe crossword, tile boards to arrange, a
 screen of sliding letter columns, seasons with a story, hints and rewards,
 leaderboards and a timed online duel. It runs its own game server on the
 computer by default, so it plays offline too.
CTL
  dpkg-deb --root-owner-group -Zgzip --build "$pkg" "$dist/velmora_${version}_$arch.deb" >/dev/null
  echo "$dist/velmora_${version}_$arch.deb"
}

server_tarball() { # rid
  local name="velmora-server-$version-$1"
  local tree="$work/$name"
  mkdir -p "$tree"
  publish src/Velmora.Server "$1" "$tree/velmora-server"
  mv "$tree/velmora-server/Velmora.Server" "$tree/velmora-server/velmora-server"
  cp packaging/velmora-server.service packaging/velmora-server.env.example "$tree/"
  cp src/Velmora.Server/README.md "$tree/README.md"
  licences "$tree"
  tar -C "$work" -czf "$dist/$name.tar.gz" "$name"
  echo "$dist/$name.tar.gz"
}

for rid in "${optional[@]}"; do
  if dotnet publish src/Velmora.Web.Models -c Release -r "$rid" --self-contained -nologo -v q -o "$work/probe-$rid" >/dev/null 2>&1; then
    rids+=("$rid")
  else
    echo "leaving out $rid: this SDK cannot build it here (its runtime packs could not be had)" >&2
  fi
done
for rid in "${rids[@]}"; do
  game_tarball "$rid"
  game_deb "$rid"
  server_tarball "$rid"
done
rm -rf "$work"
ls -la "$dist"
