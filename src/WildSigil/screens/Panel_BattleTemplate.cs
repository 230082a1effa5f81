using System.Numerics;
using Game;

/// <summary>
/// The battle screen on the 1080 × 1920 canvas, top to bottom: the level markers and the settings button, the score
/// bar, the joker and consumable rows, the boss rule, the played row, the hand-type panel between the hands and
/// discards counters and the deck, the fanned hand, and the discard, sort and play buttons.
/// </summary>
internal sealed partial class Panel_BattleTemplate() : WindowTemplate<Panel_Battle>(Path)
{
    public const string Path = "UIPrefabs/Panel_Battle/Panel_Battle";

    private const float BarWidth = 1035;

    protected override void Fill(SceneObject root, Panel_Battle battle)
    {
        battle.Bg = ScreenKit.Decor(root, "Bg", "Bg", "ui_yxn_beijing");
        battle.Bg.Transform.StretchOverParent();
        var top = ScreenKit.Group(root, "TopGroup");
        Markers(top, battle);
        battle.setButton = ScreenKit.IconButton(top, "SetBtn", "ui_icon_settings", 112).PinCentre(990, 88, 112, 112);
        var score = ScreenKit.Group(root, "ScoreGroup");
        ScoreBar(score, battle);
        var jokers = ScreenKit.Group(root, "JokerGroup");
        (battle.sectorJoker, battle.jokerNumText) = Row(jokers, "JokerRow", "ui_yxn_dikuang2", 345, 640, "jokerNumText", "ui_icon_joker");
        var consumables = ScreenKit.Group(root, "ExpendGroup");
        var consumableFrame = ScreenKit.Group(consumables, "ExpendFrame");
        (battle.sectorExpend, battle.tarotNumText) = Row(consumableFrame, "ExpendRow", "ui_yxn_dikuang4", 860, 340, "tarotNumText", "ui_icon_tarot");
        battle.LevelHide1 = [consumableFrame];
        (battle.debuffObj, battle.debuffInfoText) = Debuff(root);
        battle.outPosTrans = TemplateParts.Child(root, "OutPos").Transform.PinCentre(540, 850, 10, 10);
        var lower = ScreenKit.Group(root, "hideGroup");
        battle.hideGroup = lower.AddComponent<CanvasGroup>();
        var handType = ScreenKit.Group(lower, "HandTypeGroup");
        var panel = HandTypePanel(handType, battle);
        battle.cardTrans = Deck(panel, battle);
        battle.sectorCard = HandRow(lower, battle);
        var buttons = ScreenKit.Group(lower, "BtnGroup");
        var buttonRow = Buttons(buttons, battle);
        (battle.JokerTip, battle.JokerTipText) = Tip(jokers, "JokerTip", "JokerTipTxt", 345, 300);
        (battle.ExpendTip, battle.ExpendTipText) = Tip(consumables, "ExpendTip", "ExpendTipTxt", 860, 300);
        (battle.CardTip, battle.CardTipText) = Tip(lower, "CardTip", "CardTipTxt", 640, 1345);
        var drag = ScreenKit.Group(root, "CardDrag");
        drag.AddComponent<Canvas>().OverrideSorting = true;
        foreach (var row in new[] { battle.sectorCard, battle.sectorJoker, battle.sectorExpend })
        {
            row.dragTransParent = drag.Transform;
        }

        battle.overHideImgs = [panel.Transform, buttonRow.Transform];
        battle.GuideHide = [top, score, jokers, consumables, handType, buttons];
        battle.grayImgs = [.. new[] { battle.playRountBtn, battle.discardRountBtn, battle.clearUpBtn, battle.cardButton }
            .Select(static button => button.SceneObject.GetComponent<Image>()!)];
    }

    /// <summary>Previous, current and next level markers, joined by connector lines drawn beneath the markers.</summary>
    private static void Markers(SceneObject parent, Panel_Battle battle)
    {
        battle.PreviousLevel = Marker(parent, "PreviousLevel", 340, 100, "ui_yxn_guanqia6", 92.5f);
        battle.CurLevel = Marker(parent, "CurLevel", 540, 130, "ui_yxn_guanqia3", 0);
        battle.NextLevel = Marker(parent, "NextLevel", 740, 100, "ui_yxn_guanqia_next", -92.5f);
    }

    /// <summary>A marker: its line (none when the offset is 0) towards the current marker, background, round number and boss badge.</summary>
    private static BattleLevelClass Marker(SceneObject parent, string name, float x, float size, string background, float lineOffset)
    {
        var marker = TemplateParts.Child(parent, name);
        marker.Transform.PinCentre(x, 88, size, size);
        var line = ScreenKit.Decor(marker, "Line", "GameUI", "ui_yxn_guanqia11");
        line.PinCentre((size / 2) + lineOffset, size / 2, 85, 16);
        line.Enabled = lineOffset != 0;
        var backdrop = ScreenKit.Decor(marker, "CurBg", "GameUI", background);
        backdrop.Transform.StretchOverParent();
        var round = ScreenKit.Text(marker, "LevelTxt", string.Empty, (int)(size * 0.42f), Palette.Cream).Outlined();
        round.Transform.StretchOverParent();
        var boss = ScreenKit.Decor(marker, "Boss", "GameUI", "ui_boss");
        boss.PinCentre(size / 2, size / 2, size * 0.62f, size * 0.62f);
        boss.SceneObject.SetActive(false);
        return new BattleLevelClass { obj = marker, Line = line, CurBg = backdrop, LevelTxt = round, Boss = boss.SceneObject };
    }

