#!/usr/bin/env bash
# Start-up figures, each run three times: the bare raylib program's first frame, and `scripts/play.sh` with nothing to
# build until the game's first frame and until its dealt board has settled (playable). Needs xvfb-run.
# Usage: bench/start-bench.sh [launcher]  (the launcher defaults to scripts/play.sh; pass an installed `ovelle` to time that)
set -euo pipefail
cd "$(dirname "$0")/.."
launcher=${1:-scripts/play.sh}
bash scripts/play.sh --version >/dev/null
dotnet build bench/FrameBench -c Release -nologo -v q >/dev/null
out=$(mktemp -d)
export OUT="$out" LAUNCHER="$launcher"

xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  now() { date +%s.%N; }
  ms() { awk -v a="$1" -v b="$2" "BEGIN { printf \"%4.0f\", (b - a) * 1000 }"; }
  for run in 1 2 3; do
    start=$(now)
    dotnet bench/FrameBench/bin/Release/net10.0/Ovelle.FrameBench.dll 1 >/dev/null
    bare=$(ms "$start" "$(now)")

    start=$(now)
    "$LAUNCHER" --data-dir "$OUT/d$run" --seed 11 --log-board 2>"$OUT/g$run.log" &
    pid=$!
    first=""; settled=""
    for i in $(seq 2000); do
      [ -z "$first" ] && grep -q "first frame presented" "$OUT/g$run.log" && first=$(ms "$start" "$(now)")
      grep -q "board settled" "$OUT/g$run.log" && { settled=$(ms "$start" "$(now)"); break; }
      sleep 0.005
    done
    kill -TERM $pid; wait $pid 2>/dev/null || true
    inside=$(grep -o "first frame presented [0-9]* ms" "$OUT/g$run.log" | grep -o "[0-9]*")
    echo "run $run: bare raylib start to first frame and exit $bare ms; game first frame $first ms ($inside ms by its own log), playable board $settled ms"
  done
'
rm -rf "$out"
