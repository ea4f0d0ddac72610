#!/usr/bin/env bash
# Builds the game's self-contained archives: out/marrowfield-VERSION-RID.tar.gz for Linux (with a
# desktop entry, install.sh and uninstall.sh) and macOS (Marrowfield.app), .zip for Windows, each
# with the .NET runtime, raylib, the content, the fonts, the licences and the game's own icon.
# Usage: packaging/publish.sh [--version V] [--out DIR] [-p:Property=Value ...] [RID ...]
# RIDs: linux-x64 and win-x64 (the default), osx-x64, osx-arm64. The version is packaging/VERSION.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/.." && pwd)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(tr -d '[:space:]' <"$here/VERSION")
out=$repo/out
rids=()
properties=()
while (($#)); do
  case $1 in
    --version) version=${2:?--version needs a value}; shift 2 ;;
    --out) out=${2:?--out needs a folder}; shift 2 ;;
    -p:*) properties+=("$1"); shift ;;
    linux-x64 | win-x64 | osx-x64 | osx-arm64) rids+=("$1"); shift ;;
    -h | --help) sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "publish.sh: '$1' is neither an option nor a runtime this script builds (linux-x64, win-x64, osx-x64, osx-arm64)." >&2; exit 1 ;;
  esac
done
((${#rids[@]})) || rids=(linux-x64 win-x64)
[[ $version =~ ^[0-9A-Za-z][0-9A-Za-z.+-]*$ ]] || { echo "publish.sh: '$version' is not a version (letters, digits, . + -)." >&2; exit 1; }

started=$SECONDS
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
out=$(cd "$out" && pwd)
# Everything is built under the work folder, so the source tree's own bin and obj stay as they were.
artifacts=$work/artifacts
icons=$work/icons
dotnet run --project "$here/IconWriter" -c Release --artifacts-path "$artifacts" -- "$icons"
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
epoch=$(git -C "$repo" log -1 --format=%ct 2>/dev/null || date +%s)

for rid in "${rids[@]}"; do
  name=marrowfield-$version-$rid
  stage=$work/stage/$name
  # On macOS the game and everything it ships with is the program inside an application bundle.
  case $rid in
    osx-*) program=$stage/Marrowfield.app/Contents/MacOS ;;
    *) program=$stage ;;
  esac
  echo "Publishing $name"
  dotnet publish "$repo/src/Marrowfield.Desktop" -c Release -r "$rid" --self-contained \
    --artifacts-path "$artifacts" -o "$program" -p:Version="$version" \
    -p:PublishReadyToRun=true -p:SatelliteResourceLanguages=en -p:WindowsIcon="$icons/marrowfield.ico" \
    ${properties[@]+"${properties[@]}"}

  case $rid in
    linux-*) native=libraylib.so game=Marrowfield ;;
    win-*) native=raylib.dll game=Marrowfield.exe ;;
    osx-*) native=libraylib.dylib game=Marrowfield ;;
  esac
  for shipped in "$game" "$native" content/ads/adverts.json fonts/LICENSE; do
    [[ -f $program/$shipped ]] || { echo "publish.sh: $name has no $shipped" >&2; exit 1; }
  done

  # The runtime's licence and notices come from the runtime pack the build used.
  runtime=$(sed -n 's/.*"version": *"\([^"]*\)".*/\1/p' "$program/Marrowfield.runtimeconfig.json" | head -n 1)
  pack=$packages/microsoft.netcore.app.runtime.$rid/$runtime
  mkdir -p "$program/licenses"
  install -m 644 "$here"/licenses/*.txt "$program/licenses/"
  install -m 644 "$pack/LICENSE.TXT" "$program/licenses/dotnet-runtime-LICENSE.txt"
  install -m 644 "$pack/THIRD-PARTY-NOTICES.TXT" "$program/licenses/dotnet-runtime-THIRD-PARTY-NOTICES.txt"
  install -m 644 "$here/README.txt" "$stage/"
  printf '%s\n' "$version" >"$program/VERSION"

  # Fixed times, owners, modes and order, so the same build packs to the same archive.
  case $rid in
    linux-*)
      install -D -m 644 -t "$stage/icons" "$icons"/marrowfield-*.png
      install -m 644 "$here/linux/marrowfield.desktop" "$here/linux/install-paths.sh" "$stage/"
      install -m 755 "$here/linux/install.sh" "$here/linux/uninstall.sh" "$stage/"
      ;;
    osx-*)
      install -D -m 644 -t "$stage/Marrowfield.app/Contents/Resources" "$icons/marrowfield.icns"
      sed "s/@VERSION@/$version/g" "$here/macos/Info.plist" >"$stage/Marrowfield.app/Contents/Info.plist"
      ;;
    win-*)
      install -D -m 644 -t "$stage/icons" "$icons/marrowfield.ico"
      archive=$out/$name.zip
      find "$stage" -exec touch -h -d "@$epoch" {} +
      (cd "$work/stage" && find "$name" | LC_ALL=C sort | zip -qX "$archive.new" -@)
      ;;
  esac
  if [[ $rid != win-* ]]; then
    archive=$out/$name.tar.gz
    tar -C "$work/stage" --sort=name --mtime="@$epoch" --owner=0 --group=0 --numeric-owner --mode=a+rX,go-w \
      -czf "$archive.new" "$name"
  fi
  mv -f "$archive.new" "$archive"
  echo "Wrote $archive ($(du -h "$archive" | cut -f1), $(du -sh "$stage" | cut -f1) unpacked)"
done
echo "Published ${rids[*]} in $((SECONDS - started)) s"
