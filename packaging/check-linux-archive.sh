#!/usr/bin/env bash
# Checks a Linux archive as a player would use it: unpacked into a clean folder, started headless
# and in a window with no .NET SDK on the path, installed (over an older version, into folders with
# spaces, by HOME and by XDG_DATA_HOME), its desktop entry validated, started by its launcher from
# another folder, and uninstalled, leaving exactly what was there before and the player's saves.
# Usage: packaging/check-linux-archive.sh ARCHIVE.tar.gz      (prints "ok: ..." a step; exit 1 on a fault)
set -euo pipefail
archive=$(realpath "${1:?usage: check-linux-archive.sh ARCHIVE.tar.gz}")
t=$(mktemp -d)
trap 'rm -rf "$t"' EXIT

ok() { echo "ok: $*"; }

# PATH for every run below: the plain tools install.sh and uninstall.sh use, and nothing of .NET.
tools=$t/tools
mkdir -p "$tools"
for tool in sh cat cp mv rm rmdir mkdir mktemp chmod touch sed awk grep cmp id dirname sort head; do
  ln -s "$(command -v "$tool")" "$tools/$tool"
done
# The game's own log lines go to a file, shown when a step fails.
games=$t/games.log
run() { env -i PATH="$tools" "$@" 2>>"$games"; }
fail() { echo "FAILED: $*" >&2; tail -n 20 "$games" >&2 2>/dev/null || true; exit 1; }

unpacked="$t/unpacked here"
mkdir -p "$unpacked"
tar -xzf "$archive" -C "$unpacked"
game_dir=$(find "$unpacked" -mindepth 1 -maxdepth 1 -type d)
version=$(cat "$game_dir/VERSION")
for f in Marrowfield libraylib.so content/ads/adverts.json fonts/LICENSE licenses/raylib.txt \
  licenses/dotnet-runtime-LICENSE.txt licenses/dotnet-runtime-THIRD-PARTY-NOTICES.txt licenses/System.CommandLine.txt \
  marrowfield.desktop icons/marrowfield-16.png icons/marrowfield-256.png install.sh uninstall.sh; do
  [[ -f $game_dir/$f ]] || fail "the archive has no $f"
done
ok "unpacked $(basename "$game_dir") with the game, raylib, content, fonts, licences, desktop entry and icons"

home="$t/home of a player"
mkdir -p "$home/.local/share/applications"
echo "[Desktop Entry]" >"$home/.local/share/applications/other.desktop"
cd /
# The loader's record of every library the game opened: its own, or the system's (never a .NET installed on the machine).
run HOME="$home" LD_DEBUG=files LD_DEBUG_OUTPUT="$t/loaded" "$game_dir/Marrowfield" --headless --frames 120 --data-dir "$t/data" \
  || fail "the unpacked game did not run headless"
[[ -s $t/data/Player.log ]] || fail "the unpacked game wrote no Player.log"
loaded=$(sed -n 's/.*calling init: //p' "$t"/loaded.* | LC_ALL=C sort -u)
grep -qxF "$game_dir/libcoreclr.so" <<<"$loaded" || fail "the runtime was not loaded from the game's own folder: $loaded"
system=$(grep -vF "$game_dir/" <<<"$loaded" || true)
foreign=$(grep -v -E '^(/usr)?/lib(64)?/' <<<"$system" || true)
[[ -z $foreign ]] || fail "the game loaded libraries from outside its folder and the system's: $foreign"
ok "the unpacked game loads its runtime from its own folder, and from the system only $(xargs -n 1 basename <<<"$system" | tr '\n' ' ')"
out=$(run HOME="$home" "$game_dir/Marrowfield" --headless --autoplay --level 1 --seed 1 --data-dir "$t/autoplay")
[[ $out == "autoplay level 1 "* ]] || fail "the unpacked game's autoplay printed '$out'"
ok "the unpacked game runs headless without the SDK: $out"

if command -v xvfb-run >/dev/null; then
  shot=$t/window.png
  timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" sh -c 'exec env -i PATH="$1" HOME="$2" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$3" --scene Demo --screenshot "$4" --frames 60 --data-dir "$5"' \
    sh "$tools" "$home" "$game_dir/Marrowfield" "$shot" "$t/window-data" >/dev/null 2>>"$games" || fail "the unpacked game did not open a window"
  [[ -s $shot ]] || fail "the unpacked game's window left no screenshot"
  ok "the unpacked game draws in a window under Xvfb"
else
  echo "skipped: no xvfb-run here, so the window is not tried"
