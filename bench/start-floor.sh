#!/usr/bin/env bash
# Launch to first frame and peak resident memory of the game on a Classic board in English, side by side with a
# bare Raylib window of the same size that opens and draws one frame. Run under a display, e.g.:
#   xvfb-run -a -s "-screen 0 1280x1024x24" bash bench/start-floor.sh [ROUNDS]
# Prints each round and the medians with their ratios (game / floor).
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-7}
size=540x960
source bench/floor-setup.sh
export XDG_CACHE_HOME="$work/cache"
switches=(--category animal --difficulty easy --language en --size "$size" --frames 30)
# Past the first start (its tutorial) and with the caches warm, as a returning player starts.
dotnet "$game" "${switches[@]}" >/dev/null 2>&1 || true
dotnet "$floor" --first-frame "$size" >/dev/null 2>&1 || true
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
: >"$work/g-ms"; : >"$work/g-kb"; : >"$work/f-ms"; : >"$work/f-kb"
for round in $(seq "$rounds"); do
  /usr/bin/time -f '%M' -o "$work/rss" dotnet "$game" "${switches[@]}" >"$work/out" 2>&1
  gms=$(sed -n 's/.*First frame shown \([0-9]*\) ms after launch.*/\1/p' "$work/out" | head -1)
  gkb=$(tail -1 "$work/rss")
  /usr/bin/time -f '%M' -o "$work/rss" dotnet "$floor" --first-frame "$size" >"$work/out" 2>&1
  fms=$(sed -n 's/.*"firstFrameMs":\([0-9.]*\).*/\1/p' "$work/out")
  fkb=$(tail -1 "$work/rss")
  echo "$gms" >>"$work/g-ms"; echo "$gkb" >>"$work/g-kb"; echo "$fms" >>"$work/f-ms"; echo "$fkb" >>"$work/f-kb"
  echo "round $round: game ${gms} ms ${gkb} KB, floor ${fms} ms ${fkb} KB"
done
gms=$(median <"$work/g-ms"); fms=$(median <"$work/f-ms"); gkb=$(median <"$work/g-kb"); fkb=$(median <"$work/f-kb")
echo "median first frame: game ${gms} ms, floor ${fms} ms, ratio $(awk -v g="$gms" -v f="$fms" 'BEGIN { printf "%.2f", g / f }')"
echo "median peak RSS:    game ${gkb} KB, floor ${fkb} KB, ratio $(awk -v g="$gkb" -v f="$fkb" 'BEGIN { printf "%.2f", g / f }')"
