#!/usr/bin/env bash
# Makes the release archives of the game, each one folder a player unpacks and starts:
#   hanmo-VERSION-linux-x64.tar.gz   compiled ahead to native code, with a desktop entry and icons
#   hanmo-VERSION-win-x64.zip        self-contained, trimmed and compiled ahead (ReadyToRun), the icon built into hanmo.exe
#   hanmo-VERSION-osx-x64.zip        an unsigned Hanmo.app for Intel Macs
#   hanmo-VERSION-osx-arm64.zip      an unsigned Hanmo.app for Apple silicon
# None of them needs .NET on the player's machine.
# Usage: tools/release/build.sh VERSION [--only linux,windows,macos] [--out DIR]   (DIR: dist/)
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
usage="usage: $0 VERSION [--only linux,windows,macos] [--out DIR]"
[ $# -ge 1 ] || { echo "$usage" >&2; exit 2; }
version=$1
shift
# The version becomes part of file names and of the program: digits and dots, an optional tag.
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.]+)?$ ]]; then
  echo "the version must read like 1.2.3 or 1.2.3-beta.1, not '$version'" >&2
  exit 2
fi
only=linux,windows,macos
out=$root/dist
while [ $# -gt 0 ]; do
  case "$1" in
    --only) only=$2; shift 2 ;;
    --out) out=$2; shift 2 ;;
    *) echo "$usage" >&2; exit 2 ;;
  esac
done
for system in ${only//,/ }; do
  case "$system" in linux|windows|macos) ;; *) echo "unknown system '$system'; $usage" >&2; exit 2 ;; esac
done
wants() { [[ ",$only," == *",$1,"* ]]; }

# A build of its own, apart from the developers' bin/ and obj/ folders.
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$out/.work
rm -rf "$work"
mkdir -p "$work"
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
short_version=${version%%-*}

max_bytes=$((40 * 1024 * 1024))

publish() { # rid, folder, extra properties...
  local rid=$1 folder=$2
  shift 2
  echo "building $rid ..."
  dotnet publish "$root/src/Hanmo.Desktop/Hanmo.Desktop.csproj" -c Release -r "$rid" -o "$folder" \
    --artifacts-path "$work/artifacts" -nologo -v quiet \
    -p:Version="$version" -p:DebugType=none -p:GenerateDocumentationFile=false "$@"
}

