/// <summary>
/// The animation director's timings: durations and waits in seconds, shadow offsets and floatY in canvas units,
/// rotateAngle in degrees. Readers take a value when they use it, so edits apply at once. The developer panel lists the
/// labelled fields in their order.
/// </summary>
public sealed class AnimSpeedConfig
{
    [DeveloperLabel("发牌时间")]
    public float getCardSpeed = 0.03f;
    [DeveloperLabel("点击出牌后等待出牌时间")]
    public float clickOutCardWaitSpeed = 0.5f;
    [DeveloperLabel("出牌时间")]
    public float outCardSpeed = 0.03f;
    /// <summary>
    /// Waited once before the first scored card lifts. Waits are cut to whole milliseconds, so
    /// anything below 0.001 skips the pause entirely.
    /// </summary>
    [DeveloperLabel("出完牌后等待开始计分时间")]
    public float outCardWaitScoreSpeed = 0.2f;
    /// <summary>
    /// Waited once after the last lift, and also when no card scored.
    /// </summary>
    [DeveloperLabel("牌上升后等待开始计分时间")]
    public float upPosCardWaitScoreSpeed = 0.5f;
    [DeveloperLabel("牌排序到达目标位置后恢复旋转时间")]
    public float cardResetRotateSpeed = 0.1f;
    /// <summary>
    /// Spent per scored card, since each lift is awaited before the next: five scored cards at 0.1
    /// take about 0.5 s.
    /// </summary>
    [DeveloperLabel("开始计分上升时间")]
    public float pickUpCardSpeed = 0.1f;
    [DeveloperLabel("计分数字停留时间")]
    public float cardScoreIdleSpeed = 0.2f;
    [DeveloperLabel("完成计分下降时间")]
    public float pickDownCardSpeed = 0.1f;
    [DeveloperLabel("完成计分后等待飞走时间")]
    public float pickDownWaitGiveUpCardSpeed = 0.5f;
    [DeveloperLabel("手牌弃牌时间")]
    public float giveupCardSpeed = 0.05f;
    /// <summary>
    /// Passed twice per card, first to its give-up and then to the row closing up behind it; the
    /// reward row uses it likewise.
    /// </summary>
    [DeveloperLabel("出牌的弃牌时间")]
    public float giveupOutCardSpeed = 0.05f;
    [DeveloperLabel("卡牌计分颤动时间")]
    public float cardShakeSpeed = 0.24f;
    /// <summary>
    /// Applies to destroyed cards in the played row, which dissolve one by one before the others
    /// leave.
    /// </summary>
    [DeveloperLabel("玻璃牌类消融时间")]
    public float outCardDissolveSpeed = 0.4f;
    /// <summary>
    /// A single wait for all destroyed views together; their burns are not awaited, so this value
    /// alone decides when the completion callback runs.
    /// </summary>
    [DeveloperLabel("扑克牌消融时间")]
    public float cardDissolveSpeed = 2f;
    [DeveloperLabel("使用非扑克牌消融时间")]
    public float giveupNoCardSpeed = 2f;
    [DeveloperLabel("使用后非扑克牌排序时间")]
    public float giveupNoCardWaitSortSpeed = 0.2f;
    /// <summary>
    /// Gap between launches, not landings; below washCardMoveSpeed, flights overlap. Three cards
    /// take 0.1 + 0.1 + 0.2 = 0.4 s.
    /// </summary>
    [DeveloperLabel("洗牌飞牌间隔时间")]
    public float washCardIntervalSpeed = 0.1f;
    /// <summary>
    /// Also the wait after the last launch, which keeps the deck dimmed until that card's flight
    /// time has passed.
    /// </summary>
    [DeveloperLabel("洗牌飞牌移动时间")]
    public float washCardMoveSpeed = 0.2f;
    [DeveloperLabel("弃牌后等待发牌时间")]
    public float giveupCardWaitGetSpeed = 1f;
    [DeveloperLabel("发卡包移动时间")]
    public float openCardMoveSpeed = 0.2f;
    [DeveloperLabel("开卡包消融时间")]
    public float openCardDissolveSpeed = 1.9f;
    [DeveloperLabel("收下奖励手牌移动时间")]
    public float GetOpenCardSpeed = 1f;
    [DeveloperLabel("Pop 阴影Y原始偏移")]
    public float originOffsetYDrag = -20f;
    [DeveloperLabel("Pop 阴影X最大偏移")]
    public float shadowMaxOffsetXDrag = 50f;
    [DeveloperLabel("Pop 阴影Y最大偏移")]
    public float shadowMaxOffsetYDrag = 20f;
    [DeveloperLabel("计分 阴影X最大偏移")]
    public float shadowMaxOffsetXScore = 28f;
    [DeveloperLabel("Idle 阴影Y原始偏移")]
    public float originOffsetYIdle = -3f;
    /// <summary>
    /// Carries no label, so the developer panel does not list it; it starts at 0.
    /// </summary>
    public float shadowMaxOffsetXIdle;
    [DeveloperLabel("Idle 阴影Y最大偏移")]
    public float shadowMaxOffsetYIdle = 5f;
    [DeveloperLabel("星星移动时间")]
    public float starMoveTime = 0.5f;
    [DeveloperLabel("星星生成移动间隔时间")]
    public float starMoveIntervalTime = 0.2f;
    [DeveloperLabel("星星水平偏移最大距离")]
    public float starMaxHorizentalOffset = 1f;
    [DeveloperLabel("浮动旋转角度")]
    public float rotateAngle = 2.5f;
    [DeveloperLabel("浮动旋转时间")]
    public float rotateDuration = 1.8f;
    [DeveloperLabel("浮动起伏")]
    public float floatY = 1f;
}
