#!/usr/bin/env bash
# Screenshots of the older scenes' second half: the older kitchen's meal, the decoration with a puzzle
# and the buy popup, the puppy house with its feeding game and theme picker, and the old car levels.
# Usage: tests/screenshots/legacy_scenes.sh [OUT_DIR]   (default out/legacy_scenes)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/legacy_scenes}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

python3 tests/screenshots/seed_prefs.py "$data" --keys '{"isTutorialMode": 0, "isFirstTime": 0, "totalCoins": 160, "firstOpenDecoration": 0, "need_0": 0.8, "need_1": 0.45, "need_2": 0.4, "need_3": 0.3, "lastRoomBeforeExit": 2, "discoveredPuzzlePiece_2_1": "1,0,1,1,0,1", "purchasedPuppyHouseThemes": "1,0,1,0,0"}'

run() {  # scene script-file
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project src/Tamsel -- --scene "$1" --data-dir "$data" --script "$2"
}

cat > "$data/house.txt" <<SCRIPT
wait 3
shot $out/kitchen.png
drag 857 1371 to 534 1150 over 0.6
wait 1
shot $out/kitchen-meal.png
wait 3
tap PhoneIcon
wait 1.5
drag 540 1250 to 540 350 over 0.5
wait 1
tap 339 646
wait 1.5
shot $out/decoration.png
tap NextTheme
wait 0.5
shot $out/decoration-puzzle.png
tap Piece1
wait 0.6
shot $out/decoration-race-offer.png
tap CloseRaceOffer
wait 0.6
tap BuyTheme
wait 0.5
shot $out/decoration-buy.png
SCRIPT
run House_Scene "$data/house.txt"

cat > "$data/puppy.txt" <<SCRIPT
wait 2
shot $out/puppy-house.png
tap FeedPuppy
wait 1
shot $out/puppy-boxes.png
tap FoodBox2
wait 0.5
shot $out/puppy-pour-box.png
tap PourBox
wait 0.7
shot $out/puppy-pouring.png
wait 1.5
shot $out/puppy-meter.png
tap StopArrow
wait 2.5
shot $out/puppy-result.png
tap BackToHouse
wait 0.5
tap PuppyThemes
wait 0.5
tap NextTheme
wait 0.4
shot $out/puppy-themes.png
tap NextTheme
wait 0.4
shot $out/puppy-themes-owned.png
SCRIPT
run PuppyHouse "$data/puppy.txt"

cat > "$data/cars.txt" <<SCRIPT
wait 1.5
shot $out/car-levels-start.png
tap OpenCarShop
wait 3
shot $out/car-levels-shop.png
tap CloseCarShop
wait 0.5
tap StartLevels
wait 2
shot $out/car-level.png
tap PauseLevel
wait 0.5
shot $out/car-level-pause.png
tap ExitLevel
wait 0.5
shot $out/car-levels-select.png
SCRIPT
run CarRacing_MainScene "$data/cars.txt"
echo "shots in $out"
