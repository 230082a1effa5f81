using Game.ObjPool;
using Game.UI;

/// <summary>The hand-type table: each hand type's level, chips, multiplier and play count, built anew at every opening.</summary>
[UIResPath(Panel_CheckCardTypeTemplate.Path)]
public sealed class Panel_CheckCardType : BaseWindow
{
    /// <summary>The hand types the table and the deck view list: every type but the royal flush.</summary>
    public const int ListedShapes = 12;

    public Button CloseBtns = null!;

    public RectTransform prefabsSpwanParent = null!;

    public readonly List<SceneObject> checkCardTypePrefabs = [];

    public void SetComponent() => CloseBtns.OnClick.AddListener(HideInCheckCardTypePanel);

    public void HideInCheckCardTypePanel() => UIManager.Instance.HideWindow<Panel_CheckCardType>(true);

    public void InitComponent()
    {
    }

    /// <summary>Takes one pooled row, lays it under the parent and fills it for the hand type; none when the pool gives nothing.</summary>
    public static ChekeCardTypePrefab? TakeRow(RectTransform parent, cfg.cardShapeType type)
    {
        var row = ObjPoolManager.Instance.TakeOut(CheckCardTypePrefabTemplate.Path);
        if (row == null)
        {
            return null;
        }

        row.Transform.SetParent(parent, worldPositionStays: false);
        row.Transform.LocalScale = System.Numerics.Vector3.One;
        row.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var prefab = row.GetComponent<ChekeCardTypePrefab>()!;
        prefab.SetShape(type);
        return prefab;
    }

    protected override void OnInitProperty(UIWindowProperty property) => SetComponent();

    protected override void OnEnable()
    {
        base.OnEnable();
        for (var type = 1; type <= ListedShapes; type++)
        {
            if (TakeRow(prefabsSpwanParent, (cfg.cardShapeType)type) is { } row)
            {
                checkCardTypePrefabs.Add(row.SceneObject);
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var row in checkCardTypePrefabs)
        {
            ObjPoolManager.Instance.PutBack(row, row.Name);
        }

        checkCardTypePrefabs.Clear();
    }
}
