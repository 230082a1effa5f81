#!/usr/bin/env bash
# Kill test: the real desktop executable plays itself (its test-only "--test-autoplay" switch) under a virtual X
# server with openbox, is killed with SIGKILL at a random moment, and is started again on the same user folders,
# ROUNDS times (10 by default). After each kill every save file must read whole (its digest right) with nothing set
# aside, the section's save must be the last save point the game logged (or the one after it, when an action was
# under way), and the next start must continue exactly what the save holds, without an error or a crash.
# Every other round the battle table is played by real mouse clicks (xdotool), the game only logging its save points;
# every fifth round kills during the start-up instead. KILL_TEST_SEED changes the random choices; WS_APP names another
# build of the executable, KILL_TEST_WORK another work folder.
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds="${1:-10}"
seed="${KILL_TEST_SEED:-1}"
WS_WORK="${KILL_TEST_WORK:-$PWD/.robust-kill}"
rm -rf "$WS_WORK"
source tests/smoke/lib.sh

ws_build_game

SAVE="$WS_HOME/.local/share/wild-sigil/save"
RANDOM=$seed

# The section's run as the autoplay logs it, written from the save file; "no run" when the section holds none.
saved_run() {
    local section
    section=$(jq -r '.value' "$SAVE/curPlaySection.json")
    jq -r '.value.gamePropertySaveData | if . == null then "no run" else
        "level=\(.levelId) score=\(.score) plays=\(.playHandNum) discards=\(.discardHandNum) rounds=\(.gameDataBase.playRount)/\(.gameDataBase.discardRount) hand=\(.handCard | map(.id) | sort | map(tostring) | join(",")) pile=\(.decksCard | map(.id | tostring) | join(","))" end' \
        "$SAVE/Section$section.json"
}

# A file reads whole: the store's envelope, its digest over key, newline and value right, the value valid JSON.
check_whole() {
    local file="$1" digest key value
    digest=$(jq -r '.sha256' "$file" 2>/dev/null) || ws_fail "round $round: $file is not JSON (torn)"
    key=$(jq -r '.key' "$file")
    value=$(perl -0777 -pe 's/\A\{"sha256":"[0-9a-f]{64}","key":"[^"]*","value":(.*)\}\z/$1/s' "$file")
    [ "$(printf '%s\n%s' "$key" "$value" | sha256sum | cut -d' ' -f1)" = "$digest" ] || ws_fail "round $round: $file has a wrong digest (torn)"
}

