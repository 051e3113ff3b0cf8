#!/usr/bin/env bash
# Builds everything (analyzers on), checks the formatting and runs every test project, the window test under a virtual screen.
# As root on a fresh Debian it first installs what the window test needs.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
[ -f /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need+=(fonts-dejavu-core)
ldconfig -p 2>/dev/null | grep -q 'libasound.so.2' || need+=(libasound2)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -ne 0 ]; then
    echo "missing packages: ${need[*]} (run as root, or: sudo apt-get install -y ${need[*]})" >&2
    exit 1
  fi
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq
  apt-get install -y -qq --no-install-recommends xvfb xauth fonts-dejavu-core xdotool libasound2 >/dev/null
fi

dotnet build Ovelle.sln -c Release -nologo -v q
# Layout and import order as .editorconfig sets them; `dotnet format Ovelle.sln` puts them right.
dotnet format Ovelle.sln --verify-no-changes --no-restore -v q
log=$(mktemp)
status=0
xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet test Ovelle.sln -c Release --no-build -nologo 2>&1 | tee "$log" || status=$?

# One closing line for the whole run, summed over the test assemblies.
awk '/(Passed|Failed)!  *- *Failed:/ {
       for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) }
     }
     END { gsub(",", "", p); printf "%d passed, %d failed, %d skipped\n", p, f, s }' "$log"
rm -f "$log"
exit $status
