#!/usr/bin/env bash
# Frame times of the real window while the saved data is large: a preferences file carrying a 50 MB value the game
# does not know (another version's, or junk) is rewritten on every save. Saving runs on the writer thread, so the
# frames of a minute of stock presses and undos should look like those of a small file.
# Needs xvfb-run and xdotool. Prints median, p99, max and the frames over 22 ms for both files.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
out=$(mktemp -d)
export OUT="$out"
mb=${1:-50}

mkdir -p "$out/big" "$out/small"
python3 - "$out/big/prefs.json" "$mb" <<'PY'
import json, sys
path, mb = sys.argv[1], int(sys.argv[2])
json.dump({"format": "ovelle-preferences", "version": 1,
           "strings": {"ZZ_unknown": "x" * (mb * 1024 * 1024)}, "ints": {}, "floats": {}}, open(path, "w"))
PY

xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  game=src/Desktop/bin/Release/net10.0/ovelle.dll
  for run in small big; do
    dotnet "$game" --data-dir "$OUT/$run" --seed 11 --log-board --frame-log "$OUT/$run.txt" 2>"$OUT/$run.log" &
    pid=$!
    for i in $(seq 300); do grep -q "board settled" "$OUT/$run.log" && break; sleep 0.1; done
    wc -l < "$OUT/$run.log" > "$OUT/$run.start"
    keys=()
    for i in $(seq 60); do
      keys+=(keydown space sleep 0.08 keyup space sleep 0.25)
      if (( i % 4 == 0 )); then keys+=(keydown BackSpace sleep 0.08 keyup BackSpace sleep 0.25); fi
    done
    xdotool search --sync --name "^Ovelle Solitaire$" windowfocus --sync %1 "${keys[@]}"
    sleep 1
    kill -TERM $pid; wait $pid || true
    grep -c "PlayerPrefAPISet\|ZeltoEventLog" "$OUT/$run.log" > /dev/null || true
  done
'

stats() { # file first last label
  awk -v f="$2" -v l="$3" '$1 >= f && $1 <= l { print $2 }' "$1" | sort -n | awk -v label="$4" '
    { v[++n] = $1; if ($1 > 22) over++ }
    END { p = int(n * 0.99 + 0.999); if (p < 1) p = 1;
          printf "%-34s %5d frames  median %6.2f ms  p99 %6.2f ms  max %6.2f ms  over 22 ms: %d\n", label, n, v[int((n + 1) / 2)], v[p], v[n], over + 0 }'
}
for run in small big; do
  total=$(wc -l < "$out/$run.txt")
  # The frames of the play: from two seconds after the start (the stage is dealt) to the end.
  stats "$out/$run.txt" 200 "$total" "$run preferences file, play"
done
ls -la "$out/big" | grep prefs
rm -rf "$out"
