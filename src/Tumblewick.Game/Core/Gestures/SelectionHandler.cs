namespace Tumblewick.Game.Core;

/// <summary>Something to tap in a puzzle: the right thing, or one that loses the level.</summary>
public sealed class SelectionHandler : Component
{
    [MainField]
    public bool isCorrect;

    protected override void OnPointerDown()
    {
        if (isCorrect)
            LevelManager.Map.Check();
        else
            LevelManager.Map.Lose();
    }
}
