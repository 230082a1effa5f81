#!/usr/bin/env bash
# Process start to an interactive main menu: the desktop executable for a player past the tutorial (who has launched
# the game before: the home of a first launch is kept), until its log
# file says "First screen shown N ms after process start" (the main menu drawn, ready for input), with the process's
# peak resident memory at that moment; beside it the floor measured in the same runs: a bare raylib window of the same size to its
# first frame, and its peak memory. Under Xvfb and openbox with software GL, alternating runs; medians are printed.
#   benchmarks/mainmenu.sh [runs]    (default 9; builds the native game first)
source "$(dirname "$0")/lib.sh"
runs="${1:-9}"
wb_build_game
wb_build_bare

# reached FILE PATTERN: waits for the line, prints "ms-in-the-line peak-kB".
reached() {
    local ms
    ms=$(wb_wait_ms "$1" "$2")
    echo "$ms $(wb_peak_kb)"
}

ws_start_display
# A player past the tutorial has launched before: one launch writes the records every later one finds.
ws_finish_tutorial
ws_start_game "$WS_WORK/game.log"
ws_wait_window "Wild Sigil"
ws_window_geometry
ws_wait_log "First screen shown"
ws_stop_app
rm -f "$WS_GAME_LOG"

menu=() menu_peak=() floor=() floor_peak=()
for run in $(seq "$runs"); do
    ws_start_game "$WS_WORK/game.log"
    read -r ms peak < <(reached "$WS_GAME_LOG" "First screen shown")
    menu+=("$ms") menu_peak+=("$peak")
    ws_stop_app
    rm -f "$WS_GAME_LOG"

    wb_start_bare "$WS_WORK/bare.log" bare "$WS_WW" "$WS_WH"
    read -r ms peak < <(reached "$WS_WORK/bare.log" "First frame drawn")
    floor+=("$ms") floor_peak+=("$peak")
    ws_stop_app
    echo "run $run: main menu ${menu[-1]} ms, peak ${menu_peak[-1]} kB; bare window ${floor[-1]} ms, peak ${floor_peak[-1]} kB"
done

m=$(ws_median "${menu[@]}")
f=$(ws_median "${floor[@]}")
echo "median of $runs runs (window ${WS_WW}x${WS_WH}): process start to interactive main menu $m ms ($(ws_spread "${menu[@]}")), floor (bare window to its first frame) $f ms ($(ws_spread "${floor[@]}")), budget (floor + the start-up's own waits of 667 ms + 100 ms) $(awk -v f="$f" 'BEGIN { print f + 767 }') ms, ratio $(wb_ratio "$m" "$f"); peak memory $(ws_median "${menu_peak[@]}") kB, floor $(ws_median "${floor_peak[@]}") kB"
