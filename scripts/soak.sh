#!/usr/bin/env bash
# A long scripted session in the real window: the game plays board after board by itself while its window is
# resized every 2 s, and prints its resident and managed memory as JSON lines, then a summary line with the
# growth after the first minute. Runs under Xvfb, with a private PulseAudio null sink so sounds really play.
#   bash scripts/soak.sh            # 30 minutes
#   bash scripts/soak.sh 180        # 3 minutes (what CI runs as a test)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-1800}"
source scripts/packages.sh
bash scripts/ensure-packages.sh "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build -c Release src/Quillmere.Desktop >/dev/null

scratch="$(mktemp -d)"
pulse_pid=""
cleanup() {
    if [[ -n "$pulse_pid" ]]; then kill "$pulse_pid" 2>/dev/null || true; fi
    rm -rf "$scratch"
}
trap cleanup EXIT

if command -v pulseaudio >/dev/null; then
    PULSE_RUNTIME_PATH="$scratch" HOME="$scratch" pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit \
        --use-pid-file=no --load="module-null-sink sink_name=soak" \
        --load="module-native-protocol-unix socket=$scratch/native" >/dev/null 2>&1 &
    pulse_pid=$!
    for _ in $(seq 100); do [[ -S "$scratch/native" ]] && break; sleep 0.05; done
    export PULSE_SERVER="unix:$scratch/native"
fi

export QUILLMERE_DATA_DIR="$scratch/data"
xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll --soak "$seconds" 2>"$scratch/stderr.txt"
