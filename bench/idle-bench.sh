#!/usr/bin/env bash
# CPU while a dealt board sits untouched (the clock running), against the bare raylib program drawing every frame,
# in the same X server. Needs xvfb-run. Usage: bench/idle-bench.sh [seconds] [runs]; GAMEFLAGS adds flags to the game.
set -euo pipefail
cd "$(dirname "$0")/.."
secs=${1:-30}
runs=${2:-3}
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
dotnet build bench/FrameBench -c Release -nologo -v q >/dev/null
out=$(mktemp -d)
export GAMEFLAGS="${GAMEFLAGS:-}" OUT="$out" SECS="$secs" RUNS="$runs"

xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  ticks() { awk "{ print \$14 + \$15 }" /proc/$1/stat; }
  hz=$(getconf CLK_TCK)
  cpu() { # pid seconds -> percent of one core over that many seconds
    local a b; a=$(ticks $1); sleep $2; b=$(ticks $1)
    awk -v a="$a" -v b="$b" -v s="$2" -v hz="$hz" "BEGIN { printf \"%.1f\", (b - a) * 100 / hz / s }"
  }
  for run in $(seq "$RUNS"); do
    dotnet bench/FrameBench/bin/Release/net10.0/Ovelle.FrameBench.dll $(( (SECS + 4) * 45 )) assets/cardbacks/cardback3.png >/dev/null &
    bare=$!
    sleep 2
    b=$(cpu $bare "$SECS")
    kill $bare 2>/dev/null; wait $bare 2>/dev/null || true

    dotnet src/Desktop/bin/Release/net10.0/ovelle.dll --data-dir "$OUT/d$run" --seed 11 --log-board $GAMEFLAGS 2>"$OUT/game$run.log" &
    game=$!
    for i in $(seq 150); do grep -q "board settled" "$OUT/game$run.log" && break; sleep 0.1; done
    sleep 1
    g=$(cpu $game "$SECS")
    kill -TERM $game; wait $game 2>/dev/null || true
    echo "run $run: idle CPU over ${SECS} s: game $g % of one core, bare raylib $b %"
  done
'
rm -rf "$out"
