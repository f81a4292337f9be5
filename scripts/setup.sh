# Sourced by the other scripts: finds the repository and installs what a fresh Debian machine lacks.
# shellcheck shell=bash disable=SC2034 # what is set here is used by the scripts that source it

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
script=$(cd "$(dirname "$0")" && pwd)/$(basename "$0")
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The game has no use for the Unicode library, whose package is named anew in every release, so the SDK does without.
export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

# The certificates bring the TLS library, without which the SDK does not run.
game_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  libasound2 ca-certificates libfontconfig1 fonts-quicksand fonts-wqy-microhei)

# A virtual X screen, for windows on a machine that shows none, and what it takes when there is no X display.
virtual_screen=(xvfb-run --auto-servernum --server-args '-screen 0 1920x1080x24')
screen_packages=()
[ -n "${DISPLAY:-}" ] || screen_packages=(xvfb xauth)

need_packages() {
  command -v apt-get >/dev/null || return 0
  local missing=() package sudo=() present
  # A newer release may have renamed a package, which then provides the old name.
  present=$(dpkg-query -W -f '${Status} ${Package} ${Provides}\n' | grep ' ok installed ' | tr -s ' ,' '\n')
  for package in "$@"; do
    grep -qxF "$package" <<<"$present" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    if ! command -v sudo >/dev/null; then
      echo "Quenmark needs system packages that it cannot install without root or sudo. As root, run:" >&2
      echo "  apt-get install --no-install-recommends ${missing[*]}" >&2
      exit 1
    fi
    sudo=(sudo)
  fi
  echo "Installing the system packages that Quenmark needs: ${missing[*]}" >&2
  "${sudo[@]}" apt-get update -qq >&2
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Called with the script's arguments by a script that opens windows and sends them keys: without an X display, it
# starts the script again on a virtual screen of its own.
need_display() {
  [ -z "${DISPLAY:-}" ] || return 0
  need_packages "${screen_packages[@]}"
  if ! command -v xvfb-run >/dev/null; then
    echo "$(basename "$script") opens windows, and there is no X display to open them on, nor xvfb-run to make one." >&2
    exit 1
  fi
  exec "${virtual_screen[@]}" "$script" "$@"
}

need_dotnet() {
  command -v dotnet >/dev/null && return 0
  echo "Quenmark is built with the .NET 10 SDK, which is not installed: https://dot.net/download" >&2
  exit 1
}

build() {
  quietly build "$@"
}

# Runs a dotnet command on the Release configuration, and says nothing unless it fails.
quietly() {
  need_dotnet
  local output
  output=$(dotnet "$@" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}
