/*
 * Builds decorative nodes for the interface, each made afresh on every call, with no state kept
 * between calls. The public methods differ only in their emitter settings and in who starts them:
 * Leaves does not play on enable and hands its emitter out for the caller to play, Glitter loops,
 * and Confetti groups four short bursts, one per colour, 4 x 14 = 56 pieces in all, under one
 * parent. Every emitter passes through Place, which gives it the settings they share and puts it
 * on a node.
 */
namespace Mistharbor.Content;

/// <summary>Particles for the interface, in canvas units and real time. Each takes no room in a layout.</summary>
static class UiEffects
{
    /// <summary>Leaves that a pop-up kicks up to one side (-1 left, 1 right) each time the emitter is played.</summary>
    public static Node Leaves(out ParticleEmitter emitter, int side) =>
        Place(
            "Leaves",
            emitter = new()
            {
                PlayOnEnable = false,
                Duration = 0.1f,
                Burst = 9,
                Sprite = EffectSprites.Leaf,
                Color = Hues.Leaf,
                OtherColor = Hues.Flame,
                Direction = new(side, 1.3f, 0),
                Spread = 35,
                Speed = (260, 620),
                Drag = 2.5f,
                Gravity = 420,
                Size = (22, 38),
                Rotation = (0, 360),
                Spin = (-300, 300),
                Lifetime = (0.7f, 1.2f),
            }
        );

    /// <summary>Stars that keep twinkling over an area.</summary>
    public static Node Glitter(float width, float height, float rate = 6) =>
        Place(
            "Glitter",
            new()
            {
                Loop = true,
                Prewarm = true,
                Rate = rate,
                Shape = EmitterShape.Box,
                BoxSize = new(width, height, 0),
                Sprite = EffectSprites.Twinkle,
                OtherColor = Theme.TextGold,
                Speed = (6, 24),
                Size = (18, 44),
                Lifetime = (0.7f, 1.3f),
                SizeOverLife = [0, 1, 0],
                AlphaOverLife = [1],
            }
        );

    /// <summary>Coloured paper that is thrown up whenever the node appears.</summary>
    public static Node Confetti() =>
        Ui.Node("Confetti", 0, 0)
            .With(new LayoutItem { Ignore = true })
            .WithChildren(
                new[] { Hues.Gold, Hues.Red, Hues.Blue, Hues.Leaf }.Select(color =>
                    Place(
                        "Paper",
                        new()
                        {
                            Duration = 0.1f,
                            Burst = 14,
                            Sprite = EffectSprites.Spark,
                            Color = color,
                            OtherColor = color.Lighter(0.3f),
                            Spread = 70,
                            Speed = (500, 1500),
                            Drag = 2.6f,
                            Gravity = 700,
                            Size = (20, 34),
                            Rotation = (0, 360),
                            Spin = (-500, 500),
                            Lifetime = (1.4f, 2.2f),
                            AlphaOverLife = [1, 1, 1, 0],
                        }
                    )
                )
            );

    /// <summary>
    /// Sets the two shared flags on the emitter it is given, after the caller's initializer has
    /// run, so a value set there for either flag is overwritten. It works on that same object,
    /// which is why the emitter Leaves hands out is the one on the node.
    /// </summary>
    static Node Place(string name, ParticleEmitter emitter)
    {
        (emitter.Planar, emitter.UnscaledTime) = (true, true);
        // The layout exemption belongs to this node alone, so a parent built without Place, as in
        // Confetti, has to carry its own.
        return Ui.Node(name, 0, 0).With(new LayoutItem { Ignore = true }, emitter);
    }
}
