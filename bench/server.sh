#!/usr/bin/env bash
# Runs one real match server process under live two-player matches, played by headless piloted games in other processes
# over UDP on loopback at 60 server frames a second, and prints what it costs: the live matches, the frame times, the
# processor time beside that of a bare server carrying the same traffic, the bytes sent to each client, the memory, and
# the cost per match at 25 and at the full count. Then matches come and go, and it prints whether the server's slots,
# objects and memory came back. Usage: ./bench.sh server [--matches N] [--seconds S] [--churn MATCHES]
set -euo pipefail
source "$(dirname "$0")/lib/common.sh"

build_game
build_bench
exec "$bench" server "$@"
