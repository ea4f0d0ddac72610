#!/usr/bin/env bash
# The balance table: the autopilot plays every level of the first region headless with the human
# profile, over a number of seeds each, in parallel. Levels 1-5 use a fresh save (the starting
# weapons), later ones the economy's loadout. Prints level -> win rate, mean time, mean health left,
# and the battles that did not end (the autopilot gives up after ten minutes; the goal is none).
#   bench/balance.sh [seeds] [first level] [last level] [parallel runs] [pilot]
set -euo pipefail
cd "$(dirname "$0")/.."
seeds="${1:-20}"
first="${2:-1}"
last="${3:-20}"
jobs="${4:-6}"
pilot="${5:-human}"
economy_from=6
# A hard stop past the autopilot's own ten minutes (the splash and menu come first; sixty frames a second).
frames=$(( (600 + 30) * 60 ))
dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
game=src/Marrowfield.Desktop/bin/Release/net10.0/Marrowfield.dll
results="$(mktemp)"
trap 'rm -f "$results"' EXIT
echo "load: $(cut -d' ' -f1-3 /proc/loadavg); $seeds seeds a level, pilot $pilot, economy loadout from level $economy_from"
for level in $(seq "$first" "$last"); do
    loadout=fresh
    [ "$level" -ge "$economy_from" ] && loadout=economy
    for seed in $(seq "$seeds"); do echo "$level $seed $loadout"; done
done | xargs -P "$jobs" -L 1 sh -c \
    'dotnet "$0" --headless --autoplay --level "$1" --seed "$2" --loadout "$3" --pilot "'"$pilot"'" --frames '"$frames"' 2>/dev/null | grep "^autoplay level" || echo "autoplay level $1 (none): no result"' "$game" \
    >"$results"
printf '%-6s %-14s %9s %10s %12s %8s\n' level scene "won %" "mean s" "health left" "given up"
# Health left is the mean share of full health at the end of the won runs; a run given up (the level
# did not end in the autopilot's time) is counted as lost and also shown on its own, and a run that
# printed no result counts as lost.
sort -t' ' -k3,3n "$results" | awk '
    {
        level = $3; runs[level]++
        if ($4 != "(none):") { scene[level] = $4; gsub(/[():]/, "", scene[level]) }
        t = 0; hm[1] = 0; hm[2] = 0
        for (i = 1; i <= NF; i++) if ($i == "in" || $i == "after") t = $(i + 1)
        time[level] += t
        for (i = 1; i <= NF; i++) if ($i == "health") split($(i + 1), hm, "[/,]")
        if ($5 == "won") {
            wins[level]++
            if (hm[2] > 0) health[level] += hm[1] / hm[2]
        } else if (hm[1] > 0) stalled[level]++
    }
    END {
        for (l in runs) {
            w = wins[l] + 0
            printf "%-6s %-14s %8.0f%% %10.1f %11.0f%% %8d\n", l, scene[l], 100 * w / runs[l], time[l] / runs[l], w ? 100 * health[l] / w : 0, stalled[l]
        }
    }' | sort -n
runs=$(wc -l <"$results")
won=$(grep -c ": won in" "$results" || true)
given_up=$(grep -c "no result" "$results" || true)
given_up=$(( given_up + $(grep ": lost after" "$results" | grep -vc "health 0/" || true) ))
echo "battles run: $runs, won: $won, did not end: $given_up"
