#!/usr/bin/env bash
# The whole game played end to end in the real window: the desktop executable under Xvfb and openbox, on a fresh user
# folder, driven from outside by real mouse clicks and keys through xdotool, each screen checked by a screenshot in
# known regions of the 1080x1920 canvas. Three launches share one user folder:
#   1. first launch: the boot picture, the first two tutorial guides, the main menu with its guide, the first level
#      with its tips, one card played (a save point), then the window closed mid-level;
#   2. with the developer switch: the menu offers Continue, the game speed is raised, Continue brings the same hand
#      back, the level is won with a hand of four aces put in through the developer console, the won popup, the
#      reward screen (one card kept, a pack skipped), the next level lost by playing single cards, the loss screen,
#      home;
#   3. a plain restart keeps the game speed.
set -euo pipefail
source "$(dirname "$0")/lib.sh"
[ -f "$WS_APP" ] || dotnet build "$WS_ROOT/src/WildSigil.Desktop" -c "${WS_CONFIGURATION:-Release}" -nologo -clp:ErrorsOnly

gold="r > 170 && g > 120 && b < 110 && r > b + 80"
ribbon="r > 150 && g < 90 && b < 100"
felt="g > r + 15 && g > b && r < 90"
cream="r > 200 && g > 190 && b > 150"
red_coat="r > 150 && g < 110 && b < 110"
chips_blue="b > 180 && b > r + 80"
SAVE_FOLDER="$WS_HOME/.local/share/wild-sigil/save"

start_game() {
    ws_start_game "$WS_WORK/app-$1.log" "${@:2}"
    ws_wait_window "Wild Sigil"
    ws_window_geometry
}

shot() {
    WS_SHOT="$WS_WORK/$1.png"
    ws_screenshot "$WS_SHOT"
}

# crop SHOT CX CY W H OUT [SCALE]: the canvas rectangle (top-left CX CY, size W H in canvas pixels) of a screenshot,
# scaled (percent) as asked: the hand is compared at an eighth, so that its idle float of a pixel or two is no change.
crop() {
    local x y x2 y2
    read -r x y <<<"$(ws_canvas_point "$2" "$3")"
    read -r x2 y2 <<<"$(ws_canvas_point $(($2 + $4)) $(($3 + $5)))"
    "$WS_CONVERT" "$1" -crop "$((x2 - x))x$((y2 - y))+${x}+${y}" +repage -scale "${7:-100}%" "$6"
}

# difference A B: the normalised root-mean-square difference (0 same, 1 opposite) of two pictures of one size.
difference() {
    compare -metric RMSE "$1" "$2" null: 2>&1 | sed -E 's/.*\(([0-9.e-]+)\).*/\1/' || true
}

# expect_difference NAME A B TEST: fails unless TEST, an awk condition on d, holds for the pictures' difference.
expect_difference() {
    local d
    d=$(difference "$2" "$3")
    awk -v d="$d" "BEGIN { exit !($4) }" || ws_fail "$1: difference $d does not satisfy $4 ($2, $3)"
    echo "ok: $1 (difference $d)"
}

# step N: waits until tutorial step N opens for its tap; TARGET_X TARGET_Y are its target's canvas point (or empty).
step() {
    ws_wait_log "Guide step $1 ready" "${2:-30}"
    local at
    at=$(grep -a -m1 -o "Guide step $1 ready at canvas [0-9]*,[0-9]*" "$WS_GAME_LOG" | grep -o '[0-9]*,[0-9]*$' || true)
    TARGET_X="${at%,*}"
    TARGET_Y="${at#*,}"
    sleep 0.3
}

# tap: taps the open step's target, or the table when the step has none.
tap() {
    if [ -n "$TARGET_X" ]; then ws_click "$TARGET_X" "$TARGET_Y"; else ws_click 540 300; fi
}

# guides_seen: how many tutorial steps have opened for their tap so far.
guides_seen() { grep -a -c "Guide step [0-9]* ready" "$WS_GAME_LOG" 2>/dev/null || true; }

# new_guide_since COUNT: true once more than COUNT steps have opened.
new_guide_since() { [ "$(guides_seen)" -gt "$1" ]; }

# any_steps SECS: taps each step that opens within SECS seconds of the last, for guides that come with a level.
any_steps() {
    local seen line
    seen=$(guides_seen)
    while ws_poll "$1" new_guide_since "$seen"; do
        seen=$((seen + 1))
        line=$(grep -a -o "Guide step [0-9]* ready.*" "$WS_GAME_LOG" | sed -n "${seen}p")
        step "$(awk '{print $3}' <<<"$line")"
        tap
    done
}

