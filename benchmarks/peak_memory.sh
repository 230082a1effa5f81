#!/usr/bin/env bash
# Peak resident memory (VmHWM) of the desktop executable through a scripted run, beside the floor measured in the same
# runs: a bare raylib window of the same size. The run, for a player past the tutorial: the main menu, the carousel to
# section 2 and back, the settings opened and closed, the start button, then the first level's battle screen for some
# seconds (its deal and its idle cards). Under Xvfb and openbox with software GL; medians and the spread are printed.
#   benchmarks/peak_memory.sh [runs] [seconds in the level]    (default 5 runs, 6 s; builds the native game first)
source "$(dirname "$0")/lib.sh"
runs="${1:-5}"
level_seconds="${2:-6}"
wb_build_game
wb_build_bare

# click_after SECONDS CX CY: waits, then clicks a canvas point (the screens animate in between).
click_after() {
    sleep "$1"
    ws_app_alive || ws_fail "the game ended during the run"
    ws_click "$2" "$3"
}

ws_start_display
menu=() run=() floor=()
for round in $(seq "$runs"); do
    rm -rf "$WS_HOME"
    ws_finish_tutorial
    ws_start_game "$WS_WORK/game.log"
    ws_wait_window "Wild Sigil"
    ws_window_geometry
    ws_wait_log "First screen shown"
    sleep 1
    menu+=("$(wb_peak_kb)")
    click_after 0 1000 817    # the next section
    click_after 1 80 817      # and back
    click_after 1 1000 100    # the settings
    click_after 1 940 530     # closed again
    click_after 1 540 1575    # the start button: the first level
    sleep "$level_seconds"
    [ -z "${PEAK_SHOT:-}" ] || ws_screenshot "$PEAK_SHOT"
    ws_app_alive || ws_fail "the game ended in the level"
    run+=("$(wb_peak_kb)")
    ws_stop_app

    wb_start_bare "$WS_WORK/bare.log" bare "$WS_WW" "$WS_WH"
    ws_wait_output "First frame drawn"
    sleep 1
    floor+=("$(wb_peak_kb)")
    ws_stop_app
    echo "run $round: peak at the main menu ${menu[-1]} kB, through the run ${run[-1]} kB; bare window ${floor[-1]} kB"
done

echo "median of $runs runs (window ${WS_WW}x${WS_WH}): peak memory at the interactive main menu $(ws_median "${menu[@]}") kB ($(ws_spread "${menu[@]}")), through the run $(ws_median "${run[@]}") kB ($(ws_spread "${run[@]}")); floor (bare window) $(ws_median "${floor[@]}") kB ($(ws_spread "${floor[@]}"))"
