#!/usr/bin/env bash
# Runs a developer's command; without one, lists them.
set -euo pipefail
cd "$(dirname "$0")"
source .ci/prepare.sh

need_packages "${graphics_packages[@]}"
build Tools/Tools.csproj
exec dotnet artifacts/bin/Tools/release/Lusoveld.Tools.dll "$@"
