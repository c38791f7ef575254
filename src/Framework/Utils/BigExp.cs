using System.Numerics;

namespace TORVENFramework;

/// <summary>
/// a × e^y as a big integer for exponents far beyond what a float or a double can hold, computed in
/// log-2 space: about 15 significant digits, the rest of the digits follow from the binary scale.
/// </summary>
public static class BigExp
{
    // Below this power of two a double holds the value itself.
    const double DirectLimitLog2 = 1000;

    /// <summary>a × e^y truncated toward zero; throws for NaN, infinite a, y = +∞ or a result past 2^(2^31).</summary>
    public static BigInteger Times(double a, double y)
    {
        if (double.IsNaN(a) || double.IsNaN(y) || double.IsInfinity(a) || double.IsPositiveInfinity(y))
        {
            throw new ArgumentException($"no finite value for {a} × e^{y}");
        }
        if (a == 0 || double.IsNegativeInfinity(y))
        {
            return BigInteger.Zero;
        }
        double lnValue = y + Math.Log(Math.Abs(a));
        double log2 = lnValue / Math.Log(2);
        BigInteger magnitude;
        if (log2 < DirectLimitLog2)
        {
            magnitude = new BigInteger(Math.Exp(lnValue));
        }
        else
        {
            if (log2 >= int.MaxValue)
            {
                throw new OverflowException($"{a} × e^{y} has more than 2^31 bits");
            }
            double whole = Math.Floor(log2);
            double mantissa = Math.Pow(2, 52 + (log2 - whole));
            magnitude = new BigInteger(mantissa) << (int)(whole - 52);
        }
        return a < 0 ? -magnitude : magnitude;
    }
}
