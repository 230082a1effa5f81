/*
 * Builds the settings popup from shared row and button helpers and fills the fields of
 * Panel_Setting. Row lays out what the four rows have in common; SwitchRow and SpeedRow add their
 * controls to it, and FormButton makes the buttons below. The window adds its listeners to these
 * fields in OnInitProperty, so they must be set by then. Switch states and the speed shown here
 * are provisional, since the window refreshes them before each show.
 */
using System.Numerics;
using Game;

/// <summary>
/// The settings popup: three switch rows (music, sound effects, vibration), the speed stepper, and the row of form
/// buttons (contact, or restart and home), over a dark backdrop.
/// </summary>
internal sealed class Panel_SettingTemplate() : WindowTemplate<Panel_Setting>(Path)
{
    public const string Path = "UIPrefabs/Panel_Setting/Panel_Setting";

    private const float FrameWidth = 920;
    private const float FrameHeight = 980;
    private const float RowTop = 150;
    private const float RowHeight = 140;
    /// <summary>
    /// The track and knob sizes fix Panel_Setting.KnobOnX: 265 less a margin of 5 at each end and
    /// the knob's 80 leaves 175 to slide. Change one and the other must follow.
    /// </summary>
    private const float TrackWidth = 265;
    private const float TrackHeight = 90;
    private const float KnobSize = 80;

