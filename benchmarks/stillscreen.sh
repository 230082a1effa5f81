#!/usr/bin/env bash
# CPU that a still screen keeps busy, beside its floor: the main menu of a player past the tutorial once its opening
# animations are over, and a bare raylib program drawing a screenshot of it (the same picture, with the game's
# filtering) in a window of the same size. Both run at 60 frames a second under Xvfb and openbox with software
# GL; each is sampled from /proc over the same span, in alternating rounds, and the medians are printed.
#   benchmarks/stillscreen.sh [seconds per sample] [rounds]    (default 5 s, 3 rounds; builds the native game first)
source "$(dirname "$0")/lib.sh"
seconds="${1:-5}"
rounds="${2:-3}"
wb_build_game
wb_build_bare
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

ws_start_display
game=()
floor=()
for round in $(seq "$rounds"); do
    rm -rf "$WS_HOME"
    ws_finish_tutorial
    ws_start_game "$WS_WORK/game.log"
    ws_wait_window "Wild Sigil"
    ws_wait_log "First screen shown"
    ws_window_geometry
    # The menu's opening animations end well within two seconds.
    sleep 2
    ws_screenshot "$WS_WORK/before.png"
    game+=("$(sample_cores)")
    ws_screenshot "$WS_WORK/after.png"
    changed=$(compare -metric AE "$WS_WORK/before.png" "$WS_WORK/after.png" null: 2>&1 || true)
    [ "$changed" = 0 ] || echo "round $round: the menu changed while sampled ($changed pixels)"
    ws_stop_app
    convert "$WS_WORK/after.png" -crop "${WS_WW}x${WS_WH}+${WS_WX}+${WS_WY}" +repage "$WS_WORK/still.png"
    wb_start_bare "$WS_WORK/bare.log" bare "$WS_WW" "$WS_WH" "$WS_WORK/still.png"
    ws_wait_window "Bare window"
    floor+=("$(sample_cores)")
    ws_stop_app
    echo "round $round: game ${game[-1]} cores, bare raylib ${floor[-1]} cores (window ${WS_WW}x${WS_WH})"
done
g=$(ws_median "${game[@]}")
f=$(ws_median "${floor[@]}")
echo "still main menu, median of $rounds rounds of ${seconds} s: game $g cores ($(ws_spread "${game[@]}")), floor (bare raylib, the same picture) $f cores ($(ws_spread "${floor[@]}")), ratio $(wb_ratio "$g" "$f")"
