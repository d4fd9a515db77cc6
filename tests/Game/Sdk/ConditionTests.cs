/*
 * Evaluates short condition texts against two variables registered in the constructor, v with a
 * fixed text and n with a number. An expression yields true, false or, on an error, null, and the
 * tests keep the three apart. Others cover presets, nesting, phrases a server must answer, and the
 * debug mode, which is itself read from such an expression. The last feeds random text to the
 * evaluator and two other parsers.
 */
using Vyr;

namespace Mistharbor.Tests;

public class ConditionTests : EngineTest
{
    public ConditionTests()
    {
        VyrUtils.Init();
        VyrCondition.AddConditionVariableTemplate(new("v", null, _ => "a b"));
        // The argument in brackets is parsed and raised by one, so n[4] is 5 and a bare n is 1.
        VyrCondition.AddConditionVariableTemplate(
            ConditionUnitVariable.Number("n", argument => argument.TryParseTo<int>() + 1)
        );
    }

    /// <summary>
    /// &amp; binds tighter than |: 1==1 | 1==0 &amp; 1==0 is true, where reading left to right
    /// would give false. Blanks count too, as v === matches only with one before the quote.
    /// </summary>
    [Theory]
    [InlineData("   ", true)]
    [InlineData("A", false)]
    [InlineData("n==1 & A", true)]
    [InlineData("1==1 | 1==0 & 1==0", true)]
    [InlineData("(1==1 || 1==0) && 1==0", false)]
    [InlineData("1==0 | 1==1 | 1==0", true)]
    [InlineData("1==0 | (1==0 | 1==1) & !(1==0)", true)]
    [InlineData("!!1==1", false)]
    [InlineData("n[4] >= 5 & n == !1 & n != 2", true)]
    [InlineData("v === \"a b\"", true)]
    [InlineData("v ===\"a b\"", false)]
    [InlineData("v >> b & v <<< x,a b,y", true)]
    [InlineData("v <<<< testers", false)]
    [InlineData("GMT时间 === 2027-03-01_09:00 & GMT时间 > 2027-03-01_08:59 & 玩家本地小时与分钟 < 24:00", true)]
    [InlineData("玩家当前版本号 >= 1.0.0 & 玩家类型 < 小R & 某能量时钟能量数[none] == -1", true)]
    [InlineData("用户获得橙色武器数 == 0 & 材料道具[10001] >= 5", false)]
    public void Evaluates(string expression, bool expected) =>
        Assert.Equal(expected, VyrCondition.Evaluate(expression));

    /// <summary>
    /// Two errors are expected for each text, the specific one listed here and a general one, and
    /// null tells a bad text from a plain false.
    /// </summary>
    [Theory]
    [InlineData("(1==0", "never closed")]
    [InlineData("1==1 & (1==0", "never closed")]
    [InlineData("A & n==1", "无法在表达式短语中找到比较符号！附近序号：4")]
    [InlineData("是否联网 > = 1", "无法找到表达短语左值！附近序号：15")]
    [InlineData("1==1 &| 1==1", "无法转换符号&|")]
    [InlineData("(1==1)(1==1)", "无法找到逻辑运算符号")]
    [InlineData("n => 1", "无法转换比较符号=>！")]
    [InlineData("v === \"\"", "引号里不能是空值")]
    [InlineData("x[1] == 1", "找不到变量模板")]
    [InlineData("是否联网 == true", "是否联网 的右值 true")]
    [InlineData("GMT时间 > 2027-03-01", "无法转换右值时间")]
    public void An_error_has_no_value(string expression, string message)
    {
        Assert.Null(VyrCondition.Evaluate(expression));
        ExpectError(message);
        ExpectError("错误的计算表达式");
    }

    [Fact]
    public void Every_preset_can_be_read() =>
        Assert.All(
            Enum.GetValues<VyrPresetCondition>().SkipLast(1),
            preset => Assert.True(VyrCondition.Evaluate($"{preset}[0] <<< {preset}[0]"))
        );

    [Fact]
    public void Depth_and_self_reference_end_in_an_error()
    {
        // The variable reads itself twice, so the work could double with each level if only the
        // depth were bounded.
        VyrCondition.AddConditionVariableTemplate(
            ConditionUnitVariable.Number("self", _ => VyrCondition.EvaluateWithNoError("self==1|self==1") ? 1 : 0)
        );

        Assert.False(VyrCondition.Evaluate("self==1"));
        // Unbounded recursion over this nesting would overflow the stack, which .NET cannot catch,
        // and would end the whole test run.
        Assert.Null(VyrCondition.Evaluate($"{new string('(', 100_000)}1==1{new string(')', 100_000)}"));
        ExpectError("VyrCondition");
    }

    [Fact]
    public void An_unanswered_server_phrase_counts_as_false() =>
        Assert.True(Answer<bool?>(answer => VyrCondition.EvaluateAsync("!(v <<<< testers) & n==1", answer)));

    [Fact]
    public void A_test_mode_follows_the_server_only_now_and_then()
    {
        VyrServerArgs.LastRuntimeKeyValues["Debug Mode Expression"] = "是否处于Debug模式 == 0";
        Seconds(11);
        Assert.True(VyrUtils.IsDebugMode());

        // The earlier answer holds until time passes, so the call right after this change still
        // gives true.
        VyrServerArgs.LastRuntimeKeyValues["Debug Mode Expression"] = "0";
        Assert.True(VyrUtils.IsDebugMode());
        Seconds(11);
        Assert.False(VyrUtils.IsDebugMode());
    }

    [Fact]
    public void Arbitrary_text_never_crashes_a_reader()
    {
        string[] pieces =
        [
            "1",
            "n",
            "v",
            "随机数",
            "==",
            "<",
            "<<<<",
            "!",
            "&",
            "|",
            ";",
            "(",
            ")",
            "[",
            "]",
            "\"",
            " ",
            "\n",
            "-",
            "#",
            "99999999999",
            "\ud800",
        ];
        for (var round = 0; round < 3000; round++)
        {
            var text = string.Concat(Enumerable.Range(0, Chance.Range(0, 14)).Select(_ => Chance.Pick(pieces)));
            VyrCondition.EvaluateAsync(text, _ => { });
            text.TryParseTo<List<int[]>>();
            IniReader.ReadFromString(text);
        }
        ExpectError("");
    }
}
