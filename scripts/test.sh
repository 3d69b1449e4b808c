#!/usr/bin/env bash
# Runs every test of the solution. Tests that open a real window need Xvfb and Mesa's GL drivers;
# as root this script installs what is missing, otherwise it says exactly what to install.
set -euo pipefail
cd "$(dirname "$0")/.."

need_packages=()
command -v Xvfb >/dev/null 2>&1 || need_packages+=(xvfb)
command -v xauth >/dev/null 2>&1 || need_packages+=(xauth)
command -v xdotool >/dev/null 2>&1 || need_packages+=(xdotool)
command -v import >/dev/null 2>&1 || need_packages+=(imagemagick)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] \
  || ls /usr/lib/*/dri/*swrast* >/dev/null 2>&1 || need_packages+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || need_packages+=(libgl1)
ldconfig -p 2>/dev/null | grep -q 'libsqlite3.so.0' || need_packages+=(libsqlite3-0)
command -v hunspell >/dev/null 2>&1 || need_packages+=(hunspell)
[ -e /usr/share/hunspell/fa_IR.dic ] || need_packages+=(myspell-fa)
# the credential test keeps a password in a real Secret Service on a private session bus
command -v dbus-daemon >/dev/null 2>&1 || need_packages+=(dbus)
command -v gnome-keyring-daemon >/dev/null 2>&1 || need_packages+=(gnome-keyring)

if [ ${#need_packages[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing test dependencies: ${need_packages[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq >/dev/null
    apt-get install -y -qq "${need_packages[@]}" >/dev/null
  else
    echo "Missing system packages for the tests: ${need_packages[*]}" >&2
    echo "Install them with: sudo apt-get install -y ${need_packages[*]}" >&2
    exit 1
  fi
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
set +e
dotnet test Velmora.slnx "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
set -e

# One closing line over all test projects, in the plain "N passed, N failed" form.
awk '
  /(Passed|Failed)!/ && /Total:/ {
    for (i = 1; i <= NF; i++) {
      if ($i == "Passed:")  { p += $(i+1) }
      if ($i == "Failed:")  { f += $(i+1) }
      if ($i == "Skipped:") { s += $(i+1) }
    }
  }
  END { printf "tests: %d passed, %d failed, %d skipped\n", p, f, s }
' "$log"
exit "$status"
