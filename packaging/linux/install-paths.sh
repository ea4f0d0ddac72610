# Where install.sh puts the game and what uninstall.sh looks for; sourced by both, after say and fail.
# The data folder is found as the game finds it: $XDG_DATA_HOME when it is a path from the root,
# else ~/.local/share. The game's versions go to marrowfield-game there, well apart from the
# player's saves in Marrowfield (which a case-blind file system would take for the same name).
nl='
'
case "${HOME:-}" in /*) ;; *) fail "HOME must name a folder from the root, not '${HOME:-}'." ;; esac
data_home=$HOME/.local/share
if [ -n "${XDG_DATA_HOME:-}" ]; then
  case $XDG_DATA_HOME in
    /*) data_home=$XDG_DATA_HOME ;;
    *) say "XDG_DATA_HOME ('$XDG_DATA_HOME') is not a path from the root, so, as the game does, it is passed over for $data_home." ;;
  esac
fi
case $HOME$data_home in *"$nl"*) fail "A folder whose name has a line break cannot be named in a desktop entry." ;; esac

root=$data_home/marrowfield-game
saves=$data_home/Marrowfield
bin_dir=$HOME/.local/bin
launcher=$bin_dir/marrowfield
entry=$data_home/applications/marrowfield.desktop
icon_theme=$data_home/icons/hicolor
# The installed version and the folders the installs made, one "version V" or "dir PATH" a line.
record=$root/installed
launcher_mark="# Marrowfield launcher, written by install.sh"
entry_mark="X-Marrowfield-Installer=install.sh"

icon_path() { printf '%s/%sx%s/apps/marrowfield.png' "$icon_theme" "$1" "$1"; }

# A version is a folder name: letters, digits and . _ + - only, not starting with a dot or a dash.
valid_version() { case $1 in '' | .* | -* | *[!A-Za-z0-9._+-]*) return 1 ;; esac; }

# True when $1 is a plain file (not a link) holding the line $2: one this installer wrote.
ours() { [ -f "$1" ] && [ ! -L "$1" ] && grep -qxF -- "$2" "$1"; }

# Something, even a broken link, is at $1.
present() { [ -e "$1" ] || [ -L "$1" ]; }

recorded_version() {
  [ -f "$record" ] && [ ! -L "$record" ] || return 0
  v=$(sed -n 's/^version //p' "$record" | head -n 1)
  if valid_version "$v"; then printf '%s' "$v"; fi
}

recorded_dirs() {
  [ -f "$record" ] && [ ! -L "$record" ] || return 0
  sed -n 's/^dir //p' "$record"
}
