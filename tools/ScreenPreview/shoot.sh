#!/usr/bin/env bash
# Screenshots of previewed windows under a virtual X server, for looking at a screen while building it:
#   tools/ScreenPreview/shoot.sh OUT_DIR WINDOW[:VARIANT][@LANGUAGE] ...
# Each argument opens the preview tool once and writes OUT_DIR/WINDOW[-VARIANT][-LANGUAGE].png (the window only).
set -euo pipefail
cd "$(dirname "$0")/../.."
out="$1"
shift
mkdir -p "$out"
app="tools/ScreenPreview/bin/Release/net10.0/ScreenPreview.dll"
[ -f "$app" ] || dotnet build tools/ScreenPreview -c Release -nologo -clp:ErrorsOnly
work=$(mktemp -d)
xvfb_pid="" wm_pid="" app_pid=""
cleanup() {
    for pid in "$app_pid" "$wm_pid" "$xvfb_pid"; do
        [ -z "$pid" ] || kill "$pid" 2>/dev/null || true
    done
    rm -rf "$work"
}
trap cleanup EXIT
exec {fd}>"$work/display"
Xvfb -displayfd "$fd" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
exec {fd}>&-
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(head -n 1 "$work/display")"
if [ -z "${NO_WM:-}" ]; then
    openbox --sm-disable >/dev/null 2>&1 &
    wm_pid=$!
    sleep 0.5
fi
for spec in "$@"; do
    window="${spec%%[:@]*}"
    variant="" language="c_english"
    [[ "$spec" == *:* ]] && variant="${spec#*:}" && variant="${variant%%@*}"
    [[ "$spec" == *@* ]] && language="${spec#*@}"
    name="$window${variant:+-$variant}${language:+-$language}"
    LIBGL_ALWAYS_SOFTWARE=1 dotnet "$app" --window "$window" --variant "$variant" --lang "$language" >"$work/app.log" 2>&1 &
    app_pid=$!
    for _ in $(seq 300); do
        grep -q "^Screen ready" "$work/app.log" && break
        kill -0 "$app_pid" 2>/dev/null || { cat "$work/app.log" >&2; exit 1; }
        sleep 0.1
    done
    sleep 0.3
    info=$(xwininfo -name "Wild Sigil screen preview")
    geometry=$(awk '/Width:/ {w=$2} /Height:/ {h=$2} /Absolute upper-left X/ {x=$4} /Absolute upper-left Y/ {y=$4} END {printf "%dx%d+%d+%d", w, h, x, y}' <<<"$info")
    import -window root -crop "$geometry" +repage "$out/$name.png"
    grep -iE "error|warn" "$work/app.log" | head -5 || true
    kill "$app_pid" 2>/dev/null || true
    wait "$app_pid" 2>/dev/null || true
    app_pid=""
    echo "$out/$name.png"
done
