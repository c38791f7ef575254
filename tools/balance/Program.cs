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
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            // A profile or balance file named on the command line that cannot be read.
            Console.Error.WriteLine($"balance: {(e is FileNotFoundException f && f.FileName != null ? $"no such file: {f.FileName}" : e.Message)}");
            return 2;
        }
    }
}
