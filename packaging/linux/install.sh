#!/bin/sh
# Puts Afterwar in the menus of this user: the launcher and the icon in ~/.local/share, pointing at this folder.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/afterwar.png" "$data/icons/hicolor/256x256/apps/afterwar.png"
sed "s|^Exec=.*|Exec=\"$here/Afterwar\"|" "$here/afterwar.desktop" > "$data/applications/afterwar.desktop"
echo "Afterwar is in the menu; its launcher is $data/applications/afterwar.desktop"
