namespace Tarnvale.Shared.Model;

/// <summary>Which game server the client talks to.</summary>
public enum SharedConfigMode
{
    LOCAL = 0,
    DEVELOP = 1,
    PRODUCTION = 2,
}

/// <summary>Where the game servers are. Their addresses are settings of the deployment, given at start-up.</summary>
public static class SharedConfig
{
    public const SharedConfigMode mode = SharedConfigMode.PRODUCTION;
    public const int mainPort = 1337;

    public static string? productionHost { get; set; }
    public static string? developHost { get; set; }
    public static string? localHost { get; set; }
    public static string? mainHost => hosts(SharedConfigMode.PRODUCTION);

    public static string? hosts(SharedConfigMode mode) => mode switch
    {
        SharedConfigMode.PRODUCTION => productionHost,
        SharedConfigMode.DEVELOP => developHost,
        SharedConfigMode.LOCAL => localHost,
        _ => null,
    };
}

/// <summary>The JSON document that tells a client which server to use.</summary>
public class ServerInfo
{
    public int version;
    public ServerInfoPlatform? android;
    public ServerInfoPlatform? ios;
}

/// <summary>The release that is out on one platform.</summary>
public class ServerInfoPlatform
{
    public int release;
}
