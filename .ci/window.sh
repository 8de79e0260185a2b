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

await() {
  timeout 60 bash -c 'until grep -qsF "$0" "$1"; do sleep 0.2; done' "$1" "$log" || fail "$2"
}

# Slowly, since a frame takes long without a graphics card.
press() {
  for key; do xdotool key "$key" sleep 0.7; done
}

message=$(env -u DISPLAY -u WAYLAND_DISPLAY -u XDG_RUNTIME_DIR timeout 60 dotnet $program 2>&1) && fail "it ran without a display."
[[ $message == *"No display was found"* ]] || fail "without a display it said: $message"

dotnet $program 2>"$XDG_DATA_HOME/stderr" &
game=$!
window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Lusoveld$') || fail "no window opened. $(cat "$XDG_DATA_HOME/stderr")"

# The main menu is the first to ask for the saved profile.
await "[SaveManager]" "it never reached the main menu."
xdotool windowfocus "$window" windowsize "$window" 1024 768 sleep 6

# NEW RUN is selected. From START the seed field is two steps to the left; START itself is then clicked.
press Return Left Left Return 4 2 Return
xdotool mousemove --window "$window" 550 615 sleep 0.5 mousedown 1 sleep 0.3 mouseup 1
await "[RunManager] Seed 42," "the keys and the mouse started no run with seed 42."
xdotool sleep 2 key w mousemove_relative 20 20 sleep 1

kill -TERM "$game"
status=0
wait "$game" || status=$?
game=
((status == 0)) || fail "it answered SIGTERM with exit code $status."
! grep -E '^\S+ (Error|Exception) ' "$log" >&2 || fail "it logged errors."
echo "Window check passed."
