#!/usr/bin/env bash
# Measures the real game window under Xvfb beside the floor program (a bare 60 fps window of
# the same size), one figure at a time with both running side by side, and prints each figure
# with its ratio to the floor's:
#   first frame   time from just before the process starts to the moment the X server holds
#                 its first picture, as the pixel watch (bench/Hanmo.PixelWatch) reads it from
#                 the server (median of RUNS starts, taken in turns with the floor's), on a warm
#                 start and on a first start (no list of the methods to compile ahead, no note
#                 of the last OpenGL check: what a new player's first start lacks)
#   idle board    CPU seconds per minute on the board with nothing happening
#   animating     CPU seconds per minute while the die rolls and the token walks (median of
#                 WALKS games, each the same seeded turns beside a floor of its own), and CPU
#                 milliseconds per drawn frame of each (both count their drawn frames), in the
#                 window and again in full screen beside a full-screen floor
#   peak memory   VmHWM of the game over the animated game, and of the floor
#   long frames   frames over 16.7 ms (one frame at 60 a second) after the first, over the animated game
# The game plays its music throughout, into a sound card that takes it only as fast as a real
# one plays (bench/Hanmo.PacedCard behind ALSA's file output; --no-music leaves it silent).
# With --launchers it measures only the start, warm, of the game and the floor as different
# launchers start them: straight from this script with no terminal (its input and output
# /dev/null), writing into pipes, in a terminal of their own (script(1): a pseudo-terminal as
# input, output and controlling terminal, in a session of its own), in a new session without
# a terminal as a desktop's launcher starts a program (setsid), and with a desktop session's
# environment (about 150 more variables).
# With --hitches it measures only the frame times: WALKS games at 1x and at 2x speed, in the
# window and in full screen, each from the start screen through the same seeded turns, and
# prints each game's longest frame after the first and its count of frames over 16.7 ms, with
# the machine's load as it began (the machine may be shared). With --first-start as well, each game
# starts as a first start does, with no list of the methods to compile ahead (startup.jit).
# With --rolling MINUTES (10 for the figure in the README) it measures only growth instead: one
# game in the window rolls the die and walks for that long, and its resident memory (VmRSS) is
# printed after 1 minute, half the time and the whole time, with its peak and the rolls so far.
# Both are published for this machine as the Windows and macOS downloads are built (self-contained,
# trimmed, compiled ahead into one ReadyToRun image with the runtime) unless --no-build, or
# compiled ahead to native code as the Linux download is with --aot; --game measures another build of the game instead
# (the release archive's native program, or the one `dotnet run` makes).
# Usage: tools/measure/measure.sh [--display :94] [--screen 1280x1024] [--seconds 30] [--runs 5]
#        [--walks 3] [--no-build] [--aot] [--game PROGRAM] [--no-music] [--launchers]
#        [--hitches [--first-start]] [--rolling MINUTES]
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
display=:94
screen=1280x1024
seconds=30
runs=5
walks=3
build=1
chosen_game=
hitches=0
first_start=0
rolling=0
aot=0
music=1
launchers=0
while [ $# -gt 0 ]; do
  case "$1" in
    --display) display=$2; shift 2 ;;
    --screen) screen=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    --runs) runs=$2; shift 2 ;;
    --walks) walks=$2; shift 2 ;;
    --no-build) build=0; shift ;;
    --game) chosen_game=$(cd "$(dirname "$2")" && pwd)/$(basename "$2"); shift 2 ;;
    --hitches) hitches=1; shift ;;
    --first-start) first_start=1; shift ;;
    --rolling) rolling=$2; shift 2 ;;
    --aot) aot=1; shift ;;
    --no-music) music=0; shift ;;
    --launchers) launchers=1; shift ;;
    *) echo "usage: $0 [--display :NN] [--screen WxH] [--seconds N] [--runs N] [--walks N] [--no-build] [--aot] [--game PROGRAM] [--no-music] [--launchers] [--hitches [--first-start]] [--rolling MINUTES]" >&2; exit 2 ;;
  esac
done

out=$(mktemp -d /tmp/hanmo-measure.XXXXXX)
started=()
cleanup() {
  for pid in "${started[@]}"; do kill "$pid" 2>/dev/null || true; done
  wait 2>/dev/null || true
}
trap cleanup EXIT

