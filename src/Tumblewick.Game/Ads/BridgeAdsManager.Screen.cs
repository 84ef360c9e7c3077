using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

// The kinds of display that a banner has to be fitted to.
public sealed partial class BridgeAdsManager
{
    public static bool IsIphonePlusDpi => IsEqual(Services.Device.Display.DotsPerInch, 401, 2);

    /// <summary>Pixels to a point of the banner.</summary>
    public static float IphoneScreenVal => IsIphonePlusDpi ? 2.58f : Services.Device.Display.DotsPerInch <= 326 ? 2 : 3;

    public static bool IsIpadScreen => IsEqual(Services.Device.Display.Pixels.X / Services.Device.Display.Pixels.Y, 4f / 3, 0.1f);

    /// <summary>A notch takes a part of the display.</summary>
    public static bool IsLiuHaiScreen
    {
        get
        {
            var (pixels, safe, _) = Services.Device.Display;
            var free = safe.Size - safe.Min;
            return !(IsEqual(free.X, pixels.X, 1) && IsEqual(free.Y, pixels.Y, 1));
        }
    }

    public static bool IsEqual(float val, float targetVal, float val1) => MathF.Abs(val - targetVal) <= val1;
}
