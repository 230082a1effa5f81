using System.Numerics;
using Game;

/// <summary>The notices' facade: any code shows a toast through it.</summary>
public static class NoticeHelper
{
    public const float AdNotReadySeconds = 2;

    public static Panel_Notice? m_window;

    static NoticeHelper() => StaticState.Join(ResetStatics);

    public static Panel_Notice? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Shows the text (or the language text of that key) for the seconds of game time; an empty text shows nothing.</summary>
    public static void ShowNotcie(string? text, float time) => GetWindow().OrNull()?.__ShowNotice(text, time);

    /// <summary>Shows this one notice starting at the position (the window's space: canvas units from its centre).</summary>
    public static void ShowNotcieWithPos(string? text, Vector3 spwanPos, float time) =>
        GetWindow().OrNull()?.__ShowNotiveWithPos(text, new Vector2(spwanPos.X, spwanPos.Y), time);

    /// <summary>The "Video not ready!" notice for 2 s and its analytics event.</summary>
    public static void ShowAdNotReady()
    {
        ShowNotcie(LocalizationMgr.GetString("Video not ready!"), AdNotReadySeconds);
        WildsigilEvent.VideoNotReady();
    }

    private static void ResetStatics()
    {
        m_window = null;
    }
}
