#!/usr/bin/env bash
# Installs missing system packages, checks the format, builds, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

source tests/system-packages.sh

# The last line sums up the run, "N passed, N failed" and ", N skipped" where there are any.
summarise() {
  local log=$1 passed failed skipped
  passed=$(sed -n 's/^ *succeeded: *\([0-9]*\)$/\1/p' "$log" | tail -n 1)
  failed=$(sed -n 's/^ *failed: *\([0-9]*\)$/\1/p' "$log" | tail -n 1)
  skipped=$(sed -n 's/^ *skipped: *\([0-9]*\)$/\1/p' "$log" | tail -n 1)
  local line="${passed:-0} passed, ${failed:-0} failed"
  [[ ${skipped:-0} -eq 0 ]] || line+=", $skipped skipped"
  echo "$line"
}

install_system_packages "${test_packages[@]}"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release --verbosity quiet

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
dotnet test --configuration Release --no-build "$@" 2>&1 | tee "$log" || status=$?
summarise "$log"
exit "$status"
