/*
 * Checks the small UI helpers: sprite lookup with its log messages, reading a number from text,
 * the two-state control, the grey-out component, and the toggle and box tweens. The lookup tests
 * judge a failure by the lines in the harness's log as well as by the null result. TwoStateLook
 * builds the control with its images and title for the two click tests. Changes to the click
 * toggle and the tweens are checked only after the harness has run a frame or advanced time.
 */
using System.Numerics;
using Engine;
using Game.UI;
using Game.UI.Util;

namespace WildSigil.Tests.Appframe.UI;

/// <summary>Sprites from atlases, the number reader, the two-state look, the grey-out and the small tweens.</summary>
public sealed class UIUtilityTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_shipped_sprite_comes_from_its_atlas()
    {
        var sprite = UIHelper.GetSprite("Common", "ui_ty_kpxqk1");

        Assert.Equal("ui_ty_kpxqk1", sprite?.Name);
        Assert.Same(sprite, UIHelper.GetSprite("Common", "ui_ty_kpxqk1"));
    }

    [Fact]
    public void A_missing_atlas_is_looked_for_once_and_reported_on_every_call()
    {
        // A fresh name for each run, so that no earlier lookup can have left a remembered miss for
        // it.
        var name = "NoAtlas" + Guid.NewGuid().ToString("N");

        Assert.Null(UIHelper.GetSprite(name, "any"));
        Assert.Null(UIHelper.GetSprite(name, "any"));

        Assert.Equal(2, game.Logs.Lines.Count(l => l.Message.Contains("加载的图集" + name + "为空", StringComparison.Ordinal)));
        // The message naming the 'Atlas/...' path appears once for two calls while the empty-atlas
        // message appears twice: the failed load is remembered, the report is repeated.
        Assert.Equal(1, game.Logs.Lines.Count(l => l.Message.Contains("'Atlas/" + name + "'", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_sprite_the_atlas_lacks_is_reported_by_the_sprite_name()
    {
        Assert.Null(UIHelper.GetSprite("Common", "no_such_sprite"));

        Assert.True(game.Logs.Contains("加载的图片no_such_sprite为空"));
    }

    /// <summary>
    /// Characters other than digits and the point are skipped, so the minus sign is lost and "-5"
    /// reads as 5. "1.2.3" holds two points and is no valid number, which gives 0 rather than 1.2
    /// or an exception.
    /// </summary>
    [Theory]
    [InlineData("abc12.5x", 12.5f)]
    [InlineData("price: 123.11 coins", 123.11f)]
    [InlineData("1.2.3", 0f)]
    [InlineData("-5", 5f)]
    [InlineData("no digits", 0f)]
    [InlineData("", 0f)]
    public void A_number_is_read_out_of_a_text(string text, float number) => Assert.Equal(number, UIHelper.GetFloat(text));

    [Fact]
    public void The_two_state_look_refreshes_on_a_new_state_and_a_click_flips_it_once()
    {
        var (control, on, off, title) = TwoStateLook();
        var flips = new List<bool>();
        control.onStateChanged = flips.Add;

        // The state is already false, so setting it again refreshes nothing and both images keep
        // the active state they were built with.
        control.IsTargetEnable = false;
        Assert.True(on.SceneObject.ActiveSelf);
        Assert.True(off.SceneObject.ActiveSelf);

        control.IsTargetEnable = true;
        Assert.Equal((true, false), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf));
        Assert.Equal(Color.Black, title.Color);
        // Setting the state from code changes the look but does not call onStateChanged; only the
        // click below does.
        Assert.Empty(flips);

        // The state is true at this point, so one click reports false, once, and swaps the images.
        control.CheckClick = true;
        game.RunFrames(1);
        game.Host.ClickAt(HeadlessInput.ScreenCentre);
        Assert.Equal([false], flips);
        Assert.Equal((false, true), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Switching_the_click_toggle_off_removes_its_relay_and_on_again_subscribes_once()
    {
        var (control, _, _, _) = TwoStateLook();
        var flips = 0;
        control.onStateChanged = _ => flips++;
        control.CheckClick = true;
        game.RunFrames(1);

        // The relay is gone after the next frame, not necessarily at once, so a frame is run
        // before looking for it.
        control.CheckClick = false;
        game.RunFrames(1);
        Assert.Null(control.GetComponent<UIEventListener>());
        control.CheckClick = true;
        // Asks for the subscription again on top of the switch above. If both subscribed, one
        // click would flip the state twice and flips would be 2.
        control.ResetClickCheck();
        game.RunFrames(1);
        game.Host.ClickAt(HeadlessInput.ScreenCentre);

        Assert.Equal(1, flips);
    }

    [Fact]
    public void The_grey_out_shares_one_material_and_a_disabled_one_leaves_its_graphic_plain()
    {
        var first = new SceneObject("A").AddComponent<Image>();
        var grayA = first.SceneObject.AddComponent<KVGray>();
        var second = new SceneObject("B").AddComponent<Image>();
        second.SceneObject.AddComponent<KVGray>();

        Assert.Equal(Shader.GrayName, first.Material?.Shader.Name);
        // Both images hold the same material instance, so a change to that material would show on
        // every grey graphic.
        Assert.Same(first.Material, second.Material);

        grayA.Enabled = false;
        Assert.Null(first.Material);
        // While the component is disabled, useGray only stores the wish. It is put back to false
        // before enabling, so enabling leaves the image plain, and only the last assignment, made
        // while enabled, brings the material back.
        grayA.useGray = true;
        Assert.Null(first.Material);
        grayA.useGray = false;
        grayA.Enabled = true;
        Assert.Null(first.Material);
        grayA.useGray = true;
        Assert.NotNull(first.Material);
    }

    [Fact]
    public void The_toggle_knob_slides_to_its_side_and_the_box_pops_in_from_nothing()
    {
        var toggle = new SceneObject("Toggle").AddComponent<Toogle_com>();
        toggle.hand = new SceneObject("Hand", toggle.Transform).AddComponent<Image>();
        toggle.choice = new SceneObject("Choice", toggle.Transform).Transform;
        var box = new SceneObject("Box").Transform;
        // Starts inactive so that the check below shows ShowBox activates it, at scale zero,
        // before any time has passed.
        box.SceneObject.SetActive(false);

        toggle.ChangeChoice(false, 0.1f);
        Tween_Showbox.ShowBox(box, 0.2f);
        Assert.Equal(Vector3.Zero, box.LocalScale);
        Assert.True(box.SceneObject.ActiveSelf);
        // Outlasts both tweens, 0.1 seconds for the knob and 0.2 for the box, so the values below
        // are the end values.
        game.AdvanceGameTime(0.25);

        Assert.False(toggle.choice.SceneObject.ActiveSelf);
        Assert.Equal(-45, toggle.hand.Transform.LocalPosition.X, 3);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    private (KVBtnTargetEnableCtr Control, Image On, Image Off, TextLabel Title) TwoStateLook()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var tab = new SceneObject("Tab", canvas.Transform);
        tab.AddComponent<Image>().RectTransform.StretchOverParent();
        var on = new SceneObject("On", tab.Transform).AddComponent<Image>();
        var off = new SceneObject("Off", tab.Transform).AddComponent<Image>();
        // The two images lie on top of the tab and would take the pointer's hit; with their
        // raycasts off, the click lands on the tab's own image, next to the control.
        on.RaycastTarget = off.RaycastTarget = false;
        var title = new SceneObject("Title", tab.Transform).AddComponent<TextLabel>();
        var control = tab.AddComponent<KVBtnTargetEnableCtr>();
        control.enableTarget = on;
        control.disableTarget = off;
        control.titleInfo = new KVBtnTargetEnableCtr.TitleInfo { titleLabel = title, enableTextColor = Color.Black, disableTextColor = Color.White };
        game.RunFrames(1);
        return (control, on, off, title);
    }
}
