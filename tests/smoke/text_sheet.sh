#!/usr/bin/env bash
# Windowed check of the text engine: the text sheet tool opens in the real window under a virtual X server with
# openbox, once for each language of the game, chosen through LANG as the game chooses it. A screenshot is taken from
# outside the process; every sample text must have ink in its box, and no text may need more room than its box.
# The screenshots stay in .smoke/text/ for a look.
set -euo pipefail
cd "$(dirname "$0")/../.."
WS_WORK="$PWD/.smoke/text"
rm -rf "$WS_WORK"
source tests/smoke/lib.sh

configuration="${WS_CONFIGURATION:-Release}"
app="tools/TextSheet/bin/$configuration/net10.0/TextSheet.dll"
[ -f "$app" ] || dotnet build tools/TextSheet -c "$configuration" -nologo -clp:ErrorsOnly

# locale, then the column the game must choose for it.
languages=(
    "en_US.UTF-8 c_english" "zh_CN.UTF-8 c_chs" "zh_TW.UTF-8 c_cht" "ja_JP.UTF-8 c_japanese" "ko_KR.UTF-8 c_korean"
    "th_TH.UTF-8 c_thai" "vi_VN.UTF-8 c_vietnamese" "id_ID.UTF-8 c_indonesia" "es_ES.UTF-8 c_spanish"
    "pt_BR.UTF-8 c_portuguese" "fr_FR.UTF-8 c_french" "ru_RU.UTF-8 c_russian" "de_DE.UTF-8 c_german"
)
# The top of each sample box on the canvas (y down) and its height, as the sheet lays them out.
boxes=(90 176 262 348 434 520 646 772 898 1074 1310 1586)
heights=(70 70 70 70 70 110 110 110 160 220 260 300)

ws_start_display 1400x1600
for entry in "${languages[@]}"; do
    read -r locale column <<<"$entry"
    ws_start_app "$WS_WORK/sheet-$column.log" env LANG="$locale" LC_ALL= LC_MESSAGES= dotnet "$PWD/$app"
    ws_wait_window "Wild Sigil text sheet"
    ws_wait_output "First frame drawn"
    grep -q "^Text sheet: $column " "$WS_APP_LOG" || ws_fail "LANG=$locale did not choose $column: $(grep '^Text sheet' "$WS_APP_LOG")"
    sleep 0.3
    ws_window_geometry
    ws_screenshot "$WS_WORK/sheet-$column.png"
    ws_stop_app
    if grep -q "needs" "$WS_APP_LOG"; then
        ws_fail "$column: $(grep needs "$WS_APP_LOG" | tr '\n' ' ')"
    fi
    # Cream ink over the dark box (20, 41, 33): the texts stand in the middle of their boxes, from the left.
    for i in "${!boxes[@]}"; do
        middle=$((boxes[$i] + heights[$i] / 2))
        read -r left top <<<"$(ws_canvas_point 50 $((middle - 20)))"
        read -r right bottom <<<"$(ws_canvas_point 300 $((middle + 20)))"
        ws_check "$column: ink in box $((i + 1))" "$(ws_region_mean "$WS_WORK/sheet-$column.png" "$left" "$top" $((right - left)) $((bottom - top)))" \
            "r + g + b > 20 + 41 + 33 + 40"
    done
done
echo "text sheet: passed (${#languages[@]} languages)"
