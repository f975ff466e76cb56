#!/usr/bin/env bash
# Screenshots of the house in each room, for a player past the tutorial: seeds a data folder, then
# plays a script that walks through the rooms under a virtual X display.
# Usage: tests/screenshots/house.sh [OUT_DIR] [RECORD_JSON]   (default out/house)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/house}"
record="${2:-}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
python3 tests/screenshots/seed_prefs.py "$data" ${record:+"$record"}

script="$data/house.txt"
cat > "$script" <<SCRIPT
wait 2.5
shot $out/bedroom.png
tap BathroomButton
wait 1.5
shot $out/bathroom.png
tap KitchenButton
wait 1.5
shot $out/kitchen.png
tap LivingButton
wait 1.5
shot $out/living.png
tap TerraceButton
wait 1.5
shot $out/terrace.png
tap BackToLivingButton
wait 1
tap TerraceButton
wait 0.14
shot $out/wipe.png
wait 1.2
tap BackToLivingButton
wait 1
tap SettingsButton
wait 1
shot $out/settings.png
quit
SCRIPT

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1
timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene HouseMain --script "$script"
ls -1 "$out"
