#!/usr/bin/env bash
# Start-up of the window host: from the process's start to the first frame shown, from the title and
# with --scene HouseMain, each with an empty cache folder (a first start) and with the cache the run
# before it left (every later start). Each run is `Tamsel --frames 1` in a fresh data folder's copy;
# it prints the game's own line ("first frame shown N ms after the start") and the whole process's
# wall time, then the medians. Runs under the display in $DISPLAY, else a virtual one (xvfb-run),
# with Mesa's software OpenGL.
#   bench/startup.sh [RUNS]      (default 7)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-7}"
dotnet build -c Release src/Tamsel --nologo -v quiet
exe="$(pwd)/src/Tamsel/bin/Release/net10.0/Tamsel"
export LIBGL_ALWAYS_SOFTWARE=1
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
display=()
[[ -n "${DISPLAY:-}" ]] || display=(xvfb-run -a -s "-screen 0 1280x1024x24")

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

one() { # one CACHE ARGS...: prints "FIRST_FRAME_MS WALL_MS"
  local cache="$1"; shift
  local t0 t1 line
  t0=$(date +%s%N)
  line="$("${display[@]}" "$exe" --data-dir "$work/data" --cache-dir "$cache" --frames 1 "$@" 2>&1 | grep 'first frame shown' || true)"
  t1=$(date +%s%N)
  echo "$(sed -E 's/.*shown ([0-9]+) ms.*/\1/' <<<"$line") $(( (t1 - t0) / 1000000 ))"
}

for start in title house; do
  args=(); [[ $start == house ]] && args=(--scene HouseMain)
  for kind in cold warm; do
    : > "$work/$start-$kind"
    one "$work/cache-$start" "${args[@]}" >/dev/null # a warm-up run, which also fills the cache
    for ((i = 0; i < runs; i++)); do
      [[ $kind == cold ]] && rm -rf "$work/cache-$start"
      one "$work/cache-$start" "${args[@]}" >> "$work/$start-$kind"
    done
    printf '%-6s %-5s first frame %s ms (median of %s: %s), whole process %s ms\n' "$start" "$kind" \
      "$(cut -d' ' -f1 "$work/$start-$kind" | median)" "$runs" "$(cut -d' ' -f1 "$work/$start-$kind" | tr '\n' ' ')" \
      "$(cut -d' ' -f2 "$work/$start-$kind" | median)"
  done
done
