#!/usr/bin/env bash
# Builds the releases players download: self-contained, compiled ahead of time, one per platform.
#   linux-x64            turnwise-VERSION-linux-x64.tar.gz  (the game, an install script, menu entry, icons)
#   win-x64              turnwise-VERSION-win-x64.zip       (the folder with Turnwise.Desktop.exe and its icon)
#   osx-x64, osx-arm64   turnwise-VERSION-osx-*.tar.gz      (an unsigned Turnwise.app)
# Each archive is then opened again and checked for the files it must hold.
set -euo pipefail

usage() {
    cat <<USAGE
usage: tools/publish.sh [--out DIR] [--version VERSION] [TARGET...]

Targets: linux-x64 win-x64 osx-x64 osx-arm64 (default: all four).
--out DIR          where the archives go (default: artifacts/release)
--version VERSION  the version to build; otherwise a tag vX.Y.Z on the current commit,
                   otherwise the Version property in Directory.Build.props
USAGE
}

root=$(cd "$(dirname "$0")/.." && pwd)
# shellcheck source=tools/lib/publish-common.sh
source "$root/tools/lib/publish-common.sh"
all_targets=(linux-x64 win-x64 osx-x64 osx-arm64)
out="$root/artifacts/release"
version=""
targets=()

while [ $# -gt 0 ]; do
    case "$1" in
        --out) [ $# -ge 2 ] || { usage >&2; exit 2; }; out=$2; shift 2 ;;
        --version) [ $# -ge 2 ] || { usage >&2; exit 2; }; version=$2; shift 2 ;;
        -h|--help) usage; exit 0 ;;
        -*) echo "publish.sh: unknown option $1" >&2; usage >&2; exit 2 ;;
        *)
            case " ${all_targets[*]} " in
                *" $1 "*) targets+=("$1") ;;
                *) echo "publish.sh: unknown target '$1'; the targets are: ${all_targets[*]}" >&2; exit 2 ;;
            esac
            shift ;;
    esac
