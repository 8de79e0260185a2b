#!/usr/bin/env bash
# Plays the built program in a real window with real key and mouse events: opens a window stored too small, fills the screen and gives the
# window back, starts a run, cuts a stalk, closes the game and finds the run again. Run it under xvfb-run with the server's -noreset, so
# that the screen stays up between one start and the next. Frames may take any time, and the game lets no frame step more than a quarter of
# a second, so each step goes by what the screen, the log or the save shows, and never by a time.
set -euo pipefail
cd "$(dirname "$0")/.."

folder=artifacts/bin/Desktop/release
# Seconds that the game may take to show one thing (a window, a frame, a line in the log or a save), not counting the time that a busy
# machine kept it waiting for a processor.
patience=180
tries=40 # Tries that a step which is tried over and over may take. Each try goes by frames, however long they take.
# Saves that the katana box is given to open after a press of E. Its lid, the blade's rise and the blade's hold take 2.25 s of play, and a
# save with the six frames or more that it waits for spans about a second of play or more, no less where frames are slow, as each then steps
# a quarter of a second; so the box takes two to four. Where that is too few, as on a quicker machine, the next try's press goes into a box
# still opening, which ignores it, and that try asks again.
saves_to_open=8
seed=42

# On the first map, as x and z. The box is placed in Content/Places/Yard.cs.
katana_box=(2.1 0)
forest=(30 -12)

XDG_DATA_HOME=$(mktemp -d)
export XDG_DATA_HOME
log=$XDG_DATA_HOME/Lusoveld/Lusoveld.log
save=$XDG_DATA_HOME/Lusoveld/profile_save.sav
game=
trap '[[ -z $game ]] || kill -KILL "$game" 2>/dev/null; rm -rf "$XDG_DATA_HOME"' EXIT

fail() {
  echo "Window check failed: $1" >&2
  [[ ! -f $save ]] || echo "The last save had the player at $(saved '.Player | [.PositionX, .PositionZ, .Yaw, .Pitch, .HasKatana] | @csv' 2>/dev/null || echo "?")" \
    "(x, z, yaw, pitch, katana)." >&2
  tail -n 20 "$log" >&2 || true
  exit 1
}

# How long the game's main thread, which runs the frames, has waited for a processor that other work held, in nanoseconds. Only Linux
# tells this, in /proc; elsewhere there is no answer, and a kernel that keeps no such figure gives 0, so the patience is kept by the clock.
held_up() {
  local stat
  [[ -n $game ]] && read -ra stat 2>/dev/null <"/proc/$game/schedstat" && echo "${stat[1]}"
}

# Repeats a command until it succeeds. The first argument says what went wrong if it never does. The patience is kept by the clock, less the
# time that a busy machine kept the game waiting for a processor, so that a starved game is given the time it needs and a hung one is caught.
await() {
  local begun=$SECONDS before held
  before=$(held_up) || before=0
  until "${@:2}"; do
    if [[ -n $game ]] && ! kill -0 "$game" 2>/dev/null; then
      "${@:2}" && return # What was awaited may have come about as the game ended.
      fail "the program ended, and $1"
    fi
    held=$(held_up) || held=$before
    (((SECONDS - begun) * 1000000000 - (held - before) < patience * 1000000000)) || fail "$1"
    sleep 0.05
  done
}

# Tries a step until it succeeds. The first argument says what went wrong if it never does.
retry() {
  local try
  for ((try = 0; try < tries; try++)); do
    "${@:2}" && return
  done
  fail "$1 ($tries tries)"
}

# --- Watching ---

logged() { grep -qsF "$1" "$log"; }
screen() { xwd -root -silent | cksum; }
screen_differs_from() { [[ $(screen) != "$1" ]]; }
count_saves() { grep -cF "[GameplayManager] Game saved" "$log" || true; }
saves_exceed() { (($(count_saves) > $1)); }
hex() { od -An -v -tx1 | tr -d ' \n'; }

# The leaves never rest, so a changed screen is a new frame. After three, all input sent so far has been acted on.
await_frames() {
  for _ in 1 2 3; do await "the picture stood still." screen_differs_from "$(screen)"; done
}

