#!/usr/bin/env bash
# Builds the game's downloads: self-contained folders that start with no .NET installed, one per system, and an
# archive of each. The game's code is one file (Afterwar, Afterwar.exe on Windows) with SDL, OpenAL and SQLite's
# libraries and the content/ folder beside it.
#   packaging/publish.sh [OUT] [RID...]      default OUT: out/release; default RIDs: linux-x64 win-x64 osx-arm64
# Linux: out/release/afterwar-VERSION-linux-x64/ with afterwar.desktop and afterwar.png for the system's menus
# (install.sh puts them in ~/.local/share); Windows: a folder with Afterwar.exe; macOS: Afterwar.app.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(mkdir -p "${1:-$root/out/release}" && cd "${1:-$root/out/release}" && pwd)"
shift || true
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64)
project="$root/src/Afterwar.Desktop/Afterwar.Desktop.csproj"
version=$(dotnet msbuild "$project" -getProperty:Version)

# The Windows program and the macOS bundle carry the icon in their own formats, written by the game itself.
icons="$out/icons"
for rid in "${rids[@]}"; do
    case "$rid" in win-*|osx-*)
        mkdir -p "$icons"
        dotnet run --project "$project" -c Release -v quiet -- --write-icon "$icons/afterwar.ico" >&2
        dotnet run --project "$project" -c Release --no-build -- --write-icon "$icons/afterwar.icns" >&2
        break ;;
    esac
done

for rid in "${rids[@]}"; do
    name="afterwar-$version-$rid"
    staging="$out/$name"
    rm -rf "$staging"
    echo "[publish] $name" >&2
    extra=()
    case "$rid" in win-*) extra=(-p:ApplicationIcon="$icons/afterwar.ico") ;; esac
    # One build at a time: side by side, the publish's builds of the chat server the game carries write the same
    # files at once and one of them fails.
    dotnet publish "$project" -c Release -r "$rid" --self-contained -o "$staging.build" -m:1 \
        -p:PublishSingleFile=true -p:DebugType=embedded -p:GenerateDocumentationFile=false "${extra[@]}" \
        -nologo -v quiet >&2
    case "$rid" in
        win-*)
            mv "$staging.build" "$staging"
            mv "$staging/Afterwar.Desktop.exe" "$staging/Afterwar.exe"
            (cd "$out" && rm -f "$name.zip" && if command -v zip >/dev/null; then zip -qr "$name.zip" "$name"; else python3 -m zipfile -c "$name.zip" "$name"; fi)
            ;;
        osx-*)
            app="$staging/Afterwar.app/Contents"
            mkdir -p "$app/Resources"
            mv "$staging.build" "$app/MacOS"
            mv "$app/MacOS/Afterwar.Desktop" "$app/MacOS/Afterwar"
            sed "s/VERSION/$version/g" "$root/packaging/macos/Info.plist" > "$app/Info.plist"
            cp "$icons/afterwar.icns" "$app/Resources/afterwar.icns"
            tar -C "$out" -czf "$out/$name.tar.gz" "$name"
            ;;
        *)
            mv "$staging.build" "$staging"
            mv "$staging/Afterwar.Desktop" "$staging/Afterwar"
            "$staging/Afterwar" --write-icon "$staging/afterwar.png"
            cp "$root/packaging/linux/afterwar.desktop" "$root/packaging/linux/install.sh" "$staging/"
            tar -C "$out" -czf "$out/$name.tar.gz" "$name"
            ;;
    esac
done
echo "$out"
