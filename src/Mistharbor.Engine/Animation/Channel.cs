/*
 * Carries node values between clips and the live tree as Vector4, so that tracks and mixers need
 * not know whether they drive a position, a switch or a colour. The base class offers the node's
 * own values and a factory for component values, and the generic class pairs two delegates with
 * the conversion. ClipMixer reads a start value through Binding, mixes it with the track's sample
 * and writes the result back.
 */
using System.Runtime.CompilerServices;

namespace Mistharbor.Engine;

/// <summary>One value of a node that clips can drive. Every kind of value travels as four numbers.</summary>
public abstract class Channel(string name)
{
    public static readonly Channel<Vector3> Position = new(
        nameof(Position),
        node => node.LocalPosition,
        (node, value) => node.LocalPosition = value
    );

    public static readonly Channel<Vector3> Scale = new(
        nameof(Scale),
        node => node.LocalScale,
        (node, value) => node.LocalScale = value
    );

    public static readonly Channel<Quaternion> Rotation = new(
        nameof(Rotation),
        node => node.LocalRotation,
        (node, value) => node.LocalRotation = value
    );

    public static readonly Channel<bool> Active = new(
        nameof(Active),
        node => node.Active,
        (node, value) => node.SetActive(value)
    );

    /// <summary>Channels of one name are the same value: clips that drive it blend with each other.</summary>
    public string Name { get; } = name;

    /// <summary>A number of the component <typeparamref name="TPart"/> on the animated node.</summary>
    public static Channel<float> Of<TPart>(string name, Func<TPart, float> read, Action<TPart, float> write)
        where TPart : Component => Of<TPart, float>(name, read, write);

    /// <summary>A float, bool, vector or colour of the component <typeparamref name="TPart"/> on the animated node.</summary>
    public static Channel<T> Of<TPart, T>(string name, Func<TPart, T> read, Action<TPart, T> write)
        where TPart : Component
        where T : struct =>
        new(
            $"{typeof(TPart).Name}.{name}",
            node => node.Get<TPart>() is { } part ? read(part) : default,
            (node, value) =>
            {
                // The component is looked up at each write; without one the value is dropped, just
                // as a read then gives default.
                if (node.Get<TPart>() is { } part)
                    write(part, value);
            }
        );

    internal abstract Vector4 Read(Node node);

    internal abstract void Write(Node node, Vector4 value);

    internal abstract Vector4 Mix(Vector4 from, Vector4 to, float share);
}

/// <inheritdoc/>
public sealed class Channel<T>(string name, Func<Node, T> read, Action<Node, T> write) : Channel(name)
    where T : struct
{
    /// <summary>
    /// A float fills all four numbers, which lets Clip.Scale pack a plain 1.5 and have the Vector3
    /// channel unpack it as (1.5, 1.5, 1.5). A type without a case throws when its first value is
    /// packed.
    /// </summary>
    internal static Vector4 Pack(T value) =>
        value switch
        {
            float number => new Vector4(number),
            bool flag => new Vector4(flag ? 1 : 0),
            Vector2 vector => new Vector4(vector, 0, 0),
            Vector3 vector => new Vector4(vector, 0),
            Quaternion rotation => rotation.AsVector4(),
            Color color => color.AsVector,
            _ => throw new NotSupportedException($"Clips cannot drive a {typeof(T).Name}."),
        };

    internal override Vector4 Read(Node node) => Pack(read(node));

    internal override void Write(Node node, Vector4 value) => write(node, Unpack(value));

    internal override Vector4 Mix(Vector4 from, Vector4 to, float share)
    {
        // A switch has no halfway: it keeps the old value until share reaches 1, so a node fading
        // over 0.2 seconds flips only when the fade ends.
        if (typeof(T) == typeof(bool))
            return share < 1 ? from : to;
        // Slerp keeps unit rotations at unit length, which Lerp on the four numbers would not.
        if (typeof(T) == typeof(Quaternion))
            return Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4();
        return Vector4.Lerp(from, to, share);
    }

    /// <summary>
    /// BitCast throws when sizes differ, so smaller types are cut to size first; the last line
    /// serves Quaternion and Color, as wide as a Vector4.
    /// </summary>
    static T Unpack(Vector4 value)
    {
        if (typeof(T) == typeof(float))
            return Unsafe.BitCast<float, T>(value.X);
        if (typeof(T) == typeof(bool))
            return Unsafe.BitCast<bool, T>(value.X != 0);
        if (typeof(T) == typeof(Vector2))
            return Unsafe.BitCast<Vector2, T>(value.AsVector2());
        if (typeof(T) == typeof(Vector3))
            return Unsafe.BitCast<Vector3, T>(value.AsVector3());
        return Unsafe.BitCast<Vector4, T>(value);
    }
}
