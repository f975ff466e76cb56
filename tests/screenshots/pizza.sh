#!/usr/bin/env bash
# Screenshots of the pizza restaurant: the house kitchen's pizza button and the arrival, the shop on a new day, the tips, the catching game and its drag,
# pause, the way back, the jar waiting to be emptied, the candy flight and the closed shop, then (from
# the "PizzaGallery" scene, which plays a pizza by itself) a pizza half made, the three result cards,
# a bomb's blast, the burnt pizza's card and the no-connection notice.
# Usage: tests/screenshots/pizza.sh [OUT_DIR] [FILTER]   (default out/pizza; FILTER keeps the runs
# whose name contains it)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/pizza}")"
filter="${2:-}"
shot_scratch work

tomorrow6="$(python3 -c 'from datetime import datetime, timedelta; d = datetime.now().astimezone() + timedelta(days=1); print(d.replace(hour=6, minute=0, second=0, microsecond=0).isoformat())')"

run() { # name scene record-json script-lines [env]
  local name="$1" scene="$2" record="$3" lines="$4" envs="${5:-}"
  [[ -n "$filter" && "$name" != *"$filter"* ]] && return 0
  local data="$work/$name"
  python3 tests/screenshots/seed_prefs.py "$data" "$record"
  printf '%s\nquit\n' "$lines" > "$data/script.txt"
  (
    for e in $envs; do export "$e"; done
    shot_game --data-dir "$data" --scene "$scene" --seed 7 --script "$data/script.txt" >/dev/null
  )
}

shot_build

run shop PizzaGameScene '{"candy": 12}' "wait 2.5
shot $out/shop.png
tap CandyJar
wait 0.6
shot $out/tips.png
tap CloseTips
wait 0.3
tap PlayButton
wait 3.5
shot $out/game.png
drag 540 1500 to 920 1500 over 0.6
wait 1.2
shot $out/game-drag.png
tap PauseButton
wait 0.4
shot $out/pause.png
tap MenuButton
wait 1
shot $out/back-to-shop.png
tap ExitBtnToMap
wait 1
shot $out/leaving.png"

run house-door HouseMain '{"tutorialComplete": true, "isSleeping": false}' "wait 2.5
tap KitchenButton
wait 1.5
shot $out/house-kitchen-door.png
tap PizzaButton
wait 4.5
shot $out/arrived-from-house.png"

run jar PizzaGameScene "{\"candy\": 12, \"lastJobDay\": \"$tomorrow6\", \"currentPizzaDay\": 2, \"currentClientsLeft\": 0, \"currentStars\": 12}" "wait 2.5
shot $out/jar-waiting.png
tap CandyJar
wait 0.9
shot $out/candy-flight.png
wait 3
shot $out/closed-after-pay.png"

run closed PizzaGameScene "{\"lastJobDay\": \"$tomorrow6\", \"currentPizzaDay\": 3, \"currentClientsLeft\": 0, \"currentStars\": 0}" "wait 2.5
shot $out/closed.png"

run queue4 PizzaGameScene "{\"lastJobDay\": \"$tomorrow6\", \"currentPizzaDay\": 1, \"currentClientsLeft\": 2, \"currentStars\": 7}" "wait 2.5
shot $out/shop-two-left.png"

for state in catching victory3 victory2 victory1 blast burnt; do
  case "$state" in
    catching) at=3.6 ;; blast) at=3.2 ;; burnt) at=5 ;; *) at=4.6 ;;
  esac
  run "gallery-$state" PizzaGallery '{}' "wait $at
shot $out/$state.png" "TAMSEL_PIZZA=$state"
done

run gallery-noconnection PizzaGallery '{}' "wait 5
tap ReplayBurnt
wait 0.3
shot $out/no-connection.png" "TAMSEL_PIZZA=burnt TAMSEL_ADS=never"

ls -1 "$out"
