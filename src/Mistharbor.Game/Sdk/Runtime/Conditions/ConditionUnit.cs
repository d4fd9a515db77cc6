/*
 * Resolves one side of a comparison and compares it with the other. The constructor looks the text
 * up among the registered variables and keeps it as a literal when none matches, so a unit's kind
 * is settled at construction, while a variable's value is read at each comparison. Holds then
 * compares numbers or texts according to the operator, with the left unit helping to convert a
 * literal on the right. Its own failures are thrown as FormatException, which
 * VyrCondition.Evaluate turns into null.
 */
namespace Vyr;

/// <summary>One side of a comparison: a literal, or a variable with an optional argument, as in "name[3]".</summary>
public readonly struct ConditionUnit
{
    readonly string unitValue;
    readonly ConditionUnitVariable? variable;
    readonly string? argument;

    public ConditionUnit(string unitInputValue)
    {
        unitValue = unitInputValue;
        if (!unitValue.Contains('['))
        {
            variable = VyrCondition.GetVariable(unitValue);
            return;
        }
        // Exactly a name and one non-empty argument must remain: "name[3]" gives "name" and "3",
        // while "name[]" leaves one piece and throws.
        if (unitValue.Split(['[', ']'], StringSplitOptions.RemoveEmptyEntries) is not [var name, var inBrackets])
            throw new FormatException("VyrCondition：无法获取变量参数！");
        argument = inBrackets;
        variable =
            VyrCondition.GetVariable(name)
            ?? throw new FormatException($"VyrCondition：变量有参数，但找不到变量模板！输入值：{unitValue}");
    }

    public bool IsLinkedVariable => variable is not null;

    /// <summary>
    /// Only a literal reaches the parsing step, since GetDoubleValue returns a number or throws.
    /// </summary>
    public double ValueDouble =>
        variable?.GetDoubleValue(argument)
        ?? AsNumber(unitValue)
        ?? throw new FormatException($"VyrCondition：不能将字符单元转换到double类型！单元值：{unitValue}");

    public string? ValueString => variable is null ? unitValue : variable.GetStringValue(argument);

    internal static double? AsNumber(string? text) => double.TryParse(text, out var number) ? number : null;

    /// <summary>Compares this unit with the one on its right.</summary>
    internal bool Holds(ConditionOperator comparison, ConditionUnit right) =>
        comparison < ConditionOperator.字串等于
            ? CompareNumbers(ValueDouble, comparison, NumberOf(right))
            : CompareTexts(ValueString, comparison, right.ValueString);

    static bool CompareNumbers(double left, ConditionOperator comparison, double right) =>
        comparison switch
        {
            ConditionOperator.等于 => left == right,
            ConditionOperator.不等于 => left != right,
            ConditionOperator.大于 => left > right,
            ConditionOperator.小于 => left < right,
            ConditionOperator.大于等于 => left >= right,
            _ => left <= right,
        };

    /// <summary>
    /// The comma group wraps both sides in commas so that only whole entries match: "b" is in "a,b"
    /// because ",a,b," contains ",b,", but it is not in "ab". A null there counts as empty text,
    /// whereas Present throws for one.
    /// </summary>
    static bool CompareTexts(string? left, ConditionOperator comparison, string? right) =>
        comparison switch
        {
            ConditionOperator.字串等于 => Present(left) == right,
            ConditionOperator.字串包含 => Present(left).Contains(Present(right)),
            ConditionOperator.字串包含于 => Present(right).Contains(Present(left)),
            ConditionOperator.字串包含于逗号组 => $",{right},".Contains($",{left},"),
            ConditionOperator.字串异步包含于网络组 => VyrCondition.IsInServerList(right ?? "", left ?? ""),
            _ => throw new FormatException("VyrCondition: 找不到字符串比较符！"),
        };

    static string Present(string? text) =>
        text ?? throw new FormatException("VyrCondition: a compared variable has no text.");

    /// <summary>A variable converts the literals on its right that are no numbers: times, versions and type names.</summary>
    double NumberOf(ConditionUnit right) =>
        variable is null || right.IsLinkedVariable
            ? right.ValueDouble
            : AsNumber(right.unitValue) ?? variable.GetDoubleValue(right.unitValue, argsFromRightValue: true);
}
