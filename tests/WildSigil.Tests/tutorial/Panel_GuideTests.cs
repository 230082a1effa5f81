/*
 * Plays small made-up guides on a TutorialGame and checks what the overlay shows at each step.
 * Start builds the game from the rows, runs an optional scene set-up and then starts guide 10, so
 * each test's rows must include a guide with that id. After that a test moves on by advancing game
 * time, by waiting until the step is presented, or by tapping. Steps that must stay on screen for
 * the checks have an empty advance rule, because a passed tap does not move such a step on.
 */
using System.Numerics;
using Engine;
using Game.UI;

namespace WildSigil.Tests.Tutorial;

/// <summary>How the overlay presents a step: mascot, typed tip, pointer hands, raised objects, and when it opens for taps.</summary>
public sealed class Panel_GuideTests : IDisposable
{
    /// <summary>A tip key the language table does not hold, so the tip shows the key itself: 30 characters.</summary>
    private const string Tip = "A tip of exactly thirty chars.";

    /// <summary>
    /// Ten cards for a guide's deck, more than the eight that end up in the hand.
    /// </summary>
    private static readonly int[] Deck = [114, 113, 112, 111, 110, 109, 108, 107, 106, 105];

    /// <summary>
    /// Created by Start, since each test needs its own rows; it is null until then, and Dispose
    /// allows for that.
    /// </summary>
    private TutorialGame? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void The_mascots_entry_keeps_the_filter_closed_until_the_tip_is_typed()
    {
        Start(new GuideRows().Guide(10, 1).Step(1, 10, 0, jokerAnim: "Open", tipsInfo: Tip));
        // The entry takes 0.25 s and each character 0.03 s, so 30 characters end at 1.15 s. The
        // checks fall 0.05 s either side, at 1.10 s and 1.20 s.
        var typed = 0.25 + (0.03 * Tip.Length);

        game!.Game.AdvanceGameTime(typed - 0.05);
        Assert.False(TutorialGame.FilterOpen);
        Assert.False(TutorialGame.Overlay!.Arrow.ActiveSelf);

        game.Game.AdvanceGameTime(0.1);
        Assert.True(TutorialGame.FilterOpen);
        Assert.True(TutorialGame.Overlay!.Arrow.ActiveSelf);
        Assert.Equal(Tip, TutorialGame.Overlay.Info_Txt.Text);
    }

    [Fact]
    public void The_mascots_exit_needs_no_tap_and_moves_the_guide_on_once_it_has_shrunk_away()
    {
        Start(new GuideRows().Guide(10, 1)
            .Step(1, 10, 2, jokerAnim: "Open", tipsInfo: Tip).Step(2, 10, 3, jokerAnim: "End").Step(3, 10, 0));
        game!.UntilPresented();
        game.TapAt(new Vector2(540, 960));
        Assert.Equal(2, TutorialGame.StepId);

        // No tap is made here: the time alone lets the mascot's exit finish and brings the guide
        // to step 3.
        game.Game.AdvanceGameTime(0.3);

        Assert.Equal(3, TutorialGame.StepId);
        Assert.False(TutorialGame.Overlay!.JokerTips.ActiveSelf);
    }

    [Theory]
    [InlineData("Short tip", 9 * 36)]
    [InlineData(Tip, Panel_GuideTemplate.TipTextWidth)]
    public void A_tip_shown_in_the_overlays_first_frame_is_as_wide_as_its_text_up_to_the_templates_width(string tip, float width)
    {
        // The default font is static, so it is set before the overlay is built and cleared in the
        // finally block, or later tests would measure text with it.
        Font.Default = EvenFont();
        try
        {
            Start(new GuideRows().Guide(10, 1).Step(1, 10, 0, tipsInfo: tip));

            // Read straight after Start, with no further frame run. Each character is 36 wide, so
            // nine characters give 324, while thirty would need 1080 and are held to the
            // template's width.
            Assert.Equal(width, TutorialGame.Overlay!.infoTextRect.Rect.Width, 0.01f);
        }
        finally
        {
            Font.Default = null;
        }
    }

    /// <summary>A font whose every printable character is as wide as the text size.</summary>
    private static Font EvenFont()
    {
        // A base size of 10 and an advance of 10 make every glyph as wide as the text size. The
        // range from space to tilde covers the characters of both tips.
        var font = new Font("even", baseSize: 10, lineHeight: 12, ascent: 10);
        font.AddPage(Texture.Blank("even-page", 16, 16));
        for (var c = ' '; c <= '~'; c++)
        {
            font.AddGlyph(new Glyph(c, 0, new Rect(0, 0, 10, 10), new Vector2(0, -10), new Vector2(10, 10), 10));
        }

        return font;
    }

    [Fact]
    public void The_step_after_dealing_is_presented_once()
    {
        // Step 1 ends with the dealing, step 2 moves on by itself and step 3 waits for a tap. Step
        // 4 is there to catch a double advance: if step 2 were presented twice, the guide could
        // end up there instead of on step 3.
        Start(new GuideRows().Guide(10, 1, eventStart: ["EnterBattle", "GenreateHandCard"], deck: Deck)
            .Step(1, 10, 2, startString: "CreateCard").Step(2, 10, 3, jokerAnim: "End").Step(3, 10, 4, tipsInfo: Tip).Step(4, 10, 0));

        game!.RunUntil(() => TutorialGame.StepId != 1, "the hand is dealt");
        game.Game.AdvanceGameTime(1);

        Assert.Equal(3, TutorialGame.StepId);
        Assert.Equal(8, BattleManager.Instance.handCard.Count);
    }

