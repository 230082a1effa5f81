#!/usr/bin/env bash
# The reward screen in the real window, checked by screenshots in known regions of the 1080x1920 canvas. Winning a
# level by play is too slow and too much left to chance for every run, so two developer switches stand in for it:
# 1. the screen preview opens the screen over level 1003 with its first pack dealt and the first offered card chosen:
#    the felt band and the chosen card's gold Take button; a real click on the third card moves the choice there;
#    offering planets instead, the chosen card's Take button is greyed (the level's consumable row is hidden) and its
#    Use button is live;
# 2. the game started with --developer: real clicks start the first level, win it from the developer console, and
#    tap the level-won popup, which opens the reward screen over the battle screen (its band covers the chips box).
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
ws_until_colour "Take button of the first card" 129 1155 "$gold" 10
cp "$WS_SHOT" "$WS_WORK/reward-first.png"

ws_click 538 1000
ws_until_colour "Take button of the third card" 538 1155 "$gold" 10
ws_check "first card's button gone" "$(ws_canvas_mean "$WS_SHOT" 129 1155)" "$not_gold"
ws_app_alive || ws_fail "the preview ended during the clicks"
ws_stop_app

ws_start_app "$WS_WORK/preview.log" dotnet "$app" --window Panel_RewardSelect --variant planets
ws_wait_window "Wild Sigil screen preview"
ws_poll 60 grep -q "^Screen ready" "$WS_WORK/preview.log" || ws_fail "the reward screen with planets was not drawn"
ws_window_geometry
ws_until_colour "greyed Take button of the first planet" 152 1159 "r > 140 && r < b + 20 && b < r + 20" 10
ws_check "live Use button of the first planet" "$(ws_canvas_mean "$WS_SHOT" 350 1166)" "$gold"
ws_stop_app

ws_build_game
chips_blue="b > 180 && b > r + 80"
ws_finish_tutorial
ws_start_game "$WS_WORK/app.log" --developer
ws_wait_window "Wild Sigil"
ws_window_geometry
ws_until_colour "main menu start button" 330 1575 "$gold" 60
ws_click 540 1575
ws_until_colour "chips box of the level" 300 1185 "$chips_blue" 30
sleep 1
# The console's opener at the left edge, its Win Level button, its close button; then the popup's tap.
ws_click 60 260
sleep 1
ws_click 785 1660
sleep 0.5
ws_click 1000 150
sleep 4
ws_click 540 960
ws_until_colour "reward band over the chips box" 300 1185 "$felt" 20
ws_check "felt band below the reward row" "$(ws_canvas_mean "$WS_SHOT" 540 1262)" "$felt"
ws_app_alive || ws_fail "the game ended on the reward screen"
echo "reward screen: passed"
