#!/usr/bin/env bash
# A new player's first minutes in the real window: the login, the opening comic, the first fight by swipes, the board,
# the handbook and level rewards, the hero's level-up and the second fight by taps. It leaves a screenshot of each
# step in $XPLAY_SHOTS (default /tmp/xplay-shots) and the data folder for a later look; look at every picture.
#
#   tools/xplay/first-minutes.sh [DATA_FOLDER]
#
# The points fit a new save in the default window. Each step waits for the colour of what it will touch, so a slow
# machine only makes it slower; a step that waits in vain says so and the script goes on.
set -uo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/lib.sh"

data=${1:-$(mktemp -d /tmp/xplay-data.XXXXXX)}
trap xplay_stop EXIT
xplay_start "$data"

# Colours of what the steps wait for, and where they show.
speech=(665 868 FBF8F0)      # the guide's speech bubble
result=(255 1070 F8C159)     # the fight result's Continue and Claim
explore=(416 826 69B44D)     # the exploration pop-up's Hunt
reward=(270 951 70BD51)      # a reward's Claim

# Speech bubbles type their line out; a tap shows the rest, the next goes on.
next_line() {
    wait_color "${speech[@]}" 60 || return 0
    wait_for 0.5
    tap 360 400
    wait_for 1
    if wait_color "${speech[@]}" 1 2>/dev/null; then
        tap 360 400
        wait_for 1
    fi
}

# Whether the fight's result shows: its button, and the ribbon of its title.
result_shows() {
    wait_color "${result[@]}" "${1:-1}" 2>/dev/null && wait_color 145 245 F5B23B 1 2>/dev/null
}

# Plays a fight with one action, again and again, until its result shows.
fight_until_result() {
    local start=$SECONDS
    until result_shows; do
        "$@"
        ((SECONDS - start < 180)) || {
            echo "xplay: the fight did not end" >&2
            return 1
        }
    done
}

tap_field() {
    tap $((220 + RANDOM % 280)) $((320 + RANDOM % 400))
    wait_for 0.3
}

swipe_up() {
    swipe 360 830 $((300 + RANDOM % 120)) 560 0.2
    wait_for 1
}

# The result's Continue, then its Claim.
take_result() {
    local tries=6
    result_shows 30 || echo "xplay: no fight result" >&2
    while ((tries-- > 0)) && result_shows 3; do
        tap "${result[0]}" "${result[1]}"
        wait_for 1.5
    done
}

wait_color 166 1039 F1AE3A 200
shot 01-login
tap_while 166 1039 F1AE3A
wait_color 156 488 F6E9CF 60 && shot 02-comic
next_line
shot 03-first-fight
fight_until_result swipe_up
shot 04-first-result
take_result
next_line
shot 05-board
wait_for 1
tap 301 509
wait_color "${explore[@]}" 20
shot 06-explore
tap_while "${explore[@]}"
wait_for 3
fight_until_result tap_field
shot 07-second-result
take_result
next_line
shot 08-board-again
tap 78 1216
next_line
shot 09-handbook
tap 166 623
wait_for 2
tap 239 1221
next_line
shot 10-level-rewards
tap 301 457
wait_color "${reward[@]}" 20 && tap_while "${reward[@]}"
tap 73 1216
next_line
tap 218 1216
next_line
shot 11-hero
hold 416 914 1.5
wait_for 2
shot 12-levelled-up
echo "xplay: the data folder is $data"
