#!/usr/bin/env bash
# Runs every test of Wild Sigil: builds the solution, runs the unit tests, then the windowed smoke test.
# Installs what the tests need when it is missing (as root, through apt-get).
set -euo pipefail
cd "$(dirname "$0")"

# One package a line: the command (or file, or package) that shows it is there, then the Debian package.
need_packages=()
need_command() { command -v "$1" >/dev/null 2>&1 || need_packages+=("$2"); }
need_package() { dpkg -s "$1" >/dev/null 2>&1 || need_packages+=("$1"); }
need_command Xvfb xvfb
need_command import imagemagick
need_command xwininfo x11-utils
need_command xprop x11-utils
need_command openbox openbox
need_command xdotool xdotool
need_package libgl1
need_package libglx-mesa0
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need_packages+=(libgl1-mesa-dri)
if [ ${#need_packages[@]} -gt 0 ]; then
    if [ "$(id -u)" = 0 ]; then
        echo "Installing test dependencies: ${need_packages[*]}"
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $(printf '%s\n' "${need_packages[@]}" | sort -u) >/dev/null
    else
        echo "Missing test dependencies (${need_packages[*]}); install them or run as root." >&2
    fi
fi

dotnet build WildSigil.slnx -c Release -nologo -clp:ErrorsOnly
dotnet test WildSigil.slnx -c Release --no-build -nologo

if [ -x tests/smoke/run.sh ]; then
    tests/smoke/run.sh
fi
