namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A story in which a rabbit hops from mark to mark.</summary>
public abstract class RabbitStory : StageScript
{
    public required Rig rabbitAnim;

    /// <summary>One hop. Yield the result to wait <paramref name="pause"/> seconds from its start.</summary>
    protected static Wait Hop(Rig rabbit, SceneObject mark, float pause)
    {
        rabbit.Once("leve161_jump1");
        rabbit.Object.MoveX(mark.Position.X, 0.667f);
        return Wait.Seconds(pause);
    }

    /// <summary>The rabbit dives into the burrow it stands on, and is gone.</summary>
    protected Sequence Dive(float seconds)
    {
        rabbitAnim.Once("leve161_jump2");
        yield return Wait.Seconds(seconds);
        rabbitAnim.Object.Hide();
    }
}
