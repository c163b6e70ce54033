/*
 * Checks that a second camera with a target texture plans just the layers in its mask, and that a
 * UI image can show that texture. The camera from the base class stays the main one throughout.
 */
namespace Engine.Tests.Rendering;

public sealed class RenderTextureTests : RenderTest
{
    [Fact]
    public void A_minimap_camera_draws_its_own_layers_into_a_texture_a_raw_image_shows()
    {
        const int MapLayer = 8;
        var map = new RenderTexture(256, 128, "Minimap");
        Camera top = new GameObject("minimap camera").AddComponent<Camera>();
        top.TargetTexture = map;
        top.CullingMask = 1 << MapLayer;
        top.Depth = 10f; // deeper than the screen camera, yet not the main camera
        top.Transform.Position = new Vector3(0, 50, 0);
        top.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        // Layer 8 is the one bit set in the mask, so this box must be planned and the next one,
        // left on its default layer, must not.
        Part(PrimitiveType.Box, Vector3.Zero).Layer = MapLayer;
        Part(PrimitiveType.Box, new Vector3(0, 0, 10));
        RawImage shown = UiFactoryImage(map);

        Assert.Same(Camera, Camera.Main);
        Assert.Same(map, shown.Texture!.RenderTarget);
        // The aspect follows the target texture, 256 / 128 = 2, before any Draw has passed a
        // screen size.
        Assert.Equal(2f, top.Aspect);
        RenderPlan plan = Draw(top);
        // Z = 0 tells the box at the origin from the one at 10.
        Assert.Equal(0f, Assert.Single(plan.InstanceBatches).Instances[0].Model.Translation.Z);
        Assert.Equal(Color.Clear, map.Texture.GetPixel(3, 3)); // headless nothing is drawn
    }

    static RawImage UiFactoryImage(RenderTexture target)
    {
        RawImage image = new GameObject("map view", ui: true).AddComponent<RawImage>();
        image.Texture = target.Texture;
        return image;
    }
}
