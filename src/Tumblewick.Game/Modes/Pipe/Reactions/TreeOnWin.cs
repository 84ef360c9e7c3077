/*
 * Plays a thinking sound at the start, and on the win starts the fountain and plays the animation
 * named in animWin, so plants with different animations can share the class.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>A dry plant comes back to life.</summary>
public sealed class TreeOnWin : OnWinGameAction
{
    public required string animWin;
    public required Rig anim;
    public required AudioClip heroThinking;

    protected override void OnFirstRun() => Sounds.PlaySFX(heroThinking, 1, 0.5f);

    protected override void OnWin()
    {
        Gush(SFX.waterStream);
        anim.Once(animWin);
    }
}
