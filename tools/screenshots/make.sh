#!/usr/bin/env bash
# Regenerates the README pictures in docs/screenshots from the real game window: a fresh save,
# a new character, the board, a battle and the skill book, played by a script in a private
# virtual screen, twice: in the default window (540 x 960, the tall arrangement) and full screen
# on a 1920 x 1080 screen (the wide arrangement, pictures named wide-*.png). Needs Xvfb
# (apt-get install xvfb) and the .NET SDK.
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

# play SCREEN PREFIX MODE: the tour on a virtual screen of that size, pictures named PREFIX*.png.
play() {
    local screen=$1 prefix=$2 mode=$3
    rm -f "$work/display"
    Xvfb -displayfd 3 -screen 0 "${screen}x24" -nolisten tcp 3>"$work/display" 2>/dev/null &
    xvfb_pid=$!
    for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
    [ -s "$work/display" ] || { echo "make.sh: Xvfb did not start" >&2; exit 1; }
    local display=":$(tr -d '[:space:]' < "$work/display")"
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
    rm -rf "$work/data"
    (cd "$repo" && DISPLAY="$display" dotnet run --project src/Hanmo.Desktop -c Release -- \
        --data-dir "$work/data" --script "$work/tour.txt" --seed 66 --ads instant "$mode")
    stop_screen
}

# A screen tall enough for the window's full default size (540 x 960).
play 1920x1200 "" --windowed
play 1920x1080 wide- --fullscreen
echo "screenshots written to $out"
