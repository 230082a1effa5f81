using System.Globalization;
using System.Numerics;
using Game.UI;

/// <summary>How a step comes on screen: popped-in objects, dealt cards, the mascot with its typed tip, then the pointer and the filter.</summary>
public sealed partial class Panel_Guide
{
    private const double PopSeconds = 0.25;
    private const int PopMilliseconds = (int)(PopSeconds * 1000);
    private const double ShakeSeconds = 0.25;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;
    private const double SecondsPerCharacter = 0.03;
    private static readonly Vector3 ShakeStrength = new(10, 10, 10);

    /// <summary>Counts presentations, so one that a newer presentation replaced stops at its next wait.</summary>
    private int presentation;

    /// <summary>The hand card whose outline marks the current target; it loses the outline when another is pointed at.</summary>
    private CardItem? glowingCard;

    /// <summary>Pops the mascot and the bubble in (or out); the group hides once they have shrunk away.</summary>
    public async Task AnimJoker(bool active)
    {
        Info_Txt.Text = string.Empty;
        JokerTips.SetActive(true);
        Tweens.Kill(Joker);
        Tweens.Kill(TipsInfo);
        Joker.LocalRotation = Quaternion.Identity;
        var from = active ? 0f : 1f;
        var to = active ? 1f : 0f;
        Joker.LocalScale = new Vector3(from);
        TipsInfo.LocalScale = new Vector3(from);
        _ = Joker.AnimateScale(to, PopSeconds);
        _ = TipsInfo.AnimateScale(to, PopSeconds);
        await GameTask.Delay(PopMilliseconds);
        if (!active)
        {
            JokerTips.SetActive(false);
        }
    }

    /// <summary>Places the pointer on the step's target and opens the filter.</summary>
    public void ReFreshUI()
    {
        if (guideStepData is { } step && step.GetGuideHandType() != cfg.GuideHandType.None)
        {
            RightHand.SceneObject.SetActive(step.GetGuideHandType() == cfg.GuideHandType.Right);
            LeftHand.SceneObject.SetActive(step.GetGuideHandType() == cfg.GuideHandType.Left);
            PointAt(step);
            FollowTarget();
            HandTips.SetActive(true);
        }
        else
        {
            HandTips.SetActive(false);
        }

        uIPassClickEvent.isPass = true;
        ReportReady();
    }

    private async Task Present(GuideStepData step, string tip, int version)
    {
        Tweens.Kill(Info_Txt);
        var popIns = step.GetShowUIAnim();
        if (popIns.Count > 0)
        {
            foreach (var shown in BattleHelper.SetGuideHide(true, [.. popIns]))
            {
                shown.Transform.LocalScale = Vector3.Zero;
                shown.SetActive(true);
                _ = shown.Transform.AnimateScale(1, PopSeconds);
            }
        }

        if (step.GetStartString() == GuideKeys.CreateCard)
        {
            await DealHand();
            if (version == presentation)
            {
                GuideManager.Instance.NextGuide();
            }

            return;
        }

        switch (step.JokerAnim())
        {
            case GuideKeys.MascotOpen:
                await AnimJoker(true);
                if (version == presentation)
                {
                    ShakeMascot(resetAfter: true);
                    TypeTip(step.GetTipsInfo(), version);
                }

                break;
            case GuideKeys.MascotEnd:
                await AnimJoker(false);
                if (version == presentation)
                {
                    GuideManager.Instance.NextGuide();
                }

                break;
            default:
                if (tip.Length > 0)
                {
                    ShakeMascot(resetAfter: false);
                    TypeTip(tip, version);
                }
                else
                {
                    ReFreshUI();
                }

                break;
        }
    }

    /// <summary>The hand sorted by rank and filled card by card, the hand type shown for whatever is chosen.</summary>
    private static async Task DealHand()
    {
        GuideManager.ShowHandShape();
        var battle = BattleManager.Instance;
        battle.handCardSortEnum = HandCardSort.Count;
        await battle.GetCardToHand(true);
    }

    private void ShakeMascot(bool resetAfter)
    {
        var shake = Joker.ShakeLocalRotation(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: false);
        if (resetAfter)
        {
            shake.WhenCompleted(() => Joker.LocalRotation = Quaternion.Identity);
        }
    }

    /// <summary>Types the tip into its label; once it is typed the marker shows and the step opens for taps.</summary>
    private void TypeTip(string tip, int version)
    {
        UpdateInfoTextWidth(tip);
        Info_Txt.TypeText(tip, SecondsPerCharacter).WhenCompleted(() =>
        {
            if (version == presentation)
            {
                Arrow.SetActive(true);
                ReFreshUI();
            }
        });
    }

    /// <summary>What the hands follow: the whole card for a card's picture, the target itself otherwise.</summary>
    private void PointAt(GuideStepData step)
    {
        var kind = step.GetClickType();
        if (kind == cfg.GuideClickCondition.None)
        {
            return;
        }

        var target = step.GetTarget();
        if (!GuideStepTarget.IsCardPicture(kind))
        {
            targetRectTransform = target.OrNull()?.Transform;
            return;
        }

        var card = GuideStepTarget.CardOf(target);
        targetRectTransform = card.OrNull()?.Transform;
        if (kind == cfg.GuideClickCondition.CardPos && card is CardItem handCard)
        {
            if (glowingCard != null && glowingCard != handCard)
            {
                glowingCard.RemoveCardEff();
            }

            handCard.AddCardEff();
            glowingCard = handCard;
        }
    }

    /// <summary>The step opened for taps, with where its target lies in canvas pixels from the canvas's top-left corner.</summary>
    private void ReportReady()
    {
        if (guideStepData is not { } step)
        {
            return;
        }

        Vector2? at = null;
        if (step.GetClickType() != cfg.GuideClickCondition.None && step.GetTarget() is { } target
            && UIManager.InstanceNotAutoCreate.OrNull()?.canvas is { } canvas)
        {
            var t = target.Transform;
            var local = canvas.Transform.InverseTransformPoint(t.TransformPoint(new Vector3(t.Rect.Center, 0)));
            var size = canvas.Transform.Rect.Size;
            at = new Vector2(local.X + (size.X / 2), (size.Y / 2) - local.Y);
        }

        TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "引导步骤{0}已就绪{1}", step.GetId(), at is { } p ? $"，目标位于画布({p.X:0},{p.Y:0})" : string.Empty));
        StepReady?.Invoke(step.GetId(), at);
    }

    /// <summary>Puts both hands on the followed target, each moved by the step's offset, whenever the target has moved.</summary>
    private void FollowTarget()
    {
        if (!GuideManager.Instance.IsGuide() || targetRectTransform is not { } target || target == null)
        {
            return;
        }

        var position = target.Position;
        if ((position - mTargetPosition).LengthSquared() < 1e-10f)
        {
            return;
        }

        mTargetPosition = position;
        var offset = guideStepData?.GetHandPosOffset() ?? Vector3.Zero;
        foreach (var hand in (ReadOnlySpan<RectTransform>)[RightHand, LeftHand])
        {
            hand.Position = position;
            hand.LocalPosition += offset;
        }
    }
}
