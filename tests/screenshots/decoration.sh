#!/usr/bin/env bash
# Screenshots of the room decoration for a player past the tutorial: an equipped theme, a theme with
# three pieces found (candy price), a complete puzzle (coin price), the buy popup and the race panel.
# Usage: tests/screenshots/decoration.sh [OUT_DIR]   (default out/decoration)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/decoration}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
python3 tests/screenshots/seed_prefs.py "$data" '{"coins": 900, "candy": 40}'
export LIBGL_ALWAYS_SOFTWARE=1
script="$data/decoration.txt"
cat > "$script" <<SCRIPT
wait 2.5
tap LivingButton
wait 1.5
# the phone, swiped open, and its app
tap PhoneButton
wait 0.7
drag 540 990 to 540 390 over 0.3
wait 0.6
tap Decoration
wait 1
shot $out/equipped.png
tap ThemeNext
wait 0.6
shot $out/puzzle.png
tap DecorationBuyButton
wait 0.5
shot $out/buy-popup.png
tap ClosePopupBuy
wait 0.3
tap RoomNext
wait 0.6
shot $out/terrace.png
tap PuzzlePiece2
wait 0.6
shot $out/race-panel.png
SCRIPT
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Tamsel -- --data-dir "$data" --scene HouseMain --script "$script"
echo "shots in $out"
