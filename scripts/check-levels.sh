#!/usr/bin/env bash
# Autoplays the committed levels in the real game; exits 1, naming them, if any is not passed.
# LEVEL_CHECK_SHARE=N checks one level in N (Level_n and Bonus_n with n mod N equal to the commit count mod N, so
# the share rotates with every commit) plus the hand-made Level_1..3; unset or 1 checks all 405.
# Extra arguments go to the level tool's check command (for example --levels 1-20).
set -euo pipefail
cd "$(dirname "$0")/.."
cores=$(nproc)
jobs=${LEVEL_CHECK_JOBS:-$(( cores > 1 ? cores - 1 : 1 ))}
share=${LEVEL_CHECK_SHARE:-1}
levels=()
if [ "$share" -gt 1 ]; then
  turn=$(( $(git rev-list --count HEAD 2>/dev/null || echo 0) % share ))
  list="1,2,3"
  for n in $(seq 4 400); do [ $(( n % share )) -eq "$turn" ] && list+=",$n"; done
  for n in $(seq 0 4); do [ $(( n % share )) -eq "$turn" ] && list+=",Bonus_$n"; done
  levels=(--levels "$list")
  echo "Checking share $turn of $share of the levels (Level_1..3 always)"
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tools/Fling.LevelGen -c Release -v quiet -nologo >/dev/null
echo "Checking the levels with $jobs worker processes (load: $(uptime | sed 's/.*load average: //'))"
dotnet tools/Fling.LevelGen/bin/Release/net10.0/Fling.LevelGen.dll check --jobs "$jobs" "${levels[@]}" "$@" | grep -v '^LEVEL .* passed=True'
