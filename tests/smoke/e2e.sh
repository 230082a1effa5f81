#!/usr/bin/env bash
# The whole game played end to end in the real window: the desktop executable under Xvfb and openbox, on a fresh user
# folder, driven from outside by real mouse clicks and keys through xdotool, each screen checked by a screenshot in
# known regions of the 1080x1920 canvas. Three launches share one user folder:
#   1. first launch: the boot picture, the first two tutorial guides, the main menu with its guide, the first level
#      with its tips, one card played (a save point), then the window closed mid-level;
#   2. with the developer switch: the menu offers Continue, the game speed is raised, Continue brings the same hand
#      back, the level is won with four aces put in the hand through the developer console, the won popup, the
#      reward screen (one card kept), the next level lost by playing single cards, the loss screen, home; then the
#      fourth section unlocked through the console, its first level won there, and its reward pack skipped;
#   3. a plain restart keeps the game speed.
set -euo pipefail
source "$(dirname "$0")/lib.sh"
ws_build_game

gold="r > 170 && g > 120 && b < 110 && r > b + 80"
ribbon="r > 150 && g < 90 && b < 100"
felt="g > r + 15 && g > b && r < 90"
cream="r > 200 && g > 190 && b > 150"
red_coat="r > 150 && g < 110 && b < 110"
chips_blue="b > 180 && b > r + 80"
greyed="r > 120 && r < 170 && (r - b) < 10 && (b - r) < 10"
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
# scaled to SCALE percent.
crop() {
    local x y x2 y2
    read -r x y <<<"$(ws_canvas_point "$2" "$3")"
    read -r x2 y2 <<<"$(ws_canvas_point $(($2 + $4)) $(($3 + $5)))"
    "$WS_CONVERT" "$1" -crop "$((x2 - x))x$((y2 - y))+${x}+${y}" +repage -scale "${7:-100}%" "$6"
}

# hand_shot NAME: the hand row, with the mouse moved to the bare felt first, so that no card is lifted under it; at a
# quarter of its size, so that the cards' idle float (under a pixel) counts far less than one card changed.
hand_shot() {
    local x y
    read -r x y <<<"$(ws_canvas_point 540 850)"
    xdotool mousemove "$x" "$y"
    sleep 0.5
    shot "$1"
    crop "$WS_SHOT" 110 1380 860 300 "$WS_WORK/$1-hand.png" 25
}

# hand_closest NAME REFERENCE: the smallest difference between the hand row (as hand_shot takes it) and REFERENCE over
# half a swing of the cards' idle float (1.8 s), so that two pictures of one hand are compared at about one phase of it.
hand_closest() {
    local best=1 d i
    for i in $(seq 7); do
        hand_shot "$1-$i"
        d=$(difference "$2" "$WS_WORK/$1-$i-hand.png")
        best=$(awk -v a="$best" -v b="$d" 'BEGIN { print (b < a) ? b : a }')
        sleep 0.3
    done
    echo "$best"
}

# difference A B: the normalised root-mean-square difference (0 same, 1 opposite) of two pictures of one size.
difference() {
    local out
    out=$(compare -metric RMSE "$1" "$2" null: 2>&1 || true)
    [[ "$out" =~ \(([0-9.e-]+)\) ]] || ws_fail "the pictures $1 and $2 could not be compared: $out"
    echo "${BASH_REMATCH[1]}"
}

# expect_difference NAME A B TEST: fails unless TEST, an awk condition on d, holds for the pictures' difference.
expect_difference() {
    local d
    d=$(difference "$2" "$3")
    awk -v d="$d" "BEGIN { exit !($4) }" || ws_fail "$1: difference $d does not satisfy $4 ($2, $3)"
    echo "ok: $1 (difference $d)"
}

# colour_is "r g b" TEST: true when the colour passes TEST (as ws_check), without a word.
colour_is() { awk -v c="$1" "BEGIN { split(c, v, \" \"); r = v[1]; g = v[2]; b = v[3]; exit !($2) }"; }

# ad_shown: whether the stand-in ad's picture and close button cover the screen in the last shot.
ad_shown() { colour_is "$(ws_canvas_mean "$WS_SHOT" 540 700)" "$cream" && colour_is "$(ws_canvas_mean "$WS_SHOT" 870 250)" "$gold"; }

# won_popup NAME: waits for the level-won popup's pack; an interstitial ad that shows over it first is closed by its X.
won_popup() {
    for _ in $(seq 120); do
        shot "${1// /-}-won"
        if ad_shown; then
            echo "ok: $1: an interstitial ad over the won popup, closed by its X"
            ws_click 920 300
            sleep 0.5
        fi
        colour_is "$(ws_canvas_mean "$WS_SHOT" 470 830)" "$gold" && break
        sleep 0.25
    done
    ws_check "$1: the won popup's reward pack" "$(ws_canvas_mean "$WS_SHOT" 470 830)" "$gold"
}

