#!/usr/bin/env bash
# Frame times of the real window under a virtual screen: the game during its deal, during a drag and during
# the win celebration (52 cards flying every frame), against a bare raylib program drawing 52 textured cards
# in the same X server.
# Needs xvfb-run and xdotool. Prints median, p99 and max for each.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
dotnet build bench/FrameBench -c Release -nologo -v q >/dev/null
out=$(mktemp -d)
export OUT="$out"

xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  game=src/Desktop/bin/Release/net10.0/ovelle.dll
  dotnet bench/FrameBench/bin/Release/net10.0/Ovelle.FrameBench.dll 450 assets/cardbacks/cardback3.png "$OUT/bare.txt"

  # The deal: the first frames after the stage is built (frame 7 on) until the board rests.
  dotnet "$game" --data-dir "$OUT/d1" --seed 11 --frames 110 --frame-log "$OUT/deal.txt" 2>/dev/null

  # A drag: the top card of the last column circles over the board for three seconds.
  dotnet "$game" --data-dir "$OUT/d2" --seed 11 --log-board --frame-log "$OUT/drag-all.txt" 2>"$OUT/drag.log" &
  pid=$!
  for i in $(seq 100); do grep -q "board settled" "$OUT/drag.log" && break; sleep 0.1; done
  line=$(grep "pile -111 top 1" "$OUT/drag.log" | head -1)
  xy=${line##* at }; x=${xy%,*}; y=${xy#*,}
  before=$(wc -l < "$OUT/drag.log")
  moves=(mousemove --window %1 "$x" "$y" mousedown 1 sleep 0.1)
  for step in $(seq 0 134); do
    a=$(awk -v s="$step" "BEGIN { printf \"%d %d\", $x - 300 + 300 * cos(s / 10), $y - 60 * sin(s / 10) }")
    moves+=(mousemove --window %1 ${a% *} ${a#* } sleep 0.022)
  done
  moves+=(mouseup 1)
  start=$(date +%s.%N)
  xdotool search --sync --name "^Ovelle Solitaire$" "${moves[@]}"
  kill -TERM $pid; wait $pid || true
  echo "drag took $(awk -v a="$start" -v b="$(date +%s.%N)" "BEGIN { printf \"%.1f\", b - a }") s"

  # The celebration: the star (figure 0) from the moment it starts until its cards have flown out, 23.1 s.
  dotnet "$game" --data-dir "$OUT/d3" --seed 11 --dance 0 --frames 1300 --frame-log "$OUT/dance.txt" 2>"$OUT/dance.log"
'

stats() { # file first last label
  awk -v f="$2" -v l="$3" '$1 >= f && $1 <= l { print $2 }' "$1" | sort -n | awk -v label="$4" '
    { v[++n] = $1; if ($1 > 22) over++ }
    END { p = int(n * 0.99 + 0.999); if (p < 1) p = 1;
          printf "%-30s %4d frames  median %6.2f ms  p99 %6.2f ms  max %6.2f ms  over 22 ms: %d\n", label, n, v[int((n + 1) / 2)], v[p], v[n], over + 0 }'
}
stats "$out/bare.txt" 1 100000 "bare raylib, 52 cards"
stats "$out/deal.txt" 7 110 "game, deal (frames 7-110)"
total=$(wc -l < "$out/drag-all.txt")
stats "$out/drag-all.txt" $((total - 150)) $((total - 5)) "game, drag (last 150 frames)"
# The stage counts its own frames; the splash before it ran a few more of the window's.
splash=6
begin=$(grep -o "dance started at frame [0-9]*" "$out/dance.log" | head -1 | awk '{ print $NF }')
stats "$out/dance.txt" $((begin + splash + 1)) $((begin + splash + 1039)) "game, celebration (23.1 s)"
rm -rf "$out"
