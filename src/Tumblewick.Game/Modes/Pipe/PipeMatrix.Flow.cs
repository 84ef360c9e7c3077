namespace Tumblewick.Game.Modes.Pipe;

// The path check, the fill, and the hand-off of the win.
public sealed partial class PipeMatrix
{
    /// <summary>The cells of the whole path, from the bottom terminal to the top one.</summary>
    private readonly List<Pair<int, int>> truePathList = [];

    /// <summary>The path is whole, and no more taps are taken.</summary>
    public bool isComplete { get; private set; }

    public bool HaveTrueStartEnd() => _file.Accepted.Contains(new(_pipes[_file.Start].Rotations, _pipes[_file.End].Rotations));

    /// <summary>Walks down from the start. It cannot come back to a cell, as a tile has two ends, but it is bounded all the same.</summary>
    public bool HasGoodPath()
    {
        truePathList.Clear();
        if (!HaveTrueStartEnd())
            return false;
        List<Pair<int, int>> walked = [_file.TopTerminal, _file.Start];
        while (walked[^1] != _file.End)
        {
            if (walked.Count > _pipes.Count || GetNextPosition(walked[^2], walked[^1]) is not { } next
                || !IsInMatrix(next) || !PipesAreConnected(walked[^1], next))
                return false;
            walked.Add(next);
        }
        truePathList.AddRange(walked.Append(_file.BottomTerminal).Reverse());
        return isComplete = true;
    }

    public void CompleteLevel() => Run(DoFill());

    private Sequence DoFill()
    {
        for (var i = 0; i < truePathList.Count; i++)
            yield return Wait.For(_pipes[truePathList[i]].Fill(GetFromDirection(truePathList[Math.Max(0, i - 1)], truePathList[i], isFirst: i == 0)));
        SoundManager.Instance.PlaySFX(liquidType == LiquidType.Lava ? SFX.lavaStream : SFX.waterStream);
        pipeLevelMap.RaiseWinGame();
        Run(ComposeSoon());
        yield return Wait.Seconds(2);

        var hero = heroAnim?.Object.GetAbove<HeroPipe>();
        heroAnim?.Loop("pin/win");
        hero?.PlayHappySfx();
        HandOff(hero);
    }

    private void HandOff(Character? hero)
    {
        if (pipeLevelMap.HostLevel is { } host)
        {
            GameUI.Instance.ChangeCurrentGroupChoiceState(host.currentStage);
            if (!host.IsAtLastStage)
            {
                host.NextStageAfterPipeMode();
                return;
            }
            host.zoomInCharacter = hero ?? host.zoomInCharacter;
        }
        GameController.Instance.FinishLevel();
    }
}
