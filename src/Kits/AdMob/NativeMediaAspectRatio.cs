/*
 * Lists the media shapes NativeAdOptions can request, with Unknown as its default.
 */
namespace Kits.AdMob;

public enum NativeMediaAspectRatio
{
    Unknown = 0,
    Any = 1,
    Landscape = 2,
    Portrait = 3,
    Square = 4,
}
