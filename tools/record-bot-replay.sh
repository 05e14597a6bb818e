#!/usr/bin/env bash
# Records the level bot playing a runner level in the real game window, on a virtual display:
# the bot plays the level headless first, its finger becomes the game's --touch script, and the
# game records that session as any session is recorded. The recording is checked by playing it
# back headless; the attempt's ending is printed.
#
#   tools/record-bot-replay.sh LEVEL_FILE RECORDING
#
# The committed example recording is remade with
#   tools/record-bot-replay.sh docs/replays/example-level.json docs/replays/example.replay
# whenever the simulation version is raised (its level is a copy of the first one, kept beside it). Run it from the repository root; the level file's
# path is kept as given, so the recording plays back from the root of any copy of the repository.
set -euo pipefail

level=${1:?usage: tools/record-bot-replay.sh LEVEL_FILE RECORDING}
recording=${2:?usage: tools/record-bot-replay.sh LEVEL_FILE RECORDING}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

dotnet build src/MammothRun -v q -nologo > /dev/null
dotnet build tests/Tools/BotTouchScript -v q -nologo > /dev/null
read -r frames script < <(dotnet tests/Tools/BotTouchScript/bin/Debug/net10.0/BotTouchScript.dll "$level")
mkdir -p "$(dirname "$recording")"
rm -f "$recording"
xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" \
    dotnet src/MammothRun/bin/Debug/net10.0/MammothRun.dll --level "$level" --data-dir "$data/game" --record "$recording" \
    --screenshot "$data/last.png" --frames "$frames" --touch "$script" > "$data/game.log" 2>&1 \
    || { cat "$data/game.log"; exit 1; }
dotnet src/MammothRun/bin/Debug/net10.0/MammothRun.dll --replay "$recording" --headless --check
