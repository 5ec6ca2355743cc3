#!/usr/bin/env bash
# Opens every dialog of the main board in the real game window, one run each, and tiles the screenshots with their
# names into docs/contact-sheet-540x960.png and docs/contact-sheet-1920x1080.png.
#
#   scripts/contact-sheet.sh [--out DIR] [--no-build]
#
# Without a display the script runs itself under xvfb-run. Clicks are window pixels: when the layout moves a button,
# update its place in the tables below.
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

# NAME|MENU BUTTON|BUTTON IN THE MENU (empty: the menu itself), in window pixels.
small=(
  "Menu|55 170|"
  "Skins|55 170|160 350"
  "Achievements|55 170|377 350"
  "Controls|55 170|160 443"
  "Supply|55 170|377 443"
  "Language|55 170|160 540"
  "Sound|55 170|377 540"
)
wide=(
  "Menu|110 340|"
  "Skins|110 340|799 277"
  "Achievements|110 340|1229 277"
  "Controls|110 340|799 462"
  "Supply|110 340|1229 462"
  "Language|110 340|799 651"
  "Sound|110 340|1229 651"
)

# Plays one click script from a fresh data directory and keeps the last frame as $work/SIZE-NAME.png.
shoot() {
  local size=$1 name=$2 menu=$3 button=$4
  local script="$work/$size-$name.txt"
  printf '1.5 down %s\n1.6 up\n' "$menu" > "$script"
  [ -n "$button" ] && printf '2.2 down %s\n2.3 up\n' "$button" >> "$script"
  dotnet "$app" --window-size "$size" --seed 1 --frames 200 --data-dir "$work/data-$size-$name" \
    --script "$script" --screenshot "$work/$size-$name.png" > "$work/$size-$name.log" 2>&1 \
    || { echo "$name at $size failed:" >&2; cat "$work/$size-$name.log" >&2; exit 1; }
}

# Shoots every entry of a table at one size and tiles them: SIZE COLUMNS CELL_WIDTH ENTRY...
make_sheet() {
  local size=$1 columns=$2 width=$3
  shift 3
  local tiles=()
  for entry in "$@"; do
    IFS='|' read -r name menu button <<< "$entry"
    shoot "$size" "$name" "$menu" "$button"
    tiles+=("$name=$work/$size-$name.png")
  done
  dotnet "$sheet" sheet "$out/contact-sheet-$size.png" "$columns" "$width" "${tiles[@]}"
  echo "wrote $out/contact-sheet-$size.png"
}

mkdir -p "$out"
make_sheet 540x960 4 360 "${small[@]}"
make_sheet 1920x1080 2 720 "${wide[@]}"
