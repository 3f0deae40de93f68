# Shared by run.sh, test.sh and dev.sh: finds the SDK, installs system packages, builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
configuration=${CONFIGURATION:-Release}
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Quillbrook needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project, and speaks only when that fails. The projects form a chain, so more build processes only add start-up time.
build() {
  local log
  log=$(dotnet build "$root/$1" -c "$configuration" -v quiet -clp:NoSummary -m:1 2>&1) || { echo "$log" >&2; exit 1; }
}

# Publishes a project as the game ships, with its code precompiled; as quiet as build.
publish() {
  local log
  log=$(dotnet publish "$root/$1" -c "$configuration" -v quiet -clp:NoSummary -m:1 2>&1) || { echo "$log" >&2; exit 1; }
}

# The path of a project's built assembly, or with "publish" first its published one.
built() {
  local kind=bin folder
  [ "$1" != publish ] || { kind=publish; shift; }
  folder=$(tr '[:upper:]' '[:lower:]' <<<"$configuration")
  ls -t "$root/artifacts/$kind/$1/$folder"*"/$2.dll" | head -n 1
}
