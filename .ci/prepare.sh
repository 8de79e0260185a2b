# What play.sh, test.sh and tool.sh share: seeing that the machine has what they need, and building.

graphics_packages=(libgl1 libegl1 libgl1-mesa-dri)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)

if ! dotnet --list-sdks 2>/dev/null | grep -q '^1[0-9]\.'; then
  echo "Lusoveld needs the .NET 10 SDK (the package dotnet-sdk-10.0), with 'dotnet' on the PATH." >&2
  exit 1
fi

# Installs the Debian packages that are missing, or says how to. Other systems are left alone.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  if ((EUID != 0)); then
    echo "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Quiet unless it fails.
build() {
  local output
  if ! output=$(dotnet build "$@" -c Release -v quiet -nodeReuse:false 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}
