#!/usr/bin/env bash
# Screenshot of the house on a store it can read but not write (a read-only data folder): the strip
# telling a grown-up that progress is not being saved. Run by root, the game runs as "nobody", for
# whom the folder's permissions hold.
# Usage: tests/screenshots/progress_notice.sh [OUT_DIR]   (default out/progress_notice)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/progress_notice}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'chmod -R u+w "$data"; rm -rf "$data"' EXIT
python3 tests/screenshots/seed_prefs.py "$data"

dotnet build src/Tamsel --nologo -v quiet
exe="$(pwd)/src/Tamsel/bin/Debug/net10.0/Tamsel.dll"
run=(dotnet "$exe")
if [ "$(id -u)" = 0 ]; then
  chown -R 65534:65534 "$data"
  chmod 777 "$out"
  run=(setpriv --reuid=65534 --regid=65534 --clear-groups env HOME=/tmp dotnet "$exe")
fi
chmod 555 "$data"
export LIBGL_ALWAYS_SOFTWARE=1
# The virtual display lets anyone in (-ac): the game may run as another user than the server.
timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24 -ac" \
  "${run[@]}" --data-dir "$data" --scene HouseMain --frames 150 --screenshot "$out/house.png"
ls -1 "$out"