    [Fact]
    public void Closing_at_a_guides_end_keeps_the_overlay_for_a_follow_up_guide_started_in_the_same_frame()
    {
        // Guide 10 leads straight into guide 11. The last step's empty advance rule keeps guide 11
        // from ending, so the overlay is still open when it is checked.
        Start(new GuideRows().Guide(10, 1, nextGuide: 11, autoNext: true).Step(1, 10, 0)
            .Guide(11, 2).Step(2, 11, 3).Step(3, 11, 0, autoNext: string.Empty));
        game!.UntilPresented();
        // Kept from before the change of guide, to show that the same window instance carries on
        // and not a new one of the same type.
        var overlay = TutorialGame.Overlay;

        game.TapAt(new Vector2(540, 960));
        Assert.Equal(2, TutorialGame.StepId);
        game.UntilPresented();
        game.TapAt(new Vector2(540, 960));

        Assert.Same(overlay, TutorialGame.Overlay);
        Assert.True(overlay! != null && overlay.m_IsShown);
        Assert.Equal(3, TutorialGame.StepId);
    }

    [Fact]
    public void The_overlay_hides_at_the_end_of_the_last_guide()
    {
        Start(new GuideRows().Guide(10, 1).Step(1, 10, 0));
        game!.UntilPresented();

        game.TapAt(new Vector2(540, 960));

        Assert.False(TutorialGame.Guides.IsGuide());
        Assert.False(game.Game.UI.IsWindowShown<Panel_Guide>());
        // The window can still be fetched after the guide, so it was hidden and not destroyed.
        Assert.NotNull(game.Game.UI.GetWindow<Panel_Guide>(false, false));
    }

    [Fact]
    public void The_hands_follow_the_target_with_the_steps_offset_and_stay_when_the_next_target_lies_in_the_same_place()
    {
        RectTransform target = null!;
        // The target is made in the set-up callback, which runs before the guide starts, so the
        // first step can already find it by name.
        Start(new GuideRows().Guide(10, 1)
            .Step(1, 10, 2, clickType: cfg.GuideClickCondition.Name, clickTarget: "TapMe", handPos: cfg.GuideHandType.Right, handOffset: (10, 20))
            .Step(2, 10, 0, clickType: cfg.GuideClickCondition.Name, clickTarget: "TapMe", handPos: cfg.GuideHandType.Left, handOffset: (-30, 0), autoNext: string.Empty),
            () => target = PointerRecorder.Make("TapMe", new Vector2(300, 400)).Transform);
        game!.UntilPresented();
        game.RunFrames(1);
        var overlay = TutorialGame.Overlay!;
        Assert.Equal(target.Position + new Vector3(10, 20, 0), overlay.RightHand.Position);
        Assert.True(overlay.RightHand.SceneObject.ActiveSelf);
        Assert.False(overlay.LeftHand.SceneObject.ActiveSelf);

        game.TapAt(TutorialGame.ScreenCentre(target.SceneObject));
        game.UntilPresented();
        game.RunFrames(1);
        // Step 2 asks for an offset of (-30, 0), but its target has not moved, so the left hand
        // takes over the spot at (10, 20) from step 1. The new offset shows only once the target
        // moves, as checked below.
        Assert.Equal(target.Position + new Vector3(10, 20, 0), overlay.LeftHand.Position);

        target.AnchoredPosition += new Vector2(100, 0);
        game.RunFrames(1);
        Assert.Equal(target.Position + new Vector3(-30, 0, 0), overlay.LeftHand.Position);
    }

    [Fact]
    public void Raised_objects_light_up_by_name_and_go_back_to_their_place_and_look()
    {
        SceneObject shelf = null!;
        Image tarot = null!;
        Image plain = null!;
        Sprite? plainSprite = null;
        Start(new GuideRows().Guide(10, 1)
            .Step(1, 10, 2, startString: "SetMaskUI", maskUI: ["Shelf/Tarot", "Shelf/Plain"]).Step(2, 10, 0, startString: "ClearMaskUI", autoNext: string.Empty),
            () =>
            {
                shelf = new SceneObject("Shelf");
                // A sibling that is never raised stands first, so putting the others back in the
                // wrong place would show in the order of children.
                _ = new SceneObject("First", shelf.Transform);
                tarot = new SceneObject("Tarot", shelf.Transform).AddComponent<Image>();
                plain = new SceneObject("Plain", shelf.Transform).AddComponent<Image>();
                // Plain starts with a sprite that must come back as the same object, while Tarot
                // starts with none and gets its sprites by its name.
                plainSprite = UIHelper.GetSprite("GameUI", "ui_yxn_dikuang2");
                plain.Sprite = plainSprite;
            });
        game!.UntilPresented();

        Assert.Equal("ui_yxn_dikuanglight4", tarot.Sprite?.Name);
        // Raising an object moves it under the overlay's mask object, so it leaves its shelf until
        // the mask is cleared.
        Assert.Same(TutorialGame.Overlay!.GuideMask.Transform, tarot.Transform.Parent);
        Assert.True(TutorialGame.Overlay.GuideMask.ActiveSelf);

        // The tap brings up step 2, whose start string clears the mask at once; no frame is run
        // before the checks.
        game.TapAt(new Vector2(540, 960));

        Assert.Equal("ui_yxn_dikuang4", tarot.Sprite?.Name);
        Assert.Same(plainSprite, plain.Sprite);
        Assert.Equal(["First", "Tarot", "Plain"], shelf.Transform.Children.Select(static c => c.Name));
        Assert.False(TutorialGame.Overlay.GuideMask.ActiveSelf);
    }

    /// <summary>
    /// The order matters: the game must exist before the set-up adds objects to its scene, and
    /// those objects must exist before the guide looks for them.
    /// </summary>
    private void Start(GuideRows rows, Action? before = null)
    {
        game = new TutorialGame(rows);
        before?.Invoke();
        TutorialGame.Guides.StartGuide(10);
    }
}
