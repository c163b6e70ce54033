using Engine;

namespace Content;

/// <summary>What a person wears on the humanoid rig; parts of one colour share one material.</summary>
public sealed record CharacterLook(
    string Name, Color Skin, Color Hair, Color Shirt, Color Sleeves, Color Trousers, Color Shoes, Color Belt,
    CharacterHeadwear Headwear, Color HeadwearColor, Color Accent, bool Badge = false);

public enum CharacterHeadwear { Hair, Cap, Beanie }
