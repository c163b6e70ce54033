/*
 * Checks how parts marked static are merged into world-space meshes, chunk by chunk, while other
 * parts stay instanced. Each test places boxes, calls Draw and reads the static batches of the
 * plan. The tests cover what is baked into a mesh, which chunks are drawn and in what order, when
 * a merge is reused or made again, and the limit on vertices.
 */
namespace Engine.Tests.Rendering;

public sealed class StaticBatchTests : RenderTest
{
    [Fact]
    public void Static_parts_of_any_colour_merge_into_one_batch_per_chunk_with_their_colours_baked_in()
    {
        // Fills a grid of x 0 to 5 and y 0 to 4 at one depth. Red rises from 0 to 29/30, so the
        // first and last vertices can be told apart by colour.
        for (int i = 0; i < 30; i++) Part(PrimitiveType.Box, new Vector3(i % 6, i / 6, 20), new Color(i / 30f, 0.2f, 0.9f), isStatic: true);
        Part(PrimitiveType.Box, new Vector3(0, 0, 10)); // moving: not merged

        RenderPlan plan = Draw();

        StaticBatch batch = Assert.Single(plan.StaticBatches);
        Assert.Equal(30, batch.Parts);
        Assert.Equal(30 * 24, batch.Mesh.Vertices.Length);
        Assert.Equal(1, Instances(plan));
        // One static batch and one instanced batch make two draw calls; 30 merged parts and one
        // moving part make 31.
        Assert.Equal(2, plan.DrawCalls);
        Assert.Equal(31, plan.Parts);
        // The first box's corner in world space, its colour and surface in its vertices.
        Assert.Equal(new Vector3(0.5f, -0.5f, 20.5f), batch.Mesh.Vertices[0]);
        Assert.Equal(new Color(0f, 0.2f, 0.9f), batch.Mesh.Colors![0]);
        Assert.Equal(new Color(29 / 30f, 0.2f, 0.9f), batch.Mesh.Colors![^1]);
        Assert.Equal(new Vector4(0f, 0f, 0f, 0.2f), batch.Surface[0]);
    }

    [Fact]
    public void Chunks_in_view_are_drawn_nearest_first_and_those_out_of_view_are_not()
    {
        Part(PrimitiveType.Box, new Vector3(0, 0, 200), isStatic: true);
        Part(PrimitiveType.Box, new Vector3(0, 0, 20), isStatic: true);
        Part(PrimitiveType.Box, new Vector3(10, 0, 100), isStatic: true);
        Part(PrimitiveType.Box, new Vector3(0, 0, -100), isStatic: true);
        // At depth 20 the view reaches at most about 20 units sideways (20 * tan 30° * 16 / 9), so
        // x = 400 is well outside it.
        Part(PrimitiveType.Box, new Vector3(400, 0, 20), isStatic: true);

        RenderPlan plan = Draw();

        // All five boxes have a chunk of their own, including the two that are not drawn; culling
        // happens when planning, not when merging.
        Assert.Equal(5, Host.World.Rendering.StaticBatches.Chunks.Count);
        // A unit box starts half a unit before its centre, so 19.5 + 0.5 gives back the 20 it was
        // placed at. Rounding takes off float error.
        Assert.Equal([20f, 100f, 200f], plan.StaticBatches.Select(b => MathF.Round(b.Mesh.BoundsMin.Z + 0.5f)));
    }

    [Fact]
    public void Moving_a_static_part_changing_its_material_or_disabling_it_merges_its_chunk_again()
    {
        GameObject a = Part(PrimitiveType.Box, new Vector3(0, 0, 20), Color.White, isStatic: true);
        Part(PrimitiveType.Box, new Vector3(2, 0, 20), Color.White, isStatic: true);
        StaticBatch first = Assert.Single(Draw().StaticBatches);
        Assert.Same(first, Assert.Single(Draw().StaticBatches)); // nothing changed: the same merge

        a.Transform.Position = new Vector3(0, 3, 20);
        StaticBatch moved = Assert.Single(Draw().StaticBatches);
        Assert.NotSame(first, moved);
        // The box's centre is at y = 3 and its half height is 0.5, which gives 3.5. The neighbour
        // at y = 0 does not reach as high.
        Assert.Equal(3.5f, moved.Mesh.BoundsMax.Y, 0.001f);

        a.GetComponent<MeshRenderer>()!.Material!.Color = Color.Red;
        Assert.Contains(Color.Red, Assert.Single(Draw().StaticBatches).Mesh.Colors!);

        a.SetActive(false);
        Assert.Equal(1, Assert.Single(Draw().StaticBatches).Parts);

        a.SetActive(true);
        // The part is active again but no longer static, so it must leave the merge and come back
        // as one instance.
        a.IsStatic = false;
        RenderPlan plan = Draw();
        Assert.Equal(1, Assert.Single(plan.StaticBatches).Parts);
        Assert.Equal(1, Instances(plan));
    }

    [Fact]
    public void Big_merges_split_to_stay_within_16_bit_indices()
    {
        // 24 vertices a box: 3,000 boxes are 72,000 vertices in one chunk.
        for (int i = 0; i < 3000; i++) Part(PrimitiveType.Box, new Vector3(i % 30 * 0.3f, i / 30 * 0.1f, 20), isStatic: true);

        RenderPlan plan = Draw();

        // One batch holds at most 65,536 / 24 = 2,730 whole boxes, so 3,000 need two.
        Assert.Equal(2, plan.StaticBatches.Count);
        // Indices start at 0, so 65,536 vertices use 0 to 65,535 and still fit in a ushort.
        Assert.All(plan.StaticBatches, b => Assert.True(b.Mesh.Vertices.Length <= ushort.MaxValue + 1));
        Assert.Equal(3000, plan.StaticBatches[0].Parts + plan.StaticBatches[1].Parts);
    }

    [Fact]
    public void A_mirrored_static_part_keeps_its_faces_outwards()
    {
        GameObject box = Part(PrimitiveType.Box, new Vector3(0, 0, 20), isStatic: true);
        // A negative scale on one axis reverses the winding of the triangles. Moving the vertices
        // alone would leave the faces pointing inwards.
        box.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        StaticBatch batch = Assert.Single(Draw().StaticBatches);

        Vector3[] v = batch.Mesh.Vertices;
        int[] t = batch.Mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product follows the index order, so it tests the winding apart from the
            // stored normals, which are checked below.
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // From the box's centre to the middle of a triangle is always outwards, because a box
            // is convex.
            Vector3 outwards = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f - new Vector3(0, 0, 20);
            Assert.True(Vector3.Dot(face, outwards) > 0f, $"triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(batch.Mesh.Normals[t[i]], outwards) > 0f, $"the normal of triangle {i / 3} points inwards");
        }
    }
}
