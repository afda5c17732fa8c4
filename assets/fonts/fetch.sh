#!/usr/bin/env bash
# Takes the game's font from the Debian package fonts-comfortaa (SIL OFL 1.1)
# and puts the bold face and its licence beside this script.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
cd "$tmp"
apt-get update -qq
apt-get download fonts-comfortaa
dpkg-deb -x fonts-comfortaa_*_all.deb out
cp out/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf "$here/"
zcat out/usr/share/doc/fonts-comfortaa/OFL.txt.gz > "$here/OFL.txt"
sha256sum "$here/Comfortaa-Bold.ttf"
