#!/usr/bin/env bash
# Opens every dialog of the main board in the real game window, one run each, and tiles the screenshots with their
# names into docs/contact-sheet-540x960.png and docs/contact-sheet-1920x1080.png.
#
#   scripts/contact-sheet.sh [--out DIR] [--no-build]
#
# Without a display the script runs itself under xvfb-run. Clicks are window pixels: when the layout moves a button,
# update its place in the tables below. Coins are seeded into the fresh save with sqlite3.
set -euo pipefail
cd "$(dirname "$0")/.."

out=docs
build=1
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$2"; shift 2 ;;
    --no-build) build=0; shift ;;
    *) echo "unknown argument: $1" >&2; exit 2 ;;
  esac
done

if [ -z "${DISPLAY:-}" ]; then
  command -v xvfb-run >/dev/null 2>&1 || { echo "no display and no xvfb-run" >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" --out "$out" $([ "$build" = 0 ] && echo --no-build)
fi

if [ "$build" = 1 ]; then
  dotnet build src/Fling.App -c Release -v quiet -nologo
  dotnet build tools/Fling.ContactSheet -c Release -v quiet -nologo
fi
app=src/Fling.App/bin/Release/net10.0/Fling.dll
sheet=tools/Fling.ContactSheet/bin/Release/net10.0/Fling.ContactSheet.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export ALSOFT_DRIVERS=null
command -v sqlite3 >/dev/null 2>&1 || { echo "sqlite3 is needed to seed coins" >&2; exit 1; }

# NAME|COINS HELD|FRAMES|CLICKS (window pixels, 0.7 s apart from 1.5 s): the menu button, then buttons in what opens.
# In the wide window the interface is a centred 607-pixel column at 1.125 times the small window's scale.
small=(
  "Menu|0|200|55 170"
  "Skins|0|200|55 170,160 350"
  "Achievements|0|200|55 170,377 350"
  "Controls|0|200|55 170,160 443"
  "Supply|0|200|55 170,377 443"
  "Language|0|200|55 170,160 540"
  "Sound|0|200|55 170,377 540"
  "New skin|500|600|55 170,377 443,154 713"
)
wide=(
  "Menu|0|200|718 191"
  "Skins|0|200|718 191,836 394"
  "Achievements|0|200|718 191,1080 394"
  "Controls|0|200|718 191,836 498"
  "Supply|0|200|718 191,1080 498"
  "Language|0|200|718 191,836 608"
  "Sound|0|200|718 191,1080 608"
  "New skin|500|600|718 191,1080 498,829 802"
)

run_app() {
  local size=$1 data=$2 log=$3
  shift 3
  dotnet "$app" --window-size "$size" --seed 1 --data-dir "$data" "$@" > "$log" 2>&1 \
    || { echo "the app failed at $size:" >&2; cat "$log" >&2; exit 1; }
}

# Plays one entry from a fresh data directory and keeps the last frame as $work/SIZE-N.png.
shoot() {
  local size=$1 shot=$2 coins=$3 frames=$4 clicks=$5
  local data="$work/data-$size-$shot" script="$work/$size-$shot.txt" tenths=15
  if [ "$coins" != 0 ]; then
    run_app "$size" "$data" "$work/$size-$shot-seed.log" --frames 5
    sqlite3 "$data/settings.db" "INSERT OR REPLACE INTO settings (key, kind, value) VALUES ('Coins', 1, $coins)"
  fi
  : > "$script"
  IFS=',' read -ra points <<< "$clicks"
  for point in "${points[@]}"; do
    printf '%d.%d down %s\n%d.%d up\n' $((tenths / 10)) $((tenths % 10)) "$point" $(((tenths + 1) / 10)) $(((tenths + 1) % 10)) >> "$script"
    tenths=$((tenths + 7))
  done
  run_app "$size" "$data" "$work/$size-$shot.log" --frames "$frames" --script "$script" --screenshot "$work/$size-$shot.png"
}

# Shoots every entry of a table at one size and tiles them: SIZE COLUMNS CELL_WIDTH ENTRY...
make_sheet() {
  local size=$1 columns=$2 width=$3 shot=0
  shift 3
  local tiles=()
  for entry in "$@"; do
    IFS='|' read -r name coins frames clicks <<< "$entry"
    shot=$((shot + 1))
    shoot "$size" "$shot" "$coins" "$frames" "$clicks"
    tiles+=("$name=$work/$size-$shot.png")
  done
  dotnet "$sheet" sheet "$out/contact-sheet-$size.png" "$columns" "$width" "${tiles[@]}"
  echo "wrote $out/contact-sheet-$size.png"
}

mkdir -p "$out"
make_sheet 540x960 4 360 "${small[@]}"
make_sheet 1920x1080 2 720 "${wide[@]}"
