#!/usr/bin/env bash
# Screenshots of previewed windows in the real window under a virtual X server with openbox, for looking at a
# screen while building it:
#   tools/ScreenPreview/shoot.sh OUT_DIR WINDOW[:VARIANT][@LANGUAGE] ...
# Each argument opens the preview tool once and writes OUT_DIR/WINDOW[-VARIANT]-LANGUAGE.png (the window only).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$(mkdir -p "$1" && cd "$1" && pwd)"
shift
# shellcheck source=../../tests/smoke/lib.sh
source "$root/tests/smoke/lib.sh"
app="$root/tools/ScreenPreview/bin/Release/net10.0/ScreenPreview.dll"
[ -f "$app" ] || dotnet build "$root/tools/ScreenPreview" -c Release -nologo -clp:ErrorsOnly
ws_start_display 1280x1024
for spec in "$@"; do
    window="${spec%%[:@]*}"
    variant="" language="c_english"
    [[ "$spec" == *:* ]] && variant="${spec#*:}" && variant="${variant%%@*}"
    [[ "$spec" == *@* ]] && language="${spec#*@}"
    name="$window${variant:+-$variant}-$language"
    ws_start_app "$WS_WORK/preview.log" dotnet "$app" --window "$window" --variant "$variant" --lang "$language"
    ws_wait_window "Wild Sigil screen preview"
    ws_poll 30 grep -q "^Screen ready" "$WS_WORK/preview.log" || ws_fail "$window was not drawn"
    sleep 0.3
    ws_window_geometry
    import -window root -crop "${WS_WW}x${WS_WH}+${WS_WX}+${WS_WY}" +repage "$out/$name.png"
    grep -E "\[(Error|Warning)\]" "$WS_WORK/preview.log" | grep -v "SendEvent\|事件名\|多语言" | head -5 || true
    ws_stop_app
    echo "$out/$name.png"
done
