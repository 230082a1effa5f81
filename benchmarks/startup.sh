#!/usr/bin/env bash
# Process start to first drawn frame of the desktop executable under Xvfb (software GL), median of several runs.
# The executable prints "First frame drawn N ms after process start" (measured from the process's start time);
# the script also times, from its own side, the launch until that line appears.
#   benchmarks/startup.sh [runs]    (default 7; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-7}"
dotnet build src/WildSigil.Desktop -c Release -nologo -clp:ErrorsOnly >/dev/null
app="src/WildSigil.Desktop/bin/Release/net10.0/WildSigil.Desktop.dll"
work="$(mktemp -d)"
xvfb_pid=""
app_pid=""
cleanup() {
    [ -n "$app_pid" ] && kill "$app_pid" 2>/dev/null || true
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

exec 3>"$work/display"
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
exec 3>&-
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(head -n 1 "$work/display")"
export LIBGL_ALWAYS_SOFTWARE=1

inside=()
outside=()
for run in $(seq "$runs"); do
    start=$(date +%s%N)
    dotnet "$app" >"$work/run.log" 2>&1 &
    app_pid=$!
    line=""
    for _ in $(seq 600); do
        line=$(grep -m1 '^First frame drawn' "$work/run.log" || true)
        [ -n "$line" ] && break
        sleep 0.01
    done
    end=$(date +%s%N)
    kill "$app_pid" 2>/dev/null || true
    wait "$app_pid" 2>/dev/null || true
    app_pid=""
    [ -n "$line" ] || { echo "run $run: no frame drawn" >&2; exit 1; }
    inside+=("$(awk '{print $4}' <<<"$line")")
    outside+=($(((end - start) / 1000000)))
    echo "run $run: ${inside[-1]} ms in process, ${outside[-1]} ms seen from the launcher"
done

median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }
echo "median of $runs runs: $(median "${inside[@]}") ms from process start to first frame (in process), $(median "${outside[@]}") ms from launch (launcher)"
