#!/usr/bin/env bash
# Starts two real games headless on one data folder at the same moment, each buying a different
# weapon and then equipping back and forth (every equip saves the weapon file), while a watcher
# looks at the weapon file every millisecond. A run fails when both games played on the folder:
# saves the log says failed, the weapon file seen empty at its real path, or a purchase missing
# from the file both wrote. The game that finds the folder in use should instead refuse at once,
# with one line on standard error and a non-zero exit code, touching nothing.
#   bench/two-games.sh [runs, default 10] [equips a game, default 60] [built game folder]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
equips="${2:-60}"
build="${3:-}"
if [[ -z "$build" ]]; then
    dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
    build=src/Marrowfield.Desktop/bin/Release/net10.0
fi
game="$(cd "$build" && pwd)/Marrowfield.dll"
work="$(mktemp -d)"
trap '[[ -n "${KEEP:-}" ]] || rm -rf "$work"' EXIT
export XDG_CACHE_HOME="$work/cache" DOTNET_CLI_TELEMETRY_OPTOUT=1

content=WeaponCanvas/WeaponPanel/List/ScrollView/Content
# script TAB WEAPON: buys WEAPON in the showroom of TAB, then equips it and the tab's starter in turn.
script() {
    local tab="$1" weapon="$2" starter="$3"
    printf 'click MainMenuCanvas/Store\nclick StoreCanvas/Tabs/%s\nclick %s/%s\nclick WeaponCanvas/WeaponPanel/BuyButton\n' \
        "$tab" "$content" "$weapon"
    for ((i = 0; i < equips; i++)); do
        printf 'click WeaponCanvas/WeaponPanel/EquipButton\nclick %s/%s\n' "$content" "$starter"
        printf 'click WeaponCanvas/WeaponPanel/EquipButton\nclick %s/%s\n' "$content" "$weapon"
    done
    printf 'quit\n'
}
script Assault "Vanguard AR" "AR-7 Marrow" > "$work/a.txt"
script Sniper "Hawkeye DMR" "Longreach" > "$work/b.txt"

# A folder as a finished first run leaves it, with coins for both purchases.
good="$work/good"
mkdir -p "$good"
dotnet "$game" --headless --data-dir "$good" --quit-after 5 >/dev/null 2>&1
python3 - "$good/preferences.json" <<'EOF'
import json, sys
path = sys.argv[1]
prefs = json.load(open(path))
prefs.setdefault("float", {})["Money"] = "100000"
json.dump(prefs, open(path, "w"))
EOF

weapons_file=SaveSystemData/WeaponData/WeaponData.data
printf '| run | exit A | exit B | refused | failed saves of all | empty file seen | Vanguard AR bought | Hawkeye DMR bought |\n|---|---|---|---|---|---|---|---|\n'
shared=0 refused_ok=0
for ((run = 1; run <= runs; run++)); do
    data="$work/run$run"
    rm -rf "$data" && cp -r "$good" "$data"
    python3 - "$data/$weapons_file" 20 > "$work/watch.txt" <<'EOF' &
import os, sys, time
path, seconds = sys.argv[1], float(sys.argv[2])
empty, end = 0, time.monotonic() + seconds
while time.monotonic() < end:
    try:
        if os.stat(path).st_size == 0: empty += 1
    except FileNotFoundError:
        pass
    if os.path.exists(sys.argv[1] + ".stop"): break
    time.sleep(0.0001)
print(empty)
EOF
    watcher=$!
    code_a=0 code_b=0
    timeout 60 dotnet "$game" --headless --data-dir "$data" --script "$work/a.txt" --seed 1 >"$work/a.out" 2>&1 &
    pid_a=$!
    timeout 60 dotnet "$game" --headless --data-dir "$data" --script "$work/b.txt" --seed 2 >"$work/b.out" 2>&1 &
    pid_b=$!
    wait "$pid_a" || code_a=$?
    wait "$pid_b" || code_b=$?
    touch "$data/$weapons_file.stop"
    wait "$watcher" || true
    empty_seen="$(cat "$work/watch.txt")"
    rm -f "$data/$weapons_file.stop"
    # One of the two games finds the folder in use; its line is the only thing it prints.
    refused=no
    for out in "$work/a.out" "$work/b.out"; do
        if [[ "$(wc -l < "$out")" -eq 1 ]] && grep -q "in use" "$out"; then refused=yes; fi
    done
    failed="$(cat "$work/a.out" "$work/b.out" | grep -c "cannot be written" || true)"
    saves="$(cat "$work/a.out" "$work/b.out" | grep -c '{"Weapon":\[ {"Name"' || true)"
    bought() {
        python3 - "$data/$weapons_file" "$1" <<'EOF'
import json, sys
raw = open(sys.argv[1], "rb").read()
start = raw.find(b"{")
try:
    doc = json.loads(raw[start:raw.rfind(b"}") + 1].decode("utf-8"))
    print("yes" if any(w["Name"] == sys.argv[2] and w["isLock"] == "false" for w in doc["Weapon"]) else "no")
except Exception as e:
    print(f"unreadable ({type(e).__name__})")
EOF
    }
    vanguard="$(bought "Vanguard AR")" hawkeye="$(bought "Hawkeye DMR")"
    if [[ "$refused" == yes ]]; then
        # The game that ran alone must have saved everything it did.
        [[ "$failed" -eq 0 && "$empty_seen" -eq 0 && ( "$vanguard" == yes || "$hawkeye" == yes ) ]] && refused_ok=$((refused_ok + 1))
    else
        shared=$((shared + 1))
    fi
    printf '| %d | %d | %d | %s | %s of %s | %s | %s | %s |\n' "$run" "$code_a" "$code_b" "$refused" "$failed" "$saves" "$empty_seen" "$vanguard" "$hawkeye"
done
echo
echo "runs: $runs, both games played on the folder: $shared, second game refused and the first saved all: $refused_ok"
[[ $refused_ok -eq $runs ]]
