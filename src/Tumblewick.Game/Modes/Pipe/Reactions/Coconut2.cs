/*
 * Plays a thinking sound at the start, and on the win starts the fountain and eases the palm's
 * tint to white within a second.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>A parched palm gets its colour back.</summary>
public sealed class Coconut2 : OnWinGameAction
{
    public required AudioClip heroThinking;
    public required SceneObject coconut;

    protected override void OnFirstRun() => Sounds.PlaySFX(heroThinking, 1, 0.5f);

    protected override void OnWin()
    {
        Gush(SFX.waterStream);
        coconut.ColorTo(Color.White, 1);
    }
}
