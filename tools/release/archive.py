"""Packs a staged release folder into a zip that keeps each file's Unix mode, so the programs stay executable."""
import os
import sys
import zipfile


def main(kind, archive, root, name):
    if kind != "zip":
        sys.exit(f"archive.py: unknown kind {kind}")
    with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED) as out:
        for folder, dirs, files in os.walk(os.path.join(root, name)):
            dirs.sort()
            for entry in sorted(dirs) + sorted(files):
                path = os.path.join(folder, entry)
                relative = os.path.relpath(path, root)
                info = zipfile.ZipInfo.from_file(path, relative)
                info.create_system = 3  # Unix, so the mode below is read
                info.external_attr = (os.stat(path).st_mode & 0xFFFF) << 16
                if os.path.isdir(path):
                    info.external_attr |= 0x10  # the MS-DOS folder flag
                    out.writestr(info, b"")
                else:
                    info.compress_type = zipfile.ZIP_DEFLATED
                    with open(path, "rb") as source:
                        out.writestr(info, source.read())


if __name__ == "__main__":
    main(*sys.argv[1:])
