using System.Numerics;
using Engine;

namespace WildSigil.Desktop;

/// <summary>
/// Shown over everything when a start-up step fails: what failed and where the error log is. A click, Escape, Return or Space, or
/// <see cref="ShowSeconds"/> of real time, ends the program with exit code 1.
/// </summary>
internal sealed class StartupFailureNotice : Component
{
    public const int ExitCode = 1;
    private const double ShowSeconds = 30;

    private double shownAt;

    public static void Show(string message)
    {
        var root = new SceneObject("StartupFailure");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var shade = new SceneObject("Shade", root.Transform).AddComponent<Image>();
        shade.Color = new Color(0, 0, 0, 0.85f);
        shade.RectTransform.StretchOverParent();
        var text = new SceneObject("Message", root.Transform).AddComponent<TextLabel>();
        text.RectTransform.StretchOverParent();
        text.RectTransform.OffsetMin = new Vector2(80, 80);
        text.RectTransform.OffsetMax = new Vector2(-80, -80);
        text.FontSize = 40;
        text.Alignment = Alignment.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.RichText = false;
        text.Text = message + "\n\nClick, or press Enter, Space or Escape, to close.";
        root.AddComponent<StartupFailureNotice>();
    }

    protected override void Start() => shownAt = Time.RealtimeSinceStartup;

    protected override void Update()
    {
        var dismissed = Input.GetMouseButtonDown(MouseButton.Left) || Input.GetKeyDown(KeyCode.Escape)
            || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space);
        if (dismissed || Time.RealtimeSinceStartup - shownAt >= ShowSeconds)
        {
            Application.Quit(ExitCode);
        }
    }
}
