#!/usr/bin/env bash
# CPU that the still boot screen keeps busy, beside its floor: a bare raylib program drawing the same picture with
# the same filtering in a window of the same size. Both run at 60 frames a second under Xvfb and openbox with software
# GL; each is sampled from /proc over the same span, in alternating rounds, and the medians are printed.
#   benchmarks/stillscreen.sh [seconds per sample] [rounds]    (default 5 s, 3 rounds; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-5}"
rounds="${2:-3}"
dotnet build src/WildSigil.Desktop -c Release -nologo -clp:ErrorsOnly >/dev/null
dotnet build benchmarks/WindowFrame -c Release -nologo -clp:ErrorsOnly >/dev/null
source tests/smoke/lib.sh
bare="$WS_ROOT/benchmarks/WindowFrame/bin/Release/net10.0/WindowFrame.dll"
picture="$WS_ROOT/assets/Boot/Loading.png"
ticks_per_second=$(getconf CLK_TCK)

# Busy cores of the started program over the sample span, after a second to settle.
sample_cores() {
    sleep 1
    local before after
    before=$(awk '{print $14 + $15}' "/proc/$WS_APP_PID/stat")
    sleep "$seconds"
    after=$(awk '{print $14 + $15}' "/proc/$WS_APP_PID/stat")
    awk -v d=$((after - before)) -v t="$ticks_per_second" -v s="$seconds" 'BEGIN { printf "%.2f", d / t / s }'
}

median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

ws_start_display
game=()
floor=()
for round in $(seq "$rounds"); do
    rm -rf "$WS_HOME"
    ws_start_game "$WS_WORK/game.log"
    ws_wait_window "Wild Sigil"
    ws_wait_log "First frame drawn"
    ws_window_geometry
    game+=("$(sample_cores)")
    ws_stop_app
    ws_start_app "$WS_WORK/bare.log" dotnet "$bare" bare "$WS_WW" "$WS_WH" "$picture"
    ws_wait_window "Bare window"
    floor+=("$(sample_cores)")
    ws_stop_app
    echo "round $round: game ${game[-1]} cores, bare raylib ${floor[-1]} cores (window ${WS_WW}x${WS_WH})"
done
echo "still boot screen, median of $rounds rounds of ${seconds} s: game $(median "${game[@]}") cores, floor (bare raylib, same picture) $(median "${floor[@]}") cores"