done
[ ${#targets[@]} -gt 0 ] || targets=("${all_targets[@]}")
mkdir -p "$out"
out=$(cd "$out" && pwd)

project="$root/src/Turnwise.Desktop"
if [ -z "$version" ]; then
    tag=$(git -C "$root" describe --tags --exact-match --match 'v[0-9]*' 2>/dev/null || true)
    if [ -n "$tag" ]; then
        version=${tag#v}
    else
        version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
    fi
fi
# The version ends up in file names, an XML file and a property list: only plain version text.
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
    echo "publish.sh: '$version' is not a version such as 1.2.3 or 1.2.3-beta.1" >&2
    exit 2
fi

stage="$out/stage"
rm -rf "$stage"
mkdir -p "$stage"
release_date=$(date -u +%Y-%m-%d)

publish() {
    local target=$1 folder=$2
    echo "== $target: dotnet publish"
    publish_clean "$project" "$target" "$folder" "$stage/$target.log" -p:Version="$version"
}

fill_template() {
    sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$release_date/g" "$1" > "$2"
}

package_linux() {
    local name="turnwise-$version-$1"
    local folder="$stage/$name"
    publish "$1" "$folder/app"
    install -D -m 644 "$root/packaging/linux/org.turnwise.Turnwise.desktop" "$folder/share/applications/org.turnwise.Turnwise.desktop"
    mkdir -p "$folder/share/metainfo"
    fill_template "$root/packaging/linux/org.turnwise.Turnwise.metainfo.xml" "$folder/share/metainfo/org.turnwise.Turnwise.metainfo.xml"
    mkdir -p "$folder/share/icons"
    cp -R "$root/packaging/icons/hicolor" "$folder/share/icons/"
    install -m 755 "$root/packaging/linux/install.sh" "$folder/install.sh"
    # Unpacked, the game starts from here too, without installing.
    ln -s app/Turnwise.Desktop "$folder/turnwise"
    tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
}

package_windows() {
    local name="turnwise-$version-$1"
    local folder="$stage/$name/Turnwise"
    publish "$1" "$folder"
    cp "$root/packaging/icons/turnwise.ico" "$folder/turnwise.ico"
    rm -f "$out/$name.zip"
    (cd "$stage/$name" && zip -q -r -X "$out/$name.zip" Turnwise)
}

package_macos() {
    local name="turnwise-$version-$1"
    local contents="$stage/$name/Turnwise.app/Contents"
    publish "$1" "$contents/MacOS"
    fill_template "$root/packaging/macos/Info.plist" "$contents/Info.plist"
    install -D -m 644 "$root/packaging/icons/turnwise.icns" "$contents/Resources/turnwise.icns"
    tar -C "$stage/$name" -czf "$out/$name.tar.gz" Turnwise.app
}

# What each archive must hold for the game to start and to show in menus and docks.
required_files() {
    local name="turnwise-$version-$1"
    # The training record's SQLite is a native library of each platform, beside SDL and OpenAL.
    local game=(Turnwise.Desktop.dll Turnwise.Desktop.r2r.dll Turnwise.dll Plinth.dll Plinth.MonoGame.dll MonoGame.Framework.dll
        SQLitePCLRaw.core.dll SQLitePCLRaw.provider.e_sqlite3.dll SQLitePCLRaw.batteries_v2.dll
        fonts/Inter-Regular.otf fonts/Inter-Bold.otf fonts/Comfortaa-Bold.ttf fonts/DejaVuSans.ttf fonts/DejaVuSans-Bold.ttf
        fonts/LXGWWenKai-Regular.ttf fonts/LXGWWenKai-Bold.ttf
        fonts/Inter.LICENSE.txt fonts/Comfortaa.LICENSE.txt fonts/DejaVuSans.LICENSE.txt fonts/LXGWWenKai.LICENSE.txt)
    case "$1" in
        linux-*)
            local file
            for file in "${game[@]}" Turnwise.Desktop libSDL2-2.0.so.0 libopenal.so libcoreclr.so libe_sqlite3.so; do echo "$name/app/$file"; done
            echo "$name/install.sh"
            echo "$name/turnwise"
            echo "$name/share/applications/org.turnwise.Turnwise.desktop"
            echo "$name/share/metainfo/org.turnwise.Turnwise.metainfo.xml"
            for file in "$root"/packaging/icons/hicolor/*/apps/turnwise.png; do echo "$name/share/icons/hicolor/${file#"$root/packaging/icons/hicolor/"}"; done ;;
        win-*)
            for file in "${game[@]}" Turnwise.Desktop.exe SDL2.dll openal.dll coreclr.dll e_sqlite3.dll turnwise.ico; do echo "Turnwise/$file"; done ;;
        osx-*)
            for file in "${game[@]}" Turnwise.Desktop libSDL2-2.0.0.dylib libopenal.dylib libcoreclr.dylib libe_sqlite3.dylib; do echo "Turnwise.app/Contents/MacOS/$file"; done
            echo "Turnwise.app/Contents/Info.plist"
            echo "Turnwise.app/Contents/Resources/turnwise.icns" ;;
    esac
}

archive_of() {
    case "$1" in
        win-*) echo "$out/turnwise-$version-$1.zip" ;;
        *) echo "$out/turnwise-$version-$1.tar.gz" ;;
    esac
}

list_archive() {
    case "$1" in
        *.zip) unzip -Z1 "$1" ;;
        *) tar -tzf "$1" ;;
    esac | sed 's|/$||'
}

check_archive() {
    local target=$1 archive listing missing
    archive=$(archive_of "$target")
    listing=$(list_archive "$archive" | sort -u)
    missing=$(required_files "$target" | sort -u | comm -23 - <(printf '%s\n' "$listing"))
    if [ -n "$missing" ]; then
        echo "release check failed: $(basename "$archive") lacks:" >&2
        printf '  %s\n' $missing >&2
        return 1
    fi
    echo "release check passed: $(basename "$archive") holds its $(required_files "$target" | wc -l) required files"
}

for target in "${targets[@]}"; do
    case "$target" in
        linux-*) package_linux "$target" ;;
        win-*) package_windows "$target" ;;
        osx-*) package_macos "$target" ;;
    esac
done

failures=0
for target in "${targets[@]}"; do
    check_archive "$target" || failures=$((failures + 1))
done

echo "== Turnwise $version"
for target in "${targets[@]}"; do
    archive=$(archive_of "$target")
    printf '%8s  %s\n' "$(du -h "$archive" | cut -f1)" "$archive"
done
exit $((failures > 0))
