#!/usr/bin/env bash
# Checks the formatting, builds without warnings, runs every test, plays a whole run and tries the program in a window.
set -euo pipefail
cd "$(dirname "$0")"
source .ci/prepare.sh

need_packages "${graphics_packages[@]}" "${window_packages[@]}" xvfb xauth xdotool x11-apps x11-utils openssl jq
dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
build Lusoveld.slnx -p:RunAnalyzers=true
dotnet test artifacts/bin/Tests/release/Lusoveld.Tests.dll
dotnet artifacts/bin/Tools/release/Lusoveld.Tools.dll autoplay --seed 1
xvfb-run -a -s '-screen 0 1280x800x24 -noreset' .ci/window.sh
