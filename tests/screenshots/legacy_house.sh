#!/usr/bin/env bash
# Screenshots of the older house ("House_Scene"): its first run at night with the ringing clock, then
# a player past the tutorial (with the puppy's gift earned) walking through the rooms: the bath duck,
# the camera zooming into the washbasin, the bath close-up's popped bubble, the gift opening into the
# puppy and the squashed sofa cushion, the phone (locked and unlocked), the dress-up panel with its
# tabs, the settings, shop and rating popups, and going to bed (the sleeping face).
# Usage: tests/screenshots/legacy_house.sh [OUT_DIR]   (default out/legacy_house)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/legacy_house}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
first="$(mktemp -d)"
data="$(mktemp -d)"
trap 'rm -rf "$first" "$data"' EXIT

# The older house keeps one preference key per value.
python3 tests/screenshots/seed_prefs.py "$data" --keys '{"isTutorialMode": 0, "isFirstTime": 0, "totalCoins": 60, "need_0": 0.8, "need_1": 0.45, "need_2": 0.65, "need_3": 0.3, "equippedRoomThemes_1": "1", "equippedRoomThemes_2": "2", "discoveredPuzzlePiece_0_1": "1,0,0,0,0,0"}'

script="$data/legacy.txt"
cat > "$script" <<SCRIPT
wait 2
shot $out/bedroom.png
tap BathroomNeed
wait 1.5
shot $out/bathroom.png
tap Duck
wait 0.15
shot $out/bathroom-duck.png
wait 1
tap WashbasinTap
wait 0.3
shot $out/sink-zoom.png
wait 0.7
shot $out/sink.png
tap ToothbrushInGlass
wait 1.5
shot $out/sink-tools.png
tap CloseBathroomStep
wait 1.2
tap BathtubTap
wait 1
shot $out/bath.png
tap FloatingBubble
wait 0.1
shot $out/bath-bubble.png
tap CloseBathroomStep
wait 0.5
shot $out/bath-zoom-out.png
wait 1.2
tap FoodNeed
wait 1.5
shot $out/kitchen.png
tap FridgeMagnet
wait 0.1
shot $out/kitchen-magnet.png
tap PlayNeed
wait 2
shot $out/living.png
tap GiftWithPuppy
wait 0.7
shot $out/gift-open.png
wait 1.5
tap Cushion
wait 0.12
shot $out/living-puppy.png
tap SleepNeed
wait 1
tap PhoneIcon
wait 1.5
shot $out/phone-locked.png
drag 540 1250 to 540 350 over 0.5
wait 1
shot $out/phone-home.png
tap AppDressUp
wait 2
shot $out/dressup.png
tap NextOutfit
wait 0.5
tap BuyDress
wait 0.5
shot $out/dressup-buy.png
tap CancelBuy
wait 0.3
tap TabEyes
wait 1
shot $out/dressup-eyes.png
tap TabHair
wait 1
shot $out/dressup-hair.png
tap CloseDressUp
wait 1
tap PhoneIcon
wait 1.5
drag 540 1250 to 540 350 over 0.5
wait 1
tap AppSettings
wait 1.5
shot $out/settings.png
tap RateUsButton
wait 0.5
tap Star4
wait 0.3
shot $out/rateus.png
tap RateUsBtn
wait 1.2
tap CloseSettings
wait 1
tap PhoneIcon
wait 1.5
drag 540 1250 to 540 350 over 0.5
wait 1
tap AppShop
wait 1.5
shot $out/shop.png
tap CloseShop
wait 2
tap Curtain
wait 4
shot $out/asleep.png
quit
SCRIPT

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1
timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet run --no-build --project src/Tamsel -- --data-dir "$first" --scene House_Scene --frames 150 --screenshot "$out/first-run.png" >/dev/null
timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene House_Scene --script "$script"
ls -1 "$out"
