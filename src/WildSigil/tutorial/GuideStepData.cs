using System.Globalization;
using System.Numerics;

/// <summary>
/// One tutorial step at run time: what the overlay shows, which scene object the step points at, whether a tapped
/// object is that target and whether a tap advances the step.
/// </summary>
public sealed class GuideStepData(cfg.GuideStepConfig guideStepConfig)
{
    /// <summary>Page index of the hand-type teaching page from which "FinallyCardSharp" holds.</summary>
    private const int LastCardShapePageAbove = 4;

    public readonly cfg.GuideStepConfig guideStepConfig = guideStepConfig;

    public int GetId() => guideStepConfig.Id;

    public int GetNextGuideStep() => guideStepConfig.NextStep;

    public bool IsShowBg() => guideStepConfig.ShowBg;

    public cfg.GuideClickCondition GetClickType() => guideStepConfig.ClickType;

    public bool IsClickTrigger() => guideStepConfig.ClickTrigger;

    public string GetClickString() => guideStepConfig.ClickString;

    public cfg.GuideHandType GetGuideHandType() => guideStepConfig.HandPos;

    public string JokerAnim() => guideStepConfig.JokerAnim;

    public string GetStartString() => guideStepConfig.StartString;

    public IReadOnlyList<string> GetShowUIAnim() => guideStepConfig.ShowUIAnim;

    public IReadOnlyList<string> GetHideUIAnim() => guideStepConfig.HideUIAnim;

    public IReadOnlyList<string> GetMaksUI() => guideStepConfig.MaskUI;

    /// <summary>The tip in the current language; empty when the step has no tip.</summary>
    public string GetTipsInfo() => guideStepConfig.TipsInfo.Length == 0 ? string.Empty : LocalizationMgr.GetString(guideStepConfig.TipsInfo);

    public TipsArrow GetTipsArrow() => guideStepConfig.TipsDirection == -1 ? TipsArrow.Down : TipsArrow.Left;

    public Vector2 GetJokerPos() => ToVector(guideStepConfig.JokerPos);

    public Vector2 GetJokerMins() => ToVector(guideStepConfig.JokerMins);

    public Vector2 GetJokerMaxs() => ToVector(guideStepConfig.JokerMaxs);

    public Vector2 GetTipsPos() => ToVector(guideStepConfig.TipsPos);

    public Vector2 GetTipsMins() => ToVector(guideStepConfig.TipsMins);

    public Vector2 GetTipsMaxs() => ToVector(guideStepConfig.TipsMaxs);

    /// <summary>Offset of the pointer hand from the target in the hand's local units; none is no offset.</summary>
    public Vector3 GetHandPosOffset() =>
        guideStepConfig.HandPosOffest is { } offset ? new Vector3(offset.X, offset.Y, 0) : Vector3.Zero;

    /// <summary>The scene object the step points at, or none.</summary>
    public SceneObject? GetTarget() => GuideStepTarget.Find(guideStepConfig.ClickType, guideStepConfig.ClickTarget);

    /// <summary>Whether a tapped object is the step's target: by name for a Name step, by identity otherwise.</summary>
    public bool Pass(SceneObject? tapped)
    {
        if (tapped == null)
        {
            return false;
        }

        if (guideStepConfig.ClickType == cfg.GuideClickCondition.Name)
        {
            var target = guideStepConfig.ClickTarget;
            return tapped.Name == target[(target.LastIndexOf('/') + 1)..];
        }

        return GetTarget() is { } found && found == tapped;
    }

    /// <summary>Whether a passed tap advances the step.</summary>
    public bool GetAutoNext()
    {
        var rule = guideStepConfig.AutoNext;
        if (rule == GuideKeys.Always)
        {
            return true;
        }

        if (rule == GuideKeys.FinallyCardSharp)
        {
            return CardShapeHelper.GetIndex() > LastCardShapePageAbove;
        }

        return GuideKeys.CardChoiceRules.Contains(rule) && GuideStepTarget.CardOf(GetTarget()) is { IsChoose: true };
    }

    public override string ToString() => guideStepConfig.Id.ToString(CultureInfo.InvariantCulture);

    private static Vector2 ToVector(cfg.Vec2? point) =>
        point is null ? throw new InvalidOperationException("The step gives no such point.") : new Vector2(point.X, point.Y);
}
