#!/usr/bin/env bash
# Times start-up as a new user sees it, paired with a bare MonoGame window (bench/Fling.BareWindow) so that the
# machine's load hits both alike. Each of N rounds starts both, in alternating order: the game with a fresh data
# directory until its log says "Main board interactive after N ms", the bare window until it prints
# "First frame after N ms". The peak resident memory of each is read at that moment. Prints every figure, the
# medians, the game's ratios to the bare window and the machine's load.
#
#   scripts/measure-startup.sh [--runs N] [--headless] [--config Debug|Release] [--no-build] [-- app flags...]
#
# Window runs need a display; without one the script runs itself under xvfb-run. --headless starts the game
# without a window (the bare window still opens one).
set -euo pipefail
cd "$(dirname "$0")/.."

runs=10
headless=0
config=Release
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

if [ -z "${DISPLAY:-}" ]; then
  command -v xvfb-run >/dev/null 2>&1 || { echo "no display and no xvfb-run" >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --runs "$runs" --config "$config" \
    $([ "$headless" = 1 ] && echo --headless) $([ "$build" = 0 ] && echo --no-build) -- "${app_args[@]}"
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

if [ "$build" = 1 ]; then
  dotnet build src/Fling.App -c "$config" -v quiet -nologo >/dev/null
  dotnet build bench/Fling.BareWindow -c "$config" -v quiet -nologo >/dev/null
fi
app="src/Fling.App/bin/$config/net10.0/Fling"
bare="bench/Fling.BareWindow/bin/$config/net10.0/Fling.BareWindow"
for exe in "$app" "$bare"; do [ -x "$exe" ] || { echo "no build at $exe" >&2; exit 1; }; done

# measure LOG PATTERN COMMAND...: starts COMMAND, waits until LOG holds PATTERN (a sed expression capturing the
# milliseconds), then sets ms and peak_mb and stops the process.
measure() {
  local log="$1" pattern="$2"
  shift 2
  "$@" >"$stdout_file" 2>&1 &
  local pid=$! wait
  ms="" peak_mb=""
  for ((wait = 0; wait < 600; wait++)); do
    ms=$(sed -n "s/.*$pattern.*/\1/p" "$log" 2>/dev/null | head -n1 || true)
    if [ -n "$ms" ]; then
      peak_mb=$(awk '/^VmHWM:/ { printf "%.0f", $2 / 1024 }' "/proc/$pid/status" 2>/dev/null || true)
      break
    fi
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.02
  done
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  if [ -z "$ms" ]; then
    echo "$1 never logged its first frame; its output:" >&2
    cat "$stdout_file" >&2
    exit 1
  fi
}

median() {
  local sorted n
  sorted=($(printf '%s\n' "$@" | sort -n))
  n=${#sorted[@]}
  if ((n % 2)); then echo "${sorted[n / 2]}"; else echo $(((sorted[n / 2 - 1] + sorted[n / 2]) / 2)); fi
}

stdout_file=$(mktemp)
trap 'rm -f "$stdout_file"' EXIT
mode=$([ "$headless" = 1 ] && echo headless || echo window)
echo "game $mode against a bare window, $config, $runs rounds; load before: $(cut -d' ' -f1-3 /proc/loadavg)"

game_ms=() game_mb=() bare_ms=() bare_mb=()
run_game() {
  local data
  data=$(mktemp -d)
  local flags=(--data-dir "$data" "${app_args[@]}")
  [ "$headless" = 1 ] && flags+=(--headless)
  measure "$data/fling.log" 'Main board interactive after \([0-9]*\) ms' "$app" "${flags[@]}"
  rm -rf "$data"
  game_ms+=("$ms") game_mb+=("$peak_mb")
}
run_bare() {
  measure "$stdout_file" 'First frame after \([0-9]*\) ms' "$bare"
  bare_ms+=("$ms") bare_mb+=("$peak_mb")
}

for ((i = 1; i <= runs; i++)); do
  if ((i % 2)); then run_bare; run_game; else run_game; run_bare; fi
  echo "round $i: game ${game_ms[-1]} ms, peak ${game_mb[-1]} MB; bare window ${bare_ms[-1]} ms, peak ${bare_mb[-1]} MB"
done

gm=$(median "${game_ms[@]}") bm=$(median "${bare_ms[@]}")
gr=$(median "${game_mb[@]}") br=$(median "${bare_mb[@]}")
echo "median: game $gm ms, $gr MB; bare window $bm ms, $br MB"
echo "game / bare window: start-up $(awk "BEGIN { printf \"%.2f\", $gm / $bm }")x, peak memory $(awk "BEGIN { printf \"%.2f\", $gr / $br }")x"
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
