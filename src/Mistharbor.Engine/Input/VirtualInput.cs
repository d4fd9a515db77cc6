namespace Mistharbor.Engine;

/// <summary>Named axes and buttons that on-screen controls write and the game reads. An unknown name is at rest.</summary>
public static class VirtualInput
{
    static Registry Current => PerRun<Registry>.Value;

    public static float Axis(string name) => Current.Axes.GetValueOrDefault(name);

    public static bool Held(string name) => Button(name).Held;

    /// <summary>Whether the button went down this frame.</summary>
    public static bool Pressed(string name) => Button(name).Pressed;

    /// <summary>Whether the button went up this frame.</summary>
    public static bool Released(string name) => Button(name).Released;

    public static void SetAxis(string name, float value) => Current.Axes[name] = value;

    public static void RemoveAxis(string name) => Current.Axes.Remove(name);

    public static void SetButton(string name, bool held)
    {
        var button = Button(name);
        button.Set(held, Time.Stopwatch);
        Current.Buttons[name] = button;
    }

    public static void RemoveButton(string name) => Current.Buttons.Remove(name);

    static PressState Button(string name) => Current.Buttons.GetValueOrDefault(name);

    sealed class Registry
    {
        public Dictionary<string, float> Axes { get; } = [];
        public Dictionary<string, PressState> Buttons { get; } = [];
    }
}
