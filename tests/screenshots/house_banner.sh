#!/usr/bin/env bash
# Screenshots of the house with its banner showing: every room in every theme
# (OUT_DIR/banner-theme{t}-{room}.png), the house asleep seen from each room (asleep-{room}.png) and
# the bedroom at night (night-bedroom.png); each run also takes its bedroom before the banner comes
# ({prefix}-bedroom-nobanner.png), where the top band sits at its highest. The house runs in the "PanelGallery" scene with no panel,
# which brings the advertising manager, so the banner comes 5 s after the house opens.
# Usage: tests/screenshots/house_banner.sh [OUT_DIR] [FILTER]   (default out/house_banner; FILTER keeps
# the runs whose name contains it: theme0..theme4, asleep, night)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/house_banner}"
filter="${2:-}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build src/Tamsel -v q -nologo >/dev/null

# run NAME PREFIX NOW RECORD_JSON
run() {
  local name="$1" prefix="$2" now="$3" record="$4"
  [[ -n "$filter" && "$name" != *"$filter"* ]] && return 0
  local data="$work/$name"
  python3 tests/screenshots/seed_prefs.py "$data" "$record"
  cat > "$data/script.txt" <<SCRIPT
wait 2
shot $out/$prefix-bedroom-nobanner.png
wait 4.5
shot $out/$prefix-bedroom.png
tap BathroomButton
wait 1.5
shot $out/$prefix-bathroom.png
tap KitchenButton
wait 1.5
shot $out/$prefix-kitchen.png
tap LivingButton
wait 1.5
shot $out/$prefix-living.png
SCRIPT
  # Asleep the living room offers no terrace: the sleeper's runs end in the living room.
  if [[ "$record" != *isSleeping* ]]; then
    printf 'tap TerraceButton\nwait 1.5\nshot %s\n' "$out/$prefix-terrace.png" >> "$data/script.txt"
  fi
  echo quit >> "$data/script.txt"
  TAMSEL_PANEL=none LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --scene PanelGallery --data-dir "$data" \
    --now "$now" --script "$data/script.txt" >"$data/log.txt" 2>&1 || echo "$name: the run failed (see the log)" >&2
  echo "$name done"
}

for t in 0 1 2 3 4; do
  skins=$(python3 -c "import json; print(json.dumps([{'currentSkin': $t, 'skin': [0, $t]} for _ in range(5)]))")
  run "theme$t" "banner-theme$t" 2026-12-25T14:30:00 "{\"RoomSkins\": $skins}" &
done
wait
run asleep asleep 2026-12-25T14:30:00 '{"isSleeping": true}' &
run night night 2026-12-25T22:30:00 '{"isSleeping": true}' &
wait
