/// <summary>The sound of a score pop-up.</summary>
public enum AudioType
{
    None = 0,
    CardAddChip = 1,
    AddChipNormalAudio = 2,
    AddMultAudio = 3,
    CrossMultAudio = 4,
}
