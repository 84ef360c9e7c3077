/*
 * Gives a wrong answer in three Choice levels and checks that the expected sound is among the
 * clips played on the way to the loss.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Choice;

/// <summary>The sounds that the walker's own clips ask for.</summary>
public sealed class WalkerTests
{
    [Theory]
    [InlineData(1, "answer 0", "fall")]
    [InlineData(35, "answer 1", "drop")]
    [InlineData(39, "answer 0", "drop")]
    public void HeIsHeardWhereHeFallsAndWhereWhatHeHeldDrops(int level, string wrongAnswer, string sound)
    {
        var play = LevelPlay.Open(new LevelId(GameMode.Choice, level));
        var heard = new List<string>();
        // Must be in place before the answer is given, or the sound would be missed.
        Mixer.Played += (clip, _) => heard.Add(clip.Name);

        play.Expect(Outcome.Lose, Node.Parse($"[{wrongAnswer}]").Items);
        Assert.Contains(sound, heard);
    }
}
