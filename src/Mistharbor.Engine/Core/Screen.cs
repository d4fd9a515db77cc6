namespace Mistharbor.Engine;

/// <summary>The game's part of the window, in pixels from the bottom left. The host sets its size.</summary>
public static class Screen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static int Width => Current.Width;
    public static int Height => Current.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The resolution of the 3D view as a share of the window's.</summary>
    public static float RenderScale
    {
        get => Current.RenderScale;
        set => Current.RenderScale = value;
    }

    /// <summary>Whether the costly extras, such as anti-aliasing, are drawn.</summary>
    public static bool HighQuality
    {
        get => Current.HighQuality;
        set => Current.HighQuality = value;
    }

    /// <summary>Whether the world is drawn as cheaply as it can still look right, as the lowest picture quality asks.</summary>
    public static bool LowQuality
    {
        get => Current.LowQuality;
        set => Current.LowQuality = value;
    }

    public static ScreenOrientation Orientation
    {
        get => Current.Orientation;
        set => Current.Orientation = value;
    }

    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    static State Current => PerRun<State>.Value;

    public static void Resize(int width, int height) => (Current.Width, Current.Height) = (width, height);

    sealed class State
    {
        public int Width = DesignWidth;
        public int Height = DesignHeight;
        public float RenderScale = 1;
        public bool HighQuality;
        public bool LowQuality;
        public int TargetFrameRate = 60;
        public ScreenOrientation Orientation;
    }
}
