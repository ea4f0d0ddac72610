#!/bin/sh
# Installs this copy of Marrowfield for the current user alone, without root: the game in
# $XDG_DATA_HOME/marrowfield-game/VERSION, a launcher in ~/.local/bin, the desktop entry and the
# icons under $XDG_DATA_HOME. An install of any version replaces the one before; uninstall.sh
# undoes it. The player's saves are never touched.
set -eu

say() { printf '%s\n' "$*"; }
fail() { printf 'install.sh: %s\n' "$*" >&2; exit 1; }

case ${1:-} in
  '') ;;
  -h | --help) say "Usage: install.sh   (installs the game beside this script for you alone; takes no options)"; exit 0 ;;
  *) fail "Unknown argument '$1': install.sh takes none (see --help)." ;;
esac

here=$(cd -- "$(dirname -- "$0")" && pwd -P)
. "$here/install-paths.sh"

[ -f "$here/Marrowfield" ] && [ -x "$here/Marrowfield" ] || fail "$here holds no game (Marrowfield is missing); run the install.sh of an unpacked archive."
[ -f "$here/marrowfield.desktop" ] || fail "$here/marrowfield.desktop is missing; the archive is incomplete."
version=$(cat "$here/VERSION" 2>/dev/null || true)
valid_version "$version" || fail "$here/VERSION does not hold a version ('$version')."
set -- "$here"/icons/marrowfield-*.png
[ -f "$1" ] || fail "$here/icons holds no icon; the archive is incomplete."
[ "$(id -u)" -ne 0 ] || say "Note: you are root, so the game goes into root's own folders under $HOME."

previous=$(recorded_version)

# Refuse, before anything changes, to write over what this installer did not put there.
if present "$launcher" && ! ours "$launcher" "$launcher_mark"; then
  fail "$launcher is there and not a launcher this installer wrote; move it away, then run install.sh again."
fi
if present "$entry" && ! ours "$entry" "$entry_mark"; then
  fail "$entry is there and not a desktop entry this installer wrote; move it away, then run install.sh again."
fi
for png in "$@"; do
  size=${png##*-}
  size=${size%.png}
  target=$(icon_path "$size")
  present "$target" || continue
  cmp -s "$target" "$png" && continue
  [ -n "$previous" ] && cmp -s "$target" "$root/$previous/icons/marrowfield-$size.png" && continue
  fail "$target is there and not an icon this installer put there; move it away, then run install.sh again."
done

# Folders made here are recorded, so that uninstall.sh takes away exactly those (once empty).
made=""
make_dir() {
  [ -d "$1" ] && return 0
  present "$1" && fail "$1 is in the way: it is not a folder."
  make_dir "$(dirname -- "$1")"
  mkdir -- "$1"
  made="$made$1$nl"
}
make_dir "$root"
make_dir "$bin_dir"
make_dir "$(dirname -- "$entry")"
for png in "$@"; do
  size=${png##*-}
  make_dir "$(dirname -- "$(icon_path "${size%.png}")")"
done

# Copies left by an install or uninstall that was stopped half-way.
rm -rf -- "$root"/.install.* "$root"/.replaced.*

# The new copy is laid beside the old one, then swapped in.
fresh=$(mktemp -d "$root/.install.XXXXXX")
cp -R -- "$here/." "$fresh/"
chmod 755 "$fresh"
if present "$root/$version"; then mv -- "$root/$version" "$root/.replaced.$$"; fi
mv -- "$fresh" "$root/$version"
rm -rf -- "$root/.replaced.$$"
game=$root/$version/Marrowfield

# Each file is written beside its place and renamed into it, so none is ever half-written.
quoted=$(printf '%s' "$game" | sed "s/'/'\\\\''/g")
printf '#!/bin/sh\n%s\nexec '\''%s'\'' "$@"\n' "$launcher_mark" "$quoted" >"$launcher.new.$$"
chmod 755 "$launcher.new.$$"
mv -f -- "$launcher.new.$$" "$launcher"

# A desktop entry's Exec: the path in double quotes with \ " ` $ escaped, % doubled, then every \ doubled again.
exec_line=$(printf '%s' "$game" | sed 's/[\\"`$]/\\&/g')
exec_line=$(printf '"%s"' "$exec_line" | sed -e 's/%/%%/g' -e 's/\\/\\\\/g')
EXEC_LINE=$exec_line MARK=$entry_mark awk '/^Exec=/ { print "Exec=" ENVIRON["EXEC_LINE"]; next } { print } END { print ENVIRON["MARK"] }' \
  "$here/marrowfield.desktop" >"$entry.new.$$"
mv -f -- "$entry.new.$$" "$entry"

for png in "$@"; do
  size=${png##*-}
  target=$(icon_path "${size%.png}")
  cp -- "$png" "$target.new.$$"
  mv -f -- "$target.new.$$" "$target"
done
touch -- "$icon_theme" 2>/dev/null || true

{
  printf 'version %s\n' "$version"
  { recorded_dirs; printf '%s' "$made"; } | awk 'NF && !seen[$0]++ { print "dir " $0 }'
} >"$record.new.$$"
mv -f -- "$record.new.$$" "$record"

if [ -n "$previous" ] && [ "$previous" != "$version" ]; then
  rm -rf -- "${root:?}/$previous"
  say "Marrowfield $version replaced version $previous."
fi
say "Marrowfield $version is installed for you:"
say "  the game       $root/$version"
say "  launcher       $launcher"
say "  desktop entry  $entry"
say "  icons          $icon_theme/<size>/apps/marrowfield.png"
say "Start it from your desktop's menu, or run: marrowfield"
case ":${PATH:-}:" in *":$bin_dir:"*) ;; *) say "($bin_dir is not on your PATH: run $launcher, or add that folder to PATH.)" ;; esac
say "Your saves and settings live in $saves; $root/$version/uninstall.sh removes the game and keeps them."
