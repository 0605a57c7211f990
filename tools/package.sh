#!/usr/bin/env bash
# Builds the release: a self-contained Linux x64 build with ReadyToRun code, its content beside it, the
# icons and the install scripts, packed as dist/playhouse-linux-x64.tar.gz with one top folder playhouse/.
# The same checkout gives the same archive: file times come from the last commit, owners and order are
# fixed, and the build is deterministic with no debug files.
set -euo pipefail
cd "$(dirname "$0")/.."

rid=linux-x64
out=dist
archive=$out/playhouse-$rid.tar.gz
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
stage=$work/playhouse

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

echo "Publishing the program ($rid, ReadyToRun)..."
dotnet publish src/Playhouse.Desktop -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false \
    -p:ContinuousIntegrationBuild=true -p:Deterministic=true \
    -o "$stage/app" --nologo -v quiet

echo "Drawing the icons..."
dotnet run --project tools/IconRender -c Release -v quiet -- content "$stage/icons"

cp tools/release/install.sh tools/release/uninstall.sh tools/release/locations.sh tools/release/INSTALL.txt tools/release/playhouse.desktop "$stage/"
chmod 755 "$stage/install.sh" "$stage/uninstall.sh" "$stage/app/Playhouse"

epoch=$(git log -1 --format=%ct 2>/dev/null || echo 0)
mkdir -p "$out"
tar --sort=name --mtime="@$epoch" --owner=0 --group=0 --numeric-owner --mode='u+rw,go+r,go-w' \
    -C "$work" -cf - playhouse | gzip -n -9 > "$archive.tmp"
mv "$archive.tmp" "$archive"
echo "Wrote $archive ($(du -h "$archive" | cut -f1))"
