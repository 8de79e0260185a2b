#!/usr/bin/env bash
# Builds and starts the player's build, or with "dev" the development build.
set -euo pipefail
cd "$(dirname "$0")"
source .ci/prepare.sh

case "${1:-}" in
  "") development=false ;;
  dev) development=true ;;
  *) echo "usage: ./play.sh [dev]" >&2; exit 2 ;;
esac

need_packages "${graphics_packages[@]}" "${window_packages[@]}"
build Desktop/Desktop.csproj -p:Development=$development
exec dotnet artifacts/bin/Desktop/release/Lusoveld.dll