# developer_console: opens the developer console from its floating button.
developer_console() {
    ws_click 60 260
    ws_until_colour "developer console" 295 1050 "$gold" 10
}

# console_number Y TEXT: in the developer console, types TEXT into the number field of the row at canvas height Y,
# presses the row's button and closes the console.
console_number() {
    developer_console
    ws_click 295 "$1"
    sleep 0.5
    xdotool type --delay 100 -- "$2"
    sleep 0.5
    ws_click 785 "$1"
    sleep 1
    ws_click 1000 150
    sleep 1
}

# play_lowest: plays the lowest card alone (the hand's right end) and waits until the run is saved after it.
play_lowest() {
    local before
    before=$(saved_run)
    ws_click 910 1532
    sleep 0.4
    ws_click 860 1800
    until_saved "$before"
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
crop "$WS_SHOT" 400 1535 280 80 "$WS_WORK/start-caption.png"
tap

# The first level with its tips over the table.
steps 601 602 603
ws_until_colour "level 1: the felt, the tips gone" 540 850 "$felt" 20
ws_check "level 1: the play button" "$(ws_canvas_mean "$WS_SHOT" 760 1800)" "$gold"
ws_check "level 1: the dealt hand" "$(ws_canvas_mean "$WS_SHOT" 540 1545)" "$cream"
ws_check "level 1: the chips box" "$(ws_canvas_mean "$WS_SHOT" 300 1185)" "$chips_blue"
ws_check "level 1: the empty score bar" "$(ws_canvas_mean "$WS_SHOT" 45 228)" "r < 60 && g < 70 && b < 60"
crop "$WS_SHOT" 860 215 180 60 "$WS_WORK/target-1.png"
hand_shot dealt

# One card played: the lowest, on the right end of the hand. The hand is dealt up again and the run saved.
play_lowest
sleep 1
hand_shot saved
ws_check "level 1: the hand dealt up after the play" "$(ws_canvas_mean "$WS_SHOT" 890 1560 30)" "r > 170 && g > 160 && b > 130"
crop "$WS_SHOT" 30 130 1020 70 "$WS_WORK/score-saved.png"

# The window is closed in the middle of the level: the game ends by itself, with code 0.
ws_close_window
[ "$WS_APP_CODE" = 0 ] || ws_fail "closing the window mid-level ended the game with code $WS_APP_CODE"
echo "ok: closing the window mid-level ended the game with code 0"

# ---------------------------------------------------------------------------------------------------------------------
# 2. A restart with the developer switch.
start_game second --developer
ws_until_colour "main menu after the restart" 330 1575 "$gold" 60
crop "$WS_SHOT" 400 1535 280 80 "$WS_WORK/continue-caption.png"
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
sleep 1
hand_shot continued
crop "$WS_SHOT" 30 130 1020 70 "$WS_WORK/score-continued.png"
expect_difference "the hand changed by the play" "$WS_WORK/dealt-hand.png" "$WS_WORK/saved-hand.png" "d > 0.012"
closest=$(hand_closest continued "$WS_WORK/saved-hand.png")
awk -v d="$closest" 'BEGIN { exit !(d < 0.012) }' || ws_fail "the same hand as before the close: difference $closest at the closest phase"
echo "ok: the same hand as before the close (difference $closest)"
expect_difference "the same score as before the close" "$WS_WORK/score-saved.png" "$WS_WORK/score-continued.png" "d < 0.02"

# The developer console: the search for "A" lists the four aces; the first, the ace of spades, is put in the hand four
# times. The hand sorts them to its left end.
developer_console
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

# The four aces chosen in a wide window, where the tilted cards are a third of their size between black bars, and
# played: four of a kind wins the level. Once the won popup shows, the window gets its size back (a resize between the
# press and the release would move the release off the button); the popup comes with its guide.
read -r width height <<<"$WS_WW $WS_WH"
ws_resize 1000 640
shot wide-hand
ws_check "wide window: the bar left of the table" "$(ws_region_mean "$WS_SHOT" $((WS_WX + 40)) $((WS_WY + 320)) 5 5)" "r < 10 && g < 10 && b < 10"
for x in 115 183 252 321; do
    ws_click "$x" 1499
    sleep 0.4
done
ws_click 860 1800
ws_until_colour "level won popup" 250 610 "r > 110 && r > g + 60 && r > b + 60" 30
ws_resize "$width" "$height"
steps 701 702
won_popup "level 1"
ws_check "won popup: the score bar full, under the dim" "$(ws_canvas_mean "$WS_SHOT" 900 228)" "r > 80 && r > b + 40 && g > b + 30"

# The reward screen with its guide: three cards of one pack to choose one from, the battle greyed below, and no skip
# button in the first section. The card the guide shows is chosen and kept with its Take button; that ends the pack
# and opens the next level.
ws_click 540 1400
step 801
shot reward-screen
ws_check "reward screen: the battle greyed below it" "$(ws_canvas_mean "$WS_SHOT" 760 1800)" "$greyed"
ws_check "reward screen: no skip button in the first section" "$(ws_canvas_mean "$WS_SHOT" 220 1265)" "g < 60"
[ "${TARGET_Y:-0}" -gt 950 ] && [ "$TARGET_Y" -lt 1070 ] || ws_fail "the reward guide shows $TARGET_X,$TARGET_Y, off the reward row"
echo "ok: the reward guide shows a card of the reward row at canvas $TARGET_X,$TARGET_Y"
tap
step 802
# The button's left end, beside the tutorial's pointer.
ws_until_colour "reward screen: the chosen card's Take button" $((TARGET_X - 35)) "$TARGET_Y" "r > 170 && g > 120 && r > b + 60" 5
tap

# The next level, with the guide to the joker row; then lost on purpose: one low card a hand until no
# hands are left.
any_steps 10
ws_until_colour "level 2: the play button" 760 1800 "$gold" 30
crop "$WS_SHOT" 860 215 180 60 "$WS_WORK/target-2.png"
expect_difference "level 2: a higher target" "$WS_WORK/target-1.png" "$WS_WORK/target-2.png" "d > 0.05"

# A joker kept from the pack could lift four single cards over the target, so the console takes three hands away
# first: one low card (or a few, with a joker that gives hands) cannot reach it.
console_number 1300 -3
for _ in $(seq 8); do
    play_lowest
    sleep 1
    shot lost-yet
    colour_is "$(ws_canvas_mean "$WS_SHOT" 260 436)" "$ribbon" && break
done

# The loss screen, and its home button back to the main menu, which offers a new start.
ws_until_colour "loss screen" 260 436 "$ribbon" 30
ws_check "loss screen: the revive button" "$(ws_canvas_mean "$WS_SHOT" 330 1240)" "$gold"

# The revive button shows the rewarded video; the back key, a key pressed as a person does, closes it unwatched and
# the loss screen stays.
ws_click 330 1240
for _ in $(seq 40); do
    shot revive-video
    ad_shown && break
    sleep 0.25
done
ad_shown || ws_fail "the revive button showed no video"
xdotool key Escape
ws_until_colour "the back key closed the video: the loss screen again" 260 436 "$ribbon" 5
ws_check "loss screen: the revive button still offered" "$(ws_canvas_mean "$WS_SHOT" 330 1240)" "$gold"
ws_click 715 1385
ws_until_colour "home: the main menu" 330 1575 "$gold" 30
crop "$WS_SHOT" 400 1535 280 80 "$WS_WORK/home-caption.png"
expect_difference "the start button says Start again" "$WS_WORK/start-caption.png" "$WS_WORK/home-caption.png" "d < 0.02"

# The fourth section, unlocked through the developer console and chosen on the carousel: its first level is won from
# the console, and its reward screen (past level 3001) offers the skip button, which leaves for the next level.
console_number 1540 4
for _ in 1 2 3; do
    ws_click 1000 817
    sleep 1
done
ws_until_colour "section 4 on the carousel: its start button" 330 1575 "$gold" 5
ws_check "section 4: the last, with no next arrow" "$(ws_canvas_mean "$WS_SHOT" 1000 817 8)" "r < 40 && g > r + 30"
ws_click 540 1575
any_steps 5
ws_until_colour "section 4: the play button" 760 1800 "$gold" 30
crop "$WS_SHOT" 860 215 180 60 "$WS_WORK/target-4001.png"
developer_console
ws_click 785 1660
sleep 0.5
ws_click 1000 150
won_popup "section 4"
ws_click 540 1400
ws_until_colour "section 4: the reward screen ready, the battle greyed" 760 1800 "$greyed" 30
ws_check "section 4: the reward screen's skip button" "$(ws_canvas_mean "$WS_SHOT" 220 1265)" "g > 80 && g > r + 40"
ws_click 220 1265
ws_until_colour "section 4: the next level after the skip" 760 1800 "$gold" 30
crop "$WS_SHOT" 860 215 180 60 "$WS_WORK/target-4002.png"
expect_difference "section 4: the second level's higher target" "$WS_WORK/target-4001.png" "$WS_WORK/target-4002.png" "d > 0.05"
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
