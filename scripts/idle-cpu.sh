#!/usr/bin/env bash
# Measures how much of one core the game uses while idle on a board: 10 s with the window shown and
# focused, then 10 s with it unmapped (as when minimised), from /proc/<pid>/stat.
# Runs under the current X display, or starts a virtual one when there is none:
#   bash scripts/idle-cpu.sh [--native]   (prints two lines: shown and hidden, percent of one core)
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi
for tool in xdotool python3; do
    command -v "$tool" >/dev/null || { echo "idle-cpu: $tool is missing (bash scripts/ensure-packages.sh xdotool)" >&2; exit 1; }
done
# The plain build through dotnet, or with --native the natively compiled program the run script starts.
if [[ "${1:-}" == "--native" ]]; then
    shift
    native=src/Quillmere.Desktop/bin/Release/native
    dotnet publish -c Release src/Quillmere.Desktop -o "$native" -nologo -v q >/dev/null
    # As the run script marks a whole compile, so it does not compile again.
    touch "$native/.built"
    launch=("$native/Quillmere.Desktop")
else
    game=src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll
    [[ -f "$game" ]] || dotnet build -c Release src/Quillmere.Desktop >/dev/null
    launch=(dotnet "$game")
fi
data="$(mktemp -d)"
trap 'kill "$pid" 2>/dev/null || true; rm -rf "$data"' EXIT
echo '{"version":1,"ints":{"First_Start_Tutorial":1},"floats":{},"strings":{}}' > "$data/preferences.json"
QUILLMERE_DATA_DIR="$data" "${launch[@]}" --dump-board "$data/board.json" --category animal --language en "$@" 2>/dev/null &
pid=$!
for _ in $(seq 300); do
    grep -q '"BoardActive"' "$data/board.json" 2>/dev/null && break
    sleep 0.1
done
grep -q '"BoardActive"' "$data/board.json" || { echo "idle-cpu: no board came up" >&2; exit 1; }
window=$(xdotool search --sync --onlyvisible --pid "$pid" | head -1)
xdotool windowfocus "$window" || true
sleep 3  # let the letters fade in

# utime + stime of the process, in clock ticks
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
measure() {
    local before after
    before=$(ticks); sleep 10; after=$(ticks)
    python3 -c "print(f'$1: {($after - $before) / $(getconf CLK_TCK) / 10 * 100:.1f}% of one core over 10 s')"
}
measure "shown, idle on a board"
xdotool windowunmap "$window"
sleep 1
measure "hidden (unmapped)"
xdotool windowmap "$window"
