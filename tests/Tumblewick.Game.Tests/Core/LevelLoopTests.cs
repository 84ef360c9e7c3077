/*
 * Drives the game through MenuTest's helpers and checks what is left in PrefInfo, Game and the
 * level map, such as coins, hearts, unlocked levels and the current stage. Each test calls Start
 * first, and passes it an action when a saved value must be set. Most then call PlayFirstLevel and
 * act on the running level through Finish, Press or the map itself. The last two cover pinching
 * and sound.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Game.Tests.UI;

namespace Tumblewick.Game.Tests.Core;

public sealed class LevelLoopTests : MenuTest
{
    /// <summary>
    /// The count goes up in tens with the Choice level: for Pipe, level 16 opens none, 17 opens ten
    /// and 275 opens 70.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Pipe, 16, 0)]
    [InlineData(GameMode.Pipe, 17, 10)]
    [InlineData(GameMode.Pipe, 275, 70)]
    [InlineData(GameMode.Dig, 203, 60)]
    public void ChallengesOpenByTensUpToTheirLastLevel(GameMode mode, int choiceLevel, int open)
    {
        Start(() => PrefInfo.SetTotalUnlockedLevel(choiceLevel, GameMode.Choice));

        Assert.Equal(open, Controller.Instance.GetMaxLevel(mode));
    }

    [Fact]
    public void OnlyTheFirstOutcomeCountsAndAReplayEarnsNoProgress()
    {
        Start();
        PlayFirstLevel();
        Finish(Outcome.Win, true, true);
        var iq = PrefInfo.GetIQ();
        // The win is decided by now, so this call must change nothing: the hearts are still 5 at
        // the end.
        Game.GameOver();
        Press("ResultPanel.Retry");
        Finish(Outcome.Win, true, true);

        // The 32 coins are 30 for the first win and 2 for the replay, while the unlocked level
        // stays at 2.
        Assert.Equal((32, 2, iq, 5), (PrefInfo.GetCoin(), PrefInfo.GetTotalUnlockedLevel(GameMode.Choice), PrefInfo.GetIQ(), PrefInfo.GetHeart()));
    }

    [Fact]
    public void ALevelThatCannotBeLoadedCostsNothingAndLeadsHome()
    {
        Start();
        PlayFirstLevel();
        Game.SetUp(999, GameMode.Choice);

        Assert.Contains("Level 999.yaml", Assert.Single(Log.TakeErrors()));
        Assert.True(GameState.IsAtHome && MessagePanel.Instance.IsLive);
        Back();
        PlayFirstLevel();
        Assert.Equal((1, 5), (Game.currentLevel, PrefInfo.GetHeart()));
    }

    [Fact]
    public void AContinueWithoutASavePointStartsFromTheFirstStage()
    {
        Start();
        PlayFirstLevel();
        Finish(Outcome.Lose, true, false);
        // The loss came on the second answer, past the first stage, so a stage of 0 below shows
        // that the continue went back to the start.
        LevelManager.Map.dynamicObj.Find("Save2")!.Destroy();
        RewardWithoutAds();
        Press("ResultPanelFail.OnContinue");

        Assert.Equal(0, Game.currentStage);
        // Two right answers are needed again to win.
        Finish(Outcome.Win, true, true);
    }

    [Fact]
    public void OnlyTheWalkerOpensAStageGate()
    {
        Start();
        PlayFirstLevel();
        var map = (ChoiceLevelMap)LevelManager.Map;
        var stray = Prefab.Parse("{tag: Hero, Body: , CircleCollider: 0.2}").Create(map.dynamicContent);
        (stray.Layer, stray.Position) = (map.Walker.Object.Layer, map.dynamicContent.Find("Stage1")!.Position + new Vector2(0, 0.5f));
        // A body tagged as a hero, such as a stage's own, falls into the gate before the walker reaches it.
        Player.Wait(0.3f);
        Assert.Equal(0, map.currentStage);

        Player.WaitFor("a question", () => GameState.IsAsking, 10);
        Assert.Equal(1, map.currentStage);
    }

    [Fact]
    public void APinchCatchesNothingUntilItHasASpread()
    {
        Start();
        PlayFirstLevel();
        var box = Prefab.Parse("{BoxCollider: {size: [1, 1], isTrigger: true}, ZoomHandler: }").Create(null);
        CameraShake.Instance.isFollow = false;
        box.Position = Camera.ScreenToWorld(new(0, 2));
        foreach (var (phase, reach) in new[] { (TouchPhase.Down, 0f), (TouchPhase.Move, 0.5f), (TouchPhase.Move, 1f) })
        {
            Pointer.Send(phase, new(-reach, 2));
            Pointer.Send(phase, new(reach, 2), finger: 1);
            Player.Wait(0.05f);
        }

        // Both fingers land on one point, so the spread starts at 0 and gives no ratio. Scaling
        // counts from the first real spread, 1, and the last move makes it 2, hence a scale of 2 /
        // 1.
        Assert.Equal(2, box.LocalScale.X, 0.01f);
    }

    [Fact]
    public void MusicThatIsSwitchedOffStandsReadyAndEffectsObeyTheirOwnSwitch()
    {
        Start(() => Prefs.Set("MusicOn", 0));
        var (sound, heard) = (SoundManager.Instance, new List<float>());
        var music = sound.Object.Children[1].Require<AudioSource>();
        PlayFirstLevel();
        Assert.Equal(("theme", false), (music.Clip!.Name, music.IsPlaying));

        // Keeps the volumes of the gong alone, so other sounds cannot disturb the count. Exactly
        // one of the two calls around the switch may be heard.
        Mixer.Played += (clip, volume) => heard.AddRange(clip.Name == "gong" ? [volume] : []);
        sound.PlaySFX(AudioClip.Load("gong"), 0.5f, 0.2f);
        SettingPanel.Instance.Sound();
        sound.PlaySFX(AudioClip.Load("gong"));
        Player.Wait(0.3f);
        Assert.Equal(0.65f, Assert.Single(heard), 0.001f);
    }
}
