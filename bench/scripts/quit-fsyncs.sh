#!/bin/bash
# The pushes to the disk (fsync) of a published build's quit, counted by file and by thread from strace:
# the game plays 60 frames of 25 ms each and quits, and the fsyncs from 0.3 s before its screenshot, which
# is written just after the quit's saves, to the end (the window's place is kept last) are counted; those
# of the start lie over a second before. Run it twice on one data folder and read the second: a folder's
# first start writes every file.
#   xvfb-run -a -s "-screen 0 1280x1024x24" bench/scripts/quit-fsyncs.sh GAME_DIR DATA_DIR
set -euo pipefail
game=$1 data=$2
trace=$(mktemp)
trap 'rm -f "$trace"' EXIT
PIZZA_HEIGHTS_SLOW_FRAMES_MS=25 strace -f --seccomp-bpf -ttt -e trace=openat,fsync -o "$trace" "$game/PizzaHeights.Desktop" --frames 60 --screenshot "$data.png" --data-dir "$data" >/dev/null 2>&1
awk -v main="$(head -1 "$trace" | cut -d' ' -f1)" -v picture="$data.png" '
  index($0, picture) && !shot { shot = $2 }
  { line[NR] = $0; at[NR] = $2 }
  END {
    for (i = 1; i <= NR; i++) {
      $0 = line[i]
      if (match($0, /openat\(AT_FDCWD, "[^"]+"/) && match(line[i], /= [0-9]+$/)) {
        path = line[i]; sub(/^[^"]*"/, "", path); sub(/".*$/, "", path); n = split(path, part, "/"); fd[substr(line[i], RSTART + 2)] = part[n]
      }
      if (at[i] > shot - 0.3 && match(line[i], /fsync\([0-9]+\)/)) {
        d = substr(line[i], RSTART + 6, RLENGTH - 7); total++
        if ($1 == main) { game++; files[fd[d]]++ }
      }
    }
    printf "fsyncs at quit: %d on the game thread (%d on other threads), by file:\n", game, total - game
    for (f in files) printf "  %s %d\n", f, files[f]
  }' "$trace"
