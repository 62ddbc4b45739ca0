#!/usr/bin/env bash
# Saves a PNG of every screen and popup of the game, in the light and the dark theme, into one folder, so a
# reviewer can look at them side by side:
#   bash scripts/screenshots.sh [FOLDER] [WxH] [LANGUAGES]
# e.g. bash scripts/screenshots.sh shots 388x691 en,ko,ja (defaults: screenshots/, 388x691, en); QUILLMERE_SHOTS=result,pause
# takes only the shots whose names contain one of those words. The game runs in
# a private virtual display (Xvfb) and is driven with real X pointer events (xdotool).
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-screenshots}")"
size="${2:-388x691}"
languages="${3:-en}"
for tool in Xvfb xdotool import python3; do
    command -v "$tool" >/dev/null || { echo "screenshots.sh needs $tool" >&2; exit 1; }
done
dotnet build src/Quillmere.Desktop -c Release -v quiet -nologo >/dev/null
export QUILLMERE_GAME="dotnet $PWD/src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll"
# A display number nobody uses, and the server stopped by its own pid on the way out.
display=$((200 + RANDOM % 500))
while [[ -e /tmp/.X11-unix/X$display || -e /tmp/.X$display-lock ]]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1366x1300x24 -nolisten tcp >/dev/null 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true' EXIT
for _ in $(seq 50); do [[ -e /tmp/.X11-unix/X$display ]] && break; sleep 0.1; done
DISPLAY=":$display" python3 scripts/screenshots.py "$out" "$size" "$languages"
echo "Screenshots in $out"
