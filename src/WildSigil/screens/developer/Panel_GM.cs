/*
 * Drives the developer console: a click on the floating button opens the panel, and each action
 * reads its inputs and calls a game manager. The search keeps two lists: defaultgM_ItemDatas is
 * the set it filters, gM_ItemDatas the matches the grid draws by index. OnAwake creates both lists
 * and fetches the click listener, OnEnable and OnDisable subscribe and unsubscribe it, and OnStart
 * wires the buttons and starts the grid. The widget fields must be set before these methods run,
 * because they use them without null checks.
 */
using System.Globalization;
using Game.UI;

/// <summary>
/// The developer console behind a floating button: finds any card, joker, consumable or item by name and adds it to
/// the hand or the open reward pack; adds tokens, hands and discards; unlocks sections; switches anti-aliasing; wins.
/// Its number inputs take digits only, and text that is still no whole number changes nothing.
/// </summary>
[UIResPath(Panel_GMTemplate.Path)]
public sealed partial class Panel_GM : BaseWindow
{
    public const string CellTemplate = "ItemPrefab0";

    public SceneObject GmObj = null!;
    public Button GmBtn = null!;
    public UIEventListener? uIEventListener;
    public Button AddTokenBtn = null!;
    public TextInputField tokenIdInputField = null!;
    public TextInputField tokenNumInputField = null!;
    public Button AddRoundBtn = null!;
    public TextInputField roundInputField = null!;
    public Button AddDiscard = null!;
    public TextInputField discardInputField = null!;
    public Button SetSectionBtn = null!;
    public TextInputField sectionInputField = null!;
    public Toggle antiSwitch = null!;
    public Button CloseBtn = null!;
    public TextInputField SearchInputField = null!;
    public RecyclingGridView grid = null!;
    public Button AddSearch = null!;
    public Button AddReward = null!;
    public Button winBtn = null!;
    public TextLabel chooseText = null!;
    public List<GM_ItemData> defaultgM_ItemDatas = null!;
    public List<GM_ItemData> gM_ItemDatas = null!;
    public GM_ItemData? chooseGMItemData;

    /// <summary>
    /// Filters by a case-sensitive ordinal match, so "joker" does not find "Joker". Empty or null
    /// text matches every entry and brings the full list back.
    /// </summary>
    public void InputSearch(string search)
    {
        gM_ItemDatas.Clear();
        gM_ItemDatas.AddRange(defaultgM_ItemDatas.Where(entry => entry.name.Contains(search ?? string.Empty, StringComparison.Ordinal)));
        grid.SetItemCount(gM_ItemDatas.Count);
        // Two searches can give the same count with different entries, so the visible cells are
        // rebound as well as counted.
        grid.RefreshShownItems();
    }

    public RecyclingViewItem? OnGetItemByRowColumn(RecyclingGridView view, int itemIndex, int row, int column)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (itemIndex < 0 || itemIndex >= gM_ItemDatas.Count)
        {
            return null;
        }

