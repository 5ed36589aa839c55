#!/usr/bin/env bash
# Every scene side by side, all figures from one run so they compare. For each scene: the headless update
# time (and how many times faster than real time that is) and bytes allocated per steady frame; the
# windowed frame's work under Xvfb at 1280x720 as fast as it goes (median, 95th percentile, largest) and its
# ratio to the empty scene; then the scene played at 60 frames a second as a player gets it: CPU seconds
# per second of play, the 95th percentile and largest time from one frame's start to the next, and the peak
# resident memory. After the table: the cold start (median of five), and the market's frame as its work
# grows. SCENES="A B" picks scenes, FRAMES sets the length of the measured runs, PLAY the seconds of play
# sampled for the CPU figure, APP=DIR a build published before.
# LP_NUM_THREADS=4 bench/scenes.sh holds the software rasteriser to four threads.
set -euo pipefail
cd "$(dirname "$0")/.."
. bench/full-floor.sh
frames=${FRAMES:-600}
play=${PLAY:-6}
scenes=${SCENES:-"Empty Home Main Counter Grocery Cake Packing Fish PopCorn Vegetable Fruit Toy Candy \
GroceryShelves GroceryList CakeMaking FoodPacking Fishing PopcornMachine FruitBasket VegetableTrucks WeighingMachine \
ToyFinder GameZone ToyCatcher DuckCarnival RabitSmash CarParking HomeDelivery Cleaning"}
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
# The build a player runs: published, compiled ahead (APP=DIR measures a build made before instead).
if [ -n "${APP:-}" ]; then exe="$APP/tillmore.dll"; else
  dotnet publish src/Desktop -c Release -r linux-x64 -o "$tmp/app" -v q -nologo >/dev/null
  exe="$tmp/app/tillmore.dll"
fi
floor_script 6 "$tmp/floor.txt"
tick=$(getconf CLK_TCK)

on_screen() { xvfb-run -a -s "-screen 0 1920x1080x24" "$@"; }
field() { awk -v k="$1" '{ for (i = 1; i < NF; i++) if ($i == k) { print $(i + 1); exit } }'; }
# A stats line's median (its mean from a build that prints no median).
median() { local v; v=$(echo "$1" | field median); [ -n "$v" ] || v=$(echo "$1" | field mean); echo "$v"; }
# The options a scene runs with: the market gets its full floor.
opts() { if [ "$1" = Main ]; then echo "--scene Main --script $tmp/floor.txt"; else echo "--scene $1"; fi; }
known() { dotnet "$exe" --headless --data-dir "$tmp/k$1" --scene "$1" --frames 1 >/dev/null 2>&1; }
headless() { TILLMORE_FRAME_STATS=1 dotnet "$exe" --headless --seed 1 --data-dir "$tmp/h$1" $(opts "$1") --frames "$frames" | grep headless-stats; }
window() { # scene [environment...] -> the frame-stats line of an uncapped run
  local s=$1; shift
  env "$@" TILLMORE_FRAME_STATS=1 xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$exe" --seed 1 --data-dir "$tmp/w$s$RANDOM" $(opts "$s") --frames "$frames" --size 1280x720 2>/dev/null | grep frame-stats
}
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat" 2>/dev/null || echo 0; }
game_pid() { # data dir -> the pid of the game started with it
  local p
  for p in $(pgrep -f -- "--data-dir $1 " || true); do [ "$(cat "/proc/$p/comm" 2>/dev/null)" = dotnet ] && { echo "$p"; return; }; done
}
paced() { # scene -> "CPU-per-second p95-ms max-ms peak-MB" of a run at 60 frames a second
  local d="$tmp/p$1" pid t0 t1 c0 c1
  TILLMORE_FRAME_STATS=paced on_screen /usr/bin/time -f %M -o "$d.rss" \
    dotnet "$exe" --seed 1 --data-dir "$d" $(opts "$1") --frames $(( 60 * (play + 4) )) --size 1280x720 >"$d.out" 2>/dev/null &
  local job=$!
  # The first seconds are the start and the scene's first pictures; the play after them is sampled.
  sleep 3
  pid=$(game_pid "$d")
  c0=$(cpu_ticks "$pid"); t0=$(date +%s.%N)
  sleep "$play"
  c1=$(cpu_ticks "$pid"); t1=$(date +%s.%N)
  wait "$job" || true
  local p; p=$(grep pace-stats "$d.out" || true)
  awk -v c0="$c0" -v c1="$c1" -v t0="$t0" -v t1="$t1" -v hz="$tick" -v p95="$(echo "$p" | field p95)" \
    -v max="$(echo "$p" | field max)" -v kb="$(cat "$d.rss" 2>/dev/null || echo 0)" \
    'BEGIN { printf "%.2f %s %s %.0f", (c1 - c0) / hz / (t1 - t0), p95 == "" ? "-" : p95, max == "" ? "-" : max, kb / 1024 }'
}

