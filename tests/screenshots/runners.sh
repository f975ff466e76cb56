#!/usr/bin/env bash
# Screenshots of the two runners, each played through under a virtual X display: the first-visit hint,
# the start panel, play (holding to swim; jumping, hovering and ducking), the pause panel, the
# continue offer after the last life, the end screen and the no-connection notice.
# Usage: tests/screenshots/runners.sh [OUT_DIR]   (default out/runners)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/runners}")"
shot_scratch work

shot_build

run() { # scene data-dir script
  SHOT_TIMEOUT=400 shot_game --data-dir "$2" --scene "$1" --seed 7 --script "$3"
}

# Underwater: a first visit shows the hint 3 s in; holding swims up; let go, the puppy sinks onto
# the floor until its lives run out.
mkdir -p "$work/uw"
python3 tests/screenshots/seed_prefs.py "$work/uw" '{"coins": 40}'
cat > "$work/uw.txt" <<SCRIPT
wait 3.4
shot $out/underwater-hint.png
tap CloseTutorial
wait 0.4
shot $out/underwater-start.png
tap PlayButton
drag 960 600 to 960 604 over 2.2
wait 2.5
shot $out/underwater-play.png
drag 960 600 to 960 604 over 3
wait 1
shot $out/underwater-play2.png
tap PauseButton
wait 0.3
shot $out/underwater-pause.png
tap ResumeButton
wait 4.5
shot $out/underwater-offer.png
wait 6
shot $out/underwater-end.png
quit
SCRIPT
run UnderWaterScene "$work/uw" "$work/uw.txt"

# With no advertisement to show, the end screen's double-coins button brings the no-connection notice.
mkdir -p "$work/nc"
python3 tests/screenshots/seed_prefs.py "$work/nc" '{"coins": 40, "minigamesTutorial": [true, false, true, false, false, false]}'
cat > "$work/nc.txt" <<SCRIPT
wait 3
tap PlayButton
wait 22
tap buttonX2
wait 0.2
shot $out/underwater-noconnection.png
quit
SCRIPT
TAMSEL_ADS=never run UnderWaterScene "$work/nc" "$work/nc.txt"

# Pet park: a run past its first visit; a held jump hovers, a duck bends low, then the obstacles
# take the lives.
mkdir -p "$work/pp"
python3 tests/screenshots/seed_prefs.py "$work/pp" '{"coins": 40, "petParkScore": 12, "minigamesTutorial": [true, false, true, false, false, false]}'
cat > "$work/pp.txt" <<SCRIPT
wait 1.6
shot $out/petpark-start.png
tap PlayButton
wait 2
shot $out/petpark-play.png
drag JumpButton to JumpButton over 0.9
shot $out/petpark-hover.png
wait 1
tap PauseButton
wait 0.3
shot $out/petpark-pause.png
tap ResumeButton
wait 11
shot $out/petpark-offer.png
wait 6
shot $out/petpark-end.png
quit
SCRIPT
run PetParkScene "$work/pp" "$work/pp.txt"
ls -1 "$out"
