#!/usr/bin/env bash
# Screenshots of every panel in the one panel style, each open over the house ("PanelGallery" scene):
# OUT_DIR/panel-{gate,grid,promotion,popup,adcard,nointernet}.png. Those cross-promotion shots have no
# feed, so they show the drawn slot art that stands in for missing pictures; grid-pictures and
# promotion-pictures read a local feed with stand-in pictures (promo_fixture.py), one grid entry
# without a picture beside two with.
# Usage: tests/screenshots/panels.sh [OUT_DIR] [FILTER]   (default out/panels)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/panels}"
filter="${2:-}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
promo="$(mktemp -d)"
trap 'rm -rf "$data" "$promo"' EXIT
python3 tests/screenshots/seed_prefs.py "$data"
python3 tests/screenshots/promo_fixture.py "$promo"
dotnet build src/Tamsel -v q -nologo >/dev/null
for panel in gate grid promotion grid-pictures promotion-pictures popup adcard nointernet; do
  [[ -n "$filter" && "$panel" != *"$filter"* ]] && continue
  TAMSEL_PANEL="$panel" TAMSEL_PROMO_DIR="$promo" LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --scene PanelGallery --data-dir "$data" \
    --now 2026-12-25T14:30:00 --frames 150 --screenshot "$out/panel-$panel.png" >/dev/null 2>&1 \
    || echo "panel $panel: the run failed" >&2
  echo "$out/panel-$panel.png"
done
