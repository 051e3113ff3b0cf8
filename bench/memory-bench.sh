#!/usr/bin/env bash
# Resident memory of a dealt board at rest, against the bare raylib program, three runs in the same X server.
# Needs xvfb-run. GAMEFLAGS adds flags to the game.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
dotnet build bench/FrameBench -c Release -nologo -v q >/dev/null
out=$(mktemp -d)
export GAMEFLAGS="${GAMEFLAGS:-}" OUT="$out"

xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  rss() { awk "/^VmRSS/ { printf \"%.0f\", \$2 / 1024 }" /proc/$1/status; }
  for run in 1 2 3; do
    dotnet bench/FrameBench/bin/Release/net10.0/Ovelle.FrameBench.dll 400 assets/cardbacks/cardback3.png >/dev/null &
    bare=$!
    sleep 4
    b=$(rss $bare)
    kill $bare 2>/dev/null; wait $bare 2>/dev/null || true

    dotnet src/Desktop/bin/Release/net10.0/ovelle.dll --data-dir "$OUT/d$run" --seed 11 --log-board $GAMEFLAGS 2>"$OUT/g$run.log" &
    game=$!
    for i in $(seq 150); do grep -q "board settled" "$OUT/g$run.log" && break; sleep 0.1; done
    sleep 3
    g=$(rss $game)
    kill -TERM $game; wait $game 2>/dev/null || true
    echo "run $run: resident memory at rest: game $g MB, bare raylib $b MB"
  done
'
rm -rf "$out"
