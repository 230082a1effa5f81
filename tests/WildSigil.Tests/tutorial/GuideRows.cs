/*
 * Builds guide, step and level-guide rows as JSON text through chained calls and hands them out
 * from Text in place of the shipped tables. Guide, Step and OnLevel each append one finished row
 * to a private list and return the same instance, and Text joins a list only when its file is
 * asked for, so rows must be added before then. Strings go in unescaped and ids are not checked
 * against each other, so a quote or backslash in an argument breaks the JSON.
 */
using System.Globalization;
using System.Text;

namespace WildSigil.Tests.Tutorial;

/// <summary>Guide, step and parameter rows written as the configuration files hold them, for tables a test makes up.</summary>
internal sealed class GuideRows
{
    private readonly List<string> guides = [];
    private readonly List<string> steps = [];
    private readonly List<string> levelGuides = [];

    public GuideRows Guide(int id, int startStep, int nextGuide = 0, bool autoNext = false, bool autoOver = true,
        bool repetition = false, string[]? eventStart = null, string[]? eventEnd = null, int[]? deck = null)
    {
        // Doubled braces print one brace, so Guide(10, 1) begins
        // {"id":10,"startStep":1,"nextguide":0. Here autoNext is a JSON boolean, while a step's
        // autoNext is a string naming a rule.
        guides.Add($"{{\"id\":{id},\"startStep\":{startStep},\"nextguide\":{nextGuide},\"autoNext\":{Bool(autoNext)}," +
            $"\"autoOver\":{Bool(autoOver)},\"repetition\":{Bool(repetition)},\"eventStart\":{Strings(eventStart)}," +
            $"\"eventEnd\":{Strings(eventEnd)},\"discreteTable\":[{string.Join(",", deck ?? [])}]}}");
        return this;
    }

    /// <summary>A step; by default a tip-less step that any tap passes and advances.</summary>
    public GuideRows Step(int id, int guideId, int nextStep, string jokerAnim = "", string autoNext = "True",
        string startString = "", string[]? showUIAnim = null, string[]? hideUIAnim = null, string[]? maskUI = null,
        string clickString = "", bool clickTrigger = false, string clickTarget = "", cfg.GuideClickCondition clickType = cfg.GuideClickCondition.None,
        cfg.GuideHandType handPos = cfg.GuideHandType.None, (float X, float Y)? handOffset = null, int tipsDirection = 0, string tipsInfo = "")
    {
        // The mascot and tip positions are written only along with a tip text; without one the
        // keys are left out of the row altogether.
        var points = tipsInfo.Length == 0 ? string.Empty
            : ",\"jokerPos\":{\"x\":-380,\"y\":160},\"jokerMins\":{\"x\":0.5,\"y\":0},\"jokerMaxs\":{\"x\":0.5,\"y\":0}," +
              "\"tipsPos\":{\"x\":-300,\"y\":480},\"tipsMins\":{\"x\":0.5,\"y\":0},\"tipsMaxs\":{\"x\":0.5,\"y\":0}";
        // A null offset likewise leaves the key out, which is not the same as writing an offset of
        // (0, 0).
        var offset = handOffset is { } o ? $",\"handPosOffest\":{{\"x\":{Real(o.X)},\"y\":{Real(o.Y)}}}" : string.Empty;
        steps.Add($"{{\"id\":{id},\"guideId\":{guideId},\"nextStep\":{nextStep},\"jokerAnim\":\"{jokerAnim}\",\"showBg\":true," +
            $"\"autoNext\":\"{autoNext}\",\"startString\":\"{startString}\",\"showUIAnim\":{Strings(showUIAnim)}," +
            $"\"hideUIAnim\":{Strings(hideUIAnim)},\"maskUI\":{Strings(maskUI)},\"clickString\":\"{clickString}\"," +
            $"\"clickTrigger\":{Bool(clickTrigger)},\"clickTarget\":\"{clickTarget}\",\"clickType\":{(int)clickType}," +
            $"\"handPos\":{(int)handPos},\"discreteTable\":[],\"tipsDirection\":{tipsDirection},\"tipsInfo\":\"{tipsInfo}\"{points}{offset}}}");
        return this;
    }

    /// <summary>Opening the level starts the guide (parameter row 1004).</summary>
    public GuideRows OnLevel(int levelId, int guideId)
    {
        // One [level, guide] pair; the pairs together become the data3 array of row 1004.
        levelGuides.Add($"[{levelId},{guideId}]");
        return this;
    }

    /// <summary>The file text for one of the configuration files these rows replace, or none for the others.</summary>
    public string? Text(string file, Func<string, string?> shipped) => file switch
    {
        "tbguideconfig" => "[" + string.Join(",", guides) + "]",
        "tbguidestepconfig" => "[" + string.Join(",", steps) + "]",
        "tbdiscreteconfig" => WithLevelGuides(shipped(file) ?? "[]"),
        _ => null,
    };

    /// <summary>
    /// Keeps the shipped rows and replaces data3 of row 1004 as a whole. With no OnLevel call it
    /// becomes [], so none of the shipped level pairs remain; an empty shipped table has no row to
    /// fill, and the pairs are dropped.
    /// </summary>
    private string WithLevelGuides(string shipped)
    {
        var rows = System.Text.Json.Nodes.JsonNode.Parse(shipped)!.AsArray();
        foreach (var row in rows)
        {
            if ((int)row!["id"]! == 1004)
            {
                row["data3"] = System.Text.Json.Nodes.JsonNode.Parse("[" + string.Join(",", levelGuides) + "]");
            }
        }

        return rows.ToJsonString();
    }

    /// <summary>
    /// Plain interpolation of a bool would print True or False, which JSON does not accept.
    /// </summary>
    private static string Bool(bool value) => value ? "true" : "false";

    /// <summary>
    /// The invariant culture keeps the point in 0.5; a comma from the machine's culture would break
    /// the JSON.
    /// </summary>
    private static string Real(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null and an empty array both give [].
    /// </summary>
    private static string Strings(string[]? names)
    {
        var text = new StringBuilder("[");
        text.AppendJoin(",", (names ?? []).Select(static n => "\"" + n + "\""));
        return text.Append(']').ToString();
    }
}
