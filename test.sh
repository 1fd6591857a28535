#!/usr/bin/env bash
# Sets up what is missing, builds, checks the formatting and runs every test.
# Arguments go to `dotnet test` and skip the format check: ./test.sh --filter Lobby
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

install_packages "${window_packages[@]}" "${test_packages[@]}"
dotnet build --verbosity quiet -warnaserror

status=0
if (($# == 0)) && ! dotnet format --no-restore --verify-no-changes; then
  echo "The formatting is off. 'dotnet format' mends it." >&2
  status=1
fi

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
dotnet test --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 5m --blame-hang-dump-type none "$@" || status=1

count() {
  find "$results" -name '*.trx' -exec sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" {} + | awk '{ n += $1 } END { print n + 0 }'
}
echo "$(count passed) passed, $(count failed) failed"
exit $status