fi

# What the home holds before any install; after the uninstall only the game's own data and cache may be new.
listing() { (cd "$home" && find . | LC_ALL=C sort | grep -v -e '^\./\.local/share/Marrowfield' -e '^\./\.cache'); }
before=$(listing)

older="$t/older copy"
cp -R "$game_dir" "$older"
echo "0.0.1-older" >"$older/VERSION"
run HOME="$home" "$older/install.sh" >/dev/null || fail "the older copy did not install"
log=$(run HOME="$home" "$game_dir/install.sh") || fail "install.sh failed: $log"
data=$home/.local/share
root=$data/marrowfield-game
[[ -x $root/$version/Marrowfield && ! -e $root/0.0.1-older ]] || fail "the install did not replace the older version: $(ls "$root")"
grep -q "replaced version 0.0.1-older" <<<"$log" || fail "install.sh did not say it replaced the older version"
for f in "$home/.local/bin/marrowfield" "$data/applications/marrowfield.desktop" "$data/icons/hicolor/16x16/apps/marrowfield.png" \
  "$data/icons/hicolor/256x256/apps/marrowfield.png"; do
  [[ -f $f ]] || fail "install.sh did not write $f"
done
grep -qF "'$root/$version/Marrowfield'" "$home/.local/bin/marrowfield" || fail "the launcher does not start the installed version"
ok "installed $version over 0.0.1-older into $root"
if command -v desktop-file-validate >/dev/null; then
  desktop-file-validate "$data/applications/marrowfield.desktop" || fail "the installed desktop entry is not valid"
  ok "the installed desktop entry is valid (desktop-file-validate)"
else
  echo "skipped: no desktop-file-validate here"
fi

cd "$t"
out=$(run HOME="$home" "$home/.local/bin/marrowfield" --headless --autoplay --level 2 --seed 2 --data-dir "$t/launched") || fail "the launcher did not start the game"
[[ $out == "autoplay level 2 "* ]] || fail "the launcher's autoplay printed '$out'"
run HOME="$home" "$home/.local/bin/marrowfield" --headless --frames 60 >/dev/null 2>&1 || fail "the launcher did not start the game on the player's data folder"
[[ -s $data/Marrowfield/preferences.json ]] || fail "the installed game wrote no save in $data/Marrowfield"
ok "the launcher starts the game from another folder: $out"

log=$(run HOME="$home" "$root/$version/uninstall.sh") || fail "uninstall.sh failed: $log"
grep -q "saves and settings in $data/Marrowfield are kept" <<<"$log" || fail "uninstall.sh did not say the saves are kept"
[[ -s $data/Marrowfield/preferences.json ]] || fail "uninstall.sh removed the player's saves"
after=$(listing)
[[ $after == "$before" ]] || fail "uninstall.sh did not leave the home as it was: $(diff <(echo "$before") <(echo "$after") || true)"
ok "uninstalled: the home is as it was, with the player's saves kept"

# A file of someone else's where the launcher goes is refused, and nothing is changed.
mkdir -p "$home/.local/bin"
echo "#!/bin/sh" >"$home/.local/bin/marrowfield"
if log=$(env -i PATH="$tools" HOME="$home" "$game_dir/install.sh" 2>&1); then fail "install.sh wrote over a launcher it did not write"; fi
[[ ! -e $root && $(cat "$home/.local/bin/marrowfield") == "#!/bin/sh" ]] || fail "a refused install changed something"
log=$(tail -n 1 <<<"$log")
ok "a launcher install.sh did not write is refused: ${log#install.sh: }"
rm -rf "$home/.local/bin"

xdg="$t/xdg data home"
run HOME="$home" XDG_DATA_HOME="$xdg" "$game_dir/install.sh" >/dev/null || fail "install.sh failed with XDG_DATA_HOME"
[[ -x $xdg/marrowfield-game/$version/Marrowfield && -f $xdg/applications/marrowfield.desktop && ! -e $root ]] || fail "install.sh did not honour XDG_DATA_HOME"
run HOME="$home" XDG_DATA_HOME="$xdg" "$game_dir/uninstall.sh" >/dev/null || fail "uninstall.sh failed with XDG_DATA_HOME"
[[ ! -e $xdg && ! -e $home/.local/bin ]] || fail "uninstall.sh left behind: $(cd "$t" && find "$xdg" "$home/.local/bin" 2>/dev/null)"
ok "XDG_DATA_HOME is honoured by install.sh and uninstall.sh"
