#!/usr/bin/env bash
# Kills the real game with SIGKILL in the middle of purchases, again and again, and checks every folder
# it leaves: started again, the player owns a thing exactly when its coins are gone. The game runs
# headless on a copy of a folder with a million coins and plays a QA script that buys weapons,
# upgrades, skins, characters and wardrobe items back to back; each copy is killed at a random moment
# of that script. Then the near-full disk: a small filesystem with two pages free, where a purchase
# must be refused with the notice and the coins kept.
#   bench/purchase-kills.sh [kills, default 400] [parallel runs, default 4] [seed, default 1]
set -euo pipefail
cd "$(dirname "$0")/.."
kills="${1:-400}"
parallel="${2:-4}"
seed="${3:-1}"
coins=1000000

dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/Marrowfield.Bench -v q -nologo >/dev/null
game=src/Marrowfield.Desktop/bin/Release/net10.0/Marrowfield.dll
bench=bench/Marrowfield.Bench/bin/Release/net10.0/Marrowfield.Bench.dll
work="$(mktemp -d)"
cleanup() {
    [[ -n "${disk:-}" ]] && mountpoint -q "$disk" && umount "$disk"
    rm -rf "$work"
}
trap cleanup EXIT
export XDG_CACHE_HOME="$work/cache" DOTNET_CLI_TELEMETRY_OPTOUT=1

# A folder as a finished first run leaves it, with coins to spend.
start="$work/start"
mkdir -p "$start"
dotnet "$game" --headless --data-dir "$start" --quit-after 5 >/dev/null 2>&1
set_coins() {
    python3 - "$1/preferences.json" "$2" <<'EOF'
import json, sys
path, coins = sys.argv[1], sys.argv[2]
prefs = json.load(open(path))
prefs.setdefault("float", {})["Money"] = coins
json.dump(prefs, open(path, "w"))
EOF
}
set_coins "$start" "$coins"

# The purchases, one click each after the way to them.
panel=WeaponCanvas/WeaponPanel
list=$panel/List/ScrollView/Content
skins=WeaponCanvas/SkinPanel
roster=CharacterCanvas/CharacterSelectPanel
wardrobe=CharacterCanvas/CharacterCustomizationPanel
script="$work/purchases.qa"
{
    echo "wait 4"
    echo "click MainMenuCanvas/Store"
    for tab in Assault Sniper "Shot Gun" "Machine Gun"; do
        echo "click StoreCanvas/Tabs/$tab"
        # The equipped weapon: its upgrades, then every skin in turn (buying the locked ones).
        for _ in 1 2 3; do echo "click $panel/UpgradeButton"; done
        echo "click $panel/SkinButton"
        for _ in 1 2 3; do echo "click $skins/NextSkin"; echo "click $skins/ButtonBuySkin"; done
        echo "click WeaponCanvas/Back"
        echo "click WeaponCanvas/Back"
    done
    echo "click StoreCanvas/Tabs/Assault"
    for weapon in "Vanguard AR" "K9 Bullpup"; do
        echo "click $list/$weapon"
        echo "click $panel/BuyButton"
        for _ in 1 2 3 4; do echo "click $panel/UpgradeButton"; done
    done
    echo "click WeaponCanvas/Back"
    echo "click StoreCanvas/Tabs/Heroes"
    for hero in Mara Vex Hollis; do echo "click $roster/List/ScrollView/Content/$hero"; echo "click $roster/Buy_Customization"; done
    echo "click $roster/List/ScrollView/Content/Rook"
    echo "click $roster/Buy_Customization"
    for category in Hats Glasses; do
        echo "click $wardrobe/Types/ScrollView/Content/$category"
        for item in 0 1 2; do echo "click $wardrobe/Items/ScrollView/Content/Item$item"; echo "click $wardrobe/BuyCustomizedButton"; done
    done
    echo "wait 1"
    echo "quit"
} > "$script"

run_game() { # run_game FOLDER: plays the purchases there; its exit code
    dotnet "$game" --headless --data-dir "$1" --seed 1 --script "$script" >"$1.out" 2>&1
}

