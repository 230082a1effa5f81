#!/usr/bin/env bash
# The reward screen in the real window. Reaching it by play takes a won level, too slow and too much left to chance
# for every run, so the screen preview (a developer tool) opens it over level 1003 with its first pack dealt and the
# first offered card chosen. Checked by screenshots in known regions of the 1080x1920 canvas: the felt band, the
# chosen card's gold Take button; then a real click on the third card moves the choice and its button there.
set -euo pipefail
source "$(dirname "$0")/lib.sh"
app="$WS_ROOT/tools/ScreenPreview/bin/Release/net10.0/ScreenPreview.dll"
[ -f "$app" ] || dotnet build "$WS_ROOT/tools/ScreenPreview" -c Release -nologo -clp:ErrorsOnly

gold="r > 170 && g > 120 && r > b + 60"
felt="g > r + 15 && g > b && r < 90"
not_gold="!($gold)"

ws_start_display 1280x1024
ws_start_app "$WS_WORK/preview.log" dotnet "$app" --window Panel_RewardSelect
ws_wait_window "Wild Sigil screen preview"
ws_poll 60 grep -q "^Screen ready" "$WS_WORK/preview.log" || ws_fail "the reward screen was not drawn"
ws_window_geometry

ws_until_colour "felt band below the reward row" 540 1262 "$felt" 10
ws_until_colour "Take button of the first card" 129 1136 "$gold" 10
cp "$WS_SHOT" "$WS_WORK/reward-first.png"

ws_click 538 1010
ws_until_colour "Take button of the third card" 538 1136 "$gold" 10
ws_check "first card's button gone" "$(ws_canvas_mean "$WS_SHOT" 129 1136)" "$not_gold"
ws_app_alive || ws_fail "the preview ended during the clicks"
echo "reward screen: passed"
