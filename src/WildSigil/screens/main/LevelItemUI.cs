/*
 * Fills one carousel card from a LevelItemData. Panel_Main calls SetItemData each time the list
 * asks for a card, and cards are recycled, so a call has to overwrite what the previous section
 * left behind. The lock state is applied first, then the section row is looked up for the icon and
 * texts.
 */
using System.Globalization;
using Game.UI;

/// <summary>One section card of the main menu's carousel: icon, name, description, best score and best round, and the lock; its parts are set in the template.</summary>
public sealed class LevelItemUI : Component
{
    public Image LevelIcon = null!;
    public TextLabel levelScoreTxt = null!;
    public TextLabel CurrentMaxRoundTxt = null!;
    public TextLabel CurrentLevelTxt = null!;
    public TextLabel info_Txt = null!;
    public SceneObject unLock = null!;
    public LevelItemData? levelItemData;
    public KVGray gray = null!;

    public void SetItemData(LevelItemData itemData, int itemIndex)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        levelItemData = itemData;
        var record = itemData.levelSaveData;
        // The unLock object is the lock overlay, so it is active when the record's unLock flag is
        // false, and the icon is greyed under the same condition.
        unLock.SetActive(!record.unLock);
        gray.useGray = !record.unLock;
        var section = itemData.levelConfig.GetSectionConfig();
        if (section is null)
        {
            // By this point the lock and greying already follow the new record, while the icon and
            // texts keep their earlier values.
            TemraDebug.LogError("No section row for the carousel item " + itemIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }

        LevelIcon.Sprite = UIHelper.GetSprite("GameUI", "sectionicon_" + section.Id.ToString(CultureInfo.InvariantCulture));
        // Must follow the sprite assignment, because the native size is taken from the current
        // sprite.
        LevelIcon.SetNativeSize();
        CurrentLevelTxt.Text = LocalizationMgr.GetString(section.Name);
        levelScoreTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", LocalizationMgr.GetString("Highest Score"), record.maxScore);
        CurrentMaxRoundTxt.Text = record.maxRoundNum.ToString(CultureInfo.InvariantCulture);
        info_Txt.Text = LocalizationMgr.GetString(section.Info);
    }
}
