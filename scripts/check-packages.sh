#!/usr/bin/env bash
# Checks the packages in dist/ the way a player and an operator meet them, with no .NET on the PATH:
# the game tarball installs with install.sh, starts and draws its menu under Xvfb, and uninstalls; the .deb
# holds the same game and (as root) its dependencies are satisfied; the server tarball starts with its unit's
# settings and answers /health. Run scripts/package.sh first.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
arch_rid=linux-x64
deb_arch=amd64

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v import >/dev/null 2>&1 || need+=(imagemagick)
command -v desktop-file-validate >/dev/null 2>&1 || need+=(desktop-file-utils)
command -v appstreamcli >/dev/null 2>&1 || need+=(appstream)
command -v curl >/dev/null 2>&1 || need+=(curl)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing package-check tools: ${need[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq >/dev/null
    apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "Missing tools for the package checks: ${need[*]}. Install them with: sudo apt-get install -y ${need[*]}" >&2
    exit 1
  fi
fi

version=$(dotnet msbuild src/Velmora.Desktop/Velmora.Desktop.csproj -getProperty:Version)
game_tar="$root/dist/velmora-$version-$arch_rid.tar.gz"
server_tar="$root/dist/velmora-server-$version-$arch_rid.tar.gz"
deb="$root/dist/velmora_${version}_$deb_arch.deb"
for f in "$game_tar" "$server_tar" "$deb"; do [ -f "$f" ] || { echo "missing $f: run scripts/package.sh first" >&2; exit 1; }; done

tmp=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$tmp"
}
trap cleanup EXIT
fail() { echo "package check FAILED: $*" >&2; exit 1; }
step() { echo "package check: $*"; }

# a PATH with every program of this machine but dotnet
shim="$tmp/path"
mkdir -p "$shim"
for dir in /usr/local/bin /usr/bin /bin /usr/sbin /sbin; do
  [ -d "$dir" ] || continue
  for program in "$dir"/*; do
    name=$(basename "$program")
    [ "$name" = dotnet ] || [ -e "$shim/$name" ] || ln -s "$program" "$shim/$name"
  done
done
bare() { env -i HOME="$tmp/home" PATH="$shim" DOTNET_ROOT=/nonexistent LANG=C.UTF-8 "$@"; }
bare sh -c 'command -v dotnet' >/dev/null && fail "dotnet is still on the bare PATH"
mkdir -p "$tmp/home"

step "unpacking $(basename "$game_tar")"
tar -C "$tmp" -xzf "$game_tar"
unpacked="$tmp/velmora-$version-$arch_rid"
desktop-file-validate "$unpacked/share/applications/velmora.desktop" || fail "desktop entry"
appstreamcli validate --no-net "$unpacked/share/metainfo/app.velmora.Velmora.metainfo.xml" >/dev/null || fail "AppStream metainfo"
for size in 48 64 128 256 512; do
  [ "$(identify -format '%wx%h' "$unpacked/share/icons/hicolor/${size}x${size}/apps/velmora.png")" = "${size}x${size}" ] || fail "icon ${size}"
done
[ "$(bare "$unpacked/velmora" --version)" = "Velmora $version" ] || fail "--version of the unpacked game"

step "install.sh into a fresh prefix"
prefix="$tmp/home/.local"
bare "$unpacked/install.sh" >/dev/null
[ -x "$prefix/bin/velmora" ] || fail "no $prefix/bin/velmora"
grep -q "^Exec=\"$prefix/bin/velmora\"$" "$prefix/share/applications/velmora.desktop" || fail "menu entry's Exec"
[ -f "$prefix/share/icons/hicolor/256x256/apps/velmora.png" ] || fail "installed icon"

display=$(for n in $(seq 720 760); do [ -e "/tmp/.X$n-lock" ] || { echo "$n"; break; }; done)
[ -n "$display" ] || fail "no free X display number"
Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done

step "the installed game draws its menu (display :$display)"
start=$(date +%s.%N)
bare DISPLAY=":$display" "$prefix/bin/velmora" --data-dir "$tmp/data" --screenshot "$tmp/menu.png" --after 4 >"$tmp/game.log" 2>&1 \
  || { cat "$tmp/game.log"; fail "the installed game did not run"; }
echo "package check: the game ran for $(echo "$(date +%s.%N) - $start" | bc) s including a 4 s wait"
colours=$(identify -format '%k' "$tmp/menu.png")
[ "$colours" -gt 500 ] || fail "the menu screenshot looks blank ($colours colours)"
[ -f "$tmp/data/preferences.json" ] || fail "the game kept no profile in its data directory"

step "uninstall"
bare "$prefix/lib/velmora/install.sh" --uninstall --prefix "$prefix" >/dev/null
[ ! -e "$prefix/bin/velmora" ] && [ ! -e "$prefix/share/applications/velmora.desktop" ] && [ ! -d "$prefix/lib/velmora" ] \
  || fail "uninstall left files behind"

step "the .deb"
dpkg-deb --field "$deb" Package Version Architecture Depends >/dev/null || fail "deb fields"
dpkg-deb -x "$deb" "$tmp/debroot"
[ "$(bare "$tmp/debroot/usr/bin/velmora" --version)" = "Velmora $version" ] || fail "--version of the deb's game"
[ -f "$tmp/debroot/usr/share/applications/velmora.desktop" ] || fail "the deb's menu entry"
if [ "$(id -u)" = 0 ] && ! dpkg -s velmora >/dev/null 2>&1; then
  dpkg --dry-run -i "$deb" >/dev/null || fail "the deb's dependencies are not met on this machine"
fi

step "the server starts from its package with its unit's settings and answers /health"
tar -C "$tmp" -xzf "$server_tar"
server="$tmp/velmora-server-$version-$arch_rid"
grep -q '^ExecStart=/opt/velmora-server/velmora-server/velmora-server$' "$server/velmora-server.service" || fail "unit's ExecStart"
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])')
# the example settings as the unit reads them, but SQLite in a temporary folder and a free port
grep -E '^[A-Za-z_]+=' "$server/velmora-server.env.example" | grep -v -E '^(Database|DataDirectory|ASPNETCORE_URLS)=' > "$tmp/server.env"
echo "ASPNETCORE_URLS=http://127.0.0.1:$port" >> "$tmp/server.env"
echo "DataDirectory=$tmp/server-data" >> "$tmp/server.env"
(cd "$server/velmora-server" && exec env -i PATH="$shim" HOME="$tmp/home" $(cat "$tmp/server.env") ./velmora-server) >"$tmp/server.log" 2>&1 &
pids+=($!)
health=""
for _ in $(seq 100); do
  health=$(curl -fsS "http://127.0.0.1:$port/health" 2>/dev/null) && break
  sleep 0.2
done
echo "$health" | grep -q reachable || { cat "$tmp/server.log"; fail "the packaged server did not answer /health"; }

echo "package check: all passed"
