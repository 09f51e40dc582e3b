#!/usr/bin/env bash
# Soak of live play in the real window (under Xvfb where there is no display): a scripted player that never dies and
# never runs out of time plays LEVEL for MINUTES of real time, and the game logs its memory every minute. Prints those
# lines and the change in resident memory from the end of the first minute to the last.
# Usage: bench/soak.sh [MINUTES] [LEVEL]
set -euo pipefail
cd "$(dirname "$0")/.."
minutes="${1:-30}"
level="${2:-6}"
out=$(mktemp -d)
dotnet build -c Release src/app -v q -nologo >/dev/null
cmd=(dotnet src/app/bin/Release/net10.0/ZombieHunt.dll --level "$level" --soak --no-aa --offline --data-dir "$out/data")
if [ -z "${DISPLAY:-}" ]; then cmd=(xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}"); fi
"${cmd[@]}" >"$out/console.txt" 2>&1 &
runner=$!
sleep $((minutes * 60 + 20))
# The game saves and quits on SIGTERM; under xvfb-run the game is the wrapper's dotnet child.
game=$(ps -o pid=,comm= --ppid "$runner" | awk '$2 == "dotnet" { print $1 }' | head -1)
kill -TERM "${game:-$runner}" 2>/dev/null || true
wait "$runner" || true
grep -h "Memory after" "$out/data/zombiehunt.log" | sed 's/^\[Info\] //'
grep -h "Memory after" "$out/data/zombiehunt.log" | sed -n 's/.*resident \([0-9.]*\) MB.*/\1/p' | awk '
  NR == 1 { first = $1 } { last = $1 }
  END { if (NR > 1) printf "resident memory: %.1f MB after minute 1, %.1f MB after minute %d (%+.1f %%)\n", first, last, NR, (last - first) / first * 100 }'
