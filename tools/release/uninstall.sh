#!/bin/sh
# Removes what install.sh put in place: the program, the command, the menu entry and the icons. The saved
# world ($XDG_DATA_HOME/playhouse, ~/.local/share/playhouse by default) stays where it is.
set -eu

script=uninstall.sh
here=$(cd "$(dirname "$0")" && pwd)
. "$here/locations.sh"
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
