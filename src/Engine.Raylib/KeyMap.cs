/*
 * Translates keys between the engine and raylib in both directions from one switch, ToRaylib.
 * Build runs every engine key through it to list the pairs, which the host polls once a frame when
 * input events are not hooked. Reverse turns those pairs into an array indexed by raylib code, so
 * FromRaylib is a bounds-checked lookup that gives None for codes outside it, negative ones
 * included.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Which raylib key reports each engine key.</summary>
internal static class KeyMap
{
    private static readonly (KeyCode Engine, KeyboardKey Raylib)[] Pairs = Build();
    /// <summary>
    /// Must stay below Pairs: static fields initialise in textual order, and Reverse reads Pairs.
    /// </summary>
    private static readonly KeyCode[] ByRaylib = Reverse();

    public static ReadOnlySpan<(KeyCode Engine, KeyboardKey Raylib)> All => Pairs;

    /// <summary>The engine key a raylib (and window library) key code reports, or none.</summary>
    public static KeyCode FromRaylib(int key) => (uint)key < (uint)ByRaylib.Length ? ByRaylib[key] : KeyCode.None;

    /// <summary>
    /// Letters, digits and function keys map by offset, so both enums must number them
    /// consecutively: KeyCode.C is A + 2 and gives KeyboardKey.A + 2.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode key) => key switch
    {
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Return => KeyboardKey.Enter,
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        KeyCode.BackQuote => KeyboardKey.Grave,
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (key - KeyCode.F1),
        _ => KeyboardKey.Null,
    };

    // A plain loop: built during the first frame, where query operators over tuples cost ten times as much to compile.
    private static (KeyCode, KeyboardKey)[] Build()
    {
        var keys = Enum.GetValues<KeyCode>();
        var pairs = new List<(KeyCode, KeyboardKey)>(keys.Length);
        foreach (var key in keys)
        {
            // Null marks a key without a raylib counterpart; leaving it out keeps it from being
            // polled.
            if (ToRaylib(key) is var raylib and not KeyboardKey.Null)
            {
                pairs.Add((key, raylib));
            }
        }

        return [.. pairs];
    }

    private static KeyCode[] Reverse()
    {
        var highest = 0;
        foreach (var (_, raylib) in Pairs)
        {
            highest = Math.Max(highest, (int)raylib);
        }

        // One more than the highest code, so that code is itself a valid index: RightAlt, 346,
        // needs 347 slots.
        var byRaylib = new KeyCode[highest + 1];
        foreach (var (key, raylib) in Pairs)
        {
            byRaylib[(int)raylib] = key;
        }

        return byRaylib;
    }
}
