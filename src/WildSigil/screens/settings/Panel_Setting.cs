using System.Globalization;
using System.Numerics;
using Game;
using Game.Sound;
using Game.UI;

/// <summary>
/// The settings window: music, sound effects and vibration switches and the game speed, each stored at once and
/// applied at once; in the main-menu form a contact button, in the battle form restart and home buttons.
/// </summary>
[UIResPath(Panel_SettingTemplate.Path)]
public sealed class Panel_Setting : BaseWindow
{
    /// <summary>Anchored x of a switch knob while the switch is on; 0 while it is off.</summary>
    public const float KnobOnX = 175;

    /// <summary>A level id is its section times this plus its round.</summary>
    private const int SectionIdFactor = 1000;

    private const string MailSubject = "Wild Sigil";
    private const string MailBody = "邮件预设内容";

    public Button MusicBtn = null!;
    public Button VolumeBtn = null!;
    public Button ShockBtn = null!;
    public Button AddSpeedBtn = null!;
    public Button ReduceSpeedBtn = null!;
    public Button CallCompany = null!;
    public Button AgainBtn = null!;
    public Button BackMainBtn = null!;
    public Button BksBtn = null!;
    public SceneObject MusicFilled = null!;
    public SceneObject VolumeFilled = null!;
    public SceneObject ShockFilled = null!;
    public TextLabel GameSpeedTxt = null!;
    public RectTransform MusicCircle = null!;
    public RectTransform VolumeCircle = null!;
    public RectTransform ShockCircle = null!;

    /// <summary>The feedback address, an installation setting.</summary>
    public string emailaddres = InstallationSettings.Current.FeedbackEmail;

    private static GlobalDataManager Settings => GlobalDataManager.Instance;

    /// <summary>The text escaped as a URL query component, with spaces as "%20" rather than "+".</summary>
    public static string MyEscapeURL(string text) => EmailManager.MyEscapeURL(text);

    public void ClickMusicBtn()
    {
        if (Settings.bgMusic)
        {
            TurnOffSwitcher_Music();
        }
        else
        {
            TurnOnSwitcher_Music();
        }

        _RefreshBgMusicStatus();
    }

    public void TurnOffSwitcher_Music()
    {
        SoundManager.Instance.StopBGM(true);
        Settings.bgMusic = false;
    }

    public void TurnOnSwitcher_Music()
    {
        SoundManager.Instance.PlayBGM(SoundDefine.bgm_Game, 1, 1);
        Settings.bgMusic = true;
    }

    public void ClickVolumeBtn()
    {
        if (Settings.effectMusic)
        {
            TurnOffSwitcher_Sound();
        }
        else
        {
            TurnOnSwitcher_Sound();
        }

        _RefreshEffectMusicStatus();
    }

    public void TurnOffSwitcher_Sound()
    {
        SoundManager.Instance.DisableSound();
        Settings.effectMusic = false;
    }

    public void TurnOnSwitcher_Sound()
    {
        SoundManager.Instance.EnableSound();
        Settings.effectMusic = true;
    }

    public void ClickShockBtn()
    {
        if (Settings.shake)
        {
            TurnOffSwitcher_Shake();
        }
        else
        {
            TurnOnSwitcher_Shake();
        }

        _RefreshShakeStatus();
    }

    public void TurnOffSwitcher_Shake()
    {
        SoundManager.Instance.DisableShake();
        Settings.shake = false;
    }

    public void TurnOnSwitcher_Shake()
    {
        SoundManager.Instance.EnableShake();
        Settings.shake = true;
    }

    public void ClickAddGameSpeed()
    {
        Settings.gameSpeedIndex += 1;
        ConfirmSpeed();
    }

    public void ClickReduceGameSpeed()
    {
        Settings.gameSpeedIndex -= 1;
        ConfirmSpeed();
    }

    /// <summary>The stored speed becomes the time scale, so every scaled wait and animation follows it at once.</summary>
    public void ConfirmSpeed()
    {
        Time.TimeScale = Settings.GetGameSpeed();
        _RefreshSpeedStatus();
    }

    public void ClickCallCompany()
    {
        TemraDebug.Log("联系我们");
        SendEmail_OP();
    }

    /// <summary>Opens the feedback mail in the desktop's mail program; without one the opener logs why.</summary>
    public void SendEmail_OP() =>
        UrlOpener.OpenURL(EmailManager.MailLink(emailaddres, MailSubject, MailBody, "Wild Sigil!"));

    /// <summary>Restarts the current section at its first level.</summary>
    public void ClickAginBtn()
    {
        var section = GamePropertyDataManager.Instance.GetCurLevelId / SectionIdFactor;
        BattleManager.Instance.StartBattleId(LevelOpenType.Reset, (section * SectionIdFactor) + 1);
        UIManager.Instance.HideWindow<Panel_Setting>(true);
    }

    /// <summary>Leaves the level for the main menu; the section keeps its last saved run.</summary>
    public void ClickBackMain()
    {
        BattleManager.Instance.QuitBattle();
        UIManager.Instance.ShowWindow<Panel_Main>();
        UIManager.Instance.HideWindow<Panel_Setting>(true);
    }

    public void ClickBk() => BksBtn.OnClick.AddListener(() =>
    {
        TemraDebug.Log("关闭界面");
        UIManager.Instance.HideWindow<Panel_Setting>(true);
    });

    /// <summary>The main-menu form: contact only. The battle form: restart and home, no contact.</summary>
    public void SetForm(bool fromBattle)
    {
        AgainBtn.SceneObject.SetActive(fromBattle);
        BackMainBtn.SceneObject.SetActive(fromBattle);
        CallCompany.SceneObject.SetActive(!fromBattle);
    }

    public void _RefreshBgMusicStatus() => ShowSwitch(MusicFilled, MusicCircle, Settings.bgMusic);

    public void _RefreshEffectMusicStatus() => ShowSwitch(VolumeFilled, VolumeCircle, Settings.effectMusic);

    public void _RefreshShakeStatus() => ShowSwitch(ShockFilled, ShockCircle, Settings.shake);

    public void _RefreshSpeedStatus() => GameSpeedTxt.Text = Settings.GetGameSpeed().ToString(CultureInfo.InvariantCulture);

    protected override void OnInitProperty(UIWindowProperty property)
    {
        MusicBtn.OnClick.AddListener(ClickMusicBtn);
        VolumeBtn.OnClick.AddListener(ClickVolumeBtn);
        ShockBtn.OnClick.AddListener(ClickShockBtn);
        CallCompany.OnClick.AddListener(ClickCallCompany);
        AddSpeedBtn.OnClick.AddListener(ClickAddGameSpeed);
        ReduceSpeedBtn.OnClick.AddListener(ClickReduceGameSpeed);
        AgainBtn.OnClick.AddListener(ClickAginBtn);
        BackMainBtn.OnClick.AddListener(ClickBackMain);
        ClickBk();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _RefreshBgMusicStatus();
        _RefreshEffectMusicStatus();
        _RefreshShakeStatus();
        _RefreshSpeedStatus();
    }

    private static void ShowSwitch(SceneObject filled, RectTransform knob, bool on)
    {
        filled.SetActive(on);
        knob.AnchoredPosition = new Vector2(on ? KnobOnX : 0, knob.AnchoredPosition.Y);
    }
}
