#!/usr/bin/env bash
# The developer's commands: lint, screens, sounds, simulate and bench. See ./dev.sh --help.
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"

need_packages libfontconfig1
if [ "${1:-}" = bench ]; then
  need_packages libx11-6 libxext6 xvfb xauth
  build src/desktop
fi
build tools
exec dotnet "$(built Quillbrook.Tools Quillbrook.Tools)" "$@"
