#!/usr/bin/env bash
# Runs every test of Wild Sigil: builds the solution, runs the unit tests, builds the native game, then the window
# scripts and the robustness scripts against that real executable; this is what CI runs. With --quick: the build and
# the unit tests without the slow ones (those with the trait Speed=Slow), no window scripts, for the loop between two
# changes.
# Installs what the tests need when it is missing (as root, through apt-get).
set -euo pipefail
cd "$(dirname "$0")"

quick=false
case "${1:-}" in
    --quick) quick=true ;;
    "") ;;
    *) echo "usage: ./test.sh [--quick]" >&2; exit 2 ;;
esac

need_packages=()
command -v Xvfb >/dev/null 2>&1 || need_packages+=(xvfb)
command -v import >/dev/null 2>&1 || need_packages+=(imagemagick)
command -v xwininfo >/dev/null 2>&1 || need_packages+=(x11-utils)
command -v oggenc >/dev/null 2>&1 || need_packages+=(vorbis-tools)
command -v xprop >/dev/null 2>&1 || need_packages+=(x11-utils)
command -v openbox >/dev/null 2>&1 || need_packages+=(openbox)
command -v xdotool >/dev/null 2>&1 || need_packages+=(xdotool)
command -v jq >/dev/null 2>&1 || need_packages+=(jq)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need_packages+=(libgl1-mesa-dri)
dpkg -s libgl1 >/dev/null 2>&1 || need_packages+=(libgl1)
dpkg -s libglx-mesa0 >/dev/null 2>&1 || need_packages+=(libglx-mesa0)
if [ ${#need_packages[@]} -gt 0 ]; then
    if [ "$(id -u)" = 0 ]; then
        echo "Installing test dependencies: ${need_packages[*]}"
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_packages[@]}" >/dev/null
    else
        echo "Missing test dependencies (${need_packages[*]}); install them or run as root." >&2
    fi
fi

dotnet build WildSigil.slnx -c Release -nologo -clp:ErrorsOnly
if $quick; then
    exec dotnet test WildSigil.slnx -c Release --no-build -nologo --filter "Speed!=Slow"
fi

dotnet test WildSigil.slnx -c Release --no-build -nologo

# The window tests drive the game as the README has a player run it: the native executable.
./build-game.sh

if [ -x tests/smoke/run.sh ]; then
    tests/smoke/run.sh
fi

# Damaged user files met by the real executable, and its short kill test (the report's figure runs 200 rounds).
tests/robust/damaged_files.sh
tests/robust/kill_test.sh 10
