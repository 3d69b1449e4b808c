#!/bin/sh
# Installs Velmora from this unpacked folder for the current user (under ~/.local), or under --prefix DIR.
#   ./install.sh                      install to ~/.local
#   ./install.sh --prefix /opt/velmora
#   ./install.sh --uninstall [--prefix DIR]
# Every file it writes is listed in DIR/lib/velmora/installed-files, which --uninstall removes again.
set -eu

prefix="${HOME:?HOME is not set}/.local"
action=install
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "--prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift 2 ;;
    --prefix=*) prefix="${1#--prefix=}"; shift ;;
    --uninstall) action=uninstall; shift ;;
    -h|--help) sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "unknown option '$1' (try --help)" >&2; exit 2 ;;
  esac
done
case "$prefix" in /*) ;; *) prefix="$(pwd)/$prefix" ;; esac

here="$(cd "$(dirname "$0")" && pwd)"
manifest="$prefix/lib/velmora/installed-files"

refresh_menus() {
  # the desktop's menu and icon caches, where the tools exist; a missing one is not an error
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" 2>/dev/null || true
}

uninstall() {
  if [ ! -f "$manifest" ]; then
    echo "Velmora is not installed under $prefix (no $manifest)." >&2
    exit 1
  fi
  # files first, then the folders they leave empty; nothing outside the list is touched
  while IFS= read -r path; do
    [ -n "$path" ] && { [ -f "$path" ] || [ -L "$path" ]; } && rm -f "$path"
  done < "$manifest"
  rm -f "$manifest"
  find "$prefix/lib/velmora" -depth -type d -empty -delete 2>/dev/null || true
  refresh_menus
  echo "Velmora removed from $prefix. Your progress stays in ${XDG_DATA_HOME:-$HOME/.local/share}/velmora."
}

install_files() {
  if [ -f "$manifest" ]; then
    "$0" --uninstall --prefix "$prefix" >/dev/null
  fi
  mkdir -p "$prefix/bin" "$prefix/lib" "$prefix/share"
  cp -R "$here/lib/velmora" "$prefix/lib/"
  ( cd "$here/share" && find . -type f ) | while IFS= read -r file; do
    mkdir -p "$(dirname "$prefix/share/$file")"
    cp "$here/share/$file" "$prefix/share/$file"
  done
  cp "$here/install.sh" "$prefix/lib/velmora/install.sh"
  ln -sf "../lib/velmora/velmora" "$prefix/bin/velmora"
  # the menu entry names the program by its full path: $prefix/bin need not be on the PATH
  sed "s|^Exec=velmora|Exec=\"$prefix/bin/velmora\"|" "$here/share/applications/velmora.desktop" \
    > "$prefix/share/applications/velmora.desktop"
  listing="$prefix/lib/.velmora-installed-files.tmp"
  {
    ( cd "$prefix" && find lib/velmora -type f -o -type l ) | sed "s|^|$prefix/|"
    ( cd "$here/share" && find . -type f ) | sed "s|^\./|$prefix/share/|"
    echo "$prefix/bin/velmora"
  } > "$listing"
  mv "$listing" "$manifest"
  refresh_menus
  echo "Velmora installed under $prefix: run '$prefix/bin/velmora' or pick it from the desktop's Games menu."
  echo "Remove it with: $prefix/lib/velmora/install.sh --uninstall --prefix $prefix"
}

if [ "$action" = uninstall ]; then uninstall; else install_files; fi
