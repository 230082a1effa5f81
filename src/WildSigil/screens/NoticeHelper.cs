/// <summary>The notices' facade: any code shows a toast through it.</summary>
public static class NoticeHelper
{
    public static Panel_Notice? m_window;

    public static Panel_Notice? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Shows the text (or the language text of that key) for the seconds of game time; an empty text shows nothing.</summary>
    public static void ShowNotcie(string? text, float time) => GetWindow()?.__ShowNotice(text, time);
}
