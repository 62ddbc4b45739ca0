#!/usr/bin/env bash
# Runs every test: installs missing system packages (as root), builds, and runs the whole
# solution inside a virtual X display so the real-window tests open real windows.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh
bash scripts/ensure-packages.sh "${GAME_PACKAGES[@]}" "${BUILD_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT
status=0
# Unformatted code fails the run; the tests still run, so one run shows everything.
bash scripts/format-check.sh || status=1
# The whole solution, benchmarks too: the test run below builds only what its tests need.
dotnet build Quillmere.slnx -c Release -nologo -v quiet || exit 1
xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet test Quillmere.slnx -c Release --logger "trx" --results-directory "$results" || status=$?

# One closing line over all test assemblies, from their result files.
passed=0; failed=0; skipped=0
shopt -s nullglob
for trx in "$results"/*.trx; do
    counters=$(grep -o '<Counters [^>]*>' "$trx" | head -1)
    get() { sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p" <<<"$counters"; }
    passed=$((passed + $(get passed)))
    failed=$((failed + $(get failed)))
    skipped=$((skipped + $(get notExecuted)))
done
echo "Tests: $passed passed, $failed failed, $skipped skipped"
if (( status == 0 && passed == 0 )); then
    echo "No test ran." >&2
    exit 1
fi
exit "$status"
