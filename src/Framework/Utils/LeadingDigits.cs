using System.Numerics;

namespace TORVENFramework;

/// <summary>
/// The first five decimal digits and the decimal exponent of a positive number, found without
/// writing out all its digits. Past 128 bits they come from the base-10 logarithm, computed exactly
/// near a digit boundary.
/// </summary>
public readonly struct LeadingDigits
{
    /// <summary>The first five digits as a number from 10000 to 99999 (a shorter number is padded with zeros).</summary>
    public readonly int Lead;

    /// <summary>The number of digits less one: the power of ten of the leading digit.</summary>
    public readonly int Exponent;

    public LeadingDigits(int lead, int exponent)
    {
        Lead = lead;
        Exponent = exponent;
    }

    const int Count = 5;
    static readonly UInt128[] Powers = BuildPowers();

    /// <summary>The leading digits of <paramref name="n"/>, which must be positive.</summary>
    public static LeadingDigits Of(BigInteger n)
    {
        if (n.Sign <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(n), "the number must be positive");
        }
        if (n <= (BigInteger)UInt128.MaxValue)
        {
            return Of((UInt128)n);
        }
        double log = BigInteger.Log10(n);
        int exponent = (int)Math.Floor(log);
        double scaled = Math.Pow(10, log - exponent + (Count - 1));
        double lead = Math.Floor(scaled);
        // The logarithm's absolute error grows with its size; far from a boundary it cannot change the digits.
        double tolerance = scaled * (log + 10) * 1e-14;
        if (lead >= 10000 && lead <= 99999 && scaled - lead > tolerance && lead + 1 - scaled > tolerance)
        {
            return new LeadingDigits((int)lead, exponent);
        }
        return Exact(n, exponent);
    }

    /// <summary>The leading digits of <paramref name="n"/>, which must be positive.</summary>
    public static LeadingDigits Of(UInt128 n)
    {
        if (n == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(n), "the number must be positive");
        }
        int exponent = 0;
        while (exponent + 1 < Powers.Length && n >= Powers[exponent + 1])
        {
            exponent++;
        }
        UInt128 lead = exponent >= Count - 1 ? n / Powers[exponent - (Count - 1)] : n * Powers[Count - 1 - exponent];
        return new LeadingDigits((int)lead, exponent);
    }

    // The estimate may be one off either way next to a power of ten; the comparisons settle it.
    static LeadingDigits Exact(BigInteger n, int estimate)
    {
        int exponent = Math.Max(estimate, 0);
        BigInteger power = BigInteger.Pow(10, exponent);
        while (n < power)
        {
            exponent--;
            power /= 10;
        }
        while (n >= power * 10)
        {
            exponent++;
            power *= 10;
        }
        BigInteger lead = n * 10000 / power;
        return new LeadingDigits((int)lead, exponent);
    }

    static UInt128[] BuildPowers()
    {
        var powers = new List<UInt128> { 1 };
        UInt128 max = UInt128.MaxValue / 10;
        while (powers[^1] <= max)
        {
            powers.Add(powers[^1] * 10);
        }
        return powers.ToArray();
    }
}
