/*
 * Holds the fixed colour and headwear choices that Characters passes to CharacterBody.Dress. Equal
 * colours within a look end up as one material, and sleeves equal to the skin give bare forearms.
 * Characters.PasserBy wraps any number onto the PassersBy array by its length, so 4 picks the
 * first of the four looks and -1 the last; entries can be added freely, but the array must not be
 * empty.
 */
using Engine;

namespace Content;

/// <summary>The looks of the game's people: the officer in uniform, passers-by in everyday clothes, gunmen in dark clothes.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so this and Gold must stay above the looks
    /// that use them; below, the looks would copy a default colour.
    /// </summary>
    static readonly Color Black = new(0.06f, 0.06f, 0.07f);
    static readonly Color Gold = new(0.95f, 0.76f, 0.26f);

    /// <summary>
    /// Trousers and cap share one navy, hence one material, with the gloss of the trousers, which
    /// are painted first. Accent colours both the badge and the band on the cap.
    /// </summary>
    public static readonly CharacterLook Officer = new("Officer",
        Skin: new Color(0.87f, 0.68f, 0.52f), Hair: new Color(0.20f, 0.13f, 0.08f),
        Shirt: new Color(0.52f, 0.68f, 0.90f), Sleeves: new Color(0.52f, 0.68f, 0.90f), Trousers: CityPalette.PoliceNavy,
        Shoes: Black, Belt: Black, Headwear: CharacterHeadwear.Cap, HeadwearColor: CityPalette.PoliceNavy, Accent: Gold, Badge: true);

    /// <summary>Everyday clothes; the sleeves of a short-sleeved shirt are the skin.</summary>
    public static readonly CharacterLook[] PassersBy =
    [
        new("Red Shirt", new Color(0.80f, 0.60f, 0.45f), new Color(0.10f, 0.08f, 0.06f), new Color(0.78f, 0.28f, 0.24f),
            new Color(0.80f, 0.60f, 0.45f), new Color(0.24f, 0.31f, 0.46f), new Color(0.35f, 0.22f, 0.14f), new Color(0.25f, 0.17f, 0.10f),
            CharacterHeadwear.Hair, new Color(0.10f, 0.08f, 0.06f), Color.White),
        new("Green Jacket", new Color(0.55f, 0.38f, 0.26f), new Color(0.05f, 0.04f, 0.04f), new Color(0.30f, 0.46f, 0.30f),
            new Color(0.30f, 0.46f, 0.30f), new Color(0.62f, 0.56f, 0.44f), new Color(0.90f, 0.90f, 0.88f), new Color(0.30f, 0.22f, 0.14f),
            CharacterHeadwear.Hair, new Color(0.05f, 0.04f, 0.04f), Color.White),
        new("Yellow Top", new Color(0.93f, 0.76f, 0.62f), new Color(0.62f, 0.36f, 0.14f), new Color(0.92f, 0.78f, 0.30f),
            new Color(0.93f, 0.76f, 0.62f), new Color(0.18f, 0.18f, 0.22f), new Color(0.70f, 0.20f, 0.22f), new Color(0.18f, 0.18f, 0.22f),
            CharacterHeadwear.Hair, new Color(0.62f, 0.36f, 0.14f), Color.White),
        new("Grey Coat", new Color(0.72f, 0.52f, 0.38f), new Color(0.40f, 0.40f, 0.42f), new Color(0.52f, 0.52f, 0.56f),
            new Color(0.52f, 0.52f, 0.56f), new Color(0.22f, 0.24f, 0.30f), Black, Black,
            CharacterHeadwear.Cap, new Color(0.55f, 0.18f, 0.16f), Color.White),
    ];

    /// <summary>
    /// Badge is left at its default of false, and a beanie brings neither hair nor a cap band, so
    /// on this look a change to Hair or Accent does not show.
    /// </summary>
    public static readonly CharacterLook Gunman = new("Gunman",
        Skin: new Color(0.76f, 0.56f, 0.42f), Hair: new Color(0.06f, 0.05f, 0.05f),
        Shirt: new Color(0.16f, 0.17f, 0.19f), Sleeves: new Color(0.16f, 0.17f, 0.19f), Trousers: new Color(0.10f, 0.10f, 0.12f),
        Shoes: Black, Belt: Black, Headwear: CharacterHeadwear.Beanie, HeadwearColor: new Color(0.08f, 0.08f, 0.09f),
        Accent: new Color(0.35f, 0.36f, 0.38f));
}
