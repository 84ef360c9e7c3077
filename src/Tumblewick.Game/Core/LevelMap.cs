namespace Tumblewick.Game.Core;

/// <summary>
/// The base of every level and embedded stage. Its first child is the template, authored inactive, with "Dynamic" and
/// "Static" as its first two children; each play gets a fresh copy of it and ends in one outcome.
/// </summary>
public abstract class LevelMap : Component
{
    private const int CoinsLostToLose = 4;
    private const int DropsLostToLose = 10;

    /// <summary>Whom the camera closes in on at the end.</summary>
    public Character? zoomInCharacter;

    public Character? hero;
    public int totalStage = -1;

    /// <summary>This map is a stage inside a Choice level.</summary>
    public bool isStage;

    public AudioSource? ambienceSource;

    /// <summary>The outcome is decided; later reports are ignored.</summary>
    public bool isFinished;

    /// <summary>The template has been prepared.</summary>
    protected bool isInit;

    private bool canPlaySFX = true;
    private int totalDestroyedCoin;
    private int totalDestroyWater;
    private int copiesMade;

    /// <summary>The pipe grid's liquid has reached its end.</summary>
    public event Action? OnWinGame;

    public SceneObject tempMap => Object.Children is [{ Children.Count: >= 2 } template, ..]
        ? template
        : throw Object.Error("a map's first child must hold its \"Dynamic\" and \"Static\" parts");

    /// <summary>The template's moving part.</summary>
    public SceneObject dynamicObj => tempMap.Children[0];

    /// <summary>The play copy; null before the first set-up.</summary>
    public SceneObject? content { get; private set; }

    public SceneObject dynamicContent { get; private set; } = null!;

    public SceneObject staticContent { get; private set; } = null!;

    /// <summary>The Choice level around this map if it is a stage, else null.</summary>
    public ChoiceLevelMap? HostLevel => isStage ? Object.Parent?.GetAbove<ChoiceLevelMap>() : null;

    /// <summary>The player has pulled a pin, cut a rope or tapped a block.</summary>
    public virtual void OnDrag(IHintCheckPoint? p) { }

    public virtual void ShowHint() { }

    /// <summary>Prepares the template; called when the level has been loaded, and again by a stage's gate.</summary>
    public virtual void Init() => isInit = true;

    /// <summary>Something has happened that may have won the level.</summary>
    public virtual void Check() { }

    public virtual void Finish()
    {
        if (Decide())
            Run(DoWait());
    }

    public virtual void Lose()
    {
        if (!Decide())
            return;
        GameController.Instance.DecideLoss();
        Run(DoLose());
    }

    /// <summary>Replaces the play copy with a fresh one and forgets the last play.</summary>
    public virtual void SetUp(int level)
    {
        Clean();
        // The calls that would have let the melting sound play again were dropped when the last play was left.
        (isFinished, totalDestroyedCoin, totalDestroyWater, canPlaySFX) = (false, 0, 0, true);
        Attach();
        Active();
    }

    public virtual void Show()
    {
        Active();
        GameUI.Instance.ActiveSkipBtn(true);
    }

    public void Active() => Object.Show();

    public void Deactive() => Object.Hide();

    /// <summary>Makes a play copy of the template. An earlier one stays unless it has been cleaned away.</summary>
    public void Attach()
    {
        tempMap.Hide();
        content = tempMap.Copy(Object, $"map{copiesMade++}");
        (dynamicContent, staticContent) = (content.Children[0], content.Children[1]);
        dynamicContent.Show();
        content.Show();
    }

    /// <summary>Destroys the play copy, and ends whatever the map was doing with it.</summary>
    public void Clean()
    {
        StopSequences();
        content?.Destroy();
    }

    public void HideLevel()
    {
        Clean();
        Deactive();
    }

    public void ResetPlaySFX() => canPlaySFX = true;

    public void RaiseWinGame() => OnWinGame?.Invoke();

    public void DestroyCoin()
    {
        if (canPlaySFX)
        {
            SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetCoinDestroyClip(), 0.05f);
            canPlaySFX = false;
            After(0.7f, ResetPlaySFX);
        }
        if (!isFinished && !GameController.Instance.isLevelDone && ++totalDestroyedCoin >= CoinsLostToLose)
            LoseSadly();
    }

    public void DestroyWater()
    {
        if (++totalDestroyWater >= DropsLostToLose)
            LoseSadly();
    }

    /// <summary>True for the first outcome of a play, and false for every later one.</summary>
    protected bool Decide()
    {
        if (isFinished)
            return false;
        isFinished = true;
        ambienceSource?.Stop();
        return true;
    }

    /// <summary>Makes a character the one to close in on, for the Choice level too if this is its last stage.</summary>
    protected void SetZoomCharacter(Character? character)
    {
        zoomInCharacter = character;
        if (character && HostLevel is { IsAtLastStage: true } host)
            host.zoomInCharacter = character;
    }

    /// <summary>What follows <see cref="Finish"/>.</summary>
    protected virtual Sequence DoWait()
    {
        yield return Wait.Seconds(1);
        GameController.Instance.FinishLevel();
    }

    /// <summary>What follows <see cref="Lose"/>.</summary>
    protected virtual Sequence DoLose()
    {
        yield return Wait.Seconds(1);
        GameController.Instance.GameOver();
    }

    private void LoseSadly()
    {
        (hero as Hero)?.SadFace();
        Lose();
    }
}
