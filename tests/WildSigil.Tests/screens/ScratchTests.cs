/*
 * Opens run 1001 with a Panel_CheckCardType and writes what it finds to /tmp/scratch/dump.txt: the
 * object tree around the window, facts about its rows, then the game log. It asserts nothing, so
 * it fails only when a step throws, for instance when the target folder is missing.
 */
using Engine;
namespace WildSigil.Tests.Screens;
public sealed class ScratchTests : IDisposable
{
    private readonly GameHarness game = new();
    public void Dispose() => game.Dispose();
    [Fact]
    public void Dump()
    {
        game.OpenRun(1001);
        var w = game.UI.ShowWindow<Panel_CheckCardType>(false)!;
        game.RunFrames(2);
        var lines = new List<string>();
        // Recursion stops at depth 6, so deeper objects are not listed.
        void Walk(RectTransform t, int depth)
        {
            Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
            t.GetWorldCorners(c);
            lines.Add(new string(' ', depth) + t.SceneObject.Name + " active=" + t.SceneObject.ActiveInHierarchy + " " + c[0] + " " + c[2]);
            if (depth < 6) foreach (var ch in t.Children) Walk(ch, depth + 1);
        }
        // Climbs to the topmost ancestor first, so the dump also shows what surrounds the window.
        var root = w.Transform; while (root.Parent != null) root = root.Parent;
        Walk(root, 0);
        lines.Add("rows=" + w.checkCardTypePrefabs.Count + " parent=" + w.checkCardTypePrefabs[0].Transform.Parent?.SceneObject.Name + " same=" + ReferenceEquals(w.prefabsSpwanParent, w.Transform.FindDescendant("prefabsSpwanParent")) + " kids=" + w.prefabsSpwanParent.Children.Count); foreach (var l in game.Logs.Lines) lines.Add(l.Level + " " + l.Message);
        File.WriteAllLines("/tmp/scratch/dump.txt", lines);
    }
}