    /// <summary>
    /// The score bar: a dark track with the score and target captions and numbers, and the gold fill growing from the
    /// left. The fill clips a dark copy of each text at the same place, so a text reads on either side of the fill's edge.
    /// The gold is the whole bar's pill cut off at the fill's edge: a rounded end of its own would leave corners where
    /// the dark copy lies on the dark track and hides the light text under it.
    /// </summary>
    private static void ScoreBar(SceneObject parent, Panel_Battle battle)
    {
        var track = ScreenKit.Decor(parent, "ProgressBack", "Common", "ui_progress_back");
        track.PinCentre(540, 228, BarWidth, Panel_Battle.ProgressBarHeight);
        (battle.ColorCurScoreTxt, battle.ColorTargetScoreTxt) = BarTexts(track.SceneObject, "Color", Palette.GoldLight, Palette.Muted);
        var fill = FromLeftEdge(TemplateParts.Child(track.SceneObject, "propressImg").Transform, 0);
        fill.SceneObject.AddComponent<RectMask>();
        FromLeftEdge(ScreenKit.Decor(fill.SceneObject, "FillArt", "Common", "ui_progress_fill").Transform, BarWidth);
        battle.propressImg = fill;
        (battle.MaskCurScoreTxt, battle.MaskTargetScoreTxt) = BarTexts(fill.SceneObject, "Mask", Palette.Ink, Palette.FeltDark);
    }

    /// <summary>Vertically centred on the parent and growing rightwards from its left edge.</summary>
    private static RectTransform FromLeftEdge(RectTransform transform, float width)
    {
        transform.AnchorMin = new Vector2(0, 0.5f);
        transform.AnchorMax = new Vector2(0, 0.5f);
        transform.Pivot = new Vector2(0, 0.5f);
        transform.SizeDelta = new Vector2(width, Panel_Battle.ProgressBarHeight);
        return transform;
    }

    /// <summary>
    /// The captions and numbers of the bar, placed from the track's left edge whatever their parent's width; returns
    /// the score and the target numbers.
    /// </summary>
    private static (TextLabel Score, TextLabel Target) BarTexts(SceneObject parent, string prefix, Color numbers, Color captions)
    {
        BarText(ScreenKit.Caption(parent, prefix + "ScoreCaption", "Score", 28, captions, Alignment.MiddleLeft), 60, 30);
        var score = BarText(ScreenKit.Text(parent, prefix + "CurScoreTxt", string.Empty, 60, numbers, Alignment.MiddleLeft), 60, 76);
        BarText(ScreenKit.Caption(parent, prefix + "TargetCaption", "Target", 28, captions, Alignment.MiddleRight), 555, 30);
        var target = BarText(ScreenKit.Text(parent, prefix + "TargetScoreTxt", string.Empty, 48, numbers, Alignment.MiddleRight), 555, 78);
        return (score, target);
    }

    private static TextLabel BarText(TextLabel label, float left, float y)
    {
        var t = label.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0, 0.5f);
        t.SizeDelta = new Vector2(420, 60);
        t.AnchoredPosition = new Vector2(left, -y);
        return label;
    }

    /// <summary>A framed row of held cards with its slot counter pinned to the frame's lower edge.</summary>
    private static (SectorCardComponent Row, TextLabel Counter) Row(SceneObject parent, string name, string frame, float x, float width, string counter, string icon)
    {
        const float y = 430;
        ScreenKit.Decor(parent, name + "Frame", "GameUI", frame).PinCentre(x, y, width, 250);
        var row = TemplateParts.Child(parent, name);
        row.Transform.PinCentre(x, y, width - 40, 230);
        var box = ScreenKit.Decor(parent, name + "Counter", "Common", "ui_counter");
        box.PinCentre(x + (width / 2) - 95, y + 125, 170, 60);
        ScreenKit.Decor(box.SceneObject, "Icon", "Common", icon).PinCentre(32, 30, 44, 44);
        var count = ScreenKit.Text(box.SceneObject, counter, string.Empty, 34, Palette.Cream).PinCentre(100, 30, 110, 56);
        count.Text = "0<color=#a4a4a4>/0</color>";
        return (row.AddComponent<SectorCardComponent>(), count);
    }

    /// <summary>The boss rule box, hidden until a boss level fills it.</summary>
    private static (SceneObject Box, TextLabel Info) Debuff(SceneObject parent)
    {
        var box = ScreenKit.Decor(parent, "Debuff", "GameUI", "ui_debuff_frame");
        box.PinCentre(540, 625, 1000, 100);
        ScreenKit.Decor(box.SceneObject, "BossIcon", "GameUI", "ui_boss").PinCentre(62, 50, 64, 64);
        var info = ScreenKit.Text(box.SceneObject, "DebuffInfo", string.Empty, 30, Palette.Cream, Alignment.MiddleLeft);
        info.HorizontalOverflow = HorizontalWrapMode.Wrap;
        info.PinCentre(555, 50, 850, 92);
        box.SceneObject.SetActive(false);
        return (box.SceneObject, info);
    }

    /// <summary>
    /// A tip bubble with its text, hidden until a chosen card shows it. It draws on its own canvas, which the battle
    /// screen puts above its layer's windows when it shows the tip, so a reward card's tip reads over the reward screen.
    /// </summary>
    private static (SceneObject Bubble, TextLabel Text) Tip(SceneObject parent, string name, string textName, float x, float y)
    {
        var bubble = ScreenKit.Decor(parent, name, "GameUI", "ui_tip_bubble");
        bubble.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
        bubble.PinCentre(x, y, 460, 150);
        var text = ScreenKit.Text(bubble.SceneObject, textName, string.Empty, 30, Palette.Cream);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.PinCentre(230, 62, 400, 104);
        return (bubble.SceneObject, text);
    }
}
