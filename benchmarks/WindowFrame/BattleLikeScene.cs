/*
 * Builds a fixed scene for measuring window frames, with all pictures taken from one card atlas.
 * Build creates three canvases with sorting orders 0, 10 and 20 for the felt, the cards and the
 * counters, and fills them through the small helpers below. It keeps no references: the scene
 * objects and the endless tweens carry on after it returns. The effects flag only adds components
 * and materials to the same layout, so runs with and without it can be compared.
 */
using System.Numerics;
using Engine;

namespace WindowFrame;

/// <summary>
/// A frame like a battle's: a background canvas, a table canvas with 60 card images each carrying two texts, and a
/// top canvas with counters; 30 cards float on endless tweens. With <c>effects</c>, one button is greyed, one card glows, one
/// burns and the tutorial mask dims the screen around the hand.
/// </summary>
internal static class BattleLikeScene
{
    public const int Cards = 60;
    public const int MovingCards = 30;

    public static void Build(bool effects)
    {
        var atlas = CardAtlas.Create();
        var background = NewCanvas("Background", 0);
        var felt = Child(background, "Felt");
        felt.Transform.StretchOverParent();
        felt.AddComponent<Image>().Sprite = atlas.Felt;

        var table = NewCanvas("Table", 10);
        for (var i = 0; i < Cards; i++)
        {
            var card = Child(table, "Card" + i);
            var t = card.Transform;
            t.SizeDelta = new Vector2(150, 210);
            // Ten columns 100 apart from x -450 to 450, and six rows 260 apart from y 700 down to
            // -600. Card 25 is in column 5 of row 2, at (50, 180). Cards are 150 wide, so
            // neighbours overlap.
            t.AnchoredPosition = new Vector2(-450 + (i % 10 * 100), 700 - (i / 10 * 260));
            // Tilts by column around the middle of the row, from -13.5 degrees in column 0 to 13.5
            // in column 9.
            t.LocalEulerAngles = new Vector3(0, 0, ((i % 10) - 4.5f) * 3);
            var image = card.AddComponent<Image>();
            // The index wraps, so the atlas may hold fewer faces than there are cards, but needs
            // at least one.
            image.Sprite = atlas.Faces[i % atlas.Faces.Length];
            AddText(card, "Rank", CardAtlas.RankNames[i % 13], 44, new Vector2(0, 60), new Color(0.1f, 0.1f, 0.15f));
            // The colour tags make this a text of several coloured runs. The numbers go from 2 to
            // 14 and from 1 to 4: card 14 reads "+3 x3".
            AddText(card, "Chips", $"<color=#009cff>+{(i % 13) + 2}</color> x<color=#ee5555>{(i % 4) + 1}</color>", 30, new Vector2(0, -70), Color.Black);
            if (i < MovingCards)
            {
                // Must come after the position is set, since the tween takes the card's current
                // place as its home.
                Float(t, i);
            }

            // Cards 12 and 15 are both below MovingCards, so the glow and the burn are drawn on
            // cards that move.
            if (effects && i == 12)
            {
                var glow = card.AddComponent<SoftOutline>();
                glow.EffectColor = new Color(1, 0.8901961f, 0.4117647f, 0.41960785f);
                glow.EffectDistance = new Vector2(6, -6);
                glow.UseGraphicAlpha = false;
                glow.BlurFactor = 1;
            }

            if (effects && i == 15)
            {
                var burn = new Material(Engine.Shader.Find(Engine.Shader.DissolveName)!);
                burn.SetFloat("_BurnAmount", 0.45f);
                // The material goes on the card's image alone; its two texts keep their own.
                image.Material = burn;
            }
        }

        var top = NewCanvas("Top", 20);
        AddText(top, "Score", "<color=#FFFFFF>Score</color> 12345", 64, new Vector2(0, 880), Color.White);
        AddText(top, "Hands", "Hands 4/4   Discards 3/3", 40, new Vector2(0, 800), new Color(1, 0.9f, 0.6f));
        // Mixes Chinese, Japanese, Korean, Thai, Vietnamese and Cyrillic text, so the frame also
        // needs glyphs beyond basic Latin.
        AddText(top, "Languages", "牌型升级 役レベル 족보 อัปเลเวล Nâng cấp Повышение", 40, new Vector2(0, -860), Color.White);
        var button = Child(top, "PlayButton");
        button.Transform.SizeDelta = new Vector2(300, 110);
        button.Transform.AnchoredPosition = new Vector2(300, -760);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = atlas.Button;
        AddText(button, "Label", "Play", 48, Vector2.Zero, Color.White);
        if (effects)
        {
            buttonImage.Material = new Material(Engine.Shader.Find(Engine.Shader.GrayName)!);
            var mask = Child(top, "GuideMask");
            mask.Transform.StretchOverParent();
            var dim = mask.AddComponent<Image>();
            dim.Color = new Color(0, 0, 0, 0.6f);
            var guide = new Material(Engine.Shader.Find(Engine.Shader.GuideMaskName)!);
            guide.EnableKeyword("_MASKMODE_RECTANGLE1");
            guide.SetVector("_ClipParamsA", new Vector4(-300, 700, 220, 150));
            // The first two numbers repeat the play button's position, and the last two are half
            // its size plus 20 (150 + 20 and 55 + 20). Moving or resizing the button means
            // changing this vector too.
            guide.SetVector("_ClipParamsB", new Vector4(300, -760, 170, 75));
            dim.Material = guide;
        }
    }

    private static SceneObject NewCanvas(string name, int order)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortingOrder = order;
        // All three canvases share this reference size, so a coordinate means the same on each of
        // them.
        obj.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        return obj;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static void AddText(SceneObject parent, string name, string text, int size, Vector2 position, Color color)
    {
        var obj = Child(parent, name);
        // The height follows the font size, 70.4 for size 44. The width of 1000 is far more than a
        // card's 150, so the card does not limit its labels.
        obj.Transform.SizeDelta = new Vector2(1000, size * 1.6f);
        obj.Transform.AnchoredPosition = position;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = Alignment.MiddleCenter;
        label.Color = color;
        label.RaycastTarget = false;
    }

    /// <summary>A running tween per moving card: an endless back-and-forth bob, in real time like the idle float.</summary>
    private static void Float(RectTransform card, int index)
    {
        // The card swings between its home and a point 12 right and 8 up. The duration depends on
        // the index, from 0.9 to 1.3 seconds (card 7 takes 1.1), so neighbours drift out of step.
        var home = card.AnchoredPosition;
        card.AnimateAnchoredPosition(home + new Vector2(12, 8), 0.9 + (index % 5 * 0.1))
            .WithEasing(Easing.Default)
            .Loop(-1, LoopStyle.BackAndForth)
            .InRealTime();
    }
}
