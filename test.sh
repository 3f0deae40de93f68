#!/usr/bin/env bash
# Checks the format, builds, lints the content and runs every test.
# With arguments it only builds and runs the tests that they pick: ./test.sh -class '*RoutineTests'
set -euo pipefail
source "$(dirname "$0")/tools/setup.sh"
cd "$root"

need_packages libfontconfig1 fonts-dejavu-core libx11-6 libxext6 xvfb xauth xdotool postgresql
build Quillbrook.slnx
if [ $# -eq 0 ]; then
  dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
  dotnet format style Quillbrook.slnx --no-restore --verify-no-changes
  dotnet "$(built Quillbrook.Tools Quillbrook.Tools)" lint
fi

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
dotnet "$(built Quillbrook.Tests Quillbrook.Tests)" -noLogo -noColor "$@" | tee "$log" || status=$?

count() { grep -E 'Total: [0-9]+' "$log" | tail -n 1 | grep -oE "$1: [0-9]+" | grep -oE '[0-9]+' || echo 0; }
echo "$(($(count Total) - $(count Failed) - $(count Skipped) - $(count "Not Run"))) passed, $(($(count Failed) + $(count Errors))) failed"
exit $status
