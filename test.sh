#!/usr/bin/env bash
# Builds everything and runs the content check, the bot and every test.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$root"
need_packages "${test_packages[@]}"
export FRYTIDE_CONFIG=Release FRYTIDE_NO_BUILD=1

build Frytide.slnx Release
./tool.sh check
./tool.sh autoplay --beyond 20
./tool.sh autoplay --idle
dotnet test Frytide.slnx -c Release --no-build
./tool.sh journey all
./tool.sh journey all --window
