/*
 * Finds out whether the internet can be reached, in sequences spread over many frames.
 * DoFindBestHost, started when the object is created, picks the host that answers pings fastest. A
 * check then pings that host and, if it answers, goes on to checkInternetConnection, which fetches
 * pages until one brings data. Every finished check ends in EndCheck, which stores the result and
 * tells the caller; of overlapping checks, the last to end sets isConnected.
 */
using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

// The internet check: a ping, then web requests until one brings a byte.
public sealed partial class MasterControl
{
    private const float AnswerLimit = 5;
    private const float LastResortLimit = 15;
    private const float PleaseWaitDelay = 0.3f;

    /// <summary>The outcome of the last check; false until one has ended.</summary>
    public bool isConnected { get; private set; }

    public string bestHost { get; private set; } = "";

    /// <summary>
    /// Returns at once. The action is called two seconds later at the earliest, because of the wait
    /// that opens the check.
    /// </summary>
    public void CheckInternet(Action<bool>? action = null, bool useWaitingUI = false) => Run(DoCheckInternet(action, useWaitingUI));

    private Sequence DoFindBestHost()
    {
        var hosts = Services.Settings.hosts;
        // The first host stands in until a ping has answered, and remains if none does.
        bestHost = hosts.FirstOrDefault("");
        var best = int.MaxValue;
        foreach (var host in hosts)
        {
            var ping = Services.Network.Ping(host);
            for (var waited = 0f; !IsAnswered(ping) && waited < AnswerLimit; waited += Clock.RealDelta) yield return Wait.Frame;
            // Only a faster answer replaces the best, so a tie keeps the earlier host: 80, 45 and
            // 45 pick the second. Hosts are tried in turn, and a silent one costs up to five
            // seconds.
            if (IsAnswered(ping) && ping.Result < best) (best, bestHost) = (ping.Result.Value, host);
        }
        Log.Debug($"Ping Host: {bestHost}");
    }

    private Sequence DoCheckInternet(Action<bool>? action, bool useWaitingUI)
    {
        yield return Wait.RealSeconds(2);
        if (!Services.Network.IsReachable)
        {
            EndCheck(false, action, useWaitingUI);
            yield break;
        }

        var ping = Services.Network.Ping(bestHost);
        for (var waited = 0f; !IsAnswered(ping) && waited < AnswerLimit; waited += Clock.RealDelta)
        {
            // Held back for 0.3 seconds, so that a quick answer does not make the panel flash.
            if (useWaitingUI && waited > PleaseWaitDelay) ShowPleaseWait(true);
            yield return Wait.Frame;
        }

        var isAnswered = IsAnswered(ping);
        Log.Debug($"IS DONE: {isAnswered} {(isAnswered ? ping.Result : -1)} {bestHost}");
        // An answered ping is not enough; the result is true only once a page has brought at least
        // one byte.
        if (isAnswered) Run(checkInternetConnection(action, useWaitingUI));
        else EndCheck(false, action, useWaitingUI);
    }

    private Sequence checkInternetConnection(Action<bool>? action, bool useWaitingUI)
    {
        var settings = Services.Settings;
        (string Label, string Page, bool IsLastResort)[] requests =
        [
            ("1: ", settings.firstPage, false), ("2 : ", settings.secondPage, false),
            ("3 : ", settings.secondPage, true), ("4 : ", settings.worldClock, true),
        ];

        var bytes = 0;
        // TakeWhile tests the byte count anew before each request, so the first that brings data
        // ends the loop. The second page gets two tries, the later one with 15 seconds instead of
        // 5.
        foreach (var (label, page, isLastResort) in requests.TakeWhile(_ => bytes == 0))
        {
            // A page that is no usable address is skipped, and the count stays at zero for the
            // next one.
            if (WebAddress.Parse(page) is not { } address) continue;
            using var giveUp = new CancellationTokenSource();
            var request = Services.Network.Fetch(address, giveUp.Token);
            var limit = isLastResort ? LastResortLimit : AnswerLimit;
            for (var waited = 0f; !request.IsCompleted && waited < limit; waited += isLastResort ? Clock.RealDelta : Clock.Delta)
            {
                if (useWaitingUI && waited > PleaseWaitDelay) ShowPleaseWait(true);
                yield return Wait.Frame;
            }

            bytes = request.IsCompleted ? request.Result : 0;
            // Stops a request that ran past its limit, which counts as zero bytes; one that has
            // completed is not affected.
            giveUp.Cancel();
            Log.Debug($"{label}{bytes}");
        }
        EndCheck(bytes > 0, action, useWaitingUI);
    }

    private void EndCheck(bool result, Action<bool>? action, bool useWaitingUI)
    {
        // The panel goes and isConnected is set before the action runs, so the action can open a
        // panel of its own and read the new state.
        if (useWaitingUI) ShowPleaseWait(false);
        isConnected = result;
        action?.Invoke(result);
    }

    /// <summary>
    /// Completion is tested first, so reading Result does not block. A ping that completed with
    /// null counts as unanswered.
    /// </summary>
    private static bool IsAnswered(Task<int?> ping) => ping is { IsCompleted: true, Result: not null };

    private static void ShowPleaseWait(bool shown)
    {
        if (Controller.Instance) Controller.Instance.pleaseWaitPanel.SetActive(shown);
    }
}
