#!/usr/bin/env bash
# Release builds: tools/release.sh [--no-trim] [TARGET ...] makes, for each target (default: linux-x64 win-x64
# osx-x64 osx-arm64), a self-contained, single-file, ReadyToRun, trimmed build of the game in
# release/ZombieHunt-VERSION-TARGET.(tar.gz|zip); --no-trim keeps every assembly whole. A target whose graphics library
# the graphics package does not ship stops the script: an archive without it would not start.
set -euo pipefail
cd "$(dirname "$0")/.."

trim=true
targets=()
for arg in "$@"; do
  case "$arg" in
    --no-trim) trim=false ;;
    -*) echo "usage: tools/release.sh [--no-trim] [TARGET ...]" >&2; exit 2 ;;
    *) targets+=("$arg") ;;
  esac
done
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-x64 osx-arm64)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/app/ZombieHunt.csproj -getProperty:Version)
raylib_version=$(sed -n 's/.*Include="Raylib-cs" Version="\([^"]*\)".*/\1/p' Directory.Packages.props)
out=release
work=$out/work
rm -rf "$work"
mkdir -p "$work"

# The graphics library each target loads, as the graphics package names it.
native_name() {
  case "$1" in
    win-*) echo raylib.dll ;;
    osx-*) echo libraylib.dylib ;;
    *) echo libraylib.so ;;
  esac
}

# Checked before anything is built, so a target without it fails at once.
dotnet restore src/app/ZombieHunt.csproj >/dev/null
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
for target in "${targets[@]}"; do
  case "$target" in
    linux-*|win-*|osx-*) ;;
    *) echo "release: '$target' is not a target this script knows (linux-…, win-…, osx-…)." >&2; exit 2 ;;
  esac
  if [ ! -f "$packages/raylib-cs/$raylib_version/runtimes/$target/native/$(native_name "$target")" ]; then
    echo "release: the graphics package Raylib-cs $raylib_version ships no native library for $target ($(native_name "$target")); no $target build is made." >&2
    exit 1
  fi
done

dotnet run --project tools/icons -c Release -- "$work/icons" >/dev/null

for target in "${targets[@]}"; do
  name="ZombieHunt-$version-$target"
  publish="$work/$target"
  echo "release: building $name"
  icon=()
  [[ "$target" == win-* ]] && icon=(-p:ApplicationIcon="$PWD/$work/icons/zombiehunt.ico")
  dotnet publish src/app/ZombieHunt.csproj -c Release -r "$target" --self-contained \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:EnableCompressionInSingleFile=true \
    -p:PublishTrimmed=$trim -p:DebugType=embedded -p:ReleaseBuild=true "${icon[@]}" -o "$publish" >"$work/$target.log" \
    || { cat "$work/$target.log" >&2; exit 1; }
  # The publish succeeds without the native library too; such a build would stop at its first window call.
  if [ ! -f "$publish/$(native_name "$target")" ]; then
    echo "release: the $target build has no $(native_name "$target"); no archive is made." >&2
    exit 1
  fi

  stage="$work/stage-$target/$name"
  rm -rf "$work/stage-$target"
  mkdir -p "$stage"
  case "$target" in
    linux-*)
      cp "$publish"/ZombieHunt "$publish"/libraylib.so "$publish"/game-links.txt "$work/icons/zombiehunt.png" "$stage/"
      cp tools/release/zombiehunt.desktop tools/release/install-menu-entry.sh "$stage/"
      chmod 755 "$stage/ZombieHunt" "$stage/install-menu-entry.sh"
      tar -C "$work/stage-$target" -czf "$out/$name.tar.gz" "$name"
      ;;
    win-*)
      cp "$publish"/ZombieHunt.exe "$publish"/raylib.dll "$publish"/game-links.txt "$stage/"
      python3 tools/release/archive.py zip "$out/$name.zip" "$work/stage-$target" "$name"
      ;;
    osx-*)
      app="$stage/ZombieHunt.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      cp "$publish"/ZombieHunt "$publish"/libraylib.dylib "$publish"/game-links.txt "$app/MacOS/"
      cp "$work/icons/zombiehunt.icns" "$app/Resources/"
      sed "s/@VERSION@/$version/g" tools/release/Info.plist >"$app/Info.plist"
      chmod 755 "$app/MacOS/ZombieHunt"
      python3 tools/release/archive.py zip "$out/$name.zip" "$work/stage-$target" "$name"
      ;;
  esac
done
rm -rf "$work"
ls -l "$out"
