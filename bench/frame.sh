#!/usr/bin/env bash
# Plays the real game in a 1280x720 window on a virtual display (software rendering): the home screen for a while, then
# a match against a bot from the play button, and prints what the frames cost there. The game runs with no frame-rate
# cap and writes each frame's cost; the first seconds after each screen appears are left out, as they load it. Of the
# match's frames that took longer than 33 ms it prints where the time went, as means per phase of the frame; with
# --waited each phase of drawing waits for its drawing, so that the software renderer's work is told apart by phase.
# --keep FILE keeps every frame's figures.
# Usage: ./bench.sh frame [match seconds] [--waited] [--keep FILE]
set -euo pipefail
source "$(dirname "$0")/lib/common.sh"

match_seconds=60
waited=()
kept=
while (($#)); do
  case $1 in
    --waited) waited=(--frame-times-waited) ;;
    --keep) kept=$2; shift ;;
    *) match_seconds=$1 ;;
  esac
  shift
done
slow_ms=33
home_seconds=10
settle_seconds=2
longest_wait=90

# The play button, in the window's pixels: it keeps to the bottom right corner.
play_x=1112
play_y=640

build_game
start_display
make_scratch_folder
home=$scratch
frames=$home/frames.tsv
log=$home/profiles/default/torvane.log
TORVANE_HOME=$home DISPLAY=$display "$game" play --forced-user --frame-times "$frames" "${waited[@]}" >/dev/null 2>&1 &
pid=$!
cleanups+=("kill $pid 2>/dev/null || true")

fail() {
  echo "$1; the game's log:" >&2
  cat "$log" >&2 2>/dev/null || true
  exit 1
}

picture_line=$(wait_for_line "$log" 'The first picture was shown' "$longest_wait") || fail "No picture was shown"
wait_for_line "$log" 'Success at Get Ranking' "$longest_wait" >/dev/null || fail "The home screen did not load"
sleep "$settle_seconds"
home_from=$(wc -l <"$frames")
sleep "$home_seconds"
home_to=$(wc -l <"$frames")

DISPLAY=$display xdotool mousemove "$play_x" "$play_y" click 1
deadline=$((SECONDS + longest_wait))
until grep -q '^Stadium' "$frames"; do
  ((SECONDS < deadline)) || fail "No match began"
  sleep 0.5
done
sleep "$settle_seconds"
match_from=$(wc -l <"$frames")
sleep "$match_seconds"
match_to=$(wc -l <"$frames")
memory_kb=$(awk '/VmHWM/ { print $2 }' "/proc/$pid/status")
kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
[[ -z $kept ]] || cp "$frames" "$kept"

# Prints one column of the frames from line $1 to line $2 that show scene $3.
column() {
  sed -n "$1,$2p" "$frames" | awk -F '\t' -v scene="$3" -v column="$4" '$1 == scene { print $column }'
}

percentile() {
  sort -g | awk -v share="$1" '{ values[NR] = $1 } END { index_ = int(NR * share); if (index_ < 1) index_ = 1; print values[index_] }'
}

match_frames=$(column "$match_from" "$match_to" Stadium 3)
[[ -n $match_frames ]] || fail "The match was not on show"
echo "match_frame_ms_median: $(median <<<"$match_frames")"
echo "match_frame_ms_p99: $(percentile 0.99 <<<"$match_frames")"
echo "home_frame_ms_median: $(column "$home_from" "$home_to" MainMenu 3 | median)"
echo "logic_ms_median: $(column "$match_from" "$match_to" Stadium 2 | median)"
# What the process spent on all its threads in a match frame: other programs move it far less than the times.
cpu_column=$(head -n 1 "$frames" | tr '\t' '\n' | grep -n '^cpu_ms$' | cut -d: -f1)
echo "match_cpu_ms_median: $(column "$match_from" "$match_to" Stadium "$cpu_column" | median)"
echo "first_picture_s: $(sed -E 's/.*shown ([0-9.]+) s.*/\1/' <<<"$picture_line")"
echo "memory_mb: $((memory_kb / 1024))"
echo "match_frames: $(wc -l <<<"$match_frames")"

# The means of every column but the scene's over the match's frames slower than the goal, named by the file's header.
sed -n "$match_from,${match_to}p" "$frames" | awk -F '\t' -v slow="$slow_ms" -v header="$(head -n 1 "$frames")" '
  BEGIN { columns = split(header, names, "\t") }
  $1 == "Stadium" && $3 > slow { count++; for (i = 2; i <= columns; i++) sums[i] += $i }
  END {
    print "slow_frames: " count + 0
    for (i = 2; i <= columns; i++) if (count) printf "slow_%s_mean: %.2f\n", names[i], sums[i] / count
  }'
