/*
 * Gives window tests a trace of the window life cycle. Once Register has run, opening the window
 * by its path builds a scene object with this component and a button, and each hook adds its own
 * name to Calls for the test to compare. The overrides do nothing else and do not call their base
 * versions. Their order in the source says nothing about the order in which they run.
 */
using Engine;
using Game;
using Game.UI;

namespace WildSigil.Tests.Appframe;

/// <summary>A window that records its hooks in order, with one button; its template is registered by <see cref="Register"/>.</summary>
[UIResPath(Path)]
internal sealed class RecordingWindow : BaseWindow
{
    /// <summary>
    /// Must be a constant, as the attribute on the class takes it. Sharing it with Register keeps
    /// the lookup path and the registered path the same.
    /// </summary>
    public const string Path = "Tests/RecordingWindow";

    /// <summary>
    /// Belongs to one window instance and is not cleared here, so showing the same instance again
    /// appends to the earlier entries.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Only stores the factory. The window is built when the template is instantiated, so Register
    /// has to run before that.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, static () =>
    {
        var window = TemplateParts.Window("RecordingWindow");
        window.AddComponent<RecordingWindow>();
        TemplateParts.Button(window, "Btn");
        return window;
    });

    protected override void OnInitProperty(UIWindowProperty property) => Calls.Add(nameof(OnInitProperty));

    protected override void OnInit() => Calls.Add(nameof(OnInit));

    protected override void OnRefreshLanguage() => Calls.Add(nameof(OnRefreshLanguage));

    protected override void OnInitEnd() => Calls.Add(nameof(OnInitEnd));

    protected override void OnBeforeShow(UIWindowContextData? showData) => Calls.Add(nameof(OnBeforeShow));

    protected override void OnShow(UIWindowContextData? showData) => Calls.Add(nameof(OnShow));

    protected override void OnAfterShow(UIWindowContextData? showData) => Calls.Add(nameof(OnAfterShow));

    protected override void OnBeforeHide(UIWindowContextData? hideData) => Calls.Add(nameof(OnBeforeHide));

    protected override void OnHide(UIWindowContextData? hideData) => Calls.Add(nameof(OnHide));

    protected override void OnAfterHide(UIWindowContextData? hideData) => Calls.Add(nameof(OnAfterHide));

    protected override void OnAwake() => Calls.Add(nameof(OnAwake));

    protected override void OnStart() => Calls.Add(nameof(OnStart));

    /// <summary>
    /// Adds the clicked object's name, so a click on the button is recorded as
    /// "OnClickCollider:Btn".
    /// </summary>
    protected override void OnClickCollider(SceneObject go, object[] args) => Calls.Add(nameof(OnClickCollider) + ":" + go.Name);

    protected override void OnDestroyWindow() => Calls.Add(nameof(OnDestroyWindow));
}
