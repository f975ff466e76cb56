#!/usr/bin/env bash
# Screenshots of the first-run tutorial from a new save: the first night, the ringing clock with its
# hint, the wake-up hint to the bathroom; then, from a save at the dress-up checkpoint, the phone hint,
# the locked dress-up, and the decoration's arrow and piece hints.
# Usage: tests/screenshots/tutorial.sh [OUT_DIR]   (default out/tutorial)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/tutorial}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
export LIBGL_ALWAYS_SOFTWARE=1
run() { # DATA_DIR SCRIPT
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Tamsel -- --data-dir "$1" --scene HouseMain --script "$2" || true
}
first="$(mktemp -d)"; later="$(mktemp -d)"
trap 'rm -rf "$first" "$later"' EXIT
python3 tests/screenshots/seed_prefs.py "$first" '{"tutorialComplete": false, "tutorialStep": 0, "coins": 50, "candy": 5}'
cat > "$first/night.txt" <<SCRIPT
wait 3
shot $out/first-night.png
wait 4.5
shot $out/clock-rings.png
tap 142 806
wait 3.5
shot $out/to-bathroom.png
SCRIPT
run "$first" "$first/night.txt"
python3 tests/screenshots/seed_prefs.py "$later" '{"tutorialComplete": false, "tutorialStep": 3, "coins": 50, "candy": 5}'
cat > "$later/dressup.txt" <<SCRIPT
wait 2.5
shot $out/phone-hint.png
tap Dressup
wait 1
shot $out/dressup-locked.png
tap BuyButtonWithCoins
tap ButtonBuy
wait 1
tap DressupCloseButton
wait 1
tap Decoration
wait 1
shot $out/decoration-arrow.png
tap ThemeNext
wait 1
shot $out/decoration-piece.png
tap PuzzlePiece0
wait 1
shot $out/race-panel.png
SCRIPT
run "$later" "$later/dressup.txt"
echo "shots in $out"
