#!/bin/sh
# Installs Playhouse from this folder for the current user (or under --prefix DIR for everyone):
#   the program       ~/.local/lib/playhouse           (PREFIX/lib/playhouse)
#   the command       ~/.local/bin/playhouse           (PREFIX/bin/playhouse)
#   the menu entry    $XDG_DATA_HOME/applications      (PREFIX/share/applications)
#   the icon          $XDG_DATA_HOME/icons/hicolor     (PREFIX/share/icons/hicolor)
# $XDG_DATA_HOME defaults to ~/.local/share. The saved world ($XDG_DATA_HOME/playhouse) is never touched:
# installing over an older version replaces the program and keeps the world.
set -eu

script=install.sh
here=$(cd "$(dirname "$0")" && pwd)
. "$here/locations.sh"

if [ ! -x "$here/app/Playhouse" ] || [ ! -d "$here/app/content" ]; then
    echo "install.sh: the program is not beside this script (looked for $here/app/Playhouse and its content)." >&2
    exit 1
fi
appsdir=$sharedir/applications
icondir=$sharedir/icons/hicolor
manifest=installed-files

# Only ever replace a folder that an earlier install made: it carries the manifest.
if [ -e "$libdir" ] && [ ! -f "$libdir/$manifest" ]; then
    echo "install.sh: $libdir exists and is not a Playhouse install; move it away first." >&2
    exit 1
fi

mkdir -p "$bindir" "$appsdir" "$(dirname "$libdir")"

# Copy the new program beside the old one, then swap, so a failed copy leaves the old install working.
staging=$libdir.new.$$
trap 'rm -rf "$staging"' EXIT
rm -rf "$staging"
cp -R "$here/app" "$staging"
cp "$here/uninstall.sh" "$here/locations.sh" "$staging/"
chmod 755 "$staging/uninstall.sh" "$staging/Playhouse"

# The command: a wrapper rather than a link, so the program finds its content beside itself.
quoted=$(printf '%s' "$libdir/Playhouse" | sed "s/'/'\\\\''/g")
printf "#!/bin/sh\nexec '%s' \"\$@\"\n" "$quoted" > "$bindir/playhouse.new.$$"
chmod 755 "$bindir/playhouse.new.$$"

# The menu entry runs the command by its full path: ~/.local/bin is not on every desktop session's PATH.
# A path of plain characters stands as it is; any other is quoted the way desktop entries quote.
desktop_exec() {
    case "$1" in
        *[!A-Za-z0-9/._+-]*)
            printf '"%s"' "$(printf '%s' "$1" | sed 's/\\/\\\\\\\\/g; s/["`$]/\\\\&/g; s/%/%%/g')" ;;
        *) printf '%s' "$1" ;;
    esac
}
exec_line=$(desktop_exec "$bindir/playhouse")
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf 'Exec=%s\n' "$exec_line" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/playhouse.desktop" > "$appsdir/playhouse.desktop.new.$$"

{
    echo "$bindir/playhouse"
    echo "$appsdir/playhouse.desktop"
    (cd "$here/icons" && find hicolor -type f | sort) | while read -r f; do echo "$sharedir/icons/${f}"; done
} > "$staging/$manifest"

(cd "$here/icons" && find hicolor -type f) | while read -r f; do
    mkdir -p "$sharedir/icons/$(dirname "$f")"
    cp "$here/icons/$f" "$sharedir/icons/$f"
done

rm -rf "$libdir"
mv "$staging" "$libdir"
trap - EXIT
mv "$bindir/playhouse.new.$$" "$bindir/playhouse"
mv "$appsdir/playhouse.desktop.new.$$" "$appsdir/playhouse.desktop"

# Refresh the desktop's caches where their tools exist; a desktop without them rescans by itself.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$appsdir" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icondir/index.theme" ] && gtk-update-icon-cache -q -t "$icondir" 2>/dev/null || true

echo "Playhouse is installed: $libdir"
echo "Start it from the menu (Games) or with: $bindir/playhouse"
case ":${PATH:-}:" in
    *":$bindir:"*) ;;
    *) echo "($bindir is not on your PATH; the menu entry works without it.)" ;;
esac
echo "To remove it: $libdir/uninstall.sh${prefix:+ --prefix $prefix}"
