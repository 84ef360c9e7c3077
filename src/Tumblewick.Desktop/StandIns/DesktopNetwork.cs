using System.Net.NetworkInformation;
using Tumblewick.Game.Platform;

namespace Tumblewick.Desktop.StandIns;

/// <summary>Pings and web requests over the machine's own network, off the main thread. An empty address sends nothing.</summary>
public sealed class DesktopNetwork : INetwork
{
    private const int PingLimitMilliseconds = 5000;
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient());

    /// <summary>Any interface counts, loopback too, since the hosts may be set to this machine.</summary>
    public bool IsReachable =>
        NetworkInterface.GetAllNetworkInterfaces().Any(adapter => adapter.OperationalStatus != OperationalStatus.Down);

    public Task<int?> Ping(string host) => host.Length == 0 ? Task.FromResult<int?>(null) : Task.Run(async () =>
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(host, PingLimitMilliseconds);
            return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : (int?)null;
        }
        catch (Exception trouble) when (trouble is PingException or PlatformNotSupportedException)
        {
            return null;
        }
    });

    public Task<int> Fetch(Uri address, CancellationToken giveUp) => Task.Run(async () =>
    {
        try
        {
            using var response = await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, giveUp);
            await using var body = await response.Content.ReadAsStreamAsync(giveUp);
            return await body.ReadAsync(new byte[1024], giveUp);
        }
        catch (Exception trouble) when (trouble is HttpRequestException or IOException or OperationCanceledException)
        {
            return 0;
        }
    });
}
