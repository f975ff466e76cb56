#!/usr/bin/env bash
# Screenshots of whack-a-mole: the title with its mole, how to play, a game with moles up and a few
# whacks, pause, the game-over card, and the teaching game of a first visit, under a virtual X display.
# Usage: tests/screenshots/whack_a_mole.sh [OUT_DIR] [RECORD_JSON]   (default out/whack_a_mole)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/whack_a_mole}")"
record="${2:-}"

# Taps over every hole, where a mole's body stands, a little apart in time.
whacks() {
  for spot in "195 622" "540 622" "885 622" "367 945" "712 945" "195 1267" "540 1267" "885 1267" "367 1590" "712 1590"; do
    echo "tap $spot"
    echo "wait 0.15"
  done
}

shoot() {
  local name="$1" first="$2"
  local data
  data="$(mktemp -d)"
  python3 tests/screenshots/seed_prefs.py "$data" ${record:+"$record"}
  if [ "$first" = no ]; then
    python3 - "$data/prefs.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("INSERT OR REPLACE INTO prefs(key, type, value) VALUES ('WhackAMole', 'float', 1)")
db.commit()
PY
  fi
  local script="$data/whack.txt"
  cat > "$script"
  shot_game --data-dir "$data" --scene WhackAMole_MainScene --seed 5 --script "$script"
  rm -rf "$data"
}

shot_build

{
  echo "wait 2.5"
  echo "shot $out/title.png"
  echo "tap HowToPlayButton"
  echo "wait 0.4"
  echo "shot $out/how_to_play.png"
  echo "tap CloseHowToPlay"
  echo "wait 0.3"
  echo "tap PlayButton"
  echo "wait 0.5"
  echo "shot $out/start.png"
  echo "wait 2.5"
  whacks; whacks
  echo "shot $out/game.png"
  whacks
  echo "wait 0.05"
  echo "shot $out/whack.png"
  echo "tap PauseButton"
  echo "wait 0.3"
  echo "shot $out/pause.png"
  echo "tap ResumeButton"
  for _ in 1 2 3 4 5 6 7 8; do whacks; done
  echo "wait 14"
  echo "shot $out/game_over.png"
  echo "quit"
} | shoot main no

{
  echo "wait 2.5"
  echo "tap PlayButton"
  echo "wait 4.5"
  echo "shot $out/teaching.png"
  echo "quit"
} | shoot teaching yes

ls -1 "$out"
