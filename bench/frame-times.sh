#!/usr/bin/env bash
# Frame-time figures, all from one run so they compare: CPU time of headless runs, and the windowed
# frame time under Xvfb at 1280x720, each for the Gallery beside the Empty scene as the baseline.
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${FRAMES:-600}
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
exe="src/Desktop/bin/Release/net10.0/tillmore.dll"
tmp=$(mktemp -d)

cpu() { # scene -> user+system seconds of a headless run
  /usr/bin/env time -f '%U %S' -o "$tmp/time" dotnet "$exe" --headless --seed 1 --data-dir "$tmp/$1" --scene "$1" --frames "$frames" >/dev/null
  awk '{ printf "%.3f", $1 + $2 }' "$tmp/time"
}
window() { # scene -> the frame-stats line of a windowed run
  TILLMORE_FRAME_STATS=1 xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet "$exe" --seed 1 --data-dir "$tmp/w$1" --scene "$1" --frames "$frames" --size 1280x720 | grep frame-stats
}

startup=$(cpu Empty)
gallery=$(cpu Gallery)
echo "headless CPU, $frames frames: Empty ${startup} s, Gallery ${gallery} s (includes start-up)"
echo "windowed Empty:   $(window Empty)"
echo "windowed Gallery: $(window Gallery)"
rm -rf "$tmp"
