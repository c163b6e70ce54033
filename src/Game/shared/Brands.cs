namespace TamberGames.Shared;

/// <summary>The publisher brand; its lower-cased name names the brand logo resource.</summary>
public enum Brands
{
    Quenfield = 0,
    Marrowby = 1,
    Tolvane = 2,
    Ostrel = 3,
    Pellidor = 4,
    Harrowin = 5,
    Dovrick = 6,
    Silbrook = 7,
    Corbelin = 8,
    Venmora = 9,
    Lashby = 10,
    Trindle = 11,
    Abernel = 12,
}
