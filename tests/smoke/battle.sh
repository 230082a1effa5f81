#!/usr/bin/env bash
# A level played in the real window: the desktop executable under Xvfb and openbox, driven by real mouse clicks
# through xdotool, checked by screenshots in known regions of the 1080x1920 canvas. A player past the tutorial starts
# the first level from the main menu, sees the battle screen (score bar, counters, buttons, hand), selects two cards
# of the hand, plays them and sees the score bar fill.
set -euo pipefail
source "$(dirname "$0")/lib.sh"
ws_build_game

gold="r > 170 && g > 120 && b < 110 && r > b + 80"
red="r > 150 && g < 90 && b < 90"
felt="g > r + 15 && g > b && r < 90"
dark="r < 60 && g < 70 && b < 60"
cream="r > 200 && g > 190 && b > 150"
chips_blue="b > 180 && b > r + 80"
mult_red="r > 170 && g < 110 && b < 110"

ws_start_display
ws_finish_tutorial
ws_start_game "$WS_WORK/app.log"
ws_wait_window "Wild Sigil"
ws_window_geometry

ws_until_colour "main menu start button" 330 1575 "$gold" 60
ws_click 540 1575

# The battle screen: play and discard buttons, the empty score bar's dark track, the chips and multiplier boxes,
# the felt between the rows, the dealt hand's cream cards.
ws_until_colour "play button" 760 1800 "$gold" 30
ws_until_colour "dealt hand" 540 1545 "$cream" 10
# Left of the caption: longer captions (German "Abwerfen") reach the middle of the button.
ws_check "discard button" "$(ws_canvas_mean "$WS_SHOT" 80 1800)" "$red"
ws_check "empty score bar" "$(ws_canvas_mean "$WS_SHOT" 45 228)" "$dark"
ws_check "chips box" "$(ws_canvas_mean "$WS_SHOT" 300 1185)" "$chips_blue"
ws_check "multiplier box" "$(ws_canvas_mean "$WS_SHOT" 780 1185)" "$mult_red"
ws_check "felt above the hand type" "$(ws_canvas_mean "$WS_SHOT" 540 960)" "$felt"
cp "$WS_SHOT" "$WS_WORK/battle-before.png"

# Two cards of the hand are selected (their left edges show beside their neighbours), then played.
ws_click 130 1500
sleep 0.4
ws_click 236 1500
sleep 0.4
ws_click 860 1800

# The played hand scores: the gold fill grows from the bar's left end, and the hand is dealt up again.
ws_until_colour "score bar filled by the play" 45 228 "$gold" 30
ws_until_colour "level goes on with the hand refilled" 540 1545 "$cream" 30
ws_app_alive || ws_fail "the game ended during the play"
echo "battle: passed"
