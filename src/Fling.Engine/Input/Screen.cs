namespace Fling.Engine.Input;

/// <summary>Size in pixels of the current engine's screen (the window, or what a test host sets).</summary>
public static class Screen
{
    public static int Width
    {
        get => Engine.RequireCurrent().Input.ScreenWidth;
        set => Engine.RequireCurrent().Input.ScreenWidth = value;
    }

    public static int Height
    {
        get => Engine.RequireCurrent().Input.ScreenHeight;
        set => Engine.RequireCurrent().Input.ScreenHeight = value;
    }
}
