using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Copies raylib's input state into the engine's frame: held keys and buttons, pointer, wheel, text, window events.</summary>
internal sealed class RaylibInputReader
{
    static readonly Raylib_cs.MouseButton[] Buttons = [Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle];

    public void Read(InputFrame frame)
    {
        KeyboardKey[] map = KeyMap.ToRaylib;
        for (int k = 1; k < map.Length; k++)
            frame.SetKey((Key)k, map[k] != KeyboardKey.Null && Raylib.IsKeyDown(map[k]));
        for (int b = 0; b < Buttons.Length; b++)
            frame.SetMouseButton(b, Raylib.IsMouseButtonDown(Buttons[b]));

        // raylib counts from the top left; the engine from the bottom left.
        Vector2 mouse = Raylib.GetMousePosition();
        frame.MousePosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        frame.MouseScroll += Raylib.GetMouseWheelMoveV();
        frame.HasMouse = true;

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000)
            {
                frame.AddText((char)c);
                continue;
            }
            c -= 0x10000;
            frame.AddText((char)(0xD800 + (c >> 10)));
            frame.AddText((char)(0xDC00 + (c & 0x3FF)));
        }

        if (Application.TouchMode) EmulateTouch(frame, frame.MousePosition, frame.IsMouseButtonHeld(MouseButton.Left));

        frame.Focused = Raylib.IsWindowFocused();
        frame.Minimized = Raylib.IsWindowMinimized();
        if (Raylib.WindowShouldClose()) frame.CloseRequested = true;
    }

    /// <summary>In touch mode the left mouse button is finger 0, so the on-screen controls work with a mouse.</summary>
    static void EmulateTouch(InputFrame frame, Vector2 position, bool down)
    {
        if (down) frame.SetFinger(0, position);
        else frame.LiftFinger(0);
    }
}
