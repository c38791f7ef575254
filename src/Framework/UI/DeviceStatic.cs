using System.Numerics;

namespace TORVENFramework;

/// <summary>Shaped-screen (notch) handling; this platform has no shaped screen, so nothing moves.</summary>
public static class DeviceStatic
{
    public const string IPHONE = "iphone";
    public const string IPAD = "ipad";
    public const int IOS_SHAPED_SCREEN_DOWN_PIX = 100;
    public const int IOS_SHAPED_SCREEN_UP_PIX = 0;

    public static bool IsIOSShapedScreen() => false;

    /// <summary>Where the object would sit below a notch: the origin here.</summary>
    public static Vector3 GetIOSShapedScreenPos(GameObject obj) => Vector3.Zero;

    public static void HandlerIOSShapedScreen(GameObject obj)
    {
    }
}
