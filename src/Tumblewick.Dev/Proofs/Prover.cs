/*
 * Plays a level many times over and throws as soon as a play contradicts its LevelProof: the
 * solution must win on several seeds, a blunder or wrong answer must lose, futile gestures must
 * not win, and idling must end as the proof says. Plays start through Open, which records a name
 * in trial so that Fault can tell which one failed. The plays share static state, namely the
 * Framing switch and the game's singletons, so they run one after another.
 */
using System.Globalization;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>Proves one level by playing the real game with the pointer.</summary>
public sealed class Prover(LevelId level, int seed)
{
    private const int Seeds = 3;
    private const float IdleSeconds = 12;
    private const float LongestCountdown = 90;

    private readonly LevelProof proof = LevelProof.Of(level);
    private string trial = "";

    /// <summary>Why the level fails, or null if it holds.</summary>
    public static string? Fault(LevelId level, int seed)
    {
        // Stays null if the constructor throws, as reading the proof may; there is then no trial
        // to name, and the message stands alone.
        Prover? prover = null;
        try
        {
            prover = new Prover(level, seed);
            prover.Prove();
            return null;
        }
        catch (Exception fault) when (fault is PlayFailureException or ContentException)
        {
            return prover is null ? fault.Message : $"{prover.trial}: {fault.Message}";
        }
    }

    private void Prove()
    {
        for (var each = 0; each < Seeds; each++)
        {
            // The scenes' endings are the same on every seed, so one is enough to watch.
            Framing.WatchesEndings = each == 0;
            // With seed 5 the solution is played on seeds 5, 6 and 7; the other plays use only
            // seed 5.
            var play = Open($"solution, seed {seed + each}", seed + each);
            play.Expect(Outcome.Win, proof.Solution);
        }
        // The loop left this off after its last seed.
        Framing.WatchesEndings = true;
        if (proof.Blunder is { } blunder)
            Open("blunder", seed, Pops.OfLosses).Expect(Outcome.Lose, blunder);
        if (proof.Futile is { } futile)
            ProveFutile(futile);
        foreach (var step in proof.Answers)
            ProveWrongAnswers(step);

        // A level that should stay undecided is watched for 12 seconds; one that should end by
        // itself gets up to 90.
        var idle = Open("doing nothing", seed, Pops.None).AwaitOutcome(proof.Idle == Outcome.None ? IdleSeconds : LongestCountdown);
        if (idle != proof.Idle)
            throw new PlayFailureException($"the outcome is {idle}, not {proof.Idle}");
    }

    private void ProveFutile(IReadOnlyList<Node> gestures)
    {
        var play = Open("futile", seed, Pops.OfLosses);
        play.Perform(gestures);
        // A loss and no outcome at all both pass here.
        if (play.AwaitOutcome(IdleSeconds) == Outcome.Win)
            throw new PlayFailureException("it wins");
    }

    private void ProveWrongAnswers(int step)
    {
        // The step's text must have the picture's number as its second word: "x 1" gives 1.
        var right = int.Parse(proof.Solution[step].Text.Split(' ')[1], CultureInfo.InvariantCulture);
        // Two is a first guess, replaced by the game's own count after each play. If picture 0 is
        // right it is skipped, and the play of picture 1 then raises the limit to 3 where three
        // are shown.
        for (int picture = 0, pictures = 2; picture < pictures; picture++)
        {
            if (picture == right)
                continue;
            var play = Open($"picture {picture} at step {step + 1}", seed, Pops.OfLosses);
            play.Expect(Outcome.Lose, proof.WithWrongAnswer(step, picture));
            pictures = GameUI.Instance.totalAnswer;
            // Reads the game as the lost play left it, so this must come before the next Open.
            if (GameController.Instance.currentStage > 1)
                ProveContinue(play, step);
        }
    }

    private void ProveContinue(LevelPlay play, int step)
    {
        trial += ", continued";
        Framing.WatchesEndings = false;
        // Read before the press, because going on may change the stage.
        var lostAt = GameController.Instance.currentStage;
        // The test flag stands in for the rewarded ad.
        Controller.Instance.isTest = true;
        play.Player.Press("ResultPanelFail.OnContinue");
        Controller.Instance.isTest = false;
        play.Player.WaitFor("the level to go on", () => GameState.IsInLevel && GameState.Outcome == Outcome.None);
        var map = (ChoiceLevelMap)LevelManager.Map;
        // After a loss at stage 4, a map at stage 3 passes and one at stage 2 fails.
        if (map.isFirstChoice && map.currentStage < lostAt - 1)
            throw new PlayFailureException($"stage {lostAt} has no save point");
        // With isFirstChoice set, the steps before the lost one are skipped; otherwise the
        // solution is played again from its start.
        play.Expect(Outcome.Win, proof.Solution.Skip(map.isFirstChoice ? step : 0));
        Framing.WatchesEndings = true;
    }

    /// <summary>A play that goes the way of the solution as far as a wrong picture need only be watched for pops in its loss.</summary>
    private enum Pops
    {
        All,
        OfLosses,
        None,
    }

    /// <summary>
    /// The name is set before the level opens, so a failure while opening is reported under this
    /// play and not the one before.
    /// </summary>
    private LevelPlay Open(string name, int withSeed, Pops pops = Pops.All)
    {
        trial = name;
        var play = LevelPlay.Open(level, withSeed);
        Framing.WatchTurns(play.Player);
        if (pops != Pops.None)
            Popping.Watch(play.Player, losses: pops == Pops.OfLosses);
        return play;
    }
}
