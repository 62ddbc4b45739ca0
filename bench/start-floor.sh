#!/usr/bin/env bash
# Launch to the first frame that shows the board, and peak resident memory by then (each process reads its own), of the game started straight on a
# Classic board in English, side by side with a bare Raylib window of the same size that opens and draws one
# frame of a 12 x 12 letter grid. Run under a display, e.g.:
#   xvfb-run -a -s "-screen 0 1280x1024x24" bash bench/start-floor.sh [ROUNDS]
# The game runs its player's loop and ends once the board is drawn and still (--dump-layout), so the frame timed
# is the one its log names "the first to show the screen asked for": the first frame shown with the board active
# (the home screen's frames before it do not count). The time its board stopped changing (the letters' fade-in
# done, "Settled frame") is printed beside it.
# Each round runs, in turn: the game as a player starts it (scripts/run-game.sh, its package check included),
# the native program that script starts, the plain build through dotnet, and the floor both through dotnet
# and compiled natively like the game. Prints every run, then the medians and their ratios.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-7}
size=540x960
source bench/floor-setup.sh
export XDG_CACHE_HOME="$work/cache"
# As a returning player starts it: past the first start's tutorial, with the font cache warm.
mkdir -p "$QUILLMERE_DATA_DIR"
echo '{"version":1,"ints":{"First_Start_Tutorial":1}}' > "$QUILLMERE_DATA_DIR/preferences.json"
switches=(--category animal --difficulty easy --language en --size "$size" --dump-layout "$work/layout.json")
publish_floor_native
# The run script compiles the native game when a source changed; this first start also fills the font cache.
# The software driver keeps what it compiled for the first frames in its own cache (under XDG_CACHE_HOME),
# which takes a start or two more to hold all of it, as a returning player's does.
bash scripts/run-game.sh "${switches[@]}" >/dev/null 2>&1
for warm in 1 2; do
  rm -f "$QUILLMERE_DATA_DIR/puzzle.json"
  "$game_native/Quillmere.Desktop" "${switches[@]}" >/dev/null 2>&1 || true
done
dotnet "$floor" --first-frame "$size" >/dev/null 2>&1 || true
"$floor_native/Quillmere.FrameFloor" --first-frame "$size" >/dev/null 2>&1 || true

names=(script native jit floor floor-native)
labels=("game, run script" "game, native" "game, dotnet" "floor, dotnet" "floor, native")
command_of() {
  case "$1" in
    script) cmd=(bash scripts/run-game.sh "${switches[@]}") ;;
    native) cmd=("$game_native/Quillmere.Desktop" "${switches[@]}") ;;
    jit) cmd=(dotnet "$game" "${switches[@]}") ;;
    floor) cmd=(dotnet "$floor" --first-frame "$size") ;;
    floor-native) cmd=("$floor_native/Quillmere.FrameFloor" --first-frame "$size") ;;
  esac
}
# The game logs "Frame N, the first to show the screen asked for, shown M ms after launch" (its log file; the
# console shows only warnings); the floor prints {"firstFrameMs":M}. The log is emptied before each run so only
# that run's line is read.
first_frame() { sed -n -e 's/.*the first to show the screen asked for, shown \([0-9]*\) ms after launch.*/\1/p' -e 's/.*"firstFrameMs":\([0-9.]*\).*/\1/p' | head -1; }
# Peak resident memory up to that frame, as each process reads its own (the game logs it on the same line).
peak_kb() { sed -n -e 's/.*the first to show the screen asked for, shown [0-9]* ms after launch; peak memory \([0-9]*\) KB.*/\1/p' -e 's/.*"firstFramePeakKb":\([0-9]*\).*/\1/p' | head -1; }
settled() { sed -n 's/.*Settled frame shown \([0-9]*\) ms after launch.*/\1/p' | head -1; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
for name in "${names[@]}"; do : >"$work/$name.ms"; : >"$work/$name.kb"; done
for round in $(seq "$rounds"); do
  line="round $round:"
  for name in "${names[@]}"; do
    command_of "$name"
    : >"$QUILLMERE_DATA_DIR/quillmere.log"
    # The board the last run left is kept for the next start; every run starts as the first did, without one.
    rm -f "$QUILLMERE_DATA_DIR/puzzle.json"
    /usr/bin/time -f '%M' -o "$work/rss" "${cmd[@]}" >"$work/out" 2>&1
    cat "$QUILLMERE_DATA_DIR/quillmere.log" >>"$work/out"
    ms=$(first_frame <"$work/out"); kb=$(peak_kb <"$work/out"); exitkb=$(tail -1 "$work/rss")
    [[ -n "$ms" ]] || { echo "start-floor: no first frame from $name:" >&2; cat "$work/out" >&2; exit 1; }
    echo "$ms" >>"$work/$name.ms"; echo "$kb" >>"$work/$name.kb"
    st=$(settled <"$work/out")
    line+=" $name ${ms} ms${st:+ (still at $st ms)} ${kb} KB (at exit ${exitkb} KB),"
  done
  echo "${line%,}"
done
declare -A ms kb
for i in "${!names[@]}"; do
  name=${names[$i]}
  ms[$name]=$(median <"$work/$name.ms"); kb[$name]=$(median <"$work/$name.kb")
  printf 'median %-17s board shown %6s ms, peak RSS by then %7s KB\n' "${labels[$i]}" "${ms[$name]}" "${kb[$name]}"
done
ratio() { awk -v g="$1" -v f="$2" 'BEGIN { printf "%.2f", g / f }'; }
for pair in "script floor" "native floor" "jit floor" "script floor-native" "native floor-native"; do
  read -r g f <<<"$pair"
  printf 'ratio %-13s / %-13s time x%s, memory x%s\n' "$g" "$f" "$(ratio "${ms[$g]}" "${ms[$f]}")" "$(ratio "${kb[$g]}" "${kb[$f]}")"
done
