#!/bin/sh
# Puts Paintpots in this user's applications menu, with its icon, pointing at this folder.
# Every file and folder it creates is listed in .installed, so that uninstall.sh removes exactly those.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
record="$here/.installed"

if [ -f "$record" ]; then "$here/uninstall.sh"; fi
: > "$record"

# Creates a folder and records each level of it that did not exist yet, outermost first.
make_folder() {
    missing=""
    folder=$1
    while [ ! -d "$folder" ]; do
        missing="$folder
$missing"
        folder=$(dirname "$folder")
    done
    mkdir -p "$1"
    printf '%s' "$missing" | while IFS= read -r created; do
        [ -n "$created" ] && printf 'folder %s\n' "$created" >> "$record"
    done
    return 0
}

place() {
    make_folder "$(dirname "$2")"
    cp "$1" "$2"
    chmod 644 "$2"
    printf 'file %s\n' "$2" >> "$record"
}

for size in 16 24 32 48 64 128 256 512; do
    place "$here/assets/icons/paintpots-$size.png" "$data/icons/hicolor/${size}x${size}/apps/paintpots.png"
done

# The desktop entry names this folder; inside Exec's quotes \ " ` $ are escaped (and \ once more
# for the file's own string rules), and % is doubled.
exec_path=$(printf '%s' "$here/Paintpots" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
entry=$(mktemp)
cat > "$entry" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Paintpots
GenericName=Colouring game
Comment=Colour pictures by numbers, for young children
Exec="$exec_path"
Path=$here
Icon=paintpots
Terminal=false
Categories=Game;KidsGame;
Keywords=colour;color;paint;numbers;children;
StartupWMClass=Paintpots
DESKTOP
place "$entry" "$data/applications/paintpots.desktop"
rm -f "$entry"
echo "Paintpots is in your applications menu. To remove it: $here/uninstall.sh"
