using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A game font from its baked faces, loaded as texts need them: the first face when the font is made (its line
/// metrics are the font's), each later one the first time a character is missing from the faces looked up before it.
/// The order of lookup follows <see cref="Font.Language"/>, so that a Han character takes the form of the language
/// shown. A face's glyphs are scaled to the first face's em so that the faces match in size. Runs of a shaped face
/// (Thai) are shaped as a whole, their marks placed on their consonants. Page images are decoded only when drawn.
/// The font draws as distance-field text.
/// </summary>
public sealed class BakedFont : Font
{
    private readonly BakedFontManifest manifest;
    private readonly LoadedFace?[] faces;
    private readonly float em;
    private readonly Dictionary<int, (int Face, Glyph Glyph)> resolved = [];
    private readonly List<int> run = [];
    private readonly List<ShaperGlyph> shaperGlyphs = [];
    private string orderLanguage = string.Empty;
    private int[] order = [];

    private BakedFont(string name, BakedFontManifest manifest, BakedFace primary)
        : base(name, primary.Em, primary.Ascent + primary.Descent + primary.LineGap, primary.Ascent, isSignedDistanceField: true)
    {
        this.manifest = manifest;
        em = primary.Em;
        faces = new LoadedFace?[manifest.Faces.Count];
        faces[0] = Add(primary);
    }

    /// <summary>Faces loaded so far.</summary>
    public int LoadedFaces => faces.Count(f => f is not null);

    public static BakedFont Load(string manifestPath, string name)
    {
        var manifest = BakedFontManifest.Read(manifestPath);
        return new BakedFont(name, manifest, BakedFace.Load(manifest.FacePath(0)));
    }

    public override bool TryGetGlyph(int codepoint, out Glyph glyph) => TryResolve(codepoint, out _, out glyph);

    /// <summary>The name of the face that draws a character in the current language; null when none has it.</summary>
    public string? FaceOf(int codepoint) => TryResolve(codepoint, out var face, out _) ? faces[face]!.Name : null;

    public override void Shape(ReadOnlySpan<RichTextCharacter> characters, List<ShapedGlyph> output)
    {
        var i = 0;
        while (i < characters.Length)
        {
            if (!TryResolve(characters[i].Codepoint, out var face, out _) || faces[face]!.Shaper is null)
            {
                AppendUnshaped(i, characters[i].Codepoint, output);
                i++;
                continue;
            }

            var end = i + 1;
            while (end < characters.Length && TryResolve(characters[end].Codepoint, out var next, out _) && next == face)
            {
                end++;
            }

            ShapeRun(faces[face]!, characters[i..end], i, output);
            i = end;
        }
    }

    private void ShapeRun(LoadedFace face, ReadOnlySpan<RichTextCharacter> characters, int start, List<ShapedGlyph> output)
    {
        run.Clear();
        foreach (var c in characters)
        {
            run.Add(c.Codepoint);
        }

        shaperGlyphs.Clear();
        face.Shaper!.Shape(CollectionsMarshal.AsSpan(run), shaperGlyphs);
        foreach (var g in shaperGlyphs)
        {
            face.TryGetShapedGlyph(g.GlyphId, out var glyph);
            var offset = new Vector2(g.OffsetX, -g.OffsetY) * face.UnitScale;
            output.Add(new ShapedGlyph(start + g.Cluster, glyph, offset, g.Advance * face.UnitScale));
        }
    }

    /// <summary>The face and glyph that draw a character in the current language, loading faces as the lookup reaches them.</summary>
    private bool TryResolve(int codepoint, out int face, out Glyph glyph)
    {
        if (orderLanguage != Language)
        {
            orderLanguage = Language;
            order = manifest.LookupOrder(orderLanguage);
            resolved.Clear();
        }

        if (resolved.TryGetValue(codepoint, out var known))
        {
            (face, glyph) = known;
            return true;
        }

        foreach (var index in order)
        {
            var loaded = faces[index] ??= Add(BakedFace.Load(manifest.FacePath(index)));
            if (loaded.TryGetGlyph(codepoint, out glyph))
            {
                face = index;
                resolved[codepoint] = (face, glyph);
                return true;
            }
        }

        face = -1;
        glyph = default;
        return false;
    }

    private LoadedFace Add(BakedFace face)
    {
        var firstPage = Pages.Count;
        foreach (var file in face.PageFiles)
        {
            AddPage(Texture.FromFile(Path.Combine(face.Folder, file)));
        }

        return new LoadedFace(face, em, firstPage);
    }
}
