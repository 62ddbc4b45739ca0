#!/usr/bin/env bash
# Prints the look's figures (tallest empty band, cell size, letter size) measured on screenshots of the game at
# the default, 540x960, 400x1200 and 1280x720 windows: bash scripts/look-figures.sh [GAME.dll] [SIZES]
# (default: this checkout's build; SIZES like 388x691,540x960). Runs in its own Xvfb display.
set -euo pipefail
cd "$(dirname "$0")/.."
game="${1:-}"
if [[ -z "$game" ]]; then
    dotnet build src/Quillmere.Desktop -c Release -v quiet -nologo >/dev/null
    game="$PWD/src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll"
fi
xvfb-run -a -s "-screen 0 1366x1300x24" python3 scripts/look-figures.py "dotnet $game" ${2:+"$2"}
