#!/usr/bin/env bash
# Installs the game from a source tree: builds the release archive, then runs the install script inside
# it. Options go to that script (--prefix DIR for a system-wide install).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/package.sh
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tar -xzf dist/playhouse-linux-x64.tar.gz -C "$work"
"$work/playhouse/install.sh" "$@"