    protected override void Fill(SceneObject root, Panel_Setting window)
    {
        ScreenKit.Backdrop(root, "Backdrop");
        var frame = ScreenKit.Sprite(root, "Bg", "ui_popup").SceneObject;
        frame.Transform.Pin((1080 - FrameWidth) / 2, (1920 - FrameHeight) / 2, FrameWidth, FrameHeight);
        PanelTitle.Add(frame, FrameWidth, "Settings");
        window.BksBtn = ScreenKit.IconButton(frame, "BksBtn", "ui_icon_close");
        window.BksBtn.Transform.PinCentre(FrameWidth - 60, 60, 112, 112);

        (window.MusicBtn, window.MusicFilled, window.MusicCircle) = SwitchRow(frame, 0, "ui_icon_music", "Music", "Music");
        (window.VolumeBtn, window.VolumeFilled, window.VolumeCircle) = SwitchRow(frame, 1, "ui_icon_sound", "Sound", "Volume");
        (window.ShockBtn, window.ShockFilled, window.ShockCircle) = SwitchRow(frame, 2, "ui_icon_vibration", "Vibration", "Shock");
        SpeedRow(frame, 3, window);

        // Four rows from 150 end at 710, so the buttons start at 760. A fifth row would need the 4
        // raised.
        var buttonsY = RowTop + (4 * RowHeight) + 50;
        // Spans 180 to 740 and so overlaps both battle buttons, at 60 to 450 and 470 to 860. Only
        // one form may be active at a time, which SetForm sees to.
        window.CallCompany = FormButton(frame, "CallCompany", ButtonKind.Secondary, "ui_icon_mail", "Contact Us", (FrameWidth - 560) / 2, buttonsY, 560);
        // The main-menu form until an opener sets another.
        window.AgainBtn = FormButton(frame, "AgainBtn", ButtonKind.Secondary, "ui_icon_restart", "Restart", 60, buttonsY, 390);
        window.AgainBtn.SceneObject.SetActive(false);
        window.BackMainBtn = FormButton(frame, "BackMainBtn", ButtonKind.Danger, "ui_icon_home", "Home", FrameWidth - 60 - 390, buttonsY, 390);
        window.BackMainBtn.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes a row 800 wide at its index, counted from zero: index 2 lies at 150 + 2 * 140 = 430.
    /// The key is both the caption and the stem of the object names. Controls added to the returned
    /// row are placed relative to it.
    /// </summary>
    private static SceneObject Row(SceneObject frame, int index, string icon, string key)
    {
        var row = ScreenKit.Child(frame, key + "Row");
        row.Transform.Pin(60, RowTop + (index * RowHeight), FrameWidth - 120, RowHeight);
        ScreenKit.Sprite(row, key + "Icon", icon).Transform.PinCentre(50, RowHeight / 2, 96, 96);
        ScreenKit.Caption(row, key + "Txt", key, 40, Palette.Cream, Alignment.MiddleLeft).Transform.Pin(115, 0, 400, RowHeight);
        ScreenKit.Fill(row, key + "Line", new Color(Palette.GoldDark.R, Palette.GoldDark.G, Palette.GoldDark.B, 0.5f)).Transform.Pin(0, RowHeight - 2, FrameWidth - 120, 2);
        return row;
    }

    /// <summary>A switch: the off track is the button, the on track ("…Filled") covers it while on, the knob ("…Circle") slides.</summary>
    private static (Button Track, SceneObject Filled, RectTransform Knob) SwitchRow(SceneObject frame, int index, string icon, string key, string prefix)
    {
        var row = Row(frame, index, icon, key);
        var track = ScreenKit.SpriteButton(row, prefix + "Btn", "ui_toggle_off");
        // 800 - 265 = 535 sets the track against the row's right end, and 25 above and below
        // centres it.
        track.Transform.Pin(FrameWidth - 120 - TrackWidth, (RowHeight - TrackHeight) / 2, TrackWidth, TrackHeight);
        var filled = ScreenKit.Sprite(track.SceneObject, prefix + "Filled", "ui_toggle_on");
        // The on track covers the button, so it must let clicks through or the switch could not be
        // turned off.
        filled.RaycastTarget = false;
        filled.Transform.StretchOverParent();
        var lane = ScreenKit.Child(track.SceneObject, prefix + "Lane");
        // The lane is the track less 5 at each end, which keeps the knob off the rim.
        lane.Transform.Inset((TrackHeight - KnobSize) / 2, 0, (TrackHeight - KnobSize) / 2, 0);
        var knob = ScreenKit.Sprite(lane, prefix + "Circle", "ui_toggle_knob").Transform;
        // Anchor and pivot at the left middle make x = 0 the knob's off position, with x measured
        // along the lane. ShowSwitch relies on this and changes only x.
        knob.AnchorMin = new Vector2(0, 0.5f);
        knob.AnchorMax = new Vector2(0, 0.5f);
        knob.Pivot = new Vector2(0, 0.5f);
        knob.SizeDelta = new Vector2(KnobSize, KnobSize);
        knob.AnchoredPosition = Vector2.Zero;
        knob.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        return (track, filled.SceneObject, knob);
    }

    private static void SpeedRow(SceneObject frame, int index, Panel_Setting window)
    {
        var row = Row(frame, index, "ui_icon_speed", "Game Speed");
        // Positions run back from the row's right end at 800: the right arrow covers 704 to 800,
        // the box 565 to 695 and the left arrow 460 to 556, with gaps of 9.
        var right = FrameWidth - 120;
        window.AddSpeedBtn = ScreenKit.IconButton(row, "AddSpeedBtn", "ui_icon_arrow_right", 96).PinCentre(right - 48, RowHeight / 2, 96, 96);
        var box = ScreenKit.Sprite(row, "SpeedBox", "ui_counter");
        box.Transform.PinCentre(right - 170, RowHeight / 2, 130, 80);
        // The sign is a label of its own because _RefreshSpeedStatus replaces the whole text of
        // the number.
        ScreenKit.Text(box.SceneObject, "SpeedSign", "×", 30, Palette.Gold).Transform.Pin(10, 0, 30, 80);
        window.GameSpeedTxt = ScreenKit.Text(box.SceneObject, "CurrentSpeedTxt", "1", 38, Palette.GoldLight);
        window.GameSpeedTxt.Transform.Pin(34, 0, 86, 80);
        window.ReduceSpeedBtn = ScreenKit.IconButton(row, "ReduceSpeedBtn", "ui_icon_arrow_left", 96).PinCentre(right - 292, RowHeight / 2, 96, 96);
    }

    private static Button FormButton(SceneObject frame, string name, string kind, string icon, string key, float x, float y, float width)
    {
        var button = ScreenKit.SpriteButton(frame, name, kind);
        button.Transform.Pin(x, y, width, 120);
        var image = ScreenKit.Sprite(button.SceneObject, "Icon", icon);
        image.RaycastTarget = false;
        // The icon ends at 106, just before the caption at 110. Both are centred on y = 54, a
        // little above the button's middle at 60.
        image.Transform.PinCentre(70, 54, 72, 72);
        ScreenKit.Caption(button.SceneObject, "Label", key, 36, Palette.Cream).Transform.Pin(110, 6, width - 140, 96);
        return button;
    }
}
