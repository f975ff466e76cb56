#!/usr/bin/env bash
# Screenshots of the minigame map and the ways to it and from it, for a player past the tutorial: the
# map with its buttons bobbing, the coming-soon card of a game not in this build, the map's curtain on
# the way to a game; in the house, the living room's minigames button, the grown-up buttons under the
# settings card, the parental gate in front of a link and the cross-promotion panel behind its gate.
# Each run seeds its own data folder and plays a script under a virtual X display.
# Usage: tests/screenshots/map.sh [OUT_DIR]   (default out/map)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/map}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1

run() { # name, scene, script body
  local name="$1" scene="$2" body="$3"
  local data="$work/$name"
  python3 tests/screenshots/seed_prefs.py "$data"
  printf '%s\nquit\n' "$body" > "$work/$name.txt"
  timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene "$scene" --seed 3 --script "$work/$name.txt"
}

run map Map_Scene "wait 2.5
shot $out/map.png
wait 0.7
shot $out/map_bob.png
tap Map_PetSalon
wait 0.3
shot $out/coming_soon.png
wait 2.5
tap Map_BubbleWrapScene
wait 1.2
shot $out/map_leaving.png
wait 2.5
expect-scene BubbleWrapScene
shot $out/popit_from_map.png"

run house Map_Scene "wait 2.5
tap HomeButton
wait 4.5
expect-scene HouseMain
tap LivingButton
wait 1.5
shot $out/living_minigames_button.png
tap SettingsButton
wait 1
shot $out/settings_grown_ups.png
tap RateButton
wait 1
shot $out/gate_before_rate.png
tap CloseGate
wait 0.5
tap MoreGamesButton
wait 1
shot $out/more_games_gate.png
tap CloseGate
wait 0.5
tap CloseSettings
wait 0.5
tap MinigamesButton
wait 1.2
shot $out/house_to_map.png
wait 3
expect-scene Map_Scene
shot $out/map_from_house.png"
ls -1 "$out"
