/*
 * Evaluates condition expressions and holds the registry of variables they can name. Evaluate
 * pushes the expression and its environment on the Running stack, lets PhrasePass reduce the
 * comparisons to bits, has LogicPass combine these and pops the entry again; variables read
 * meanwhile find the environment on top of the stack. EvaluateAsync first gets answers for the
 * server-list phrases, writes them into the expression as plain comparisons and then takes the
 * same path. Variables, lists already asked about and running evaluations are kept in one State,
 * whose SetUp registers the preset variables.
 */
using System.Text.RegularExpressions;

namespace Vyr;

/// <summary>The language of the server's switches and notices: comparisons of named facts, joined by logic.</summary>
public static partial class VyrCondition
{
    const int BackgroundTimeoutSeconds = 10;
    const int AwaitedTimeoutSeconds = 5;

    /// <summary>The object that the innermost running evaluation was given, such as a notice's id.</summary>
    public static object? NowEvaluateExpressionEnvironment =>
        Language.Running.TryPeek(out var innermost) ? innermost.Environment : null;

    static State Language => State.Current;

    public static void Init() => _ = Language;

    /// <summary>Registers a variable, replacing any of the same name.</summary>
    public static void AddConditionVariableTemplate(ConditionUnitVariable conditionUnitVariable) =>
        Language.Variables[conditionUnitVariable.unitValueBase] = conditionUnitVariable;

    /// <summary>
    /// Null means that no such variable exists, and ConditionUnit then takes a plain word as a
    /// literal.
    /// </summary>
    public static ConditionUnitVariable? GetVariable(string variableName) =>
        Language.Variables.GetValueOrDefault(variableName);

    public static ConditionUnitVariable? GetVariable(VyrPresetCondition presetVariable) =>
        GetVariable($"{presetVariable}");

    /// <summary>
    /// The nullable type argument makes an unknown name answer null; with plain double it would be
    /// 0.
    /// </summary>
    public static double? GetVariableDoubleValue(string variableName, string? args = null) =>
        Read<double?>(variableName, variable => variable.GetDoubleValue(args));

    public static string? GetVariableStringValue(string variableName, string? args = null) =>
        Read(variableName, variable => variable.GetStringValue(args));

    public static double? ToVariableDoubleValue(this VyrPresetCondition variableName, string? args = null) =>
        GetVariableDoubleValue($"{variableName}", args);

    public static string? ToVariableStringValue(this VyrPresetCondition variableName, string? args = null) =>
        GetVariableStringValue($"{variableName}", args);

    /// <summary>The truth of an expression; an empty one is true. Any error is logged and answers null.</summary>
    public static bool? Evaluate(string? expression, object? environment = null)
    {
        if (string.IsNullOrWhiteSpace(expression))
            return true;
        // Checked before the push, or the expression would always find itself. The same text with
        // a different environment is allowed, as it may give another answer.
        var dependsOnItself = Language.Running.Contains((expression, environment));
        Language.Running.Push((expression, environment));
        try
        {
            return dependsOnItself
                ? throw new FormatException("VyrCondition: the expression depends on itself.")
                : LogicPass.Run(PhrasePass.Run(expression));
        }
        catch (Exception exception)
        {
            Report(expression, exception);
            return null;
        }
        finally
        {
            // Runs after failures too, so that an enclosing evaluation gets its own environment
            // back.
            Language.Running.Pop();
        }
    }

    public static bool EvaluateWithNoError(string? expression, object? environment = null) =>
        Evaluate(expression, environment) ?? false;

