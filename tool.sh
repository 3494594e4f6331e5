#!/usr/bin/env bash
# Builds and runs the content and test tools. ./tool.sh --help lists them.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
run_project Frytide.Tools "$@"
