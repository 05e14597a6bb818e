#!/bin/sh
# The runner's pictures in docs/levels.md, each from the showcase level with a scripted finger.
# Run from the repository root on a machine with Xvfb: sh docs/screenshots/runner-pictures.sh
set -e
dotnet build src/MammothRun
FIGHT="10:0.5,0.2;590:up;670:0.222,0.25;672:up;680:0.5,0.071;682:up;780:0.5,0.75;1000:0.5,0.6;1150:0.5,0.45;1300:0.5,0.3"
shot() {
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
    --level docs/levels/showcase.json --data-dir "$(mktemp -d)" \
    --screenshot "docs/screenshots/$1.png" --frames "$2" --touch "$3"
}
shot runner-sign-short 40 "10:0.5,0.2"
shot runner-sign-enough 75 "10:0.5,0.2"
shot runner-full-cart 140 "10:0.5,0.2"
shot runner-bridge 190 "10:0.5,0.2"
shot runner-building 380 "10:0.5,0.2"
shot runner-crafting 665 "10:0.5,0.2;590:up;650:0.222,0.25;652:up"
shot runner-fight-hint 740 "$FIGHT"
shot runner-fight 880 "$FIGHT"
shot runner-fall 1150 "$FIGHT"
shot runner-win 1300 "$FIGHT"
shot runner-defeat 960 "10:0.5,0.2;590:up;670:0.222,0.25;672:up;680:0.5,0.071;682:up"
