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

install_system_packages
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release --verbosity quiet
dotnet test --configuration Release --no-build "$@"
