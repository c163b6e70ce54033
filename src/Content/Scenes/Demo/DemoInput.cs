/*
 * Checks for Escape every frame and quits when it goes down.
 */
using Engine;

namespace Content;

/// <summary>Escape leaves the demo.</summary>
public sealed class DemoInput : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
    }
}
