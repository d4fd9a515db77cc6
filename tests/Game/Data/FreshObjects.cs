using System.Reflection;
using System.Reflection.Emit;

namespace Mistharbor.Tests;

/// <summary>
/// Follows the objects that a method makes with <c>new</c> through its stack and locals, to tell which of its field
/// stores land on an object that it made itself and has not yet handed to anyone: filling a fresh object is its maker's
/// own business, setting a field of one that came from elsewhere, or that has been passed on, is not. It follows as well
/// what a method reached through a seam (a call that hands out a record to the tools), and what it read from that, and
/// which field or property each value was read from, so that changing a list, a table or an array that a field holds,
/// or calling a property's setter, counts as setting that field.
/// </summary>
static class FreshObjects
{
    /// <summary>A value that is not an object that the method made, or that might be one of several.</summary>
    const int Other = -1;

    /// <summary>A value that came out of a seam, or was read from one that did.</summary>
    const int Seamed = -2;

    /// <summary>
    /// Values below this were read from a field or a property of an object that the method did not make: the value
    /// <c>Read - offset</c> was read by the instruction at that offset, or is an element of what it read.
    /// </summary>
    const int Read = -3;

    static int ReadAt(int offset) => Read - offset;

    static bool IsRead(int value) => value <= Read;

    static readonly OpCode[] OneByte = new OpCode[256];
    static readonly OpCode[] TwoByte = new OpCode[256];

