#!/usr/bin/env bash
# Resident memory over a long run of play. The native game, for a player past the tutorial, plays itself (its test-only
# switch "--test-autoplay SEED": plays and discards, won and lost levels, reward screens, new runs) for MINUTES while
# its resident memory is sampled every SECONDS; beside it, in the same run and on the same display, the floor: a bare
# raylib window of the same size, sampled at the same moments. Printed: the samples, then for each program the sample
# after the first minute (the start-up and the first level settled), at the half, the last, the highest, and the trend
# over the second half (least squares, kB per minute: the first half still meets screens and atlases for the first
# time), with how much the game played.
#   benchmarks/memory_growth.sh [minutes] [seconds]    (default 10 minutes, 20 s; builds the native game first)
source "$(dirname "$0")/lib.sh"
minutes="${1:-10}"
seconds="${2:-20}"
wb_build_game
wb_build_bare

rss_kb() { awk '/^VmRSS:/ {print $2}' "/proc/$1/status"; }

ws_start_display
ws_finish_tutorial
ws_start_game "$WS_WORK/game.log" --test-autoplay 24
ws_wait_window "Wild Sigil"
ws_window_geometry
ws_wait_log "First screen shown"
game_pid=$WS_APP_PID

# The floor runs beside the game; its process is ended here, the game's by the library.
ws_exec_app dotnet "$WB_BARE" bare "$WS_WW" "$WS_WH" >"$WS_WORK/bare.log" 2>&1 &
bare_pid=$!
trap 'kill "$bare_pid" 2>/dev/null || true; ws_cleanup' EXIT
ws_poll 30 grep -q "^First frame drawn" "$WS_WORK/bare.log" || ws_fail "the bare window drew no frame"

samples="$WS_WORK/samples"
: >"$samples"
start=$(date +%s)
while [ $(($(date +%s) - start)) -lt $((minutes * 60)) ]; do
    sleep "$seconds"
    ws_app_alive || ws_fail "the game ended during the run"
    kill -0 "$bare_pid" 2>/dev/null || ws_fail "the bare window ended during the run"
    elapsed=$(($(date +%s) - start))
    echo "$elapsed $(rss_kb "$game_pid") $(rss_kb "$bare_pid")" | tee -a "$samples" | awk '{printf "%5d s: game %d kB, bare window %d kB\n", $1, $2, $3}'
done

moves=$(grep -cE "Autoplay: (play|discard) " "$WS_GAME_LOG" || true)
levels=$(grep -oE "Autoplay: at save point level=[0-9]+" "$WS_GAME_LOG" | uniq | wc -l)
summary() {
    awk -v col="$1" -v name="$2" -v half="$((minutes * 30))" '
        $1 >= 60 && first == "" { first = $col }
        $1 >= half {
            if (mid == "") mid = $col
            n++; t = $1 / 60; x += t; y += $col; xx += t * t; xy += t * $col
        }
        { last = $col; if ($col > high) high = $col }
        END {
            slope = (n > 1 && n * xx - x * x != 0) ? (n * xy - x * y) / (n * xx - x * x) : 0
            printf "%s: after the first minute %d kB, at the half %d kB, last %d kB, highest %d kB; trend over the second half %+.0f kB per minute (%d samples)\n", name, first, mid, last, high, slope, n
        }' "$samples"
}
echo "over $minutes minutes (window ${WS_WW}x${WS_WH}), $moves plays and discards over $levels levels in turn:"
summary 2 "game"
summary 3 "floor (bare window)"
