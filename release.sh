#!/usr/bin/env bash
# Builds the player's packages into out/release/:
#   ./release.sh [RID...]      (default: linux-x64 win-x64 osx-x64 osx-arm64)
# Each is self-contained (no .NET needed on the player's machine), compiled ahead of time, with the
# assets and the platform's Raylib library beside the program:
#   vortana-<version>-linux-x64.tar.gz   vortana-<version>-linux-x64/: vortana, install.sh, uninstall.sh, ...
#   vortana-<version>-win-x64.zip        vortana-<version>-win-x64/: Vortana.exe, raylib.dll, assets/
#   vortana-<version>-osx-*.tar.gz       Vortana.app/
# Linux is compiled to native code (Native AOT) where clang is installed, else to ReadyToRun in one file.
# Windows and macOS are ReadyToRun in one file: native code for them needs their own linker.
set -euo pipefail

cd "$(dirname "$0")"
root="$(pwd)"
out="$root/out/release"
work="$root/out/release-work"
all_rids=(linux-x64 win-x64 osx-x64 osx-arm64)

say() { echo "release: $*"; }
fail() { echo "release: $*" >&2; exit 1; }

rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=("${all_rids[@]}")
for rid in "${rids[@]}"; do
    case " ${all_rids[*]} " in *" $rid "*) ;; *) fail "unknown platform '$rid': choose from ${all_rids[*]}" ;; esac
done
command -v dotnet >/dev/null 2>&1 || fail "the .NET SDK is needed (dotnet is not on PATH)"
case " ${rids[*]} " in
    *" win-x64 "*) command -v zip >/dev/null 2>&1 || fail "zip is needed to pack the Windows package (apt-get install zip)" ;;
esac

# The one place the version is written is Directory.Build.props.
version="$(dotnet msbuild "$root/src/Vortana.Desktop/Vortana.Desktop.csproj" -getProperty:Version -nologo)"
[ -n "$version" ] || fail "no version in Directory.Build.props"
say "Vortana $version for ${rids[*]}"

mkdir -p "$out"
rm -rf "$work"
mkdir -p "$work"
# A package that fails to build leaves none behind from an earlier run.
for rid in "${rids[@]}"; do rm -f "$out/vortana-"*"-$rid.tar.gz" "$out/vortana-"*"-$rid.zip"; done

icons="$work/icons"
dotnet run "$root/scripts/make-icons.cs" -- "$icons" >/dev/null

# publish RID DIR [MSBUILD ARGS...]
publish() {
    local rid="$1" dir="$2"
    shift 2
    dotnet publish "$root/src/Vortana.Desktop/Vortana.Desktop.csproj" -c Release -r "$rid" -o "$dir" \
        -p:VortanaPackage=true -nologo -v:q "$@"
    # The players' machines read these files whoever unpacks them.
    find "$dir" -type d -exec chmod 755 {} +
    find "$dir" -type f -exec chmod 644 {} +
}

# archive DIR NAME ENTRY: packs DIR/ENTRY into out/release/NAME (.tar.gz or .zip by NAME).
archive() {
    local dir="$1" name="$2" entry="$3"
    rm -f "$out/$name"
    case "$name" in
        *.zip) (cd "$dir" && zip -qr -X "$out/$name" "$entry") ;;
        *) tar -C "$dir" --owner=0 --group=0 --numeric-owner -czf "$out/$name" "$entry" ;;
    esac
    say "$out/$name ($(du -k "$out/$name" | cut -f1) KiB)"
}

linux() {
    local rid=linux-x64 name="vortana-$version-linux-x64"
    local stage="$work/$rid/$name" build="$work/$rid/publish"
    if command -v clang >/dev/null 2>&1; then
        say "$rid: native code (Native AOT)"
        publish "$rid" "$build" -p:PublishAot=true
    else
        say "$rid: clang is not installed, so ReadyToRun in one file (install clang for native code)"
        publish "$rid" "$build"
    fi
    mkdir -p "$stage/icons"
    cp -r "$build/assets" "$stage/"
    install -m 755 "$build/Vortana.Desktop" "$stage/vortana"
    install -m 755 "$build/libraylib.so" "$stage/libraylib.so"
    install -m 644 "$root/scripts/release/linux/vortana.desktop" "$stage/vortana.desktop"
    install -m 755 "$root/scripts/release/linux/install.sh" "$root/scripts/release/linux/uninstall.sh" "$stage/"
    for size in 48 64 128 256 512; do install -m 644 "$icons/vortana-$size.png" "$stage/icons/"; done
    install -m 644 "$root/CHANGELOG.md" "$stage/CHANGELOG.md"
    archive "$work/$rid" "$name.tar.gz" "$name"
}

windows() {
    local rid=win-x64 name="vortana-$version-win-x64"
    local stage="$work/$rid/$name" build="$work/$rid/publish"
    say "$rid: ReadyToRun in one file"
    publish "$rid" "$build" "-p:VortanaIcon=$icons/vortana.ico"
    mkdir -p "$stage"
    cp -r "$build/assets" "$stage/"
    install -m 755 "$build/Vortana.Desktop.exe" "$stage/Vortana.exe"
    install -m 755 "$build/raylib.dll" "$stage/raylib.dll"
    install -m 644 "$root/CHANGELOG.md" "$stage/CHANGELOG.md"
    archive "$work/$rid" "$name.zip" "$name"
}

macos() {
    local rid="$1" name="vortana-$version-$1"
    local stage="$work/$rid" build="$work/$rid/publish"
    local app="$stage/Vortana.app/Contents"
    say "$rid: ReadyToRun in one file, as Vortana.app"
    publish "$rid" "$build"
    mkdir -p "$app/MacOS" "$app/Resources"
    # The assets in Resources, where a bundle keeps them; the program looks there too.
    cp -r "$build/assets" "$app/Resources/"
    install -m 755 "$build/Vortana.Desktop" "$app/MacOS/Vortana"
    install -m 755 "$build/libraylib.dylib" "$app/MacOS/libraylib.dylib"
    install -m 644 "$icons/vortana.icns" "$app/Resources/Vortana.icns"
    sed "s/@VERSION@/$version/g" "$root/scripts/release/macos/Info.plist" > "$app/Info.plist"
    printf 'APPL????' > "$app/PkgInfo"
    archive "$stage" "$name.tar.gz" "Vortana.app"
}

for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64) linux ;;
        win-x64) windows ;;
        osx-x64|osx-arm64) macos "$rid" ;;
    esac
done
say "done: $out"