    /// <summary>Evaluates after asking the server afresh about every "&lt;&lt;&lt;&lt;" phrase.</summary>
    public static void EvaluateAsync(string? expression, Action<bool?>? onResult, object? environment = null)
    {
        expression ??= "";
        var phrases = ReadServerPhrases(expression);
        // Null means the phrases could not be read, which has been logged; an empty list leaves
        // nothing to wait for, so the callback runs before this method returns.
        if (phrases is not { Count: > 0 })
        {
            onResult?.Invoke(phrases is null ? null : Evaluate(expression, environment));
            return;
        }
        // The count is complete before the first request goes out, so an answer that arrives
        // during the loop cannot bring it to zero early.
        var (rewritten, outstanding) = (expression.ToCharArray(), phrases.Count);
        foreach (var phrase in phrases)
            VyrServerArgs.QueryServerKeyListContain(
                phrase.List,
                phrase.Value,
                answer => Settle(phrase, answer),
                AwaitedTimeoutSeconds
            );

        void Settle(ServerPhrase phrase, bool? answer)
        {
            // A null answer falls back on the last saved one. Padding keeps the phrase's length,
            // so the start positions of the others stay valid: "vip<<<<beta" becomes "1==1" and
            // seven spaces, which PhrasePass ignores.
            var isContained = answer ?? VyrServerArgs.QueryLastSaveKeyListContain(phrase.List, phrase.Value);
            (isContained ? "1==1" : "0==1").PadRight(phrase.Length).CopyTo(rewritten.AsSpan(phrase.Start));
            if (--outstanding == 0)
                onResult?.Invoke(Evaluate(new string(rewritten), environment));
        }
    }

    /// <summary>Makes each server-list phrase ask the server again when it is next evaluated.</summary>
    public static void SetAutoRequestServerContainDirty() => Language.AskedLists.Clear();

    /// <summary>Answers from what the server last said, and asks it in the background once a run.</summary>
    internal static bool IsInServerList(string list, string value)
    {
        // Add is true only for a pair not yet in the set, so repeated evaluations send no further
        // request from here until the set is cleared.
        if (Language.AskedLists.Add((list, value)))
            VyrServerArgs.QueryServerKeyListContain(list, value, null, BackgroundTimeoutSeconds);
        return VyrServerArgs.QueryLastSaveKeyListContain(list, value);
    }

    static List<ServerPhrase>? ReadServerPhrases(string expression)
    {
        try
        {
            return
            [
                .. ServerPhrasePattern()
                    .Matches(expression)
                    .Select(match => new ServerPhrase(
                        match.Index,
                        match.Length,
                        TextOf(match.Groups["value"]),
                        TextOf(match.Groups["list"])
                    )),
            ];
        }
        catch (Exception exception)
        {
            Report(expression, exception);
            return null;
        }

        // A unit may name a variable, so the request carries its value; null becomes empty text,
        // as in the server-list case of CompareTexts.
        static string TextOf(Group unit) => new ConditionUnit(unit.Value).ValueString ?? "";
    }

    static T? Read<T>(string name, Func<ConditionUnitVariable, T?> read)
    {
        var value = default(T);
        if (GetVariable(name) is { } variable)
            Log.Guard(() => value = read(variable), nameof(VyrCondition));
        else
            Log.Error($"VyrCondition: 无法找到{name}变量！");
        return value;
    }

    static void Report(string expression, Exception exception)
    {
        Log.Error($"VyrCondition: 错误的计算表达式 {expression}");
        Log.Exception(exception);
    }

    /// <summary>
    /// The lookbehind makes the value start at the beginning, after white space or after a sign,
    /// and the atomic group keeps the match from giving characters back. "!vip &lt;&lt;&lt;&lt;
    /// beta" yields "vip" and "beta".
    /// </summary>
    [GeneratedRegex(@"(?<![^\s!&()<>|])(?<value>(?>[^\s!&()<>|]+))\s*<<<<\s*(?<list>[^\s!&()<>|]+)")]
    private static partial Regex ServerPhrasePattern();

    sealed record ServerPhrase(int Start, int Length, string Value, string List);

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, ConditionUnitVariable> Variables = [];
        public readonly HashSet<(string List, string Value)> AskedLists = [];
        public readonly Stack<(string Expression, object? Environment)> Running = new();

        protected override void SetUp() => VyrPresetConditionInit.Register();
    }
}
