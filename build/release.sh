#!/usr/bin/env bash
# Makes the releases a parent downloads: for each platform a self-contained folder (no .NET needed)
# and an archive of it, in artifacts/release/.
#
#   build/release.sh                  linux-x64, win-x64, osx-x64 and osx-arm64
#   build/release.sh linux-x64 ...    only those
#
# Each folder holds the executable (compiled ahead, ReadyToRun), raylib's native library, the assets,
# README.txt for parents and the licences; Linux adds install.sh / uninstall.sh for the applications
# menu, macOS wraps the game in Paintpots.app. Archives: .tar.gz for Linux and macOS, .zip for Windows.
# Linux also gets a Debian package (dpkg-deb), Windows an installer (makensis, Debian's nsis).
# The version is the one in Directory.Build.props, the About dialog's.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
support="$root/build/release"
out="$root/artifacts/release"
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-x64 osx-arm64)

for rid in "${rids[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) echo "release: no release for $rid" >&2; exit 2 ;; esac
  if [ "$rid" = win-x64 ] && ! command -v makensis >/dev/null 2>&1; then
    echo "release: the Windows installer needs makensis (Debian: apt-get install nsis)" >&2; exit 2
  fi
done
version="$(dotnet msbuild "$root/src/Paintpots" -getProperty:Version -nologo)"
[[ $version =~ ^[0-9]+(\.[0-9]+){0,3}$ ]] || { echo "release: the version '$version' is not numbers and dots" >&2; exit 2; }
echo "release: version $version"

# The assets (the Windows icon among them) are built before anything is published.
dotnet build "$root/src/Paintpots" -c Release -v quiet -nologo

mkdir -p "$out"
for rid in "${rids[@]}"; do
  stage="$out/$rid"
  game="$stage/Paintpots"
  rm -rf "$stage"
  publish="$game"
  [[ $rid == osx-* ]] && publish="$game/Paintpots.app/Contents/MacOS"
  dotnet publish "$root/src/Paintpots" -c Release -r "$rid" -p:DebugType=none -v quiet -nologo -o "$publish"

  sed "s/@VERSION@/$version/g" "$support/README.txt" > "$game/README.txt"
  mkdir -p "$game/licences"
  cp "$support"/licences/*.txt "$game/licences/"
  dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"
  cp "$dotnet_root/LICENSE.txt" "$game/licences/dotnet-LICENSE.txt"
  cp "$dotnet_root/ThirdPartyNotices.txt" "$game/licences/dotnet-ThirdPartyNotices.txt"

  case "$rid" in
    linux-*)
      rm "$game/assets/icons/paintpots.ico" "$game/assets/icons/paintpots.icns"
      cp "$support/linux/install.sh" "$support/linux/uninstall.sh" "$game/"
      chmod 755 "$game/install.sh" "$game/uninstall.sh" "$game/Paintpots"
      archive="$out/Paintpots-$version-$rid.tar.gz"
      tar -C "$stage" -czf "$archive" Paintpots
      "$support/linux/make-deb.sh" "$game" "$version" "$out"
      ;;
    win-*)
      rm "$game/assets/icons/paintpots.icns"
      archive="$out/Paintpots-$version-$rid.zip"
      rm -f "$archive"
      (cd "$stage" && zip -qr -X "$archive" Paintpots)
      # The uninstaller removes exactly these files, then the folders, deepest first, if empty.
      files="$stage/uninstall-files.nsh"
      (cd "$game" && find . -type f | sort | sed -e 's|^\./||' -e 's|/|\\|g' -e 's|.*|  Delete "$INSTDIR\\&"|'
                     find . -mindepth 1 -type d | sort -r | sed -e 's|^\./||' -e 's|/|\\|g' -e 's|.*|  RMDir "$INSTDIR\\&"|') > "$files"
      installer="$out/Paintpots-$version-setup.exe"
      makensis -V2 -DVERSION="$version" -DVERSION4="$(echo "$version.0.0.0" | cut -d. -f1-4)" -DSOURCE="$game" -DFILES="$files" \
        -DOUTFILE="$installer" "$support/windows/installer.nsi"
      echo "release: $installer ($(du -h "$installer" | cut -f1))"
      ;;
    osx-*)
      contents="$game/Paintpots.app/Contents"
      mkdir -p "$contents/Resources"
      mv "$contents/MacOS/assets/icons/paintpots.icns" "$contents/Resources/paintpots.icns"
      rm "$contents/MacOS/assets/icons/paintpots.ico"
      sed "s/@VERSION@/$version/g" "$support/macos/Info.plist" > "$contents/Info.plist"
      chmod 755 "$contents/MacOS/Paintpots"
      archive="$out/Paintpots-$version-$rid.tar.gz"
      tar -C "$stage" -czf "$archive" Paintpots
      ;;
  esac
  echo "release: $archive ($(du -h "$archive" | cut -f1))"
done
