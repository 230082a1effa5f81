using System.Collections;
using System.Numerics;

namespace General;

/// <summary>
/// A radio button: a selected and an unselected look, a hover mask and an optional small press animation. In a group
/// (<see cref="gRadioButtonLoader"/>) selecting one unselects the one selected before.
/// </summary>
public class GRadioButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerClickHandler, IPointerUpHandler
{
    private const int AnimationFrames = 5;
    private const float AnimationStep = 0.02f;
    private const float PressedScale = 0.9f;

    public Action? onSelected;
    public Action? onExit;
    public GRadioButtonLoader? gRadioButtonLoader;
    public SceneObject? clickTrans;
    public SceneObject? disTrans;
    public SceneObject? grayMask;
    public bool interactable = true;
    public bool isAni;
    public bool isSelected;
    public bool isAwakeInit;
    public RectTransform? aniTrans;

    /// <summary>The look follows the selection: the selected look is added to the selection actions.</summary>
    public virtual void Init()
    {
        aniTrans = Transform;
        onSelected += SetSelected;
        onExit += SetExit;
        Show(disTrans, true);
        Show(clickTrans, false);
    }

    public void RemoveAllAction()
    {
        onSelected = SetSelected;
        onExit = SetExit;
    }

    /// <summary>Takes the group's selection (nothing when it has it already) and runs the selection actions.</summary>
    public void Click()
    {
        if (gRadioButtonLoader != null)
        {
            if (ReferenceEquals(gRadioButtonLoader.last, this))
            {
                return;
            }

            TakeSelection();
        }

        onSelected?.Invoke();
    }

    /// <summary>Takes the group's selection but only shows the selected look.</summary>
    public void Click_NoOnSelectedAction()
    {
        if (gRadioButtonLoader != null)
        {
            if (ReferenceEquals(gRadioButtonLoader.last, this))
            {
                return;
            }

            TakeSelection();
        }

        SetSelected();
    }

    /// <summary>Takes the selection even from itself: the one selected before (this too) is unselected first.</summary>
    public void Click_Force()
    {
        if (gRadioButtonLoader != null)
        {
            TakeSelection();
        }

        onSelected?.Invoke();
    }

    public void SetSelected()
    {
        Show(disTrans, false);
        Show(clickTrans, true);
        isSelected = true;
    }

    public void SetExit()
    {
        Show(disTrans, true);
        Show(clickTrans, false);
        isSelected = false;
    }

    /// <summary>Back to the unselected look, the hover mask off, and the group's selection cleared.</summary>
    public void ReFresh()
    {
        Show(disTrans, true);
        Show(clickTrans, false);
        Show(grayMask, false);
        if (gRadioButtonLoader != null)
        {
            gRadioButtonLoader.last = null;
        }

        isSelected = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (interactable)
        {
            Show(grayMask, true);
        }
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (interactable)
        {
            Show(grayMask, false);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (interactable && isAni)
        {
            StopAllRoutines();
            StartRoutine(Scale(1, -AnimationStep));
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (interactable)
        {
            Click();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (interactable && isAni)
        {
            StopAllRoutines();
            StartRoutine(Scale(PressedScale, AnimationStep));
        }
    }

    protected override void Awake()
    {
        if (isAwakeInit)
        {
            Init();
        }
    }

    private static void Show(SceneObject? target, bool shown)
    {
        if (target != null)
        {
            target.SetActive(shown);
        }
    }

    private void TakeSelection()
    {
        gRadioButtonLoader!.last.OrNull()?.onExit?.Invoke();
        gRadioButtonLoader.last = this;
    }

    /// <summary>From a scale, five rendered frames of a step each.</summary>
    private IEnumerator Scale(float from, float step)
    {
        var scale = from;
        Transform.LocalScale = new Vector3(scale);
        for (var i = 0; i < AnimationFrames; i++)
        {
            yield return null;
            scale += step;
            Transform.LocalScale = new Vector3(scale);
        }
    }
}

/// <summary>A group of radio buttons: the one selected, or none.</summary>
public sealed class GRadioButtonLoader : Component
{
    public GRadioButton? last;

    public void Refresh() => last = null;
}
