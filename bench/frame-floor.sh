#!/usr/bin/env bash
# Times the game's frames and the same frames replayed with plain Raylib calls, side by side, and prints the
# ratio of the medians. The game writes down the calls of every frame it measures (--dump-draw-run), so a
# moving scene (a drag, a screen change, the slot spin, a timer bar) is compared with the floor drawing that
# same sequence of frames, not only its last. Rounds alternate game and floor. Run under a display, e.g.:
#   xvfb-run -a -s "-screen 0 1280x1024x24" bash bench/frame-floor.sh [FRAMES] [ROUNDS] -- GAME SWITCHES
# e.g. `-- --nodes 1000` (the sample scene) or `-- --difficulty hard` (a 12x12 board).
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-1000}
rounds=${2:-3}
shift $(( $# >= 2 ? 2 : $# ))
[[ "${1:-}" == "--" ]] && shift
source bench/floor-setup.sh
# A first start shows the tutorial: mark it seen, so every measured run opens the same screen.
mkdir -p "$QUILLMERE_DATA_DIR"
echo '{"version":1,"ints":{"First_Start_Tutorial":1}}' > "$QUILLMERE_DATA_DIR/preferences.json"
median() { sed -n 's/.*"frameMedianMs":\([0-9.]*\).*/\1/p'; }
ratios=()
games=()
floors=()
for round in $(seq "$rounds"); do
  # The board the last run left is kept for the next start; every round starts as the first did, without one.
  rm -f "$QUILLMERE_DATA_DIR/puzzle.json"
  : >"$QUILLMERE_DATA_DIR/quillmere.log"
  g=$(dotnet "$game" --bench-frames "$frames" --dump-draw-run "$work/run.txt" "$@" 2>/dev/null | grep '"frames"')
  # The floor replays what was kept; frames that lost calls would compare the game with less than it drew.
  grep -h 'do not hold every call made' "$QUILLMERE_DATA_DIR/quillmere.log" >&2 || true
  f=$(dotnet "$floor" "$work/run.txt" --bench-frames "$frames")
  echo "game  $g"
  echo "floor $f"
  gm=$(echo "$g" | median); fm=$(echo "$f" | median)
  ratio=$(awk -v g="$gm" -v f="$fm" 'BEGIN { printf "%.3f", g / f }')
  ratios+=("$ratio")
  games+=("$gm")
  floors+=("$fm")
  ga=$(echo "$g" | sed -n 's/.*"allocatedBytesPerFrameMedian":\([0-9.]*\).*/\1/p')
  echo "round $round: game ${gm} ms, floor ${fm} ms, ratio ${ratio}, game bytes allocated per frame (median) ${ga}"
done
# On a busy machine the least disturbed run of each shows its own cost best: the ratio of the fastest medians.
gbest=$(printf '%s\n' "${games[@]}" | sort -n | head -1)
fbest=$(printf '%s\n' "${floors[@]}" | sort -n | head -1)
echo "fastest medians: game ${gbest} ms, floor ${fbest} ms, ratio $(awk -v g="$gbest" -v f="$fbest" 'BEGIN { printf "%.3f", g / f }')"
printf '%s\n' "${ratios[@]}" | sort -n | awk '{ r[NR] = $1 } END { printf "median ratio over %d rounds: %.3f\n", NR, (NR % 2) ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2 }'

