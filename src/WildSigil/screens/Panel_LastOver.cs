using Game.UI;

/// <summary>The results of a section's last won level, with endless play (from a configured section on), replay and home.</summary>
[UIResPath(Panel_LastOverTemplate.Path)]
public sealed class Panel_LastOver : BaseWindow
{
    /// <summary>Parameter row whose first entry is the lowest section offering endless play.</summary>
    public const int EndlessRow = 1008;

    public TextLabel MostPlayTxt = null!;
    public TextLabel MostOftenTypeTxt = null!;
    public TextLabel MostOftenNumTxt = null!;
    public TextLabel UsedCardTxt = null!;
    public TextLabel DestoryCardTxt = null!;
    public TextLabel RoundTxt = null!;

    internal RunStatistics statistics = null!;
    public Button endlessBtn = null!;
    public Button againPlayBtn = null!;
    public Button backHomeBtn = null!;
    public cfg.DiscreteConfig endLessDiscreteConfig = null!;

    /// <summary>Into the endless level that follows the section's last level.</summary>
    public void OnEndless()
    {
        Hide();
        BattleManager.Instance.StartBattleId(LevelOpenType.Next, GamePropertyDataManager.Instance.GetCurLevelId + 1);
    }

    /// <summary>The section again from its first level.</summary>
    public void OnAgainPlay()
    {
        var section = GamePropertyDataManager.Instance.levelConfigData.Section;
        BattleManager.Instance.StartBattleId(LevelOpenType.Reset, (section * 1000) + 1);
        Hide();
    }

    /// <summary>Back to the main menu, which offers the next section.</summary>
    public void OnBackHome()
    {
        Hide();
        BattleManager.Instance.QuitBattle();
        UIManager.Instance.ShowWindow<Panel_Main>().OrNull()?.AClickLeftRightAllow(1);
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        endLessDiscreteConfig = ConfigController.Instance.GetTbDiscreteConfigId(EndlessRow);
        endlessBtn.OnClick.AddListener(OnEndless);
        againPlayBtn.OnClick.AddListener(OnAgainPlay);
        backHomeBtn.OnClick.AddListener(OnBackHome);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var section = GamePropertyDataManager.Instance.levelConfigData.Section;
        endlessBtn.SceneObject.SetActive(section >= endLessDiscreteConfig.Data1[0]);
        BattleHelper.HideImgBg();
        statistics.Fill();
        WildsigilEvent.SendLevelOnlyFinish(section);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        BattleHelper.ShowImgBg();
    }
}
