# Shared by run, test and dev: sets up a new machine, and builds what is stale.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

say() { echo "$*" >&2; }

command -v dotnet >/dev/null || { say "The .NET 10 SDK is needed, and there is no dotnet on the PATH."; exit 1; }

# Each need is WHAT:PACKAGE, where WHAT is a library, a command, the Persian font or the colour emoji font, and PACKAGE is
# Debian's name for it.
for_drawing=(libfontconfig.so.1:libfontconfig1 fc-list:fontconfig persian-font:fonts-dejavu-core
  emoji-font:fonts-noto-color-emoji)
for_a_window=(libX11.so.6:libx11-6 libXext.so.6:libxext6 libXcursor.so.1:libxcursor1 libXi.so.6:libxi6
  libXfixes.so.3:libxfixes3 libXrandr.so.2:libxrandr2 libGL.so.1:libgl1)
for_a_virtual_display=(Xvfb:xvfb)
for_window_tests=(xdotool:xdotool setxkbmap:x11-xkb-utils libGLX_mesa.so.0:libglx-mesa0)

# Installs whichever of the needs are missing. Where it cannot, it says so and lets the caller try its luck. Needs found met
# are written down, and not looked for again until the system's packages change: looking takes longer than the game's launch
# can spare.
install_missing() {
  [[ $(uname) == Linux ]] || return 0
  local met=$root/artifacts/needs-met packages=/var/lib/dpkg/status
  [[ -f $met && -f $packages && ! $packages -nt $met ]] && grep -qxF "$*" "$met" && return 0
  local need missing=() libraries as_root=()
  libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null || true)
  for need in "$@"; do
    case ${need%:*} in
      persian-font) [[ -n $(fc-list :lang=fa 2>/dev/null) ]] ;;
      emoji-font) [[ -n $(fc-list "Noto Color Emoji" 2>/dev/null) ]] ;;
      *.so.*) [[ $libraries == *"${need%:*} "* ]] ;;
      *) command -v "${need%:*}" >/dev/null ;;
    esac || missing+=("${need#*:}")
  done
  if ((${#missing[@]} == 0)); then
    if [[ -f $packages ]]; then
      mkdir -p "${met%/*}"
      [[ -f $met && ! $packages -nt $met ]] || : >"$met"
      echo "$*" >>"$met"
    fi
    return 0
  fi

  ((EUID == 0)) || as_root=(sudo)
  say "Installing missing system packages with ${as_root[*]:+sudo }apt-get: ${missing[*]}"
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  "${apt[@]}" update >&2 || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    say "They could not be installed. Please install these, or your system's equivalents: ${missing[*]}"
}

# Runs a dotnet command, and shows what it printed only if it fails.
quietly() {
  local output
  output=$(dotnet "$@" -v q 2>&1) || { say "$output"; return 1; }
}

# Leaves an optimised build of a project in artifacts/publish/NAME/release, unless no source is newer than the one there.
publish_if_stale() {
  local project=$root/$1 stamp=$root/artifacts/publish/${1##*/}.stamp
  [[ -f $stamp && -z $(find "$root/src" "$project" "$root"/*.props -newer "$stamp" -print -quit) ]] && return 0
  say "Building ${1##*/}..."
  mkdir -p "${stamp%/*}" && touch "$stamp.new"

  # Compiling ahead of time shortens the launch, but needs a package that not every feed has.
  quietly publish "$project" -p:PublishReadyToRun=$(
    quietly restore "$project" -p:PublishReadyToRun=true 2>/dev/null && echo true || echo false)
  mv "$stamp.new" "$stamp"
}

# Sets game to the command that starts the game as players get it, built if any source is newer: one native image
# (artifacts/publish/Kessik.Desktop/native), which launches in some half the time, where the native compiler's package can be
# had; the build for the JIT where it cannot, or with KESSIK_NATIVE_IMAGE=0.
publish_game_if_stale() {
  if [[ ${KESSIK_NATIVE_IMAGE:-1} == 0 ]]; then
    publish_if_stale src/Kessik.Desktop
    game=(dotnet "$root/artifacts/publish/Kessik.Desktop/release/Kessik.Desktop.dll")
    return
  fi
  local project=$root/src/Kessik.Desktop stamp=$root/artifacts/publish/Kessik.Desktop.native.stamp
  local image=$root/artifacts/publish/Kessik.Desktop/native/Kessik.Desktop
  if ! [[ -f $stamp && -z $(find "$root/src" "$root"/*.props -newer "$stamp" -print -quit) ]]; then
    rm -f "$stamp"
    if quietly restore "$project" -p:NativeImage=true 2>/dev/null; then
      say "Building the game's native image (a few minutes)..."
      mkdir -p "${stamp%/*}" && touch "$stamp.new"
      quietly publish "$project" -c Release -p:NativeImage=true
      mv "$stamp.new" "$stamp"
    else
      say "The native compiler's package cannot be had from this feed: the game runs on the JIT."
      rm -f "$image"
    fi
  fi
  if [[ -f $stamp ]]; then
    game=("$image")
  else
    publish_if_stale src/Kessik.Desktop
    game=(dotnet "$root/artifacts/publish/Kessik.Desktop/release/Kessik.Desktop.dll")
  fi
}
