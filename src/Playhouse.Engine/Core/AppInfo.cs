namespace Playhouse.Engine.Core;

/// <summary>What the platform tells the game about itself.</summary>
public sealed class AppInfo
{
    public const string DefaultPackageIdentifier = "org.playhouse.town";

    /// <summary>Raised by one with every release that changes the default world or stored data.</summary>
    public const int DefaultVersionCode = 1;

    public string PackageIdentifier { get; init; } = DefaultPackageIdentifier;
    public int VersionCode { get; init; } = DefaultVersionCode;
    public string VersionName { get; init; } = "1.0";
}
