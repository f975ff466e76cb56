#!/usr/bin/env bash
# Screenshots of basketball on the terrace for a player past the tutorial: the court with a ball
# waiting, a ball in flight, a basket with its streak banner, the court in each terrace theme, the
# refill screen with its countdown, and the swipe basketball set. Each run seeds its own data folder
# and plays a script under a virtual X display.
# Usage: tests/screenshots/basketball.sh [OUT_DIR]   (default out/basketball)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/basketball}")"
shot_scratch work

shot_build

# The ball waits at world (0, -3.9): reference pixels (540, 1545). The finger goes 3.6 units above it.
BALL="540 1545"
AIM="540 1005"

run() { # name, record json, scene, script body
  local name="$1" record="$2" scene="$3" body="$4"
  local data="$work/$name"
  python3 tests/screenshots/seed_prefs.py "$data" "$record"
  if [[ "$name" == refill* ]]; then
    python3 - "$data" <<'PY'
import sqlite3, sys, os
from datetime import datetime, timedelta
db = sqlite3.connect(os.path.join(sys.argv[1], "prefs.db"))
when = (datetime.now().astimezone() - timedelta(minutes=3, seconds=25)).isoformat()
db.execute("INSERT OR REPLACE INTO prefs(key, type, value) VALUES ('BasketTime', 'string', ?)", (when,))
db.commit()
PY
  fi
  printf '%s\nquit\n' "$body" > "$work/$name.txt"
  shot_game --data-dir "$data" --scene "$scene" --seed 3 --script "$work/$name.txt"
}

to_court="wait 3.8
tap LivingButton
wait 1
tap TerraceButton
wait 1.2
shot $out/terrace.png
tap basketMinigame
wait 0.8"

run court '{}' HouseMain "$to_court
shot $out/court.png
drag $BALL to $AIM over 0.25
wait 0.45
shot $out/flight.png
wait 0.15
drag Ball to $AIM over 0.25
wait 1.3
shot $out/basket.png
wait 0.75
shot $out/streak.png
wait 1
drag Ball to 150 1000 over 0.25
wait 2.2
shot $out/miss.png
tap BasketExitButton
wait 1
shot $out/back-on-terrace.png"

for theme in 1 2 3 4; do
  skins="[{\"currentSkin\":0,\"skin\":[0]},{\"currentSkin\":0,\"skin\":[0]},{\"currentSkin\":0,\"skin\":[0]},{\"currentSkin\":0,\"skin\":[0]},{\"currentSkin\":$theme,\"skin\":[0,$theme]}]"
  run "theme$theme" "{\"RoomSkins\":$skins}" HouseMain "$to_court
shot $out/court-theme$theme.png"
done

run refill '{"basketBall":0}' HouseMain "$to_court
shot $out/refill.png"

run swipe '{}' SwipeBasketball "wait 1
shot $out/swipe-menu.png
tap SwipePlayButton
wait 0.5
shot $out/swipe-play.png
drag 540 1500 to 540 1050 over 0.2
wait 0.5
shot $out/swipe-flight.png
tap SwipePauseButton
wait 0.3
shot $out/swipe-pause.png"

ls -1 "$out"
