# Sourced by the other scripts: finds the repository and installs what a fresh Debian machine lacks.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The game has no use for the Unicode library, whose package is named anew in every release, so the SDK does without.
export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

# The certificates bring the TLS library, without which the SDK does not run.
game_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  libasound2 ca-certificates libfontconfig1 fonts-quicksand fonts-wqy-microhei)

need_packages() {
  command -v apt-get >/dev/null || return 0
  local missing=() package sudo=() present
  # A newer release may have renamed a package, which then provides the old name.
  present=$(dpkg-query -W -f '${Status} ${Package} ${Provides}\n' | grep ' ok installed ' | tr -s ' ,' '\n')
  for package in "$@"; do
    grep -qxF "$package" <<<"$present" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing the system packages that Quenmark needs: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

build() {
  quietly build "$@"
}

# Runs a dotnet command on the Release configuration, and says nothing unless it fails.
quietly() {
  if ! command -v dotnet >/dev/null; then
    echo "Quenmark is built with the .NET 10 SDK, which is not installed: https://dot.net/download" >&2
    exit 1
  fi
  local output
  output=$(dotnet "$@" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}
