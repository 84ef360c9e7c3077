namespace Tumblewick.Game.UI;

/// <summary>A number that the player steps up and down and then submits to win or lose the level.</summary>
public sealed class CountPanel : Component
{
    public int current;
    public required int target;
    public required Text countText;

    public void UpdateText(int dir)
    {
        current += dir;
        countText.Value = $"{current}";
    }

    public void Submit()
    {
        var map = LevelManager.Map;
        if (current == target)
            map.Check();
        else
            map.Lose();
    }
}
