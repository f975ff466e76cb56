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

python3 - "$data" <<'PY'
import os, sqlite3, sys
db = sqlite3.connect(os.path.join(sys.argv[1], "prefs.db"))
db.execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)")
rows = [("isTutorialMode", "int", 0), ("isFirstTime", "int", 0), ("totalCoins", "int", 60),
        ("need_0", "float", 0.8), ("need_1", "float", 0.45), ("need_2", "float", 0.65), ("need_3", "float", 0.3),
        ("equippedRoomThemes_0", "string", "3"), ("equippedRoomThemes_1", "string", "4"),
        ("equippedRoomThemes_2", "string", "3"), ("equippedRoomThemes_3", "string", "4")]
db.executemany("INSERT OR REPLACE INTO prefs VALUES (?, ?, ?)", rows)
db.commit()
PY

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
