/*
 * Places four captions using the column tuples of the row template, so captions and cells line up
 * as long as the caller gives x the same left edge as the rows.
 */
using Game;

/// <summary>The captions over the hand-type rows, aligned with the rows' columns; the table and the deck view share them.</summary>
internal static class HandTypeHeaders
{
    public static SceneObject Add(SceneObject parent, float x, float y)
    {
        var headers = ScreenKit.Child(parent, "Headers");
        headers.Transform.Pin(x, y, CheckCardTypePrefabTemplate.Width, 50);
        Header(headers, "HandHeader", "Hand", CheckCardTypePrefabTemplate.NameColumn, Alignment.MiddleLeft);
        Header(headers, "ChipsHeader", "Column Chips", CheckCardTypePrefabTemplate.ChipsColumn, Alignment.MiddleCenter);
        Header(headers, "MultHeader", "Column Mult", CheckCardTypePrefabTemplate.MultColumn, Alignment.MiddleCenter);
        // The caption gets more room than its narrow column: 840 - 30 = 810 and 90 + 60 = 150,
        // which keeps the centre at 885.
        Header(headers, "PlayedHeader", "Played", (CheckCardTypePrefabTemplate.PlayedColumn.X - 30, CheckCardTypePrefabTemplate.PlayedColumn.Width + 60), Alignment.MiddleCenter);
        return headers;
    }

    private static void Header(SceneObject headers, string name, string key, (float X, float Width) column, Alignment alignment) =>
        ScreenKit.Caption(headers, name, key, 26, Palette.Gold, alignment).Transform.Pin(column.X, 0, column.Width, 50);
}
