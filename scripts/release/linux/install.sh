#!/usr/bin/env sh
# Installs Vortana for this user, into ~/.local: the program in lib/vortana, a link to it in bin, the menu
# entry in share/applications and the icon in share/icons. uninstall.sh removes exactly these again.
set -eu

here="$(cd "$(dirname "$0")" && pwd)"
prefix="$HOME/.local"
share="${XDG_DATA_HOME:-$prefix/share}"
lib="$prefix/lib/vortana"
bin="$prefix/bin"
manifest="$lib/installed-files"

if [ ! -x "$here/vortana" ] || [ ! -d "$here/assets" ]; then
    echo "install.sh: run it from the unpacked Vortana folder (vortana and assets/ beside it)" >&2
    exit 1
fi

# A former installation goes first, so that no file of it is left behind.
if [ -f "$manifest" ] && [ -x "$lib/uninstall.sh" ]; then "$lib/uninstall.sh" --quiet; fi

mkdir -p "$lib" "$bin" "$share/applications"
: > "$manifest.new"
put() { # put SOURCE TARGET [MODE]: copies one file and lists it
    mkdir -p "$(dirname "$2")"
    cp "$1" "$2"
    chmod "${3:-644}" "$2"
    printf '%s\n' "$2" >> "$manifest.new"
}

put "$here/vortana" "$lib/vortana" 755
put "$here/libraylib.so" "$lib/libraylib.so" 755
put "$here/uninstall.sh" "$lib/uninstall.sh" 755
( cd "$here" && find assets -type f ) | while IFS= read -r f; do put "$here/$f" "$lib/$f"; done
for png in "$here"/icons/vortana-*.png; do
    size="$(basename "$png" .png)"; size="${size#vortana-}"
    put "$png" "$share/icons/hicolor/${size}x${size}/apps/vortana.png"
done

ln -sf "$lib/vortana" "$bin/vortana"
printf '%s\n' "$bin/vortana" >> "$manifest.new"

# The menu entry names the program by its full path: ~/.local/bin is not on every desktop's PATH.
desktop="$share/applications/vortana.desktop"
sed "s|^Exec=.*|Exec=\"$lib/vortana\"|" "$here/vortana.desktop" > "$desktop"
chmod 644 "$desktop"
printf '%s\n' "$desktop" >> "$manifest.new"
printf '%s\n' "$manifest" >> "$manifest.new"
mv "$manifest.new" "$manifest"

# No menu or icon cache is rebuilt: desktops watch these folders, and a cache made in the user's folder
# would be a file this installation leaves behind.

echo "Vortana is installed: start it from the menu (Games), or as $bin/vortana."
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH: add it to start Vortana as 'vortana'.)" ;; esac
echo "To remove it: $lib/uninstall.sh"
