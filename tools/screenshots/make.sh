#!/usr/bin/env bash
# Regenerates the README pictures in docs/screenshots from the real game window: a fresh save,
# a new character, the board, a battle and the skill book, played by a script in a private
# virtual screen, twice: in the default window (540 x 960, the tall arrangement) and full screen
# on a 1920 x 1080 screen (the wide arrangement, pictures named wide-*.png). Needs Xvfb
# (apt-get install xvfb) and the .NET SDK.
#
# make.sh --every also photographs every screen and panel, with a hover note or two, in four
# shapes, into docs/screenshots/every/SHAPE/: window-540x960 (the first window),
# window-1280x720, full-1920x1080 and full-1920x1200 (a 16:10 screen), as JPEG when ImageMagick's
# convert is installed (apt-get install imagemagick), else as PNG; with DUMPS=FOLDER it
# keeps the node tree of each picture there too, as the play script's dump writes it.
# XVFB_DISPLAY=N runs the virtual screens on display :N rather than on the first free one.
set -euo pipefail

repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="$repo/docs/screenshots"
work="$(mktemp -d)"
xvfb_pid=""
stop_screen() {
    if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi
    xvfb_pid=""
}
cleanup() {
    stop_screen
    rm -rf "$work"
}
trap cleanup EXIT

mkdir -p "$out"
# One talent picked and raised N times, each click followed by a short pause.
talent() {
    printf 'click ui_tf/btn_s%s\nwait 0.15\n' "$1"
    for _ in $(seq "$2"); do printf 'click ui_tf/btn_up\nwait 0.15\n'; done
}

# start_screen SIZE: starts a private virtual screen of that size; $display names it.
start_screen() {
    local screen=$1
    rm -f "$work/display"
    if [ -n "${XVFB_DISPLAY:-}" ]; then
        # A display number of the caller's choosing, on a machine shared with other screens.
        Xvfb ":$XVFB_DISPLAY" -screen 0 "${screen}x24" -nolisten tcp 2>/dev/null &
        xvfb_pid=$!
        for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X$XVFB_DISPLAY" ] && break; sleep 0.1; done
        echo "$XVFB_DISPLAY" > "$work/display"
    else
        Xvfb -displayfd 3 -screen 0 "${screen}x24" -nolisten tcp 3>"$work/display" 2>/dev/null &
        xvfb_pid=$!
    fi
    for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
    [ -s "$work/display" ] || { echo "make.sh: Xvfb did not start" >&2; exit 1; }
    display=":$(tr -d '[:space:]' < "$work/display")"
}

# run SCRIPT MODE [WINDOW]: the game on the screen started last, from a fresh save, in a window
# of WINDOW (as WIDTHxHEIGHT, else the first window's size) or full screen.
run() {
    local script=$1 mode=$2 window=${3:-}
    rm -rf "$work/data"
    mkdir -p "$work/data"
    if [ -n "$window" ]; then
        printf 'x=0\ny=0\nwidth=%s\nheight=%s\nfullscreen=0\n' "${window%x*}" "${window#*x}" > "$work/data/window.ini"
    fi
    (cd "$repo" && DISPLAY="$display" dotnet run --project src/Hanmo.Desktop -c Release -- \
        --data-dir "$work/data" --script "$script" --seed 66 --ads instant "$mode")
}

# play SCREEN PREFIX MODE: the tour on a virtual screen of that size, pictures named PREFIX*.png.
play() {
    local screen=$1 prefix=$2 mode=$3
    start_screen "$screen"
    # Seed 66: the first throw reaches a treasure box, the second a battle the character wins.
    cat > "$work/tour.txt" <<TOUR
wait 1
screenshot $out/${prefix}start.png
click btn_start
wait 0.2
click ui_role/btn_ok
wait 0.2
click ui_xg/btn_xg_ok
wait 0.2
click ui_bj/btn_bj_ok
wait 0.2
$(talent 0 5)
$(talent 3 2)
$(talent 1 3)
wait 0.25
screenshot $out/${prefix}creation.png
click ui_tf/btn_complete
wait 0.2
click ui_yi_neng0/btn_watch
wait 0.5
click ui_yi_neng1/btn_continue
wait 0.2
click ui_end/btn_game
wait 1.2
screenshot $out/${prefix}board.png
click btn_move
wait 2.6
click ui_qi_yu/btn_open
wait 0.4
click ui_get/btn_close
wait 0.2
click btn_move
wait 2.8
screenshot $out/${prefix}battle.png
click ui_battle/btn_fight
wait 0.2
click ui_result/btn_ok
wait 0.2
click btn_skill
wait 0.4
point skill_layer/btn_skill1
wait 0.8
screenshot $out/${prefix}skills.png
quit
TOUR
    run "$work/tour.txt" "$mode"
    stop_screen
}

