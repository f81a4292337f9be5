/*
 * Evaluates by recursive descent: Sum calls Product, Product calls Factor, and Factor calls Sum
 * again for brackets. Each takes what it reads off the front of m_rest, so the order of calls is
 * the precedence: "2 + 3 * 4" adds 2 and 12. A mistake becomes NaN, which carries through to the
 * final test.
 */
using System.Globalization;

namespace Quenmark.Platform;

/// <summary>Works out numbers written as sums, such as "$radius * 2 + 0.5" once the parameter is filled in.</summary>
internal ref struct Arithmetic(ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> m_rest = text;

    public static bool TryEvaluate(string text, out double value)
    {
        // Handles plain numbers first, including forms such as "1e-4" that Factor cannot read.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return !double.IsNaN(value);

        var reader = new Arithmetic(text);
        value = reader.Sum();
        // Text left over, as in "2 3", or a division by zero makes the whole fail.
        return reader.m_rest.IsWhiteSpace() && double.IsFinite(value);
    }

    private double Sum()
    {
        double value = Product();
        // Looping keeps the order left to right: "10 - 4 - 3" gives 6, then 3.
        while (Take("+-") is { } sign)
            value += sign == '+' ? Product() : -Product();

        return value;
    }

    private double Product()
    {
        double value = Factor();
        while (Take("*/") is { } sign)
            value = sign == '*' ? value * Factor() : value / Factor();

        return value;
    }

    private double Factor()
    {
        switch (Take("-("))
        {
            case '-':
                return -Factor();
            case '(':
                double inner = Sum();
                return Take(")") == null ? double.NaN : inner;
        }

        // A length of zero, or a run such as "1.2.3", does not parse and gives NaN.
        int length = m_rest.IndexOfAnyExcept("0123456789.") is var end and >= 0 ? end : m_rest.Length;
        bool isNumber = double.TryParse(m_rest[..length], CultureInfo.InvariantCulture, out double value);
        m_rest = m_rest[length..];
        return isNumber ? value : double.NaN;
    }

    private char? Take(string signs)
    {
        // Blanks go even when no sign matches, so Factor finds its number at the very front.
        m_rest = m_rest.TrimStart();
        if (m_rest.IsEmpty || !signs.Contains(m_rest[0]))
            return null;

        char sign = m_rest[0];
        m_rest = m_rest[1..];
        return sign;
    }
}
