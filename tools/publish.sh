#!/bin/sh
# Makes the builds a player installs: a self-contained folder for each runtime given (default
# linux-x64 and win-x64) in artifacts/publish/, with the native libraries, the content, the icons and
# (for Linux) the launcher mammoth-run and install.sh, plus a .tar.gz of each folder. The start path is
# compiled ahead of time (ReadyToRun), so the first frame does not wait for the JIT.
# Run from anywhere: sh tools/publish.sh [linux-x64] [win-x64]
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
out=$root/artifacts/publish
[ $# -gt 0 ] || set -- linux-x64 win-x64

for rid in "$@"; do
  folder=$out/mammoth-run-$rid
  rm -rf "$folder" "$folder.tar.gz"
  dotnet publish "$root/src/MammothRun" -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -o "$folder" </dev/null
  rm -f "$folder"/*.xml
  mkdir -p "$folder/icons"
  cp "$root"/packaging/icons/*.png "$folder/icons/"
  case "$rid" in
    linux-*) cp "$root/packaging/mammoth-run" "$root/packaging/install.sh" "$root/packaging/mammoth-run.desktop" "$folder/" ;;
  esac
  tar -czf "$folder.tar.gz" -C "$out" "mammoth-run-$rid"
  echo "Published $folder ($(du -sh "$folder" | cut -f1)) and $folder.tar.gz"
done
