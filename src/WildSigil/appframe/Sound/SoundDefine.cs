namespace Game.Sound;

/// <summary>The names of the game's audio clips and the resource folder that holds them.</summary>
public static class SoundDefine
{
    /// <summary>Resource folders of the clips; the first is where a clip is looked up by name.</summary>
    public static readonly IReadOnlyList<string> soundsPaths = ["Sounds/"];

    /// <summary>The background music.</summary>
    public const string bgm_Game = "bgm_hall";
    public const string cardPickDown = "cardPickDown";
    public const string cardPickUp = "cardPickUp";

    /// <summary>Named for a hand being used up; nothing plays it.</summary>
    public const string reducePlayRound = "reducePlayRound";
    public const string cardAddChip = "cardAddChip";
    public const string cardNoSelect = "cardNoSelect";
    public const string cardSelect = "cardSelect";
    public const string giveUpCard = "giveUpCard";
    public const string addChipNormalAudio = "addChipNormalAudio";
    public const string addMultAudio = "addMultAudio";
    public const string crossMultAudio = "crossMultAudio";
    public const string addScore = "addScore";
    public const string openCardReady = "openCardReady";
    public const string openCardRelease = "openCardRelease";
}
