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
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
support="$root/build/release"
out="$root/artifacts/release"
version="${PAINTPOTS_VERSION:-1.0.0}"
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-x64 osx-arm64)

for rid in "${rids[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) echo "release: no release for $rid" >&2; exit 2 ;; esac
done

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

  cp "$support/README.txt" "$game/README.txt"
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
      archive="$out/Paintpots-$rid.tar.gz"
      tar -C "$stage" -czf "$archive" Paintpots
      ;;
    win-*)
      rm "$game/assets/icons/paintpots.icns"
      archive="$out/Paintpots-$rid.zip"
      rm -f "$archive"
      (cd "$stage" && zip -qr -X "$archive" Paintpots)
      ;;
    osx-*)
      contents="$game/Paintpots.app/Contents"
      mkdir -p "$contents/Resources"
      mv "$contents/MacOS/assets/icons/paintpots.icns" "$contents/Resources/paintpots.icns"
      rm "$contents/MacOS/assets/icons/paintpots.ico"
      sed "s/@VERSION@/$version/g" "$support/macos/Info.plist" > "$contents/Info.plist"
      chmod 755 "$contents/MacOS/Paintpots"
      archive="$out/Paintpots-$rid.tar.gz"
      tar -C "$stage" -czf "$archive" Paintpots
      ;;
  esac
  echo "release: $archive ($(du -h "$archive" | cut -f1))"
done
