#!/usr/bin/env bash
# Runs every test of the solution. Window tests need a display: without one, and with
# xvfb-run installed, the whole run goes under a virtual X server.
set -uo pipefail
cd "$(dirname "$0")"

run() {
  if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet test Tarnwick.slnx "$@"
  else
    dotnet test Tarnwick.slnx "$@"
  fi
}

log=$(mktemp)
run "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
# One closing line for the whole solution, summed over the test assemblies.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo "Total: $passed passed, $failed failed"
exit "$status"
