namespace Tumblewick.Engine.Drawing;

/// <summary>Looks at the world from its object's position. Without one, the world is seen as the screen is.</summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; private set; }

    /// <summary>The part of the world that is on screen.</summary>
    public static Rect View => Main ? Rect.Around(Main.Object.Position, Screen.Size * Main.Size / (Screen.Size.Y / 2)) : Screen.Area;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Screen.Size.Y / 2;

    public Color Background { get; set; } = Color.Black;

    internal static Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-View.Center) * Matrix3x2.CreateScale(Screen.Size.Y / View.Size.Y);

    public static Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public static Vector2 ScreenToWorld(Vector2 screen) => View.Center + (screen * View.Size.Y / Screen.Size.Y);

    protected override void OnEnabled() => Main = this;

    protected override void OnDisabled()
    {
        if (Main == this)
            Main = null;
    }
}
