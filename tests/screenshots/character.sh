#!/usr/bin/env bash
# Screenshots of the character in the "CharacterGallery" scene: each expression, eating and drinking,
# bedtime, sleeping and waking, the tap clips mid-way, the kiss, and a set of dress-up looks, each from
# its own run of the window host under a virtual X display.
# Usage: tests/screenshots/character.sh [OUT_DIR] [FILTER]   (default out/character; FILTER keeps the
# shots whose name contains it)
set -euo pipefail
cd "$(dirname "$0")/../.."
out="${1:-out/character}"
filter="${2:-}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

# name | frames (1/60 s each: how far into the clip the picture is taken) | environment
shots=(
  "idle|30|"
  "blink|110|"
  "face-closeup|30|TAMSEL_FRAME=face"
  "exp-default|45|TAMSEL_CALL=Expression:Default"
  "exp-happy|45|TAMSEL_CALL=Expression:Happy"
  "exp-sad|45|TAMSEL_CALL=Expression:Sad"
  "exp-hungry|45|TAMSEL_CALL=Expression:Hungry"
  "exp-sleepy|80|TAMSEL_CALL=Expression:Sleepy"
  "exp-default-closeup|45|TAMSEL_CALL=Expression:Default TAMSEL_FRAME=face"
  "exp-hungry-closeup|45|TAMSEL_CALL=Expression:Hungry TAMSEL_FRAME=face"
  "exp-happy-closeup|45|TAMSEL_CALL=Expression:Happy TAMSEL_FRAME=face"
  "exp-sad-closeup|45|TAMSEL_CALL=Expression:Sad TAMSEL_FRAME=face"
  "exp-sleepy-closeup|30|TAMSEL_CALL=Expression:Sleepy TAMSEL_FRAME=face"
  "exp-sleepy-yawn-closeup|80|TAMSEL_CALL=Expression:Sleepy TAMSEL_FRAME=face"
  "eat-bite|34|TAMSEL_CALL=EatDrink:0"
  "eat-chew|75|TAMSEL_CALL=EatDrink:0"
  "eat-lollipop|66|TAMSEL_CALL=EatDrink:1"
  "drink-box|70|TAMSEL_CALL=EatDrink:2"
  "drink-bottle|70|TAMSEL_CALL=EatDrink:3"
  "drink-cup|70|TAMSEL_CALL=EatDrink:4"
  "bedtime-yawn|48|TAMSEL_CALL=LetsSleep"
  "asleep|100|TAMSEL_CALL=InBed"
  "wakeup-stretch|78|TAMSEL_CALL=WakeUp"
  "tap1-mid|14|TAMSEL_STATE=Tap1_anim"
  "tap2-mid|26|TAMSEL_STATE=Tap2_anim"
  "tap2-turn|31|TAMSEL_STATE=Tap2_anim"
  "tap3-mid|36|TAMSEL_STATE=Tap3_anim"
  "leg-left|24|TAMSEL_STATE=JumpLegLeft_anim"
  "kiss|80|TAMSEL_CALL=Kiss"
  "joy|22|TAMSEL_CALL=Joy"
  "joy-afterbath|40|TAMSEL_CALL=JoyAfterBath"
  "hearts|40|TAMSEL_CALL=Hearts"
  "open-mouth|20|TAMSEL_CALL=OpenMouth"
  "close-eyes|20|TAMSEL_CALL=CloseEyes"
  "change-dress|30|TAMSEL_CALL=ChangeDress"
  "dirty|20|TAMSEL_DIRTY=1"
  "outfit-bath|20|TAMSEL_OUTFIT=0"
  "outfit-pyjamas|20|TAMSEL_OUTFIT=1"
  "look-n1-blue-pigtails-honey|20|TAMSEL_LOOK=1,0,1,1,1"
  "look-n2-green-curly-ginger|20|TAMSEL_LOOK=2,0,2,2,3"
  "look-n3-violet-long-midnight|20|TAMSEL_LOOK=3,0,3,3,2"
  "look-n4-brown-bun-bubblegum|20|TAMSEL_LOOK=4,0,0,4,4"
  "look-n5-blue-tousled-sky|20|TAMSEL_LOOK=5,0,1,0,5"
  "look-p0-princess|20|TAMSEL_LOOK=0,1,3,3,1"
  "look-p1-pirate|20|TAMSEL_LOOK=1,1,0,0,3"
  "look-p2-astronaut|20|TAMSEL_LOOK=2,1,1,2,5"
  "look-p3-wizard|20|TAMSEL_LOOK=3,1,2,4,2"
)

dotnet build src/Tamsel --nologo -v quiet
export LIBGL_ALWAYS_SOFTWARE=1
for shot in "${shots[@]}"; do
  IFS='|' read -r name frames envs <<<"$shot"
  [[ -n "$filter" && "$name" != *"$filter"* ]] && continue
  # shellcheck disable=SC2086
  env $envs timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- --data-dir "$data" --scene CharacterGallery \
    --frames "$frames" --screenshot "$out/$name.png" >/dev/null
  echo "$out/$name.png"
done
