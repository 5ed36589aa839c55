#!/usr/bin/env bash
# Every scene side by side, all figures from one run so they compare: for each scene, the headless update
# time and bytes allocated per steady frame, and the windowed frame time under Xvfb at 1280x720, with its
# ratio to the empty scene. Prints one table row a scene. SCENES="A B" picks scenes, FRAMES sets the length.
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${FRAMES:-600}
scenes=${SCENES:-"Empty Home Main Counter Grocery Cake Fish CakeMaking PopcornMachine FruitBasket VegetableTrucks \
FoodPacking Fishing GroceryShelves GroceryList ToyFinder GameZone RabitSmash DuckCarnival ToyCatcher WeighingMachine \
CarParking HomeDelivery Cleaning"}
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
exe="src/Desktop/bin/Release/net10.0/tillmore.dll"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# A scene a build does not have yet is left out of the table rather than failing the run.
known() { dotnet "$exe" --headless --data-dir "$tmp/k$1" --scene "$1" --frames 1 >/dev/null 2>&1; }
headless() { TILLMORE_FRAME_STATS=1 dotnet "$exe" --headless --seed 1 --data-dir "$tmp/h$1" --scene "$1" --frames "$frames" | grep headless-stats; }
window() {
  TILLMORE_FRAME_STATS=1 xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$exe" --seed 1 --data-dir "$tmp/w$1" --scene "$1" --frames "$frames" --size 1280x720 2>/dev/null | grep frame-stats
}
field() { awk -v k="$1" '{ for (i = 1; i < NF; i++) if ($i == k) { print $(i + 1); exit } }'; }

empty=$(window Empty | field mean)
printf '%-16s %12s %14s %12s %10s %8s\n' scene update-ms alloc-B/frame frame-ms p95-ms ratio
for s in $scenes; do
  known "$s" || { printf '%-16s (not in this build)\n' "$s"; continue; }
  h=$(headless "$s"); w=$(window "$s")
  printf '%-16s %12s %14s %12s %10s %8s\n' "$s" "$(echo "$h" | field mean)" "$(echo "$h" | field alloc)" \
    "$(echo "$w" | field mean)" "$(echo "$w" | field p95)" \
    "$(awk -v m="$(echo "$w" | field mean)" -v e="$empty" 'BEGIN { printf "%.2fx", m / e }')"
done
