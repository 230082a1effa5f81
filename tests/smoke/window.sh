#!/usr/bin/env bash
# Window behaviour of the real desktop executable under Xvfb and openbox: at other window sizes the portrait table
# stays letterboxed and a click lands on what is drawn under the mouse; closing the window through the window manager
# ends the game with code 0, quietly, and keeps what was changed before.
set -euo pipefail
source "$(dirname "$0")/lib.sh"
ws_build_game

gold="r > 170 && g > 120 && b < 110 && r > b + 80"
ribbon="r > 150 && g < 90 && b < 100"
switch_on="g > r + 40 && g > 120"
switch_off="r < 130 && g < 130 && b < 130 && (g - r) < 20 && (r - b) < 20"
black="r < 10 && g < 10 && b < 10"

# check_bar NAME X Y: a black bar at that point of the screen (screen pixels).
check_bar() { ws_check "$1" "$(ws_region_mean "$WS_SHOT" "$2" "$3" 5 5)" "$black"; }

# toggle_music_at W H: at a window of W x H, the settings button opens the popup where the letterbox puts it, and the
# music switch flips under the mouse; the popup is closed again.
toggle_music_at() {
    local want="$1"
    ws_click 1000 100
    ws_until_colour "settings ribbon in ${WS_WW}x${WS_WH}" 300 470 "$ribbon" 10
    ws_click 807 690
    ws_until_colour "music switch turned ${want} in ${WS_WW}x${WS_WH}" 807 690 "$( [ "$want" = on ] && echo "$switch_on" || echo "$switch_off")" 5
    ws_click 940 530
    ws_until_colour "settings closed in ${WS_WW}x${WS_WH}" 330 1575 "$gold" 10
}

ws_start_display 1280x1024
ws_finish_tutorial
ws_start_game "$WS_WORK/app.log"
ws_wait_window "Wild Sigil"
ws_window_geometry
ws_until_colour "main menu" 330 1575 "$gold" 60

# Landscape: bars left and right, the whole table between them, and clicks mapped through the letterbox.
ws_resize 1000 500
ws_until_colour "start button in landscape" 330 1575 "$gold" 5
check_bar "bar left of the table" $((WS_WX + 40)) $((WS_WY + 250))
check_bar "bar right of the table" $((WS_WX + WS_WW - 45)) $((WS_WY + 250))
toggle_music_at off

# Narrow and tall: bars above and below.
ws_resize 420 1000
ws_until_colour "start button in a tall window" 330 1575 "$gold" 5
check_bar "bar above the table" $((WS_WX + 210)) $((WS_WY + 60))
check_bar "bar below the table" $((WS_WX + 210)) $((WS_WY + WS_WH - 65))
toggle_music_at on
toggle_music_at off

# Closed by the window manager (as its title-bar button or Alt+F4 does): the game ends by itself with code 0.
ws_close_window
[ "$WS_APP_CODE" = 0 ] || ws_fail "the game ended with code $WS_APP_CODE after its window was closed"
! grep -E "\[(Error|Fatal)\]" "$WS_GAME_LOG" || ws_fail "errors were logged before or at the close"
echo "ok: closing the window ended the game with code 0 and no error"

# What was changed before the close is kept: the music stays off after a restart.
ws_start_game "$WS_WORK/app-again.log"
ws_wait_window "Wild Sigil"
ws_window_geometry
ws_until_colour "main menu after the restart" 330 1575 "$gold" 60
ws_click 1000 100
ws_until_colour "music still off after the close" 807 690 "$switch_off" 10
ws_stop_app
echo "window: passed"
