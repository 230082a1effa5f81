/*
 * The tests find window classes and template builders by reflection, so a newly added one is
 * covered without being listed here. Windows are shown through the window manager and card views
 * are taken from the object pool, and each is then handed to WindowPartsCheck, which returns one
 * line of text per faulty part. The fixture classes at the end build a small view with known
 * faults, to show that an empty list from that check means something.
 */
using Engine;
using Game;
using Game.ObjPool;
using Game.UI;

namespace WildSigil.Tests.Appframe.Templates;

/// <summary>Every window class and card view comes up from its registered template holding every part its code uses.</summary>
public sealed class GameTemplatesTests : IDisposable
{
    private readonly GameHarness game = new();

    /// <summary>Windows declared without a template; their own tests show that nothing brings them up.</summary>
    private static readonly Type[] WithoutTemplate = [typeof(Panel_Action), typeof(Panel_GuideMask)];

    /// <summary>
    /// IsSubclassOf leaves out BaseWindow itself, and abstract classes cannot be shown, so each
    /// remaining class becomes one case.
    /// </summary>
    public static TheoryData<Type> WindowClasses() =>
        [.. typeof(BaseWindow).Assembly.GetTypes().Where(static t => t.IsSubclassOf(typeof(BaseWindow)) && !t.IsAbstract && !WithoutTemplate.Contains(t))];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_template_builder_of_the_game_is_registered()
    {
        var builders = typeof(GameTemplates).Assembly.GetTypes()
            .Where(static t => t is { IsClass: true, IsAbstract: false } && typeof(ITemplateBuilder).IsAssignableFrom(t))
            .Select(static t => ((ITemplateBuilder)Activator.CreateInstance(t, nonPublic: true)!).TemplatePath);

        // Only builders missing from the registered paths fail here. Except compares sets, so two
        // builders sharing one path would pass; the test for distinct paths covers that.
        Assert.Empty(builders.Except(GameTemplates.Paths));
    }

    [Theory]
    [MemberData(nameof(WindowClasses))]
    public void Every_window_shows_from_its_template(Type windowClass)
    {
        DeveloperPanels.ReadSwitch([DeveloperPanels.Flag]);
        GameTemplates.RegisterAll();
        game.OpenRun(1001);
        game.RunFrames(2);
        // Lines logged while the run was being opened are skipped later, so only errors from
        // showing this window count.
        var linesBefore = game.Logs.Lines.Count;

        var window = game.UI.Base_ShowWindow(windowClass, false, null, null);
        game.RunFrames(1);

        Assert.NotNull(window);
        Assert.True(window.m_IsShown);
        // The suffix shows that the window is a copy of its template and not the template itself.
        Assert.Equal(windowClass.Name + "(Clone)", window.SceneObject.Name);
        // The analytics sink reports every event it sends as a warning; a missing child or sprite is an error.
        Assert.DoesNotContain(game.Logs.Lines.Skip(linesBefore), static l => l.Level >= LogLevel.Error);
        Assert.Empty(WindowPartsCheck.Faults(window));
    }

    [Theory]
    [InlineData("UI/Card/CardItem")]
    [InlineData("UI/Card/JokerItem")]
    [InlineData("UI/Card/ExpendItem")]
    public void Every_card_view_binds_its_children(string path)
    {
        var view = ObjPoolManager.Instance.TakeOut(path)!.GetComponent<BaseCardItem>()!;

        Assert.NotNull(view.root);
        Assert.NotNull(view.baseCardBtns.__saveBtn);
        Assert.NotNull(view.baseCardBtns.__rightUseBtn);
        // The card must point back to this very view; a reference still leading to the template's
        // view would fail.
        Assert.Same(view, view.sectorCard.baseCardItem);
        Assert.Empty(WindowPartsCheck.Faults(view));
        // The buttons are a separate holder object, so they are checked on their own, with the
        // view's transform given as the owner.
        Assert.Empty(WindowPartsCheck.Faults(view.baseCardBtns, view.Transform));
        // The arm written with new[] gives the switch its type, as collection expressions have
        // none of their own. A view of another type gives an empty list, which the assertion below
        // accepts.
        var texts = view switch
        {
            CardItem card => [card.ScoreText],
            JokerItem joker => [joker.ScoreText],
            ExpendItem item => new[] { item.ScoreText, item.TipText },
            _ => [],
        };
        Assert.All(texts, Assert.NotNull);
    }

    [Fact]
    public void The_part_check_names_a_missing_part_and_a_holder_the_clone_left_with_the_template()
    {
        // Title, Copied and Shared get labels under the template, while Missing is left null on
        // purpose. Instantiating then shows which references move over to the clone.
        var template = SceneObject.CreateDetached("Fixture");
        var view = template.AddComponent<FixtureView>();
        view.Title = new SceneObject("Title", template.Transform).AddComponent<TextLabel>();
        view.Copied.Label = new SceneObject("Copied", template.Transform).AddComponent<TextLabel>();
        view.Shared.Label = new SceneObject("Shared", template.Transform).AddComponent<TextLabel>();

        var clone = SceneObject.Instantiate(template).GetComponent<FixtureView>()!;

        // Title and Copied.Label now lead to the clone's own children, and Optional may be null
        // because it is declared nullable. Shared.Label still leads to the template's child, so it
        // is reported with that object's name in brackets.
        Assert.Equal(["FixtureView.Missing is missing", "FixtureView.Shared.Label is not the view's own (Shared)"], WindowPartsCheck.Faults(clone));
    }

    [Fact]
    public void Every_builder_has_its_own_path() =>
        Assert.Equal(GameTemplates.Paths.Count, GameTemplates.Paths.Distinct(StringComparer.Ordinal).Count());

    private sealed class FixtureView : Component
    {
        public TextLabel Title = null!;
        public TextLabel Missing = null!;
        public TextLabel? Optional = null;
        public CopiedLabel Copied = new();
        public SharedLabel Shared = new();
    }

    /// <summary>
    /// Differs from SharedLabel only in the interface, which is what gives the clone its own holder
    /// with its label moved over.
    /// </summary>
    private sealed class CopiedLabel : IClonedWithOwner
    {
        public TextLabel Label = null!;
    }

    /// <summary>
    /// Without the interface, the clone keeps the label of the template it was made from.
    /// </summary>
    private sealed class SharedLabel
    {
        public TextLabel Label = null!;
    }
}
