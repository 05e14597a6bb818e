#!/usr/bin/env bash
# Plays the shell flow in the real game window on a virtual display, with the mouse and the
# arrow keys sent through X as a player's would be, and photographs every screen on the way:
# lobby, run, gems, "Oops!", leaderboard (down), game over, restart, leaderboard (up), level
# complete, coins into the cash bar, the next level's lobby.
#
#   tools/play-shell-flow.sh [OUTPUT_FOLDER]     (default docs/screenshots)
#
# Needs xvfb, xdotool and imagemagick (apt-get install xvfb xdotool imagemagick). The game
# runs on its own clock, so the steering below is timed in seconds of play; the route keeps a
# wide berth round every block of spikes.
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
out=$(realpath -m "${1:-docs/screenshots}")
mkdir -p "$out"
data=$(mktemp -d)
display=:$((90 + RANDOM % 100))
log="$data/run.log"

cleanup() {
    [[ -n "${game:-}" ]] && kill "$game" 2>/dev/null || true
    [[ -n "${xvfb:-}" ]] && kill "$xvfb" 2>/dev/null || true
    wait 2>/dev/null || true
    rm -rf "$data"
}
trap cleanup EXIT

dotnet build src/MammothRun -v q -nologo > /dev/null
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp > /dev/null 2>&1 &
xvfb=$!
export DISPLAY=$display
sleep 1
dotnet run --project src/MammothRun --no-build -- --scene Shell --data-dir "$data" > "$log" 2>&1 &
game=$!
window=$(xdotool search --sync --name "^Mammoth Run$" | head -n 1)
xdotool windowfocus --sync "$window" 2>/dev/null || true

# Points of the 540 x 960 window, from the screens' layouts.
stick=(270 576)
leaderboard_next=(270 732)
restart=(270 732)
no_thanks=(270 780)

shot() { import -window "$window" "$out/$1.png"; echo "$out/$1.png"; }
tap() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1; sleep 0.15; xdotool mouseup 1; }
hold() { xdotool keydown "$1"; sleep "$2"; xdotool keyup "$1"; }

sleep 4
shot flow-01-lobby

# The first touch starts the run; the keys then hold the stick: right, up over two gems.
tap "${stick[@]}"
sleep 0.3
hold Right 0.55
xdotool keydown Up
sleep 1.6
shot flow-02-run
sleep 1.1
xdotool keyup Up
shot flow-03-gems

# Left under the first spikes, then up and down through them until the health is gone.
hold Left 1.0
hold Up 1.6
hold Down 1.9
hold Up 1.6
xdotool keydown Down
sleep 0.9
shot flow-04-oops
sleep 1.0
xdotool keyup Down
sleep 1.6
shot flow-05-leaderboard-down
sleep 3.4
tap "${leaderboard_next[@]}"
sleep 2.6
shot flow-06-game-over
tap "${restart[@]}"
sleep 3
shot flow-07-lobby-again

# Round both blocks of spikes and through the goal.
tap "${stick[@]}"
sleep 0.3
hold Right 0.55
hold Up 4.6
hold Left 1.1
hold Up 2.8
hold Right 0.57
hold Up 2.6
sleep 2
shot flow-08-leaderboard-up
sleep 4.5
tap "${leaderboard_next[@]}"
sleep 1.5
shot flow-09-level-complete
sleep 2
shot flow-10-no-thanks
tap "${no_thanks[@]}"
sleep 0.7
shot flow-11-coins
sleep 3.5
shot flow-12-next-level

grep -E "Sent (LevelStart|LevelFailed|LevelCompleted)|Error|Exception" "$log" || true
