#!/bin/sh
# Installs Turnwise for the current user: the game under ~/.local/lib/turnwise, the command
# ~/.local/bin/turnwise, and its menu entry, icons and metadata under ~/.local/share.
# Set PREFIX to install elsewhere; "--uninstall" removes what an install put there.
# Progress and settings live in the game's data folder and are never touched.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
prefix=${PREFIX:-"$HOME/.local"}
app="$prefix/lib/turnwise"
command="$prefix/bin/turnwise"
entry="$prefix/share/applications/org.turnwise.Turnwise.desktop"
metainfo="$prefix/share/metainfo/org.turnwise.Turnwise.metainfo.xml"
icons="$prefix/share/icons/hicolor"

refresh_desktop() {
    # Menus pick the change up by themselves too; these only make it immediate where they exist.
    if command -v update-desktop-database >/dev/null 2>&1; then
        update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
    fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1; then
        gtk-update-icon-cache -q -t -f "$icons" 2>/dev/null || true
    fi
}

uninstall() {
    rm -rf "$app"
    rm -f "$command" "$entry" "$metainfo"
    for icon in "$icons"/*/apps/turnwise.png; do
        [ -e "$icon" ] && rm -f "$icon"
    done
    refresh_desktop
    echo "Turnwise removed from $prefix (your progress is kept)."
}

install() {
    if [ ! -x "$here/app/Turnwise.Desktop" ]; then
        echo "install.sh: $here/app/Turnwise.Desktop is missing; unpack the whole archive and run install.sh from it" >&2
        exit 1
    fi
    mkdir -p "$prefix/lib" "$prefix/bin" "$(dirname "$entry")" "$(dirname "$metainfo")"
    # A new version replaces the old folder whole, so no file of an older release stays behind.
    staging="$app.new"
    rm -rf "$staging"
    cp -R "$here/app" "$staging"
    rm -rf "$app"
    mv "$staging" "$app"
    ln -sf "$app/Turnwise.Desktop" "$command"
    # The entry names the installed program by its full path, so the menu finds it without PATH.
    program=$(printf '%s' "$app/Turnwise.Desktop" | sed 's/[\\&|]/\\&/g')
    sed "s|^Exec=.*|Exec=\"$program\"|" "$here/share/applications/org.turnwise.Turnwise.desktop" > "$entry"
    cp "$here/share/metainfo/org.turnwise.Turnwise.metainfo.xml" "$metainfo"
    for icon in "$here"/share/icons/hicolor/*/apps/turnwise.png; do
        size=$(basename "$(dirname "$(dirname "$icon")")")
        mkdir -p "$icons/$size/apps"
        cp "$icon" "$icons/$size/apps/turnwise.png"
    done
    refresh_desktop
    echo "Turnwise installed in $app; start it from the menu or with: $command"
    case ":${PATH:-}:" in
        *":$prefix/bin:"*) ;;
        *) echo "($prefix/bin is not on your PATH; add it to start the game by typing turnwise)" ;;
    esac
}

case "${1:-}" in
    "") install ;;
    --uninstall) uninstall ;;
    *) echo "usage: install.sh [--uninstall]   (PREFIX=$prefix)" >&2; exit 2 ;;
esac
