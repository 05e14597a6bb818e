#!/bin/sh
# The shop's pictures in the README, each from the campaign with a scripted finger and coins put in
# a fresh data folder's preferences. Run from the repository root on a machine with Xvfb:
# sh docs/screenshots/shop-pictures.sh
set -e
dotnet build src/MammothRun
# prefs DIR COINS: a preferences file holding only the coins (the store's format: a checksummed header, one entry a line).
prefs() {
  payload="i coins $2
"
  sum=$(printf "%s" "$payload" | sha256sum | cut -d' ' -f1)
  printf "MAMMOTHRUN-PREFS 1 %s\n%s" "$sum" "$payload" > "$1/preferences.dat"
}
shot() {
  data=$(mktemp -d)
  prefs "$data" "$2"
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/MammothRun -- \
    --data-dir "$data" --screenshot "docs/screenshots/$1.png" --frames "$3" --touch "$4"
}
SHOP="140:0.9,0.8;142:up"
# The hero's tab as it opens; a purchase of the fur hat while the counter counts down; the cart's
# tab with the tusks tried on, too dear; a run in a fur cloak with a bannered cart, both bought first.
shot shop-hero 520 230 "$SHOP"
shot shop-purchase 520 206 "$SHOP;190:0.25,0.172;192:up"
shot shop-cart 520 260 "$SHOP;190:0.667,0.419;192:up;210:0.75,0.172;212:up"
shot shop-run 2000 470 "$SHOP;190:0.5,0.172;192:up;220:0.667,0.419;222:up;240:0.5,0.172;242:up;270:0.856,0.504;272:up;330:0.5,0.2"
