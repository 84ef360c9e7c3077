using Tumblewick.Dev.Play;
using Tumblewick.Game.Tests.UI;

namespace Tumblewick.Game.Tests.Core;

/// <summary>What a level has set going ends with it, however it is left.</summary>
public sealed class LeavingTests : MenuTest
{
    [Theory]
    [InlineData("GameUI.OpenPause")]
    [InlineData("GameUI.Retry")]
    public void ALevelsSoundsAndCallsToComeEndWithIt(string wayOut)
    {
        Start();
        PlayFirstLevel();
        Answer(true);
        var alarm = LevelManager.Map.dynamicContent.Add(new Alarm());
        alarm.After(1, () => alarm.rang = true);
        // The press comes a third of a second after the answer, before the scene's sounds are due.
        Player.Press(wayOut);

        var heard = new List<string>();
        Mixer.Played += (clip, _) => heard.Add(clip.Name);
        Player.Wait(4);
        Assert.False(alarm.rang);
        Assert.DoesNotContain("eat", heard);
        Assert.DoesNotContain("fall_heavy", heard);
    }

    private sealed class Alarm : Component
    {
        public bool rang;
    }
}
