#!/usr/bin/env bash
# Tries the built program in a real window. Run it under xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/.."

program=artifacts/bin/Desktop/release/Lusoveld.dll
XDG_DATA_HOME=$(mktemp -d)
export XDG_DATA_HOME
log=$XDG_DATA_HOME/Lusoveld/Lusoveld.log
game=
trap '[[ -z $game ]] || kill -KILL "$game"; rm -rf "$XDG_DATA_HOME"' EXIT

fail() {
  echo "Window check: $1" >&2
  exit 1
}

message=$(env -u DISPLAY -u WAYLAND_DISPLAY -u XDG_RUNTIME_DIR timeout 60 dotnet $program 2>&1) && fail "it ran without a display."
[[ $message == *"No display was found"* ]] || fail "without a display it said: $message"

dotnet $program 2>"$XDG_DATA_HOME/stderr" &
game=$!
window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Lusoveld$') || fail "no window opened. $(cat "$XDG_DATA_HOME/stderr")"

# The main menu is the first to ask for the saved profile.
timeout 60 bash -c 'until grep -qsF "[SaveManager]" "$0"; do sleep 0.2; done' "$log" || fail "it never reached the main menu."
xdotool windowfocus "$window" windowsize "$window" 1024 768 sleep 1 key Down Up mousemove_relative 20 20 sleep 1

kill -TERM "$game"
status=0
wait "$game" || status=$?
game=
((status == 0)) || fail "it answered SIGTERM with exit code $status."
! grep -E '^\S+ (Error|Exception) ' "$log" >&2 || fail "it logged errors."
echo "Window check passed."
