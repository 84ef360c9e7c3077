namespace Tumblewick.Game.Platform;

/// <summary>What the internet check needs of the network. No answer is a result: the tasks never fail.</summary>
public interface INetwork
{
    bool IsReachable { get; }

    /// <summary>The response time in milliseconds, or null without an answer.</summary>
    Task<int?> Ping(string host);

    /// <summary>Ends with the first bytes of the page, and tells how many there were.</summary>
    Task<int> Fetch(Uri address, CancellationToken giveUp);
}
