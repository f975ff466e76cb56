#!/usr/bin/env bash
# A quick click with real X button events: the house opens in the bedroom under a virtual X display,
# xdotool presses and releases the left button on the kitchen button with no pause between (both
# land between two frames), and the game must go to the kitchen. Needs xdotool (installed here with
# apt-get when missing and run as root).
# Usage: tests/window/quick-click.sh
set -euo pipefail
cd "$(dirname "$0")/../.."

if ! command -v xdotool >/dev/null 2>&1; then
  apt-get update
  DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends xdotool
fi

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
python3 tests/screenshots/seed_prefs.py "$data"
dotnet build src/Tamsel --nologo -v quiet

cat > "$data/run.sh" <<'RUN'
#!/usr/bin/env bash
set -euo pipefail
data="$1"
dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene HouseMain --frames 6000 2> "$data/game.log" &
game=$!
wid="$(timeout 60 xdotool search --sync --name '^Tamsel$' | head -1)"
eval "$(xdotool getwindowgeometry --shell "$wid")"
# The kitchen button's centre in the portrait reference picture (1080 x 1920), letterboxed into the window.
read -r x y < <(python3 -c "
w, h = $WIDTH, $HEIGHT
s = min(w / 1080, h / 1920)
print(round((w - 1080 * s) / 2 + 665 * s), round((h - 1920 * s) / 2 + 1784 * s))")
xdotool mousemove --window "$wid" "$x" "$y"
# Every try is a quick click; a few tries cover a house still loading on a slow machine.
for try in 1 2 3 4 5 6; do
  sleep 3
  xdotool click 1
  sleep 1.5
  if grep -q "house: in the Kitchen room" "$data/game.log"; then break; fi
done
kill "$game" 2>/dev/null || true
wait "$game" || true
RUN
chmod +x "$data/run.sh"

export LIBGL_ALWAYS_SOFTWARE=1
timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" "$data/run.sh" "$data"
if grep -q "house: in the Kitchen room" "$data/game.log"; then
  echo "quick click: the kitchen button took a click between two frames"
else
  echo "quick click: the click was lost (game log follows)" >&2
  cat "$data/game.log" >&2
  exit 1
fi
