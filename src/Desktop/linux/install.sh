#!/bin/sh
# Installs Pantry Outing for the current user, without root: the program folder under the user's
# data directory ($XDG_DATA_HOME, or ~/.local/share), a menu entry and the icon. Run it from the
# published folder. uninstall.sh removes exactly what this put there.
set -eu

name=pantry-outing
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in /*) ;; *) echo "install.sh: XDG_DATA_HOME must be an absolute path" >&2; exit 1 ;; esac
app="$data/$name"
manifest="$app/.installed-files"
entry="$data/applications/$name.desktop"
icons="$data/icons/hicolor"

if [ ! -x "$here/PantryOuting" ]; then
    echo "install.sh: run me from the published folder (PantryOuting not found beside me)" >&2
    exit 1
fi
# Never write into a folder that some other program owns.
if [ -e "$app" ] && [ ! -f "$manifest" ]; then
    echo "install.sh: $app exists and was not made by this installer; nothing changed" >&2
    exit 1
fi
if [ -f "$manifest" ] && [ "$here" != "$app" ]; then
    "$app/uninstall.sh" --quiet
fi

# Folders are made one by one and remembered, so that the uninstall takes away only those it made.
made=""
make_dir() {
    [ -d "$1" ] && return 0
    make_dir "$(dirname "$1")"
    mkdir "$1"
    made="$made
dir $1"
}

make_dir "$app"
make_dir "$data/applications"
if [ "$here" != "$app" ]; then
    cp -R "$here"/. "$app"/
fi

# The menu entry names the installed program by its full path; the desktop entry format wants
# \, ", ` and $ escaped inside the quotes and % doubled.
exec_path=$(printf '%s' "$app/PantryOuting" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$exec_path" | sed -e 's/[|&\\]/\\&/g')\"|" "$app/$name.desktop" > "$entry"
chmod 644 "$entry"
files="file $entry"

# The icons were painted when the program was published; if not, the program paints them now.
icon_source="$app/icons"
if [ ! -d "$icon_source" ]; then
    "$app/PantryOuting" --write-icons "$icon_source" > /dev/null
fi
for png in "$icon_source"/*/apps/$name.png; do
    size=$(basename "$(dirname "$(dirname "$png")")")
    make_dir "$icons/$size/apps"
    cp "$png" "$icons/$size/apps/$name.png"
    files="$files
file $icons/$size/apps/$name.png"
done
printf '%s\n%s\n' "$files" "$made" | sed '/^$/d' > "$manifest"

# Desktops watch these folders; a newer time stamp on the theme makes them look again. No cache is
# written, so the uninstall leaves nothing of ours behind.
touch "$icons" "$data/applications"
echo "Pantry Outing is installed in $app and in the applications menu."
