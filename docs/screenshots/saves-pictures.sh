#!/bin/sh
# The saves' pictures in the README: progress that could not be read, and progress that cannot be
# saved in a read-only data folder (the sound switched off in the settings is the failing save).
# Run from the repository root on a machine with Xvfb: sh docs/screenshots/saves-pictures.sh
set -e
dotnet build src/MammothRun
shot() {
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
    --data-dir "$1" --screenshot "docs/screenshots/$2.png" --frames 150 $3
}
unreadable=$(mktemp -d)
echo garbage > "$unreadable/preferences.dat"
echo garbage > "$unreadable/preferences.dat.bak"
shot "$unreadable" saves-unreadable
# Permissions do not stop root, an immutable folder does.
readonly=$(mktemp -d)
chmod a-w "$readonly"
if [ "$(id -u)" = 0 ]; then chattr +i "$readonly"; fi
# The last save fails as well, so the game ends with status 1.
shot "$readonly" saves-read-only "--touch 60:0.907,0.899;62:up;110:0.678,0.669;112:up" || [ $? -eq 1 ]
if [ "$(id -u)" = 0 ]; then chattr -i "$readonly"; fi
chmod u+w "$readonly"
rm -rf "$unreadable" "$readonly"
