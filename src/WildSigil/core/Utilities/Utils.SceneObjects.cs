public partial class Utils
{
    /// <summary>Destroys the children from the last down to index ReserveNum, so the first ReserveNum stay.</summary>
    public static void DestroyAllChildren(RectTransform tr, int ReserveNum)
    {
        ArgumentNullException.ThrowIfNull(tr);
        for (var i = tr.ChildCount - 1; i >= Math.Max(ReserveNum, 0); i--)
        {
            SceneObject.Destroy(tr.GetChild(i).SceneObject);
        }
    }

    public static void HideAllChildren(RectTransform tr)
    {
        ArgumentNullException.ThrowIfNull(tr);
        foreach (var child in tr.Children)
        {
            child.SceneObject.SetActive(false);
        }
    }

    /// <summary>A direct child of that name first; otherwise the same search in each child, in order.</summary>
    public static RectTransform? FindChildInTransform(RectTransform parent, string child)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var direct = parent.Find(child);
        if (direct != null)
        {
            return direct;
        }

        foreach (var each in parent.Children)
        {
            var found = FindChildInTransform(each, child);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A takes B's place under BParent (B's parent when none is given), and B takes A's place under AParent.</summary>
    public static void SwapParent(RectTransform A, RectTransform B, RectTransform? AParent = null, RectTransform? BParent = null)
    {
        ArgumentNullException.ThrowIfNull(A);
        ArgumentNullException.ThrowIfNull(B);
        var aPosition = A.Position;
        var bPosition = B.Position;
        var aFormerParent = A.Parent;
        var bFormerParent = B.Parent;
        A.SetParent(BParent.OrNull() ?? bFormerParent);
        A.Position = bPosition;
        B.SetParent(AParent.OrNull() ?? aFormerParent);
        B.Position = aPosition;
    }

    /// <summary>Shows a copy of the sprite resource at the path on the image; a failure is logged and leaves the image as it was.</summary>
    public static void LoadImage(Image img, string imgPath)
    {
        ArgumentNullException.ThrowIfNull(img);
        if (LoadOrLog<Sprite>(imgPath, "加载图片失败:" + imgPath + " / the sprite resource does not exist") is { } sprite)
        {
            img.Sprite = new Sprite(sprite.Name, sprite.Texture, sprite.PixelRect, sprite.Border, sprite.Pivot);
        }
    }

    /// <summary>Gives the renderer a copy of the mesh resource at the path; a failure is logged and leaves the renderer as it was.</summary>
    public static void LoadMesh(SkinnedMeshRenderer skinnedMeshRenderer, string meshPath)
    {
        ArgumentNullException.ThrowIfNull(skinnedMeshRenderer);
        if (LoadOrLog<Mesh>(meshPath, "加载Mesh失败" + $"'{meshPath}' is not a mesh resource") is { } mesh)
        {
            skinnedMeshRenderer.SharedMesh = new Mesh(mesh);
        }
    }

    /// <summary>
    /// Draws the graphic with a copy of the material resource at the path; a failure is logged and leaves the graphic
    /// as it was. The game ships no material resources: its materials are made from shaders found by name.
    /// </summary>
    public static void LoadMaterial(Graphic graphic, string materialPath)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        if (LoadOrLog<Material>(materialPath, "加载Material失败" + $"'{materialPath}' is not a material resource") is { } material)
        {
            graphic.Material = new Material(material);
        }
    }

    private static T? LoadOrLog<T>(string path, string failure)
        where T : class
    {
        var resource = Resources.Load<T>(path);
        if (resource is null)
        {
            TemraDebug.LogError(failure);
        }

        return resource;
    }
}
