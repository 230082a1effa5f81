/*
 * Supplies the windows the tests open: a base class that logs lifecycle hooks by name, and
 * subclasses that differ in layer, mask, nested canvases and animation. A test first calls
 * TestWindows.RegisterAll, which stores a template factory under each window's Path. The UI
 * manager then shows a window by its class, and the test reads Calls to see what ran and in which
 * order.
 */
using Engine;
using Game;
using Game.UI;

namespace WildSigil.Tests.Appframe.Windows;

/// <summary>A window that records its hooks in order; subclasses choose the layer, mask and template parts.</summary>
internal abstract class RecordingWindowBase : BaseWindow
{
    public List<string> Calls { get; } = [];

    /// <summary>Hooks whose names are listed throw after recording themselves.</summary>
    public HashSet<string> Throwing { get; } = [];

    protected virtual void Configure(UIWindowProperty property)
    {
    }

    /// <summary>
    /// Record comes first, so a listed OnInitProperty throws before Configure and the property is
    /// left as it was passed in.
    /// </summary>
    protected override void OnInitProperty(UIWindowProperty property)
    {
        Record(nameof(OnInitProperty));
        Configure(property);
    }

    protected override void OnInit() => Record(nameof(OnInit));

    protected override void OnRefreshLanguage() => Record(nameof(OnRefreshLanguage));

    protected override void OnInitEnd() => Record(nameof(OnInitEnd));

    protected override void OnBeforeShow(UIWindowContextData? showData) => Record(nameof(OnBeforeShow));

    protected override void OnShow(UIWindowContextData? showData) => Record(nameof(OnShow));

    protected override void OnAfterShow(UIWindowContextData? showData) => Record(nameof(OnAfterShow));

    protected override void OnBeforeHide(UIWindowContextData? hideData) => Record(nameof(OnBeforeHide));

    protected override void OnHide(UIWindowContextData? hideData) => Record(nameof(OnHide));

    protected override void OnAfterHide(UIWindowContextData? hideData) => Record(nameof(OnAfterHide));

    protected override void OnAwake() => Record(nameof(OnAwake));

    protected override void OnStart() => Record(nameof(OnStart));

    /// <summary>
    /// Adds the clicked object's name, so a click on Btn is stored as OnClickCollider:Btn. Throwing
    /// is matched against that whole string, so listing the bare hook name does not make this hook
    /// fail.
    /// </summary>
    protected override void OnClickCollider(SceneObject go, object[] args) => Record(nameof(OnClickCollider) + ":" + go.Name);

    protected override void OnClickBgMask() => Record(nameof(OnClickBgMask));

    protected override void OnAndroidBackDown() => Record(nameof(OnAndroidBackDown));

    protected override void OnResetWindow() => Record(nameof(OnResetWindow));

    protected override void OnDestroyWindow() => Record(nameof(OnDestroyWindow));

    /// <summary>A window root with a canvas and one button "Btn", for the class's template.</summary>
    protected static SceneObject Root<T>()
        where T : RecordingWindowBase, new()
    {
        // The template takes the class name; its instance is then named, for example,
        // LayeredWindow(Clone).
        var window = TemplateParts.Window(typeof(T).Name);
        window.AddComponent<T>();
        TemplateParts.Button(window, "Btn");
        return window;
    }

    private void Record(string hook)
    {
        // Logged before the check, so Calls also holds the hook that threw.
        Calls.Add(hook);
        if (Throwing.Contains(hook))
        {
            throw new InvalidOperationException(hook + " broke");
        }
    }
}

/// <summary>A Normal-layer window without mask.</summary>
[UIResPath(Path)]
internal sealed class RecordingWindow : RecordingWindowBase
{
    public const string Path = "Tests/RecordingWindow";

    public static void Register() => TemplateRegistry.Register(Path, Root<RecordingWindow>);
}

/// <summary>A second Normal-layer window, with three nested canvases sorted 0, 5 and 2 and a transparent mask.</summary>
[UIResPath(Path)]
internal sealed class LayeredWindow : RecordingWindowBase
{
    public const string Path = "Tests/LayeredWindow";

    public static void Register() => TemplateRegistry.Register(Path, static () =>
    {
        var window = Root<LayeredWindow>();
        window.GetComponent<Canvas>()!.SortingOrder = 0;
        // Child order (Five, Two) differs from sorting order (Two, Five), so a test can tell which
        // of them the numbering follows.
        foreach (var (name, order) in new[] { ("Five", 5), ("Two", 2) })
        {
            var canvas = TemplateParts.Child(window, name).AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
        }

        return window;
    });

    protected override void Configure(UIWindowProperty property) => property.bgMaskMode = UIWindowBgMaskMode.Normal;
}

/// <summary>A popup with a black mask and an opening animation on its child "Anim".</summary>
[UIResPath(Path)]
internal sealed class PopupWindow : RecordingWindowBase
{
    public const string Path = "Tests/PopupWindow";

    public static void Register() => TemplateRegistry.Register(Path, static () =>
    {
        var window = Root<PopupWindow>();
        var part = TemplateParts.Image(window, "Anim");
        // The reference is set on the template's component and the tests read it from the shown
        // instance, so instantiation has to carry it over.
        window.GetComponent<PopupWindow>()!._showAnimation = part.RectTransform;
        return window;
    });

    protected override void Configure(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
        property.bgMaskAlpha = 0.5f;
    }
}

/// <summary>A window of the Fixed layer that survives destroy-all.</summary>
[UIResPath(Path)]
internal sealed class FixedWindow : RecordingWindowBase
{
    public const string Path = "Tests/FixedWindow";

    public static void Register() => TemplateRegistry.Register(Path, Root<FixedWindow>);

    protected override void Configure(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Fixed;
        // Makes DestroyAllWindow pass this window by; HideAllWindow(true) still hides it.
        property.dontDestroy = true;
    }
}

/// <summary>A window that plays its own entry and exit; the test finishes them, or makes them throw.</summary>
[UIResPath(Path)]
internal sealed class AnimatedWindow : RecordingWindowBase, IWindowAnimation
{
    public const string Path = "Tests/AnimatedWindow";

    /// <summary>
    /// Completion callback of the latest entry or exit, held until Finish runs it. During an entry
    /// the window stays locked for as long as this is waiting.
    /// </summary>
    public Action? PendingEnd { get; private set; }

    public bool ThrowOnEnter { get; set; }

    public static void Register() => TemplateRegistry.Register(Path, Root<AnimatedWindow>);

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        // Throws before onComplete is stored, so Finish has nothing to run and the show has to
        // complete without the animation's help.
        if (ThrowOnEnter)
        {
            throw new InvalidOperationException("entry broke");
        }

        PendingEnd = onComplete;
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => PendingEnd = onComplete;

    public void Finish()
    {
        // The field is cleared before the call, so a callback that starts another animation can
        // store its own end without it being wiped. With nothing pending, Finish does nothing.
        var end = PendingEnd;
        PendingEnd = null;
        end?.Invoke();
    }
}

/// <summary>Registers every test window's template.</summary>
internal static class TestWindows
{
    /// <summary>
    /// Has to run before a test shows one of these windows, because the window's template is looked
    /// up under its registered Path.
    /// </summary>
    public static void RegisterAll()
    {
        RecordingWindow.Register();
        LayeredWindow.Register();
        PopupWindow.Register();
        FixedWindow.Register();
        AnimatedWindow.Register();
    }
}
