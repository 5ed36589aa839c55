#!/usr/bin/env bash
# The market floor full of customers beside an empty scene, all figures from one run so they compare:
# headless update time and bytes allocated per steady frame, and the windowed frame time under Xvfb
# at 1280x720. One line per figure: "name: value unit".
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${FRAMES:-600}
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
exe="src/Desktop/bin/Release/net10.0/tillmore.dll"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# A full market in view: six waiting customers, three at the counter and three at the first department.
script="$tmp/full.txt"
{
  echo "set-int TutorialMain_v1 1"
  rec() { # slot department visited cash wants
    echo "set-string PlayerControllerData$1 {\"playerid\":$1,\"Targetid\":$2,\"TrollyHasItem\":true,\"isAtSpwanPoint\":false,\"isAtExitDoor\":false,\"isBehindTheScene\":false,\"isActive\":true,\"isReachedAtTarget\":true,\"isTargetChanged\":false,\"CategoryID\":$1,\"ThemeID\":$(( $1 % 3 + 1 )),\"TimeRemaining\":80,\"VisitedSection\":[$3],\"VisitedSectionCash\":[$4],\"SectionToVisit\":[$5],\"SectionToVisitPending\":[$6]}"
  }
  for i in 0 1 2; do rec "$i" 0 1 120 1,0 0; done
  for i in 3 4 5; do rec "$i" 1 "" "" 1,0 1,0; done
  echo "wait 60"
} > "$script"

headless() { # scene [script] -> headless-stats line
  local extra=()
  [ $# -gt 1 ] && extra=(--script "$2")
  TILLMORE_FRAME_STATS=1 dotnet "$exe" --headless --seed 1 --data-dir "$tmp/h$1" --scene "$1" --frames "$frames" "${extra[@]}" | grep headless-stats
}
window() { # scene [script] -> frame-stats line
  local extra=()
  [ $# -gt 1 ] && extra=(--script "$2")
  TILLMORE_FRAME_STATS=1 xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$exe" --seed 1 --data-dir "$tmp/w$1" --scene "$1" --frames "$frames" --size 1280x720 "${extra[@]}" 2>/dev/null | grep frame-stats
}
field() { awk -v k="$1" '{ for (i = 1; i < NF; i++) if ($i == k) { print $(i + 1); exit } }'; }

he=$(headless Empty); hm=$(headless Main "$script")
we=$(window Empty); wm=$(window Main "$script")
echo "empty-update: $(echo "$he" | field mean) ms"
echo "market-update: $(echo "$hm" | field mean) ms"
echo "empty-alloc: $(echo "$he" | field alloc) bytes/frame"
echo "market-alloc: $(echo "$hm" | field alloc) bytes/frame"
echo "empty-frame: $(echo "$we" | field mean) ms"
echo "market-frame: $(echo "$wm" | field mean) ms"
echo "market-frame-p95: $(echo "$wm" | field p95) ms"
awk -v m="$(echo "$wm" | field mean)" -v e="$(echo "$we" | field mean)" 'BEGIN { printf "market-frame-ratio: %.2f x\n", m / e }'
