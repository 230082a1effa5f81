#!/usr/bin/env bash
# The tutorial in the real window: a first launch of the desktop executable under Xvfb and openbox runs the first
# guide's first steps with real mouse clicks through xdotool, quits in the second guide, starts again and runs that
# guide through the teaching page to the main menu's guide. Each step tells the log when it opens for its tap and
# where its target lies; screenshots check the mascot, the tip bubble and the dim in known regions of the canvas.
set -euo pipefail
source "$(dirname "$0")/lib.sh"
ws_build_game

# ready STEP: waits until the step opens for its tap and the objects it pops in have grown (a quarter second); sets
# TARGET_X TARGET_Y to its target's canvas point, if any.
ready() {
    ws_wait_log "Guide step $1 ready" 30
    sleep 0.3
    local at
    at=$(grep -a -m1 -o "Guide step $1 ready at canvas [0-9]*,[0-9]*" "$WS_GAME_LOG" | grep -o '[0-9]*,[0-9]*$' || true)
    TARGET_X="${at%,*}"
    TARGET_Y="${at#*,}"
}

shot() {
    WS_SHOT="$WS_WORK/$1.png"
    ws_screenshot "$WS_SHOT"
}

# reddest FILE CX CY W H: the red level (0-255) of the reddest pixel in a canvas rectangle of a screenshot (top-left
# corner CX CY, size W H in canvas pixels); the felt has little red, the bubble's cream and gold have much.
reddest() {
    local x y x2 y2
    read -r x y <<<"$(ws_canvas_point "$2" "$3")"
    read -r x2 y2 <<<"$(ws_canvas_point $(($2 + $4)) $(($3 + $5)))"
    "$WS_CONVERT" "$1" -crop "$((x2 - x))x$((y2 - y))+${x}+${y}" +repage -channel R -separate -format '%[fx:int(255*maxima)]' info:
}

cream="r > 215 && g > 205 && b > 175"
red_coat="r > 150 && g < 110 && b < 110"

ws_start_display
ws_start_game "$WS_WORK/app.log"
ws_wait_window "Wild Sigil"
ws_window_geometry

# The first guide opens on the teaching table: the mascot beside its typed tip.
ready 301
shot welcome
ws_check "mascot's coat" "$(ws_canvas_mean "$WS_SHOT" 140 655 6)" "$red_coat"
ws_check "tip bubble" "$(ws_canvas_mean "$WS_SHOT" 340 615 4)" "$cream"
felt=$(ws_canvas_mean "$WS_SHOT" 800 980 6)
ws_check "felt under the overlay" "$felt" "g > r + 15 && g > b"

# A tap anywhere moves on; the hand is dealt and the pointer shows the first card.
ws_click 540 300
ready 303
[ -n "$TARGET_X" ] || ws_fail "step 303 names no target"
[ "$TARGET_Y" -gt 1300 ] || ws_fail "the first card is at canvas $TARGET_X,$TARGET_Y, above the hand row"

# A tap beside the card is refused: the step stays.
ws_click 800 980
sleep 1
! grep -aq "Guide step 304 ready" "$WS_GAME_LOG" || ws_fail "a tap beside the target moved the guide on"
echo "ok: a tap beside the target is refused"

# Taps on the two cards the pointer shows choose them; the hand type is then raised above the dim.
ws_click "$TARGET_X" "$TARGET_Y"
ready 304
echo "ok: the first card was chosen through the overlay"
ws_click "$TARGET_X" "$TARGET_Y"
ready 305
shot dimmed
dimmed=$(ws_canvas_mean "$WS_SHOT" 800 980 6)
read -r _ felt_g _ <<<"$felt"
ws_check "dim around the raised hand type" "$dimmed" "g < $felt_g * 0.5"
ws_check "mascot still there" "$(ws_canvas_mean "$WS_SHOT" 140 655 6)" "$red_coat"

# A tap goes on; the play button ends the first guide, and the second one starts by itself.
ws_click 540 300
ready 306
[ -n "$TARGET_X" ] || ws_fail "step 306 names no target"
# A one-line tip: below the bubble's tail, between the frame's left end and its body, only the felt shows (a frame
# drawn smaller than its picture squeezes its middle band into a line that sticks out there).
shot one_line_tip
red=$(reddest "$WS_SHOT" 291 588 18 58)
[ "$red" -lt 70 ] || ws_fail "a line sticks out of the one-line tip bubble (red $red beside its tail)"
echo "ok: nothing sticks out of the one-line tip bubble (red $red beside its tail)"
ws_click "$TARGET_X" "$TARGET_Y"
ready 401
echo "ok: the second guide follows the first"

# Quit in the middle of the second guide: the next start resumes that guide from its first step.
ws_click 540 300
ready 403
ws_app_alive || ws_fail "the game ended during the tutorial"
ws_stop_app
mv "$WS_GAME_LOG" "$WS_GAME_LOG.first"
ws_start_game "$WS_WORK/app2.log"
ws_wait_window "Wild Sigil"
ws_window_geometry
ready 401
grep -aq "Guide step 301 ready" "$WS_GAME_LOG" && ws_fail "the finished first guide came back"
echo "ok: the second guide resumes after a quit"

# Through the second guide with the pointer's targets: two cards, the discard, four cards, the play.
ws_click 540 300
for step in 403 404 405 406 407 408 409 410; do
    ready "$step"
    [ -n "$TARGET_X" ] || ws_fail "step $step names no target"
    ws_click "$TARGET_X" "$TARGET_Y"
done

# The teaching page: the right arrow pages to the last hand type, whose cards lie on their cream base.
ready 411
[ -n "$TARGET_X" ] || ws_fail "step 411 names no target"
for _ in 1 2 3 4 5; do
    ws_click "$TARGET_X" "$TARGET_Y"
    sleep 0.5
done
ready 412
shot teaching_page
ws_check "last demonstration card's base" "$(ws_canvas_mean "$WS_SHOT" 892 850 6)" "$cream"
ws_check "page's mascot" "$(ws_canvas_mean "$WS_SHOT" 140 1850 6)" "$red_coat"

# A tap closes the page; the main menu's guide starts.
ws_click 540 300
ready 501
shot main_menu
ws_check "main menu's start button" "$(ws_canvas_mean "$WS_SHOT" 400 1590 4)" "r > 200 && g > 130 && b < 110"
ws_app_alive || ws_fail "the game ended during the tutorial"
ws_stop_app
echo "tutorial: passed"
