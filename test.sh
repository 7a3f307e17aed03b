#!/usr/bin/env bash
# Installs what the tests need, checks the formatting, builds, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests need a virtual display, a software renderer and a way to click.
packages=(xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)

install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() sudo=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed" ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || sudo=(sudo -n)
  if ! { "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; }; then
    echo "The tests need these packages, which could not be installed: ${missing[*]}" >&2
    exit 1
  fi
}

install_missing
dotnet build -c Release
dotnet format --verify-no-changes --no-restore
dotnet test -c Release --no-build