# Both programs are measured as they ship: published for this machine, compiled ahead of time.
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64) rid=linux-arm64 ;;
  *) echo "no runtime identifier known for $(uname -m)" >&2; exit 2 ;;
esac
published="$root/src/Hanmo.Desktop/bin/Release/net10.0/$rid/publish"
floor_published="$root/bench/Hanmo.Floor/bin/Release/net10.0/$rid/publish"
if [ "$aot" = 1 ]; then
  # Compiled ahead as the release script compiles the Linux download, each into a folder of the run.
  published=$out/aot-game
  floor_published=$out/aot-floor
  for pair in "$root/bench/Hanmo.Floor:$floor_published" "$root/src/Hanmo.Desktop:$published"; do
    dotnet publish "${pair%%:*}" -c Release -r "$rid" -o "${pair#*:}" --artifacts-path "$out/artifacts" \
      -p:PublishAot=true -p:StripSymbols=true -v q -nologo >/dev/null
  done
elif [ "$build" = 1 ]; then
  projects=("$root/bench/Hanmo.Floor")
  [ -n "$chosen_game" ] || projects+=("$root/src/Hanmo.Desktop")
  for project in "${projects[@]}"; do
    dotnet publish "$project" -c Release -r "$rid" -p:ReadyToRunDownload=true -v q -nologo >/dev/null
  done
fi
game=${chosen_game:-$published/hanmo}
floor="$floor_published/hanmo-floor"
# The script's own instruments, built every time into the run's folder.
for tool in PixelWatch PacedCard; do
  dotnet build "$root/bench/Hanmo.$tool" -c Release -o "$out/$tool" -v q -nologo >/dev/null
done
watcher=$out/PixelWatch/hanmo-pixel-watch

# A player's X server always has other clients (the desktop itself), so it never resets between
# two programs. A bare Xvfb resets when its last client leaves, and the next program to connect
# waits for that, longer or shorter by what the last one left behind: starts measured one after
# the other would each carry a wait set by the program before. -noreset keeps the server as a
# desktop's is. -br makes the root black, so a window that nothing has drawn into yet is one
# colour, which the pixel watch tells from a picture. A display already running is taken as it
# is (start it with -noreset -br too).
if ! xdpyinfo -display "$display" >/dev/null 2>&1; then
  Xvfb "$display" -screen 0 "${screen}x24" -nolisten tcp -noreset -br >/dev/null 2>&1 &
  started+=($!)
  for _ in $(seq 50); do xdpyinfo -display "$display" >/dev/null 2>&1 && break; sleep 0.1; done
fi
export DISPLAY=$display
# No sound device of the machine for either program: ALSA's null device (which some machines
# configure in ~/.asoundrc) never blocks, so the game's mixer thread would spin a whole core on
# it. The game plays into the paced card instead, which takes sound as a real card does.
mkdir -p "$out/home"
export HOME=$out/home
if [ "$music" = 1 ]; then
  mkfifo "$out/card"
  "$out/PacedCard/hanmo-paced-card" "$out/card" &
  started+=($!)
  cat >"$out/card.conf" <<CARD
pcm.!default { type file slave.pcm "nowhere" file "$out/card" format "wav" }
pcm.nowhere { type null }
ctl.!default { type hw card 0 }
CARD
  export ALSA_CONFIG_PATH=$out/card.conf
else
  # ALSA's own configuration under the empty home: no card, so the game runs silent.
  unset ALSA_CONFIG_PATH
fi

