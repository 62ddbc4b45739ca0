#!/usr/bin/env bash
# Times the game's frames and the same frames replayed with plain Raylib calls, side by side, and prints the
# ratio of the medians. The game writes down the calls of every frame it measures (--dump-draw-run), so a
# moving scene (a drag, a screen change, the slot spin, a timer bar) is compared with the floor drawing that
# same sequence of frames, not only its last. Rounds alternate game and floor. Both
# are compiled natively, as the run script starts the game (FRAME_BUILD=plain times the builds run through
# dotnet instead). Run under a display, e.g.:
#   xvfb-run -a -s "-screen 0 1280x1024x24" bash bench/frame-floor.sh [FRAMES] [ROUNDS] -- GAME SWITCHES
# e.g. `-- --nodes 1000` (the sample scene) or `-- --difficulty hard` (a 12x12 board).
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-1000}
rounds=${2:-3}
shift $(( $# >= 2 ? 2 : $# ))
[[ "${1:-}" == "--" ]] && shift
source bench/floor-setup.sh
if [[ "${FRAME_BUILD:-native}" == native ]]; then
  publish_game_native
  publish_floor_native
  game_cmd=("$game_native/Quillmere.Desktop")
  floor_cmd=("$floor_native/Quillmere.FrameFloor")
else
  game_cmd=(dotnet "$game")
  floor_cmd=(dotnet "$floor")
fi
# A first start shows the tutorial: mark it seen, so every measured run opens the same screen.
mkdir -p "$QUILLMERE_DATA_DIR"
echo '{"version":1,"ints":{"First_Start_Tutorial":1}}' > "$QUILLMERE_DATA_DIR/preferences.json"
median() { sed -n 's/.*"frameMedianMs":\([0-9.]*\).*/\1/p'; }
# The thread's CPU time for the same span: what the frame cost the thread, without the waits for a core that a
# shared machine adds to the wall time.
cpu() { sed -n 's/.*"frameCpuMedianMs":\([0-9.]*\).*/\1/p'; }
# The frame with its showing (flush, swap): the driver may do a frame's work in either span.
shown() { sed -n 's/.*"shownFrameMedianMs":\([0-9.]*\).*/\1/p'; }
ratios=()
cpuratios=()
ownshares=()
shownratios=()
games=()
floors=()
for round in $(seq "$rounds"); do
  # The board the last run left is kept for the next start; every round starts as the first did, without one.
  rm -f "$QUILLMERE_DATA_DIR/puzzle.json"
  : >"$QUILLMERE_DATA_DIR/quillmere.log"
  g=$("${game_cmd[@]}" --bench-frames "$frames" --dump-draw-run "$work/run.txt" "$@" 2>/dev/null | grep '"frames"')
  # The floor replays what was kept; frames that lost calls would compare the game with less than it drew.
  grep -h 'do not hold every call made' "$QUILLMERE_DATA_DIR/quillmere.log" >&2 || true
  f=$("${floor_cmd[@]}" "$work/run.txt" --bench-frames "$frames")
  # The game once more with its Raylib calls left out: its own work per frame (update, walking the tree,
  # keeping and replaying calls), the part of the frame the floor does not share.
  rm -f "$QUILLMERE_DATA_DIR/puzzle.json"
  own=$("${game_cmd[@]}" --bench-frames "$frames" --bench-own-work "$@" 2>/dev/null | grep '"frames"' | median)
  echo "game  $g"
  echo "floor $f"
  gm=$(echo "$g" | median); fm=$(echo "$f" | median)
  ratio=$(awk -v g="$gm" -v f="$fm" 'BEGIN { printf "%.3f", g / f }')
  ratios+=("$ratio")
  gc=$(echo "$g" | cpu); fc=$(echo "$f" | cpu)
  cpuratio=$(awk -v g="$gc" -v f="$fc" 'BEGIN { printf "%.3f", g / f }')
  cpuratios+=("$cpuratio")
  ownshare=$(awk -v o="$own" -v f="$fm" 'BEGIN { printf "%.3f", o / f }')
  ownshares+=("$ownshare")
  gs=$(echo "$g" | shown); fs=$(echo "$f" | shown)
  shownratio=$(awk -v g="$gs" -v f="$fs" 'BEGIN { printf "%.3f", g / f }')
  shownratios+=("$shownratio")
  games+=("$gm")
  floors+=("$fm")
  ga=$(echo "$g" | sed -n 's/.*"allocatedBytesPerFrameMedian":\([0-9.]*\).*/\1/p')
  echo "round $round: game ${gm} ms, floor ${fm} ms, ratio ${ratio}; CPU time game ${gc} ms, floor ${fc} ms, ratio ${cpuratio}; with its showing game ${gs} ms, floor ${fs} ms, ratio ${shownratio}; the game's own work ${own} ms, ${ownshare} of the floor's frame; game bytes allocated per frame (median) ${ga}"
done
# On a busy machine the least disturbed run of each shows its own cost best: the ratio of the fastest medians.
gbest=$(printf '%s\n' "${games[@]}" | sort -n | head -1)
fbest=$(printf '%s\n' "${floors[@]}" | sort -n | head -1)
echo "fastest medians: game ${gbest} ms, floor ${fbest} ms, ratio $(awk -v g="$gbest" -v f="$fbest" 'BEGIN { printf "%.3f", g / f }')"
median_of() { sort -n | awk -v what="$1" '{ r[NR] = $1 } END { printf "median %s over %d rounds: %.3f\n", what, NR, (NR % 2) ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2 }'; }
printf '%s\n' "${ratios[@]}" | median_of ratio
printf '%s\n' "${cpuratios[@]}" | median_of "CPU time ratio"
printf '%s\n' "${shownratios[@]}" | median_of "ratio of the frame with its showing"
printf '%s\n' "${ownshares[@]}" | median_of "share of the game's own work in the floor's frame"

