#!/usr/bin/env bash
# Sets up what is missing, builds what has changed and starts Vesk. See ./run.sh --help.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

# A missing library is no reason not to try: the program says for itself if it cannot open its window.
[[ ${1-} == server ]] || install_packages "${window_packages[@]}" || true
program=$(build_release src/Vesk.Desktop)

# Paths among the arguments are relative to where the person is.
cd "$OLDPWD"
exec dotnet "$program" "$@"
