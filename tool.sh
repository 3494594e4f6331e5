#!/usr/bin/env bash
# Builds and runs the content and test tools. ./tool.sh --help lists them.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

# The benchmark and a journey in a window need a display; a Linux machine without one gets a virtual one.
needs_window() { [[ "${1:-}" = bench || "${1:-}" = ahead-profile || "${1:-}" = windows ]] || { [[ "${1:-}" = journey || "${1:-}" = match ]] && [[ " $* " == *" --window "* ]]; }; }
# Trying the Windows folder needs Wine, which is large, so only that command installs it.
[ "${1:-}" != windows ] || need_packages "${windows_packages[@]}"
if needs_window "$@" && [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
  need_packages "${test_packages[@]}"
  exec xvfb-run -a -s '-screen 0 1920x1080x24' "$0" "$@"
fi

# The benchmark measures the game as play.sh runs it, compiled ahead; the profile of what that still compiles as it starts is
# taken from the same folder.
[[ "${1:-}" != bench && "${1:-}" != ahead-profile ]] || run_published Frytide.Tools "$@"
run_project Frytide.Tools "$@"
