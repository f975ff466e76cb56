#!/usr/bin/env bash
# Screenshots of the first-run tutorial, walked from a new game (no record at all) to the hand-over to
# the race by tests/screenshots/tutorial.script, the same walk the tests play headless: the first
# night, the ringing clock, the wake-up hint, the washbasin and the bath, each checkpoint's hint (the
# kitchen, the puppy, the living room, the phone), the locked dress-up, the decoration's arrow and
# piece, and the race panel. Then one shot of each checkpoint restored at a start, from a saved step.
# Usage: tests/screenshots/tutorial.sh [OUT_DIR]   (default out/tutorial)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/tutorial}")"
shot_build
shot_scratch walk
sed "s|OUT/|$out/|" tests/screenshots/tutorial.script > "$walk/walk.txt"
shot_game --data-dir "$walk" --scene HouseMain --seed 1 --now 2026-12-25T14:30:00 --script "$walk/walk.txt" || echo "the walk stopped early (see above)" >&2

# Each checkpoint as a start restores it.
for step in 1 2 3 4; do
  shot_scratch data
  python3 tests/screenshots/seed_prefs.py "$data" "{\"tutorialComplete\": false, \"tutorialStep\": $step, \"isSleeping\": false}"
  printf 'wait 3\nshot %s\n' "$out/restored-step$step.png" > "$data/start.txt"
  shot_game --data-dir "$data" --scene HouseMain --seed 1 --script "$data/start.txt"
done
ls -1 "$out"/*.png
