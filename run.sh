#!/usr/bin/env bash
# Installs what is missing, builds the game and starts it. Arguments go to the game: try --help.
set -euo pipefail
root=$(dirname "$(realpath "$0")")
source "$root/scripts/packages.sh"

require_dotnet
install_missing "${GAME_PACKAGES[@]}"
dotnet build "$root/src/Zentavo.Desktop" --configuration Release --verbosity quiet >&2
exec dotnet "$root/src/Zentavo.Desktop/bin/Release/net10.0/Zentavo.Desktop.dll" "$@"
