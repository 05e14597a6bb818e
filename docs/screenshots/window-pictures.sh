#!/bin/sh
# The window's pictures in the README: the portrait game letterboxed in a landscape window, the
# settings screen with its volume slider and the pause panel with the keyboard's focus and its keys.
# Run from the repository root on a machine with Xvfb:
# sh docs/screenshots/window-pictures.sh
set -e
dotnet build src/MammothRun
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --no-build --project src/MammothRun -- \
  --window 1280x720 --data-dir "$(mktemp -d)" --screenshot docs/screenshots/window-landscape.png --frames 90
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
  --scene screens-settings --data-dir "$(mktemp -d)" --screenshot docs/screenshots/settings.png --frames 150
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
  --scene screens-pause --data-dir "$(mktemp -d)" --screenshot docs/screenshots/pause-focus.png --frames 120
