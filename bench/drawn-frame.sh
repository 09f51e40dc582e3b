#!/usr/bin/env bash
# Drawn-frame cost of a level in the real window (under Xvfb where there is no display): median and 99th percentile
# of the frame time over 600 frames, with and without antialiasing. Usage: bench/drawn-frame.sh [LEVEL]
set -euo pipefail
cd "$(dirname "$0")/.."
level="${1:-1}"
out=$(mktemp -d)
dotnet build -c Release src/app -v q -nologo >/dev/null
run() {
  local cmd=(dotnet src/app/bin/Release/net10.0/ZombieHunt.dll --level "$level" --frames 600 --offline --data-dir "$out/data" --report "$out/$1.json" "${@:2}")
  if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}" >/dev/null 2>&1; else xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}" >/dev/null 2>&1; fi
  python3 -c "import json,sys; r=json.load(open('$out/$1.json')); print(f\"level $level $1: median {r['frameTimeMedianMs']} ms, p99 {r['frameTimeP99Ms']} ms\")"
}
run no-aa --no-aa
run aa
