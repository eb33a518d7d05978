#!/bin/bash
# usage: idle-side-by-side.sh focused|unfocused ROUNDS BARE.dll GAME.dll...
# The bare paced canvas (PizzaHeights.BareWindow --paced) and each build of the game, left open on a new
# game, side by side: each on an Xvfb display of its own, started together and measured over the same
# 20 s after 10 s, in cores (user and system time from /proc/PID/stat, in ticks of 1/100 s). Run one
# after the other, such figures swing with the machine's load more than with the code. "unfocused" opens
# a bare paced window on each game's display 6 s in, which takes the focus. SAVE=FOLDER copies a data
# folder (a saved tower) into each game's. Prints each round's cores and each game's ratio to the bare.
mode=$1; rounds=$2; bare=$3; shift 3
cache=$(mktemp -d)
ticks() { awk '{print $14+$15}' /proc/$1/stat; }
for r in $(seq 1 $rounds); do
  pids=(); disp=(); xs=(); datas=()
  for prog in bare "$@"; do
    d=$((600 + RANDOM % 300)); Xvfb :$d -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xs+=($!); disp+=($d)
  done
  sleep 1.5
  i=0
  for prog in bare "$@"; do
    if [ $prog = bare ]; then
      DISPLAY=:${disp[$i]} dotnet $bare --paced 60 >/dev/null 2>&1 & pids+=($!)
    else
      data=$(mktemp -d); datas+=($data)
      [ -n "$SAVE" ] && cp -r $SAVE/. $data/
      DISPLAY=:${disp[$i]} PIZZA_HEIGHTS_CACHE_DIR=$cache/$i dotnet $prog --data-dir $data >/dev/null 2>/dev/null & pids+=($!)
    fi
    i=$((i+1))
  done
  fronts=()
  if [ $mode = unfocused ]; then
    sleep 6
    i=0; for prog in bare "$@"; do
      if [ $prog != bare ]; then DISPLAY=:${disp[$i]} dotnet $bare --paced 60 >/dev/null 2>&1 & fronts+=($!); fi
      i=$((i+1)); done
    sleep 4
  else
    sleep 10
  fi
  a=(); for p in ${pids[@]}; do a+=($(ticks $p)); done
  l=$(cut -d' ' -f1 /proc/loadavg)
  sleep 20
  b=(); for p in ${pids[@]}; do b+=($(ticks $p)); done
  line="round $r load $l cores:"
  for i in ${!pids[@]}; do c=$(echo "scale=3; (${b[$i]}-${a[$i]})/2000" | bc); line="$line $c"; done
  base=$(echo "scale=3; (${b[0]}-${a[0]})" | bc)
  line="$line ratios:"
  for i in ${!pids[@]}; do [ $i -gt 0 ] && line="$line $(echo "scale=2; (${b[$i]}-${a[$i]})/$base" | bc)"; done
  echo "$line"
  for p in ${pids[@]} ${fronts[@]}; do kill $p 2>/dev/null; done
  sleep 1
  for x in ${xs[@]}; do kill $x 2>/dev/null; done
  wait 2>/dev/null
  rm -rf ${datas[@]}
done
rm -rf "$cache"
