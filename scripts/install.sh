#!/usr/bin/env bash
# Installs the game for one player, the freedesktop way: the program in PREFIX/lib/ovelle, a launcher PREFIX/bin/ovelle,
# a menu entry in PREFIX/share/applications and its icon in PREFIX/share/icons/hicolor. PREFIX defaults to ~/.local.
#   bash scripts/install.sh [--prefix DIR] [--no-build]   (--no-build: take the program `dotnet build -c Release` made)
#   bash scripts/install.sh --uninstall [--prefix DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
prefix="$HOME/.local"
uninstall=0
build=()
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) prefix="$2"; shift 2 ;;
    --prefix=*) prefix="${1#--prefix=}"; shift ;;
    --uninstall) uninstall=1; shift ;;
    --no-build) build=(--no-build); shift ;;
    -h|--help) sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "unknown option: $1 (try --help)" >&2; exit 2 ;;
  esac
done
mkdir -p "$prefix"
prefix=$(cd "$prefix" && pwd)
lib="$prefix/lib/ovelle"
launcher="$prefix/bin/ovelle"
entry="$prefix/share/applications/ovelle.desktop"
icon="$prefix/share/icons/hicolor/256x256/apps/ovelle.png"

refresh_menus() {
  # The desktop's caches, where it keeps them; a desktop without them finds the files anyway.
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" 2>/dev/null || true
}

if [ "$uninstall" = 1 ]; then
  rm -rf "$lib"
  rm -f "$launcher" "$entry" "$icon"
  refresh_menus
  echo "Ovelle removed from $prefix (the player's data in ~/.local/share/ovelle stays)"
  exit 0
fi

dotnet=$(command -v dotnet) || { echo "dotnet is needed to build and run the game" >&2; exit 1; }
dotnet=$(readlink -f "$dotnet")
staging=$(mktemp -d)
trap 'rm -rf "$staging"' EXIT
dotnet publish src/Desktop -c Release -nologo -v q ${build[@]+"${build[@]}"} -o "$staging/ovelle" >&2
rm -f "$staging"/ovelle/*.pdb

rm -rf "$lib"
mkdir -p "$(dirname "$lib")" "$(dirname "$launcher")" "$(dirname "$entry")" "$(dirname "$icon")"
cp -r "$staging/ovelle" "$lib"
cat > "$launcher" <<LAUNCHER
#!/bin/sh
# Starts Ovelle as installed by scripts/install.sh; flags pass through (try --help).
exec "$dotnet" "$lib/ovelle.dll" "\$@"
LAUNCHER
chmod 755 "$launcher"
cp "$lib/assets/icon/ovelle.png" "$icon"
cat > "$entry" <<ENTRY
[Desktop Entry]
Type=Application
Name=Ovelle Solitaire
GenericName=Patience
Comment=Klondike patience
Exec=$launcher
Icon=ovelle
Terminal=false
Categories=Game;CardGame;
Keywords=solitaire;patience;klondike;cards;
ENTRY
refresh_menus
echo "Ovelle installed: $launcher (menu entry $entry)"
case ":$PATH:" in *":$prefix/bin:"*) ;; *) echo "note: $prefix/bin is not on your PATH" ;; esac
