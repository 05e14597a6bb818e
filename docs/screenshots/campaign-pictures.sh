#!/bin/sh
# The campaign's pictures in the README: every step of one won and one lost level, each from the
# game's window on a fresh data folder with a scripted finger (fractions of the window from its
# lower left). The won run holds the stick still through the first level (its logs lie on the
# middle line), crafts the spear, holds a finger on the charging mammoth once the crafting panel has
# gone, takes the leaderboard's "next"
# and the level-complete screen's "no thanks"; the lost run steers wide of the logs and falls at
# the first bridge, then takes the leaderboard's "next" and the game-over screen's restart.
# Run from the repository root on a machine with Xvfb: sh docs/screenshots/campaign-pictures.sh
set -e
dotnet build src/MammothRun
WON="60:0.5,0.2;1790:up;1830:0.222,0.25;1832:up;1840:0.5,0.071;1842:up;1900:0.5,0.68;2350:up;2700:0.5,0.2375;2702:up;2950:0.5,0.1875;2952:up"
LOST="60:0.5,0.2;70:0.8,0.2;720:up;1170:0.5,0.2375;1172:up;1340:0.5,0.2375;1342:up"
# Four windows at a time, each on a virtual display of its own.
shot() {
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
    --scene Campaign --data-dir "$(mktemp -d)" \
    --screenshot "docs/screenshots/campaign-$1.png" --frames "$2" --touch "$3" > /dev/null 2>&1 &
  running=$((running + 1))
  if [ "$running" -ge 4 ]; then
    wait
    running=0
  fi
}
running=0
shot 01-lobby 80 "900:0.5,0.2"
shot 02-run 300 "$WON"
shot 03-bridge 700 "$WON"
shot 04-crafting 1825 "$WON"
shot 05-fight 2050 "$WON"
shot 06-leaderboard-up 2620 "$WON"
shot 07-level-complete 2940 "$WON"
shot 08-coins 3020 "$WON"
shot 09-next-level 3195 "$WON"
shot 10-fall 785 "$LOST"
shot 11-oops 880 "$LOST"
shot 12-leaderboard-down 1160 "$LOST"
shot 13-game-over 1325 "$LOST"
shot 14-lobby-again 1455 "$LOST"
wait
