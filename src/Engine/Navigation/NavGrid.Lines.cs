using System.Numerics;

namespace Engine;

// Straight lines over the grid: a line is open when every cell it crosses is linked to the one
// before, so it follows floors up ramps and over steps and stops at walls and drops.
public sealed partial class NavGrid
{
    /// <summary>
    /// Follows the line from <paramref name="from"/> (in the node's cell) to <paramref name="to"/>
    /// cell by cell over the links; false where it leaves the walkable ground. A line through a
    /// cell corner needs the diagonal link (so both cells beside the corner are open).
    /// </summary>
    internal bool Trace(int node, Vector3 from, Vector3 to, out int reached)
    {
        reached = node;
        float fx = (from.X - Origin.X) / CellSize, fz = (from.Z - Origin.Y) / CellSize;
        float tx = (to.X - Origin.X) / CellSize, tz = (to.Z - Origin.Y) / CellSize;
        int column = _column[node];
        int i = column % Width, j = column / Width;
        int ti = (int)MathF.Floor(tx), tj = (int)MathF.Floor(tz);
        float dx = tx - fx, dz = tz - fz;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        int stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        float deltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = stepX > 0 ? (i + 1 - fx) * deltaX : stepX < 0 ? (fx - i) * deltaX : float.PositiveInfinity;
        float nextZ = stepZ > 0 ? (j + 1 - fz) * deltaZ : stepZ < 0 ? (fz - j) * deltaZ : float.PositiveInfinity;
        int guard = Math.Abs(ti - i) + Math.Abs(tj - j) + 2;
        while ((i != ti || j != tj) && guard-- > 0)
        {
            int direction;
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                direction = DiagonalOf(stepX > 0 ? 0 : 2, stepZ > 0 ? 1 : 3);
                i += stepX;
                j += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                direction = stepX > 0 ? 0 : 2;
                i += stepX;
                nextX += deltaX;
            }
            else
            {
                direction = stepZ > 0 ? 1 : 3;
                j += stepZ;
                nextZ += deltaZ;
            }
            int next = Link(node, direction);
            if (next == NoNode) return false;
            node = next;
            reached = node;
        }
        return i == ti && j == tj;
    }
}
