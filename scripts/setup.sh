# Shared by run.sh, test.sh and bench.sh, which source it from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxfixes3 libxi6 libxcursor1 libxrandr2 libpulse0)
test_packages=(libegl1 libegl-mesa0 xvfb xdotool xclip x11-xkb-utils imagemagick espeak-ng openssl)

if ! command -v dotnet >/dev/null; then
  echo "Vesk needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# Installs those of the given Debian packages that are missing. Other systems bring their own.
install_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package; do
    dpkg-query --show --showformat='${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2 || {
    echo "Could not install them. As root: apt-get install ${missing[*]}" >&2
    return 1
  }
}

# Builds a project in Release, unless nothing has changed since the last time, and prints the path of its program.
build_release() {
  local name stamp log
  name=$(basename "$1")
  stamp=artifacts/bin/$name/release/.built
  mkdir -p "$(dirname "$stamp")"

  # Several windows may be started at once, and only one of them should build.
  exec 9>artifacts/.build-lock
  if command -v flock >/dev/null; then flock 9; fi

  if [[ ! -e $stamp || -n $(find src tests bench Directory.* -newer "$stamp" -print -quit) ]]; then
    echo "Building $name..." >&2
    touch "$stamp.next"
    log=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1 9>&-) || {
      echo "$log" >&2
      return 1
    }
    mv "$stamp.next" "$stamp"
  fi
  echo "$PWD/artifacts/bin/$name/release/$name.dll"
}
