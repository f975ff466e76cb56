#!/usr/bin/env bash
# Screenshots of the bathroom routines from the "BathroomGallery" scene, each from its own run of the
# window host under a virtual X display: OUT_DIR/{state}-theme{t}.png, where the state is w0..w5 (the
# washbasin steps with the tool at work), b0..b3 (the bath's), "hint" (a step's hint) or "room" (the
# bathroom with its two buttons). Every state in the Default theme, the first step of each routine in
# every theme. Then the washbasin played from the teeth button by a script: the zoom's cover, the
# close-up, and the room again after the close button.
# Usage: tests/screenshots/bathroom.sh [OUT_DIR] [FILTER]   (default out/bathroom; FILTER keeps the
# shots whose name contains it)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/bathroom}"
filter="${2:-}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
python3 tests/screenshots/seed_prefs.py "$data"

shots=()
for s in room hint w0 w1 w2 w3 w4 w5 b0 b1 b2 b3; do shots+=("$s|0"); done
for t in 1 2 3 4; do shots+=("w0|$t" "b0|$t" "w4|$t"); done

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1
for shot in "${shots[@]}"; do
  IFS='|' read -r state theme <<<"$shot"
  name="$state-theme$theme"
  [[ -n "$filter" && "$name" != *"$filter"* ]] && continue
  TAMSEL_BATH="$state" TAMSEL_THEME="$theme" timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene BathroomGallery \
    --frames 400 --screenshot "$out/$name.png" >/dev/null
  echo "$out/$name.png"
done

if [[ -z "$filter" || "play" == *"$filter"* ]]; then
  # A data folder of its own, seeded again: the gallery runs above leave theirs as they played it.
  play="$(mktemp -d)"
  python3 tests/screenshots/seed_prefs.py "$play"
  script="$play/bathroom.txt"
  cat > "$script" <<SCRIPT
wait 2.5
tap BathroomButton
wait 1.5
tap BrushTeethButton
wait 0.6
shot $out/play-cover.png
wait 1
shot $out/play-closeup.png
tap BathStepCloseButton
wait 2
shot $out/play-back.png
quit
SCRIPT
  timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$play" --scene HouseMain --script "$script" >/dev/null
  rm -rf "$play"
  ls -1 "$out"/play-*.png
fi
