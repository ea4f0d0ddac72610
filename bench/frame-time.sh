#!/usr/bin/env bash
# Desktop frame time with crowds of zombies on screen against bare raylib drawing as many lit
# ten-box figures (bench/BareFigures, a plain program with nothing of the game in it), standing in
# the same rows before the same camera; and the first frame of each after the process starts.
# Each run is a real window under Xvfb. The game and the yardstick take turns, run by run, so both
# meet the same load; the load (one-minute average) is written beside every run.
#   bench/frame-time.sh [runs] [N ...]      (default: 3 runs of 0 50 200 500 1000)
# Prints a markdown table: work a frame in ms (mean over 570 frames of 600), medians, the game's
# time over bare raylib's, and the game's time less bare raylib's (for N = 0, the arena's own cost).
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
shift || true
counts=("${@:-0 50 200 500 1000}")
read -r -a counts <<<"${counts[*]}"
dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareFigures -v q -nologo >/dev/null
game=src/Marrowfield.Desktop/bin/Release/net10.0/Marrowfield.dll
bare=bench/BareFigures/bin/Release/net10.0/BareFigures.dll
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
window() { xvfb-run -a -s "-screen 0 1280x720x24" "$@" 2>&1; }
load() { cut -d' ' -f1 /proc/loadavg; }
median() { tr ' ' '\n' | grep -v '^$' | sort -g | awk '{v[NR]=$1} END {if (NR == 0) print "-"; else if (NR % 2) print v[(NR+1)/2]; else print (v[NR/2]+v[NR/2+1])/2}'; }
work() { sed -nE 's/.*work mean ([0-9.]+) ms.*/\1/p' | head -1; }
camera="--fov 60 --eye-height 2.6 --pitch 15"

echo "Machine: $(nproc) threads; $(window glxinfo -B 2>/dev/null | sed -n 's/.*OpenGL renderer string: //p' || true)"
echo
echo "| N | game runs (ms) | bare runs (ms) | game median | bare median | game / bare | game − bare | load at runs |"
echo "|---|---|---|---|---|---|---|---|"
for n in "${counts[@]}"; do
    g=() b=() l=()
    for _ in $(seq "$runs"); do
        l+=("$(load)")
        out="$(window dotnet "$game" --probe "zombies=$n" --data-dir "$data" || true)"
        g+=("$(work <<<"$out")")
        cam="$(sed -nE 's/.*camera (--fov .*)$/\1/p' <<<"$out" | head -1)"
        [ -n "$cam" ] && camera="$cam"
        l+=("$(load)")
        # shellcheck disable=SC2086
        b+=("$(window dotnet "$bare" figures "$n" $camera | work)")
    done
    gm="$(median <<<"${g[*]}")" bm="$(median <<<"${b[*]}")"
    ratio="$(awk -v g="$gm" -v b="$bm" 'BEGIN { if (b > 0) printf "%.2f", g / b; else print "-" }')"
    less="$(awk -v g="$gm" -v b="$bm" 'BEGIN { printf "%.2f", g - b }')"
    echo "| $n | ${g[*]} | ${b[*]} | $gm | $bm | $ratio | $less | ${l[*]} |"
done

echo
echo "| first frame after process start | game runs (s) | bare runs (s) | game median | bare median | game / bare | load at runs |"
echo "|---|---|---|---|---|---|---|"
g=() b=() l=()
for _ in $(seq "$runs"); do
    l+=("$(load)")
    g+=("$(window dotnet "$game" --frames 3 --data-dir "$(mktemp -d -p "$data")" | sed -nE "s/.*First frame of scene '[^']*' drawn ([0-9.]+) s.*/\1/p" | head -1)")
    l+=("$(load)")
    b+=("$(window dotnet "$bare" first-frame | sed -nE 's/.*drawn ([0-9.]+) s.*/\1/p')")
done
gm="$(median <<<"${g[*]}")" bm="$(median <<<"${b[*]}")"
ratio="$(awk -v g="$gm" -v b="$bm" 'BEGIN { if (b > 0) printf "%.2f", g / b; else print "-" }')"
echo "| splash / bare window | ${g[*]} | ${b[*]} | $gm | $bm | $ratio | ${l[*]} |"
