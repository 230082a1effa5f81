using System.Numerics;

namespace Engine;

/// <summary>
/// The view the UI is seen through. One world unit is one screen pixel; the camera's position is the world point
/// shown at the screen's lower-left corner, so a camera at the origin shows world x and y as screen pixels.
/// Screen depth is the distance along z in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> LiveCameras = [];

    /// <summary>Marks the scene's main camera (the one <see cref="Main"/> returns).</summary>
    public bool IsMain { get; set; }

    /// <summary>The live camera marked main, else the first live camera, else null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in LiveCameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }

                if (first == null)
                {
                    first = camera;
                }
            }

            return first;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var origin = Transform.Position;
        return world - origin;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => screen + Transform.Position;

    /// <summary>A world point seen through a camera, or as screen pixels when there is none.</summary>
    public static Vector3 WorldToScreen(Camera? camera, Vector3 world) => camera == null ? world : camera.WorldToScreenPoint(world);

    public static Vector3 ScreenToWorld(Camera? camera, Vector3 screen) => camera == null ? screen : camera.ScreenToWorldPoint(screen);

    protected override void OnEnable() => LiveCameras.Add(this);

    protected override void OnDisable() => LiveCameras.Remove(this);
}
