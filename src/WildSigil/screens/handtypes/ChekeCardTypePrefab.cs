using Game;
using System.Globalization;

/// <summary>
/// One hand type's row: level badge, name, chips, multiplier and play count. The hand-type table and the deck view
/// share these rows through one pool, so a row forgets its tap listener and its chosen look whenever it goes back.
/// </summary>
public sealed class ChekeCardTypePrefab : Component
{
    /// <summary>Colour of the name and the sign while no deck view has chosen or greyed the row.</summary>
    public static readonly Color IdleTextColor = Palette.Cream;

    public TextLabel CardLevelTxt = null!;
    public TextLabel CardTypeTxt = null!;
    public TextLabel CardChipsTxt = null!;
    public TextLabel CardTimesTxt = null!;
    public TextLabel CardJTxt = null!;
    public TextLabel CardPlayNumTxt = null!;
    public Image CardLevelImg = null!;
    public Button CardBtn = null!;
    public SceneObject CardChooseImg = null!;

    /// <summary>The hand type's level-1 row, set by <see cref="Register"/>.</summary>
    public cfg.CardShape? currentCardShape;

    /// <summary>Makes the tap call the action with the row's hand type; any earlier listener is dropped first.</summary>
    public void Register(cfg.CardShape mShape, Action<cfg.CardShape>? CardClickEvent)
    {
        currentCardShape = mShape;
        CardBtn.OnClick.RemoveAllListeners();
        CardBtn.OnClick.AddListener(() =>
        {
            if (CardClickEvent != null && currentCardShape != null)
            {
                CardClickEvent(currentCardShape);
            }
        });
    }

    /// <summary>Shows the hand type's current level, chips, multiplier and play count.</summary>
    public void SetShape(cfg.cardShapeType type)
    {
        var battle = BattleManager.Instance;
        var level = battle.GetShapeLevel(type);
        CardLevelTxt.Text = string.Format(CultureInfo.InvariantCulture, LocalizationMgr.GetString("Lv.{0}"), level.ToString(CultureInfo.InvariantCulture));
        var colours = Utils.GetTxtColorRich(level);
        CardLevelTxt.Color = colours[0];
        CardLevelImg.Color = colours[1];
        CardChipsTxt.Text = battle.GetCurrentCardShapeChip(type).ToString(CultureInfo.InvariantCulture);
        CardTypeTxt.Text = LocalizationMgr.GetString(ConfigController.Instance.GetCardShape(type).Name);
        CardTimesTxt.Text = battle.GetCurrentCardShapeMult(type).ToString(CultureInfo.InvariantCulture);
        CardPlayNumTxt.Text = battle.GetShapeOutNum(type).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The deck view's choice: the chosen row lights up with dark text, the others grey out.</summary>
    public void ShowChosen(bool chosen, Color textColor)
    {
        CardChooseImg.SetActive(chosen);
        CardJTxt.Color = textColor;
        CardTypeTxt.Color = textColor;
    }

    /// <summary>Going back to the pool: no listener and no chosen look follow the row into the next window.</summary>
    protected override void OnDisable()
    {
        CardBtn.OnClick.RemoveAllListeners();
        currentCardShape = null;
        ShowChosen(false, IdleTextColor);
    }
}
