#!/usr/bin/env bash
# Builds out/glowstory_<version>_win-x64.zip: the game for 64-bit Windows with its own .NET
# runtime in a GlowStory folder; GlowStory.exe starts it. Made on Linux with the .NET SDK and zip.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
umask 022

version=$(dotnet msbuild src/Desktop -getProperty:Version)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
game="$stage/GlowStory"

echo "Publishing Glow Story $version for win-x64 with its own runtime"
dotnet publish src/Desktop -c Release -r win-x64 -p:SelfContained=true -o "$game" -v q -nologo
# The native libraries' debug symbols are for their own developers, and most of the zip's size.
rm -f "$game"/lib*.pdb
# A Windows program cannot run here to rasterise the first screens' pictures; the pictures are
# the same on every platform, so this machine's Release build bakes them.
dotnet build src/Desktop -c Release -v q -nologo > /dev/null
mkdir -p "$game/assets/art-baked"
cp src/Desktop/bin/Release/net10.0/assets/art-baked/*.px "$game/assets/art-baked/"
cp assets/fonts/Quicksand-LICENSE.txt "$game/"

mkdir -p out
zip="out/glowstory_${version}_win-x64.zip"
rm -f "$zip"
(cd "$stage" && zip -qr9 - GlowStory) > "$zip"
echo "Built $zip ($(du -h "$zip" | cut -f1))"
