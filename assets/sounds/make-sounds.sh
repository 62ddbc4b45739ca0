#!/usr/bin/env bash
# Makes the game's sound effects and music with SoX. The sounds are synthesised here, so they are ours
# to ship (CC0); run this again after changing a recipe.
set -euo pipefail
cd "$(dirname "$0")"
R="-r 22050 -c 1 -b 16"
tone() { sox -n $R "$1" synth "$2" "$3" "$4" fade 0.005 "$2" "$5" vol "$6"; }
notes() { # out, length per note, wave, volume, notes...
    out=$1 len=$2 wave=$3 vol=$4; shift 4
    parts=()
    for n in "$@"; do parts+=("$(mktemp --suffix .wav)"); tone "${parts[-1]}" "$len" "$wave" "$n" "$(echo "$len*0.7" | bc -l)" "$vol"; done
    sox "${parts[@]}" "$out"; rm -f "${parts[@]}"
}
# Interface: a confirming two-note chirp, popups rising open and falling shut, a bright tick for a
# difficulty, a short click, a rising triad for a start. 1 and 5 are not played but kept distinct.
notes system_0.wav 0.05 sine 0.5 660 880
tone system_1.wav 0.04 triangle 440 0.03 0.35
notes system_2.wav 0.06 sine 0.45 523 784
notes system_3.wav 0.06 sine 0.45 784 523
tone system_4.wav 0.05 triangle 880 0.04 0.45
tone system_5.wav 0.05 sine 330 0.04 0.35
tone system_6.wav 0.03 sine 1000 0.02 0.4
notes system_7.wav 0.07 sine 0.45 523 659 784
# Game: found (bright arpeggio), missed (low buzz), go, time up (falling), record (rising fanfare), no record
# (two falling notes), level up (a run up the scale), slot spin (rapid square ticks).
notes game_0.wav 0.07 sine 0.5 659 784 1047
tone game_1.wav 0.15 triangle 196 0.1 0.5
tone game_2.wav 0.30 sine 880 0.25 0.5
notes game_3.wav 0.16 triangle 0.5 440 349 262
notes game_4.wav 0.12 sine 0.5 523 659 784 1047
notes game_5.wav 0.18 sine 0.45 392 330
notes game_6.wav 0.08 sine 0.5 523 587 659 784 880 1047
notes game_7.wav 0.05 square 0.18 1200 900 1200 900 1200 900 1200 900 1200 900 1200 900
# Timed play: a start pip, and three urgent beeps at four seconds left.
tone ing_0.wav 0.20 sine 660 0.15 0.45
notes ing_1.wav 0.12 square 0.2 880 880 880
# A calm loop for the background: four soft chords, eight seconds, that repeats without a seam.
chords=()
for c in "261.6 329.6 392" "220 261.6 329.6" "174.6 220 261.6" "196 246.9 293.7"; do
    set -- $c
    f=$(mktemp --suffix .wav)
    sox -n $R "$f" synth 2 sine "$1" sine "$2" sine "$3" fade h 0.3 2 0.3 vol 0.12
    chords+=("$f")
done
sox "${chords[@]}" music.wav
rm -f "${chords[@]}"
