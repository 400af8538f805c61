#!/usr/bin/env bash
# Runs one measurement and prints it as "name: value" lines. Each case is a script of its own: bench/NAME.sh.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

cases() {
  local script
  for script in "$root"/bench/*.sh; do
    basename "$script" .sh
  done
}

if [[ $# -lt 1 || ! -f "$root/bench/$1.sh" ]]; then
  echo "Usage: ./bench.sh NAME [args], where NAME is one of: $(cases | paste -sd ' ')" >&2
  exit 2
fi
case=$1
shift
exec bash "$root/bench/$case.sh" "$@"
