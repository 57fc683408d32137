# What ./run, ./test and ./dev share. Sourced, with $root set to the top of the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Linux's usual allocator gives each busy thread a native heap of its own, up to eight for each core, and keeps in each the
# most it ever held. The game paints and decodes pictures on many threads, which then share two heaps instead.
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}

# Left to itself, it also raises the size above which a block gets pages of its own each time such a block is freed, so the
# pictures, textures and page frames that come and go settle in the heaps, and the process holds their most between two
# give-backs. At a fixed size, a picture's pages go back to the system as soon as it is freed.
export MALLOC_MMAP_THRESHOLD_=${MALLOC_MMAP_THRESHOLD_:-131072}

# The X, GL and sound libraries that the window loads at run time.
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6 libgl1 libgl1-mesa-dri libpulse0)

has() { command -v "$1" >/dev/null 2>&1; }

has dotnet || { echo "Gridlo Vantry needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2; exit 1; }

# Prints the browser package to install, or nothing when a browser that can play the games is already here.
browser_package() {
  [ -z "${VANTRY_BROWSER:-}" ] || return 0
  local name
  for name in chromium chromium-browser google-chrome google-chrome-stable microsoft-edge; do
    if has "$name"; then return 0; fi
  done
  if grep -qs '^ID=ubuntu' /etc/os-release; then echo chromium-browser; else echo chromium; fi
}

# Installs those of the named Debian packages that are missing. Returns non-zero when it could not.
install_missing() {
  local package missing=() sudo=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2 || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
}

# Makes sure of the window's libraries, a browser and any further packages named; off Debian and Ubuntu it only advises.
need_packages() {
  if has apt-get && has dpkg-query; then
    install_missing "${window_packages[@]}" $(browser_package) "$@"
  elif [ "$(uname)" = Linux ] && [ -n "$(browser_package)$*" ]; then
    echo "Please install the X11 and OpenGL libraries and: $(browser_package) $*" >&2
  elif [ -n "$(browser_package)" ]; then
    echo "The providers' games need Chromium, Chrome or Edge: please install one if you have none." >&2
  fi
}

# Builds a project in a configuration, and shows the build's output only when it fails.
# The projects form a chain, so further build processes would only cost their start-up.
build() {
  local output
  output=$(dotnet build "$root/$1" -maxcpucount:1 --configuration "$2" --verbosity quiet -clp:ErrorsOnly 2>&1) ||
    { echo "$output" >&2; exit 1; }
}

# Prints the folder that a project's programs are built into.
output_of() { echo "$root/artifacts/bin/$1/$(echo "$2" | tr '[:upper:]' '[:lower:]')"; }
