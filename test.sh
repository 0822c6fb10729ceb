#!/usr/bin/env bash
# Installs what is missing, builds everything and runs the tests. Arguments go to dotnet test: try --filter Text.
set -euo pipefail
cd "$(dirname "$(realpath "$0")")"
source scripts/packages.sh

require_dotnet
install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build --configuration Release --verbosity quiet
exec dotnet test --configuration Release --no-build "$@"
