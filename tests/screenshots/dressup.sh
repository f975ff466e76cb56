#!/usr/bin/env bash
# Screenshots of the dress-up, for a player past the tutorial with coins and candy: each category, a
# browsed item with its price, the buy popup, and the look after buying and closing.
# Usage: tests/screenshots/dressup.sh [OUT_DIR]   (default out/dressup)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/dressup}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
python3 tests/screenshots/seed_prefs.py "$data" '{"coins": 400, "candy": 30}'
export LIBGL_ALWAYS_SOFTWARE=1
script="$data/dressup.txt"
cat > "$script" <<SCRIPT
wait 2
tap LivingButton
wait 1.5
# the phone, swiped open, and its app
tap PhoneButton
wait 0.7
drag 540 990 to 540 390 over 0.3
wait 0.6
tap Dressup
wait 1
shot $out/outfits.png
tap DressupNext
tap DressupNext
wait 0.5
shot $out/outfit-price.png
tap BuyButtonWithCoins
wait 0.5
shot $out/buy-popup.png
tap ButtonBuy
wait 1.5
shot $out/bought.png
tap HairCategory
wait 1
shot $out/hair.png
tap Colour4
wait 0.5
shot $out/hair-colour.png
tap EyesCategory
wait 1
shot $out/eyes.png
tap PremiumCategory
wait 1
tap DressupNext
wait 0.5
shot $out/premium.png
tap DressupCloseButton
wait 1
shot $out/closed.png
SCRIPT
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Tamsel -- --data-dir "$data" --scene HouseMain --script "$script"
echo "shots in $out"
