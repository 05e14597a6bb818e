#!/bin/sh
# Each way to lose, on the runner's defeat screen, and the moments before: a fall into the river,
# the crafting panel with the axe chosen, the first bridge's hint of a new save, and the level
# fading in again after Try again. A finger touches once to start and lifts; the fight's
# spear is crafted and never thrown. Run from the repository root on a machine with Xvfb:
# sh docs/screenshots/defeat-pictures.sh
set -e
dotnet build src/MammothRun
shot() {
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
    --level "$1" --data-dir "$(mktemp -d)" \
    --screenshot "docs/screenshots/$2.png" --frames "$3" --touch "$4"
}
START="10:0.5,0.2;12:up"
shot docs/levels/defeat-river.json defeat-river 280 "$START"
shot docs/levels/defeat-river.json fall-into-river 205 "$START"
shot docs/levels/defeat-rock.json defeat-rock 240 "$START"
shot docs/levels/showcase.json defeat-mammoth 960 "10:0.5,0.2;590:up;670:0.222,0.25;672:up;680:0.5,0.071;682:up"
shot docs/levels/showcase.json crafting-axe 665 "10:0.5,0.2;590:up;650:0.5,0.25;652:up"
shot docs/levels/showcase.json hint-bridge 140 "10:0.5,0.2"
shot docs/levels/defeat-rock.json level-fade 270 "$START;250:0.5,0.36;252:up"
