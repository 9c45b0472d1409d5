using System.Numerics;

namespace Campfire.Engine;

/// <summary>The current app's input, for components.</summary>
public static class Input
{
    private static InputState State => App.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>The characters typed since the previous frame.</summary>
    public static string TypedText => State.TypedText;

    public static float GetAxis(string name) => State.GetAxis(name);

    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    /// <summary>The mouse position in screen pixels (bottom-left origin); zero before the mouse was seen.</summary>
    public static Vector2 MousePosition => State.Pointers.Get(PointerInput.MouseId)?.Position ?? Vector2.Zero;

    public static PointerState? GetPointer(int pointerId) => State.Pointers.Get(pointerId);
}
