#!/usr/bin/env bash
# Plays seeded matches between test pilots through the real server and two clients on a virtual clock, a few at once, and
# prints their table: unfinished matches, errors, stalls, goals, the balance of the sides and of skill, and how often each
# mechanic came up. Usage: ./bench.sh matches [--count N] [--seed FIRST]
set -euo pipefail
source "$(dirname "$0")/lib/common.sh"

build_bench
exec "$bench" "$@"
