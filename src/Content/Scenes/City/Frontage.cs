using System.Numerics;
using Engine;

namespace Content;

/// <summary>Rows of buildings along the sides of a block, fronts to the street, backs to the block's yard.</summary>
internal static class Frontage
{
    /// <summary>One building of a row, <see cref="Width"/> along the street and <see cref="Depth"/> back from it; a zero height leaves a gap.</summary>
    public readonly record struct Plot(float Width, float Depth, float Height, Color Wall, bool Shop = false, Color? Awning = null, string Name = "Building")
    {
        public static Plot Gap(float width) => new(width, 0f, 0f, default);
    }

    /// <summary>
    /// Builds <paramref name="plots"/> side by side along <paramref name="side"/> of the block,
    /// starting <paramref name="start"/> metres from the block's middle (west to east along the
    /// north and south sides, south to north along the east and west sides).
    /// </summary>
    public static void Row(Transform block, BlockSide side, float start, params ReadOnlySpan<Plot> plots)
    {
        float along = start;
        foreach (Plot plot in plots)
        {
            if (plot.Height > 0f)
            {
                float middle = along + plot.Width * 0.5f, inward = CityGrid.LotHalf - plot.Depth * 0.5f;
                (Vector3 foot, float yaw) = side switch
                {
                    BlockSide.North => (new Vector3(middle, 0f, inward), 180f),
                    BlockSide.South => (new Vector3(middle, 0f, -inward), 0f),
                    BlockSide.East => (new Vector3(inward, 0f, middle), -90f),
                    _ => (new Vector3(-inward, 0f, middle), 90f),
                };
                Buildings.Build(block, plot.Name, foot, new Vector3(plot.Width, plot.Height, plot.Depth), plot.Wall, yaw, plot.Shop, plot.Awning);
            }
            along += plot.Width;
        }
    }
}
