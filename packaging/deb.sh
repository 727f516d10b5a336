#!/usr/bin/env bash
# Builds out/glowstory_<version>_amd64.deb: the game for linux-x64 with its own .NET runtime
# under /opt/glowstory, a launcher in /usr/bin, the desktop entry, the icons at the hicolor
# theme's sizes, the AppStream metadata and the licences. Needs the .NET SDK and dpkg-deb;
# the runtime pack comes from the NuGet feed like every other package.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
umask 022

version=$(dotnet msbuild src/Desktop -getProperty:Version)
# The release date is the last commit's, so the same tree makes the same metadata.
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
root="$stage/root"
game="$root/opt/glowstory"

echo "Publishing Glow Story $version for linux-x64 with its own runtime"
dotnet publish src/Desktop -c Release -r linux-x64 -p:SelfContained=true -o "$game" -v q -nologo
# The runtime's tracing hook needs a library no desktop has; the runtime does without it.
rm -f "$game/libcoreclrtraceptprovider.so"

share="$root/usr/share"
# The icons are drawn by the program just published, from the game's own art.
"$game/GlowStory" --icons "$share/icons/hicolor"
install -Dm644 assets/art/icon.svg "$share/icons/hicolor/scalable/apps/glowstory.svg"
install -Dm755 packaging/glowstory.sh "$root/usr/bin/glowstory"
app=org.glowstory.GlowStory
install -Dm644 "packaging/$app.desktop" "$share/applications/$app.desktop"
install -d "$share/metainfo"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" "packaging/$app.metainfo.xml" > "$share/metainfo/$app.metainfo.xml"
install -Dm644 packaging/copyright "$share/doc/glowstory/copyright"
install -Dm644 assets/fonts/Quicksand-LICENSE.txt "$share/doc/glowstory/Quicksand-LICENSE.txt"

install -d "$root/DEBIAN"
installed_kb=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
# What the window library (X11, OpenGL), the sound library (ALSA, PulseAudio when present)
# and the carried runtime load from the system.
cat > "$root/DEBIAN/control" <<EOF
Package: glowstory
Version: $version
Architecture: amd64
Maintainer: Glow Story <games@glowstory.invalid>
Installed-Size: $installed_kb
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, zlib1g, libgl1, libx11-6, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, libxrender1, libasound2 | libasound2t64
Recommends: libpulse0, libgl1-mesa-dri
Section: games
Priority: optional
Description: makeover story game with match-3 puzzles
 Name your profile, pick one of three characters and follow her story
 through six chapters of studio makeovers: makeup, hair, dresses,
 accessories and a haircut. A match-3 puzzle ends every chapter, and a
 level map of thirty puzzles can be played freely.
 .
 The game carries its own .NET runtime and plays offline.
EOF

mkdir -p out
deb="out/glowstory_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" > /dev/null
echo "Built $deb ($(du -h "$deb" | cut -f1), $((installed_kb / 1024)) MB installed)"
