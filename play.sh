#!/usr/bin/env bash
# Runs the game, first building its native executable (build-game.sh) when it is missing or older than the code and
# assets it is made from. Arguments go to the game (for example --developer).
set -euo pipefail
cd "$(dirname "$0")"
game=build/game/WildSigil.Desktop
if [ ! -x "$game" ] || [ -n "$(find src assets Directory.Build.props Directory.Build.targets \( -name bin -o -name obj \) -prune -o -newer "$game" -print -quit)" ]; then
    ./build-game.sh
    touch "$game"
fi
exec "$game" "$@"
