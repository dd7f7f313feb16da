#!/usr/bin/env sh
# Removes what install.sh installed, file by file as it listed them, and leaves the player's data alone.
set -eu

prefix="$HOME/.local"
share="${XDG_DATA_HOME:-$prefix/share}"
lib="$prefix/lib/vortana"
manifest="$lib/installed-files"
quiet=false
[ "${1:-}" = "--quiet" ] && quiet=true

if [ ! -f "$manifest" ]; then
    echo "uninstall.sh: Vortana is not installed here (no $manifest)" >&2
    exit 1
fi

while IFS= read -r f; do
    case "$f" in "$prefix"/*|"$share"/*) ;; *) continue ;; esac
    if [ -f "$f" ] || [ -L "$f" ]; then rm -f "$f"; fi
    # The program's own folders go once empty; shared ones (bin, the icon theme's) stay.
    d="$(dirname "$f")"
    while case "$d" in "$lib"|"$lib"/*) true ;; *) false ;; esac && rmdir "$d" 2>/dev/null; do d="$(dirname "$d")"; done
done < "$manifest"

if [ "$quiet" = false ]; then
    echo "Vortana is uninstalled."
    echo "Your records, settings and log are kept in $share/vortana; delete that folder to remove them too."
fi
