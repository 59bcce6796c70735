#!/usr/bin/env bash
# The game in its real window under Xvfb, several runs per scene, medians of the --stats figures.
#   bench/window.sh [RUNS]          (default 5 runs per scene)
#   WINDOW_ARGS='--backend off' bench/window.sh
#                                   every run with these options too (here: without the stand-in backend)
#   WINDOW_SOUND=1 bench/window.sh  the same with a sound device: ALSA's null output, so the game drives a real mixer
#                                   even on a machine without a sound card (as a player's machine has one)
# Scenes: a new player's start-up (start screen, bar, board on level 1), a returning player's start-up
# (lands on the map), the same start of an early player with the 14 saved puzzle pictures against none, memory on
# the board of level 10, the heaviest combinations on the full 9 x 9 board of level 10, and a returning player at
# level 300 on a day several events run: the map start, joining the sky race, the ranking tab and the season pass.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}

dotnet build -c Release src/Cubefall.Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/Cubefall.Bench -v q -nologo >/dev/null
game=src/Cubefall.Desktop/bin/Release/net10.0/Cubefall.Desktop.dll
bench=bench/Cubefall.Bench/bin/Release/net10.0/Cubefall.Bench.dll
tmp=$(mktemp -d)
xvfb_pid=""
cleanup() {
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$tmp"
}
trap cleanup EXIT

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$tmp/display" >/dev/null 2>&1 &
xvfb_pid=$!
for _ in $(seq 1 100); do [ -s "$tmp/display" ] && break; sleep 0.1; done
export DISPLAY=":$(head -n 1 "$tmp/display")"

if [ "${WINDOW_SOUND:-0}" = 1 ]; then
  printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' >"$tmp/asound.conf"
  export ALSA_CONFIG_PATH="/usr/share/alsa/alsa.conf:$tmp/asound.conf"
fi

# Median of one key over the stats lines in a file.
median() {
  grep -o "$1=[0-9.]*" "$2" | cut -d= -f2 | sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "none"; else print v[int((NR + 1) / 2)] }'
}

# One run of the game; a run that fails or prints no stats line is told, with the end of what it printed. A busy X
# display now and then refuses the window: such a launch is tried again, three times, before the run is given up.
play() {
  local out=$1; shift
  local rc tries=0
  while :; do
    rc=0
    # shellcheck disable=SC2086 # the extra options are words on purpose
    dotnet "$game" "$@" ${WINDOW_ARGS:-} --stats >"$tmp/run.log" 2>&1 || rc=$?
    grep -q 'could not open the game window\|Failed to open display' "$tmp/run.log" && [ "$tries" -lt 3 ] || break
    tries=$((tries + 1))
    echo "window: the display refused the window, launch $tries of 3 tried again" >&2
    sleep 1
  done
  if grep -q '^stats:' "$tmp/run.log"; then grep '^stats:' "$tmp/run.log" >>"$out"
  else echo "window: a run exited $rc without figures ($*):" >&2; grep -v '^ALSA' "$tmp/run.log" | tail -5 >&2
  fi
}

report() {
  local name=$1 file=$2 line="window $1:"
  for key in update_ms_median update_ms_p99 draw_ms_median draw_ms_p99 fps first_interactive_s late_frames_over_17ms late_frame_max_ms late_update_max_ms rss_mb rss_peak_mb; do
    line="$line $key=$(median "$key" "$file")"
  done
  echo "$line runs=$(grep -c '^stats:' "$file")"
}

# A returning player's data folder: one level played through the real screens.
dotnet "$game" --data "$tmp/returning" --dev --autoplay 1 >/dev/null 2>&1 || true

for i in $(seq 1 "$runs"); do
  rm -rf "$tmp/new"
  play "$tmp/new.txt" --data "$tmp/new" --frames 400
  cp -r "$tmp/returning" "$tmp/ret"
  play "$tmp/map.txt" --data "$tmp/ret" --frames 400
  rm -rf "$tmp/ret"
