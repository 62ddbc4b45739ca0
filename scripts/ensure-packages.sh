#!/usr/bin/env bash
# Installs the Debian/Ubuntu packages named as arguments when some are missing.
# An argument "a|b" takes the first of the alternatives the package lists know
# (libasound2 was renamed libasound2t64 on newer releases).
# As root it installs them through apt-get; otherwise it prints the command to run.
set -euo pipefail

# One query for every name asked about: the run script calls this before each start of the game.
names=()
for wanted in "$@"; do
    IFS='|' read -r -a options <<<"$wanted"
    names+=("${options[@]}")
done
installed=" $( (dpkg-query -W -f='${Package} ${Status}\n' "${names[@]}" 2>/dev/null || true) \
    | awk '$3 == "ok" && $4 == "installed" { printf "%s ", $1 }') "
have() { [[ "$installed" == *" $1 "* ]]; }

missing=()
needs_update=1
for wanted in "$@"; do
    IFS='|' read -r -a options <<<"$wanted"
    found=""
    for name in "${options[@]}"; do
        if have "$name"; then found="$name"; break; fi
    done
    [[ -n "$found" ]] && continue
    if (( ${#options[@]} > 1 )); then
        if (( needs_update )) && [[ $(id -u) -eq 0 ]]; then
            apt-get update -qq; needs_update=0
        fi
        pick="${options[-1]}"
        for name in "${options[@]}"; do
            if apt-cache show "$name" >/dev/null 2>&1; then pick="$name"; break; fi
        done
        missing+=("$pick")
    else
        missing+=("$wanted")
    fi
done

(( ${#missing[@]} == 0 )) && exit 0

if [[ $(id -u) -ne 0 ]]; then
    echo "Missing system packages: ${missing[*]}" >&2
    echo "Install them with: sudo apt-get install -y ${missing[*]}" >&2
    exit 1
fi
echo "Installing system packages: ${missing[*]}"
export DEBIAN_FRONTEND=noninteractive
(( needs_update )) && apt-get update -qq
apt-get install -y -qq --no-install-recommends "${missing[@]}"
