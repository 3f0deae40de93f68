#!/usr/bin/env bash
# The developer's commands: lint, screens, sounds, simulate, bench and compositions. See ./dev.sh --help.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"

need_packages libfontconfig1
if [ "${1:-}" = bench ]; then
  # The benchmarks run the game, and start its executable, as they ship.
  need_packages libx11-6 libxext6 xvfb xauth
  publish tools
  exec dotnet "$(built publish Quillbrook.Tools Quillbrook.Tools)" "$@"
fi
build tools
exec dotnet "$(built Quillbrook.Tools Quillbrook.Tools)" "$@"
