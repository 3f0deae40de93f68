#!/usr/bin/env bash
# Builds and starts the game, or with "server" its back end alone. See ./run.sh --help.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"

[ "${1:-}" = server ] || need_packages libfontconfig1 libx11-6 libxext6
publish src/desktop
exec dotnet "$(built publish Quillbrook.Desktop quillbrook)" "$@"
