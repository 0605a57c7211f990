#!/bin/sh
# Removes what install.sh put in place: the program, the command, the menu entry and the icons. The saved
# world ($XDG_DATA_HOME/playhouse, ~/.local/share/playhouse by default) stays where it is.
set -eu

usage() {
    echo "usage: uninstall.sh [--prefix DIR]" >&2
    exit 2
}

prefix=
while [ $# -gt 0 ]; do
    case "$1" in
        --prefix) [ $# -ge 2 ] && [ -n "$2" ] || usage; prefix=$2; shift 2 ;;
        --prefix=*) prefix=${1#--prefix=}; [ -n "$prefix" ] || usage; shift ;;
        -h|--help) usage ;;
        *) echo "uninstall.sh: unknown option '$1'" >&2; usage ;;
    esac
done

if [ -n "$prefix" ]; then
    case "$prefix" in /*) ;; *) prefix=$(pwd)/$prefix ;; esac
    libdir=$prefix/lib/playhouse
    sharedir=$prefix/share
else
    : "${HOME:?uninstall.sh: HOME is not set}"
    libdir=$HOME/.local/lib/playhouse
    sharedir=${XDG_DATA_HOME:-$HOME/.local/share}
fi
manifest=$libdir/installed-files

if [ ! -f "$manifest" ]; then
    echo "Playhouse is not installed in $libdir; nothing to remove."
    exit 0
fi

# Remove only what the manifest lists, each a file an install wrote; then the program's own folder.
while IFS= read -r f; do
    [ -n "$f" ] || continue
    rm -f "$f"
    # Icon size folders that held only our icon go too; the theme's own folders stay.
    case "$f" in
        "$sharedir/icons/hicolor/"*/apps/*) rmdir "$(dirname "$f")" "$(dirname "$(dirname "$f")")" 2>/dev/null || true ;;
    esac
done < "$manifest"
rm -rf "$libdir"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$sharedir/applications" 2>/dev/null || true
echo "Playhouse is removed. The saved world is kept in ${XDG_DATA_HOME:-${HOME:-~}/.local/share}/playhouse."
