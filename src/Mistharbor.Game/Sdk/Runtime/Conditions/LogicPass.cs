namespace Vyr;

/// <summary>The second pass over a condition: "1" and "0" with not, and, or and parentheses. "And" binds tighter.</summary>
static class LogicPass
{
    /// <summary>Far more than any real condition needs, and far less than would overflow the stack.</summary>
    const int DeepestNesting = 64;

    public static bool Run(string logic)
    {
        CheckParentheses(logic);
        return Evaluate(logic);
    }

    static void CheckParentheses(string logic)
    {
        var depth = 0;
        foreach (var sign in logic)
        {
            depth = Math.Max(0, depth + DepthChange(sign));
            if (depth > DeepestNesting)
                throw new FormatException("VyrCondition: the parentheses are nested too deeply.");
        }
        if (depth > 0)
            throw new FormatException("VyrCondition: a parenthesis is never closed.");
    }

    static int DepthChange(char sign) =>
        sign == '(' ? 1
        : sign == ')' ? -1
        : 0;

    static bool Evaluate(ReadOnlySpan<char> logic)
    {
        var result = TakeOperand(ref logic, matters: true) ?? false;

        // An operator at the very end is ignored.
        while (logic.IndexOfAnyExcept('&', '|') is >= 0 and var runLength)
        {
            var isOr = ReadOperator(logic[..runLength].ToString()) == ConditionOperator.或者;
            logic = logic[runLength..];
            if (isOr)
            {
                var alternative = TakeGroup(ref logic, endsAtBar: true);
                result = result || Evaluate(alternative);
            }
            else
            {
                result &= TakeOperand(ref logic, matters: result) ?? true;
            }
        }
        return result;
    }

    static ConditionOperator ReadOperator(string run) =>
        ConditionOperators.ByText.TryGetValue(run, out var known)
            ? known
            : throw new FormatException(
                run == "" ? "VyrCondition: 无法找到逻辑运算符号！" : $"VyrCondition: 无法转换符号{run}"
            );

    /// <summary>The next bit or group, or null at the end. Any number of "!" before it negate it once.</summary>
    static bool? TakeOperand(ref ReadOnlySpan<char> logic, bool matters)
    {
        var start = logic.IndexOfAny('0', '1', '(');
        if (start < 0)
        {
            logic = [];
            return null;
        }
        var (isNegated, first) = (logic[..start].Contains('!'), logic[start]);
        logic = logic[(start + 1)..];
        if (first != '(')
            return (first == '1') != isNegated;
        var group = TakeGroup(ref logic, endsAtBar: false);
        return matters && Evaluate(group) != isNegated;
    }

    /// <summary>Everything up to the closing parenthesis, which is consumed, or up to a bar at this depth, which is not.</summary>
    static ReadOnlySpan<char> TakeGroup(scoped ref ReadOnlySpan<char> logic, bool endsAtBar)
    {
        var (length, depth) = (0, 1);
        while (
            length < logic.Length
            && (depth += DepthChange(logic[length])) > 0
            && !(endsAtBar && depth == 1 && logic[length] == '|')
        )
            length++;
        var group = logic[..length];
        logic = logic[(depth == 0 ? length + 1 : length)..];
        return group;
    }
}
