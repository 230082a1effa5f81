#!/usr/bin/env bash
# Windowed check of a failed start: a copy of the built game whose packaged configuration lacks one table must say,
# on the console and in its window, which start-up step failed, and end with exit code 1 once the window is clicked or
# a key is pressed, instead of showing its loading picture for ever.
set -euo pipefail
cd "$(dirname "$0")/../.."
source tests/smoke/lib.sh
ws_build_game

broken="$WS_WORK/broken-game"
cp -r "$(dirname "$WS_APP")" "$broken"
rm "$broken/assets/Config/output_json/tbcard.json"
WS_APP="$broken/$(basename "$WS_APP")"

ws_start_display
# Once dismissed by a click, once by a key: each pressed and released at once, as a quick hand does.
for dismiss in click key; do
    ws_start_game "$WS_WORK/broken-$dismiss.log"
    ws_wait_window "Wild Sigil"
    ws_wait_log "start-up step 2 \(ConfigController\) failed"
    grep -q "Wild Sigil could not start: step 2 (ConfigController)" "$WS_WORK/broken-$dismiss.log" \
        || ws_fail "the console does not name the failed step: $(cat "$WS_WORK/broken-$dismiss.log")"
    ws_window_geometry
    sleep 0.5
    ws_screenshot "$WS_WORK/broken.png"
    ws_check "the darkened message panel" "$(ws_canvas_mean "$WS_WORK/broken.png" 540 300)" "r < 30 && g < 30 && b < 30"
    ws_app_alive || ws_fail "the game ended before its message could be read"

    if [ "$dismiss" = click ]; then
        ws_click 540 960
    else
        xdotool key Escape
    fi
    ws_poll 10 bash -c "! kill -0 $WS_APP_PID 2>/dev/null" || ws_fail "the game did not end after the $dismiss"
    set +e
    wait "$WS_APP_PID"
    code=$?
    set -e
    WS_APP_PID=""
    [ "$code" = 1 ] || ws_fail "the failed start ended with exit code $code after the $dismiss, expected 1"
    rm -f "$WS_GAME_LOG"
done
echo "startup failure: passed (step 2 named on the console and in the window, exit code 1 after a click and after a key)"
