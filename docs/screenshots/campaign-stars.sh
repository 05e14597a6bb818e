#!/bin/sh
# The campaign's level-complete screen of a won first level, with the level's name, what the run
# earned and its stars; a scripted finger holds the stick still, crafts the spear, follows the
# charging mammoth and takes the leaderboard's "next".
# Run from the repository root on a machine with Xvfb: sh docs/screenshots/campaign-stars.sh
set -e
dotnet build src/MammothRun
WIN="10:0.5,0.2;1780:up;1800:0.222,0.25;1802:up;1812:0.5,0.071;1814:up;1830:0.5,0.78;1950:0.5,0.77;2250:0.5,0.55;2500:0.5,0.45;2550:up;2750:0.5,0.24;2752:up"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
  --scene Campaign --data-dir "$(mktemp -d)" --screenshot docs/screenshots/campaign-level-complete-stars.png --frames 3100 --touch "$WIN"
