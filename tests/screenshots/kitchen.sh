#!/usr/bin/env bash
# Screenshots of the kitchen for a player past the tutorial: the plate with food in stock and its
# arrows, the food dragged to the mouth, the character eating, a hungry character's thought bubble,
# the empty plate (10 coins or more) and the free fruit (fewer than 10 coins).
# Usage: tests/screenshots/kitchen.sh [OUT_DIR]   (default out/kitchen)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/kitchen}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1

# Stock by saved position (Fruits, Cake, Juice, Lollipop), ten slots each.
stock() { printf '{"coins": %s, "needsValue": [80, 45, %s, 30, 55], "SaveFood": [{"FoodTypeForDelivery":3,"foodQuantity":[%s]},{"FoodTypeForDelivery":2,"foodQuantity":[%s]},{"FoodTypeForDelivery":1,"foodQuantity":[%s]},{"FoodTypeForDelivery":0,"foodQuantity":[%s]}]}' "$@"; }
Z="0,0,0,0,0,0,0,0,0,0"

run() { # name, record json, script body
  local name="$1" record="$2" body="$3"
  local data="$work/$name"
  python3 tests/screenshots/seed_prefs.py "$data" "$record"
  printf 'wait 3.8\ntap KitchenButton\nwait 1.6\n%s\nquit\n' "$body" > "$work/$name.txt"
  timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene HouseMain --seed 3 --script "$work/$name.txt"
}

# The food rests on the plate at world (1.75, -2.1): reference pixels (802, 1275); the mouth is near (420, 950).
run plate "$(stock 250 64 "2,1,0,0,0,0,0,0,0,0" "$Z" "0,0,1,0,0,0,0,0,0,0" "$Z")" "shot $out/plate.png
tap ArrowRight
wait 0.6
shot $out/plate-next.png"

run hungry "$(stock 250 30 "3,0,0,0,0,0,0,0,0,0" "$Z" "$Z" "0,1,0,0,0,0,0,0,0,0")" "wait 1.2
shot $out/hungry-bubble.png
drag 802 1275 to 420 950 over 0.4
wait 0.6
shot $out/eating.png
wait 2.5
shot $out/after-meal.png"

run juice "$(stock 250 30 "$Z" "$Z" "0,0,0,0,0,0,1,0,0,0" "$Z")" "drag 802 1275 to 420 950 over 0.4
wait 0.8
shot $out/drinking.png"

run empty "$(stock 250 60 "$Z" "$Z" "$Z" "$Z")" "shot $out/empty-plate.png"
run free-fruit "$(stock 5 60 "$Z" "$Z" "$Z" "$Z")" "shot $out/free-fruit.png"

ls -1 "$out"
