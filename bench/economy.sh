#!/usr/bin/env bash
# Runs the seeded economy player for longer and on several seeds: each run spends, claims, buys, plays matches, lets days
# go by and starts the game again, and fails at the first step after which the game and the backend disagree. Prints the
# steps taken and the time of each run, and how many runs agreed to the end.
# Usage: ./bench.sh economy [steps] [first seed] [runs]
set -euo pipefail
source "$(dirname "$0")/lib/common.sh"

steps=${1:-400}
first_seed=${2:-1}
runs=${3:-5}
tests=$root/tests/Torvane.Game.Tests

output=$(dotnet build "$tests" --configuration Release --verbosity quiet -maxcpucount:3 2>&1) || {
  echo "$output" >&2
  exit 1
}

agreed=0
taken=()
seconds=()
for ((seed = first_seed; seed < first_seed + runs; seed++)); do
  figures=$root/artifacts/economy/run-$seed.txt
  rm -f "$figures"
  log=$(mktemp)
  cleanups+=("rm -f '$log'")
  if TORVANE_ECONOMY_STEPS=$steps TORVANE_ECONOMY_SEED=$seed dotnet test --project "$tests" --configuration Release \
    --no-build -- --filter-class '*EconomyRunTests*' >"$log" 2>&1; then
    agreed=$((agreed + 1))
    taken+=("$(sed -n 's/^taken: //p' "$figures")")
    seconds+=("$(sed -n 's/^seconds: //p' "$figures")")
  else
    echo "Seed $seed disagreed:" >&2
    grep -A 12 -E 'XunitException|Assert' "$log" | head -n 20 >&2
  fi
done

echo "economy_runs: $runs"
echo "economy_runs_agreeing: $agreed"
if ((agreed > 0)); then
  echo "economy_steps_taken_median: $(printf '%s\n' "${taken[@]}" | median)"
  echo "economy_run_s_median: $(printf '%s\n' "${seconds[@]}" | median)"
  echo "economy_run_s_worst: $(printf '%s\n' "${seconds[@]}" | largest)"
fi
((agreed == runs))
