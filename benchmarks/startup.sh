#!/usr/bin/env bash
# Process start to first drawn frame: the desktop executable's boot picture beside a bare raylib window of the same
# size (the floor) and a bare raylib window drawing the same picture, under Xvfb and openbox with software GL, in
# alternating runs. Each program reports "First frame drawn N ms after process start" (the game in its log file);
# the script also times each launch from its own side. Medians are printed, with the game's ratio to the floor.
#   benchmarks/startup.sh [runs]    (default 7; builds the native game first)
source "$(dirname "$0")/lib.sh"
runs="${1:-7}"
wb_build_game
wb_build_bare
picture="$WS_ROOT/assets/Boot/Loading.png"

# first_frame FILE: waits for the first-frame line in FILE; prints "in-process-ms launcher-ms".
first_frame() {
    local ms
    ms=$(wb_wait_ms "$1" "First frame drawn" 15)
    echo "$ms $((($(date +%s%N) - launched) / 1000000))"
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
    wb_start_bare "$WS_WORK/bare.log" bare "$WS_WW" "$WS_WH"
    read -r inside outside < <(first_frame "$WS_WORK/bare.log")
    floor+=("$inside") floor_outside+=("$outside")
    ws_stop_app

    launched=$(date +%s%N)
    wb_start_bare "$WS_WORK/bare.log" bare "$WS_WW" "$WS_WH" "$picture"
    read -r inside _ < <(first_frame "$WS_WORK/bare.log")
    bare_picture+=("$inside")
    ws_stop_app
    echo "run $run: game ${game[-1]} ms (${game_outside[-1]} ms seen from the launcher), bare window ${floor[-1]} ms (${floor_outside[-1]}), bare window with the picture ${bare_picture[-1]} ms"
done

g=$(ws_median "${game[@]}")
f=$(ws_median "${floor[@]}")
echo "median of $runs runs, process start to first frame (window ${WS_WW}x${WS_WH}): game $g ms, floor (bare window) $f ms, ratio $(wb_ratio "$g" "$f"); bare window with the picture $(ws_median "${bare_picture[@]}") ms; seen from the launcher: game $(ws_median "${game_outside[@]}") ms, bare window $(ws_median "${floor_outside[@]}") ms"
