/*
 * Shows a text with a Yes button and, optionally, a No button. Both SetData methods go through
 * SetMessage, which restarts the opening animation and rewires the buttons, so the window can be
 * filled again for each message. Answers and an allowed cancel all end in Close.
 */
using System.Numerics;
using Game.UI;

/// <summary>A message with one or two answers; the box scales in, and out again before the window hides.</summary>
[UIResPath(Panel_MessageboxTemplate.Path)]
public sealed class Panel_Messagebox : BaseWindow
{
    private const double ScaleSeconds = 0.4;

    public Button btn_Cancel = null!;
    public RectTransform trans_Msg = null!;
    public TextLabel txt_Detial = null!;
    public Button btn_Yes = null!;
    public Button btn_No = null!;

    public void SetData_MSG_One(string detial, Action? callBack_Yes, bool isCanBeCancel)
    {
        // Set on each call, because the button keeps the state of the previous message.
        btn_No.SceneObject.SetActive(false);
        SetMessage(detial, callBack_Yes, isCanBeCancel);
    }

    public void SetData_MSG_Two(string detial, Action? callBack_Yes, Action? callBack_No, bool isCanBeCancel)
    {
        btn_No.SceneObject.SetActive(true);
        SetMessage(detial, callBack_Yes, isCanBeCancel);
        Answer(btn_No, callBack_No);
    }

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    private void SetMessage(string detial, Action? callBack_Yes, bool isCanBeCancel)
    {
        // Close leaves the box at scale 0.2, so each message resets it to 0.3 before growing it to
        // 1.
        trans_Msg.LocalScale = new Vector3(0.3f);
        trans_Msg.AnimateScale(1, ScaleSeconds);
        txt_Detial.Text = detial;
        Answer(btn_Yes, callBack_Yes);
        btn_Cancel.OnClick.RemoveAllListeners();
        btn_Cancel.OnClick.AddListener(() =>
        {
            // When cancelling is not allowed, the press is still received but does nothing.
            if (isCanBeCancel)
            {
                Close();
            }
        });
    }

    /// <summary>The button's only listener runs the answer, then closes the box.</summary>
    private void Answer(Button button, Action? answer)
    {
        // Without this, callbacks of earlier messages would run again.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            // The answer runs before the closing animation starts; a null answer just closes the
            // box.
            answer?.Invoke();
            Close();
        });
    }

    /// <summary>
    /// The window hides only once the shrink has completed, or the animation would not be seen.
    /// </summary>
    private void Close() =>
        trans_Msg.AnimateScale(0.2f, ScaleSeconds).WhenCompleted(() => UIManager.Instance.HideWindow<Panel_Messagebox>(true));
}
