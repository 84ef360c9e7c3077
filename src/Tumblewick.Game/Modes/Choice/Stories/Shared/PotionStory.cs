namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A story of two potions: the red one makes the hero grow, the blue one makes him shrink.</summary>
public abstract class PotionStory : StageScript
{
    public required AudioClip eatSfx, oopsSfx, scaleSfx;

    /// <summary>He drinks for <paramref name="seconds"/>, and half a second later has his new size, which he keeps.</summary>
    protected Sequence Drink(float seconds, float size)
    {
        Sound(eatSfx, after: 0.7f);
        Sound(oopsSfx, 1.3f);
        yield return Wait.Seconds(seconds);

        Sound(scaleSfx, 0.7f);
        hero.ScaleTo(size, 0.5f);
        yield return Wait.Seconds(0.5f);
    }
}
