using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// A view of the world drawn into its rectangle of the 720 x 1280 screen, looking along its
/// transform's forward (+z) axis. The world and <see cref="ViewMatrix"/> are left-handed; OpenGL
/// takes <see cref="ViewMatrixRightHanded"/> with <see cref="ProjectionMatrixRightHanded"/>.
/// </summary>
public class Camera : Behaviour
{
    /// <summary>The tag that <see cref="Main"/> looks for.</summary>
    public const string MainCameraTag = "MainCamera";

    float depth;

    /// <summary>The enabled camera on an active object tagged "MainCamera" with the lowest depth, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera c in RenderWorld.Current.Cameras)
            {
                if (c.IsAlive && c.CompareTag(MainCameraTag))
                {
                    return c;
                }
            }
            return null;
        }
    }

    /// <summary>The enabled cameras on active objects, sorted by depth (drawing order).</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Drawing order: lower depths are drawn first, higher ones over them.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            // Camera canvases hit-test in their camera's order too.
            UI.UIState.RaycastChanged(this);
            if (EngineLoop.HasCurrent)
            {
                RenderWorld.Current.DepthChanged();
            }
        }
    }

    /// <summary>Layers drawn (bit i = layer i).</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>The part of the screen drawn into, 0..1 from the bottom left.</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary><see cref="Rect"/> in screen pixels, origin bottom left.</summary>
    public Rect PixelRect => new(Rect.X * Screen.Width, Rect.Y * Screen.Height, Rect.Width * Screen.Width, Rect.Height * Screen.Height);

    /// <summary>Width over height of <see cref="PixelRect"/>.</summary>
    public float Aspect
    {
        get
        {
            Rect r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    public Vector3 Position => Transform.Position;

    public Vector3 Forward => Transform.Forward;

    public Vector3 Up => Transform.Up;

    // Matrices use System.Numerics' row vectors (v * M), laid out as GLSL's M * v expects without a
    // transpose. In the left-handed world, front faces that wind counter-clockwise in a
    // right-handed one wind clockwise on screen: draw with culling off or clockwise front faces.
    /// <summary>World to left-handed view space (x right, y up, z forward).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>World to right-handed view space (x right, y up, looking down -z), for OpenGL.</summary>
    public Matrix4x4 ViewMatrixRightHanded => ViewMatrix * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>Right-handed view space to OpenGL clip space (z in [-1, 1]).</summary>
    public Matrix4x4 ProjectionMatrixRightHanded => CameraMath.ProjectionRightHanded(this);

    /// <summary>Left-handed view space to the same clip space: <c>ViewMatrix * ProjectionMatrix</c> equals the right-handed pair's product.</summary>
    public Matrix4x4 ProjectionMatrix => Matrix4x4.CreateScale(1, 1, -1) * ProjectionMatrixRightHanded;

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    // Viewport points are 0..1 across the camera's rectangle, screen points are pixels of the 720 x
    // 1280 picture from the bottom left; both carry z = distance in front of the camera in world
    // units.
    public Vector3 WorldToViewportPoint(Vector3 world) => CameraMath.ViewToViewport(this, Vector3.Transform(world, ViewMatrix));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Vector3.Transform(CameraMath.ViewportToView(this, viewport), Transform.Rotation) + Transform.Position;

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect r = PixelRect;
        return new Vector3(
            r.Width > 0 ? (screen.X - r.X) / r.Width : 0,
            r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0,
            screen.Z);
    }

    /// <summary>The ray from the near plane through a screen point (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        Vector3 origin = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        Vector3 direction = Orthographic ? Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);

    internal override void ActiveChanged() => UI.UIState.RaycastChanged(this);
}
