#!/usr/bin/env bash
# The busiest battle moment in the window backend under Xvfb and openbox with software GL: per-frame wall and CPU time
# (p50, p99), managed allocation and draw calls, beside the same table at rest and bare raylib drawing the same quads.
#   benchmarks/battlemoment.sh [moments] [screenshot.png]    (default 10 moments; builds Release first)
source "$(dirname "$0")/lib.sh"
moments="${1:-10}"
shot="${2:-}"
dotnet build benchmarks/BattleMoment -c Release -nologo -clp:ErrorsOnly >/dev/null
ws_start_display
args=("$moments" --window)
[ -z "$shot" ] || args+=(--screenshot "$(realpath -m "$shot")")
ws_start_app "$WS_WORK/moment.log" dotnet "$WS_ROOT/benchmarks/BattleMoment/bin/Release/net10.0/BattleMoment.dll" "${args[@]}"
wait "$WS_APP_PID" || ws_fail "the benchmark failed"
WS_APP_PID=""
grep -v '^INFO' "$WS_WORK/moment.log" | grep -E 'moment|floor' || ws_fail "the benchmark printed no figures"
