using Game.UI;

/// <summary>The exit survey: three reasons and a free text, sent once before the game quits; or quitting straight away.</summary>
[UIResPath(Panel_QuitGameTemplate.Path)]
public sealed class Panel_QuitGame : BaseWindow
{
    public Toggle RuleToogle = null!;
    public Toggle HardToogle = null!;
    public Toggle OtherToogle = null!;
    public Button submitQuitBtn = null!;
    public Button directQuitBtn = null!;
    public Button clickMaskBtn = null!;
    public RectTransform Placeholder = null!;
    public TextInputField otherInput = null!;
    public bool isSubmit;
    public string? ruleOption;
    public string? hardOption;
    public string? otherOption;

    /// <summary>Sends the survey once, then quits a moment later so the event leaves first.</summary>
    public void OnSubmitQuit() => SubmitThenQuit().Forget();

    public void OnQuit() => Application.Quit();

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top;
        submitQuitBtn.OnClick.AddListener(OnSubmitQuit);
        directQuitBtn.OnClick.AddListener(OnQuit);
        clickMaskBtn.OnClick.AddListener(() => UIManager.Instance.HideWindow<Panel_QuitGame>(true));
        otherInput.OnValueChanged.AddListener(text => Placeholder.SceneObject.SetActive(string.IsNullOrEmpty(text)));
    }

    private async Task SubmitThenQuit()
    {
        if (isSubmit)
        {
            return;
        }

        isSubmit = true;
        WildsigilEvent.ExitGame(RuleToogle.IsOn, HardToogle.IsOn, OtherToogle.IsOn, otherInput.Text ?? string.Empty);
        await GameTask.Delay(10);
        OnQuit();
    }
}
