#!/usr/bin/env bash
# Process start to the first screen the start-up sequence opens, beside the boot picture's first frame of the same
# runs, under Xvfb and openbox with software GL. The game logs "First frame drawn N ms after process start" and, once
# the start-up's last step has opened its screen and that frame is drawn, "First screen shown N ms after process
# start". The start-up may add its own fixed waits (three shared waits of 0.2 s and four one-frame waits at 60 fps,
# 667 ms) and at most 100 ms more. Runs as a first launch (a new home: the save bootstrap writes every record) and
# as a returning player's launch (the home of the run before). Also reports the process's peak resident memory a
# second after the first screen.
#   benchmarks/first_screen.sh [runs]    (default 9 of each; builds the native game first)
source "$(dirname "$0")/lib.sh"
runs="${1:-9}"
wb_build_game

fixed_waits_ms=667
budget_ms=$((fixed_waits_ms + 100))

# launches KEEP_HOME: runs the game, prints one line per run and the medians.
launches() {
    local keep="$1" frames=() screens=() added=() peaks=()
    for run in $(seq "$runs"); do
        [ "$keep" = 1 ] || rm -rf "$WS_HOME"
        ws_start_game "$WS_WORK/game.log"
        local frame screen peak
        frame=$(wb_wait_ms "$WS_GAME_LOG" "First frame drawn")
        screen=$(wb_wait_ms "$WS_GAME_LOG" "First screen shown")
        sleep 1
        peak=$(($(wb_peak_kb) / 1024))
        ws_stop_app
        rm -f "$WS_GAME_LOG"
        frames+=("$frame") screens+=("$screen") added+=($((screen - frame))) peaks+=("$peak")
        echo "  run $run: first frame $frame ms, first screen $screen ms (start-up $((screen - frame)) ms), peak memory $peak MB"
    done
    local a
    a=$(ws_median "${added[@]}")
    echo "  median of $runs: first frame $(ws_median "${frames[@]}") ms, first screen $(ws_median "${screens[@]}") ms after process start;" \
        "the start-up adds $a ms to the boot picture's first frame (floor: its fixed waits, $fixed_waits_ms ms; budget $budget_ms ms" \
        "$(awk -v a="$a" -v b="$budget_ms" 'BEGIN { printf (a <= b ? "met" : "over by %d ms"), a - b }'));" \
        "peak memory after start-up $(ws_median "${peaks[@]}") MB"
}

ws_start_display
echo "first launches (a new home each run):"
launches 0
echo "returning player's launches (the home kept):"
launches 1
