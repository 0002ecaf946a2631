# Shared by ./play, ./test and ./dev. Expects $root to be the checkout.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

play_packages=(
  libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  fonts-roboto-slab fonts-wqy-microhei fonts-noto-color-emoji
  libfaad2 libvo-aacenc0
)
test_packages=(xvfb xdotool)

fail() { echo "$*" >&2; exit 1; }

# Installs those of the named Debian packages that are missing.
need_packages() {
  command -v dotnet >/dev/null && dotnet --list-sdks | awk -F. '$1 >= 10 { found = 1 } END { exit !found }' ||
    fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
  if ! command -v apt-get >/dev/null; then
    [ -d "$root/artifacts" ] || echo "Make sure that your system's equivalents of these are installed: $*" >&2
    return 0
  fi
  local name missing=() as_root=()
  for name in "$@"; do
    [ "$(dpkg-query -W -f '${db:Status-Status}\n' "$name" 2>/dev/null | sort | head -n 1)" = installed ] || missing+=("$name")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    command -v sudo >/dev/null || fail "Install these as root, then run this again: ${missing[*]}"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Could not install: ${missing[*]}"
}

# Builds a project unless no source has changed since it was last built here.
build() {
  local project=$1 configuration=$2 log
  local stamp="$root/artifacts/${project//\//-}-$configuration.built"
  if [ -f "$stamp" ] && [ -z "$(find "$root"/{src,tools,content,Directory.*.props} -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  echo "Building..." >&2
  mkdir -p "$root/artifacts" && touch "$stamp.new" || fail "Cannot write to $root/artifacts."
  log=$(dotnet build "$root/$project" -c "$configuration" -v quiet -nodeReuse:false 2>&1) || fail "$log"
  mv "$stamp.new" "$stamp"
}
