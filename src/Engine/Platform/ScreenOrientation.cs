/*
 * Names the orientations; Screen.Orientation returns only Portrait or LandscapeLeft.
 */
namespace Engine;

public enum ScreenOrientation { Portrait, LandscapeLeft, LandscapeRight, PortraitUpsideDown, AutoRotation }
