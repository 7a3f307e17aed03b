using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnvale.Platform.Links;

namespace Tarnvale.Client.Shell;

/// <summary>The addresses and keys of one installation of the game. Every one is optional.</summary>
public sealed record Deployment
{
    static readonly JsonSerializerOptions JSON = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Set once by the program before the game starts.</summary>
    public static Deployment current { get; set; } = new();

    public string? productionHost { get; init; }
    public string? developHost { get; init; }

    /// <summary>Serves the document that chooses between the two game servers.</summary>
    public string? serverInfoHost { get; init; }

    /// <summary>The base address of the licence and privacy pages; without it their links are hidden.</summary>
    public string? webSite { get; init; }

    /// <summary>Without it the title screen's chat button opens the game's own chat.</summary>
    public string? communityLink { get; init; }

    public string? analyticsKey { get; init; }
    public string? signInClientId { get; init; }

    /// <summary>When set, the mode is LOCAL and the hosts above are not used. It comes from the command line.</summary>
    [JsonIgnore]
    public ServerAddress? localServer { get; init; }

    [JsonIgnore]
    public bool hasServers => productionHost != null;

    /// <summary>Throws a FormatException whose message is fit to show.</summary>
    public static Deployment parse(string json)
    {
        try
        {
            var deployment = JsonSerializer.Deserialize<Deployment>(json, JSON)
                ?? throw new FormatException("it holds no object");
            return deployment.fault() is { } fault
                ? throw new FormatException(fault)
                : deployment with { webSite = deployment.webSite?.TrimEnd('/') };
        }
        catch (JsonException failure)
        {
            var place = failure.Path is null or "$" ? "" : $" at \"{failure.Path.TrimStart('$', '.')}\"";
            throw new FormatException($"line {failure.LineNumber + 1}{place} is not a known setting with a text value", failure);
        }
    }

    string? fault() =>
        faultOfHost(nameof(productionHost), productionHost)
        ?? faultOfHost(nameof(developHost), developHost)
        ?? faultOfHost(nameof(serverInfoHost), serverInfoHost)
        ?? faultOfLink(nameof(webSite), webSite)
        ?? faultOfLink(nameof(communityLink), communityLink)
        ?? (analyticsKey == null || Guid.TryParseExact(analyticsKey, "D", out _) ? null : "\"analyticsKey\" is not a UUID")
        ?? (developHost != null == hasServers ? null : "\"productionHost\" and \"developHost\" must be set together");

    static string? faultOfHost(string name, string? host) =>
        host == null || Uri.CheckHostName(host) != UriHostNameType.Unknown ? null : $"\"{name}\" is not a host name or address";

    static string? faultOfLink(string name, string? link) =>
        link == null || SystemBrowser.isWebAddress(link) ? null : $"\"{name}\" is not an http or https address";
}

/// <summary>Where a game server listens.</summary>
public sealed record ServerAddress(string host, int port);