# A fade out of black moves on by at most a thirtieth of a second a frame and lasts 1.1 s, so 40 frames see it through.
await_reveal() {
  for _ in $(seq 14); do await_frames; done
}

# Runs jq on the saved run. The file is a 16-byte vector and then the profile under AES.
saved() {
  local key vector
  key=$(jq -j .SaveKey $folder/lusoveld.settings.json | hex)
  vector=$(head -c 16 "$save" | hex)
  tail -c +17 "$save" | openssl enc -d -aes-256-cbc -K "$key" -iv "$vector" | jq -er ".Run | $1"
}

saved_holds() { saved "$1" >/dev/null; }

# The game saves when it is minimised, which is how to learn where the player is. First the pointer goes back inside the window, as it drifts
# off while the view does not hold it, as in the intro, and relative motion then no longer reaches the game. Any turn that this makes is in
# the save, so the next turn is reckoned from it.
refresh_save() {
  local before
  xdotool mousemove --window "$window" 320 240
  await_frames
  before=$(count_saves)
  xdotool windowunmap "$window"
  await "minimising did not save the run." saves_exceed "$before"
  xdotool windowmap --sync "$window" windowfocus "$window"
  await_frames
}

# --- The window ---

# Where the window lies and how large it is: x, y, width and height.
geometry() { xwininfo -id "$window" | awk '/Absolute upper-left [XY]|Width|Height/ { printf "%s ", $NF }'; }
virtual_screen() { xwininfo -root | awk '/Width|Height/ { printf "%s ", $NF }'; }
has_geometry() { [[ $(geometry) == "$1" ]]; }

# F11 fills the virtual screen, and F11 again gives back the window as it was, where it was.
switch_window() {
  local before
  before=$(geometry)
  xdotool key F11
  await "F11 did not fill the screen." has_geometry "0 0 $(virtual_screen)"
  await_frames
  xdotool key F11
  await "F11 again did not give the window back." has_geometry "$before"
  await_frames
}

# The size of a first start's window: 1280 by 720 where the screen has room for it, else the largest 16:9 that fits.
first_size() {
  local width height steps
  read -r width height <<<"$(virtual_screen)"
  if ((width >= 1280 && height >= 720)); then
    echo 1280 720
  else
    steps=$((width / 16 < height / 9 ? width / 16 : height / 9))
    echo $((16 * steps)) $((9 * steps))
  fi
}

# A stored window far smaller than a window can be made opens as a first start's, centred and wholly on the screen, and says why.
open_too_small() {
  local screen_size size
  read -ra screen_size <<<"$(virtual_screen)"
  read -ra size <<<"$(first_size)"
  mkdir -p "${log%/*}"
  echo '{"Settings.Graphics":"{\"WindowMode\":3,\"ResolutionWidth\":1,\"ResolutionHeight\":1}"}' >"${log%/*}/preferences.json"
  dotnet $folder/Lusoveld.dll &
  game=$!
  await "no window opened." find_window
  await "a window stored at 1x1 did not open centred at ${size[0]}x${size[1]}." has_geometry \
    "$(((screen_size[0] - size[0]) / 2)) $(((screen_size[1] - size[1]) / 2)) ${size[*]} "
  await "the stored size was put right without a word." logged "[WindowModeSwitch] The stored window size 1x1 does not fit"
  kill -TERM "$game"
  await "it would not close." game_has_ended
  wait "$game" || fail "it closed with exit code $?."
  game=
  ! grep -E '^\S+ (Error|Exception) ' "$log" >&2 || fail "it logged errors."
  rm -r "${log%/*}"
}

# --- Playing ---

# The search reads every window on the screen, and gives up with an X error when one goes while it reads, as a starting game's may. That is
# no answer yet, so it is asked again, and quietly.
find_window() { window=$(xdotool search --onlyvisible --name '^Lusoveld$' 2>/dev/null); }

start_game() {
  rm -f "$log"
  dotnet $folder/Lusoveld.dll &
  game=$!
  await "no window opened." find_window

  # The main menu is the first to ask for the saved profile. It then comes out of black, and takes no keys until it has.
  await "the main menu never came." logged "[SaveManager]"
  # The pointer is put inside the smaller window, or the relative motion that turns the view never reaches it.
  xdotool windowfocus "$window" windowsize "$window" 640 480 mousemove --window "$window" 320 240
  await_reveal
}

