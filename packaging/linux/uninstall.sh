#!/bin/sh
# Removes what install.sh put in place for the current user: the installed version, its launcher,
# desktop entry and icons, and the folders the installs made once they are empty. The player's
# saves and settings are never touched.
set -eu

say() { printf '%s\n' "$*"; }
fail() { printf 'uninstall.sh: %s\n' "$*" >&2; exit 1; }

case ${1:-} in
  '') ;;
  -h | --help) say "Usage: uninstall.sh   (removes the game that install.sh installed for you, keeps your saves; takes no options)"; exit 0 ;;
  *) fail "Unknown argument '$1': uninstall.sh takes none (see --help)." ;;
esac

here=$(cd -- "$(dirname -- "$0")" && pwd -P)
. "$here/install-paths.sh"

version=$(recorded_version)
dirs=$(recorded_dirs)
if [ -z "$version" ]; then
  say "No installed version is recorded in $record; looking only for the launcher and the desktop entry."
fi

for file in "$launcher" "$entry"; do
  if [ "$file" = "$launcher" ]; then mark=$launcher_mark; else mark=$entry_mark; fi
  if ours "$file" "$mark"; then
    rm -f -- "$file"
    say "Removed $file"
  elif present "$file"; then
    say "Kept $file: this installer did not write it."
  fi
done

if [ -n "$version" ]; then
  icons=0
  for png in "$root/$version"/icons/marrowfield-*.png; do
    [ -f "$png" ] || continue
    size=${png##*-}
    target=$(icon_path "${size%.png}")
    if [ -f "$target" ] && [ ! -L "$target" ] && cmp -s "$target" "$png"; then
      rm -f -- "$target"
      icons=$((icons + 1))
    elif present "$target"; then
      say "Kept $target: it is not the icon this installer put there."
    fi
  done
  say "Removed $icons icons from $icon_theme"
  if present "$root/$version"; then
    rm -rf -- "${root:?}/$version"
    say "Removed Marrowfield $version from $root/$version"
  fi
fi
rm -rf -- "$root"/.install.* "$root"/.replaced.*
rm -f -- "$record"

# Deepest first; a folder that holds anything else stays.
printf '%s\n' "$dirs" | sort -r | while IFS= read -r dir; do
  [ -n "$dir" ] && rmdir -- "$dir" 2>/dev/null || true
done

say "Your saves and settings in $saves are kept: delete that folder yourself if you want them gone."
