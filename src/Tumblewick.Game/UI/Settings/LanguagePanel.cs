namespace Tumblewick.Game.UI;

/// <summary>The list of languages.</summary>
public sealed class LanguagePanel : Panel
{
    /// <summary>Has one child for each of <see cref="Languages.All"/>, in that order.</summary>
    public required SceneObject holder;
    public Color defC = new(135 / 255f, 135 / 255f, 135 / 255f);
    public Color pickC = new(1, 121 / 255f, 50 / 255f);

    private Text[] texts = [];

    public static LanguagePanel Instance { get; private set; } = null!;

    public override void PostInit()
    {
        Instance = this;
        Languages.Restore();
        texts = [.. holder.Children.Select(entry => entry.Find<Text>()!)];
        for (var i = 0; i < texts.Length; i++) texts[i].Value = Languages.All[i].Name;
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
        foreach (var text in texts) text.Color = defC;
        texts[Languages.CurrentIndex].Color = pickC;
    }
}
