/*
 * Builds the widget tree of the main menu and stores the widgets in Panel_Main's fields, which its
 * OnInitProperty then uses without null checks. Fill places the fixed parts itself and calls
 * TopBar for the counters, Carousel for the section list and TabBar for the bottom bar. Carousel
 * in turn builds one inactive LevelItem card as the template that Panel_Main asks for by name.
 * Positions are numbers on a canvas 1080 wide, and a child's position is relative to its parent,
 * so the ring's centre has a different y inside the carousel than on the root.
 */
using System.Numerics;
using Game;

/// <summary>
/// The main menu on its background: token counters and the settings and tutorial buttons at the top, the section
/// carousel over the background's ring with its two arrows, the start button and the tab bar at the bottom.
/// </summary>
internal sealed class Panel_MainTemplate() : WindowTemplate<Panel_Main>(Path)
{
    public const string Path = "UIPrefabs/Panel_Main/Panel_Main";

    /// <summary>The carousel's band of the canvas; the background's ring is centred in it.</summary>
    private const float CarouselTop = 240;
    /// <summary>
    /// The band ends at 240 + 1220 = 1460, which leaves 40 above the start button at 1500.
    /// </summary>
    private const float CarouselHeight = 1220;
    /// <summary>
    /// Measured on the whole canvas. The arrows use it directly, while LevelItem subtracts
    /// CarouselTop.
    /// </summary>
    private const float RingCentreY = 817;

    protected override void Fill(SceneObject root, Panel_Main window)
    {
        ScreenKit.Sprite(root, "Bg", "Bg", "ui_main_beijing").Transform.StretchOverParent();
        TopBar(root, window);
        window.GridViewItem = Carousel(root);
        window.backLevelBtn = ScreenKit.IconButton(root, "backLevelBtn", "ui_icon_arrow_left");
        // The arrows are children of the root, not of the carousel, so they stay put while cards
        // scroll. Their centres, 80 and 1000, are equally far from the middle at 540.
        window.backLevelBtn.Transform.PinCentre(80, RingCentreY, 112, 112);
        window.nextLevelBtn = ScreenKit.IconButton(root, "nextLevelBtn", "ui_icon_arrow_right");
        window.nextLevelBtn.Transform.PinCentre(1000, RingCentreY, 112, 112);

        window.StartBtn = ScreenKit.SpriteButton(root, "StartBtn", ButtonKind.Primary);
        window.StartBtn.Transform.Pin(270, 1500, 540, 150);
        // Left empty because Panel_Main.SetLeftRightAllow writes "Continue" or "Start" here,
        // depending on whether the section has a saved run.
        window.StartTxt = ScreenKit.Text(window.StartBtn.SceneObject, "StartTxt", string.Empty, 60, Palette.Ink);
        window.StartTxt.Transform.Inset(30, 10, 30, 22);
        var tips = ScreenKit.Sprite(root, "LeftTipsImg", "GameUI", "ui_guide_hand_left");
        // The hand overlaps the start button's right edge (775 against 810), so it must not catch
        // presses meant for the button.
        tips.RaycastTarget = false;
        tips.Transform.PinCentre(860, 1640, 170, 170);
        // Hidden until Panel_Main.SetLeftTipsImg shows it; OnBeforeShow hides it again at each
        // showing.
        tips.SceneObject.SetActive(false);
        window.LeftTipsImg = tips.SceneObject;

        // The argument must equal a tab's prefix in TabBar for that tab to be drawn open. The main
        // tab's button is discarded below, since pressing it would lead to the screen already
        // shown.
        var (shop, main, collect) = TabBar.Add(root, "Main");
        (window.ShopBtn, window.ShopCheck, window.ShopTransParent, window.ShopImage, window.ShopLabel, window.ShopRedDot) = shop;
        (_, window.MainCheck, window.MainTransParent, window.MainImage, window.MainLabel, window.MainRedDot) = main;
        (window.CollectBtn, window.CollectCheck, window.CollectTransParent, window.CollectImage, window.CollectLabel, window.CollectRedDot) = collect;
    }

    private static void TopBar(SceneObject root, Panel_Main window)
    {
        (_, window.addGlodBtn, window.glodText) = Token(root, "GoldToken", TokenKind.Gold, 30, "ui_icon_coin", "addGlodBtn", "glodText");
        (var stamina, window.addPhysicalBtn, window.physicalText) = Token(root, "StaminaToken", TokenKind.Stamina, 370, "ui_icon_stamina", "addPhysicalBtn", "physicalText");
        // Sits just below the stamina frame, which ends at 56 + 90 = 146. Only the stamina counter
        // receives a countdown label; the gold one keeps a null TestTxt, which TokenItemUI skips.
        var countdown = ScreenKit.Text(root, "StaminaCountdown", string.Empty, 28, Palette.CreamDark);
        countdown.Transform.Pin(430, 152, 220, 40);
        stamina.TestTxt = countdown;
        window.guideBtn = ScreenKit.IconButton(root, "guideBtn", "ui_icon_help").PinCentre(870, 100, 112, 112);
        window.setBtn = ScreenKit.IconButton(root, "setBtn", "ui_icon_settings").PinCentre(1000, 100, 112, 112);
    }

