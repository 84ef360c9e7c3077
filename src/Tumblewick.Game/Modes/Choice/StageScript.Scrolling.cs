namespace Tumblewick.Game.Modes.Choice;

// A chase or a voyage is played on the spot: tiled pictures grow, and so slide past.
public abstract partial class StageScript
{
    private readonly Dictionary<Sprite, Vector2> scrollSteps = [];
    private bool answerEndsScroll;

    /// <summary>Clear it to bring everything that scrolls to a stop.</summary>
    protected bool isScroll;

    /// <summary>From now on the picture grows by <paramref name="step"/> in every frame.</summary>
    protected void Scroll(Sprite picture, Vector2 step) => (scrollSteps[picture], isScroll) = (step, true);

    protected void ScrollUntilAnswered(Sprite picture, Vector2 step)
    {
        Scroll(picture, step);
        answerEndsScroll = true;
    }

    protected override void OnUpdate()
    {
        if (!isScroll || (answerEndsScroll && IsAnswered))
            return;
        foreach (var (picture, step) in scrollSteps)
            picture.Size += step;
    }
}
