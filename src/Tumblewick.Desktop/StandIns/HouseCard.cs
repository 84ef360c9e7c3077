namespace Tumblewick.Desktop.StandIns;

/// <summary>A full-screen ad that shows its posters in turn. It moves in real time, as the game's clock stands while it is up.</summary>
public sealed class HouseCard : Component
{
    private const float FadeSeconds = 0.15f;
    private const float PopSeconds = 0.4f;
    private const float RayDegreesPerSecond = 14;

    public required SceneObject posters;
    public required SceneObject rays;
    public Image? progressBar;

    private double openedAt;
    private int shown = -1;

    public float SecondsOpen => (float)(Clock.RealTime - openedAt);

    public void Open()
    {
        openedAt = Clock.RealTime;
        shown = (shown + 1) % posters.Children.Count;
        for (var i = 0; i < posters.Children.Count; i++) posters.Children[i].SetActive(i == shown);
        ShowProgress(0);
        Object.Show();
        OnUpdate();
    }

    public void ShowProgress(float share) => progressBar?.Fill = share;

    protected override void OnUpdate()
    {
        Object.Opacity = Ease.Out.At(SecondsOpen / FadeSeconds);
        posters.LocalScale = new Vector2(float.Lerp(0.7f, 1, Ease.OutBack.At(SecondsOpen / PopSeconds)));
        rays.LocalRotation = SecondsOpen * RayDegreesPerSecond;
    }
}
