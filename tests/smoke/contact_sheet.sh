#!/usr/bin/env bash
# Windowed check of the art: the contact sheet tool opens each atlas in the real window under a virtual X server,
# a screenshot is taken from outside the process, and the first sprite of each atlas must show where the sheet
# places it (not the sheet's plain felt colour).
set -euo pipefail
cd "$(dirname "$0")/../.."

configuration="${SMOKE_CONFIGURATION:-Release}"
app="tools/ContactSheet/bin/$configuration/net10.0/ContactSheet.dll"
work=".smoke"
mkdir -p "$work"
rm -f "$work"/sheet-*
[ -f "$app" ] || dotnet build tools/ContactSheet -c "$configuration" -nologo -clp:ErrorsOnly

convert_bin=/usr/bin/convert
command -v magick >/dev/null 2>&1 && convert_bin="magick"

xvfb_pid=""
app_pid=""
fail() {
    echo "contact sheet: FAIL: $*" >&2
    [ -f "$work/sheet-app.log" ] && tail -n 20 "$work/sheet-app.log" >&2
    exit 1
}
cleanup() {
    [ -n "$app_pid" ] && kill "$app_pid" 2>/dev/null || true
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
}
trap cleanup EXIT

exec 3>"$work/sheet-display"
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp >"$work/sheet-xvfb.log" 2>&1 &
xvfb_pid=$!
exec 3>&-
for _ in $(seq 100); do
    [ -s "$work/sheet-display" ] && break
    sleep 0.1
done
[ -s "$work/sheet-display" ] || fail "Xvfb did not start: $(cat "$work/sheet-xvfb.log")"
export DISPLAY=":$(head -n 1 "$work/sheet-display")"

# atlas, then the canvas point (1080 x 1920, y down) at the middle of the first sprite the sheet lays out.
checks=(
    "Card 114 250"
    "Buff 50 146"
    "Wildsigil 20 250"
    "ExpendCard 20 250"
    "Common 174 170"
    "GameUI 254 350"
    "Bg 540 960"
)
for check in "${checks[@]}"; do
    read -r atlas cx cy <<<"$check"
    LIBGL_ALWAYS_SOFTWARE=1 dotnet "$app" --atlas "$atlas" >"$work/sheet-app.log" 2>&1 &
    app_pid=$!
    for _ in $(seq 300); do
        grep -q "^First frame drawn" "$work/sheet-app.log" && break
        kill -0 "$app_pid" 2>/dev/null || fail "the contact sheet ended before drawing $atlas"
        sleep 0.1
    done
    grep -q "^Contact sheet: $atlas page 1 " "$work/sheet-app.log" || fail "the sheet did not open on $atlas"
    sleep 0.5
    info=$(xwininfo -name "Wild Sigil contact sheet") || fail "no contact sheet window"
    wx=$(awk '/Absolute upper-left X/ {print $4}' <<<"$info")
    wy=$(awk '/Absolute upper-left Y/ {print $4}' <<<"$info")
    ww=$(awk '/Width:/ {print $2}' <<<"$info")
    wh=$(awk '/Height:/ {print $2}' <<<"$info")
    import -window root "$work/sheet-$atlas.png"
    kill "$app_pid" 2>/dev/null || true
    wait "$app_pid" 2>/dev/null || true
    app_pid=""

    # The canvas keeps its 9:16 shape in the window, centred between bars.
    read -r px py <<<"$(awk -v w="$ww" -v h="$wh" -v x="$cx" -v y="$cy" -v ox="$wx" -v oy="$wy" \
        'BEGIN { s = (w / 1080 < h / 1920) ? w / 1080 : h / 1920; printf "%d %d", ox + (w - 1080 * s) / 2 + x * s - 4, oy + (h - 1920 * s) / 2 + y * s - 4 }')"
    rgb=$("$convert_bin" "$work/sheet-$atlas.png" -crop "9x9+$px+$py" +repage -scale '1x1!' \
        -format '%[fx:int(255*r+0.5)] %[fx:int(255*g+0.5)] %[fx:int(255*b+0.5)]' info:)
    awk -v c="$rgb" 'BEGIN { split(c, v, " "); d = (v[1] - 41) ^ 2 + (v[2] - 71) ^ 2 + (v[3] - 59) ^ 2; exit !(d > 400) }' \
        || fail "$atlas: its first sprite does not show at canvas ($cx, $cy): colour $rgb is the sheet's felt"
    echo "contact sheet: $atlas draws ($rgb at canvas $cx, $cy)"
done
echo "contact sheet: passed (${#checks[@]} atlases)"