# steps N...: each step in turn, tapped once it is ready.
steps() {
    for n in "$@"; do
        step "$n"
        tap
    done
}

# saved_run: a digest of the first section's save record, which holds the run in progress.
saved_run() { sha256sum "$SAVE_FOLDER/Section1.json" 2>/dev/null | cut -d' ' -f1; }

# until_saved BEFORE: waits until the run's record differs from BEFORE.
saved_since() { [ "$(saved_run)" != "$1" ]; }
until_saved() {
    ws_poll 30 saved_since "$1" || ws_fail "the run was not saved within 30 s"
}

# 1. First launch on a fresh user folder.
ws_start_display
start_game first
ws_wait_log "First frame drawn"
shot boot
ws_check "boot picture: felt" "$(ws_canvas_mean "$WS_SHOT" 540 115)" "g > r + 30 && g > b && g > 40"

# The first guide on the teaching table: the mascot beside its tip; the two cards the pointer shows, then the play.
step 301
shot guide-welcome
ws_check "guide: mascot's coat" "$(ws_canvas_mean "$WS_SHOT" 140 655 6)" "$red_coat"
ws_check "guide: tip bubble" "$(ws_canvas_mean "$WS_SHOT" 340 615 4)" "$cream"
tap
step 303
[ "${TARGET_Y:-0}" -gt 1300 ] || ws_fail "the first guide's card is at canvas $TARGET_X,$TARGET_Y, above the hand"
tap
steps 304 305
step 306
shot guide-play
ws_check "guide: the play button shown to tap" "$(ws_canvas_mean "$WS_SHOT" 760 1800)" "$gold"
tap

# The second guide: two cards discarded, four played, then the hand-type table paged to its end.
steps 401 403 404 405 406 407 408 409 410
step 411 60
shot guide-hand-types
ws_check "guide: hand-type table's chips" "$(ws_canvas_mean "$WS_SHOT" 394 540)" "$chips_blue"
for _ in $(seq 15); do
    grep -aq "Guide step 412 ready" "$WS_GAME_LOG" && break
    tap
    sleep 0.6
done
steps 412

# The main menu with its guide: the start button raised above the dim.
step 501
shot menu-guide
ws_check "main menu: mascot's coat" "$(ws_canvas_mean "$WS_SHOT" 144 1230 4)" "$red_coat"
tap
step 502
shot menu-start
ws_check "main menu: the start button" "$(ws_canvas_mean "$WS_SHOT" 450 1560)" "$gold"
crop "$WS_SHOT" 300 1530 480 90 "$WS_WORK/start-caption.png"
tap

# The first level with its tips over the table.
steps 601 602 603
ws_until_colour "level 1: the felt, the tips gone" 540 850 "$felt" 20
ws_check "level 1: the play button" "$(ws_canvas_mean "$WS_SHOT" 760 1800)" "$gold"
ws_check "level 1: the dealt hand" "$(ws_canvas_mean "$WS_SHOT" 540 1545)" "$cream"
ws_check "level 1: the chips box" "$(ws_canvas_mean "$WS_SHOT" 300 1185)" "$chips_blue"
ws_check "level 1: the empty score bar" "$(ws_canvas_mean "$WS_SHOT" 45 228)" "r < 60 && g < 70 && b < 60"
crop "$WS_SHOT" 110 1380 860 300 "$WS_WORK/hand-dealt.png" 12.5

# One card played: the lowest, on the right end of the hand. The hand is dealt up again and the run saved.
before=$(saved_run)
ws_click 910 1532
sleep 0.4
ws_click 860 1800
until_saved "$before"
sleep 1
shot level1-saved
ws_check "level 1: the hand dealt up after the play" "$(ws_canvas_mean "$WS_SHOT" 890 1560 30)" "r > 170 && g > 160 && b > 130"
crop "$WS_SHOT" 110 1380 860 300 "$WS_WORK/hand-saved.png" 12.5
crop "$WS_SHOT" 30 130 1020 70 "$WS_WORK/score-saved.png"

# The window is closed in the middle of the level: the game ends by itself, with code 0.
ws_close_window
[ "$WS_APP_CODE" = 0 ] || ws_fail "closing the window mid-level ended the game with code $WS_APP_CODE"
echo "ok: closing the window mid-level ended the game with code 0"

# ---------------------------------------------------------------------------------------------------------------------
# 2. A restart with the developer switch.
start_game second --developer
ws_until_colour "main menu after the restart" 330 1575 "$gold" 60
crop "$WS_SHOT" 300 1530 480 90 "$WS_WORK/continue-caption.png"
expect_difference "the start button now says something else (Continue)" "$WS_WORK/start-caption.png" "$WS_WORK/continue-caption.png" "d > 0.05"

