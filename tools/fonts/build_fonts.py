#!/usr/bin/python3
"""Builds the game's fonts from Debian's Noto packages.

Collects every character of the language sheet (data/language/*.tsv), printable ASCII and the symbols the game
prints, gives each character to the first face of the chain that has it, subsets each face to its characters
(assets/Fonts/*.subset.*, for the licence and for re-baking) and bakes signed-distance glyph atlases with
tools/FontBaker (assets/Fonts/<face>.json + <face>_<page>.png). Re-run whenever the texts change:

    apt-get install fonts-noto-core fonts-noto-cjk python3-fonttools
    tools/fonts/build_fonts.py
"""
import glob
import json
import os
import subprocess
import sys
import tempfile
import unicodedata

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, newTable

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "assets", "Fonts")
NOTO = "/usr/share/fonts/truetype/noto/"
NOTO_CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
EM_PIXELS = "40"

# Face name, source file, collection index, subset extension. The chain order decides which face draws a character.
FACES = [
    ("NotoSans", NOTO + "NotoSans-Regular.ttf", 0, "ttf"),
    ("NotoSansThai", NOTO + "NotoSansThai-Regular.ttf", 0, "ttf"),
    ("NotoSansCJK", NOTO_CJK, 2, "ttf"),  # the Simplified Chinese member; it holds kana and hangul as well
    ("NotoSansSymbols2", NOTO + "NotoSansSymbols2-Regular.ttf", 0, "ttf"),
]

# Printed by the game beyond the sheet: numbers, signs and the card suits.
GAME_SYMBOLS = "×÷−–—…·•°%‰→←↑↓★☆♠♥♣♦♤♡♧♢✓✔✕✖①②③④⑤"


def sheet_characters():
    chars = set()
    for path in sorted(glob.glob(os.path.join(ROOT, "data", "language", "*.tsv"))):
        with open(path, encoding="utf-8") as sheet:
            for line in sheet:
                chars.update(unescape(line.rstrip("\r\n")))
    return chars


def unescape(cell):
    return cell.replace("\\\\", "\0").replace("\\n", "\n").replace("\\t", "\t").replace("\0", "\\")


def wanted_characters():
    chars = sheet_characters()
    chars.update(chr(c) for c in range(0x20, 0x7F))
    chars.update(GAME_SYMBOLS)
    return sorted(ord(c) for c in chars if unicodedata.category(c) not in ("Cc", "Cf", "Zl", "Zp"))


def load(face):
    """The subsets keep the source's timestamp, so re-running on unchanged texts changes no file."""
    _, path, index, _ = face
    return TTFont(path, fontNumber=index, recalcTimestamp=False)


def main():
    for _, path, _, _ in FACES:
        if not os.path.exists(path):
            sys.exit(f"missing {path}: apt-get install fonts-noto-core fonts-noto-cjk")

    fonts = [load(face) for face in FACES]
    maps = [font.getBestCmap() for font in fonts]
    assigned = [[] for _ in FACES]
    missing = []
    for cp in wanted_characters():
        for i, cmap in enumerate(maps):
            if cp in cmap:
                assigned[i].append(cp)
                break
        else:
            missing.append(cp)
    if missing:
        sys.exit("no face has: " + " ".join(f"U+{cp:04X}" for cp in missing))

    os.makedirs(OUT, exist_ok=True)
    baker = build_baker()
    names = []
    for face, font, cps in zip(FACES, fonts, assigned):
        name, _, _, ext = face
        if not cps:
            continue
        names.append(name)
        subset_path = os.path.join(OUT, f"{name}.subset.{ext}")
        write_subset(font, cps, subset_path)
        bake(baker, name, subset_path, cps)

    with open(os.path.join(OUT, "Main.json"), "w", encoding="utf-8") as manifest:
        json.dump({"faces": names}, manifest)
        manifest.write("\n")


def write_subset(font, cps, path):
    options = subset.Options()
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=cps)
    subsetter.subset(font)
    if "CFF " in font:
        to_quadratic_outlines(font)
    font.save(path)


def to_quadratic_outlines(font):
    """The distance-field renderer skips cubic curves, so cubic (CFF) outlines become quadratic TrueType ones."""
    order = font.getGlyphOrder()
    source = font.getGlyphSet()
    glyf = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = {}
    for name in order:
        pen = TTGlyphPen(source)
        source[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyf.glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    font["glyf"] = glyf
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    glyf.compile(font)
    hmtx = font["hmtx"]
    for name, glyph in glyf.glyphs.items():
        hmtx[name] = (hmtx[name][0], getattr(glyph, "xMin", 0))
    maxp = newTable("maxp")
    maxp.tableVersion = 0x00010000
    for field in ("maxZones",):
        setattr(maxp, field, 1)
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)
    font["maxp"] = maxp
    maxp.compile(font)
    post = font["post"]
    post.formatType = 3.0
    font.sfntVersion = "\0\1\0\0"


def build_baker():
    project = os.path.join(ROOT, "tools", "FontBaker")
    subprocess.run(["dotnet", "build", project, "-c", "Release", "-nologo", "-clp:ErrorsOnly", "-v", "q"], check=True)
    return os.path.join(project, "bin", "Release", "net10.0", "FontBaker.dll")


def bake(baker, name, subset_path, cps):
    font = TTFont(subset_path)
    hhea = font["hhea"]
    with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False) as listing:
        listing.write("\n".join(f"{cp:X}" for cp in cps) + "\n")
    try:
        subprocess.run(
            ["dotnet", baker, subset_path, listing.name, name, OUT, EM_PIXELS,
             str(font["head"].unitsPerEm), str(hhea.ascent), str(hhea.descent), str(hhea.lineGap)],
            check=True, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True).stdout
    except subprocess.CalledProcessError as failure:
        sys.exit(failure.stdout)
    finally:
        os.unlink(listing.name)
    print(f"{name}: {len(cps)} characters")


if __name__ == "__main__":
    main()
