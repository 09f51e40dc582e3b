#!/bin/sh
# Adds ZombieHunt from this folder to the desktop's application menu (for this user only); run it again after moving
# the folder. Removing ~/.local/share/applications/zombiehunt.desktop takes it out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/zombiehunt.png" "$icons/zombiehunt.png"
# The desktop entry format quotes an argument in double quotes, with ", `, $ and \ escaped by a backslash.
quoted=$(printf '%s' "$here/ZombieHunt" | sed 's/[\\"`$]/\\&/g')
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$quoted" | sed 's/[|&\\]/\\&/g')\"|" "$here/zombiehunt.desktop" >"$apps/zombiehunt.desktop"
echo "ZombieHunt is in the application menu: $apps/zombiehunt.desktop"
