/*
 * Lets a test play YAML of its own: Open stores the text as a draft under the file name of level 2
 * and then opens that level. Thing and InUse read the running level and its pools, so a level must
 * be open first. The drafts are shared static state, which Dispose clears after each test.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Pin;

/// <summary>Plays levels that a test writes itself.</summary>
public abstract class PinTest : IDisposable
{
    public void Dispose()
    {
        ContentFiles.Drafts.Clear();
        GC.SuppressFinalize(this);
    }

    protected static LevelPlay Open(GameMode mode, string yaml)
    {
        var level = new LevelId(mode, 2);
        // The draft must be in place before the level opens. The number is always 2, so a second
        // draft for the same mode replaces the first.
        ContentFiles.Drafts[level.File] = yaml;
        return LevelPlay.Open(level);
    }

    /// <summary>An empty box with the hero walled in on its left.</summary>
    protected static Player OpenBox(params string[] things) => Open(GameMode.Block, $$"""
        prefab: pin/Level
        with: {shell: "-2,3 -2,-3 2,-3 2,3", walls: "-1.2,-3 -1.2,3"}
        /Map/Dynamic:
          /Hero: {prefab: pin/Hero, at: [-1.6, -2.4]}
          {{string.Join("\n  ", things)}}
        """).Player;

    protected static SceneObject Thing(string path) => LevelManager.Map.dynamicContent.Find(path)!;

    protected static int InUse(Spawner pool) => pool.Object.Children.Count(copy => copy.IsOn);

    /// <summary>
    /// The brackets make the text a YAML list: "pull Ramp, pull Gold" becomes two gestures.
    /// </summary>
    protected static IReadOnlyList<Node> Gestures(string list) => Node.Parse($"[{list}]").Items;
}
