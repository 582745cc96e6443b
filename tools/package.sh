#!/usr/bin/env bash
# Builds the player packages: self-contained Release builds, ReadyToRun, that need no .NET installed.
#
#   dist/RoomEscape-<version>-linux-x64.tar.gz   folder with the game, room-escape.desktop, icons, AppStream
#                                                metainfo and install.sh (launcher and icon under ~/.local/share)
#   dist/RoomEscape-<version>-win-x64.zip        folder with RoomEscape.exe (icon inside), its libraries and assets
#   dist/RoomEscape-<version>-osx-arm64.zip      Little Café Escape.app (Info.plist, RoomEscape.icns, the game in
#                                                Contents/MacOS, the assets in Contents/Resources/assets)
#
# Usage: tools/package.sh [VERSION]    (default: the <Version> in Directory.Build.props)
# Environment: DIST=DIR writes there instead of dist/; TARGETS="linux-x64 ..." builds only those packages.
# Not trimmed: the scene's copying of objects reads components' fields by reflection, which the trimmer reports
# as unsafe (IL2070/IL2072/IL2075).
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
templates="$root/tools/packaging"
version=${1:-$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n 1)}
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([-.][0-9A-Za-z.-]+)?$ ]]; then
    echo "package: \"$version\" is not a version such as 0.2.0" >&2
    exit 2
fi
dist=$(realpath -m "${DIST:-$root/dist}")
targets=${TARGETS:-linux-x64 win-x64 osx-arm64}
name="Little Café Escape"
app_id="org.roomescape.littlecafeescape"
date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)

work=$(mktemp -d "${TMPDIR:-/tmp}/roomescape-package-XXXXXX")
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"

# Fills the @VERSION@, @DATE@, @NAME@ and @APP_ID@ marks of a template.
fill() {
    sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" -e "s|@NAME@|$name|g" -e "s|@APP_ID@|$app_id|g" "$1"
}

publish() { # RID OUTPUT
    echo "package: publishing $1"
    # The system's intermediate folder goes first: a package is never made from what an earlier publish with other
    # settings left there (a composite ReadyToRun trial left component stubs in R2R/ that a later publish took in).
    rm -rf "$root/src/Desktop/obj/Release/net10.0/$1"
    dotnet publish "$root/src/Desktop/Desktop.csproj" -nologo -v q -c Release -r "$1" --self-contained \
        -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false -p:Version="$version" -o "$2" >"$work/publish-$1.log" \
        || { cat "$work/publish-$1.log" >&2; exit 1; }
    # Screenshots the developer panel may have left are no part of the game.
    rm -rf "$2/assets/Screenshots"
}

linux() {
    local base="RoomEscape-$version-linux-x64" dir="$work/RoomEscape-$version-linux-x64"
    publish linux-x64 "$dir"
    fill "$templates/room-escape.desktop" >"$dir/room-escape.desktop"
    fill "$templates/metainfo.xml" >"$dir/$app_id.metainfo.xml"
    fill "$templates/install.sh" >"$dir/install.sh"
    chmod 755 "$dir/install.sh" "$dir/RoomEscape"
    for side in 16 24 32 48 64 128 256 512; do
        install -D -m 644 "$root/assets/AppIcon/RoomEscape-$side.png" "$dir/icons/hicolor/${side}x${side}/apps/room-escape.png"
    done
    install -D -m 644 "$root/art/AppIcon/RoomEscape.svg" "$dir/icons/hicolor/scalable/apps/room-escape.svg"
    install -D -m 644 "$root/docs/screens.png" "$dir/screenshots/screens.png"
    tar -C "$work" --owner=0 --group=0 -czf "$dist/$base.tar.gz" "$base"
    echo "package: $dist/$base.tar.gz"
}

windows() {
    local base="RoomEscape-$version-win-x64" dir="$work/RoomEscape-$version-win-x64"
    publish win-x64 "$dir"
    rm -f "$dist/$base.zip"
    (cd "$work" && zip -q -r -9 "$dist/$base.zip" "$base")
    echo "package: $dist/$base.zip"
}

macos() {
    local base="RoomEscape-$version-osx-arm64" app="$work/mac/$name.app"
    publish osx-arm64 "$work/osx"
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    mv "$work/osx/assets" "$app/Contents/Resources/assets"
    cp -a "$work/osx/." "$app/Contents/MacOS/"
    cp "$root/assets/AppIcon/RoomEscape.icns" "$app/Contents/Resources/RoomEscape.icns"
    fill "$templates/Info.plist" >"$app/Contents/Info.plist"
    printf 'APPL????' >"$app/Contents/PkgInfo"
    chmod 755 "$app/Contents/MacOS/RoomEscape"
    rm -f "$dist/$base.zip"
    (cd "$work/mac" && zip -q -r -9 -y "$dist/$base.zip" "$name.app")
    echo "package: $dist/$base.zip"
}

for target in $targets; do
    case "$target" in
        linux-x64) linux ;;
        win-x64) windows ;;
        osx-arm64) macos ;;
        *) echo "package: unknown target $target (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;;
    esac
done
