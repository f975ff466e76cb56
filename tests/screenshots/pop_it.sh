#!/usr/bin/env bash
# Screenshots of pop-it: the menu, the endless game with its rows and a goal shape, pause, the
# continue offer, how to play and a free-mode toy, under a virtual X display.
# Usage: tests/screenshots/pop_it.sh [OUT_DIR] [RECORD_JSON]   (default out/pop_it)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/pop_it}")"
record="${2:-}"
shot_scratch data
python3 tests/screenshots/seed_prefs.py "$data" ${record:+"$record"}

script="$data/pop_it.txt"
cat > "$script" <<SCRIPT
wait 2.5
shot $out/menu.png
tap HowToPlayButton
wait 0.5
shot $out/how_to_play.png
tap CloseHowToPlay
wait 0.3
tap FreeShape0
wait 0.5
shot $out/free_mode.png
drag 200 700 to 900 700 over 0.4
drag 200 840 to 900 840 over 0.4
wait 0.2
shot $out/free_mode_popped.png
tap CloseFreeMode
wait 0.3
tap PlayButton
wait 2
drag 100 1100 to 1000 1100 over 0.5
wait 0.5
shot $out/game.png
wait 3.5
shot $out/game_shape.png
tap PauseButton
wait 0.3
shot $out/pause.png
tap ResumeButton
wait 12
shot $out/end.png
quit
SCRIPT

shot_build
shot_game --data-dir "$data" --scene BubbleWrapScene --seed 3 --script "$script"
ls -1 "$out"
