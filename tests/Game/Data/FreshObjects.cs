using System.Reflection;
using System.Reflection.Emit;

namespace Mistharbor.Tests;

/// <summary>
/// Follows the objects that a method makes with <c>new</c> through its stack and locals, to tell which of its field
/// stores land on an object that it made itself and has not yet handed to anyone: filling a fresh object is its maker's
/// own business, setting a field of one that came from elsewhere, or that has been passed on, is not. It follows as well
/// what a method reached through a seam (a call that hands out a record to the tools), and what it read from that.
/// </summary>
static class FreshObjects
{
    /// <summary>A value that is not an object that the method made, or that might be one of several.</summary>
    const int Other = -1;

    /// <summary>A value that came out of a seam, or was read from one that did.</summary>
    const int Seamed = -2;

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
    /// One store of a field: where it stands in the code, whether its object is fresh there, and whether it came
    /// through a seam.
    /// </summary>
    public readonly record struct Store(int Offset, FieldInfo Field, bool OnFresh, bool ThroughSeam);

    /// <summary>
    /// Every field store of <paramref name="method"/>, each told whether it sets a fresh object, or one reached through
    /// a method of <paramref name="seam"/>.
    /// </summary>
    public static IEnumerable<Store> Stores(MethodBase method, Type? seam = null)
    {
        if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { Length: > 0 } code)
            return [];
        var instructions = Decode(code);
        var states = Flow(method, body, instructions, seam);
        var stores = new List<Store>();
        foreach (var at in instructions.Values.Where(each => each.Code == OpCodes.Stfld))
        {
            if (
                Resolve(() => method.Module.ResolveField(at.Operand, Generics(method).Type, Generics(method).Method))
                is not { } field
            )
                continue;
            var target =
                states.TryGetValue(at.Offset, out var state) && state.Stack.Count >= 2 ? state.Stack[^2] : Other;
            stores.Add(new(at.Offset, field, target >= 0 && !state!.Escaped.Contains(target), target == Seamed));
        }
        return stores;
    }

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
                stack.Add(owner == Seamed ? Seamed : Other);
            return true;
        }
        if (IsLoadElement(code))
        {
            Pop();
            stack.Add(Pop() == Seamed ? Seamed : Other);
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
            // method of something reached through the seam answers was reached through it too.
            var reached = !called.IsStatic && Pop() == Seamed || called.DeclaringType == seam;
            if (called is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                stack.Add(reached ? Seamed : Other);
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
