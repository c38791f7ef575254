using IdleRange.Balance.Cli;

namespace IdleRange.Balance;

/// <summary>The balance lab: plays player profiles on the real game, headless and faster than real time, and reports.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return Commands.Run(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"balance: {e.Message}");
            Console.Error.WriteLine(Commands.Usage);
            return 2;
        }
    }
}
