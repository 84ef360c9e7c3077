namespace Tumblewick.Game.Platform;

/// <summary>Every address and identifier through which the game reaches beyond the machine. An empty one reaches nothing.</summary>
public sealed record ServiceSettings
{
    public string productName = "";
    public string[] hosts = [];
    public string firstPage = "";
    public string secondPage = "";
    public string worldClock = "";
    public string storeAddress = "";
    public string packageId = "";
    public string promotedPackageId = "";

    public string StorePage => storeAddress + packageId;

    public string PromotedStorePage => storeAddress + promotedPackageId;

    /// <summary>A value that is left out is empty. A damaged file is logged, and then nothing is reached at all.</summary>
    public static ServiceSettings Load()
    {
        try
        {
            var read = ContentFiles.ReadYaml("settings.yaml").As<ServiceSettings?>() ?? new();
            return read with
            {
                hosts = [.. read.hosts.OfType<string>()],
                productName = read.productName ?? "",
            };
        }
        catch (ContentException fault)
        {
            Log.Error(nameof(ServiceSettings), fault);
            return new();
        }
    }
}
