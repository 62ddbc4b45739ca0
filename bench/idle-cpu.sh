#!/usr/bin/env bash
# How much of one core the game uses while idle on a still board, from /proc/<pid>/stat: 10 s with the window
# shown and focused, then 10 s with it unmapped (as when minimised). Each figure is printed with its ratio to
# the goal (under 5 % shown, under 1 % hidden). The game runs as a player starts it, with no dump switches (a
# dump rewritten each frame would be measured with it); the board is known to be up from the log.
# With --against GAME (an earlier build: its Quillmere.Desktop.dll or native program) the rounds alternate
# this build and that one, and the medians are printed side by side with their ratio.
# Runs under the current X display, or starts a virtual one when there is none:
#   bash bench/idle-cpu.sh [--native] [--rounds N] [--against GAME]
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi
for tool in xdotool python3; do
    command -v "$tool" >/dev/null || { echo "idle-cpu: $tool is missing (bash scripts/ensure-packages.sh xdotool)" >&2; exit 1; }
done
native=false rounds=1 against=""
while [[ $# -gt 0 ]]; do
    case "$1" in
        --native) native=true ;;
        --rounds) rounds=$2; shift ;;
        --against) against=$2; shift ;;
        *) echo "usage: bash bench/idle-cpu.sh [--native] [--rounds N] [--against GAME]" >&2; exit 2 ;;
    esac
    shift
done
# The plain build through dotnet, or with --native the natively compiled program the run script starts.
if $native; then
    out=src/Quillmere.Desktop/bin/Release/native
    dotnet publish -c Release src/Quillmere.Desktop -o "$out" -nologo -v q >/dev/null
    # As the run script marks a whole compile, so it does not compile again.
    touch "$out/.built"
    this="$out/Quillmere.Desktop"
else
    dotnet build -c Release src/Quillmere.Desktop -nologo -v q >/dev/null
    this=src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll
fi
work="$(mktemp -d)"
pid=""
trap '[[ -n "$pid" ]] && kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT

# utime + stime of the process, in clock ticks
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
percent() {
    local before after
    before=$(ticks); sleep 10; after=$(ticks)
    python3 -c "print(f'{($after - $before) / $(getconf CLK_TCK) / 10 * 100:.1f}')"
}

# Starts GAME on a board, measures it shown and hidden, appends the two figures to $work/NAME.shown/.hidden.
measure() {
    local name=$1 game=$2 data="$work/data-$1"
    rm -rf "$data"; mkdir -p "$data"
    echo '{"version":1,"ints":{"First_Start_Tutorial":1},"floats":{},"strings":{}}' > "$data/preferences.json"
    local launch=("$game")
    [[ "$game" == *.dll ]] && launch=(dotnet "$game")
    QUILLMERE_DATA_DIR="$data" "${launch[@]}" --category animal --language en 2>/dev/null &
    pid=$!
    for _ in $(seq 300); do
        grep -q 'the first to show the screen asked for' "$data/quillmere.log" 2>/dev/null && break
        sleep 0.1
    done
    grep -q 'the first to show the screen asked for' "$data/quillmere.log" || { echo "idle-cpu: no board came up for $game" >&2; exit 1; }
    local window
    window=$(xdotool search --sync --onlyvisible --pid "$pid" | head -1)
    xdotool windowfocus "$window" || true
    sleep 3  # let the letters fade in
    local shown hidden
    shown=$(percent)
    xdotool windowunmap "$window"
    sleep 1
    hidden=$(percent)
    kill "$pid"; wait "$pid" 2>/dev/null || true; pid=""
    echo "$shown" >>"$work/$name.shown"; echo "$hidden" >>"$work/$name.hidden"
    echo "round $round, $name ($game): shown ${shown}%, hidden ${hidden}% of one core"
}
median() { sort -n "$1" | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

for round in $(seq "$rounds"); do
    measure this "$this"
    [[ -n "$against" ]] && measure against "$against"
done
s=$(median "$work/this.shown"); h=$(median "$work/this.hidden")
awk -v s="$s" -v h="$h" -v n="$rounds" 'BEGIN {
    printf "shown, idle on a board: %.1f%% of one core (median of %d x 10 s), %.2f of the goal (under 5%%)\n", s, n, s / 5
    printf "hidden (unmapped): %.1f%% of one core (median of %d x 10 s), %.2f of the goal (under 1%%)\n", h, n, h / 1 }'
if [[ -n "$against" ]]; then
    as=$(median "$work/against.shown"); ah=$(median "$work/against.hidden")
    awk -v s="$s" -v h="$h" -v as="$as" -v ah="$ah" 'BEGIN {
        printf "against the other build: shown %.1f%% / %.1f%% = x%.2f, hidden %.1f%% / %.1f%% = x%.2f\n", s, as, (as > 0 ? s / as : 0), h, ah, (ah > 0 ? h / ah : 0) }'
fi
