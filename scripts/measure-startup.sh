#!/usr/bin/env bash
# Times start-up as a new user sees it: N starts, each with a fresh data directory, in real time, until the log says
# "Main board interactive after N ms". Prints every figure, the median and the machine's load.
#
#   scripts/measure-startup.sh [--runs N] [--headless] [--config Debug|Release] [--no-build] [-- app flags...]
#
# Window runs need a display; without one the script runs itself under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=10
headless=0
config=Debug
build=1
app_args=()
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs="$2"; shift 2 ;;
    --headless) headless=1; shift ;;
    --config) config="$2"; shift 2 ;;
    --no-build) build=0; shift ;;
    --) shift; app_args=("$@"); break ;;
    *) echo "unknown argument: $1" >&2; exit 2 ;;
  esac
done

if [ "$headless" = 0 ] && [ -z "${DISPLAY:-}" ]; then
  command -v xvfb-run >/dev/null 2>&1 || { echo "no display and no xvfb-run; use --headless" >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --runs "$runs" --config "$config" \
    $([ "$build" = 0 ] && echo --no-build) -- "${app_args[@]}"
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

if [ "$build" = 1 ]; then
  dotnet build src/Fling.App -c "$config" -v quiet -nologo >/dev/null
fi
app="src/Fling.App/bin/$config/net10.0/Fling"
[ -x "$app" ] || { echo "no build at $app" >&2; exit 1; }

mode=$([ "$headless" = 1 ] && echo headless || echo window)
echo "$mode, $config, $runs runs; load before: $(cut -d' ' -f1-3 /proc/loadavg)"

figures=()
for ((i = 1; i <= runs; i++)); do
  data=$(mktemp -d)
  flags=(--data-dir "$data" "${app_args[@]}")
  [ "$headless" = 1 ] && flags+=(--headless)
  "$app" "${flags[@]}" >/dev/null 2>&1 &
  pid=$!
  ms=""
  for ((wait = 0; wait < 300; wait++)); do
    ms=$(sed -n 's/.*Main board interactive after \([0-9]*\) ms.*/\1/p' "$data/fling.log" 2>/dev/null | head -n1 || true)
    [ -n "$ms" ] && break
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.05
  done
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  rm -rf "$data"
  if [ -z "$ms" ]; then
    echo "run $i: no \"Main board interactive\" line" >&2
    exit 1
  fi
  figures+=("$ms")
  echo "run $i: $ms ms"
done

sorted=($(printf '%s\n' "${figures[@]}" | sort -n))
n=${#sorted[@]}
if ((n % 2)); then median=${sorted[n / 2]}; else median=$(((sorted[n / 2 - 1] + sorted[n / 2]) / 2)); fi
echo "median $median ms (min ${sorted[0]}, max ${sorted[n - 1]}); load after: $(cut -d' ' -f1-3 /proc/loadavg)"