# The settings: the game speed raised step by step to its top.
ws_click 1000 100
ws_until_colour "settings" 300 470 "$ribbon" 10
crop "$WS_SHOT" 705 1070 130 80 "$WS_WORK/speed-1.png"
for _ in 1 2 3 4; do
    ws_click 892 1110
    sleep 0.3
done
shot settings-fastest
crop "$WS_SHOT" 705 1070 130 80 "$WS_WORK/speed-4.png"
expect_difference "the speed shown changed" "$WS_WORK/speed-1.png" "$WS_WORK/speed-4.png" "d > 0.05"
ws_click 940 530
ws_until_colour "settings closed" 330 1575 "$gold" 10

# Continue brings the saved hand and score back.
ws_click 540 1575
ws_until_colour "level 1 continued" 760 1800 "$gold" 30
sleep 2
shot level1-continued
crop "$WS_SHOT" 110 1380 860 300 "$WS_WORK/hand-continued.png" 12.5
crop "$WS_SHOT" 30 130 1020 70 "$WS_WORK/score-continued.png"
expect_difference "the hand changed by the play" "$WS_WORK/hand-dealt.png" "$WS_WORK/hand-saved.png" "d > 0.03"
expect_difference "the same hand as before the close" "$WS_WORK/hand-saved.png" "$WS_WORK/hand-continued.png" "d < 0.02"
expect_difference "the same score as before the close" "$WS_WORK/score-saved.png" "$WS_WORK/score-continued.png" "d < 0.02"

# The developer console: the search for "A" lists the four aces; the first, the ace of spades, is put in the hand four
# times. The hand sorts them to its left end.
ws_click 60 260
ws_until_colour "developer console" 295 1050 "$gold" 10
ws_click 340 270
sleep 0.3
shot console-all
xdotool type --delay 100 "A"
sleep 0.5
shot console-aces
ws_click 225 397
sleep 0.3
for _ in 1 2 3 4; do
    ws_click 295 1050
    sleep 1
done
ws_click 1000 150
sleep 2
shot four-aces
ws_check "twelve cards in the hand" "$(ws_canvas_mean "$WS_SHOT" 140 1500 10)" "$cream"

# The four aces chosen and played: four of a kind wins the level. The won popup comes with its guide.
for x in 115 183 252 321; do
    ws_click "$x" 1499
    sleep 0.4
done
ws_click 860 1800
ws_until_colour "level won popup" 250 610 "r > 110 && r > g + 60 && r > b + 60" 30
steps 701 702
ws_until_colour "won popup: the reward pack" 470 830 "$gold" 10
ws_check "won popup: the score bar full" "$(ws_canvas_mean "$WS_SHOT" 900 228)" "$gold"
ws_click 540 1400

# The next level, lost on purpose: one low card a hand until no hands are left.
ws_until_colour "level 2: the play button" 760 1800 "$gold" 30
any_steps 3
for _ in 1 2 3 4; do
    before=$(saved_run)
    ws_click 910 1532
    sleep 0.4
    ws_click 860 1800
    until_saved "$before"
    sleep 0.5
done

# The loss screen, and its home button back to the main menu, which offers a new start.
ws_until_colour "loss screen" 260 436 "$ribbon" 30
ws_check "loss screen: the revive button" "$(ws_canvas_mean "$WS_SHOT" 330 1240)" "$gold"
ws_click 715 1385
ws_until_colour "home: the main menu" 330 1575 "$gold" 30
crop "$WS_SHOT" 300 1530 480 90 "$WS_WORK/home-caption.png"
expect_difference "the start button says Start again" "$WS_WORK/start-caption.png" "$WS_WORK/home-caption.png" "d < 0.02"
ws_close_window
[ "$WS_APP_CODE" = 0 ] || ws_fail "closing the window on the main menu ended the game with code $WS_APP_CODE"

# ---------------------------------------------------------------------------------------------------------------------
# 3. A plain restart keeps the game speed.
start_game third
ws_until_colour "main menu after the second restart" 330 1575 "$gold" 60
ws_click 1000 100
ws_until_colour "settings after the restart" 300 470 "$ribbon" 10
crop "$WS_SHOT" 705 1070 130 80 "$WS_WORK/speed-kept.png"
expect_difference "the game speed kept" "$WS_WORK/speed-4.png" "$WS_WORK/speed-kept.png" "d < 0.02"
ws_close_window
echo "e2e: passed"
