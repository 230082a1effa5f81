/*
 * Builds the widgets that Panel_BattleWinUI works with and stores them in the window's fields.
 * Fill makes the full-screen dim button first and the popup after it, so the popup lies on top of
 * the tap area. Pack supplies both icons, and the layout group on their shared parent places them
 * side by side.
 */
using System.Numerics;
using Game;

/// <summary>
/// The level-won popup: a dimmed table that closes the popup on a tap, and a gold-cornered popup with its ribbon
/// title, the row of one or two pack icons and the caption inviting the tap.
/// </summary>
internal sealed class Panel_BattleWinUITemplate() : WindowTemplate<Panel_BattleWinUI>(Path)
{
    public const string Path = "UIPrefabs/Panel_Battle/Panel_BattleWinUI";

    private const float Width = 780;
    private const float Height = 600;

    protected override void Fill(SceneObject root, Panel_BattleWinUI window)
    {
        var dim = window.closeBtn = ScreenKit.SpriteButton(root, "Bg", "ui_mask");
        dim.Transform.StretchOverParent();
        // White keeps the sprite's own colours, so the tint only scales its opacity to 0.75.
        dim.SceneObject.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.75f);
        var popup = TemplateParts.Child(root, "Ver");
        window.Ver = popup.Transform.PinCentre(540, 900, Width, Height);
        ScreenKit.Decor(popup, "Frame", "Common", "ui_popup").Transform.StretchOverParent();
        var ribbon = ScreenKit.Decor(popup, "Title", "Common", "ui_popup_title");
        ribbon.PinCentre(Width / 2, 10, 640, 110);
        ScreenKit.Caption(ribbon.SceneObject, "TitleTxt", "Level Cleared!", 48, Palette.Cream).Outlined().PinCentre(320, 50, 460, 80);
        var grid = window.Grid = TemplateParts.Child(popup, "Grid");
        grid.Transform.PinCentre(Width / 2, 290, 600, 260);
        // Two icons take 176 + 48 + 176 = 400 of the grid's 600 units; with one of them inactive,
        // the other is centred.
        var row = grid.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Alignment.MiddleCenter;
        row.Spacing = 48;
        window.Img1 = Pack(grid, "Img1");
        window.Img2 = Pack(grid, "Img2");
        window.obj1 = ScreenKit.Caption(popup, "LocalizationTxt", "Tap to continue", 38, Palette.GoldLight).PinCentre(Width / 2, 505, 640, 60).SceneObject;
    }

    private static Image Pack(SceneObject grid, string name)
    {
        var pack = ScreenKit.Decor(grid, name, "GameUI", "ui_cardpack2");
        // The sprite is fitted into the 176 by 246 area without distortion when its proportions
        // differ.
        pack.PreserveAspect = true;
        pack.Transform.SizeDelta = new Vector2(176, 246);
        return pack;
    }
}
