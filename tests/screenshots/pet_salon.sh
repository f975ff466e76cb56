#!/usr/bin/env bash
# Screenshots of the pet salon: the room at arrival, the whole wash played step by step, the first
# step of each other task, the flea search, the injection close-up, a quit (the reload without the
# curtain) and the way home. Two runs under a virtual X display, each on a fresh data folder.
# Usage: tests/screenshots/pet_salon.sh [OUT_DIR]   (default out/pet_salon)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/pet_salon}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# World point (x, y) of the salon's rest view to reference pixels (origin top-left): 108 px a unit.
px() { python3 -c "print(round(960 + $1 * 108), round(540 - $2 * 108))"; }

# Drags go from point to point by coordinates: a tool stays where it is let go, and a press where
# a tool has already gone (its step ended) touches nothing, so the script never loses its place.
# A tool on the tray, rubbed over each of the foam's places (the salon lays them out in a spiral).
foam() {
  python3 - "$1" "$2" <<'PY'
import math, sys
count, spread = int(sys.argv[1]), float(sys.argv[2])
at = (round(960 + 5.4 * 108), round(540 + 2.0 * 108))
for i in range(count):
    a = i * 2.4
    r = spread * math.sqrt((i + 0.5) / count)
    x, y = math.cos(a) * r * 1.05, -0.45 - 0.6 + math.sin(a) * r * 1.3
    to = (round(960 + x * 108), round(540 - y * 108))
    print(f"drag {at[0]} {at[1]} to {to[0]} {to[1]} over 0.25")
    at = to
PY
}

# A shower head slid to and fro above the puppy.
shower() {
  local passes="$1"
  echo "drag $(px 4.8 2.7) to $(px 1.7 2.7) over 0.6"
  for i in $(seq "$passes"); do
    echo "drag $(px 1.7 2.7) to $(px -1.7 2.7) over 1.2"
    echo "drag $(px -1.7 2.7) to $(px 1.7 2.7) over 1.2"
  done
}

{
  echo "wait 3.5"
  echo "shot $out/salon.png"
  echo "tap spalatButton"
  echo "wait 1.5"
  echo "shot $out/wash_brush.png"
  echo "drag $(px 5.4 -2.0) to $(px -1.25 1.65) over 0.6"
  echo "wait 0.3"
  echo "drag $(px -1.25 1.65) to $(px 0.9 -0.95) over 0.6"
  echo "wait 0.3"
  echo "drag $(px 0.9 -0.95) to $(px -0.6 -1.85) over 0.6"
  echo "wait 0.8"
  echo "shot $out/wash_sweep.png"
  echo "wait 4"
  foam 12 1.3
  echo "shot $out/wash_foam.png"
  echo "wait 2.5"
  shower 2
  echo "shot $out/wash_shower.png"
  shower 10
  echo "wait 3"
  foam 8 1.1
  echo "shot $out/wash_conditioner.png"
  echo "wait 2.5"
  shower 12
  echo "wait 3"
  echo "shot $out/wash_dryer.png"
  echo "drag $(px 5.4 -2.0) to $(px -1 0) over 0.4"
  for i in 1 2 3 4; do
    echo "drag $(px -1 0) to $(px 1 -1) over 0.4"
    echo "drag $(px 1 -1) to $(px -1 0) over 0.4"
  done
  echo "wait 1"
  echo "shot $out/wash_done.png"
  echo "tap DoneButton"
  echo "wait 0.4"
  echo "shot $out/wash_happy.png"
  echo "wait 2"
  echo "shot $out/after_wash.png"
  echo "quit"
} > "$work/wash.txt"

{
  echo "wait 3.5"
  echo "tap deparazitatExternButton"
  echo "wait 1.5"
  echo "shot $out/parasites.png"
  echo "drag Pipeta to GatPuppy over 0.6"
  echo "wait 2.5"
  echo "shot $out/parasites_comb.png"
  echo "tap ExitTaskButton"
  echo "wait 0.5"
  echo "shot $out/after_quit.png"
  echo "tap removefleasButton"
  echo "wait 1.5"
  echo "drag Lupa to $(px -0.2 0.3) over 0.6"
  echo "wait 0.8"
  echo "shot $out/fleas.png"
  echo "tap ExitTaskButton"
  echo "wait 0.5"
  echo "tap clawcutterButton"
  echo "wait 1.5"
  echo "tap Unghiera"
  echo "wait 0.45"
  echo "shot $out/claws.png"
  echo "tap ExitTaskButton"
  echo "wait 0.5"
  echo "tap tunsButton"
  echo "wait 1.5"
  echo "shot $out/trim.png"
  echo "tap ExitTaskButton"
  echo "wait 0.5"
  echo "tap siringaButton"
  echo "wait 1.5"
  echo "shot $out/injection.png"
  echo "drag Vata to Umar over 0.6"
  echo "wait 2.5"
  echo "drag Seringa to Seringa over 2.4"
  echo "wait 1.5"
  echo "shot $out/injection_closeup.png"
  echo "tap ExitTaskButton"
  echo "wait 0.5"
  echo "tap HomeButton"
  echo "wait 1.2"
  echo "shot $out/home_curtain.png"
  echo "quit"
} > "$work/tasks.txt"

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1
for run in wash tasks; do
  data="$work/data-$run"
  mkdir -p "$data"
  python3 tests/screenshots/seed_prefs.py "$data"
  timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene PetSalonScene --script "$work/$run.txt"
done
ls -1 "$out"
