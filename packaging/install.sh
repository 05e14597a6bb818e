#!/bin/sh
# Installs the published game for this user, as a desktop program: the game's folder under
# ~/.local/lib/mammoth-run, the command mammoth-run in ~/.local/bin, a menu entry and its icons
# under $XDG_DATA_HOME (default ~/.local/share). "install.sh --uninstall" removes them again;
# the player's progress, in the data folder, is kept either way.
set -eu

here=$(dirname "$(readlink -f "$0")")
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
program=$HOME/.local/lib/mammoth-run
command=$HOME/.local/bin/mammoth-run
entry=$data_home/applications/mammoth-run.desktop
icons=$data_home/icons/hicolor
sizes="16 32 48 64 128 256"

refresh_menus() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" || true
}

uninstall() {
  rm -rf "$program"
  rm -f "$command" "$entry"
  for size in $sizes; do
    rm -f "$icons/${size}x${size}/apps/mammoth-run.png"
  done
  refresh_menus
  echo "Mammoth Run is uninstalled; its saved progress stays in ${MAMMOTH_RUN_DATA_DIR:-$data_home/mammoth-run}."
}

install() {
  if [ ! -x "$here/MammothRun" ]; then
    echo "install.sh: run it from the published game's folder (made by tools/publish.sh)." >&2
    exit 1
  fi

  if [ "$here" != "$program" ]; then
    rm -rf "$program"
    mkdir -p "$(dirname "$program")"
    cp -R "$here" "$program"
  fi

  mkdir -p "$(dirname "$command")" "$(dirname "$entry")"
  ln -sf "$program/mammoth-run" "$command"
  sed "s|^Exec=.*|Exec=\"$program/mammoth-run\"|" "$program/mammoth-run.desktop" > "$entry"
  for size in $sizes; do
    mkdir -p "$icons/${size}x${size}/apps"
    cp "$program/icons/mammoth-run-$size.png" "$icons/${size}x${size}/apps/mammoth-run.png"
  done
  refresh_menus
  echo "Mammoth Run is installed: it is in the desktop's menu, and $command starts it."
}

case "${1:-}" in
  "") install ;;
  --uninstall) uninstall ;;
  *) echo "usage: install.sh [--uninstall]" >&2; exit 2 ;;
esac
