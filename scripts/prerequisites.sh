# Sourced by ./play and ./test.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Fonts for all eleven languages and for emoji, OpenGL, and the libraries that SDL loads for the window and the sound.
game_packages=(
  libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji
  libgl1 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libpulse0
)

require_dotnet() {
  if ! grep -q '^10\.' <<<"$(dotnet --list-sdks 2>/dev/null)"; then
    echo "Trellune needs the .NET 10 SDK: https://dotnet.microsoft.com/download/dotnet/10.0" >&2
    exit 1
  fi
}

# Installs those of the given packages that are missing. Does nothing outside Debian and its relatives.
install_missing() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  # One unreachable source fails the update, yet the others may well hold what we need.
  "${as_root[@]}" apt-get update -qq >&2 || true
  if ! "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2; then
    echo "That failed. As root, run: apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Whether the build that a stamp stands for must run again: when the stamp or the program is missing, or a file or
# folder in the given places is newer than the stamp. A folder is newer when a file in it was deleted or renamed.
#   needs_build STAMP PROGRAM PLACE...
needs_build() {
  local stamp=$1 program=$2
  shift 2
  [[ -f $stamp && -f $program ]] || return 0
  [[ -n $(find "$@" \( -name artifacts -o -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit) ]]
}

# Runs a build given as a command, quietly unless it fails, and then marks its stamp with the time at which it started,
# so that a file changed while it ran is built the next time.
#   build_with_stamp STAMP COMMAND...
build_with_stamp() {
  local stamp=$1 output
  shift
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.new"
  if ! output=$("$@" 2>&1); then
    echo "$output" >&2
    return 1
  fi
  mv "$stamp.new" "$stamp"
}
