# What the window benchmarks share: strict mode, the repository as working folder, the window-test library
# (tests/smoke/lib.sh, whose ws_* functions they use), and the floor program beside which they report.
# Source it first: source "$(dirname "$0")/lib.sh"
#
#   wb_build_game                 builds the game's native executable (build-game.sh), so a run measures the current code
#   wb_build_bare                 builds the bare raylib program (benchmarks/WindowFrame); WB_BARE is its assembly
#   wb_start_bare LOG ARGS...     ws_start_app for the bare raylib program ("bare W H [PICTURE]" opens a window)
#   wb_wait_ms FILE PATTERN [SECS]  waits for "PATTERN N" in FILE while the started program runs; prints N
#   wb_peak_kb                    the started program's peak resident memory (VmHWM) in kB
#   wb_ratio A B                  prints A / B with two decimals
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
source tests/smoke/lib.sh

WB_BARE="$WS_ROOT/benchmarks/WindowFrame/bin/Release/net10.0/WindowFrame.dll"

wb_build_game() { "$WS_ROOT/build-game.sh" >/dev/null; }

wb_build_bare() { dotnet build "$WS_ROOT/benchmarks/WindowFrame" -c Release -nologo -clp:ErrorsOnly >/dev/null; }

wb_start_bare() { ws_start_app "$1" dotnet "$WB_BARE" "${@:2}"; }

# Polls every 5 ms, so that what is read right after (the peak memory, the launcher's clock) belongs to that moment.
wb_wait_ms() {
    local file="$1" pattern="$2" polls=$((${3:-30} * 200)) line=""
    for _ in $(seq "$polls"); do
        line=$(grep -m1 -oE "$pattern [0-9]+" "$file" 2>/dev/null || true)
        [ -n "$line" ] && break
        ws_app_alive || ws_fail "the program ended before \"$pattern\""
        sleep 0.005
    done
    [ -n "$line" ] || ws_fail "no \"$pattern\" within ${3:-30} s"
    echo "${line##* }"
}

wb_peak_kb() { awk '/^VmHWM:/ {print $2}' "/proc/$WS_APP_PID/status"; }

wb_ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }
