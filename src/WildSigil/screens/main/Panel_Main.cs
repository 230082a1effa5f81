using System.Globalization;
using Game.UI;

/// <summary>
/// The main menu: the sections as a carousel moved only by its arrows, the start button that continues a section's
/// saved run or starts its first level, the token counters, the settings and tutorial buttons and the tabs to the
/// shop and the collection.
/// </summary>
[UIResPath(Panel_MainTemplate.Path)]
public sealed partial class Panel_Main : BaseWindow
{
    public const string LevelItemTemplate = "LevelItem";

    /// <summary>Stamina the start button takes off the shown number; nothing is spent.</summary>
    private const int ShownStartCost = 5;

    private const int SectionIdFactor = 1000;

    public Button StartBtn = null!;
    public TextLabel StartTxt = null!;
    public Button addGlodBtn = null!;
    public Button addPhysicalBtn = null!;
    public Button setBtn = null!;

    /// <summary>The gold number (text only; nothing is stored).</summary>
    public TextLabel glodText = null!;

    /// <summary>The stamina number (text only; nothing is stored).</summary>
    public TextLabel physicalText = null!;

    public Button nextLevelBtn = null!;
    public Button backLevelBtn = null!;
    public Button guideBtn = null!;
    public SceneObject LeftTipsImg = null!;

    /// <summary>The carousel, set in the template.</summary>
    public RecyclingListView GridViewItem = null!;

    public CurrentBtnType currentBtnType = CurrentBtnType.None;

    public int CurrentConfigLevel = SectionIdFactor + 1;

    public int CurrentSection = 1;

    public enum CurrentBtnType
    {
        None = 0,
        Shop = 1,
        Main = 2,
        Collect = 3,
    }

    public void SetSection(int index)
    {
        CurrentSection = index;
        CurrentConfigLevel = (index * SectionIdFactor) + 1;
        GridViewItem.ScrollToIndex(index - 1, immediately: true);
        SetLeftRightAllow();
    }

    public void SetLeftTipsImg() => LeftTipsImg.SetActive(true);

    /// <summary>Moves the carousel by that many sections, kept within the first and the last.</summary>
    public void AClickLeftRightAllow(int delta)
    {
        var section = CurrentSection + delta;
        if (section > LevelManager.Instance.maxSection)
        {
            section = LevelManager.Instance.maxSection;
        }

        if (section <= 0)
        {
            section = 1;
        }

        CurrentSection = section;
        CurrentConfigLevel = (section * SectionIdFactor) + 1;
        GridViewItem.ScrollToIndex(section - 1);
        SetLeftRightAllow();
    }

    public void SetLeftRightAllow()
    {
        var saved = LevelManager.Instance.GetSectionData(CurrentSection)?.levelSaveData.gamePropertySaveData is not null;
        StartTxt.Text = LocalizationMgr.GetString(saved ? "Continue" : "Start");
        nextLevelBtn.SceneObject.SetActive(CurrentSection != LevelManager.Instance.maxSection);
        backLevelBtn.SceneObject.SetActive(CurrentSection != 1);
    }

    /// <summary>Continues the shown section's saved run, or starts its first level; a locked section only says how to unlock it.</summary>
    public void StartBattle()
    {
        var data = LevelManager.Instance.GetSectionData(CurrentSection);
        if (data is not { levelSaveData.unLock: true })
        {
            var notice = LocalizationMgr.GetString("Pass level {0} to unlock this level");
            NoticeHelper.ShowNotcie(string.Format(CultureInfo.InvariantCulture, notice, CurrentSection - 1), 2);
            return;
        }

        // The shown stamina is a display; a label that holds no number is left as it is and the level still opens.
        if (int.TryParse(physicalText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stamina))
        {
            physicalText.Text = unchecked(stamina - ShownStartCost).ToString(CultureInfo.InvariantCulture);
        }

        UIManager.Instance.HideWindow<Panel_Main>(true);
        TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "当前进入的游戏关卡Id{0}", CurrentConfigLevel));
        WildsigilEvent.SectionEnter(CurrentSection);
        if (data.levelSaveData.gamePropertySaveData is { } run)
        {
            BattleManager.Instance.StartBattleId(LevelOpenType.Continue, run.levelId);
        }
        else
        {
            BattleManager.Instance.StartBattleId(LevelOpenType.New, CurrentConfigLevel);
        }
    }

    public void RefreshLevel() => GridViewItem.RefreshShownItems();

    public RecyclingViewItem? OnGetItemByRowColumn(RecyclingListView list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        var sections = LevelManager.Instance.levelItemDatas;
        if (index < 0 || index >= sections.Count || sections[index] is not { } data)
        {
            return null;
        }

        var item = list.NewItem(LevelItemTemplate);
        item.OrNull()?.SceneObject.GetComponent<LevelItemUI>().OrNull()?.SetItemData(data, index);
        return item;
    }

    public void StartTeachingLevel() => GuideManager.Instance.StartGuide(3);

    public void ClickSetBtn()
    {
        UIManager.Instance.ShowWindow<Panel_Setting>().OrNull()?.SetForm(fromBattle: false);
    }

    public void ClickShop() => TabNavigation.Switch<Panel_Main, Panel_Shop>();

    public void ClickCollect() => TabNavigation.Switch<Panel_Main, Panel_Collect>();

    public void ClickAddGlod()
    {
    }

    public void ClickAddPhysical()
    {
    }

    public void AddGlod(int n) => AddToNumber(glodText, n);

    public void RemoveGlod(int n) => AddToNumber(glodText, -n);

    public void AddPhysical(int n) => AddToNumber(physicalText, n);

    public void RemovePhysical(int n) => AddToNumber(physicalText, -n);

    protected override void OnInitProperty(UIWindowProperty property)
    {
        StartBtn.OnClick.AddListener(StartBattle);
        setBtn.OnClick.AddListener(ClickSetBtn);
        addGlodBtn.OnClick.AddListener(ClickAddGlod);
        addPhysicalBtn.OnClick.AddListener(ClickAddPhysical);
        nextLevelBtn.OnClick.AddListener(() => AClickLeftRightAllow(1));
        backLevelBtn.OnClick.AddListener(() => AClickLeftRightAllow(-1));
        ShopBtn.OnClick.AddListener(ClickShop);
        CollectBtn.OnClick.AddListener(ClickCollect);
        guideBtn.OnClick.AddListener(StartTeachingLevel);
        GridViewItem.Initialize(LevelManager.Instance.levelItemDatas.Count, OnGetItemByRowColumn);
        if (GridViewItem.ScrollView is { } scroll)
        {
            scroll.Horizontal = false;
        }

        SetLeftRightAllow();
        UIManager.Instance.HideWindow<Panel_Login>(true);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        LeftTipsImg.SetActive(false);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        EventDispatcher.Instance.AddEvent(LevelManager.LevelDataSave, RefreshLevel);
        RefreshLevel();
        SetSection(LevelManager.Instance.GetPlaySection);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        EventDispatcher.Instance.RemoveEvent(LevelManager.LevelDataSave, RefreshLevel);
    }

    /// <summary>A label that does not hold a number counts as 0.</summary>
    private static void AddToNumber(TextLabel label, int n)
    {
        var shown = int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        label.Text = unchecked(shown + n).ToString(CultureInfo.InvariantCulture);
    }
}
