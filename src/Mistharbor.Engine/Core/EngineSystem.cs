namespace Mistharbor.Engine;

/// <summary>The stations of a frame, in order. The two physics phases run once for each fixed step.</summary>
public enum FramePhase
{
    Input,

    /// <summary>After the components' fixed updates.</summary>
    Physics,
    AfterPhysics,

    /// <summary>After the components' updates.</summary>
    Routines,
    Tweens,
    Navigation,
    Animation,

    /// <summary>After the components' late updates.</summary>
    Effects,
    Destruction,
    Layout,
    EndOfFrame,
}

/// <summary>A part of the engine that the loop runs in the given phases. Reach it by <see cref="GameLoop.System{T}"/>.</summary>
public abstract class EngineSystem(params FramePhase[] phases)
{
    internal FramePhase[] Phases { get; } = phases;

    protected internal abstract void Run();
}
