#!/usr/bin/env bash
# Screenshots of the progression panels: the achievement notice sliding in over the house, the level-up
# popup (badge, gift, prize), the login calendar, and the calendar page's two tabs. Seeds a player with
# some progress (a reached achievement, a few tasks done, three login steps), then plays a script on the
# progression gallery (the house with its panels at hand) under a virtual X display.
# Usage: tests/screenshots/progression.sh [OUT_DIR]   (default out/progression)
. "$(dirname "$0")/shot_kit.sh"
out="$(shot_out "${1:-out/progression}")"
shot_scratch data
# Level 5 with most of its experience, three login steps taken, 120 s of play (the "Best Friends" row
# reached) and a few buys counted; the tasks are drawn at the first start.
kinds=$(python3 -c "k=[0]*51; k[0]=3; k[6]=10; k[7]=4; k[31]=120; k[34]=2; k[48]=31; print(k)")
python3 tests/screenshots/seed_prefs.py "$data" "{\"level\": 5, \"cexperience\": 120, \"currentDailyReward\": 3, \"SaveAchievementType\": $kinds}"

shot_build
run() {
  shot_game --data-dir "$data" --seed 3 --scene "$1" --script "$2"
}

# The house first: the reached row's notice slides in 1 to 4 s after the start and out 3 s after that.
cat > "$data/notice.txt" <<SCRIPT
wait 2.2
shot $out/notice_1.png
wait 1
shot $out/notice_2.png
wait 1
shot $out/notice_3.png
quit
SCRIPT
run HouseMain "$data/notice.txt"

script="$data/progression.txt"
cat > "$script" <<SCRIPT
wait 5
shot $out/calendar_tasks.png
tap AchievementsTabButton
wait 1
shot $out/calendar_achievements.png
tap DemoCalendar
wait 1
shot $out/login_calendar.png
tap CollectDailyReward
wait 1
tap DemoLevelUp
wait 1.9
shot $out/levelup_flying.png
wait 2.2
shot $out/levelup_gift.png
tap OpenGiftButton
wait 1.5
shot $out/levelup_prize.png
tap CloseLevelUpButton
wait 1
shot $out/levelup_closed.png
quit
SCRIPT

run ProgressionGallery "$script"
ls -1 "$out"
