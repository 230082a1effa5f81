using System.Numerics;
using Game;
using Game.UI;

/// <summary>
/// The tutorial overlay. For each step of the running guide it raises named objects above a dim, pops in battle-screen
/// objects, brings in the mascot with a typed tip, points at the step's target with a hand that follows it, and opens
/// its input filter only once the step is presented. A passed tap runs the step's click action and, when the step's
/// advance rule holds, raises "NextGuide".
/// </summary>
[UIResPath(Panel_GuideTemplate.Path)]
public sealed partial class Panel_Guide : BaseWindow
{
    public SceneObject JokerTips = null!;
    public RectTransform Joker = null!;
    public RectTransform TipsInfo = null!;
    public TextLabel Info_Txt = null!;
    public RectTransform infoTextRect = null!;
    public SceneObject DownTipsImg = null!;
    public SceneObject LeftTipsImg = null!;
    public UIPassClickEvent uIPassClickEvent = null!;
    public SceneObject HandTips = null!;
    public RectTransform RightHand = null!;
    public RectTransform LeftHand = null!;
    public Game.UI.Guide.UIMask uIMask = null!;
    public SceneObject GuideMask = null!;
    public SceneObject Arrow = null!;

    /// <summary>A step opened for taps: its id and its target's centre in canvas pixels from the top-left corner, when it has one.</summary>
    public static event Action<int, Vector2?>? StepReady;

    static Panel_Guide() => StaticState.Join(ResetStatics);

    /// <summary>The widest the tip label may grow: its width on the template.</summary>
    public float infoTextMaxWidth;

    /// <summary>The step being presented.</summary>
    public GuideStepData? guideStepData;

    /// <summary>Raised objects with their former place, in the order raised.</summary>
    public OrderedDictionary<RectTransform, GuideObj> maskDic = [];

    /// <summary>Objects whose background lights up while raised, by name.</summary>
    public readonly Dictionary<string, GuideLight> lightDic = new(StringComparer.Ordinal)
    {
        ["RewardBG"] = new GuideLight("ui_yxn_dikuang2", "ui_yxn_dikuangligth2"),
        ["Joker"] = new GuideLight("ui_yxn_dikuang2", "ui_yxn_dikuangligth2"),
        ["Tarot"] = new GuideLight("ui_yxn_dikuang4", "ui_yxn_dikuanglight4"),
    };

    /// <summary>The world position the hands were last placed at.</summary>
    public Vector3 mTargetPosition;

    /// <summary>What the hands follow.</summary>
    public RectTransform? targetRectTransform;

    /// <summary>Presents the running guide's current step; without a running guide the overlay closes.</summary>
    public void ReFresh()
    {
        if (!GuideManager.Instance.IsGuide())
        {
            Hide();
            return;
        }

        uIPassClickEvent.isPass = false;
        Arrow.SetActive(false);
        guideStepData = GuideManager.Instance.guideData?.guideStepData;
        HandTips.SetActive(false);
        if (guideStepData is not { } step)
        {
            return;
        }

        switch (step.GetStartString())
        {
            case GuideKeys.SetMaskUI:
                SetMaksUI();
                break;
            case GuideKeys.ClearMaskUI:
                ClearMaskUI();
                break;
        }

        var tip = step.GetTipsInfo();
        if (tip.Length > 0)
        {
            PlaceTip(step);
            JokerTips.SetActive(true);
        }
        else
        {
            JokerTips.SetActive(false);
        }

        Present(step, tip, ++presentation).Forget();
    }

    /// <summary>A tap the filter reports: a passed one runs the step's click action, then advances when the step's rule holds.</summary>
    public void OnClick(bool passed)
    {
        if (!passed || GuideManager.Instance.guideData?.guideStepData is not { } step)
        {
            return;
        }

        if (step.GetClickString().Length > 0)
        {
            GuideManager.Instance.ClickEvents(step.GetClickString());
        }

        if (step.GetAutoNext())
        {
            EventDispatcher.Instance.TriggerEvent(EventName.NextGuide);
        }
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        maskDic = [];
        property.windowType = UIWindowType.Top2;
        property.bgMaskMode = UIWindowBgMaskMode.None;
        uIPassClickEvent.onClick = OnClick;
        infoTextMaxWidth = infoTextRect.Rect.Width;
    }

    protected override void OnUpdate() => FollowTarget();

    private static void ResetStatics()
    {
        StepReady = null;
    }
}