check_files() {
    local found
    found=$(find "$WS_HOME" -name '*.corrupt' -print -quit)
    [ -z "$found" ] || ws_fail "round $round: a file was set aside: $found"
    for file in "$SAVE"/*.json "$SAVE"/*.json.bak "$WS_HOME"/.config/wild-sigil/preferences.json; do
        [ -f "$file" ] && check_whole "$file"
    done
    if [ -f "$ANALYTICS" ] && [ -s "$ANALYTICS" ]; then
        # Every line but a last one cut by the kill is a whole event.
        head -n -1 "$ANALYTICS" | jq -e -c . >/dev/null 2>&1 || ws_fail "round $round: the analytics log holds a damaged line"
    fi
}

# The first or last autoplay line of this round's part of the log holding the text, without its head. Read by awk
# alone: a reader that stops early would end the writer of a pipe with SIGPIPE, which pipefail turns into a failure.
round_first() { awk -v n="$first_line" -v p="$1" 'NR > n && index($0, p) { sub(/.*Autoplay: /, ""); print; exit }' "$WS_GAME_LOG"; }
round_last() { awk -v n="$first_line" -v p="$1" 'NR > n && index($0, p) { line = $0 } END { sub(/.*Autoplay: /, "", line); print line }' "$WS_GAME_LOG"; }

# The last target the game logged for a level; empty when none.
target_of() { { grep -a "Autoplay: at save point level=$1 " "$WS_GAME_LOG" || true; } | tail -n 1 | sed 's/.*| target=//'; }

field() { sed -n "s/.*\b$1=\([^ ]*\).*/\1/p" <<<"$2"; }

# The start after a kill continues what the save holds: the same run, or a won level's reward screen or next level.
check_continue() {
    local started continued
    started=$(round_first 'Autoplay: start section')
    continued=$(round_first 'Autoplay: continued')
    continued=${continued#continued }
    if [ "$expected" = "no run" ]; then
        [[ "$started" == *" new" ]] || ws_fail "round $round: the save holds no run, yet the start was: $started"
        return
    fi

    [[ "$started" == *" continue" ]] || ws_fail "round $round: the save holds a run, yet the start was: $started"
    local level score target
    level=$(field level "$expected")
    score=$(field score "$expected")
    target=$(target_of "$level")
    if [ -n "$target" ] && [ "$score" -ge "$target" ]; then
        won_continues=$((won_continues + 1))
        if [[ "$continued" == "reward screen "* ]]; then
            [ "$(field level "$continued") $(field score "$continued")" = "$level $score" ] \
                || ws_fail "round $round: the won level's reward screen is not the saved one:\n  saved     $expected\n  continued $continued"
        else
            [ "$(field level "$continued")" = $((level + 1)) ] || ws_fail "round $round: the won level $level went on to: $continued"
        fi
        return
    fi

    [ "$continued" = "$expected" ] || ws_fail "round $round: the continued run is not the saved one:
  saved     $expected
  continued $continued"
    exact_continues=$((exact_continues + 1))
}

# After the kill the save is the last save point logged, or the one the action under way reached.
check_last_save_point() {
    local lines last_point after disk
    lines=$(sed -n "$((first_line + 1)),\$p" "$WS_GAME_LOG" | grep -a 'Autoplay: ' || true)
    last_point=$({ grep -a 'Autoplay: at save point' <<<"$lines" || true; } | tail -n 1 | sed 's/.*Autoplay: at save point //; s/ | target=.*//')
    [ -n "$last_point" ] || return 0
    after=$(awk '/Autoplay: at save point/ { n = NR } END { print NR - n }' <<<"$lines")
    disk=$(saved_run)
    if [ "$after" = 0 ]; then
        [ "$disk" = "$last_point" ] || ws_fail "round $round: the save is not the last save point:
  logged $last_point
  saved  $disk"
    elif [ "$disk" != "$last_point" ] && [ "$disk" != "no run" ]; then
        [ "$(field level "$disk")" -ge "$(field level "$last_point")" ] || ws_fail "round $round: the save went back a level:
  logged $last_point
  saved  $disk"
    fi
}

# Real clicks on the battle table until the given moment (epoch milliseconds): whenever the game logged that its
# table is at rest, one to four cards of the hand's eight places, then Play, or Discard one time in four.
play_by_mouse() {
    ws_wait_window "Wild Sigil" 10
    ws_window_geometry
    while [ "$(date +%s%3N)" -lt "$1" ]; do
        if [[ "$(round_last 'Autoplay: ')" == "at save point"* ]]; then
            for _ in $(seq $((1 + RANDOM % 4))); do
                ws_click $((163 + (RANDOM % 8) * 107)) 1500
                sleep 0.15
            done
            if [ $((RANDOM % 4)) = 0 ]; then ws_click 120 1800; else ws_click 860 1800; fi
            mouse_plays=$((mouse_plays + 1))
        fi
        sleep 0.2
    done
}

ANALYTICS="$WS_HOME/.local/share/wild-sigil/analytics/events.jsonl"
ws_start_display
ws_finish_tutorial
# The fastest game speed, as the settings write it: more play between two kills.
prefs_folder="$WS_HOME/.config/wild-sigil"
mkdir -p "$prefs_folder"
prefs_value='{"gameSpeedIndex":4}'
printf '{"sha256":"%s","key":"preferences","value":%s}' "$(printf 'preferences\n%s' "$prefs_value" | sha256sum | cut -d' ' -f1)" "$prefs_value" \
    >"$prefs_folder/preferences.json"

expected=""
exact_continues=0
won_continues=0
startup_kills=0
mouse_plays=0
started_at=$SECONDS
for round in $(seq "$rounds"); do
    first_line=0
    [ -f "$WS_GAME_LOG" ] && first_line=$(wc -l <"$WS_GAME_LOG")
    by_mouse=()
    [ $((round % 2)) = 0 ] && by_mouse=(--test-autoplay-by-mouse)
    ws_start_game "$WS_WORK/app-$round.log" --test-autoplay $((seed * 1000 + round)) "${by_mouse[@]}"
    if [ $((round % 5)) = 0 ]; then
        sleep "$((RANDOM % 3)).$((RANDOM % 10))"
        startup_kills=$((startup_kills + 1))
    else
        for _ in $(seq 1200); do
            [ -f "$WS_GAME_LOG" ] && [ -n "$(round_first 'Autoplay: continued')" ] && break
            ws_app_alive || ws_fail "round $round: the game ended before it continued"
            sleep 0.05
        done
        [ -n "$(round_first 'Autoplay: continued')" ] || ws_fail "round $round: no continue within 60 s"
        [ -z "$expected" ] || check_continue
        # Mostly within a play or two; every fourth round plays on long enough to win a level now and then.
        if [ $((round % 4)) = 3 ]; then
            play_ms=$((5000 + RANDOM % 20000))
        else
            play_ms=$((RANDOM % 6000))
        fi
        if [ ${#by_mouse[@]} -gt 0 ]; then
            play_by_mouse $(($(date +%s%3N) + play_ms))
        else
            sleep "$((play_ms / 1000)).$((play_ms % 1000))"
        fi
    fi

    ws_app_alive || ws_fail "round $round: the game ended before it was killed"
    kill -KILL "$WS_APP_PID"
    wait "$WS_APP_PID" 2>/dev/null || true
    WS_APP_PID=""
    errors=$(sed -n "$((first_line + 1)),\$p" "$WS_GAME_LOG" | grep -a '\[Error\]' || true)
    [ -z "$errors" ] || ws_fail "round $round: the game logged errors: $errors"
    ! grep -aq 'Unhandled exception' "$WS_WORK/app-$round.log" || ws_fail "round $round: the game crashed"
    check_files
    check_last_save_point
    # A round killed in its start-up continues the save the round before left, which it did not change.
    expected=$(saved_run)
done

levels=$({ grep -a 'Autoplay: at save point' "$WS_GAME_LOG" || true; } | sed 's/.*level=\([0-9]*\) .*/\1/' | sort -u | wc -l)
echo "kill test: passed: $rounds rounds in $((SECONDS - started_at)) s, $exact_continues continued as saved, $won_continues won levels continued, $startup_kills killed in the start-up, $mouse_plays plays or discards clicked, $levels levels reached"
