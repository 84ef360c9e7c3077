namespace Tumblewick.Game.Modes.Pipe;

/// <summary>The grid of a pipe puzzle: it lays the tiles out, checks the path after each turn, and runs the liquid through.</summary>
public sealed partial class PipeMatrix : Component
{
    /// <summary>An intake further right than this would lie behind the skip button.</summary>
    private const float SkipClearance = 0.9f;

    /// <summary>The spacing of the tiles and the place of the first, from the fewest columns to the most.</summary>
    private static readonly (float Scale, Vector2 UpperLeft)[] layouts = [(1, new(-1.5f, 2)), (0.8f, new(-1.6f, 2.1f)), (0.7f, new(-1.8f, 2.2f))];

    public LiquidType liquidType;
    public Rig? heroAnim;

    /// <summary>The tile templates, by the tens of a cell's value.</summary>
    public required Prefab[] pipePrefabList;

    public required Sprite liquidImg;
    public required Picture[] liquidSpriteList;

    /// <summary>The tutorial hand.</summary>
    public Animator? tut;

    public bool delayTut = true;

    private readonly Dictionary<Pair<int, int>, Pipe> _pipes = [];
    private PipeFile _file = null!;

    public PipeLevelMap pipeLevelMap => field ??= Object.GetAbove<PipeLevelMap>()!;

    /// <summary>The tile from which the liquid leaves the grid, once the tiles are laid.</summary>
    public Pipe? Outlet => _pipes.Count > 0 ? PipeAt(_file.TopTerminal) : null;

    /// <summary>Where the tile of a cell stands in a grid of so many columns.</summary>
    public static Vector2 PlaceOf(Pair<int, int> cell, int columns)
    {
        var (scale, upperLeft) = layouts[columns - PipeFile.FewestColumns];
        return upperLeft + (scale * new Vector2(cell.second, -cell.first));
    }

    public void CheckTut() => tut?.Trigger("HideTutPipe");

    public void LoadMatrix()
    {
        Clear();
        foreach (var cell in _file.Positions())
        {
            if (_file.TemplateAt(cell) is not { } template)
                continue;
            var tile = pipePrefabList[template].Create(Object, $"pipe {cell.first}-{cell.second}");
            tile.LocalScale = new(layouts[_file.Columns - PipeFile.FewestColumns].Scale / 2);
            tile.LocalPosition = PlaceOf(cell, _file.Columns);
            var pipe = _pipes[cell] = tile.Require<Pipe>();
            pipe.Rotations = _file.TurnsAt(cell);
            pipe.canRotate &= cell != _file.TopTerminal && cell != _file.BottomTerminal;
        }
    }

    public void Clear()
    {
        foreach (var pipe in _pipes.Values)
            pipe.Object.Destroy();
        _pipes.Clear();
        composed.Clear();
        ShowsComposed = false;
    }

    protected override void OnFirstRun()
    {
        GameUI.Instance.ActiveSkipBtn(true);
        liquidImg.Picture = liquidSpriteList[(int)liquidType];
        try
        {
            _file = PipeFile.Load(pipeLevelMap.Object.Name);
        }
        catch (ContentException fault)
        {
            GameController.Instance.AbandonLevel(fault);
            return;
        }
        GameUI.Instance.PlaceSkip(onLeft: PlaceOf(_file.BottomTerminal, _file.Columns).X > SkipClearance);
        if (tut)
            Run(ShowTut(tut));
        else
            LoadMatrix();
    }

    private Sequence ShowTut(Animator hand)
    {
        if (delayTut)
            yield return Wait.Seconds(4);
        LoadMatrix();
        yield return Wait.Seconds(0.5f);
        // A player who has begun by now needs no hand, and no further turn might come to hide it.
        if (hand.State is null)
            hand.Object.Show();
    }
}
