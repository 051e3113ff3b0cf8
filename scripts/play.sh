#!/usr/bin/env bash
# Starts the game in a window, building it first only when a source, project or asset is newer than the built program;
# any flags (--help, --data-dir DIR, --screenshot FILE) pass through.
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Desktop/bin/Release/net10.0
program=$out/ovelle.dll
stale() {
  [ -f "$program" ] || return 0
  [ -n "$(find src assets Directory.Build.props .editorconfig \( -path '*/bin' -o -path '*/obj' \) -prune \
      -o -type f -newer "$program" -print -quit 2>/dev/null)" ]
}
if stale; then
  dotnet build src/Desktop -c Release -nologo -v q -clp:NoSummary >&2
  # A build that found nothing to compile leaves the program's date alone; mark it checked.
  touch "$program"
fi
if [ -x "$out/ovelle" ]; then exec "$out/ovelle" "$@"; fi
exec dotnet "$program" "$@"
