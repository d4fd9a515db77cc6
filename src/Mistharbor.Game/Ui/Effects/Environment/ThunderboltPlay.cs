namespace Mistharbor.Game;

/// <summary>Lightning: after a warning on the ground its own emitter strikes there and lights the scene up.</summary>
public sealed class ThunderboltPlay : Component
{
    const float StrikeHeight = 0.2f;

    /// <summary>Least and greatest x, z and pause.</summary>
    public Vector2 horizontalRange;
    public Vector2 stretchedRange;
    public Vector2 timeRange;
    public float recoverSpeed;

    /// <summary>The template of the warning; without one it never strikes.</summary>
    public Node? flagObj;

    ParticleEmitter bolt = null!;
    ParticleEmitter? warning;
    Vector3 strikePosition;

    /// <summary>The warning is playing.</summary>
    bool flagIN;

    static ref float Countdown => ref PerRun<Storm>.Value.Countdown;

    protected override void OnStart()
    {
        bolt = Node.Require<ParticleEmitter>();
        Countdown = Within(timeRange);
        warning = flagObj?.Copy().GetInChildren<ParticleEmitter>(includeInactive: true);
    }

    protected override void OnUpdate()
    {
        if (Countdown > 0)
            Countdown -= Time.Delta;
        else
            Warn();
        if (flagIN && warning is { IsPlaying: false })
            Strike();
        Recover(bolt.IsPlaying ? Time.Delta * recoverSpeed : 1);
    }

    /// <summary>A flash must not outlast its scene.</summary>
    protected override void OnDisable() => Recover(1);

    static float Within(Vector2 range) => Chance.Range(range.X, range.Y);

    static void Recover(float share)
    {
        var globals = ShaderGlobals.Values;
        globals.Set("_BrightnessAdd", Maths.Lerp(globals.GetFloat("_BrightnessAdd"), 0, share));
        globals.Set("_subRamp", Color.Lerp(globals.GetColor("_subRamp"), Color.Black, share));
    }

    void Warn()
    {
        strikePosition = new Vector3(Within(horizontalRange), StrikeHeight, Within(stretchedRange));
        if (warning is not null)
        {
            warning.Node.Position = strikePosition;
            warning.Restart();
            flagIN = true;
        }
        Countdown = Within(timeRange);
    }

    void Strike()
    {
        Node.Position = strikePosition;
        bolt.Restart();
        ShaderGlobals.Values.Set("_BrightnessAdd", 1).Set("_subRamp", Color.White);
        flagIN = false;
    }

    /// <summary>All lightning shares one countdown.</summary>
    sealed class Storm
    {
        public float Countdown;
    }
}
