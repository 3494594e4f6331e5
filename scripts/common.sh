# Shared by play.sh, test.sh and tool.sh.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

play_packages=(libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  fonts-dosis fonts-noto-core fonts-noto-cjk)
test_packages=("${play_packages[@]}" xvfb xauth xdotool)

# Installs those of the named system packages that are missing. Only Debian-like systems; see the README for others.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package present missing=() as_root=()
  # The names of the installed packages, and those they stand in for, as a renamed library does for its old name.
  present=" $(dpkg-query -W -f '${db:Status-Abbrev} ${Package} ${Provides}\n' 2>/dev/null |
    awk '/^ii/ { $1 = ""; gsub(/\([^)]*\)|,/, ""); printf "%s ", $0 }') "
  for package; do
    [[ $present == *" $package "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing missing system packages: ${missing[*]}"
  if [ "$(id -u)" != 0 ]; then
    command -v sudo >/dev/null || { echo "Install them as root, then start again." >&2; return 1; }
    as_root=(sudo)
  fi
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project or the solution, and says nothing unless that fails.
build() {
  local output
  output=$(dotnet build "$root/$1" -c "$2" -v:q -nodeReuse:false 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds a project and runs it. FRYTIDE_CONFIG picks the configuration; FRYTIDE_NO_BUILD=1 runs the last build.
run_project() {
  local project=$1 config=${FRYTIDE_CONFIG:-Release}
  shift
  [ -n "${FRYTIDE_NO_BUILD:-}" ] || build "src/$project" "$config"
  exec dotnet "$root/artifacts/bin/$project/$(tr '[:upper:]' '[:lower:]' <<<"$config")/$project.dll" "$@"
}