tick=$(getconf CLK_TCK)
# utime + stime of a process, in clock ticks (the name in field 2 may hold spaces).
cpu_ticks() { sed 's/.*) //' "/proc/$1/stat" | awk '{ print $12 + $13 }'; }
hwm_kb() { awk '/^VmHWM/ { print $2 }' "/proc/$1/status" 2>/dev/null || echo 0; }
rss_kb() { awk '/^VmRSS/ { print $2 }' "/proc/$1/status" 2>/dev/null || echo 0; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.3f", a / b; else print "n/a" }'; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# A desktop session's environment: about 150 variables more than this script's.
desktop_env() {
  local i
  for i in $(seq 150); do printf 'DESKTOP_SESSION_VALUE_%03d=/usr/share/applications:/usr/local/share/applications:%s\n' "$i" "$i"; done
}
desktop_env >"$out/desktop.env"

# Starts a program the way the launcher named does (direct, pipes, terminal, session or
# desktop-env) and prints the milliseconds from just before it starts to the moment the X
# server holds its first picture, as the pixel watch hears it; then ends the program at once
# (SIGKILL: a program that closes itself writes its list of methods to compile ahead).
shown_ms() {
  local launcher=$1 t0file=$out/t0 pid line shown= watch
  shift
  exec {watch}< <(exec "$watcher" 30)
  read -r -u "$watch" line
  [ "$line" = ready ] || { echo "the pixel watch did not start" >&2; exit 1; }
  case $launcher in
    direct) ( printf '%s' "$EPOCHREALTIME" >"$t0file"; exec "$@" </dev/null >/dev/null 2>&1 ) & ;;
    pipes) ( printf '%s' "$EPOCHREALTIME" >"$t0file"; exec "$@" </dev/null 2>&1 | cat >/dev/null ) & ;;
    terminal) ( printf '%s' "$EPOCHREALTIME" >"$t0file"; exec script -qfec "exec $(printf '%q ' "$@")" /dev/null </dev/null >/dev/null 2>&1 ) & ;;
    session) ( printf '%s' "$EPOCHREALTIME" >"$t0file"; exec setsid "$@" </dev/null >/dev/null 2>&1 ) & ;;
    desktop-env) ( printf '%s' "$EPOCHREALTIME" >"$t0file"; mapfile -t extra <"$out/desktop.env"; exec env "${extra[@]}" "$@" </dev/null >/dev/null 2>&1 ) & ;;
  esac
  pid=$!
  while read -r -u "$watch" line; do
    case $line in shown*) shown=${line#shown }; break ;; esac
  done
  exec {watch}<&-
  # The program itself, wherever the launcher put it: the launcher, or a child of it.
  local victims
  victims="$pid $(pgrep -P "$pid" || true)"
  for v in $victims; do victims="$victims $(pgrep -P "$v" || true)"; done
  kill -9 $victims 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  [ -n "$shown" ] || { echo "no picture from $* ($launcher)" >&2; exit 1; }
  local t0; t0=$(<"$t0file")
  awk -v a="$shown" -v b="${t0/./}" 'BEGIN { printf "%.1f", (a - b) / 1000 }'
}

# CPU seconds per minute of two processes over the same $seconds, printed as "game floor".
cpu_side_by_side() {
  local a=$1 b=$2 a0 b0 a1 b1
  a0=$(cpu_ticks "$a"); b0=$(cpu_ticks "$b")
  sleep "$seconds"
  a1=$(cpu_ticks "$a"); b1=$(cpu_ticks "$b")
  awk -v a=$((a1 - a0)) -v b=$((b1 - b0)) -v t="$tick" -v s="$seconds" \
    'BEGIN { printf "%.3f %.3f\n", a / t * 60 / s, b / t * 60 / s }'
}

echo "== a finished character in a fresh data folder"
"$game" --data-dir "$out/made" --seed 7 --ads instant --script "$here/make-character.txt" >/dev/null 2>"$out/make.err"
seed_data() { rm -rf "$1"; cp -r "$out/made" "$1"; }

# The game script of one turn after another: the tour of the board, then $1 turns, then out.
walk_script() {
  cat "$here/board-tour.txt"
  for _ in $(seq "$1"); do cat "$here/walk-turn.txt"; done
  echo "quit"
}
walk_script $(( seconds / 4 + 4 )) >"$out/walk.txt"

if [ "$rolling" -gt 0 ]; then
  echo "== rolling for $rolling minutes in the window"
  walk_script $(( rolling * 60 / 3 + 10 )) >"$out/rolling.txt"
  seed_data "$out/rolling"
  "$game" --data-dir "$out/rolling" --seed 7 --ads instant --script "$out/rolling.txt" >"$out/rolling.out" 2>"$out/rolling.err" &
  roll_pid=$!; started+=("$roll_pid")
  elapsed=0
  for mark in 1 $(( rolling / 2 )) "$rolling"; do
    [ "$mark" -gt "$elapsed" ] || continue
    sleep $(( (mark - elapsed) * 60 ))
    elapsed=$mark
    kill -0 "$roll_pid" 2>/dev/null || { echo "the rolling game ended early; see $out/rolling.err" >&2; exit 1; }
    printf '   after %2d min: VmRSS %4d MB, peak %4d MB, %d rolls arrived\n' "$mark" "$(( $(rss_kb "$roll_pid") / 1024 ))" \
      "$(( $(hwm_kb "$roll_pid") / 1024 ))" "$(grep -c '@ = ' "$out/rolling.err" || true)"
  done
  echo "work folder:   $out"
  exit 0
