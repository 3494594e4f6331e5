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
dotnet test tests/Frytide.Engine.Tests -c Release --no-build
# Every game test boots the game in a copy of its own that stays loaded until the test process ends, so the game tests run
# in a few processes, one after another, to keep the memory of each one bounded.
game_tests() { dotnet test tests/Frytide.Game.Tests -c Release --no-build --filter "$1"; }
area() { printf 'FullyQualifiedName~Frytide.Game.Tests.%s.' "$1"; }
not_area() { printf 'FullyQualifiedName!~Frytide.Game.Tests.%s.' "$1"; }
game_tests "$(area Ui)|$(area Tools)|$(area Desktop)"
game_tests "$(area Foundation)|$(area Config)|$(area Resources)"
game_tests "$(area Kitchen)|$(area Lobby)|$(area Progression)"
game_tests "$(not_area Ui)&$(not_area Tools)&$(not_area Desktop)&$(not_area Foundation)&$(not_area Config)&$(not_area Resources)&$(not_area Kitchen)&$(not_area Lobby)&$(not_area Progression)"
./tool.sh journey all
./tool.sh journey all --window
