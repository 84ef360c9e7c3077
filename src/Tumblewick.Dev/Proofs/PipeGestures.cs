/*
 * Reads each word of the gesture as a tile and a number of taps, and taps that tile in the grid in
 * play, waiting before each tap until it has stopped turning.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>The gesture of the pipe puzzles.</summary>
public static class PipeGestures
{
    /// <summary>turn ROW-COLUMN[xTAPS]...: taps those tiles in turn, each time once the tile stands still.</summary>
    [Gesture]
    public static void Turn(Gesture gesture)
    {
        var player = gesture.Player;
        while (gesture.HasMore)
        {
            var word = gesture.Word();
            // "2-3x2" gives 2, 3 and 2, and "2-3" means one tap; a part that is no number becomes
            // -1 and is refused below.
            var numbers = word.Split('-', 'x').Select(part => int.TryParse(part, out var number) ? number : -1).ToList();
            if (numbers.Count is not (2 or 3) || numbers.Contains(-1))
                throw new PlayFailureException($"'{word}' is not of the form ROW-COLUMN or ROW-COLUMNxTAPS");
            var grid = GameState.Map.content?.GetBelow<PipeMatrix>() ?? throw new PlayFailureException("no grid is in play");
            var cell = new Pair<int, int>(numbers[0], numbers[1]);
            for (var taps = numbers.Count > 2 ? numbers[2] : 1; taps > 0; taps--)
            {
                // A cell without a pipe does not match either, so the tap below is reached only
                // after one was found.
                player.WaitFor($"tile {word} to stand still", () => grid.PipeAt(cell) is { IsPlaying: false }, 6);
                player.Wait(0.2f + gesture.Jitter);
                player.Tap(grid.PipeAt(cell)!.Object.Position);
            }
        }
    }
}