# every SCREEN SHAPE MODE [WINDOW]: every screen and panel, in docs/screenshots/every/SHAPE/.
every() {
    local screen=$1 shape=$2 mode=$3 window=${4:-}
    local dir="$out/every/$shape" dumps="${DUMPS:-$work/dumps}/$shape"
    rm -rf "$dir"
    mkdir -p "$dir"
    start_screen "$screen"
    shot() { printf 'wait 0.4\nscreenshot %s/%s.png\ndump %s/%s.txt\n' "$dir" "$1" "$dumps" "$1"; }
    step() { printf 'click %s\nwait 0.2\n' "$1"; }
    {
        printf 'wait 1\n'; shot 01-start
        step btn_settings; shot 02-settings
        step ui_settings/panel/btn_records; shot 03-records
        printf 'key escape\nwait 0.2\nkey escape\nwait 0.2\n'
        step btn_start; shot 04-role
        step ui_role/btn_ok; shot 05-stance
        step ui_xg/btn_xg_ok; shot 06-background
        printf 'point ui_bj/btn_bj1\nwait 0.8\n'; shot 07-background-note
        step ui_bj/btn_bj_ok
        talent 0 5; talent 3 2; talent 1 3
        shot 08-talents
        step ui_tf/btn_complete; shot 09-ability-offer
        step ui_yi_neng0/btn_watch; printf 'wait 0.3\n'; shot 10-ability
        step ui_yi_neng1/btn_continue; shot 11-summary
        step ui_end/btn_game; printf 'wait 1\n'; shot 12-board
        printf 'point status_panel/game_txt/txt1\nwait 0.8\n'; shot 13-board-note
        step btn_zz; shot 14-sheet
        step ui_zz/btn_close
        step btn_exit; shot 15-confirm-exit
        printf 'key escape\nwait 0.2\n'
        step btn_settings; shot 16-board-settings
        printf 'key escape\nwait 0.2\n'
        step btn_move; printf 'wait 2.6\n'; shot 17-treasure
        step ui_qi_yu/btn_open; printf 'wait 0.3\n'; shot 18-reward
        step ui_get/btn_close
        step btn_move; printf 'wait 2.6\n'; shot 19-battle
        step ui_battle/btn_fight; printf 'wait 0.3\n'; shot 20-result
        step ui_result/btn_ok
        step btn_skill; shot 21-skill-book
        # The box opened one skill at random: try each, only the open one answers.
        for s in 0 1 2 3 4; do step "skill_layer/btn_skill$s"; done
        shot 22-skill-detail
        printf 'quit\n'
    } > "$work/every.txt"
    run "$work/every.txt" "$mode" "$window"
    stop_screen
    # Kept as JPEG (a tenth of the size) where ImageMagick is at hand: the parchment's grain
    # makes each picture a few megabytes as PNG.
    if command -v convert >/dev/null; then
        for png in "$dir"/*.png; do convert "$png" -quality 85 "${png%.png}.jpg" && rm "$png"; done
    fi
}

# A screen tall enough for the window's full default size (540 x 960).
play 1920x1200 "" --windowed
play 1920x1080 wide- --fullscreen
if [ "${1:-}" = "--every" ]; then
    every 1920x1200 window-540x960 --windowed 540x960
    every 1920x1200 window-1280x720 --windowed 1280x720
    every 1920x1080 full-1920x1080 --fullscreen
    every 1920x1200 full-1920x1200 --fullscreen
fi
echo "screenshots written to $out"
