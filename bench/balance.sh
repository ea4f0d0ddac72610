#!/usr/bin/env bash
# The balance tables: the autopilot plays every level of the first region headless with each pilot
# named, over a number of seeds each, in parallel. Levels 1-5 use a fresh save (the starting weapons),
# later ones the economy's loadout. Prints, per pilot, level -> win rate, mean time, mean health left,
# and the battles that did not end (the autopilot gives up after ten minutes; the goal is none), and
# writes the measured rows into that pilot's table in ECONOMY.md (between its "balance PILOT" marks)
# when the run is of 20 seeds, the tables' own count.
#   bench/balance.sh [seeds] [first level] [last level] [parallel runs] [pilots]
# pilots: human, perfect, newcomer, or several joined by commas (default newcomer,human).
set -euo pipefail
cd "$(dirname "$0")/.."
seeds="${1:-20}"
first="${2:-1}"
last="${3:-20}"
jobs="${4:-6}"
pilots="${5:-newcomer,human}"
economy_from=6
economy=src/Marrowfield.Game/Catalogue/ECONOMY.md
for pilot in ${pilots//,/ }; do
    case "$pilot" in human | perfect | newcomer) ;; *) echo "unknown pilot '$pilot': human, perfect or newcomer" >&2; exit 1 ;; esac
done
# A hard stop past the autopilot's own ten minutes (the splash and menu come first; sixty frames a second).
frames=$(( (600 + 30) * 60 ))
dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
game=src/Marrowfield.Desktop/bin/Release/net10.0/Marrowfield.dll
results="$(mktemp)"
table="$(mktemp)"
trap 'rm -f "$results" "$table" "$economy.balance.$$"' EXIT
echo "load: $(cut -d' ' -f1-3 /proc/loadavg); $seeds seeds a level, pilots $pilots, economy loadout from level $economy_from"
for pilot in ${pilots//,/ }; do
    for level in $(seq "$first" "$last"); do
        loadout=fresh
        [ "$level" -ge "$economy_from" ] && loadout=economy
        for seed in $(seq "$seeds"); do echo "$pilot $level $seed $loadout"; done
    done
done | xargs -P "$jobs" -L 1 sh -c \
    'line=$(dotnet "$0" --headless --autoplay --pilot "$1" --level "$2" --seed "$3" --loadout "$4" --frames '"$frames"' 2>/dev/null | grep "^autoplay level" || echo "autoplay level $2 (none): no result"); echo "$1 $line"' "$game" \
    >"$results"

for pilot in ${pilots//,/ }; do
    echo
    echo "pilot $pilot"
    printf '%-6s %-14s %9s %10s %12s %8s\n' level scene "won %" "mean s" "health left" "given up"
    # Health left is the mean share of full health at the end of the won runs; a run given up (the
    # level did not end in the autopilot's time) is counted as lost and also shown on its own, and a
    # run that printed no result counts as lost. Each row is also kept as "level|scene|won|time|health|given up".
    grep "^$pilot " "$results" | cut -d' ' -f2- | sort -t' ' -k3,3n | awk -v table="$table" -v economy_from="$economy_from" '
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
            printf "" > table
            for (l in runs) {
                w = wins[l] + 0
                printf "%-6s %-14s %8.0f%% %10.1f %11.0f%% %8d\n", l, scene[l], 100 * w / runs[l], time[l] / runs[l], w ? 100 * health[l] / w : 0, stalled[l]
                printf "%d|%s|%.0f%%|%.1f|%.0f%%|%d\n", l, scene[l], 100 * w / runs[l], time[l] / runs[l], w ? 100 * health[l] / w : 0, stalled[l] > table
            }
        }' | sort -n
    # The pilot's table in ECONOMY.md: its measured rows replace those of the same levels, the others stay.
    if [ "$seeds" -ne 20 ]; then
        echo "not written to $economy: its tables are of 20 seeds a level"
    elif grep -q "^<!-- balance $pilot -->$" "$economy"; then
        awk -v pilot="$pilot" -v table="$table" -v economy_from="$economy_from" '
            BEGIN {
                FS = "|"
                while ((getline row < table) > 0) { split(row, f, "|"); fresh[f[1]] = row }
            }
            # The level names and weapons come from the table of region 0.
            /^## / { region = $0 == "## Region 0" }
            region && /^\| [0-9]+ \| / { name[$2 + 0] = $3; weapon[$2 + 0] = $5 }
            $0 == "<!-- balance " pilot " -->" { inside = 1; print; next }
            inside && $0 == "<!-- /balance " pilot " -->" {
                print "| # | Level | Scene | Weapon | Loadout | Won | Mean time (s) | Health left | Did not end |"
                print "|---|---|---|---|---|---|---|---|---|"
                for (l = 1; l <= 99; l++) {
                    if (l in fresh) {
                        split(fresh[l], f, "|")
                        printf "| %d |%s| %s |%s| %s | %s | %s | %s | %s |\n", l, name[l], f[2], weapon[l], (l >= economy_from ? "economy" : "starting weapons"), f[3], f[4], f[5], f[6]
                    } else if (l in kept) print kept[l]
                }
                inside = 0; print; next
            }
            inside { split($0, c, "|"); if (c[2] + 0 > 0) kept[c[2] + 0] = $0; next }
            { print }' "$economy" >"$economy.balance.$$"
        mv "$economy.balance.$$" "$economy"
        echo "rows written to $economy"
    fi
    runs=$(grep -c "^$pilot " "$results" || true)
    won=$(grep "^$pilot " "$results" | grep -c ": won in" || true)
    given_up=$(grep "^$pilot " "$results" | grep -c "no result" || true)
    given_up=$(( given_up + $(grep "^$pilot " "$results" | grep ": lost after" | grep -vc "health 0/" || true) ))
    echo "battles run: $runs, won: $won, did not end: $given_up"
done
