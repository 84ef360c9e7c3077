namespace Tumblewick.Engine.Input;

/// <summary>The keyboard. The host sends keys at any time, and they show for the next frame.</summary>
public static class Keys
{
    /// <summary>The name of the back key.</summary>
    public const string Back = "Escape";

    private static List<string> sent = [];
    private static List<string> pressed = [];
    private static string sentText = "";

    public static bool BackPressed => Pressed(Back);

    /// <summary>The characters typed for this frame.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>Whether the key of that name ("Escape", "Backspace", "Return", "R") went down in this frame.</summary>
    public static bool Pressed(string key) => pressed.Contains(key);

    /// <summary>Like <see cref="Pressed"/>, but whoever asks later in the frame no longer sees the press.</summary>
    public static bool Take(string key) => pressed.Remove(key);

    public static void Send(string key) => sent.Add(key);

    public static void SendText(string text) => sentText += text;

    internal static void Reset() => (sent, pressed, sentText, Typed) = ([], [], "", "");

    internal static void BeginFrame()
    {
        (pressed, sent, Typed, sentText) = (sent, pressed, sentText, "");
        sent.Clear();
    }
}
