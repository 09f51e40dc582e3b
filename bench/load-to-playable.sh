#!/usr/bin/env bash
# Play to playable in the real window at 1280x720 with the default settings (under Xvfb where there is no display):
# the scripted player presses Play in the menu and then in the level list; the run report times from the frame the
# load begins to the end of the level's first frame, and to the end of the first frame after it shorter than 50 ms.
# Prints each round and the medians.
# Usage: bench/load-to-playable.sh [ROUNDS]
#   BASELINE=/path/to/ZombieHunt.dll runs an earlier build too, interleaved round by round, and prints the ratio.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-5}"
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build -c Release src/app -v q -nologo >/dev/null
current=src/app/bin/Release/net10.0/ZombieHunt.dll
builds=(current)
[ -n "${BASELINE:-}" ] && builds=(baseline current)

for round in $(seq "$rounds"); do
  for build in "${builds[@]}"; do
    dll="$current"
    [ "$build" = baseline ] && dll="$BASELINE"
    cmd=(dotnet "$dll" --demo --frames 400 --fixed-dt 0.016667 --seed 7 --offline --data-dir "$out/data-$build-$round" --report "$out/$build-$round.json")
    if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}" >/dev/null 2>&1; else xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}" >/dev/null 2>&1; fi
  done
done

python3 - "$out" "$rounds" "${builds[@]}" <<'PY'
import json, statistics, sys
out, rounds, builds = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
medians = {}
for key, label in [("loadToFirstFrameSeconds", "first frame"), ("loadToPlayableSeconds", "playable")]:
    for b in builds:
        # A run whose level never drew a frame that short within its frames counts as never playable.
        seconds = [json.load(open(f"{out}/{b}-{r}.json")).get(key, float("inf")) for r in range(1, rounds + 1)]
        medians[b, key] = statistics.median(seconds)
        print(f"{b:9} play to {label:12} " + " ".join(f"{s:6.3f}" for s in seconds) + f"  median {medians[b, key]:.3f} s")
if len(builds) == 2:
    for key in ["loadToFirstFrameSeconds", "loadToPlayableSeconds"]:
        print(f"ratio current / baseline, {key}: {medians['current', key] / medians['baseline', key]:.2f}")
PY