    static FreshObjects()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            if (code.Size == 1)
                OneByte[code.Value & 0xFF] = code;
            else
                TwoByte[code.Value & 0xFF] = code;
        }
    }

    /// <summary>
    /// One change of a field or property: where it stands in the code, whether its object is fresh there, whether it
    /// came through a seam, and whether it changed what the field holds (a list's Add, an array's element) rather than
    /// setting the field itself.
    /// </summary>
    public readonly record struct Store(int Offset, MemberInfo Member, bool OnFresh, bool ThroughSeam, bool Within);

    /// <summary>The methods of the framework's collections that change them.</summary>
    static readonly HashSet<string> Changing =
    [
        "Add",
        "AddRange",
        "AddFirst",
        "AddLast",
        "Clear",
        "Dequeue",
        "Enqueue",
        "ExceptWith",
        "Insert",
        "InsertRange",
        "IntersectWith",
        "Pop",
        "Push",
        "Remove",
        "RemoveAll",
        "RemoveAt",
        "RemoveFirst",
        "RemoveLast",
        "RemoveRange",
        "Reverse",
        "Sort",
        "SymmetricExceptWith",
        "TryAdd",
        "UnionWith",
        "set_Item",
    ];

    static bool IsFramework(Type? type) => type?.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    /// <summary>
    /// Every change of a field or property that <paramref name="method"/> makes: each field store, each setter called,
    /// each element stored in an array and each changing call on a collection read from a field, each told whether
    /// its object is fresh, or was reached through a method of <paramref name="seam"/>.
    /// </summary>
    public static IEnumerable<Store> Stores(MethodBase method, Type? seam = null)
    {
        if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { Length: > 0 } code)
            return [];
        var instructions = Decode(code);
        var states = Flow(method, body, instructions, seam);
        var stores = new List<Store>();
        int Below(Instruction at, int depth) =>
            states.TryGetValue(at.Offset, out var state) && state.Stack.Count >= depth ? state.Stack[^depth] : Other;
        bool IsFresh(Instruction at, int value) => value >= 0 && !states[at.Offset].Escaped.Contains(value);
        // A value read from a field names that field; one read from a property getter, that property.
        MemberInfo? Source(int value)
        {
            var from = instructions[Read - value];
            return from.Code == OpCodes.Ldfld || from.Code == OpCodes.Ldflda ? ResolveField(method, from.Operand)
                : ResolveMethod(method, from.Operand) is { } getter ? PropertyOf(getter)
                : null;
        }
        foreach (var at in instructions.Values)
        {
            if (at.Code == OpCodes.Stfld)
            {
                if (ResolveField(method, at.Operand) is not { } field)
                    continue;
                var target = Below(at, 2);
                stores.Add(new(at.Offset, field, IsFresh(at, target), target == Seamed, false));
            }
            else if (IsStoreElement(at.Code))
            {
                var array = Below(at, 3);
                if (IsRead(array) && Source(array) is { } member)
                    stores.Add(new(at.Offset, member, false, false, true));
                else if (array == Seamed)
                    stores.Add(new(at.Offset, typeof(Array), false, true, true));
            }
            else if (at.Code == OpCodes.Call || at.Code == OpCodes.Callvirt)
            {
                if (ResolveMethod(method, at.Operand) is not { IsStatic: false } called)
                    continue;
                var receiver = Below(at, called.GetParameters().Length + 1);
                if (IsFramework(called.DeclaringType))
                {
                    if (!Changing.Contains(called.Name))
                        continue;
                    if (IsRead(receiver) && Source(receiver) is { } member)
                        stores.Add(new(at.Offset, member, false, false, true));
                    else if (receiver == Seamed)
                        stores.Add(new(at.Offset, called, false, true, true));
                }
                else if (called.IsSpecialName && called.Name.StartsWith("set_", StringComparison.Ordinal))
                {
                    stores.Add(new(at.Offset, PropertyOf(called), IsFresh(at, receiver), receiver == Seamed, false));
                }
            }
        }
        return stores;
    }

    const BindingFlags AnyInstance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>The property of a getter or setter (the first of its name, for an indexer), or the method itself.</summary>
    static MemberInfo PropertyOf(MethodBase accessor) =>
        accessor
            .DeclaringType?.GetProperties(AnyInstance)
            .FirstOrDefault(property => property.Name == accessor.Name[4..])
        ?? (MemberInfo)accessor;

    static FieldInfo? ResolveField(MethodBase method, int token) =>
        Resolve(() => method.Module.ResolveField(token, Generics(method).Type, Generics(method).Method));

    static MethodBase? ResolveMethod(MethodBase method, int token) =>
        Resolve(() => method.Module.ResolveMethod(token, Generics(method).Type, Generics(method).Method));

    static bool IsStoreElement(OpCode code) =>
        code == OpCodes.Stelem
        || code == OpCodes.Stelem_Ref
        || code == OpCodes.Stelem_I
        || code == OpCodes.Stelem_I1
        || code == OpCodes.Stelem_I2
        || code == OpCodes.Stelem_I4
        || code == OpCodes.Stelem_I8
        || code == OpCodes.Stelem_R4
        || code == OpCodes.Stelem_R8;

    static (Type[]? Type, Type[]? Method) Generics(MethodBase method) =>
        (
            method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
            method.IsGenericMethod ? method.GetGenericArguments() : null
        );

    sealed record Instruction(int Offset, OpCode Code, int Operand, int Next, int[] Targets);

    static SortedDictionary<int, Instruction> Decode(byte[] code)
    {
        var instructions = new SortedDictionary<int, Instruction>();
        for (var at = 0; at < code.Length; )
        {
            var start = at;
            var op = code[at] == 0xFE ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            var operand = 0;
            int[] targets = [];
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                    operand = (sbyte)code[at];
                    at += 1;
                    targets = [at + operand];
                    break;
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    operand = code[at];
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    operand = BitConverter.ToUInt16(code, at);
                    at += 2;
                    break;
                case OperandType.InlineBrTarget:
                    operand = BitConverter.ToInt32(code, at);
                    at += 4;
                    targets = [at + operand];
                    break;
                case OperandType.InlineSwitch:
                    var count = BitConverter.ToInt32(code, at);
                    at += 4;
                    var end = at + 4 * count;
                    targets = [.. Enumerable.Range(0, count).Select(i => end + BitConverter.ToInt32(code, at + 4 * i))];
                    at = end;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                default:
                    operand = BitConverter.ToInt32(code, at);
                    at += 4;
                    break;
            }
            instructions[start] = new(start, op, operand, at, targets);
        }
        return instructions;
    }

    /// <summary>What the stack, the locals and the handed-on objects hold as an instruction begins.</summary>
    sealed record State(List<int> Stack, int[] Locals, HashSet<int> Escaped)
    {
        public State Copy() => new([.. Stack], [.. Locals], [.. Escaped]);

        /// <summary>Joins another way in: a slot that differs is no known fresh object. Answers whether it changed.</summary>
        public bool Join(State other)
        {
            var changed = false;
            for (var i = 0; i < Math.Min(Stack.Count, other.Stack.Count); i++)
                changed |= Meet(ref CollectionsMarshalSlot(Stack, i), other.Stack[i]);
            for (var i = 0; i < Locals.Length; i++)
                changed |= Meet(ref Locals[i], other.Locals[i]);
            foreach (var made in other.Escaped)
                changed |= Escaped.Add(made);
            return changed;
        }

        static bool Meet(ref int mine, int theirs)
        {
            if (mine == theirs || mine == Other)
                return false;
            mine = Other;
            return true;
        }

        static ref int CollectionsMarshalSlot(List<int> list, int i) =>
            ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list)[i];
    }

    static Dictionary<int, State> Flow(
        MethodBase method,
        MethodBody body,
        SortedDictionary<int, Instruction> instructions,
        Type? seam
    )
    {
        var locals = body.LocalVariables.Count;
        var states = new Dictionary<int, State>();
        var open = new Queue<int>();
        void Reach(int offset, State state)
        {
            if (!instructions.ContainsKey(offset))
                return;
            if (states.TryGetValue(offset, out var known))
            {
                if (known.Join(state))
                    open.Enqueue(offset);
            }
            else
            {
                states[offset] = state.Copy();
                open.Enqueue(offset);
            }
        }
        State Fresh(int pushed) =>
            new([.. Enumerable.Repeat(Other, pushed)], [.. Enumerable.Repeat(Other, locals)], []);

        Reach(0, Fresh(0));
        // A handler is entered from anywhere in its block: nothing is known there, the caught exception aside.
        foreach (var clause in body.ExceptionHandlingClauses)
        {
            var caught = clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter;
            Reach(clause.HandlerOffset, Fresh(caught ? 1 : 0));
            if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
                Reach(clause.FilterOffset, Fresh(1));
        }
        while (open.TryDequeue(out var offset))
        {
            var at = instructions[offset];
            var state = states[offset].Copy();
            if (!Step(method, at, state, seam))
                continue;
            var flow = at.Code.FlowControl;
            if (flow is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw))
                Reach(at.Next, state);
            // Leaving a protected block empties the stack and keeps the locals.
            if (at.Code == OpCodes.Leave || at.Code == OpCodes.Leave_S)
                state.Stack.Clear();
            foreach (var target in at.Targets)
                Reach(target, state);
        }
        return states;
    }

    /// <summary>Runs one instruction over the state; false when its effect cannot be told, which ends that path.</summary>
    static bool Step(MethodBase method, Instruction at, State state, Type? seam)
    {
        var stack = state.Stack;
        int Pop()
        {
            if (stack.Count == 0)
                return Other;
            var top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return top;
        }
        void Hand(int value)
        {
            if (value >= 0)
                state.Escaped.Add(value);
        }
        var code = at.Code;
        if (code == OpCodes.Newobj)
        {
            if (
                Resolve(() => method.Module.ResolveMethod(at.Operand, Generics(method).Type, Generics(method).Method))
                is not { } made
            )
                return false;
            for (var i = 0; i < made.GetParameters().Length; i++)
                Hand(Pop());
            // In a loop the same instruction makes a new object each time: the one made before is no longer the fresh
            // one, and what became of it says nothing of the new one.
            for (var i = 0; i < stack.Count; i++)
                if (stack[i] == at.Offset)
                    stack[i] = Other;
            for (var i = 0; i < state.Locals.Length; i++)
                if (state.Locals[i] == at.Offset)
                    state.Locals[i] = Other;
            state.Escaped.Remove(at.Offset);
            stack.Add(made.DeclaringType!.IsValueType ? Other : at.Offset);
            return true;
        }
        if (code == OpCodes.Dup)
        {
            var top = Pop();
            stack.Add(top);
            stack.Add(top);
            return true;
        }
        if (LocalIndex(at) is { } stored && IsStoreLocal(code))
        {
            if (stored < state.Locals.Length)
                state.Locals[stored] = Pop();
            return true;
        }
        if (LocalIndex(at) is { } loaded && IsLoadLocal(code))
        {
            stack.Add(loaded < state.Locals.Length ? state.Locals[loaded] : Other);
            return true;
        }
        if (code == OpCodes.Ldloca || code == OpCodes.Ldloca_S)
        {
            var held = at.Operand < state.Locals.Length ? state.Locals[at.Operand] : Other;
            if (held >= 0)
            {
                Hand(held);
                state.Locals[at.Operand] = Other;
            }
            stack.Add(held == Seamed ? Seamed : Other);
            return true;
        }
        if (code == OpCodes.Stfld)
        {
            Hand(Pop());
            Pop();
            return true;
        }
        if (code == OpCodes.Ldfld || code == OpCodes.Ldflda || code == OpCodes.Pop)
        {
            var owner = Pop();
            if (code != OpCodes.Pop)
                stack.Add(ReadFrom(state, owner, at.Offset));
            return true;
        }
        if (IsLoadElement(code))
        {
            Pop();
            var array = Pop();
            stack.Add(array == Seamed || IsRead(array) ? array : Other);
            return true;
        }
        if (code == OpCodes.Castclass || code == OpCodes.Isinst)
            return true;
        if (code == OpCodes.Brtrue || code == OpCodes.Brtrue_S || code == OpCodes.Brfalse || code == OpCodes.Brfalse_S)
        {
            Pop();
            return true;
        }
        if (code == OpCodes.Call || code == OpCodes.Callvirt)
        {
            if (
                Resolve(() => method.Module.ResolveMethod(at.Operand, Generics(method).Type, Generics(method).Method))
                is not { } called
            )
                return false;
            for (var i = 0; i < called.GetParameters().Length; i++)
                Hand(Pop());
            // Calling a fresh object's own method (a getter, the Add of a collection initialiser) keeps it; what a
            // method of something reached through the seam answers was reached through it too. A getter reads a
            // property, and an element got from what a field holds is still part of what it holds.
            var receiver = called.IsStatic ? Other : Pop();
            if (called is not MethodInfo { ReturnType: var returned } || returned == typeof(void))
                return true;
            var getter =
                !called.IsStatic && called.IsSpecialName && called.Name.StartsWith("get_", StringComparison.Ordinal);
            stack.Add(
                receiver == Seamed || called.DeclaringType == seam ? Seamed
                : getter && IsRead(receiver) && IsFramework(called.DeclaringType) ? receiver
                : getter ? ReadFrom(state, receiver, at.Offset)
                : Other
            );
            return true;
        }
        if (code == OpCodes.Calli || code == OpCodes.Jmp)
            return false;
        for (var i = Pops(code.StackBehaviourPop, method, code); i > 0; i--)
            Hand(Pop());
        for (var i = Pushes(code.StackBehaviourPush); i > 0; i--)
            stack.Add(Other);
        return true;
    }

    /// <summary>
    /// What reading a member of <paramref name="owner"/> at an offset yields: a member of a fresh object that is still
    /// the method's own is the method's own business too.
    /// </summary>
    static int ReadFrom(State state, int owner, int offset) =>
        owner == Seamed ? Seamed
        : owner >= 0 && !state.Escaped.Contains(owner) ? Other
        : ReadAt(offset);

    static bool IsLoadElement(OpCode code) =>
        code == OpCodes.Ldelem_Ref || code == OpCodes.Ldelem || code == OpCodes.Ldelema;

    static bool IsStoreLocal(OpCode code) =>
        code == OpCodes.Stloc
        || code == OpCodes.Stloc_S
        || code == OpCodes.Stloc_0
        || code == OpCodes.Stloc_1
        || code == OpCodes.Stloc_2
        || code == OpCodes.Stloc_3;

    static bool IsLoadLocal(OpCode code) =>
        code == OpCodes.Ldloc
        || code == OpCodes.Ldloc_S
        || code == OpCodes.Ldloc_0
        || code == OpCodes.Ldloc_1
        || code == OpCodes.Ldloc_2
        || code == OpCodes.Ldloc_3;

    static int? LocalIndex(Instruction at)
    {
        var code = at.Code;
        if (code == OpCodes.Stloc_0 || code == OpCodes.Ldloc_0)
            return 0;
        if (code == OpCodes.Stloc_1 || code == OpCodes.Ldloc_1)
            return 1;
        if (code == OpCodes.Stloc_2 || code == OpCodes.Ldloc_2)
            return 2;
        if (code == OpCodes.Stloc_3 || code == OpCodes.Ldloc_3)
            return 3;
        if (code == OpCodes.Stloc || code == OpCodes.Stloc_S || code == OpCodes.Ldloc || code == OpCodes.Ldloc_S)
            return at.Operand;
        return null;
    }

    static int Pops(StackBehaviour pop, MethodBase method, OpCode code) =>
        pop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Pop1_pop1
            or StackBehaviour.Popi_pop1
            or StackBehaviour.Popi_popi
            or StackBehaviour.Popi_popi8
            or StackBehaviour.Popi_popr4
            or StackBehaviour.Popi_popr8
            or StackBehaviour.Popref_pop1
            or StackBehaviour.Popref_popi => 2,
            StackBehaviour.Popi_popi_popi
            or StackBehaviour.Popref_popi_popi
            or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4
            or StackBehaviour.Popref_popi_popr8
            or StackBehaviour.Popref_popi_popref
            or StackBehaviour.Popref_popi_pop1 => 3,
            // Only a return pops a varying count here; calls and new objects are followed above.
            StackBehaviour.Varpop => code == OpCodes.Ret
            && method is MethodInfo { ReturnType: var r }
            && r != typeof(void)
                ? 1
                : 0,
            _ => 0,
        };

    static int Pushes(StackBehaviour push) =>
        push switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            StackBehaviour.Varpush => 0,
            _ => 1,
        };

    /// <summary>A token read from the middle of another instruction resolves to nothing, or to a wrong kind.</summary>
    public static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
