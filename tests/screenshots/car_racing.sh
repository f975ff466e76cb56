#!/usr/bin/env bash
# Screenshots of the car race: the theme choice, the garage, the instructions, each theme's track while
# driving, the pause menu, the level-complete and game-over panels and the no-connection notice, under
# a virtual X display.
# Usage: tests/screenshots/car_racing.sh [OUT_DIR]   (default out/car_racing)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/car_racing}")"
shot_build

run() { # name, script body
  local data script
  data="$(mktemp -d)"
  script="$data/$1.txt"
  printf '%s\n' "$2" > "$script"
  shot_game --scene CarRacing --data-dir "$data" --seed 4 --script "$script"
  rm -rf "$data"
}

run select "wait 3
shot $out/themes.png
tap Theme1
wait 1
shot $out/garage.png
tap ButtonNextCar
wait 1
shot $out/garage_buy.png
tap BuyCar
wait 0.5
shot $out/not_enough_candy.png"

for theme in 0 1 2 3; do
  run "theme$theme" "wait 3
tap Theme$theme
wait 1
tap PlayButton
wait 1
shot $out/how_to_play.png
tap OkHowToPlay
wait 1
drag GasPedal to GasPedal over 9
shot $out/theme$theme.png
tap PauseButton
wait 0.5
shot $out/pause.png"
done

# A whole run to the finish (about a minute of driving), then the panels; with no advertisement to
# show, the double-coins button brings the no-connection notice.
TAMSEL_ADS=never run finish "wait 3
tap Theme2
wait 1
tap PlayButton
wait 1
tap OkHowToPlay
wait 1
drag GasPedal to GasPedal over 75
wait 3.5
shot $out/level_complete.png
tap DoubleCoinsButton
wait 0.2
shot $out/no_connection.png
wait 1.2
tap RetryButton
wait 1
drag BackPedal to BackPedal over 1
tap PauseButton
shot $out/paused_retry.png"
echo "screenshots in $out"
