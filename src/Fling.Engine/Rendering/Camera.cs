using System.Numerics;

namespace Fling.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its object's position: it shows <see cref="OrthographicSize"/>
/// world units above and below its centre, as wide as the screen's aspect allows. Cameras draw in order of
/// <see cref="Depth"/>. Screen points are pixels with the origin at the bottom-left; viewport points run 0..1.
/// The z of a screen or viewport point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [SerializeField] private float orthographicSize = 5f;
    [SerializeField] private float depth;
    [SerializeField] private Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    [SerializeField] private CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    [SerializeField] private int cullingMask = -1;
    [SerializeField] private ViewportRect rect = ViewportRect.Full;
    [SerializeField] private Vector2 lensShift;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = Math.Max(1e-4f, value);
    }

    /// <summary>Drawing order among cameras: lower depths draw first.</summary>
    public float Depth
    {
        get => depth;
        set => depth = value;
    }

    /// <summary>The colour the viewport is cleared with.</summary>
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor = value;
    }

    public CameraClearFlags ClearFlags
    {
        get => clearFlags;
        set => clearFlags = value;
    }

    /// <summary>Bit mask of object layers this camera draws (bit n = layer n); -1 draws everything.</summary>
    public int CullingMask
    {
        get => cullingMask;
        set => cullingMask = value;
    }

    /// <summary>The part of the screen this camera draws into.</summary>
    public ViewportRect Rect
    {
        get => rect;
        set => rect = value;
    }

    /// <summary>
    /// Moves the view by this many world units along the camera's own axes while its object stays put, so whatever
    /// rides on the camera's transform (children, colliders) is not moved by it. Drawing and every point conversion
    /// follow the shifted view.
    /// </summary>
    public Vector2 LensShift
    {
        get => lensShift;
        set => lensShift = value;
    }

    /// <summary>The enabled camera tagged "MainCamera" (the first one found), or null.</summary>
    public static Camera? Main => Engine.Current is { } engine ? RenderSystem.For(engine).FindMainCamera() : null;

    /// <summary>Every enabled camera of the current engine, in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras =>
        Engine.Current is { } engine ? RenderSystem.For(engine).CamerasInDrawOrder() : Array.Empty<Camera>();

    /// <summary>Width of the viewport in pixels.</summary>
    public float PixelWidth => rect.Width * ScreenWidth;

    /// <summary>Height of the viewport in pixels.</summary>
    public float PixelHeight => rect.Height * ScreenHeight;

    /// <summary>Viewport width over height.</summary>
    public float Aspect => PixelHeight > 0 ? PixelWidth / PixelHeight : 1f;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => orthographicSize * Aspect;

    private int ScreenWidth => Math.Max(1, GameObject.Engine?.Input.ScreenWidth ?? 1);

    private int ScreenHeight => Math.Max(1, GameObject.Engine?.Input.ScreenHeight ?? 1);

    /// <summary>World space to the camera's own axes (its rotation and position undone, then the lens shift; scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation))
        * Matrix4x4.CreateTranslation(-lensShift.X, -lensShift.Y, 0f);

    /// <summary>World space to clip space (-1..1 across the viewport, y up), for a drawing backend.</summary>
    public Matrix4x4 WorldToClipMatrix =>
        WorldToCameraMatrix * Matrix4x4.CreateScale(1f / HalfWidth, 1f / orthographicSize, 0f);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        return new Vector3(0.5f + local.X / (2f * HalfWidth), 0.5f + local.Y / (2f * orthographicSize), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = new Vector3((viewport.X - 0.5f) * 2f * HalfWidth + lensShift.X, (viewport.Y - 0.5f) * 2f * orthographicSize + lensShift.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new((rect.X + viewport.X * rect.Width) * ScreenWidth, (rect.Y + viewport.Y * rect.Height) * ScreenHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new((screen.X / ScreenWidth - rect.X) / rect.Width, (screen.Y / ScreenHeight - rect.Y) / rect.Height, screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>True when the culling mask lets this camera draw objects of <paramref name="objectLayer"/>.</summary>
    public bool DrawsLayer(int objectLayer) => (cullingMask & (1 << (objectLayer & 31))) != 0;

    internal override void OnEnteredScene()
    {
        base.OnEnteredScene();
        RenderSystem.For(GameObject.Engine!).AddCamera(this);
    }

    internal override void OnLeftScene()
    {
        base.OnLeftScene();
        RenderSystem.For(GameObject.Engine!).RemoveCamera(this);
    }
}
