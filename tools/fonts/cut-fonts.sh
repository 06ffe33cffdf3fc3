#!/usr/bin/env bash
# Re-cuts the fallback fonts in content/fonts from the system's Noto fonts, keeping the characters the language
# tables (content/lang/*.json) and tools/fonts/extra-text.txt use, plus ASCII, Latin-1, the whole Devanagari and kana
# blocks, and each CJK language's common set (the first level of its national standard: 3755 Chinese characters,
# 2965 Japanese kanji, 2350 Hangul syllables), so a new translation rarely needs a re-cut. Run it after a table gains
# characters outside those:  tools/fonts/cut-fonts.sh
#
# Needs (Debian 12): fonts-noto-core 20201225-1, fonts-noto-cjk 1:20220127+repack1-1, python3-fonttools 4.38.0-1
#   apt-get install fonts-noto-core=20201225-1 fonts-noto-cjk=1:20220127+repack1-1 python3-fonttools=4.38.0-1+deb12u1
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/content/fonts"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

devanagari=/usr/share/fonts/truetype/noto/NotoSansDevanagari-Regular.ttf
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
for f in "$devanagari" "$cjk"; do
  [ -f "$f" ] || { echo "missing $f: install fonts-noto-core and fonts-noto-cjk" >&2; exit 1; }
done
# The system's python, where python3-fonttools installs (a pyenv or venv python may not have it).
py=/usr/bin/python3
"$py" -c 'import fontTools' 2>/dev/null || { echo "fontTools missing: install python3-fonttools" >&2; exit 1; }

# The characters of every table, or of one language's table; the extra texts always.
"$py" - "$root" "$work" <<'PY'
import json, os, sys, glob
root, work = sys.argv[1], sys.argv[2]
def chars_of(codes):
    text = set()
    for path in sorted(glob.glob(os.path.join(root, "content", "lang", "*.json"))):
        code = os.path.splitext(os.path.basename(path))[0]
        if codes is None or code in codes:
            with open(path, encoding="utf-8") as f:
                for value in json.load(f).values():
                    if isinstance(value, str):
                        text.update(value)
    with open(os.path.join(root, "tools", "fonts", "extra-text.txt"), encoding="utf-8") as f:
        for line in f:
            if not line.startswith("#"):
                text.update(line.rstrip("\n"))
    return text
def write(name, text):
    with open(os.path.join(work, name), "w", encoding="utf-8") as f:
        f.write("".join(sorted(text)))
def common(codec, first, last):
    """The characters of a two-byte national standard's rows first..last (its first level)."""
    text = set()
    for lead in range(first, last + 1):
        for trail in range(0xA1, 0xFF):
            try:
                text.update(bytes([lead, trail]).decode(codec))
            except UnicodeDecodeError:
                pass
    return text
write("all.txt", chars_of(None))
write("zh.txt", chars_of({"zh"}) | common("gb2312", 0xB0, 0xD7))
write("ja.txt", chars_of({"ja"}) | common("euc_jp", 0xB0, 0xCF))
write("ko.txt", chars_of({"ko"}) | common("euc_kr", 0xB0, 0xC8))
PY

common="U+0020-007E,U+00A0-00FF,U+2010-2027,U+3000-303F,U+FF01-FF5E"
subset() { # source, font number, text file, unicodes, output, extra options
  "$py" -m fontTools.subset "$1" --font-number="$2" --text-file="$3" --unicodes="$4" --output-file="$5" \
    --layout-features='*' --name-IDs='*' --notdef-outline --no-hinting "${@:6}"
  echo "$(basename "$5"): $(stat -c %s "$5") bytes"
}

subset "$devanagari" 0 "$work/all.txt" "$common,U+0900-097F,U+A8E0-A8FF,U+200C-200D,U+25CC" "$out/NotoSansDevanagari-Subset.ttf"
# Font numbers in the collection: 0 Japanese, 1 Korean, 2 Simplified Chinese.
subset "$cjk" 2 "$work/zh.txt" "$common" "$out/NotoSansCJKsc-Subset.otf"
subset "$cjk" 0 "$work/ja.txt" "$common,U+3040-30FF" "$out/NotoSansCJKjp-Subset.otf"
subset "$cjk" 1 "$work/ko.txt" "$common,U+3130-318F" "$out/NotoSansCJKkr-Subset.otf"
