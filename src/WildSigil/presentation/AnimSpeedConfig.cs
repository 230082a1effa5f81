/// <summary>
/// The animation director's timings: durations and waits in seconds, shadow offsets and floatY in canvas units,
/// rotateAngle in degrees. Readers take a value when they use it, so edits apply at once.
/// </summary>
public sealed class AnimSpeedConfig
{
    public float getCardSpeed = 0.03f;
    public float clickOutCardWaitSpeed = 0.5f;
    public float outCardSpeed = 0.03f;
    public float outCardWaitScoreSpeed = 0.2f;
    public float upPosCardWaitScoreSpeed = 0.5f;
    public float cardResetRotateSpeed = 0.1f;
    public float pickUpCardSpeed = 0.1f;
    public float cardScoreIdleSpeed = 0.2f;
    public float pickDownCardSpeed = 0.1f;
    public float pickDownWaitGiveUpCardSpeed = 0.5f;
    public float giveupCardSpeed = 0.05f;
    public float giveupOutCardSpeed = 0.05f;
    public float cardShakeSpeed = 0.24f;
    public float outCardDissolveSpeed = 0.4f;
    public float cardDissolveSpeed = 2f;
    public float giveupNoCardSpeed = 2f;
    public float giveupNoCardWaitSortSpeed = 0.2f;
    public float washCardIntervalSpeed = 0.1f;
    public float washCardMoveSpeed = 0.2f;
    public float giveupCardWaitGetSpeed = 1f;
    public float openCardMoveSpeed = 0.2f;
    public float openCardDissolveSpeed = 1.9f;
    public float GetOpenCardSpeed = 1f;
    public float originOffsetYDrag = -20f;
    public float shadowMaxOffsetXDrag = 50f;
    public float shadowMaxOffsetYDrag = 20f;
    public float shadowMaxOffsetXScore = 28f;
    public float originOffsetYIdle = -3f;
    public float shadowMaxOffsetXIdle;
    public float shadowMaxOffsetYIdle = 5f;
    public float starMoveTime = 0.5f;
    public float starMoveIntervalTime = 0.2f;
    public float starMaxHorizentalOffset = 1f;
    public float rotateAngle = 2.5f;
    public float rotateDuration = 1.8f;
    public float floatY = 1f;
}
