using System.Globalization;
using System.Numerics;
using Game.UI;

/// <summary>
/// The tutorial's page-by-page introduction of six hand types: name, base chips and multiplier at level 1, description
/// and five demonstration cards, those that count for the hand type drawn larger. The arrows page within the six
/// pages; the closing hint shows from the last page on.
/// </summary>
[UIResPath(Panel_CardShapeTemplate.Path)]
public sealed class Panel_CardShape : BaseWindow
{
    /// <summary>The hand-type rows the pages show, in the table's order.</summary>
    public static readonly int[] TaughtShapeIds = [20001, 30001, 40001, 80001, 50001, 60001];

    /// <summary>The demonstration-card slots of a page.</summary>
    public const int DemoCards = 5;

    private const string LevelKey = "Lv.{0}";
    private const string CardAtlas = "Card";
    private const int ShownLevel = 1;
    private const float CountingCardScale = 1.3f;
    private const float SpentArrowAlpha = 0.35f;

    public TextLabel cardTypeText = null!;
    public TextLabel levelTypeText = null!;
    public TextLabel chipScoreText = null!;
    public TextLabel rateScoreText = null!;
    public Image levelTypeImg = null!;
    public Button LeftBtn = null!;
    public Button RightBtn = null!;
    public SceneObject Txt1 = null!;
    public TextLabel Info_Txt = null!;
    public RectTransform CardPos = null!;
    public readonly List<CardShapeIcon> cardItems = [];
    public readonly List<cfg.CardShape> cardShapes = [];

    /// <summary>The page shown, 0 to 5.</summary>
    public int index;

    public int LastPage => cardShapes.Count - 1;

    public void SetTxt1(bool active) => Txt1.SetActive(active);

    /// <summary>Fills the page for the current index.</summary>
    public void Refresh()
    {
        var row = cardShapes[index];
        cardTypeText.Text = LocalizationMgr.GetString(row.Name);
        chipScoreText.Text = row.Chip.ToString(CultureInfo.InvariantCulture);
        rateScoreText.Text = row.Mult.ToString(CultureInfo.InvariantCulture);
        levelTypeText.Text = string.Format(CultureInfo.InvariantCulture, LocalizationMgr.GetString(LevelKey), ShownLevel);
        var colours = Utils.GetTxtColorRich(ShownLevel);
        levelTypeText.Color = colours[0];
        levelTypeImg.Color = colours[1];
        Info_Txt.Text = LocalizationMgr.GetString(row.Info);
        for (var i = 0; i < cardItems.Count; i++)
        {
            var slot = cardItems[i];
            var card = i < row.DemoDataFull_Ref.Count ? row.DemoDataFull_Ref[i] : null;
            slot.Icon.Sprite = card is null ? null : UIHelper.GetSprite(CardAtlas, card.SpritePath);
            var scale = i < row.ChipRewardNum ? CountingCardScale : 1;
            slot.Obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        }

        SetArrow(LeftBtn, index > 0);
        SetArrow(RightBtn, index < LastPage);
        if (index >= LastPage)
        {
            Txt1.SetActive(true);
        }
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        RightBtn.OnClick.AddListener(() => Turn(1));
        LeftBtn.OnClick.AddListener(() => Turn(-1));
        foreach (var row in ConfigController.Instance.tbCardSharpe.DataList)
        {
            if (Array.IndexOf(TaughtShapeIds, row.Id) >= 0)
            {
                cardShapes.Add(row);
            }
        }
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        index = 0;
        Txt1.SetActive(false);
        Refresh();
    }

    /// <summary>One page on or back, never past the first or the last page.</summary>
    private void Turn(int pages)
    {
        index = Math.Clamp(index + pages, 0, LastPage);
        Refresh();
    }

    /// <summary>An arrow that cannot page further takes no tap and is drawn faded.</summary>
    private static void SetArrow(Button arrow, bool canPage)
    {
        arrow.Interactable = canPage;
        if (arrow.GetComponent<Image>() is { } picture)
        {
            picture.Color = picture.Color with { A = canPage ? 1f : SpentArrowAlpha };
        }
    }
}
