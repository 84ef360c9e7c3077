namespace Tumblewick.Game.Modes.Pipe;

/// <summary>The base of the little scenes around a grid, which answer its liquid reaching the top.</summary>
public abstract class OnWinGameAction : Component
{
    public Fountain? fountainAnim;
    public AudioSource? ambience;

    public LevelMap levelMap => field ??= Object.GetAbove<LevelMap>()!;

    protected static SoundManager Sounds => SoundManager.Instance;

    protected abstract void OnWin();

    protected override void OnEnabled() => levelMap.OnWinGame += OnWin;

    protected override void OnDisabled() => levelMap.OnWinGame -= OnWin;

    /// <summary>How most reactions begin: the ambience falls silent and the fountain shows, perhaps with the sound of a stream.</summary>
    protected void Gush(SFX? stream = null)
    {
        ambience?.Volume = 0;
        if (stream is { } sound)
            Sounds.PlaySFX(sound);
        fountainAnim?.PlayAnim();
    }
}
