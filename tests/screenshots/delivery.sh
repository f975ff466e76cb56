#!/usr/bin/env bash
# Screenshots of the phone's delivery shop for a player past the tutorial: each category's panels, a
# coin purchase flying into the basket, the candy confirm, the not-enough popup, the advertisement
# cell's road and the no-connection notice when no advertisement can be shown.
# Usage: tests/screenshots/delivery.sh [OUT_DIR]   (default out/delivery)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/delivery}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1

run() { # name, record json, ads mode, script body
  local name="$1" record="$2" ads="$3" body="$4"
  local data="$work/$name"
  python3 tests/screenshots/seed_prefs.py "$data" "$record"
  printf 'wait 3.8\ntap KitchenButton\nwait 1.5\ntap AddFoodButton\nwait 1\n%s\nquit\n' "$body" > "$work/$name.txt"
  TAMSEL_ADS="$ads" timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene HouseMain --seed 3 --script "$work/$name.txt"
}

# Cells of a panel: the top row's buttons at reference pixels x 250, 540, 830, y 857; the lower
# row's at x 395, 685, y 1299. Fruits: Apple, Banana, Strawberry, Orange, Pear, then Cherries (an
# advertisement), Grapes, Watermelon, Pineapple (candy), Kiwi.
# The fruits' button shows their second panel (Cherries, Grapes, Watermelon, Pineapple, Kiwi).
run shop '{"coins": 250, "candy": 12}' always "shot $out/opened.png
tap CategoryFruits
wait 0.8
shot $out/fruits.png
tap 540 857
wait 0.35
shot $out/coin-flight.png
wait 1
shot $out/coin-bought.png
tap 395 1299
wait 0.5
shot $out/candy-confirm.png
tap ButtonBuy
wait 1
shot $out/candy-bought.png
drag 200 1100 to 900 1100 over 0.25
wait 0.8
shot $out/fruits-first.png
tap CategoryCakes
wait 0.8
shot $out/cakes.png
tap CategoryJuices
wait 0.8
shot $out/juices.png
tap CategoryLollipops
wait 0.8
shot $out/lollipops.png
tap CategoryFruits
wait 0.8
tap 250 857
wait 1
shot $out/advertisement.png
wait 5
shot $out/advertisement-paid.png"

run poor '{"coins": 2, "candy": 0}' always "tap CategoryFruits
wait 0.8
tap 540 857
wait 0.5
shot $out/not-enough.png"

run no-ads '{"coins": 250}' never "tap CategoryFruits
wait 0.8
tap 250 857
wait 0.3
shot $out/no-connection.png"

ls -1 "$out"
