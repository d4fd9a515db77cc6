namespace Vyr;

/// <summary>
/// A named fact that conditions can test. Its functions get the text between the brackets of a reference; the number
/// function is also asked, with its flag set, to convert a literal on its right that is no number.
/// </summary>
public sealed record ConditionUnitVariable(
    string unitValueBase,
    Func<string?, bool, double>? methodConvertToDouble,
    Func<string?, string?>? methodConvertToString
)
{
    /// <summary>A numeric variable. Without a converter, or when that answers null, a literal on its right is an error.</summary>
    public static ConditionUnitVariable Number(
        string name,
        Func<string, double> read,
        Func<string?, string?>? text = null,
        Func<string, double?>? convertLiteral = null
    ) =>
        new(
            name,
            (argument, isLiteral) =>
                isLiteral
                    ? convertLiteral?.Invoke(argument!)
                        ?? throw new FormatException($"VyrCondition: {name} 的右值 {argument} 不能被转换为double")
                    : read(argument ?? ""),
            text
        );

    public double GetDoubleValue(string? args, bool argsFromRightValue = false) =>
        methodConvertToDouble?.Invoke(args, argsFromRightValue)
        ?? ConditionUnit.AsNumber(GetStringValue(args))
        ?? throw new FormatException($"VyrCondition：不能将变量单元转换到double类型！单元值：{unitValueBase}");

    public string? GetStringValue(string? args) =>
        methodConvertToString is not null ? methodConvertToString(args)
        : methodConvertToDouble is not null ? $"{Convert.ToInt32(methodConvertToDouble(args, false))}"
        : throw new FormatException($"VyrCondition：变量没有字符串转换方案！待转换的变量：{unitValueBase}");
}
