#!/usr/bin/env bash
# Builds the game as one natively compiled executable, with its assets, into build/game/; run it as
# build/game/WildSigil.Desktop. The native compiler links with the C toolchain (clang or gcc): as root, this installs gcc
# through apt-get when neither is there.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v clang >/dev/null 2>&1 && ! command -v gcc >/dev/null 2>&1; then
    if [ "$(id -u)" = 0 ]; then
        echo "Installing the C toolchain the native build links with: gcc"
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq gcc libc6-dev >/dev/null
    else
        echo "The native build needs clang or gcc; install one (for example: apt-get install gcc) or run as root." >&2
        exit 1
    fi
fi

dotnet publish src/WildSigil.Desktop -nologo -clp:ErrorsOnly
