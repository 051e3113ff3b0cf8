#!/usr/bin/env bash
# Start-up of the real window under a virtual screen: from launching the process to the dealt, playable board
# (the loading overlay gone and the board settled), with tips on and off, on a first and a later run; against a
# bare raylib program's launch to its first frame in the same X server. Prints milliseconds, median of five.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
dotnet build bench/FrameBench -c Release -nologo -v q >/dev/null
out=$(mktemp -d)
export OUT="$out"

xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  game=src/Desktop/bin/Release/net10.0/ovelle.dll
  ms() { date +%s%N | cut -c1-13; }
  # Launch to the first line containing $2, in ms; the game is then stopped.
  until_line() {
    local data=$1 text=$2 log=$OUT/run.log t0 t1
    t0=$(ms)
    dotnet "$game" --data-dir "$data" --seed 11 --log-board 2>"$log" &
    local pid=$!
    while ! grep -q "$text" "$log"; do sleep 0.005; done
    t1=$(ms)
    kill -TERM $pid; wait $pid || true
    echo $((t1 - t0))
  }
  median() { sort -n | awk "{ v[NR] = \$1 } END { print v[int((NR + 1) / 2)] }"; }
  for tips in on off; do
    for kind in first later; do
      for i in 1 2 3 4 5; do
        d=$OUT/$tips-$i
        for what in "ZeltoDevLog:board settled" "ZeltoLog_LoadingScene:AllLoadTime"; do
          if [ $kind = first ]; then rm -rf "$d"; fi
          mkdir -p "$d"
          if [ $tips = off ] && [ ! -f "$d/prefs.json" ]; then
            printf "{\"format\":\"ovelle-preferences\",\"version\":1,\"strings\":{},\"ints\":{\"ShowTips\":0},\"floats\":{}}" > "$d/prefs.json"
          fi
          file=$OUT/$tips-$kind.txt
          [ "$what" = "ZeltoDevLog:board settled" ] || file=$OUT/$tips-$kind-loaded.txt
          until_line "$d" "$what" >> "$file"
        done
      done
      echo "game, tips $tips, $kind run: launch to settled board $(median < "$OUT/$tips-$kind.txt") ms, to the overlay gone $(median < "$OUT/$tips-$kind-loaded.txt") ms"
    done
  done
  for i in 1 2 3 4 5; do
    t0=$(ms)
    dotnet bench/FrameBench/bin/Release/net10.0/Ovelle.FrameBench.dll 1 assets/cardbacks/cardback3.png "$OUT/bare-frames.txt" >/dev/null 2>&1
    echo $(( $(ms) - t0 )) >> "$OUT/bare.txt"
  done
  echo "bare raylib: launch to first frame and exit $(median < "$OUT/bare.txt") ms"
'
rm -rf "$out"
