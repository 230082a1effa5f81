using System.Globalization;
using Engine;

namespace WildSigil.Desktop;

/// <summary>
/// The test-only switch "--test-autoplay SEED": the game plays itself from the main menu on, through the handlers the
/// buttons and cards reach, and logs each save point it stands at, so that a test killing the process at random can
/// check what a restart continues from; with "--test-autoplay-by-mouse" as well, the battle table is played by real
/// clicks from outside. Normal runs never pass them.
/// </summary>
internal static class TestAutoplay
{
    public const string Flag = "--test-autoplay";

    /// <summary>With it, the table is left to real mouse clicks from outside: the player only watches and logs it.</summary>
    public const string ByMouseFlag = "--test-autoplay-by-mouse";

    /// <summary>The seed of the choices when the switch is given, else none.</summary>
    public static int? ReadSeed(IReadOnlyList<string> args)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == Flag && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
            {
                return seed;
            }
        }

        return null;
    }

    public static bool ReadByMouse(IReadOnlyList<string> args) => args.Contains(ByMouseFlag, StringComparer.Ordinal);

    /// <summary>Starts playing once the start-up has shown the first screen; the lines go past the log switch.</summary>
    public static void Attach(int seed, bool tableByMouse, Action<string> writeLine) =>
        AppInit.FirstScreenShown += () =>
        {
            var player = new SceneObject("TestAutoplay") { DontDestroyOnLoad = true }.AddComponent<AutoplayPlayer>();
            player.Begin(seed, tableByMouse, writeLine);
        };
}
