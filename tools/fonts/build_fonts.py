#!/usr/bin/python3
"""Builds the game's fonts from Debian's Noto packages.

Collects every character of the language sheet (data/language/*.tsv), printable ASCII and the symbols the game
prints, and gives each character to a face:
  - the faces for every language (Latin, Cyrillic and Vietnamese, then the symbol faces) take what they have;
  - the Thai face takes the Thai letters, and is shaped at run time, so it is baked by glyph id (every glyph its
    substitutions can reach) and ships the subset font for the shaper;
  - what is left is written with Han, kana, hangul or CJK punctuation, whose forms differ between Japanese, Korean,
    Simplified and Traditional Chinese: each language's CJK face takes the characters of its own column, and the
    Simplified Chinese face also the ones no CJK column uses.
Each face is subset to its characters (assets/Fonts/*.subset.*, for the licence, the shaper and for re-baking) and
baked into signed-distance glyph atlases with tools/FontBaker (assets/Fonts/<face>.json + <face>_<page>.png);
Main.json lists the faces with the languages each is made for, and FONTS.txt their origins. Re-run whenever the texts
change:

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
from fontTools.ttLib.tables._c_m_a_p import CmapSubtable

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "assets", "Fonts")
NOTO = "/usr/share/fonts/truetype/noto/"
NOTO_CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
EM_PIXELS = "40"
# A shaped face is baked through a copy of its font whose character map sends this code point plus a glyph id to the glyph.
GLYPH_ID_BASE = 0xE000


class Face:
    def __init__(self, name, path, index=0, languages=(), column=None, shaped=False):
        self.name = name
        self.path = path
        self.index = index
        self.languages = list(languages)
        self.column = column
        self.shaped = shaped
        self.font = None
        self.cmap = None
        self.characters = set()

    def load(self):
        """The subsets keep the source's timestamp, so re-running on unchanged texts changes no file."""
        self.font = TTFont(self.path, fontNumber=self.index, recalcTimestamp=False)
        self.cmap = self.font.getBestCmap()


# In lookup order; the first face gives the game font its line metrics.
SHARED_FACES = [
    Face("NotoSans", NOTO + "NotoSans-Regular.ttf"),
    Face("NotoSansSymbols2", NOTO + "NotoSansSymbols2-Regular.ttf"),
    Face("NotoSansSymbols", NOTO + "NotoSansSymbols-Regular.ttf"),
    Face("NotoSansMath", NOTO + "NotoSansMath-Regular.ttf"),
]
THAI_FACE = Face("NotoSansThai", NOTO + "NotoSansThai-Regular.ttf", languages=["th"], column="c_thai", shaped=True)
# The Simplified Chinese face comes first: it also draws CJK characters that no CJK column uses.
CJK_FACES = [
    Face("NotoSansCJKsc", NOTO_CJK, 2, ["zh-Hans"], "c_chs"),
    Face("NotoSansCJKtc", NOTO_CJK, 3, ["zh-Hant"], "c_cht"),
    Face("NotoSansCJKjp", NOTO_CJK, 0, ["ja"], "c_japanese"),
    Face("NotoSansCJKkr", NOTO_CJK, 1, ["ko"], "c_korean"),
]
FACES = SHARED_FACES + [THAI_FACE] + CJK_FACES

# Printed by the game beyond the sheet: numbers, signs and the card suits.
GAME_SYMBOLS = "×÷−–—…·•°%‰→←↑↓★☆♠♥♣♦♤♡♧♢✓✔✕✖①②③④⑤"
SARA_AM, NIKHAHIT, SARA_AA = 0x0E33, 0x0E4D, 0x0E32


def unescape(cell):
    return cell.replace("\\\\", "\0").replace("\\n", "\n").replace("\\t", "\t").replace("\0", "\\")


def drawn(chars):
    return {ord(c) for c in chars if unicodedata.category(c) not in ("Cc", "Cf", "Zl", "Zp")}


def sheet_columns():
    """Every column's characters by column name (the key column too), over all sheets."""
    columns = {}
    for path in sorted(glob.glob(os.path.join(ROOT, "data", "language", "*.tsv"))):
        with open(path, encoding="utf-8") as sheet:
            header = sheet.readline().rstrip("\r\n").split("\t")
            for line in sheet:
                for column, cell in zip(header, line.rstrip("\r\n").split("\t")):
                    columns.setdefault(column, set()).update(drawn(unescape(cell)))
    return columns


def assign(columns):
    wanted = set().union(*columns.values()) | drawn(chr(c) for c in range(0x20, 0x7F)) | drawn(GAME_SYMBOLS)
    missing = []
    for cp in sorted(wanted):
        face = next((f for f in SHARED_FACES + [THAI_FACE] if cp in f.cmap), None)
        if face is not None:
            face.characters.add(cp)
            continue
        users = [f for f in CJK_FACES if cp in columns.get(f.column, ())] or CJK_FACES[:1]
        for user in users:
            if cp in user.cmap:
                user.characters.add(cp)
            else:
                missing.append(cp)
    if SARA_AM in THAI_FACE.characters:
        # The shaper writes sara am as nikhahit and sara aa, placing the nikhahit over the consonant.
        THAI_FACE.characters.update((NIKHAHIT, SARA_AA))
    if missing:
        sys.exit("no face has: " + " ".join(f"U+{cp:04X}" for cp in sorted(set(missing))))


