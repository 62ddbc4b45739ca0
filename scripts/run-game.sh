#!/usr/bin/env bash
# Runs the game: installs missing system libraries (as root), compiles it to one native program when a source
# changed since the last compile, and starts that program. Without a C compiler (and no root to install one) it
# falls back to the plain build, started through dotnet. Extra arguments go to the game, e.g.
#   bash scripts/run-game.sh --size 720x1280
set -euo pipefail
# Every process started before the game's own is time the player waits: this script starts as few as it can
# (parameter expansion instead of dirname, no mkdir or lock once the program is compiled).
here=${BASH_SOURCE[0]%/*}
[[ "$here" != "${BASH_SOURCE[0]}" ]] || here=.
cd "$here/.."
source scripts/packages.sh
built=src/Quillmere.Desktop/bin/Release
# The check costs milliseconds at every start: it is skipped while no package was installed or removed and the
# list is unchanged since it last passed.
if [[ ! "$built/.packages-checked" -nt /var/lib/dpkg/status || scripts/packages.sh -nt "$built/.packages-checked" ]]; then
    bash scripts/ensure-packages.sh "${GAME_PACKAGES[@]}"
    mkdir -p "$built" && touch "$built/.packages-checked"
fi

# The .NET runtime aborts (code 134) before any of the game's code runs when a locale variable holds something
# that is no locale name at all. Such a variable is taken out (the next one in the order then speaks) and, when
# none is left, the game starts with C.UTF-8; said once.
usable_locale() { [[ "$1" =~ ^(C|POSIX|[A-Za-z]{2,3}([_-][A-Za-z0-9]{2,8})*)(\.[A-Za-z0-9_-]{1,32})?(@[A-Za-z0-9_=-]{1,32})?$ ]]; }
unusable=()
for variable in LC_ALL LC_MESSAGES LC_CTYPE LC_COLLATE LC_NUMERIC LC_TIME LC_MONETARY LANG; do
    value="${!variable:-}"
    if [[ -n "$value" ]] && ! usable_locale "$value"; then
        unusable+=("$variable='$value'")
        unset "$variable"
    fi
done
if [[ -n "${LANGUAGE:-}" ]]; then
    kept=""
    IFS=: read -ra languages <<< "$LANGUAGE"
    for language in "${languages[@]}"; do
        if usable_locale "$language"; then kept="${kept:+$kept:}$language"; else unusable+=("LANGUAGE entry '$language'"); fi
    done
    if [[ -n "$kept" ]]; then export LANGUAGE="$kept"; else unset LANGUAGE; fi
fi
if (( ${#unusable[@]} )); then
    instead="${LC_ALL:-${LC_MESSAGES:-${LANG:-}}}"
    if [[ -z "$instead" ]]; then
        export LANG=C.UTF-8
        instead=C.UTF-8
    fi
    echo "run-game: the locale setting ${unusable[*]} is not usable; the game starts with $instead instead." >&2
fi

if [[ -z "${DISPLAY:-}" ]]; then
    echo "run-game: no display to open the game's window on (DISPLAY is not set)." >&2
    # The way out named below needs the virtual display's packages: as root they are installed now, otherwise
    # the line that installs them is printed.
    if ! bash scripts/ensure-packages.sh "${VIRTUAL_DISPLAY_PACKAGES[@]}" >&2; then
        echo "Once they are installed, run it under a virtual display: xvfb-run -a bash scripts/run-game.sh (or from a desktop session)." >&2
        exit 3
    fi
    echo "Run it from a desktop session, or under a virtual display: xvfb-run -a bash scripts/run-game.sh" >&2
    exit 3
fi

# True when a source, project file, build setting or asset copied beside the game is newer than $1.
changed_since() {
    [[ ! -f "$1" ]] || [[ -n "$(find src assets Directory.Build.props Directory.Packages.props \
        \( -name bin -o -name obj \) -prune -o -newer "$1" -print -quit)" ]]
}

native="$built/native"
# A program compiled after every change starts at once. A compile removes the stamp before it begins, so a start
# meanwhile finds it missing and waits below for the compile to end.
if ! changed_since "$native/.built"; then
    exec "$native/Quillmere.Desktop" "$@"
fi
# Two starts at once (a player's double click, or a test suite) would compile into the same folders and break
# each other's compile: one compiles while the others wait, then finds it done. The lock is let go before the
# game starts, and the compilers never inherit it (their build servers outlive the compile).
[[ -d "$built" ]] || mkdir -p "$built"
exec 9>"$built/.compile.lock"
flock 9
fresh=1
changed_since "$native/.built" && fresh=0
why="no C compiler to compile the game natively"
if (( !fresh )) && bash scripts/ensure-packages.sh "${BUILD_PACKAGES[@]}" 9>&-; then
    echo "run-game: compiling the game (a minute the first time)..." >&2
    # The stamp is touched after a whole compile, so an interrupted one is redone.
    rm -f "$native/.built"
    if dotnet publish -c Release src/Quillmere.Desktop -o "$native" -nologo -v quiet >&2 9>&-; then
        touch "$native/.built"
        fresh=1
    else
        why="the native compile failed (see above)"
    fi
fi
if (( fresh )); then
    exec 9>&-
    exec "$native/Quillmere.Desktop" "$@"
fi

echo "run-game: $why; starting the plain build, which starts slower." >&2
game="$built/net10.0/Quillmere.Desktop.dll"
if changed_since "$game"; then
    dotnet build -c Release src/Quillmere.Desktop -nologo -v quiet 9>&-
fi
exec 9>&-
exec dotnet "$game" "$@"
