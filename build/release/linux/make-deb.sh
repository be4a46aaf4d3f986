#!/usr/bin/env bash
# Makes paintpots_VERSION_amd64.deb from a staged linux-x64 release folder:
#   make-deb.sh GAME_FOLDER VERSION OUT_FOLDER
# The game under /usr/lib/paintpots, a launcher in /usr/bin, the desktop entry, the icons in
# hicolor, the AppStream metainfo and a copyright file with every licence the game ships.
set -euo pipefail
game="$1" version="$2" out="$3"
here="$(cd "$(dirname "$0")" && pwd)"
id=org.example.paintpots
root="$(mktemp -d)"
trap 'rm -rf "$root"' EXIT

install -d "$root/usr/lib/paintpots" "$root/usr/bin" "$root/usr/share/applications" \
  "$root/usr/share/metainfo" "$root/usr/share/doc/paintpots" "$root/DEBIAN"
cp -r "$game/Paintpots" "$game/libraylib.so" "$game/assets" "$root/usr/lib/paintpots/"
install -m 755 "$here/paintpots.sh" "$root/usr/bin/paintpots"
install -m 644 "$here/paintpots.desktop" "$root/usr/share/applications/$id.desktop"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%F)/" "$here/$id.metainfo.xml" > "$root/usr/share/metainfo/$id.metainfo.xml"
for icon in "$game"/assets/icons/paintpots-*.png; do
  size="$(basename "$icon" .png)"; size="${size#paintpots-}"
  install -D -m 644 "$icon" "$root/usr/share/icons/hicolor/${size}x${size}/apps/paintpots.png"
done
gzip -9n -c "$game/README.txt" > "$root/usr/share/doc/paintpots/README.txt.gz"

# Debian's machine-readable copyright: one stanza per shipped part, each licence's text in full.
{
  printf 'Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/\n'
  printf 'Upstream-Name: Paintpots\nSource: https://paintpots.example.org/\n\n'
  printf 'Files: *\nCopyright: The Paintpots developers\nLicense: Paintpots\n All rights reserved by the Paintpots developers; the parts below are under their own licences.\n\n'
  stanza() { # FILES LICENCE-NAME TEXT-FILE
    printf 'Files: %s\nCopyright: see below\nLicense: %s\n' "$1" "$2"
    sed -e 's/^[[:space:]]*$/./' -e 's/^/ /' "$3"
    printf '\n'
  }
  stanza "usr/lib/paintpots/assets/*" "OFL-1.1 (the Inter typeface, drawn into the game's fonts)" "$game/licences/Inter-OFL.txt"
  stanza "usr/lib/paintpots/libraylib.so" "Zlib (raylib, with GLFW, miniaudio and stb)" "$game/licences/raylib.txt"
  stanza "usr/lib/paintpots/Paintpots" "Zlib (Raylib-cs, inside the executable)" "$game/licences/Raylib-cs.txt"
  stanza "usr/lib/paintpots/Paintpots" "MIT (the .NET runtime, inside the executable)" "$game/licences/dotnet-LICENSE.txt"
  stanza "usr/lib/paintpots/Paintpots" "other (third-party notices of the .NET runtime)" "$game/licences/dotnet-ThirdPartyNotices.txt"
} > "$root/usr/share/doc/paintpots/copyright"

cat > "$root/DEBIAN/control" <<CONTROL
Package: paintpots
Version: $version
Architecture: amd64
Maintainer: The Paintpots developers <paintpots@example.org>
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
Depends: libc6, libgcc-s1, libstdc++6, libgl1, libx11-6
Recommends: libxrandr2, libxcursor1, libxi6, libxinerama1, libasound2 | libpulse0
Section: games
Priority: optional
Homepage: https://paintpots.example.org/
Description: colour-by-number game for young children
 A page is a line picture cut into regions, each labelled with a number, a
 colour mark, a small sum, a letter or a shape that names a paint pot; the
 child picks a pot and taps the regions until the picture is complete.
CONTROL
find "$root" -type d -exec chmod 755 {} +
mkdir -p "$out"
deb="$out/paintpots_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "release: $deb ($(du -h "$deb" | cut -f1))"