fi

# Plays $walks games from the start screen at each speed, in the window and in full screen, and
# prints each one's longest frame after the first and its frames over 16.7 ms.
hitch_games() {
  local speed mode tag run frames load
  seed_data "$out/made2x"
  "$game" --data-dir "$out/made2x" --script "$here/speed-2x.txt" >/dev/null 2>"$out/speed.err"
  for speed in 1 2; do
    for mode in "" --fullscreen; do
      tag=${speed}x${mode:+-full}
      for run in $(seq "$walks"); do
        [ "$speed" = 1 ] && seed_data "$out/hitch$tag$run" || { rm -rf "$out/hitch$tag$run"; cp -r "$out/made2x" "$out/hitch$tag$run"; }
        [ "$first_start" = 0 ] || first_start_folder "$out/hitch$tag$run"
        load=$(cut -d' ' -f1-3 /proc/loadavg)
        HANMO_REPORT_FRAMES=1 HANMO_LONG_FRAME_MS=16.7 "$game" --data-dir "$out/hitch$tag$run" --seed 7 --ads instant --script "$out/walk.txt" $mode \
          >"$out/hitch$tag$run.out" 2>"$out/hitch$tag$run.err" || { echo "a game failed; see $out/hitch$tag$run.err" >&2; exit 1; }
        frames=$(grep '^frames:' "$out/hitch$tag$run.out")
        printf '%-9s game %s: longest %s after the first, %s over 16.7 ms, %s drawn (load %s)\n' "$speed""x ${mode:+full}" "$run" \
          "$(sed 's/.*longest \([0-9.]* ms\).*/\1/' <<<"$frames")" "$(sed 's/.* drawn, \([0-9]*\) over.*/\1/' <<<"$frames")" \
          "$(sed 's/frames: \([0-9]*\) drawn.*/\1/' <<<"$frames")" "$load"
      done
    done
  done
}
if [ "$hitches" = 1 ]; then
  echo "== frame times ($walks games at each speed, window and full screen)"
  hitch_games
  echo "work folder:   $out"
  exit 0
fi

# What a new player's first start lacks beside the save: the list of methods to compile ahead
# and the note of the last OpenGL check.
first_start_folder() { rm -f "$1/startup.jit" "$1/opengl.checked"; }

