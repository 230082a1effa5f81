using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Turns a baked font family into one engine <see cref="Font"/>: every face's pages become pages of the font, and
/// every character takes its glyph from the first face that has it, scaled to the family's em so that the faces
/// match in size. The font draws as distance-field text.
/// </summary>
public static class BakedFontLoader
{
    public static Font Load(string manifestPath, string name) => ToFont(BakedFontFamily.Load(manifestPath), name);

    public static Font ToFont(BakedFontFamily family, string name)
    {
        var primary = family.Primary;
        var font = new Font(name, primary.Em, primary.Ascent + primary.Descent + primary.LineGap, primary.Ascent, isSignedDistanceField: true);
        var firstPage = new int[family.Faces.Count];
        for (var f = 0; f < family.Faces.Count; f++)
        {
            var face = family.Faces[f];
            firstPage[f] = font.Pages.Count;
            foreach (var file in face.PageFiles)
            {
                font.AddPage(Texture.FromFile(Path.Combine(face.Folder, file)));
            }
        }

        // Faces later in the chain only fill characters the earlier ones lack.
        for (var f = family.Faces.Count - 1; f >= 0; f--)
        {
            var face = family.Faces[f];
            var scale = primary.Em / face.Em;
            foreach (var (codepoint, g) in face.Glyphs)
            {
                font.AddGlyph(new Glyph(
                    codepoint,
                    firstPage[f] + g.Page,
                    new Rect(g.X, g.Y, g.Width, g.Height),
                    new Vector2(g.OffsetX, g.OffsetY - face.Ascent) * scale,
                    new Vector2(g.Width, g.Height) * scale,
                    g.Advance * scale));
            }
        }

        return font;
    }
}
