#!/usr/bin/env bash
# Starts the real game headless on damaged data folders, one damage a run, for every file it reads at
# start-up, and checks each run reaches the main menu, keeps the damaged file aside and writes nothing
# outside its data folder. Damage: seeded random bytes, truncated, bit-flipped, empty, a named pipe, a
# directory, a link to /dev/zero, a link to a file outside the folder. Each run has a cache folder of
# its own (XDG_CACHE_HOME), where the game may keep its start-up record and nothing else.
#   bench/startup-corpus.sh [seed] [built game folder, default: this tree's Release build]
set -euo pipefail
cd "$(dirname "$0")/.."
seed="${1:-1}"
build="${2:-}"
if [[ -z "$build" ]]; then
    dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
    build=src/Marrowfield.Desktop/bin/Release/net10.0
fi
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# A copy of the build, so damage to the shipped advert settings touches nothing in the tree.
cp -r "$build" "$work/game"
adverts="$work/game/content/ads/adverts.json"
cp "$adverts" "$work/adverts.good"

# A folder as a finished first run leaves it.
good="$work/good"
mkdir -p "$good"
XDG_CACHE_HOME="$work/cache" dotnet "$work/game/Marrowfield.dll" --headless --data-dir "$good" --quit-after 5 >/dev/null 2>&1

files=(preferences.json
       SaveSystemData/CharacterData/CharacterData.data
       SaveSystemData/WeaponData/WeaponData.data
       SaveSystemData/LevelData/LevelData.data
       adverts.json)
damages=(random truncated bit-flipped empty pipe directory link-to-dev-zero link-outside)
# Names the game writes: a link planted there must be replaced, never written through.
planted=(Player.log Player-prev.log Marrowfield.lock .preferences.json.tmp SaveSystemData/LevelData/.LevelData.data.tmp
         SaveSystemData/CharacterData/.CharacterData.data.tmp)

# damage FILE KIND: damages FILE in place (seeded, so a run repeats).
damage() {
    local file="$1" kind="$2"
    case "$kind" in
        random|truncated|bit-flipped)
            python3 - "$file" "$kind" "$seed" <<'EOF'
import random, sys
path, kind, seed = sys.argv[1], sys.argv[2], int(sys.argv[3])
rng = random.Random(f"{seed}:{path.rsplit('/', 1)[-1]}:{kind}")
data = bytearray(open(path, "rb").read())
if kind == "random":
    data = bytearray(rng.randrange(256) for _ in range(300))
elif kind == "truncated":
    data = data[: len(data) // 2]
else:
    for _ in range(8):
        i = rng.randrange(len(data))
        data[i] ^= 1 << rng.randrange(8)
open(path, "wb").write(bytes(data))
EOF
            ;;
        empty) : > "$file" ;;
        pipe) rm -f "$file"; mkfifo "$file" ;;
        directory) rm -f "$file"; mkdir -p "$file/inside" ;;
        link-to-dev-zero) rm -f "$file"; ln -s /dev/zero "$file" ;;
        link-outside|planted-link) rm -f "$file"; ln -s "$outside/victim.txt" "$file" ;;
    esac
}

printf '| file | damage | reached menu | kept aside | wrote outside |\n|---|---|---|---|---|\n'
failures=0
cases=()
for rel in "${files[@]}"; do for kind in "${damages[@]}"; do cases+=("$rel:$kind"); done; done
for rel in "${planted[@]}"; do cases+=("$rel:planted-link"); done
for entry in "${cases[@]}"; do
    rel="${entry%:*}" kind="${entry##*:}"
    case_dir="$work/case"
    rm -rf "$case_dir" && mkdir -p "$case_dir"
    data="$case_dir/data" home="$case_dir/home" outside="$case_dir/outside" here="$case_dir/cwd" cache="$case_dir/cache"
    cp -r "$good" "$data"
    mkdir -p "$home" "$outside" "$here" "$cache"
    echo "not the game's to touch" > "$outside/victim.txt"
    rm -rf "$adverts" && cp "$work/adverts.good" "$adverts"
    if [[ "$rel" == adverts.json ]]; then target="$adverts"; else target="$data/$rel"; fi
    damage "$target" "$kind"
    touch "$case_dir/marker"
    sleep 0.01
    code=0
    (cd "$here" && HOME="$home" XDG_DATA_HOME="$home/.local/share" XDG_CACHE_HOME="$cache" DOTNET_CLI_TELEMETRY_OPTOUT=1 \
        timeout 20 dotnet "$work/game/Marrowfield.dll" --headless --data-dir "$data" --quit-after 5 >"$case_dir/out.txt" 2>&1) || code=$?
    log="$data/Player.log"
    reached=no
    if [[ $code -eq 0 ]] && grep -q "Loaded scene 'MainMenu'" "$log" 2>/dev/null; then reached=yes; fi
    if [[ "$kind" == planted-link ]]; then
        aside=n/a
    elif [[ "$rel" == adverts.json ]]; then
        aside=n/a
        if grep -q "adverts are off" "$log" 2>/dev/null; then aside="adverts off"; fi
        if [[ "$kind" == bit-flipped ]] && ! grep -q "adverts are off" "$log" 2>/dev/null; then aside="still valid"; fi
    elif compgen -G "$data/$rel*.corrupt" >/dev/null; then aside=yes
    elif ! grep -q "\[error\].*$rel" "$log" 2>/dev/null; then aside="still valid"
    else aside=no
    fi
    written="$(find "$home" "$here" "$outside" "$work/game" -newer "$case_dir/marker" ! -type d 2>/dev/null | head -3 | tr '\n' ' ')"
    [[ "$(cat "$outside/victim.txt")" == "not the game's to touch" ]] || written+="victim.txt changed"
    # The cache folder may hold the start-up record, and nothing else once the run has ended.
    written+="$(find "$cache" -mindepth 1 ! -path "$cache/Marrowfield" ! -path "$cache/Marrowfield/headless.jitprofile" 2>/dev/null | head -3 | tr '\n' ' ')"
    outside_note=no
    [[ -n "$written" ]] && outside_note="YES: $written"
    if [[ "$reached" != yes || "$aside" == no || "$outside_note" != no ]]; then failures=$((failures + 1)); fi
    [[ "$code" -ne 0 ]] && reached+=" (exit $code)"
    printf '| %s | %s | %s | %s | %s |\n' "$rel" "$kind" "$reached" "$aside" "$outside_note"
done
echo
echo "cases: ${#cases[@]}, failing: $failures"
[[ $failures -eq 0 ]]
