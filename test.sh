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

quick() {
  step check ./tool.sh check
  step autoplay ./tool.sh autoplay --beyond 20
  step autoplay-idle ./tool.sh autoplay --idle
  step engine-tests dotnet test tests/Frytide.Engine.Tests -c Release --no-build
  step journeys ./tool.sh journey all
}

# Every game test boots the game in a copy of its own that stays loaded until its process ends, so the game tests are split by
# area over several processes, a few at a time, to keep the memory bounded. The longest come first; the last takes all the rest.
shards=(Lobby Kitchen Ui Services Progression "Modes Net" "Foundation Config Resources PlayerData")
at_once=4
threads=4
game_tests() {
  local shard area filter covered=() running=0 failed=0
  for shard in "${shards[@]}" rest; do
    if [ "$shard" = rest ]; then
      filter=$(printf '&FullyQualifiedName!~Frytide.Game.Tests.%s.' "${covered[@]}")
      filter=${filter#&}
    else
      filter=
      for area in $shard; do
        filter+="|FullyQualifiedName~Frytide.Game.Tests.$area."
        covered+=("$area")
      done
      filter=${filter#|}
    fi

    if [ $running -ge $at_once ]; then
      wait -n || failed=1
      running=$((running - 1))
    fi

    step "game-tests-${shard// /-}" dotnet test tests/Frytide.Game.Tests -c Release --no-build --filter "$filter" \
      -- xUnit.MaxParallelThreads=$threads &
    running=$((running + 1))
  done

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
if [ $failed != 0 ]; then
  grep -h FAILED "$logs/summary" | awk '{print $4}' | while read -r name; do
    echo "=== $name"
    cat "$logs/$name.log"
  done
  exit 1
fi
