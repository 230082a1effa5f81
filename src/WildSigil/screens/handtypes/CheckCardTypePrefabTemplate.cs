/*
 * Builds the row that Panel_CheckCardType.TakeRow takes from the pool under Path, and wires its
 * parts into ChekeCardTypePrefab. The texts set here are placeholders that SetShape overwrites,
 * except the sign, which keeps its "×". The column tuples fix the horizontal layout for the rows
 * and for HandTypeHeaders, so a changed column moves its caption too.
 */
using Game;

/// <summary>The pooled hand-type row, 940 × 92: level badge, name, chips box, sign, multiplier box and play count.</summary>
internal sealed class CheckCardTypePrefabTemplate : ITemplateBuilder
{
    public const string Path = "UIPrefabs/Panel_CheckCardType/CheckCardTypePrefab";

    public const float Width = 940;
    public const float Height = 92;

    /// <summary>Left edges and widths of the columns, shared with the headers above the rows.</summary>
    public static readonly (float X, float Width) NameColumn = (150, 330);
    public static readonly (float X, float Width) ChipsColumn = (490, 150);
    public static readonly (float X, float Width) MultColumn = (680, 150);
    public static readonly (float X, float Width) PlayedColumn = (840, 90);

    public string TemplatePath => Path;

    public SceneObject Build()
    {
        var row = SceneObject.CreateDetached("CheckCardTypePrefab");
        row.Transform.Pin(0, 0, Width, Height);
        var prefab = row.AddComponent<ChekeCardTypePrefab>();

        // The button covers the whole row and is added first, so the later parts lie over it. The
        // images above it turn RaycastTarget off to let taps through to it.
        prefab.CardBtn = ScreenKit.SpriteButton(row, "CardBtn", "ui_counter");
        prefab.CardBtn.Transform.StretchOverParent();
        var choose = ScreenKit.Sprite(row, "CardChooseImg", ButtonKind.Primary);
        choose.RaycastTarget = false;
        choose.Transform.StretchOverParent();
        prefab.CardChooseImg = choose.SceneObject;
        // The highlight starts hidden; ShowChosen switches it on, and the row's OnDisable switches
        // it off again.
        prefab.CardChooseImg.SetActive(false);

        prefab.CardLevelImg = ScreenKit.Sprite(row, "CardLevelImg", "GameUI", "ui_levelbadge");
        prefab.CardLevelImg.RaycastTarget = false;
        prefab.CardLevelImg.Transform.Pin(14, 16, 122, 60);
        prefab.CardLevelTxt = ScreenKit.Text(prefab.CardLevelImg.SceneObject, "CardLevelTxt", "Lv.1", 30, Palette.Muted);
        prefab.CardLevelTxt.Transform.StretchOverParent();

        prefab.CardTypeTxt = Column(row, "CardTypeTxt", NameColumn, 30, Alignment.MiddleLeft);
        prefab.CardChipsTxt = Boxed(row, "ui_counter_chips", "CardChipsTxt", ChipsColumn);
        prefab.CardJTxt = ScreenKit.Text(row, "CardJTxt", "×", 40, ChekeCardTypePrefab.IdleTextColor);
        // The sign fills the gap between the two boxes: it starts at 490 + 150 = 640 and is 680 -
        // 640 = 40 wide.
        prefab.CardJTxt.Transform.Pin(ChipsColumn.X + ChipsColumn.Width, 0, MultColumn.X - ChipsColumn.X - ChipsColumn.Width, Height);
        prefab.CardTimesTxt = Boxed(row, "ui_counter_mult", "CardTimesTxt", MultColumn);
        prefab.CardPlayNumTxt = Boxed(row, "ui_counter", "CardPlayNumTxt", PlayedColumn);
        prefab.CardPlayNumTxt.Color = Palette.GoldLight;
        return row;
    }

    private static TextLabel Column(SceneObject row, string name, (float X, float Width) column, int size, Alignment alignment)
    {
        var label = ScreenKit.Text(row, name, string.Empty, size, ChekeCardTypePrefab.IdleTextColor, alignment);
        label.Transform.Pin(column.X, 0, column.Width, Height);
        return label;
    }

    private static TextLabel Boxed(SceneObject row, string sprite, string name, (float X, float Width) column)
    {
        var box = ScreenKit.Sprite(row, name + "Box", sprite);
        box.RaycastTarget = false;
        // A margin of 14 above and below leaves a box 92 - 28 = 64 high.
        box.Transform.Pin(column.X, 14, column.Width, Height - 28);
        var label = ScreenKit.Text(box.SceneObject, name, "0", 34, Color.White);
        label.Transform.StretchOverParent();
        return label;
    }
}
