#!/usr/bin/env bash
# A veteran's walk through the screens of the real window: the seven-day sign-in, a firefly hive and the event it
# brings, a tile's fight, the hero's pages (battle skills learned and worn, a talent raised), the smithy, the tower
# (its shop, its rankings and the start of a run with its first ability), the settings (quality, frame rate, control
# mode, the cloud upload, the language) and, in English, the hunting grounds with a hunt, the black market and the
# chapters. It leaves a screenshot of each step in $XPLAY_SHOTS (default /tmp/xplay-shots); look at every picture.
#
#   tools/xplay/veteran-tour.sh [DATA_FOLDER]
#
# A folder without a save gets the driver's veteran, in Chinese, on today's date and with the tower's gate open. The
# points fit that save in the default window; a step that waits in vain says so and the script goes on.
set -uo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

data=${1:-$(mktemp -d /tmp/xplay-veteran.XXXXXX)}
if [[ ! -e $data/UserDataManager.json ]]; then
    mkdir -p "$data"
    "$xplay_root/dev" drive --data "$data" --today --language zh >"$data/xplay-drive.log" 2>&1 <<'END' || {
save veteran
towergate
wait 2
END
        echo "xplay: the driver could not make the veteran; see $data/xplay-drive.log" >&2
        exit 1
    }
fi
trap xplay_stop EXIT
xplay_start "$data" || exit 1

menu=(73 1195 FBC438) # the menu's growth trophy
back=(62 1205 F1EEE6) # the arrow of a screen's back button

# Taps a point, waits a moment for what it opens and takes its picture.
step() {
    tap "$2" "$3"
    wait_for "${4:-2.5}"
    shot "$1"
}

# Leaves a screen by its back button and waits for the menu.
to_menu() {
    local tries=4
    until wait_color "${menu[@]}" 1 2>/dev/null || ((tries-- == 0)); do
        tap "${back[0]}" "${back[1]}"
        wait_for 2
    done
}

tap_field() {
    tap $((220 + RANDOM % 280)) $((320 + RANDOM % 400))
    wait_for 0.3
}

# Taps about the field until a result's Continue shows, then steps through its pages back to where the fight began.
fight_out() {
    local start=$SECONDS
    until wait_color 255 1070 F8C159 1 2>/dev/null; do
        tap_field
        ((SECONDS - start < ${1:-240})) || {
            echo "xplay: the fight did not end" >&2
            return 1
        }
    done
    shot "$2"
    # Continue lights a while after it shows, and takes a tap only from a finger that rested a moment.
    tap_while 255 1070 F8C159 16
}

wait_color "${menu[@]}" 120
shot 01-menu
step 02-sign-in 668 230
step 03-signed-in 360 980
tap 360 1000
wait_for 2
step 04-hive 262 548
step 05-release 500 775
step 06-events 500 727
step 07-mine 139 385
step 08-mined 498 835
tap 360 960
wait_for 2
step 09-explore 463 1086 7
fight_out 150 10-fight-result
wait_color "${menu[@]}" 30
shot 11-board-after

step 12-hero 218 1216
step 13-battle-skills 642 1216
step 14-skill-learned 500 865
step 15-skill-worn 218 865
step 16-talents 355 1216
step 17-talent-chosen 87 382 1.5
step 18-talent-raised 638 974 1.5
to_menu
step 19-growth 73 1216
to_menu
step 20-backpack 360 1216
to_menu
step 21-treasury 502 1216
to_menu
step 22-shop 642 1216
to_menu

tap 56 1080
wait_for 3
shot 23-village
step 24-smithy 166 555
step 25-making 360 755
to_menu
tap 56 1080
wait_for 3
step 26-tower 577 470 4
step 27-tower-shop 421 1232
step 28-tower-back 105 1232
step 29-rankings 611 1232
step 30-tower-again 105 1232
step 31-difficulty 360 450 4
step 32-contracts 499 1051 6
step 33-first-room 350 1094 10
swipe 360 900 360 780 0.8
wait_for 2
swipe 360 900 360 840 0.6
wait_for 3
shot 34-ability
tap 360 410
wait_for 1
step 35-ability-chosen 540 943
step 36-pause 655 60
step 37-left-for-later 285 1085 8

step 38-settings 676 140
step 39-quality-low 345 384 1.5
step 40-frame-rate-low 345 463 1.5
step 41-control-mode 549 1003
step 42-control-chosen 260 632 1.5
step 43-control-confirmed 499 786
step 44-cloud 549 703
step 45-cloud-uploaded 500 731 1
step 46-languages 549 305
tap 500 441
wait_for 1
step 47-english 360 858 4
tap 657 128
wait_for 2

tap 56 1080
wait_for 3
step 48-hunting 423 553 3
step 49-hunting-ground 360 358 3
step 50-hunt-monsters 218 1090 3
step 51-hunt-quarry 360 640 3
step 52-hunt 500 1009 10
start=$SECONDS
until wait_color 360 1070 F8C159 1 2>/dev/null || ((SECONDS - start > 240)); do tap_field; done
shot 53-hunt-result
tap_while 360 1070 F8C159 16
wait_for 3
shot 54-hunting-after
to_menu
tap 56 1080
wait_for 3
step 55-black-market 551 553 3
to_menu
tap 56 1080
wait_for 3
step 56-chapters 104 633 3
to_menu
echo "xplay: the data folder is $data"
