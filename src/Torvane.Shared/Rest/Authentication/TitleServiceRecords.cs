namespace Torvane.Shared.Rest.Authentication;

/// <summary>The reply to a request for an entity token.</summary>
public sealed class EntityTokenWrapperResponse
{
    public EntityTokenResponse data { get; set; } = new();
}

/// <summary>The token that opens the list of regions. Never written to a log.</summary>
public sealed class EntityTokenResponse
{
    public string EntityToken { get; set; } = "";
}

/// <summary>Asks for the servers to ping.</summary>
public sealed class QosServers
{
    public bool includeAllRegions { get; set; }
    public string RoutingPreference { get; set; } = "Microsoft";
}

/// <summary>The reply to a request for the servers to ping.</summary>
public sealed class QoSDataWrapperResponse
{
    public QoSWrapperResponse data { get; set; } = new();
}

/// <summary>The servers to ping.</summary>
public sealed class QoSWrapperResponse
{
    public List<QoSResponse> QosServers { get; set; } = [];
}

/// <summary>The address whose ping stands for a region.</summary>
public sealed class QoSResponse
{
    public string ServerUrl { get; set; } = "";
    public string Region { get; set; } = "";
}

/// <summary>Asks for a match server in a region.</summary>
public sealed class ServerRegionBuildId
{
    public string region { get; set; } = "";
}

/// <summary>Where the allocated match server listens.</summary>
public sealed class ServerResponse
{
    public string ip { get; set; } = "";
    public string port { get; set; } = "";
}

/// <summary>The value of a character's entry in the title data.</summary>
public sealed class CharacterStats
{
    /// <summary>The name of a <see cref="MainStat"/>.</summary>
    public string mainStat { get; set; } = "";

    public int fire { get; set; }
    public int pass { get; set; }
    public int tackle { get; set; }
    public int technique { get; set; }
}
