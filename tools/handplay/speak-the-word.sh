#!/usr/bin/env bash
# Plays the speaking game by hand in the real window, with a person's recording in SDL's disk microphone.
#   speak-the-word.sh start [RATE]     Xvfb and the game (./run's build), speaker and microphone on disk at RATE (44100)
#   speak-the-word.sh account          makes a new account by pointer: name, age, girl, confirm
#   speak-the-word.sh open [LEVEL]     quits the game, opens LEVEL (0_4_1_5, one to five) for the account, starts again
#   speak-the-word.sh level            from the main menu to the level: the school, the lesson, the fifth level
#   speak-the-word.sh say WORD|silence presses the record button with that word of the recorded woman in the microphone
#   speak-the-word.sh shot NAME        a screenshot into the work folder
#   speak-the-word.sh stop             ends the game and Xvfb
# The pointer's places are for the window as it first opens on a 1280 x 720 screen. The work folder, data folder and
# screenshots are under $HANDPLAY (/tmp/rezirov-handplay); the game's stored takes are in its data folder's Temp.
# Known gap: on some new accounts the beginners' guide still covers the menu after `open`, and `level` cannot reach the
# lesson; why the skipped guide comes back there is not yet understood.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/../.." && pwd)
WORK=${HANDPLAY:-/tmp/rezirov-handplay}
PROMPTS=/usr/share/asterisk/sounds/en_US_f_Allison/digits
# A child speaks a little after her press, and the ring runs three seconds.
BEFORE_WORD=0.7
AFTER_WORD=2.5
mkdir -p "$WORK/shots" "$WORK/data"
export DISPLAY=:$(cat "$WORK/display" 2>/dev/null || echo 0)

click() { xdotool mousemove "$1" "$2" sleep 0.3 click 1; sleep "${3:-3}"; }
shot() { import -window root "$WORK/shots/$1.png"; echo "$WORK/shots/$1.png"; }
rate() { cat "$WORK/rate"; }

start_game() {
  local rate=${1:-$(rate)}
  echo "$rate" > "$WORK/rate"
  [[ -e $WORK/mic.f32 ]] || say_into_microphone silence
  (
    export SDL_AUDIO_DRIVER=disk SDL_AUDIO_FORMAT=F32 SDL_AUDIO_CHANNELS=1 SDL_AUDIO_FREQUENCY=$rate
    export SDL_AUDIO_DISK_INPUT_FILE=$WORK/mic.f32 SDL_AUDIO_DISK_OUTPUT_FILE=$WORK/speaker.f32
    cd "$ROOT"
    nohup build/game/Rezirov.Desktop --data "$WORK/data" > "$WORK/game.out" 2>&1 &
    echo $! > "$WORK/game.pid"
  )
  sleep 12
}

stop_game() {
  kill -TERM "$(cat "$WORK/game.pid")" 2> /dev/null || true
  while kill -0 "$(cat "$WORK/game.pid")" 2> /dev/null; do sleep 0.5; done
}

# The disk driver reads the file from its start at each opening of the microphone, at the rate the microphone opens with.
say_into_microphone() {
  local source="$PROMPTS/$(case $1 in one) echo 1 ;; two) echo 2 ;; three) echo 3 ;; four) echo 4 ;; five) echo 5 ;;
    seven) echo 7 ;; *) echo "$1" ;; esac).g722"
  if [[ $1 == silence ]]; then
    ffmpeg -v error -y -f lavfi -i "anullsrc=r=$(rate):cl=mono" -t 4 -f f32le "$WORK/mic.f32"
  else
    ffmpeg -v error -y -i "$source" -af "adelay=${BEFORE_WORD}s:all=1,apad=pad_dur=$AFTER_WORD" -ac 1 -ar "$(rate)" \
      -f f32le "$WORK/mic.f32"
  fi
}

case ${1:-} in
  start)
    Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3> "$WORK/display" > /dev/null 2>&1 &
    echo $! > "$WORK/xvfb.pid"
    until [[ -s $WORK/display ]]; do sleep 0.2; done
    export DISPLAY=:$(cat "$WORK/display")
    echo "${2:-44100}" > "$WORK/rate"
    start_game "${2:-44100}"
    shot start ;;
  account)
    click 850 283 0.8; xdotool type --delay 150 Mei; click 748 372 0.8; xdotool type --delay 150 5
    click 928 480 0.8; click 640 627
    shot account ;;
  open)
    stop_game
    dotnet run "$ROOT/tools/handplay/open-level.cs" -- "$WORK/data" "$ROOT/build/content" "${2:-0_4_1_5}"
    start_game
    shot menu ;;
  level)
    click 657 535 4; click 930 520 6; click 930 500 4; shot map; click 706 510 6; shot level ;;
  say)
    say_into_microphone "$2"
    ls "$WORK/data/Temp" > "$WORK/stored-before"
    click 993 437 2.2; shot "say-$2-verdict"
    sleep 2.5; shot "say-$2-after"
    ls "$WORK/data/Temp" | diff "$WORK/stored-before" - | grep '^>' || echo "No new recording was stored." ;;
  shot) shot "$2" ;;
  stop)
    stop_game
    kill "$(cat "$WORK/xvfb.pid")" ;;
  *) sed -n '2,12p' "$0"; exit 2 ;;
esac
