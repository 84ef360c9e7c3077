namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The scene that two stories share: he goes fishing, and a shark takes the rod.</summary>
public static class SharkBite
{
    public static Sequence Play(HeroRun angler, AudioClip throwSfx, AudioClip sharkWater, AudioClip shark)
    {
        var sounds = SoundManager.Instance;
        sounds.PlaySFX(throwSfx, 0.7f, 2.5f);
        angler.anim.Once("lvnew/lv37_fail").ThenLoop("lvnew/lv37_fail_loop");
        sounds.PlaySFX(sharkWater, 1, 2.5f);
        sounds.PlaySFX(shark, 1, 3);
        sounds.PlaySFX(sharkWater, 1, 3.5f);
        yield return Wait.Seconds(4);

        angler.PlaySoundScareSfx();
    }
}
