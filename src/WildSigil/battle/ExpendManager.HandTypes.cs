/// <summary>The consumable that levels up every hand type at once; a planet's own level-up is the director's show.</summary>
public sealed partial class ExpendManager
{
    /// <summary>Every hand type of the hand-type table gains a level, Royal Flush included, with the all-types show.</summary>
    public async Task UseBlackhole(ExpendItem expendItem)
    {
        ArgumentNullException.ThrowIfNull(expendItem);
        var battle = BattleManager.Instance;
        foreach (var row in ConfigController.Instance.tbCardSharpe.DataList)
        {
            battle.UpShapeLevel(1, row.Shape, false);
        }

        var screen = Game.UI.UIManager.Instance.ShowWindow<Panel_Battle>();
        if (screen is { m_IsShown: true })
        {
            var level = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationMgr.GetString("Lv.{0}"), "+1");
            screen.SetCurUpCardText(LocalizationMgr.GetString("Play All Cards"), level, "...", "...");
        }

        await AnimManager.Instance.PlayStarCardAnim(expendItem.Transform, true);
        if (screen is { m_IsShown: true })
        {
            screen.SetCurUpCardText(string.Empty, string.Empty, "0", "0");
        }
    }
}
