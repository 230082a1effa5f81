#!/usr/bin/env bash
# Windowed check of the art: the contact sheet tool opens each atlas in the real window under a virtual X server with
# openbox, a screenshot is taken from outside the process, and the first sprite of each atlas must show where the
# sheet places it (not the sheet's plain felt colour).
set -euo pipefail
cd "$(dirname "$0")/../.."
WS_WORK="$PWD/.smoke/sheet"
rm -rf "$WS_WORK"
source tests/smoke/lib.sh

configuration="${WS_CONFIGURATION:-Release}"
app="tools/ContactSheet/bin/$configuration/net10.0/ContactSheet.dll"
[ -f "$app" ] || dotnet build tools/ContactSheet -c "$configuration" -nologo -clp:ErrorsOnly

ws_start_display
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
    ws_start_app "$WS_WORK/sheet-$atlas.log" dotnet "$PWD/$app" --atlas "$atlas"
    ws_wait_window "Wild Sigil contact sheet"
    ws_wait_output "First frame drawn"
    grep -q "^Contact sheet: $atlas page 1 " "$WS_APP_LOG" || ws_fail "the sheet did not open on $atlas"
    sleep 0.3
    ws_window_geometry
    ws_screenshot "$WS_WORK/sheet-$atlas.png"
    ws_stop_app
    ws_check "$atlas: its first sprite at canvas ($cx, $cy), not the sheet's felt" "$(ws_canvas_mean "$WS_WORK/sheet-$atlas.png" "$cx" "$cy")" \
        "(r - 41) ^ 2 + (g - 71) ^ 2 + (b - 59) ^ 2 > 400"
done
echo "contact sheet: passed (${#checks[@]} atlases)"
