# Plays the real game window under Xvfb with real mouse and key events. Source it from bash:
#
#   source tools/xplay/lib.sh
#   xplay_start /tmp/my-data            # a virtual display, ./play in it, waits for the window
#   tap 360 1026; wait_for 3; shot login
#   xplay_stop
#
# Points are in the game's own units, 720 x 1280 from the top left, as in the default window; they are scaled to the
# window's real size and its bars. Screenshots go to $XPLAY_SHOTS (default /tmp/xplay-shots): look at each one.
# It installs xdotool, Xvfb and ImageMagick when they are missing, as ./play installs what the game needs.

xplay_root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
XPLAY_SHOTS=${XPLAY_SHOTS:-/tmp/xplay-shots}
xplay_game_pid=
xplay_server_pid=

xplay_setup() {
    local root=$xplay_root
    # shellcheck source=../setup.sh
    source "$xplay_root/tools/setup.sh"
    local extra=(xdotool xvfb)
    command -v import >/dev/null || extra+=(imagemagick)
    install_missing "${extra[@]}"
}

# Starts a virtual display of its own (unless $DISPLAY names one that answers) and the game on it, with the given
# data folder and any further ./play options, then waits until the window shows.
xplay_start() {
    local data=$1
    shift
    xplay_setup
    mkdir -p "$XPLAY_SHOTS" "$data"
    if [[ -z ${DISPLAY:-} ]] || ! xdotool getmouselocation >/dev/null 2>&1; then
        local fifo
        fifo=$(mktemp -u)
        mkfifo "$fifo"
        Xvfb -displayfd 3 -screen 0 1280x1400x24 -nolisten tcp 3>"$fifo" >/dev/null 2>&1 &
        xplay_server_pid=$!
        export DISPLAY=":$(head -n1 "$fifo")"
        rm -f "$fifo"
    fi
    "$xplay_root/play" --data "$data" --mute "$@" >"$data/xplay-play.log" 2>&1 &
    xplay_game_pid=$!
    local waited=0
    until xplay_window >/dev/null; do
        sleep 0.5
        ((waited++ < 400)) || {
            echo "xplay: no window after 200 s; see $data/xplay-play.log" >&2
            return 1
        }
        kill -0 "$xplay_game_pid" 2>/dev/null || {
            echo "xplay: the game ended; see $data/xplay-play.log" >&2
            return 1
        }
    done
    echo "xplay: window $(xplay_window) on $DISPLAY"
}

# Ends the game (as closing its window would: it saves and exits) and the display that xplay_start started.
xplay_stop() {
    if [[ -n $xplay_game_pid ]]; then
        kill -TERM "$xplay_game_pid" 2>/dev/null
        wait "$xplay_game_pid" 2>/dev/null
        xplay_game_pid=
    fi
    if [[ -n $xplay_server_pid ]]; then
        kill "$xplay_server_pid" 2>/dev/null
        wait "$xplay_server_pid" 2>/dev/null
        xplay_server_pid=
    fi
}

xplay_window() {
    xdotool search --name '^Mistharbor' 2>/dev/null | head -n1 | grep .
}

# Window pixels of a point in game units: the window's game area keeps 720 x 1280 and centres it.
xplay_point() {
    local x=$1 y=$2 WIDTH HEIGHT
    eval "$(xdotool getwindowgeometry --shell "$(xplay_window)" | grep -E '^(WIDTH|HEIGHT)=')"
    awk -v x="$x" -v y="$y" -v w="$WIDTH" -v h="$HEIGHT" 'BEGIN {
        s = w / 720; if (h / 1280 < s) s = h / 1280
        printf "%d %d\n", (w - 720 * s) / 2 + x * s, (h - 1280 * s) / 2 + y * s
    }'
}

# A quick tap, as a touchpad's tap sends it: press and release with no pause between.
tap() {
    # shellcheck disable=SC2046
    xdotool mousemove --window "$(xplay_window)" $(xplay_point "$1" "$2") click 1
}

