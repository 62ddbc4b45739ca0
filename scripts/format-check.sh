#!/usr/bin/env bash
# Fails when a C# file is not laid out as .editorconfig says. Reads the files only: no restore, no build,
# no network. To fix what it reports: bash scripts/format-check.sh --fix
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ "${1:-}" == "--fix" ]]; then
    exec dotnet format whitespace --folder . --exclude '**/bin/**' '**/obj/**'
fi
if ! dotnet format whitespace --folder . --exclude '**/bin/**' '**/obj/**' --verify-no-changes; then
    echo "Formatting differs from .editorconfig; fix it with: bash scripts/format-check.sh --fix" >&2
    exit 1
fi
echo "Formatting matches .editorconfig."
