#!/usr/bin/env bash
# Starts the real game a few times, each on a fresh virtual display with a fresh data folder, as at a first launch, and
# prints how long the first picture took to show, from the start of the process: the median and the worst.
# Usage: ./bench.sh startup [runs]
set -euo pipefail
source "$(dirname "$0")/lib/common.sh"

runs=${1:-5}
longest_wait=30

build_game
times=()
for ((run = 1; run <= runs; run++)); do
  start_display
  make_scratch_folder
  home=$scratch
  TORVANE_HOME=$home DISPLAY=$display "$game" >/dev/null 2>&1 &
  pid=$!
  log=$home/profiles/default/torvane.log
  line=$(wait_for_line "$log" 'The first picture was shown' "$longest_wait") || line=""
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  stop_display
  if [[ -z $line ]]; then
    echo "The game showed no picture within $longest_wait s; its log:" >&2
    cat "$log" >&2 2>/dev/null || true
    exit 1
  fi
  times+=("$(sed -E 's/.*shown ([0-9.]+) s.*/\1/' <<<"$line")")
done

echo "first_picture_s: $(printf '%s\n' "${times[@]}" | median)"
echo "first_picture_s_worst: $(printf '%s\n' "${times[@]}" | largest)"
