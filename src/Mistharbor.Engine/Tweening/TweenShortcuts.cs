/*
 * Builds tweens whose getters and setters close over a node or material, so the starting value is
 * read when the tween begins, not when the shortcut is called. For then ties each tween to that
 * object, which lets Tweens.Kill find it and stops it once a node is destroyed.
 */
namespace Mistharbor.Engine;

/// <summary>Ready-made tweens of nodes and materials. The node or material is the tween's target.</summary>
public static class TweenShortcuts
{
    extension(Node node)
    {
        // Writes all three coordinates at each step, overwriting moves that other code makes
        // meanwhile.
        public Tween TweenPosition(Vector3 to, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, to, duration).For(node);

        // Rereads the position at each step and replaces only Y, so other code may change X and Z
        // while this runs.
        public Tween TweenY(float to, float duration) =>
            Tween.To(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, duration).For(node);

        public Tween TweenLocalPosition(Vector3 to, float duration) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, to, duration).For(node);

        // Touches only X, so it can run beside TweenLocalY on one node without either undoing the
        // other.
        public Tween TweenLocalX(float to, float duration) =>
            Tween
                .To(
                    () => node.LocalPosition.X,
                    x => node.LocalPosition = node.LocalPosition with { X = x },
                    to,
                    duration
                )
                .For(node);

        public Tween TweenLocalY(float to, float duration) =>
            Tween
                .To(
                    () => node.LocalPosition.Y,
                    y => node.LocalPosition = node.LocalPosition with { Y = y },
                    to,
                    duration
                )
                .For(node);

        public Tween TweenScale(Vector3 to, float duration) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, to, duration).For(node);

        // Uses one factor for all axes, so 2 becomes (2, 2, 2). The overload already sets the
        // target.
        public Tween TweenScale(float to, float duration) => node.TweenScale(new Vector3(to), duration);

        /// <summary>Turns the short way round to the given Euler angles, in the parent's space.</summary>
        public Tween TweenLocalRotation(Vector3 degrees, float duration) =>
            Tween
                .To(() => node.LocalRotation, value => node.LocalRotation = value, Quaternion.Euler(degrees), duration)
                .For(node);

        /// <summary>Shakes the local position <paramref name="vibrato"/> times a second.</summary>
        public Tween TweenShake(
            float duration,
            float strength = 1,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => new ShakeTween(node, duration, strength, vibrato, randomness, fadeOut).For(node);
    }

    /// <summary>
    /// Tweens of different names on one material can overlap, but killing by target stops them all.
    /// </summary>
    public static Tween TweenFloat(this Material material, string name, float to, float duration) =>
        Tween.To(() => material.GetFloat(name), value => material.Set(name, value), to, duration).For(material);
}
