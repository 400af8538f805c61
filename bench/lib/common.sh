# What the measurements share: the built game, virtual displays, scratch folders and sums over runs.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
game=$root/artifacts/bin/Torvane/release/torvane

declare -a cleanups=()
trap 'for cleanup in "${cleanups[@]}"; do eval "$cleanup"; done' EXIT

# Builds the game as it ships, with the analysers off, as play.sh does.
build_game() {
  local output
  if ! output=$(dotnet build "$root/src/Torvane" --configuration Release --verbosity quiet -maxcpucount:3 \
    -p:RunAnalyzers=false 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

# Builds the bench console, which plays piloted matches and games through the test fixtures, and sets "bench" to it.
build_bench() {
  local output
  if ! output=$(dotnet build "$root/tests/Torvane.Game.Bench" --configuration Release --verbosity quiet -maxcpucount:3 2>&1); then
    echo "$output" >&2
    exit 1
  fi
  bench=$root/artifacts/bin/Torvane.Game.Bench/release/Torvane.Game.Bench
}

# Starts a fresh Xvfb of the window's opening size and sets "display" to its name, for example ":5".
start_display() {
  local fifo
  fifo=$(mktemp -u)
  mkfifo "$fifo"
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nocursor -noreset 3>"$fifo" >/dev/null 2>&1 &
  display_pid=$!
  cleanups+=("kill $display_pid 2>/dev/null || true")
  display=:$(head -n 1 "$fifo")
  rm -f "$fifo"
}

stop_display() {
  kill "$display_pid" 2>/dev/null || true
  wait "$display_pid" 2>/dev/null || true
}

# Makes an empty folder that is removed when the measurement ends, and sets "scratch" to its path.
make_scratch_folder() {
  scratch=$(mktemp -d)
  cleanups+=("rm -rf '$scratch'")
}

# Waits up to a number of seconds for a line that matches a pattern to appear in a file, and prints it.
wait_for_line() {
  local file=$1 pattern=$2 seconds=$3 line
  local deadline=$((SECONDS + seconds))
  while ((SECONDS < deadline)); do
    if line=$(grep -m 1 -E "$pattern" "$file" 2>/dev/null); then
      echo "$line"
      return 0
    fi
    sleep 0.05
  done
  return 1
}

# Reads numbers, one a line, and prints their median.
median() {
  sort -g | awk '{ values[NR] = $1 } END { print (NR % 2 ? values[(NR + 1) / 2] : (values[NR / 2] + values[NR / 2 + 1]) / 2) }'
}

# Reads numbers, one a line, and prints the largest.
largest() {
  sort -g | tail -n 1
}
