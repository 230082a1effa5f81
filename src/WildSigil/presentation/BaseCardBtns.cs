
/// <summary>
/// The action buttons under a card view (Save, Remove, Use on the left and on the right) and the flags last shown.
/// A Disable flag shows its button greyed; a greyed button still reports its tap, as the Disable flag.
/// </summary>
public sealed class BaseCardBtns : Component
{
    public Button __saveBtn = null!;
    public Button __removeBtn = null!;
    public Button __leftUseBtn = null!;
    public Button __rightUseBtn = null!;
    public KVGray __saveBtnGray = null!;
    public KVGray __removeBtnGray = null!;
    public KVGray __leftUseBtnGray = null!;
    public KVGray __rightUseBtnGray = null!;

    /// <summary>Handler of the buttons: the view and the flag of the tapped button.</summary>
    public Action<BaseCardItem, CardBtnShowType>? OnClickTotal;

    public BaseCardItem baseCardItem = null!;

    public CardBtnShowType currentShowType { get; private set; }

    public void InitCardBtns(BaseCardItem item)
    {
        baseCardItem = item;
        __saveBtnGray = Bind(__saveBtn, CardBtnShowType.Save, CardBtnShowType.SaveDisable);
        __removeBtnGray = Bind(__removeBtn, CardBtnShowType.Remove, CardBtnShowType.RemoveDisable);
        __leftUseBtnGray = Bind(__leftUseBtn, CardBtnShowType.Use, CardBtnShowType.UseDisable);
        __rightUseBtnGray = Bind(__rightUseBtn, CardBtnShowType.Use, CardBtnShowType.UseDisable);
        Show(CardBtnShowType.None);
    }

    /// <summary>
    /// Stores the flags and shows the buttons they name: Remove only where the battle rules allow it; one Use button,
    /// the left one for a view in the player's rows, and on the reward screen the right one for the first card of its
    /// row (the left one for the others).
    /// </summary>
    public void Show(CardBtnShowType combinedShowType)
    {
        currentShowType = combinedShowType;
        Set(__saveBtn, __saveBtnGray, Has(CardBtnShowType.Save), !Has(CardBtnShowType.Save) && Has(CardBtnShowType.SaveDisable));
        var remove = Has(CardBtnShowType.Remove);
        Set(__removeBtn, __removeBtnGray, remove && BattleManager.Instance.IsShowCardRemoveBtn(), !remove && Has(CardBtnShowType.RemoveDisable));
        var usable = Has(CardBtnShowType.Use);
        if (!usable && !Has(CardBtnShowType.UseDisable))
        {
            Set(__leftUseBtn, __leftUseBtnGray, false, false);
            Set(__rightUseBtn, __rightUseBtnGray, false, false);
            return;
        }

        var right = !baseCardItem.IsUseInternalClick && IsFirstOfItsRow();
        Set(right ? __rightUseBtn : __leftUseBtn, right ? __rightUseBtnGray : __leftUseBtnGray, usable, !usable);
        Set(right ? __leftUseBtn : __rightUseBtn, right ? __leftUseBtnGray : __rightUseBtnGray, false, false);
    }

    private static void Set(Button button, KVGray gray, bool active, bool greyed)
    {
        button.SceneObject.SetActive(active || greyed);
        gray.useGray = greyed;
    }

    private bool Has(CardBtnShowType flag) => (currentShowType & flag) != 0;

    private bool IsFirstOfItsRow() =>
        baseCardItem.sectorCard.sectorCardComponent is { _mCardList: [var first, ..] } && first == baseCardItem.sectorCard;

    private KVGray Bind(Button button, CardBtnShowType live, CardBtnShowType greyed)
    {
        var gray = button.SceneObject.GetOrAddComponent<KVGray>();
        button.OnClick.AddListener(() => OnClickTotal?.Invoke(baseCardItem, gray.useGray ? greyed : live));
        return gray;
    }
}
