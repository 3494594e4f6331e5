#!/usr/bin/env bash
# Builds and runs the content and test tools. ./tool.sh --help lists them.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

# The benchmark needs a window; a Linux machine without a display gets a virtual one.
if [ "${1:-}" = bench ] && [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
  need_packages "${test_packages[@]}"
  exec xvfb-run -a -s '-screen 0 1920x1080x24' "$0" "$@"
fi

run_project Frytide.Tools "$@"