echo "LP_NUM_THREADS=${LP_NUM_THREADS:-(not set)}, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
# The ratio's base: the empty scene drawn whole every frame, the least a frame that is shown costs. (Drawn
# as players get it, the empty scene shows no frame after its first, as nothing in it changes.)
empty=$(median "$(window Empty TILLMORE_PARTIAL_REDRAW=0)")
echo "ratio: to the empty scene drawn whole each frame, $empty ms"
printf '%-16s %9s %8s %9s | %9s %8s %8s %7s | %6s %8s %8s %7s\n' scene update-ms xReal alloc-B \
  frame-ms p95-ms max-ms ratio cpu/s pace-p95 pace-max peak-MB
for s in $scenes; do
  known "$s" || { printf '%-16s (not in this build)\n' "$s"; continue; }
  h=$(headless "$s"); w=$(window "$s")
  read -r cpu pp95 pmax mb <<<"$(paced "$s")"
  printf '%-16s %9s %8s %9s | %9s %8s %8s %7s | %6s %8s %8s %7s\n' "$s" "$(echo "$h" | field mean)" \
    "$(awk -v m="$(echo "$h" | field mean)" 'BEGIN { printf "%.0fx", 1000 / 60 / m }')" "$(echo "$h" | field alloc)" \
    "$(median "$w")" "$(echo "$w" | field p95)" "$(echo "$w" | field max)" \
    "$(awk -v m="$(median "$w")" -v e="$empty" 'BEGIN { printf "%.2fx", m / e }')" \
    "$cpu" "$pp95" "$pmax" "$mb"
done

# Cold start: the process from its start to its end with one home frame drawn, window and headless.
start() { # label command... -> median of five, in seconds
  local label=$1 i; shift
  for i in 1 2 3 4 5; do
    "$@" --data-dir "$tmp/c$label$i" --frames 1 >/dev/null 2>&1
    cat "$tmp/time"
  done | sort -n | sed -n 3p
}
echo "cold start, window (median of 5): $(start w on_screen /usr/bin/time -f %e -o "$tmp/time" dotnet "$exe" --size 1280x720) s"
echo "cold start, headless (median of 5): $(start h /usr/bin/time -f %e -o "$tmp/time" dotnet "$exe" --headless) s"

# The market as its work grows: the same floor prepared with more customer records each time.
for n in 6 12 24 48; do
  floor_script "$n" "$tmp/floor$n.txt"
  line=$(TILLMORE_FRAME_STATS=1 on_screen dotnet "$exe" --seed 1 --data-dir "$tmp/g$n" --scene Main \
    --script "$tmp/floor$n.txt" --frames "$frames" --size 1280x720 2>/dev/null | grep -E "frame-stats|draw-stats" | tr '\n' ' ')
  echo "market, $n customer records: frame median $(median "$line") ms, p95 $(echo "$line" | field p95) ms, $(echo "$line" | awk '{ for (i = 1; i < NF; i++) if ($i == "frame") { print $(i + 1); exit } }') drawables"
done
