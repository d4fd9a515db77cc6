namespace Mistharbor.Game;

/// <summary>Tints a set of scenery materials to match the ground when the scene starts.</summary>
public sealed class AmbientAdaptive : Component
{
    public IAmbient? _iAmbient;

    protected override void OnStart() => _iAmbient?.SetAmbient();
}