    /// <summary>A counter frame with its token's icon, the count ("Txt"), a hidden shop number and a "+" button.</summary>
    private static (TokenItemUI Token, Button Add, TextLabel ShopNumber) Token(
        SceneObject root, string name, TokenKind kind, float x, string icon, string addButton, string shopNumber)
    {
        var frame = ScreenKit.Sprite(root, name, "ui_counter");
        frame.Transform.Pin(x, 56, 310, 90);
        var token = frame.SceneObject.AddComponent<TokenItemUI>();
        // TokenItemUI looks up its token, and names the refresh event it listens to, by this id.
        token.Id = (int)kind;
        ScreenKit.Sprite(frame.SceneObject, "Icon", icon).Transform.PinCentre(10, 45, 96, 96);
        // Inside the 310-wide frame the icon ends at 58, the count spans 60 to 230 and the "+"
        // button 230 to 306, so widening one part means moving its neighbours.
        token.numTxt = ScreenKit.Text(frame.SceneObject, "Txt", "0", 44, Palette.GoldLight);
        token.numTxt.Transform.Pin(60, 0, 170, 90);
        // This label has the same rectangle as the count, so it stays inactive to keep the two
        // from overprinting. Panel_Main's add and remove methods write to this one, while
        // TokenItemUI writes the token manager's count to numTxt.
        var shop = ScreenKit.Text(frame.SceneObject, shopNumber, "0", 44, Palette.GoldLight);
        shop.Transform.Pin(60, 0, 170, 90);
        shop.SceneObject.SetActive(false);
        var add = ScreenKit.SpriteButton(frame.SceneObject, addButton, "ui_iconbtn");
        add.Transform.PinCentre(268, 45, 76, 76);
        ScreenKit.Text(add.SceneObject, "Plus", "+", 56, Palette.Gold).Transform.Inset(0, 0, 0, 8);
        return (token, add, shop);
    }

    /// <summary>A horizontal recycling list with one section card per page; only the arrows move it.</summary>
    private static RecyclingListView Carousel(SceneObject root)
    {
        var view = ScreenKit.Child(root, "GridViewItem");
        // The view is both the list and the scroll viewport, and is exactly one card wide, so one
        // section fills it at a time.
        view.Transform.Pin(0, CarouselTop, 1080, CarouselHeight);
        var content = ScreenKit.Child(view, "Content");
        content.Transform.Pin(0, 0, 1080, CarouselHeight);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.Transform;
        scroll.Viewport = view.Transform;
        // Turns off vertical scrolling only; Panel_Main.OnInitProperty turns off the horizontal
        // direction, which leaves ScrollToIndex to move the list.
        scroll.Vertical = false;
        var list = view.AddComponent<RecyclingListView>();
        list.Axis = RectAxis.Horizontal;
        list.ItemSize = new Vector2(1080, CarouselHeight);
        list.ItemTemplates.Add(LevelItem(view));
        return list;
    }

    /// <summary>The section card: name over the ring, icon in the ring with its lock, description and best results below.</summary>
    private static SceneObject LevelItem(SceneObject view)
    {
        // The name is the key Panel_Main passes to NewItem, so both sides share the constant.
        var item = ScreenKit.Child(view, Panel_Main.LevelItemTemplate);
        item.Transform.Pin(0, 0, 1080, CarouselHeight);
        // The template is a child of the visible view, so it is kept inactive or it would show as
        // an extra card.
        item.SetActive(false);
        // Panel_Main finds this component on each new item to fill it; without it the card would
        // keep its template contents.
        var ui = item.AddComponent<LevelItemUI>();
        // Converts the ring's centre to the card's own coordinates: 817 - 240 = 577.
        var ringY = RingCentreY - CarouselTop;
        ui.CurrentLevelTxt = ScreenKit.Text(item, "CurrentLevelTxt", string.Empty, 66, Palette.Gold);
        ui.CurrentLevelTxt.Transform.Pin(140, 10, 800, 100);
        // The first section's icon is only a starting sprite; LevelItemUI.SetItemData replaces it.
        ui.LevelIcon = ScreenKit.Sprite(item, "LevelIcon", "GameUI", "sectionicon_1");
        ui.LevelIcon.RaycastTarget = false;
        ui.LevelIcon.Transform.PinCentre(540, ringY, 480, 480);
        ui.gray = ui.LevelIcon.SceneObject.AddComponent<KVGray>();
        var locked = ScreenKit.Sprite(item, "unLock", "ui_iconbtn");
        // Tints the sprite black at 55% opacity, so the section's icon stays visible, darkened,
        // under the lock.
        locked.Color = new Color(0, 0, 0, 0.55f);
        locked.Transform.PinCentre(540, ringY, 470, 470);
        // 235 is half of the overlay's 470, which centres the lock icon in it.
        ScreenKit.Sprite(locked.SceneObject, "LockIcon", "ui_icon_lock").Transform.PinCentre(235, 235, 180, 180);
        ui.unLock = locked.SceneObject;
        ui.info_Txt = ScreenKit.Text(item, "info_Txt", string.Empty, 36, Palette.Cream);
        ui.info_Txt.Transform.Pin(110, 1030, 860, 100);
        ScreenKit.Sprite(item, "ScoreStar", "ui_icon_star").Transform.PinCentre(150, 1170, 64, 64);
        ui.levelScoreTxt = ScreenKit.Text(item, "LevelScoreTxt", string.Empty, 32, Palette.GoldLight, Alignment.MiddleLeft);
        ui.levelScoreTxt.Transform.Pin(190, 1140, 440, 60);
        ScreenKit.Caption(item, "MaxRoundCaption", "Best Round", 30, Palette.GoldLight, Alignment.MiddleRight).Transform.Pin(630, 1140, 260, 60);
        ui.CurrentMaxRoundTxt = ScreenKit.Text(item, "CurrentMaxRoundTxt", "0", 38, Palette.Gold);
        ui.CurrentMaxRoundTxt.Transform.Pin(895, 1140, 80, 60);
        return item;
    }

    /// <summary>
    /// The numbers are token ids passed to TokenManager. Stamina must stay equal to
    /// TokenItemUI.StaminaTokenId, or its countdown is no longer drawn.
    /// </summary>
    private enum TokenKind
    {
        Gold = 101,
        Stamina = 102,
    }
}
