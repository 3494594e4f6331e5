#!/usr/bin/env bash
# Builds everything, then checks the content, has the bot play, and runs every test and journey, several at a time.
# Each step's output goes to artifacts/test-logs; that of a step that fails is shown at the end.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$root"
need_packages "${test_packages[@]}"
export FRYTIDE_CONFIG=Release FRYTIDE_NO_BUILD=1

logs=$root/artifacts/test-logs
rm -rf "$logs"
mkdir -p "$logs"
began=$SECONDS

# Runs a named step with its output in its log, and notes how it went and how long it took.
step() {
  local name=$1 start=$SECONDS status=0
  shift
  "$@" >"$logs/$name.log" 2>&1 || status=$?
  printf '%4d s  %-6s  %s\n' $((SECONDS - start)) "$([ $status = 0 ] && echo passed || echo FAILED)" "$name" | tee -a "$logs/summary"
  return $status
}

step build build Frytide.slnx Release || { cat "$logs/build.log"; exit 1; }

# The window's journeys run in real time, so they take long but leave the processor mostly free for the rest.
windows() {
  step journeys-in-a-window ./tool.sh journey all --window
}

# One after another, and all of them even when one fails, so that a run shows every fault at once.
quick() {
  local failed=0
  # The layout only: the style rules that matter and the banned calls are the build's own, and that already passed.
  step format dotnet format whitespace Frytide.slnx --verify-no-changes || failed=1
  step check ./tool.sh check || failed=1
  step autoplay ./tool.sh autoplay --beyond 20 || failed=1
  step autoplay-idle ./tool.sh autoplay --idle || failed=1
  step engine-tests dotnet test tests/Frytide.Engine.Tests -c Release --no-build || failed=1
  step journeys ./tool.sh journey all || failed=1
  return $failed
}

# Every game test boots the game in a copy of its own that stays loaded until its process ends, so a process grows by 60 to
# 90 MB a test (5 GB after the 58 later lessons). The game tests are therefore spread over many processes, a few at a time:
# the tests of each method go together, the methods with the most cases first, each to the process with the fewest tests so
# far, so that no class's tests pile up in one process and each stays near 40 tests and 3 GB.
processes=24
at_once=4
threads=4
game_test_methods() {
  local tests methods
  tests=$(dotnet test tests/Frytide.Game.Tests -c Release --no-build --list-tests | sed -n 's/^    //p') || return 1
  methods=$(sed -n 's/^\(Frytide\.[^(]*\.[^.(]*\)\((.*)\)\?$/\1/p' <<<"$tests")
  [ -n "$tests" ] || { echo "No game tests are listed." >&2; return 1; }
  # A test whose name does not show its method would be dealt to no process, and so would not run at all.
  [ "$(wc -l <<<"$methods")" = "$(wc -l <<<"$tests")" ] ||
    { echo "These game tests have names that do not show their method:" >&2; grep -v '^Frytide\.[^(]*\.[^.(]*\((.*)\)\?$' <<<"$tests" >&2; return 1; }
  sort <<<"$methods" | uniq -c | sort -k1,1rn -k2,2 | awk -v n=$processes '{
      least = 0
      for (i = 1; i < n; i++) if (load[i] < load[least]) least = i
      load[least] += $1
      filter[least] = filter[least] (filter[least] == "" ? "" : "|") "FullyQualifiedName=" $2
    } END { for (i = 0; i < n; i++) if (filter[i] != "") print filter[i] }'
}

game_tests() {
  local filter index=0 running=0 failed=0 filters
  filters=$(game_test_methods) || { echo "The game tests cannot be listed." >&2; return 1; }
  while read -r filter; do
    if [ $running -ge $at_once ]; then
      wait -n || failed=1
      running=$((running - 1))
    fi

    index=$((index + 1))
    step "game-tests-$index" dotnet test tests/Frytide.Game.Tests -c Release --no-build --filter "$filter" \
      -- xUnit.MaxParallelThreads=$threads &
    running=$((running + 1))
  done <<<"$filters"

  while [ $running -gt 0 ]; do
    wait -n || failed=1
    running=$((running - 1))
  done
  return $failed
}

windows &
lanes=($!)
quick &
lanes+=($!)
game_tests &
lanes+=($!)
failed=0
for lane in "${lanes[@]}"; do
  wait "$lane" || failed=1
done

echo "$((SECONDS - began)) s in all"
# The engine's and the game's tests, added up over their processes.
cat "$logs"/engine-tests.log "$logs"/game-tests-*.log 2>/dev/null |
  sed -n 's/.*Failed: *\([0-9]*\), Passed: *\([0-9]*\),.*/\2 \1/p' |
  awk '{ passed += $1; failed += $2 } END { printf "%d passed, %d failed\n", passed, failed }' || true
if [ $failed != 0 ]; then
  grep -h FAILED "$logs/summary" | awk '{print $4}' | while read -r name; do
    echo "=== $name"
    cat "$logs/$name.log"
  done
  exit 1
fi