done
report start-new "$tmp/new.txt"
report start-map "$tmp/map.txt"

# The returning player made an early one (first run in 2020, so every dated puzzle is listed and its picture read at
# the start), once without pictures and once with all 14 saved board pictures in the data folder.
for pictures in 0 14; do
  cp -r "$tmp/returning" "$tmp/early-$pictures"
  dotnet "$bench" puzzle-pictures --dir "$tmp/early-$pictures" --count "$pictures" >/dev/null
done
for i in $(seq 1 "$runs"); do
  for pictures in 0 14; do
    cp -r "$tmp/early-$pictures" "$tmp/ret"
    play "$tmp/pictures-$pictures.txt" --data "$tmp/ret" --frames 400
    rm -rf "$tmp/ret"
  done
done
report start-map-pictures-0 "$tmp/pictures-0.txt"
report start-map-pictures-14 "$tmp/pictures-14.txt"

# Memory on a board: resident at the end of 15 seconds on level 10, and the highest it reached.
for i in $(seq 1 "$runs"); do
  rm -rf "$tmp/b"
  play "$tmp/board.txt" --data "$tmp/b" --dev --level 10 --frames 900
done
report board "$tmp/board.txt"

for combo in colorBall,colorBall colorBall,bomb bomb,bomb rocket_h,rocket_v; do
  a=${combo%,*} b=${combo#*,}
  for i in $(seq 1 "$runs"); do
    rm -rf "$tmp/c"
    play "$tmp/$combo.txt" --data "$tmp/c" --dev --level 10 --put "4,4=$a" --put "4,5=$b" --tap 4,4@200 --frames 500
  done
  report "combo-$combo" "$tmp/$combo.txt"
done

# A returning player at level 300 on a Friday of an even week (the sky race, the season pass and the other events
# run): made once with --current, one level auto-played through the day's first pop-ups, and every level chest below
# level 300 taken (else each start opens the next of them). Each run starts at the same clock, so the day's pop-ups
# stay taken; the two left (the free coins and a bundle) are closed with their crosses before the scene's tap. A run
# whose reply never came (a missed tap) is left out, and the count of runs says so.
clock=2027-01-08T10:00:00Z
dotnet "$game" --data "$tmp/p300" --dev --current 300 --clock "$clock" --frames 300 >/dev/null 2>&1 || true
dotnet "$game" --data "$tmp/p300" --dev --clock "$clock" --autoplay 1 >/dev/null 2>&1 || true
sed -i -e '/"vopMap_KeyHasGetProgressPrize"/d' -e '1s/^{$/{\n  "vopMap_KeyHasGetProgressPrize": 299,/' "$tmp/p300/prefs.json"
rm -f "$tmp/p300/prefs.json.bak"
closed=(--click 472,291@300 --click 495,187@380)
# scene name, frames, the line the scene's reply writes to the log (none: every run counts), then the taps
scene300() {
  local name=$1 frames=$2 expect=$3; shift 3
  for i in $(seq 1 "$runs"); do
    cp -r "$tmp/p300" "$tmp/r300"
    play "$tmp/$name.part" --data "$tmp/r300" --dev --clock "$clock" --frames "$frames" "$@"
    if [ -z "$expect" ] || grep -q "$expect" "$tmp/run.log"; then cat "$tmp/$name.part" >>"$tmp/$name.txt"
    else echo "window: a $name run missed its scene (no '$expect' in its log)" >&2
    fi
    rm -f "$tmp/$name.part"
    rm -rf "$tmp/r300"
  done
  touch "$tmp/$name.txt"
  report "$name" "$tmp/$name.txt"
}
scene300 start-map-300 400 ""
scene300 race-join-300 650 "加入小组成功" "${closed[@]}" --click 440,600@480
scene300 ranking-300 750 "查询排行榜成功" "${closed[@]}" --click 145,830@480 --click 472,306@560
# The pass's opening writes no line of its own to the log, so each of its runs counts (its button's tap opens it).
scene300 pass-300 650 "" "${closed[@]}" --click 60,340@480