# The player's readme and the licences of the fonts and libraries, in every archive.
add_papers() { # folder, rid
  local folder=$1 rid=$2
  sed "s/@VERSION@/$version/" "$here/README-zh.txt" > "$folder/README-zh.txt"
  mkdir -p "$folder/licences"
  cp "$here"/licences/*.txt "$root"/assets/fonts/LICENSE-*.txt "$folder/licences/"
  local runtime
  runtime=$(ls -d "$packages"/microsoft.netcore.app.runtime."$rid"/* 2>/dev/null | sort -V | tail -n 1 || true)
  if [ -n "$runtime" ] && [ -f "$runtime/THIRD-PARTY-NOTICES.TXT" ]; then
    cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$folder/licences/dotnet-THIRD-PARTY-NOTICES.txt"
  fi
}

# The oldest macOS that every program and library of a bundle's folder was built for: the
# highest minimum named in their Mach-O headers.
oldest_macos() { # folder
  python3 - "$1" <<'PY'
import os, struct, sys
best = (0, 0)
for name in os.listdir(sys.argv[1]):
    if not os.path.isfile(os.path.join(sys.argv[1], name)):
        continue
    with open(os.path.join(sys.argv[1], name), "rb") as f:
        head = f.read(1 << 16)
    if len(head) < 32 or struct.unpack_from("<I", head)[0] != 0xFEEDFACF:
        continue
    count, at = struct.unpack_from("<I", head, 16)[0], 32
    for _ in range(count):
        cmd, size = struct.unpack_from("<II", head, at)
        if cmd == 0x32:  # the build version: platform, then the minimum system
            packed = struct.unpack_from("<I", head, at + 12)[0]
        elif cmd == 0x24:  # the older form of the minimum system
            packed = struct.unpack_from("<I", head, at + 8)[0]
        else:
            at += size
            continue
        best = max(best, (packed >> 16, (packed >> 8) & 0xFF))
        break
print(f"{best[0]}.{best[1]}")
PY
}

# Programs and libraries 0755, every other file 0644, folders 0755: as a player's unpacking
# tool gives them, whatever the build or the package cache left on them.
set_modes() { # folder
  find "$1" -type d -exec chmod 755 {} +
  find "$1" -type f -exec chmod 644 {} +
  find "$1" -type f \( -name hanmo -o -name '*.exe' -o -name '*.dll' -o -name '*.so' -o -name '*.so.*' -o -name '*.dylib' \) \
    -exec chmod 755 {} +
}

# The program takes the names in its version resource from the game's library, which the
# build made first: Windows' file properties would call hanmo.exe "hanmo.dll". Both names are
# as long, so the resource keeps its shape.
name_the_program() { # exe
  python3 - "$1" <<'PY'
import sys
path = sys.argv[1]
data = bytearray(open(path, "rb").read())
done = 0
for key in ("OriginalFilename", "InternalName"):
    at = data.find((key + "\0").encode("utf-16-le"))
    if at < 0:
        continue
    at += len(key) * 2 + 2
    while data[at:at + 2] == b"\0\0":  # the value starts on a four-byte boundary
        at += 2
    old, new = "hanmo.dll".encode("utf-16-le"), "hanmo.exe".encode("utf-16-le")
    if data[at:at + len(old)] == old:
        data[at:at + len(old)] = new
        done += 1
if done != 2:
    sys.exit(f"{path}: the names in its version resource were not found")
open(path, "wb").write(data)
PY
}

zip_folder() { # parent, name, archive
  (cd "$1" && python3 - "$2" "$3" <<'PY'
import os, sys, zipfile
name, archive = sys.argv[1], sys.argv[2]
with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for top, dirs, files in os.walk(name):
        dirs.sort()
        for f in sorted(files):
            z.write(os.path.join(top, f))  # keeps each file's mode, so programs stay executable
PY
  )
}

check_size() {
  local size
  size=$(stat -c %s "$1")
  if [ "$size" -gt "$max_bytes" ]; then
    echo "$(basename "$1") is $size bytes, over the 40 MB a download may take" >&2
    exit 1
  fi
  # In MB of a million bytes, one decimal, as the README gives the sizes.
  printf '%s\t%s bytes\t%s MB\n' "$(basename "$1")" "$size" "$(python3 -c "print(f'{$size / 1e6:.1f}')")"
}

made=()

if wants linux; then
  name=hanmo-$version-linux-x64
  folder=$work/linux/$name
  publish linux-x64 "$folder" -p:PublishAot=true -p:StripSymbols=true
  rm -f "$folder"/*.dbg "$folder"/*.pdb
  add_papers "$folder" linux-x64
  install -D -m 644 "$here/linux/hanmo.desktop" "$folder/share/applications/hanmo.desktop"
  for px in 48 128 256; do
    install -D -m 644 "$here/icons/hanmo-$px.png" "$folder/share/icons/hicolor/${px}x${px}/apps/hanmo.png"
  done
  mkdir -p "$folder/share/metainfo"
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%Y-%m-%d)/" "$here/linux/io.hanmo.Hanmo.metainfo.xml" \
    > "$folder/share/metainfo/io.hanmo.Hanmo.metainfo.xml"
  set_modes "$folder"
  tar -C "$work/linux" --owner=0 --group=0 -czf "$out/$name.tar.gz" "$name"
  made+=("$out/$name.tar.gz")
fi

if wants windows; then
  name=hanmo-$version-win-x64
  folder=$work/windows/$name
  publish win-x64 "$folder" -p:ReadyToRunDownload=true
  rm -f "$folder"/*.pdb
  name_the_program "$folder/hanmo.exe"
  add_papers "$folder" win-x64
  set_modes "$folder"
  zip_folder "$work/windows" "$name" "$out/$name.zip"
  made+=("$out/$name.zip")
fi

if wants macos; then
  for rid in osx-x64 osx-arm64; do
    name=hanmo-$version-$rid
    published=$work/$rid/published
    publish "$rid" "$published" -p:ReadyToRunDownload=true -p:UseAppHost=true
    rm -f "$published"/*.pdb
    bundle=$work/$rid/$name/Hanmo.app
    mkdir -p "$bundle/Contents/MacOS" "$bundle/Contents/Resources"
    # The program and its libraries in MacOS/, the assets and the icon set in Resources/.
    mv "$published/assets" "$bundle/Contents/Resources/assets"
    cp -a "$published"/. "$bundle/Contents/MacOS/"
    cp "$here/icons/hanmo.icns" "$bundle/Contents/Resources/hanmo.icns"
    min_macos=$(oldest_macos "$bundle/Contents/MacOS")
    sed -e "s/@VERSION@/$version/" -e "s/@SHORT_VERSION@/$short_version/" -e "s/@MIN_MACOS@/$min_macos/" \
      "$here/macos/Info.plist" > "$bundle/Contents/Info.plist"
    printf 'APPL????' > "$bundle/Contents/PkgInfo"
    add_papers "$work/$rid/$name" "$rid"
    set_modes "$work/$rid/$name"
    zip_folder "$work/$rid" "$name" "$out/$name.zip"
    made+=("$out/$name.zip")
  done
fi

rm -rf "$work"
for archive in "${made[@]}"; do check_size "$archive"; done
