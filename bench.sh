#!/usr/bin/env bash
# Runs the named benchmarks, or all of them, on a Release build. Fails if a budget is missed.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

install_packages "${window_packages[@]}" "${test_packages[@]}"
program=$(build_release bench/Vesk.Bench)
exec dotnet "$program" "$@"
