#!/usr/bin/env bash
# Windowed smoke test: runs the real desktop executable under a virtual X server with software GL, takes a
# screenshot from outside the process and checks that the window shows the boot scene's loading picture.
# Also checks that without a display the executable exits with its message instead of crashing.
set -euo pipefail
cd "$(dirname "$0")/../.."

configuration="${SMOKE_CONFIGURATION:-Release}"
app="src/WildSigil.Desktop/bin/$configuration/net10.0/WildSigil.Desktop.dll"
work=".smoke"
mkdir -p "$work"
rm -f "$work"/*

if [ ! -f "$app" ]; then
    dotnet build src/WildSigil.Desktop -c "$configuration" -nologo -clp:ErrorsOnly
fi

convert_bin=/usr/bin/convert
command -v magick >/dev/null 2>&1 && convert_bin="magick"

fail() {
    echo "smoke: FAIL: $*" >&2
    [ -f "$work/app.log" ] && tail -n 20 "$work/app.log" >&2
    exit 1
}

# 1. No display: a clear message and a non-zero exit, not a crash.
set +e
env -u DISPLAY -u WAYLAND_DISPLAY timeout 30 dotnet "$app" >"$work/nodisplay.out" 2>"$work/nodisplay.err"
code=$?
set -e
[ "$code" = 2 ] || fail "without a display the exit code was $code, expected 2"
grep -q "DISPLAY" "$work/nodisplay.err" || fail "without a display the message was: $(cat "$work/nodisplay.err")"

# 2. A display that cannot be reached: the same, not a crash of the windowing library.
set +e
DISPLAY=:9876 timeout 30 dotnet "$app" >"$work/baddisplay.out" 2>"$work/baddisplay.err"
code=$?
set -e
[ "$code" = 1 ] || fail "with an unreachable display the exit code was $code, expected 1"
grep -q ":9876" "$work/baddisplay.err" || fail "with an unreachable display the message was: $(cat "$work/baddisplay.err")"

# 3. The window under Xvfb.
xvfb_pid=""
app_pid=""
cleanup() {
    [ -n "$app_pid" ] && kill "$app_pid" 2>/dev/null || true
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
}
trap cleanup EXIT

exec 3>"$work/display"
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
exec 3>&-
for _ in $(seq 100); do
    [ -s "$work/display" ] && break
    sleep 0.1
done
[ -s "$work/display" ] || fail "Xvfb did not start: $(cat "$work/xvfb.log")"
export DISPLAY=":$(head -n 1 "$work/display")"

LIBGL_ALWAYS_SOFTWARE=1 dotnet "$app" >"$work/app.log" 2>&1 &
app_pid=$!
for _ in $(seq 300); do
    grep -q "^First frame drawn" "$work/app.log" && break
    kill -0 "$app_pid" 2>/dev/null || fail "the executable ended before drawing a frame"
    sleep 0.1
done
grep -q "^First frame drawn" "$work/app.log" || fail "no frame drawn within 30 s"
sleep 0.5

info=$(xwininfo -name "Wild Sigil") || fail "no window named Wild Sigil"
wx=$(awk '/Absolute upper-left X/ {print $4}' <<<"$info")
wy=$(awk '/Absolute upper-left Y/ {print $4}' <<<"$info")
ww=$(awk '/Width:/ {print $2}' <<<"$info")
wh=$(awk '/Height:/ {print $2}' <<<"$info")
import -window root "$work/screen.png"
kill "$app_pid" 2>/dev/null || true
wait "$app_pid" 2>/dev/null || true
app_pid=""

# Mean colour "r g b" of a 9x9 patch around a point given in thousandths of the window's size.
colour_at() {
    local x=$((wx + ww * $1 / 1000 - 4)) y=$((wy + wh * $2 / 1000 - 4))
    "$convert_bin" "$work/screen.png" -crop "9x9+$x+$y" +repage -scale '1x1!' \
        -format '%[fx:int(255*r+0.5)] %[fx:int(255*g+0.5)] %[fx:int(255*b+0.5)]' info:
}

# expect NAME X Y TEST: TEST is an awk condition on r, g and b.
expect() {
    local rgb
    rgb=$(colour_at "$2" "$3")
    awk -v c="$rgb" "BEGIN { split(c, v, \" \"); r = v[1]; g = v[2]; b = v[3]; exit !($4) }" \
        || fail "$1 at ($2, $3)/1000 of the window has colour $rgb"
    echo "smoke: $1 ok ($rgb)"
}

expect "felt background" 500 60 "g > r + 30 && g > b && g > 40"
expect "middle card face" 500 525 "r > 200 && g > 200 && b > 180"
expect "heart on the middle card" 500 450 "r > 150 && g < 90 && b < 90"
expect "darker felt at the bottom" 500 960 "g > r + 10 && g < 45"
outside=$("$convert_bin" "$work/screen.png" -crop 9x9+2+2 +repage -scale '1x1!' -format '%[fx:int(255*r+0.5)]' info:)
[ "$outside" -lt 10 ] || fail "the screen outside the window is not black"

echo "smoke: passed (window ${ww}x${wh} at ${wx},${wy}; $(grep -m1 '^First frame drawn' "$work/app.log"))"
tests/smoke/contact_sheet.sh
