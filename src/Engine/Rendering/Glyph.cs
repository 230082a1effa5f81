using System.Numerics;

namespace Engine;

/// <summary>
/// One baked character of a font, measured at the font's base size in pixels.
/// <see cref="Offset"/> goes from the pen on the baseline to the quad's top-left corner, x right and y down;
/// <see cref="Size"/> is the quad's size; <see cref="PageRect"/> is the glyph's area in its page texture
/// (pixels, origin top-left); <see cref="Advance"/> moves the pen to the next character.
/// </summary>
public readonly record struct Glyph(int Codepoint, int Page, Rect PageRect, Vector2 Offset, Vector2 Size, float Advance);