def main():
    for face in FACES:
        if not os.path.exists(face.path):
            sys.exit(f"missing {face.path}: apt-get install fonts-noto-core fonts-noto-cjk")
        face.load()

    assign(sheet_columns())
    os.makedirs(OUT, exist_ok=True)
    baker = build_baker()
    made = [face for face in FACES if face.characters]
    remove_stale({face.name for face in made})
    for face in made:
        subset_path = os.path.join(OUT, f"{face.name}.subset.ttf")
        write_subset(face.font, sorted(face.characters), subset_path)
        if face.shaped:
            bake_glyph_ids(baker, face.name, subset_path)
        else:
            bake(baker, face.name, subset_path, {cp: cp for cp in sorted(face.characters)})

    with open(os.path.join(OUT, "Main.json"), "w", encoding="utf-8") as manifest:
        entries = [{"name": f.name, "languages": f.languages} if f.languages else {"name": f.name} for f in made]
        json.dump({"faces": entries}, manifest, ensure_ascii=False)
        manifest.write("\n")
    write_notice(made)


def remove_stale(names):
    """Files of faces this run does not make (a face renamed or no longer needed) would otherwise linger."""
    for index in glob.glob(os.path.join(OUT, "*.json")):
        name = os.path.splitext(os.path.basename(index))[0]
        if name == "Main" or name in names:
            continue
        for stale in [index] + glob.glob(os.path.join(OUT, f"{name}_*.png")) + glob.glob(os.path.join(OUT, f"{name}.subset.*")):
            os.unlink(stale)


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


def bake_glyph_ids(baker, name, subset_path):
    """Every glyph of the subset (the shaper may choose any of them), baked under its glyph id."""
    font = TTFont(subset_path)
    order = font.getGlyphOrder()
    table = CmapSubtable.newSubtable(4)
    table.platformID, table.platEncID, table.language = 3, 1, 0
    table.cmap = {GLYPH_ID_BASE + gid: order[gid] for gid in range(1, len(order))}
    font["cmap"].tables = [table]
    with tempfile.NamedTemporaryFile(suffix=".ttf", delete=False) as copy:
        font.save(copy)
    try:
        bake(baker, name, copy.name, {GLYPH_ID_BASE + gid: gid for gid in range(1, len(order))},
             shaping=os.path.basename(subset_path))
    finally:
        os.unlink(copy.name)


def bake(baker, name, font_path, keys, shaping=None):
    font = TTFont(font_path)
    hhea = font["hhea"]
    with tempfile.NamedTemporaryFile("w", suffix=".txt", delete=False) as listing:
        listing.write("".join(f"{cp:X} {key:X}\n" for cp, key in keys.items()))
    command = ["dotnet", baker, font_path, listing.name, name, OUT, EM_PIXELS,
               str(font["head"].unitsPerEm), str(hhea.ascent), str(hhea.descent), str(hhea.lineGap)]
    try:
        subprocess.run(command + ([shaping] if shaping else []),
                       check=True, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    except subprocess.CalledProcessError as failure:
        sys.exit(failure.stdout)
    finally:
        os.unlink(listing.name)
    print(f"{name}: {len(keys)} {'glyphs' if shaping else 'characters'}")


def package_version(package):
    return subprocess.run(["dpkg-query", "-W", "-f=${Version}", package], check=True, stdout=subprocess.PIPE,
                          text=True).stdout


def write_notice(made):
    rows = []
    for face in made:
        names = face.font["name"]
        rows.append((f"{face.name}.subset.ttf", f"{names.getDebugName(4)} {names.getDebugName(5).split(';')[0].replace('Version ', '')}",
                     names.getDebugName(0).split(" All Rights")[0].strip()))
    width = [max(len(row[i]) for row in rows) for i in range(2)]
    lines = "\n".join(f"  {file:<{width[0]}}  {name:<{width[1]}}  {copyright}" for file, name, copyright in rows)
    with open(os.path.join(OUT, "FONTS.txt"), "w", encoding="utf-8") as notice:
        notice.write(f"""Fonts of Wild Sigil

The game's text is drawn with subsets of Noto fonts, taken from the Debian packages fonts-noto-core
({package_version("fonts-noto-core")}) and fonts-noto-cjk ({package_version("fonts-noto-cjk")}). They are licensed under the SIL Open Font License,
Version 1.1; its full text is in OFL.txt beside this file. No Reserved Font Name is declared for these fonts.

{lines}

Modifications: each font is reduced to the characters the game prints (the Thai font keeps every glyph its
substitutions reach, as the game shapes Thai text with it); the CJK fonts' cubic outlines are converted to quadratic
ones. Each CJK face holds the characters of one language column, in that language's glyph forms. The glyph atlases
(<face>.json and <face>_<page>.png) are signed-distance renderings of these subsets, and Main.json lists the faces
with the languages each is made for. tools/fonts/build_fonts.py produces all of them.
""")


if __name__ == "__main__":
    main()
