#!/usr/bin/env bash
# Screenshots of the puppy in the house: its default skin in the living room, then each won skin (the
# record's "IDPuppyTheme" seeded per shot), and the feeding game's three steps in the kitchen.
# Usage: tests/screenshots/puppy.sh [OUT_DIR]   (default out/puppy)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/puppy}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
export LIBGL_ALWAYS_SOFTWARE=1
dotnet build src/Tamsel -v q >/dev/null
for skin in 0 1 2 3 4 5 6; do
  data="$(mktemp -d)"
  python3 tests/screenshots/seed_prefs.py "$data"
  python3 - "$data" "$skin" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1] + "/prefs.db")
db.execute("INSERT OR REPLACE INTO prefs(key, type, value) VALUES ('IDPuppyTheme', 'int', ?)", (int(sys.argv[2]),))
db.commit()
PY
  script="$data/puppy.txt"
  cat > "$script" <<SCRIPT
wait 2.5
tap LivingButton
wait 2
shot $out/skin$skin.png
SCRIPT
  if [ "$skin" = 0 ]; then
    cat >> "$script" <<SCRIPT
drag Puppy to Puppy over 1.2
wait 0.1
shot $out/petting.png
wait 1.5
tap KitchenButton
wait 2
tap PuppyFeedingButton
wait 1
shot $out/feeding-boxes.png
tap FeedBox3
wait 1
shot $out/feeding-pour.png
tap FeedingPourButton
wait 4
shot $out/feeding-meter.png
SCRIPT
  fi
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene HouseMain --script "$script" || true
  rm -rf "$data"
done
echo "shots in $out"
