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

    public static ServiceSettings Load() => ContentFiles.ReadYaml("settings.yaml").As<ServiceSettings>();
}
