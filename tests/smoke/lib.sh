# Shared plumbing for tests and benchmarks that drive the real game window from outside the process.
# Source it from bash (set -euo pipefail is fine). Work files go to $WS_WORK (a fresh temporary folder by default).
#
#   ws_start_display [WxH]        Xvfb on a free display (-displayfd) with openbox as window manager; exports DISPLAY
#   ws_start_app LOG CMD...       runs CMD in the background from the work folder, with software GL and $WS_HOME (not made
#                                 here: the game makes its folders) as HOME; sets WS_APP_PID
#   ws_exec_app CMD...            becomes CMD with ws_start_app's folder and environment; only in a background job
#                                 (ws_exec_app CMD >LOG 2>&1 &), for a second program beside the started one
#   ws_build_game                 builds the game's native executable (build-game.sh) unless $WS_APP exists already
#   ws_start_game [LOG] [ARGS...] ws_start_app for the game's native executable ($WS_APP), with its arguments
#   ws_wait_window NAME [SECS]    waits until a visible window of exactly that name exists; sets WS_WID
#   ws_wait_log PATTERN [SECS]    waits until the game's log file has a line matching PATTERN (grep -E)
#   ws_wait_output TEXT [SECS]    waits until the started program has printed a line starting with TEXT
#   ws_window_geometry            reads the window's drawing area: WS_WX WS_WY (screen pixels) WS_WW WS_WH
#   ws_resize W H                 asks for a new window size through the window manager and waits for it to settle
#   ws_canvas_point CX CY         prints "X Y": a point of the 1080x1920 portrait canvas, counted from its top-left
#                                 corner, as a screen pixel, through the letterbox the game fits into the window
#   ws_click CX CY                moves the mouse to a canvas point and clicks the left button (pressed and released at once)
#   ws_screenshot FILE            screenshot of the whole screen
#   ws_region_mean FILE X Y W H   prints "r g b" (0-255), the mean colour of a region of a screenshot in screen pixels
#   ws_canvas_mean FILE CX CY [R] the mean colour of the (2R+1)-pixel square around a canvas point (R defaults to 4)
#   ws_check NAME "r g b" TEST    fails unless TEST, an awk condition on r, g and b, holds for the colour
#   ws_app_alive                  true while the started program runs
#   ws_stop_app                   ends the started program and waits for it
#   ws_close_window               closes the window through the window manager (Alt+F4, as its close button does) and
#                                 waits until the program has ended by itself; sets WS_APP_CODE to its exit code
#   ws_until_colour NAME CX CY TEST [SECS] [R]  screenshots (WS_SHOT, named after NAME) until the mean colour around
#                                 the canvas point passes TEST (as ws_check), for up to SECS seconds, then checks it
#   ws_finish_tutorial [IDS]      writes the save record of a player past the tutorial into $WS_HOME, so the game opens
#                                 on the main menu; IDS lists the finished guides (3,4 by default)
#   ws_median NUMBERS...          prints the median of the numbers (the mean of the middle two for an even count)
#   ws_spread NUMBERS...          prints "lowest-highest" of the numbers
#   ws_fail MESSAGE               prints the message and the log's tail, then exits 1; with a display, it keeps the
#                                 work folder and a screenshot of the screen in it (failure.png)
# Everything started here is ended when the sourcing shell exits; a work folder made here is removed then too.

WS_CANVAS_WIDTH=1080
WS_CANVAS_HEIGHT=1920
WS_ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
WS_APP="${WS_APP:-$WS_ROOT/build/game/WildSigil.Desktop}"
WS_MADE_WORK=""
if [ -z "${WS_WORK:-}" ]; then
    WS_WORK="$(mktemp -d)"
    WS_MADE_WORK="$WS_WORK"
fi
WS_HOME="$WS_WORK/home"
WS_GAME_LOG="$WS_HOME/.local/share/wild-sigil/logs/wild-sigil.log"
WS_CONVERT=/usr/bin/convert
command -v magick >/dev/null 2>&1 && WS_CONVERT=magick
WS_XVFB_PID=""
WS_WM_PID=""
WS_APP_PID=""
WS_APP_LOG=""
mkdir -p "$WS_WORK"

ws_fail() {
    echo "FAIL: $*" >&2
    # The screen as it was, kept with the work folder for a look afterwards.
    if [ -n "$WS_XVFB_PID" ] && import -window root "$WS_WORK/failure.png" 2>/dev/null; then
        echo "screenshot: $WS_WORK/failure.png" >&2
        WS_MADE_WORK=""
    fi
    [ -n "$WS_APP_LOG" ] && [ -f "$WS_APP_LOG" ] && tail -n 20 "$WS_APP_LOG" >&2
    [ -f "$WS_GAME_LOG" ] && tail -n 20 "$WS_GAME_LOG" >&2
    exit 1
}

