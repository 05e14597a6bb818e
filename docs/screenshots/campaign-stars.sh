#!/bin/sh
# The campaign's lobby with the stars a won first level kept: the level is won (as in
# campaign-pictures.sh) up to its level-complete screen, and the game is started again on the same
# data folder, the reward not yet taken, so the lobby opens on that level.
# Run from the repository root on a machine with Xvfb: sh docs/screenshots/campaign-stars.sh
set -e
dotnet build src/MammothRun
DATA="$(mktemp -d)"
WON="60:0.5,0.2;1790:up;1830:0.222,0.25;1832:up;1840:0.5,0.071;1842:up;1860:0.5,0.45;2130:up;2400:0.5,0.2375;2402:up;2630:0.5,0.1875;2632:up"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
  --scene Campaign --data-dir "$DATA" --screenshot "$DATA/level-complete.png" --frames 2620 --touch "$WON"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
  --scene Campaign --data-dir "$DATA" --screenshot docs/screenshots/campaign-lobby-stars.png --frames 90
rm -r "$DATA"
