#!/usr/bin/env bash
# Drawn-frame cost in the real window at 1280x720 with the default settings (under Xvfb where there is no display):
# the menu, level 1 and level 10 with the scripted player walking into the fight. After a warm-up of 120 frames,
# 600 frames are measured: median, mean and 99th percentile of the frame time, draw calls and triangles per frame.
# Usage: bench/drawn-frame.sh [ROUNDS] [-- GAME OPTIONS...]
#   BASELINE=/path/to/ZombieHunt.dll runs an earlier build too, interleaved round by round, and prints the ratios.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-3}"
shift || true
[ "${1:-}" = "--" ] && shift
extra=("$@")
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build -c Release src/app -v q -nologo >/dev/null
current=src/app/bin/Release/net10.0/ZombieHunt.dll
builds=(current)
[ -n "${BASELINE:-}" ] && builds=(baseline current)

run() { # build scene round
  local dll="$current" scene=()
  [ "$1" = baseline ] && dll="$BASELINE"
  [ "$2" != menu ] && scene=(--level "$2" --demo)
  local cmd=(dotnet "$dll" "${scene[@]}" --frames 720 --fixed-dt 0.016667 --seed 7 --offline --data-dir "$out/data-$1" --report "$out/$1-$2-$3.json" "${extra[@]}")
  if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}" >/dev/null 2>&1; else xvfb-run -a -s "-screen 0 1280x720x24" "${cmd[@]}" >/dev/null 2>&1; fi
}

for round in $(seq "$rounds"); do
  for scene in menu 1 10; do
    for build in "${builds[@]}"; do run "$build" "$scene" "$round"; done
  done
done

python3 - "$out" "$rounds" "${builds[@]}" <<'PY'
import json, statistics, sys
out, rounds, builds = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
keys = [("drawnFrameMedianMs", "median ms"), ("drawnFrameMeanMs", "mean ms"), ("drawnFrameP99Ms", "p99 ms"),
        ("drawCallsPerFrame", "draws"), ("trianglesPerFrame", "triangles")]
def figures(build, scene):
    runs = [json.load(open(f"{out}/{build}-{scene}-{r}.json")) for r in range(1, rounds + 1)]
    # The median of the rounds: one noisy round on a shared machine does not move it.
    return {k: statistics.median(r.get(k, r.get("frameTimeMedianMs" if k == "drawnFrameMedianMs" else "frameTimeP99Ms" if k == "drawnFrameP99Ms" else "", float("nan"))) for r in runs) for k, _ in keys}
print(f"{'scene':8} {'build':9} " + " ".join(f"{label:>10}" for _, label in keys))
for scene in ["menu", "1", "10"]:
    rows = {b: figures(b, scene) for b in builds}
    for b in builds:
        print(f"{'level ' + scene if scene != 'menu' else 'menu':8} {b:9} " + " ".join(f"{rows[b][k]:>10.2f}" for k, _ in keys))
    if len(builds) == 2:
        print(f"{'':8} {'ratio':9} " + " ".join(f"{rows['current'][k] / rows['baseline'][k]:>10.2f}" if rows['baseline'][k] else f"{'':>10}" for k, _ in keys))
PY
