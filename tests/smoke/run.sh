#!/usr/bin/env bash
# Windowed smoke test: the real desktop executable under a virtual X server with openbox as window manager and
# software GL. Checks the window's real size and position, the boot picture in known regions, the first screen the
# start-up sequence opens in its place (at three window sizes), the minimum size, a quiet console and the user
# folders; and that a missing display or home ends with a message.
set -euo pipefail
cd "$(dirname "$0")/../.."
WS_WORK="$PWD/.smoke"
rm -rf "$WS_WORK"
source tests/smoke/lib.sh

ws_build_game

# expect_exit NAME CODE TEXT ENV...: the executable, run with the environment changes, ends with CODE and says TEXT.
expect_exit() {
    local name="$1" expected="$2" text="$3" code
    shift 3
    set +e
    (cd "$WS_WORK" && env "$@" timeout 30 "$WS_APP") >"$WS_WORK/$name.out" 2>"$WS_WORK/$name.err"
    code=$?
    set -e
    [ "$code" = "$expected" ] || ws_fail "$name: the exit code was $code, expected $expected ($(cat "$WS_WORK/$name.err"))"
    grep -qF -- "$text" "$WS_WORK/$name.err" || ws_fail "$name: the message was: $(cat "$WS_WORK/$name.err")"
    echo "ok: $name ends with code $code and says so"
}

expect_exit no-display 2 "DISPLAY" -u DISPLAY -u WAYLAND_DISPLAY HOME="$WS_WORK/other-home"
expect_exit unreachable-display 1 ":9876" DISPLAY=:9876 HOME="$WS_WORK/other-home"
expect_exit no-home 3 "HOME is not set" -u HOME -u XDG_CONFIG_HOME -u XDG_DATA_HOME
[ ! -e "$WS_WORK/.local" ] && [ ! -e "$WS_WORK/.config" ] || ws_fail "without a home, files were put in the current folder"

# A player past the tutorial, so the first screen is the main menu (tests/smoke/tutorial.sh starts a fresh one).
ws_finish_tutorial
screen_width=1280
screen_height=1024
ws_start_display "${screen_width}x${screen_height}"
ws_start_game "$WS_WORK/app.log"
ws_wait_window "Wild Sigil"
ws_wait_log "First frame drawn"

# The window opens at the canvas aspect, 90% of the screen's height, centred, and wholly on the screen.
ws_window_geometry
expected_height=$((screen_height * 9 / 10))
expected_width=$((expected_height * WS_CANVAS_WIDTH / WS_CANVAS_HEIGHT))
[ "$WS_WW" = "$expected_width" ] && [ "$WS_WH" = "$expected_height" ] \
    || ws_fail "the window is ${WS_WW}x${WS_WH}, expected ${expected_width}x${expected_height}"
[ "$WS_WX" -ge 0 ] && [ "$WS_WY" -ge 0 ] && [ $((WS_WX + WS_WW)) -le $screen_width ] && [ $((WS_WY + WS_WH)) -le $screen_height ] \
    || ws_fail "the window at ${WS_WX},${WS_WY} (${WS_WW}x${WS_WH}) leaves the screen"
[ $(((WS_WX + WS_WW / 2 - screen_width / 2) ** 2)) -le 4 ] || ws_fail "the window at x ${WS_WX} is not centred"
echo "ok: window ${WS_WW}x${WS_WH} at ${WS_WX},${WS_WY}"

# check_boot_picture SHOT: the boot picture's felt, middle card and heart where the canvas puts them.
check_boot_picture() {
    ws_check "felt background" "$(ws_canvas_mean "$1" 540 115)" "g > r + 30 && g > b && g > 40"
    ws_check "middle card face" "$(ws_canvas_mean "$1" 540 1008 3)" "r > 200 && g > 200 && b > 180"
    ws_check "heart on the middle card" "$(ws_canvas_mean "$1" 540 864 2)" "r > 150 && g < 90 && b < 90"
    ws_check "darker felt at the bottom" "$(ws_canvas_mean "$1" 540 1843)" "g > r + 10 && g < 45"
}

# The boot picture stays until the start-up sequence's seventh step, more than half a second of fixed waits away.
ws_screenshot "$WS_WORK/screen.png"
check_boot_picture "$WS_WORK/screen.png"
ws_check "screen outside the window" "$(ws_region_mean "$WS_WORK/screen.png" 2 2 9 9)" "r < 10 && g < 10 && b < 10"

