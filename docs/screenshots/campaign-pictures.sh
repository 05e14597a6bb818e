#!/bin/sh
# The campaign's level-complete screen after a won first level, and the lobby of a fresh start on
# the same data folder, the level's reward not yet taken, with the stars the run kept.
# Run from the repository root on a machine with Xvfb: sh docs/screenshots/campaign-pictures.sh
set -e
dotnet build src/MammothRun
DATA="$(mktemp -d)"
WIN="10:0.5,0.2;1780:up;1800:0.222,0.25;1802:up;1812:0.5,0.071;1814:up;1830:0.5,0.78;1950:0.5,0.77;2250:0.5,0.55;2500:0.5,0.45;2550:up;2750:0.5,0.24;2752:up"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
  --scene Campaign --data-dir "$DATA" --screenshot docs/screenshots/campaign-level-complete.png --frames 3100 --touch "$WIN"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
  --scene Campaign --data-dir "$DATA" --screenshot docs/screenshots/campaign-lobby-stars.png --frames 90
rm -r "$DATA"
