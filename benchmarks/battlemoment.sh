#!/usr/bin/env bash
# The busiest battle moment in the window backend under Xvfb and openbox with software GL: per-frame wall and CPU time
# (p50, p99), managed allocation and draw calls, beside the same table at rest and bare raylib drawing the same quads.
# The benchmark is compiled natively, as the game that build-game.sh makes is.
#   benchmarks/battlemoment.sh [moments] [screenshot.png]    (default 10 moments; builds it first)
source "$(dirname "$0")/lib.sh"
moments="${1:-10}"
shot="${2:-}"
dotnet publish benchmarks/BattleMoment -nologo -clp:ErrorsOnly >/dev/null
ws_start_display
args=("$moments" --window)
[ -z "$shot" ] || args+=(--screenshot "$(realpath -m "$shot")")
ws_start_app "$WS_WORK/moment.log" "$WS_ROOT/benchmarks/BattleMoment/bin/native/BattleMoment" "${args[@]}"
wait "$WS_APP_PID" || ws_fail "the benchmark failed"
WS_APP_PID=""
grep -v '^INFO' "$WS_WORK/moment.log" | grep -E 'moment|floor' || ws_fail "the benchmark printed no figures"
