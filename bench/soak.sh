#!/usr/bin/env bash
# Soak of live play in the real window (under Xvfb where there is no display): the scripted campaign — levels won one
# after another, coins spent in the store between them, the last level again and again — played for MINUTES of real
# time by a player that never dies and never runs out of time. The game logs its memory, the garbage it made, its
# collection pauses and the frame p99 every 10 s. Prints those lines, any error or exception the log holds, the levels
# played, the change in resident memory from the end of the first level (the next one built) to the last sample, and
# the median garbage and pauses per 10 s.
# Usage: bench/soak.sh [MINUTES] [LEVEL]   (LEVEL: start straight in that level instead of the menu)
set -euo pipefail
cd "$(dirname "$0")/.."
minutes="${1:-30}"
out=$(mktemp -d)
dotnet build -c Release src/app -v q -nologo >/dev/null
cmd=(dotnet src/app/bin/Release/net10.0/ZombieHunt.dll --soak --no-aa --offline --data-dir "$out/data" --report "$out/report.json")
if [ -n "${2:-}" ]; then cmd+=(--level "$2"); fi
if [ -z "${DISPLAY:-}" ]; then cmd=(xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}"); fi
"${cmd[@]}" >"$out/console.txt" 2>&1 &
runner=$!
# Whatever ends this script, the game does not outlive it.
trap 'kill -TERM "$runner" 2>/dev/null || true' EXIT
sleep $((minutes * 60 + 20))
# The game saves and quits on SIGTERM; under xvfb-run the game is the wrapper's dotnet child, on a display the runner.
game=$(ps -o pid=,comm= --ppid "$runner" | awk '$2 == "dotnet" { print $1 }' | head -1 || true)
kill -TERM "${game:-$runner}" 2>/dev/null || true
wait "$runner" || true
log="$out/data/zombiehunt.log"
grep -h "Memory after" "$log" | sed 's/^\[Info\] //'
echo "errors and exceptions in the log: $(grep -c -E '^\[Error\]|Exception' "$log" || true)"
grep -h -E '^\[Error\]|Exception' "$log" | head -5 || true
echo "levels played: $(grep -c 'Demo: level' "$log" || true), won: $(grep -c 'missionComplete' "$log" || true)"
# Memory from the first sample once the level after the first is built (its navigation baked) to the last sample.
awk '
  /Demo: level/ { ended = 1 }
  /Navigation grid/ && ended == 1 { ended = 2 }
  /Navigation grid/ { loaded = 1 }
  /Memory after/ { match($0, /resident [0-9.]+/); mb = substr($0, RSTART + 9, RLENGTH - 9) + 0
                   match($0, /p99 [0-9.]+/); p99 = substr($0, RSTART + 4, RLENGTH - 4) + 0
                   if (ended == 2 && first == "") { first = mb; firstAt = $4 } last = mb; lastAt = $4
                   # The first sample after a load follows the full collection of the scene switch: the heap at its least.
                   if (loaded && ended == 2) { if (settledFirst == "") { settledFirst = mb; settledFirstAt = $4 } settled = mb; settledAt = $4 }
                   # Garbage and collection pauses per 10 s: the median leaves out the few samples with a load in them.
                   if (match($0, /allocated [0-9]+/)) { garbage[++sampled] = substr($0, RSTART + 10, RLENGTH - 10) + 0
                                    match($0, /paused [0-9.]+/); pause[sampled] = substr($0, RSTART + 7, RLENGTH - 7) + 0 }
                   loaded = 0
                   n++; sum += p99; if (p99 > worst) worst = p99 }
  END { if (first != "") printf "resident memory: %.1f MB after the first level (%s s), %.1f MB at %s s (%+.1f %%)\n", first, firstAt, last, lastAt, (last - first) / first * 100
        if (settledFirst != "") printf "resident just after a level load: %.1f MB (%s s), last %.1f MB (%s s) (%+.1f %%)\n", settledFirst, settledFirstAt, settled, settledAt, (settled - settledFirst) / settledFirst * 100
        if (n) printf "frame p99 per 10 s: mean %.1f ms, worst %.1f ms over %d samples\n", sum / n, worst, n
        if (sampled) printf "per 10 s, median: garbage made %.0f KB, collection pauses %.1f ms\n", median(garbage, sampled), median(pause, sampled) }
  function median(values, count,   i, j, t) {
    for (i = 2; i <= count; i++) for (j = i; j > 1 && values[j - 1] > values[j]; j--) { t = values[j]; values[j] = values[j - 1]; values[j - 1] = t }
    return count % 2 ? values[(count + 1) / 2] : (values[count / 2] + values[count / 2 + 1]) / 2 }' "$log"
echo "output in $out"
