/// <summary>The shapes of a random reward pack: how many items it shows and how many the player may take.</summary>
public enum CardPackSize
{
    three_xuan_one = 0,
    five_xuan_one = 1,
    five_xuan_two = 2,
}
