/*
 * Compares the dig layouts with one another and checks what the levels' proofs say of plunging.
 */
using Tumblewick.Dev.Generators.Digs;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Dig;

public sealed class DigLevelTests
{
    [Fact]
    public void NoPuzzleIsLikeAnother()
    {
        // Turns x around: 1.5 becomes -1.5, and -1.5 becomes --1.5 and then 1.5. The mirror image
        // must still match one layout.
        var mirrored = ContentFiles.ReadText(new LevelId(GameMode.Dig, 4).File).Replace("at: [", "at: [-").Replace("--", "");
        var all = DigLayout.All();

        Assert.Single(all, each => each.Layout.IsLike(new(mirrored)));
        Assert.Empty(from one in all from other in all where one != other && one.Layout.IsLike(other.Layout) select (one.File, other.File));
    }

    [Fact]
    public void EveryLevelAfterTheFirstProvesThatDiggingStraightDownDoesNotWin() => Assert.All(
        LevelId.AllOf(GameMode.Dig).Skip(1).Select(LevelProof.Of),
        proof => Assert.True(proof.Blunder is [{ Text: "plunge" }] || proof.Futile is [{ Text: "plunge" }]));
}