# check_first_screen SHOT: the boot picture has given way to the first screen on the felt, top to bottom.
check_first_screen() {
    ws_check "felt at the top" "$(ws_canvas_mean "$1" 540 115)" "g > r + 30 && g > b && g > 40"
    ws_check "no card face where the middle card was" "$(ws_canvas_mean "$1" 540 1008 3)" "!(r > 200 && g > 200 && b > 180) && g > r"
    ws_check "felt at the bottom" "$(ws_canvas_mean "$1" 540 1843)" "g > r + 30 && g > b && g > 40"
}

ws_wait_log "First screen shown"
ws_screenshot "$WS_WORK/first-screen.png"
check_first_screen "$WS_WORK/first-screen.png"

# A click lands where the letterbox puts the canvas point (the plumbing later window tests click through).
ws_click 540 960
read -r want_x want_y <<<"$(ws_canvas_point 540 960)"
eval "$(xdotool getmouselocation --shell)"
[ "$X" = "$want_x" ] && [ "$Y" = "$want_y" ] || ws_fail "the click went to $X,$Y instead of $want_x,$want_y"
ws_app_alive || ws_fail "the game ended after a click"
echo "ok: click at canvas (540, 960) went to screen $X,$Y"
# The window's events reach the game as they come, so a press and release between two frames are not lost.
grep -q "Input: the window's mouse and key events are taken as they come" "$WS_GAME_LOG" \
    || ws_fail "the game reads the mouse and keys only once a frame: quick clicks and key presses are lost"

# Resizable: landscape puts black bars left and right of the whole picture.
ws_resize 800 600
[ "$WS_WW" = 800 ] && [ "$WS_WH" = 600 ] || ws_fail "resizing to 800x600 gave ${WS_WW}x${WS_WH}"
ws_screenshot "$WS_WORK/landscape.png"
check_first_screen "$WS_WORK/landscape.png"
ws_check "bar left of the canvas" "$(ws_region_mean "$WS_WORK/landscape.png" $((WS_WX + 20)) $((WS_WY + 300)) 9 9)" "r < 10 && g < 10 && b < 10"
ws_check "bar right of the canvas" "$(ws_region_mean "$WS_WORK/landscape.png" $((WS_WX + 770)) $((WS_WY + 300)) 9 9)" "r < 10 && g < 10 && b < 10"

# Taller than half the canvas: still the whole first screen.
ws_resize 560 996
[ "$WS_WH" = 996 ] || ws_fail "resizing to 560x996 gave ${WS_WW}x${WS_WH}"
ws_screenshot "$WS_WORK/tall.png"
check_first_screen "$WS_WORK/tall.png"

# The window manager keeps the window at least a quarter of its preferred size.
ws_resize 40 40
[ "$WS_WW" -ge 135 ] && [ "$WS_WH" -ge 240 ] && [ "$WS_WW" -le 200 ] && [ "$WS_WH" -le 300 ] \
    || ws_fail "shrinking the window gave ${WS_WW}x${WS_WH}, expected about the 135x240 minimum"
echo "ok: smallest window ${WS_WW}x${WS_WH}"
ws_app_alive || ws_fail "the game ended while its window was resized"
ws_stop_app

# A quiet console; the start-up information is in the log file, in the folders made under the new home.
! grep -q "\[Info\]" "$WS_WORK/app.log" || ws_fail "the console shows information lines: $(grep -m3 "\[Info\]" "$WS_WORK/app.log")"
grep -q "\[Info\] raylib:     > Display size: ${screen_width} x ${screen_height}$" "$WS_GAME_LOG" \
    || ws_fail "the log file lacks the window library's start-up lines, its numbers filled in"
[ -d "$WS_HOME/.config/wild-sigil" ] || ws_fail "the config folder was not made under the new home"
[ ! -e "$WS_WORK/.local" ] || ws_fail "files were put in the current folder"
echo "ok: console $(wc -l <"$WS_WORK/app.log") lines, log file $(wc -l <"$WS_GAME_LOG") lines"

echo "smoke: passed ($(grep -m1 -o 'First frame drawn.*' "$WS_GAME_LOG"); $(grep -m1 -o 'First screen shown.*' "$WS_GAME_LOG"))"
tests/smoke/contact_sheet.sh
tests/smoke/startup_failure.sh
tests/smoke/text_sheet.sh
tests/smoke/main_menu.sh
tests/smoke/tutorial.sh
tests/smoke/battle.sh
tests/smoke/reward_screen.sh
tests/smoke/window.sh
tests/smoke/e2e.sh