ws_cleanup() {
    ws_stop_app
    [ -z "$WS_WM_PID" ] || kill "$WS_WM_PID" 2>/dev/null || true
    [ -z "$WS_XVFB_PID" ] || kill "$WS_XVFB_PID" 2>/dev/null || true
    WS_WM_PID=""
    WS_XVFB_PID=""
    [ -z "$WS_MADE_WORK" ] || rm -rf "$WS_MADE_WORK"
    return 0
}
trap ws_cleanup EXIT

# Polls a command every 50 ms for up to SECS seconds.
ws_poll() {
    local seconds="$1"
    shift
    local tries=$((seconds * 20))
    for _ in $(seq "$tries"); do
        "$@" && return 0
        sleep 0.05
    done
    return 1
}

# A window manager announces itself on the root window.
ws_wm_ready() { xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id'; }

ws_start_display() {
    # A display number can be taken by another virtual X server starting at the same moment, so that the window manager
    # cannot connect: then the pair is started anew on another free display.
    for _ in 1 2 3; do
        ws_try_display "${1:-1280x1024}" && return 0
        kill "$WS_WM_PID" "$WS_XVFB_PID" 2>/dev/null || true
        wait "$WS_WM_PID" "$WS_XVFB_PID" 2>/dev/null || true
        WS_WM_PID=""
        WS_XVFB_PID=""
    done
    ws_fail "no virtual display with openbox could be started: $(cat "$WS_WORK/xvfb.log" "$WS_WORK/openbox.log")"
}

ws_try_display() {
    local size="$1"
    local display_file="$WS_WORK/display"
    : >"$display_file"
    exec {ws_fd}>"$display_file"
    Xvfb -displayfd "$ws_fd" -screen 0 "${size}x24" -nolisten tcp >"$WS_WORK/xvfb.log" 2>&1 &
    WS_XVFB_PID=$!
    exec {ws_fd}>&-
    ws_poll 10 test -s "$display_file" || return 1
    export DISPLAY=":$(head -n 1 "$display_file")"
    openbox --sm-disable >"$WS_WORK/openbox.log" 2>&1 &
    WS_WM_PID=$!
    ws_poll 10 ws_wm_ready
}

ws_start_app() {
    WS_APP_LOG="$1"
    shift
    ws_exec_app "$@" >"$WS_APP_LOG" 2>&1 &
    WS_APP_PID=$!
}

ws_exec_app() { cd "$WS_WORK" && exec env -u XDG_CONFIG_HOME -u XDG_DATA_HOME HOME="$WS_HOME" LIBGL_ALWAYS_SOFTWARE=1 "$@"; }

ws_build_game() {
    [ -f "$WS_APP" ] || "$WS_ROOT/build-game.sh"
}

ws_start_game() {
    [ -f "$WS_APP" ] || ws_fail "no game executable at $WS_APP (build it first)"
    ws_start_app "${1:-$WS_WORK/app.log}" "$WS_APP" "${@:2}"
}

ws_stop_app() {
    if [ -n "$WS_APP_PID" ]; then
        kill "$WS_APP_PID" 2>/dev/null || true
        wait "$WS_APP_PID" 2>/dev/null || true
    fi
    WS_APP_PID=""
    return 0
}

ws_close_window() {
    xdotool windowactivate --sync "$WS_WID" key --clearmodifiers alt+F4
    ws_poll 15 ws_app_ended || ws_fail "the program still runs 15 s after its window was closed"
    set +e
    wait "$WS_APP_PID"
    WS_APP_CODE=$?
    set -e
    WS_APP_PID=""
}

ws_app_ended() { ! ws_app_alive; }

ws_app_alive() { [ -n "$WS_APP_PID" ] && kill -0 "$WS_APP_PID" 2>/dev/null; }

ws_wait_window() {
    local name="$1" seconds="${2:-30}"
    WS_WID=""
    local tries=$((seconds * 20))
    for _ in $(seq "$tries"); do
        WS_WID=$(xdotool search --onlyvisible --name "^${name}\$" 2>/dev/null | head -n 1 || true)
        [ -n "$WS_WID" ] && return 0
        ws_app_alive || ws_fail "the program ended before its window \"$name\" showed"
        sleep 0.05
    done
    ws_fail "no visible window \"$name\" within $seconds s"
}

ws_wait_log() {
    local pattern="$1" seconds="${2:-30}"
    local tries=$((seconds * 20))
    for _ in $(seq "$tries"); do
        [ -f "$WS_GAME_LOG" ] && grep -Eq "$pattern" "$WS_GAME_LOG" && return 0
        ws_app_alive || ws_fail "the game ended before logging /$pattern/"
        sleep 0.05
    done
    ws_fail "the game logged no /$pattern/ within $seconds s"
}

ws_wait_output() {
    local text="$1" seconds="${2:-30}"
    local tries=$((seconds * 20))
    for _ in $(seq "$tries"); do
        grep -q "^$text" "$WS_APP_LOG" && return 0
        ws_app_alive || ws_fail "the program ended before printing \"$text\""
        sleep 0.05
    done
    ws_fail "the program printed no \"$text\" within $seconds s"
}

ws_window_geometry() {
    local info
    info=$(xwininfo -id "$WS_WID") || ws_fail "window $WS_WID is gone"
    WS_WX=$(awk '/Absolute upper-left X/ {print $4}' <<<"$info")
    WS_WY=$(awk '/Absolute upper-left Y/ {print $4}' <<<"$info")
    WS_WW=$(awk '/Width:/ {print $2}' <<<"$info")
    WS_WH=$(awk '/Height:/ {print $2}' <<<"$info")
}

ws_resize() {
    local width="$1" height="$2" previous=""
    xdotool windowsize "$WS_WID" "$width" "$height"
    # Settled once two readings 200 ms apart agree and a frame had time to be drawn at the new size.
    for _ in $(seq 50); do
        sleep 0.2
        ws_window_geometry
        [ "$WS_WW x $WS_WH" = "$previous" ] && break
        previous="$WS_WW x $WS_WH"
    done
    sleep 0.3
}

# The game's letterbox: the canvas as large as it fits at its own aspect, centred (integer arithmetic as in the game).
ws_canvas_point() {
    local cx="$1" cy="$2" width height
    if [ $((WS_WH * WS_CANVAS_WIDTH / WS_CANVAS_HEIGHT)) -le "$WS_WW" ]; then
        height=$WS_WH
        width=$((WS_WH * WS_CANVAS_WIDTH / WS_CANVAS_HEIGHT))
    else
        width=$WS_WW
        height=$((WS_WW * WS_CANVAS_HEIGHT / WS_CANVAS_WIDTH))
    fi
    local left=$((WS_WX + (WS_WW - width) / 2)) top=$((WS_WY + (WS_WH - height) / 2))
    echo "$((left + cx * width / WS_CANVAS_WIDTH)) $((top + cy * height / WS_CANVAS_HEIGHT))"
}

ws_click() {
    local point
    point=$(ws_canvas_point "$1" "$2")
    xdotool mousemove ${point} click 1
}

ws_screenshot() { import -window root "$1"; }

ws_region_mean() {
    "$WS_CONVERT" "$1" -crop "${4}x${5}+${2}+${3}" +repage -scale '1x1!' \
        -format '%[fx:int(255*r+0.5)] %[fx:int(255*g+0.5)] %[fx:int(255*b+0.5)]' info:
}

ws_canvas_mean() {
    local radius="${4:-4}" point x y
    point=$(ws_canvas_point "$2" "$3")
    read -r x y <<<"$point"
    ws_region_mean "$1" $((x - radius)) $((y - radius)) $((2 * radius + 1)) $((2 * radius + 1))
}

ws_check() {
    awk -v c="$2" "BEGIN { split(c, v, \" \"); r = v[1]; g = v[2]; b = v[3]; exit !($3) }" \
        || ws_fail "$1: colour $2 does not satisfy $3"
    echo "ok: $1 ($2)"
}

ws_until_colour() {
    local name="$1" cx="$2" cy="$3" condition="$4" seconds="${5:-30}" radius="${6:-4}" rgb=""
    for _ in $(seq $((seconds * 4))); do
        WS_SHOT="$WS_WORK/${name// /-}.png"
        ws_screenshot "$WS_SHOT"
        rgb=$(ws_canvas_mean "$WS_SHOT" "$cx" "$cy" "$radius")
        awk -v c="$rgb" "BEGIN { split(c, v, \" \"); r = v[1]; g = v[2]; b = v[3]; exit !($condition) }" && break
        ws_app_alive || ws_fail "the game ended while waiting for $name"
        sleep 0.25
    done
    ws_check "$name" "$rgb" "$condition"
}

# The tutorial's guides finished (every guide, those of the first levels too, unless a list such as 3,4 is given), as
# the save store writes the record (digest over key, newline, value).
ws_finish_tutorial() {
    local folder="$WS_HOME/.local/share/wild-sigil/save" value="{\"finishId\":[${1:-2,3,4,5,6,7,9,10}],\"teachId\":4}" digest
    mkdir -p "$folder"
    digest=$(printf 'guideSaveData\n%s' "$value" | sha256sum | cut -d' ' -f1)
    printf '{"sha256":"%s","key":"guideSaveData","value":%s}' "$digest" "$value" >"$folder/guideSaveData.json"
}

ws_median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

ws_spread() { printf '%s\n' "$@" | sort -n | awk 'NR == 1 {lo = $1} {hi = $1} END {print lo "-" hi}'; }
