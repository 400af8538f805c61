#!/usr/bin/env bash
# Installs missing system packages, checks the format, builds, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests need a virtual display, a software OpenGL driver and a way to press keys.
install_system_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() sudo=()
  for package in xvfb xdotool libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2; do
    [[ $(dpkg-query --show --showformat '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  [[ ${#missing[@]} -gt 0 ]] || return 0
  [[ $EUID -eq 0 ]] || sudo=(sudo)
  echo "Installing ${missing[*]}"
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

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

install_system_packages
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release --verbosity quiet

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
dotnet test --configuration Release --no-build "$@" 2>&1 | tee "$log" || status=$?
summarise "$log"
exit "$status"
