namespace IdleRange.App;

public static class Program
{
    public static int Main(string[] args)
    {
        IdleRange.Engine.Log.Info("IdleRange");
        return 0;
    }
}
