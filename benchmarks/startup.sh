#!/usr/bin/env bash
# Process start to first drawn frame: the desktop executable's boot picture beside a bare raylib window of the same
# size (the floor) and a bare raylib window drawing the same picture, under Xvfb and openbox with software GL, in
# alternating runs. Each program reports "First frame drawn N ms after process start" (the game in its log file);
# the script also times each launch from its own side. Medians are printed, with the game's ratio to the floor.
#   benchmarks/startup.sh [runs]    (default 7; builds the native game first)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-7}"
./build-game.sh >/dev/null
dotnet build benchmarks/WindowFrame -c Release -nologo -clp:ErrorsOnly >/dev/null
source tests/smoke/lib.sh
bare="$WS_ROOT/benchmarks/WindowFrame/bin/Release/net10.0/WindowFrame.dll"
picture="$WS_ROOT/assets/Boot/Loading.png"

# first_frame FILE: waits for the first-frame line in FILE; prints "in-process-ms launcher-ms".
first_frame() {
    local line=""
    for _ in $(seq 3000); do
        line=$(grep -m1 -o 'First frame drawn [0-9]*' "$1" 2>/dev/null || true)
        [ -n "$line" ] && break
        ws_app_alive || ws_fail "the program ended before its first frame"
        sleep 0.005
    done
    [ -n "$line" ] || ws_fail "no first frame within 15 s"
    echo "${line##* } $((($(date +%s%N) - launched) / 1000000))"
}

ws_start_display
# The game picks its window size from the screen; the bare windows open at the same size.
ws_start_game "$WS_WORK/game.log"
ws_wait_window "Wild Sigil"
ws_window_geometry
ws_stop_app

game=() game_outside=() floor=() floor_outside=() bare_picture=()
for run in $(seq "$runs"); do
    rm -rf "$WS_HOME"
    launched=$(date +%s%N)
    ws_start_game "$WS_WORK/game.log"
    read -r inside outside < <(first_frame "$WS_GAME_LOG")
    game+=("$inside") game_outside+=("$outside")
    ws_stop_app

    launched=$(date +%s%N)
    ws_start_app "$WS_WORK/bare.log" dotnet "$bare" bare "$WS_WW" "$WS_WH"
    read -r inside outside < <(first_frame "$WS_WORK/bare.log")
    floor+=("$inside") floor_outside+=("$outside")
    ws_stop_app

    launched=$(date +%s%N)
    ws_start_app "$WS_WORK/bare.log" dotnet "$bare" bare "$WS_WW" "$WS_WH" "$picture"
    read -r inside _ < <(first_frame "$WS_WORK/bare.log")
    bare_picture+=("$inside")
    ws_stop_app
    echo "run $run: game ${game[-1]} ms (${game_outside[-1]} ms seen from the launcher), bare window ${floor[-1]} ms (${floor_outside[-1]}), bare window with the picture ${bare_picture[-1]} ms"
done

g=$(ws_median "${game[@]}")
f=$(ws_median "${floor[@]}")
echo "median of $runs runs, process start to first frame (window ${WS_WW}x${WS_WH}): game $g ms, floor (bare window) $f ms, ratio $(awk -v g="$g" -v f="$f" 'BEGIN { printf "%.2f", g / f }'); bare window with the picture $(ws_median "${bare_picture[@]}") ms; seen from the launcher: game $(ws_median "${game_outside[@]}") ms, bare window $(ws_median "${floor_outside[@]}") ms"
