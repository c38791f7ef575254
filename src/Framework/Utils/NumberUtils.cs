using System.Numerics;

namespace TORVENFramework;

/// <summary>Mixes big numbers with single-precision factors at four decimal places of precision.</summary>
public static class NumberUtils
{
    const int Scale = 10000;

    static readonly BigInteger MaxFloat = new(float.MaxValue);

    /// <summary>
    /// n × x, with x cut to four decimals in single precision and the product truncated toward zero:
    /// Mutifloat(n, 2) is exactly 2n, factors below 0.0001 give 0.
    /// </summary>
    public static BigInteger Mutifloat(BigInteger n, float x)
    {
        float scaled = x * Scale;
        if (float.IsInfinity(scaled))
        {
            throw new OverflowException("float too large!");
        }
        if (float.IsNaN(scaled))
        {
            throw new ArgumentException("factor is not a number", nameof(x));
        }
        return n * new BigInteger(scaled) / Scale;
    }

    /// <summary>d1 / d2 cut to four decimals; throws when the quotient does not fit a float or d2 is 0.</summary>
    public static float DivideToFloat(BigInteger d1, BigInteger d2)
    {
        BigInteger q = d1 * Scale / d2;
        if (BigInteger.Abs(q) >= MaxFloat)
        {
            throw new OverflowException("result float too large!");
        }
        return (float)q / Scale;
    }
}
