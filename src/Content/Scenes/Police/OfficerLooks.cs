/*
 * Supplies the officers' appearances as CharacterLook values: one is read through from
 * CharacterLooks at each access, the others are built once when the type initialises.
 */
using Engine;

namespace Content;

/// <summary>The three officers of the roster on the humanoid rig: the patrol officer, the sergeant in white, the detective in a brown jacket.</summary>
internal static class OfficerLooks
{
    /// <summary>
    /// Must stay above the looks that use it: static fields initialise in textual order, so below
    /// them it would still hold its default value when read.
    /// </summary>
    static readonly Color Black = new(0.06f, 0.06f, 0.07f);

    public static CharacterLook Reyes => CharacterLooks.Officer;

    public static readonly CharacterLook Cole = new("Sergeant",
        Skin: new Color(0.55f, 0.38f, 0.26f), Hair: new Color(0.08f, 0.06f, 0.05f),
        Shirt: new Color(0.90f, 0.91f, 0.94f), Sleeves: new Color(0.90f, 0.91f, 0.94f), Trousers: CityPalette.PoliceNavy,
        Shoes: Black, Belt: Black, Headwear: CharacterHeadwear.Cap, HeadwearColor: new Color(0.05f, 0.07f, 0.15f),
        Accent: new Color(0.98f, 0.82f, 0.30f), Badge: true);

    /// <summary>
    /// Headwear is Hair here, so HeadwearColor repeats the Hair colour (0.55, 0.30, 0.12); change
    /// both together.
    /// </summary>
    public static readonly CharacterLook Hart = new("Detective",
        Skin: new Color(0.93f, 0.76f, 0.62f), Hair: new Color(0.55f, 0.30f, 0.12f),
        Shirt: new Color(0.62f, 0.50f, 0.34f), Sleeves: new Color(0.62f, 0.50f, 0.34f), Trousers: new Color(0.22f, 0.22f, 0.25f),
        Shoes: new Color(0.25f, 0.16f, 0.10f), Belt: Black, Headwear: CharacterHeadwear.Hair, HeadwearColor: new Color(0.55f, 0.30f, 0.12f),
        Accent: new Color(0.85f, 0.85f, 0.88f), Badge: true);
}
