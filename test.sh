#!/usr/bin/env bash
# Builds everything and runs every test and the content check.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$root"
need_packages "${test_packages[@]}"
export FRYTIDE_CONFIG=Release FRYTIDE_NO_BUILD=1

build Frytide.slnx Release
./tool.sh check
dotnet test Frytide.slnx -c Release --no-build
