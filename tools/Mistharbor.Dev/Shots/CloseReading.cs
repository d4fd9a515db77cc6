using System.Reflection;
using System.Reflection.Emit;

namespace Mistharbor.Dev;

/// <summary>
/// What a button's listener does, read from its code rather than from its name: whether it closes the pop-up that
/// holds the button and does nothing besides that a player would take for an answer, as a Cancel or a Back does.
/// </summary>
public static class CloseReading
{
    /// <summary>How many of the layer's own methods deep a close is followed.</summary>
    const int Depth = 3;

    /// <summary>The closure field that holds the layer a lambda was written in.</summary>
    const string OuterThis = "<>4__this";

    static readonly MethodInfo[] Closes = typeof(UIBase)
        .GetMethods(BindingFlags.Instance | BindingFlags.Public)
        .Where(method => method.Name == nameof(UIBase.CloseLayer))
        .ToArray();

    /// <summary>
    /// The game's services that a close uses for how it looks, sounds and waits: the frame that hides and restores
    /// screens, the sounds, the timers, the button and effect helpers.
    /// </summary>
    static readonly Type[] Services =
    [
        typeof(UIControler),
        typeof(UIFrameControlor),
        typeof(SoundManager),
        typeof(Mistharbor.Game.Timer),
        typeof(TimeWait),
        typeof(TimeObjEx),
        typeof(ToolControler),
        typeof(ExTools),
        typeof(GameObjectPool),
    ];

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// Whether the listener closes <paramref name="layer"/> and, on the way, calls nothing of the game but that
    /// layer's own methods, the frame's and the services': the engine's and the base library's calls are how a close
    /// looks and sounds. A listener that grants, spends, opens another screen or closes another layer is an answer.
    /// </summary>
    public static bool OnlyCloses(Delegate listener, UIBase layer)
    {
        if (!OfLayer(listener.Target, layer))
            return false;
        if (IsClose(listener.Method))
            return true;
        var reading = Read(listener.Method, layer.GetType(), Depth);
        return reading is { Closes: true, Answer: null };
    }

    static bool OfLayer(object? target, UIBase layer) =>
        ReferenceEquals(target, layer)
        || target?.GetType().GetField(OuterThis, BindingFlags.Instance | BindingFlags.Public) is { } outer
            && ReferenceEquals(outer.GetValue(target), layer);

    /// <summary>One of the frame's closes of a layer, or a layer's own override of one.</summary>
    static bool IsClose(MethodBase method) =>
        method is MethodInfo info
        && Closes.Contains(
            (info.IsGenericMethod ? info.GetGenericMethodDefinition() : info).GetBaseDefinition(),
            MethodComparer.Instance
        );

    /// <summary>
    /// Whether a method closes a layer, and the first call it makes into the game's code beyond its layer's own and
    /// the frame's, which is an answer's work; so is running a callback that the pop-up was handed, whose work it
    /// cannot know. Another layer is reached only through such a call (its accessor), so a close that follows one is
    /// that layer's, and the call has already made this an answer.
    /// </summary>
    static (bool Closes, MethodBase? Answer) Read(MethodBase method, Type layerType, int depth)
    {
        var (closes, answer) = (false, (MethodBase?)null);
        foreach (var called in Calls(method))
        {
            if (IsClose(called))
                closes = true;
            else if (called.DeclaringType?.IsSubclassOf(typeof(Delegate)) == true)
                answer ??= called;
            else if (
                called.DeclaringType is not { } type
                || type.Assembly != typeof(UIBase).Assembly
                || IsFrames(called, layerType)
                || IsService(type)
            )
                continue;
            else if (OwnedBy(called.DeclaringType, layerType) && depth > 0 && called.GetMethodBody() is not null)
            {
                var inner = Read(called, layerType, depth - 1);
                (closes, answer) = (closes | inner.Closes, answer ?? inner.Answer);
            }
            else
                answer ??= called;
        }
        return (closes, answer);
    }

    /// <summary>The frame's own work on this layer (timers, tweens, wiring), which every layer inherits.</summary>
    static bool IsFrames(MethodBase method, Type layerType) =>
        method.DeclaringType is { } type
        && (
            type == typeof(UIBase)
            || type.IsGenericType
                && (
                    type.GetGenericTypeDefinition() == typeof(LayerCore<>)
                    || type.GetGenericTypeDefinition() == typeof(Layer<>)
                )
                && type.IsAssignableFrom(layerType)
        );

    /// <summary>One of the services, or an accessor of one (its singleton's instance).</summary>
    static bool IsService(Type type) =>
        Services.Contains(type) || type.IsGenericType && type.GetGenericArguments().Any(Services.Contains);

    /// <summary>The layer's own class, one it derives from, or a closure written inside one of them.</summary>
    static bool OwnedBy(Type? type, Type layerType)
    {
        for (; type is not null; type = type.DeclaringType)
        {
            if (type.IsAssignableFrom(layerType))
                return true;
        }
        return false;
    }

    /// <summary>The methods that a method's body calls or hands on as a delegate.</summary>
    static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var types = method.DeclaringType?.GetGenericArguments();
        var methods = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            var value = code[at] == 0xFE ? unchecked((short)(0xFE00 | code[at + 1])) : code[at];
            var op = Codes[value];
            at += op.Size;
            var operand = at;
            at += OperandSize(op, code, at);
            if (
                op.OperandType == OperandType.InlineMethod
                && Resolve(method.Module, BitConverter.ToInt32(code, operand), types, methods) is { } called
            )
                yield return called;
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? types, Type[]? methods)
    {
        try
        {
            return module.ResolveMethod(token, types, methods);
        }
        catch (ArgumentException)
        {
            // A method of a generic type whose arguments this reading does not carry: it is not the layer's.
            return null;
        }
    }

    static int OperandSize(OpCode op, byte[] code, int at) =>
        op.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    /// <summary>Compares methods as the same member, whichever type they were reached through.</summary>
    sealed class MethodComparer : IEqualityComparer<MethodInfo>
    {
        public static readonly MethodComparer Instance = new();

        public bool Equals(MethodInfo? a, MethodInfo? b) =>
            a is not null && b is not null && a.Module == b.Module && a.MetadataToken == b.MetadataToken;

        public int GetHashCode(MethodInfo method) => method.MetadataToken;
    }
}
