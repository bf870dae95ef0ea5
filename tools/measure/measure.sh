#!/usr/bin/env bash
# Measures the real game window under Xvfb beside the floor program (a bare 60 fps window of
# the same size), one figure at a time with both running side by side, and prints each figure
# with its ratio to the floor's:
#   first frame   time from process start to the first frame shown (median of RUNS starts)
#   idle board    CPU seconds per minute on the board with nothing happening
#   animating     CPU seconds per minute while the die rolls and the token walks (median of
#                 WALKS games, each the same seeded turns beside a floor of its own)
#   peak memory   VmHWM of the game over the animated game, and of the floor
#   long frames   frames over 50 ms after the first one, over the animated game
# Both are published ReadyToRun for this machine (as a player gets them) unless --no-build.
# Usage: tools/measure/measure.sh [--display :94] [--seconds 30] [--runs 5] [--walks 3] [--no-build]
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
display=:94
seconds=30
runs=5
walks=3
build=1
while [ $# -gt 0 ]; do
  case "$1" in
    --display) display=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    --runs) runs=$2; shift 2 ;;
    --walks) walks=$2; shift 2 ;;
    --no-build) build=0; shift ;;
    *) echo "usage: $0 [--display :NN] [--seconds N] [--runs N] [--walks N] [--no-build]" >&2; exit 2 ;;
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
if [ "$build" = 1 ]; then
  for project in "$root/src/Hanmo.Desktop" "$root/bench/Hanmo.Floor"; do
    dotnet publish "$project" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -v q -nologo >/dev/null
  done
fi
game="$published/hanmo"
floor="$floor_published/hanmo-floor"

if ! xdpyinfo -display "$display" >/dev/null 2>&1; then
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  started+=($!)
  for _ in $(seq 50); do xdpyinfo -display "$display" >/dev/null 2>&1 && break; sleep 0.1; done
fi
export DISPLAY=$display

tick=$(getconf CLK_TCK)
# utime + stime of a process, in clock ticks (the name in field 2 may hold spaces).
cpu_ticks() { sed 's/.*) //' "/proc/$1/stat" | awk '{ print $12 + $13 }'; }
hwm_kb() { awk '/^VmHWM/ { print $2 }' "/proc/$1/status" 2>/dev/null || echo 0; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.3f", a / b; else print "n/a" }'; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# Waits until a file holds a line matching a pattern, or gives up after $3 seconds.
wait_for_line() {
  local file=$1 pattern=$2 limit=$3 i
  for i in $(seq $((limit * 100))); do
    grep -q "$pattern" "$file" 2>/dev/null && return 0
    sleep 0.01
  done
  return 1
}

# Starts a program with HANMO_REPORT_FIRST_FRAME=1 and prints the milliseconds from just before
# its start to its first frame, as its own clock stamps it.
first_frame_ms() {
  local log=$out/first.$RANDOM.txt pid t0 shown
  t0=$(date +%s%3N)
  HANMO_REPORT_FIRST_FRAME=1 "$@" >"$log" 2>/dev/null &
  pid=$!
  wait_for_line "$log" "^first frame" 30 || { kill "$pid"; echo "no first frame from $1" >&2; exit 1; }
  kill "$pid"; wait "$pid" 2>/dev/null || true
  shown=$(sed -n 's/.*unix ms \([0-9]*\)).*/\1/p' "$log" | head -1)
  echo $((shown - t0))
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

echo "== first frame ($runs starts each, after one warm-up start)"
first_frame_ms "$floor" >/dev/null
first_frame_ms "$game" --data-dir "$out/made" >/dev/null
floor_ff=(); game_ff=()
for _ in $(seq "$runs"); do
  floor_ff+=("$(first_frame_ms "$floor")")
  game_ff+=("$(first_frame_ms "$game" --data-dir "$out/made")")
done
ff_floor=$(printf '%s\n' "${floor_ff[@]}" | median)
ff_game=$(printf '%s\n' "${game_ff[@]}" | median)
echo "   floor: ${floor_ff[*]} ms; game: ${game_ff[*]} ms"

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

echo "== animating ($walks games, ${seconds} s of rolls and walks measured in each)"
turns=$(( seconds / 4 + 4 ))
{
  cat "$here/board-tour.txt"
  for _ in $(seq "$turns"); do cat "$here/walk-turn.txt"; done
  echo "quit"
} >"$out/walk.txt"
walk_games=(); walk_floors=(); long_counts=(); game_hwm=0
for run in $(seq "$walks"); do
  seed_data "$out/walk$run"
  HANMO_REPORT_FRAMES=1 "$game" --data-dir "$out/walk$run" --seed 7 --ads instant --script "$out/walk.txt" \
    >"$out/walk$run.out" 2>"$out/walk$run.err" &
  walk_pid=$!; started+=("$walk_pid")
  "$floor" >/dev/null 2>&1 &
  floor_pid=$!; started+=("$floor_pid")
  sleep 8
  read -r walk_game walk_floor < <(cpu_side_by_side "$walk_pid" "$floor_pid")
  walk_games+=("$walk_game"); walk_floors+=("$walk_floor")
  h=$(hwm_kb "$floor_pid"); [ "$h" -gt "$floor_hwm" ] && floor_hwm=$h
  kill "$floor_pid"; wait "$floor_pid" 2>/dev/null || true
  while kill -0 "$walk_pid" 2>/dev/null; do
    h=$(hwm_kb "$walk_pid"); [ "${h:-0}" -gt "$game_hwm" ] && game_hwm=$h
    sleep 0.2
  done
  wait "$walk_pid" || { echo "the animated game failed; see $out/walk$run.err" >&2; exit 1; }
  long_counts+=("$(grep -c '^long frame' "$out/walk$run.out" || true)")
  echo "   game $walk_game s/min, floor $walk_floor s/min; $(grep '^frames:' "$out/walk$run.out" || echo "frames: none reported")"
done
walk_game=$(printf '%s\n' "${walk_games[@]}" | median)
walk_floor=$(printf '%s\n' "${walk_floors[@]}" | median)
long_frames=$(printf '%s\n' "${long_counts[@]}" | sort -n | tail -1)
rolls=$(grep -c 'click btn_move' "$out/walk.txt")
moves=$(grep -c '@ = ' "$out/walk1.err" || true)

echo
printf '%-14s %14s %14s %8s %s\n' figure game floor ratio target
printf '%-14s %11s ms %11s ms %8s %s\n' "first frame" "$ff_game" "$ff_floor" "$(ratio "$ff_game" "$ff_floor")" "<= 1.5"
printf '%-14s %9s s/min %9s s/min %8s %s\n' "idle board" "$idle_game" "$idle_floor" "$(ratio "$idle_game" "$idle_floor")" "<= 0.1"
printf '%-14s %9s s/min %9s s/min %8s %s\n' "animating" "$walk_game" "$walk_floor" "$(ratio "$walk_game" "$walk_floor")" "<= 1.3"
printf '%-14s %11s MB %11s MB %8s %s\n' "peak memory" "$((game_hwm / 1024))" "$((floor_hwm / 1024))" \
  "+$(( (game_hwm - floor_hwm) / 1024 )) MB" "<= +80 MB"
echo "long frames:   $long_frames over 50 ms after the first frame in the worst of $walks games (${long_counts[*]}; $moves arrivals of $rolls rolls)"
echo "work folder:   $out"
