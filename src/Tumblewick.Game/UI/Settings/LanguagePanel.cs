namespace Tumblewick.Game.UI;

/// <summary>The list of languages.</summary>
public sealed class LanguagePanel : Panel
{
    /// <summary>Has one child for each of <see cref="Languages.All"/>, in that order.</summary>
    public required SceneObject holder;
    public Color defC = Color.Hex(0x878787);
    public Color pickC = Color.Hex(0xff7932);

    private Text[] texts = [];

    public static LanguagePanel Instance { get; private set; } = null!;

    public override void PostInit()
    {
        Instance = this;
        Languages.Restore();
        texts = [.. holder.Children.Select(entry => entry.GetBelow<Text>()!)];
        for (var i = 0; i < texts.Length; i++)
            texts[i].Value = Languages.All[i].Name;
    }

    public void SetUp()
    {
        UpdateSelected();
        Show();
    }

    public void Select(string key)
    {
        Languages.Choose(key);
        UpdateSelected();
    }

    public void UpdateSelected()
    {
        foreach (var text in texts)
            text.Color = defC;
        texts[Languages.CurrentIndex].Color = pickC;
    }
}
