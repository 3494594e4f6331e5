# Shared by play.sh, test.sh and tool.sh.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# "a|b" names one library packaged under either name (newer systems renamed the sound library); it is taken when the
# package index has one of them, and the game plays silently without it.
play_packages=(libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  fonts-dosis fonts-noto-core fonts-noto-cjk "libasound2t64|libasound2")
test_packages=("${play_packages[@]}" xvfb xauth xdotool)
windows_packages=(wine64 wine imagemagick)

# Whether the package index has something to install under this name: a renamed package's old name is left as a
# virtual one, whose candidate is "(none)". The whole answer is read first: a grep that stopped at the first match could
# leave apt-cache writing into a closed pipe, and so fail the check under pipefail.
package_installable() { [[ $(apt-cache policy "$1" 2>/dev/null) == *"Candidate: "[^\(]* ]]; }
# The first of "a|b|..." that the package index can install, or nothing.
pick_installable() {
  local name
  for name in ${1//|/ }; do package_installable "$name" && { echo "$name"; return; }; done
  return 0
}

# Installs those of the named system packages that are missing. Only Debian-like systems; see the README for others.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package name choice present missing=() optional=() as_root=() updated=
  # The names of the installed packages, and those they stand in for, as a renamed library does for its old name.
  present=" $(dpkg-query -W -f '${db:Status-Abbrev} ${Package} ${Provides}\n' 2>/dev/null |
    awk '/^ii/ { $1 = ""; gsub(/\([^)]*\)|,/, ""); printf "%s ", $0 }') "
  for package; do
    if [[ $package == *"|"* ]]; then
      for name in ${package//|/ }; do [[ $present == *" $name "* ]] && continue 2; done
      optional+=("$package")
    else
      [[ $present == *" $package "* ]] || missing+=("$package")
    fi
  done
  [ ${#missing[@]} -gt 0 ] || [ ${#optional[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    if ! command -v sudo >/dev/null; then
      [ ${#missing[@]} -eq 0 ] || { echo "Install these system packages as root, then start again: ${missing[*]}" >&2; return 1; }
      echo "Going on without ${optional[*]//|/ or }, which needs root to install"
      return 0
    fi
    as_root=(sudo)
  fi
  if [ ${#missing[@]} -gt 0 ]; then
    echo "Installing missing system packages: ${missing[*]}"
    "${as_root[@]}" apt-get update -qq
    updated=1
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  fi
  # Whatever goes wrong with an optional package is said and passed over.
  for package in "${optional[@]}"; do
    choice=$(pick_installable "$package")
    if [ -z "$choice" ] && [ -z "$updated" ]; then
      "${as_root[@]}" apt-get update -qq || true
      updated=1
      choice=$(pick_installable "$package")
    fi
    if [ -z "$choice" ]; then
      echo "The package index has no ${package//|/ or }; going on without it"
    else
      echo "Installing missing system package: $choice"
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$choice" >/dev/null ||
        echo "Could not install $choice; going on without it"
    fi
  done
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

# This machine's system, as a published folder names it; nothing where there is no such folder to make.
host_runtime() {
  local os arch
  case "$(uname -s)" in Linux) os=linux ;; Darwin) os=osx ;; *) return 1 ;; esac
  case "$(uname -m)" in x86_64 | amd64) arch=x64 ;; aarch64 | arm64) arch=arm64 ;; *) return 1 ;; esac
  echo "$os-$arch"
}

# Publishes a project for this machine, compiled ahead so that its start does not wait on the compiler, and runs it. The folder
# carries its own runtime, compiled with the game's code as one image: only then is the runtime's generic code made for the game's
# own types (its async methods, collections of its structs) compiled ahead too, which otherwise leaves a few thousand methods to
# compile at each start. It is compiled for this machine's processor, whose wider vector instructions the runtime would otherwise
# compile the framework's text and search methods for at each start, instead of taking them from the image. The folder leaves out the content and settings, which the game finds in the source tree above it.
# Its build keeps its own intermediate folders: the pieces of one image are no use to a plain `dotnet publish` for this system,
# which would otherwise take them up as up to date. FRYTIDE_NO_BUILD=1 skips the publish when the folder is newer than the last
# build. Where this machine's system has no published form it runs the plain build.
run_published() {
  local project=$1 config=${FRYTIDE_CONFIG:-Release} runtime out built output
  runtime=$(host_runtime) || run_project "$@"
  shift
  out="$root/artifacts/ahead/$project/$(tr '[:upper:]' '[:lower:]' <<<"$config")"
  built="$root/artifacts/bin/$project/$(tr '[:upper:]' '[:lower:]' <<<"$config")/$project.dll"
  if [ -z "${FRYTIDE_NO_BUILD:-}" ] || [ ! "$out/$project.dll" -nt "$built" ]; then
    output=$(dotnet publish "$root/src/$project" -c "$config" -r "$runtime" --self-contained true \
      -p:PublishReadyToRunComposite=true -p:CompiledForThisMachine=true \
      -p:ArtifactsPivots="ahead_$(tr '[:upper:]' '[:lower:]' <<<"$config")_$runtime" -p:CarriesContent=false -o "$out" -v:q -nodeReuse:false 2>&1) || { echo "$output" >&2; return 1; }
  fi
  # The collector's youngest generation would otherwise take a budget from the size of the processor's cache, some sixteen
  # megabytes on a large machine, which it holds between collections; the game's frames allocate a few kilobytes each, so a
  # small budget holds less memory. Only the environment can set it; a value that the caller has set stands.
  export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x400000}
  exec dotnet "$out/$project.dll" "$@"
}
