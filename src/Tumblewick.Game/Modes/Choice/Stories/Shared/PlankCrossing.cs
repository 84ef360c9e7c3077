namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A gap for which the plank is the wrong answer: it drops into place, and breaks under him.</summary>
public abstract class PlankCrossing : StageScript
{
    public required SceneObject plankObj;
    public required AudioClip plankBreak, throwSfx, fall, fall2;

    /// <summary>Where he stands when the plank gives way.</summary>
    protected abstract float BreakX { get; }

    public override Sequence DoLose()
    {
        heroScript.PlaySurpriseSfx();
        plankObj.ColorTo(Color.White, 0.5f);
        plankObj.MoveLocalY(0, 0.5f);
        Sound(fall, after: 0.5f);
        yield return Wait.Seconds(1);
        yield return Go("run_happy", BreakX, 1.5f);

        Sound(plankBreak);
        Sound(throwSfx, 0.5f, 0.4f);
        heroAnim.Once("lv85a_fail");
        yield return Wait.Seconds(0.04f);

        plankObj.Hide();
        yield return Wait.Seconds(0.7f);

        Sound(fall2);
        heroScript.PlaySoundHeroDie();
    }
}
