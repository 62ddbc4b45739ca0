#!/usr/bin/env bash
# Runs the game: installs missing system libraries (as root), builds it when a source changed since the
# last build, and starts the built program. Extra arguments go to the game, e.g.
#   bash scripts/run-game.sh --size 720x1280
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh
bash scripts/ensure-packages.sh "${GAME_PACKAGES[@]}"

if [[ -z "${DISPLAY:-}" ]]; then
    echo "run-game: no display to open the game's window on (DISPLAY is not set)." >&2
    echo "Run it from a desktop session, or under a virtual display: xvfb-run -a bash scripts/run-game.sh" >&2
    exit 3
fi

game=src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll
# Anything the build reads: sources, project files, build settings and the assets copied beside the game.
if [[ ! -f "$game" ]] || [[ -n "$(find src assets Directory.Build.props Directory.Packages.props -newer "$game" \
        -not -path '*/bin/*' -not -path '*/obj/*' -print -quit)" ]]; then
    dotnet build -c Release src/Quillmere.Desktop -nologo -v quiet
fi
exec dotnet "$game" "$@"
