#!/usr/bin/env bash
# Screenshots of the house's phone for a player past the tutorial: the lock screen and its swipe hint,
# the home page, the games page (top, and scrolled to the races with their puzzle counters), the
# calendar's two tabs, settings and the about page, the living room's games button; and the gift present's button, popup and reveal.
# Usage: tests/screenshots/phone.sh [OUT_DIR]   (default out/phone)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/phone}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1

run() { # name, record json, scene, script body
  local name="$1" record="$2" scene="$3" body="$4"
  local data="$work/$name"
  python3 tests/screenshots/seed_prefs.py "$data" "$record"
  printf '%s\nquit\n' "$body" > "$work/$name.txt"
  timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene "$scene" --seed 3 --script "$work/$name.txt"
}

# The lock screen's middle is at reference pixels (540, 990).
run pages '{}' HouseMain "wait 3.8
tap PhoneButton
wait 0.25
shot $out/opening.png
wait 1.2
shot $out/lock-hint.png
drag 540 990 to 540 850 over 0.3
wait 0.2
shot $out/lock-swipe-short.png
drag 540 990 to 540 400 over 0.3
wait 0.8
shot $out/home.png
tap Minigames
wait 0.6
shot $out/games.png
drag 540 1500 to 540 300 over 0.8
wait 1.2
shot $out/games-races.png
tap ButtonBackPhone
wait 0.4
tap Calendar
wait 0.8
shot $out/calendar-tasks.png
tap AchievementsTabButton
wait 0.6
shot $out/calendar-achievements.png
tap ButtonBackPhone
wait 0.4
tap Settings
wait 0.6
shot $out/settings.png
tap AboutUsButton
wait 0.5
shot $out/about.png
tap ClosePhoneButton
wait 0.8
shot $out/closed.png
tap LivingButton
wait 1.5
tap LivingMiniGamesButton
wait 1
shot $out/living-games.png"

# The gift needs an advertisement ready when the house starts: the run begins at the title.
three_hours_ago="$(python3 -c 'from datetime import datetime, timedelta; print((datetime.now().astimezone() - timedelta(hours=3)).isoformat())')"
run gift "{\"dateTimeLastTimeGiven\": \"$three_hours_ago\"}" Title "wait 2
tap PlayButton
wait 8
shot $out/gift-button.png
tap GiftButton
wait 0.8
shot $out/gift-popup.png
tap GiftOpenButton
wait 1.2
shot $out/gift-prizes.png
tap GiftTakeButton
wait 0.5
shot $out/gift-advertisement.png"

ls -1 "$out"
