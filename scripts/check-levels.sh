#!/usr/bin/env bash
# Autoplays every committed level in the real game; exits 1, naming them, if any is not passed.
# Extra arguments go to the level tool's check command (for example --levels 1-20).
set -euo pipefail
cd "$(dirname "$0")/.."
cores=$(nproc)
jobs=${LEVEL_CHECK_JOBS:-$(( cores > 1 ? cores - 1 : 1 ))}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tools/Fling.LevelGen -c Release -v quiet -nologo >/dev/null
echo "Checking the levels with $jobs worker processes (load: $(uptime | sed 's/.*load average: //'))"
dotnet tools/Fling.LevelGen/bin/Release/net10.0/Fling.LevelGen.dll check --jobs "$jobs" "$@" | grep -v '^LEVEL .* passed=True'
