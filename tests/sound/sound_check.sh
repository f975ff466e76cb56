#!/usr/bin/env bash
# Renders every effect, voice line and tune the game names (the "SoundCheck" scene, headless, recorded
# with --audio-out), cuts the recording back into its sounds and prints, for each, its peak and its
# loudness, then the checks: none silent, none above -1 dBFS, effects of one kind within a few dB of
# their kind's middle, the music (at the music channel's volume) under the voices, and the voice lines
# of one mood alike (pitch near the mood's) but none the same as another.
# Usage: tests/sound/sound_check.sh [OUT_DIR] [KIND]   (default out/sound; KIND effects, voices or music)
# Exit code 1 when a check fails.
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/sound}"
mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet build src/Tamsel -v q -nologo >/dev/null
TAMSEL_SOUNDS="${2:-}" dotnet run --no-build --project src/Tamsel -- --headless --scene SoundCheck \
  --data-dir "$data" --audio-out "$out/all.wav" >"$out/run.log" 2>&1
exec python3 tests/sound/analyse.py "$out/all.wav" "$out/run.log"
