/*
 * Walks the game through its screens in a fixed order and hands each one's name to the callback.
 * Run begins with the loader, which brings the runtime up, and the later parts each restart the
 * game at home through Start with the progress and hearts that their screens need. Every stop ends
 * in Visit, which lets the game run a while before calling back. Screens build on one another: a
 * press works on what the previous step left open, so the steps within a part can't be reordered
 * freely.
 */
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Play;

/// <summary>Goes through every screen of the game in one language, and calls back with each one's name once it has settled.</summary>
public sealed class ScreenTour(string language, Action<string> visit)
{
    private readonly Player player = new();

    public Player Player => player;

    public void Run()
    {
        Loader();
        Menus();
        Notices();
        Story();
        foreach (var mode in (GameMode[])[GameMode.Pipe, GameMode.Block, GameMode.Dig])
            Challenge(new(mode, 1));
    }

    private void Loader()
    {
        Runtime.Start(Headless.Host());
        Scene.Load("Loader");
        Visit("loader", 1);
    }

    private void Menus()
    {
        Start(reached: 1, hearts: 5);
        Visit("home, first run");

        Start(reached: 30, hearts: 3);
        Visit("home");
        Open("settings", "SettingPanel.SetUp");
        Open("language", "LanguagePanel.SetUp");
        player.Press("LanguagePanel.Close");
        Open("quit", "QuitPanel.SetUp");

        Start(reached: 30, hearts: 7);
        Visit("home, spare hearts");
        Open("shop", "Home.OnClickShopSkin");
        Open("not enough coins", "ShopButton.ShowShortfall");
        player.Press("UINotEnoughCoins.Close");
        Open("coin shop", "CoinShopPanel.SetUp");
        player.Press("CoinShopPanel.Close");
        // The Block button is passed over here. Each level panel is quit before the next button is
        // pressed, since the buttons belong to the home screen behind it.
        foreach (var button in Home.Instance.Object.GetAllBelow<ModeButton>().Where(button => button.mode != GameMode.Block))
        {
            player.Press(button.Object.Require<Button>());
            Visit($"{button.mode} levels");
            player.Press("LevelChallengePanel.OnClickQuitBtn");
        }

        Start(reached: 30, hearts: 0);
        Visit("home, no hearts");
        Open("hearts", "Home.PlayNow");
    }

    /// <summary>These come up only far into the game or without a network, so they are opened as the game opens them.</summary>
    private void Notices()
    {
        Start(reached: 30, hearts: 5);
        Show("new challenge", NewChallengePanel.Instance, panel => panel.SetUp(GameMode.Block));
        Show("challenge done", FinishChallengePanel.Instance, panel => panel.SetUp(GameMode.Pipe));
        Show("last level", FinishEndlessPanel.Instance, panel => panel.SetUp(Localiser.Get("/Common/AvailableNextUpdateText")));
        Show("rate", RatePanel.Instance, panel => panel.SetUp());
        Show("no internet", UINoInternetPanel.instance, panel => panel.SetUp());
        Show("save lost", MessagePanel.Instance, _ => MessagePanel.Tell("/Common/SaveDamagedText"));
    }

    /// <summary>
    /// Plays one Choice level to a win and then three losses, retrying in between. The start gives
    /// 3 hearts and the third loss is the one visited as having none left, so adding or dropping a
    /// loss would upset the screens after it.
    /// </summary>
    private void Story()
    {
        var level = new LevelId(GameMode.Choice, 1);
        var proof = LevelProof.Of(level);
        Start(reached: 1, hearts: 3);
        player.Press("Home.PlayNow");
        player.WaitFor("a question", () => GameState.IsAsking);
        Visit("question");
        Open("pause", "PausePanel.SetUp");
        player.Press("PausePanel.Resume");
        End("win", Outcome.Win, proof.Solution);

        player.Press("ResultPanel.Retry");
        Lose("lose, skip", stage: 0);
        player.Press("ResultPanelFail.Retry");
        Lose("lose, continue", stage: 1);
        player.Press("ResultPanelFail.Retry");
        Lose("lose, no hearts", stage: 0);
        Open("message", "ResultPanelFail.Retry");

        // Answers rightly up to the given stage and wrongly there. Picture 0 is the wrong one
        // unless it is the solution's own: "answer 2" becomes 0, "answer 0" becomes 1.
        void Lose(string name, int stage)
        {
            var step = proof.Answers.ElementAt(stage);
            End(name, Outcome.Lose, proof.WithWrongAnswer(step, proof.Solution[step].Text == "answer 0" ? 1 : 0));
        }
    }

    private void Challenge(LevelId level)
    {
        // A mode without this level is passed over, with no visit and no failure.
        if (!level.Exists)
            return;
        Start(reached: 120, hearts: 5);
        Controller.Instance.PlayChallenge(level.Number, level.Mode);
        player.WaitFor("the level to open", () => GameState.IsInLevel);
        Visit($"{level.Mode} level");
        // Test mode grants the skip without its ad.
        Controller.Instance.isTest = true;
        player.Press("GameUI.Skip");
        // No gestures are needed after the skip, so this only waits for the win.
        End($"win, {level.Mode}", Outcome.Win, []);
        player.Press("ResultPanel.Retry");
        // The losing screen is visited only where the proof has a blunder to play.
        if (LevelProof.Of(level).Blunder is { } blunder)
            End($"lose, {level.Mode}", Outcome.Lose, blunder);
    }

    /// <summary>
    /// Coins and Pipe progress follow from the Choice level reached: 30 gives 870 coins and Pipe
    /// level 8 (30 / 4 is 7 in whole numbers, plus 1), while 1 gives no coins and Pipe level 1.
    /// </summary>
    private void Start(int reached, int hearts) => Headless.StartAtHome(player, 1, () =>
    {
        Prefs.Set(Languages.FirstRunKey, 1);
        Languages.Choose(language);
        PrefInfo.SetAd(false);
        PrefInfo.SetHeart(hearts);
        PrefInfo.SetCoin(30 * (reached - 1));
        PrefInfo.SetTotalUnlockedLevel(reached, GameMode.Choice);
        PrefInfo.SetTotalUnlockedLevel(1 + (reached / 4), GameMode.Pipe);
    });

    private void Open(string name, string operation)
    {
        player.Press(operation);
        Visit(name);
    }

    private void Show<T>(string name, T panel, Action<T> open)
        where T : Panel
    {
        // The panel is closed after its visit so that it doesn't lie over the next one.
        open(panel);
        Visit(name, 2.5f);
        panel.Close();
    }

    private void End(string name, Outcome outcome, IEnumerable<Node> gestures)
    {
        // After a retry the previous outcome may still stand. Without this wait the gestures would
        // be cut short and the old outcome taken for the new one.
        player.WaitFor("the last screen to close", () => GameState.Outcome == Outcome.None);
        new LevelPlay(player, 1).Expect(outcome, gestures);
        Visit(name, 2.2f);
    }

    private void Visit(string name, float seconds = 1.2f)
    {
        player.Wait(seconds);
        visit(name);
    }
}
