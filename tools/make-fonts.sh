#!/usr/bin/env bash
# Regenerates the fonts in assets/fonts/ from Debian's Noto packages.
#
#   apt-get install fonts-noto-core fonts-noto-cjk python3-fonttools
#   tools/make-fonts.sh [TEXT_FILE...]
#
# The Chinese font keeps the common simplified characters (GB2312 level 1), CJK punctuation,
# full-width forms, every CJK character in src/**/*.cs and src/**/*.json, and those listed in
# tools/fonts-cjk-extra.txt. CJK characters of any TEXT_FILE given are added to that list first,
# so later runs keep them. The same packages and inputs give the same files.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/assets/fonts"
core=/usr/share/fonts/truetype/noto
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc

missing=()
for f in "$core/NotoSans-Regular.ttf" "$core/NotoSans-Bold.ttf" "$core/NotoSansArabic-Regular.ttf" \
         "$core/NotoSansArabic-Bold.ttf" "$core/NotoSansThai-Regular.ttf" "$core/NotoSansThai-Bold.ttf" "$cjk"; do
  [[ -f "$f" ]] || missing+=("$f")
done
if ((${#missing[@]})); then
  echo "missing: ${missing[*]}" >&2
  echo "install them with: apt-get install fonts-noto-core fonts-noto-cjk python3-fonttools" >&2
  exit 1
fi

# Debian's fontTools belongs to Debian's python, which may not be the first python3 on PATH.
py=""
for candidate in /usr/bin/python3 python3; do
  if "$candidate" -c 'import fontTools.subset' 2>/dev/null; then py="$candidate"; break; fi
done
if [[ -z "$py" ]]; then
  echo "fontTools not found: apt-get install python3-fonttools" >&2
  exit 1
fi

mkdir -p "$out"
"$py" - "$root" "$out" "$core" "$cjk" "$@" <<'PY'
import glob, os, sys
from fontTools import subset

root, out, core, cjk_ttc, *extra_files = sys.argv[1:]

def is_cjk(o):
    return (0x2E80 <= o <= 0x9FFF or 0xF900 <= o <= 0xFAFF or 0xFE30 <= o <= 0xFE4F
            or 0xFF00 <= o <= 0xFFEF or 0x20000 <= o <= 0x3FFFF)

def cjk_in(path):
    with open(path, encoding="utf-8", errors="replace") as f:
        return {ord(c) for c in f.read() if is_cjk(ord(c))}

# The list of extra characters, merged with the given files and written back sorted.
extra_path = os.path.join(root, "tools", "fonts-cjk-extra.txt")
header, extra = [], set()
with open(extra_path, encoding="utf-8") as f:
    for line in f:
        if line.startswith("#"):
            header.append(line)
        else:
            extra |= {ord(c) for c in line.strip() if is_cjk(ord(c))}
for path in extra_files:
    extra |= cjk_in(path)
with open(extra_path, "w", encoding="utf-8") as f:
    f.writelines(header)
    chars = "".join(chr(o) for o in sorted(extra))
    for i in range(0, len(chars), 40):
        f.write(chars[i:i + 40] + "\n")

source = set()
for pattern in ("src/**/*.cs", "src/**/*.json"):
    for path in glob.glob(os.path.join(root, pattern), recursive=True):
        source |= cjk_in(path)

common = set()
for hi in range(0xB0, 0xD8):
    for lo in range(0xA1, 0xFF):
        try:
            common.add(ord(bytes([hi, lo]).decode("gb2312")))
        except UnicodeDecodeError:
            pass

def span(a, b):
    return set(range(a, b + 1))

ascii_ = span(0x20, 0x7E)
punctuation = span(0x2000, 0x206F) | span(0x20A0, 0x20CF)
latin = (ascii_ | span(0xA0, 0x24F) | span(0x300, 0x36F) | span(0x400, 0x52F) | punctuation
         | span(0x2100, 0x214F) | span(0x2190, 0x21FF) | span(0x2200, 0x22FF) | span(0x2500, 0x257F)
         | span(0x25A0, 0x25FF) | {0xFFFD})
arabic = (ascii_ | span(0xA0, 0xFF) | span(0x600, 0x6FF) | span(0x750, 0x77F) | span(0x8A0, 0x8FF)
          | span(0xFB50, 0xFDFF) | span(0xFE70, 0xFEFF) | punctuation | {0x25CC})
thai = ascii_ | span(0xA0, 0xFF) | span(0xE00, 0xE7F) | punctuation | {0x25CC}
cjk = (common | source | extra | span(0x3000, 0x303F) | span(0xFF00, 0xFFEF) | span(0xFE30, 0xFE4F)
       | ascii_ | punctuation)

def make(src, dst, unicodes, font_number=0):
    opts = subset.Options()
    opts.hinting = False          # the rasteriser ignores hints
    opts.font_number = font_number
    opts.name_languages = ["*"]
    opts.recalc_timestamp = False
    font = subset.load_font(src, opts, dontLoadGlyphNames=True)
    sub = subset.Subsetter(opts)
    sub.populate(unicodes=sorted(unicodes))
    sub.subset(font)
    subset.save_font(font, os.path.join(out, dst), opts)
    missing = [o for o in (source | extra) if o not in font.getBestCmap()] if dst.startswith("NotoSansCJK") else []
    print(f"{dst}: {len(font.getBestCmap())} characters, {os.path.getsize(os.path.join(out, dst))} bytes")
    if missing:
        print("  not in the font: " + "".join(chr(o) for o in sorted(missing)))

make(os.path.join(core, "NotoSans-Regular.ttf"), "NotoSans-Regular.ttf", latin)
make(os.path.join(core, "NotoSans-Bold.ttf"), "NotoSans-Bold.ttf", latin)
make(os.path.join(core, "NotoSansArabic-Regular.ttf"), "NotoSansArabic-Regular.ttf", arabic)
make(os.path.join(core, "NotoSansThai-Regular.ttf"), "NotoSansThai-Regular.ttf", thai)
make(os.path.join(core, "NotoSansArabic-Bold.ttf"), "NotoSansArabic-Bold.ttf", arabic)
make(os.path.join(core, "NotoSansThai-Bold.ttf"), "NotoSansThai-Bold.ttf", thai)

# The collection's third face is Simplified Chinese; find it by name rather than trust the order.
from fontTools.ttLib import TTCollection
faces = [f["name"].getDebugName(4) for f in TTCollection(cjk_ttc).fonts]
make(cjk_ttc, "NotoSansCJKsc-Regular.otf", cjk, faces.index("Noto Sans CJK SC"))
PY

# The licence text is kept inside Debian's copyright files; the fonts have no reserved names.
"$py" - "$out" <<'PY'
import sys
out = sys.argv[1]

def stanza(path, name):
    # The stanza that holds the text, not the "License:" lines that only name it.
    lines, inside = [], False
    for line in open(path, encoding="utf-8"):
        if line.startswith("License: "):
            inside, lines = line.strip() == "License: " + name, []
        elif inside and line.startswith(" "):
            text = line[1:].rstrip("\n")
            lines.append("" if text == "." else text)
        elif inside and lines:
            break
        else:
            inside = False
    return "\n".join(lines).strip("\n") + "\n"

text = stanza("/usr/share/doc/fonts-noto-cjk/copyright", "SIL-1.1")
with open(f"{out}/OFL.txt", "w", encoding="utf-8") as f:
    f.write("Noto Sans, Noto Sans Arabic, Noto Sans Thai:\n"
            "Copyright 2010, 2012-2020 Google Inc.; 2015-2020 Google LLC.\n"
            "Noto Sans CJK:\n"
            "Copyright 2010-2012 Google Corporation.\n\n"
            "This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n")
    f.write(text)
PY
cp /usr/share/doc/fonts-noto-core/copyright "$out/copyright-fonts-noto-core.txt"
cp /usr/share/doc/fonts-noto-cjk/copyright "$out/copyright-fonts-noto-cjk.txt"
echo "fonts written to $out"
