using System.Numerics;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Bench;

/// <summary>
/// Cost of the number texts the screens redraw: price, profit and level texts of levels 1 to 10^6
/// in each notation, and the price computation apart. "all digits" is the cost of writing every
/// digit, as the texts once did.
/// </summary>
public static class NumberTextBench
{
    static readonly int[] Levels = [1, 10, 100, 335, 1_000, 10_000, 100_000, 1_000_000];

    public static int Run(string[] args)
    {
        NumberNotation previous = StringUtils.Notation;
        try
        {
            Console.WriteLine($"{"level",9} {"digits",8} {"price µs",10} {"suffix µs",10} {"sci µs",10} {"eng µs",10} {"all digits µs",14}  text");
            foreach (int level in Levels)
            {
                BigInteger price = Formutils.GetDamageLvlUpCost(level);
                int digits = (int)Math.Floor(BigInteger.Log10(price)) + 1;
                double priceMicros = Measure(() => Formutils.GetDamageLvlUpCost(level));
                StringUtils.Notation = NumberNotation.Suffixes;
                string text = StringUtils.GetNumStr(price);
                double suffix = Measure(() => StringUtils.GetNumStr(price));
                StringUtils.Notation = NumberNotation.Scientific;
                double sci = Measure(() => StringUtils.GetNumStr(price));
                StringUtils.Notation = NumberNotation.Engineering;
                double eng = Measure(() => StringUtils.GetNumStr(price));
                double all = Measure(() => price.ToString(System.Globalization.CultureInfo.InvariantCulture), 3);
                Console.WriteLine($"{level,9} {digits,8} {priceMicros,10:F2} {suffix,10:F2} {sci,10:F2} {eng,10:F2} {all,14:F2}  {text}");
            }
        }
        finally
        {
            StringUtils.Notation = previous;
        }
        return 0;
    }

    // Calls the step until a quarter of a second has passed (at least minCalls times) and returns the mean in µs.
    static double Measure(Func<object> step, int minCalls = 20)
    {
        step();
        int calls = 0;
        var watch = Stopwatch.StartNew();
        while (calls < minCalls || watch.ElapsedMilliseconds < 250)
        {
            step();
            calls++;
        }
        return watch.Elapsed.TotalMicroseconds / calls;
    }
}
