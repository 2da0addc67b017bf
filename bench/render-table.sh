#!/usr/bin/env bash
# Frame rates of the game's renderer against the naive baseline (bench/HuntingStand.RenderBaseline), measured in one
# run: for each environment's tenth level the two programs take turns, ROUNDS times, uncapped (vsync off) at 1280x720
# under Xvfb. Prints a Markdown table; the last frame of each program and environment is kept in OUT for a look.
#   bench/render-table.sh [ROUNDS] [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/.."
ROUNDS=${1:-3}
FRAMES=${2:-900}
OUT=${OUT:-/tmp/hunting-render-table}
mkdir -p "$OUT"
dotnet build -c Release -v q -nologo src/Desktop >/dev/null
dotnet build -c Release -v q -nologo bench/HuntingStand.RenderBaseline >/dev/null
GAME=src/Desktop/bin/Release/net10.0/HuntingStand
BASELINE=bench/HuntingStand.RenderBaseline/bin/Release/net10.0/HuntingStand.RenderBaseline
NAMES=(forest jungle "desert canyon")

run() { # program environment round -> "fps median p95" of one run
  local program=$1 env=$2 round=$3 name data
  name=$(basename "$program")
  data="$OUT/$name-$env-$round"
  rm -rf "$data"; mkdir -p "$data"
  # The tenth level of the environment, and no frame-rate cap: vsync would hold both programs at the monitor's rate.
  printf 'EnvID : %d : System.Int32 ; CurrentLevel : 9 : System.Int32' "$env" > "$data/a.bin"
  printf 'vsync = false\nfps_cap = 0\n' > "$data/desktop-settings.txt"
  xvfb-run -a -s "-screen 0 1280x720x24" "$program" --scene "ForestEnv0$env" --frames "$FRAMES" --fixed-dt 0.0166667 \
    --seed 3 --stats --data-dir "$data" --screenshot "$OUT/$name-$env.png" 2>/dev/null \
    | sed -nE 's/.*mean ([0-9.]+) ms .*median ([0-9.]+) ms, 95th percentile ([0-9.]+) ms.*/\1 \2 \3/p' \
    | awk '{ printf "%.1f %s %s\n", 1000 / $1, $2, $3 }'
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

load() { cut -d' ' -f1 /proc/loadavg; }
load_start=$(load)
declare -A results
for round in $(seq 1 "$ROUNDS"); do
  for env in 1 2 3; do
    results[game-$env]+="$(run "$GAME" "$env" "$round")"$'\n'
    results[base-$env]+="$(run "$BASELINE" "$env" "$round")"$'\n'
  done
done

echo "| environment (level 10) | FPS game | FPS baseline | ratio | game frame median / 95th pct | baseline frame median / 95th pct |"
echo "| --- | ---: | ---: | ---: | ---: | ---: |"
for env in 1 2 3; do
  col() { printf '%s' "${results[$1-$env]}" | awk -v c="$2" 'NF { print $c }' | median; }
  gf=$(col game 1); bf=$(col base 1)
  printf '| %s | %s | %s | %.2fx | %s / %s ms | %s / %s ms |\n' "${NAMES[$((env - 1))]}" "$gf" "$bf" \
    "$(awk -v a="$gf" -v b="$bf" 'BEGIN { print a / b }')" "$(col game 2)" "$(col game 3)" "$(col base 2)" "$(col base 3)"
done
echo
echo "$ROUNDS interleaved rounds of $FRAMES frames per program and environment; medians over the rounds." \
  "Load average (1 minute) $load_start at the start, $(load) at the end, on $(nproc) cores."