# Keeps the button down for a while, as a finger held on a button.
hold() {
    # shellcheck disable=SC2046
    xdotool mousemove --window "$(xplay_window)" $(xplay_point "$1" "$2") mousedown 1
    sleep "$3"
    xdotool mouseup 1
}

# Drags from one point to another in ten steps over the given seconds (0.3 by default), then lets go.
swipe() {
    local window step
    window=$(xplay_window)
    # shellcheck disable=SC2046
    xdotool mousemove --window "$window" $(xplay_point "$1" "$2") mousedown 1
    for step in 1 2 3 4 5 6 7 8 9 10; do
        sleep "$(awk -v s="${5:-0.3}" 'BEGIN { print s / 10 }')"
        # shellcheck disable=SC2046
        xdotool mousemove --window "$window" $(xplay_point $(($1 + ($3 - $1) * step / 10)) $(($2 + ($4 - $2) * step / 10)))
    done
    xdotool mouseup 1
}

# Turns the wheel over a point: a positive count scrolls down, a negative one up.
wheel() {
    local button=5 count=$3
    ((count < 0)) && button=4 count=$((-count))
    # shellcheck disable=SC2046
    xdotool mousemove --window "$(xplay_window)" $(xplay_point "$1" "$2") click --repeat "$count" --delay 80 "$button"
}

# Presses keys by their X names (Escape, space, w, BackSpace, ...), each for a moment.
press() {
    xdotool windowfocus "$(xplay_window)" 2>/dev/null
    xdotool key --delay 120 "$@"
}

typetext() {
    xdotool type --delay 60 "$1"
}

# Gives the window another size in pixels, as a player dragging its edge would.
resize() {
    xdotool windowsize "$(xplay_window)" "$1" "$2"
}

wait_for() {
    sleep "$1"
}

# The colour of one point of the window, as RRGGBB.
color_at() {
    local point window
    # Without a window to name, import would wait for a click on one.
    window=$(xplay_window) || return 1
    point=$(xplay_point "$1" "$2")
    import -window "$window" -crop "1x1+${point% *}+${point#* }" -depth 8 txt:- 2>/dev/null |
        grep -o '#[0-9A-Fa-f]\{6\}' | head -n1 | tr -d '#'
}

# Waits until a point shows about a colour (each channel within 24), for up to SECONDS (60 by default). A slow
# machine draws the same steps later, so scripts wait for what they will touch rather than for a fixed time.
wait_color() {
    local x=$1 y=$2 want=$3 limit=${4:-60} start=$SECONDS seen i d near
    while ((SECONDS - start < limit)); do
        seen=$(color_at "$x" "$y")
        near=${seen:+yes}
        for i in 0 2 4; do
            [[ -n $seen ]] || break
            d=$((16#${seen:i:2} - 16#${want:i:2}))
            ((d <= 24 && d >= -24)) || near=
        done
        [[ -n $near ]] && return 0
        sleep 0.5
    done
    echo "xplay: ($x, $y) did not turn $want within $limit s; it shows $seen" >&2
    return 1
}

# Taps a point while it shows about a colour, at most TRIES times (5 by default): a button that has just come in may
# not answer yet, and one answer may bring the next panel with its button in the same place.
tap_while() {
    local x=$1 y=$2 color=$3 tries=${4:-5}
    while ((tries-- > 0)) && wait_color "$x" "$y" "$color" 2 2>/dev/null; do
        tap "$x" "$y"
        sleep 1.5
    done
}

# Writes what the window shows to $XPLAY_SHOTS/NAME.png and prints the path.
shot() {
    local window
    window=$(xplay_window) || {
        echo "xplay: no window to take $1 of" >&2
        return 1
    }
    import -window "$window" "$XPLAY_SHOTS/$1.png" && echo "$XPLAY_SHOTS/$1.png"
}
