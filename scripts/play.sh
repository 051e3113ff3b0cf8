#!/usr/bin/env bash
# Builds and starts the game in a window; any flags (--help, --data-dir DIR, --screenshot FILE) pass through.
set -euo pipefail
cd "$(dirname "$0")/.."
exec dotnet run --project src/Desktop -c Release -- "$@"
