#!/usr/bin/env bash
# Plays seeded runs under faults through the real server and clients on a virtual clock: whole matches over a link that
# loses a fifth of its packets, doubles a tenth and delays them 100 ms each way with jitter; players dropped at a random
# moment of their match; and a hostile client's flood of garbage and wild commands beside an honest match. Prints how
# many hostile messages were sent, and the crashes, stalls and wrong results, which must all be 0; each fault found goes
# to stderr. Usage: ./bench.sh faults [--seed N] [--lossy MATCHES] [--drops N] [--hostile MESSAGES]
set -euo pipefail
source "$(dirname "$0")/lib/common.sh"

build_bench
exec "$bench" faults "$@"
