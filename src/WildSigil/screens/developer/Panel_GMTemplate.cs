/*
 * Builds the console's widgets and stores each in the Panel_GM field that its lifecycle methods
 * and actions use. Fill lays out the opener and the panel, then the search area, then the cheat
 * rows from top to bottom; Grid assembles the scrolling result list and its cell template.
 * Positions inside the panel are measured from the frame's top-left corner, so moving one row
 * means checking the y values of its neighbours.
 */
using System.Numerics;
using Game;

/// <summary>The developer console: its floating opener, and on its panel the search with its result grid and the cheat rows.</summary>
internal sealed class Panel_GMTemplate() : WindowTemplate<Panel_GM>(Path), IDeveloperTemplate
{
    public const string Path = "UIPrefabs/Panel_GM/Panel_GM";

    /// <summary>
    /// These split the frame into two columns: the left runs from 40 to 40 + 470 = 510, the right
    /// from 530 to 1000, with a gap of 20 between them.
    /// </summary>
    private const float Left = 40;
    private const float Half = 470;
    private const float Right = 530;

    protected override void Fill(SceneObject root, Panel_GM window)
    {
        // The opener hangs on the root beside the panel, not inside it, so it can stay visible
        // while GmObj is inactive.
        window.GmBtn = DeveloperParts.Opener(root, "GmBtn", "ui_icon_joker", 260);
        window.GmObj = DeveloperParts.Panel(root, "GmObj", "Developer Console", out var frame);
        window.CloseBtn = ScreenKit.IconButton(frame, "CloseBtn", "ui_icon_close");
        window.CloseBtn.Transform.PinCentre(DeveloperParts.PanelWidth - 60, 60, 112, 112);

        window.SearchInputField = DeveloperParts.Input(frame, "SearchInputField", "Search", Left, 130, 560, InputContentType.Standard);
        window.chooseText = ScreenKit.Text(frame, "chooseText", string.Empty, 30, Palette.GoldLight, Alignment.MiddleLeft);
        window.chooseText.Transform.Pin(620, 130, 380, 100);
        window.grid = Grid(frame);
        window.AddSearch = DeveloperParts.Action(frame, "AddSearch", ButtonKind.Primary, "Add to Hand", Left, 910, Half);
        window.AddReward = DeveloperParts.Action(frame, "AddReward", ButtonKind.Primary, "Add to Pack", Right, 910, Half);

        window.tokenIdInputField = DeveloperParts.Input(frame, "tokenIdInputField", "Token ID", Left, 1040, 225, InputContentType.IntegerNumber);
        // Token ID and amount share the left column: 225 + 20 + 225 = 470, which is Half.
        window.tokenNumInputField = DeveloperParts.Input(frame, "tokenNumInputField", "Amount", Left + 245, 1040, 225, InputContentType.IntegerNumber);
        window.AddTokenBtn = DeveloperParts.Action(frame, "AddTokenBtn", ButtonKind.Secondary, "Add Tokens", Right, 1040, Half);
        window.roundInputField = DeveloperParts.Input(frame, "roundInputField", "Hands", Left, 1160, Half, InputContentType.IntegerNumber);
        window.AddRoundBtn = DeveloperParts.Action(frame, "AddRoundBtn", ButtonKind.Secondary, "Add Hands", Right, 1160, Half);
        window.discardInputField = DeveloperParts.Input(frame, "discardInputField", "Discards", Left, 1280, Half, InputContentType.IntegerNumber);
        window.AddDiscard = DeveloperParts.Action(frame, "AddDiscard", ButtonKind.Secondary, "Add Discards", Right, 1280, Half);
        window.sectionInputField = DeveloperParts.Input(frame, "sectionInputField", "Section", Left, 1400, Half, InputContentType.IntegerNumber);
        window.SetSectionBtn = DeveloperParts.Action(frame, "SetSectionBtn", ButtonKind.Secondary, "Unlock Section", Right, 1400, Half);
        window.antiSwitch = CheckRow.Add(frame, "antiSwitch", "Anti-aliasing", Left, 1520, Half);
        // The box starts ticked without raising OnValueChanged, so building the window does not
        // switch anti-aliasing.
        window.antiSwitch.SetIsOnWithoutNotify(true);
        window.winBtn = DeveloperParts.Action(frame, "winBtn", ButtonKind.Danger, "Win Level", Right, 1520, Half);
    }

    /// <summary>Three columns of result cells, scrolled up and down.</summary>
    private static RecyclingGridView Grid(SceneObject frame)
    {
        var view = ScreenKit.Sprite(frame, "ResultGrid", "ui_counter").SceneObject;
        // The grid covers y 250 to 890, leaving 20 above the action buttons at 910.
        view.Transform.Pin(Left, 250, DeveloperParts.PanelWidth - 80, 640);
        view.AddComponent<RectMask>();
        var content = ScreenKit.Child(view, "Content");
        content.Transform.Pin(0, 0, DeveloperParts.PanelWidth - 80, 640);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.Transform;
        scroll.Viewport = view.Transform;
        scroll.Horizontal = false;
        var grid = view.AddComponent<RecyclingGridView>();
        // A full row needs 15 + 3 × 300 + 2 × 10 + 15 = 950 units, so a change to the cell width,
        // spacing or padding must still fit the view's width.
        grid.ColumnCount = 3;
        grid.ItemSize = new Vector2(300, 84);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new LayoutPadding(15, 15, 15, 15);
        // The object's name is the key that OnGetItemByRowColumn passes to NewItem, so both use
        // Panel_GM.CellTemplate. Its size repeats ItemSize and has to change with it.
        var cell = ScreenKit.Sprite(view, Panel_GM.CellTemplate, ButtonKind.Secondary).SceneObject;
        cell.Transform.Pin(0, 0, 300, 84);
        var item = cell.AddComponent<GM_Item>();
        item.nameText = ScreenKit.Text(cell, "nameText", string.Empty, 24, Palette.Cream);
        item.nameText.Transform.Inset(16, 4, 16, 10);
        // The template only serves to make cells, so it is kept inactive and does not appear as a
        // result itself.
        cell.SetActive(false);
        grid.ItemTemplates.Add(cell);
        return grid;
    }
}
