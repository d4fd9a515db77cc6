/*
 * Names the operators and maps their written signs to them; PhrasePass looks up comparisons in the
 * table and LogicPass looks up the joining signs, and either throws a FormatException for a sign
 * that is missing.
 */
namespace Vyr;

/// <summary>The operators of the conditions language: six for numbers, five for texts, then the logical ones.</summary>
public enum ConditionOperator
{
    等于,
    不等于,
    大于,
    小于,
    大于等于,
    小于等于,
    /// <summary>
    /// The numeric operators must stay before this member, because ConditionUnit.Holds picks number
    /// or text comparison by testing for a smaller value.
    /// </summary>
    字串等于,
    字串包含,
    字串包含于,
    字串包含于逗号组,
    字串异步包含于网络组,
    并且,
    或者,
    取反,
}

static class ConditionOperators
{
    public static readonly Dictionary<string, ConditionOperator> ByText = new()
    {
        ["=="] = ConditionOperator.等于,
        ["="] = ConditionOperator.等于,
        ["!="] = ConditionOperator.不等于,
        [">"] = ConditionOperator.大于,
        ["<"] = ConditionOperator.小于,
        [">="] = ConditionOperator.大于等于,
        ["<="] = ConditionOperator.小于等于,
        ["==="] = ConditionOperator.字串等于,
        [">>"] = ConditionOperator.字串包含,
        ["<<"] = ConditionOperator.字串包含于,
        ["<<<"] = ConditionOperator.字串包含于逗号组,
        ["<<<<"] = ConditionOperator.字串异步包含于网络组,
        ["&&"] = ConditionOperator.并且,
        ["&"] = ConditionOperator.并且,
        ["||"] = ConditionOperator.或者,
        ["|"] = ConditionOperator.或者,
        ["!"] = ConditionOperator.取反,
    };
}
