#!/usr/bin/env bash
# Every battle ends: the autopilot plays every level of the first region headless on many seeds, in
# parallel, each with a time limit, and counts the battles that did not end (the goal is none).
#   bench/battle-sweep.sh [seeds] [parallel runs] [pilot] [limit in game seconds]
set -euo pipefail
cd "$(dirname "$0")/.."
seeds="${1:-8}"
jobs="${2:-6}"
pilot="${3:-perfect}"
limit="${4:-600}"
levels=20
economy_from=6
# The splash and the menu come first; the headless host steps sixty frames a game second.
frames=$(( (limit + 10) * 60 ))
dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
game=src/Marrowfield.Desktop/bin/Release/net10.0/Marrowfield.dll
results="$(mktemp)"
trap 'rm -f "$results"' EXIT
echo "load: $(cut -d' ' -f1-3 /proc/loadavg); $levels levels x $seeds seeds, pilot $pilot, limit $limit s"
start=$(date +%s)
for level in $(seq "$levels"); do
    loadout=fresh
    [ "$level" -ge "$economy_from" ] && loadout=economy
    for seed in $(seq "$seeds"); do echo "$level $seed $loadout"; done
done | SWEEP_GAME="$game" SWEEP_PILOT="$pilot" SWEEP_FRAMES="$frames" xargs -P "$jobs" -L 1 sh -c '
    dir="$(mktemp -d)"
    line="$(dotnet "$SWEEP_GAME" --headless --autoplay --level "$0" --seed "$1" --loadout "$2" --pilot "$SWEEP_PILOT" --frames "$SWEEP_FRAMES" --data-dir "$dir" 2>/dev/null | grep "^autoplay level" || true)"
    rm -rf "$dir"
    echo "${line:-autoplay level $0 seed $1: did not end}"' \
    >"$results" || true
sort -t' ' -k3,3n "$results" | grep "did not end" || true
runs=$(wc -l <"$results")
stalled=$(grep -c "did not end" "$results" || true)
won=$(grep -c ": won in" "$results" || true)
echo "battles run: $runs, won: $won, lost: $((runs - won - stalled)), did not end: $stalled ($(( $(date +%s) - start )) s)"
