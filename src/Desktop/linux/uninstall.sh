#!/bin/sh
# Removes what install.sh put under the user's data directory: the files it listed, the folders it
# made (when they are empty again), and the program folder, which it marked as its own. Nothing else
# is touched. The game's preferences and log (in the user's config and state directories) stay, so
# a child's progress survives a reinstall.
set -eu

name=pantry-outing
data=${XDG_DATA_HOME:-$HOME/.local/share}
app="$data/$name"
manifest="$app/.installed-files"
quiet=${1:-}

if [ ! -f "$manifest" ] || [ ! -x "$app/PantryOuting" ]; then
    echo "uninstall.sh: Pantry Outing is not installed in $app; nothing removed" >&2
    exit 1
fi
# Read before the folder that holds the list goes; the folders last made come first.
listed=$(cat "$manifest")
folders=$(printf '%s\n' "$listed" | sed -n 's/^dir //p' | sed '1!G;h;$!d')

printf '%s\n' "$listed" | sed -n 's/^file //p' | while IFS= read -r file; do
    # Only files under the data directory that carry this program's name.
    case $file in
        "$data"/*/$name.desktop|"$data"/*/$name.png) rm -f -- "$file" ;;
    esac
done

# This script lives in the program folder; the shell has read it already.
rm -rf -- "$app"
printf '%s\n' "$folders" | while IFS= read -r folder; do
    case $folder in
        "$data"|"$data"/*) [ -d "$folder" ] && rmdir -- "$folder" 2> /dev/null || true ;;
    esac
done
[ -d "$data/icons/hicolor" ] && touch "$data/icons/hicolor"
[ "$quiet" = "--quiet" ] || echo "Pantry Outing is uninstalled; its saved progress stays in the user's config directory."
