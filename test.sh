#!/usr/bin/env bash
# Runs every test of the solution and ends with two summary lines:
#   Test time: wall W s, sum of test durations S s
#   Total: N passed, N failed[, N not run (why)]
# The wall time runs from the first test run's start to the last one's finish (the build is not in
# it); with tests running side by side it is well under the sum.
# Window tests (trait Category=Window) need a display. Without one they run under xvfb-run; without
# that either, they are left out, counted as not run, and every other test still runs.
set -uo pipefail
cd "$(dirname "$0")"

log=$(mktemp)
results=$(mktemp -d)
trap 'rm -rf "$log" "$results"' EXIT
window_filter=()
why=""

if [ -n "${DISPLAY:-}" ]; then
  runner=()
elif command -v xvfb-run >/dev/null 2>&1; then
  runner=(xvfb-run -a -s "-screen 0 1280x720x24")
else
  runner=()
  window_filter=(--filter "Category!=Window")
  why="no display"
fi

"${runner[@]}" dotnet test Tarnwick.slnx "${window_filter[@]}" --logger trx --results-directory "$results" "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# Each test run's results file holds its start and finish and every test's duration (hh:mm:ss.fffffff).
seconds() { date -d "$1" +%s.%N; }
test_time() {
  local trx starts=() finishes=()
  shopt -s nullglob
  for trx in "$results"/*.trx; do
    starts+=("$(seconds "$(grep -m1 -oE '<Times [^>]*' "$trx" | grep -oE 'start="[^"]+"' | cut -d'"' -f2)")")
    finishes+=("$(seconds "$(grep -m1 -oE '<Times [^>]*' "$trx" | grep -oE 'finish="[^"]+"' | cut -d'"' -f2)")")
  done
  [ "${#starts[@]}" -gt 0 ] || return 0
  local wall total
  wall=$(printf '%s\n' "${starts[@]}" "${finishes[@]/#/f}" | awk '/^f/ {v=substr($0,2)+0; if (v>hi) hi=v; next} {v=$0+0; if (lo=="" || v<lo) lo=v} END {printf "%.1f", hi-lo}')
  total=$(cat "$results"/*.trx | grep -oE ' duration="[0-9:.]+"' | cut -d'"' -f2 | awk -F: '{s+=$1*3600+$2*60+$3} END {printf "%.1f", s}')
  echo "Test time: wall $wall s, sum of test durations $total s"
}

sum() { grep -oE "$1: +[0-9]+" "$log" | awk '{s+=$2} END {print s+0}'; }
passed=$(sum Passed)
failed=$(sum Failed)
skipped=$(sum Skipped)
# A test host that dies (a crash in native code) reports no counts of its own: count each such run as a failure.
aborted=$(grep -cE "Test Run Aborted|test run was aborted" "$log")
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ] && [ "$aborted" -eq 0 ]; then aborted=1; fi
if [ "$aborted" -gt 0 ]; then
  echo "test.sh: $aborted test run(s) ended without reporting their results (a build error, or a test host that crashed: see above)."
  failed=$((failed + aborted))
fi

not_run=$skipped
if [ -n "$why" ]; then
  # The tests of the classes marked as window tests (namespace and class), as the test runner lists them.
  classes=$(grep -rl --include='*.cs' 'Trait("Category", "Window")' tests | while read -r file; do
    namespace=$(grep -m1 -oE '^namespace [A-Za-z0-9_.]+' "$file" | awk '{print $2}')
    grep -A1 'Trait("Category", "Window")' "$file" | grep -oE 'class [A-Za-z_0-9]+' | awk -v ns="$namespace" '{print ns "." $2}'
  done | sed 's/\./\\./g' | paste -sd '|')
  left_out=0
  if [ -n "$classes" ]; then
    left_out=$(dotnet test Tarnwick.slnx --no-build --list-tests 2>/dev/null | grep -cE "^    ($classes)\.")
  fi
  not_run=$((not_run + left_out))
fi

if [ -n "$why" ]; then
  echo "test.sh: there is no display and no xvfb-run, so the window tests did not run; install the package xvfb (it provides xvfb-run) to run them."
fi
test_time
summary="Total: $passed passed, $failed failed"
if [ "$not_run" -gt 0 ]; then summary="$summary, $not_run not run${why:+ ($why)}"; fi
echo "$summary"
if [ "$failed" -gt 0 ]; then exit 1; fi
exit "$status"
