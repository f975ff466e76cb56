#!/usr/bin/env bash
# Screenshots of the coloring book: the menu (coloring and painting lists), a coloring picture being
# filled, stroked with the lock, stamped with stickers and recoloured in another palette, the parental
# gate in front of the grown-ups' buttons, the menu showing the kept painting, and a free painting.
# Seeds a data folder, then plays one script under a virtual X display.
# Usage: tests/screenshots/coloring.sh [OUT_DIR]   (default out/coloring)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/coloring}")"
shot_scratch data
python3 tests/screenshots/seed_prefs.py "$data"

# Points are screen pixels of the landscape reference (1920 x 1080, top-left); an outline picture's
# own coordinates x, y land at ((112 + 0.78 x) * 1.875, (6 + 0.78 y) * 1.875).
script="$data/coloring.txt"
cat > "$script" <<SCRIPT
wait 3
shot $out/01-menu-coloring.png
tap ColoringMenuForward
wait 1.2
shot $out/02-menu-coloring-next.png
tap PaintingTab
wait 1
shot $out/03-menu-painting.png
tap ColoringTab
wait 1
tap Card1
wait 1.5
shot $out/04-house-start.png
tap BucketTab
wait 0.7
tap Swatch4
tap 576 304
tap Swatch0
tap 824 362
tap Swatch2
tap 386 158
tap Swatch1
tap 956 655
tap Swatch3
tap 1453 450
tap Swatch7
tap 1453 655
tap Swatch5
tap 1146 604
wait 0.5
shot $out/05-house-filled.png
tap PencilTab
wait 0.7
tap Swatch6
drag 600 245 to 990 285 over 0.6
tap StickerTab
wait 0.7
tap Sticker0
tap 444 557
tap Sticker3
tap 1536 245
wait 0.5
shot $out/06-house-stroke-stickers.png
tap MarkerTab
wait 0.7
tap ThemeButton
wait 0.3
tap Swatch2
drag 1263 304 to 1643 245 over 0.8
wait 0.3
shot $out/07-house-marker-candy.png
tap RateUsButton
wait 0.5
shot $out/08-parental-gate.png
tap CloseParents
tap UndoButton
wait 0.3
shot $out/09-house-undo.png
tap HomeButton
wait 3.5
shot $out/10-menu-kept-painting.png
tap PaintingTab
wait 1
tap Card0
wait 1.5
tap BucketTab
wait 0.7
tap Swatch2
tap 960 500
tap PencilTab
wait 0.7
tap Swatch0
drag 400 300 to 1500 300 over 0.8
tap Swatch4
drag 400 420 to 1500 420 over 0.8
tap BrushSizeButton
tap Swatch6
drag 400 560 to 1500 700 over 0.8
tap StickerTab
wait 0.7
tap Sticker4
tap 960 520
wait 0.5
shot $out/11-free-painting.png
tap HomeButton
wait 3.5
shot $out/12-menu-painting-kept.png
quit
SCRIPT

shot_build
shot_game --data-dir "$data" --scene MainScene --script "$script"
ls -1 "$out"
