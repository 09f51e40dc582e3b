#!/usr/bin/env bash
# Mutation run over the weapon, explosive, effect, sway, pivot and footstep code against the scene tests that reach
# them. The report goes to out/stryker (ignored by git). Takes long: an hour or more on a busy machine.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
cd "$root"
dotnet tool restore
cd src/game
dotnet stryker -f ../../tools/mutants/stryker-config.json -O ../../out/stryker "$@"
