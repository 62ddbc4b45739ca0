#!/usr/bin/env bash
# The whole process, launch to exit, of a short scripted run on a board, side by side with a bare Raylib program
# doing the same: the game natively compiled (as the run script starts it) running
# `--category animal --frames N --size 540x960`, and the floor natively compiled drawing a 12 x 12 letter grid
# for N frames. Rounds alternate the two. Prints every run (wall time, peak resident memory, and where the
# game's time goes: to its first frame, to its first frame with the board, to its last frame, and its exit after
# that), then the medians and their ratios, and each part (first frame, the frames after it, exit) against the
# same part of the floor's run. Run under a display, e.g.:
#   xvfb-run -a -s "-screen 0 1280x1024x24" bash bench/run-floor.sh [ROUNDS] [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-9}
frames=${2:-60}
size=540x960
source bench/floor-setup.sh
export XDG_CACHE_HOME="$work/cache"
mkdir -p "$QUILLMERE_DATA_DIR"
echo '{"version":1,"ints":{"First_Start_Tutorial":1}}' > "$QUILLMERE_DATA_DIR/preferences.json"
publish_game_native
publish_floor_native
game_cmd=("$game_native/Quillmere.Desktop" --category animal --language en --frames "$frames" --size "$size")
floor_cmd=("$floor_native/Quillmere.FrameFloor" --first-frame "$size" --frames "$frames")
# A first start fills the font cache, as a returning player has it.
"${game_cmd[@]}" >/dev/null 2>&1
now_ms() { date +%s%3N; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
logged() { sed -n "s/.*$1 \\([0-9]*\\) ms after launch.*/\\1/p" "$QUILLMERE_DATA_DIR/quillmere.log" | head -1; }
for f in game.ms game.kb floor.ms floor.kb first board last exit rest ffirst frest fexit; do : >"$work/$f"; done
for round in $(seq "$rounds"); do
  : >"$QUILLMERE_DATA_DIR/quillmere.log"
  # The board the last run left is kept for the next start; every run starts as the first did, without one.
  rm -f "$QUILLMERE_DATA_DIR/puzzle.json"
  t0=$(now_ms); /usr/bin/time -f '%M' -o "$work/rss" "${game_cmd[@]}" >/dev/null 2>&1; t1=$(now_ms)
  gms=$((t1 - t0)); gkb=$(tail -1 "$work/rss")
  first=$(logged "First frame shown"); board=$(logged "the first to show the screen asked for, shown"); last=$(logged "Last frame done")
  board=${board:-none}
  t0=$(now_ms); /usr/bin/time -f '%M' -o "$work/rss" "${floor_cmd[@]}" >"$work/floor.out" 2>&1; t1=$(now_ms)
  fms=$((t1 - t0)); fkb=$(tail -1 "$work/rss")
  echo "$gms" >>"$work/game.ms"; echo "$gkb" >>"$work/game.kb"; echo "$fms" >>"$work/floor.ms"; echo "$fkb" >>"$work/floor.kb"
  echo "$first" >>"$work/first"; echo "$last" >>"$work/last"; echo $((gms - last)) >>"$work/exit"
  [[ "$board" != none ]] && echo "$board" >>"$work/board"
  # The floor's own first and last frame, so each part of the run is set against the same part of the floor's.
  ff=$(sed -n 's/.*"firstFrameMs":\([0-9.]*\).*/\1/p' "$work/floor.out"); fl=$(sed -n 's/.*"lastFrameMs":\([0-9.]*\).*/\1/p' "$work/floor.out")
  echo "$ff" >>"$work/ffirst"; awk -v a="$fl" -v b="$ff" 'BEGIN { print a - b }' >>"$work/frest"; awk -v t="$fms" -v l="$fl" 'BEGIN { print t - l }' >>"$work/fexit"
  echo $((last - first)) >>"$work/rest"
  echo "round $round: game ${gms} ms ${gkb} KB (first frame ${first} ms, board shown ${board} ms, last frame ${last} ms, exit $((gms - last)) ms), floor ${fms} ms ${fkb} KB $(cat "$work/floor.out")"
done
g=$(median <"$work/game.ms"); f=$(median <"$work/floor.ms"); gk=$(median <"$work/game.kb"); fk=$(median <"$work/floor.kb")
echo "median game  launch to exit ${g} ms, peak RSS ${gk} KB (first frame $(median <"$work/first") ms, board shown $( [[ -s "$work/board" ]] && median <"$work/board" || echo never) ms, last frame $(median <"$work/last") ms, exit $(median <"$work/exit") ms)"
echo "median floor launch to exit ${f} ms, peak RSS ${fk} KB"
echo "median floor first frame $(median <"$work/ffirst") ms, the frames after it $(median <"$work/frest") ms, exit $(median <"$work/fexit") ms"
awk -v g="$g" -v f="$f" -v gk="$gk" -v fk="$fk" 'BEGIN { printf "ratio game / floor: wall time x%.2f, peak memory x%.2f\n", g / f, gk / fk }'
awk -v a="$(median <"$work/first")" -v b="$(median <"$work/ffirst")" -v c="$(median <"$work/rest")" -v d="$(median <"$work/frest")" -v e="$(median <"$work/exit")" -v f="$(median <"$work/fexit")" \
  'BEGIN { printf "where it goes, game / floor: first frame x%.2f (%+.0f ms), the frames after it x%.2f (%+.0f ms), exit x%.2f (%+.0f ms)\n", a / b, a - b, c / d, c - d, e / f, e - f }'
