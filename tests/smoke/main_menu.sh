#!/usr/bin/env bash
# The main menu and the settings in the real window: the desktop executable under Xvfb and openbox, driven by real
# mouse clicks through xdotool, checked by screenshots in known regions of the 1080x1920 canvas. A player past the
# tutorial: the carousel's arrows, the settings popup and its music switch (kept across a restart) and the start
# button that opens the level.
set -euo pipefail
source "$(dirname "$0")/lib.sh"
ws_build_game

gold="r > 170 && g > 120 && b < 110 && r > b + 80"
felt="g > r + 15 && g > b && r < 90"
switch_on="g > r + 40 && g > 120"
# An arrow button (felt disc, gold rim and chevron) against the bare ring background where none is shown.
arrow="r > 60"
no_arrow="r < 40 && g > r + 30"
switch_off="r < 130 && g < 130 && b < 130 && (g - r) < 20 && (r - b) < 20"

start_game() {
    ws_start_game "$WS_WORK/app-$1.log"
    ws_wait_window "Wild Sigil"
    ws_window_geometry
}

ws_start_display
ws_finish_tutorial
start_game first

# The main menu: the gold start button, the felt below the ring, the settings button, no back arrow on section 1.
ws_until_colour "start button" 330 1575 "$gold" 60
ws_check "felt beside the ring" "$(ws_canvas_mean "$WS_SHOT" 540 230)" "$felt"
ws_check "next arrow shown" "$(ws_canvas_mean "$WS_SHOT" 1000 817 8)" "$arrow"
ws_check "no back arrow on the first section" "$(ws_canvas_mean "$WS_SHOT" 80 817 8)" "$no_arrow"

# The next arrow: the carousel moves to section 2, so the back arrow appears.
ws_click 1000 817
ws_until_colour "back arrow after next" 80 817 "$arrow" 10 8
ws_click 80 817
ws_until_colour "back arrow gone after back" 80 817 "$no_arrow" 10 8

# The settings button opens the popup with music on; a click turns it off.
ws_click 1000 100
ws_until_colour "settings title ribbon" 300 470 "r > 150 && g < 90 && b < 100" 10
ws_until_colour "music switch on" 807 690 "$switch_on" 5
ws_click 807 690
ws_until_colour "music switch off" 807 690 "$switch_off" 5
ws_click 940 530
ws_until_colour "settings closed, main menu back" 330 1575 "$gold" 10
ws_stop_app

# A restart keeps the switch off.
start_game second
ws_until_colour "start button after the restart" 330 1575 "$gold" 60
ws_click 1000 100
ws_until_colour "settings reopened" 300 470 "r > 150 && g < 90 && b < 100" 10
ws_until_colour "music still off after the restart" 807 690 "$switch_off" 5
ws_click 940 530
ws_until_colour "settings closed again" 330 1575 "$gold" 10

# The start button opens the first level: the menu and its start button leave the screen.
ws_click 540 1575
ws_until_colour "the level replaces the menu" 330 1575 "!($gold)" 15
ws_app_alive || ws_fail "the game ended after the start button"
ws_stop_app
echo "main menu: passed"
