#!/usr/bin/env bash
# Builds and runs torvane. With no arguments: the game, against a local backend that it starts.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tests/system-packages.sh"
# The game needs the window's libraries; the server and the backend run without them.
case ${1:-play} in play | -*) install_system_packages "${window_packages[@]}" ;; esac

if ! output=$(dotnet build "$root/src/Torvane" --configuration Release --verbosity quiet -p:RunAnalyzers=false 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec "$root/artifacts/bin/Torvane/release/torvane" "$@"
