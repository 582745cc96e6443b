#!/bin/sh
# Puts the game's launcher, icon and metainfo under ~/.local/share (or $XDG_DATA_HOME) so that it shows in the
# desktop's application menu, pointing at the game in this folder. Keep this folder where it is, or install again
# after moving it.
#
# Usage: ./install.sh              install (or refresh) the launcher
#        ./install.sh --uninstall  remove the launcher, icons and metainfo again (saves are kept)
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
launcher="$data/applications/room-escape.desktop"
metainfo="$data/metainfo/@APP_ID@.metainfo.xml"
sizes="16x16 24x24 32x32 48x48 64x64 128x128 256x256 512x512"

refresh() {
    if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -f -t "$data/icons/hicolor" 2>/dev/null || true; fi
}

case "${1:-}" in
    --uninstall)
        rm -f "$launcher" "$metainfo" "$data/icons/hicolor/scalable/apps/room-escape.svg"
        for size in $sizes; do rm -f "$data/icons/hicolor/$size/apps/room-escape.png"; done
        refresh
        echo "@NAME@: the launcher is removed (saves stay in ${XDG_DATA_HOME:-~/.local/share}/RoomEscape)."
        ;;
    "")
        mkdir -p "$data/applications" "$data/metainfo" "$data/icons/hicolor/scalable/apps"
        for size in $sizes; do
            mkdir -p "$data/icons/hicolor/$size/apps"
            cp "$here/icons/hicolor/$size/apps/room-escape.png" "$data/icons/hicolor/$size/apps/room-escape.png"
        done
        cp "$here/icons/hicolor/scalable/apps/room-escape.svg" "$data/icons/hicolor/scalable/apps/room-escape.svg"
        cp "$here/@APP_ID@.metainfo.xml" "$metainfo"
        # Exec quotes the path (it may hold spaces); TryExec takes it as it is.
        exec_path=$(printf '%s' "$here/RoomEscape" | sed -e 's/\\/\\\\\\\\/g' -e 's/"/\\\\"/g' -e 's/[$`]/\\\\&/g')
        tmp="$launcher.tmp.$$"
        while IFS= read -r line; do
            case "$line" in
                Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
                TryExec=*) printf 'TryExec=%s\n' "$here/RoomEscape" ;;
                *) printf '%s\n' "$line" ;;
            esac
        done <"$here/room-escape.desktop" >"$tmp"
        mv "$tmp" "$launcher"
        refresh
        echo "@NAME@: the launcher is in $launcher"
        ;;
    *)
        echo "usage: $0 [--uninstall]" >&2
        exit 2
        ;;
esac
