namespace Tumblewick.Game.Modes.Choice;

/// <summary>The base of the stories, on the stage's gate. Its verbs let a scene read like its screenplay.</summary>
public abstract partial class StageScript : Component, IChoice
{
    /// <summary>The camera rig, for tweens.</summary>
    protected static SceneObject camera => CameraShake.Instance.Object;

    /// <summary>The level's walker.</summary>
    protected HeroRun heroScript => field ??= Object.GetAbove<ChoiceLevelMap>()!.Walker;

    protected Rig heroAnim => heroScript.anim;

    protected SceneObject hero => heroScript.Object;

    /// <summary>An answer has been picked.</summary>
    protected bool IsAnswered { get; private set; }

    public void RunAnim(float timeRun) => Run(DoRun());

    public virtual void TrueAnswer(float timeDelay)
    {
        IsAnswered = true;
        Run(DoWin());
    }

    public virtual void FalseAnswer(float timeDelay)
    {
        IsAnswered = true;
        Run(DoLose());
    }

    public abstract Sequence DoRun();

    public abstract Sequence DoWin();

    public abstract Sequence DoLose();

    protected static void Sound(AudioClip? clip, float volume = 1, float after = 0) => SoundManager.Instance.PlaySFX(clip, volume, after);

    /// <summary>One of the clips, drawn at random.</summary>
    protected static void Sound(IReadOnlyList<AudioClip> clips, float volume = 1, float after = 0) => SoundManager.Instance.PlaySFX(clips, volume, after);

    protected static void StopFollowing() => CameraShake.Instance.isFollow = false;

    /// <summary>Takes the camera off the hero and pans it to <paramref name="x"/>.</summary>
    protected static void Pan(float x, float seconds)
    {
        StopFollowing();
        camera.MoveX(x, seconds);
    }

    /// <summary>Until <paramref name="over"/> holds: one of the clips, then a pause between the two lengths.</summary>
    protected static Sequence Ambient(IReadOnlyList<AudioClip> clips, float volume, float shortest, float longest, Func<bool> over)
    {
        while (!over())
        {
            Sound(clips, volume);
            yield return Wait.Seconds(Rng.Range(shortest, longest));
        }
    }

    /// <summary>A monster's noises, each a second after <paramref name="over"/> was last asked, so one more may follow the end.</summary>
    protected static Sequence Mutter(IReadOnlyList<AudioClip> clips, Func<bool> over)
    {
        while (!over())
        {
            yield return Wait.Seconds(1);
            Sound(clips);
            yield return Wait.Seconds(Rng.Range(1f, 2f));
        }
    }

    /// <summary>Puts the answer pictures up.</summary>
    protected void Ask() => Object.Require<Checkpoint>().LoadDataCheckpoint();

    protected Sequence AskAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Ask();
    }

    /// <summary>The usual end of an intro: he thinks aloud, and a second later the question is asked.</summary>
    protected Sequence Ponder(string pose = "thinking")
    {
        heroAnim.Loop(pose);
        heroScript.PlayThinkingSfx();
        return AskAfter(1);
    }

    /// <summary>The other usual end: he takes fright.</summary>
    protected Sequence TakeFright(string pose = "scared")
    {
        heroAnim.Loop(pose);
        heroScript.PlaySoundScareSfx();
        return AskAfter(1);
    }

    /// <summary>Sends him to <paramref name="x"/> in a looping clip. Yield the result to wait until he is there.</summary>
    protected Wait Go(string clip, float x, float seconds)
    {
        heroAnim.Loop(clip);
        hero.MoveX(x, seconds);
        return Wait.Seconds(seconds);
    }

    /// <summary>The way is clear: he runs to <paramref name="x"/> with the camera, and cheers there.</summary>
    protected Sequence RunThrough(float x, float seconds)
    {
        Pan(x, seconds);
        yield return Go("run_happy", x, seconds);

        Cheer();
    }

    protected void Cheer(string pose = "pin/win")
    {
        heroAnim.Loop(pose);
        heroScript.PlayHappySfx();
    }

    /// <summary>A second figure, in the player's skin, takes his place. The hidden walker goes there too, for the closing zoom.</summary>
    protected void HandOverTo(Rig standIn)
    {
        hero.Hide();
        hero.Position = standIn.Object.Position;
        standIn.Skin = Character.HeroSkin;
        standIn.Object.Show();
    }

    /// <summary>He is knocked flat and stays down.</summary>
    protected void KnockOut()
    {
        heroAnim.Once("lv1a_lose4").ThenLoop("lv1a_lose_loop");
        heroScript.PlaySoundHeroDie();
    }
}