# When the purchases begin (the script cut before its first purchase) and how long the whole script
# takes, unkilled; each run is killed at a random moment from a little before the first to a little
# after the last, so most kills fall among the purchases.
timed() { # timed SCRIPT: seconds a run of it takes on a copy of the start, failing when the run does
    local dir="$work/timed" t0 t1
    rm -rf "$dir" && cp -r "$start" "$dir"
    t0=$(date +%s.%N)
    if ! dotnet "$game" --headless --data-dir "$dir" --seed 1 --script "$1" >"$dir.out" 2>&1; then
        echo "the purchase script fails unkilled:" >&2; grep -v '^\[info\] {' "$dir.out" | tail -5 >&2; return 1
    fi
    t1=$(date +%s.%N)
    python3 -c "print(f'{$t1 - $t0:.3f}')"
}
prefix="$work/prefix.qa"
{ sed -n '0,/UpgradeButton/p' "$script" | head -n -1; echo quit; } > "$prefix"
timed "$prefix" >/dev/null
first=$(timed "$prefix")
whole=$(timed "$script")
read -r from to < <(python3 -c "print(f'{$first * 0.9:.3f} {$whole * 1.2:.3f}')")
echo "unkilled, the purchases run from ${first} s to ${whole} s; each run is killed at a random moment from ${from} s to ${to} s"
dotnet "$bench" purchases "$start" "$work/timed" 2>>"$work/bench.err" | tail -1

# kill_one N: copies the start, runs the game there and SIGKILLs it after a random delay; notes whether
# the kill left a purchase part-way on disk (a journal, or a file whose write it cut short).
kill_one() {
    local n="$1" dir="$work/run$1"
    cp -r "$start" "$dir"
    local delay
    delay=$(python3 -c "import random; r = random.Random('$seed:$n'); print(f'{r.uniform($from, $to):.3f}')")
    # Started directly, so $! is the game's own process.
    dotnet "$game" --headless --data-dir "$dir" --seed 1 --script "$script" >"$dir.out" 2>&1 &
    local pid=$!
    sleep "$delay"
    if kill -KILL "$pid" 2>/dev/null; then
        wait "$pid" 2>/dev/null || true
        echo "$n killed"
    else
        wait "$pid" 2>/dev/null || true
        echo "$n finished"
    fi
    if compgen -G "$dir/SaveSystemData/*.journal" >/dev/null || [[ -n "$(find "$dir" -name '.*.tmp' -print -quit)" ]]; then
        touch "$dir.inside"
    fi
}
export -f kill_one
export work start seed from to game script

# Runs in batches until enough runs were killed (a run that ends before its moment is no kill).
: > "$work/kills.txt"
runs=0
while (( $(grep -c killed "$work/kills.txt" || true) < kills && runs < 3 * kills )); do
    missing=$(( kills - $(grep -c killed "$work/kills.txt" || true) ))
    seq $((runs + 1)) $((runs + missing)) | xargs -P "$parallel" -I{} bash -c 'kill_one {}' >> "$work/kills.txt"
    runs=$((runs + missing))
done
killed=$(grep -c killed "$work/kills.txt" || true)
finished=$(grep -c finished "$work/kills.txt" || true)
dirs=()
for n in $(grep killed "$work/kills.txt" | cut -d' ' -f1 | sort -n); do dirs+=("$work/run$n"); done
dotnet "$bench" purchases "$start" "${dirs[@]}" > "$work/check.txt" 2>>"$work/bench.err" || true
inconsistent=0 consistent=0 inside=0
for dir in "${dirs[@]}"; do
    n="${dir##*/run}"
    line="$(grep -F "$work/run$n:" "$work/check.txt")"
    bad=0
    [[ "$line" == *INCONSISTENT* ]] && bad=1
    if [[ $bad -eq 1 ]]; then inconsistent=$((inconsistent + 1)); else consistent=$((consistent + 1)); fi
    if [[ -e "$work/run$n.inside" || $bad -eq 1 ]]; then inside=$((inside + 1)); fi
done
grep INCONSISTENT "$work/check.txt" | head -5 || true
# What the restart (the check's own start of each folder) did with a journal a kill left.
completed=$(cat "${dirs[@]/%//Player.log}" 2>/dev/null | grep -c "left unfinished.*is completed" || true)
dropped=$(cat "${dirs[@]/%//Player.log}" 2>/dev/null | grep -c "left unfinished.*is dropped" || true)
echo "kills: $killed (and $finished runs that ended before their kill), consistent: $consistent, inconsistent: $inconsistent, fell inside a purchase: $inside (journals the restart completed: $completed, dropped: $dropped)"

# The near-full disk: a small filesystem of its own holds the data folder, and is filled to leave a
# few pages free just before the weapon is bought.
disk="$work/disk"
mkdir -p "$disk"
if mount -t tmpfs -o size=4m tmpfs "$disk" 2>/dev/null; then
    echo "a purchase on a nearly full disk (a 4 MiB tmpfs, pages of 4 KiB):"
    dotnet "$bench" full-disk "$disk" 0 1 2 3 4 8 2>>"$work/bench.err" || true
else
    echo "no near-full disk: mounting a tmpfs needs root"
fi
