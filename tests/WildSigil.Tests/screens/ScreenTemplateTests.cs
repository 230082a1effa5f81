/*
 * Checks that screens come up fully wired. The first test shows each listed screen and reflects
 * over its public fields, using IsWidget and IsWidgetList to tell which ones must be bound. The
 * second compares the battle screen's rows and anchors with those AnimManager holds, by reference,
 * since an equal-looking copy would not be the object on screen.
 */
using System.Collections;
using System.Reflection;
using Engine;

namespace WildSigil.Tests.Screens;

/// <summary>Each screen comes up from its registered template with every widget, row, anchor and list its code relies on.</summary>
public sealed class ScreenTemplateTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A screen type added here gets the binding check without further code.
    /// </summary>
    public static TheoryData<Type> Screens() =>
    [
        typeof(Panel_Battle), typeof(Panel_BattleWinUI), typeof(Panel_LastOver), typeof(Panel_Over),
        typeof(Panel_BubbleInfo), typeof(Panel_Notice), typeof(Panel_Mask),
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_widget_of_the_screen_is_bound_to_an_object_of_the_screen(Type screen)
    {
        // The run and the battle data are set up before the screen is shown.
        game.OpenRun(1003);
        BattleHelper.GetWindow()!.InitUIData(LevelOpenType.New);
        var window = game.UI.Base_ShowWindow(screen, false, null, null)!;
        game.RunFrames(1);

        // DeclaredOnly leaves out fields inherited from the window base classes, so only the
        // screen's own are judged.
        foreach (var field in screen.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
        {
            switch (field.GetValue(window))
            {
                case Component component:
                    Assert.True(component.Transform.IsChildOf(window.Transform), $"{screen.Name}.{field.Name} lies outside the window");
                    break;
                case SceneObject obj:
                    Assert.True(obj.Transform.IsChildOf(window.Transform), $"{screen.Name}.{field.Name} lies outside the window");
                    break;
                case IList list when IsWidgetList(field.FieldType):
                    Assert.True(list.Count > 0, $"{screen.Name}.{field.Name} is empty");
                    break;
                // Type patterns do not match null, so an unset field gets past the cases above and
                // is caught here by its declared type.
                case null when IsWidget(field.FieldType):
                    Assert.Fail($"{screen.Name}.{field.Name} is not bound");
                    break;
            }
        }
    }

    [Fact]
    public void The_battle_screen_hands_its_rows_and_anchors_to_the_director()
    {
        var battle = BattleHelper.GetWindow()!;
        var director = AnimManager.Instance;

        Assert.Same(battle.sectorCard, director.sectorCardCom);
        Assert.Same(battle.sectorJoker, director.sectorJokerCom);
        Assert.Same(battle.sectorExpend, director.sectorExpendCom);
        Assert.Same(battle.cardTrans, director.cardTrans);
        Assert.Same(battle.outPosTrans, director.cardPosRoot);
        Assert.Equal("OutPos", battle.outPosTrans.SceneObject.Name);
        Assert.True(battle.cardTrans.IsChildOf(battle.cardButton.Transform));
    }

    private static bool IsWidget(Type type) => typeof(Component).IsAssignableFrom(type) || type == typeof(SceneObject);

    /// <summary>
    /// Goes by the element type of an array or the first type argument: a List&lt;TextLabel&gt;
    /// counts, a List&lt;int&gt; does not.
    /// </summary>
    private static bool IsWidgetList(Type type) =>
        type.IsArray ? IsWidget(type.GetElementType()!) : type.IsGenericType && IsWidget(type.GetGenericArguments()[0]);
}