        var cell = view.NewItem(CellTemplate);
        // A cell without a GM_Item is still returned, only without data.
        cell.OrNull()?.SceneObject.GetComponent<GM_Item>().OrNull()?.SetItemData(gM_ItemDatas[itemIndex], itemIndex, row, column);
        return cell;
    }

    public void ReFreshSearchInputField()
    {
        if (chooseGMItemData != null)
        {
            chooseText.Text = chooseGMItemData.name;
        }
    }

    public void AddTokenAction()
    {
        // Both values must parse and differ from 0. The parser accepts a leading minus, so id 3
        // with amount -5 calls AmendToken(3, -5, false).
        if (WholeNumber(tokenIdInputField) is { } id and not 0 && WholeNumber(tokenNumInputField) is { } amount and not 0)
        {
            TokenManager.Instance.AmendToken(id, amount, false);
        }
    }

    public void AddRoundAction()
    {
        if (WholeNumber(roundInputField) is { } hands and not 0)
        {
            GamePropertyDataManager.Instance.SetPlayHandNum(hands, false);
        }
    }

    public void AddDiscardAction()
    {
        if (WholeNumber(discardInputField) is { } discards and not 0)
        {
            GamePropertyDataManager.Instance.SetDiscardHandNum(discards, false);
        }
    }

    /// <summary>Unlocks every section up to the one typed; a section that does not exist is only announced.</summary>
    public void SpeedAction()
    {
        // Zero is not filtered out here as in the other inputs: it reaches the range check and
        // shows the notice, while unreadable text returns silently.
        if (WholeNumber(sectionInputField) is not { } section)
        {
            return;
        }

        if (section <= 0 || section > LevelManager.Instance.maxSection)
        {
            NoticeHelper.ShowNotcie("当前章节不存在", 2);
            return;
        }

        LevelManager.Instance.UnlockSection(section);
    }

    public void OnAntiSwitch(bool on)
    {
        if (on)
        {
            TemraPostMgr.Instance.Open();
        }
        else
        {
            TemraPostMgr.Instance.Close();
        }
    }

    /// <summary>Wins the open level at once: the score reaches the target and the win handling starts.</summary>
    public void Win()
    {
        var battle = BattleManager.Instance;
        if (!battle.IsOpen)
        {
            return;
        }

        var run = GamePropertyDataManager.Instance;
        // The score is raised before the win handling starts, so that handling already finds the
        // target reached.
        run.gameMainData.score = run.GetWinScore();
        battle.Win().Forget();
        // Win() is started without being awaited, so this runs as soon as the call returns. While
        // IsOpen stays false, a further press stops at the guard above.
        battle.IsOpen = false;
    }

    /// <summary>
    /// Panel and floating button swap places: this shows one and hides the other, and CloseAction
    /// does the reverse. The arguments only satisfy the event's signature.
    /// </summary>
    public void OnPointerClick(SceneObject obj, PointerEventData eventData)
    {
        GmObj.SetActive(true);
        GmBtn.SceneObject.SetActive(false);
    }

    public void CloseAction()
    {
        GmObj.SetActive(false);
        GmBtn.SceneObject.SetActive(true);
    }

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    protected override void OnAwake()
    {
        base.OnAwake();
        uIEventListener = UIEventListener.Get(GmBtn.SceneObject);
        defaultgM_ItemDatas = [];
        gM_ItemDatas = [];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (uIEventListener != null)
        {
            uIEventListener.onClick += OnPointerClick;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Pairs with the subscription in OnEnable; without it, each reopening would add another
        // handler to the same listener.
        if (uIEventListener != null)
        {
            uIEventListener.onClick -= OnPointerClick;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        AddTokenBtn.OnClick.AddListener(AddTokenAction);
        AddRoundBtn.OnClick.AddListener(AddRoundAction);
        AddDiscard.OnClick.AddListener(AddDiscardAction);
        SetSectionBtn.OnClick.AddListener(SpeedAction);
        antiSwitch.OnValueChanged.AddListener(OnAntiSwitch);
        CloseBtn.OnClick.AddListener(CloseAction);
        SearchInputField.OnValueChanged.AddListener(InputSearch);
        AddSearch.OnClick.AddListener(AddSearchAction);
        AddReward.OnClick.AddListener(AddRewardAction);
        GetInitData();
        // The grid receives the count as a plain number, so the list has to be in its starting
        // state by now. Later changes reach the grid through SetItemCount in InputSearch.
        grid.Initialize(gM_ItemDatas.Count, OnGetItemByRowColumn);
        winBtn.OnClick.AddListener(Win);
        GmObj.SetActive(false);
        GmBtn.SceneObject.SetActive(true);
    }

    /// <summary>The typed whole number, or none for an empty field or text that is no whole number.</summary>
    private static int? WholeNumber(TextInputField field) =>
        int.TryParse(field.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
