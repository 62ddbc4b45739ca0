#!/usr/bin/env bash
# Input to photon in the real window: injects left-button presses and releases on a board cell, then arrow keys
# (moving the keyboard cursor), through XTest while the game idles on a still board (sleeping between unchanged
# frames), and prints for each kind the delay from the injected event to the first shown frame that had taken
# it and looks different (median, p95, worst, in ms and in 60 Hz frame periods). Also the delay from a press on
# a category to its board fully drawn. Runs under the current display or starts a virtual one:
#   [QUILLMERE_GAME=PATH] bash bench/input-latency.sh [COUNT] [-- GAME SWITCHES]
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi
count=${1:-20}
shift $(( $# >= 1 ? 1 : 0 ))
[[ "${1:-}" == "--" ]] && shift
command -v xdotool >/dev/null || { echo "input-latency: xdotool is missing (bash scripts/ensure-packages.sh xdotool)" >&2; exit 1; }
# QUILLMERE_GAME=PATH measures another build's Quillmere.Desktop.dll (an earlier one, to set beside this one).
game=${QUILLMERE_GAME:-src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll}
[[ -n "${QUILLMERE_GAME:-}" ]] || dotnet build -c Release -v q --nologo src/Quillmere.Desktop >/dev/null
work=$(mktemp -d)
pid=
trap '[[ -n "$pid" ]] && kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT
export QUILLMERE_DATA_DIR="$work/data" XDG_CACHE_HOME="$work/cache"
mkdir -p "$QUILLMERE_DATA_DIR"
echo '{"version":1,"ints":{"First_Start_Tutorial":1}}' > "$QUILLMERE_DATA_DIR/preferences.json"
dotnet "$game" --category animal --language en --size 540x960 --dump-board "$work/board.json" --trace-presents "$work/trace.txt" "$@" >/dev/null 2>&1 &
pid=$!
for _ in $(seq 300); do grep -q '"BoardActive"' "$work/board.json" 2>/dev/null && break; sleep 0.1; done
grep -q '"BoardActive"' "$work/board.json" || { echo "input-latency: no board came up" >&2; exit 1; }
window=$(xdotool search --sync --onlyvisible --pid "$pid" | head -1)
xdotool windowfocus --sync "$window" 2>/dev/null || true
sleep 3  # the letters' fade-in: from here on the frames are still and the game sleeps between them
eval "$(xdotool getwindowgeometry --shell "$window")"
read -r cx cy < <(python3 -c "import json; c = json.load(open('$work/board.json'))['cells'][0]; print(int(c['x'] + c['width'] / 2), int(c['y'] + c['height'] / 2))")
python3 bench/input_latency.py inject "$X" "$Y" "$cx" "$cy" "$count" "$work/events.txt"
sleep 0.3
kill -TERM "$pid"; wait "$pid" || true; pid=
python3 bench/input_latency.py report "$work/events.txt" "$work/trace.txt"

# A click on the first category of the category menu, to its board.
rm -f "$work/board.json" "$work/menu.json" "$work/trace.txt"
dotnet "$game" --screen option --language en --size 540x960 --dump-menu "$work/menu.json" --dump-board "$work/board.json" --trace-presents "$work/trace.txt" "$@" >/dev/null 2>&1 &
pid=$!
for _ in $(seq 300); do grep -q '"Btn_Cate"' "$work/menu.json" 2>/dev/null && grep -q '"moving": *false' "$work/menu.json" && break; sleep 0.1; done
window=$(xdotool search --sync --onlyvisible --pid "$pid" | head -1)
xdotool windowfocus --sync "$window" 2>/dev/null || true
sleep 1
eval "$(xdotool getwindowgeometry --shell "$window")"
read -r bx by < <(python3 -c "import json; b = next(b for b in json.load(open('$work/menu.json'))['buttons'] if b['name'] == 'Btn_Cate'); print(int(b['x'] + b['width'] / 2), int(b['y'] + b['height'] / 2))")
python3 bench/input_latency.py click "$X" "$Y" "$bx" "$by" "$work/board.json" "$work/click.txt"
sleep 3
kill -TERM "$pid"; wait "$pid" || true; pid=
python3 bench/input_latency.py board "$work/click.txt" "$work/trace.txt" "$work/board.json"
