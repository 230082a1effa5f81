using System.Numerics;

namespace Engine;

/// <summary>
/// A glyph of a shaped text, in drawing order: it draws for the character at <see cref="CharacterIndex"/> (the first
/// character of its cluster), is moved by <see cref="Offset"/> from the pen (base-size pixels, x right, y down) and
/// moves the pen by <see cref="Advance"/>. A glyph with an empty <see cref="Glyph.Size"/> only moves the pen.
/// </summary>
public readonly record struct ShapedGlyph(int CharacterIndex, Glyph Glyph, Vector2 Offset, float Advance);
