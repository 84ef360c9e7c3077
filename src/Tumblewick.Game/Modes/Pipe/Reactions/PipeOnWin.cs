/*
 * Loops a farmer's idle animation over fretting sounds, and on the win swaps them for a winning
 * animation and sound. The sex picks the names, clips and volumes throughout. Fret runs alongside
 * and learns of the win through isWin.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>Who stands by the field.</summary>
public enum Farmer
{
    Boy,
    Girl,
}

/// <summary>A farmer frets aloud by the grid, and rejoices when the water comes.</summary>
public sealed class PipeOnWin : OnWinGameAction
{
    public Farmer sex;
    public required Rig anim;
    public required SceneObject bubble;
    public string[] boyIdle = [], boyWin = [], girlIdle = [], girlWin = [];
    public AudioClip[] inGameMale = [], inGameFemale = [], winGameMale = [], winGameFemale = [];

    private bool isWin;

    private bool IsGirl => sex == Farmer.Girl;

    protected override void OnFirstRun()
    {
        bubble.SetActive(Rng.Value > 0.7f);
        // A girl with an x scale of 1 or a boy with -1 gets a mirrored bubble; the opposite signs
        // leave it as it is.
        if (IsGirl ? Object.LocalScale.X > 0 : Object.LocalScale.X < 0)
            bubble.LocalScale *= new Vector2(-1, 1);
        Run(Fret());
        anim.Loop(Rng.Pick(IsGirl ? girlIdle : boyIdle));
    }

    protected override void OnWin()
    {
        isWin = true;
        Sounds.PlaySFX(IsGirl ? winGameFemale : winGameMale, IsGirl ? 0.5f : 0.3f, 1);
        bubble.Hide();
        anim.Loop(Rng.Pick(IsGirl ? girlWin : boyWin));
    }

    private Sequence Fret()
    {
        yield return Wait.Seconds(Rng.Range(1f, 5f));
        do
        {
            Sounds.PlaySFX(IsGirl ? inGameFemale : inGameMale, IsGirl ? 0.2f : 0.6f);
            // The flag is read after this wait, so a win during it ends the loop without another
            // sound.
            yield return Wait.Seconds(Rng.Range(6f, 10f));
        }
        while (!isWin);
    }
}
