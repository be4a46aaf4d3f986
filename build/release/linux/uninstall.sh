#!/bin/sh
# Removes exactly what install.sh put in place: its files, then the folders it had to create, if empty.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
record="$here/.installed"
if [ ! -f "$record" ]; then
    echo "Paintpots is not installed from this folder (no $record)."
    exit 0
fi
grep '^file ' "$record" | cut -c6- | while IFS= read -r file; do rm -f "$file"; done
# Deepest first, so that a folder is empty by the time it is reached.
grep '^folder ' "$record" | cut -c8- | sort -r | while IFS= read -r folder; do rmdir "$folder" 2>/dev/null || true; done
rm -f "$record"
echo "Paintpots is out of your applications menu. Progress is kept; see README.txt to start afresh."
