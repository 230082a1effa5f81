using Game.UI.Core;

/// <summary>The action buttons under a card view (Save, Remove, Use left and right) and the flags last shown.</summary>
public sealed class BaseCardBtns : Component
{
    public Button __saveBtn = null!;
    public Button __removeBtn = null!;
    public Button __leftUseBtn = null!;
    public Button __rightUseBtn = null!;

    /// <summary>Handler of the buttons: the view and the flag of the tapped button.</summary>
    public Action<BaseCardItem, CardBtnShowType>? OnClickTotal;

    public BaseCardItem baseCardItem = null!;

    public CardBtnShowType currentShowType { get; private set; }

    public void InitCardBtns(BaseCardItem item)
    {
        baseCardItem = item;
        __saveBtn = Find("SaveBtn");
        __removeBtn = Find("RemoveBtn");
        __leftUseBtn = Find("UseBtn_Left");
        __rightUseBtn = Find("UseBtn_Right");
    }

    /// <summary>Stores the flags and shows the buttons they name; Remove only where the battle rules allow it.</summary>
    public void Show(CardBtnShowType combinedShowType)
    {
        currentShowType = combinedShowType;
        var removeAllowed = combinedShowType.HasFlag(CardBtnShowType.Remove) && BattleManager.Instance.IsShowCardRemoveBtn();
        __saveBtn.SceneObject.SetActive(combinedShowType.HasFlag(CardBtnShowType.Save) || combinedShowType.HasFlag(CardBtnShowType.SaveDisable));
        __removeBtn.SceneObject.SetActive(removeAllowed || combinedShowType.HasFlag(CardBtnShowType.RemoveDisable));
        __leftUseBtn.SceneObject.SetActive(combinedShowType.HasFlag(CardBtnShowType.Use) || combinedShowType.HasFlag(CardBtnShowType.UseDisable));
        __rightUseBtn.SceneObject.SetActive(false);
    }

    private Button Find(string childName) => UITools.FindDeepChild<Button>(Transform, childName)!;
}
