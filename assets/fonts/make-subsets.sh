#!/bin/sh
# Remakes the font subsets in this folder from Debian's Noto packages and the translation table.
# Run it after changing assets/localization/terms.csv:
#   apt-get install -y fonts-noto-cjk fonts-noto-core fonttools
#   sh assets/fonts/make-subsets.sh
# Each font named in the table's font row gets every character its languages' texts use, plus
# printable ASCII and the punctuation the game shows; the Latin face also keeps all of Latin-1 and
# basic Cyrillic so small text changes in English, Spanish or Russian need no new subset, and the CJK
# faces keep every kana (for names the player types). Characters the Latin face lacks (the gamepad's Ⓐ)
# are taken from Noto Sans Symbols and merged into it.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
table="$here/../localization/terms.csv"
cjk=/usr/share/fonts/opentype/noto
latin=/usr/share/fonts/truetype/noto
for f in "$cjk/NotoSansCJK-Regular.ttc" "$cjk/NotoSansCJK-Bold.ttc" "$latin/NotoSans-Regular.ttf" "$latin/NotoSans-Bold.ttf" \
         "$latin/NotoSansSymbols-Regular.ttf" "$latin/NotoSansSymbols-Bold.ttf"; do
  [ -f "$f" ] || { echo "missing $f: apt-get install -y fonts-noto-cjk fonts-noto-core" >&2; exit 1; }
done
command -v pyftsubset >/dev/null || { echo "missing pyftsubset: apt-get install -y fonttools" >&2; exit 1; }

/usr/bin/python3 - "$table" "$here" "$cjk" "$latin" <<'PY'
import csv, os, subprocess, sys, tempfile
from fontTools.ttLib import TTFont
from fontTools.merge import Merger

table, out_dir, cjk, latin = sys.argv[1:5]
FONT_TERM = "NotoSansCJKjp-Regular SDF New"
# Face index of each region inside the Noto Sans CJK collections.
CJK_FACES = {"jp": 0, "kr": 1, "sc": 2, "tc": 3}
ASCII = "".join(chr(c) for c in range(32, 127))
SHARED = "©®°±×÷…–—‘’“”•·€£¥%‰"
CJK_EXTRA = "、。，．：；？！「」『』（）〈〉《》【】〜・ー…　０１２３４５６７８９"
# Every kana, so a player's name typed in kana shows in the CJK faces.
CJK_EXTRA += "".join(chr(c) for c in range(0x3041, 0x3097)) + "".join(chr(c) for c in range(0x30A1, 0x3100))
LATIN_EXTRA = "".join(chr(c) for c in range(0xA0, 0x100)) + "".join(chr(c) for c in range(0x400, 0x460)) + "№₽"

with open(table, encoding="utf-8", newline="") as f:
    rows = list(csv.reader(f))
header, body = rows[0], rows[1:]
font_row = next(r for r in body if r[0] == FONT_TERM)

def subset(src, text, out):
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt", delete=False) as t:
        t.write(text)
    subprocess.run(["pyftsubset", *src, f"--text-file={t.name}", f"--output-file={out}",
                    "--no-hinting", "--layout-features=", "--name-IDs=*", "--notdef-outline"], check=True)
    os.unlink(t.name)

chars = {}
for col, lang in enumerate(header[1:], start=1):
    font = font_row[col]
    s = chars.setdefault(font, set(ASCII + SHARED))
    for r in body:
        if r[0] != FONT_TERM:
            s |= set(r[col])

for font, s in sorted(chars.items()):
    family = font.rsplit("-", 1)[0]
    for weight in ("Regular", "Bold"):
        if family.startswith("NotoSansCJK"):
            region = family[len("NotoSansCJK"):]
            src = [f"{cjk}/NotoSansCJK-{weight}.ttc", f"--font-number={CJK_FACES[region]}"]
            ext, extra = ".otf", CJK_EXTRA
        else:
            src = [f"{latin}/{family}-{weight}.ttf"]
            ext, extra = ".ttf", LATIN_EXTRA
        text = "".join(sorted(s | set(extra)))
        out = os.path.join(out_dir, f"{family}-{weight}{ext}")
        subset(src, text, out)
        if not family.startswith("NotoSansCJK"):
            have = TTFont(src[0]).getBestCmap()
            lacking = "".join(c for c in text if ord(c) not in have and ord(c) > 127)
            if lacking:
                symbols = os.path.join(tempfile.gettempdir(), f"symbols-{weight}.ttf")
                subset([f"{latin}/NotoSansSymbols-{weight}.ttf"], lacking, symbols)
                merged = Merger().merge([out, symbols])
                # The Latin face's own line metrics stay: the symbols only lend their outlines.
                latin_face = TTFont(out)
                for table, fields in (("hhea", ("ascent", "descent", "lineGap")),
                                      ("OS/2", ("sTypoAscender", "sTypoDescender", "sTypoLineGap", "usWinAscent", "usWinDescent"))):
                    for field in fields:
                        setattr(merged[table], field, getattr(latin_face[table], field))
                merged.save(out)
                os.unlink(symbols)
        print(f"{os.path.basename(out)}: {len(text)} characters, {os.path.getsize(out)} bytes")
PY
