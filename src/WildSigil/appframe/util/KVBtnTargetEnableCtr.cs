namespace Game.UI.Util;

/// <summary>The two looks of a tab button: an on graphic, an off graphic and a title coloured by the state.</summary>
public sealed class KVBtnTargetEnableCtr : Component
{
    public Graphic? enableTarget;

    public Graphic? disableTarget;

    /// <summary>The title, coloured by the state.</summary>
    public TextLabel? titleLabel;

    public Color enableTextColor = Color.White;

    public Color disableTextColor = Color.White;

    public Action<bool>? onStateChanged;

    private bool m_IsEnable;

    /// <summary>Sets the state and its look without raising <see cref="onStateChanged"/>.</summary>
    public bool IsTargetEnable
    {
        get => m_IsEnable;
        set
        {
            m_IsEnable = value;
            CheckState(false);
        }
    }

    /// <summary>Optionally flips the state, shows its look and, on a flip, raises the callback.</summary>
    public void CheckState(bool changeState)
    {
        if (changeState)
        {
            m_IsEnable = !m_IsEnable;
        }

        if (enableTarget != null)
        {
            enableTarget.SceneObject.SetActive(m_IsEnable);
        }

        if (disableTarget != null)
        {
            disableTarget.SceneObject.SetActive(!m_IsEnable);
        }

        if (titleLabel != null)
        {
            titleLabel.Color = m_IsEnable ? enableTextColor : disableTextColor;
        }

        if (changeState)
        {
            onStateChanged?.Invoke(m_IsEnable);
        }
    }
}
