using Game.UI;
using Game.UI.Core;

/// <summary>
/// The popup of a won level that is not the last of its section: it pops in, reveals the level's reward packs,
/// asks for an interstitial, and on a tap opens the reward screen or, without packs, the next level.
/// </summary>
[UIResPath(Panel_BattleWinUITemplate.Path)]
public sealed class Panel_BattleWinUI : BaseWindow
{
    /// <summary>Parameter row mapping a level id to the guide its popup starts after the reveal.</summary>
    public const int GuideByLevelRow = 1005;

    private const float PopSeconds = 0.4f;
    private const double GridPopSeconds = 0.25;
    private const string PackSprite = "ui_cardpack2";

    public Button closeBtn = null!;
    public SceneObject Grid = null!;
    public Image Img1 = null!;
    public Image Img2 = null!;

    /// <summary>The caption.</summary>
    public SceneObject obj1 = null!;
    public cfg.DiscreteConfig discreteConfig = null!;

    /// <summary>The part of the popup that pops in.</summary>
    public RectTransform Ver = null!;

    /// <summary>The won level's number of reward packs, set when the reveal ends.</summary>
    public int RewardIndex;

    /// <summary>The tutorial's lock: the packs, the caption and the close tap come and go together.</summary>
    public void SetClick(bool IsActive)
    {
        Grid.SetActive(IsActive);
        obj1.SetActive(IsActive);
        closeBtn.Interactable = IsActive;
        if (IsActive)
        {
            PlayGridAnim();
        }
    }

    /// <summary>Opens the reward screen, or the next level when the level grants no packs, and closes the popup.</summary>
    public void CloseUI()
    {
        if (RewardIndex <= 0)
        {
            BattleManager.Instance.StartBattleId(LevelOpenType.Next, GamePropertyDataManager.Instance.GetCurLevelId + 1);
        }
        else
        {
            UIManager.Instance.ShowWindow<Panel_RewardSelect>();
        }

        Hide();
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        closeBtn.OnClick.AddListener(CloseUI);
        discreteConfig = ConfigController.Instance.GetTbDiscreteConfigId(GuideByLevelRow);
    }

    /// <summary>The close tap waits for the reveal; the tutorial levels 2001 and 2002 keep their packs hidden until then.</summary>
    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var level = GamePropertyDataManager.Instance.levelConfigData;
        var packs = level.GetCardNum();
        closeBtn.Interactable = false;
        obj1.SetActive(false);
        if (packs != 0 && level.LevelId is not (2001 or 2002))
        {
            Img1.SceneObject.SetActive(packs > 0);
            Img2.SceneObject.SetActive(packs > 1);
            Grid.SetActive(true);
        }
        else if (packs != 0)
        {
            Img1.SceneObject.SetActive(false);
            Img2.SceneObject.SetActive(false);
            Grid.SetActive(false);
        }
        else
        {
            Grid.SetActive(false);
        }
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        UIAnimationHelper.UIScaleAnimation_Hide(Ver, ShowAction, PopSeconds, 0, 1);
    }

    /// <summary>The reveal: caption and close tap on, the pack icons shown, the level's guide started, an interstitial asked for.</summary>
    private void ShowAction()
    {
        obj1.SetActive(true);
        closeBtn.Interactable = true;
        var run = GamePropertyDataManager.Instance;
        var level = run.levelConfigData;
        RewardIndex = level.GetCardNum();
        if (RewardIndex > 0)
        {
            Img1.Sprite = level.LevelId == 2001 ? FirstRewardJoker(level) : UIHelper.GetSprite("GameUI", PackSprite);
            Img1.SceneObject.SetActive(RewardIndex > 0);
            Img2.SceneObject.SetActive(RewardIndex > 1);
            Img2.Sprite = UIHelper.GetSprite("GameUI", PackSprite);
            Grid.SetActive(true);
            if (discreteConfig.Data3.TryGetValue(run.GetCurLevelId, out var guide))
            {
                GuideManager.Instance.StartGuide(guide);
            }
        }
        else
        {
            Grid.SetActive(false);
        }

        GLSDKManager.Instance.ShowInterstitialAd(0, null);
    }

    /// <summary>The joker that the level's first reward pool grants first.</summary>
    private static Sprite? FirstRewardJoker(LevelConfigData level)
    {
        var config = ConfigController.Instance;
        var pool = config.GetRewardPool(level.GetRewardPool()[0]);
        return UIHelper.GetSprite("Wildsigil", config.GetWildsigilId(pool.Rewards[0]).EventString);
    }

    private void PlayGridAnim()
    {
        Tweens.Kill(Grid.Transform);
        Grid.Transform.LocalScale = System.Numerics.Vector3.Zero;
        Grid.Transform.AnimateScale(1, GridPopSeconds);
    }
}