game_has_ended() { ! kill -0 "$game" 2>/dev/null; }

# Whatever is in the save afterwards was written on the way out.
close_game() {
  local status=0
  rm "$save"
  kill -TERM "$game"
  await "it would not close." game_has_ended
  wait "$game" || status=$?
  game=
  ((status == 0)) || fail "it closed with exit code $status."
  ! grep -E '^\S+ (Error|Exception) ' "$log" >&2 || fail "it logged errors."
  [[ -f $save ]] || fail "closing did not save the run."
}

press() {
  for key; do
    xdotool key "$key"
    await_frames
  done
}

click_start() {
  xdotool mousemove --window "$window" 344 384 click 1
  await_frames
  logged "[RunManager] Seed"
}

# Turns towards x and z, looking down by some degrees. A mouse count is 0.15 degrees.
face() {
  local counts
  read -ra counts < <(saved "(.Player | atan2($1 - .PositionX; $2 - .PositionZ) * 57.2958 - .Yaw) as \$turn
    | [\$turn - (\$turn / 360 | round) * 360, $3 - .Player.Pitch] | map(. / 0.15 | round) | @tsv")
  xdotool mousemove_relative -- "${counts[@]}"
  await_frames
}

distance_to() { echo "(.Player | hypot($1 - .PositionX; $2 - .PositionZ))"; }

# One try, which comes to nothing during the intro. Out of reach, it is a stride of a few frames, and it is let go of before the save that
# shows where it ended, so that the next try turns from there. The box stops a stride that would go further. Within reach, a press of E
# opens the box, and the katana is the player's only once the lid has slid open and the blade has risen, which takes many frames; so the
# try then asks for saves until one shows the katana, and after saves_to_open of them leaves it to the next try to turn and press again.
# A press while the box is opening, and a turn while the player waits for it, change nothing.
take_katana() {
  local distance
  distance=$(distance_to "${katana_box[@]}")
  face "${katana_box[@]}" "atan2(0.8; $distance) * 57.2958"
  if saved_holds "$distance > 2.3"; then
    xdotool keydown w
    await_frames
    xdotool keyup w
    refresh_save
    return 1
  fi
  xdotool key e
  for _ in $(seq "$saves_to_open"); do
    refresh_save
    saved_holds .Player.HasKatana && return
  done
  return 1
}

# One try: a stride with a click every few frames, so that each swing has frames of its own.
cut_stalk() {
  face "${forest[@]}" 5
  xdotool keydown w
  for _ in 1 2 3 4; do
    xdotool click 1
    await_frames
  done
  xdotool keyup w
  refresh_save
  saved_holds '.RunStats.Values.StalksCut >= 1 and (.Field.CutBits | test("[^A=]"))' # In base 64, A is six zero bits.
}

# --- The check ---

env -u DISPLAY -u WAYLAND_DISPLAY -u XDG_RUNTIME_DIR dotnet $folder/Lusoveld.dll >"$XDG_DATA_HOME/message" 2>&1 &
game=$!
await "without a display it would not end." game_has_ended
! wait "$game" || fail "it ran without a display."
game=
message=$(<"$XDG_DATA_HOME/message")
[[ $message == *"No display was found"* ]] || fail "without a display it said: $message"

open_too_small

# NEW RUN is selected, and then START, from which the seed field is two steps to the left.
start_game
switch_window
press Return Left Left Return "${seed:0:1}" "${seed:1}" Return
retry "clicking START began no run." click_start
await "the run is not of the seed that was typed." logged "[RunManager] Seed $seed,"
refresh_save
retry "the katana was never taken." take_katana
retry "no stalk was cut." cut_stalk
close_game

progress='[.Run.Seed, .Player.HasKatana, .RunStats.Values.StalksCut, .Field.CutBits] | @json'
left=$(saved "$progress")

# Now CONTINUE is selected.
start_game
press Return
await "the run could not be continued." logged "[GameplayManager] Save prewarmed"
await_frames
close_game
[[ $(saved "$progress") == "$left" ]] || fail "the run that was continued is not the one that was left."
echo "Window check passed in $SECONDS s."
