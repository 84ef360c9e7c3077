namespace Tumblewick.Game.Modes.Pin;

/// <summary>A block of a destroy level.</summary>
public sealed class DestroyBlock : Poppable
{
    /// <summary>The hand that points at this block.</summary>
    public Animator? tut;

    protected override void OnFirstRun()
    {
        isActive = true;
        tut?.Object.Show();
    }

    protected override void OnPointerDown()
    {
        Destroy();
        tut?.Play("HideTutPipe");
    }
}
