/*
 * Checks the plan of draws made for a camera: what is culled, how parts are grouped into batches
 * and which sphere mesh is chosen. The tests place objects with Part, call Draw for the plan and
 * read its batches, so no pixels are compared. Moving parts come out as instance batches that hold
 * colour, matrix and surface per instance, static parts as static batches. Tests that index into
 * Instances rely on parts keeping the order in which they were made.
 */
namespace Engine.Tests.Rendering;

public sealed class RenderPlanTests : RenderTest
{
    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(40f, 0f, 10f, false)]   // far off to the right
    [InlineData(-40f, 0f, 10f, false)]  // far off to the left
    [InlineData(0f, 30f, 10f, false)]   // above the view
    [InlineData(0f, 0f, 600f, false)]   // past the far plane
    [InlineData(6.2f, 0f, 10f, true)]   // at the right edge, half in view
    public void Moving_parts_outside_the_view_are_culled(float x, float y, float z, bool seen)
    {
        Part(PrimitiveType.Box, new Vector3(x, y, z));
        Assert.Equal(seen ? 1 : 0, Instances(Draw()));
    }

    [Fact]
    public void Parts_of_one_mesh_share_a_draw_whatever_their_material_objects()
    {
        // Part 10 is the one checked below: its x is 10 - 10 = 0 and its red is 10 / 20 = 0.5.
        for (int i = 0; i < 20; i++) Part(PrimitiveType.Box, new Vector3(i - 10, 0, 20), new Color(i / 20f, 0.5f, 0.2f));
        Part(PrimitiveType.Cylinder, new Vector3(0, 2, 20));

        RenderPlan plan = Draw();

        // One draw for the 20 boxes in spite of their 20 colours, and one for the cylinder's mesh.
        Assert.Equal(2, plan.DrawCalls);
        InstanceBatch boxes = Assert.Single(plan.InstanceBatches, b => b.Mesh == PrimitiveMesh.Get(PrimitiveType.Box));
        Assert.Equal(20, boxes.Count);
        // Each instance keeps its own colour and its world matrix.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.2f, 1f), boxes.Instances[10].Color);
        Assert.Equal(new Vector3(0, 0, 20), boxes.Instances[10].Model.Translation);
    }

    [Fact]
    public void Render_state_splits_batches_and_the_surface_travels_per_instance()
    {
        var texture = new Texture2D(2, 2, "checks");
        GameObject textured = Part(PrimitiveType.Box, new Vector3(-2, 0, 10));
        textured.GetComponent<MeshRenderer>()!.Material!.Texture = texture;
        // An alpha of 0.5 makes this part transparent, which keeps it out of the opaque batches.
        Part(PrimitiveType.Box, new Vector3(0, 0, 10), new Color(1f, 1f, 1f, 0.5f));
        Material glowing = Part(PrimitiveType.Box, new Vector3(2, 0, 10)).GetComponent<MeshRenderer>()!.Material!;
        glowing.Emission = new Color(0.2f, 0.4f, 0.6f);
        glowing.Smoothness = 0.7f;
        Part(PrimitiveType.Box, new Vector3(4, 0, 10)).GetComponent<MeshRenderer>()!.Material!.Unlit = true;

        RenderPlan plan = Draw();

        // Four boxes make three draws: texture and transparency split a batch, while the glowing
        // and the unlit box share the third.
        Assert.Equal(3, plan.DrawCalls);
        Assert.Single(plan.InstanceBatches, b => b.Texture == texture);
        Assert.Single(plan.InstanceBatches, b => b.Transparent);
        InstanceBatch plain = Assert.Single(plan.InstanceBatches, b => b.Texture is null && !b.Transparent);
        // Surface packs the emission into X, Y and Z and the smoothness into W; an unlit part
        // carries a marker in W instead.
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 0.7f), plain.Instances[0].Surface);
        Assert.Equal(InstanceData.UnlitMarker, plain.Instances[1].Surface.W);
    }

    /// <summary>
    /// What counts is the diameter against the distance: 0.05 / 5 = 0.01 gives level 3, 0.16 / 8 =
    /// 0.02 level 2, 0.34 / 15 = 0.023 level 1 and 0.34 / 5 = 0.068 level 0, the finest. In the
    /// last row the eye is 0.3 m from the centre of a ball of 0.5 m radius, which must still be
    /// drawn in full detail.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 5f, 3)]     // an eye a few metres off: six pixels across
    [InlineData(0.16f, 8f, 2)]     // a hand at a few metres
    [InlineData(0.34f, 15f, 1)]    // a head across the street
    [InlineData(0.34f, 5f, 0)]     // a head close by
    [InlineData(1f, 3f, 0)]        // a ball filling much of the view
    [InlineData(1f, 0.3f, 0)]      // the eye inside the ball
    public void Spheres_get_the_coarsest_detail_their_size_on_screen_allows(float diameter, float distance, int level)
    {
        Part(PrimitiveType.Sphere, new Vector3(0, 0, distance), size: diameter);
        Mesh drawn = Assert.Single(Draw().InstanceBatches).Mesh;

        MeshLod lod = PrimitiveMesh.Get(PrimitiveType.Sphere).Lod!;
        Assert.Same(lod[level], drawn);
    }

    [Fact]
    public void Levels_of_detail_get_coarser_with_distance_and_cut_the_triangles_of_small_spheres()
    {
        int previous = int.MaxValue;
        // Each distance is half as far again as the one before: 14 rounds from 1 m to about 195 m.
        for (float distance = 1f; distance < 200f; distance *= 1.5f)
        {
            GameObject ball = Part(PrimitiveType.Sphere, new Vector3(0, 0, distance), size: 0.2f);
            // Triangles holds three entries for each triangle.
            int triangles = Draw().InstanceBatches[0].Mesh.Triangles.Length / 3;
            Assert.True(triangles <= previous, $"at {distance} m the sphere drew {triangles} triangles, more than nearer");
            previous = triangles;
            // Destroyed at once, so the next plan holds only the new ball and the first batch is
            // the right one.
            EngineObject.DestroyImmediate(ball);
        }
        Assert.True(previous <= 48, $"a far sphere still drew {previous} triangles");
    }

    [Fact]
    public void A_camera_draws_only_the_layers_of_its_culling_mask()
    {
        Part(PrimitiveType.Box, new Vector3(0, 0, 10)).Layer = 3;
        Part(PrimitiveType.Box, new Vector3(1, 0, 10));
        Part(PrimitiveType.Box, new Vector3(2, 0, 10), isStatic: true).Layer = 3;

        Camera.CullingMask = 1 << 3;
        RenderPlan plan = Draw();

        // X = 0 identifies the moving part on layer 3; the one the mask leaves out stands at x =
        // 1.
        Assert.Equal(0f, Assert.Single(plan.InstanceBatches).Instances[0].Model.Translation.X);
        Assert.Equal(3, Assert.Single(plan.StaticBatches).Layer);
        Assert.True(Camera.Draws(3));
        Assert.False(Camera.Draws(0));
    }

    [Fact]
    public void Disabled_and_destroyed_renderers_leave_the_plan()
    {
        GameObject a = Part(PrimitiveType.Box, new Vector3(0, 0, 10));
        GameObject b = Part(PrimitiveType.Box, new Vector3(1, 0, 10));
        a.GetComponent<MeshRenderer>()!.Enabled = false;
        EngineObject.DestroyImmediate(b);
        // Both boxes have the same mesh, so either one left behind would raise this to 1.
        Assert.Equal(0, Draw().DrawCalls);
    }
}
