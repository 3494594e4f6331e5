#!/usr/bin/env bash
# Builds and starts the game, compiled ahead for this machine. ./play.sh --help lists the options.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
need_packages "${play_packages[@]}"
run_published Frytide.Desktop "$@"
