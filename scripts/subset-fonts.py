#!/usr/bin/python3
"""Cuts Debian's Noto fonts down to what the game draws and writes them to assets/fonts/.

Needs Debian's fonts-noto-core, fonts-noto-cjk and python3-fonttools (run it with Debian's /usr/bin/python3).
Run it again whenever a localisation table in assets/i18n/ gains text in a new character:

    /usr/bin/python3 scripts/subset-fonts.py

The Latin, Cyrillic, Devanagari and Thai fonts keep their whole script blocks, so new text in those scripts
needs no new run. The Chinese, Japanese and Korean fonts keep only the characters the tables use (plus kana and
CJK punctuation), because whole they weigh tens of megabytes.
"""

import glob
import json
import os
import re
import sys

try:
    from fontTools import subset
    from fontTools.ttLib import TTCollection, TTFont
except ImportError:
    sys.exit("fontTools is missing: apt-get install python3-fonttools, then run this with /usr/bin/python3")

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TABLES = os.path.join(ROOT, "assets", "i18n")
OUT = os.path.join(ROOT, "assets", "fonts")
NOTO = "/usr/share/fonts/truetype/noto"
NOTO_CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
NOTO_COPYRIGHT = "/usr/share/doc/fonts-noto-core/copyright"

ASCII = range(0x20, 0x7F)
DOTTED_CIRCLE = [0x25CC]
JOINERS = [0x200C, 0x200D]
CJK_PUNCTUATION = range(0x3000, 0x3040)
FULLWIDTH = range(0xFF00, 0xFFF0)


def blocks(*spans):
    points = set()
    for span in spans:
        points.update(span if isinstance(span, (range, list, set)) else [span])
    return points


def table_text():
    """Every character of every table, per language code, and the union of them."""
    per_language = {}
    for path in sorted(glob.glob(os.path.join(TABLES, "*.json"))):
        code = os.path.splitext(os.path.basename(path))[0]
        with open(path, encoding="utf-8") as handle:
            table = json.load(handle)
        text = "".join(table.values())
        # Placeholders such as {0} are filled with numbers, which ASCII covers.
        per_language[code] = set(ord(c) for c in re.sub(r"\{\d+\}", "", text))
    union = set().union(*per_language.values()) if per_language else set()
    return per_language, union


def covered(font, points):
    cmap = font.getBestCmap()
    return sorted(p for p in points if p in cmap)


def write_subset(font, points, target):
    options = subset.Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.hinting = False
    options.notdef_outline = True
    options.glyph_names = False
    subsetter = subset.Subsetter(options=options)
    subsetter.populate(unicodes=covered(font, points))
    subsetter.subset(font)
    font.save(target)
    print(f"{os.path.relpath(target, ROOT)}: {len(covered(font, points))} characters, {os.path.getsize(target) // 1024} KiB")


def write_licence():
    with open(NOTO_COPYRIGHT, encoding="utf-8") as handle:
        text = handle.read()
    start = text.index("\nLicense: OFL-1.1\n PREAMBLE") + 1
    body = []
    for line in text[start:].splitlines()[1:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    header = [
        "The fonts in this folder are subsets of Noto fonts as packaged by Debian (fonts-noto-core, fonts-noto-cjk),",
        "cut down by scripts/subset-fonts.py. They remain under the SIL Open Font License 1.1 below.",
        "",
        "Noto Sans, Noto Sans Devanagari, Noto Sans Thai: Copyright 2010-2020 Google Inc., 2015-2020 Google LLC.",
        "Noto Sans CJK (JP, KR, SC): Copyright 2014-2021 Adobe (http://www.adobe.com/).",
        "",
        "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007",
        "",
    ]
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as handle:
        handle.write("\n".join(header + body).rstrip() + "\n")


def main():
    os.makedirs(OUT, exist_ok=True)
    per_language, used = table_text()
    if not per_language:
        sys.exit(f"No tables found in {TABLES}")

    latin = blocks(ASCII, range(0xA0, 0x250), range(0x300, 0x370), range(0x400, 0x530), range(0x1E00, 0x1F00),
                   range(0x2000, 0x2070), range(0x20A0, 0x20C0), range(0x2100, 0x2200), DOTTED_CIRCLE, used)
    devanagari = blocks(range(0x900, 0x980), range(0xA8E0, 0xA900), JOINERS, DOTTED_CIRCLE, [0x20B9], used)
    thai = blocks(range(0xE00, 0xE80), DOTTED_CIRCLE, used)

    write_subset(TTFont(os.path.join(NOTO, "NotoSans-Regular.ttf"), recalcTimestamp=False), latin, os.path.join(OUT, "NotoSans-Regular.ttf"))
    write_subset(TTFont(os.path.join(NOTO, "NotoSansDevanagari-Regular.ttf"), recalcTimestamp=False), devanagari,
                 os.path.join(OUT, "NotoSansDevanagari-Regular.ttf"))
    write_subset(TTFont(os.path.join(NOTO, "NotoSansThai-Regular.ttf"), recalcTimestamp=False), thai, os.path.join(OUT, "NotoSansThai-Regular.ttf"))

    cjk_used = {p for p in used if p >= 0x2E80}
    faces = {
        "jp": (0, blocks(ASCII, CJK_PUNCTUATION, FULLWIDTH, range(0x3040, 0x3100), per_language.get("ja", set()), cjk_used)),
        "kr": (1, blocks(ASCII, CJK_PUNCTUATION, FULLWIDTH, range(0x3130, 0x3190), per_language.get("ko", set()), cjk_used)),
        "sc": (2, blocks(ASCII, CJK_PUNCTUATION, FULLWIDTH, per_language.get("zh", set()), cjk_used)),
    }
    collection = TTCollection(NOTO_CJK, recalcTimestamp=False)
    try:
        for suffix, (number, points) in faces.items():
            write_subset(collection.fonts[number], points, os.path.join(OUT, f"NotoSansCJK{suffix}-Regular.otf"))
    finally:
        collection.close()

    write_licence()


if __name__ == "__main__":
    main()
