# The Debian packages that the window needs, and those that its tests add: a virtual display and a way to press keys.
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
test_packages=(xvfb xdotool "${window_packages[@]}")

# Installs those of the named packages that are missing, on a system that has dpkg. Sourced by test.sh and play.sh.
install_system_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() sudo=() package
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  [[ ${#missing[@]} -gt 0 ]] || return 0
  [[ $EUID -eq 0 ]] || sudo=(sudo)
  echo "Installing ${missing[*]}"
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
