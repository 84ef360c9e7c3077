namespace Tumblewick.Game.Modes.Pin;

/// <summary>The spikes between the hero and the weight chest: its children, which sink when the chest is full.</summary>
public sealed class SpikeTrap2 : Component
{
    private static readonly Vector2 Sunk = new(0, -2);

    public void Clear()
    {
        foreach (var spike in Object.Children)
            spike.LocalPosition = default;
    }

    public void Deactive() => Run(DoDeactive());

    private Sequence DoDeactive()
    {
        SoundManager.Instance.PlaySFX(SFX.trap, 0.8f);
        while (Object.Children[0].LocalPosition.Y > Sunk.Y + 0.02f)
        {
            foreach (var spike in Object.Children)
                spike.LocalPosition = Vector2.Lerp(spike.LocalPosition, Sunk, 0.3f);
            yield return Wait.Frame;
        }
    }
}
