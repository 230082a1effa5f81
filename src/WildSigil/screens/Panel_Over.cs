using System.Globalization;
using System.Numerics;
using Game.UI;

/// <summary>
/// The loss screen: the run's statistics, a revive through a rewarded video (once a run), a restart of the section and
/// the way home; it asks for an interstitial. Its win branch flies a star per hand left to the battle screen's score.
/// </summary>
[UIResPath(Panel_OverTemplate.Path)]
public sealed class Panel_Over : BaseWindow
{
    public TextLabel starText = null!;
    public Button resetBtn = null!;
    public Button reviveBtn = null!;

    /// <summary>The way home, its name notwithstanding.</summary>
    public Button advertiseBtn = null!;

    /// <summary>Not interactive while the stars fly.</summary>
    public CanvasGroup canvasGroup = null!;
    public TextLabel MostPlayTxt = null!;
    public TextLabel MostOftenNumTxt = null!;
    public TextLabel MostOftenTypeTxt = null!;
    public TextLabel UsedCardTxt = null!;
    public TextLabel DestoryCardTxt = null!;
    public TextLabel RoundTxt = null!;

    internal RunStatistics statistics = null!;
    public TextLabel WinStepInfoTxt = null!;
    public TextLabel winStepInfoAnimTxt = null!;
    public Image winStepInfoAnimImg = null!;
    public RectTransform WinOrLoseInfo = null!;
    public Image loseImageBk = null!;
    public Button testShowWin = null!;
    public SceneObject[] WinInfos = [];
    public SceneObject[] LoseInfos = [];
    public TextLabel WinStepTxt = null!;
    public Button ContinueBtn = null!;

    /// <summary>Restarts the section at its first level.</summary>
    public void OnReset()
    {
        Hide();
        BattleManager.Instance.StartBattleId(LevelOpenType.Reset, FirstLevelOfSection());
    }

    /// <summary>Without a ready video a notice says so; otherwise a rewarded video, whose reward reopens the level with the run kept.</summary>
    public void OnAdvertise()
    {
        var ads = GLSDKManager.Instance;
        if (!ads.CanRewardAdReady())
        {
            NoticeHelper.ShowAdNotReady();
            return;
        }

        ads.ShowRewardAd(OnRevived, string.Empty);
    }

    public void BackMainPanel()
    {
        Hide();
        BattleManager.Instance.QuitBattle();
        UIManager.Instance.ShowWindow<Panel_Main>();
    }

    /// <summary>Win branch: home after a section's last level, else the reward screen or the next level.</summary>
    public void OnContinue()
    {
        var level = GamePropertyDataManager.Instance.levelConfigData;
        if (level.IsEndLv())
        {
            BackMainPanel();
            return;
        }

        Hide();
        if (level.GetCardNum() > 0)
        {
            UIManager.Instance.ShowWindow<Panel_RewardSelect>();
        }
        else
        {
            BattleManager.Instance.StartBattleId(LevelOpenType.Next, GamePropertyDataManager.Instance.GetCurLevelId + 1);
        }
    }

    /// <summary>The widgets and the button listeners, once the window exists.</summary>
    protected override void OnInitProperty(UIWindowProperty property)
    {
        resetBtn.OnClick.AddListener(OnReset);
        reviveBtn.OnClick.AddListener(OnAdvertise);
        advertiseBtn.OnClick.AddListener(BackMainPanel);
        ContinueBtn.OnClick.AddListener(OnContinue);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        BattleHelper.HideImgBg();
        var run = GamePropertyDataManager.Instance;
        var won = BattleManager.Instance.battleState == 1;
        advertiseBtn.SceneObject.SetActive(!won || run.levelConfigData.IsEndLv());
        starText.Text = string.Empty;
        if (won)
        {
            canvasGroup.Interactable = false;
            WinStepTxt.Text = run.GetPlayHandNum().ToString(CultureInfo.InvariantCulture);
            StarPlay().Forget();
        }

        loseImageBk.SceneObject.SetActive(!won);
        foreach (var shown in WinInfos)
        {
            shown.SetActive(won);
        }

        foreach (var shown in LoseInfos)
        {
            shown.SetActive(!won);
        }

        if (!won)
        {
            reviveBtn.SceneObject.SetActive(run.gameMainData.reviveCount == 0);
        }

        statistics.Fill();
        GLSDKManager.Instance.ShowInterstitialAd(0, null);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        BattleHelper.ShowImgBg();
    }

    /// <summary>The side offset of star i of n, for a fan that opens symmetrically around the straight flight.</summary>
    internal static float StarOffset(int i, int n, float step)
    {
        var mid = (n * 0.5f) + 0.5f;
        var g = i + 1 - mid;
        var k = MathF.Ceiling(MathF.Abs(g)) * (g < 0 ? -1 : 1);
        if (n % 2 == 1)
        {
            return k * step;
        }

        var offset = (MathF.Abs(k) - 0.5f) * step;
        return k < 0 ? -offset : offset;
    }

    private static int FirstLevelOfSection() => (GamePropertyDataManager.Instance.levelConfigData.Section * 1000) + 1;

    private void OnRevived(bool earned)
    {
        if (!earned)
        {
            return;
        }

        Hide();
        BattleManager.Instance.StartBattleId(LevelOpenType.Revive, GamePropertyDataManager.Instance.GetCurLevelId);
    }

    /// <summary>The hands left count down to 0 and one star per hand flies to the battle screen's score; then the buttons work again.</summary>
    private async Task StarPlay()
    {
        var n = GamePropertyDataManager.Instance.GetPlayHandNum();
        if (n == 0)
        {
            canvasGroup.Interactable = true;
            return;
        }

        var battle = UIManager.Instance.ShowWindow<Panel_Battle>()!;
        var start = WinStepInfoTxt.Transform.Position;
        await GameTask.Delay(100);
        var director = AnimManager.Instance;
        await director.PlayRoundTextAnim(WinStepInfoTxt, winStepInfoAnimImg, winStepInfoAnimTxt, -n, "0");
        var config = director.animSpeedConfig;
        var step = n == 1 ? 0 : config.starMaxHorizentalOffset / (int)(n * 0.5f);
        for (var i = 0; i < n; i++)
        {
            director.particleContainer?.StartParticle_ScoreParticle(
                Transform, start, battle.ColorCurScoreTxt.Transform.Position, Vector3.UnitZ * StarOffset(i, n, step), config.starMoveTime, null);
            await GameTask.Delay(AnimManager.SecondToMillSecond(config.starMoveIntervalTime));
        }

        await GameTask.Delay(AnimManager.SecondToMillSecond(config.starMoveTime));
        canvasGroup.Interactable = true;
    }
}
