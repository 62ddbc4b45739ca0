#!/usr/bin/env bash
# Runs the game: installs missing system libraries (as root), then builds and starts it.
# Extra arguments go to the game, e.g. bash scripts/run-game.sh --size 720x1280
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh
bash scripts/ensure-packages.sh "${GAME_PACKAGES[@]}"
exec dotnet run -c Release --project src/Quillmere.Desktop -- "$@"
