#!/usr/bin/env bash
# Damaged user files in the window: a returning player's settings, section save, token save and analytics log are
# damaged at once (garbage, cut in half, another key's file, a cut last event). The real executable under a virtual X
# server with openbox must still reach its main menu, keep the files it can read, set each damaged one aside as
# ".corrupt" and name each in an error of its log.
set -euo pipefail
cd "$(dirname "$0")/../.."
WS_WORK="$PWD/.robust-damaged"
rm -rf "$WS_WORK"
source tests/smoke/lib.sh

ws_build_game

CONFIG="$WS_HOME/.config/wild-sigil"
DATA="$WS_HOME/.local/share/wild-sigil"
ws_start_display
ws_finish_tutorial

# A first process plays a hand of section 1, so that every user file exists.
ws_start_game "$WS_WORK/app-first.log" --test-autoplay 7
ws_wait_window "Wild Sigil"
ws_wait_log "Autoplay: play " 60
ws_stop_app
rm -f "$DATA"/save/*.bak "$CONFIG"/*.bak
cp -r "$DATA/save" "$WS_WORK/save-before"

head -c 200 /dev/urandom >"$CONFIG/preferences.json"
head -c "$(($(stat -c %s "$DATA/save/Section1.json") / 2))" "$DATA/save/Section1.json" >"$WS_WORK/cut" && mv "$WS_WORK/cut" "$DATA/save/Section1.json"
cp "$DATA/save/curMaxSection.json" "$DATA/save/tokenSaveData.json"
printf '{"event":"s_card_sh' >>"$DATA/analytics/events.jsonl"
whole_events=$(grep -c '}$' "$DATA/analytics/events.jsonl")

ws_start_game "$WS_WORK/app-second.log"
ws_wait_window "Wild Sigil"
ws_wait_log "First screen shown" 60
gold="r > 170 && g > 120 && b < 110 && r > b + 80"
ws_window_geometry
ws_until_colour "the main menu's start button" 330 1575 "$gold" 30
ws_app_alive || ws_fail "the game ended after meeting the damaged files"

for file in "$CONFIG/preferences.json" "$DATA/save/Section1.json" "$DATA/save/tokenSaveData.json" "$DATA/analytics/events.jsonl"; do
    [ -f "$file.corrupt" ] || ws_fail "$file was not set aside"
    grep -aF '[Error]' "$WS_GAME_LOG" | grep -aF "$file" >/dev/null || ws_fail "the log names no error for $file"
    echo "ok: $(basename "$file") set aside and logged"
done
for key in guideSaveData curPlaySection curMaxSection wildsigilDot; do
    cmp -s "$WS_WORK/save-before/$key.json" "$DATA/save/$key.json" || ws_fail "the readable $key.json was not kept"
done
[ "$(head -n "$whole_events" "$DATA/analytics/events.jsonl" | grep -c '}$')" = "$whole_events" ] || ws_fail "whole analytics events were lost"
jq -e -c . "$DATA/analytics/events.jsonl" >/dev/null || ws_fail "the mended analytics log holds a damaged line"
echo "ok: the readable saves kept, $whole_events whole events kept"
ws_stop_app
echo "damaged files: passed"
