#!/usr/bin/env bash
# Writes a script that opens the market floor full of customers: "full-floor.sh N FILE" prepares N customer
# records (half at the counter, half at the first department; the market holds at most six, so records
# past the sixth show whether more work costs more), then waits. Sourced by the other benchmarks too.
floor_script() { # customers file
  local n=$1 file=$2 i
  rec() { # slot department visited cash wants pending
    echo "set-string PlayerControllerData$1 {\"playerid\":$1,\"Targetid\":$2,\"TrollyHasItem\":true,\"isAtSpwanPoint\":false,\"isAtExitDoor\":false,\"isBehindTheScene\":false,\"isActive\":true,\"isReachedAtTarget\":true,\"isTargetChanged\":false,\"CategoryID\":$(( $1 % 6 )),\"ThemeID\":$(( $1 % 3 + 1 )),\"TimeRemaining\":80,\"VisitedSection\":[$3],\"VisitedSectionCash\":[$4],\"SectionToVisit\":[$5],\"SectionToVisitPending\":[$6]}"
  }
  {
    echo "set-int TutorialMain_v1 1"
    for (( i = 0; i < n; i++ )); do
      if (( i % 2 == 0 )); then rec "$i" 0 1 120 1,0 0; else rec "$i" 1 "" "" 1,0 1,0; fi
    done
    echo "wait 600"
  } > "$file"
}
if [ "${BASH_SOURCE[0]}" = "$0" ]; then floor_script "${1:-6}" "${2:-/dev/stdout}"; fi
