namespace Engine.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void Scripted_presses_and_clicks_are_released_without_a_backend_rewriting_the_input()
    {
        using var host = new HeadlessHost();
        InputScript.Parse("""
            0.5 key Space press
            1.0 mouse move 100 20
            1.0 mouse click left
            """).Attach(host.World);

        host.Run(0.55);
        Assert.True(Engine.Input.GetKey(Key.Space));
        host.Run(0.1);
        Assert.False(Engine.Input.GetKey(Key.Space));

        host.Run(0.4);
        Assert.True(Engine.Input.GetMouseButton(MouseButton.Left));
        // Scripts count pixels from the top left; the engine from the bottom left.
        Assert.Equal(new Vector2(100f, Screen.Height - 20f), Engine.Input.MousePosition);
        host.Run(0.15);
        Assert.False(Engine.Input.GetMouseButton(MouseButton.Left));
    }
}
