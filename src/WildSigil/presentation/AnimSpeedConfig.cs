using System.ComponentModel;

/// <summary>
/// The animation director's timings: durations and waits in seconds, shadow offsets and floatY in canvas units,
/// rotateAngle in degrees. Readers take a value when they use it, so edits apply at once.
/// </summary>
public sealed class AnimSpeedConfig
{
    [Description("发牌时间")]
    public float getCardSpeed = 0.03f;
    [Description("点击出牌后等待出牌时间")]
    public float clickOutCardWaitSpeed = 0.5f;
    [Description("出牌时间")]
    public float outCardSpeed = 0.03f;
    [Description("出完牌后等待开始计分时间")]
    public float outCardWaitScoreSpeed = 0.2f;
    [Description("牌上升后等待开始计分时间")]
    public float upPosCardWaitScoreSpeed = 0.5f;
    [Description("牌排序到达目标位置后恢复旋转时间")]
    public float cardResetRotateSpeed = 0.1f;
    [Description("开始计分上升时间")]
    public float pickUpCardSpeed = 0.1f;
    [Description("计分数字停留时间")]
    public float cardScoreIdleSpeed = 0.2f;
    [Description("完成计分下降时间")]
    public float pickDownCardSpeed = 0.1f;
    [Description("完成计分后等待飞走时间")]
    public float pickDownWaitGiveUpCardSpeed = 0.5f;
    [Description("手牌弃牌时间")]
    public float giveupCardSpeed = 0.05f;
    [Description("出牌的弃牌时间")]
    public float giveupOutCardSpeed = 0.05f;
    [Description("卡牌计分颤动时间")]
    public float cardShakeSpeed = 0.24f;
    [Description("玻璃牌类消融时间")]
    public float outCardDissolveSpeed = 0.4f;
    [Description("扑克牌消融时间")]
    public float cardDissolveSpeed = 2f;
    [Description("使用非扑克牌消融时间")]
    public float giveupNoCardSpeed = 2f;
    [Description("使用后非扑克牌排序时间")]
    public float giveupNoCardWaitSortSpeed = 0.2f;
    [Description("洗牌飞牌间隔时间")]
    public float washCardIntervalSpeed = 0.1f;
    [Description("洗牌飞牌移动时间")]
    public float washCardMoveSpeed = 0.2f;
    [Description("弃牌后等待发牌时间")]
    public float giveupCardWaitGetSpeed = 1f;
    [Description("发卡包移动时间")]
    public float openCardMoveSpeed = 0.2f;
    [Description("开卡包消融时间")]
    public float openCardDissolveSpeed = 1.9f;
    [Description("收下奖励手牌移动时间")]
    public float GetOpenCardSpeed = 1f;
    [Description("Pop 阴影Y原始偏移")]
    public float originOffsetYDrag = -20f;
    [Description("Pop 阴影X最大偏移")]
    public float shadowMaxOffsetXDrag = 50f;
    [Description("Pop 阴影Y最大偏移")]
    public float shadowMaxOffsetYDrag = 20f;
    [Description("计分 阴影X最大偏移")]
    public float shadowMaxOffsetXScore = 28f;
    [Description("Idle 阴影Y原始偏移")]
    public float originOffsetYIdle = -3f;
    public float shadowMaxOffsetXIdle;
    [Description("Idle 阴影Y最大偏移")]
    public float shadowMaxOffsetYIdle = 5f;
    [Description("星星移动时间")]
    public float starMoveTime = 0.5f;
    [Description("星星生成移动间隔时间")]
    public float starMoveIntervalTime = 0.2f;
    [Description("星星水平偏移最大距离")]
    public float starMaxHorizentalOffset = 1f;
    [Description("浮动旋转角度")]
    public float rotateAngle = 2.5f;
    [Description("浮动旋转时间")]
    public float rotateDuration = 1.8f;
    [Description("浮动起伏")]
    public float floatY = 1f;
}
