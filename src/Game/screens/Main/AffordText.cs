using System.Globalization;

namespace IdleRange.Game.Screens;

/// <summary>The time until a price is affordable at an income: "in 2m 10s"; nothing when it is already, or when nothing comes in.</summary>
public static class AffordText
{
    public static string Format(BigInteger price, BigInteger coins, BigInteger coinsPerMinute, Func<string, string> text)
    {
        if (coins >= price || coinsPerMinute <= 0)
        {
            return "";
        }
        BigInteger seconds = ((price - coins) * 60 + coinsPerMinute - 1) / coinsPerMinute;
        return string.Format(CultureInfo.InvariantCulture, text("TIME_IN"), DurationText.Format(seconds, text));
    }
}
