/*
 * Pulses a CanvasGroup's alpha with a cosine wave, stepped by a two-state machine that Awake
 * builds. Enable shows the group's object and enters Tiping; Update then steps the machine, and
 * only while isEnable is set. Both states share timer, an angle in radians: Tiping loops it over
 * one turn, while Stay runs it up to two turns and then holds alpha at 0.
 */
namespace General;

/// <summary>
/// A pulsing highlight: while enabled its group's alpha follows (1 − cos t) ÷ 2; disabled, it finishes the pulse it is
/// in (or stops at once when forced) and rests invisible.
/// </summary>
public sealed class LoopDisplay : Component
{
    private const float FullTurn = MathF.PI * 2;
    private const float TwoTurns = FullTurn * 2;

    public float speed = 6;
    public float timer;
    public CanvasGroup? obj_Line;

    [NonCloned]
    private LiteFSM<Img_loseCtrState>? fsm;

    public enum Img_loseCtrState
    {
        Stay = 0,
        Tiping = 1,
    }

    public bool isEnable { get; private set; }

    public void Enable()
    {
        isEnable = true;
        SetLineShown(true);
        fsm?.ChangeState(Img_loseCtrState.Tiping);
    }

    public void Disable(bool isForce)
    {
        if (isForce)
        {
            // Two turns is the value at which the Stay step stops advancing timer and writes alpha
            // 0.
            timer = TwoTurns;
        }

        isEnable = false;
        SetLineShown(false);
        fsm?.ChangeState(Img_loseCtrState.Stay);
    }

    protected override void Awake()
    {
        fsm = new LiteFSM<Img_loseCtrState>();
        fsm.AddState(Img_loseCtrState.Stay, null, () =>
        {
            if (timer < TwoTurns)
            {
                timer += (float)Time.DeltaTime * speed;
                SetAlpha((1 - MathF.Cos(timer)) / 2);
            }
            else
            {
                SetAlpha(0);
            }
        });
        fsm.AddState(Img_loseCtrState.Tiping, () => timer = 0, () =>
        {
            timer += (float)Time.DeltaTime * speed;
            if (timer > FullTurn)
            {
                timer = 0;
            }

            // Angle 0 gives alpha 0, half a turn gives 1 and a full turn 0 again; at speed 6 one
            // pulse lasts about 6.28 ÷ 6 = 1.05 seconds.
            SetAlpha((1 - MathF.Cos(timer)) / 2);
        });
        fsm.ChangeState(Img_loseCtrState.Stay);
    }

    protected override void Update()
    {
        if (isEnable)
        {
            fsm?.Update();
        }
    }

    private void SetAlpha(float alpha)
    {
        if (obj_Line != null)
        {
            obj_Line.Alpha = alpha;
        }
    }

    private void SetLineShown(bool shown)
    {
        if (obj_Line != null)
        {
            obj_Line.SceneObject.SetActive(shown);
        }
    }
}
