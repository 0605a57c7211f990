#!/usr/bin/env bash
# Checks the release as a family would meet it: builds the archive, installs it into an empty home,
# starts the installed command with no .NET anywhere on its PATH, installs again over it, and removes it
# again — the saved world surviving both. Prints one line per check; exits non-zero on the first failure.
set -euo pipefail
cd "$(dirname "$0")/../.."

[ "${1:-}" = "--no-build" ] || bash tools/package.sh
archive=dist/playhouse-linux-x64.tar.gz

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
home=$tmp/home
mkdir -p "$home" "$tmp/unpacked" "$tmp/nothing"
tar -xzf "$archive" -C "$tmp/unpacked"

ok() { echo "release: ok - $*"; }
fail() { echo "release: FAILED - $*" >&2; exit 1; }

# A bare environment: nothing but the new home and the system's own tools, no DOTNET_ variables.
bare() { env -i HOME="$home" PATH=/usr/bin:/bin LANG=C.UTF-8 "$@"; }
# The game itself runs with an empty PATH and, where this machine lets us (root, mount namespaces), with
# the machine's .NET folder hidden under an empty one: the build must carry its own runtime.
dotnet_dir=$(dirname "$(readlink -f "$(command -v dotnet)")" 2>/dev/null || true)
game() {
    if [ -n "$dotnet_dir" ] && [ -d "$dotnet_dir" ] && unshare -m true 2>/dev/null; then
        env -i HOME="$home" PATH="$tmp/nothing" LANG=C.UTF-8 /usr/bin/unshare -m /bin/sh -c \
            '/bin/mount -t tmpfs none "$0" && exec "$@"' "$dotnet_dir" "$@"
    else
        env -i HOME="$home" PATH="$tmp/nothing" LANG=C.UTF-8 "$@"
    fi
}

bare /bin/sh "$tmp/unpacked/playhouse/install.sh" > "$tmp/install.log" || { cat "$tmp/install.log"; fail "install.sh"; }
for f in .local/bin/playhouse .local/lib/playhouse/Playhouse .local/lib/playhouse/uninstall.sh \
         .local/share/applications/playhouse.desktop .local/share/icons/hicolor/48x48/apps/playhouse.png \
         .local/share/icons/hicolor/scalable/apps/playhouse.svg; do
    [ -e "$home/$f" ] || fail "install left no $f"
done
ok "installed into a new home"

if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$home/.local/share/applications/playhouse.desktop" || fail "the menu entry does not validate"
    ok "the menu entry validates"
fi

(cd "$tmp" && game "$home/.local/bin/playhouse" --headless --frames 60 > "$tmp/run.log" 2>&1) || { cat "$tmp/run.log"; fail "the installed game did not run"; }
db=$home/.local/share/playhouse/playhouse.db
[ -s "$db" ] || fail "the installed game kept no world in $db"
ok "the installed game runs headless with no .NET on its PATH"
before=$(sha256sum "$db" | cut -d' ' -f1)

bare /bin/sh "$tmp/unpacked/playhouse/install.sh" > "$tmp/install2.log" || { cat "$tmp/install2.log"; fail "install over an install"; }
[ "$(sha256sum "$db" | cut -d' ' -f1)" = "$before" ] || fail "installing again changed the saved world"
ok "installing over an install keeps the world"

# A program whose content folder has gone says so, once, and stops with status 1.
mv "$home/.local/lib/playhouse/content" "$tmp/content-away"
set +e
(cd "$tmp" && game "$home/.local/bin/playhouse" --headless --frames 5 > "$tmp/nocontent.log" 2>&1)
status=$?
set -e
mv "$tmp/content-away" "$home/.local/lib/playhouse/content"
[ "$status" -eq 1 ] || { cat "$tmp/nocontent.log"; fail "a missing content folder ended with status $status, not 1"; }
grep -q "content" "$tmp/nocontent.log" || fail "a missing content folder gave no message"
! grep -q "   at " "$tmp/nocontent.log" || fail "a missing content folder printed a stack trace"
ok "a missing content folder is one message and status 1"

bare /bin/sh "$home/.local/lib/playhouse/uninstall.sh" > "$tmp/uninstall.log" || fail "uninstall.sh"
for f in .local/bin/playhouse .local/lib/playhouse .local/share/applications/playhouse.desktop \
         .local/share/icons/hicolor/48x48/apps/playhouse.png; do
    [ ! -e "$home/$f" ] || fail "uninstall left $f"
done
[ "$(sha256sum "$db" | cut -d' ' -f1)" = "$before" ] || fail "uninstall touched the saved world"
ok "uninstall removes the program and keeps the world"

bare /bin/sh "$tmp/unpacked/playhouse/uninstall.sh" > "$tmp/uninstall2.log" || fail "uninstall of nothing failed"
grep -q "not installed" "$tmp/uninstall2.log" || fail "uninstall of nothing did not say so"
ok "uninstall with nothing installed says so and exits 0"

# $XDG_DATA_HOME moves the menu entry, the icons and the saved world together.
xdg=$tmp/xdg
env -i HOME="$home" XDG_DATA_HOME="$xdg" PATH=/usr/bin:/bin /bin/sh "$tmp/unpacked/playhouse/install.sh" > /dev/null
[ -e "$xdg/applications/playhouse.desktop" ] && [ -e "$xdg/icons/hicolor/64x64/apps/playhouse.png" ] || fail "install ignored XDG_DATA_HOME"
env -i HOME="$home" XDG_DATA_HOME="$xdg" PATH=/usr/bin:/bin /bin/sh "$home/.local/lib/playhouse/uninstall.sh" > /dev/null
[ ! -e "$xdg/applications/playhouse.desktop" ] || fail "uninstall ignored XDG_DATA_HOME"
ok "install and uninstall follow XDG_DATA_HOME"