if [ "$launchers" = 1 ]; then
  echo "== warm starts by launcher ($runs starts of each program by each launcher, in turns)"
  kinds=(direct pipes terminal session desktop-env)
  first_ms=$(shown_ms direct "$floor"); first_ms=$(shown_ms direct "$game" --data-dir "$out/made")
  declare -A by
  for run in $(seq "$runs"); do
    for k in $(seq 0 $(( ${#kinds[@]} * 2 - 1 ))); do
      turn=$(( (k + run) % (${#kinds[@]} * 2) ))
      kind=${kinds[$(( turn / 2 ))]}
      if [ $(( turn % 2 )) = 0 ]; then by[floor-$kind]+="$(shown_ms "$kind" "$floor") "
      else by[game-$kind]+="$(shown_ms "$kind" "$game" --data-dir "$out/made") "; fi
    done
  done
  printf '%-12s %10s %10s %8s %10s\n' launcher game floor ratio difference
  for kind in "${kinds[@]}"; do
    g=$(tr ' ' '\n' <<<"${by[game-$kind]}" | grep . | median); f=$(tr ' ' '\n' <<<"${by[floor-$kind]}" | grep . | median)
    printf '%-12s %7s ms %7s ms %8s %7.1f ms\n' "$kind" "$g" "$f" "$(ratio "$g" "$f")" "$(awk -v a="$g" -v b="$f" 'BEGIN { print a - b }')"
    echo "   game: ${by[game-$kind]}; floor: ${by[floor-$kind]}"
  done
  echo "work folder:   $out"
  exit 0
fi

echo "== first frame, from the X server's side ($runs starts each, after one warm-up start; first starts as a new player's)"
seed_data "$out/first"
shown_ms direct "$floor" >/dev/null
shown_ms direct "$game" --data-dir "$out/made" >/dev/null
floor_ff=(); game_ff=(); first_ff=()
# Each round starts the three in another order, so that none always follows the same program.
for run in $(seq "$runs"); do
  for turn in 0 1 2; do
    case $(( (run + turn) % 3 )) in
      0) floor_ff+=("$(shown_ms direct "$floor")") ;;
      1) game_ff+=("$(shown_ms direct "$game" --data-dir "$out/made")") ;;
      2) first_start_folder "$out/first"; first_ff+=("$(shown_ms direct "$game" --data-dir "$out/first")") ;;
    esac
  done
done
ff_floor=$(printf '%s\n' "${floor_ff[@]}" | median)
ff_game=$(printf '%s\n' "${game_ff[@]}" | median)
ff_first=$(printf '%s\n' "${first_ff[@]}" | median)
echo "   floor: ${floor_ff[*]} ms; game: ${game_ff[*]} ms; first starts: ${first_ff[*]} ms"

echo "== idle board (${seconds} s)"
seed_data "$out/idle"
"$game" --data-dir "$out/idle" --seed 7 --ads instant --script "$here/idle-board.txt" >/dev/null 2>"$out/idle.err" &
idle_pid=$!; started+=("$idle_pid")
"$floor" >/dev/null 2>&1 &
floor_pid=$!; started+=("$floor_pid")
sleep 4
read -r idle_game idle_floor < <(cpu_side_by_side "$idle_pid" "$floor_pid")
floor_hwm=$(hwm_kb "$floor_pid")
kill "$idle_pid" "$floor_pid"; wait "$idle_pid" "$floor_pid" 2>/dev/null || true

# The last running count of drawn frames a program printed.
drawn_so_far() { { grep '^drawn:' "$1" || echo "drawn: 0"; } | tail -1 | awk '{ print $2 }'; }
declare -A game_peak floor_peak
# Runs $walks animated games in the mode given ("" or --fullscreen), each beside a floor in the
# same mode, and sets walk_game/walk_floor (s/min), frame_game/frame_floor (ms per drawn frame,
# medians) and long_frames (the worst game's count).
animate() {
  local mode=$1 tag=$2 run walk_pid floor_pid g0 f0 g1 f1 c0 c1 d0 d1 h
  local games=() floors=() game_frames=() floor_frames=() longs=()
  for run in $(seq "$walks"); do
    seed_data "$out/walk$tag$run"
    HANMO_REPORT_FRAMES=1 HANMO_LONG_FRAME_MS=16.7 "$game" --data-dir "$out/walk$tag$run" --seed 7 --ads instant --script "$out/walk.txt" $mode \
      >"$out/walk$tag$run.out" 2>"$out/walk$tag$run.err" &
    walk_pid=$!; started+=("$walk_pid")
    HANMO_REPORT_FRAMES=1 "$floor" $mode >"$out/floor$tag$run.out" 2>&1 &
    floor_pid=$!; started+=("$floor_pid")
    sleep 8
    g0=$(cpu_ticks "$walk_pid"); f0=$(cpu_ticks "$floor_pid")
    c0=$(drawn_so_far "$out/walk$tag$run.out"); d0=$(drawn_so_far "$out/floor$tag$run.out")
    sleep "$seconds"
    g1=$(cpu_ticks "$walk_pid"); f1=$(cpu_ticks "$floor_pid")
    c1=$(drawn_so_far "$out/walk$tag$run.out"); d1=$(drawn_so_far "$out/floor$tag$run.out")
    games+=("$(awk -v a=$((g1 - g0)) -v t="$tick" -v s="$seconds" 'BEGIN { printf "%.3f", a / t * 60 / s }')")
    floors+=("$(awk -v a=$((f1 - f0)) -v t="$tick" -v s="$seconds" 'BEGIN { printf "%.3f", a / t * 60 / s }')")
    game_frames+=("$(awk -v a=$((g1 - g0)) -v t="$tick" -v n=$((c1 - c0)) 'BEGIN { if (n > 0) printf "%.3f", a / t * 1000 / n; else print 0 }')")
    floor_frames+=("$(awk -v a=$((f1 - f0)) -v t="$tick" -v n=$((d1 - d0)) 'BEGIN { if (n > 0) printf "%.3f", a / t * 1000 / n; else print 0 }')")
    h=$(hwm_kb "$floor_pid"); [ "$h" -gt "${floor_peak[$tag]:-0}" ] && floor_peak[$tag]=$h
    kill "$floor_pid"; wait "$floor_pid" 2>/dev/null || true
    while kill -0 "$walk_pid" 2>/dev/null; do
      h=$(hwm_kb "$walk_pid"); [ "${h:-0}" -gt "${game_peak[$tag]:-0}" ] && game_peak[$tag]=$h
      sleep 0.2
    done
    wait "$walk_pid" || { echo "the animated game failed; see $out/walk$tag$run.err" >&2; exit 1; }
    longs+=("$(grep -c '^long frame' "$out/walk$tag$run.out" || true)")
    echo "   game ${games[-1]} s/min, $((c1 - c0)) frames drawn, ${game_frames[-1]} ms a frame;" \
      "floor ${floors[-1]} s/min, $((d1 - d0)) frames, ${floor_frames[-1]} ms a frame;" \
      "$(grep '^frames:' "$out/walk$tag$run.out" || echo "frames: none reported"); $(grep '^allocated:' "$out/walk$tag$run.out" || true)"
  done
  walk_game=$(printf '%s\n' "${games[@]}" | median)
  walk_floor=$(printf '%s\n' "${floors[@]}" | median)
  frame_game=$(printf '%s\n' "${game_frames[@]}" | median)
  frame_floor=$(printf '%s\n' "${floor_frames[@]}" | median)
  frame_ratios=$(for i in "${!game_frames[@]}"; do ratio "${game_frames[$i]}" "${floor_frames[$i]}"; echo; done | sort -n | tr '\n' ' ')
  long_frames=$(printf '%s\n' "${longs[@]}" | sort -n | tail -1)
  long_list="${longs[*]}"
}

echo "== animating in the window ($walks games, ${seconds} s of rolls and walks measured in each)"
animate "" w
read -r win_game win_floor win_frame_game win_frame_floor win_ratios win_long win_longs < <(echo "$walk_game $walk_floor $frame_game $frame_floor ${frame_ratios// /,} $long_frames ${long_list// /,}")
echo "== animating in full screen ($walks games)"
animate --fullscreen f
rolls=$(grep -c 'click btn_move' "$out/walk.txt")
moves=$(grep -c '@ = ' "$out/walkw1.err" || true)

echo
printf '%-14s %14s %14s %8s %s\n' figure game floor ratio target
[ "$aot" = 1 ] && targets=("<= 1.05" "<= 1.10") || targets=("<= 1.10" "<= 1.20")
printf '%-14s %11s ms %11s ms %8s %s\n' "first frame" "$ff_game" "$ff_floor" "$(ratio "$ff_game" "$ff_floor")" "${targets[0]}"
printf '%-14s %11s ms %11s ms %8s %s\n' "  first start" "$ff_first" "$ff_floor" "$(ratio "$ff_first" "$ff_floor")" "${targets[1]}"
printf '%-14s %9s s/min %9s s/min %8s %s\n' "idle board" "$idle_game" "$idle_floor" "$(ratio "$idle_game" "$idle_floor")" "<= 0.1"
printf '%-14s %9s s/min %9s s/min %8s %s\n' "animating" "$win_game" "$win_floor" "$(ratio "$win_game" "$win_floor")" ""
printf '%-14s %9s ms/fr %9s ms/fr %8s %s\n' "a drawn frame" "$win_frame_game" "$win_frame_floor" "$(ratio "$win_frame_game" "$win_frame_floor")" "<= 1.2 (each game: ${win_ratios%,})"
printf '%-14s %9s ms/fr %9s ms/fr %8s %s\n' "full screen" "$frame_game" "$frame_floor" "$(ratio "$frame_game" "$frame_floor")" "<= 1.2 (each game: ${frame_ratios% })"
[ "$floor_hwm" -gt "${floor_peak[w]:-0}" ] && floor_peak[w]=$floor_hwm
for tag in w f; do
  [ "$tag" = w ] && name="peak memory" || name="  full screen"
  target="<= +25 MB"
  printf '%-14s %11s MB %11s MB %8s %s\n' "$name" "$((game_peak[$tag] / 1024))" "$((floor_peak[$tag] / 1024))" \
    "+$(( (game_peak[$tag] - floor_peak[$tag]) / 1024 )) MB" "$target"
done
echo "long frames:   $win_long over 16.7 ms after the first frame in the worst of $walks games in the window (${win_longs//,/ }), $long_frames in full screen (${long_list}); $moves arrivals of $rolls rolls"
echo "work folder:   $out"
