using Game;
using Game.UI;

/// <summary>
/// The developer switch: the console and the timing editor exist only in a game started with "--developer". Without
/// it their templates are not registered, so no code can bring them up.
/// </summary>
public static class DeveloperPanels
{
    public const string Flag = "--developer";

    public static bool IsSwitchedOn { get; private set; }

    static DeveloperPanels() => StaticState.Join(ResetStatics);

    /// <summary>Reads the switch from the program's arguments; call it before the templates are registered.</summary>
    public static void ReadSwitch(IEnumerable<string> args) => IsSwitchedOn = args.Contains(Flag, StringComparer.Ordinal);

    /// <summary>Shows the floating buttons of the console and the timing editor when the switch is on.</summary>
    public static void Open()
    {
        if (!IsSwitchedOn)
        {
            return;
        }

        UIManager.Instance.ShowWindow<Panel_GM>();
        UIManager.Instance.ShowWindow<Panel_AnimGM>();
    }

    private static void ResetStatics()
    {
        IsSwitchedOn = false;
    }
}
