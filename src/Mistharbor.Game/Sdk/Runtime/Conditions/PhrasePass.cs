/*
 * Scans a condition byte by byte and reduces it to a string of bits and logic signs for LogicPass.
 * Read sends each byte to a handler, which extends the current token or finishes it; finishing
 * fills the left unit, the operator or the right unit in turn and moves the expected step on. The
 * next separator compares the two units, appends the bit and starts over. For example, "3>2 &&
 * !(1>2)" becomes "1&&!(0)".
 */
using System.Text;

namespace Vyr;

/// <summary>
/// The first pass over a condition: it turns each comparison into "1" or "0" and keeps the logic between them. It reads
/// UTF-8, and its messages count bytes.
/// </summary>
sealed class PhrasePass
{
    const int NoToken = -1;

    readonly byte[] text;
    readonly StringBuilder logic = new();

    Expecting expecting;
    int position;
    int tokenStart = NoToken;
    int tokenEnd = NoToken;
    bool isInQuote;
    bool isInBrackets;
    /// <summary>
    /// Whether a unit of the current phrase has begun; while it is set, separators are not copied
    /// to the logic.
    /// </summary>
    bool hasContent;
    ConditionUnit left;
    ConditionUnit right;
    ConditionOperator comparison;

    // The line feed ends the last phrase.
    PhrasePass(string expression) => text = Encoding.UTF8.GetBytes(expression + "\n");

    /// <summary>
    /// The members follow the order of a phrase, because FinishToken steps to the next one by
    /// adding 1.
    /// </summary>
    enum Expecting
    {
        LeftUnit,
        Comparison,
        RightUnit,
        Separator,
    }

    bool HasToken => tokenStart != NoToken;

    public static string Run(string expression)
    {
        var pass = new PhrasePass(expression);
        // Bytes can be read as chars because the bytes of a multi-byte UTF-8 character are all
        // 0x80 or above and so match none of the signs.
        for (; pass.position < pass.text.Length; pass.position++)
            pass.Read((char)pass.text[pass.position]);
        return pass.logic.ToString();
    }

    void Read(char next)
    {
        // Quoted text comes first so that signs within it are content. Looking one byte ahead for
        // "!=" stays in range because the text ends with a line feed, so "!" is never last.
        if (isInQuote)
            ReadQuoted(next);
        else if (next == '"' && !HasToken && expecting is Expecting.LeftUnit or Expecting.RightUnit)
            isInQuote = true;
        else if (next is '<' or '=' or '>' || (next == '!' && text[position + 1] == '='))
            ReadComparison();
        else if (next is '\n' or '\r' or '&' or '|' or '(' or ')' or '!')
            ReadSeparator(next);
        else
            ReadUnit(next);
    }

    void ReadQuoted(char next)
    {
        if (next != '"')
        {
            Take();
            hasContent = true;
            return;
        }
        if (!HasToken)
            throw ErrorHere("引号里不能是空值！");
        FinishToken();
        isInQuote = false;
    }

    void ReadComparison()
    {
        if (expecting == Expecting.LeftUnit)
            FinishToken();
        if (expecting != Expecting.Comparison)
            throw ErrorHere("表达式错误，无法找到表达短语左值！");
        // Successive signs gather in one token, so ">" and "=" become ">="; a space between them
        // would end the operator.
        Take();
    }

    /// <summary>A separator in the middle of a phrase is dropped.</summary>
    void ReadSeparator(char separator)
    {
        FinishToken();
        if (expecting == Expecting.Separator)
        {
            (expecting, hasContent) = (Expecting.LeftUnit, false);
            logic.Append(left.Holds(comparison, right) ? '1' : '0');
        }
        if (!hasContent && separator is not ('\n' or '\r'))
            logic.Append(separator);
    }

    /// <summary>Spaces inside a unit belong to it; those around it do not.</summary>
    void ReadUnit(char next)
    {
        if (expecting == Expecting.Comparison)
            FinishToken();
        if (next == ' ' && !HasToken && !isInBrackets)
            return;
        if (expecting == Expecting.Comparison)
            throw ErrorHere("表达式错误，无法在表达式短语中找到比较符号！");
        // The token's end moves only on characters other than spaces, so "a b  =" gives the unit
        // "a b".
        Take(extendsToken: next != ' ');
        hasContent = true;
        isInBrackets = next == '[' || (isInBrackets && next != ']');
    }

    void Take(bool extendsToken = true)
    {
        if (!HasToken)
            tokenStart = position;
        if (extendsToken)
            tokenEnd = position;
    }

    void FinishToken()
    {
        if (!HasToken || expecting == Expecting.Separator)
            return;
        if (tokenEnd < tokenStart)
            throw new FormatException($"VyrCondition: 表达式错误，表达式中部分元件缺失！功能序号：{(int)expecting}");
        var token = Encoding.UTF8.GetString(text, tokenStart, tokenEnd - tokenStart + 1);
        if (expecting == Expecting.LeftUnit)
            left = new(token);
        else if (expecting == Expecting.RightUnit)
            right = new(token);
        else if (!ConditionOperators.ByText.TryGetValue(token, out comparison))
            throw new FormatException($"VyrCondition: 表达式错误，无法转换比较符号{token}！");
        (tokenStart, tokenEnd, expecting) = (NoToken, NoToken, expecting + 1);
    }

    FormatException ErrorHere(string message) => new($"VyrCondition: {message}附近序号：{position}");
}
