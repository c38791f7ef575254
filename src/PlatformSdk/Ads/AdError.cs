namespace IdleRange.PlatformSdk.Ads;

/// <summary>Why a load or a show failed, as the service reports it.</summary>
public sealed record AdError(string Code, string Message)
{
    public const string NoFill = "4001";
    public const string NotStarted = "2001";
    public const string BadPlacement = "2002";
    public const string NotReady = "3001";
    public const string ShowFailed = "3002";
    public const string Timeout = "4002";

    public override string ToString() => $"code={Code} msg={Message}";
}
