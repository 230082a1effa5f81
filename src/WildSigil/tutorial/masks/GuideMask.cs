using System.Numerics;

namespace Game.UI.Guide;

/// <summary>
/// Cuts up to three rectangles out of a graphic through one shared material of the shader "Game/GuideMask". The areas
/// and the dirty flag are set on the template; the areas are applied once per raised flag, on the next frame.
/// </summary>
public sealed class GuideMask : Component
{
    public const string ShaderName = Shader.GuideMaskName;
    public const string ClipParamsA = "_ClipParamsA";
    public const string ClipParamsB = "_ClipParamsB";
    public const string ClipParamsC = "_ClipParamsC";
    public const string OneArea = "_MASKMODE_RECTANGLE";
    public const string TwoAreas = "_MASKMODE_RECTANGLE1";
    public const string ThreeAreas = "_MASKMODE_RECTANGLE2";

    private static readonly string[] Vectors = [ClipParamsA, ClipParamsB, ClipParamsC];
    private static readonly string[] Keywords = [OneArea, TwoAreas, ThreeAreas];

    /// <summary>One material for every instance, made on first use.</summary>
    public static Material? m_SharedGrayMat;

    static GuideMask() => StaticState.Join(ResetStatics);

    public List<RectTransform>? tutorialAreas;

    /// <summary>The canvas whose space the areas are measured in; none is the window manager's canvas.</summary>
    public Canvas? mTutorialCanavas;

    public readonly List<MaskParam> mMaskParams = [];

    public readonly List<Vector3[]> targetCorners = [];

    /// <summary>The graphic the material goes on; its own graphic when unset.</summary>
    public Graphic? m_Graphic;

    public bool m_UseMask = true;

    public bool isDirty;

    /// <summary>Which way a mask cuts; nothing reads it.</summary>
    public enum MaskStyle
    {
        None = 0,
        Circle = 1,
        Rectangle = 2,
    }

    public void Init()
    {
        if (m_SharedGrayMat is null && Shader.Find(ShaderName) is { } shader)
        {
            m_SharedGrayMat = new Material(shader);
        }

        if (m_Graphic == null)
        {
            m_Graphic = GetComponent<Graphic>();
        }
    }

    /// <summary>Puts the material on the graphic, measures the areas in the canvas's space and hands them to the shader.</summary>
    public void Apply()
    {
        if (m_Graphic != null)
        {
            m_Graphic!.Material = m_UseMask ? m_SharedGrayMat : null;
        }

        mMaskParams.Clear();
        if (tutorialAreas is { Count: > 0 })
        {
            targetCorners.Clear();
            var canvas = mTutorialCanavas.OrNull() ?? UIManager.InstanceNotAutoCreate.OrNull()?.CanvasParent.GetComponentInParent<Canvas>();
            foreach (var area in tutorialAreas)
            {
                var corners = new Vector3[4];
                area.GetWorldCorners(corners);
                targetCorners.Add(corners);
                for (var i = 0; i < corners.Length; i++)
                {
                    var local = WorldToCanvasLocalPoint(canvas, corners[i]);
                    corners[i] = new Vector3(local, 0);
                }

                var half = new Vector2((corners[3].X - corners[0].X) / 2, (corners[1].Y - corners[0].Y) / 2);
                mMaskParams.Add(new MaskParam
                {
                    m_Center_Normalized = new Vector2(corners[0].X, corners[0].Y) + half,
                    m_Width_Normalized = half.X,
                    m_Height_Normalized = half.Y,
                });
            }
        }

        if (m_SharedGrayMat is { } material)
        {
            OnMaskRender(material);
        }
    }

    /// <summary>A world point in the canvas rectangle's own space, seen through the canvas's camera.</summary>
    public static Vector2 WorldToCanvasLocalPoint(Canvas? canvas, Vector3 world)
    {
        if (canvas == null)
        {
            return new Vector2(world.X, world.Y);
        }

        var camera = canvas.RootCanvas.WorldCamera;
        var screen = Camera.WorldToScreen(camera, world);
        canvas.Transform.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), camera, out var local);
        return local;
    }

    /// <summary>One vector per area and the keyword of their number; more than three, or none, switches every keyword off.</summary>
    public void OnMaskRender(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        var count = mMaskParams.Count;
        for (var i = 0; i < Keywords.Length; i++)
        {
            if (i == count - 1)
            {
                material.EnableKeyword(Keywords[i]);
            }
            else
            {
                material.DisableKeyword(Keywords[i]);
            }
        }

        if (count is < 1 or > 3)
        {
            TemraDebug.LogError("Mask数量不支持,直接原始遮罩即可");
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var param = mMaskParams[i];
            material.SetVector(Vectors[i], new Vector4(param.m_Center_Normalized, param.m_Width_Normalized, param.m_Height_Normalized));
        }
    }

    /// <summary>Keeps the four values as given; nothing calls it.</summary>
    public static MaskParam SetRectangleParams(MaskParam param, Vector2 centre, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(param);
        param.m_Center_Normalized = centre;
        param.m_Width_Normalized = width;
        param.m_Height_Normalized = height;
        return param;
    }

    /// <summary>The centre as a share of the screen and the radius as a share of its height; nothing calls it.</summary>
    public static MaskParam SetCircleParams(MaskParam param, Vector2 centre, float radius)
    {
        ArgumentNullException.ThrowIfNull(param);
        param.m_Center_Normalized = new Vector2(centre.X / Screen.Width, centre.Y / Screen.Height);
        param.m_Radius_Normalized = radius / Screen.Height;
        return param;
    }

    protected override void Awake() => Init();

    protected override void OnDisable()
    {
        if (m_Graphic != null)
        {
            m_Graphic!.Material = null;
        }
    }

    protected override void Update()
    {
        if (!isDirty)
        {
            return;
        }

        isDirty = false;
        Init();
        Apply();
    }

    private static void ResetStatics()
    {
        m_SharedGrayMat = null;
    }
}
