#!/usr/bin/env bash
# Screenshots of the older house's ("House_Scene") upper-wall decor in the themes the main walk-through
# leaves out: the bedroom and kitchen in Neon, the bathroom and living room in Witchy.
# Usage: tests/screenshots/legacy_walls.sh [OUT_DIR]   (default out/legacy_walls)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/legacy_walls}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

python3 tests/screenshots/seed_prefs.py "$data" --keys '{"isTutorialMode": 0, "isFirstTime": 0, "totalCoins": 60, "need_0": 0.8, "need_1": 0.45, "need_2": 0.65, "need_3": 0.3, "equippedRoomThemes_0": "3", "equippedRoomThemes_1": "4", "equippedRoomThemes_2": "3", "equippedRoomThemes_3": "4"}'

script="$data/walls.txt"
cat > "$script" <<SCRIPT
wait 2
shot $out/bedroom-neon.png
tap BathroomNeed
wait 1.5
shot $out/bathroom-witchy.png
tap FoodNeed
wait 1.5
shot $out/kitchen-neon.png
tap PlayNeed
wait 2
shot $out/living-witchy.png
quit
SCRIPT

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1
timeout 200 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene House_Scene --script "$script"
ls -1 "$out"
