namespace Tumblewick.Game.Modes.Pipe;

/// <summary>A tile of the grid. A tap turns it; when the path is whole the liquid runs through it.</summary>
public sealed class Pipe : Component
{
    private const float QuarterTurn = -90;

    public PipeType type;
    public bool canRotate = true;
    public float timeRotate = 0.2f;

    /// <summary>An overlay for each liquid, with the animator of its fill.</summary>
    public SceneObject[] liquidList = [];

    public AudioClip[] waterList = [], lavaList = [], poisonList = [];

    private int _rotations;
    private bool _isFilling;

    public PipeMatrix pipeMatrix => field ??= Object.GetAbove<PipeMatrix>()!;

    /// <summary>Quarter turns clockwise. Setting them turns the tile at once.</summary>
    [NotAuthored]
    public int Rotations
    {
        get => _rotations;
        set => (_rotations, Object.LocalRotation) = (value, QuarterTurn * value);
    }

    /// <summary>It is turning, or its turn has closed the path.</summary>
    public bool IsPlaying { get; private set; }

    public bool Connects(Direction side) => type.Opens(_rotations, side);

    public bool ConnectsUp() => Connects(Direction.Top);

    public bool ConnectsDown() => Connects(Direction.Bottom);

    public bool ConnectsLeft() => Connects(Direction.Left);

    public bool ConnectsRight() => Connects(Direction.Right);

    /// <summary>Plays the fill for a liquid that travels <paramref name="from"/> as it comes in, and ends with it.</summary>
    public Sequence Fill(Direction from)
    {
        var overlay = liquidList[(int)pipeMatrix.liquidType];
        PlayClip();
        _isFilling = true;
        overlay.Show();
        overlay.Require<Animator>().Trigger(from.Opposite() == PipeShapes.TopEnd(_rotations) ? "Fill_TopBottom" : "Fill_BottomTop");
        while (_isFilling)
            yield return Wait.EndOfFrame;
    }

    public void FinishedFilling() => _isFilling = false;

    protected override void OnPointerDown()
    {
        if (!pipeMatrix.isComplete && canRotate && !IsPlaying)
            Run(OnTouch());
    }

    private void PlayClip()
    {
        var (clips, volume) = pipeMatrix.liquidType switch
        {
            LiquidType.Water => (waterList, 0.5f),
            LiquidType.Lava => (lavaList, 0.5f),
            _ => (poisonList, 1),
        };
        SoundManager.Instance.PlaySFX(clips, volume);
    }

    private Sequence OnTouch()
    {
        IsPlaying = true;
        SoundManager.Instance.PlaySFX(SFX.dragpin);
        _rotations = (_rotations + 1) % 4;
        // The same angle as before, told so that the turn from the last count to the first goes on clockwise.
        Object.LocalRotation = QuarterTurn * (_rotations - 1);
        var turn = Object.RotateTo(QuarterTurn * _rotations, timeRotate).Eased(Ease.OutBack);
        while (turn.IsRunning)
            yield return Wait.EndOfFrame;
        Rotations = _rotations;

        if (!pipeMatrix.isComplete)
        {
            if (pipeMatrix.HasGoodPath())
                pipeMatrix.CompleteLevel();
            else
                IsPlaying = false;
        }
        pipeMatrix.CheckTut();
    }
}
