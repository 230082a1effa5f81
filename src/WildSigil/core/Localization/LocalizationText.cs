/// <summary>A text label of a screen template that shows the text of a key in the current language, between a prefix and a suffix.</summary>
public class LocalizationText : TextLabel
{
    private string m_KeyString = "默认文字";

    public string prefix = string.Empty;

    public string suffix = string.Empty;

    public string keyString
    {
        get => m_KeyString;
        set
        {
            m_KeyString = (value ?? string.Empty).Trim();
            Refresh();
        }
    }

    /// <summary>Every read follows the key and the current language; a written text shows until the next read.</summary>
    public override string Text
    {
        get
        {
            Refresh();
            return base.Text;
        }

        set => base.Text = value;
    }

    /// <summary>Shown texts follow a change of language while the label is enabled.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_KeyString = m_KeyString.Trim();
        LocalizationMgr.OnLocalLize += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalizationMgr.OnLocalLize -= Refresh;
    }

    private void Refresh() => base.Text = prefix + LocalizationMgr.GetString(m_KeyString) + suffix;
}
