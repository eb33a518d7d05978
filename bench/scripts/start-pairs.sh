#!/bin/bash
# The start of the player's build to its first frame and screenshot, against the bare window, in one
# sitting: each round runs the "before" game, the bare window and the "after" game in turn, each game on
# a data folder and an art cache of its own kept from the round before (the art kept). Run it under one
# X display:
#   xvfb-run -a -s "-screen 0 1280x1024x24" bench/scripts/start-pairs.sh BEFORE_DIR BARE_DIR AFTER_DIR ROUNDS
# where each _DIR holds a published build (dotnet publish ... -r linux-x64 -c Release -o DIR). Prints one
# line a round (wall seconds and peak KiB of each, the load) and the medians.
set -euo pipefail
before=$1 bare=$2 after=$3 rounds=$4
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Wall seconds from the shell's own clock, to the microsecond (time's %e counts hundredths, a tenth of the
# steps being measured); peak KiB from time.
timed() {
    local began=$EPOCHREALTIME
    /usr/bin/time -f "%M" -o "$work/time" "$@" >/dev/null 2>&1
    local ended=$EPOCHREALTIME
    echo "$(awk -v a="$began" -v b="$ended" 'BEGIN { printf "%.4f", b - a }') $(cat "$work/time")"
}
game() { PIZZA_HEIGHTS_CACHE_DIR="$work/cache-$2" timed "$1/PizzaHeights.Desktop" --frames 1 --screenshot "$work/$2.png" --data-dir "$work/data-$2"; }
window() { timed "$bare/PizzaHeights.BareWindow" "$work/bare.png"; }
game "$before" before >/dev/null; game "$after" after >/dev/null; window >/dev/null
for _ in $(seq "$rounds"); do
  echo "$(game "$before" before) $(window) $(game "$after" after) $(cut -d' ' -f1 /proc/loadavg)"
done | tee "$work/rounds"
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
printf "medians of %d rounds: before / bare %.2fx, after / bare %.2fx, after / before %.2f\n" "$(wc -l < "$work/rounds")" \
  "$(awk '{ print $1 / $3 }' "$work/rounds" | median)" "$(awk '{ print $5 / $3 }' "$work/rounds" | median)" "$(awk '{ print $5 / $1 }' "$work/rounds" | median)"
