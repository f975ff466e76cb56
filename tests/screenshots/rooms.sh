#!/usr/bin/env bash
# Screenshots of every room in every theme from the "RoomGallery" scene, each from its own run of the
# window host under a virtual X display: OUT_DIR/room{r}-theme{t}.png for rooms 0..4 (Bedroom,
# Bathroom, Kitchen, Living, Terrace) and themes 0..4 (Default, Mermaid, Candy, Neon, Witchy), plus
# the bedroom at night (room0-theme{t}-night.png) and each room with a stand-in where the character
# stands (room{r}-theme0-standin.png).
# Usage: tests/screenshots/rooms.sh [OUT_DIR] [FILTER]   (default out/rooms; FILTER keeps the shots
# whose name contains it, e.g. "room2" or "night")
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/rooms}"
filter="${2:-}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

# name | environment
shots=()
for r in 0 1 2 3 4; do
  for t in 0 1 2 3 4; do shots+=("room$r-theme$t|TAMSEL_ROOM=$r TAMSEL_THEME=$t"); done
done
for t in 0 1 2 3 4; do shots+=("room0-theme$t-night|TAMSEL_ROOM=0 TAMSEL_THEME=$t TAMSEL_NIGHT=1"); done
for r in 0 1 2 3 4; do shots+=("room$r-theme0-standin|TAMSEL_ROOM=$r TAMSEL_THEME=0 TAMSEL_STANDIN=1"); done

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1
for shot in "${shots[@]}"; do
  IFS='|' read -r name envs <<<"$shot"
  [[ -n "$filter" && "$name" != *"$filter"* ]] && continue
  # Enough frames for the night's curtains and the ringing clock to be in their pose.
  # shellcheck disable=SC2086
  env $envs timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene RoomGallery \
    --frames 20 --screenshot "$out/$name.png" >/dev/null
  echo "$out/$name.png"
done
