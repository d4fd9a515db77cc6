namespace Mistharbor.Engine;

/// <summary>What a camera paints before it draws.</summary>
public enum CameraClear
{
    /// <summary>The sky of the scene's look.</summary>
    Sky,
    Background,

    /// <summary>Draws over the picture of the cameras before it.</summary>
    Nothing,
}

/// <summary>Shows the visuals in front of its node (+Z) on the screen, under the interface, or in a <see cref="RenderTarget"/>.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize = 5;
    public float Near = 0.3f;
    public float Far = 300;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int LayerMask = ~0;

    /// <summary>Cameras draw in rising depth.</summary>
    public float Depth;
    public CameraClear Clear;
    public Color Background = new(0, 0, 0, 0);
    public RenderTarget? Target;

    /// <summary>Draws by way of an off-screen buffer, whose depth is a texture.</summary>
    public bool KeepsDepth;

    /// <summary>Lighting of its own. Otherwise a screen camera takes the scene's, and one with a target a neutral studio's.</summary>
    public SceneLook? Look;

    /// <summary>When set, exactly these are drawn, whatever the layer mask says.</summary>
    public List<Visual>? DrawList;

    /// <summary>When set, every mesh is drawn with this material.</summary>
    public Material? Replacement;

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => Registered;

    public static Camera? Main => Registered.Find(camera => camera.Node.Tag == MainTag);

    /// <summary>The size of the picture: the target's, or the screen's.</summary>
    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Viewpoint Viewpoint => new(Node.Position, Node.Right, Node.Up, Node.Forward, Orthographic);

    /// <summary>From the world to clip space, which runs from -1 to 1 on all three axes.</summary>
    public Matrix4x4 WorldToClip => WorldToEye * Projection;

    public Frustum Frustum => new(WorldToClip);

    static List<Camera> Registered => PerRun<List<Camera>>.Value;

    Matrix4x4 WorldToEye =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    Matrix4x4 Projection
    {
        get
        {
            var half = HalfViewAt(1);
            float range = Far - Near;
            var projection = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, (Orthographic ? 2 : Far + Near) / range);
            projection.M43 = -(Orthographic ? Far + Near : 2 * Far * Near) / range;
            (projection.M34, projection.M44) = Orthographic ? (0, 1) : (1, 0);
            return projection;
        }
    }

    /// <summary>X and Y from 0 to 1 across the picture; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var eye = Vector3.Transform(point, WorldToEye);
        var half = HalfViewAt(eye.Z == 0 ? 1e-6f : eye.Z);
        return new(eye.AsVector2() / half / 2 + new Vector2(0.5f), eye.Z);
    }

    /// <summary>X and Y in pixels from the bottom left; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var eye = new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfViewAt(point.Z), point.Z);
        return Node.Position + Vector3.Transform(eye, Node.Rotation);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(new Vector3(pixel, Near));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(pixel, Far)) - origin));
    }

    /// <summary>Whether this camera's list or layer mask includes the visual.</summary>
    public bool Draws(Visual visual) => DrawList?.Contains(visual) ?? (LayerMask & (1 << visual.Node.Layer)) != 0;

    /// <summary>Moves back along the present viewing direction until the points just fit the picture.</summary>
    public void Frame(IReadOnlyCollection<Vector3> points, float margin = 1.1f)
    {
        var toEye = Quaternion.Inverse(Node.Rotation);
        var seen = points.Select(point => Vector3.Transform(point, toEye)).DefaultIfEmpty().ToList();
        var (min, max) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        var center = (min + max) / 2;
        float HalfHeight(Vector3 point) =>
            margin * MathF.Max(MathF.Abs(point.X - center.X) / Aspect, MathF.Abs(point.Y - center.Y));

        float front = min.Z - 2 * Near;
        if (Orthographic)
            OrthographicSize = MathF.Max(seen.Max(HalfHeight), 0.01f);
        else
            front = MathF.Min(front, seen.Min(point => point.Z - HalfHeight(point) / HalfViewAt(1).Y));
        Node.Position = Vector3.Transform(center with { Z = front }, Node.Rotation);
        Far = MathF.Max(Far, (max.Z - front) * 2);
    }

    protected override void OnEnable() => Registered.Add(this);

    protected override void OnDisable() => Registered.Remove(this);

    /// <summary>Half the width and height of what the camera sees at a distance in front of it.</summary>
    public Vector2 HalfViewAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : float.TanPi(FieldOfView / 360) * distance);
}
